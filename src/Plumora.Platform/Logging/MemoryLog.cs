namespace Plumora.Platform.Logging;

/// <summary>Keeps every line in memory, for tests and for showing recent lines in a debug view.</summary>
public sealed class MemoryLog : ILog
{
    readonly object gate = new();
    readonly List<LogEntry> entries = new();

    /// <summary>A snapshot of the lines so far, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (gate)
            {
                return entries.ToArray();
            }
        }
    }

    public void Info(string message) => Add(new LogEntry(LogLevel.Info, message));

    public void Warning(string message) => Add(new LogEntry(LogLevel.Warning, message));

    public void Error(string message, Exception? exception = null) => Add(new LogEntry(LogLevel.Error, message, exception));

    public void Clear()
    {
        lock (gate)
        {
            entries.Clear();
        }
    }

    void Add(LogEntry entry)
    {
        lock (gate)
        {
            entries.Add(entry);
        }
    }
}
