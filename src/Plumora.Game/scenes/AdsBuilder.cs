using Plumora.Engine.Core;
using Plumora.Game.ads;

namespace Plumora.Game.scenes;

/// <summary>
/// The ad door and its two Heron adapters on one object, with the identifiers of our three
/// networks: interstitial sequence 0 (Wren, else the house promotion; the run's first request is
/// let go), the three rewarded networks, no banner; the house promotion's template and the maker's
/// ad-settings switch.
/// </summary>
internal static class AdsBuilder
{
    public const string WrenApp = "wren-app-plumora";
    public const string WrenBannerUnit = "wren-unit-banner";
    public const string WrenInterstitialUnit = "wren-unit-interstitial";
    public const string WrenRewardedUnit = "wren-unit-rewarded";
    public const string KiteGame = "kite-game-plumora";
    public const string HeronInterstitialPlacement = "heron-placement-interstitial";
    public const string HeronRewardedPlacement = "heron-placement-rewarded";
    public const string HeronNativePlacement = "heron-placement-native";

    public static TevraSdk Build(World w)
    {
        var go = new GameObject(w, "Ads");
        var sdk = go.AddComponent<TevraSdk>();
        sdk.TevraCrossPromo = CrossPromoBuilder.Build;
        sdk.fbInterstitialAd = go.AddComponent<FBInterstitialAd>();
        sdk.fbRewardedVideoAd = go.AddComponent<FBRewardedVideoAd>();
        sdk.adSequences =
        [
            new AdSequence { adSequence = [AdNetwork.ADMOBINTERSTITIAL, AdNetwork.TEVRAINTERSTITIAL], skipFirst = true },
        ];
        sdk.RewPriority = new AdSequence { adSequence = [AdNetwork.ADMOBREWARDEDVIDEO, AdNetwork.UnityRewardedVideo, AdNetwork.FBRewardedVideo] };
        sdk.admobBanner = false;
        sdk.gpMoreFunURL = StoreLinks.MoreGames;
        sdk.gpAdmobAppID = WrenApp;
        sdk.gpAdmobBannerID = WrenBannerUnit;
        sdk.gpAdmobInterstitialID = WrenInterstitialUnit;
        sdk.gpAdmobRewardedID = WrenRewardedUnit;
        sdk.gpUnityAdsID = KiteGame;
        sdk.gpFbInterstitialID = HeronInterstitialPlacement;
        sdk.gpFbRewardedID = HeronRewardedPlacement;

        // The maker's switch for this game's ads; until its feed says otherwise they are on.
        new GameObject(w, "TevraServerAds").AddComponent<TevraServerAds>().adsEnabling = true;
        return sdk;
    }
}
