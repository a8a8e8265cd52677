namespace Plumora.Platform.Analytics;

/// <summary>The four analytics services the game reports to.</summary>
public interface IAnalytics
{
    IGameAnalyticsService GameAnalytics { get; }

    IAppEventsService AppEvents { get; }

    IAnswersService Answers { get; }

    ICrashReporter CrashReporter { get; }
}
