/*
 * Drives the tree as a player would, by wheel, sky drag, slider, fingers and keys, and checks
 * where it comes to rest and what moves with it. Input changes a scroll value at once, and the
 * tree then glides to the matching height over later frames, so tests give input, let time pass
 * and only then read TreeY. The tree sinks to show its higher floors: TreeY falls from DownLimitY
 * at the bottom floor toward UpLimitY at the top.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Input;
using Plumora.Game.board;
using Plumora.Game.scenes;
using Plumora.Game.ui;
using Plumora.Testing;
using static Plumora.Game.Tests.board.Board;

namespace Plumora.Game.Tests.board;

public class TreeScrollTests
{
    /// <summary>Open sky between the nest columns, clear of the HUD.</summary>
    static readonly Vector2 Sky = new(350, 600);

    static BackGround_Movement Mover => BackGround_Movement.instance!;
    static float TreeY => Mover.transform.position.Y;
    /// <summary>
    /// Equals ScrollRange when the bottom of the tree shows and 0 at the top, so it falls as the
    /// player scrolls up.
    /// </summary>
    static float ScrollValue => Mover.Slider_Movement!.anchoredPosition.Y;

    static GameHarness Started()
    {
        var h = GameHarness.Start();
        // Long enough for the start cover, which lasts 0.05 s, to be gone before any input is
        // given.
        h.StepSeconds(0.2f);
        return h;
    }

    static void Wheel(GameHarness h, int notches)
    {
        // The pointer is put over open sky first; each notch then gets a frame of its own.
        h.MoveMouse(Sky);
        for (int i = 0; i < notches; i++) { h.World.Input.AddScroll(new Vector2(0, 1)); h.Step(); }
    }

    static void DragSky(GameHarness h, float pixels)
    {
        h.PressScreen(Sky);
        // Pulls downward in steps of 10 px, one drag call each: 400 px make 40 steps from y 600 to
        // y 200. A downward pull brings the higher floors into view.
        for (float moved = 0; moved < pixels; moved += 10) h.DragScreen(Sky - new Vector2(0, moved + 10));
        h.ReleaseScreen(Sky - new Vector2(0, pixels));
    }

    static void DragSliderToTop(GameHarness h)
    {
        var handle = (RectTransform)h.FindObject("Handle").transform;
        var area = (RectTransform)h.FindObject("Handle_Slide_Area").transform;
        Span<Vector3> c = stackalloc Vector3[4];
        area.GetWorldCorners(c);
        var from = GameHarness.ScreenCenterOf(handle);
        // Corner 1 is the top left of the slide area; aiming 5 px beyond it makes sure that the
        // handle reaches its end.
        var to = new Vector2(from.X, c[1].Y + 5);
        h.PressScreen(from);
        for (int i = 1; i <= 10; i++) h.DragScreen(Vector2.Lerp(from, to, i / 10f));
        h.ReleaseScreen(to);
    }

    /// <summary>The tree's height, frame by frame, while it settles.</summary>
    static List<float> Glide(GameHarness h, float seconds)
    {
        var ys = new List<float>();
        // Sixty frames make a second, so 3 s give 180 heights.
        for (int i = 0; i < seconds * 60; i++) { h.Step(); ys.Add(TreeY); }
        return ys;
    }

    [Fact]
    public void At_start_the_tree_shows_its_bottom_behind_a_cover_that_goes_after_a_twentieth_of_a_second()
    {
        using var h = GameHarness.Start();
        h.Step();
        var blocker = Mover.Blocker!;
        Assert.True(blocker.activeSelf);
        Assert.Equal(TreeLayout.DownLimitY, TreeY);
        h.Step();
        // Two frames are about 0.033 s, still short of the 0.05 s the cover lasts.
        Assert.True(blocker.activeSelf);
        h.StepSeconds(0.05f);
        Assert.False(blocker.activeSelf);
        Assert.Equal(TreeLayout.DownLimitY, TreeY);
        Assert.Equal(TreeLayout.ScrollRange, h.Prefs.GetFloat("Slider_Down_Value"));
    }

    [Theory]
    [InlineData("wheel")]
    [InlineData("slider")]
    [InlineData("sky drag")]
    public void Scrolling_glides_the_tree_smoothly_up_to_the_height_the_scroll_shows(string how)
    {
        using var h = Started();
        if (how == "wheel") Wheel(h, 30);
        else if (how == "slider") DragSliderToTop(h);
        else DragSky(h, 400);

        float start = TreeY;
        var ys = Glide(h, 3f);
        // Maps the scroll value linearly to a height: a full ScrollRange gives DownLimitY, 0 gives
        // UpLimitY and half the range the middle between them.
        float target = Mover.UpLimitY + (Mover.DownLimitY - Mover.UpLimitY) * ScrollValue / TreeLayout.ScrollRange;
        Assert.Equal(target, ys[^1], 1);
        // Guards against a false pass: if the input had done nothing, the tree would already stand
        // at its target.
        Assert.True(target < -10f, $"the tree went only to {target}");
        // The first frame may cover less than half of the remaining way, and no later frame may
        // raise the tree again beyond rounding.
        Assert.True(start - ys[0] < (start - target) / 2, "the tree jumped");
        Assert.All(ys.Zip(ys.Skip(1)), p => Assert.True(p.Second <= p.First + 1e-4f, "the tree went back"));
        // Thirty notches or a full slider drag reach the top; the 400 px sky drag is not required
        // to.
        if (how != "sky drag") Assert.Equal(TreeLayout.UpLimitY, ys[^1], 1);
    }

    [Fact]
    public void While_a_bird_is_held_the_tree_stands_still_and_the_slider_hides()
    {
        using var h = Started();
        Mover.SetAllowMovement(false);
        Wheel(h, 10);
        DragSky(h, 300);
        Glide(h, 1f);
        Assert.Equal(TreeLayout.DownLimitY, TreeY);
        Assert.False(Mover.Slider!.activeSelf);

        // Input given while movement was off must be dropped, not stored: once movement is allowed
        // again the tree still stays at the bottom.
        Mover.SetAllowMovement(true);
        Glide(h, 1f);
        Assert.Equal(TreeLayout.DownLimitY, TreeY);
        Assert.True(Mover.Slider.activeSelf);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void With_two_finger_scrolling_on_one_finger_leaves_the_tree_alone_and_two_scroll_it(int fingers, bool scrolls)
    {
        using var h = Started();
        Setting_Manager.instance!.Double_Status = true;
        Setting_Manager.instance.Double_Touch_ = true;
        h.Step();

        for (int f = 0; f < fingers; f++) h.Touch(f, Sky + new Vector2(60 * f, 0));
        h.Step();
        for (int y = 10; y <= 300; y += 10)
        {
            for (int f = 0; f < fingers; f++) h.Touch(f, Sky + new Vector2(60 * f, -y));
            h.Step();
        }
        // Lifts every finger where its drag ended, so the glide below runs without touches.
        for (int f = 0; f < fingers; f++) h.Touch(f, Sky + new Vector2(60 * f, -300), down: false);
        Glide(h, 2f);

        Assert.Equal(scrolls, TreeY < -5f);
        if (!scrolls) Assert.Equal(TreeLayout.DownLimitY, TreeY);
    }

    [Fact]
    public void The_second_tree_and_every_sign_move_with_the_tree()
    {
        using var h = Started();
        Wheel(h, 12);
        // Reading during the glide matters: a part that trails behind the tree would line up again
        // once everything had settled.
        h.StepSeconds(0.2f); // mid-glide
        Assert.True(TreeY < -5f);

        Assert.Equal(TreeY, h.FindObject("Arena_2_Environement").transform.position.Y, 4);
        for (int f = 1; f <= 7; f++)
        {
            for (int k = 0; k < 9; k++)
            {
                var nest = Nest(f, k);
                var sign = nest.GetComponent<Nest_Info>()!.Sign!;
                AssertNear(TreeLayout.SignOffset, sign.transform.position - nest.transform.position);
            }
            // The bottom floor has no lock sign, so its entry is null and is skipped.
            if (f > 1)
                AssertNear(new Vector3(0, -0.6f, 0), Nest_Lock_System.instance!.Lock[f - 1]!.transform.position - Floor(f).transform.position);
        }
    }

    [Fact]
    public void Every_key_step_stops_at_a_floor_with_all_its_nests_clear_of_the_hud()
    {
        using var h = GameHarness.StartPastTutorial();
        // Eggs are cleared so that every nest can take a bird. The harness's PutBird takes floor,
        // nest, breed, unlike the Board helper, which takes breed first; BreedRange counts floors
        // from 0.
        h.ClearEggs();
        h.OpenFloors(TreeLayout.Arena1Floors);
        // The largest bird of each floor in every nest: the tallest the rows get.
        for (int f = 1; f <= TreeLayout.Arena1Floors; f++)
            for (int k = 0; k < TreeLayout.NestsPerFloor; k++)
                h.PutBird(f, k, TreeLayout.BreedRange(f - 1).max);
        var control = h.Find<Tree_Scroll_Control>();

        // Key, then the floor that shows (1 at the bottom).
        (KeyCode key, int floor)[] steps =
        {
            (KeyCode.End, 1), (KeyCode.PageUp, 2), (KeyCode.PageUp, 3), (KeyCode.UpArrow, 4), (KeyCode.PageUp, 4),
            (KeyCode.DownArrow, 3), (KeyCode.PageDown, 2), (KeyCode.UpArrow, 3), (KeyCode.Home, 4), (KeyCode.End, 1),
            (KeyCode.DownArrow, 1), (KeyCode.UpArrow, 2),
        };
        // The steps build on each other, and the opening End key sets the starting point. PageUp
        // on floor 4 and DownArrow on floor 1 check that a step past either end stays put.
        foreach (var (key, floor) in steps)
        {
            // The key is down for a single frame, so it counts as one step; the 1.5 s after it let
            // the glide finish before positions are measured.
            h.World.Input.SetKey(key, true);
            h.Step();
            h.World.Input.SetKey(key, false);
            h.StepSeconds(1.5f);
            var body = h.WorldToScreen(h.Nest(floor, 4).transform.position);
            h.Check($"{key} shows floor {floor}", body.Y > 0 && body.Y < GameHarness.ViewSize.Y, $"its middle nest at {body.Y:0} px");
            h.Check($"{key} keeps every nest clear of the HUD", HudClearance.NestsUnderHud(h).Count == 0, string.Join("; ", HudClearance.NestsUnderHud(h)));
            h.Check($"{key} moves the slider with it", control.Position, control.Side_Slider!.value);
        }
    }

    [Fact]
    public void A_sky_drag_stopped_between_floors_steps_on_to_the_next_floor()
    {
        using var h = Started();
        Wheel(h, 3);
        Glide(h, 1.5f);
        var control = h.Find<Tree_Scroll_Control>();
        float between = control.Position;
        // Position runs from 1 at the bottom to 0 at the top, with the four floors at 1, 2/3, 1/3
        // and 0. Three notches must stop strictly between the first two, or the key steps below
        // would prove nothing.
        Assert.InRange(between, 0.7f, 0.95f);
        h.World.Input.SetKey(KeyCode.DownArrow, true);
        h.Step();
        h.World.Input.SetKey(KeyCode.DownArrow, false);
        Assert.Equal(1f, control.Position, 3);
        Wheel(h, 3);
        h.World.Input.SetKey(KeyCode.UpArrow, true);
        h.Step();
        h.World.Input.SetKey(KeyCode.UpArrow, false);
        // The key goes to the next stop in its direction rather than a third further: from 0.8
        // that means 2/3, not about 0.47. Position changes within the frame of the key press, so
        // no glide is awaited.
        Assert.Equal(2f / 3f, control.Position, 3);
    }

    /// <summary>
    /// Compares by distance with a small tolerance, because differences of world positions carry
    /// float rounding.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
