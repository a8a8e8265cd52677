using System.Reflection;
using Plumora.Engine.Core;
using Plumora.Platform.Analytics;
using Plumora.Platform.Json;
using Plumora.Platform.Logging;
using Plumora.Platform.Preferences;
using Plumora.Platform.Storage;

namespace Plumora.Game;

/// <summary>
/// The running game: its services, its world with the scenes registered and the game scene
/// loaded, and the lifecycle a host maps its window events onto.
/// </summary>
public sealed class PlumoraGame : IDisposable
{
    /// <summary>How long a quit waits for the file writer before it gives up (logged).</summary>
    public static readonly TimeSpan QuitWait = TimeSpan.FromSeconds(30);

    readonly List<IDisposable> owned = new();
    bool disposed;

    PlumoraGame(World world, GameContext context)
    {
        World = world;
        Context = context;
    }

    public World World { get; }
    public GameContext Context { get; }

    public static string Version =>
        typeof(PlumoraGame).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? "0.0.0";

    public static PlumoraGame Start(GameStartOptions options)
    {
        var folder = new DataFolder(options.DataDirectory);
        var files = options.Files ?? new LocalFileStore(folder);
        if (files.Root != folder.Path)
            throw new ArgumentException($"The file store works on {files.Root}, not on the data folder {folder.Path}.", nameof(options));
        var clock = options.Clock ?? TimeProvider.System;
        var owned = new List<IDisposable>();
        var log = options.Log;
        if (log == null)
        {
            var fileLog = new ConsoleFileLog(folder, clock);
            owned.Add(fileLog);
            log = fileLog;
        }
        // The ad networks, the web client and the other outside services are made while the store opens:
        // each takes a good part of the launch's time on its own.
        var outsideOwned = new List<IDisposable>();
        var outsideBuilding = Task.Run(() => OutsideWorld.Build(options, files, log, clock, outsideOwned));
        var writer = new BackgroundWriter(log);
        var backups = new BackupStore(files, clock, log);
        SqlitePreferences prefs;
        StoreRecovery? recovery;
        try
        {
            prefs = StoreOpening.Open(files, backups, log, clock, [economy.Save_Values.FileName],
                (name, path) => economy.Backup_Keeper.Problem_With_Copy(files, name, path), out recovery);
        }
        catch
        {
            // What was made meanwhile goes with the failed start.
            try { outsideBuilding.Wait(); } catch (AggregateException) { }
            foreach (var made in outsideOwned.AsEnumerable().Reverse()) made.Dispose();
            writer.Dispose();
            foreach (var made in owned.AsEnumerable().Reverse()) made.Dispose();
            throw;
        }
        owned.Add(prefs);
        // Disposed before the store: every queued save, backup and checkpoint finishes first.
        owned.Add(writer);
        prefs.CheckpointOn(writer);
        var analytics = options.Analytics;
        if (analytics == null)
        {
            // Disposed before the writer, which it hands its lines to: the last ones are written by the dispose.
            var local = new LocalAnalytics(folder, clock, log, writer);
            owned.Add(local);
            analytics = local;
        }
        var outside = outsideBuilding.GetAwaiter().GetResult();
        owned.AddRange(outsideOwned);

        var context = new GameContext
        {
            Prefs = prefs,
            Json = new JsonCodec(log),
            Clock = clock,
            Log = log,
            Analytics = analytics,
            Files = files,
            Backups = backups,
            Store_Recovery = recovery,
            Writer = writer,
            Version = Version,
            Maker_Site = options.MakerSite,
            Web = outside.Web,
            Browser = outside.Browser,
            Notifications = outside.Notifications,
            Vibration = outside.Vibration,
            AdClients = outside.AdClients,
            ScreenAwake = outside.ScreenAwake,
            Clipboard = options.Clipboard ?? new Plumora.Platform.Device.LocalClipboard(),
            Import_At_Start = options.Import,
        };
        var world = new World(new EngineLogAdapter(log), options.RandomSeed)
        {
            ScreenSize = options.ScreenSize,
            ThrowOnComponentError = options.ThrowOnComponentError,
        };
        context.AttachTo(world);
        var game = new PlumoraGame(world, context);
        game.owned.AddRange(owned);
        scenes.GameScenes.Register(world);
        world.Scenes.LoadScene(options.StartScene);
        return game;
    }

    public void Step(float deltaSeconds) => World.Step(deltaSeconds);

    /// <summary>The window was minimised: everything that must survive is stored now.</summary>
    public void GoToBackground() => World.GoToBackground();

    /// <summary>The window was restored: focus is heard before the pause ends, so the offline pay measures from the minimise.</summary>
    public void ComeBack() => World.ComeBack();

    /// <summary>The player closes the game: background first, then quit; returns once the quit save and backup are on disk.</summary>
    public void Quit()
    {
        World.Quit();
        if (!Context.Writer.WaitUntilIdle(QuitWait))
            Context.Log.Error($"The game closes while files are still being written after {QuitWait.TotalSeconds:0} s; the last of them may be lost.");
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        for (int i = owned.Count - 1; i >= 0; i--) owned[i].Dispose();
    }
}
