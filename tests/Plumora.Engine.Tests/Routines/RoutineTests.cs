/*
 * Checks when coroutines run, wait, finish, stop and fail, counted in world steps. The tests start
 * enumerators on a Host, step the world and compare a log or counter with the exact frame
 * expected. StartCoroutine runs the body up to its first wait before it returns, and later parts
 * run inside World.Step, so the counts below include that first run. The returned handle's
 * IsRunning tells whether the routine is still alive.
 */
using System.Collections;
using Plumora.Engine.Core;
using Plumora.Engine.Routines;
using Plumora.Engine.Tests.Core;

namespace Plumora.Engine.Tests.Routines;

public class RoutineTests
{
    /// <summary>
    /// Each entry joins a letter with the frame number, so "b2" means that the second part ran in
    /// frame 2.
    /// </summary>
    static IEnumerator Logging(World w, List<string> log)
    {
        log.Add("a" + w.Time.frameCount);
        yield return null;
        log.Add("b" + w.Time.frameCount);
        yield return null;
        log.Add("c" + w.Time.frameCount);
    }

    [Fact]
    public void Routine_runs_to_its_first_wait_at_once_then_resumes_one_frame_per_null()
    {
        var w = TestWorld.New();
        var host = Host.On(w);
        w.Step(0.1f);
        var log = new List<string>();
        var r = host.StartCoroutine(Logging(w, log));
        Assert.Equal(new[] { "a1" }, log);
        w.Step(0.1f);
        w.Step(0.1f);
        Assert.Equal(new[] { "a1", "b2", "c3" }, log);
        Assert.False(r.IsRunning);

        // Started from Update, the first null still waits for the next frame.
        log.Clear();
        // This starts in the Update of frame 4. If the same frame also resumed new routines, the
        // log would read "b4" instead of "b5".
        host.onUpdate = h => { h.onUpdate = null; h.StartCoroutine(Logging(w, log)); };
        w.Step(0.1f);
        w.Step(0.1f);
        Assert.Equal(new[] { "a4", "b5" }, log);
    }

    static IEnumerator Wait(object instruction, int times)
    {
        for (int i = 0; i < times; i++) yield return instruction;
    }

    /// <summary>
    /// The last column is the number of steps until the routine ends. Three waits of 0.3 at step
    /// 0.1 take 9, so no time is lost between waits. In the stall rows a 5-second frame counts as
    /// 0.1, giving 10 steps for both kinds of wait. Real-time waits ignore the time scale, even at
    /// 0, and a zero wait still costs one frame.
    /// </summary>
    [Theory]
    [InlineData("scaled", 1f, 0.1f, 1f, 1, 10)]
    [InlineData("scaled", 0.5f, 0.1f, 1f, 1, 5)]
    [InlineData("scaled", 1f, 1 / 60f, 1f, 1, 60)]
    [InlineData("scaled", 1f, 0.1f, 0.5f, 1, 20)]
    [InlineData("scaled", 1f, 0.1f, 2f, 1, 5)]
    [InlineData("scaled", 0.3f, 0.1f, 1f, 3, 9)]      // one cached instance yielded three times
    [InlineData("scaled", 1f, 5f, 1f, 1, 10)]         // a stall counts as maximumDeltaTime
    [InlineData("scaled", 0f, 0.1f, 1f, 1, 1)]
    [InlineData("real", 1f, 0.1f, 0.5f, 1, 10)]
    [InlineData("real", 1f, 0.1f, 0f, 1, 10)]
    [InlineData("real", 0.5f, 1 / 60f, 1f, 1, 30)]
    [InlineData("real", 1f, 5f, 1f, 1, 10)]
    public void Waits_resume_after_the_right_number_of_frames(string kind, float seconds, float dt, float timeScale, int times, int frames)
    {
        var w = TestWorld.New();
        var host = Host.On(w);
        w.Step(dt);
        w.Time.timeScale = timeScale;
        object instruction = kind == "real" ? new WaitForSecondsRealtime(seconds) : new WaitForSeconds(seconds);
        var r = host.StartCoroutine(Wait(instruction, times));
        int n = 0;
        // The bound of 1000 turns a wait that never ends into a failed assert instead of a hang.
        while (r.IsRunning && n < 1000) { w.Step(dt); n++; }
        Assert.Equal(frames, n);
    }

    [Fact]
    public void WaitUntil_nested_enumerators_and_waiting_on_another_routine()
    {
        var w = TestWorld.New();
        var host = Host.On(w);
        var log = new List<string>();
        bool gate = false;
        IEnumerator Inner() { log.Add("inner"); yield return null; log.Add("inner done"); }
        IEnumerator Other() { yield return null; yield return null; log.Add("other done"); }
        // Each yield hands over to a different kind of wait. A nested enumerator runs as part of
        // this routine, so "inner" is logged before StartCoroutine returns, and "after inner"
        // follows "inner done" in the same step.
        IEnumerator Outer()
        {
            yield return Inner();
            log.Add("after inner");
            yield return new WaitUntil(() => gate);
            log.Add("gate");
            yield return host.StartCoroutine(Other());
            log.Add("after other");
            yield return new WaitWhile(() => gate);
            log.Add("end");
        }
        var r = host.StartCoroutine(Outer());
        Assert.Equal(new[] { "inner" }, log);
        w.Step(0.01f);
        Assert.Equal(new[] { "inner", "inner done", "after inner" }, log);
        w.Step(0.01f);
        gate = true;
        w.Step(0.01f);
        Assert.Equal("gate", log[^1]);
        // Other ran to its first null in the step that logged "gate". These two steps pass its two
        // nulls, and Outer resumes in the same step in which Other ends.
        w.Step(0.01f);
        w.Step(0.01f);
        Assert.Equal(new[] { "other done", "after other" }, log.Skip(4));
        w.Step(0.01f);
        Assert.True(r.IsRunning);
        gate = false;
        w.Step(0.01f);
        Assert.Equal("end", log[^1]);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void Routines_stop_one_by_one_all_at_once_and_with_their_object()
    {
        var w = TestWorld.New(new ListLog());
        var host = Host.On(w);
        int a = 0, b = 0;
        // Bumps once on start and once per step, so the counters show exactly how often each
        // routine ran.
        IEnumerator Count(Func<int> bump) { while (true) { bump(); yield return null; } }
        var ra = host.StartCoroutine(Count(() => a++));
        var rb = host.StartCoroutine(Count(() => b++));
        w.Step(0.01f);
        host.StopCoroutine(ra);
        w.Step(0.01f);
        // Both counters reach 2 after the start and one step; only the routine still running gains
        // from the second step.
        Assert.Equal((2, 3), (a, b));
        Assert.False(ra.IsRunning);
        Assert.True(rb.IsRunning);

        host.StopAllCoroutines();
        w.Step(0.01f);
        Assert.Equal(3, b);
        Assert.Equal(0, w.Routines.RunningCount);

        // Deactivation stops them for good, children's too; reactivation does not resume them.
        var rc = host.StartCoroutine(Count(() => a++));
        var child = GameObject.Create(w, "child", host.transform).AddComponent<Host>();
        var rChild = child.StartCoroutine(Count(() => b++));
        host.gameObject.SetActive(false);
        Assert.False(rc.IsRunning);
        Assert.False(rChild.IsRunning);
        host.gameObject.SetActive(true);
        w.Step(0.01f);
        // Each new routine added one on starting, taking a from 2 to 3 and b from 3 to 4. A higher
        // number would mean that reactivation had resumed them.
        Assert.Equal((3, 4), (a, b));

        // An inactive object cannot start one; a destroyed object loses its own.
        host.gameObject.SetActive(false);
        // The caller still gets a handle, but it is not running and the body was never entered, so
        // a stays at 3.
        Assert.False(host.StartCoroutine(Count(() => a++)).IsRunning);
        Assert.Equal(3, a);
        host.gameObject.SetActive(true);
        var rd = host.StartCoroutine(Count(() => a++));
        GameObject.Destroy(host.gameObject);
        // The routine is dead as soon as Destroy returns, with no step in between.
        Assert.False(rd.IsRunning);
    }

    [Fact]
    public void Routine_started_and_stopped_by_method_name()
    {
        var log = new ListLog();
        var w = TestWorld.New(log);
        var host = Host.On(w);
        var r = host.StartCoroutine("Ticking");
        Assert.NotNull(r);
        w.Step(0.01f);
        // Ticking is a private method of Host; it counted once on start and once in the step.
        Assert.Equal(2, host.ticks);
        host.StopCoroutine("Ticking");
        w.Step(0.01f);
        Assert.Equal(2, host.ticks);
        Assert.False(r!.IsRunning);

        // An unknown name gives null and a warning that names both the method and the object, not
        // an exception.
        Assert.Null(host.StartCoroutine("NoSuchRoutine"));
        Assert.Contains(log.Warnings, m => m.Contains("NoSuchRoutine") && m.Contains("host"));
    }

    [Theory]
    [InlineData("body")]
    [InlineData("condition")]
    public void Failing_routine_is_stopped_and_reported(string where)
    {
        var log = new ListLog();
        var w = new World(log, randomSeed: 1);
        var host = Host.On(w);
        // The first null moves the failure out of StartCoroutine and into World.Step. One case
        // then throws in the routine's own body, the other in the condition that the engine polls
        // for it.
        IEnumerator Failing()
        {
            yield return null;
            if (where == "body") throw new InvalidOperationException("broken");
            yield return new WaitUntil(() => throw new InvalidOperationException("broken"));
        }
        var r = host.StartCoroutine(Failing());
        w.Step(0.01f);
        w.Step(0.01f);
        Assert.False(r.IsRunning);
        // Neither step lets the exception escape, and a single error after two steps shows that
        // the failed routine is not tried again.
        Assert.Single(log.Errors);
        Assert.Contains("host", log.Errors[0]);
    }
}
