/*
 * Compares savedata.json, line by line, with the nests on the live board. Expected builds the 63
 * lines: a bird's line comes from the dictionary passed in, and any other nest is looked up on the
 * board and given the egg or the empty line. It must therefore be called while the board still
 * stands as it was saved.
 */
using Plumora.Game.economy;
using Plumora.Testing;
using static Plumora.Game.Tests.board.Board;

namespace Plumora.Game.Tests.eggs;

public class BoardSaveFileTests
{
    const string Empty = "{\"Bird_Child\":false,\"id\":1,\"income\":{\"value\":1,\"moneyPrefix\":0},\"Egg\":false,\"Bird_Gift\":false}";
    const string Egg = "{\"Bird_Child\":true,\"id\":1,\"income\":{\"value\":1,\"moneyPrefix\":0},\"Egg\":true,\"Bird_Gift\":false}";

    static string BirdLine(int id, string income) => $"{{\"Bird_Child\":true,\"id\":{id},\"income\":{income},\"Egg\":false,\"Bird_Gift\":false}}";

    /// <summary>The line every nest should have, floors bottom to top, nine nests each.</summary>
    static string[] Expected(Dictionary<int, string> birds)
    {
        var lines = new string[63];
        for (int f = 1; f <= 7; f++)
            for (int k = 0; k < 9; k++)
            {
                // Index of the nest in the file, counted from zero: floor 3, nest 4 gives 2 * 9 +
                // 4 = 22.
                int i = (f - 1) * 9 + k;
                lines[i] = birds.TryGetValue(i, out var bird) ? bird : Content(Nest(f, k)) == "Egg_Parent" ? Egg : Empty;
            }
        return lines;
    }

    [Fact]
    public void The_first_start_writes_one_line_per_nest_with_the_start_egg_and_marks_the_file_written()
    {
        using var h = GameHarness.Start();
        h.Step();
        Assert.Equal(1, h.Prefs.GetInt("Saves_values"));
        var lines = h.ReadLines("savedata.json");
        Assert.Equal(Expected(new()), lines);
        Assert.Equal(62, lines.Count(l => l == Empty));
        Assert.EndsWith("}\n", h.ReadFile("savedata.json"));
    }

    [Fact]
    public void After_a_few_eggs_the_file_holds_every_nest_in_floor_order_with_eggs_birds_and_empty_nests()
    {
        using var h = GameHarness.Start();
        h.Step();
        FinishTutorial();
        h.StepSeconds(5.1f);
        // Eggs already lie on floor 1, so the nest for the first bird is looked up instead of
        // fixed.
        int k = Enumerable.Range(0, 9).First(i => Content(Nest(1, i)) == null);
        Catalog.Create_Bird(5, new Money(1200), 1, Nest(1, k).transform);
        Catalog.Create_Bird(12, new Money(7), 3, Nest(3, 4).transform);
        Catalog.Create_Bird(31, new Money(3_500_000), 7, Nest(7, 8).transform);

        h.StepSeconds(5f); // the next egg saves the board
        // The start egg, one more during the first 5.1 seconds and one during these 5 make three.
        Assert.Equal(3, EggsOn(1));

        var lines = h.ReadLines("savedata.json");
        Assert.Equal(63, lines.Length);
        // Money is saved scaled down with its prefix number: 1200 becomes 1.2 with prefix 1, and
        // 3,500,000 becomes 3.5 with prefix 2.
        Assert.Equal(Expected(new()
        {
            [k] = BirdLine(5, "{\"value\":1.2,\"moneyPrefix\":1}"),
            [2 * 9 + 4] = BirdLine(12, "{\"value\":7,\"moneyPrefix\":0}"),
            [6 * 9 + 8] = BirdLine(31, "{\"value\":3.5,\"moneyPrefix\":2}"),
        }), lines);
    }
}
