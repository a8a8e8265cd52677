/*
 * Checks the owl that flies in after 120 seconds of play and offers a bonus card. Tests let time
 * pass with Play or OpenNextOwl, tap the owl, then claim, close or call the reward handlers, and
 * compare the total with what it was before. The countdown, the hand's state and the size of the
 * next bonus build up over a test, so the order of its steps matters. Each claim multiplies the
 * next bonus by 2.05, starting from 1000.
 */
using Plumora.Engine.Core;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.progression;
using Plumora.Game.ui;
using Plumora.Testing;

namespace Plumora.Game.Tests.progression;

public class OwlBonusTests
{
    static Owl_Bonus Owl => Owl_Bonus.instance!;
    static double Total => Save_Values.instance!.Get_Total_Money().Purge();
    static bool DialogOpen => Owl.Is_Open;

    // Long waits step coarsely: the countdown only sums frame times.
    static void Play(GameHarness h, float seconds) => h.StepSeconds(seconds, 0.1f);

    /// <summary>
    /// The click goes to the owl's first child, so that child must stay first in the hierarchy. The
    /// step lets the game act on the tap before a test looks.
    /// </summary>
    static void TapOwl(GameHarness h, RectTransform owl)
    {
        h.Click((RectTransform)owl.GetChild(0));
        h.Step();
    }

    /// <summary>Waits for the next owl to fly in and taps it.</summary>
    static RectTransform OpenNextOwl(GameHarness h)
    {
        // The limit of 130 s leaves room for a full countdown of 120 s. A further 1.2 s passes
        // before the tap, so that it does not fall in the frame where the owl first counts as in
        // view.
        var owl = h.Until("an owl flies in", () => Owl.Owl_In_View, o => o != null, 130)!;
        h.StepSeconds(1.2f);
        TapOwl(h, owl);
        Assert.True(DialogOpen);
        return owl;
    }

    static void Claim(GameHarness h)
    {
        h.Click((RectTransform)h.FindObject("Claim").transform);
        h.Step();
    }

    [Fact]
    public void Owls_take_turns_every_120_s_of_play_whatever_the_game_speed_and_the_hand_points_only_until_the_first_opening()
    {
        using var h = GameHarness.StartPastTutorial();
        // The boost does not hurry the owl: its countdown is play time.
        Synchronizer.instance!.Game_Speed = 3;
        Assert.Equal(120f, h.Prefs.GetFloat(Owl_Bonus.Bonus_Timer_Key));
        // The fallback of −1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, h.Prefs.GetInt(Owl_Bonus.Owl_Tutorial_Key, -1));
        // This stop at 119.5 s and the next at 121.5 s bracket the 120 s. Were the wait hurried by
        // the speed of 3, the owl would already be here after 40 s.
        Play(h, 119.5f);
        Assert.Null(Owl.Owl_In_View);

        Play(h, 2f);
        Assert.Same(Owl.owl, Owl.Owl_In_View);
        Assert.True(Owl.Tutorial_Hand!.activeInHierarchy);
        Assert.Same(Owl.owl, Owl.Tutorial_Hand.transform.parent);

        TapOwl(h, Owl.owl!);
        Assert.True(DialogOpen);
        Assert.Null(Owl.Owl_In_View);
        Assert.False(Owl.Tutorial_Hand.activeInHierarchy);
        // The opening alone ends the hand's lesson; nothing has been claimed yet.
        Assert.Equal(1, h.Prefs.GetInt(Owl_Bonus.Owl_Tutorial_Key));
        // The countdown halts while the card is open.
        Play(h, 200f);
        Assert.Null(Owl.Owl_In_View);
        Claim(h);

        // Each round again finds no owl after 119.5 s, so a claim starts a full new countdown. The
        // first owl came before the loop, hence the turn now begins with Owl2.
        var seen = new List<string>();
        for (int i = 0; i < 2; i++)
        {
            Play(h, 119.5f);
            Assert.Null(Owl.Owl_In_View);
            Play(h, 2f);
            seen.Add(Owl.Owl_In_View!.name);
            Assert.False(Owl.Tutorial_Hand.activeInHierarchy);
            TapOwl(h, Owl.Owl_In_View!);
            Claim(h);
        }
        Assert.Equal(["Owl2", "Owl"], seen);
    }

    [Fact]
    public void The_card_shows_the_bonus_and_2_05_times_it_with_dollar_signs_and_the_plain_claim_pays_once()
    {
        using var h = GameHarness.StartPastTutorial(ads: "none");
        OpenNextOwl(h);
        // The first bonus is 1000 and the video claim 1000 × 2.05 = 2050, which the label cuts to
        // one decimal. The exact figure is checked through the total and the next bonus.
        Assert.Equal("1.0K$", h.TextOf("Bonus_Btn_Text"));
        Assert.Equal("2.0K$", h.TextOf("Double_Bonus_Btn_Text"));
        // No video is ever ready here: the greyed stand-by says why in place of the video claim.
        Assert.False(h.FindObject("Dialog_Bonus").transform.Find("Card")!.Find("Claim2x")!.gameObject.activeSelf);
        Assert.True(h.FindObject("Disable").activeInHierarchy);

        var before = Total;
        // Looked up once, before the card closes, so that the second click lands on the same
        // button. Both clicks and both reward handlers then compete for one card, and only the
        // first 1000 may be paid.
        var claim = (RectTransform)h.FindObject("Claim").transform;
        h.Click(claim);
        h.Click(claim);
        Owl.give_reward();
        Owl.double_give_reward();
        h.Step();
        Assert.Equal(1000, Total - before, 6);
        Assert.False(DialogOpen);
        // The next bonus is raised at the claim itself, not when the next owl comes.
        Assert.Equal(2050, Owl.get_Total_Bonus_Amount().Purge(), 1);
        Assert.Equal(120f, h.Prefs.GetFloat(Owl_Bonus.Bonus_Timer_Key));
        Assert.True(UI_Manager.Instance!.Coins_Animation!.activeSelf);
        h.StepSeconds(2.1f);
        Assert.False(UI_Manager.Instance.Coins_Animation.activeSelf);

        // The second card starts from 2050, and its double is 2050 × 2.05 = 4202.5.
        OpenNextOwl(h);
        Assert.Equal("2.0K$", h.TextOf("Bonus_Btn_Text"));
        Assert.Equal("4.2K$", h.TextOf("Double_Bonus_Btn_Text"));
    }

    [Fact]
    public void The_rewarded_claim_pays_2_05_times_the_bonus_once_and_raises_the_next_bonus_as_the_plain_claim_does()
    {
        using var h = GameHarness.StartPastTutorial();
        OpenNextOwl(h);
        var before = Total;
        // The first call pays 2050; the repeat and the plain reward after it must find nothing
        // left to pay.
        Owl.double_give_reward();
        Owl.double_give_reward();
        Owl.give_reward();
        h.Step();
        Assert.Equal(2050, Total - before, 3);
        Assert.False(DialogOpen);

        OpenNextOwl(h);
        // Taken again because the first reward is already in the total; this card pays 4202.5 on
        // its own.
        before = Total;
        Owl.double_give_reward();
        Assert.Equal(2050 * 2.05, Total - before, 0);
        // The next bonus grows by 2.05 whichever way the last one was claimed.
        Assert.Equal(2050 * 2.05, Owl.get_Total_Bonus_Amount().Purge(), 0);
    }

    [Fact]
    public void An_owl_is_not_touched_through_a_dialog_nor_while_still_hidden_and_closing_the_card_sends_the_other_owl_at_once()
    {
        using var h = GameHarness.StartPastTutorial();
        // Hidden, the owl is not there to touch.
        TapOwl(h, Owl.owl!);
        Assert.False(DialogOpen);

        var owl = h.Until("an owl flies in", () => Owl.Owl_In_View, o => o != null, 130)!;
        h.StepSeconds(1.2f);
        // The upgrades dialog now lies over the owl. The tap must neither open the card nor send
        // the owl away, since the same owl is tapped again once Escape has closed the dialog.
        h.Click((RectTransform)h.FindObject("Upgrades_Button").transform);
        h.Step();
        TapOwl(h, owl);
        Assert.False(DialogOpen);
        Assert.Same(owl, Owl.Owl_In_View);

        UI_Manager.Instance!.Dialogs!.Escape();
        h.Step();
        TapOwl(h, owl);
        Assert.True(DialogOpen);

        // Closing without a claim pays nothing and also skips the 120 s wait: the other owl is in
        // view 1.2 s later.
        var before = Total;
        h.Click((RectTransform)h.FindObject("Dialog_Bonus").transform.Find("Card")!.Find("Close")!);
        h.Step();
        Assert.False(DialogOpen);
        Assert.Equal(before, Total);
        h.StepSeconds(1.2f);
        Assert.Same(Owl.owl2, Owl.Owl_In_View);
        // Nothing was claimed: the bonus is the same.
        TapOwl(h, Owl.owl2!);
        Assert.Equal("1.0K$", h.TextOf("Bonus_Btn_Text"));
    }

    [Fact]
    public void The_countdown_left_is_kept_when_the_game_closes_or_goes_to_the_background_and_resumes_from_there()
    {
        using var h = GameHarness.StartPastTutorial();
        // 120 − 90 leaves 30 s, and 20 s more leaves 10 s. Precision 0 compares whole seconds,
        // which absorbs the small error of summed frame times.
        Play(h, 90f);
        h.Restart();
        Assert.Equal(30f, h.Prefs.GetFloat(Owl_Bonus.Bonus_Timer_Key), 0);
        Play(h, 20f);
        h.GoToBackground();
        Assert.Equal(10f, h.Prefs.GetFloat(Owl_Bonus.Bonus_Timer_Key), 0);
        // Time away does not count.
        h.MoveClock(TimeSpan.FromMinutes(10));
        h.ComeBack();
        // After the return 0.5 + 9 = 9.5 s pass without an owl, and 1.5 s more goes beyond the 10
        // s that were left. The ten minutes away would have brought it at once had they counted.
        h.StepSeconds(0.5f);
        Assert.Null(Owl.Owl_In_View);
        Play(h, 9f);
        Assert.Null(Owl.Owl_In_View);
        Play(h, 1.5f);
        Assert.Same(Owl.owl, Owl.Owl_In_View);
        // The hand still waits for the first opening after the restart.
        Assert.True(Owl.Tutorial_Hand!.activeInHierarchy);
    }
}
