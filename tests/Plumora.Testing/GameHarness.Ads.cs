using Plumora.Engine.Core;
using Plumora.Game.ads;
using Plumora.Platform.Ads;

namespace Plumora.Testing;

/// <summary>The ad screen as a player meets it: what is on it, watching an ad through, closing one early.</summary>
public sealed partial class GameHarness
{
    /// <summary>The ad on the game's ad screen; null when none is.</summary>
    public AdShowing? AdOnScreen => Ad_Overlay.instance?.Showing;

    /// <summary>The game's ad screen.</summary>
    public Ad_Overlay AdScreen => Ad_Overlay.instance ?? throw new InvalidOperationException("The scene has no ad screen.");

    /// <summary>Lets the ad on screen run its clip and close by itself.</summary>
    public void WatchAd()
    {
        var ad = AdOnScreen ?? throw new InvalidOperationException("No ad is on screen to watch.");
        float seconds = (float)ad.Length.TotalSeconds + Ad_Overlay.Watched_Hold_Seconds + 1f;
        Until($"the ad of {ad.Network} runs and closes", () => AdOnScreen != ad, seconds);
    }

    /// <summary>Presses the ad's close button.</summary>
    public void CloseAdEarly()
    {
        if (AdOnScreen == null) throw new InvalidOperationException("No ad is on screen to close.");
        Click((RectTransform)FindObject("Ad_Close").transform);
    }
}
