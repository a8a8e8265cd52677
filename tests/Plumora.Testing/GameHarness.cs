using Plumora.Platform.Ads;
using Plumora.Platform.Ads.Local;
using System.Numerics;
using System.Text.Json;
using Plumora.Engine.Core;
using Plumora.Engine.Input;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;
using Microsoft.Extensions.Time.Testing;
using Plumora.Game;
using Plumora.Platform.Logging;
using Plumora.Platform.Preferences;
using Plumora.Platform.Storage;

namespace Plumora.Testing;

/// <summary>
/// Runs the real game headless: the real scenes on a temporary data folder, an injected clock
/// that moves with the frames (in a fixed time zone, so a test runs the same everywhere), frames
/// stepped at a fixed time, pointer and touch input at world or screen points, and the lifecycle
/// events a window would send.
/// </summary>
public sealed partial class GameHarness : IDisposable
{
    public const float FrameTime = 1f / 60f;
    public static readonly Vector2 ViewSize = new(540, 960);

    /// <summary>Local time when a test starts, unless it says otherwise.</summary>
    public static readonly DateTime StartTime = new(2026, 12, 23, 9, 0, 0);

    /// <summary>The tests' local time zone: an hour ahead of UTC all year, whatever the machine's zone.</summary>
    public static readonly TimeZoneInfo TimeZone =
        TimeZoneInfo.CreateCustomTimeZone("Plumora test time", TimeSpan.FromHours(1), "Plumora test time", "Plumora test time");

    readonly bool ownsFolder;
    readonly int seed;

    readonly AdClients? scriptedAds;

    GameHarness(string dataDir, bool ownsFolder, FakeTimeProvider clock, IFileStore files, int seed, string adsPreset, AdClients? scriptedAds, string startScene, Uri? webHost)
    {
        WebHost = webHost;
        this.scriptedAds = scriptedAds;
        StartScene = startScene;
        DataDir = dataDir;
        this.ownsFolder = ownsFolder;
        Clock = clock;
        Files = files;
        this.seed = seed;
        Log = new MemoryLog();
        Browser = new RecordingBrowser(Log);
        Vibrations = new RecordingVibration(Log, clock);
        // Inline on the harness's clock: a load ends, and its events arrive, inside the step that passes its time.
        LocalAds = new LocalAdNetworks(new LiveAdSettings(LocalAdPresets.ByName(adsPreset) with { Seed = seed }), clock, Log, AdEventDelivery.Inline);
        Game = Launch();
    }

    public string DataDir { get; }
    /// <summary>The scene each launch opens with: the game scene, unless a test starts at the launch.</summary>
    public string StartScene { get; set; }
    /// <summary>The maker's web host the game reads its feeds from (a local server in a test); null: offline.</summary>
    public Uri? WebHost { get; }
    /// <summary>The game's one clock; its local time is in <see cref="TimeZone"/>.</summary>
    public FakeTimeProvider Clock { get; }
    /// <summary>The data folder's files as the game sees them.</summary>
    public IFileStore Files { get; }
    public MemoryLog Log { get; }
    /// <summary>Links the game opened; no real browser starts in a test.</summary>
    public RecordingBrowser Browser { get; }
    /// <summary>Every buzz the game asked of the device, across restarts.</summary>
    public RecordingVibration Vibrations { get; }
    /// <summary>The three local ad networks the game talks to, kept across restarts as a device keeps its libraries.</summary>
    public LocalAdNetworks LocalAds { get; }
    /// <summary>The networks' clients and the screen slot, as the game sees them: the local networks, or the scripted ones a test gave.</summary>
    public AdClients AdClients => scriptedAds ?? LocalAds.Clients;
    /// <summary>What the next loads do: e.g. <c>h.AdSettings.FillAlways(false)</c> makes every load fail.</summary>
    public LiveAdSettings AdSettings => LocalAds.Settings;
    /// <summary>The clipboard the game copies to and pastes from.</summary>
    public RecordingClipboard Clipboard { get; } = new();
    public PlumoraGame Game { get; private set; }
    public World World => Game.World;
    public IPreferences Prefs => Game.Context.Prefs;

    /// <summary>Starts the game on a fresh temporary folder (or on <paramref name="dataDir"/>, kept afterwards).</summary>
    /// <param name="prepare">Runs on the folder before the game starts (seed a store or a save file).</param>
    /// <param name="now">Local time at the start; <see cref="StartTime"/> by default.</param>
    /// <param name="files">Wraps the real file store, e.g. in a <see cref="FailingFileStore"/>; kept across restarts.</param>
    /// <param name="ads">The local ad networks' preset: "fill" (every load fills after 1 s), "none" or "flaky".</param>
    /// <param name="adClients">Networks a test scripts itself (<see cref="ScriptedAds"/>), in place of the local ones.</param>
    /// <param name="webHost">The web host of the feeds, e.g. a <see cref="LocalHttpServer"/>; none keeps the game offline.</param>
    /// <param name="startScene">Where the game opens: straight in the game scene, or (<see cref="Plumora.Game.scenes.GameScenes.StartSceneName"/>) at the start of the launch.</param>
    public static GameHarness Start(string? dataDir = null, Action<string>? prepare = null, int seed = 7, DateTime? now = null,
        Func<IFileStore, IFileStore>? files = null, string ads = LocalAdPresets.FillName, AdClients? adClients = null,
        string startScene = Plumora.Game.scenes.GameScenes.GameSceneName, Uri? webHost = null)
    {
        bool owns = dataDir == null;
        dataDir ??= NewTempFolder();
        Directory.CreateDirectory(dataDir);
        prepare?.Invoke(dataDir);
        IFileStore store = new LocalFileStore(dataDir);
        if (files != null) store = files(store);
        return new GameHarness(dataDir, owns, NewClock(now ?? StartTime), store, seed, ads, adClients, startScene, webHost);
    }

    /// <summary>A clock that moves only when told, reading <paramref name="localTime"/> in <see cref="TimeZone"/>.</summary>
    public static FakeTimeProvider NewClock(DateTime localTime)
    {
        var local = DateTime.SpecifyKind(localTime, DateTimeKind.Unspecified);
        // The fake reads its start as UTC clock time, so it is given in UTC.
        var clock = new FakeTimeProvider(new DateTimeOffset(local, TimeZone.GetUtcOffset(local)).ToUniversalTime());
        clock.SetLocalTimeZone(TimeZone);
        return clock;
    }

    public static string NewTempFolder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "plumora-test-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>A sound device that plays nothing and lists what the game started on it.</summary>
    public RecordingAudio Audio { get; } = new();
    /// <summary>The window's screen the game keeps awake.</summary>
    public RecordingScreenAwake Screen { get; } = new();

    PlumoraGame Launch()
    {
        var game = Begin();
        game.World.Audio = Audio;
        return game;
    }

    PlumoraGame Begin() => PlumoraGame.Start(new GameStartOptions
    {
        ScreenAwake = Screen,
        DataDirectory = DataDir,
        Clock = Clock,
        Files = Files,
        Log = Log,
        Browser = Browser,
        Vibration = Vibrations,
        AdClients = AdClients,
        Clipboard = Clipboard,
        WebHost = WebHost,
        ScreenSize = ViewSize,
        RandomSeed = seed,
        StartScene = StartScene,
        ThrowOnComponentError = true,
    });

    // ---- time ----

    /// <summary>
    /// Whether each step lets the file writer catch up before it returns (the default), so a test
    /// reads from disk what its frames saved. Off, the writer runs at its own pace, as in a real run.
    /// </summary>
    public bool WriterKeepsUp { get; set; } = true;

    /// <summary>Steps frames at a fixed frame time; the local clock moves along.</summary>
    public void Step(int frames = 1, float frameTime = FrameTime)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(frameTime));
            World.Step(frameTime);
            if (WriterKeepsUp) WaitForWriter();
        }
    }

    /// <summary>Waits until the file writer has written everything handed to it (the harness's file readers do so first).</summary>
    public void WaitForWriter()
    {
        if (!Game.Context.Writer.WaitUntilIdle(TimeSpan.FromSeconds(30)))
            throw new TimeoutException("The file writer did not finish its work within 30 s.");
    }

    public void StepSeconds(float seconds, float frameTime = FrameTime)
        => Step(Math.Max(1, (int)MathF.Ceiling(seconds / frameTime - 1e-4f)), frameTime);

    /// <summary>Moves the local clock without running frames (time spent away); a negative span sets it back, as a player changing the clock would.</summary>
    public void MoveClock(TimeSpan span)
    {
        if (span >= TimeSpan.Zero) Clock.Advance(span);
        else Clock.AdjustTime(Clock.GetUtcNow() + span);
    }

    // ---- lifecycle ----

    public void GoToBackground() => Game.GoToBackground();
    public void ComeBack() => Game.ComeBack();
    public void SendFocus(bool focused) => World.SendApplicationFocus(focused);
    public void Quit() => Game.Quit();

    /// <summary>Closes the game the way a player does (quit) and starts it again on the same folder.</summary>
    public void Restart(bool quitFirst = true)
    {
        if (quitFirst) Game.Quit();
        Game.Dispose();
        Game = Launch();
    }

    /// <summary>Starts again as if the process had died: nothing is sent before the restart.</summary>
    public void RestartAfterCrash() => Restart(quitFirst: false);

    // ---- scenes ----

    /// <summary>A scene with nothing in it, to leave the game scene for and come back from.</summary>
    public const string EmptySceneName = "Harness Empty";

    /// <summary>Loads a scene by name; <see cref="EmptySceneName"/> is registered on first use.</summary>
    public void SwitchScene(string name)
    {
        if (name == EmptySceneName && World.Scenes.Entries.All(e => e.Name != name))
            World.Scenes.Register(name, (_, _) => { });
        World.Scenes.LoadScene(name);
    }

    // ---- pointer ----

    Camera MainCamera => Camera.FindMain(World) ?? throw new InvalidOperationException("The scene has no camera.");

    public Vector2 WorldToScreen(Vector3 world)
    {
        var s = MainCamera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public void MoveMouse(Vector2 screen) => World.Input.SetMousePosition(screen);

    public void PressScreen(Vector2 screen)
    {
        World.Input.SetMousePosition(screen);
        World.Input.SetMouseButton(0, true);
        Step();
    }

    public void DragScreen(Vector2 screen, int frames = 1)
    {
        World.Input.SetMousePosition(screen);
        Step(frames);
    }

    public void ReleaseScreen(Vector2 screen)
    {
        World.Input.SetMousePosition(screen);
        World.Input.SetMouseButton(0, false);
        Step();
    }

    public void ClickScreen(Vector2 screen)
    {
        PressScreen(screen);
        ReleaseScreen(screen);
    }

    public void PressWorld(Vector3 world) => PressScreen(WorldToScreen(world));
    public void DragWorld(Vector3 world, int frames = 1) => DragScreen(WorldToScreen(world), frames);
    public void ReleaseWorld(Vector3 world) => ReleaseScreen(WorldToScreen(world));

    /// <summary>Clicks the middle of a UI element.</summary>
    public void Click(RectTransform ui) => ClickScreen(ScreenCenterOf(ui));

    public static Vector2 ScreenCenterOf(RectTransform ui) => Plumora.Game.play.PlayBoard.CentreOf(ui);

    // ---- touches ----

    /// <summary>Puts a finger down or moves it (<paramref name="down"/>), or lifts it; seen on the next frame.</summary>
    public void Touch(int fingerId, Vector2 screen, bool down = true) => World.Input.SetTouch(fingerId, screen, down);

    public void CancelTouch(int fingerId) => World.Input.CancelTouch(fingerId);

    // ---- reading what the player and the files show ----

    public T Find<T>() where T : class => World.FindObjectOfType<T>(true) ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene.");

    /// <summary>The object of this name the player can see, or else a hidden one (several dialogs share button names).</summary>
    public GameObject FindObject(string name)
    {
        if (World.Find(name) is { } shown) return shown;
        foreach (var t in World.FindObjectsOfType<Transform>(true))
            if (t.gameObject.name == name) return t.gameObject;
        throw new InvalidOperationException($"No object named '{name}' in the scene.");
    }

    public string TextOf(string objectName) => FindObject(objectName).GetComponent<Text>()?.text
        ?? throw new InvalidOperationException($"'{objectName}' has no text.");

    public string FilePath(string name) => Path.Combine(DataDir, name);
    public bool FileExists(string name)
    {
        if (WriterKeepsUp) WaitForWriter();
        return File.Exists(FilePath(name));
    }
    public string ReadFile(string name)
    {
        if (WriterKeepsUp) WaitForWriter();
        return File.ReadAllText(FilePath(name));
    }
    public string[] ReadLines(string name)
    {
        if (WriterKeepsUp) WaitForWriter();
        return File.ReadAllLines(FilePath(name));
    }

    /// <summary>Every analytics line written so far, parsed.</summary>
    public List<JsonElement> AnalyticsEvents()
    {
        if (WriterKeepsUp) WaitForWriter();
        var path = FilePath("analytics.jsonl");
        if (!File.Exists(path)) return new();
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        var list = new List<JsonElement>();
        while (reader.ReadLine() is { } line)
            if (line.Length > 0) list.Add(JsonDocument.Parse(line).RootElement.Clone());
        return list;
    }

    public void Dispose()
    {
        Game.Dispose();
        LocalAds.Dispose();
        if (!ownsFolder) return;
        try { Directory.Delete(DataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
