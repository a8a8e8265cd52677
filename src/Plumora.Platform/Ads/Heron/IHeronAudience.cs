namespace Plumora.Platform.Ads.Heron;

/// <summary>
/// Heron Audience, the second network: interstitials, rewarded videos and native ads, each a fresh
/// object per placement that loads once, shows once and is released by its owner.
/// </summary>
public interface IHeronAudience
{
    IHeronInterstitialAd CreateInterstitial(string placementId);
    IHeronRewardedVideoAd CreateRewardedVideo(string placementId);
    IHeronNativeAd CreateNativeAd(string placementId);
}
