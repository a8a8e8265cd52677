/*
 * Tests how TevraSdk, the door to the ad networks, picks a network for a rewarded video, and how
 * the waiting RewardButton is paid, hidden and shown again. Networks sets who has a video, and
 * Offers builds plain offers in the callback given to Start. A test then hands an offer to
 * showRewPriority, ends the video and steps the game so that the result can arrive. The door
 * remembers the offer it was given, and the payment is counted from the log through Paid.
 */
using Plumora.Engine.Core;
using Plumora.Game.ads;
using Plumora.Platform.Ads;
using Plumora.Platform.Logging;
using Plumora.Testing;

namespace Plumora.Game.Tests.ads;

public class RewardedVideoTests
{
    static TevraSdk Door => TevraSdk.Instance!;

    /// <summary>An offer that pays nothing but log lines, its content visible when made.</summary>
    static RewardButton Offer(World w, string name, RewardType type, Transform? parent = null)
    {
        // Wired before it comes alive, as a scene builder does.
        var go = GameObject.Create(w, name, parent);
        // An inactive object does not wake its components, so type and content are in place before
        // the button's Awake runs. Added to an active object, the button would wake without its
        // child.
        go.SetActive(false);
        var button = go.AddComponent<RewardButton>();
        button.myRewardType = type;
        button.child = GameObject.Create(w, name + "_Content", go.transform);
        // Under an active parent this wakes the button. Under the hidden dialog it only sets the
        // object's own flag, and Awake waits until the dialog is opened.
        go.SetActive(true);
        return button;
    }

    /// <summary>Two offers on screen and one in a dialog that is built hidden, made before the door starts.</summary>
    static (RewardButton Boost, RewardButton Unlock, RewardButton InDialog) Offers(GameHarness h)
    {
        var w = h.World;
        var dialog = new GameObject(w, "Hidden_Dialog");
        dialog.SetActive(false);
        return (Offer(w, "Boost_Offer", RewardType.BOOST5MIN), Offer(w, "Unlock_Offer", RewardType.UNLOCKNEXT),
            Offer(w, "Dialog_Offer", RewardType.BOOST5MIN, dialog.transform));
    }

    /// <summary>
    /// Compares the whole message, so the name must be that of the button's object, not of its
    /// _Content child. An offer that was never paid gives 0.
    /// </summary>
    static int Paid(GameHarness h, string offer) => h.Log.Entries.Count(e => e.Message == "Rewarding and disabling my child " + offer);

    /// <summary>
    /// All three networks have a video unless a test turns one off, so a call names only those that
    /// must stay empty.
    /// </summary>
    static ScriptedAds Networks(bool wren = true, bool kite = true, bool heron = true)
    {
        var ads = new ScriptedAds();
        ads.Wren.Video.Fills = wren;
        if (kite) ads.Kite.Ready.Add("rewardedVideo");
        ads.Heron.Fills = heron;
        return ads;
    }

    [Fact]
    public void With_all_three_ready_only_Wren_shows_and_its_watched_video_pays_the_offer_once()
    {
        var ads = Networks();
        RewardButton? boost = null;
        // The offer is made inside the start callback and carried out through the local variable,
        // which is why it begins as null.
        using var h = ads.Start(h => boost = Offers(h).Boost);
        Assert.True(Door.isRewAvailable());

        Door.showRewPriority(boost!);
        Assert.Equal("Wren Ads", Assert.Single(ads.Screen.Shown).Network);
        Assert.Contains(h.Log.Entries, e => e.Message == "showing isAdmobRew available");
        ads.Screen.End(AdViewEnd.Watched);
        h.Step();
        Assert.Equal(1, Paid(h, "Boost_Offer"));
        Assert.Contains(h.Log.Entries, e => e.Message == "Admob: HandleRewardBasedVideoRewarded event received for 1 coins");
        Assert.Contains(h.Log.Entries, e => e.Message == "Boost 5 min BOOST5MIN");

        // A network that sends its reward event twice pays nothing more.
        ads.Wren.Video.RewardAgain();
        h.Step();
        Assert.Equal(1, Paid(h, "Boost_Offer"));
        Assert.Contains(h.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("paid already"));
    }

    [Fact]
    public void A_reward_with_no_offer_waiting_pays_nothing()
    {
        var ads = Networks();
        // The offers exist but none was passed to showRewPriority, so the door has nobody to pay
        // and must answer with a warning instead of an exception.
        using var h = ads.Start(h => Offers(h));
        Door.rewardedCompletedSuccessfulyGiveReward();
        Assert.DoesNotContain(h.Log.Entries, e => e.Message.StartsWith("Rewarding and disabling my child"));
        Assert.Contains(h.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("no offer waiting"));
    }

    [Fact]
    public void Offers_show_while_a_video_is_ready_and_all_hide_after_a_reward_though_another_is_loaded()
    {
        var ads = Networks(wren: false, heron: false);
        (RewardButton Boost, RewardButton Unlock, RewardButton InDialog)? made = null;
        using var h = ads.Start(h => made = Offers(h));
        var o = made!.Value;
        RewardButton[] all = [o.Boost, o.Unlock, o.InDialog];
        // Kite is ready from the first frame: every offer is on show, the hidden dialog's too.
        Assert.All(all, b => Assert.True(b.Shown));

        Door.showRewPriority(o.Unlock);
        Assert.Equal("Kite Video", Assert.Single(ads.Screen.Shown).Network);
        // Heron has one ready as well, yet after the reward every offer hides ...
        ads.Heron.Fills = true;
        // Heron had nothing to give when the game started, so after its fill is switched on a new
        // request is made to get a video loaded.
        Door.fbRewardedVideoAd!.RequestRewardedVideo("heron-placement-rewarded");
        ads.Screen.End(AdViewEnd.Watched);
        // Called by hand before a frame is stepped, since Kite's own result only comes in with the
        // next one. That leaves a moment to see the offers hidden, before the next frame finds
        // Heron's video and shows them again.
        Door.rewardedCompletedSuccessfulyGiveReward();
        Assert.Equal(1, Paid(h, "Unlock_Offer"));
        Assert.All(all, b => Assert.False(b.Shown));
        // ... and shows again on the next frame that finds a video ready.
        h.Step();
        Assert.All(all, b => Assert.True(b.Shown));
        // Kite's own result came in that frame too: it found the showing paid and paid nothing more.
        Assert.Equal(1, Paid(h, "Unlock_Offer"));
    }

    [Fact]
    public void After_a_reward_the_offers_stay_hidden_until_a_network_has_a_video_again()
    {
        var ads = Networks(kite: false, heron: false);
        RewardButton? boost = null;
        using var h = ads.Start(h => boost = Offers(h).Boost);
        Assert.True(boost!.Shown);
        // Switched off before the video is shown, so that the request for the next one comes back
        // empty and nothing can bring the offer back.
        ads.Wren.Video.Fills = false;
        Door.showRewPriority(boost);
        ads.Screen.End(AdViewEnd.Watched);
        // Ten frames, because one ready video would bring the offer back on the very next frame;
        // staying hidden this long shows that the door really has none.
        h.Step(10);
        Assert.False(boost.Shown);

        ads.Heron.Fills = true;
        Door.fbRewardedVideoAd!.RequestRewardedVideo("heron-placement-rewarded");
        h.Step();
        Assert.True(boost.Shown);
    }

    [Fact]
    public void An_offer_in_a_dialog_opened_while_videos_are_ready_comes_alive_on_show()
    {
        var ads = Networks();
        RewardButton? inDialog = null;
        using var h = ads.Start(h => inDialog = Offers(h).InDialog);
        // The door can mark an offer as shown while its dialog is still closed, so the late Awake
        // must not leave it hidden once the dialog opens.
        inDialog!.transform.parent!.gameObject.SetActive(true); // its Awake runs now
        h.Step();
        Assert.True(inDialog.Shown);
    }

    [Fact]
    public void A_Wren_video_closed_early_pays_nothing_and_the_next_is_asked_for_at_once()
    {
        var ads = Networks(kite: false, heron: false);
        RewardButton? boost = null;
        using var h = ads.Start(h => boost = Offers(h).Boost);
        Door.showRewPriority(boost!);
        // Counted after the showing and before the end, so the one extra load must come from the
        // close. Wren still fills, which is why a video is available again after a single step.
        int loads = ads.Wren.Video.Loads;
        ads.Screen.End(AdViewEnd.ClosedEarly);
        h.Step();
        Assert.Equal(0, Paid(h, "Boost_Offer"));
        Assert.Equal(loads + 1, ads.Wren.Video.Loads);
        Assert.True(Door.isRewAvailable());
    }

    /// <summary>
    /// The pay follows the way the video ended, not the validation: watched to the end pays 1 with
    /// or without it, closed early pays 0. In the unvalidated case the log says there is no reward
    /// although the offer is paid, so that message must not be read as the result.
    /// </summary>
    [Theory]
    [InlineData(true, AdViewEnd.Watched, 1)]
    [InlineData(false, AdViewEnd.Watched, 1)]
    [InlineData(true, AdViewEnd.ClosedEarly, 0)]
    public void A_Heron_video_pays_on_close_validated_or_not_and_nothing_when_left_early(bool validates, AdViewEnd end, int paid)
    {
        var ads = Networks(wren: false, kite: false);
        ads.Heron.Validates = validates;
        RewardButton? boost = null;
        using var h = ads.Start(h => boost = Offers(h).Boost);
        Door.showRewPriority(boost!);
        Assert.Equal("Heron Audience", Assert.Single(ads.Screen.Shown).Network);
        Assert.Contains(h.Log.Entries, e => e.Message == "showing isFbRew available");
        ads.Screen.End(end);
        h.Step();
        Assert.Equal(paid, Paid(h, "Boost_Offer"));
        if (!validates) Assert.Contains(h.Log.Entries, e => e.Message == "FB no reward for user. because video failed");
        if (paid == 0) Assert.Contains(h.Log.Entries, e => e.Message == "FB Game should resume. User should not get a reward.");
        // The used ad has to be disposed in all three cases, whether or not it paid.
        Assert.True(ads.Heron.RewardedVideos[0].Disposed);
    }

    [Theory]
    [InlineData(AdViewEnd.Watched, 1, "Unity rewarded ad was successfully shown.")]
    [InlineData(AdViewEnd.ClosedEarly, 0, "Unity ad was skipped before reaching the end.")]
    public void A_Kite_video_pays_only_when_finished(AdViewEnd end, int paid, string line)
    {
        var ads = Networks(wren: false, heron: false);
        RewardButton? boost = null;
        using var h = ads.Start(h => boost = Offers(h).Boost);
        Door.showRewPriority(boost!);
        Assert.Contains(h.Log.Entries, e => e.Message == "Unity ID: kite-game-plumora");
        ads.Screen.End(end);
        h.Step();
        // Both endings close the video, but only Watched may reach the offer; the log line checked
        // next tells which of the two results the game saw.
        Assert.Equal(paid, Paid(h, "Boost_Offer"));
        Assert.Contains(h.Log.Entries, e => e.Message == line);
    }

    [Fact]
    public void A_Heron_ad_shows_once_then_says_it_is_not_loaded()
    {
        var ads = Networks(wren: false, kite: false);
        using var h = ads.Start();
        var heron = Door.fbRewardedVideoAd!;
        // Shown directly, without the door, so no offer is waiting. The return value says whether
        // a video came up: true for the loaded one, false once it has been used.
        Assert.True(heron.ShowRewardedVideo());
        ads.Screen.End(AdViewEnd.Watched);
        // The log's length is kept so that only lines written by the second call are looked at,
        // and Single demands that it writes exactly one.
        int from = h.Log.Entries.Count;
        Assert.False(heron.ShowRewardedVideo());
        Assert.Equal("FB Ad not loaded. Click load to request an ad.", Assert.Single(h.Log.Entries.Skip(from)).Message);
    }

    [Fact]
    public void With_no_video_ready_a_tap_shows_nothing_and_the_offers_stay_hidden()
    {
        var ads = Networks(wren: false, kite: false, heron: false);
        RewardButton? boost = null;
        using var h = ads.Start(h => boost = Offers(h).Boost);
        Assert.False(Door.isRewAvailable());
        // The handler is called directly because the offer is hidden, which covers a press that
        // arrives when no video is left.
        boost!.btnOnClick();
        h.Step();
        Assert.Empty(ads.Screen.Shown);
        Assert.False(boost.Shown);
        // The door keeps the offer as the waiting caller even though no video came up, so a filled
        // reference does not mean that a video is playing.
        Assert.Same(boost, Door.rewardCallerReference);
    }
}
