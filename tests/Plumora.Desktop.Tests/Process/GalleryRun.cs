/*
 * Runs the program once per gallery, when its property is first read, and hands the same result
 * and screenshot path to later readers. The files share one temp folder, so screenshots must be
 * read before Dispose.
 */
namespace Plumora.Desktop.Tests.Process;

/// <summary>One window run of each art gallery at the default window size, shared by the gallery checks.</summary>
public sealed class GalleryRun : IDisposable
{
    readonly TempFolder folder = new();
    readonly Lazy<(DesktopProcess.Result Result, string Shot)> birds, world, hud;

    public GalleryRun()
    {
        // Lazy also keeps an exception: a run that throws fails every later reader without being
        // started again.
        birds = new(() => Run("--gallery", "birds.png"));
        world = new(() => Run("--gallery-world", "world.png"));
        hud = new(() => Run("--gallery-hud", "hud.png"));
    }

    (DesktopProcess.Result, string) Run(string option, string file)
    {
        var shot = Path.Combine(folder.Path, file);
        var data = Path.Combine(folder.Path, "data-" + file);
        return (DesktopProcess.Run([option, shot, "--data-dir", data], timeoutSeconds: 120), shot);
    }

    public (DesktopProcess.Result Result, string Shot) Birds => birds.Value;
    public (DesktopProcess.Result Result, string Shot) World => world.Value;
    public (DesktopProcess.Result Result, string Shot) Hud => hud.Value;

    public void Dispose() => folder.Dispose();
}
