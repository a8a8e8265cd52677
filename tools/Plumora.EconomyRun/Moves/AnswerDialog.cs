using Plumora.Engine.Core;
using Plumora.Engine.Input;
using Plumora.Game.ui;

namespace Plumora.EconomyRun.Moves;

/// <summary>
/// A dialog on top blocks the board: the new-bird card is tapped away, the level-up and offline
/// dialogs are claimed, any other is shut by its "Close" button or Esc.
/// </summary>
public sealed class AnswerDialog : IMove
{
    public const string Claim = "Claim";

    public string Name => "answer a dialog";

    public bool Try(Bot bot)
    {
        if (UI_Manager.Instance?.Dialogs?.Top is not { } top) return false;
        var dialog = top.gameObject;
        var hands = bot.Hands;
        switch (dialog.name)
        {
            case "New_Bird_Dialog":
                hands.Tap((RectTransform)dialog.transform);
                bot.Notes.Did("close the new-bird card");
                break;
            case "LevelUpRewardDialog":
                ClaimIn(bot, dialog, "take the level-up reward");
                break;
            case "OffLine_Earning_Dialog":
                ClaimIn(bot, dialog, "collect the offline pay");
                break;
            default:
                if (Hands.ActiveBelow(dialog, "Close") is { } close && Hands.ButtonAt(close) is { } x) hands.Press(x);
                else hands.Key(KeyCode.Escape);
                bot.Notes.Did("close " + dialog.name);
                break;
        }
        hands.Frames(2);
        if (top.Is_Open && UI_Manager.Instance?.Dialogs?.Top == top)
        {
            bot.Notes.Skipped(Name, $"'{dialog.name}' stayed open: no way out the bot knows");
            // Let the game run on; the dialog may close itself.
            hands.Wait(1f);
        }
        return true;
    }

    /// <summary>Waits up to 2 s for the dialog's plain claim (a count-up may run first) and taps it.</summary>
    static void ClaimIn(Bot bot, GameObject dialog, string move)
    {
        var before = bot.Coins();
        for (int i = 0; i < 40; i++)
        {
            if (Hands.ActiveBelow(dialog, Claim) is { } claim && Hands.ButtonAt(claim) is { } button)
            {
                bot.Hands.Wait(0.3f);
                bot.Hands.Press(button);
                bot.Hands.Frames(2);
                bot.Notes.Did(move);
                bot.Paid(move, bot.Coins() - before);
                return;
            }
            bot.Hands.Wait(0.05f);
        }
        bot.Notes.Skipped(move, $"'{dialog.name}' shows no '{Claim}' button");
        bot.Hands.Key(KeyCode.Escape);
    }
}
