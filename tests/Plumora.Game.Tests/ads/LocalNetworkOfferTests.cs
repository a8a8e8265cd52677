using Plumora.Engine.Core;
using Plumora.Game.ads;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.progression;
using Plumora.Game.ui;
using Plumora.Platform.Ads;
using Plumora.Platform.Ads.Local;
using Plumora.Testing;
using static Plumora.Game.Tests.ads.OfferScenes;

namespace Plumora.Game.Tests.ads;

/// <summary>
/// The video offers on the three local networks, their load times on the game's clock and the real
/// ad screen: what a player of the desktop game meets.
/// </summary>
public class LocalNetworkOfferTests
{
    static UI_Manager Hud => UI_Manager.Instance!;
    const string Rewarding = "Rewarding and disabling my child ";

    /// <summary>
    /// A game past the tutorial where Kite Video alone has a rewarded video. The networks share their
    /// settings, so it starts on networks that never fill; Wren and Heron ask once a scene and Kite
    /// keeps retrying, so once the fill returns only Kite's retry brings a video.
    /// </summary>
    static GameHarness KiteAlone()
    {
        var h = GameHarness.StartPastTutorial(ads: LocalAdPresets.NoneName);
        // The spin wheel lets itself in only on a game that starts past the tutorial.
        h.Restart();
        h.StepSeconds(1.3f);
        Assert.All(AllOffers(h), b => Assert.False(b.Shown, b.gameObject.name + " shows with no video loaded"));
        h.AdSettings.FillAlways(true);
        h.Until("Kite's retry loads a video", () => AllOffers(h).All(b => b.Shown), 10);
        Assert.True(h.LocalAds.Kite.IsReady(LocalKiteVideo.RewardedPlacement));
        Assert.False(h.LocalAds.Wren.RewardedVideo.IsLoaded());
        return h;
    }

    public static TheoryData<OfferCase, int?, double> Offers() => new()
    {
        // offer, the seed of the world's random before the watched spin, the coins gained (or, for speed, the game's speed)
        { new("offline x2", OpenOffline, _ => Total, "Claim2x"), null, 6600 },
        { new("level-up x3", OpenLevelUp, _ => Total, "Claim2x"), null, 3000 },
        { new("boost 2x", OpenBoost, _ => Synchronizer.Speed, "Game_Boost"), null, 2 },
        { new("spin on coins", h => OpenSpin(h, restart: false), SpinLanding(1), "Video_Spin_Button"), 9, 2000 },
        { new("spin on speed", h => OpenSpin(h, restart: false), SpinLanding(0), "Video_Spin_Button"), 7, 2 },
        { new("owl x2.05", OpenOwl, _ => Total, "Claim2x"), null, 2050 },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void A_loaded_video_shows_the_offer_the_ad_screen_plays_it_and_watching_it_pays_once(OfferCase offer, int? seed, double expected)
    {
        using var h = KiteAlone();
        var reward = offer.Open(h);
        Assert.True(reward.Shown);
        int level = (int)Keys.instance!.Get_Level().Purge();
        double before = Total;

        h.Click((RectTransform)h.FindObject(offer.TapName!).transform);
        h.Step();
        var ad = h.AdOnScreen;
        Assert.Equal(LocalKiteVideo.NetworkName, ad?.Network);
        Assert.Equal(AdFormat.RewardedVideo, ad!.Format);
        Assert.Equal(before, Total);

        h.WatchAd();
        if (seed is { } s) h.World.Random = new Random(s);
        h.Step();
        // Kite is loading its next video: every offer hides until it is ready.
        Assert.All(AllOffers(h), b => Assert.False(b.Shown, b.gameObject.name + " still shows"));
        double settled = offer.Settle(h);
        h.StepSeconds(1);
        Assert.Equal(expected, expected <= 3 ? settled : settled - before, 3);
        Assert.Equal(1, h.Log.Entries.Count(e => e.Message.StartsWith(Rewarding)));
        if (offer.Name.StartsWith("level-up")) Assert.Equal(level + 1, (int)Keys.instance!.Get_Level().Purge());
        if (offer.Name.StartsWith("boost")) Assert.InRange(Increase_Factor_Handler.instance!.special_timer, 100f, 119.5f);

        h.Until("the next video is ready", () => AllOffers(h).All(b => b.Shown), 3);
        Assert.Equal(1, h.Log.Entries.Count(e => e.Message.StartsWith(Rewarding)));
    }

    [Fact]
    public void Each_network_s_video_closed_early_pays_nothing_and_the_next_network_serves_until_none_has_one()
    {
        using var h = GameHarness.StartPastTutorial();
        var reward = OpenOffline(h);
        double before = Total;
        // From here every load fails, so each network has the one video it loaded at the start.
        h.AdSettings.FillAlways(false);
        foreach (var network in new[] { LocalWrenAds.NetworkName, LocalKiteVideo.NetworkName, LocalHeronAudience.NetworkName })
        {
            Assert.True(reward.Shown, "no video offered before " + network);
            h.Click((RectTransform)h.FindObject("Claim2x").transform);
            h.Step();
            Assert.Equal(network, h.AdOnScreen?.Network);
            h.StepSeconds(2);
            h.CloseAdEarly();
            h.StepSeconds(1);
            Assert.Null(h.AdOnScreen);
            Assert.Equal(before, Total);
            Assert.True(Hud.OffLine_Earning_Dialog!.activeInHierarchy, "the dialog closed after " + network);
        }
        h.StepSeconds(6);
        Assert.False(reward.Shown);
        Assert.True(reward.standBy!.activeInHierarchy);
        Assert.DoesNotContain(h.Log.Entries, e => e.Message.StartsWith(Rewarding));
        // The game goes on: the plain collect pays once.
        h.Click((RectTransform)OfflineTimeManager.instance!.Claim!.transform);
        h.StepSeconds(1);
        Assert.Equal(3300, Total - before, 3);
        Assert.False(Hud.OffLine_Earning_Dialog!.activeInHierarchy);
    }

    [Fact]
    public void On_networks_that_never_fill_no_offer_ever_shows_and_nothing_pays_through_a_long_play()
    {
        using var h = GameHarness.StartPastTutorial(ads: LocalAdPresets.NoneName);
        var shown = new List<string>();
        void Play(float seconds)
        {
            for (int i = 0; i < seconds; i++)
            {
                h.StepSeconds(1);
                if (h.AdOnScreen is { } ad) shown.Add(ad.Network);
                shown.AddRange(AllOffers(h).Where(b => b.Shown).Select(b => b.gameObject.name));
                if (h.FindObject("Boost_Offer").activeInHierarchy) shown.Add("Boost_Offer");
            }
        }

        var offline = OpenOffline(h);
        Assert.True(offline.standBy!.activeInHierarchy);
        h.Click((RectTransform)offline.standBy.transform);
        Play(5);
        h.Click((RectTransform)OfflineTimeManager.instance!.Claim!.transform);
        Play(60);
        Assert.True(h.FindObject("Boost_Disable").activeInHierarchy);
        h.Click((RectTransform)h.FindObject("Game_Boost").transform);
        var owl = OpenOwl(h);
        Assert.True(owl.standBy!.activeInHierarchy);
        h.Click((RectTransform)owl.standBy.transform);
        Play(5);
        h.Click((RectTransform)h.FindObject("Claim").transform);
        Play(120);

        Assert.Empty(shown);
        Assert.DoesNotContain(h.Log.Entries, e => e.Message.StartsWith(Rewarding));
        // Kite kept asking, backing off to a minute between tries, and the game ran on meanwhile.
        Assert.Contains(h.Log.Entries, e => e.Message.Contains("rewardedVideo failed to load: no fill; trying again in 60 s"));
        Assert.False(Owl_Bonus.instance!.Is_Open);
    }

    [Fact]
    public void Reloads_that_keep_failing_after_a_watched_video_leave_the_game_running_and_the_offers_return_with_the_fill()
    {
        using var h = KiteAlone();
        OpenLevelUp(h);
        double before = Total;
        h.AdSettings.FillAlways(false);
        h.Click((RectTransform)h.FindObject("Claim2x").transform);
        h.Step();
        h.WatchAd();
        h.StepSeconds(1);
        Assert.Equal(3000, Total - before, 3);

        // Two minutes of failed reloads: no offer, and the level-up's plain claim still pays.
        h.StepSeconds(120);
        Assert.All(AllOffers(h), b => Assert.False(b.Shown));
        Assert.True(h.Log.Entries.Count(e => e.Message.StartsWith("Kite Video: rewardedVideo failed to load")) >= 4);
        before = Total;
        OpenLevelUp(h);
        Assert.True(Level_Up_Reward.instance!.reward!.standBy!.activeInHierarchy);
        h.Click((RectTransform)Level_Up_Reward.instance.Claim!.transform);
        h.StepSeconds(1);
        Assert.False(Level_Up_Reward.instance.Is_Open);

        h.AdSettings.FillAlways(true);
        h.Until("Kite's next retry loads a video", () => AllOffers(h).All(b => b.Shown), 62);
        Assert.Equal(1, h.Log.Entries.Count(e => e.Message.StartsWith(Rewarding)));
    }
}
