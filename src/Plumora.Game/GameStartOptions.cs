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
    /// <summary>The three ad networks' client libraries; by default the local ones, set up from ads.json and <see cref="AdsMode"/>.</summary>
    public AdClients? AdClients { get; init; }
    /// <summary>The local ad networks' preset ("fill", "none", "flaky"), over the one ads.json names; null keeps the file's.</summary>
    public string? AdsMode { get; init; }
    /// <summary>The screen to keep from sleeping while the game runs; by default none (a run without a window has no screen).</summary>
    public IScreenAwake? ScreenAwake { get; init; }
    /// <summary>By default a clipboard of the game's own.</summary>
    public IClipboard? Clipboard { get; init; }
    /// <summary>A saved game to import as the game starts (its text, or why the host could not read it).</summary>
    public Pending_Import? Import { get; init; }
}
