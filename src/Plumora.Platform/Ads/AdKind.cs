namespace Plumora.Platform.Ads;

public enum AdKind
{
    /// <summary>A strip along the edge of the view, shown until hidden.</summary>
    Banner,
    /// <summary>A full-screen ad between moments of play.</summary>
    Interstitial,
    /// <summary>A full-screen video the player chooses to watch for a reward.</summary>
    RewardedVideo,
}
