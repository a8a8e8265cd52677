using Plumora.EconomyRun;
using Plumora.Game.economy;
using Plumora.Game.upgrades;
using Plumora.Testing;

namespace Plumora.EconomyRun.Tests;

/// <summary>Short economy runs: the bot plays the real game through its own buttons and the board stays whole.</summary>
public class EconomyRunTests
{
    [Fact]
    public void Ten_minutes_of_keen_play_hatch_merge_buy_take_breaks_and_keep_every_invariant()
    {
        using var h = GameHarness.StartPastTutorial(seed: 5);
        h.WriterKeepsUp = false;
        var bot = new Bot(h, 0.05f, breakEvery: TimeSpan.FromMinutes(4));

        // Throws on the first broken invariant, after any move.
        bot.Play(TimeSpan.FromMinutes(10), TimeSpan.FromMinutes(10));

        var made = bot.Notes.Made;
        int Made(string move) => made.GetValueOrDefault(move);
        string Seen() => $"moves: {string.Join(", ", made)}; skipped: {string.Join("; ", bot.Notes.Missing)}";
        Assert.Equal(11, bot.Samples.Count);
        Assert.True(Made("hatch an egg") > 60, Seen());
        Assert.True(Made("merge a pair") > 40, Seen());
        int taps = Made("tap a bird") + Made("hatch an egg") + Made(Moves.OpenGift.Move) + Made(Moves.OpenGift.Missed);
        Assert.InRange(taps, 600, (int)(Hands.TapsPerSecond * 600) + 1);
        Assert.True(bot.Samples[^1].Highest_Breed >= 6, Seen());
        Assert.True(bot.Samples[^1].Income_Per_Second > bot.Samples[1].Income_Per_Second);

        // Every level-up went through its reward dialog and was claimed there.
        Assert.True(Made("take the level up") > 3, Seen());
        Assert.Equal(Made("take the level up"), Made("take the level-up reward"));
        Assert.True(bot.Rewards["take the level-up reward"] >= 1000, Seen());

        // A break in the background pays 1.1 × the income a second a minute, a closed game 50 coins a minute (10 min: 500).
        Assert.Equal(1, Made("leave the window in the background"));
        Assert.Equal(1, Made("close the game and start it again later"));
        Assert.Equal(2, Made("collect the offline pay"));
        Assert.True(bot.Rewards["collect the offline pay"] > 500, Seen());

        // The first minimum breed (2000 coins) pays back in minutes: a keen player buys it at once, with the row's own button.
        Assert.True(Made(Moves.MinimumBreedUpgrade.Move) >= 1, Seen());
        Assert.True(Keys.instance!.Get_Minimum_Creation() >= 2);
        Assert.True(Made(Moves.ShopBird.Move) >= 1 && Made(Moves.OpenGift.Move) >= 1, Seen());
        Assert.Empty(bot.Notes.Missing);
    }

    [Fact]
    public void On_the_second_tree_the_bot_opens_a_parcel_merges_a_pair_and_comes_back()
    {
        using var h = GameHarness.StartPastTutorial(g => Keys.instance!.Set_Current_Hightest_Creature(22), seed: 5);
        h.WriterKeepsUp = false;
        h.OpenAllFloors();
        h.PutBird(5, 0, 21);
        Assert.True(Creature_Upgrade_Manager.instance!.Buy_Bird(21));
        h.StepSeconds(1f);
        var bot = new Bot(h, 0.05f, breakEvery: TimeSpan.FromHours(1));

        bot.Play(TimeSpan.FromMinutes(1), TimeSpan.FromMinutes(1));

        var made = bot.Notes.Made;
        string Seen() => $"moves: {string.Join(", ", made)}; skipped: {string.Join("; ", bot.Notes.Missing)}";
        Assert.Contains(h.Board.Birds(), b => b.id == 22);
        Assert.DoesNotContain(Save_Values.instance!.Nests, n => Save_Values.Find_Child(n)?.tag == "Gift_Parent");
        Assert.True(made.GetValueOrDefault("go to the second tree") >= 1, Seen());
        Assert.True(made.GetValueOrDefault("go back to the first tree") >= 1, Seen());
        Assert.Equal(0, bot.Second_Tree_Visit_Minute);
        Assert.Empty(bot.Notes.Missing);
    }
}
