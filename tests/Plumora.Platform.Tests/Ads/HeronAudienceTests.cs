/*
 * Covers the Heron client of the local networks: rewarded videos, interstitials and native ads,
 * from loading to closing. Each test builds an AdTestBed, whose fake clock completes loads and
 * whose held screen ends ads on demand. Events are delivered inline, so they are already in the
 * list when the triggering call returns, and their order can be compared exactly.
 */
using Plumora.Platform.Ads;
using Plumora.Platform.Ads.Heron;
using Plumora.Platform.Ads.Local;

namespace Plumora.Platform.Tests.Ads;

public sealed class HeronAudienceTests
{
    /// <summary>
    /// Creates a rewarded video with its events wired to the bed's list. Events from several ads on
    /// one bed share that list, so a test sees their combined order.
    /// </summary>
    static IHeronRewardedVideoAd Rewarded(AdTestBed bed, string id = "heron-placement-rewarded")
    {
        var ad = bed.Networks.Heron.CreateRewardedVideo(id);
        ad.Register(bed);
        ad.AdDidLoad += bed.Hear("AdDidLoad");
        ad.AdDidFail += e => bed.Heard.Add("AdDidFail " + e);
        ad.AdWillLogImpression += bed.Hear("impression");
        ad.AdDidClick += bed.Hear("AdDidClick");
        ad.RewardValidated += bed.Hear("RewardValidated");
        ad.RewardNotValidated += bed.Hear("RewardNotValidated");
        ad.AdDidClose += bed.Hear("AdDidClose");
        ad.AdActivityDestroyed += bed.Hear("AdActivityDestroyed");
        return ad;
    }

    /// <summary>
    /// A watched ad asks for validation: a rate of 1.0 gives RewardValidated and 0.0 gives
    /// RewardNotValidated, both ahead of AdDidClose. Closing early raises neither reward event and
    /// ends with AdActivityDestroyed in place of AdDidClose.
    /// </summary>
    [Theory]
    [InlineData(AdViewEnd.Watched, 1.0, new[] { "AdDidLoad", "impression", "AdDidClick", "RewardValidated", "AdDidClose" })]
    [InlineData(AdViewEnd.Watched, 0.0, new[] { "AdDidLoad", "impression", "AdDidClick", "RewardNotValidated", "AdDidClose" })]
    [InlineData(AdViewEnd.ClosedEarly, 1.0, new[] { "AdDidLoad", "impression", "AdDidClick", "AdActivityDestroyed" })]
    public void A_rewarded_video_reports_how_it_ended_in_the_networks_order(AdViewEnd how, double serverAnswers, string[] events)
    {
        using var bed = new AdTestBed(LocalAdPresets.Fill with { ServerAnswerRate = serverAnswers });
        var ad = Rewarded(bed);
        ad.LoadAd();
        bed.Wait(1);
        Assert.True(ad.Show());
        Assert.Equal("Heron Audience", bed.Screen.Current!.Network);
        // The held screen never clicks by itself, so the test invokes the callback, and does so
        // before End clears the current ad.
        bed.Screen.Current.Clicked!();
        bed.Screen.End(how);
        Assert.Equal(events, bed.Heard);
    }

    [Fact]
    public void A_shown_ad_is_used_up_it_shows_once_and_refuses_to_load_again()
    {
        using var bed = new AdTestBed();
        var ad = bed.Networks.Heron.CreateInterstitial("heron-placement-interstitial");
        var heard = new List<string>();
        ad.AdDidFail += e => heard.Add(e);
        ad.AdDidClose += () => heard.Add("AdDidClose");
        ad.LoadAd();
        // LoadAd only starts the load; the ad becomes valid once the clock has moved.
        Assert.False(ad.IsValid());
        bed.Wait(1);
        Assert.True(ad.IsValid());

        Assert.True(ad.Show());
        Assert.False(ad.IsValid());
        Assert.False(ad.Show());
        bed.Screen.End(AdViewEnd.ClosedEarly);
        // Loading a spent ad reports error 1003 through AdDidFail and does not throw. The
        // five-second wait gives a wrongly started load time to show itself.
        ad.LoadAd();
        bed.Wait(5);
        Assert.Equal(["AdDidClose", "1003: Ad already shown; create a new ad object"], heard);
        Assert.Equal(1, bed.Screen.Presented);
    }

    [Fact]
    public void Loads_fail_with_the_networks_message_when_nothing_fills_or_the_placement_is_empty()
    {
        using var bed = new AdTestBed(LocalAdPresets.None);
        Rewarded(bed).LoadAd();
        Rewarded(bed, "").LoadAd();
        bed.Wait(1);
        // The second ad's failure is heard first, because an empty placement is refused before the
        // first ad's load has run its course.
        Assert.Equal(["AdDidFail 1002: Invalid placement id", "AdDidFail 1001: No fill"], bed.Heard);
    }

    [Fact]
    public void A_disposed_ad_is_silent_whether_it_was_loading_or_on_screen()
    {
        using var bed = new AdTestBed();
        var loading = Rewarded(bed);
        loading.LoadAd();
        // Disposed while the load is pending, so moving the clock must not raise AdDidLoad.
        loading.Dispose();
        bed.Wait(1);
        Assert.Empty(bed.Heard);
        Assert.False(loading.Show());

        var shown = Rewarded(bed);
        shown.LoadAd();
        bed.Wait(1);
        shown.Show();
        // Drops the load and impression events, so the final check covers only what happens after
        // Dispose.
        bed.Heard.Clear();
        shown.Dispose();
        // End throws when nothing is showing, so this also proves that Dispose leaves the ad on
        // the screen; its end callback still runs and must raise no event.
        bed.Screen.End(AdViewEnd.Watched);
        Assert.Empty(bed.Heard);
        Assert.Throws<ObjectDisposedException>(shown.LoadAd);
    }

    [Fact]
    public void Without_a_screen_show_is_false_and_the_ad_stays_valid()
    {
        using var bed = new AdTestBed(withScreen: false);
        var ad = Rewarded(bed);
        ad.LoadAd();
        bed.Wait(1);
        // A show that fails to present does not use the ad up, and no impression is logged.
        Assert.False(ad.Show());
        Assert.True(ad.IsValid());
        Assert.Equal(["AdDidLoad"], bed.Heard);
    }

    [Fact]
    public void A_native_ad_fills_its_texts_logs_one_impression_once_on_view_and_hears_clicks()
    {
        using var bed = new AdTestBed();
        var ad = bed.Networks.Heron.CreateNativeAd("heron-placement-native");
        ad.AdDidLoad += bed.Hear("AdDidLoad");
        ad.MediaDownloaded += bed.Hear("MediaDownloaded");
        ad.AdWillLogImpression += bed.Hear("impression");
        ad.AdDidClick += bed.Hear("AdDidClick");
        ad.LoadAd();
        Assert.Equal("", ad.AdvertiserName);
        bed.Wait(1);

        Assert.True(ad.IsValid());
        Assert.All(new[] { ad.AdvertiserName, ad.SocialContext, ad.Body, ad.CallToAction }, t => Assert.NotEmpty(t));
        Assert.Equal("Sponsored", ad.SponsoredLabel);
        // This click comes before any registration and is not heard. Registering twice logs one
        // impression, so only the click after it adds AdDidClick to the list.
        ad.Click();
        ad.RegisterForInteraction("media", "icon", "button");
        ad.RegisterForInteraction("media", "icon", "button");
        ad.Click();
        Assert.Equal(["AdDidLoad", "MediaDownloaded", "impression", "AdDidClick"], bed.Heard);
    }
}
