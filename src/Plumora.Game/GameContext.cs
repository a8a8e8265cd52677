using System.Runtime.CompilerServices;
using Plumora.Engine.Core;
using Plumora.Platform.Ads;
using Plumora.Platform.Analytics;
using Plumora.Platform.Device;
using Plumora.Platform.Json;
using Plumora.Platform.Logging;
using Plumora.Platform.Preferences;
using Plumora.Platform.Storage;
using Plumora.Platform.Web;

namespace Plumora.Game;

/// <summary>The local services one running game uses: the store, JSON, clock, log, analytics, files and backups.</summary>
public sealed class GameContext
{
    [RunStatic] static readonly ConditionalWeakTable<World, GameContext> byWorld = new();

    public required IPreferences Prefs { get; init; }
    public required IJson Json { get; init; }
    /// <summary>Game time, web time-outs and ad load delays all read this one clock; local time through <c>LocalNow()</c>.</summary>
    public required TimeProvider Clock { get; init; }
    public required ILog Log { get; init; }
    public required IAnalytics Analytics { get; init; }
    /// <summary>The data folder's files: the board save, damaged copies, backups.</summary>
    public required IFileStore Files { get; init; }
    public required IBackups Backups { get; init; }
    /// <summary>What the start did for a store it found lost; the player is told once, then it is cleared.</summary>
    public StoreRecovery? Store_Recovery { get; set; }
    /// <summary>Where file work goes, off the game thread: board saves, backups, store checkpoints.</summary>
    public required IBackgroundWriter Writer { get; init; }
    /// <summary>The maker's web site (the privacy policy is read there).</summary>
    public required Uri Maker_Site { get; init; }
    /// <summary>The game's version string, as reported to analytics.</summary>
    public required string Version { get; init; }

    // The outside world: the network, the browser, the phone's reminders and haptics, the ad networks.
    public required IWebClient Web { get; init; }
    public required IBrowser Browser { get; init; }
    public required ILocalNotifications Notifications { get; init; }
    public required IVibration Vibration { get; init; }
    /// <summary>The client libraries of the three ad networks and the screen slot they show on.</summary>
    public required AdClients AdClients { get; init; }
    /// <summary>The window's screen, kept from sleeping while the game runs; none without a window.</summary>
    public required IScreenAwake ScreenAwake { get; init; }
    /// <summary>Where an exported game's text goes and an imported one comes from.</summary>
    public required IClipboard Clipboard { get; init; }
    /// <summary>A game to import once the game scene has started (the command line's --import), read by the host.</summary>
    public Pending_Import? Import_At_Start { get; set; }
    /// <summary>What to tell the player once the next scene is up (an import that reloaded the game); told once, then cleared.</summary>
    public (string Title, string Text)? Message_After_Load { get; set; }

    public static GameContext Of(World world)
        => byWorld.TryGetValue(world, out var c) ? c : throw new InvalidOperationException("This world runs no game.");

    internal void AttachTo(World world) => byWorld.AddOrUpdate(world, this);
}
