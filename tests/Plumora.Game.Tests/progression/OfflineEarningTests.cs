/*
 * Drives a whole game through GameHarness to check the pay earned while the player is away. Each
 * test leaves the game through ClosedFor or MinimisedFor, waits for the welcome-back dialog,
 * collects, and compares the stored total and the pending amount. The two ways of leaving are paid
 * by different rates and minimum times, so a test must pick the one it means. State lives in the
 * game's singletons and its saved values, which carry over the restarts inside one test.
 */
using Plumora.Game.economy;
using Plumora.Game.play;
using Plumora.Game.progression;
using Plumora.Game.ui;
using Plumora.Testing;

namespace Plumora.Game.Tests.progression;

public class OfflineEarningTests
{
    const string DialogName = "OffLine_Earning_Dialog";
    static readonly UiShown Dialog = new(DialogName);

    /// <summary>
    /// These are read afresh at each use because a restart may put another object behind the
    /// singleton. Purge turns the Money into a plain number that can be compared.
    /// </summary>
    static double Total => Save_Values.instance!.Get_Total_Money().Purge();
    static double Pending => Keys.instance!.Get_Offline_Earning_Pending().Purge();
    static float SignX => UI_Manager.Instance!.OffLine_Earning_Dollar_Sign!.anchoredPosition.X;

    /// <summary>The window closed, the clock moved on, and the game started again.</summary>
    static void ClosedFor(GameHarness h, TimeSpan away)
    {
        // The order matters: quitting comes before the clock moves, so the time away lies between
        // the quit and the new start.
        h.Quit();
        h.MoveClock(away);
        h.RestartAfterCrash(); // the quit was sent already
    }

    /// <summary>The window minimised, the clock moved on, and the window restored.</summary>
    static void MinimisedFor(GameHarness h, TimeSpan away)
    {
        h.GoToBackground();
        h.MoveClock(away);
        h.ComeBack();
    }

    /// <summary>
    /// A full second passes first, twice the half second in which the paying cases must open their
    /// dialog, so a late one would be caught too.
    /// </summary>
    static void ShowsNothing(GameHarness h, double totalBefore)
    {
        h.StepSeconds(1f);
        h.Check("no welcome-back dialog", h.Board.Ui(DialogName) == null);
        h.Check("nothing paid", totalBefore, Total);
        h.Check("nothing kept for later", 0.0, Pending);
    }

    /// <summary>
    /// A null in shown means that nothing may appear or be paid. Worked rows: 600 s is 10 minutes ×
    /// 50 = 500, and 1800 s at income 100 is 30 × 1.1 × 100 = 3300. The coin's place follows the
    /// text length: −150 for one character and 47.5 further left for each one more, so "500" gives
    /// −245 and "3.3K" gives −292.5.
    /// </summary>
    [Theory]
    // At the start: 50 coins a minute, from two minutes away.
    [InlineData("start", 600, 0, "500", 500, -245f)]
    [InlineData("start", 119, 0, null, 0, 0f)]
    // On coming back: 1.1 × the income per second a minute, from three minutes away; with no income the dialog shows 0.
    [InlineData("return", 1800, 100, "3.3K", 3300, -292.5f)]
    [InlineData("return", 179, 100, null, 0, 0f)]
    [InlineData("return", 300, 0, "0", 0, -150f)]
    // A clock set back earns nothing either way.
    [InlineData("start", -3600, 0, null, 0, 0f)]
    [InlineData("return", -3600, 100, null, 0, 0f)]
    public void Time_away_is_paid_in_the_welcome_back_dialog_and_collected_once(string how, int seconds, int income, string? shown, double paid, float signX)
    {
        using var h = GameHarness.StartPastTutorial(ads: "none");
        // Set before leaving, as the pay for a minimised window depends on this income.
        Keys.instance!.Set_Per_Sec_Income(new Money(income));
        var before = Total;
        if (how == "start") ClosedFor(h, TimeSpan.FromSeconds(seconds));
        else MinimisedFor(h, TimeSpan.FromSeconds(seconds));
        if (shown == null)
        {
            ShowsNothing(h, before);
            return;
        }

        h.Until("the welcome-back dialog opens", Dialog, 0.5f);
        h.Check("the amount", shown, h.TextOf("OffLine_Earning_Dialog_Text"));
        h.Check("its coin sits left of it", signX, SignX);
        h.Check("no video is ready: the greyed stand-by says so", h.Board.Ui("Claim2x") == null && h.Board.Ui("Disable") != null
            && h.TextOf("Disable_Reason") == "No video ready right now");
        h.Check("the board waits under the dialog", UI_Manager.Instance!.UI_Warning());
        // Called directly because the video button is hidden here; the dialog must stay open and
        // unpaid for the plain claim below.
        OfflineTimeManager.instance!.DoubleEarning();
        h.Check("the video collect does nothing without a video", before, Total);

        h.Tap("collect", new UiPoint("Claim"));
        h.Check("the dialog closed", h.Board.Ui(DialogName) == null);
        Assert.Equal(before + paid, Total, 3);
        // The expected text comes from the final total, so a counter still on its way up would
        // fail.
        h.Check("the counter shows the new total at once", UI_Manager.Counter_Text(Total, 0), h.TextOf("Coin_Currency_Text"));
        h.Check("a buzz", h.Log.Entries.Any(e => e.Message == "vibration: 3 ms"));
        h.Check("nothing kept for later", 0.0, Pending);
    }

    [Fact]
    public void An_amount_left_on_screen_when_the_window_closes_is_offered_again_with_the_next_one()
    {
        using var h = GameHarness.StartPastTutorial();
        ClosedFor(h, TimeSpan.FromMinutes(10));
        h.Until("the dialog shows 10 minutes' pay", new TextShown("OffLine_Earning_Dialog_Text", "500"), 0.5f);

        // One minute is under the two-minute minimum, so a dialog here can come only from the
        // pending 500 that survived the restart.
        ClosedFor(h, TimeSpan.FromSeconds(60)); // too short to earn: only what was left is offered
        h.Until("the uncollected 500 is offered again", new TextShown("OffLine_Earning_Dialog_Text", "500"), 0.5f);
        h.Check("shown", Dialog);

        // Four minutes × 50 = 200, added to the 500 still pending.
        ClosedFor(h, TimeSpan.FromMinutes(4));
        h.Until("the next 200 comes on top", new TextShown("OffLine_Earning_Dialog_Text", "700"), 0.5f);
        h.Tap("collect", new UiPoint("Claim"));
        Assert.Equal(700, Total, 3);

        // Showing 200 and not 900 proves that the claim cleared the pending amount for later runs
        // as well.
        ClosedFor(h, TimeSpan.FromMinutes(4));
        h.Until("once collected, only the new pay", new TextShown("OffLine_Earning_Dialog_Text", "200"), 0.5f);
    }

    [Fact]
    public void Coming_back_with_the_dialog_still_open_adds_to_what_it_shows()
    {
        using var h = GameHarness.StartPastTutorial();
        ClosedFor(h, TimeSpan.FromMinutes(10));
        h.Until("500 shown", new TextShown("OffLine_Earning_Dialog_Text", "500"), 0.5f);
        // Raised only now, so the first 500 is untouched by it. Five minutes × 1.1 × 100 = 550,
        // and the sum of 1050 is shown with one decimal as 1.1K.
        Keys.instance!.Set_Per_Sec_Income(new Money(100));
        MinimisedFor(h, TimeSpan.FromMinutes(5));
        h.Until("500 + 550", new TextShown("OffLine_Earning_Dialog_Text", "1.1K"), 0.5f);
    }

    [Fact]
    public void The_rewarded_collect_pays_twice_the_amount_once()
    {
        using var h = GameHarness.StartPastTutorial();
        ClosedFor(h, TimeSpan.FromMinutes(10));
        h.Until("500 shown", new TextShown("OffLine_Earning_Dialog_Text", "500"), 0.5f);
        var manager = OfflineTimeManager.instance!;

        // Calls the reward handler itself in place of watching a video. The total and the pending
        // amount are read with no step between, so both must change within the call.
        manager.collectEarningPressed_double();
        h.Check("twice 500", 1000.0, Total);
        h.Check("the dialog closed", h.Board.Ui(DialogName) == null);
        h.Check("nothing kept for later", 0.0, Pending);
        manager.collectEarningPressed_double();
        h.Check("a late second reward pays nothing", 1000.0, Total);
    }
}
