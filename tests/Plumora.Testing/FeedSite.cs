using System.Diagnostics;
using System.Security;
using Plumora.Game.ads;

namespace Plumora.Testing;

/// <summary>
/// The maker's web host for a test: a <see cref="LocalHttpServer"/> on 127.0.0.1 with the paths
/// of the three feeds, helpers that write feeds in their layout, and a way to run the game's
/// frames until its downloads have come back (they take real time, the frames take fake time).
/// </summary>
public sealed class FeedSite : IDisposable
{
    public const string Self_Link = "https://store.plumora.games/store/apps/details?id=" + StoreLinks.BundleIdentifier;

    public LocalHttpServer Server { get; } = new();

    public Uri Host => Server.Address("/");

    /// <summary>The longest a game frame took while <see cref="Settle"/> ran (wall time).</summary>
    public TimeSpan Longest_Frame { get; private set; }

    public void Settings(string xml) => Server.Answer(TevraServerAds.Settings_Path, 200, xml, "application/xml");

    public void Interstitial(string xml) => Server.Answer(CrossPromo.Feed_Path, 200, xml, "application/xml");

    public void Icon(string xml) => Server.Answer(PromoIcon2.Feed_Path_Android, 200, xml, "application/xml");

    /// <summary>The same answer at all three feed paths.</summary>
    public void Every_Feed(Action<string> answer)
    {
        answer(TevraServerAds.Settings_Path);
        answer(CrossPromo.Feed_Path);
        answer(PromoIcon2.Feed_Path_Android);
    }

    /// <summary>A PNG picture at <paramref name="path"/>.</summary>
    public void Picture(string path, byte r = 200, byte g = 120, byte b = 40)
        => Server.Answer(path, 200, TestPng.Solid(8, 6, r, g, b), "image/png");

    /// <summary>An ad-settings feed: the count, then one entry per (bundle identifier, adsEnabled).</summary>
    public static string Settings_Feed(int count, params (string Bundle, string Ads)[] games)
        => "<games>" + $"<count id=\"{count}\"/>"
           + string.Concat(games.Select((g, i) => $"<game id=\"{i + 1}\"><bundleId>{Esc(g.Bundle)}</bundleId><adsEnabled>{Esc(g.Ads)}</adsEnabled></game>"))
           + "</games>";

    /// <summary>A promotion feed: the count, then one game per (link, title, picture address).</summary>
    public static string Promo_Feed(int count, params (string Link, string Title, string Thumb)[] games)
        => "<games>" + $"<count id=\"{count}\"/>"
           + string.Concat(games.Select((g, i) => $"<game id=\"{i + 1}\"><Link>{Esc(g.Link)}</Link><promoText>{Esc(g.Title)}</promoText><thumbURL>{Esc(g.Thumb)}</thumbURL></game>"))
           + "</games>";

    static string Esc(string s) => SecurityElement.Escape(s);

    /// <summary>
    /// Steps frames (each advancing the game's clock 1/60 s) until <paramref name="done"/> holds,
    /// giving the pool a moment between frames; fails after <paramref name="realSeconds"/> of wall time.
    /// </summary>
    public void Settle(GameHarness h, Func<bool> done, string what, double realSeconds = 20)
    {
        var deadline = Stopwatch.StartNew();
        while (!done())
        {
            if (deadline.Elapsed.TotalSeconds > realSeconds) throw new TimeoutException($"Still waiting after {realSeconds} s: {what}.");
            var frame = Stopwatch.StartNew();
            h.Step();
            if (frame.Elapsed > Longest_Frame) Longest_Frame = frame.Elapsed;
            Thread.Sleep(1);
        }
    }

    public void Dispose() => Server.Dispose();
}
