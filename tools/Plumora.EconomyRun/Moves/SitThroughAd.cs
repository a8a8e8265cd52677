using Plumora.Game.ads;
using Plumora.Platform.Ads;

namespace Plumora.EconomyRun.Moves;

/// <summary>
/// An ad on screen holds everything else: the bot waits for it to end as the ad screen lets a
/// player, watched to the end. Every ad is counted here, whichever move brought it up.
/// </summary>
public sealed class SitThroughAd : IMove
{
    public const string Interstitial = "sit through an interstitial", Rewarded = "watch a rewarded video";
    // A few seconds past the clip and its hold before the bot calls an ad stuck and closes it.
    const float Grace_Seconds = 3f;

    public string Name => "wait for the ad to end";

    public bool Try(Bot bot)
    {
        if (bot.Hands.H.AdOnScreen == null) return false;
        Through(bot);
        return true;
    }

    /// <summary>Waits while an ad is on screen; the format watched, or null when none was up.</summary>
    public static AdFormat? Through(Bot bot)
    {
        var hands = bot.Hands;
        if (hands.H.AdOnScreen is not { } ad) return null;
        float longest = (float)ad.Length.TotalSeconds + Ad_Overlay.Watched_Hold_Seconds + Grace_Seconds;
        for (float t = 0; t < longest && hands.H.AdOnScreen == ad; t += hands.FrameTime) hands.Frames(1);
        if (hands.H.AdOnScreen == ad)
        {
            bot.Notes.Skipped(ad.Format == AdFormat.RewardedVideo ? Rewarded : Interstitial,
                $"an ad of {ad.Network} stayed on screen {longest:0} s; closed");
            if (hands.Active("Ad_Close")?.transform is Plumora.Engine.Core.RectTransform close) hands.Tap(close);
            else hands.Key(Plumora.Engine.Input.KeyCode.Escape);
            return null;
        }
        bot.Notes.Did(ad.Format == AdFormat.RewardedVideo ? Rewarded : Interstitial);
        // The reward reaches the game early in the next frames.
        hands.Frames(2);
        return ad.Format;
    }

    /// <summary>
    /// Presses an offer's video button and watches the video it brings up to the end; false (noted
    /// under <paramref name="move"/>) when no video came.
    /// </summary>
    public static bool Watch(Bot bot, string move, Plumora.Engine.UI.Button button)
    {
        var hands = bot.Hands;
        hands.Press(button);
        for (int i = 0; i < 20 && hands.H.AdOnScreen == null; i++) hands.Frames(1);
        if (hands.H.AdOnScreen == null)
        {
            bot.Notes.Did(move + ": tapped, no video");
            return false;
        }
        return Through(bot) == AdFormat.RewardedVideo;
    }
}
