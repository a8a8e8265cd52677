using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Scenes;

namespace Plumora.Desktop.Window;

/// <summary>
/// A plain world with one scene made by a builder and no game services; window events reach
/// it exactly as they reach the game (pause on minimise, unpause and focus on restore,
/// background then quit on close).
/// </summary>
public sealed class SceneSession : IWindowSession
{
    SceneSession(World world) => World = world;

    public World World { get; }

    public static SceneSession Start(string sceneName, Action<World, Scene> build, IEngineLog log, Vector2 screenSize, int randomSeed = 0)
    {
        var world = new World(log, randomSeed) { ScreenSize = screenSize };
        world.Scenes.Register(sceneName, build);
        world.Scenes.LoadScene(sceneName);
        return new SceneSession(world);
    }

    public void Step(float deltaSeconds) => World.Step(deltaSeconds);

    public void GoToBackground() => World.GoToBackground();
    public void ComeBack() => World.ComeBack();
    public void Quit() => World.Quit();

    public void Dispose() { }
}
