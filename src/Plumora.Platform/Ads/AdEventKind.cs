namespace Plumora.Platform.Ads;

public enum AdEventKind
{
    Loaded,
    FailedToLoad,
    /// <summary>The ad is on screen.</summary>
    Opened,
    /// <summary>The ad left the screen.</summary>
    Closed,
    /// <summary>A rewarded video was watched to the end: the player earns the reward.</summary>
    Rewarded,
    /// <summary>A rewarded video was closed early: no reward.</summary>
    Skipped,
}
