namespace Plumora.Platform.Ads;

public enum AdFormat
{
    /// <summary>A full-screen ad between moments of play; may be closed at any time.</summary>
    Interstitial,
    /// <summary>A video watched for a reward; closing it before its end forgoes the reward.</summary>
    RewardedVideo,
}

/// <summary>How a shown ad left the screen.</summary>
public enum AdViewEnd
{
    /// <summary>The clip ran to its end (then the player closed it, or it closed by itself).</summary>
    Watched,
    /// <summary>The player closed it before the clip's end.</summary>
    ClosedEarly,
}

/// <summary>One ad to put on screen.</summary>
/// <param name="Network">The network's name as the player reads it on the ad.</param>
/// <param name="Length">How long the clip runs.</param>
/// <param name="Ended">Called once when the ad leaves the screen.</param>
/// <param name="Clicked">Called when the player presses the ad's "learn more"; the game stays open.</param>
public sealed record AdShowing(string Network, AdFormat Format, TimeSpan Length, Action<AdViewEnd> Ended, Action? Clicked = null);

/// <summary>A banner strip: which network, how large, where.</summary>
public sealed record AdBannerShowing(string Network, string Size, string Position);
