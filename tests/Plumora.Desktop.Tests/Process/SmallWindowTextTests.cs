namespace Plumora.Desktop.Tests.Process;

/// <summary>The game in a window 480 pixels tall, where the HUD is drawn at a quarter of its reference size.</summary>
public sealed class SmallWindowTextTests(SmallWindowTextTests.Run run) : IClassFixture<SmallWindowTextTests.Run>
{
    public sealed class Run : IDisposable
    {
        readonly TempFolder folder = new();
        readonly Lazy<(DesktopProcess.Result Result, string Shot)> run;

        public Run()
        {
            run = new Lazy<(DesktopProcess.Result, string)>(() =>
            {
                var shot = Path.Combine(folder.Path, "small.png");
                var data = Path.Combine(folder.Path, "data");
                var result = DesktopProcess.Run(["--size", "270x480", "--data-dir", data, "--skip-launch", "--frames", "120", "--screenshot", shot], timeoutSeconds: 120);
                return (result, shot);
            });
        }

        public DesktopProcess.Result Result => run.Value.Result;
        public string ShotPath => run.Value.Shot;

        public void Dispose() => folder.Dispose();
    }

    static readonly (int R, int G, int B) Ink = (0x2D, 0x5F, 0x8A);

    [WindowFact]
    public void The_income_caption_keeps_letters_a_reader_can_make_out()
    {
        Assert.True(run.Result.ExitCode == 0, $"exit {run.Result.ExitCode}\n{run.Result.Output}\n{run.Result.Errors}");
        using var shot = new ScreenshotImage(run.ShotPath);
        Assert.Equal((270, 480), (shot.Width, shot.Height));
        var caption = shot.Elements.Single(e => e.Name == "Per_Sec_Caption");

        // The rows of the caption's rectangle (and a little around it) that hold its ink.
        int top = int.MaxValue, bottom = int.MinValue;
        int x0 = (int)caption.X, x1 = (int)(caption.X + caption.W), y0 = (int)caption.Y - 3, y1 = (int)(caption.Y + caption.H) + 3;
        for (int y = Math.Max(0, y0); y < Math.Min(shot.Height, y1); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(shot.Width, x1); x++)
                if (ScreenshotImage.Difference(shot.Pixel(x, y), Ink) < 90) { top = Math.Min(top, y); bottom = Math.Max(bottom, y); }
        Assert.True(bottom >= top, "the caption shows no ink");
        // The dark core of an 11 px line's capitals is 6 px tall; scaled down with the HUD it would be 5.
        Assert.True(bottom - top + 1 >= 6, $"the capitals of INCOME are {bottom - top + 1} px tall");
    }
}
