using Plumora.Engine.Core;
using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.play;
using Plumora.Game.ui;
using Plumora.Testing;
using Xunit;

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
        h.Until("the bird settles in a nest on floor 2",
            () => b.transform.parent?.parent == h.Floor(2).transform && b.transform.localPosition == Plumora.Game.scenes.TreeLayout.BirdInNest, 1,
            () => $"the bird at {b.transform.localPosition} under '{b.transform.parent?.parent?.gameObject.name}'");
        Assert.False(Dialog.activeSelf);
        Assert.Null(h.BirdIn(1, 1));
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
        Keys.instance!.Set_Current_Hightest_Creature(6);
        Keys.instance!.Set_Jump_Next_Floor(1, 1);
        var a = h.PutBird(1, 0, 5);
        var b = h.PutBird(1, 1, 5);
        h.Carry(a, h.Nest(1, 1));
        h.Until("the bird of breed 6 reaches floor 2 without a dialog", () => b.transform.parent?.parent == h.Floor(2).transform, 1.5f);
        Assert.False(Dialog.activeSelf);
        Assert.Same(h.Floor(2).transform, b.transform.parent!.parent);

        var c = h.PutBird(1, 3, 2);
        var d = h.PutBird(1, 4, 2);
        Keys.instance!.Set_Current_Hightest_Creature(6);
        h.Carry(c, h.Nest(1, 4));
        h.StepSeconds(1.5f);
        Assert.Same(d, h.BirdIn(1, 4));
        Assert.Equal(3, d.id);
    }
}
