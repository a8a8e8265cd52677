/*
 * Checks that Esc closes the new-bird dialog and an open panel, and that it changes nothing on the
 * bare board. The Esc helper holds the key for one frame and releases it for another, so every
 * call is a fresh press. Other dialog tests use the same helper.
 */
using Plumora.Engine.Core;
using Plumora.Engine.Input;
using Plumora.Game.board;
using Plumora.Game.Tests.birds;
using Plumora.Game.ui;
using Xunit;

namespace Plumora.Game.Tests.ui;

public class EscapeTests
{
    internal static void Esc(Play p)
    {
        p.H.World.Input.SetKey(KeyCode.Escape, true);
        p.H.Step();
        p.H.World.Input.SetKey(KeyCode.Escape, false);
        p.H.Step();
    }

    [Fact]
    public void Esc_closes_the_new_bird_dialog_and_the_waiting_bird_flies_up()
    {
        var p = Play.Started();
        using var h = p.H;
        p.ClearEggs();
        var a = p.Place(1, 0, 5);
        var b = p.Place(1, 1, 5);
        p.Carry(a, p.Nest(1, 1));
        h.StepSeconds(1.5f);
        Assert.True(UI_Manager.Instance!.New_Bird_Dialog!.activeSelf);
        Esc(p);
        h.StepSeconds(1f);
        Assert.False(UI_Manager.Instance!.New_Bird_Dialog!.activeSelf);
        // The bird in the nest dropped on is the one that lives on; its parent is a nest, whose
        // parent is the floor.
        Assert.Same(p.Floor(2).transform, b.transform.parent!.parent);
    }

    [Fact]
    public void Esc_closes_an_open_panel_and_does_nothing_on_the_bare_board()
    {
        var p = Play.Started();
        using var h = p.H;
        h.Click((RectTransform)h.FindObject("Bird_Shop_Button").transform);
        Assert.True(UI_Manager.Instance!.Bird_Upgrades_Dialog_Status());
        Esc(p);
        Assert.False(UI_Manager.Instance!.Bird_Upgrades_Dialog_Status());
        Esc(p);
        Assert.False(UI_Manager.Instance!.UI_Warning());
    }
}
