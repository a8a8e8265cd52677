/*
 * Runs the renderer's test scene once, when Result or ShotPath is first read, and shares the
 * outcome with later readers. The screenshot lies in the temp folder, so it must be read before
 * Dispose.
 */
namespace Plumora.Desktop.Tests.Process;

/// <summary>One window run of the renderer's test scene: 90 frames, then a screenshot.</summary>
public sealed class RenderTestRun : IDisposable
{
    readonly TempFolder folder = new();
    readonly Lazy<(DesktopProcess.Result Result, string Shot)> run;

    public RenderTestRun()
    {
        run = new Lazy<(DesktopProcess.Result, string)>(() =>
        {
            var shot = Path.Combine(folder.Path, "render-test.png");
            var data = Path.Combine(folder.Path, "data");
            // The exit code is not judged here; readers must check Result before they open the
            // shot.
            var result = DesktopProcess.Run(["--render-test", "--data-dir", data, "--frames", "90", "--screenshot", shot], timeoutSeconds: 120);
            return (result, shot);
        });
    }

    public DesktopProcess.Result Result => run.Value.Result;
    public string ShotPath => run.Value.Shot;

    public void Dispose() => folder.Dispose();
}
