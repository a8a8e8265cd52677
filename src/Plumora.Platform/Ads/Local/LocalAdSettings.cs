namespace Plumora.Platform.Ads.Local;

/// <summary>
/// How the local ad networks behave: how long a load takes, how often it fills, how long the clips
/// run and how often Heron's server answers a reward check. Times are in seconds.
/// </summary>
public sealed record LocalAdSettings
{
    /// <summary>The shortest time a load takes.</summary>
    public double LoadSeconds { get; init; } = 1;
    /// <summary>Up to this much more, at random, on top of <see cref="LoadSeconds"/>.</summary>
    public double LoadSpreadSeconds { get; init; }
    /// <summary>The share of loads that fill, from 0 (none) to 1 (every one).</summary>
    public double FillRate { get; init; } = 1;
    public double RewardedClipSeconds { get; init; } = 5;
    public double InterstitialClipSeconds { get; init; } = 3;
    /// <summary>The share of watched Heron videos whose reward the network's server confirms, 0 to 1.</summary>
    public double ServerAnswerRate { get; init; } = 1;
    /// <summary>Seeds the networks' dice; 0 picks a new seed each run.</summary>
    public int Seed { get; init; }

    /// <summary>Why these settings cannot be used, or null when they can.</summary>
    public string? Problem()
    {
        if (!(LoadSeconds is >= 0 and <= 600)) return $"loadSeconds {LoadSeconds} is not between 0 and 600";
        if (!(LoadSpreadSeconds is >= 0 and <= 600)) return $"loadSpreadSeconds {LoadSpreadSeconds} is not between 0 and 600";
        if (!(FillRate is >= 0 and <= 1)) return $"fillRate {FillRate} is not between 0 and 1";
        if (!(RewardedClipSeconds is >= 1 and <= 120)) return $"rewardedClipSeconds {RewardedClipSeconds} is not between 1 and 120";
        if (!(InterstitialClipSeconds is >= 1 and <= 120)) return $"interstitialClipSeconds {InterstitialClipSeconds} is not between 1 and 120";
        if (!(ServerAnswerRate is >= 0 and <= 1)) return $"serverAnswerRate {ServerAnswerRate} is not between 0 and 1";
        return null;
    }
}
