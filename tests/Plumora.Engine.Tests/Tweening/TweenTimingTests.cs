/*
 * Checks when tweens start, what value they have at a given time and which callbacks fire. The
 * tests start tweens in a fresh world, run exact sixteenths of a second and compare the values
 * with hand-worked ones, so a Run length should be a multiple of a sixteenth. Delays, loops, time
 * scale, jumps in time and relative or reversed moves are covered first. The last tests deal with
 * callbacks that throw or start new tweens, and one of them uses ListLog to collect errors instead
 * of having them thrown.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Tweening;

namespace Plumora.Engine.Tests.Tweening;

public class TweenTimingTests
{
    [Fact]
    public void A_tween_without_an_ease_uses_OutQuad()
    {
        var w = TweenTestWorld.New();
        var t = w.Thing();
        var tween = t.DOMoveX(10, 1);
        Assert.Equal(Ease.OutQuad, tween.Ease);
        w.Run(0.25f);
        // OutQuad is 1 - (1 - t)^2, so a quarter of the time covers 0.4375 of the way and x is
        // 4.375.
        Assert.Equal(10 * (1 - 0.75f * 0.75f), t.position.X, 4);
        w.Run(0.75f);
        Assert.Equal(10, t.position.X, 5);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void Delay_waits_and_the_start_value_is_taken_when_it_ends()
    {
        var w = TweenTestWorld.New();
        var t = w.Thing();
        bool started = false;
        t.DOMoveX(10, 1).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => started = true);
        w.Run(0.25f);
        Assert.Equal(0, t.position.X);
        Assert.False(started);
        t.position = new Vector3(2, 0, 0); // moved by something else while waiting
        // The delay ends exactly here: OnStart has fired, but no time has been spent on the move
        // itself.
        w.Run(0.25f);
        Assert.True(started);
        Assert.Equal(2, t.position.X, 5);
        w.Run(0.5f);
        // Half way from 2 to 10. Had the start been read when the tween was made, x would be 5.
        Assert.Equal(6, t.position.X, 4);
    }

    [Fact]
    public void Zero_duration_sets_the_end_value_on_the_next_step_with_one_update_then_complete()
    {
        var w = TweenTestWorld.New();
        var t = w.Thing();
        var calls = new List<string>();
        // Nothing happens at creation, not even for a duration of 0. The value is set before
        // OnUpdate runs, which is why the callback already sees 5.
        t.DOMoveY(5, 0).OnUpdate(() => calls.Add($"update {t.position.Y}")).OnComplete(() => calls.Add("complete"));
        Assert.Empty(calls);
        w.Step(TweenTestWorld.Frame);
        // A second step shows that neither callback is repeated.
        w.Step(TweenTestWorld.Frame);
        Assert.Equal(new[] { "update 5", "complete" }, calls);
    }

    /// <summary>
    /// On the way back the time is mirrored: 1.75 s is 0.75 into the second loop, which reads the
    /// ease at 0.25 and gives 4.375, the same as on the way out.
    /// </summary>
    [Theory]
    // Linear yoyo over three loops: out, back, out.
    [InlineData(Ease.Linear, new[] { 0.5f, 1f, 1.5f, 2f, 2.5f, 3f, 4f }, new[] { 5f, 10f, 5f, 0f, 5f, 10f, 10f })]
    // The way back mirrors the ease in time: OutQuad is quick leaving and slow arriving at each end.
    [InlineData(Ease.OutQuad, new[] { 0.25f, 1.25f, 1.75f }, new[] { 4.375f, 9.375f, 4.375f })]
    public void Yoyo_loops_travel_back_and_forth(Ease ease, float[] times, float[] xs)
    {
        var w = TweenTestWorld.New();
        var t = w.Thing();
        int completes = 0, steps = 0;
        t.DOMoveX(10, 1).SetEase(ease).SetLoops(3, LoopType.Yoyo)
            .OnStepComplete(() => steps++).OnComplete(() => completes++);
        float now = 0;
        for (int i = 0; i < times.Length; i++)
        {
            // The times are absolute, while Run takes the time to add.
            w.Run(times[i] - now);
            now = times[i];
            Assert.Equal(xs[i], t.position.X, 4);
        }
        // The OutQuad row stops at 1.75 s, before the third loop, so the counts can be checked for
        // the Linear row alone.
        if (ease == Ease.Linear) { Assert.Equal(3, steps); Assert.Equal(1, completes); }
    }

    [Fact]
    public void Incremental_loops_keep_adding_the_change_and_restart_loops_jump_back()
    {
        var w = TweenTestWorld.New();
        var inc = w.Thing("inc");
        var restart = w.Thing("restart");
        // Starting at 1 gives a change of 2 per loop. At 1.5 s the second loop is half way from 3
        // to 5, and three loops end at 1 + 3 * 2 = 7. The restarting tween is half way from 0 to 4
        // again.
        inc.position = new Vector3(1, 0, 0);
        inc.DOMoveX(3, 1).SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);
        restart.DOMoveX(4, 1).SetEase(Ease.Linear).SetLoops(2, LoopType.Restart);
        w.Run(1.5f);
        Assert.Equal(4, inc.position.X, 4);
        Assert.Equal(2, restart.position.X, 4);
        w.Run(2f);
        Assert.Equal(7, inc.position.X, 4);
        Assert.Equal(4, restart.position.X, 4);
    }

    [Fact]
    public void OnComplete_fires_once_even_when_completed_again_and_endless_loops_never_complete()
    {
        var w = TweenTestWorld.New();
        var t = w.Thing();
        int completes = 0, kills = 0;
        // With auto-kill off, a finished tween stays active but idle until it is killed, so it can
        // be completed a second time.
        var tween = t.DOScale(2, 0.5f).SetAutoKill(false).OnComplete(() => completes++).OnKill(() => kills++);
        w.Run(1f);
        tween.Complete();
        w.Run(0.5f);
        Assert.Equal(1, completes);
        Assert.True(tween.IsActive());
        Assert.False(tween.IsPlaying());
        tween.Kill();
        // The second Kill meets a tween that is already dead and must not call OnKill again.
        tween.Kill();
        Assert.Equal(1, kills);

        int endless = 0;
        t.DOMoveX(1, 0.25f).SetLoops(-1).OnComplete(() => endless++);
        w.Run(3f);
        Assert.Equal(0, endless);
        // The endless tween is the one left, since the first was killed above.
        Assert.Equal(1, w.Tweens.TotalPlaying);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_tweens_but_not_unscaled_ones()
    {
        var w = TweenTestWorld.New();
        var scaled = w.Thing("scaled");
        var unscaled = w.Thing("unscaled");
        scaled.DOMoveX(10, 1).SetEase(Ease.Linear);
        // SetUpdate(true) puts this tween on unscaled time.
        unscaled.DOMoveX(10, 1).SetEase(Ease.Linear).SetUpdate(true);
        bool called = false;
        // Delayed calls follow scaled time, so this one waits for as long as the scale is 0.
        w.Tweens.DelayedCall(0.25f, () => called = true);
        w.Time.timeScale = 0;
        w.Run(0.5f);
        Assert.Equal(0, scaled.position.X);
        Assert.Equal(5, unscaled.position.X, 4);
        Assert.False(called);
        w.Time.timeScale = 2;
        // At scale 2 these 0.125 s count as 0.25 s, exactly what the delayed call needs and a
        // quarter of the scaled move.
        w.Run(0.125f);
        Assert.Equal(2.5f, scaled.position.X, 4);
        Assert.True(called);
    }

    [Fact]
    public void Goto_restart_and_rewind_move_through_time()
    {
        var w = TweenTestWorld.New();
        var t = w.Thing();
        int starts = 0;
        var tween = t.DOMoveX(8, 2).SetEase(Ease.Linear).SetDelay(1).OnStart(() => starts++);
        // The position given to Goto leaves out the delay: 1.5 of the 2 s is three quarters of the
        // way to 8, although the delay has not been waited for.
        tween.Goto(1.5f);
        Assert.Equal(6, t.position.X, 4);
        Assert.False(tween.IsPlaying()); // Goto leaves it paused
        Assert.Equal(1.5f, tween.Elapsed, 4);
        w.Run(1f);
        Assert.Equal(6, t.position.X, 4);
        tween.Restart();
        Assert.Equal(0, t.position.X, 4);
        w.Run(1.5f); // the delay runs again
        // Of the 1.5 s, the first 1 s goes to the delay and 0.5 s to the move, a quarter of the
        // way to 8.
        Assert.Equal(2, t.position.X, 4);
        // The restarted run calls OnStart again, on top of the run that Goto opened.
        Assert.Equal(2, starts);
        tween.Rewind();
        w.Run(1f);
        Assert.Equal(0, t.position.X, 4);
    }

    [Fact]
    public void Relative_from_and_shortest_rotation()
    {
        var w = TweenTestWorld.New();
        var a = w.Thing("a");
        a.position = new Vector3(2, 1, 0);
        // The 3 is added to the starting x of 2, so this ends at 5.
        a.DOMoveX(3, 1).SetRelative();
        var b = w.Thing("b");
        b.position = new Vector3(1, 1, 0);
        // From swaps the two ends: the tween runs from the given value back to where the object
        // stood, and is half way at 5.5.
        b.DOMove(new Vector3(10, 10, 0), 1).SetEase(Ease.Linear).From();
        Assert.Equal(new Vector3(10, 10, 0), b.position); // jumps to the from value at once
        var spin = w.Thing("spin");
        spin.localRotation = 350;
        // The shorter way from 350 to 10 is 20 degrees forward, so the half-way value reads 360
        // and is not wrapped to 0.
        spin.DOLocalRotate(10, 1).SetEase(Ease.Linear);
        var full = w.Thing("full");
        // FastBeyond360 takes the angle literally and makes a full turn; by the shortest way, 360
        // would be no turn at all.
        full.DORotate(360, 1, RotateMode.FastBeyond360).SetEase(Ease.Linear);

        w.Run(0.5f);
        Assert.Equal(5.5f, b.position.X, 4);
        Assert.Equal(360, spin.localRotation, 3); // across 0, not back through 180
        Assert.Equal(180, full.rotation, 3);
        w.Run(0.5f);
        Assert.Equal(new Vector3(5, 1, 0), a.position);
        Assert.Equal(new Vector3(1, 1, 0), b.position);
    }

    [Fact]
    public void Axis_tweens_leave_the_other_axes_to_other_tweens()
    {
        var w = TweenTestWorld.New();
        var t = w.Thing();
        t.DOMoveX(4, 1).SetEase(Ease.Linear);
        t.DOMoveY(8, 0.5f).SetEase(Ease.Linear);
        w.Run(1f);
        // Both tweens write to the same position. If one wrote the whole vector, it would put the
        // other's axis back to an old value.
        Assert.Equal(new Vector3(4, 8, 0), t.position);
    }

    [Fact]
    public void Callback_errors_are_logged_and_the_tweens_carry_on()
    {
        // This log makes the world record callback errors, where the usual test world throws them.
        var log = new ListLog();
        var w = new World(log, randomSeed: 1);
        var t = new GameObject(w, "t").transform;
        var other = new GameObject(w, "other").transform;
        t.DOMoveX(10, 1).SetEase(Ease.Linear).OnUpdate(() => throw new InvalidOperationException("boom"));
        // A failing setter ends its tween, unlike a failing OnUpdate, which is logged while its
        // tween goes on to the end.
        w.Tweens.To(() => 0f, _ => throw new InvalidOperationException("bad setter"), 1f, 1f);
        other.DOMoveX(10, 1).SetEase(Ease.Linear).OnComplete(() => throw new InvalidOperationException("late"));
        w.Run(1f);
        Assert.Equal(10, t.position.X, 4);
        Assert.Equal(10, other.position.X, 4);
        Assert.Contains(log.Errors, e => e.Contains("OnUpdate") && e.Contains("t (Transform)"));
        Assert.Single(log.Errors, e => e.Contains("update") && e.Contains("DelegateTween")); // killed after the first failure
        Assert.Contains(log.Errors, e => e.Contains("OnComplete"));
        // The tween whose OnComplete threw is gone as well, so the error did not keep it alive.
        Assert.Equal(0, w.Tweens.TotalActive);
    }

    [Fact]
    public void In_worlds_that_throw_a_failing_OnComplete_still_ends_its_tween()
    {
        var w = TweenTestWorld.New();
        // Lasting a single frame, this tween completes on the next step, and its error comes out
        // of Step as a ComponentException.
        w.Thing("bad").DOMoveX(1, TweenTestWorld.Frame).OnComplete(() => throw new InvalidOperationException("x"));
        var other = w.Thing("other");
        other.DOMoveX(1, 0.5f).SetEase(Ease.Linear);
        Assert.Throws<ComponentException>(() => w.Step(TweenTestWorld.Frame));
        // The world can be stepped on after the exception: the other tween still arrives and the
        // failed one is not left active.
        w.Run(0.5f);
        Assert.Equal(1, other.position.X, 4);
        Assert.Equal(0, w.Tweens.TotalActive);
    }

    [Fact]
    public void Tweens_made_in_callbacks_start_on_the_next_frame()
    {
        var w = TweenTestWorld.New();
        var t = w.Thing();
        // A chain of three: the first move starts the second when it completes, and the second
        // starts a delayed call of 0 s.
        t.DOMoveX(1, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
            t.DOMoveX(3, 0.5f).SetEase(Ease.Linear).OnComplete(() => w.Tweens.DelayedCall(0, () => t.localScale = Vector3.Zero)));
        w.Run(0.5f);
        Assert.Equal(1, t.position.X, 4);
        w.Step(TweenTestWorld.Frame);
        // One frame is an eighth of the second move's 0.5 s, and an eighth of the way from 1 to 3
        // is 1.25. On the frame before, x was still 1, so the new tween did not advance in the
        // frame that made it.
        Assert.Equal(1.25f, t.position.X, 4);
        w.Run(0.5f);
        Assert.Equal(3, t.position.X, 4);
        w.Step(TweenTestWorld.Frame);
        Assert.Equal(Vector3.Zero, t.localScale);
    }

    /// <summary>
    /// Keeps the error texts for the test to search; information and warnings are dropped.
    /// </summary>
    sealed class ListLog : IEngineLog
    {
        public readonly List<string> Errors = new();
        public void Info(string message) { }
        public void Warning(string message) { }
        public void Error(string message, Exception? error = null) => Errors.Add(message);
    }
}
