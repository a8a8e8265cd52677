/*
 * Turns each answers call into one journal line by handing Append a callback that writes the
 * event's own members. Append runs it under its lock, between the common members and the closing
 * brace.
 */
namespace Plumora.Platform.Analytics;

/// <summary>The answers service as lines of the local journal (service "answers").</summary>
public sealed class LocalAnswers : IAnswersService
{
    public const string Service = "answers";

    readonly AnalyticsJournal journal;

    public LocalAnswers(AnalyticsJournal journal) => this.journal = journal ?? throw new ArgumentNullException(nameof(journal));

    public void CustomEvent(string name) => journal.Append(Service, "custom", w => w.WriteString("name", name));

    public void LevelStart(string levelName) => journal.Append(Service, "level-start", w => w.WriteString("level", levelName));

    public void LevelEnd(string levelName, double? score = null, bool? success = null) =>
        journal.Append(Service, "level-end", w =>
        {
            w.WriteString("level", levelName);
            JsonValues.WriteDouble(w, "score", score);
            w.WritePropertyName("success");
            // A missing result is written as null, so a reader can tell it from false; leaving the
            // member out would break the journal's fixed set of members per kind.
            if (success is null)
            {
                w.WriteNullValue();
            }
            else
            {
                w.WriteBooleanValue(success.Value);
            }
        });
}
