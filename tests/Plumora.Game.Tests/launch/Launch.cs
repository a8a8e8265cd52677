using Plumora.Engine.Core;
using Plumora.Game.scenes;
using Plumora.Testing;

namespace Plumora.Game.Tests.launch;

/// <summary>A game started the way a player starts it, at the first scene, with frames counted in seconds.</summary>
sealed class Launch : IDisposable
{
    public GameHarness H { get; }

    Launch(GameHarness h) => H = h;

    /// <param name="agreed">Whether the player accepted the privacy policy on an earlier launch.</param>
    public static Launch Start(bool agreed = false, string? dataDir = null)
    {
        var h = GameHarness.Start(dataDir, startScene: GameScenes.StartSceneName);
        if (agreed) h.Prefs.SetInt(Plumora.Game.ui.TevraPrivacyPolicyController.PolicyAgreedKey, 1);
        return new Launch(h);
    }

    public string Scene => H.World.Scenes.ActiveScene.name;

    /// <summary>Steps frames until the condition holds; the seconds it took. Fails after <paramref name="limit"/> seconds.</summary>
    public float StepUntil(Func<bool> condition, float limit = 30)
    {
        int frames = 0;
        while (!condition())
        {
            if (frames * GameHarness.FrameTime > limit) throw new TimeoutException($"Still in '{Scene}' after {limit} s.");
            H.Step();
            frames++;
        }
        return frames * GameHarness.FrameTime;
    }

    public float StepUntilScene(string name, float limit = 30) => StepUntil(() => Scene == name, limit);

    public void Press(string button) => H.Click((RectTransform)H.FindObject(button).transform);

    public void Dispose() => H.Dispose();
}
