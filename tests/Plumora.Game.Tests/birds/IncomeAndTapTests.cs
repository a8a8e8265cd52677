/*
 * Checks what a bird earns, by its timer and by taps, and what the player sees of it. Most tests
 * place a breed 3 bird with an income of 10 and compare the total money before and after a
 * payment. Time is advanced by the harness, so intervals can be tested just before and just after
 * they end. Tests that measure taps push the bird's own timer far away, so that its regular
 * payment cannot mix with theirs.
 */
using System.Numerics;
using Plumora.Engine.Rendering;
using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.ui;
using Xunit;

namespace Plumora.Game.Tests.birds;

public class IncomeAndTapTests
{
    static Money Total => Save_Values.instance!.Get_Total_Money();

    [Theory]
    [InlineData(1f, 10, 5f)]
    [InlineData(2f, 20, 2.5f)]
    public void A_bird_pays_its_income_times_the_game_speed_every_interval_of_game_time(float speed, int paid, float every)
    {
        var p = Play.Started();
        using var h = p.H;
        p.ClearEggs();
        Synchronizer.instance!.Game_Speed = speed;
        var bird = p.Place(1, 4, 3);
        Assert.Equal("10", bird.income.ToString());
        // timeLeft counts game time while the harness steps real time, so it is divided by the
        // speed: 4 left at speed 2 is due after 2 seconds.
        float first = bird.timeLeft / speed;
        Assert.InRange(bird.timeLeft, 3f, 5f);
        Assert.Equal(5f, bird.Time_Manager);
        // Cleared after the bird is placed, so the total can be compared directly with the sum of
        // its payments.
        Save_Values.instance!.Set_Total_Money(new Money(0));
        // The checks stand 0.05 s either side of the due time. At speed 2 they fall at first +
        // 0.05, first + 2.45 and first + 2.55, and just the last may show a second payment.
        h.StepSeconds(first + 0.05f);
        Assert.Equal(paid.ToString(), Total.ToString());
        Assert.Equal("+" + paid, bird.C_T[0].text);
        Assert.Equal(Color.blue, bird.C_T[0].color);
        h.StepSeconds(every - 0.1f);
        Assert.Equal(paid.ToString(), Total.ToString());
        h.StepSeconds(0.1f);
        Assert.Equal((2 * paid).ToString(), Total.ToString());
    }

    /// <summary>
    /// The step comes after the hundred, not on it: level 100 still pays 10, level 101 pays 20, and
    /// level 250 has passed two hundreds and pays 30.
    /// </summary>
    [Theory]
    [InlineData(100, 10)]
    [InlineData(101, 20)]
    [InlineData(250, 30)]
    public void Each_full_hundred_levels_pays_and_shows_one_more_income(int level, int paid)
    {
        var p = Play.Started();
        using var h = p.H;
        p.ClearEggs();
        Keys.instance!.Set_Level(new Money(level));
        var bird = p.Place(1, 4, 3);
        Save_Values.instance!.Set_Total_Money(new Money(0));
        // Called directly, so the result does not depend on the timer.
        bird.Earning();
        Assert.Equal(paid.ToString(), Total.ToString());
        Assert.Equal("+" + paid, bird.C_T[0].text);
    }

    [Fact]
    public void Taps_one_to_four_pay_once_five_to_nine_pay_double_in_red_then_once_again()
    {
        var p = Play.Started();
        using var h = p.H;
        p.ClearEggs();
        var bird = p.Place(1, 4, 3);
        // Keeps the timed payment out of the run; otherwise it could fall between the two readings
        // of the total.
        bird.timeLeft = 1000;
        // Index 0 is the first tap, so indexes 4 to 8 are taps five to nine. The tenth value shows
        // that the double pay ends.
        var expected = new[] { 10, 10, 10, 10, 20, 20, 20, 20, 20, 10 };
        for (int tap = 0; tap < expected.Length; tap++)
        {
            var before = Total.ToDouble();
            var at = p.BirdPoint(bird);
            h.PressWorld(at);
            h.ReleaseWorld(at);
            Assert.Equal(expected[tap], Total.ToDouble() - before, 3);
            // Each payment takes the next text and starts again at the first after the last, so
            // the tap number modulo the array length finds the one just used.
            var text = bird.C_T[tap % bird.C_T.Length];
            Assert.Equal("+" + expected[tap], text.text);
            Assert.Equal(expected[tap] == 20 ? Color.red : Color.blue, text.color);
            h.StepSeconds(0.2f);
        }
    }

    [Fact]
    public void The_floating_texts_are_reused_round_robin_and_a_reused_text_rises_afresh()
    {
        var p = Play.Started();
        using var h = p.H;
        p.ClearEggs();
        var bird = p.Place(1, 4, 1);
        int n = bird.C_T.Length;
        // Runs n + 1 times: the last payment wraps round to text 0 and leaves the counter at 1.
        for (int i = 0; i <= n; i++) bird.Earning();
        Assert.Equal(1, bird.Click_Text_Count);
        Assert.Equal(1f, bird.C_T[0].transform.localPosition.Y, 3);
        // The texts are still showing after 0.25 s and must be hidden by 0.6 s, the reused one
        // included.
        h.StepSeconds(0.25f);
        Assert.True(bird.C_T[0].gameObject.activeSelf);
        h.StepSeconds(0.35f);
        Assert.All(bird.C_T, t => Assert.False(t.gameObject.activeSelf));
    }

    [Fact]
    public void Taps_pay_nothing_while_the_new_bird_dialog_is_open()
    {
        var p = Play.Started();
        using var h = p.H;
        p.ClearEggs();
        var bird = p.Place(1, 4, 3);
        bird.timeLeft = 1000;
        UI_Manager.Instance!.New_Bird_Dialog!.SetActive(true);
        var before = Total.ToDouble();
        // The open dialog covers the board: the press lands on the dialog, not the bird.
        h.ClickScreen(h.WorldToScreen(p.BirdPoint(bird)));
        Assert.Equal(before, Total.ToDouble());
    }

    [Fact]
    public void Handling_a_bird_speeds_its_wings_until_a_second_after_the_last_touch()
    {
        var p = Play.Started();
        using var h = p.H;
        p.ClearEggs();
        var bird = p.Place(1, 4, 1);
        var at = p.BirdPoint(bird);
        h.PressWorld(at);
        Assert.Equal(2.6f, bird.Wings_Animation_Speed);
        h.ReleaseWorld(at);
        // Looks at 0.9 s and at 1.1 s after the release, on both sides of the one-second limit.
        h.StepSeconds(0.9f);
        Assert.Equal(2.6f, bird.Wings_Animation_Speed);
        h.StepSeconds(0.2f);
        Assert.Equal(1f, bird.Wings_Animation_Speed);
    }

    [Fact]
    public void Merge_test_raises_only_an_equal_breed()
    {
        var p = Play.Started();
        using var h = p.H;
        p.ClearEggs();
        var bird = p.Place(1, 4, 3);
        // A refused merge must leave the breed as it was, so the id is read after the false result
        // as well as after the true one.
        Assert.False(bird.Combine_It(2));
        Assert.Equal(3, bird.id);
        Assert.True(bird.Combine_It(3));
        Assert.Equal(4, bird.id);
    }
}
