using System.Runtime.InteropServices;

namespace Plumora.Desktop.Tests.Process;

/// <summary>The desktop program started by <see cref="DesktopProcess.Start"/>, still running: signal it, kill it, wait for its end.</summary>
public sealed class RunningDesktop : IDisposable
{
    public const int SIGHUP = 1, SIGINT = 2, SIGTERM = 15;

    readonly System.Diagnostics.Process process;
    readonly string what;
    readonly Task<string> output;
    readonly Task<string> errors;

    internal RunningDesktop(System.Diagnostics.Process process, string what)
    {
        this.process = process;
        this.what = what;
        process.StandardInput.Close();
        output = process.StandardOutput.ReadToEndAsync();
        errors = process.StandardError.ReadToEndAsync();
    }

    public bool HasExited => process.HasExited;

    /// <summary>Sends a POSIX signal (kill(2)), as a terminal or a service manager would.</summary>
    public void Signal(int signal)
    {
        if (Kill(process.Id, signal) != 0) throw new InvalidOperationException($"kill({process.Id}, {signal}) failed: errno {Marshal.GetLastPInvokeError()}.");
    }

    /// <summary>SIGKILL: the process ends at once, nothing of its own runs.</summary>
    public void KillHard() => process.Kill(entireProcessTree: true);

    /// <summary>Waits for the end and returns what it printed; kills it and throws when it takes longer.</summary>
    public DesktopProcess.Result WaitForExit(int timeoutSeconds = 90)
    {
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"Plumora.Desktop {what} did not finish in {timeoutSeconds} s.");
        }
        process.WaitForExit();
        return new DesktopProcess.Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Waits until <paramref name="ready"/> holds while the program runs; throws (with what it printed) when it ends or takes too long.</summary>
    public void WaitUntil(Func<bool> ready, string what, int timeoutSeconds = 60)
    {
        var end = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (!ready())
        {
            if (process.HasExited) throw new InvalidOperationException($"Plumora.Desktop ended (exit {process.ExitCode}) before {what}: {errors.Result}");
            if (DateTime.UtcNow > end) throw new TimeoutException($"Plumora.Desktop did not get to {what} in {timeoutSeconds} s.");
            Thread.Sleep(50);
        }
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    static extern int Kill(int pid, int signal);
}
