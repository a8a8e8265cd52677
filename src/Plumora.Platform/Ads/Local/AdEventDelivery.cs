namespace Plumora.Platform.Ads.Local;

public enum AdEventDelivery
{
    /// <summary>Each library raises its events, in order, on a thread of its own, as a real client library does.</summary>
    OwnThread,
    /// <summary>Events are raised on the caller's thread (the timer's or the show's), for deterministic tests.</summary>
    Inline,
}
