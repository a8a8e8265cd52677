using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Game;
using Plumora.Platform.Device;
using Plumora.Platform.Logging;
using Plumora.Platform.Time;

namespace Plumora.Desktop.Window;

/// <summary>The game itself, with its own services and saved data.</summary>
public sealed class GameSession : IWindowSession
{
    readonly PlumoraGame game;
    readonly LocalScreenAwake screen;

    GameSession(PlumoraGame game, LocalScreenAwake screen)
    {
        this.game = game;
        this.screen = screen;
    }

    public static GameSession Start(string dataDirectory, ILog gameLog, Vector2 screenSize, string? adsMode = null, Uri? feedHost = null)
    {
        // The window's screen stays on while the game runs; it lets go when the session ends.
        var screen = new LocalScreenAwake(gameLog);
        try
        {
            return new(PlumoraGame.Start(new GameStartOptions
            {
                DataDirectory = dataDirectory,
                Log = gameLog,
                ScreenSize = screenSize,
                RandomSeed = 0,
                AdsMode = adsMode,
                WebHost = feedHost,
                // A play may step the local clock on (the time away from the game); otherwise it is the system clock.
                Clock = new ShiftedClock(TimeProvider.System),
                ScreenAwake = screen,
            }), screen);
        }
        catch
        {
            screen.Dispose();
            throw;
        }
    }

    public World World => game.World;
    public void Step(float deltaSeconds) => game.Step(deltaSeconds);
    public void GoToBackground() => game.GoToBackground();
    public void ComeBack() => game.ComeBack();
    public void Quit() => game.Quit();
    public Platform.Device.IVibration Vibration => game.Context.Vibration;
    public void Dispose()
    {
        game.Dispose();
        screen.Dispose();
    }
}
