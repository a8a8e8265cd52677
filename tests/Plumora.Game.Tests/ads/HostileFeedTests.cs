/*
 * Gives the promotion, the icon and the server's ad settings one kind of bad input per case and
 * checks that the game carries on. Cases pairs a name and a setup action with the text the warning
 * must hold, or null where no warning is checked. The setup runs on the FeedSite before the
 * harness starts, so the game's first requests already meet it. The test waits for the downloads
 * to end, makes the promotion load again, and then checks time spent, state and log.
 */
using Plumora.Game.ads;
using Plumora.Platform.Ads.Local;
using Plumora.Platform.Logging;
using Plumora.Testing;

namespace Plumora.Game.Tests.ads;

/// <summary>Whatever the web host sends, the game plays on: nothing crashes, hangs or opens, and ads stay on.</summary>
public class HostileFeedTests
{
    const string Good_Link = "https://store.example/pebble";

    /// <summary>
    /// Nine levels of entities, each ten references to the one below: l1 stands for 10 copies of
    /// l0, l2 for 100, and l9 for a billion, about 3 GB of text at three letters a copy.
    /// </summary>
    static string Laughs()
    {
        var entities = string.Concat(Enumerable.Range(1, 9).Select(i => $"<!ENTITY l{i} \"{string.Concat(Enumerable.Repeat($"&l{i - 1};", 10))}\">"));
        return $"<?xml version=\"1.0\"?><!DOCTYPE games [<!ENTITY l0 \"lol\">{entities}]><games><count id=\"1\"/><game id=\"1\"><bundleId>&l9;</bundleId><Link>&l9;</Link></game></games>";
    }

    const string External_Entity =
        "<?xml version=\"1.0\"?><!DOCTYPE games [<!ENTITY secret SYSTEM \"file:///etc/passwd\">]>"
        + "<games><count id=\"1\"/><game id=\"1\"><bundleId>&secret;</bundleId><adsEnabled>false</adsEnabled>"
        + "<Link>" + Good_Link + "</Link><promoText>&secret;</promoText><thumbURL>/p.png</thumbURL></game></games>";

    /// <summary>
    /// Names this game's own bundle with ads disabled, so reading the entry in spite of its missing
    /// ids would trip the check that ads stay on.
    /// </summary>
    const string Missing_Ids =
        "<games><count/><game><bundleId>" + StoreLinks.BundleIdentifier + "</bundleId><adsEnabled>false</adsEnabled>"
        + "<Link>" + Good_Link + "</Link><promoText>Pebble</promoText><thumbURL>/p.png</thumbURL></game></games>";

    static string Promo(string link, string thumb) => FeedSite.Promo_Feed(1, (link, "Pebble Harbour", thumb));

    /// <summary>What the host does: every feed path gets the same treatment, and /p.png is a good picture unless a case says otherwise.</summary>
    public static TheoryData<string, Action<FeedSite>, string?> Cases => new()
    {
        { "not well-formed", s => s.Every_Feed(p => s.Server.Answer(p, 200, "<games><count id=\"1\"><game id=\"1\">", "application/xml")), null },
        { "a DTD with an external entity", s => s.Every_Feed(p => s.Server.Answer(p, 200, External_Entity, "application/xml")), null },
        { "a billion laughs", s => s.Every_Feed(p => s.Server.Answer(p, 200, Laughs(), "application/xml")), null },
        { "a 50 MB body", s => s.Every_Feed(p => s.Server.Stream(p, 50L * 1024 * 1024)), null },
        { "a body that never ends", s => s.Every_Feed(p => s.Server.Stream(p, long.MaxValue)), null },
        { "a server that never answers", s => s.Every_Feed(s.Server.Silent), null },
        { "a missing id", s => s.Every_Feed(p => s.Server.Answer(p, 200, Missing_Ids, "application/xml")), null },
        { "a javascript: link", s => s.Every_Feed(p => s.Server.Answer(p, 200, Promo("javascript:alert(document.cookie)", "/p.png"), "application/xml")), "links to 'javascript:" },
        { "a file: link", s => s.Every_Feed(p => s.Server.Answer(p, 200, Promo("file:///etc/passwd", "/p.png"), "application/xml")), "links to 'file:" },
        { "a file: picture", s => s.Every_Feed(p => s.Server.Answer(p, 200, Promo(Good_Link, "file:///etc/hostname"), "application/xml")), "picture 'file:" },
        {
            "a picture that is not an image", s =>
            {
                s.Every_Feed(p => s.Server.Answer(p, 200, Promo(Good_Link, "/p.png"), "application/xml"));
                // The content type claims a PNG while the body is HTML, so the refusal has to come
                // from the bytes.
                s.Server.Answer("/p.png", 200, "<html>not found</html>", "image/png");
            },
            "not a PNG"
        },
        {
            "a 20000 × 20000 picture", s =>
            {
                s.Every_Feed(p => s.Server.Answer(p, 200, Promo(Good_Link, "/p.png"), "application/xml"));
                // 20000 × 20000 is 400 million pixels, or 1.6 GB at four bytes each, claimed here
                // with only 4096 bytes of data; the expected warning quotes the size.
                s.Server.Answer("/p.png", 200, TestPng.Promising(20000, 20000, new byte[4096]), "image/png");
            },
            "20000 × 20000"
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_hostile_feed_brings_no_crash_no_hang_nothing_opened_and_ads_stay_on(string what, Action<FeedSite> host, string? refusal)
    {
        using var site = new FeedSite();
        // Set before the case's own setup, which may replace the answer for this path.
        site.Picture("/p.png");
        host(site);
        using var h = GameHarness.StartPastTutorial(webHost: site.Host, ads: LocalAdPresets.NoneName);
        var promo = TevraSdk.Instance!.crossPromo!;
        var icon = h.Find<PromoIcon2>();
        var settings = TevraServerAds.Instance!;
        float started = h.World.Time.unscaledTime;

        // Everything answered or timed out: the feeds, and the pictures they asked for.
        bool Done() => settings.Feed_Done && !promo.Loading && !icon.Loading && promo.www is null or { isDone: true };
        site.Settle(h, Done, what);
        // A second load of the promotion meets the same input again.
        promo.closePromoGame();
        site.Settle(h, Done, what + ", loaded again");

        // Two loads may each use up the full timeout, as with the silent server, and 2 s are left
        // for the rest.
        Assert.True(h.World.Time.unscaledTime - started < 2 * Feed_Download.Feed_Limits.Timeout.TotalSeconds + 2, $"{what}: took {h.World.Time.unscaledTime - started:0.#} s of game time");
        // Real time, unlike the game time above: it catches parsing or decoding that holds up a
        // frame.
        Assert.True(site.Longest_Frame < TimeSpan.FromMilliseconds(250), $"{what}: a frame took {site.Longest_Frame.TotalMilliseconds:0} ms");
        Assert.True(settings.adsEnabling, $"{what}: ads were switched off");

        // Asks for the promotion outright, so the empty screen below is a refusal and not just the
        // lack of a request.
        promo.showTevraAds();
        Assert.Null(promo.Showing);
        Assert.Null(icon.Shown);
        Assert.Empty(h.Browser.Opened);
        Assert.Equal(1, h.World.Time.timeScale);
        // Exactly one matching warning, even after two loads; the prefix leaves out lines the icon
        // may log about the same input.
        if (refusal != null)
            Assert.Single(h.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith(nameof(CrossPromo), StringComparison.Ordinal) && e.Message.Contains(refusal, StringComparison.Ordinal));
    }
}
