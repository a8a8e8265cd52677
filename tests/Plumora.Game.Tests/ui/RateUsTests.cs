/*
 * Follows the "do you like it" and "rate it" questions that come up after a level-up, together
 * with the stored flags that decide whether they may come up again. A test starts with At_Level,
 * passes levels with Take_Level_Up, answers through Tap or Esc, and then reads the preferences,
 * the reported events and the opened browser pages. Start_Again_After adds a pause on the harness
 * clock between two runs, which the tests about later starts rely on.
 */
using Plumora.Engine.Core;
using Plumora.Engine.Input;
using Plumora.Game.ads;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.ui;
using Plumora.Testing;
using Xunit;

namespace Plumora.Game.Tests.ui;

public class RateUsTests
{
    static Rate_Us_Handler Rate => Rate_Us_Handler.instance!;

    /// <summary>A game past the tutorial at <paramref name="level"/>, on networks that never fill (no interstitial between claims).</summary>
    internal static GameHarness At_Level(int level, DateTime? now = null)
    {
        var h = GameHarness.StartPastTutorial(now: now, ads: Platform.Ads.Local.LocalAdPresets.NoneName);
        Keys.instance!.Set_Level(new Money(level));
        return h;
    }

    /// <summary>Fills the bar, opens the level-up reward, claims it, and waits for the reward's coins to land.</summary>
    internal static void Take_Level_Up(GameHarness h)
    {
        for (int i = 0; i < 10; i++) Game_Controller.instance!.Increase_Level();
        h.Step();
        h.Click((RectTransform)UI_Manager.Instance!.Level_Up_Button!.transform);
        h.StepSeconds(1.1f);
        h.Click((RectTransform)h.FindObject("Claim").transform);
        h.StepSeconds(2.5f);
    }

    /// <summary>Leaves the game, spends <paramref name="away"/> away and starts it again; the welcome-back pay is collected.</summary>
    static void Start_Again_After(GameHarness h, TimeSpan away)
    {
        // The quit has to come before the clock moves, so that the time away lies between leaving
        // and starting. The restart then skips its own quit, as the game has already been left.
        h.Quit();
        h.MoveClock(away);
        h.Restart(quitFirst: false);
        h.StepSeconds(0.5f);
        if (UI_Manager.Instance!.OffLine_Earning_Dialog!.activeInHierarchy)
            h.Click(Plumora.Game.progression.OfflineTimeManager.instance!.Claim!);
        h.Step();
    }

    static void Tap(GameHarness h, string button)
    {
        h.Click((RectTransform)h.FindObject(button).transform);
        h.Step();
    }

    /// <summary>
    /// Press and release fall in separate frames, which leaves the key up for the next call.
    /// </summary>
    static void Esc(GameHarness h)
    {
        h.World.Input.SetKey(KeyCode.Escape, true);
        h.Step();
        h.World.Input.SetKey(KeyCode.Escape, false);
        h.Step();
    }

    /// <summary>
    /// Keeps the names of custom events sent to the "answers" service, in the order the harness
    /// lists them.
    /// </summary>
    static List<string> Screens(GameHarness h) => h.AnalyticsEvents()
        .Where(e => e.GetProperty("service").GetString() == "answers" && e.GetProperty("kind").GetString() == "custom")
        .Select(e => e.GetProperty("name").GetString()!).ToList();

    [Fact]
    public void A_level_up_to_4_prepares_the_question_without_showing_it_and_one_to_5_shows_it_once_the_coins_land()
    {
        using var h = At_Level(3);
        // A default of -1 tells a flag stored as 0 from one that was never written.
        Assert.Equal(0, h.Prefs.GetInt("Rate_Us", -1));
        Assert.Equal(0, h.Prefs.GetInt("stop", -1));
        Take_Level_Up(h);
        Assert.Equal(1, Rate.count);
        Assert.False(Rate.Is_Open);
        Assert.Equal(Rate_Us_Handler.Like_Question, h.TextOf("Rate_Us_Text"));

        // The second level-up goes from 4 to 5, and this time the question prepared at 4 opens.
        Take_Level_Up(h);
        Assert.True(Rate.Is_Open);
        Assert.Equal("Do you Like  Plumora?", h.TextOf("Rate_Us_Text"));
        Assert.False(Rate.Asks_Rating);
        Assert.Same(Rate.DOyoulike_game!.GetComponent<Dialog>(), UI_Manager.Instance!.Dialogs!.Top);
    }

    [Fact]
    public void Yes_then_no_to_the_rating_keeps_it_away_for_the_run_even_with_stop_cleared_and_each_answer_is_reported()
    {
        using var h = At_Level(4);
        // Starting at 4, one level-up reaches 5, where the first question opens.
        Take_Level_Up(h);
        Tap(h, "Like_Yes");
        Assert.False(Rate.Is_Open);
        Assert.Equal(1, h.Prefs.GetInt("doyoulike_yes_no"));

        Take_Level_Up(h);
        Assert.True(Rate.Is_Open);
        Assert.Equal("Do you want to rate it 5 stars?", h.TextOf("Rate_Us_Text"));
        // Esc is the "no" of the question on screen.
        Esc(h);
        Assert.False(Rate.Is_Open);
        Assert.Equal((1, 0), (h.Prefs.GetInt("stop"), h.Prefs.GetInt("rate_me_yes_no")));

        // With the stored flag back at 0 it can no longer be what holds the question back. Neither
        // another level-up nor a direct check may open it during this run.
        h.Prefs.SetInt("stop", 0);
        Take_Level_Up(h);
        Rate.Rate_Us_Check();
        h.Step();
        Assert.False(Rate.Is_Open);
        // Other custom events may be in the log too, so just the two answers are compared, in the
        // order they were given.
        Assert.Equal(["Like Plumora Yes", "5 Star No"], Screens(h).Where(n => n is "Like Plumora Yes" or "5 Star No"));
        Assert.Empty(h.Browser.Opened);
    }

    [Fact]
    public void Rating_opens_the_store_page_in_the_browser_and_the_question_never_comes_again()
    {
        using var h = At_Level(4);
        // A stored yes to the first question makes the level-up go straight to the rating.
        h.Prefs.SetInt("doyoulike_yes_no", 1);
        Take_Level_Up(h);
        Assert.True(Rate.Asks_Rating);
        Tap(h, "Rate_Me_Yes");

        var opened = Assert.Single(h.Browser.Opened);
        Assert.Equal(StoreLinks.AppDetailsPage + StoreLinks.BundleIdentifier, opened.AbsoluteUri);
        Assert.Equal((1, 1), (h.Prefs.GetInt("Rate_Us"), h.Prefs.GetInt("rate_me_yes_no")));
        Assert.Contains("5 Star Yes", Screens(h));

        // Neither a restart days later nor another level-up asks again.
        Start_Again_After(h, TimeSpan.FromDays(3));
        Take_Level_Up(h);
        Assert.False(Rate.Is_Open);
    }

    [Theory]
    [InlineData(47, false, 1)] // one day and 23 hours: still silent
    [InlineData(48, false, 0)] // two days: asked again
    [InlineData(72, true, 1)]  // rated: stays as it is
    public void A_no_is_silent_until_a_start_two_days_after_the_game_was_last_left(int hoursAway, bool rated, int stopAfter)
    {
        using var h = At_Level(4);
        Take_Level_Up(h);
        Tap(h, "Like_No");
        Assert.Equal(1, h.Prefs.GetInt("stop"));
        // Marks the game as rated without going through the store page, while the "no" above has
        // left stop at 1.
        if (rated) h.Prefs.SetInt("Rate_Us", 1);

        Start_Again_After(h, TimeSpan.FromHours(hoursAway));
        Assert.Equal(stopAfter, h.Prefs.GetInt("stop"));
        Take_Level_Up(h);
        // The question opens exactly when the restart has put stop back to 0: after 48 hours it
        // does, after 47 it does not.
        Assert.Equal(stopAfter == 0, Rate.Is_Open);
    }
}
