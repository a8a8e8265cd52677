namespace Plumora.Game.ads;

/// <summary>One place an ad can come from; the value is what scene data stores in a sequence.</summary>
public enum AdNetwork
{
    /// <summary>Nothing; counts as shown, so it ends a sequence without an ad.</summary>
    EMPTY = 0,
    /// <summary>Wren Ads' interstitial.</summary>
    ADMOBINTERSTITIAL = 1,
    /// <summary>The house interstitial: our own promotion screen; always counts as shown.</summary>
    TEVRAINTERSTITIAL = 2,
    /// <summary>Wren Ads' rewarded video.</summary>
    ADMOBREWARDEDVIDEO = 3,
    /// <summary>Kite Video's plain video.</summary>
    UnityVideo = 4,
    /// <summary>Kite Video's rewarded video.</summary>
    UnityRewardedVideo = 5,
    /// <summary>Heron Audience's interstitial.</summary>
    FBInterstitial = 6,
    /// <summary>Heron Audience's rewarded video.</summary>
    FBRewardedVideo = 7,
}
