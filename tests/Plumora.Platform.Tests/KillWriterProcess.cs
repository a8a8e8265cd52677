using System.Diagnostics;

namespace Plumora.Platform.Tests;

/// <summary>
/// Runs the KillWriter helper as a child process, reads what it reports as done, and SIGKILLs it
/// mid-burst.
/// </summary>
public static class KillWriterProcess
{
    /// <summary>
    /// Starts the writer, waits until it has reported <paramref name="linesBeforeKill"/> lines, kills it
    /// hard and returns every complete line it printed (all of them finished before the kill).
    /// </summary>
    public static List<string> RunAndKill(int linesBeforeKill, params string[] args) => RunAndKill(linesBeforeKill, null, args);

    /// <summary>As above; <paramref name="atKill"/> runs just before the kill.</summary>
    public static List<string> RunAndKill(int linesBeforeKill, Action? atKill, params string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Plumora.Platform.KillWriter.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("Cannot start the writer");
        var stderr = new System.Text.StringBuilder();
        process.ErrorDataReceived += (_, e) => stderr.AppendLine(e.Data);
        process.BeginErrorReadLine();

        var lines = new List<string>();
        try
        {
            Assert.Equal("ready", process.StandardOutput.ReadLine());
            while (lines.Count < linesBeforeKill)
            {
                var line = process.StandardOutput.ReadLine();
                Assert.True(line is not null, "The writer stopped early: " + stderr);
                lines.Add(line!);
            }

            Assert.False(process.HasExited, "The writer finished before it could be killed");
        }
        finally
        {
            atKill?.Invoke();
            if (!process.HasExited)
            {
                process.Kill(); // SIGKILL on Unix: no finalizers, no dispose, no flush.
            }

            process.WaitForExit();
        }

        // Lines already in the pipe were printed before the kill; a cut-off last line is not counted.
        var rest = process.StandardOutput.ReadToEnd();
        var parts = rest.Split('\n');
        lines.AddRange(parts.Take(parts.Length - 1).Select(l => l.TrimEnd('\r')));
        return lines;
    }

    static string DotnetHost()
    {
        var fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromCli) && File.Exists(fromCli))
        {
            return fromCli;
        }

        var self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            return self;
        }

        return "dotnet";
    }
}
