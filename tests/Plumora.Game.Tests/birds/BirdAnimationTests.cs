/*
 * Checks how a bird's wings, body and eyes follow the game speed, and how creating a bird reseeds
 * the world's random numbers. The animation tests place one bird on a board without eggs, change
 * the speed or tap the bird, and step the harness before reading the animators. Parts fetches
 * those from the bird's child at index 1.
 */
using Plumora.Engine.Rendering;
using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Platform.Time;
using Plumora.Testing;
using Xunit;

namespace Plumora.Game.Tests.birds;

public class BirdAnimationTests
{
    static (Animator left, Animator right, Animator body, Bird_Animation anim) Parts(Bird b)
    {
        var anim = b.transform.GetChild(1).gameObject.GetComponent<Bird_Animation>()!;
        return (anim.Left_Wing_Ani!, anim.Right_Wing_Ani!, anim.Body_Ani!, anim);
    }

    /// <summary>
    /// The wings keep 1 at normal speed, are raised to at least 1.5 in the faster case of 1.2, and
    /// stop at 3 when the game runs at 5.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1.0f)]
    [InlineData(1.2f, 1.5f)]
    [InlineData(2.0f, 2.0f)]
    [InlineData(5.0f, 3.0f)]
    public void Wings_follow_the_game_speed_clamped_and_the_body_follows_it_exactly(float speed, float wings)
    {
        var p = Play.Started();
        using var h = p.H;
        p.ClearEggs();
        var bird = p.Place(1, 4, 1);
        Synchronizer.instance!.Game_Speed = speed;
        h.Step();
        var (left, right, body, _) = Parts(bird);
        Assert.Equal(wings, left.speed, 3);
        Assert.Equal(wings, right.speed, 3);
        Assert.Equal(speed, body.speed, 3);
    }

    [Fact]
    public void At_speed_one_a_tapped_bird_flaps_faster_until_its_wings_calm_down()
    {
        var p = Play.Started();
        using var h = p.H;
        p.ClearEggs();
        var bird = p.Place(1, 4, 1);
        h.ClickScreen(h.WorldToScreen(p.BirdPoint(bird)));
        Assert.Equal(2.6f, Parts(bird).left.speed, 3);
        // The tap's boost to 2.6 is temporary: 1.2 seconds later the wings are back at the game
        // speed of 1.
        h.StepSeconds(1.2f);
        Assert.Equal(1f, Parts(bird).left.speed, 3);
    }

    [Fact]
    public void At_speed_two_a_bird_blinks_twice_as_often_with_eyes_shut_an_eighth_of_a_second()
    {
        var p = Play.Started();
        using var h = p.H;
        p.ClearEggs();
        var bird = p.Place(1, 4, 1);
        var (_, _, _, anim) = Parts(bird);
        Synchronizer.instance!.Game_Speed = 2f;
        // Leaves almost nothing on the blink timer, so the blink starts at once instead of after a
        // full interval of several seconds.
        anim.timeLeft = 0.01f;
        var eye = anim.Eyes!.gameObject;
        // -1 means not seen yet. If the eyes never shut or never reopen, the difference falls
        // outside the range checked below.
        float shutAt = -1, openAt = -1, t = 0;
        while (t < 0.5f)
        {
            h.Step();
            t += GameHarness.FrameTime;
            if (shutAt < 0 && !eye.activeSelf) shutAt = t;
            if (shutAt >= 0 && openAt < 0 && eye.activeSelf) openAt = t;
        }
        Assert.InRange(openAt - shutAt, 0.09f, 0.15f);
        Assert.InRange(anim.Time_Manager, 5f, 7f);
        // The timer runs at twice real time, so about 0.96 has gone from the new interval by now.
        // Precision 0 compares whole numbers only, which leaves room for frame rounding.
        Assert.Equal(anim.Time_Manager, anim.timeLeft + (0.5f - 0.02f) * 2f, 0);
    }

    [Fact]
    public void Every_new_bird_reseeds_the_shared_random_from_the_clock_milliseconds()
    {
        using var h = GameHarness.Start();
        var pool = Object_Dynamic_Creation_Handler.instance!;
        h.MoveClock(TimeSpan.FromMilliseconds(123));
        // Read before the bird is made, so the seed expected here and the one used by the template
        // come from the same clock reading.
        var ms = h.Clock.LocalNow().Millisecond;
        pool.Template!(h.World);
        // The new bird drew its blink interval from the fresh seed; the game goes on from there.
        var expected = new Random(ms);
        // Skips the one number the new bird has already drawn, so both generators stand at the
        // same place in the sequence.
        expected.NextDouble();
        Assert.Equal(expected.Next(), h.World.Random.Next());
    }
}
