namespace Plumora.Platform.Logging;

/// <summary>Keeps every line in memory, for tests and for showing recent lines in a debug view.</summary>
public sealed class MemoryLog : ILog
{
    private readonly object _gate = new();
    private readonly List<LogEntry> _entries = new();

    /// <summary>A snapshot of the lines so far, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_gate)
            {
                return _entries.ToArray();
            }
        }
    }

    public void Info(string message) => Add(new LogEntry(LogLevel.Info, message));

    public void Warning(string message) => Add(new LogEntry(LogLevel.Warning, message));

    public void Error(string message, Exception? exception = null) => Add(new LogEntry(LogLevel.Error, message, exception));

    public void Clear()
    {
        lock (_gate)
        {
            _entries.Clear();
        }
    }

    private void Add(LogEntry entry)
    {
        lock (_gate)
        {
            _entries.Add(entry);
        }
    }
}
