/*
 * Puts ads on the harness's ad screen and checks what the player sees, what the network hears and
 * what the game beneath does meanwhile. Present takes an AdShowing, freezes game time, holds the
 * keys and counts the clip down; when the ad is closed or runs out, the overlay goes, time resumes
 * and the showing's callback gets one end value. The nested Ad class builds such a showing and
 * records the callback. Banners are separate: they lie along an edge and are swapped or hidden
 * without an end value.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Input;
using Plumora.Engine.Tweening;
using Plumora.Engine.UI;
using Plumora.Game.ads;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.ui;
using Plumora.Platform.Ads;
using Plumora.Testing;

namespace Plumora.Game.Tests.ads;

public class AdOverlayTests
{
    /// <summary>An ad as a network would hand it over, keeping every end it hears of.</summary>
    sealed class Ad
    {
        /// <summary>
        /// A list and not a single value, so tests can prove that the end was reported exactly
        /// once.
        /// </summary>
        public readonly List<AdViewEnd> Ends = new();
        public int Clicks;
        public bool OverlayShownAtEnd, TimeRunningAtEnd;
        public readonly AdShowing Showing;

        public Ad(GameHarness h, AdFormat format, double seconds = 5, bool clickable = true)
            => Showing = new AdShowing("Wren Ads", format, TimeSpan.FromSeconds(seconds), how =>
            {
                // Read inside the callback, since the order matters: the overlay must be gone and
                // time running before the network hears of the end, as its handler may act on the
                // game at once.
                OverlayShownAtEnd = h.World.Find("Ad_Overlay") != null;
                TimeRunningAtEnd = h.World.Time.timeScale > 0;
                Ends.Add(how);
            }, clickable ? () => Clicks++ : null);
    }

    static GameHarness Started()
    {
        var h = GameHarness.StartPastTutorial();
        h.ClearEggs();
        return h;
    }

    /// <summary>
    /// One step with the key down and one with it up, so that a later press of the same key makes a
    /// new edge.
    /// </summary>
    static void Key(GameHarness h, KeyCode key)
    {
        h.World.Input.SetKey(key, true);
        h.Step();
        h.World.Input.SetKey(key, false);
        h.Step();
    }

    [Fact]
    public void A_rewarded_ad_names_its_network_counts_down_says_the_reward_is_earned_and_closes_itself_once()
    {
        using var h = Started();
        var ad = new Ad(h, AdFormat.RewardedVideo, seconds: 5);
        h.AdScreen.Present(ad.Showing);
        h.Step();
        Assert.Same(ad.Showing, h.AdOnScreen);
        Assert.Equal("Advertisement", h.TextOf("Ad_Label"));
        Assert.Equal("Wren Ads", h.TextOf("Ad_Network"));
        Assert.Equal("5", h.TextOf("Ad_Countdown"));
        Assert.Equal(Ad_Overlay.Rewarded_Hint, h.TextOf("Ad_Hint"));

        h.StepSeconds(1.1f);
        // About 3.9 of the 5 seconds are left, shown as the whole number 4.
        Assert.Equal("4", h.TextOf("Ad_Countdown"));
        h.Click((RectTransform)h.FindObject("Ad_Learn_More").transform);
        Assert.Equal(1, ad.Clicks);
        Assert.Same(ad.Showing, h.AdOnScreen);

        // The end of the clip is not yet the end of the ad: the earned message stays for a hold
        // time first, and until then no end is reported.
        h.Until("the clip runs out", () => h.AdScreen.Clip_Over, 5);
        h.Step();
        Assert.Equal(Ad_Overlay.Rewarded_Done, h.TextOf("Ad_Hint"));
        Assert.Null(h.World.Find("Ad_Countdown"));
        Assert.Empty(ad.Ends);

        h.StepSeconds(Ad_Overlay.Watched_Hold_Seconds + 0.1f);
        Assert.Equal([AdViewEnd.Watched], ad.Ends);
        Assert.False(ad.OverlayShownAtEnd);
        Assert.True(ad.TimeRunningAtEnd);
        Assert.Null(h.AdOnScreen);
        h.StepSeconds(2);
        // The ad is long gone, so neither the extra time nor this key may bring a second end.
        Key(h, KeyCode.Escape);
        Assert.Single(ad.Ends);
    }

    [Theory]
    [InlineData(AdFormat.RewardedVideo, 2.0f, AdViewEnd.ClosedEarly)]
    [InlineData(AdFormat.RewardedVideo, 5.3f, AdViewEnd.Watched)]
    [InlineData(AdFormat.Interstitial, 0.5f, AdViewEnd.ClosedEarly)]
    [InlineData(AdFormat.Interstitial, 5.3f, AdViewEnd.Watched)]
    [InlineData(AdFormat.Interstitial, -1f, AdViewEnd.Watched)] // left alone: it closes by itself
    public void Closing_before_the_clip_ends_is_early_and_after_it_is_watched(AdFormat format, float closeAt, AdViewEnd expected)
    {
        using var h = Started();
        var ad = new Ad(h, format, seconds: 5, clickable: false);
        h.AdScreen.Present(ad.Showing);
        h.Step();
        // A showing without a click handler gets no button at all.
        Assert.Null(h.World.Find("Ad_Learn_More"));
        if (closeAt < 0) h.WatchAd();
        else
        {
            // At 5.3 seconds the 5-second clip is over, so closing by hand counts as watched in
            // spite of the helper's name; at 2.0 or 0.5 it is early.
            h.StepSeconds(closeAt);
            h.CloseAdEarly();
        }
        Assert.Equal([expected], ad.Ends);
        Assert.False(ad.OverlayShownAtEnd);
        h.StepSeconds(7);
        Assert.Single(ad.Ends);
    }

    [Fact]
    public void The_game_stands_still_under_an_ad_and_runs_on_at_the_speed_it_had()
    {
        using var h = Started();
        var bird = h.PutBird(1, 4, 3);
        // At speed 1.5 the 0.2 seconds before the ad use up 0.3 of this, so the pay-in is still
        // due when the ad opens and falls within the 0.5 seconds run after it.
        bird.timeLeft = 0.5f;
        var tweened = new GameObject(h.World, "Tweened");
        tweened.transform.DOMoveX(10f, 2f).SetEase(Ease.Linear);
        // Not the normal speed of 1, so the test would fail if closing the ad simply set the speed
        // back to 1.
        h.World.Time.timeScale = 1.5f;
        h.StepSeconds(0.2f);
        var bar = UI_Manager.Instance!.Egg_Appearing_Bar!;
        float fill = bar.fillAmount, x = tweened.transform.position.X, payIn = bird.timeLeft;
        var coins = Save_Values.instance!.Get_Total_Money().ToString();

        var ad = new Ad(h, AdFormat.RewardedVideo, seconds: 3);
        h.AdScreen.Present(ad.Showing);
        h.StepSeconds(2.5f);
        // Game time stands at zero, yet the ad can still run to its end below, so its own clock
        // must not depend on the time scale.
        Assert.Equal(0f, h.World.Time.timeScale);
        Assert.Equal(fill, bar.fillAmount);
        Assert.Equal(x, tweened.transform.position.X);
        Assert.Equal(payIn, bird.timeLeft);
        Assert.Equal(coins, Save_Values.instance!.Get_Total_Money().ToString());

        h.WatchAd();
        Assert.Equal(1.5f, h.World.Time.timeScale);
        h.StepSeconds(0.5f);
        Assert.True(bar.fillAmount > fill);
        Assert.True(tweened.transform.position.X > x);
        Assert.NotEqual(coins, Save_Values.instance!.Get_Total_Money().ToString());
    }

    [Fact]
    public void Nothing_under_an_ad_answers_a_tap_a_key_or_the_wheel()
    {
        using var h = Started();
        h.OpenFloors(2);
        var bird = h.PutBird(1, 4, 3);
        // Far too long to pay in by itself during the test, so only a tap could change the coins.
        bird.timeLeft = 1000;
        var scroll = h.Find<Tree_Scroll_Control>();
        // Halfway, so that the tree has room to move in either direction if a key or the wheel
        // gets through.
        scroll.Position = 0.5f;
        h.Step();
        float at = scroll.Position;
        var coins = Save_Values.instance!.Get_Total_Money().ToDouble();

        // A clip of 30 seconds keeps the ad up through all the taps and keys that follow.
        h.AdScreen.Present(new Ad(h, AdFormat.Interstitial, seconds: 30).Showing);
        h.Step();
        h.ClickScreen(h.WorldToScreen(Plumora.Game.play.PlayBoard.BodyOf(bird)));
        h.Click((RectTransform)h.FindObject("Bird_Shop_Button").transform);
        Key(h, KeyCode.UpArrow);
        Key(h, KeyCode.End);
        h.World.Input.AddScroll(new Vector2(0, 3));
        h.StepSeconds(0.5f);

        Assert.Equal(coins, Save_Values.instance!.Get_Total_Money().ToDouble());
        Assert.False(UI_Manager.Instance!.Bird_Upgrades_Dialog_Status());
        Assert.Equal(at, scroll.Position, 3);
        Assert.NotNull(h.AdOnScreen);

        // Closed, the keys reach the tree again.
        h.CloseAdEarly();
        // The same key now moves the tree to its end, which shows that it was the ad that stopped
        // it before.
        Key(h, KeyCode.End);
        Assert.Equal(1f, scroll.Position, 2);
    }

    [Fact]
    public void Esc_closes_the_ad_early_and_leaves_the_dialog_below_open_and_one_opened_under_it_stays_beneath()
    {
        using var h = Started();
        var stack = UI_Manager.Instance!.Dialogs!;
        h.Click((RectTransform)h.FindObject("Bird_Shop_Button").transform);
        Assert.True(UI_Manager.Instance.Bird_Upgrades_Dialog_Status());

        var ad = new Ad(h, AdFormat.RewardedVideo, seconds: 10);
        h.AdScreen.Present(ad.Showing);
        h.Step();
        // A dialog that opens while the ad is up goes under it.
        UI_Manager.Instance.OffLine_Earning_Dialog!.SetActive(true);
        h.Step();
        Assert.True(stack.Overlay_Open);
        // The dialog was opened later but must not cover the ad, so the overlay keeps the top of
        // the stack.
        Assert.Equal(Dialog_Kind.Overlay, stack.Top!.Kind);

        // One press closes one thing. The ad takes the key, and both dialogs beneath stay open,
        // the newer one now on top.
        Key(h, KeyCode.Escape);
        Assert.Equal([AdViewEnd.ClosedEarly], ad.Ends);
        Assert.False(stack.Overlay_Open);
        Assert.Equal("OffLine_Earning_Dialog", stack.Top!.name);
        Assert.True(UI_Manager.Instance.Bird_Upgrades_Dialog_Status());
    }

    [Fact]
    public void A_second_ad_over_the_first_is_refused_and_one_up_when_the_scene_goes_ends_early()
    {
        using var h = Started();
        var first = new Ad(h, AdFormat.RewardedVideo, seconds: 10);
        h.AdScreen.Present(first.Showing);
        var second = new Ad(h, AdFormat.Interstitial);
        // Refused by an exception before anything changes: the first ad stays up, and the second
        // never gets an end value.
        Assert.Throws<InvalidOperationException>(() => h.AdScreen.Present(second.Showing));
        Assert.Same(first.Showing, h.AdOnScreen);

        // The scene takes the overlay with it, so the ad must end on the way out. Otherwise the
        // network would wait for its end while time stood still and the keys stayed held in the
        // next scene.
        h.SwitchScene(GameHarness.EmptySceneName);
        h.Step(2);
        Assert.Equal([AdViewEnd.ClosedEarly], first.Ends);
        Assert.Empty(second.Ends);
        Assert.Equal(1f, h.World.Time.timeScale);
        Assert.False(h.World.Input.keysHeld);
    }

    [Fact]
    public void A_banner_runs_along_the_edge_it_asks_for_until_it_is_hidden()
    {
        using var h = Started();
        var top = new AdBannerShowing("Heron Audience", "Banner", "Top");
        h.AdScreen.ShowBanner(top);
        h.Step();
        var strip = (RectTransform)h.FindObject("Ad_Banner").transform;
        Assert.True(strip.gameObject.activeInHierarchy);
        // An anchor of 1 is the top edge of the parent and 0 the bottom.
        Assert.Equal(1f, strip.anchorMin.Y);
        Assert.Equal("Heron Audience", h.TextOf("Ad_Banner_Network"));

        var bottom = new AdBannerShowing("Wren Ads", "SmartBanner", "Bottom");
        // Shown without hiding the first: the same strip is reused, moved to the other edge and
        // given the new network's name.
        h.AdScreen.ShowBanner(bottom);
        h.AdScreen.HideBanner(top); // the one it replaced: nothing changes
        h.Step();
        Assert.True(strip.gameObject.activeInHierarchy);
        Assert.Equal(0f, strip.anchorMin.Y);
        Assert.Equal("Wren Ads", h.TextOf("Ad_Banner_Network"));

        // Only the banner now on show can take the strip away.
        h.AdScreen.HideBanner(bottom);
        h.Step();
        Assert.False(strip.gameObject.activeInHierarchy);
    }
}
