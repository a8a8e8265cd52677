/*
 * Writes each reported failure as one journal line; the exception arrives already turned into
 * text, and a null string becomes a JSON null.
 */
namespace Plumora.Platform.Analytics;

/// <summary>The crash reporter as lines of the local journal (service "crash-reporter").</summary>
public sealed class LocalCrashReporter : ICrashReporter
{
    public const string Service = "crash-reporter";

    readonly AnalyticsJournal journal;

    public LocalCrashReporter(AnalyticsJournal journal) => this.journal = journal ?? throw new ArgumentNullException(nameof(journal));

    /// <summary>
    /// Unless the journal drops the event, its line has been flushed to the OS when this returns.
    /// </summary>
    public void CustomException(string name, string reason, string text) =>
        journal.Append(Service, "exception", w =>
        {
            w.WriteString("name", name);
            w.WriteString("reason", reason);
            w.WriteString("text", text);
        });
}
