/*
 * Hands out Wren's ad objects, all working through the same library: each banner or interstitial
 * call makes a new one, while the rewarded video is made once in the constructor and shared.
 */
using Plumora.Platform.Ads.Wren;

namespace Plumora.Platform.Ads.Local;

/// <summary>Wren Ads on this machine: simulated fill and load times from the settings, ads shown on the game's ad screen.</summary>
public sealed class LocalWrenAds : IWrenAds
{
    public const string NetworkName = "Wren Ads";

    readonly AdLibrary library;
    readonly LocalWrenRewardedVideo rewarded;

    internal LocalWrenAds(AdLibrary library)
    {
        this.library = library;
        rewarded = new LocalWrenRewardedVideo(library);
    }

    public string? AppId { get; private set; }

    /// <summary>
    /// Only records the id and logs it. No ad object here checks it, and a repeated call replaces
    /// AppId.
    /// </summary>
    public void Initialize(string appId)
    {
        AppId = appId;
        library.Log.Info(string.IsNullOrEmpty(appId)
            ? $"{NetworkName}: started without an application id"
            : $"{NetworkName}: started for {appId}");
    }

    public IWrenBanner CreateBanner(string adUnitId, WrenBannerSize size, WrenBannerPosition position)
        => new LocalWrenBanner(library, adUnitId, size, position);

    public IWrenInterstitial CreateInterstitial(string adUnitId) => new LocalWrenInterstitial(library, adUnitId);

    public IWrenRewardedVideo RewardedVideo => rewarded;
}
