namespace Plumora.Platform.Logging;

/// <summary>Sends every line to each of several logs, e.g. the file log and an in-game console.</summary>
public sealed class CompositeLog : ILog
{
    readonly ILog[] logs;

    public CompositeLog(params ILog[] logs)
    {
        ArgumentNullException.ThrowIfNull(logs);
        this.logs = (ILog[])logs.Clone();
    }

    public void Info(string message)
    {
        foreach (var log in logs)
        {
            log.Info(message);
        }
    }

    public void Warning(string message)
    {
        foreach (var log in logs)
        {
            log.Warning(message);
        }
    }

    public void Error(string message, Exception? exception = null)
    {
        foreach (var log in logs)
        {
            log.Error(message, exception);
        }
    }
}
