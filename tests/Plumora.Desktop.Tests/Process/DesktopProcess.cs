using System.Diagnostics;

namespace Plumora.Desktop.Tests.Process;

/// <summary>Runs the built desktop program as a child process and collects what it printed.</summary>
public static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>The desktop program's assembly, copied next to the tests by the project reference.</summary>
    public static string DllPath => Path.Combine(AppContext.BaseDirectory, "Plumora.Desktop.dll");

    public static Result Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, int timeoutSeconds = 90)
    {
        using var p = Start(args, environment);
        return p.WaitForExit(timeoutSeconds);
    }

    /// <summary>Starts the program and leaves it running; <paramref name="launcher"/> is a command (and its arguments) put before dotnet.</summary>
    public static RunningDesktop Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, IReadOnlyList<string>? launcher = null)
    {
        var argList = args.ToList();
        var info = new ProcessStartInfo(launcher is { Count: > 0 } ? launcher[0] : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        if (launcher is { Count: > 0 })
        {
            foreach (var a in launcher.Skip(1)) info.ArgumentList.Add(a);
            info.ArgumentList.Add("dotnet");
        }
        info.ArgumentList.Add(DllPath);
        foreach (var a in argList) info.ArgumentList.Add(a);
        if (environment != null)
            foreach (var (k, v) in environment)
                if (v == null) info.Environment.Remove(k); else info.Environment[k] = v;

        var p = System.Diagnostics.Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start.");
        return new RunningDesktop(p, string.Join(' ', argList));
    }
}
