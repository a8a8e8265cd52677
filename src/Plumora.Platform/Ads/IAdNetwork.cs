namespace Plumora.Platform.Ads;

/// <summary>
/// One ad network: load an ad of a kind, wait for it to be ready, show it. Loading and showing
/// report through <see cref="EventRaised"/>, raised on the network's own thread; the game brings
/// every event onto the game thread before acting on it. For a rewarded video each network reports
/// <see cref="AdEventKind.Rewarded"/> or <see cref="AdEventKind.Skipped"/> in its own order
/// relative to <see cref="AdEventKind.Closed"/>.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Unique among the installed networks; the name analytics and settings use.</summary>
    string Name { get; }

    event Action<AdEvent>? EventRaised;

    /// <summary>Starts loading; ends in <see cref="AdEventKind.Loaded"/> or <see cref="AdEventKind.FailedToLoad"/>.</summary>
    void Load(AdKind kind);

    bool IsReady(AdKind kind);

    /// <summary>Shows a ready ad (then <see cref="AdEventKind.Opened"/>); false, and nothing happens, when none is ready.</summary>
    bool Show(AdKind kind);

    /// <summary>Takes a shown banner off the screen; nothing when none is shown.</summary>
    void HideBanner();
}
