/*
 * Plays the Wren network for tests, with a new object for each interstitial but a single rewarded
 * video that is loaded again for each show. Loading raises its result at once, inside the call.
 * Showing hands the scripted screen a callback, and the closing events come only when the test
 * ends the ad there. Both kinds share that screen, so one has to end before the next can be
 * presented.
 */
using Plumora.Platform.Ads;
using Plumora.Platform.Ads.Wren;

namespace Plumora.Testing;

/// <summary>Wren Ads as a test drives it: loads succeed at once while <see cref="Fills"/> is set; shown ads go on the scripted screen.</summary>
public sealed class ScriptedWren(ScriptedAdScreen screen) : IWrenAds
{
    /// <summary>
    /// Governs interstitials only; the rewarded video has its own Fills, so a test can starve one
    /// kind and not the other.
    /// </summary>
    public bool Fills = true;
    public string? AppId;
    public readonly List<ScriptedWrenInterstitial> Interstitials = new();
    public ScriptedWrenRewarded Video { get; } = new(screen);

    public void Initialize(string appId) => AppId = appId;

    public IWrenBanner CreateBanner(string adUnitId, WrenBannerSize size, WrenBannerPosition position) => throw new NotSupportedException("The game shows no banner.");

    public IWrenInterstitial CreateInterstitial(string adUnitId)
    {
        var ad = new ScriptedWrenInterstitial(this, screen, adUnitId);
        Interstitials.Add(ad);
        return ad;
    }

    public IWrenRewardedVideo RewardedVideo => Video;
}

public sealed class ScriptedWrenInterstitial(ScriptedWren wren, ScriptedAdScreen screen, string unit) : IWrenInterstitial
{
    /// <summary>
    /// Set by a load that fills and cleared by a show, so the same object can be loaded and shown
    /// again.
    /// </summary>
    bool loaded;
    public string Unit => unit;

    public event EventHandler? Loaded;
    public event EventHandler<WrenAdFailedEventArgs>? FailedToLoad;
    public event EventHandler? Opening;
    public event EventHandler? Closed;
    public event EventHandler? LeavingApplication { add { } remove { } }

    public void Load(WrenAdRequest request)
    {
        if (!wren.Fills) { FailedToLoad?.Invoke(this, new("no fill")); return; }
        loaded = true;
        Loaded?.Invoke(this, EventArgs.Empty);
    }

    public bool IsLoaded() => loaded;

    public void Show()
    {
        if (!loaded) return;
        // Closed is raised however the ad ended. If Present throws, the lines below are skipped:
        // the ad stays loaded and Opening is not raised.
        screen.Present(new AdShowing("Wren Ads", AdFormat.Interstitial, TimeSpan.FromSeconds(5), _ => Closed?.Invoke(this, EventArgs.Empty)));
        loaded = false;
        Opening?.Invoke(this, EventArgs.Empty);
    }
}

/// <summary>The shared rewarded video: watched, it raises Rewarded then Closed; closed early, only Closed.</summary>
public sealed class ScriptedWrenRewarded(ScriptedAdScreen screen) : IWrenRewardedVideo
{
    bool loaded;
    public bool Fills = true;
    /// <summary>
    /// Counts the load calls, including those that end in no fill.
    /// </summary>
    public int Loads;

    public event EventHandler? Loaded;
    public event EventHandler<WrenAdFailedEventArgs>? FailedToLoad;
    public event EventHandler? Opening;
    public event EventHandler? Started;
    public event EventHandler? Closed;
    public event EventHandler<WrenReward>? Rewarded;
    public event EventHandler? LeavingApplication { add { } remove { } }

    public void Load(WrenAdRequest request, string adUnitId)
    {
        Loads++;
        if (!Fills) { FailedToLoad?.Invoke(this, new("no fill")); return; }
        loaded = true;
        Loaded?.Invoke(this, EventArgs.Empty);
    }

    public bool IsLoaded() => loaded;

    public void Show()
    {
        if (!loaded) return;
        // The callback runs from the screen's End, after Show has returned, so Opening and Started
        // come before Rewarded and Closed.
        screen.Present(new AdShowing("Wren Ads", AdFormat.RewardedVideo, TimeSpan.FromSeconds(15), end =>
        {
            if (end == AdViewEnd.Watched) Rewarded?.Invoke(this, new WrenReward(1, "coins"));
            Closed?.Invoke(this, EventArgs.Empty);
        }));
        // Cleared here and not on close, so a load made from a Closed handler is kept and the
        // video is ready for its next show.
        loaded = false;
        Opening?.Invoke(this, EventArgs.Empty);
        Started?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>A network that misbehaves: the reward event once more, after the video has gone.</summary>
    public void RewardAgain() => Rewarded?.Invoke(this, new WrenReward(1, "coins"));
}
