/*
 * Plays bird drags on the board from press to settled result: merging, parking, swapping,
 * returning home, refusal for lack of room, and the automatic merger. Each test starts from Board,
 * puts birds into nests by floor, nest index and breed, then carries one with the mouse or a
 * finger. The steps after a release matter, because birds travel to their place over several
 * frames. Checks then compare the nests' contents, the Is_Empty flags and the saved counters,
 * which must agree with each other.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.play;
using Plumora.Game.ui;
using Plumora.Testing;
using Xunit;

namespace Plumora.Game.Tests.birds;

public class DragAndMergeTests
{
    /// <summary>
    /// The tutorial is skipped and the eggs removed, so that the nests hold only what a test puts
    /// there. The caller disposes the harness.
    /// </summary>
    static GameHarness Board()
    {
        var h = GameHarness.StartPastTutorial();
        h.ClearEggs();
        return h;
    }

    static bool Empty(GameObject nest) => nest.GetComponent<Nest_Info>()!.Is_Empty;

    [Fact]
    public void Dropping_a_bird_on_its_twin_merges_them_into_the_next_breed()
    {
        using var h = Board();
        var a = h.PutBird(1, 0, 2);
        var b = h.PutBird(1, 1, 2);
        h.Carry(a, h.Nest(1, 1));
        h.StepSeconds(0.7f);
        // The bird in the target nest survives and moves up a breed, 2 to 3, while the carried one
        // leaves the board.
        Assert.Null(h.BirdIn(1, 0));
        Assert.Same(b, h.BirdIn(1, 1));
        Assert.Equal(3, b.id);
        Assert.Equal("10", b.income.ToString());
        Assert.True(Empty(h.Nest(1, 0)));
        Assert.False(Empty(h.Nest(1, 1)));
        Assert.False(a.gameObject.activeSelf);
        // The consumed bird is not destroyed: it is switched off and handed back to the creation
        // handler as its child.
        Assert.Same(Object_Dynamic_Creation_Handler.instance!.transform, a.transform.parent);
        Assert.Equal(1, Keys.instance!.Get_Level_Current_Count().ToInt());
        Assert.Equal(3, Keys.instance!.Get_Current_Hightest_Creature());
        Assert.Equal(3, Keys.instance!.Get_Minimum_Creature_Till_Now());
        Assert.True(UI_Manager.Instance!.New_Bird_Dialog!.activeSelf);
        Assert.Equal("Nest", h.Nest(1, 1).tag);
        // The sparkle plays on the survivor, then stops.
        var sparkle = b.transform.GetChild(2).gameObject.GetComponent<ParticleSystem>()!;
        Assert.False(sparkle.emissionEnabled);
    }

    [Fact]
    public void Parking_in_an_empty_nest_and_swapping_with_another_breed()
    {
        using var h = Board();
        var a = h.PutBird(1, 0, 1);
        var b = h.PutBird(1, 1, 2);
        h.Carry(a, h.Nest(1, 5));
        h.StepSeconds(0.5f);
        Assert.Same(a, h.BirdIn(1, 5));
        Assert.True(Empty(h.Nest(1, 0)));
        Assert.False(Empty(h.Nest(1, 5)));
        Assert.Equal(TreeLayout_BirdInNest, a.transform.localPosition);

        // The carried bird now starts from nest 5, so the swap must send the other bird there and
        // not to nest 0, where the first one began.
        h.Carry(a, h.Nest(1, 1));
        h.StepSeconds(0.5f);
        Assert.Same(a, h.BirdIn(1, 1));
        Assert.Same(b, h.BirdIn(1, 5));
        // A single child in each nest shows that both birds were moved to their new parents and
        // nothing was left behind.
        Assert.Equal(1, h.Nest(1, 1).transform.childCount);
        Assert.Equal(1, h.Nest(1, 5).transform.childCount);
        Assert.False(Empty(h.Nest(1, 1)));
        Assert.False(Empty(h.Nest(1, 5)));
        Assert.Equal(TreeLayout_BirdInNest, b.transform.localPosition);
        Assert.Equal(0, Keys.instance!.Get_Level_Current_Count().ToInt());
    }

    /// <summary>
    /// The local position of a bird at rest in its nest. The tests compare it exactly, so a
    /// returning bird has to end on this very point, not just near it.
    /// </summary>
    static readonly Vector3 TreeLayout_BirdInNest = Plumora.Game.scenes.TreeLayout.BirdInNest;

    [Fact]
    public void A_finger_carries_a_bird_too_and_its_lift_over_another_bird_is_a_quick_tap()
    {
        using var h = Board();
        var a = h.PutBird(1, 0, 1);
        var other = h.PutBird(1, 4, 1);
        var from = PlayBoard.BodyOf(a);
        var to = PlayBoard.DropOver(h.Nest(1, 5));
        // Moves the finger in thirty small parts with a frame after each, so the game sees a
        // continuous drag rather than a jump.
        for (int i = 0; i <= 30; i++) { h.Touch(0, h.WorldToScreen(Vector3.Lerp(from, to, i / 30f))); h.Step(); }
        h.Step(10);
        h.Touch(0, h.WorldToScreen(to), down: false);
        h.StepSeconds(0.5f);
        Assert.Same(a, h.BirdIn(1, 5));

        // Puts the bird's own timer far off, so that it does not run out while the money is being
        // compared.
        other.timeLeft = 1000;
        var before = Save_Values.instance!.Get_Total_Money().ToDouble();
        var at = h.WorldToScreen(PlayBoard.BodyOf(other));
        h.Touch(1, at);
        h.Step();
        // A finger pays when it lifts, not when it lands.
        Assert.Equal(before, Save_Values.instance!.Get_Total_Money().ToDouble());
        h.Touch(1, at, down: false);
        h.Step();
        Assert.Equal(before + 1, Save_Values.instance!.Get_Total_Money().ToDouble());
    }

    [Fact]
    public void A_press_that_stays_within_five_pixels_never_moves_the_bird_and_it_settles_home()
    {
        using var h = Board();
        var a = h.PutBird(1, 4, 1);
        var at = h.WorldToScreen(PlayBoard.BodyOf(a));
        h.PressScreen(at);
        // The offset (4, 3) is exactly 5 pixels long, so the limit itself still counts as holding
        // still. The 40 pixel move below is well past it.
        h.DragScreen(at + new Vector2(4, 3), 20);
        Assert.Equal(TreeLayout_BirdInNest, a.transform.localPosition);
        h.DragScreen(at + new Vector2(40, 0), 20);
        Assert.NotEqual(TreeLayout_BirdInNest, a.transform.localPosition);
        h.ReleaseScreen(at + new Vector2(40, 0));
        h.StepSeconds(0.5f);
        // The release is still close to the home nest, so the bird returns there and its idle
        // animation runs again.
        Assert.Same(a, h.BirdIn(1, 4));
        Assert.Equal(TreeLayout_BirdInNest, a.transform.localPosition);
        Assert.True(a.GetComponent<Drag_Sprite>()!.Animation_in_Progress);
    }

    [Fact]
    public void Dropping_on_empty_sky_or_an_egg_sends_the_bird_home()
    {
        using var h = Board();
        var a = h.PutBird(1, 0, 1);
        h.LayEgg(1, 2);
        h.Carry(a, h.Nest(1, 2));
        h.StepSeconds(0.5f);
        Assert.Same(a, h.BirdIn(1, 0));
        // The egg must still be in its nest: the refused drop changes neither side.
        Assert.Equal("Egg_Parent", Save_Values.Find_Child(h.Nest(1, 2))!.tag);
        Assert.Equal(TreeLayout_BirdInNest, a.transform.localPosition);

        // A point 2.4 units above the nest, away from any drop target this test uses. Carry only
        // aims at nests, so the drag is played by hand.
        var sky = h.Nest(1, 0).transform.position + new Vector3(0, 2.4f, 0);
        var from = PlayBoard.BodyOf(a);
        h.PressWorld(from);
        for (int i = 1; i <= 20; i++) h.DragWorld(Vector3.Lerp(from, sky, i / 20f));
        h.ReleaseWorld(sky);
        h.StepSeconds(0.5f);
        Assert.Same(a, h.BirdIn(1, 0));
        Assert.Equal(TreeLayout_BirdInNest, a.transform.localPosition);
    }

    [Fact]
    public void A_merge_whose_result_has_no_room_on_the_floor_above_is_refused_with_the_dialog()
    {
        using var h = Board();
        h.OpenFloors(2);
        // Two birds of breed 5 would make a 6, which belongs on floor 2. Filling its nine nests
        // leaves the result nowhere to go.
        for (int k = 0; k < 9; k++) h.PutBird(2, k, 6);
        var a = h.PutBird(1, 0, 5);
        var b = h.PutBird(1, 1, 5);
        h.Carry(a, h.Nest(1, 1));
        // Checked straight after the release, before any further steps, as the warning later
        // closes by itself.
        Assert.True(UI_Manager.Instance!.Not_Enough_Space_Dialog!.activeSelf);
        h.StepSeconds(0.5f);
        Assert.Same(a, h.BirdIn(1, 0));
        Assert.Same(b, h.BirdIn(1, 1));
        // A refusal must leave everything as it was: both breeds, both nests and the merge
        // counter.
        Assert.Equal(5, a.id);
        Assert.Equal(5, b.id);
        Assert.Equal(0, Keys.instance!.Get_Level_Current_Count().ToInt());
        Assert.Equal(TreeLayout_BirdInNest, a.transform.localPosition);
        h.Until("the warning fades away by itself", () => !UI_Manager.Instance!.Not_Enough_Space_Dialog!.activeSelf, 4.5f);
    }

    [Fact]
    public void Two_birds_of_the_last_breed_still_merge_and_stay_without_a_dialog()
    {
        using var h = Board();
        h.OpenFloors(7);
        // Floor 7 is full, yet the merge below must succeed: a bird of breed 31 stays on floor 6
        // and needs no room above.
        for (int k = 0; k < 9; k++) h.PutBird(7, k, 31);
        // With 31 already recorded as the highest breed, the result is not new and no dialog may
        // open for it.
        Keys.instance!.Set_Current_Hightest_Creature(31);
        var a = h.PutBird(6, 0, 30);
        var b = h.PutBird(6, 1, 30);
        // Kept before the merge, which replaces the survivor's income with 2.05 times this value.
        var income = b.income;
        h.Carry(a, h.Nest(6, 1));
        h.StepSeconds(1f);
        Assert.Same(b, h.BirdIn(6, 1));
        Assert.Equal(31, b.id);
        Assert.Equal((income * 2.05f).ToString(), b.income.ToString());
        Assert.Same(Birds_Breed.instance!.Birds_Bodies[29], b.transform.GetChild(1).gameObject.GetComponent<SpriteRenderer>()!.sprite);
        Assert.False(UI_Manager.Instance!.New_Bird_Dialog!.activeSelf);
        Assert.False(UI_Manager.Instance!.Not_Enough_Space_Dialog!.activeSelf);
    }

    [Fact]
    public void A_bird_taken_by_the_auto_merger_ignores_drops()
    {
        using var h = Board();
        var a = h.PutBird(1, 0, 1);
        // Marks the bird as already claimed by the automatic merger. The nest it is carried to is
        // empty, so only this flag can stop the move.
        a.GetComponent<Drag_Sprite>()!.automerging = true;
        h.Carry(a, h.Nest(1, 3));
        h.StepSeconds(0.5f);
        Assert.Same(a, h.BirdIn(1, 0));
    }

    [Fact]
    public void The_auto_merger_joins_the_first_pair_with_the_magnet()
    {
        using var h = Board();
        var a = h.PutBird(1, 0, 3);
        var b = h.PutBird(1, 2, 3);
        var c = h.PutBird(1, 4, 3);
        // Three equal birds wait in nests 0, 2 and 4. The first two are joined in nest 2, and the
        // third must stay untouched.
        h.Floor(1).Auto_Merging_Check();
        Assert.True(UI_Manager.Instance!.Merging_Magnet!.gameObject.activeSelf);
        h.StepSeconds(1f);
        Assert.Null(h.BirdIn(1, 0));
        Assert.Same(b, h.BirdIn(1, 2));
        Assert.Equal(4, b.id);
        Assert.Same(c, h.BirdIn(1, 4));
        Assert.False(a.gameObject.activeSelf);
        // The merge is done within the first second, but the magnet needs longer to leave. Only
        // then is the survivor released for dragging and animated again.
        h.StepSeconds(2f);
        Assert.False(UI_Manager.Instance!.Merging_Magnet!.gameObject.activeSelf);
        Assert.False(b.GetComponent<Drag_Sprite>()!.automerging);
        Assert.True(b.GetComponent<Drag_Sprite>()!.Animation_in_Progress);
    }
}
