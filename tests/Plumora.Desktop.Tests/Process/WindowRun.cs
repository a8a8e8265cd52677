/*
 * Runs the program in a window on the first read of Result or ShotPath, so that tests sharing the
 * object share one run and skipped ones open no window.
 */
namespace Plumora.Desktop.Tests.Process;

/// <summary>One real window run shared by the screenshot checks: 180 frames, then a screenshot.</summary>
public sealed class WindowRun : IDisposable
{
    readonly TempFolder folder = new();
    readonly Lazy<(DesktopProcess.Result Result, string Shot)> run;

    public WindowRun()
    {
        // Lazy also keeps an exception from the run, such as a timeout, and throws it again on
        // later reads instead of starting the program anew.
        run = new Lazy<(DesktopProcess.Result, string)>(() =>
        {
            var shot = Path.Combine(folder.Path, "shot.png");
            var data = Path.Combine(folder.Path, "data");
            var result = DesktopProcess.Run(["--data-dir", data, "--skip-launch", "--frames", "180", "--screenshot", shot], timeoutSeconds: 120);
            return (result, shot);
        });
    }

    public DesktopProcess.Result Result => run.Value.Result;
    public string ShotPath => run.Value.Shot;

    public void Dispose() => folder.Dispose();
}
