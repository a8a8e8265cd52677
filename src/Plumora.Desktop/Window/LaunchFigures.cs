using System.Diagnostics;
using System.Globalization;
using Plumora.Engine.Scenes;

namespace Plumora.Desktop.Window;

/// <summary>How the launch went: when the game scene came on show, and the longest frame of the screens before it.</summary>
public sealed class LaunchFigures(string? gameScene, Action<string> log)
{
    double gameSceneAfterLaunch;
    readonly FrameStats before = new(4096);

    /// <summary>Milliseconds since the process started.</summary>
    public static double SinceLaunch() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    public void SceneShown(Scene scene)
    {
        if (scene.name != gameScene || gameSceneAfterLaunch > 0) return;
        gameSceneAfterLaunch = SinceLaunch();
        log(string.Format(CultureInfo.InvariantCulture, "launch: the game scene is on show {0:0} ms after launch", gameSceneAfterLaunch));
    }

    /// <summary>One frame interval, counted while the launch screens show.</summary>
    public void Frame(string activeScene, double milliseconds)
    {
        if (gameScene == null || gameSceneAfterLaunch > 0 || activeScene == gameScene) return;
        before.Add(milliseconds);
    }

    /// <summary>The figures for <c>--stats</c>; null when nothing launched (a gallery, the test scene).</summary>
    public string? Line() => gameScene == null ? null : string.Format(CultureInfo.InvariantCulture,
        "launch: {0}; launch screens: {1} frames, longest {2:0.0} ms; frame interval p50 {3:0.0} ms, p95 {4:0.0} ms",
        // A run that ends on the consent panel never reaches the game.
        gameSceneAfterLaunch > 0 ? string.Format(CultureInfo.InvariantCulture, "game scene on show {0:0} ms after launch", gameSceneAfterLaunch) : "the game scene was not reached",
        before.Count, before.Percentile(1), before.Percentile(0.5), before.Percentile(0.95));
}
