/*
 * Checks the two things that speed the game up: the boost offered for a video, run by
 * Increase_Factor_Handler, and the spin wheel's prize, run by Game_Speed_Manager. Tests call the
 * handlers directly, step frames and look at Synchronizer.Speed, the timers and which parts of the
 * boost button show. Where the ads matter, a test starts with none or with a scripted video marked
 * ready. The last test plays the same measurements in a normal and a boosted game and compares
 * them.
 */
using Plumora.Engine.Core;
using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.progression;
using Plumora.Game.scenes;
using Plumora.Game.ui;
using Plumora.Game.upgrades;
using Plumora.Testing;
using Xunit;

namespace Plumora.Game.Tests.progression;

public class BoostTests
{
    static Increase_Factor_Handler Offer => Increase_Factor_Handler.instance!;
    static Game_Speed_Manager Prize => Game_Speed_Manager.instance!;
    static UI_Manager Hud => UI_Manager.Instance!;
    static float Speed => Synchronizer.Speed;
    /// <summary>
    /// activeInHierarchy is false also when only a parent is switched off, so this tells what can
    /// be seen, not just the object's own flag.
    /// </summary>
    static bool Shown(GameHarness h, string name) => h.FindObject(name).activeInHierarchy;

    [Fact]
    public void With_no_video_ready_no_offer_ever_shows_and_the_greyed_button_says_why()
    {
        using var h = GameHarness.StartPastTutorial(ads: "none");
        // 20.5 s is a little more than the 20 s wait, so each cycle passes a moment at which an
        // offer would be due.
        for (int cycle = 0; cycle < 3; cycle++)
        {
            h.StepSeconds(20.5f);
            Assert.False(Shown(h, "Boost_Offer"));
            Assert.True(Offer.val);
            Assert.InRange(Offer.timeLeft, 0f, 20f);
        }
        Assert.True(Shown(h, "Boost_Disable"));
        Assert.Equal("No video", h.TextOf("Boost_Disable_Label"));
        // Called directly, past the greyed button. The log line "2x" is what Watch writes when a
        // video is ready, so its absence shows that nothing was started.
        Offer.Watch();
        Assert.DoesNotContain(h.Log.Entries, e => e.Message == "2x");
        Assert.Equal(1f, Speed);
    }

    [Fact]
    public void With_a_video_ready_the_offer_shows_every_20_s_and_an_ignored_one_leaves_after_10_s_the_spin_button_back_5_s_later()
    {
        var ads = new ScriptedAds();
        ads.Kite.Ready.Add("rewardedVideo");
        using var h = ads.Start();
        // Starts the wait afresh, so that the 20 s measured below are counted from here.
        Offer.Set_Again();
        h.StepSeconds(1);
        Assert.False(Shown(h, "Game_Boost"));
        // The second already stepped is added to the rest of the wait: 1 + about 19 gives 20.
        float waited = 1 + h.Until("the offer shows", () => Shown(h, "Boost_Offer"), 21);
        Assert.Equal(20f, waited, 0.1f);
        Assert.False(Shown(h, "Spin_Wheel_Holder"));
        Assert.False(Shown(h, "Boost_Disable"));
        h.StepSeconds(5);
        // The ring drains over the offer's 10 s, so after 5 s half of it is left.
        Assert.Equal(0.5f, Offer.Rotate!.fillAmount, 0.02f);

        Offer.Watch();
        Assert.Contains(h.Log.Entries, e => e.Message == "2x");
        // Watch pays nothing by itself and leaves the offer's clock running, so without a reward
        // the offer still goes 10 s after it appeared.
        float stood = 5 + h.Until("the ignored offer leaves", () => !Shown(h, "Boost_Offer"), 6);
        Assert.Equal(10f, stood, 0.1f);
        // 4.8 s and then 5.1 s bracket the five seconds before the spin button returns.
        h.StepSeconds(4.8f);
        Assert.False(Shown(h, "Spin_Wheel_Holder"));
        h.StepSeconds(0.3f);
        Assert.True(Shown(h, "Spin_Wheel_Holder"));
    }

    [Fact]
    public void The_rewarded_boost_runs_2x_for_120_s_of_real_time_counting_down_and_the_offer_waits_10_s_meanwhile()
    {
        var ads = new ScriptedAds();
        ads.Kite.Ready.Add("rewardedVideo");
        using var h = ads.Start();
        h.Until("the offer shows", () => Shown(h, "Boost_Offer"), 21);
        // Stands for the reward of a watched video: it starts the boost at once and puts the same
        // 120 s into the running timer and the store.
        Offer.Apply_Factor(2);
        Assert.Equal((120f, 120f), (Offer.special_timer, Keys.instance!.Get_Boost_Time_Left()));
        Assert.Equal(2f, Speed);
        Assert.False(Shown(h, "Boost_Offer"));
        Assert.True(Shown(h, "Boost_Running"));
        Assert.Equal("2:00", h.TextOf("Boost_Time_Text"));
        h.StepSeconds(0.5f);
        // 119.5 s are left and the fraction is cut off, not rounded, which gives 1:59.
        Assert.Equal("1:59", h.TextOf("Boost_Time_Text"));
        // The ring still runs out and restarts the wait, which passes twice as fast at 2x.
        h.Until("the wait restarts", () => Offer.val && Offer.timeLeft < 20 && Offer.timeLeft > 19.5f, 10);
        float last = Offer.timeLeft;
        // timeLeft falls while the wait runs, so a value above the previous frame's marks the
        // restart. At 2x the 20 s of the wait pass in 10 s of real time.
        float wait = h.Until("the wait is over and starts again", () => { bool over = Offer.timeLeft > last; last = Offer.timeLeft; return over; }, 11);
        Assert.Equal(10f, wait, 0.1f);
        Assert.False(Shown(h, "Boost_Offer"));

        // Steps to the point where 60.5 s are left, shown as 1:00. One more second leaves 59.5 s,
        // shown as 59 without a minutes part, and those 59.5 s are the rest measured below.
        h.StepSeconds(Offer.special_timer - 60.5f);
        Assert.Equal("1:00", h.TextOf("Boost_Time_Text"));
        h.StepSeconds(1f);
        Assert.Equal("59", h.TextOf("Boost_Time_Text"));
        Assert.False(Shown(h, "Spin_Wheel_Holder"));
        float rest = h.Until("the boost ends", () => Speed == 1f, 60);
        Assert.Equal(59.5f, rest, 0.1f);
        Assert.False(Shown(h, "Boost_Running"));
        h.StepSeconds(5.1f);
        Assert.True(Shown(h, "Spin_Wheel_Holder"));
    }

    [Fact]
    public void A_wheel_speed_prize_takes_the_offer_off_the_button_until_it_ends()
    {
        var ads = new ScriptedAds();
        ads.Kite.Ready.Add("rewardedVideo");
        using var h = ads.Start();
        h.Until("the offer shows", () => Shown(h, "Boost_Offer"), 21);
        Prize.Speed_X_Factor(3);
        h.Step();
        Assert.False(Shown(h, "Boost_Offer"));
        // 110 s stays inside the prize's 120 s and spans several 20 s waits, so an offer that came
        // due in between would be caught.
        for (int second = 0; second < 110; second++)
        {
            h.StepSeconds(1);
            Assert.False(Shown(h, "Boost_Offer"), $"the offer showed over the prize at {second} s");
        }
        Assert.Equal(3f, Speed);
        h.Until("the prize ends", () => !Prize.Time_Bool, 15);
        h.Until("the offer comes back", () => Shown(h, "Boost_Offer"), 21);
    }

    /// <summary>
    /// Fractions are cut, and hours and minutes are left out while they are zero. Seconds get a
    /// leading zero after minutes, as in 1:05 for 65, but not once hours show: 3725 is 3600 + 2 x
    /// 60 + 5 and reads 1:2:5.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(9.9f, "9")]
    [InlineData(59f, "59")]
    [InlineData(60f, "1:00")]
    [InlineData(65f, "1:05")]
    [InlineData(120f, "2:00")]
    [InlineData(599f, "9:59")]
    [InlineData(3725f, "1:2:5")]
    public void The_boost_time_shows_hours_minutes_and_seconds(float seconds, string shown)
    {
        using var h = GameHarness.StartPastTutorial();
        Offer.TimeFormat(seconds);
        Assert.Equal(shown, Offer.Time_Text!.text);
    }

    [Theory]
    [InlineData(1.5f, 0)]
    [InlineData(2f, 1)]
    [InlineData(3f, 2)]
    public void A_spin_wheel_speed_prize_shows_its_picture_and_counts_120_s_down_as_00_00(float factor, int picture)
    {
        using var h = GameHarness.StartPastTutorial();
        bool ended = false;
        Prize.Speed_Boost_Ended += () => ended = true;
        Prize.Speed_X_Factor(factor);
        h.Step();
        Assert.Equal(factor, Speed);
        Assert.Same(Hud.Speed_Boost_Sprite[picture], Hud.Speed_Boost_Image!.sprite);
        Assert.True(Shown(h, "Game_Boost"));
        Assert.False(Hud.Game_Boost!.interactable);
        // One frame has passed, so just under 120 s are left and cutting the fraction gives 01:59.
        // After 61 s more about 58.98 s are left, which reads 00:58.
        Assert.Equal("01:59", h.TextOf("Game_Speed_Text"));
        h.StepSeconds(61);
        Assert.Equal("00:58", h.TextOf("Game_Speed_Text"));
        float rest = h.Until("the prize ends", () => !Prize.Time_Bool, 60);
        Assert.Equal(59f, rest, 0.1f);
        Assert.Equal(("00:00", 1f, true, true), (h.TextOf("Game_Speed_Text"), Speed, Hud.Game_Boost.interactable, ended));
        Assert.False(Shown(h, "Game_Speed_Text_Parent"));
        Assert.Same(GameSprites.IconBoost, Hud.Speed_Boost_Image.sprite);
    }

    [Fact]
    public void A_running_boost_resumes_after_a_restart_with_its_time_left_and_a_crash_gives_back_at_most_10_s()
    {
        using var h = GameHarness.StartPastTutorial();
        Offer.Apply_Factor(2);
        Prize.Speed_X_Factor(3);
        h.StepSeconds(30);
        h.Restart();
        h.Step();
        Assert.InRange(Offer.special_timer, 89.5f, 90f);
        Assert.InRange(Prize.time, 89.5f, 90f);
        // Both boosts share the one speed; the prize, started last, set it.
        Assert.Equal(3f, Speed);
        Assert.True(Shown(h, "Boost_Running"));

        h.StepSeconds(25);
        h.RestartAfterCrash();
        h.Step();
        // 90 - 25 leaves 65 s. A crash may lose up to the last 10 s of stored progress, so the
        // timer can come back with as much as 75.
        Assert.InRange(Offer.special_timer, 65f, 75f);
        Assert.InRange(Prize.time, 65f, 75f);

        // 76 s is more than the 75 either timer can have left, so both end before the restart,
        // which must not bring them back.
        h.StepSeconds(76);
        h.Restart();
        h.Step();
        Assert.Equal((false, false, 1f), (Offer.factor_bool, Prize.Time_Bool, Speed));
    }

    [Fact]
    public void Under_the_2x_boost_payments_eggs_the_auto_merger_and_birds_all_run_twice_as_fast()
    {
        // Each call plays a game of its own and disposes it on return, so the static instances
        // belong to one game at a time.
        var normal = Measure(boosted: false);
        var fast = Measure(boosted: true);
        // The boost acts on payments twice over: the amount doubles and the interval halves.
        Assert.Equal(normal.Payment * 2, fast.Payment);
        Assert.Equal(normal.PaymentInterval / 2, fast.PaymentInterval, 0.05f);
        Assert.Equal(normal.EggInterval / 2, fast.EggInterval, 0.05f);
        Assert.Equal(normal.MergerPeriod / 2, fast.MergerPeriod, 0.05f);
        Assert.Equal(normal.BodyAnimation * 2, fast.BodyAnimation, 0.01f);
        Assert.InRange(fast.MergeTime, normal.MergeTime * 0.4f, normal.MergeTime * 0.6f);
    }

    /// <summary>
    /// Payment is an amount of money and BodyAnimation an animator's speed, so both double under
    /// the boost; the other values are seconds and halve.
    /// </summary>
    record Pace(double Payment, float PaymentInterval, float EggInterval, float MergerPeriod, float BodyAnimation, float MergeTime);

    static Pace Measure(bool boosted)
    {
        using var h = GameHarness.StartPastTutorial(_ => Keys.instance!.Set_Auto_Merger_Lock_Status(1));
        h.ClearEggs();
        if (boosted) Offer.Apply_Factor(2);

        // One bird's payments: the amount and the time between two.
        var bird = h.PutBird(1, 4, 3);
        var save = Save_Values.instance!;
        // With a single bird on the board, the first total above zero is exactly one payment.
        h.Until("the first payment", () => save.Get_Total_Money().ToDouble() > 0, 6);
        double first = save.Get_Total_Money().ToDouble();
        float between = h.Until("the second payment", () => save.Get_Total_Money().ToDouble() > first, 6);
        float body = bird.transform.GetChild(1).gameObject.GetComponent<Bird_Animation>()!.Body_Ani!.speed;

        // The egg clock: the time from one egg to the next.
        int Eggs() => h.Floor(1).Nests.Count(n => Save_Values.Find_Child(n)?.tag == "Egg_Parent");
        h.ClearEggs();
        // Timing starts when the first egg lands, which leaves out the part of the egg clock that
        // had already run when the nests were cleared.
        h.Until("an egg", () => Eggs() == 1, 6);
        float egg = h.Until("the next egg", () => Eggs() == 2, 6);
        h.ClearEggs();

        // The auto merger's period, with no pair to merge.
        var merger = Game_Controller.instance!.Get_AutoMerger_Handler()!;
        // Starts the period from its beginning; otherwise only what was left of it would be
        // measured.
        merger.Reset_Time();
        float period = h.Until("the merger's period ends", () => merger.Mergering_Time, 12);

        // A merge: from letting go of one bird on its twin until the new breed sits in the nest.
        var a = h.PutBird(1, 0, 1);
        var b = h.PutBird(1, 1, 1);
        h.Carry(a, h.Nest(1, 1));
        // The clock starts once Carry has returned, so the carrying is not counted. The merge is
        // done only when the survivor has its new breed and the carried bird is off the board.
        float merge = h.Until("the merge is done", () => b.id == 2 && !a.gameObject.activeInHierarchy, 3);
        return new Pace(first, between, egg, period, body, merge);
    }
}
