using System.Runtime.CompilerServices;
using Plumora.Engine.Core;
using Plumora.Platform.Ads;
using Plumora.Platform.Analytics;
using Plumora.Platform.Device;
using Plumora.Platform.Json;
using Plumora.Platform.Logging;
using Plumora.Platform.Preferences;
using Plumora.Platform.Storage;
using Plumora.Platform.Time;
using Plumora.Platform.Web;

namespace Plumora.Game;

/// <summary>The local services one running game uses: the store, JSON, clock, log, analytics and data folder.</summary>
public sealed class GameContext
{
    [RunStatic] static readonly ConditionalWeakTable<World, GameContext> byWorld = new();

    public required IPreferences Prefs { get; init; }
    public required IJson Json { get; init; }
    public required IClock Clock { get; init; }
    public required ILog Log { get; init; }
    public required LocalAnalytics Analytics { get; init; }
    public required DataFolder Folder { get; init; }
    /// <summary>The game's version string, as reported to analytics.</summary>
    public required string Version { get; init; }

    // The outside world: the network, the browser, the phone's reminders and haptics, the ad networks.
    public required IWebClient Web { get; init; }
    public required IBrowser Browser { get; init; }
    public required ILocalNotifications Notifications { get; init; }
    public required IVibration Vibration { get; init; }
    /// <summary>Empty when no ad network is installed: the game then shows no ads.</summary>
    public required IAdNetworks Ads { get; init; }

    public static GameContext Of(World world)
        => byWorld.TryGetValue(world, out var c) ? c : throw new InvalidOperationException("This world runs no game.");

    internal void AttachTo(World world) => byWorld.AddOrUpdate(world, this);
}
