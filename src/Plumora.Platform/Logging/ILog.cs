namespace Plumora.Platform.Logging;

/// <summary>The engine log. Implementations are thread-safe and never throw.</summary>
public interface ILog
{
    void Info(string message);

    void Warning(string message);

    void Error(string message, Exception? exception = null);
}
