using Plumora.Engine.Core;

namespace Plumora.Game;

/// <summary>
/// The running game: its world with the scenes registered and the game scene loaded, and the
/// lifecycle a host maps its window events onto.
/// </summary>
public sealed class PlumoraGame : IDisposable
{
    PlumoraGame(World world) => World = world;

    public World World { get; }

    public static PlumoraGame Start(GameStartOptions options)
    {
        var world = new World(options.Log, options.RandomSeed)
        {
            ScreenSize = options.ScreenSize,
            ThrowOnComponentError = options.ThrowOnComponentError,
        };
        var game = new PlumoraGame(world);
        scenes.GameScenes.Register(world);
        world.Scenes.LoadScene(scenes.GameScenes.GameSceneName);
        return game;
    }

    public void Step(float deltaSeconds) => World.Step(deltaSeconds);

    /// <summary>The window was minimised: everything that must survive is stored now.</summary>
    public void GoToBackground() => World.SendApplicationPause(true);

    /// <summary>The window was restored.</summary>
    public void ComeBack()
    {
        World.SendApplicationPause(false);
        World.SendApplicationFocus(true);
    }

    /// <summary>The player closes the game: background first, then quit.</summary>
    public void Quit()
    {
        if (!World.IsPaused) World.SendApplicationPause(true);
        World.SendApplicationQuit();
    }

    public void Dispose() { }
}
