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

    private readonly object _gate = new();
    private readonly RollingFile _file;
    private readonly TextWriter? _console;
    private readonly TimeProvider _clock;
    private bool _fileFailing;
    private bool _disposed;

    /// <summary>Logs to logs/plumora.log in the data folder and to the process console.</summary>
    public ConsoleFileLog(DataFolder folder, TimeProvider clock)
        : this(folder.File(RelativePath), clock, Console.Out)
    {
    }

    /// <param name="filePath">The live log file; old files get .1, .2, ... appended.</param>
    /// <param name="clock">Stamps each line with local time.</param>
    /// <param name="console">Where console lines go; null writes to the file only.</param>
    public ConsoleFileLog(
        string filePath,
        TimeProvider clock,
        TextWriter? console,
        long maxFileBytes = DefaultMaxFileBytes,
        int keepOldFiles = DefaultKeepOldFiles)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        ArgumentNullException.ThrowIfNull(clock);
        _file = new RollingFile(filePath, maxFileBytes, keepOldFiles);
        _clock = clock;
        _console = console;
    }

    public string FilePath => _file.Path;

    public void Info(string message) => Write(LogLevel.Info, message, null);

    public void Warning(string message) => Write(LogLevel.Warning, message, null);

    public void Error(string message, Exception? exception = null) => Write(LogLevel.Error, message, exception);

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            _file.Dispose();
        }
    }

    private void Write(LogLevel level, string message, Exception? exception)
    {
        var line = LogFormat.Line(_clock.LocalNow(), level, message ?? string.Empty, exception);
        lock (_gate)
        {
            TryConsole(line);
            if (_disposed)
            {
                return;
            }

            try
            {
                _file.Append(line + Environment.NewLine);
                _fileFailing = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _file.Dispose();
                if (!_fileFailing)
                {
                    _fileFailing = true;
                    TryConsole(LogFormat.Line(_clock.LocalNow(), LogLevel.Error, "Cannot write the log file " + _file.Path, e));
                }
            }
        }
    }

    private void TryConsole(string line)
    {
        if (_console is null)
        {
            return;
        }

        try
        {
            _console.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A closed console must not take the game down.
        }
    }
}
