using Plumora.EconomyRun;
using Plumora.Engine.Core;
using Plumora.Engine.UI;
using Plumora.Game.economy;
using Plumora.Testing;

namespace Plumora.EconomyRun.Tests;

/// <summary>A short economy run: the bot plays ten minutes with two breaks and the board stays whole.</summary>
public class EconomyRunTests
{
    [Fact]
    public void Ten_minutes_of_keen_play_hatch_merge_buy_take_breaks_and_keep_every_invariant()
    {
        using var h = GameHarness.StartPastTutorial(seed: 5);
        h.WriterKeepsUp = false;
        bool standIn = Give_The_Minimum_Breed_Row_A_Stand_In_Button(h);
        var bot = new Bot(h, 0.05f, breakEvery: TimeSpan.FromMinutes(4));

        // Throws on the first broken invariant, after any move.
        bot.Play(TimeSpan.FromMinutes(10), TimeSpan.FromMinutes(10));

        var made = bot.Notes.Made;
        int Made(string move) => made.GetValueOrDefault(move);
        Assert.Equal(11, bot.Samples.Count);
        Assert.True(Made("hatch an egg") > 60, $"{Made("hatch an egg")} eggs hatched");
        Assert.True(Made("merge a pair") > 40, $"{Made("merge a pair")} merges");
        Assert.True(Made("take the level up") > 3, $"{Made("take the level up")} level-ups");
        Assert.Equal(1, Made("leave the window in the background"));
        Assert.Equal(1, Made("close the game and start it again later"));
        int taps = Made("tap a bird") + Made("hatch an egg") + Made("open a gift");
        Assert.InRange(taps, 600, (int)(Hands.TapsPerSecond * 600) + 1);
        Assert.True(bot.Samples[^1].Highest_Breed >= 6, $"highest breed {bot.Samples[^1].Highest_Breed}");
        Assert.True(bot.Samples[^1].Income_Per_Second > bot.Samples[1].Income_Per_Second);

        // The first minimum breed (2000 coins) pays back in minutes: a keen player buys it at once.
        Assert.True(Made(Moves.MinimumBreedUpgrade.Move) >= 1, $"stand-in {standIn}; moves: {string.Join(", ", made)}; skipped: {string.Join("; ", bot.Notes.Missing)}");
        Assert.True(Keys.instance!.Get_Minimum_Creation() >= 2);
        Assert.DoesNotContain(bot.Notes.Missing, line => line.StartsWith("answer a dialog"));
    }

    /// <summary>
    /// Until the game's upgrades dialog sells the minimum breed, its row gets a price button that buys
    /// it as a player expects (price off, one coin back, one breed up, a dearer price), so the bot's
    /// way through the dialog is tested now. With the game's own button in the row it is left alone.
    /// </summary>
    static bool Give_The_Minimum_Breed_Row_A_Stand_In_Button(GameHarness h)
    {
        var row = h.FindObject("Minimum_Creature_Row");
        if (row.GetComponentsInChildren<Button>(true).Count > 0) return false;
        row.SetActive(true);
        var priceButton = row.transform.GetChild(0).gameObject;
        priceButton.AddComponent<Button>().onClick.AddListener(() =>
        {
            var k = Keys.instance!;
            var save = Save_Values.instance!;
            var price = k.Get_Minimum_Creature_Buy_Value();
            var total = save.Get_Total_Money();
            if (!Money.GreaterorEqual(total, price) || k.Get_Current_Hightest_Creature() <= k.Get_Minimum_Creation()) return;
            save.Set_Total_Money(total - price + new Money(1));
            k.Set_Minimum_Creation(k.Get_Minimum_Creation() + 1);
            k.Set_Minimum_Creature_Buy_Value(price * 3f);
        });
        return true;
    }
}
