using Plumora.Platform.Ads.Heron;

namespace Plumora.Game.ads;

/// <summary>
/// Heron Audience's interstitial for the ad door: one ad object per request, shown once, released
/// when it closes. The ad door asks for the next one a while after every show.
/// </summary>
public sealed class FBInterstitialAd : GameBehaviour
{
    public IHeronInterstitialAd? interstitialAd;
    public bool isLoaded;
    bool didClose;

    public void RequestInterstitial(string addUnitId)
    {
        var heron = Ctx.AdClients?.Heron;
        if (heron == null) return;
        Ctx.Log.Info("FB Loading interstitial ad...");
        // The ad on screen, if any, finishes first; a spent or unshown one goes now.
        if (interstitialAd != null && interstitialAd != onScreen) interstitialAd.Dispose();
        var ad = heron.CreateInterstitial(addUnitId);
        interstitialAd = ad;
        isLoaded = false;
        ad.Register(gameObject);
        ad.AdDidLoad += () => Post(ad, current: true, () =>
        {
            Ctx.Log.Info("FB Interstitial ad loaded.");
            isLoaded = true;
            didClose = false;
            Ctx.Log.Info("FB Ad loaded and is " + (ad.IsValid() ? "valid" : "invalid") + ". Click show to present!");
        });
        ad.AdDidFail += error => Post(ad, current: true, () =>
        {
            Ctx.Log.Info("FB Interstitial ad failed to load with error: " + error);
            Ctx.Log.Info("FB Interstitial ad failed to load. Check console for details.");
        });
        ad.AdWillLogImpression += () => Post(ad, current: false, () => Ctx.Log.Info("FB Interstitial ad logged impression."));
        ad.AdDidClick += () => Post(ad, current: false, () => Ctx.Log.Info("FB Interstitial ad clicked."));
        ad.AdDidClose += () => Post(ad, current: false, () =>
        {
            Ctx.Log.Info("FB Interstitial ad did close.");
            didClose = true;
            Ended(ad);
        });
        ad.AdActivityDestroyed += () => Post(ad, current: false, () =>
        {
            if (didClose) return;
            Ctx.Log.Info("FB Interstitial activity destroyed without being closed first.");
            Ctx.Log.Info("FB Game should resume.");
            Ended(ad);
        });
        ad.LoadAd();
    }

    public bool ShowInterstitial()
    {
        if (!isLoaded || interstitialAd == null)
        {
            Ctx.Log.Info("FB Ad not loaded. Click load to request an ad.");
            return false;
        }
        // Cleared before showing: a screen that fails mid-show must not leave a spent ad counted as ready.
        isLoaded = false;
        onScreen = interstitialAd;
        interstitialAd.Show();
        return true;
    }

    // The ad now on screen; a newer request may already have replaced it.
    IHeronInterstitialAd? onScreen;

    // Loading events count only for the latest request; the showing ad's events count until it ends.
    void Post(IHeronInterstitialAd ad, bool current, Action handle)
        => World.Frames.Post(() =>
        {
            if (IsDestroyed) return;
            if (current ? ad == interstitialAd : ad == onScreen || ad == interstitialAd) handle();
        }, "Heron interstitial event");

    void Ended(IHeronInterstitialAd ad)
    {
        ad.Dispose();
        if (onScreen == ad) onScreen = null;
        if (interstitialAd == ad) interstitialAd = null;
    }

    protected override void OnDestroy()
    {
        onScreen?.Dispose();
        if (interstitialAd != onScreen) interstitialAd?.Dispose();
        onScreen = interstitialAd = null;
        Ctx.Log.Info("FB InterstitialAdTest was destroyed!");
    }
}
