namespace Plumora.Platform.Logging;

/// <summary>One line kept by <see cref="MemoryLog"/>.</summary>
public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => LogFormat.Body(Level, Message, Exception);
}
