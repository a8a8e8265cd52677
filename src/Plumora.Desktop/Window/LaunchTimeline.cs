using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Plumora.Desktop.Window;

/// <summary>
/// Marks along the way to the first frame, in milliseconds since the process started, for the
/// log's launch line: where the launch spends its time (the runtime, the window, the fonts, the art).
/// </summary>
public sealed class LaunchTimeline
{
    readonly long startTimestamp = Stopwatch.GetTimestamp();
    readonly double startAfterLaunch = LaunchFigures.SinceLaunch();
    readonly StringBuilder marks = new();
    readonly Lock gate = new();

    /// <summary>Milliseconds since the process started.</summary>
    public double Now => startAfterLaunch + Stopwatch.GetElapsedTime(startTimestamp).TotalMilliseconds;

    public void Mark(string what)
    {
        var now = Now;
        lock (gate)
        {
            if (marks.Length > 0) marks.Append(", ");
            marks.Append(string.Format(CultureInfo.InvariantCulture, "{0} {1:0}", what, now));
        }
    }

    public string Line()
    {
        lock (gate)
            return string.Format(CultureInfo.InvariantCulture, "launch: timeline in ms after launch: game code runs {0:0}, {1}", startAfterLaunch, marks);
    }
}
