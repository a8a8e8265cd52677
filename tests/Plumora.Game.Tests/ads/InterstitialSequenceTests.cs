/*
 * Follows TevraSdk.ShowSequence as it walks a list of ad networks from the first entry until one
 * serves, an EMPTY entry ends it, or the list is used up. ScriptedAds starts the game with
 * networks whose Fills flags decide whether an ad loads, and its Screen records what was shown.
 * UseSequence swaps in a list once the game runs, and Walk reads the steps back from the log. A
 * test that needs a fresh ad for a later request first steps past the five-second reload.
 */
using Plumora.Game.ads;
using Plumora.Platform.Ads;
using Plumora.Platform.Logging;
using Plumora.Testing;

namespace Plumora.Game.Tests.ads;

public class InterstitialSequenceTests
{
    static TevraSdk Door => TevraSdk.Instance!;

    /// <summary>
    /// Replaces the whole array, so id 0 is then the only one in range, and the new AdSequence
    /// carries no progress from earlier requests.
    /// </summary>
    static void UseSequence(bool skipFirst, params AdNetwork[] networks)
        => Door.adSequences = [new AdSequence { adSequence = networks, skipFirst = skipFirst }];

    /// <summary>The ad door's lines logged from <paramref name="from"/> on that tell what was tried.</summary>
    static List<string> Walk(GameHarness h, int from = 0) => h.Log.Entries.Skip(from).Select(e => e.Message)
        .Where(m => m.StartsWith("Looking for", StringComparison.Ordinal) || m is "NO Network : trying next" or "Network Successful : Break")
        .ToList();

    [Fact]
    public void An_id_beyond_the_sequences_shows_nothing_and_leaves_the_first_request_to_be_skipped()
    {
        var ads = new ScriptedAds();
        using var h = ads.Start();
        Door.ShowSequence(1);
        Door.ShowSequence(7);
        Assert.Empty(ads.Screen.Shown);
        // Not even a lookup was logged: the id is turned down before the walk begins.
        Assert.Empty(Walk(h));

        // Sequence 0 still lets its first request of the run go, then shows.
        Door.ShowSequence(0);
        Assert.Empty(ads.Screen.Shown);
        Door.ShowSequence(0);
        Assert.Equal("Wren Ads", Assert.Single(ads.Screen.Shown).Network);
    }

    /// <summary>
    /// With skipping the counts go 0, 1; without it the first request shows at once and they go 1,
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1)]
    [InlineData(false, 1, 2)]
    public void Skip_first_lets_the_first_request_of_the_run_go_by(bool skipFirst, int shownAfterFirst, int shownAfterSecond)
    {
        var ads = new ScriptedAds();
        using var h = ads.Start();
        UseSequence(skipFirst, AdNetwork.ADMOBINTERSTITIAL);
        Door.ShowSequence(0);
        Assert.Equal(shownAfterFirst, ads.Screen.Shown.Count);
        if (ads.Screen.Current != null) ads.Screen.End(AdViewEnd.Watched);
        // Past the five seconds after which a new interstitial is requested, so the second request
        // finds one loaded.
        h.StepSeconds(5.5f);
        Door.ShowSequence(0);
        Assert.Equal(shownAfterSecond, ads.Screen.Shown.Count);
    }

    [Fact]
    public void An_empty_entry_ends_the_sequence_without_an_ad()
    {
        var ads = new ScriptedAds();
        using var h = ads.Start();
        // EMPTY stands before a network that has an ad, so an empty screen shows that the walk
        // stopped there.
        UseSequence(false, AdNetwork.EMPTY, AdNetwork.ADMOBINTERSTITIAL);
        // Marks where the log stands, so that Walk leaves out lines from before this request.
        int from = h.Log.Entries.Count;
        Door.ShowSequence(0);
        Assert.Empty(ads.Screen.Shown);
        Assert.Equal(["Network Successful : Break"], Walk(h, from));
    }

    [Fact]
    public void The_game_sequence_falls_to_the_house_promotion_when_Wren_has_no_interstitial()
    {
        var ads = new ScriptedAds();
        // Set before the start, since the first interstitial is loaded as the game starts.
        ads.Wren.Fills = false;
        using var h = ads.Start();
        Door.ShowSequence(0); // the run's first request goes by
        int from = h.Log.Entries.Count;
        Door.ShowSequence(0);
        Assert.Empty(ads.Screen.Shown);
        Assert.Equal(["Looking for Admob Interstitial", "NO Network : trying next", "Looking for Tevra Interstitial", "Network Successful : Break"], Walk(h, from));
        // Offline, no promotion feed was read: the house entry counts as shown, shows nothing and says nothing.
        Assert.Null(Door.crossPromo!.Showing);
        Assert.DoesNotContain(h.Log.Entries.Skip(from), e => e.Message == "Tevra Int: no ads available");
    }

    [Fact]
    public void A_sequence_of_networks_with_nothing_ready_tries_each_once_and_ends_where_it_began()
    {
        var ads = new ScriptedAds();
        ads.Wren.Video.Fills = false;
        ads.Heron.Fills = false;
        using var h = ads.Start();
        UseSequence(false, AdNetwork.FBInterstitial, AdNetwork.ADMOBREWARDEDVIDEO, AdNetwork.UnityVideo, AdNetwork.FBRewardedVideo);
        int from = h.Log.Entries.Count;
        Door.ShowSequence(0);
        Assert.Empty(ads.Screen.Shown);
        Assert.Equal([
            "Looking for FB interstitial", "NO Network : trying next",
            "Looking for Admob Rewarded", "NO Network : trying next",
            "Looking for Looking for Unity Video", "NO Network : trying next",
            "Looking for FB Rewarded", "NO Network : trying next",
        ], Walk(h, from));
        // Each miss moves the position on by one, through 0, 1, 2 and 3, and the last wraps it to
        // 0.
        Assert.Equal(0, Door.adSequences[0].Count);
    }

    [Fact]
    public void Every_request_starts_at_the_first_entry_whoever_served_the_last()
    {
        var ads = new ScriptedAds();
        ads.Wren.Fills = false;
        using var h = ads.Start();
        UseSequence(false, AdNetwork.ADMOBINTERSTITIAL, AdNetwork.TEVRAINTERSTITIAL);
        Door.ShowSequence(0); // the house promotion serves; the walk stood at its second entry
        // Count is the index of the entry the walk stopped at, not a number of entries or shows.
        Assert.Equal(1, Door.adSequences[0].Count);

        ads.Wren.Fills = true;
        h.StepSeconds(5.5f); // the reload after the failed attempt now fills
        int from = h.Log.Entries.Count;
        Door.ShowSequence(0);
        // Had the walk resumed at index 1, the house promotion would have come first; starting at
        // 0 puts Wren back in front.
        Assert.Equal(["Looking for Admob Interstitial", "Network Successful : Break"], Walk(h, from));
        Assert.Equal("Wren Ads", Assert.Single(ads.Screen.Shown).Network);
    }

    [Theory]
    [InlineData(AdNetwork.ADMOBINTERSTITIAL, true)]
    [InlineData(AdNetwork.ADMOBINTERSTITIAL, false)]
    [InlineData(AdNetwork.FBInterstitial, true)]
    [InlineData(AdNetwork.FBInterstitial, false)]
    public void Every_interstitial_attempt_asks_for_a_new_ad_five_seconds_later(AdNetwork network, bool loaded)
    {
        var ads = new ScriptedAds();
        ads.Wren.Fills = loaded;
        ads.Heron.Fills = loaded;
        using var h = ads.Start();
        UseSequence(false, network);
        // Heron gets its interstitial request here, in the Wren cases too, where it does not enter
        // the count.
        Door.fbInterstitialAd!.RequestInterstitial("heron-placement-interstitial");
        h.Step();
        int Requests() => network == AdNetwork.FBInterstitial ? ads.Heron.Interstitials.Count : ads.Wren.Interstitials.Count;
        int before = Requests();

        Door.ShowSequence(0);
        Assert.Equal(loaded ? 1 : 0, ads.Screen.Shown.Count);
        if (loaded) ads.Screen.End(AdViewEnd.Watched);
        // 4.8 s is short of the five-second delay and 4.8 + 0.4 = 5.2 s is past it, which pins the
        // reload between the two.
        h.StepSeconds(4.8f);
        Assert.Equal(before, Requests());
        h.StepSeconds(0.4f);
        Assert.Equal(before + 1, Requests());
    }

    [Fact]
    public void A_screen_that_breaks_while_showing_is_logged_and_reported_and_the_walk_goes_on()
    {
        var ads = new ScriptedAds();
        using var h = ads.Start();
        UseSequence(false, AdNetwork.ADMOBINTERSTITIAL, AdNetwork.TEVRAINTERSTITIAL);
        // Set after the start, so that the ad loads normally and only showing it throws.
        ads.Screen.FailWith = new InvalidOperationException("the screen broke");
        int from = h.Log.Entries.Count;
        Door.ShowSequence(0);

        // Both attempts go to Wren: a throw does not move the walk on.
        Assert.Equal(["Looking for Admob Interstitial", "Looking for Admob Interstitial"], Walk(h, from));
        var errors = h.Log.Entries.Skip(from).Where(e => e.Level == LogLevel.Error).ToList();
        Assert.Equal(2, errors.Count);
        Assert.All(errors, e => Assert.Contains("Ads", e.Message));
        Assert.All(errors, e => Assert.Equal("the screen broke", e.Exception?.Message));
        // Each exception also goes out as a crash-reporter event, so the two attempts give two
        // reports besides the two log errors.
        var reports = h.AnalyticsEvents().Where(e => e.GetProperty("service").GetString() == "crash-reporter").ToList();
        Assert.Equal(2, reports.Count);
        Assert.All(reports, r =>
        {
            Assert.Equal("showAdnetwork", r.GetProperty("name").GetString());
            Assert.Equal("at TevraSDK", r.GetProperty("reason").GetString());
            Assert.Contains("the screen broke", r.GetProperty("text").GetString());
        });

        // The game goes on, and the next request walks as usual.
        ads.Screen.FailWith = null;
        h.StepSeconds(5.5f);
        Door.ShowSequence(0);
        // The two attempts that threw left nothing in Shown, so the single entry is this last ad.
        Assert.Single(ads.Screen.Shown);
    }
}
