/*
 * Writes design, progression and resource events as journal lines, each through a callback that
 * Append runs while the line's object is open. Both DesignEvent overloads meet in Design, which
 * keeps their member order in one place.
 */
namespace Plumora.Platform.Analytics;

/// <summary>The game-analytics service as lines of the local journal (service "game-analytics").</summary>
public sealed class LocalGameAnalytics : IGameAnalyticsService
{
    public const string Service = "game-analytics";

    readonly AnalyticsJournal journal;

    public LocalGameAnalytics(AnalyticsJournal journal) => this.journal = journal ?? throw new ArgumentNullException(nameof(journal));

    public void Initialize() => journal.Append(Service, "initialize");

    /// <summary>
    /// Null keeps the member in the line as "value":null, which differs from a reported 0.
    /// </summary>
    public void DesignEvent(string name) => Design(name, null);

    public void DesignEvent(string name, float value) => Design(name, value);

    public void ProgressionEvent(ProgressionStatus status, string progression1, string? progression2 = null) =>
        journal.Append(Service, "progression", w =>
        {
            // The enum member's name goes into the file, so renaming a member changes the format;
            // a number without a name is written as its digits.
            w.WriteString("status", status.ToString());
            w.WriteStartArray("progression");
            w.WriteStringValue(progression1);
            // A missing second level shortens the array instead of adding a null: "World1" alone
            // gives ["World1"].
            if (progression2 is not null)
            {
                w.WriteStringValue(progression2);
            }

            w.WriteEndArray();
        });

    public void ResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId) =>
        journal.Append(Service, "resource", w =>
        {
            w.WriteString("flow", flow.ToString());
            w.WriteString("currency", currency);
            JsonValues.WriteFloat(w, "amount", amount);
            w.WriteString("itemType", itemType);
            w.WriteString("itemId", itemId);
        });

    void Design(string name, float? value) =>
        journal.Append(Service, "design", w =>
        {
            w.WriteString("name", name);
            JsonValues.WriteFloat(w, "value", value);
        });
}
