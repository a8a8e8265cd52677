using System.Numerics;
using Plumora.Platform.Ads;
using Plumora.Platform.Analytics;
using Plumora.Platform.Device;
using Plumora.Platform.Logging;
using Plumora.Platform.Storage;
using Plumora.Platform.Web;

namespace Plumora.Game;

/// <summary>What a host (window, test, benchmark) decides when it starts the game.</summary>
public sealed class GameStartOptions
{
    /// <summary>Folder holding prefs.db, savedata.json, analytics.jsonl and logs/.</summary>
    public required string DataDirectory { get; init; }
    /// <summary>The log; by default the console and a rolling file in the data folder.</summary>
    public ILog? Log { get; init; }
    /// <summary>The clock; by default the system's. Tests inject one they can move.</summary>
    public TimeProvider? Clock { get; init; }
    /// <summary>The data folder's files; by default the local disk. Tests inject one that can fail.</summary>
    public IFileStore? Files { get; init; }
    /// <summary>The analytics sinks; by default they append to analytics.jsonl in the data folder.</summary>
    public IAnalytics? Analytics { get; init; }
    /// <summary>Size of the game view in pixels.</summary>
    public Vector2 ScreenSize { get; init; } = new(540, 960);
    /// <summary>0 picks a random seed.</summary>
    public int RandomSeed { get; init; }
    /// <summary>The scene the game opens with: the start of the launch (consent, loading) unless told otherwise.</summary>
    public string StartScene { get; init; } = scenes.GameScenes.StartSceneName;
    /// <summary>The maker's web site, where the privacy policy is read.</summary>
    public Uri MakerSite { get; init; } = new(DefaultMakerSite);
    public const string DefaultMakerSite = "https://plumora.games";
    /// <summary>Tests want component failures to fail loudly.</summary>
    public bool ThrowOnComponentError { get; init; }

    // The outside world. Each left null is built locally and owned by the game; an injected one stays the host's.
    /// <summary>The maker's web host; null keeps the game offline (every web request fails as no network).</summary>
    public Uri? WebHost { get; init; }
    public IWebClient? Web { get; init; }
    public IBrowser? Browser { get; init; }
    public ILocalNotifications? Notifications { get; init; }
    public IVibration? Vibration { get; init; }
    /// <summary>By default none: the game shows no ads.</summary>
    public IAdNetworks? Ads { get; init; }
}
