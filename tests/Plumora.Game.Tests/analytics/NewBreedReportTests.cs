/*
 * Checks that reaching a breed for the first time is reported exactly once to each analytics
 * service. Merge_Twins makes two birds of one breed merge on neighbouring nests, and Lines_Named
 * then filters the harness's recorded events by name into service and kind pairs, which the test
 * compares with the expected list.
 */
using Plumora.Game.board;
using Plumora.Game.ui;
using Plumora.Testing;
using Xunit;

namespace Plumora.Game.Tests.analytics;

public class NewBreedReportTests
{
    static void Merge_Twins(GameHarness h, int breed, int nest)
    {
        var a = h.PutBird(1, nest, breed);
        h.PutBird(1, nest + 1, breed);
        h.Carry(a, h.Nest(1, nest + 1));
        h.StepSeconds(1f);
        // The new-bird dialog covers the board until it is closed.
        if (UI_Manager.Instance!.New_Bird_Dialog!.activeSelf) New_Bird_Dialog_Box_Handler.instance!.Close_Dialog();
        h.Step();
    }

    /// <summary>(service, kind) of every line that names <paramref name="title"/>.</summary>
    static List<(string, string)> Lines_Named(GameHarness h, string title) => h.AnalyticsEvents()
        .Where(e => e.TryGetProperty("name", out var n) && n.GetString() == title)
        .Select(e => (e.GetProperty("service").GetString()!, e.GetProperty("kind").GetString()!))
        .ToList();

    [Fact]
    public void Each_breed_reached_for_the_first_time_is_reported_once_to_every_service()
    {
        using var h = GameHarness.StartPastTutorial();
        h.ClearEggs();
        // The first two merges both produce breed 2, so the second must add no report; the third
        // produces breed 3. Each pair gets its own nests, 0-1, 2-3 and 4-5.
        Merge_Twins(h, 1, 0);
        Merge_Twins(h, 1, 2);
        Merge_Twins(h, 2, 4);

        (string, string)[] once = [("game-analytics", "design"), ("app-events", "event"), ("answers", "custom")];
        // Comparing whole lists checks count and order together, so a repeat report would fail
        // here.
        Assert.Equal(once, Lines_Named(h, "Merged Bird Id 2"));
        Assert.Equal(once, Lines_Named(h, "Merged Bird Id 3"));
        Assert.DoesNotContain(h.AnalyticsEvents(), e => e.GetRawText().Contains("Merged Bird Id 1", StringComparison.Ordinal));
    }
}
