using Plumora.EconomyRun;
using Plumora.EconomyRun.Moves;
using Plumora.Game.progression;
using Plumora.Platform.Ads;
using Plumora.Platform.Ads.Local;
using Plumora.Game.economy;
using Plumora.Game.upgrades;
using Plumora.Testing;

namespace Plumora.EconomyRun.Tests;

/// <summary>Short economy runs: the bot plays the real game through its own buttons and the board stays whole.</summary>
public class EconomyRunTests
{
    [Fact]
    public void Ten_minutes_of_keen_play_with_ads_hatch_merge_buy_watch_every_offer_take_breaks_and_keep_every_invariant()
    {
        using var h = GameHarness.StartPastTutorial(seed: 5, ads: LocalAdPresets.FillName);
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
        int taps = Made("tap a bird") + Made("hatch an egg") + Made(OpenGift.Move) + Made(OpenGift.Missed);
        // The coins the videos bring go to the shop, whose visits take time from tapping.
        Assert.True(taps >= 400 && taps <= (int)(Hands.TapsPerSecond * 600) + 1, $"{taps} taps; {Seen()}");
        Assert.True(bot.Samples[^1].Highest_Breed >= 6, Seen());
        Assert.True(bot.Samples[^1].Income_Per_Second > bot.Samples[1].Income_Per_Second);

        // Every level-up went through its reward dialog and was claimed there, by video (×3) while one was offered.
        Assert.True(Made("take the level up") > 3, Seen());
        Assert.Equal(Made("take the level up"), Made("take the level-up reward") + Made(ClaimByVideo.Level_Up));
        Assert.True(Made(ClaimByVideo.Level_Up) > Made("take the level up") / 2, Seen());
        Assert.True(bot.Rewards[ClaimByVideo.Level_Up] >= 3000, Seen());

        // A break in the background pays 1.1 × the income a second a minute, a closed game 50 coins a minute (10 min: 500);
        // back from either, the bot waits the second the video takes to load and collects twice.
        Assert.Equal(1, Made("leave the window in the background"));
        Assert.Equal(1, Made("close the game and start it again later"));
        Assert.Equal(2, Made(ClaimByVideo.Offline));
        Assert.True(bot.Rewards[ClaimByVideo.Offline] > 1000, Seen());

        // Every other offer by video: the 2x boost (offered every 20 s outside a boost, and not while a wheel's
        // speed prize runs, which the wheel's videos keep doing here), the wheel, and the owls that come every
        // two minutes of play, each claimed at 2.05 times the bonus.
        Assert.True(Made(TakeBoost.Move) >= 1, Seen());
        Assert.True(Made(SpinWheel.Move) >= 2, Seen());
        Assert.Equal(Made(SpinWheel.Move), Made("spin: coins") + Made("spin: a speed boost"));
        Assert.InRange(Made(OwlBonus.Video), 4, 5);
        Assert.True(bot.Rewards[OwlBonus.Video] >= 1000 * Owl_Bonus.Factor, Seen());

        // The game's time stands still on the ad screen: ten minutes of play came on top of the videos,
        // each run to its end (a 5 s clip and a second of "Reward earned").
        int videos = Made(SitThroughAd.Rewarded);
        Assert.Equal(videos, Made(TakeBoost.Move) + Made(SpinWheel.Move) + Made(OwlBonus.Video) + Made(ClaimByVideo.Level_Up) + Made(ClaimByVideo.Offline));
        Assert.InRange(bot.Hands.WatchSeconds, videos * 5.9, videos * 6.3);
        Assert.InRange(bot.Hands.PlaySeconds, 600, 615);
        Assert.Equal(bot.Hands.WatchSeconds, bot.Samples[^1].Watched_Seconds, 3.0);

        // The first minimum breed (2000 coins) pays back in minutes: a keen player buys it at once, with the row's own button.
        Assert.True(Made(MinimumBreedUpgrade.Move) >= 1, Seen());
        Assert.True(Keys.instance!.Get_Minimum_Creation() >= 2);
        Assert.True(Made(ShopBird.Move) >= 1 && Made(OpenGift.Move) >= 1, Seen());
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
        Assert.False(Save_Values.instance!.Nests.Any(n => Save_Values.Find_Child(n)?.tag == "Gift_Parent" && SwitchArena.On_Second_Tree(n.transform.parent!)), Seen());
        Assert.True(made.GetValueOrDefault("go to the second tree") >= 1, Seen());
        Assert.True(made.GetValueOrDefault("go back to the first tree") >= 1, Seen());
        Assert.Equal(0, bot.Second_Tree_Visit_Minute);
        Assert.Empty(bot.Notes.Missing);
    }

    [Theory]
    [InlineData(0)] // the bottom row: further from the second floor than the view between the bars is tall
    [InlineData(6)] // the top row
    public void A_bird_below_its_floor_is_carried_up_to_a_free_nest_of_that_floor(int row)
    {
        // No key stop shows two floors at once: the carry needs the view between them.
        using var h = GameHarness.StartPastTutorial(g => Keys.instance!.Set_Current_Hightest_Creature(10), seed: 5, ads: LocalAdPresets.NoneName);
        h.WriterKeepsUp = false;
        h.OpenFloors(2);
        int nest = Enumerable.Range(row, 3).First(k => Save_Values.Find_Child(h.Nest(1, k)) == null);
        var stray = h.PutBird(1, nest, 8);
        var bot = new Bot(h, 0.05f, breakEvery: TimeSpan.FromHours(1));

        bot.Play(TimeSpan.FromMinutes(1), TimeSpan.FromMinutes(1));

        var made = bot.Notes.Made;
        Assert.True(stray.transform.parent?.parent == h.Floor(2).transform,
            $"the bird sits in {stray.transform.parent?.parent?.name}; moves: {string.Join(", ", made)}");
        Assert.Equal(0, made.GetValueOrDefault("carry a bird to its floor: refused"));
    }

    [Fact]
    public void At_three_times_the_speed_a_rich_bot_still_opens_the_parcels_on_the_upper_floors()
    {
        // Eggs every second and coins for every bird in the shop: the hands are never idle.
        using var h = GameHarness.StartPastTutorial(g =>
        {
            Keys.instance!.Set_Current_Hightest_Creature(15);
            Keys.instance!.Set_Egg_Creation_Time(3);
        }, seed: 5, ads: LocalAdPresets.NoneName);
        h.WriterKeepsUp = false;
        h.OpenFloors(3);
        Assert.Null(h.Board.SetCoins(new Money(1e12)));
        for (int i = 0; i < 3; i++) Assert.True(Creature_Upgrade_Manager.instance!.Buy_Bird(12));
        h.StepSeconds(1f);
        var parcels = Save_Values.instance!.Nests.Select(Save_Values.Find_Child).Where(c => c?.tag == "Gift_Parent").ToList();
        Game_Speed_Manager.instance!.Speed_X_Factor(3);
        var bot = new Bot(h, 0.05f, breakEvery: TimeSpan.FromHours(1));

        bot.Play(TimeSpan.FromMinutes(1), TimeSpan.FromMinutes(1));

        var made = bot.Notes.Made;
        Assert.Equal(3, parcels.Count);
        Assert.True(parcels.All(p => p!.transform.parent == null),
            $"{parcels.Count(p => p!.transform.parent != null)} of the floor-3 parcels left; moves: {string.Join(", ", made)}");
    }

    [Fact]
    public void Without_ads_every_claim_is_plain_and_no_move_waits_for_a_video()
    {
        using var h = GameHarness.StartPastTutorial(seed: 5, ads: LocalAdPresets.NoneName);
        h.WriterKeepsUp = false;
        var bot = new Bot(h, 0.05f, breakEvery: TimeSpan.FromHours(1));

        bot.Play(TimeSpan.FromMinutes(3), TimeSpan.FromMinutes(3));

        var made = bot.Notes.Made;
        int Made(string move) => made.GetValueOrDefault(move);
        string Seen() => $"moves: {string.Join(", ", made)}; skipped: {string.Join("; ", bot.Notes.Missing)}";
        Assert.Equal(0, Made(SitThroughAd.Rewarded));
        Assert.Equal(0, bot.Hands.WatchSeconds);
        Assert.True(Made("take the level up") > 0, Seen());
        Assert.Equal(Made("take the level up"), Made("take the level-up reward"));
        Assert.Equal(1, Made(OwlBonus.Plain));
        Assert.True(bot.Rewards[OwlBonus.Plain] >= 1000, Seen());
        // The wheel shows no video spin: looked at, closed, left alone a minute.
        Assert.InRange(Made("look at the spin wheel: no video"), 1, 4);
        Assert.Empty(bot.Notes.Missing);
    }

    [Fact]
    public void An_interstitial_holds_the_bot_until_it_ends_and_its_seconds_count_as_watching_not_play()
    {
        using var h = GameHarness.StartPastTutorial(seed: 5, ads: LocalAdPresets.NoneName);
        h.WriterKeepsUp = false;
        AdViewEnd? end = null;
        h.AdScreen.Present(new AdShowing("Wren Ads", AdFormat.Interstitial, TimeSpan.FromSeconds(3), how => end = how));
        var bot = new Bot(h, 0.05f, breakEvery: TimeSpan.FromHours(1));

        bot.Play(TimeSpan.FromMinutes(1), TimeSpan.FromMinutes(1));

        Assert.Equal(AdViewEnd.Watched, end);
        Assert.Equal(1, bot.Notes.Count(SitThroughAd.Interstitial));
        Assert.InRange(bot.Hands.WatchSeconds, 3.9, 4.2);
        Assert.InRange(bot.Hands.PlaySeconds, 60, 75);
        Assert.Equal(2, bot.Samples.Count);
    }
}
