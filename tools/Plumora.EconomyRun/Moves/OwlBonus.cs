using Plumora.Engine.Core;
using Plumora.Engine.UI;
using Plumora.Game.progression;
using Plumora.Game.ui;

namespace Plumora.EconomyRun.Moves;

/// <summary>
/// The owl: once one has flown in, it is tapped and its bonus card claimed, by video (2.05 times
/// the bonus) when the video claim shows, plainly otherwise. An owl that opens no card rests the
/// move a while.
/// </summary>
public sealed class OwlBonus : IMove
{
    public const string Plain = "claim the owl bonus", Video = "claim the owl bonus by video";
    const double Rest = 30;
    double restUntil;

    public string Name => "open the owl";

    public bool Try(Bot bot)
    {
        var hands = bot.Hands;
        if (Owl_Bonus.instance is not { } owls || hands.PlaySeconds < restUntil) return false;
        if (!owls.Is_Open)
        {
            if (owls.Owl_In_View is not { } owl || UI_Manager.Instance?.Dialogs?.Top != null) return false;
            // Let it finish flying in first, as a player waits for it to settle.
            if (owl.World.Tweens.IsTweening(owl) || owl.GetComponentInChildren<Button>() is not { } tap) return false;
            hands.Press(tap);
            for (int i = 0; i < 10 && !owls.Is_Open; i++) hands.Frames(1);
            if (!owls.Is_Open)
            {
                restUntil = hands.PlaySeconds + Rest;
                bot.Notes.Skipped(Name, $"a tap on '{owl.gameObject.name}' opened no bonus card");
                return true;
            }
            bot.Notes.Did(Name);
        }
        // Something opened over the card: the dialog move answers that first.
        else if (UI_Manager.Instance?.Dialogs?.Top?.gameObject != owls.Dialog_Bonus) return false;
        hands.Wait(0.3f);
        double before = bot.Coins();
        if (owls.double_bonus_btn is { activeInHierarchy: true } twice && twice.GetComponent<Button>() is { interactable: true } video
            && SitThroughAd.Watch(bot, Video, video) && !owls.Is_Open)
        {
            bot.Notes.Did(Video);
            bot.Paid(Video, bot.Coins() - before);
            return true;
        }
        if (!owls.Is_Open) return true;
        if (owls.bonus_btn?.GetComponent<Button>() is not { } plain)
        {
            bot.Unavailable(Name, "the bonus card has no plain claim");
            return true;
        }
        hands.Press(plain);
        hands.Frames(2);
        if (owls.Is_Open)
        {
            // Left to the dialog move to close, and the owls alone for a while.
            restUntil = hands.PlaySeconds + Rest;
            bot.Notes.Skipped(Plain, "the plain claim left the card open");
            return true;
        }
        bot.Notes.Did(Plain);
        bot.Paid(Plain, bot.Coins() - before);
        return true;
    }
}
