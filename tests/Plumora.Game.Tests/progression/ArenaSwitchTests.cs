/*
 * Plays the switch between the first tree and the second: when its buttons come out, how the view
 * slides across, and how keys, merges and flights behave on the second tree. Tests begin with
 * Started, or with OnSecondTree built on it, and read results through the static Keys, UI_Manager
 * and Next_Arena_Handler instances. The view's place is the camera's X, 0 at the first tree and
 * 100 at the second. Samples are taken one per stepped frame, so an index into a list stands for a
 * time.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Input;
using Plumora.Engine.Rendering;
using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.play;
using Plumora.Game.progression;
using Plumora.Game.scenes;
using Plumora.Game.ui;
using Plumora.Testing;
using Plumora.Game.Tests.board;

namespace Plumora.Game.Tests.progression;

public class ArenaSwitchTests
{
    /// <summary>
    /// Looked up again at each use, so a call after a restart goes to the instance that is current
    /// then.
    /// </summary>
    static Keys K => Keys.instance!;
    static UI_Manager Hud => UI_Manager.Instance!;
    static GameObject Switch => Hud.Arena_Parent!;
    static float CamX(GameHarness h) => Camera.FindMain(h.World)!.transform.position.X;

    /// <summary>Which switch buttons show: "none", "1" (back to the first tree) or "2".</summary>
    static string Buttons => !Switch.activeInHierarchy ? "none"
        : (Hud.Arena_1_Btn!.activeSelf ? "1" : "") + (Hud.Arena_2_Btn!.activeSelf ? "2" : "");

    /// <summary>A game past the tutorial's scroll lesson (which lifts the tree by itself), with the store as <paramref name="setup"/> leaves it.</summary>
    static GameHarness Started(Action? setup = null)
    {
        var h = GameHarness.StartPastTutorial(_ =>
        {
            // The properties are read, changed in one flag and written back, which leaves the rest
            // of them as they were.
            var t = K.Get_Tutorial_Properties();
            t.Sroll_Status = true;
            K.Set_Tutorial_Properties(t);
            // Runs last, so a test's own values win over the one set above.
            setup?.Invoke();
        });
        // Eggs sit in nests, so they are cleared before a test puts birds into nests it picks by
        // number.
        h.ClearEggs();
        return h;
    }

    /// <summary>
    /// Holds the key for one stepped frame; the release is seen only at the caller's next step.
    /// </summary>
    static void Press(GameHarness h, KeyCode key)
    {
        h.World.Input.SetKey(key, true);
        h.Step();
        h.World.Input.SetKey(key, false);
    }

    /// <summary>
    /// Projects the point to the screen and compares it with the band HudClearance reports as
    /// clear; a point exactly on an edge counts as outside.
    /// </summary>
    static bool OnScreenClearOfHud(GameHarness h, Vector3 world)
    {
        var at = h.WorldToScreen(world);
        var (bottom, top) = HudClearance.ClearBand(h);
        return at.X > 0 && at.X < GameHarness.ViewSize.X && at.Y > bottom && at.Y < top;
    }

    [Fact]
    public void Two_breed_20_birds_bring_out_the_switch_which_a_later_lower_merge_and_a_restart_keep()
    {
        // The highest breed starts at 20, so the merge below is the first to reach 21, the breed
        // that brings out the switch.
        using var h = Started(() => K.Set_Current_Hightest_Creature(20));
        h.OpenFloors(4);
        Press(h, KeyCode.Home);
        h.StepSeconds(1f);
        var a = h.PutBird(4, 0, 20);
        var b = h.PutBird(4, 1, 20);
        h.Step();
        h.Check("no switch before breed 21", "none", Buttons);

        h.Carry(a, h.Nest(4, 1));
        h.Until("the merge makes breed 21", () => b.id == 21, 1f);
        h.Check("the switch offers the second tree at once", "2", Buttons);
        h.Until("the new-bird dialog opens", PlayConditions.Ui("New_Bird_Dialog"), 1f);
        h.Tap("close the dialog", new UiPoint("New_Bird_Dialog"));
        // A bird hangs under its nest and the nest under its floor, so two parents up is the
        // floor. While the bird has no parent the check is simply false.
        h.Until("the bird flies to floor 5 on the second tree", () => b.transform.parent?.parent == h.Floor(5).transform, 1.5f);
        h.StepSeconds(1f);
        h.Check("the view stays on the first tree", 0f, CamX(h));
        var scales = new List<float>();
        // One second of frames is sampled, and the spread between largest and smallest scale shows
        // the pulse wherever in its cycle the sampling begins.
        for (int i = 0; i < 60; i++) { h.Step(); scales.Add(Hud.Arena_2_Btn!.transform.localScale.X); }
        h.Check("the new button pulses to be noticed", true, scales.Max() - scales.Min() > 0.1f);

        Press(h, KeyCode.End);
        h.StepSeconds(1f);
        var c = h.PutBird(1, 0, 3);
        var d = h.PutBird(1, 1, 3);
        h.Carry(c, h.Nest(1, 1));
        h.Until("a merge of lower birds", () => d.id == 4, 1f);
        h.StepSeconds(0.5f);
        // This value has dropped from 21 to 4 with the last merge, so the next check shows that
        // the switch does not depend on it.
        h.Check("the last merge is breed 4 now", 4, K.Get_Minimum_Creature_Till_Now());
        h.Check("the switch stays", "2", Buttons);

        h.Restart();
        h.StepSeconds(0.5f);
        h.Check("after a restart the switch is there", "2", Buttons);
        h.Check("and quiet: it pulses only when it first appears", false, Next_Arena_Handler.instance!.Pulsing);
    }

    [Fact]
    public void A_restart_on_the_second_tree_slides_the_view_there_over_a_second_and_offers_only_the_way_back()
    {
        using var h = Started(() => K.Set_Current_Hightest_Creature(21));
        // Stored before the restart, because it is the start of the game that must pick up the
        // second tree.
        K.Set_Current_Arena(2);
        h.Restart();
        var xs = new List<float>();
        // xs[i] is taken after i + 1 frames of 1/60 s: xs[29] is 0.5 s, xs[55] about 0.93 s and
        // xs[61] about 1.03 s, just past the end of the slide.
        for (int i = 0; i < 75; i++) { h.Step(); xs.Add(CamX(h)); }

        h.Check("half way after half a second", true, Math.Abs(xs[29] - 50f) < 3f);
        h.Check("still sliding just before the second is up", true, xs[55] < 99f);
        h.Check("at the second tree after a second", 100f, xs[61]);
        h.Check("the view only slides forward", true, xs.Zip(xs.Skip(1)).All(p => p.Second >= p.First));
        h.Check("only the way back shows", "1", Buttons);
        h.Check("the scroll spans the second tree's three floors", Next_Arena_Handler.Arena_2_Up_Limit, BackGround_Movement.instance!.UpLimitY);
    }

    [Fact]
    public void A_switch_flashes_the_splash_for_half_a_second_while_the_view_slides_for_a_second_from_its_peak()
    {
        using var h = Started(() => K.Set_Current_Hightest_Creature(21));
        var splash = Hud.Next_Arena_Splash!;
        var scroll = Next_Arena_Handler.instance!.S_R!;
        h.Tap("tap the second tree's button", new UiPoint("Arena_2_Btn"));
        // The tap's own frame starts the fade: seen[i] is (i + 2) frames of 1/60 s after the tap began.
        var seen = new List<(float alpha, bool shown, float x)>();
        for (int i = 0; i < 90; i++) { h.Step(); seen.Add((splash.color.a, splash.gameObject.activeInHierarchy, CamX(h))); }

        // With i + 2 frames, seen[6] is 8 frames or 0.13 s, about half of the quarter-second fade
        // in; seen[13] is 15 frames, the peak at 0.25 s; seen[28] is 30 frames, the end at 0.5 s.
        h.Check("the splash is fading in", true, seen[6].alpha is > 0.3f and < 0.7f);
        h.Check("the splash is full at a quarter second", 1f, seen[13].alpha);
        h.Check("it is fading out after", true, seen[20].alpha is > 0.3f and < 0.7f);
        h.Check("it shows till just before half a second", true, seen[27].shown);
        h.Check("it is gone at half a second", false, seen[28].shown);
        h.Check("the view waits for the splash to cover it", 0f, seen[13].x);
        // The slide begins at the peak, so 0.75 s after the tap it has run for 0.5 s of its one
        // second and stands near 50. By the same count it ends at 1.25 s, which is seen[73].
        h.Check("the view is half way at three quarters of a second", true, Math.Abs(seen[43].x - 50f) < 1f);
        h.Check("still sliding just before a second after the peak", true, seen[70].x < 99f);
        h.Check("and on the second tree a second after the peak", 100f, seen[73].x);
        h.Check("the second tree is stored", 2, K.Get_Current_Arena());
        h.Check("only the way back shows", "1", Buttons);
        h.Check("the scroll coasts again after a second", Next_Arena_Handler.Deceleration, scroll.decelerationRate);

        h.Tap("tap the way back", new UiPoint("Arena_1_Btn"));
        // Long enough for the whole way back: a quarter second to the splash's peak and one second
        // of sliding.
        h.StepSeconds(1.5f);
        h.Check("the view is back on the first tree", 0f, CamX(h));
        h.Check("the first tree is stored", 1, K.Get_Current_Arena());
        h.Check("the second tree's button shows again", "2", Buttons);
        h.Check("the scroll spans the first tree's four floors", Next_Arena_Handler.Arena_1_Up_Limit, BackGround_Movement.instance!.UpLimitY);
    }

    /// <summary>The second tree in view, floors 1 to 6 open, breeds up to <paramref name="highest"/> reached and their floors visited.</summary>
    static GameHarness OnSecondTree(int highest)
    {
        var h = Started(() =>
        {
            K.Set_Current_Hightest_Creature(highest);
            K.Set_Current_Arena(2);
            // The floor index is zero-based, so 0 to 5 marks floors 1 to 6.
            for (int f = 0; f < 6; f++) K.Set_Jump_Next_Floor(1, f);
        });
        h.OpenFloors(6);
        // Outlasts the one-second slide, so the view rests on the second tree when the test takes
        // over.
        h.StepSeconds(1.2f);
        return h;
    }

    [Fact]
    public void On_the_second_tree_its_birds_show_and_merge_like_any_other()
    {
        using var h = OnSecondTree(22);
        var a = h.PutBird(5, 0, 21);
        var b = h.PutBird(5, 4, 21);
        h.Step();
        h.Check("the bird of breed 21 is in view", true, OnScreenClearOfHud(h, PlayBoard.BodyOf(a)));
        h.Check("its nest too", true, OnScreenClearOfHud(h, h.Nest(5, 0).transform.position));
        // The nests are joined into one string, so a failure names the ones that are covered.
        h.Check("no nest of the floor hides under the HUD", "", string.Join("; ", HudClearance.NestsUnderHud(h)));

        h.Carry(a, h.Nest(5, 4));
        h.Until("the two make breed 22", () => b.id == 22, 1f);
        h.StepSeconds(0.5f);
        h.Check("the survivor stays on floor 5, its breed's floor", h.Floor(5).transform, b.transform.parent?.parent);
        // The two birds placed above were the only ones, so one left means the carried bird went
        // and the survivor stayed.
        h.Check("the carried bird is gone from the board", 1, h.Birds().Count);
        h.Check("the view stays on the second tree", 100f, CamX(h));
    }

    [Fact]
    public void On_the_second_tree_the_keys_step_through_its_floors_and_a_bird_that_jumps_up_is_followed()
    {
        using var h = OnSecondTree(26);
        // Each floor gets birds in nests 0, 4 and 8. BreedRange takes a zero-based floor, so floor
        // 5 asks for index 4.
        for (int f = 5; f <= 6; f++)
            for (int k = 0; k < 9; k += 4)
                h.PutBird(f, k, TreeLayout.BreedRange(f - 1).max);

        (KeyCode key, int floor)[] steps =
        {
            (KeyCode.End, 5), (KeyCode.PageUp, 6), (KeyCode.UpArrow, 7), (KeyCode.PageUp, 7),
            (KeyCode.DownArrow, 6), (KeyCode.End, 5), (KeyCode.Home, 7), (KeyCode.PageDown, 6),
        };
        // The steps form one walk, each starting from the floor the last one left. PageUp on floor
        // 7 stays there, which checks the upper stop, and Home reaches floor 7 although only six
        // floors are open.
        foreach (var (key, floor) in steps)
        {
            Press(h, key);
            h.StepSeconds(1.5f);
            h.Check($"{key} shows floor {floor}", true, OnScreenClearOfHud(h, h.Nest(floor, 4).transform.position));
            // Where floor 1 stands at the bottom of the first tree: the place the HUD was laid out around.
            h.Check($"{key} puts floor {floor} where floor 1 stands", true, Math.Abs(h.Floor(floor).transform.position.Y - TreeLayout.DownLimitY) < 0.01f);
        }

        Press(h, KeyCode.End);
        h.StepSeconds(1.5f);
        // The walk took over 12 s, so eggs that came in meanwhile are cleared. Nests 1 and 2, used
        // next, are also free of the birds placed at 0, 4 and 8.
        h.ClearEggs();
        var a = h.PutBird(5, 1, 25);
        var b = h.PutBird(5, 2, 25);
        h.Step();
        h.Carry(a, h.Nest(5, 2));
        h.Until("breed 26 flies up to floor 6", () => b.transform.parent?.parent == h.Floor(6).transform, 1.5f);
        // No key is pressed after the merge, so only the tree's own following can bring floor 6
        // into view.
        h.Until("the tree brings it into view", () => OnScreenClearOfHud(h, PlayBoard.BodyOf(b)), 2.5f);
    }
}
