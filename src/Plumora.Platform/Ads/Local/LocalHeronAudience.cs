using Plumora.Platform.Ads.Heron;

namespace Plumora.Platform.Ads.Local;

/// <summary>Heron Audience on this machine: simulated fill and load times from the settings, ads shown on the game's ad screen.</summary>
public sealed class LocalHeronAudience : IHeronAudience
{
    public const string NetworkName = "Heron Audience";

    readonly AdLibrary library;

    internal LocalHeronAudience(AdLibrary library) => this.library = library;

    public IHeronInterstitialAd CreateInterstitial(string placementId) => new LocalHeronInterstitialAd(library, placementId);

    public IHeronRewardedVideoAd CreateRewardedVideo(string placementId) => new LocalHeronRewardedVideoAd(library, placementId);

    public IHeronNativeAd CreateNativeAd(string placementId) => new LocalHeronNativeAd(library, placementId);
}
