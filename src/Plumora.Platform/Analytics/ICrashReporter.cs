namespace Plumora.Platform.Analytics;

public interface ICrashReporter
{
    /// <summary>Reports a caught failure: where it happened (name, reason) and the exception's text.</summary>
    void CustomException(string name, string reason, string text);
}
