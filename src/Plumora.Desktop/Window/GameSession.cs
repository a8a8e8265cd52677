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

    /// <param name="startScene">The start of the launch, unless told (a headless run measures the game scene itself).</param>
    public static GameSession Start(string dataDirectory, ILog gameLog, Vector2 screenSize,
        string startScene = Game.scenes.GameScenes.StartSceneName, string? adsMode = null, string? importFile = null, Uri? feedHost = null)
    {
        // The window's screen stays on while the game runs; it lets go when the session ends.
        var screen = new LocalScreenAwake(gameLog);
        try
        {
            return new(PlumoraGame.Start(new GameStartOptions
            {
                StartScene = startScene,
                DataDirectory = dataDirectory,
                Log = gameLog,
                ScreenSize = screenSize,
                RandomSeed = 0,
                AdsMode = adsMode,
                Clipboard = new RaylibClipboard(),
                Import = importFile == null ? null : SaveFileReader.Read(importFile),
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
    public Platform.Preferences.IPreferences Prefs => game.Context.Prefs;
    public void Dispose()
    {
        game.Dispose();
        screen.Dispose();
    }
}
