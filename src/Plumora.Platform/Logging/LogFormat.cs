/*
 * Builds log text in layers: Line puts a timestamp before Body, and Body puts the Tag before the
 * message and an exception, if there is one, on the lines below.
 */
using System.Globalization;

namespace Plumora.Platform.Logging;

/// <summary>The one text layout shared by the console and the log file.</summary>
internal static class LogFormat
{
    public static string Tag(LogLevel level) => level switch
    {
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARN",
        LogLevel.Error => "ERROR",
        _ => level.ToString().ToUpperInvariant(),
    };

    public static string Body(LogLevel level, string message, Exception? exception)
    {
        var body = Tag(level) + " " + message;
        return exception is null ? body : body + Environment.NewLine + exception;
    }

    /// <summary>
    /// The invariant culture keeps the calendar, digits and separators the same whatever the
    /// system's regional settings.
    /// </summary>
    public static string Line(DateTime time, LogLevel level, string message, Exception? exception) =>
        time.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + Body(level, message, exception);
}
