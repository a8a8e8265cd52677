using System.Globalization;
using Plumora.Engine.Core;
using Plumora.Platform.Ads.Wren;
using Plumora.Platform.Logging;

namespace Plumora.Game.ads;

/// <summary>
/// Wren Ads for the ad door: its banner, its interstitial (a fresh object per request) and its one
/// shared rewarded video. The network speaks on a thread of its own; every event is handed to the
/// game thread before it touches anything.
/// </summary>
public sealed class AdMob
{
#if DEBUG
    // Wren's test units: a debug build never asks for real banners or interstitials.
    public const string TestBannerUnit = "wren-unit-test-banner";
    public const string TestInterstitialUnit = "wren-unit-test-interstitial";
#endif

    readonly IWrenAds wren;
    readonly FrameQueue frames;
    readonly ILog log;
    readonly Action rewarded;
    readonly Action rewardedClosed;

    public IWrenBanner? bannerView;
    public IWrenInterstitial? interstitial;
    public IWrenRewardedVideo? rewardBasedVideo;
    public string rewardedAdUnitId = "";

    /// <param name="rewarded">Runs on the game thread when a video was watched to its end.</param>
    /// <param name="rewardedClosed">Runs on the game thread when a rewarded video left the screen, watched or not.</param>
    public AdMob(IWrenAds wren, FrameQueue frames, ILog log, Action rewarded, Action rewardedClosed)
    {
        this.wren = wren;
        this.frames = frames;
        this.log = log;
        this.rewarded = rewarded;
        this.rewardedClosed = rewardedClosed;
    }

    public void RequestBanner(string adID, WrenBannerSize adSize, WrenBannerPosition adPosition)
    {
#if DEBUG
        adID = TestBannerUnit;
#endif
        var banner = wren.CreateBanner(adID, adSize, adPosition);
        bannerView = banner;
        banner.Loaded += (_, _) => OnGameThread("Banner OnAdLoaded event received.");
        banner.FailedToLoad += (_, e) => OnGameThread("Banner Failed to load: " + e.Message);
        banner.Opening += (_, _) => OnGameThread("Banner HandleAdOpened event received");
        banner.Closed += (_, _) => OnGameThread("Banner HandleAdClosed event received");
        banner.LeavingApplication += (_, _) => OnGameThread("Banner HandleAdLeftApplication event received");
        banner.Load(WrenAdRequest.Empty);
    }

    public void ShowAdmobBanner() => bannerView?.Show();

    public void HideAdmobBanner() => bannerView?.Hide();

    /// <summary>A fresh interstitial replaces the last one; this is the whole reload.</summary>
    public void RequestInterstitial(string adUnitId)
    {
#if DEBUG
        adUnitId = TestInterstitialUnit;
#endif
        var ad = wren.CreateInterstitial(adUnitId);
        interstitial = ad;
        ad.Loaded += (_, _) => OnGameThread("Interstitial is Loaded Now, Ready To be Displayed");
        ad.FailedToLoad += (sender, _) => OnGameThread("Interstitial is Failed" + sender);
        ad.Opening += (_, _) => OnGameThread("Interstitial is Opened");
        ad.Closed += (_, _) => OnGameThread("Interstitial is Closed");
        ad.Load(WrenAdRequest.Empty);
    }

    public bool ShowInterstitial()
    {
        var ad = interstitial;
        if (ad == null || !ad.IsLoaded()) return false;
        ad.Show();
        return true;
    }

    /// <summary>Takes the shared rewarded video and hears its events; the ad door calls this once a run.</summary>
    public void InitRewardBasedVideo(string adUnitId)
    {
        rewardedAdUnitId = adUnitId;
        var video = wren.RewardedVideo;
        rewardBasedVideo = video;
        video.Loaded += (_, _) => OnGameThread("HandleRewardBasedVideoLoaded Callback event received", "Admob Rewarded interstitial is completly loaded.");
        video.FailedToLoad += (_, e) => OnGameThread("HandleRewardBasedVideoFailedToLoad event received with message: " + e.Message);
        video.Opening += (_, _) => OnGameThread("HandleRewardBasedVideoOpened event received");
        video.Started += (_, _) => OnGameThread("HandleRewardBasedVideoStarted event received");
        video.Closed += (_, _) => frames.Post(() =>
        {
            log.Info("HandleRewardBasedVideoClosed event received");
            rewardedClosed();
            RequestRewardBasedVideo();
        }, "Wren rewarded video closed");
        video.Rewarded += (_, reward) => frames.Post(() =>
        {
            log.Info("Admob: HandleRewardBasedVideoRewarded event received for "
                + reward.Amount.ToString(CultureInfo.InvariantCulture) + " " + reward.Type);
            rewarded();
        }, "Wren rewarded video rewarded");
        video.LeavingApplication += (_, _) => OnGameThread("HandleRewardBasedVideoLeftApplication event received");
        log.Info("admob rewarded call back initialized once only");
        RequestRewardBasedVideo();
    }

    public void RequestRewardBasedVideo()
    {
        log.Info("Requesting new reward based video");
        rewardBasedVideo?.Load(WrenAdRequest.Empty, rewardedAdUnitId);
    }

    /// <summary>Whether the shared rewarded video has one ready to play.</summary>
    public bool RewardedLoaded => rewardBasedVideo?.IsLoaded() == true;

    // Events that only log still go through the game thread, so the log keeps the order things happened in.
    void OnGameThread(string line) => frames.Post(() => log.Info(line), "Wren event");

    void OnGameThread(string line, string next) => frames.Post(() => { log.Info(line); log.Info(next); }, "Wren event");
}
