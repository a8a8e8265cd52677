using Plumora.Platform.Ads;
using Plumora.Platform.Ads.Kite;

namespace Plumora.Testing;

/// <summary>Kite Video as a test drives it: a placement is ready while the test says so, and again after each show.</summary>
public sealed class ScriptedKite(ScriptedAdScreen screen) : IKiteVideo
{
    public readonly HashSet<string> Ready = new();
    public string? GameId;

    public bool IsSupported => true;
    public bool IsInitialized => GameId != null;

    public void Initialize(string gameId) => GameId = gameId;

    public bool IsReady(string placementId) => Ready.Contains(placementId);

    public void Show(string placementId, Action<KiteShowResult>? result = null)
    {
        if (!IsReady(placementId)) { result?.Invoke(KiteShowResult.Failed); return; }
        screen.Present(new AdShowing("Kite Video", AdFormat.RewardedVideo, TimeSpan.FromSeconds(15),
            end => result?.Invoke(end == AdViewEnd.Watched ? KiteShowResult.Finished : KiteShowResult.Skipped)));
    }
}
