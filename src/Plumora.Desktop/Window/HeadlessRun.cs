using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Plumora.Desktop.Window;

/// <summary>Runs the game (or the test scene) without a window, frame by frame at 1/60 s, and reports what a frame costs.</summary>
public static class HeadlessRun
{
    public const float FrameSeconds = 1f / 60f;

    /// <param name="signals">A closing signal ends the run early, with the same quit as the last frame's.</param>
    public static int Run(DesktopOptions options, Func<Vector2, IWindowSession> startSession, TextWriter output, QuitSignals? signals = null)
    {
        using var session = startSession(Letterbox.Fit(options.Width, options.Height).Size);

        var stats = new FrameStats(options.Frames);
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        int frames = 0;
        for (; frames < options.Frames && signals?.Requested != true && !session.World.QuitAsked; frames++)
        {
            var start = Stopwatch.GetTimestamp();
            session.Step(FrameSeconds);
            stats.Add(FrameStats.Milliseconds(start, Stopwatch.GetTimestamp()));
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        session.Quit();
        if (frames == 0) return 0;

        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "frames: {0}, mean update: {1:0.000} ms, p95: {2:0.000} ms, allocated/frame: {3} B",
            frames, stats.Mean, stats.Percentile(0.95), allocated / frames));
        return 0;
    }
}
