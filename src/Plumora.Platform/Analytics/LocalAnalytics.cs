using Plumora.Platform.Logging;
using Plumora.Platform.Storage;
using Plumora.Platform.Time;

namespace Plumora.Platform.Analytics;

/// <summary>The four analytics services over one <c>analytics.jsonl</c> in the data folder.</summary>
public sealed class LocalAnalytics : IAnalytics, IDisposable
{
    /// <param name="background">Appends the journal's lines off the game thread; without it each event is written at once.</param>
    public LocalAnalytics(DataFolder folder, TimeProvider clock, ILog log, IBackgroundWriter? background = null)
        : this(new AnalyticsJournal(folder, clock, log, background))
    {
    }

    /// <summary>Takes ownership of the journal: disposing the bundle closes it.</summary>
    public LocalAnalytics(AnalyticsJournal journal)
    {
        Journal = journal ?? throw new ArgumentNullException(nameof(journal));
        GameAnalytics = new LocalGameAnalytics(journal);
        AppEvents = new LocalAppEvents(journal);
        Answers = new LocalAnswers(journal);
        CrashReporter = new LocalCrashReporter(journal);
    }

    public AnalyticsJournal Journal { get; }

    public IGameAnalyticsService GameAnalytics { get; }

    public IAppEventsService AppEvents { get; }

    public IAnswersService Answers { get; }

    public ICrashReporter CrashReporter { get; }

    /// <summary>
    /// The services stay callable afterwards, but Append then logs a warning and drops the event.
    /// </summary>
    public void Dispose() => Journal.Dispose();
}
