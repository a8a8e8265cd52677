/*
 * Takes the game's video offers from the press on the button, through a network's screen, to the
 * coins or speed they pay, and covers early closes, missing videos and a crash during the video.
 * OfferScenes opens an offer and hands back its RewardButton, Only decides which network has a
 * video, and Screen.End closes the video with a chosen result. Networks are set up before Start,
 * and the game is stepped after a click or an end so that it can react before the test reads it.
 * Coins are measured as a change in Total, not as an absolute sum.
 */
using Plumora.Engine.Core;
using Plumora.Game.ads;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.progression;
using Plumora.Game.ui;
using Plumora.Platform.Ads;
using Plumora.Testing;
using static Plumora.Game.Tests.ads.OfferScenes;

namespace Plumora.Game.Tests.ads;

/// <summary>Every video offer of the game, from its button to the payment, through the ad door and its networks.</summary>
public class RewardedOfferTests
{
    static UI_Manager Hud => UI_Manager.Instance!;

    /// <summary>
    /// The seeds tie a row to its sector: 9 has to stop the wheel on sector 1, worth 2000 coins,
    /// and 7 on sector 0, which sets the speed to 2. Changing how many random numbers the game
    /// draws before the stop can move both. The offline 6600 is twice the 3300 that the plain
    /// collect pays in the early-close test.
    /// </summary>
    public static TheoryData<OfferCase, int?, double> Offers() => new()
    {
        // offer, the seed of the world's random before the watched spin, the coins gained (or, for speed, the game's speed)
        { new("offline x2", OpenOffline, _ => Total), null, 6600 },
        { new("level-up x3", OpenLevelUp, _ => Total), null, 3000 },
        // The boost's video sign rides on the ring; the button itself takes the tap.
        { new("boost 2x", OpenBoost, _ => Synchronizer.Speed, "Game_Boost"), null, 2 },
        { new("spin on coins", OpenSpin, SpinLanding(1)), 9, 2000 },
        { new("spin on speed", OpenSpin, SpinLanding(0)), 7, 2 },
        { new("owl x2.05", OpenOwl, _ => Total), null, 2050 },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void A_ready_video_shows_the_offer_a_watched_one_pays_once_and_hides_every_offer_until_the_next_ready_frame(OfferCase offer, int? seed, double expected)
    {
        // With Wren alone ready, the screen can only show Wren's video, and switching its fill off
        // later leaves no network to bring the offers back.
        var ads = Only("Wren Ads");
        using var h = ads.Start();
        var reward = offer.Open(h);
        Assert.True(reward.Shown);
        Assert.False(reward.standBy?.activeSelf ?? false);
        // Level and coins are read after Open because opening can change them: OpenLevelUp calls
        // Increase_Level ten times before it returns.
        int level = (int)Keys.instance!.Get_Level().Purge();
        double before = Total;

        h.Click((RectTransform)(offer.TapName is { } tap ? h.FindObject(tap) : reward.child!).transform);
        h.Step();
        Assert.Equal("Wren Ads", ads.Screen.Current?.Network);
        // The next video takes a while to load, so the offers stay hidden after the reward.
        ads.Wren.Video.Fills = false;
        // Seeded after the offer is open and the video is running, so random draws made on the way
        // there cannot shift the result, and before End, because the reward is what sets the wheel
        // turning.
        if (seed is { } s) h.World.Random = new Random(s);
        ads.Screen.End(AdViewEnd.Watched);
        h.Step();
        Assert.All(AllOffers(h), b => Assert.False(b.Shown, b.gameObject.name + " still shows"));
        // For a spin this waits for the needle and takes the claim; for the other offers it reads
        // the coins or the speed at once. The second stepped afterwards gives a late repeat of the
        // reward time to appear, which the log count below would catch, since the amount has been
        // read already.
        double settled = offer.Settle(h);
        h.StepSeconds(1);
        // An expected value of 3 or less is a speed and is compared as it stands; a larger one is
        // a gain in coins over the total before the click. So the boost's 2 means double speed,
        // and 2050 for the owl means 2050 coins more. A coin row of 3 or less would be taken for a
        // speed.
        Assert.Equal(expected, expected <= 3 ? settled : settled - before, 3);
        Assert.Equal(1, h.Log.Entries.Count(e => e.Message.StartsWith("Rewarding and disabling my child ")));
        if (offer.Name.StartsWith("level-up")) Assert.Equal(level + 1, (int)Keys.instance!.Get_Level().Purge());
        // About a second has been stepped since the reward, so 119 with half a second of tolerance
        // fits a timer counting down from 120.
        if (offer.Name.StartsWith("boost")) Assert.Equal(119f, Increase_Factor_Handler.instance!.special_timer, 0.5f);

        // Kite becomes ready here, not Wren, so the offers have to return for a video from a
        // different network than the one that paid.
        ads.Kite.Ready.Add("rewardedVideo");
        h.Step();
        Assert.All(AllOffers(h), b => Assert.True(b.Shown, b.gameObject.name + " did not come back"));
    }

    public static TheoryData<string> Networks() => new() { "Wren Ads", "Kite Video", "Heron Audience" };

    /// <summary>Only <paramref name="network"/> has a video to show.</summary>
    internal static ScriptedAds Only(string network)
    {
        // Wren and Heron are switched through Fills, Kite through its list of ready placements. A
        // name that matches none of the three, such as "none", leaves the game without a video.
        var ads = new ScriptedAds();
        ads.Wren.Video.Fills = network == "Wren Ads";
        ads.Heron.Fills = network == "Heron Audience";
        if (network == "Kite Video") ads.Kite.Ready.Add("rewardedVideo");
        return ads;
    }

    [Theory]
    [MemberData(nameof(Networks))]
    public void A_video_closed_early_pays_nothing_and_the_offer_stays_open_to_collect(string network)
    {
        var ads = Only(network);
        using var h = ads.Start();
        var reward = OpenOffline(h);
        double before = Total;
        h.Click((RectTransform)reward.child!.transform);
        h.Step();
        Assert.Equal(network, ads.Screen.Current?.Network);
        ads.Screen.End(AdViewEnd.ClosedEarly);
        h.StepSeconds(1);
        // The comparison has no tolerance, so it also demands that no other income reaches the
        // total during the second just stepped.
        Assert.Equal(before, Total);
        Assert.True(Hud.OffLine_Earning_Dialog!.activeInHierarchy);
        Assert.DoesNotContain(h.Log.Entries, e => e.Message.StartsWith("Rewarding and disabling my child "));
        // The game goes on: the plain collect still pays the amount once.
        h.Click((RectTransform)OfflineTimeManager.instance!.Claim!.transform);
        h.Step();
        Assert.Equal(3300, Total - before, 3);
    }

    [Fact]
    public void With_no_network_filling_no_offer_ever_shows_and_each_stand_by_holds_its_place()
    {
        var ads = Only("none");
        using var h = ads.Start();
        var offline = OpenOffline(h);
        Assert.True(offline.standBy!.activeInHierarchy);
        // The stand-by is pressed to show that it starts no video: the screen's list of shown ads
        // must still be empty at the end.
        h.Click((RectTransform)offline.standBy.transform);
        h.Click((RectTransform)OfflineTimeManager.instance!.Claim!.transform);
        h.Step();
        var owl = OpenOwl(h);
        Assert.True(owl.standBy!.activeInHierarchy);
        Assert.All(AllOffers(h), b => Assert.False(b.Shown));
        Assert.False(h.FindObject("Boost_Offer").activeInHierarchy);
        Assert.True(h.FindObject("Boost_Disable").activeInHierarchy);
        Assert.Empty(ads.Screen.Shown);
        Assert.DoesNotContain(h.Log.Entries, e => e.Message.StartsWith("Rewarding and disabling my child "));
    }

    [Fact]
    public void A_kill_while_the_video_plays_leaves_the_coins_and_the_board_as_they_were_before_it()
    {
        var ads = Only("Wren Ads");
        using var h = ads.Start();
        // The bird gives the crash something on the board to lose. Afterwards breed 3 must be back
        // in the same nest, and the single Bird in the world shows that the restart made no copy.
        h.PutBird(1, 0, 3);
        h.StepSeconds(0.5f);
        var reward = OpenLevelUp(h);
        h.Click((RectTransform)reward.child!.transform);
        h.Step();
        Assert.NotNull(ads.Screen.Current);
        // Coins and level are noted while the video is on screen, the coins as the saved string,
        // so the check after the restart is on what was stored and not on a value held in memory.
        var coins = h.Prefs.GetString("Total_Income");
        var level = Keys.instance!.Get_Level().Purge();

        h.RestartAfterCrash();
        h.Step();
        Assert.Equal(coins, h.Prefs.GetString("Total_Income"));
        Assert.Equal(level, Keys.instance!.Get_Level().Purge());
        Assert.Equal(3, h.BirdIn(1, 0)?.id);
        Assert.Single(h.World.FindObjectsOfType<Plumora.Game.birds.Bird>());
    }

    [Theory]
    [InlineData(RewardType.BOOST5MIN, "Boost 5 min BOOST5MIN")]
    [InlineData(RewardType.DOUBLEOFFLINE, "Double offline DOUBLEOFFLINE")]
    [InlineData(RewardType.UNLOCKNEXT, "unlock next UNLOCKNEXT")]
    public void The_kinds_no_feature_owns_pay_nothing_but_their_log_line(RewardType type, string line)
    {
        var ads = new ScriptedAds();
        using var h = ads.Start();
        // The button is made on the spot and Rewarded is called directly, so no network or video
        // takes part and only the branch for the given type is under test.
        var offer = new GameObject(h.World, "Spare_Offer").AddComponent(new RewardButton { myRewardType = type });
        double before = Total;
        offer.Rewarded();
        h.Step();
        Assert.Contains(h.Log.Entries, e => e.Message == line);
        Assert.Equal(before, Total);
        Assert.Empty(h.Vibrations.Buzzes);
    }

    [Fact]
    public void With_vibration_off_a_reward_pays_in_full_without_a_buzz()
    {
        var ads = Only("Wren Ads");
        // Vibration is switched off in the callback passed to Start, so the setting is in place
        // before the owl is opened and its reward paid.
        using var h = ads.Start(h => Keys.instance!.Set_Vibration(0));
        var reward = OpenOwl(h);
        double before = Total;
        h.Click((RectTransform)reward.child!.transform);
        h.Step();
        ads.Screen.End(AdViewEnd.Watched);
        h.StepSeconds(2);
        Assert.Equal(2050, Total - before, 3);
        Assert.Empty(h.Vibrations.Buzzes);
    }

    [Fact]
    public void The_level_up_video_on_an_earning_of_1_5K_adds_4_5K()
    {
        var ads = new ScriptedAds();
        using var h = ads.Start(h =>
        {
            // An earning already raised for this level, so the opening shows it as it is.
            Keys.instance!.Set_Level_Up_Earning(new Money(1.5, MoneyPrefix.K));
            Keys.instance.Set_Level_Up_Reward_Raised(1);
        });
        var reward = OpenLevelUp(h);
        double before = Total;
        h.Click((RectTransform)reward.child!.transform);
        h.Step();
        ads.Screen.End(AdViewEnd.Watched);
        h.Step();
        // 1.5K is 1500 coins and the video pays three times that, 1500 x 3 = 4500, with the plain
        // earning not added on top.
        Assert.Equal(4500, Total - before, 3);
        Assert.False(Level_Up_Reward.instance!.Is_Open);
    }
}
