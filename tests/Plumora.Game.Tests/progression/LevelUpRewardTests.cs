/*
 * Plays the level-up reward from a full level bar to the claim: the amount shown, how it grows
 * from level to level, what each claim pays and what is kept in the store. OpenOnFullBar and
 * ClaimPlain each play half of a round through the real buttons, and longer tests repeat them. The
 * reward is raised when the dialog opens, not when it is claimed, and a stored mark holds it there
 * until a claim clears the mark. Payments are checked as the difference in total money before and
 * after.
 */
using Plumora.Engine.Core;
using Plumora.Engine.Input;
using Plumora.Game.ads;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.progression;
using Plumora.Game.ui;
using Plumora.Testing;

namespace Plumora.Game.Tests.progression;

public class LevelUpRewardTests
{
    static Level_Up_Reward Reward => Level_Up_Reward.instance!;
    static UI_Manager Hud => UI_Manager.Instance!;
    static Money Total => Save_Values.instance!.Get_Total_Money();
    static Money Earning => Keys.instance!.Get_Level_Up_Earning();
    static bool DialogOpen => Hud.LevelUpRewardDialog!.activeInHierarchy;

    /// <summary>Fills the level bar, taps the level-up button and lets the amount count up.</summary>
    static void OpenOnFullBar(GameHarness h)
    {
        // From level 5 the player is asked to rate the game after a claim; this one says no.
        if (Rate_Us_Handler.instance!.Is_Open) Rate_Us_Handler.instance.Answer_No();
        // Ten increases fill the bar and bring out the button, and the step after them lets it
        // show before it is clicked.
        for (int i = 0; i < 10; i++) Game_Controller.instance!.Increase_Level();
        h.Step();
        h.Click((RectTransform)Hud.Level_Up_Button!.transform);
        // The amount counts up for about a second, so 1.1 s makes sure that the text read
        // afterwards is the final one.
        h.StepSeconds(1.1f);
        Assert.True(DialogOpen);
    }

    static void ClaimPlain(GameHarness h)
    {
        h.Click((RectTransform)h.FindObject("Claim").transform);
        // The step gives an interstitial the chance to appear before the check for one.
        h.Step();
        // Some claims bring an interstitial; the player sits through it.
        if (h.AdOnScreen != null) h.WatchAd();
    }

    static string Shown(GameHarness h) => h.TextOf("Level_Up_Reward_Text");
    static float SignX => Reward.Dollar_Sign!.anchoredPosition.X;

    [Fact]
    public void First_run_shows_1000_counted_up_on_real_time_and_the_plain_claim_pays_it_and_takes_one_level()
    {
        using var h = GameHarness.StartPastTutorial();
        var pulses = new List<int>();
        h.Game.Context.Vibration.Vibrated += p => pulses.Add(p.Milliseconds);
        for (int i = 0; i < 10; i++) Game_Controller.instance!.Increase_Level();
        h.Step();
        // A stopped game clock does not stop the count: it runs on real time.
        h.World.Time.timeScale = 0;
        h.Click((RectTransform)Hud.Level_Up_Button!.transform);
        h.StepSeconds(0.5f);
        // The thousands separators are taken out and the rest is parsed without regard to the
        // machine's culture. Half a second into the count the amount should be near 500.
        var halfway = double.Parse(Shown(h).Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(halfway, 300, 700);
        h.StepSeconds(0.6f);
        h.World.Time.timeScale = 1;
        Assert.Equal("1,000", Shown(h));
        // The coin sign moves left as the amount gets longer: here to -450 - 46.67 = -496.67, and
        // for the long amount in a later test to the full -450 - 140 = -590.
        Assert.Equal(-450f - 140f * 4 / 12, SignX, 3);
        // Amounts are stored as a value and a prefix; value 1 at prefix 1 is 1,000, which Purge
        // turns back into the plain number.
        Assert.Equal("{\"value\":1,\"moneyPrefix\":1}", h.Prefs.GetString("Level_Up_Earning"));
        Assert.Contains(h.Log.Entries, e => e.Message.StartsWith("level up amount: "));

        var before = Total;
        ClaimPlain(h);
        Assert.Equal(1000, (Total - before).Purge(), 6);
        Assert.False(DialogOpen);
        Assert.Equal("2", h.TextOf("Level_Text"));
        Assert.Equal(0, h.Prefs.GetInt("Level_Up_Button_Status"));
        Assert.False(Hud.Level_Up_Button.gameObject.activeSelf);
        Assert.Contains(3, pulses);
        // The claim leaves the reward for the next level as it is.
        Assert.Equal(1000, Earning.Purge(), 6);
        h.StepSeconds(0.5f);
        Assert.True(Hud.Coins_Animation!.activeSelf);
        h.StepSeconds(2f);
        Assert.False(Hud.Coins_Animation.activeSelf);
    }

    [Fact]
    public void Each_opening_after_a_claim_grows_the_reward_100_percent_ten_times_then_20_10_and_1_1()
    {
        using var h = GameHarness.StartPastTutorial();
        // The list begins with the reward before any opening, so earnings[n] is the amount after
        // opening n. It starts at 500, doubles to 1,000 at the first opening and reaches 500 x
        // 1024 = 512,000 at the tenth.
        var earnings = new List<double> { Earning.Purge() };
        for (int opening = 1; opening <= 21; opening++)
        {
            OpenOnFullBar(h);
            earnings.Add(Earning.Purge());
            if (opening == 10) Assert.Equal("512,000", Shown(h));
            ClaimPlain(h);
        }
        Assert.Equal(512_000, earnings[10], 6);
        (int opening, double growth)[] steps = [(1, 2), (10, 2), (11, 1.2), (15, 1.2), (16, 1.1), (20, 1.1), (21, 1 + 1.1f / 100)];
        // The ratios are taken at both sides of each change of rate, between openings 10 and 11,
        // 15 and 16, and 20 and 21, where a count off by one would show.
        foreach (var (opening, growth) in steps)
            Assert.True(Math.Abs(earnings[opening] / earnings[opening - 1] - growth) < 1e-6, $"opening {opening}: x{earnings[opening] / earnings[opening - 1]}, expected x{growth}");
        Assert.Equal("22", h.TextOf("Level_Text"));
    }

    [Fact]
    public void The_component_raises_the_reward_ten_times_on_ten_openings_without_claims_in_between()
    {
        using var h = GameHarness.StartPastTutorial();
        for (int i = 0; i < 10; i++)
        {
            // Without this, the mark left by the previous opening would keep the reward where it
            // is and only the first call would raise it.
            Keys.instance!.Set_Level_Up_Reward_Raised(0);  // as a claim would leave it
            Reward.LevelUpReward();
        }
        h.StepSeconds(1.1f);
        Assert.Equal(512_000, Earning.Purge(), 6);
    }

    [Fact]
    public void Every_third_plain_claim_asks_for_sequence_0_and_rewarded_payments_do_not_count()
    {
        using var h = GameHarness.StartPastTutorial();
        var asked = new List<(int claim, int sequence)>();
        int claim = 0;
        TevraSdk.instance!.Sequence_Asked += id => asked.Add((claim, id));
        // P: plain claim, R: the rewarded payment.
        const string claims = "PPRPPRPPPPP";
        foreach (var kind in claims)
        {
            // Counted before the claim is made, because the handler above reads this captured
            // variable when a sequence is asked for and so records the claim in progress.
            claim++;
            OpenOnFullBar(h);
            if (kind == 'P') ClaimPlain(h);
            else { Reward.Rewarded_Claim(); h.Step(); }
        }
        // Plain claims 3, 6 and 9 are claims 4, 8 and 11 here.
        Assert.Equal([(4, 0), (8, 0), (11, 0)], asked);
    }

    [Fact]
    public void The_rewarded_payment_pays_three_times_the_reward_and_takes_the_level_once()
    {
        using var h = GameHarness.StartPastTutorial();
        OpenOnFullBar(h);
        var before = Total;
        Reward.Rewarded_Claim();
        h.Step();
        // A second payment or a late plain claim finds the dialog closed and does nothing.
        Reward.Rewarded_Claim();
        Reward.Simple_Claim();
        h.Step();
        // Three times 1,000, paid once: the two later calls would have made the difference larger.
        Assert.Equal(3000, (Total - before).Purge(), 6);
        Assert.Equal("2", h.TextOf("Level_Text"));
        // The level bar's stored count is back at zero, so the bar has to be filled again for the
        // next level.
        Assert.Equal("{\"value\":0,\"moneyPrefix\":0}", h.Prefs.GetString("Level_Count"));
        Assert.False(DialogOpen);
        Assert.Equal(1000, Earning.Purge(), 6);
    }

    [Fact]
    public void An_amount_past_the_fourth_suffix_is_written_in_full_to_the_fourth_below_with_its_coin_at_the_far_place()
    {
        using var h = GameHarness.StartPastTutorial(g => Keys.instance!.Set_Level_Up_Earning(new Money(1.25, (MoneyPrefix)5)));
        OpenOnFullBar(h);
        Assert.Equal(2.5, Earning.value, 9);
        Assert.Equal((MoneyPrefix)5, Earning.moneyPrefix);
        // The first opening doubles 1.25 to 2.5 and leaves prefix 5. Written with the suffix of
        // prefix 1, four steps of a thousand lower, that is 2.5 x 10^12, hence the twelve extra
        // digits.
        Assert.Equal("2,500,000,000,000" + Money.SuffixName(1), Shown(h));
        Assert.Equal(-590f, SignX, 3);
    }

    [Fact]
    public void The_dialog_has_no_way_out_but_a_claim_and_a_second_opening_or_a_restart_does_not_raise_it_again()
    {
        using var h = GameHarness.StartPastTutorial();
        OpenOnFullBar(h);
        // The dialog on top has no close action, so Escape, pressed and released below, has
        // nothing to run.
        Assert.Null(Hud.Dialogs!.Top!.Close_Action);
        h.World.Input.SetKey(KeyCode.Escape, true);
        h.Step();
        h.World.Input.SetKey(KeyCode.Escape, false);
        h.Step();
        Assert.True(DialogOpen);
        Assert.True(Hud.UI_Warning());

        // Opens the dialog while it is already open; the reward must stay at 1,000 and the opening
        // must not be counted twice.
        Reward.Open_Dialog();
        h.StepSeconds(1.1f);
        Assert.Equal(1000, Earning.Purge(), 6);
        Assert.Equal(1, Reward.countDialogOpen);

        // Closing the game is the only other way out: the raised reward waits, unraised, for its claim.
        h.Restart();
        h.StepSeconds(1f);
        Assert.True(Hud.Level_Up_Button!.gameObject.activeInHierarchy);
        Assert.False(DialogOpen);
        // The bar is not filled again: the button has come back from the store, and this opening
        // finds the reward already raised.
        h.Click((RectTransform)Hud.Level_Up_Button.transform);
        h.StepSeconds(1.1f);
        Assert.True(DialogOpen);
        Assert.Equal("1,000", Shown(h));
        Assert.Equal(1000, Earning.Purge(), 6);
        var before = Total;
        ClaimPlain(h);
        Assert.Equal(1000, (Total - before).Purge(), 6);

        // The next level's opening raises it again, from the start of the schedule.
        OpenOnFullBar(h);
        Assert.Equal("2,000", Shown(h));
    }

    [Fact]
    public void Without_a_ready_video_the_video_claim_is_greyed_saying_why_and_pressing_it_does_nothing()
    {
        using var h = GameHarness.StartPastTutorial(ads: "none");
        OpenOnFullBar(h);
        Assert.False(Reward.Claim2x!.gameObject.activeSelf);
        Assert.True(Reward.Disable!.gameObject.activeInHierarchy);
        Assert.Equal("No video right now", h.TextOf("Disable_Label"));
        var before = Total;
        h.Click(Reward.Disable);
        // Calls the video claim directly as well, since a click on the greyed button alone would
        // not show that the claim itself does nothing without a video.
        Reward.Double_Claim();
        h.Step();
        Assert.True(DialogOpen);
        Assert.Equal(before.Purge(), Total.Purge());
        Assert.Equal("1", h.TextOf("Level_Text"));
    }
}
