/*
 * Checks how the screen is kept awake through a helper process on systems other than Windows.
 * LocalScreenAwake takes the function that starts the helper, so each test passes its own: one
 * that records the start, one that throws, and one that runs a shell command which fails. A
 * missing or failing helper must end in a log entry and Is_Kept_Awake being false, not in an
 * exception.
 */
using System.ComponentModel;
using System.Diagnostics;
using Plumora.Platform.Device;
using Plumora.Platform.Logging;

namespace Plumora.Platform.Tests;

public sealed class ScreenAwakeTests
{
    readonly MemoryLog log = new();

    [Fact]
    public void The_helper_is_started_once_and_is_tied_to_this_process()
    {
        if (OperatingSystem.IsWindows()) return;
        var launched = new List<ProcessStartInfo>();
        // Returning null means no process came back, yet the second Keep_Awake must still not
        // launch again.
        using var screen = new LocalScreenAwake(log, s => { launched.Add(s); return null; });
        screen.Keep_Awake();
        screen.Keep_Awake();

        var start = Assert.Single(launched);
        var pid = Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Looks only at the end of each argument, so the process id may stand alone or follow an
        // option name, as in "--pid=4321".
        Assert.Contains(start.ArgumentList, a => a.EndsWith(pid, StringComparison.Ordinal));
        Assert.False(start.UseShellExecute);
    }

    [Fact]
    public void A_system_without_the_helper_says_so_once_and_the_game_carries_on()
    {
        if (OperatingSystem.IsWindows()) return;
        // This is what Process.Start throws when the program does not exist; 2 is the system's "no
        // such file" code.
        using var screen = new LocalScreenAwake(log, _ => throw new Win32Exception(2, "No such file"));
        screen.Keep_Awake();
        screen.Keep_Awake();

        Assert.False(screen.Is_Kept_Awake);
        Assert.Single(log.Entries, e => e.Message.StartsWith("screen: cannot keep the screen awake here", StringComparison.Ordinal));
    }

    [Fact]
    public void A_helper_that_ends_at_once_lets_go_and_says_why()
    {
        if (!OperatingSystem.IsLinux()) return;
        // A stand-in for an inhibitor with no session bus to talk to: it fails and exits.
        using var screen = new LocalScreenAwake(log, _ =>
        {
            // Standard error is redirected because the text "no bus" must be read from it to
            // appear in the log message.
            var s = new ProcessStartInfo("sh") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            s.ArgumentList.Add("-c");
            s.ArgumentList.Add("echo 'no bus' >&2; exit 1");
            return Process.Start(s);
        });
        screen.Keep_Awake();
        // The helper's exit is noticed some time after the start, so the test polls; the
        // ten-second limit turns a hang into a failed assert.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (screen.Is_Kept_Awake && DateTime.UtcNow < until) Thread.Sleep(20);

        Assert.False(screen.Is_Kept_Awake);
        Assert.Contains(log.Entries, e => e.Message.Contains("let go (no bus)"));
    }
}
