/*
 * Covers the Wren client of the local networks: single-use interstitials, the shared rewarded
 * video and banners. Each test loads an ad, moves the bed's fake clock to complete the load, then
 * shows it on a held screen that the test ends by hand. Events arrive inline and go into one list,
 * so the assertions check their exact order as well as their presence.
 */
using Plumora.Platform.Ads;
using Plumora.Platform.Ads.Local;
using Plumora.Platform.Ads.Wren;

namespace Plumora.Platform.Tests.Ads;

public sealed class WrenAdsTests
{
    /// <summary>
    /// Each call creates a new ad object, so a test can hold several at once; their events mix in
    /// the bed's list.
    /// </summary>
    static IWrenInterstitial Interstitial(AdTestBed bed, string id = "wren-unit-interstitial")
    {
        var ad = bed.Networks.Wren.CreateInterstitial(id);
        ad.Loaded += (_, _) => bed.Heard.Add("Loaded");
        ad.FailedToLoad += (_, e) => bed.Heard.Add("Failed: " + e.Message);
        ad.Opening += (_, _) => bed.Heard.Add("Opening");
        ad.Closed += (_, _) => bed.Heard.Add("Closed");
        ad.LeavingApplication += (_, _) => bed.Heard.Add("LeavingApplication");
        return ad;
    }

    /// <summary>
    /// The network hands out the same video object every time, so calling this twice on one bed
    /// would record each event twice.
    /// </summary>
    static IWrenRewardedVideo Rewarded(AdTestBed bed)
    {
        var video = bed.Networks.Wren.RewardedVideo;
        video.Loaded += (_, _) => bed.Heard.Add("Loaded");
        video.FailedToLoad += (_, e) => bed.Heard.Add("Failed: " + e.Message);
        video.Opening += (_, _) => bed.Heard.Add("Opening");
        video.Started += (_, _) => bed.Heard.Add("Started");
        video.Rewarded += (_, r) => bed.Heard.Add($"Rewarded {r.Amount} {r.Type}");
        video.Closed += (_, _) => bed.Heard.Add("Closed");
        return video;
    }

    [Fact]
    public void An_interstitial_is_ready_after_the_load_delay_shows_once_and_is_then_used_up()
    {
        using var bed = new AdTestBed(LocalAdPresets.Fill with { LoadSeconds = 2, InterstitialClipSeconds = 3 });
        var ad = Interstitial(bed);
        ad.Load(WrenAdRequest.Empty);

        // The load takes two seconds: at 1.9 nothing may have been heard, and the next 0.1
        // completes it.
        bed.Wait(1.9);
        Assert.False(ad.IsLoaded());
        Assert.Empty(bed.Heard);
        bed.Wait(0.1);
        Assert.True(ad.IsLoaded());

        ad.Show();
        // The two callbacks are copied from the actual showing, so the comparison really tests
        // only the network, the format and the three-second length.
        Assert.Equal(new AdShowing("Wren Ads", AdFormat.Interstitial, TimeSpan.FromSeconds(3), bed.Screen.Current!.Ended, bed.Screen.Current.Clicked), bed.Screen.Current);
        bed.Screen.Current.Clicked!();
        bed.Screen.End(AdViewEnd.ClosedEarly);
        Assert.Equal(["Loaded", "Opening", "LeavingApplication", "Closed"], bed.Heard);

        // Used up: it neither shows nor loads again.
        Assert.False(ad.IsLoaded());
        // Showing a spent ad is silently ignored, as the presented count of one confirms, while
        // loading it again reports a failure event.
        ad.Show();
        ad.Load(WrenAdRequest.Empty);
        bed.Wait(5);
        Assert.Equal(1, bed.Screen.Presented);
        Assert.StartsWith("Failed: Ad already used", bed.Heard[^1]);
    }

    /// <summary>
    /// Watching to the end puts the reward between Started and Closed; closing early leaves it out
    /// but still raises Closed.
    /// </summary>
    [Theory]
    [InlineData(AdViewEnd.Watched, new[] { "Loaded", "Opening", "Started", "Rewarded 1 Reward", "Closed" })]
    [InlineData(AdViewEnd.ClosedEarly, new[] { "Loaded", "Opening", "Started", "Closed" })]
    public void The_rewarded_video_rewards_only_when_watched_and_loads_again_only_when_asked(AdViewEnd how, string[] events)
    {
        using var bed = new AdTestBed();
        var video = Rewarded(bed);
        video.Load(WrenAdRequest.Empty, "wren-unit-rewarded");
        bed.Wait(1);
        video.Show();
        Assert.Equal(AdFormat.RewardedVideo, bed.Screen.Current!.Format);
        Assert.Equal(TimeSpan.FromSeconds(5), bed.Screen.Current.Length);
        bed.Screen.End(how);
        Assert.Equal(events, bed.Heard);

        // Unlike an interstitial, the video can be loaded again after a show, but only on request:
        // ten idle seconds leave it unloaded.
        bed.Wait(10);
        Assert.False(video.IsLoaded());
        video.Load(WrenAdRequest.Empty, "wren-unit-rewarded");
        bed.Wait(1);
        Assert.True(video.IsLoaded());
        Assert.Same(video, bed.Networks.Wren.RewardedVideo);
    }

    [Fact]
    public void Loads_fail_with_the_networks_message_when_nothing_fills_or_the_id_is_empty()
    {
        using var bed = new AdTestBed(LocalAdPresets.None);
        Interstitial(bed).Load(WrenAdRequest.Empty);
        Interstitial(bed, "").Load(WrenAdRequest.Empty);
        // Checked before the clock moves: an empty id fails within Load itself, while the no-fill
        // answer arrives only after the load delay.
        Assert.Equal(["Failed: Invalid request: the ad unit id is empty"], bed.Heard);

        bed.Wait(1);
        Assert.Equal(["Failed: Invalid request: the ad unit id is empty", "Failed: No fill"], bed.Heard);
    }

    [Fact]
    public void Without_a_screen_or_with_a_broken_one_nothing_is_shown_and_the_ad_stays_loaded()
    {
        using var bed = new AdTestBed(withScreen: false);
        var video = Rewarded(bed);
        video.Load(WrenAdRequest.Empty, "wren-unit-rewarded");
        bed.Wait(1);

        // With no screen attached, Show returns quietly, raises no Opening and keeps the loaded
        // video.
        video.Show();
        Assert.True(video.IsLoaded());
        Assert.Equal(["Loaded"], bed.Heard);

        bed.Networks.Clients.Screen.Screen = bed.Screen;
        bed.Screen.FailWith = new InvalidOperationException("screen broke");
        // A screen that throws passes its exception on to the caller of Show. The video must stay
        // loaded and Opening must not be raised, since nothing appeared.
        Assert.Throws<InvalidOperationException>(video.Show);
        Assert.True(video.IsLoaded());
        Assert.Equal(["Loaded"], bed.Heard);

        bed.Screen.FailWith = null;
        // Shows the video from the single load at the top, which proves that neither failed
        // attempt consumed it.
        video.Show();
        Assert.NotNull(bed.Screen.Current);
    }

    [Fact]
    public void A_banner_shown_before_it_loads_goes_on_screen_when_it_loads_and_hide_takes_it_off()
    {
        using var bed = new AdTestBed();
        var banner = bed.Networks.Wren.CreateBanner("wren-unit-banner", WrenBannerSize.SmartBanner, WrenBannerPosition.Bottom);
        banner.Load(WrenAdRequest.Empty);
        // Show before the load completes is remembered: nothing appears yet, and the banner goes
        // up by itself when the load finishes.
        banner.Show();
        Assert.Null(bed.Screen.Banner);

        bed.Wait(1);
        Assert.Equal(new AdBannerShowing("Wren Ads", "SmartBanner", "Bottom"), bed.Screen.Banner);
        banner.Hide();
        Assert.Null(bed.Screen.Banner);
        // Hide keeps the loaded banner, so showing it again needs no new load and no clock
        // movement.
        banner.Show();
        Assert.NotNull(bed.Screen.Banner);
    }
}
