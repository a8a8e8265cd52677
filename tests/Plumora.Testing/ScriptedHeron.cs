/*
 * Plays the Heron network for tests: the interstitial and rewarded factory methods keep each ad
 * they hand out in a list, so a test can reach the one the game created. An ad asks its factory at
 * load time whether to fill, and on show puts itself on the shared scripted screen. The screen
 * calls back when the test ends the ad, and that outcome picks the events the game sees.
 */
using Plumora.Platform.Ads;
using Plumora.Platform.Ads.Heron;

namespace Plumora.Testing;

/// <summary>Heron Audience as a test drives it: every ad loads at once while <see cref="Fills"/> is set.</summary>
public sealed class ScriptedHeron(ScriptedAdScreen screen) : IHeronAudience
{
    public bool Fills = true;
    /// <summary>Whether the network's server confirms a watched rewarded video.</summary>
    public bool Validates = true;
    public readonly List<ScriptedHeronAd> Interstitials = new();
    public readonly List<ScriptedHeronAd> RewardedVideos = new();

    public IHeronInterstitialAd CreateInterstitial(string placementId) => Add(Interstitials, placementId, AdFormat.Interstitial);

    public IHeronRewardedVideoAd CreateRewardedVideo(string placementId) => Add(RewardedVideos, placementId, AdFormat.RewardedVideo);

    public IHeronNativeAd CreateNativeAd(string placementId) => throw new NotSupportedException("No native ad in these tests.");

    ScriptedHeronAd Add(List<ScriptedHeronAd> into, string placement, AdFormat format)
    {
        var ad = new ScriptedHeronAd(this, screen, placement, format);
        into.Add(ad);
        return ad;
    }
}

/// <summary>One Heron ad of either format; a rewarded one watched raises the validation, then the close.</summary>
public sealed class ScriptedHeronAd(ScriptedHeron heron, ScriptedAdScreen screen, string placement, AdFormat format)
    : IHeronInterstitialAd, IHeronRewardedVideoAd
{
    /// <summary>
    /// Neither flag is ever reset, so one ad object gets on screen at most once; another show needs
    /// a new ad.
    /// </summary>
    bool loaded, shown;
    public string Placement => placement;
    public object? Owner { get; private set; }
    public bool Disposed { get; private set; }

    public event Action? AdDidLoad;
    public event Action<string>? AdDidFail;
    public event Action? AdWillLogImpression;
    public event Action? AdDidClick { add { } remove { } }
    public event Action? RewardValidated;
    public event Action? RewardNotValidated;
    public event Action? AdDidClose;
    public event Action? AdActivityDestroyed;

    public void Register(object owner) => Owner = owner;

    public void LoadAd()
    {
        // The outcome is raised before LoadAd returns, so handlers must be attached before the
        // call.
        if (!heron.Fills) { AdDidFail?.Invoke("no fill"); return; }
        loaded = true;
        AdDidLoad?.Invoke();
    }

    public bool IsValid() => loaded && !shown && !Disposed;

    public bool Show()
    {
        if (!IsValid()) return false;
        // Present throws when the screen is set to fail or already holds an ad; shown is set only
        // afterwards, so that ad stays valid and logs no impression.
        screen.Present(new AdShowing("Heron Audience", format, TimeSpan.FromSeconds(15), Ended));
        shown = true;
        AdWillLogImpression?.Invoke();
        return true;
    }

    void Ended(AdViewEnd end)
    {
        // A rewarded video closed early raises AdActivityDestroyed alone, with neither validation
        // event nor AdDidClose.
        if (format == AdFormat.Interstitial || end == AdViewEnd.Watched)
        {
            if (format == AdFormat.RewardedVideo) (heron.Validates ? RewardValidated : RewardNotValidated)?.Invoke();
            AdDidClose?.Invoke();
        }
        else AdActivityDestroyed?.Invoke();
    }

    public void Dispose() => Disposed = true;
}
