/*
 * Starts the built desktop program as a child process with chosen arguments and checks its exit
 * code, its printed output and the files it leaves on disk. Every test goes through
 * DesktopProcess.Run, which blocks until the child ends, so the assertions see complete output and
 * a finished data folder. The runs share one environment with the display variables taken out, so
 * what the test machine has set there does not reach the child. Tests that touch the disk each
 * take a TempFolder of their own and so do not disturb one another.
 */
using System.Text.RegularExpressions;

namespace Plumora.Desktop.Tests.Process;

/// <summary>The program's behaviour without a window: help, bad options, no display, headless runs.</summary>
public sealed class CommandLineProcessTests
{
    /// <summary>
    /// A null value makes DesktopProcess.Start remove the variable, which the child would otherwise
    /// inherit from the test run; an empty string would set it instead.
    /// </summary>
    static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    [Fact]
    public void Help_prints_usage_and_exits_zero()
    {
        var r = DesktopProcess.Run(["--help"], NoDisplay);
        Assert.Equal(0, r.ExitCode);
        Assert.Contains("Usage: Plumora.Desktop", r.Output);
        Assert.Contains("--screenshot", r.Output);
    }

    [Fact]
    public void Version_prints_the_games_version_and_a_run_starts_its_log_with_it()
    {
        var version = Plumora.Game.PlumoraGame.Version;
        Assert.Matches(@"^\d+\.\d+\.\d+", version);
        var r = DesktopProcess.Run(["--version"], NoDisplay);
        Assert.Equal(0, r.ExitCode);
        Assert.Equal("Plumora " + version, r.Output.Trim());

        using var data = new TempFolder();
        // Both runs use the same data folder, so the second has to append to the first one's log
        // for two start lines to be found.
        Assert.Equal(0, DesktopProcess.Run(["--headless", "--frames", "2", "--data-dir", data.Path], NoDisplay).ExitCode);
        Assert.Equal(0, DesktopProcess.Run(["--headless", "--frames", "2", "--data-dir", data.Path], NoDisplay).ExitCode);
        // Each run's first line names the build, so a player's log says which version wrote it.
        var log = File.ReadAllLines(Path.Combine(data.Path, "logs", "plumora.log"));
        // Each line is paired with its index so that its position can be checked too: index 0
        // shows that nothing is logged before the first start line.
        var starts = log.Select((line, at) => (line, at)).Where(l => l.line.Contains("INFO Plumora " + version + " starts on ", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, starts.Count);
        Assert.Equal(0, starts[0].at);
        Assert.Contains(" data folder " + data.Path, starts[1].line);
    }

    [Fact]
    public void Write_icons_writes_the_set_and_refuses_a_folder_it_cannot_make()
    {
        using var temp = new TempFolder();
        var icons = Path.Combine(temp.Path, "icons");
        var r = DesktopProcess.Run(["--write-icons", icons], NoDisplay);
        Assert.Equal(0, r.ExitCode);
        Assert.True(File.Exists(Path.Combine(icons, "plumora.ico")));
        Assert.True(File.Exists(Path.Combine(icons, "plumora.icns")));
        Assert.True(File.Exists(Path.Combine(icons, "plumora-512.png")));

        // A plain file stands where the parent folder should be, so the icons folder cannot be
        // created whatever rights the user has, root included.
        var blocked = Path.Combine(temp.Path, "a-file");
        File.WriteAllText(blocked, "");
        var refused = DesktopProcess.Run(["--write-icons", Path.Combine(blocked, "icons")], NoDisplay);
        Assert.Equal(2, refused.ExitCode);
        Assert.Contains("Plumora cannot write its icons into", refused.Errors);
    }

    [Fact]
    public void Unknown_option_prints_usage_and_exits_two()
    {
        var r = DesktopProcess.Run(["--fly"], NoDisplay);
        Assert.Equal(2, r.ExitCode);
        Assert.Contains("Unknown option '--fly'", r.Errors);
        Assert.Contains("Usage: Plumora.Desktop", r.Errors);
    }

    [Fact]
    public void Without_a_display_it_explains_and_exits_two_instead_of_crashing()
    {
        using var data = new TempFolder();
        var r = DesktopProcess.Run(["--data-dir", data.Path, "--frames", "5"], NoDisplay);
        Assert.Equal(2, r.ExitCode);
        Assert.Contains("Plumora needs a display; none was found (DISPLAY is not set).", r.Errors);
    }

    [Fact]
    public void A_launch_without_a_display_leaves_no_data_folder_behind()
    {
        using var temp = new TempFolder();
        // This path is only named, not created: TempFolder makes its own folder at once, and the
        // check needs one that did not exist before the launch.
        var data = Path.Combine(temp.Path, "fresh");
        var r = DesktopProcess.Run(["--data-dir", data], NoDisplay);
        Assert.Equal(2, r.ExitCode);
        Assert.False(Directory.Exists(data), "the data folder was created by a launch that could not open its window");
    }

    [Fact]
    public void Headless_run_steps_the_game_and_reports_timings()
    {
        using var data = new TempFolder();
        var r = DesktopProcess.Run(["--headless", "--frames", "120", "--data-dir", data.Path], NoDisplay);
        // Assert.True is used for its message: a failed run then shows what the child wrote to its
        // error stream.
        Assert.True(r.ExitCode == 0, r.Errors);
        // Multiline lets ^ and $ match at line breaks, so the timing line may stand anywhere in
        // the output but must be complete.
        Assert.Matches(new Regex(@"^frames: 120, mean update: \d+\.\d+ ms, p95: \d+\.\d+ ms, allocated/frame: \d+ B$", RegexOptions.Multiline), r.Output);
    }

    [Fact]
    public void Headless_render_test_steps_the_test_scene_instead_of_the_game()
    {
        using var data = new TempFolder();
        var r = DesktopProcess.Run(["--render-test", "--headless", "--frames", "30", "--data-dir", data.Path], NoDisplay);
        Assert.True(r.ExitCode == 0, r.Errors);
        Assert.Contains("frames: 30, mean update:", r.Output);
        // The game was never started: it would have written its save and preferences.
        Assert.DoesNotContain(Directory.GetFiles(data.Path, "*", SearchOption.AllDirectories), f => !f.Contains("log", StringComparison.OrdinalIgnoreCase));
    }
}
