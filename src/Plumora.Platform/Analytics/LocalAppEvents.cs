/*
 * Writes app events to the journal and keeps one flag, set by Initialize, that callers can read.
 * The flag gates nothing here: events logged before Initialize are written all the same.
 */
namespace Plumora.Platform.Analytics;

/// <summary>The app-events service as lines of the local journal (service "app-events"). Ready at once when initialised.</summary>
public sealed class LocalAppEvents : IAppEventsService
{
    public const string Service = "app-events";

    readonly AnalyticsJournal journal;
    volatile bool initialized;

    public LocalAppEvents(AnalyticsJournal journal) => this.journal = journal ?? throw new ArgumentNullException(nameof(journal));

    public bool IsInitialized => initialized;

    public void Initialize(Action? onInitialized = null)
    {
        journal.Append(Service, "initialize");
        // Set before the callback runs, so code in it already sees IsInitialized as true. A second
        // call writes another line and runs its callback too.
        initialized = true;
        onInitialized?.Invoke();
    }

    public void ActivateApp() => journal.Append(Service, "activate");

    public void LogAppEvent(string name, float? valueToSum = null, IReadOnlyDictionary<string, object>? parameters = null) =>
        journal.Append(Service, "event", w =>
        {
            w.WriteString("name", name);
            JsonValues.WriteFloat(w, "valueToSum", valueToSum);
            w.WritePropertyName("parameters");
            if (parameters is null)
            {
                w.WriteNullValue();
                // Leaves only the callback; Append still closes the event's object. An empty
                // dictionary goes on and gives {} instead of null.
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
