/*
 * Tests how TevraServerAds turns an XML feed into adsEnabling, with the feed present, cut short,
 * broken or out of reach. The feed's host is passed in at Start, the flag is then put to false by
 * hand, and Settle runs the game until Feed_Done. Only after that does the flag hold the answer.
 */
using Plumora.Game.ads;
using Plumora.Testing;

namespace Plumora.Game.Tests.ads;

public class ServerAdsTests
{
    const string Self = StoreLinks.BundleIdentifier;

    /// <summary>
    /// Only the exact text "false" keeps ads off; "False" and "0" switch them on. With a count of 1
    /// the reading stops after the first entry, so this game's own "false" in second place is not
    /// reached and ads go on.
    /// </summary>
    public static TheoryData<string, string?, bool> Feeds => new()
    {
        { "this game second, ads \"false\"", FeedSite.Settings_Feed(3, ("games.other.one", "true"), (Self, "false")), false },
        { "this game second, ads \"False\"", FeedSite.Settings_Feed(3, ("games.other.one", "false"), (Self, "False")), true },
        { "this game second, ads \"0\"", FeedSite.Settings_Feed(3, ("games.other.one", "false"), (Self, "0")), true },
        { "count 1, this game second: only the first is looked at", FeedSite.Settings_Feed(1, ("games.other.one", "false"), (Self, "false")), true },
        { "this game without adsEnabled", "<games><game id=\"1\"><bundleId>" + Self + "</bundleId></game></games>", true },
        { "no network", null, true },
    };

    [Theory]
    [MemberData(nameof(Feeds))]
    public void The_maker_switches_this_games_ads_from_its_entry_and_anything_else_leaves_them_on(string what, string? feed, bool adsOn)
    {
        using var site = new FeedSite();
        if (feed != null) site.Settings(feed);
        using var h = GameHarness.Start(webHost: feed != null ? site.Host : null);
        var settings = TevraServerAds.Instance!;
        // Starting from "off" shows which answers switch ads on rather than leave them alone.
        settings.adsEnabling = false;

        site.Settle(h, () => settings.Feed_Done, "the ad settings");

        Assert.True(adsOn == settings.adsEnabling, what);
        if (feed == null) Assert.Contains(h.Log.Entries, e => e.Message.StartsWith("Tevra icon ERROR: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_feed_that_is_not_well_formed_changes_nothing()
    {
        using var site = new FeedSite();
        site.Settings("<games><count id=\"3\"><game id=\"1\">");
        using var h = GameHarness.Start(webHost: site.Host);
        var settings = TevraServerAds.Instance!;
        settings.adsEnabling = false;

        site.Settle(h, () => settings.Feed_Done, "the ad settings");

        // A broken feed leaves the flag at the false set above, whereas having no network switches
        // it on. Feed_Done is still reached, so whoever waits for the settings is not held up by a
        // bad feed.
        Assert.False(settings.adsEnabling);
        Assert.Contains(h.Log.Entries, e => e.Message.Contains("not readable XML", StringComparison.Ordinal));
    }
}
