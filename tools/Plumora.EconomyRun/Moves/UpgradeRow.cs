using Plumora.Engine.Core;
using Plumora.Engine.Input;
using Plumora.Game.ui;

namespace Plumora.EconomyRun.Moves;

/// <summary>
/// Buying on one row of the upgrades dialog: the HUD's upgrades button opens the dialog, the price
/// button in the row's "&lt;Row&gt;_Price" holder (named "N" while affordable, "G" while not, "E" at
/// its limit) is tapped, the dialog is closed again. Bought once the row's stored price has changed.
/// </summary>
public static class UpgradeRow
{
    public const string Open_Button = "Upgrades_Button";
    public const string Dialog = "Upgrate_Reward_Non_Bird";

    public static bool Buy(Bot bot, string move, string row, Func<double> price)
    {
        var hands = bot.Hands;
        if (!OpenDialog(bot, move, Open_Button, () => UI_Manager.Instance?.Non_Birds_Upgrades_Dialog_Status() == true)) return false;
        try
        {
            var dialog = UI_Manager.Instance!.Upgrate_Reward_Non_Bird!;
            if (Hands.ActiveBelow(dialog, row) is not { } rowObject) { bot.Unavailable(move, $"no '{row}' in the upgrades dialog"); return false; }
            var holderName = row.EndsWith("_Row", StringComparison.Ordinal) ? row[..^4] + "_Price" : row + "_Price";
            if (Hands.ActiveBelow(rowObject, holderName) is not { } holder) { bot.Unavailable(move, $"'{row}' has no '{holderName}'"); return false; }
            if (Price_Button(holder) is not { } button) { bot.Unavailable(move, $"'{holderName}' holds no price button named N, G or E"); return false; }
            // Greyed ("G") or at its limit ("E"): the game says it cannot be bought now.
            if (button.gameObject.name != "N" || !button.interactable) { bot.Notes.Did(move + ": button not ready"); return false; }
            return bot.Charged(move, price, () => hands.Press(button));
        }
        finally { CloseDialog(bot, () => UI_Manager.Instance?.Non_Birds_Upgrades_Dialog_Status() == true); }
    }

    /// <summary>The price button inside the holder: the object named "N", "G" or "E" that has a button.</summary>
    static Plumora.Engine.UI.Button? Price_Button(GameObject holder)
    {
        foreach (var b in holder.GetComponentsInChildren<Plumora.Engine.UI.Button>())
            if (b.gameObject != holder && b.gameObject.name is "N" or "G" or "E" && b.gameObject.activeInHierarchy) return b;
        return null;
    }

    /// <summary>Taps a HUD button and waits a moment for its dialog; false (noted once) when either is missing.</summary>
    public static bool OpenDialog(Bot bot, string move, string buttonName, Func<bool> isOpen)
    {
        var hands = bot.Hands;
        if (hands.Active(buttonName) is not { } go || Hands.ButtonAt(go) is not { } button) { bot.Unavailable(move, $"no '{buttonName}' on the HUD"); return false; }
        hands.Press(button);
        for (int i = 0; i < 10 && !isOpen(); i++) hands.Frames(1);
        if (isOpen()) return true;
        bot.Unavailable(move, $"'{buttonName}' opened no dialog");
        return false;
    }

    /// <summary>Closes the dialog with its "Close" button, or Esc when it shows none.</summary>
    public static void CloseDialog(Bot bot, Func<bool> isOpen)
    {
        if (!isOpen()) return;
        var top = UI_Manager.Instance?.Dialogs?.Top?.gameObject;
        if (top != null && Hands.ActiveBelow(top, "Close") is { } close && Hands.ButtonAt(close) is { } x) bot.Hands.Press(x);
        if (isOpen()) bot.Hands.Key(KeyCode.Escape);
        bot.Hands.Frames(2);
    }
}
