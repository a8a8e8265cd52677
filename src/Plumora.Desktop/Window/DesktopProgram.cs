using System.Numerics;
using Plumora.Desktop.Art;
using Plumora.Desktop.Gallery;
using Plumora.Desktop.Play;
using Plumora.Desktop.Rendering.TestScene;
using Plumora.Game;
using Plumora.Platform.Logging;
using Plumora.Platform.Storage;

namespace Plumora.Desktop.Window;

/// <summary>Reads the options and runs the game (or the renderer's test scene) headless or in its window.</summary>
public static class DesktopProgram
{
    public static int Run(string[] args, TextWriter output, TextWriter errors) => Run(args, Console.In, output, errors);

    /// <param name="input">Answers to the questions <c>--restore-backup</c> asks.</param>
    public static int Run(string[] args, TextReader input, TextWriter output, TextWriter errors)
    {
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
        DataFolder folder;
        try
        {
            folder = new DataFolder(dataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            errors.WriteLine($"Plumora cannot use the data folder '{dataDirectory}': {e.Message}");
            return 2;
        }

        if (options.RestoreBackup) return RestoreBackupCommand.Run(folder, input, output, errors);

        using var gameLog = new ConsoleFileLog(folder, TimeProvider.System);
        var log = new EngineLogAdapter(gameLog);
        Func<Vector2, IWindowSession> start = options switch
        {
            { Gallery: GalleryPage.Birds } => size => SceneSession.Start(BirdGallery.Name, BirdGallery.Build, log, size),
            { Gallery: GalleryPage.World } => size => SceneSession.Start(WorldGallery.Name, WorldGallery.Build, log, size),
            { Gallery: GalleryPage.Hud } => size => SceneSession.Start(HudGallery.Name, HudGallery.Build, log, size),
            { RenderTest: true } => size => SceneSession.Start(RenderTestScene.Name, RenderTestScene.Build, log, size, RenderTestScene.RandomSeed),
            _ => size => GameSession.Start(dataDirectory, gameLog, size),
        };
        if (options.Headless) return HeadlessRun.Run(options, start, output);

        // The test scene shows only a few pictures; everything else paints the game's whole set up front.
        var prepaint = options.RenderTest ? null : GamePictures.Sprites();
        Func<Engine.Core.World, Func<string, bool>, IInputScript>? startPlay = null;
        if (play != null)
        {
            var shots = Path.GetFullPath(options.PlayOutput ?? Path.Combine(dataDirectory, "shots"));
            startPlay = (world, saveShot) => new PlayRunner(play, world, shots, saveShot, log);
        }
        return new GameWindow(options, start, log, output, prepaint, startPlay).Run();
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
