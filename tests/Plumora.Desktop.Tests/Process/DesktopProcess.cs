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
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(DllPath);
        foreach (var a in args) info.ArgumentList.Add(a);
        if (environment != null)
            foreach (var (k, v) in environment)
                if (v == null) info.Environment.Remove(k); else info.Environment[k] = v;

        using var p = System.Diagnostics.Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start.");
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"Plumora.Desktop {string.Join(' ', args)} did not finish in {timeoutSeconds} s.");
        }
        p.WaitForExit();
        return new Result(p.ExitCode, output.Result, errors.Result);
    }
}
