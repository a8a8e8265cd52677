/*
 * Checks what the panel of FBNativeAd does when its ad loads, when no ad is filled and when
 * loading throws. ScriptedAds is set up before Start, because the loading happens during the start
 * and its outcome is read as soon as Start returns. The tests then look at the panel's own active
 * flag, the log and the analytics events.
 */
using Plumora.Engine.UI;
using Plumora.Game.ads;
using Plumora.Testing;

namespace Plumora.Game.Tests.ads;

public class NativeAdTests
{
    static FBNativeAd Native(GameHarness h) => h.Find<FBNativeAd>();

    [Fact]
    public void The_native_ad_fills_its_panel_once_loaded_and_a_press_on_it_is_a_click()
    {
        var ads = new ScriptedAds();
        using var h = ads.Start();
        var native = Native(h);
        var ad = Assert.Single(ads.Heron.NativeAds);
        // Reads the panel's own flag, which does not depend on the screen around it;
        // Bird_Collection is only switched on further down, for the press.
        Assert.True(native.pannel!.activeSelf);
        Assert.Equal("Maple Games", native.advertiserName!.text);
        Assert.Equal("Sponsored", native.sponsored!.text);
        Assert.Equal("Play", native.callToActionButton!.GetComponentInChildren<Text>(includeInactive: true)!.text);
        Assert.Equal(3, ad.Views.Length);

        // On the collection screen the panel takes a press.
        h.FindObject("Bird_Collection").SetActive(true);
        h.Step();
        h.Click((Engine.Core.RectTransform)native.pannel.transform);
        h.Step();
        Assert.Equal(1, ad.Clicks);
        Assert.Contains(h.Log.Entries, e => e.Message == "FB Native ad clicked.");
    }

    [Fact]
    public void A_native_ad_that_does_not_load_leaves_its_panel_hidden()
    {
        var ads = new ScriptedAds();
        ads.Heron.Fills = false;
        using var h = ads.Start();
        Assert.False(Native(h).pannel!.activeSelf);
        Assert.Contains(h.Log.Entries, e => e.Message == "FB Native ad failed to load with error: no fill");
    }

    [Fact]
    public void A_native_ad_that_throws_while_loading_is_logged_and_reported_and_the_game_starts()
    {
        var ads = new ScriptedAds();
        ads.Heron.NativeFailsWith = new InvalidOperationException("no native today");
        using var h = ads.Start();
        Assert.False(Native(h).pannel!.activeSelf);
        // Single asks for one crash report in the whole start, so a second report of the same
        // failure would fail here too.
        var report = Assert.Single(h.AnalyticsEvents(), e => e.GetProperty("service").GetString() == "crash-reporter");
        Assert.Equal("FB Native LoadAd() ", report.GetProperty("name").GetString());
        Assert.Equal("at FBNativeAd", report.GetProperty("reason").GetString());
        Assert.Contains("no native today", report.GetProperty("text").GetString());
    }
}
