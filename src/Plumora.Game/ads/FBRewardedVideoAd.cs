using Plumora.Platform.Ads.Heron;

namespace Plumora.Game.ads;

/// <summary>
/// Heron Audience's rewarded video for the ad door: one ad object per request, shown once. The
/// network pays on close, validated by its server or not; a video left before its end pays nothing.
/// </summary>
public sealed class FBRewardedVideoAd : GameBehaviour
{
    public IHeronRewardedVideoAd? rewardedVideoAd;
    public bool isLoaded;
    bool didClose;

    public void RequestRewardedVideo(string adUnitID)
    {
        var heron = Ctx.AdClients?.Heron;
        if (heron == null) return;
        Ctx.Log.Info("FB Loading rewardedVideo ad...");
        // The ad on screen, if any, finishes first: its close pays even after a newer request.
        if (rewardedVideoAd != null && !showing) rewardedVideoAd.Dispose();
        var ad = heron.CreateRewardedVideo(adUnitID);
        rewardedVideoAd = ad;
        isLoaded = false;
        ad.Register(gameObject);
        ad.AdDidLoad += () => Post(ad, current: true, () =>
        {
            Ctx.Log.Info("FB RewardedVideo ad loaded.");
            isLoaded = true;
            didClose = false;
            Ctx.Log.Info("FB Ad loaded and is " + (ad.IsValid() ? "valid" : "invalid") + ". Click show to present!");
        });
        ad.AdDidFail += error => Post(ad, current: true, () =>
        {
            Ctx.Log.Info("FB RewardedVideo ad failed to load with error: " + error);
            Ctx.Log.Info("FB RewardedVideo ad failed to load. Check console for details.");
        });
        ad.AdWillLogImpression += () => Post(ad, current: false, () => Ctx.Log.Info("FB RewardedVideo ad logged impression."));
        ad.AdDidClick += () => Post(ad, current: false, () => Ctx.Log.Info("FB RewardedVideo ad clicked."));
        ad.RewardValidated += () => Post(ad, current: false, () =>
        {
            Ctx.Log.Info("FB Rewarded video ad validated by server");
            Ctx.Log.Info("FB giving reward to user");
        });
        ad.RewardNotValidated += () => Post(ad, current: false, () =>
        {
            Ctx.Log.Info("FB Rewarded video ad not validated, or no response from server");
            Ctx.Log.Info("FB no reward for user. because video failed");
        });
        ad.AdDidClose += () => Post(ad, current: false, () =>
        {
            Ctx.Log.Info("FB Rewarded video ad did close.");
            Ctx.Log.Info("FB giving reward on ad close");
            TevraSdk.Instance?.rewardedCompletedSuccessfulyGiveReward();
            didClose = true;
            Ended(ad);
        });
        ad.AdActivityDestroyed += () => Post(ad, current: false, () =>
        {
            if (didClose) return;
            Ctx.Log.Info("FB Rewarded video activity destroyed without being closed first.");
            Ctx.Log.Info("FB Game should resume. User should not get a reward.");
            TevraSdk.Instance?.rewardedVideoEnded();
            Ended(ad);
        });
        ad.LoadAd();
    }

    // The ad now on screen; it may already have been replaced by a newer request.
    IHeronRewardedVideoAd? onScreen;
    bool showing => onScreen != null;

    public bool ShowRewardedVideo()
    {
        if (!isLoaded || rewardedVideoAd == null)
        {
            Ctx.Log.Info("FB Ad not loaded. Click load to request an ad.");
            return false;
        }
        isLoaded = false;
        onScreen = rewardedVideoAd;
        rewardedVideoAd.Show();
        return true;
    }

    // Loading events count only for the latest request; the showing ad's events count until it ends.
    void Post(IHeronRewardedVideoAd ad, bool current, Action handle)
        => World.Frames.Post(() =>
        {
            if (IsDestroyed) return;
            if (current ? ad == rewardedVideoAd : ad == onScreen || ad == rewardedVideoAd) handle();
        }, "Heron rewarded video event");

    void Ended(IHeronRewardedVideoAd ad)
    {
        ad.Dispose();
        if (onScreen == ad) onScreen = null;
        if (rewardedVideoAd == ad) rewardedVideoAd = null;
    }

    protected override void OnDestroy()
    {
        onScreen?.Dispose();
        if (rewardedVideoAd != onScreen) rewardedVideoAd?.Dispose();
        onScreen = rewardedVideoAd = null;
        Ctx.Log.Info("FB RewardedVideoAdTest was destroyed!");
    }
}
