/*
 * Exercises the house promotion and its icon in a running game whose web host serves a feed of
 * three entries. Site builds that host before the harness starts, and the harness runs on ad
 * networks that do not fill, so what appears comes from the feed. FeedSite.Settle then waits for a
 * download, and the tests show, close or tap and compare the game on screen with its place in the
 * rotation. Promo reads the static TevraSdk instance, so a harness must be running before it is
 * used.
 */
using Plumora.Engine.Core;
using Plumora.Engine.Input;
using Plumora.Engine.UI;
using Plumora.Game.ads;
using Plumora.Game.ui;
using Plumora.Platform.Ads.Local;
using Plumora.Testing;

namespace Plumora.Game.Tests.ads;

public class CrossPromoTests
{
    static readonly (string, string, string)[] ThreeGames =
    [
        ("https://store.example/pebble", "Pebble Harbour", "/p1.png"),
        ("https://store.example/moss", "Moss Keep", "/p2.png"),
        ("https://store.example/moths", "Lantern Moths", "/p3.png"),
    ];

    /// <summary>
    /// Puts the same list behind the promotion's feed and the icon's. The count in the feed is
    /// fixed at 3, so a caller passes three games, repeating one if need be.
    /// </summary>
    static FeedSite Site(params (string, string, string)[] games)
    {
        var site = new FeedSite();
        site.Interstitial(FeedSite.Promo_Feed(3, games));
        site.Icon(FeedSite.Promo_Feed(3, games));
        for (int i = 1; i <= 3; i++) site.Picture($"/p{i}.png", (byte)(i * 60));
        return site;
    }

    /// <summary>
    /// Read anew on each use, so the second harness of a test gets its own promotion rather than
    /// the one of the disposed game.
    /// </summary>
    static CrossPromo Promo => TevraSdk.Instance!.crossPromo!;

    /// <summary>Waits for the next game's picture, shows the promotion, and tells which game it shows ("" when none).</summary>
    static string Show_Next(FeedSite site, GameHarness h)
    {
        // The "or" belongs to the pattern: loading must be over, and www either null, with no
        // picture under way, or done.
        site.Settle(h, () => !Promo.Loading && Promo.www is null or { isDone: true }, "the promotion's feed and picture");
        Promo.showTevraAds();
        return Promo.Showing?.Title ?? "";
    }

    [Fact]
    public void Each_load_promotes_the_next_game_wrapping_after_the_count_and_passing_over_this_game_itself()
    {
        using (var site = Site(ThreeGames))
        using (var h = GameHarness.StartPastTutorial(webHost: site.Host, ads: LocalAdPresets.NoneName))
        {
            var shown = new List<string>();
            // Five rounds over three games run past the end of the list: entries 1, 2, 3, then 1
            // and 2 again.
            for (int i = 0; i < 5; i++)
            {
                shown.Add(Show_Next(site, h));
                // Closing starts the load of the next game, which the next round's Show_Next waits
                // for.
                h.Click(h.FindObject("Promo_Close").GetComponent<RectTransform>()!);
            }
            Assert.Equal(["Pebble Harbour", "Moss Keep", "Lantern Moths", "Pebble Harbour", "Moss Keep"], shown);
        }

        var withSelf = ThreeGames.ToArray();
        withSelf[1] = (FeedSite.Self_Link, "Plumora", "/p2.png");
        using (var site = Site(withSelf))
        using (var h = GameHarness.StartPastTutorial(webHost: site.Host, ads: LocalAdPresets.NoneName))
        {
            var shown = new List<string>();
            for (int i = 0; i < 4; i++)
            {
                shown.Add(Show_Next(site, h));
                Promo.closePromoGame();
            }
            Assert.Equal(["Pebble Harbour", "Lantern Moths", "Pebble Harbour", "Lantern Moths"], shown);
            // Entry 2 is met on the way from 1 to 3, which happens twice in four rounds, hence two
            // log lines.
            Assert.Equal(2, h.Log.Entries.Count(e => e.Message == "name matched intersitial"));
        }
    }

    [Fact]
    public void A_rotation_of_nothing_but_this_game_stops_after_one_round()
    {
        var self = (FeedSite.Self_Link, "Plumora", "/p1.png");
        using var site = Site(self, self, self);
        using var h = GameHarness.StartPastTutorial(webHost: site.Host, ads: LocalAdPresets.NoneName);
        site.Settle(h, () => h.Log.Entries.Any(e => e.Message.Contains("every game of the rotation", StringComparison.Ordinal)), "the rotation to give up");
        // Taken after the rotation gave up; an equal count two seconds later shows that no load
        // was started since.
        int loads = Promo.Loads;
        h.StepSeconds(2);

        Assert.Equal(loads, Promo.Loads);
        // One line for each of the feed's three entries; a fourth would mean a second round.
        Assert.Equal(3, h.Log.Entries.Count(e => e.Message == "name matched intersitial"));
        Promo.showTevraAds();
        Assert.Null(Promo.Showing);
    }

    [Fact]
    public void No_ads_available_is_said_only_once_a_feed_was_read_and_while_its_picture_is_on_the_way()
    {
        using var site = Site(ThreeGames);
        // The first picture is requested but never answered, which holds the promotion between a
        // read feed and a finished picture.
        site.Server.Silent("/p1.png");
        using var h = GameHarness.Start(webHost: site.Host, ads: LocalAdPresets.NoneName);
        const string noAds = "Tevra Int: no ads available";

        Promo.showTevraAds();
        Assert.DoesNotContain(h.Log.Entries, e => e.Message == noAds);

        site.Settle(h, () => Promo.network, "the feed");
        Promo.showTevraAds();
        Assert.Single(h.Log.Entries, e => e.Message == noAds);
        Assert.Null(Promo.Showing);
    }

    [Fact]
    public void The_house_entry_of_the_sequence_shows_the_promotion_over_everything_with_time_stopped_until_it_closes()
    {
        using var site = Site(ThreeGames);
        // No network of ours fills, so the sequence goes on to the house entry.
        using var h = GameHarness.StartPastTutorial(webHost: site.Host, ads: LocalAdPresets.NoneName);
        site.Settle(h, () => Promo.www is { isDone: true }, "the first picture");
        var door = TevraSdk.Instance!;
        door.ShowSequence(0);
        Assert.Null(Promo.Showing); // the run's first request is let go
        door.ShowSequence(0);

        Assert.Equal("Pebble Harbour", Promo.Showing?.Title);
        Assert.Equal("Pebble Harbour", h.TextOf(CrossPromo.Title_Name));
        Assert.NotNull(Promo.imgPromo512!.sprite?.pixels);
        Assert.Equal(0, h.World.Time.timeScale);
        var stack = h.Find<Dialog_Stack>();
        Assert.True(stack.Overlay_Open && stack.Top == Promo.Screen);
        Assert.True(Promo.thisCanv!.sortingOrder > Dialog_Stack.Overlay_Sorting_Order, "above the ad screen and every dialog");

        // Esc closes it and the game runs again.
        h.World.Input.SetKey(KeyCode.Escape, true);
        // One step with the key down and one with it up, so the press is over before the next
        // promotion is shown.
        h.Step();
        h.World.Input.SetKey(KeyCode.Escape, false);
        h.Step();
        Assert.Null(Promo.Showing);
        Assert.Equal(1, h.World.Time.timeScale);
        Assert.False(stack.Blocks_Board);
        Assert.Empty(h.Browser.Opened);

        // The next one's button opens the promoted game's page and closes it.
        Show_Next(site, h);
        // Esc moved the rotation on just as the close button does, so the second entry is up.
        Assert.Equal("Moss Keep", Promo.Showing?.Title);
        h.Click(h.FindObject("Promo_Play").GetComponent<RectTransform>()!);
        Assert.Equal(new Uri("https://store.example/moss"), Assert.Single(h.Browser.Opened));
        Assert.Null(Promo.Showing);
    }

    [Fact]
    public void The_icon_shows_once_its_picture_is_in_and_a_tap_opens_its_game_and_brings_the_next()
    {
        using var site = Site(ThreeGames);
        // No frame has run yet, so nothing can have arrived.
        using var h = GameHarness.Start(webHost: site.Host, ads: LocalAdPresets.NoneName);
        h.SkipTutorial();
        var icon = h.Find<PromoIcon2>();
        var group = icon.group!;
        // Invisible and letting taps through, so an icon without a picture does not cover the
        // game.
        Assert.Equal((0f, false), (group.alpha, group.blocksRaycasts));

        site.Settle(h, () => icon.Shown != null, "the icon's picture");
        Assert.Equal((1f, true), (group.alpha, group.blocksRaycasts));
        Assert.Same(icon.Shown!.Sprite, icon.promoImage!.sprite);
        h.StepSeconds(0.2f); // the skipped tutorial lets go of the HUD

        h.Click(h.FindObject("Promo_Icon").GetComponent<RectTransform>()!);
        Assert.Equal(new Uri("https://store.example/pebble"), Assert.Single(h.Browser.Opened));
        // The tapped game is dropped at once, and the icon stays empty until the next picture is
        // in.
        Assert.Null(icon.Shown);
        site.Settle(h, () => icon.Shown != null, "the next game's picture");
        Assert.Equal("Moss Keep", icon.Shown!.Title);
    }
}
