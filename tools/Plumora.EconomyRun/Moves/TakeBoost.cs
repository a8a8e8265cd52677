using Plumora.Game.progression;
using Plumora.Game.ui;

namespace Plumora.EconomyRun.Moves;

/// <summary>
/// The boost offer: while its ring runs and its video sign shows, the boost button is tapped and
/// the video watched; the game then runs at twice the speed for two minutes.
/// </summary>
public sealed class TakeBoost : IMove
{
    public const string Move = "take the 2x boost by video";

    public string Name => Move;

    public bool Try(Bot bot)
    {
        if (Increase_Factor_Handler.instance is not { My_Parent.activeInHierarchy: true, reward.Shown: true } boost) return false;
        if (UI_Manager.Instance is not { Game_Boost: { interactable: true, gameObject.activeInHierarchy: true } button } hud) return false;
        if (hud.Dialogs?.Top != null) return false;
        if (!SitThroughAd.Watch(bot, Move, button)) return true;
        if (boost.factor_bool) bot.Notes.Did(Move);
        else bot.Notes.Skipped(Move, "a watched boost video started no boost");
        return true;
    }
}
