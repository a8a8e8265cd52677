using System.Numerics;
using System.Runtime.InteropServices;
using Plumora.Desktop.Art;
using Plumora.Desktop.Gallery;
using Plumora.Desktop.Icons;
using Plumora.Desktop.Play;
using Plumora.Desktop.Rendering.TestScene;
using Plumora.Engine.Core;
using Plumora.Game;
using Plumora.Platform.Logging;
using Plumora.Platform.Storage;
using Raylib_cs;

namespace Plumora.Desktop.Window;

/// <summary>Reads the options and runs the game (or the renderer's test scene) headless or in its window.</summary>
public static class DesktopProgram
{
    public static int Run(string[] args, TextWriter output, TextWriter errors) => Run(args, Console.In, output, errors);

    /// <param name="input">Answers to the questions <c>--restore-backup</c> asks.</param>
    public static int Run(string[] args, TextReader input, TextWriter output, TextWriter errors)
    {
        var timeline = new LaunchTimeline();
        var options = CommandLine.TryParse(args, out var error);
        if (options == null)
        {
            errors.WriteLine(error);
            errors.WriteLine();
            errors.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Help)
        {
            output.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.Version)
        {
            output.WriteLine("Plumora " + PlumoraGame.Version);
            return 0;
        }
        if (options.WriteIcons != null) return WriteIcons(options.WriteIcons, output, errors);

        // From here a closing signal asks the game to close as its window would; nothing ends half-saved.
        using var signals = QuitSignals.Listen();

        PlayScript? play = null;
        if (options.PlayScript != null)
        {
            play = ReadPlay(options.PlayScript, errors);
            if (play == null) return 2;
        }

        // Before the data folder is made, so a launch that cannot open its window leaves nothing behind.
        if (!options.Headless && !options.RestoreBackup && DisplayCheck.Problem() is { } problem)
        {
            errors.WriteLine(problem);
            return 2;
        }

        var folderArgs = options.DataDirectory == null ? Array.Empty<string>() : new[] { DataFolder.ArgumentName, options.DataDirectory };
        var dataDirectory = Path.GetFullPath(DataFolder.ResolvePath(folderArgs, Environment.GetEnvironmentVariable));
        if (DataFolderCheck.PathProblem(dataDirectory) is { } pathProblem) return Refuse(pathProblem, 2, options, errors);
        DataFolder folder;
        try
        {
            folder = new DataFolder(dataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return Refuse(DataFolderCheck.CreateProblem(dataDirectory, e), 2, options, errors);
        }

        // The game and a restore own the folder for as long as they run; the galleries and the test scene only log there.
        bool ownsFolder = options.RestoreBackup || (options.Gallery == null && !options.RenderTest);
        DataFolderLock? folderLock = null;
        if (ownsFolder)
        {
            folderLock = DataFolderLock.TryTake(folder, out var refusal, out var lockDetail);
            if (folderLock == null)
                return refusal == DataFolderLockRefusal.InUse
                    ? Refuse(DataFolderCheck.AlreadyRunning(folder.Path, options.RestoreBackup), AlreadyRunningExit, options, errors)
                    : Refuse(DataFolderCheck.AccessProblem(folder) ?? $"Plumora cannot lock its data folder {folder.Path}: {lockDetail}", 2, options, errors);
        }
        // Held until the program returns; the OS lets go of it if the process dies first.
        using var heldLock = folderLock;
        if (ownsFolder && DataFolderCheck.AccessProblem(folder) is { } accessProblem) return Refuse(accessProblem, 2, options, errors);

        if (options.RestoreBackup) return RestoreBackupCommand.Run(folder, input, output, errors);

        // The console gets one line per problem; the log file keeps the stack traces.
        using var gameLog = new ConsoleFileLog(folder.File(ConsoleFileLog.RelativePath), TimeProvider.System, Console.Out, consoleStackTraces: false);
        // First, so every run in the log says which build wrote what follows.
        gameLog.Info(StartLine(dataDirectory));
        var log = new EngineLogAdapter(gameLog);
        signals.Heard = name => gameLog.Info($"{name}: the game closes as when its window is closed.");
        using var feedServer = options.FeedFolder != null && options.Gallery == null && !options.RenderTest ? StartFeedServer(options.FeedFolder, gameLog) : null;
        if (options.FeedFolder != null && feedServer == null && options.Gallery == null && !options.RenderTest)
            return Refuse($"Plumora cannot serve the feed folder {Path.GetFullPath(options.FeedFolder)}: it is not a folder it can read.", 2, options, errors);
        var feedHost = feedServer?.Host ?? options.FeedHost;
        Func<Vector2, IWindowSession> start = options switch
        {
            { Gallery: GalleryPage.Birds } => size => SceneSession.Start(BirdGallery.Name, BirdGallery.Build, log, size),
            { Gallery: GalleryPage.World } => size => SceneSession.Start(WorldGallery.Name, WorldGallery.Build, log, size),
            { Gallery: GalleryPage.Hud } => size => SceneSession.Start(HudGallery.Name, HudGallery.Build, log, size),
            { RenderTest: true } => size => SceneSession.Start(RenderTestScene.Name, RenderTestScene.Build, log, size, RenderTestScene.RandomSeed),
            // Without a window there is no one to answer the consent panel: a headless run times the game scene itself.
            { Headless: true } or { SkipLaunch: true } => size => GameStartException.Wrap(dataDirectory, () => GameSession.Start(dataDirectory, gameLog, size, Game.scenes.GameScenes.GameSceneName, options.AdsMode, options.ImportFile, feedHost)),
            _ => size => GameStartException.Wrap(dataDirectory, () => GameSession.Start(dataDirectory, gameLog, size, adsMode: options.AdsMode, importFile: options.ImportFile, feedHost: feedHost)),
        };
        try
        {
            if (options.Headless) return HeadlessRun.Run(options, start, output, signals);
            return RunWindow(options, start, log, output, errors, play, dataDirectory, signals, timeline);
        }
        catch (GameStartException e)
        {
            gameLog.Error(e.Message, e.InnerException);
            // The game's window opened before the game failed to start: the notice takes its place.
            if (!options.Headless && Raylib.IsWindowReady()) Raylib.CloseWindow();
            return Refuse(e.Message, 2, options, errors);
        }
    }

    static FeedFolderServer? StartFeedServer(string folder, ILog log)
    {
        try { return new FeedFolderServer(folder, log); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Net.Sockets.SocketException)
        {
            log.Error($"feeds: the folder {folder} cannot be served", e);
            return null;
        }
    }

    /// <summary>The log's first line of a run: the version, the system and the data folder.</summary>
    public static string StartLine(string dataDirectory)
        => $"Plumora {PlumoraGame.Version} starts on {RuntimeInformation.RuntimeIdentifier} ({RuntimeInformation.FrameworkDescription}), data folder {dataDirectory}";

    static int WriteIcons(string folder, TextWriter output, TextWriter errors)
    {
        try
        {
            foreach (var path in IconSet.Write(folder)) output.WriteLine(path);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"Plumora cannot write its icons into '{folder}': {e.Message}");
            return 2;
        }
    }

    /// <summary>Exit code of a copy that found the game already running on its data folder.</summary>
    public const int AlreadyRunningExit = 3;

    static int RunWindow(DesktopOptions options, Func<Vector2, IWindowSession> start, IEngineLog log, TextWriter output, TextWriter errors,
        PlayScript? play, string dataDirectory, QuitSignals signals, LaunchTimeline timeline)
    {
        timeline.Mark("window run");
        // The game paints the launch screens' few pictures before its first frame and the rest behind them;
        // the galleries paint the whole set up front; the test scene shows only a few pictures.
        bool game = !options.RenderTest && options.Gallery == null && !options.SkipLaunch;
        Func<IReadOnlyList<(Engine.Rendering.Sprite, float)>>? prepaint = options.RenderTest ? null : game ? GamePictures.Launch : GamePictures.Sprites;
        var background = game ? new BackgroundArt(GamePictures.Sprites, Game.scenes.GameScenes.GameSceneName) : null;
        Func<World, Func<string, bool>, IInputScript>? startPlay = null;
        if (play != null)
        {
            var shots = Path.GetFullPath(options.PlayOutput ?? Path.Combine(dataDirectory, "shots"));
            startPlay = (world, saveShot) => new PlayRunner(play, world, shots, saveShot, log);
        }
        return new GameWindow(options, start, log, output, prepaint, startPlay, () => signals.Requested, background, timeline).Run();
    }

    /// <summary>
    /// The program cannot go on: one sentence on stderr and, when the game would have had a window,
    /// in a small window of its own (a player who started it from the desktop sees no console).
    /// </summary>
    static int Refuse(string sentence, int exitCode, DesktopOptions options, TextWriter errors)
    {
        errors.WriteLine(sentence);
        bool wouldOpenWindow = !options.Headless && !options.RestoreBackup && options.PlayScript == null;
        if (wouldOpenWindow && DisplayCheck.Problem() == null) NoticeWindow.Show(sentence, options, errors);
        return exitCode;
    }

    /// <summary>Reads and checks a play script before the window opens; null (and why, line by line) when it cannot run.</summary>
    static PlayScript? ReadPlay(string path, TextWriter errors)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"Plumora cannot read the play script '{path}': {e.Message}");
            return null;
        }
        var play = PlayScript.Parse(text, out var problems);
        foreach (var problem in problems) errors.WriteLine($"{path}: {problem}");
        return play;
    }
}
