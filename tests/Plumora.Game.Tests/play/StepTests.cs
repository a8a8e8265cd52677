/*
 * Exercises the harness's named steps, both when they pass and in the exact message they give when
 * they fail. Until steps the game frame by frame until its condition holds or its time is up,
 * Check looks once without stepping, and Tap needs a target on the board. Each step that passes is
 * added to StepsPassed, and a failure message ends with the last of them, so the order of calls in
 * a test shows up in its text.
 */
using Plumora.Game.economy;
using Plumora.Game.play;
using Plumora.Game.ui;
using Plumora.Testing;
using Xunit;

namespace Plumora.Game.Tests.play;

/// <summary>The harness's named steps on the real game, and what a failing one says.</summary>
public class StepTests
{
    static UI_Manager Hud => UI_Manager.Instance!;

    [Fact]
    public void The_first_egg_hatches_into_a_bird_whose_tap_pays_a_coin()
    {
        using var h = GameHarness.Start();
        var waited = h.Until("the first egg waits to be tapped", PlayConditions.Egg, 10);
        // The lower bound shows that Until really had to wait: the egg is not there to tap from
        // the first moment.
        Assert.InRange(waited, 0.1f, 10);
        h.Tap("tap the egg", new EggPoint());
        h.Until("it hatches into a bird of breed 1", PlayConditions.Bird(1), 2);
        h.StepSeconds(0.5f);
        h.Tap("tap the bird", new BirdPoint(1));
        h.Check("one coin shown", "1", Hud.Total_Coins_Currency_Text!.text);
        h.Check("the tutorial's first egg is done", !Keys.instance!.Get_Tutorial_Properties().First_Time);
        // Only named steps are listed, in the order they passed; the plain StepSeconds call leaves
        // no entry.
        Assert.Equal(
            ["the first egg waits to be tapped", "tap the egg", "it hatches into a bird of breed 1", "tap the bird", "one coin shown", "the tutorial's first egg is done"],
            h.StepsPassed);
    }

    [Fact]
    public void Until_fails_after_its_time_out_in_game_seconds_naming_the_step_what_it_saw_and_the_last_step_passed()
    {
        using var h = GameHarness.StartPastTutorial();
        h.ClearEggs();
        h.PutBird(1, 0, 3);
        h.Check("a bird of breed 3 sits on floor 1", PlayConditions.Bird(3));
        int before = h.World.Time.frameCount;

        var e = Assert.Throws<StepFailedException>(() => h.Until("two birds of breed 3", PlayConditions.Bird(3, count: 2), 0.5f));

        // Half a second at 60 frames a second is 30 frames, and the game must have advanced by
        // exactly that many.
        Assert.Equal(30, h.World.Time.frameCount - before);
        // One bird of breed 3 is on the board and two were asked for, so the message reports the
        // one it saw.
        Assert.Equal("Step 'two birds of breed 3' did not happen within 0.5 s (30 frames); seen: 1 × breed 3; "
            + "the last step that passed: 'a bird of breed 3 sits on floor 1'.", e.Message);
    }

    [Fact]
    public void Until_on_a_reading_shows_the_last_value_read_and_returns_the_one_that_held()
    {
        using var h = GameHarness.StartPastTutorial();
        int frames = 0;
        // This form calls the reading again and again and tests each value; the counter rises by
        // one per reading, so the twelfth is the first to pass and is returned.
        Assert.Equal(12, h.Until("twelve frames", () => ++frames, n => n >= 12, 1));

        var e = Assert.Throws<StepFailedException>(() => h.Until("the coins reach 5", () => Hud.Total_Coins_Currency_Text!.text, t => t == "5", 0.2f));
        // Only the start is compared, as the rest names the last step passed. 0.2 seconds make 12
        // frames.
        Assert.StartsWith("Step 'the coins reach 5' did not happen within 0.2 s (12 frames); seen: '0';", e.Message);
    }

    /// <summary>
    /// The four kinds share one step name, so only what was seen differs. No named step comes
    /// before them, which is why each message says that none had passed.
    /// </summary>
    [Theory]
    [InlineData("ui", "Step 'the dialog is open' does not hold; seen: no active UI object named 'New_Bird_Dialog'; no step had passed before it.")]
    [InlineData("text", "Step 'the dialog is open' does not hold; seen: no active object named 'Bird_Name'; no step had passed before it.")]
    [InlineData("value", "Step 'the dialog is open' expected True; seen: False; no step had passed before it.")]
    [InlineData("flag", "Step 'the dialog is open' does not hold; seen: the new-bird dialog is hidden; no step had passed before it.")]
    public void Check_fails_at_once_naming_its_step(string kind, string message)
    {
        using var h = GameHarness.StartPastTutorial();
        int before = h.World.Time.frameCount;
        // Read once before the check: the value and flag kinds test this stored answer, while the
        // other two look at the live objects.
        bool open = Hud.New_Bird_Dialog!.activeSelf;
        Action check = kind switch
        {
            "ui" => () => h.Check("the dialog is open", PlayConditions.Ui("New_Bird_Dialog")),
            "text" => () => h.Check("the dialog is open", PlayConditions.Text("Bird_Name", "2. Chirp")),
            "value" => () => h.Check("the dialog is open", true, open),
            _ => () => h.Check("the dialog is open", open, "the new-bird dialog is hidden"),
        };
        Assert.Equal(message, Assert.Throws<StepFailedException>(check).Message);
        // An unchanged frame count proves that Check fails on the spot and does not wait for the
        // dialog.
        Assert.Equal(before, h.World.Time.frameCount);
    }

    [Fact]
    public void A_tap_on_nothing_fails_with_what_the_board_holds()
    {
        using var h = GameHarness.StartPastTutorial();
        h.ClearEggs();
        // With no breed 7 on the board there is no point to tap, so the step fails before any
        // input is sent.
        var e = Assert.Throws<StepFailedException>(() => h.Tap("tap the breed 7 bird", new BirdPoint(7)));
        Assert.StartsWith("Step 'tap the breed 7 bird' found nothing to tap; seen: no bird of breed 7 on the board (no birds);", e.Message);
    }
}
