using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.ui;
using Xunit;

namespace Plumora.Game.Tests.birds;

public class FloorJumpTests
{
    [Fact]
    public void The_first_bird_of_the_second_floor_opens_it_and_waits_for_the_dialog_then_flies_up()
    {
        var p = Play.Started();
        using var h = p.H;
        p.ClearEggs();
        var a = p.Place(1, 0, 5);
        var b = p.Place(1, 1, 5);
        p.Carry(a, p.Nest(1, 1));
        h.StepSeconds(1.5f);
        // Floor 2 opened at once: its sign is gone and its nests show.
        Assert.Equal(1, Keys.instance!.Get_Tree_Floor_Lock_Status(1));
        Assert.Equal(1, Keys.instance!.Get_Quick_Tap());
        Assert.False(Nest_Lock_System.instance!.Lock[1]!.activeSelf);
        Assert.True(p.Nest(2, 0).activeSelf);
        // The bird of breed 6 waits on floor 1 while the dialog is open.
        Assert.Same(b, p.BirdIn(1, 1));
        Assert.Equal(6, b.id);
        Assert.True(UI_Manager.Instance!.New_Bird_Dialog!.activeSelf);

        h.Click((Engine.Core.RectTransform)UI_Manager.Instance!.New_Bird_Dialog!.transform);
        h.StepSeconds(1f);
        Assert.False(UI_Manager.Instance!.New_Bird_Dialog!.activeSelf);
        Assert.Null(p.BirdIn(1, 1));
        Assert.True(p.Nest(1, 1).GetComponent<Nest_Info>()!.Is_Empty);
        Assert.Same(p.Floor(2).transform, b.transform.parent!.parent);
        Assert.False(b.transform.parent.GetComponent<Nest_Info>()!.Is_Empty);
        Assert.Equal(Plumora.Game.scenes.TreeLayout.BirdInNest, b.transform.localPosition);
        Assert.False(b.GetComponent<Drag_Sprite>()!.Something_in_Progress);
    }

    [Fact]
    public void A_later_bird_of_a_reached_floor_jumps_at_once_and_one_that_stays_on_its_floor_does_not_move()
    {
        var p = Play.Started();
        using var h = p.H;
        p.ClearEggs();
        p.Open_Floors(2);
        Keys.instance!.Set_Current_Hightest_Creature(6);
        Keys.instance!.Set_Jump_Next_Floor(1, 1);
        var a = p.Place(1, 0, 5);
        var b = p.Place(1, 1, 5);
        p.Carry(a, p.Nest(1, 1));
        h.StepSeconds(1.5f);
        Assert.False(UI_Manager.Instance!.New_Bird_Dialog!.activeSelf);
        Assert.Same(p.Floor(2).transform, b.transform.parent!.parent);

        var c = p.Place(1, 3, 2);
        var d = p.Place(1, 4, 2);
        Keys.instance!.Set_Current_Hightest_Creature(6);
        p.Carry(c, p.Nest(1, 4));
        h.StepSeconds(1.5f);
        Assert.Same(d, p.BirdIn(1, 4));
        Assert.Equal(3, d.id);
    }
}
