/*
 * Starts the game, sends it a signal once it has saved, and checks that it ends with exit code 0
 * and a matching save and backup. The wait for GameFolder.Started comes first, because an earlier
 * signal could arrive before there is a whole board to compare.
 */
namespace Plumora.Desktop.Tests.Process;

/// <summary>A closing signal closes the game as its window does: background, save, backup, quit, exit 0.</summary>
public sealed class QuitSignalProcessTests
{
    static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    [Theory]
    [InlineData(RunningDesktop.SIGTERM)]
    [InlineData(RunningDesktop.SIGINT)]
    [InlineData(RunningDesktop.SIGHUP)]
    public void A_headless_game_quits_with_its_save_and_backup(int signal)
    {
        using var folder = new TempFolder();
        // The frame count is set very high so that the signal, not the frame limit, ends the run.
        using var game = DesktopProcess.Start(["--headless", "--frames", "100000000", "--data-dir", folder.Path], NoDisplay);
        game.WaitUntil(() => GameFolder.Started(folder.Path), "its first board save");

        game.Signal(signal);
        var r = game.WaitForExit(60);

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Errors}");
        // Lines of a .NET stack trace begin with this text, so a printed exception fails the test
        // even when the exit code is 0.
        Assert.DoesNotContain("   at ", r.Errors + r.Output);
        GameFolder.AssertQuitSavedAndBackedUp(folder.Path);
    }

    [WindowFact]
    public void A_game_in_its_window_quits_with_its_save_and_backup()
    {
        using var folder = new TempFolder();
        using var game = DesktopProcess.Start(["--data-dir", folder.Path, "--skip-launch"]);
        game.WaitUntil(() => GameFolder.Started(folder.Path), "its first board save", timeoutSeconds: 90);

        game.Signal(RunningDesktop.SIGTERM);
        var r = game.WaitForExit(60);

        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Errors}");
        GameFolder.AssertQuitSavedAndBackedUp(folder.Path);
    }
}
