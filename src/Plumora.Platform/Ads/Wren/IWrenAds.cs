namespace Plumora.Platform.Ads.Wren;

/// <summary>
/// Wren Ads, the first network: banners, interstitials and one shared rewarded-video object.
/// Identifiers are the network's own strings ("wren-app-…", "wren-unit-…"); an empty one fails to load.
/// </summary>
public interface IWrenAds
{
    /// <summary>Starts the library for the application; ads load before it too.</summary>
    void Initialize(string appId);

    IWrenBanner CreateBanner(string adUnitId, WrenBannerSize size, WrenBannerPosition position);

    /// <summary>A fresh interstitial object; each one loads and shows once.</summary>
    IWrenInterstitial CreateInterstitial(string adUnitId);

    /// <summary>The one rewarded-video object of the library, the same on every read.</summary>
    IWrenRewardedVideo RewardedVideo { get; }
}
