/*
 * Plays merges on floor 1 through the game harness and checks where the merged bird goes, and
 * whether the tree scrolls with it. Carrying one bird onto an equal one raises the resting bird by
 * one breed; when the new breed belongs to a higher floor, that bird flies up. A breed reached for
 * the first time waits until the new-bird dialog is closed, while a known one leaves at once.
 * Merging builds the starting position for the scrolling tests and hands the running harness to
 * the caller, which must dispose it. Each test clears the eggs before it places birds, so that the
 * nests it names are free.
 */
using Plumora.Engine.Core;
using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.play;
using Plumora.Game.ui;
using Plumora.Testing;
using Xunit;
using System.Numerics;
using Plumora.Game.Tests.board;

namespace Plumora.Game.Tests.birds;

public class FloorJumpTests
{
    static GameObject Dialog => UI_Manager.Instance!.New_Bird_Dialog!;

    [Fact]
    public void The_first_bird_of_the_second_floor_opens_it_and_waits_for_the_dialog_then_flies_up()
    {
        using var h = GameHarness.StartPastTutorial();
        h.ClearEggs();
        var a = h.PutBird(1, 0, 5);
        var b = h.PutBird(1, 1, 5);
        // Bird a is consumed and b survives, so b is the object to follow: 5 + 5 turns it into
        // breed 6, the first breed that belongs to floor 2.
        h.Carry(a, h.Nest(1, 1));
        h.Until("the dialog names the new breed", PlayConditions.Text("Bird_Name", "6. Sunny"), 1.5f);
        // Floor 2 opened at once: its sign is gone and its nests show.
        Assert.Equal(1, Keys.instance!.Get_Tree_Floor_Lock_Status(1));
        Assert.Equal(1, Keys.instance!.Get_Quick_Tap());
        Assert.False(Nest_Lock_System.instance!.Lock[1]!.activeSelf);
        Assert.True(h.Nest(2, 0).activeSelf);
        // The bird of breed 6 waits on floor 1 while the dialog is open.
        Assert.Same(b, h.BirdIn(1, 1));
        Assert.Equal(6, b.id);
        Assert.True(Dialog.activeSelf);

        h.Tap("close the dialog", new UiPoint("New_Bird_Dialog"));
        // A bird's parent is its nest and its grandparent is the floor. The local position is
        // tested as well, because having the right parent does not show that the flight has ended.
        h.Until("the bird settles in a nest on floor 2",
            () => b.transform.parent?.parent == h.Floor(2).transform && b.transform.localPosition == Plumora.Game.scenes.TreeLayout.BirdInNest, 1,
            () => $"the bird at {b.transform.localPosition} under '{b.transform.parent?.parent?.gameObject.name}'");
        Assert.False(Dialog.activeSelf);
        Assert.Null(h.BirdIn(1, 1));
        // Both ends of the move must agree: the nest left behind is marked empty and the one on
        // floor 2 occupied, or later placements would go by a wrong record.
        Assert.True(h.Nest(1, 1).GetComponent<Nest_Info>()!.Is_Empty);
        Assert.Same(h.Floor(2).transform, b.transform.parent!.parent);
        Assert.False(b.transform.parent.GetComponent<Nest_Info>()!.Is_Empty);
        Assert.Equal(Plumora.Game.scenes.TreeLayout.BirdInNest, b.transform.localPosition);
        Assert.False(b.GetComponent<Drag_Sprite>()!.Something_in_Progress);
    }

    [Fact]
    public void A_later_bird_of_a_reached_floor_jumps_at_once_and_one_that_stays_on_its_floor_does_not_move()
    {
        using var h = GameHarness.StartPastTutorial();
        h.ClearEggs();
        h.OpenFloors(2);
        // With breed 6 already recorded as the highest, the merge brings nothing new, so no dialog
        // holds the bird back.
        Keys.instance!.Set_Current_Hightest_Creature(6);
        Keys.instance!.Set_Jump_Next_Floor(1, 1);
        var a = h.PutBird(1, 0, 5);
        var b = h.PutBird(1, 1, 5);
        h.Carry(a, h.Nest(1, 1));
        h.Until("the bird of breed 6 reaches floor 2 without a dialog", () => b.transform.parent?.parent == h.Floor(2).transform, 1.5f);
        Assert.False(Dialog.activeSelf);
        Assert.Same(h.Floor(2).transform, b.transform.parent!.parent);

        // The counterexample: 2 + 2 gives breed 3, which still belongs to floor 1, so d must keep
        // its nest after the same waiting time.
        var c = h.PutBird(1, 3, 2);
        var d = h.PutBird(1, 4, 2);
        Keys.instance!.Set_Current_Hightest_Creature(6);
        h.Carry(c, h.Nest(1, 4));
        h.StepSeconds(1.5f);
        Assert.Same(d, h.BirdIn(1, 4));
        Assert.Equal(3, d.id);
    }

    static Vector2 OnScreen(GameHarness h, Bird b) => h.WorldToScreen(PlayBoard.BodyOf(b));

    /// <summary>
    /// Measures at the body, the same point the harness uses for handling a bird, and not at the
    /// root of the object.
    /// </summary>
    static bool InClearView(GameHarness h, Bird b)
    {
        var at = OnScreen(h, b);
        // The HUD covers strips at the bottom and top, so being within the screen is not enough;
        // the height must also lie strictly inside the clear band.
        var (bottom, top) = HudClearance.ClearBand(h);
        return at.X > 0 && at.X < GameHarness.ViewSize.X && at.Y > bottom && at.Y < top;
    }

    /// <summary>Two birds of <paramref name="breed"/> on floor 1, the view at floor 1, the breed above reached before unless <paramref name="first"/>.</summary>
    static (GameHarness h, Bird carried, Bird survivor) Merging(int breed, int floor, bool first)
    {
        // Not disposed here, because the game must go on running for the caller, which takes
        // ownership through the returned tuple.
        var h = GameHarness.StartPastTutorial();
        h.ClearEggs();
        h.OpenFloors(floor);
        // Past the tutorial's scroll step, which lifts the tree on its own the first time.
        var t = Keys.instance!.Get_Tutorial_Properties();
        t.Sroll_Status = true;
        Keys.instance.Set_Tutorial_Properties(t);
        // The merge will produce breed + 1. For breed 10, a recorded highest of 10 makes 11 a
        // first and brings up the dialog, while a recorded 11 makes it a known breed that jumps at
        // once.
        Keys.instance.Set_Current_Hightest_Creature(first ? breed : breed + 1);
        if (!first) Keys.instance!.Set_Jump_Next_Floor(1, floor - 1);
        var a = h.PutBird(1, 0, breed);
        var b = h.PutBird(1, 1, breed);
        h.Step();
        // Proves the starting point: the bird is visible before the merge, so a later change of
        // view comes from the jump and not from a bad setup.
        h.Check("floor 1 is in view", InClearView(h, b), $"the bird at {OnScreen(h, b)}");
        return (h, a, b);
    }

    [Theory]
    [InlineData(5, 2, false)]
    [InlineData(10, 3, false)]
    [InlineData(10, 3, true)]   // the first of its breed: the jump waits for the dialog
    public void A_bird_that_jumps_to_a_floor_out_of_view_takes_the_tree_along_when_the_player_lets_it_be(int breed, int floor, bool first)
    {
        var (h, a, b) = Merging(breed, floor, first);
        // Takes over the harness that Merging created, so it is disposed even when a check fails.
        using var _ = h;
        var control = h.Find<Tree_Scroll_Control>();
        h.Carry(a, h.Nest(1, 1));
        if (first)
        {
            h.Until("the dialog opens", PlayConditions.Ui("New_Bird_Dialog"), 1.5f);
            h.Tap("close the dialog", new UiPoint("New_Bird_Dialog"));
        }
        // Landing is awaited before the view is judged, since a bird in mid-flight could cross the
        // clear band without the tree having moved.
        h.Until($"the bird settles on floor {floor}", () => b.transform.parent?.parent == h.Floor(floor).transform
            && b.transform.localPosition == Plumora.Game.scenes.TreeLayout.BirdInNest, 1.5f);
        h.Until("the tree brings the bird into view, clear of the HUD", () => InClearView(h, b), 2f, () => $"the bird at {OnScreen(h, b)}");
        // Waits on after the bird is in view, to catch a tree that scrolls back once it has
        // arrived.
        h.StepSeconds(1.5f);
        h.Check("the tree stays with it", InClearView(h, b), $"the bird at {OnScreen(h, b)}");
        // The tree was moved by the game and not through the slider, so the two must be compared
        // or the slider could be left at the old place.
        h.Check("the slider shows where the tree is", control.Position, control.Side_Slider!.value);
        h.Check("every nest of that floor is clear of the HUD", HudClearance.NestsUnderHud(h).Count == 0, string.Join("; ", HudClearance.NestsUnderHud(h)));
    }

    [Fact]
    public void A_player_who_scrolls_while_the_bird_jumps_keeps_the_tree()
    {
        var (h, a, b) = Merging(5, 2, first: false);
        using var _ = h;
        var control = h.Find<Tree_Scroll_Control>();
        h.Carry(a, h.Nest(1, 1));
        // The wheel keeps rolling down (the tree is at the bottom already) through the jump and after.
        h.MoveMouse(new Vector2(350, 600));
        // One notch on every fourth step, at i = 0, 4, ... 148, gives 38 notches over 150 steps.
        // The input thus goes on during the merge, the flight and the time after landing.
        for (int i = 0; i < 150; i++) { if (i % 4 == 0) h.World.Input.AddScroll(new Vector2(0, -1)); h.Step(); }
        h.Check("the bird went up to floor 2", h.Floor(2).transform, b.transform.parent?.parent);
        h.Check("the tree stayed at floor 1", 1f, control.Position);
        // The wheel is silent now. A scroll towards the bird that was merely put off would show up
        // in these three seconds.
        h.StepSeconds(3f);
        h.Check("and stays there once the wheel stops", 1f, control.Position);
    }
}
