namespace Plumora.Platform.Analytics;

/// <summary>The app-events service as lines of the local journal (service "app-events"). Ready at once when initialised.</summary>
public sealed class LocalAppEvents : IAppEventsService
{
    public const string Service = "app-events";

    private readonly AnalyticsJournal _journal;
    private volatile bool _initialized;

    public LocalAppEvents(AnalyticsJournal journal) => _journal = journal ?? throw new ArgumentNullException(nameof(journal));

    public bool IsInitialized => _initialized;

    public void Initialize(Action? onInitialized = null)
    {
        _journal.Append(Service, "initialize");
        _initialized = true;
        onInitialized?.Invoke();
    }

    public void ActivateApp() => _journal.Append(Service, "activate");

    public void LogAppEvent(string name, float? valueToSum = null, IReadOnlyDictionary<string, object>? parameters = null) =>
        _journal.Append(Service, "event", w =>
        {
            w.WriteString("name", name);
            JsonValues.WriteFloat(w, "valueToSum", valueToSum);
            w.WritePropertyName("parameters");
            if (parameters is null)
            {
                w.WriteNullValue();
                return;
            }

            w.WriteStartObject();
            foreach (var (key, value) in parameters)
            {
                w.WritePropertyName(key);
                JsonValues.Write(w, value);
            }

            w.WriteEndObject();
        });
}
