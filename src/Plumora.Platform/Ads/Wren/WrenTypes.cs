namespace Plumora.Platform.Ads.Wren;

public enum WrenBannerSize { Banner, MediumRectangle, IABBanner, Leaderboard, SmartBanner }

public enum WrenBannerPosition { Top = 0, Bottom = 1, TopLeft = 2, TopRight = 3, BottomLeft = 4, BottomRight = 5, Center = 6 }

/// <summary>Targeting for one load; the game sends an empty one.</summary>
public sealed record WrenAdRequest(IReadOnlyList<string> Keywords)
{
    public static WrenAdRequest Empty { get; } = new(Array.Empty<string>());
}

/// <summary>Why a load failed, in the network's words.</summary>
public sealed class WrenAdFailedEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}

/// <summary>What a watched rewarded video earns, as the network's dashboard names it.</summary>
public sealed class WrenReward(double amount, string type) : EventArgs
{
    public double Amount { get; } = amount;
    public string Type { get; } = type;
}
