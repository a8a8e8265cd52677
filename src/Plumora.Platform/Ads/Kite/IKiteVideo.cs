namespace Plumora.Platform.Ads.Kite;

public enum KiteShowResult { Failed = 0, Skipped = 1, Finished = 2 }

/// <summary>
/// Kite Video, the video network: after <see cref="Initialize"/> its placements ("video",
/// "rewardedVideo") load by themselves and load again after every show.
/// </summary>
public interface IKiteVideo
{
    bool IsSupported { get; }
    bool IsInitialized { get; }

    void Initialize(string gameId);

    bool IsReady(string placementId);

    /// <summary>Shows the placement's video; <paramref name="result"/> hears how it ended (Failed at once when it was not ready).</summary>
    void Show(string placementId, Action<KiteShowResult>? result = null);
}
