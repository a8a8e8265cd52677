/*
 * Writes small play scripts, passes them to the program with --play and checks the exit code, the
 * messages and the saved shots. A script that plays through exits 0, a step that fails while
 * playing exits 1, and a script that is faulty or cannot be read exits 2. The two refusal tests
 * need no window and run with the display variables removed.
 */
using System.Text.Json;

namespace Plumora.Desktop.Tests.Process;

/// <summary>Play scripts run by the program: checked before the window opens, then played in the real window.</summary>
public sealed class PlayWindowTests
{
    [WindowFact]
    public void A_short_play_hatches_the_first_egg_saves_its_shot_and_exits_cleanly()
    {
        using var folder = new TempFolder();
        var script = Path.Combine(folder.Path, "hatch.play");
        // The shot has a bare file name and no --play-out is given, so it is expected in the shots
        // folder under the data folder.
        File.WriteAllText(script, "wait for egg\nwait 1\ntap egg\nwait for bird 1\nwait 0.5\nshot hatched.png\n");
        var data = Path.Combine(folder.Path, "data");
        var r = DesktopProcess.Run(["--data-dir", data, "--play", script], timeoutSeconds: 120);

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Output}\n{r.Errors}");
        var shot = Path.Combine(data, "shots", "hatched.png");
        Assert.True(File.Exists(shot), r.Output);
        Assert.True(File.Exists(shot + ".json"));
        using (var image = new ScreenshotImage(shot)) Assert.Equal((540, 960), (image.Width, image.Height));
        // The save holds one JSON object per line, so it is parsed line by line and not as one
        // document.
        var lines = File.ReadAllLines(Path.Combine(data, "savedata.json")).Where(l => l.Length > 0).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        // The line with id 1 must have its bird and no longer its egg; a save taken before the
        // hatching fails here.
        Assert.Contains(lines, l => l.GetProperty("Bird_Child").GetBoolean() && !l.GetProperty("Egg").GetBoolean() && l.GetProperty("id").GetInt32() == 1);
    }

    [WindowFact]
    public void A_play_whose_target_is_missing_exits_one_with_the_line_and_a_shot_of_the_moment()
    {
        using var folder = new TempFolder();
        var script = Path.Combine(folder.Path, "lost.play");
        File.WriteAllText(script, "wait 0.5\ntap bird 4\nshot never.png\n");
        var shots = Path.Combine(folder.Path, "shots");
        var r = DesktopProcess.Run(["--data-dir", Path.Combine(folder.Path, "data"), "--play", script, "--play-out", shots], timeoutSeconds: 120);

        Assert.True(r.ExitCode == 1, $"exit {r.ExitCode}\n{r.Output}\n{r.Errors}");
        Assert.Contains("play: line 2 ('tap bird 4') failed: no bird of breed 4 on the board", r.Output);
        Assert.True(File.Exists(Path.Combine(shots, "failed-line-2.png")));
        Assert.False(File.Exists(Path.Combine(shots, "never.png")));
    }

    [Fact]
    public void A_script_with_wrong_lines_is_refused_before_any_window_opens()
    {
        using var folder = new TempFolder();
        var script = Path.Combine(folder.Path, "typo.play");
        File.WriteAllText(script, "wait 1\ntapp egg\nwheel\n");
        var r = DesktopProcess.Run(["--data-dir", Path.Combine(folder.Path, "data"), "--play", script],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(2, r.ExitCode);
        Assert.Contains($"{script}: line 2: unknown command 'tapp'", r.Errors);
        Assert.Contains($"{script}: line 3: wheel needs", r.Errors);
        // With no display either, the script's errors must be the ones reported, which shows that
        // the script is checked before a window is tried.
        Assert.DoesNotContain("needs a display", r.Errors);
    }

    [Fact]
    public void A_missing_script_is_named_in_the_error()
    {
        using var folder = new TempFolder();
        var script = Path.Combine(folder.Path, "none.play");
        var r = DesktopProcess.Run(["--data-dir", Path.Combine(folder.Path, "data"), "--play", script],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(2, r.ExitCode);
        Assert.Contains($"Plumora cannot read the play script '{script}'", r.Errors);
    }
}
