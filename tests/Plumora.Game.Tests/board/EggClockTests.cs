/*
 * Pins down the egg clock of floor 1: when an egg comes, what the bar and timer text show until
 * then, and what a full floor does to both. Tests start a harness through StartWithoutTutorial,
 * advance simulated time with Step or StepSeconds, then read the HUD and count the eggs on the
 * floor. Hud and Fill go through a static instance, so a harness has to be running before either
 * is read.
 */
using Plumora.Game.board;
using Plumora.Game.ui;
using Plumora.Testing;
using static Plumora.Game.Tests.board.Board;

namespace Plumora.Game.Tests.board;

public class EggClockTests
{
    static UI_Manager Hud => UI_Manager.Instance!;
    static float Fill => Hud.Egg_Appearing_Bar!.fillAmount;

    static GameHarness StartWithoutTutorial()
    {
        var h = GameHarness.Start();
        h.Step();
        FinishTutorial();
        return h;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void An_egg_comes_every_5_seconds_of_game_time_and_the_bar_fills_toward_it(float speed)
    {
        using var h = StartWithoutTutorial();
        Synchronizer.instance!.Game_Speed = speed;
        float interval = 5f / speed; // seconds of play per egg
        Assert.Equal(1, EggsOn(1)); // the start egg

        h.StepSeconds(interval / 2);
        Assert.Equal(0.5f, Fill, 1);
        h.StepSeconds(interval / 2 - 0.1f);
        Assert.True(Fill > 0.95f);
        Assert.Equal(1, EggsOn(1));

        // With speed 1 the checks fall at 2.5, 4.9, 5.05, 9.75 and 10.15 s, so they bracket the
        // eggs due at 5 and 10 s. With speed 2 the second egg of the test is due at 5 s, between
        // the checks at 4.75 and 5.15 s.
        h.StepSeconds(0.15f);
        Assert.Equal(2, EggsOn(1));
        Assert.True(Fill < 0.05f);

        h.StepSeconds(interval - 0.3f);
        Assert.Equal(2, EggsOn(1));
        h.StepSeconds(0.4f);
        Assert.Equal(3, EggsOn(1));
    }

    [Fact]
    public void The_timer_shows_the_interval_written_at_each_egg_and_a_quick_egg_shows_0_0_without_resetting_the_clock()
    {
        using var h = StartWithoutTutorial();
        Assert.Equal("00:05", Hud.Egg_Timer_Text!.text);
        K.Set_Egg_Creation_Time(3);
        h.StepSeconds(5.05f);
        Assert.Equal(2, EggsOn(1));
        Assert.Equal("00:03", Hud.Egg_Timer_Text.text);

        h.StepSeconds(1.5f);
        float fill = Fill;
        Floor(1).throw_egg();
        Assert.Equal(3, EggsOn(1));
        Assert.Equal("0:0", Hud.Egg_Timer_Text.text);
        // One more frame lets the bar update; a clock restarted by the quick egg would show a fill
        // below the one noted before it.
        h.Step();
        Assert.True(Fill >= fill);
    }

    [Theory]
    [InlineData(3f, "00:03")]
    [InlineData(5f, "00:05")]
    [InlineData(75f, "01:15")]
    [InlineData(600f, "10:00")]
    public void The_timer_writes_minutes_and_seconds_with_two_digits_each(float seconds, string text)
        => Assert.Equal(text, Nest_Manager.Clock_Text(seconds));

    [Fact]
    public void A_full_floor_shows_full_throws_nothing_more_and_its_bar_keeps_cycling()
    {
        using var h = StartWithoutTutorial();
        var free = Enumerable.Range(0, 9).Where(k => Content(Nest(1, k)) == null).ToList();
        // The start egg holds one of the nine nests, so eight are free; seven get a bird and
        // exactly one stays open for the next egg.
        foreach (var k in free.Skip(1)) PutBird(2, 1, k);
        Assert.False(Hud.Full_Egg_Image!.gameObject.activeSelf);

        h.StepSeconds(5.1f); // the last free nest takes the egg
        Assert.Equal(2, EggsOn(1));
        Assert.True(Hud.Full_Egg_Image.gameObject.activeSelf);
        Floor(1).throw_egg();

        var fills = new List<float>();
        // 660 frames are 11 s, from about 5.1 s to 16.1 s, so the bar should wrap at 10 and 15 s.
        for (int i = 0; i < 11 * 60; i++) { h.Step(); fills.Add(Fill); }
        Assert.Equal(2, EggsOn(1));
        Assert.Equal(9, Floor(1).Nests.Count(n => Content(n) != null));
        int drops = fills.Zip(fills.Skip(1)).Count(p => p.First > 0.95f && p.Second < 0.05f);
        Assert.Equal(2, drops);
    }
}
