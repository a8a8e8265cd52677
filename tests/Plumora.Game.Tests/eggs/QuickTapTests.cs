/*
 * Tests the hint hand that Quick_Tap shows some time after a bonus tap, and the sparkles that
 * follow the pointer. A bonus tap arms the hint by setting allow; about 21 seconds later the hand
 * may point at a bottom bird, and allow is cleared again. A running tutorial or a bird showing its
 * own hand keeps the hint away.
 */
using System.Numerics;
using Plumora.Game.economy;
using Plumora.Game.eggs;
using Plumora.Game.Tests.birds;
using Xunit;

namespace Plumora.Game.Tests.eggs;

public class QuickTapTests
{
    static void BonusTap(Play p, Plumora.Game.birds.Bird bird)
    {
        // Setting the count to 4 makes the very next click the one that switches on the bonus,
        // without four real taps first.
        bird.income_press_Count = 4;
        p.H.ClickScreen(p.H.WorldToScreen(p.BirdPoint(bird)));
    }

    [Fact]
    public void Twenty_one_seconds_after_a_bonus_tap_the_hand_points_just_below_the_first_bottom_bird()
    {
        var p = Play.Started();
        using var h = p.H;
        p.ClearEggs();
        var first = p.Place(1, 2, 1);
        var other = p.Place(1, 5, 1);
        var hand = Quick_Tap.instance!.Hand!;
        BonusTap(p, first);
        Assert.True(first.income_press_toggle);
        Assert.True(Quick_Tap.instance!.allow);
        // Scrolling is allowed while nothing is held, and that keeps the hand away; hold a bird to see it.
        h.StepSeconds(20.5f);
        // At 20.5 seconds the time is not yet up; the further second below carries it past 21.
        Assert.False(hand.activeSelf);
        // A plain tap on another bird holds the tree without re-arming the hint.
        h.PressScreen(h.WorldToScreen(p.BirdPoint(other)));
        h.StepSeconds(1f);
        Assert.False(Quick_Tap.instance!.allow);
        Assert.True(hand.activeSelf);
        Assert.Equal(first.transform.position.Y - 0.5f, hand.transform.position.Y, 3);
        Assert.False(Quick_Tap.instance!.allow);
    }

    [Fact]
    public void No_hint_while_the_tutorial_runs_or_a_bottom_bird_shows_its_own_hand()
    {
        var p = Play.Started();
        using var h = p.H;
        p.ClearEggs();
        var bird = p.Place(1, 0, 1);
        bird.Hand!.SetActive(true);
        Quick_Tap.instance!.find_bird();
        Assert.False(Quick_Tap.instance!.Hand!.activeSelf);

        var t = Keys.instance!.Get_Tutorial_Properties();
        t.Finished = false;
        Keys.instance!.Set_Tutorial_Properties(t);
        // Cleared first, so that a true value afterwards could only have come from Give_Time.
        Quick_Tap.instance!.allow = false;
        Quick_Tap.instance!.Give_Time();
        Assert.False(Quick_Tap.instance!.allow);
    }

    [Fact]
    public void The_touch_sparkles_follow_the_held_mouse()
    {
        var p = Play.Started();
        using var h = p.H;
        var effect = h.World.FindObjectOfType<Tap_Particle_Handler>()!;
        var at = new Vector2(100, 700);
        h.PressScreen(at);
        h.DragScreen(at + new Vector2(50, 0), 2);
        // The screen point goes through the camera because the particle's position is in world
        // units, not pixels.
        var expected = h.World.FindObjectOfType<Plumora.Engine.Rendering.Camera>()!.ScreenToWorldPoint(new Vector3(at + new Vector2(50, 0), 0));
        Assert.Equal(expected.X, effect.particle!.transform.position.X, 3);
        Assert.True(effect.particle!.isPlaying);
    }
}
