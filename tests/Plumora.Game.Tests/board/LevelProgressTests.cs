/*
 * Covers level progress as the player sees it and as it is saved: ten merges fill the bar, the
 * level-up button appears, and claiming the reward starts the next level. Merges drives the
 * controller directly instead of joining birds, then the tests read the HUD, the prefs and the
 * analytics events. Two tests restart the game to show that the saved values are picked up again.
 */
using Plumora.Engine.Core;
using Plumora.Game.board;
using Plumora.Game.ui;
using Plumora.Testing;

namespace Plumora.Game.Tests.board;

public class LevelProgressTests
{
    /// <summary>
    /// Hub and Hud look up the current instance on each use, so no reference is held across a
    /// Restart.
    /// </summary>
    static Game_Controller Hub => Game_Controller.instance!;
    static UI_Manager Hud => UI_Manager.Instance!;

    /// <summary>
    /// Each count is one Increase_Level call followed by a frame, so no bird has to be on the
    /// board.
    /// </summary>
    static void Merges(GameHarness h, int count)
    {
        for (int i = 0; i < count; i++) { Hub.Increase_Level(); h.Step(); }
        h.StepSeconds(0.2f); // let the bar's fill settle
    }

    [Fact]
    public void A_fresh_install_shows_level_1_next_2_an_empty_bar_and_no_button()
    {
        using var h = GameHarness.Start();
        h.Step(3);
        Assert.Equal("1", h.TextOf("Level_Text"));
        Assert.Equal("2", h.TextOf("Next_Level_Text"));
        Assert.Equal(0f, Hud.Bar!.fillAmount);
        Assert.False(Hud.Level_Up_Button!.gameObject.activeSelf);
    }

    [Fact]
    public void Each_merge_moves_the_bar_and_the_tenth_fills_it_and_shows_the_button()
    {
        using var h = GameHarness.Start();
        h.Step();
        Merges(h, 3);
        // Three merges of the ten needed give 0.3; the last argument compares to three decimals.
        Assert.Equal(0.3f, Hud.Bar!.fillAmount, 3);
        Assert.Equal("{\"value\":3,\"moneyPrefix\":0}", h.Prefs.GetString("Level_Count"));
        Merges(h, 7);
        Assert.Equal(1f, Hud.Bar.fillAmount);
        Assert.Equal("{\"value\":10,\"moneyPrefix\":0}", h.Prefs.GetString("Level_Count"));
        Assert.Equal(1, h.Prefs.GetInt("Level_Up_Button_Status"));
        Assert.True(Hud.Level_Up_Button!.gameObject.activeInHierarchy);

        // An eleventh merge while the level-up waits is not banked: the count stays at 10 and the
        // level at 1 until the button is used.
        Merges(h, 1);
        Assert.Equal("{\"value\":10,\"moneyPrefix\":0}", h.Prefs.GetString("Level_Count"));
        Assert.Equal(1f, Hud.Bar.fillAmount);
        Assert.Equal("1", h.TextOf("Level_Text"));
    }

    [Fact]
    public void A_restart_while_a_level_waits_shows_the_full_bar_and_the_button_again()
    {
        using var h = GameHarness.Start();
        h.Step();
        Merges(h, 10);
        h.Restart();
        h.Step(2);
        Assert.Equal(1f, Hud.Bar!.fillAmount);
        Assert.True(Hud.Level_Up_Button!.gameObject.activeInHierarchy);
        Assert.True(h.World.Tweens.IsTweening(Hud.Bar)); // the waiting glow plays
    }

    [Fact]
    public void Taking_the_level_up_with_the_button_raises_the_level_empties_the_bar_and_reports_the_completed_level()
    {
        using var h = GameHarness.Start();
        // The level is written to the prefs and the game restarted so that it loads level 3; the
        // claim must then show 4 with 5 next, while the event names the completed level 3.
        h.Prefs.SetString("Level", "{\"value\":3,\"moneyPrefix\":0}");
        h.Restart();
        h.Step();
        Merges(h, 10);

        // The button opens the level-up reward; its claim takes the level up.
        h.Click((RectTransform)Hud.Level_Up_Button!.transform);
        h.Step();
        h.Click((RectTransform)h.FindObject("Claim").transform);
        h.Step();

        Assert.Equal("4", h.TextOf("Level_Text"));
        Assert.Equal("5", h.TextOf("Next_Level_Text"));
        Assert.Equal(0f, Hud.Bar!.fillAmount);
        Assert.False(Hud.Level_Up_Button.gameObject.activeSelf);
        Assert.Equal(0, h.Prefs.GetInt("Level_Up_Button_Status"));
        Assert.Equal("{\"value\":0,\"moneyPrefix\":0}", h.Prefs.GetString("Level_Count"));

        // The expected texts are matched literally, including their doubled spaces.
        var levelEvents = h.AnalyticsEvents().Where(e => e.ToString().Contains("Level Completed")).ToList();
        Assert.Contains(levelEvents, e => e.ToString().Contains("Unlocked Floor  1Level Completed "));
        Assert.Contains(levelEvents, e => e.ToString().Contains("Level Completed:  3"));

        // One merge after the claim gives 1/10, which shows that counting resumed from zero.
        Merges(h, 1);
        Assert.Equal(0.1f, Hud.Bar.fillAmount, 3);
    }
}
