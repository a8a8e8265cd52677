using Plumora.Platform.Storage;
using Plumora.Platform.Time;

namespace Plumora.Platform.Logging;

/// <summary>
/// The engine log: every line goes to the console and to a rolling file (logs/plumora.log in the
/// data folder, about 1 MB per file, three old files kept). A failing disk never stops the game;
/// the log says so once on the console and keeps trying.
/// </summary>
public sealed class ConsoleFileLog : ILog, IDisposable
{
    public const string RelativePath = "logs/plumora.log";
    public const long DefaultMaxFileBytes = 1024 * 1024;
    public const int DefaultKeepOldFiles = 3;

    readonly object gate = new();
    readonly RollingFile file;
    readonly TextWriter? console;
    readonly TimeProvider clock;
    readonly bool consoleStackTraces;
    bool fileFailing;
    bool disposed;

    /// <summary>Logs to logs/plumora.log in the data folder and to the process console.</summary>
    public ConsoleFileLog(DataFolder folder, TimeProvider clock)
        : this(folder.File(RelativePath), clock, Console.Out)
    {
    }

    /// <param name="filePath">The live log file; old files get .1, .2, ... appended.</param>
    /// <param name="clock">Stamps each line with local time.</param>
    /// <param name="console">Where console lines go; null writes to the file only.</param>
    /// <param name="consoleStackTraces">False: the console gets an error's exception in one line, the file keeps the stack trace.</param>
    public ConsoleFileLog(
        string filePath,
        TimeProvider clock,
        TextWriter? console,
        long maxFileBytes = DefaultMaxFileBytes,
        int keepOldFiles = DefaultKeepOldFiles,
        bool consoleStackTraces = true)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        ArgumentNullException.ThrowIfNull(clock);
        file = new RollingFile(filePath, maxFileBytes, keepOldFiles);
        this.clock = clock;
        this.console = console;
        this.consoleStackTraces = consoleStackTraces;
    }

    public string FilePath => file.Path;

    public void Info(string message) => Write(LogLevel.Info, message, null);

    public void Warning(string message) => Write(LogLevel.Warning, message, null);

    public void Error(string message, Exception? exception = null) => Write(LogLevel.Error, message, exception);

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            file.Dispose();
        }
    }

    void Write(LogLevel level, string message, Exception? exception)
    {
        var now = clock.LocalNow();
        var line = LogFormat.Line(now, level, message ?? string.Empty, exception);
        lock (gate)
        {
            TryConsole(consoleStackTraces || exception is null ? line : LogFormat.Line(now, level, Brief(message, exception), null));
            if (disposed)
            {
                return;
            }

            try
            {
                file.Append(line + Environment.NewLine);
                fileFailing = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                file.Dispose();
                if (!fileFailing)
                {
                    fileFailing = true;
                    var what = "Cannot write the log file " + file.Path;
                    TryConsole(LogFormat.Line(clock.LocalNow(), LogLevel.Error, consoleStackTraces ? what : Brief(what, e), consoleStackTraces ? e : null));
                }
            }
        }
    }

    static string Brief(string? message, Exception exception) => $"{message} ({exception.GetType().Name}: {exception.Message})";

    void TryConsole(string line)
    {
        if (console is null)
        {
            return;
        }

        try
        {
            console.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A closed console must not take the game down.
        }
    }
}
