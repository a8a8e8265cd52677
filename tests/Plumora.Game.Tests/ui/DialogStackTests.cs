/*
 * Checks how open dialogs share the Esc key and keep taps from reaching the board. Openers brings
 * a dialog up by name and Showing reports which ones are visible, sorted by name, so a test
 * compares which dialogs are open and not their order. The order is proved by pressing Esc
 * repeatedly and seeing which dialog goes each time. An overlay registered with the HUD's dialog
 * stack must take Esc before the dialogs, even those opened after it.
 */
using Plumora.Engine.Core;
using Plumora.Engine.UI;
using Plumora.Game.economy;
using Plumora.Game.Tests.birds;
using Plumora.Game.ui;
using Plumora.Testing;
using Xunit;
using static Plumora.Game.Tests.ui.EscapeTests;

namespace Plumora.Game.Tests.ui;

public class DialogStackTests
{
    static UI_Manager Hud => UI_Manager.Instance!;
    static Money Total => Save_Values.instance!.Get_Total_Money();

    // Each dialog is opened the way the game opens it: the upgrades by enabling its canvas,
    // the others by activating their objects.
    static readonly Dictionary<string, Action<GameHarness>> Openers = new()
    {
        ["Upgrades"] = _ => Hud.Upgrate_Reward_Non_Bird_C!.enabled = true,
        ["Spin_Wheel"] = h => h.FindObject("Spin_Wheel_Dialog").SetActive(true),
        ["New_Bird"] = _ => Hud.New_Bird_Dialog!.SetActive(true),
    };

    // What the player sees: a dialog shows while its object is active and its canvas enabled.
    static string[] Showing(GameHarness h)
    {
        var shown = new List<string>();
        if (Hud.Upgrate_Reward_Non_Bird_C is { enabled: true } c && c.gameObject.activeInHierarchy) shown.Add("Upgrades");
        if (h.FindObject("Spin_Wheel_Dialog").activeInHierarchy) shown.Add("Spin_Wheel");
        if (Hud.New_Bird_Dialog!.activeInHierarchy) shown.Add("New_Bird");
        shown.Sort(StringComparer.Ordinal);
        return shown.ToArray();
    }

    /// <summary>
    /// Must use the same ordinal order as Showing, or equal sets of names would compare as
    /// different.
    /// </summary>
    static string[] Sorted(IEnumerable<string> names) => names.OrderBy(n => n, StringComparer.Ordinal).ToArray();

    [Theory]
    [InlineData("Upgrades", "Spin_Wheel", "New_Bird")]
    [InlineData("New_Bird", "Upgrades", "Spin_Wheel")]
    [InlineData("Spin_Wheel", "New_Bird", "Upgrades")]
    public void Esc_closes_the_dialogs_from_the_last_opened_down(string first, string second, string third)
    {
        var p = Play.Started();
        using var h = p.H;
        var order = new[] { first, second, third };
        foreach (var name in order)
        {
            Openers[name](h);
            // Gives each dialog a frame of its own, so that the order of opening is distinct
            // before the next one appears.
            h.Step();
        }
        Assert.Equal(Sorted(order), Showing(h));
        for (int closed = 1; closed <= order.Length; closed++)
        {
            Esc(p);
            // With Upgrades, Spin_Wheel, New_Bird opened in that order, the first Esc leaves
            // Upgrades and Spin_Wheel, the second only Upgrades, the third none.
            Assert.Equal(Sorted(order[..^closed]), Showing(h));
        }
        // One press more than there are dialogs: with nothing left to close, Esc must not bring
        // anything back.
        Esc(p);
        Assert.Empty(Showing(h));
    }

    [Theory]
    [InlineData("Upgrades")]
    [InlineData("Spin_Wheel")]
    public void A_finger_tap_on_a_bird_pays_nothing_while_a_dialog_is_open_and_pays_once_it_closes(string dialog)
    {
        var p = Play.Started();
        using var h = p.H;
        p.ClearEggs();
        var bird = p.Place(1, 4, 3);
        // Far longer than the test plays, so the bird's own countdown cannot run out and change
        // the totals compared below.
        bird.timeLeft = 1000;
        var at = h.WorldToScreen(p.BirdPoint(bird));
        void Tap()
        {
            // Press and release fall in separate frames, so the game sees the finger down before
            // it sees it lifted.
            h.Touch(0, at);
            h.Step();
            h.Touch(0, at, down: false);
            h.Step();
        }

        // A finger lifted on a bird is not stopped by the dialog's dim screen, only by the warning.
        Openers[dialog](h);
        var before = Total.ToDouble();
        Tap();
        Assert.True(Hud.UI_Warning());
        Assert.Equal(before, Total.ToDouble());

        Esc(p);
        // The board is tapped again only after half a second, once both UI_Warning and
        // Ui_Indication are false.
        h.StepSeconds(0.5f);
        Assert.False(Hud.UI_Warning());
        Assert.False(Hud.Ui_Indication);
        Tap();
        Assert.True(Total.ToDouble() > before);
    }

    [Fact]
    public void An_open_overlay_takes_Esc_from_the_dialogs_beneath_it_whenever_they_opened()
    {
        var p = Play.Started();
        using var h = p.H;
        var stack = Hud.Dialogs!;
        var go = new GameObject(h.World, "Ad_Overlay", ui: true);
        go.AddComponent<Canvas>().sortingOrder = Dialog_Stack.Overlay_Sorting_Order;
        go.SetActive(false);
        int escapes = 0;
        // The close callback only counts and does not hide the overlay, so it stays on top and
        // both presses below reach it, giving 2.
        var overlay = stack.Add(go, close: () => escapes++, kind: Dialog_Kind.Overlay);

        h.Click((RectTransform)h.FindObject("Upgrades_Button").transform);
        overlay.Open();
        // A dialog that opens while the overlay is up still goes beneath it.
        Openers["Spin_Wheel"](h);
        h.Step();
        Esc(p);
        Esc(p);
        Assert.Equal(2, escapes);
        Assert.Equal(new[] { "Spin_Wheel", "Upgrades" }, Showing(h));
        Assert.Same(overlay, stack.Top);

        // With the dialogs closed the overlay alone still blocks the board.
        Hud.Upgrate_Reward_Non_Bird_C!.enabled = false;
        h.FindObject("Spin_Wheel_Dialog").SetActive(false);
        Assert.True(Hud.UI_Warning());

        // Opened while the overlay is still up, so that after Hide the next Esc must pass to this
        // dialog.
        Openers["Spin_Wheel"](h);
        overlay.Hide();
        Assert.False(go.activeSelf);
        Esc(p);
        Assert.Empty(Showing(h));
        Assert.False(Hud.UI_Warning());
    }
}
