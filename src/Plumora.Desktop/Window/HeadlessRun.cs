using System.Diagnostics;
using System.Globalization;
using Plumora.Engine.Core;
using Plumora.Game;
using Plumora.Platform.Logging;

namespace Plumora.Desktop.Window;

/// <summary>Runs the game without a window, frame by frame at 1/60 s, and reports what a frame costs.</summary>
public static class HeadlessRun
{
    public const float FrameSeconds = 1f / 60f;

    public static int Run(DesktopOptions options, string dataDirectory, ILog gameLog, IEngineLog log, TextWriter output)
    {
        using var game = PlumoraGame.Start(new GameStartOptions
        {
            DataDirectory = dataDirectory,
            Log = gameLog,
            ScreenSize = Letterbox.Fit(options.Width, options.Height).Size,
            RandomSeed = 0,
        });

        var stats = new FrameStats(options.Frames);
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < options.Frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            game.Step(FrameSeconds);
            stats.Add(FrameStats.Milliseconds(start, Stopwatch.GetTimestamp()));
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        game.Quit();

        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "frames: {0}, mean update: {1:0.000} ms, p95: {2:0.000} ms, allocated/frame: {3} B",
            options.Frames, stats.Mean, stats.Percentile(0.95), allocated / options.Frames));
        return 0;
    }
}
