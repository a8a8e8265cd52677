/*
 * Checks that a game session and a plain scene session treat window events alike. WindowEvents
 * drives either one through IWindowSession, and a probe component in its world writes down the
 * callbacks it receives, so the two journals can be compared with one expected list. A separate
 * test covers what SceneSession.Start sets up.
 */
using System.Numerics;
using Plumora.Desktop.Tests.Process;
using Plumora.Desktop.Window;
using Plumora.Engine.Core;
using Plumora.Platform.Logging;

namespace Plumora.Desktop.Tests.Window;

public sealed class SessionTests
{
    /// <summary>
    /// Records callbacks in order of arrival, with their arguments, so a swapped or doubled call
    /// shows up in the list.
    /// </summary>
    sealed class LifecycleProbe : Behaviour
    {
        public readonly List<string> Journal = new();
        protected override void OnApplicationPause(bool paused) => Journal.Add($"pause {paused}");
        protected override void OnApplicationFocus(bool focused) => Journal.Add($"focus {focused}");
        protected override void OnApplicationQuit() => Journal.Add("quit");
    }

    static List<string> WindowEvents(IWindowSession session)
    {
        var probe = new GameObject(session.World, "probe").AddComponent<LifecycleProbe>();
        session.Step(1 / 60f);
        // Gives a focus but no pause callback, as nothing was paused; this is the first "focus
        // True" expected.
        session.ComeBack();       // restored without having been minimised
        session.GoToBackground();
        session.GoToBackground(); // a second minimise report pauses nothing twice
        session.ComeBack();
        // Quitting from the foreground pauses first, which accounts for the last "pause True"
        // before "quit".
        session.Quit();
        return probe.Journal;
    }

    [Fact]
    public void A_plain_scene_hears_window_events_exactly_as_the_game_does()
    {
        using var data = new TempFolder();
        using var game = GameSession.Start(data.Path, new MemoryLog(), new Vector2(540, 960), Game.scenes.GameScenes.GameSceneName);
        using var scene = SceneSession.Start("Empty", (_, _) => { }, NullEngineLog.Instance, new Vector2(540, 960));

        // Coming back: focus first, then the pause ends, so the time away is still measured from the minimise.
        var expected = new[] { "focus True", "pause True", "focus True", "pause False", "pause True", "quit" };
        Assert.Equal(expected, WindowEvents(game));
        Assert.Equal(expected, WindowEvents(scene));
    }

    [Fact]
    public void A_scene_session_loads_its_scene_at_the_view_size_it_was_given()
    {
        // Counts the builder's calls: the scene must be built once, and already by the time Start
        // returns.
        var built = 0;
        using var s = SceneSession.Start("Probe", (w, scene) => { built++; new GameObject(w, "thing"); }, NullEngineLog.Instance, new Vector2(400, 700));
        Assert.Equal(1, built);
        Assert.Equal("Probe", s.World.Scenes.ActiveScene.name);
        Assert.Equal(new Vector2(400, 700), s.World.ScreenSize);
        Assert.NotNull(s.World.Find("thing"));
    }
}
