/*
 * Drives routines and delayed calls from two lists that Step walks once per frame, routines first.
 * Starting a routine runs it straight away through Advance until it yields something it must wait
 * for; Step later tests that wait and hands the routine back to Advance. Both walks run game code
 * that may start, stop or cancel entries, so slots are only flagged or nulled along the way and
 * the lists are compacted after each walk. Step takes the frame number and elapsed times from the
 * world's clock, which must already stand at the current frame.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Plumora.Engine.Core;

namespace Plumora.Engine.Routines;

/// <summary>
/// Runs routines once per frame after the updates, and delayed calls by name.
/// A routine runs at once up to its first wait; it stops when its object is deactivated.
/// </summary>
public sealed class RoutineScheduler
{
    // A countdown is over once less than this is left: steps such as 0.1 s leave float crumbs that would cost a frame.
    const float TimeEpsilon = 1e-5f;
    const BindingFlags AnyInstanceMember = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by runtime type and name, with failed lookups cached as null. The two caches must stay
    /// apart: the routine lookup also demands an IEnumerator return type, so one name can give
    /// different answers.
    /// </summary>
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> callMethods = new();
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> routineMethods = new();

    readonly World world;
    readonly List<Routine?> routines = new();
    readonly List<DelayedCall?> calls = new();
    bool routineHoles, callHoles;

    internal RoutineScheduler(World world) => this.world = world;

    /// <summary>
    /// Stopped routines keep their slot until the next pass, so the flag is counted and not the
    /// list's length.
    /// </summary>
    public int RunningCount
    {
        get { int n = 0; foreach (var r in routines) if (r is { IsRunning: true }) n++; return n; }
    }

    internal Routine Start(Behaviour owner, IEnumerator body) => Start(owner, body, null);

    internal Routine? StartByName(Behaviour owner, string methodName)
    {
        var m = FindMethod(routineMethods, owner.GetType(), methodName, typeof(IEnumerator));
        if (m == null)
        {
            world.Log.Warning($"Routine '{methodName}' not started on '{owner.name}': no such method without arguments returning IEnumerator.");
            return null;
        }
        IEnumerator? body;
        // For an iterator method this only creates the enumerator; its body first runs in Advance.
        // Reflection wraps whatever the method throws, hence the unwrapping below.
        try { body = (IEnumerator?)m.Invoke(owner, null); }
        catch (TargetInvocationException e)
        {
            world.ReportError(owner, "routine " + methodName, e.InnerException ?? e);
            return null;
        }
        return body == null ? null : Start(owner, body, methodName);
    }

    Routine Start(Behaviour owner, IEnumerator body, string? methodName)
    {
        ArgumentNullException.ThrowIfNull(body);
        var r = new Routine(owner, body, methodName);
        // The caller still gets a Routine, already ended, so another routine that yields it
        // carries on at once.
        if (owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
        {
            world.Log.Warning($"Routine not started: '{owner.name}' is inactive.");
            r.IsRunning = false;
            return r;
        }
        // Listed and counted before Advance, because the body may stop itself in its first
        // stretch, and Stop and StopAll rely on both the slot and the count.
        routines.Add(r);
        owner.routineCount++;
        Advance(r);
        return r;
    }

    internal void Stop(Routine r)
    {
        // This guard keeps the owner's count right when a routine is stopped twice. A routine
        // waiting for this one is not woken here; Step notices that the awaited one has ended.
        if (!r.IsRunning) return;
        r.IsRunning = false;
        r.owner.routineCount--;
        r.condition = null;
        routineHoles = true; // its slot is cleared by the next pass
    }

    internal void StopAll(Behaviour owner)
    {
        // Stop leaves the slot in place, so the index stays valid, and the scan ends early once
        // the owner's count reaches zero.
        for (int i = 0; i < routines.Count && owner.routineCount > 0; i++)
        {
            var r = routines[i];
            if (r != null && r.IsRunning && r.owner == owner) Stop(r);
        }
    }

    /// <summary>Stops the owner's routines started from <paramref name="body"/> or by <paramref name="methodName"/>.</summary>
    internal void StopWhere(Behaviour owner, IEnumerator? body, string? methodName)
    {
        for (int i = 0; i < routines.Count && owner.routineCount > 0; i++)
        {
            var r = routines[i];
            if (r == null || !r.IsRunning || r.owner != owner) continue;
            // The body is matched by reference against the outermost enumerator, not a nested one.
            // The name matches only routines started by name.
            if ((body != null && r.body == body) || (methodName != null && r.methodName == methodName)) Stop(r);
        }
    }

    internal void Step()
    {
        var t = world.Time;
        int frame = t.frameCount;
        float dt = t.deltaTime, realDt = t.unscaledDeltaTime;
        // The count is fixed up front: routines started during this pass have already run to their
        // first wait and are first visited next frame.
        int n = routines.Count;
        for (int i = 0; i < n; i++)
        {
            var r = routines[i];
            if (r == null) continue;
            if (!r.IsRunning) { routines[i] = null; routineHoles = true; continue; }
            // Frame and timed waits set this to the next frame, so a wait of 0.1 s yielded in
            // frame 10 is first counted down in frame 11, even if the routine's slot comes up
            // later in the same pass.
            if (r.resumeFrame > frame) continue;
            switch (r.wait)
            {
                case Routine.Wait.ScaledSeconds:
                    r.remaining -= dt;
                    // With 0.05 s to wait and steps of 0.02 s, 0.03 and then 0.01 remain, and the
                    // third pass resumes it. The overshoot is not carried into the next wait.
                    if (r.remaining > TimeEpsilon) continue;
                    break;
                case Routine.Wait.RealSeconds:
                    r.remaining -= realDt;
                    if (r.remaining > TimeEpsilon) continue;
                    break;
                case Routine.Wait.Until:
                case Routine.Wait.While:
                    if (!ConditionMet(r)) continue;
                    break;
                case Routine.Wait.Routine:
                    // Finish normally resumes the waiter directly; this covers an awaited routine
                    // that was stopped, or one whose single waitedBy link was taken over by a
                    // later waiter.
                    if (r.waitRoutine is { IsRunning: true }) continue;
                    r.waitRoutine = null;
                    break;
            }
            Advance(r);
        }
        if (routineHoles) { routines.RemoveAll(static r => r == null || !r.IsRunning); routineHoles = false; }
        StepCalls(frame, dt);
    }

    bool ConditionMet(Routine r)
    {
        bool value;
        try { value = r.condition!(); }
        catch (Exception e)
        {
            Stop(r);
            world.ReportError(r.owner, "routine wait condition", e);
            return false;
        }
        // Until needs true and While needs false: a While condition returning false compares equal
        // to "is not Until" and so counts as met.
        if (value != (r.wait == Routine.Wait.Until)) return false;
        r.condition = null;
        return true;
    }

    /// <summary>
    /// Runs the routine until it has to wait, ends or throws. Nested enumerators, ended routines
    /// and conditions already met cost no frame, since the loop simply goes on.
    /// </summary>
    void Advance(Routine r)
    {
        int frame = world.Time.frameCount;
        while (r.IsRunning)
        {
            var top = r.top;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Stop(r);
                world.ReportError(r.owner, "routine", e);
                return;
            }
            if (!r.IsRunning) return; // it stopped itself
            if (!moved)
            {
                // A nested enumerator that ends hands control back to its parent in the same
                // frame; only the end of the outermost one finishes the routine.
                if (!r.Pop()) { Finish(r); return; }
                continue;
            }
            switch (top.Current)
            {
                case WaitForSeconds w:
                    Wait(r, Routine.Wait.ScaledSeconds, frame + 1, w.seconds);
                    return;
                case WaitForSecondsRealtime w:
                    Wait(r, Routine.Wait.RealSeconds, frame + 1, w.seconds);
                    return;
                case WaitUntil w:
                    // The wait kind must be set before ConditionMet, which reads it to decide
                    // which result counts.
                    Wait(r, Routine.Wait.Until, 0, 0);
                    r.condition = w.condition;
                    if (ConditionMet(r)) continue;
                    return;
                case WaitWhile w:
                    Wait(r, Routine.Wait.While, 0, 0);
                    r.condition = w.condition;
                    if (ConditionMet(r)) continue;
                    return;
                case Routine other:
                    if (!other.IsRunning) continue;
                    Wait(r, Routine.Wait.Routine, 0, 0);
                    r.waitRoutine = other;
                    other.waitedBy = r;
                    return;
                case IEnumerator nested:
                    // The nested enumerator runs as part of this same routine, so stopping the
                    // routine ends the whole stack.
                    r.Push(nested);
                    continue;
                default: // null, WaitForEndOfFrame or any other value: the next frame
                    Wait(r, Routine.Wait.Frame, frame + 1, 0);
                    return;
            }
        }
    }

    static void Wait(Routine r, Routine.Wait kind, int resumeFrame, float seconds)
    {
        r.wait = kind;
        r.resumeFrame = resumeFrame;
        r.remaining = seconds;
    }

    /// <summary>A routine ran to its end: one waiting for it goes on in the same frame.</summary>
    void Finish(Routine r)
    {
        Stop(r);
        var waiter = r.waitedBy;
        r.waitedBy = null;
        // The waiter may have been stopped since it began waiting, so it is resumed only if it is
        // still waiting for exactly this routine.
        if (waiter is { IsRunning: true, wait: Routine.Wait.Routine } && waiter.waitRoutine == r)
        {
            waiter.waitRoutine = null;
            Advance(waiter);
        }
    }

    /// <summary>An instance method declared on the type or a base type, any visibility, without parameters.</summary>
    static MethodInfo? FindMethod(ConcurrentDictionary<(Type, string), MethodInfo?> cache, Type type, string name, Type? returns)
        => cache.GetOrAdd((type, name), key =>
        {
            // Walks up level by level because a lookup on a derived type does not return private
            // methods of its base types. The most derived match wins, and one with an unsuitable
            // return type is passed over.
            for (var t = key.Item1; t != null; t = t.BaseType)
            {
                var m = t.GetMethod(key.Item2, AnyInstanceMember, Type.EmptyTypes);
                if (m != null && !m.ContainsGenericParameters && (returns == null || returns.IsAssignableFrom(m.ReturnType))) return m;
            }
            return null;
        });

    // ---- delayed calls ----

    internal void Invoke(Behaviour owner, string methodName, float delay, float repeatRate)
    {
        var m = FindMethod(callMethods, owner.GetType(), methodName, null);
        if (m == null)
        {
            world.Log.Warning($"Trying to invoke '{methodName}' on '{owner.name}': no such method without arguments.");
            return;
        }
        // A void method gets a direct delegate, so its exceptions arrive bare. Others go through
        // reflection, which drops the result and wraps exceptions; StepCalls handles both forms.
        Action call = m.ReturnType == typeof(void)
            ? (Action)Delegate.CreateDelegate(typeof(Action), owner, m)
            : () => m.Invoke(owner, null);
        // A negative delay counts as zero. A zero delay asked for in frame 10 therefore runs in
        // frame 11, not at the end of frame 10.
        calls.Add(new DelayedCall
        {
            Owner = owner,
            MethodName = methodName,
            Call = call,
            Remaining = Math.Max(0, delay),
            RepeatRate = repeatRate,
            // During a frame its time has already been counted; the delay starts with the next frame.
            SkipFrame = world.InFrame ? world.Time.frameCount : -1,
        });
    }

    internal void CancelInvoke(Behaviour owner, string? methodName)
    {
        for (int i = 0; i < calls.Count; i++)
        {
            var c = calls[i];
            if (c != null && c.Owner == owner && (methodName == null || c.MethodName == methodName))
            {
                c.Cancelled = true;
                // Nulled and not removed, since a call may cancel itself or others while StepCalls
                // is walking the list.
                calls[i] = null;
                callHoles = true;
            }
        }
    }

    /// <summary>
    /// A one-time call has left the list before it runs, so asking from inside it does not find it,
    /// while a repeating call still finds itself.
    /// </summary>
    internal bool IsInvoking(Behaviour owner, string? methodName)
    {
        foreach (var c in calls)
            if (c != null && !c.Cancelled && c.Owner == owner && (methodName == null || c.MethodName == methodName)) return true;
        return false;
    }

    void StepCalls(int frame, float dt)
    {
        int n = calls.Count;
        for (int i = 0; i < n; i++)
        {
            var c = calls[i];
            if (c == null || c.Cancelled) continue;
            // Only destruction drops a call; unlike starting a routine, an inactive owner is not
            // checked for here.
            if (c.Owner.IsDestroyed) { calls[i] = null; callHoles = true; continue; }
            if (c.SkipFrame == frame) continue;
            c.Remaining -= dt;
            if (c.Remaining > TimeEpsilon) continue;
            // The rate is added to the overshoot, which keeps the average pace: at rate 0.5, a
            // remainder of -0.01 becomes 0.49. A call runs at most once per frame, and the small
            // minimum keeps the countdown moving when the rate is zero.
            if (c.RepeatRate >= 0) c.Remaining += Math.Max(c.RepeatRate, 0.0001f);
            else { calls[i] = null; callHoles = true; }
            // The slot was settled beforehand, so an exception is reported without ending a
            // repeating call or holding up the calls after it.
            try { c.Call(); }
            catch (TargetInvocationException e) { world.ReportError(c.Owner, "Invoke " + c.MethodName, e.InnerException ?? e); }
            catch (Exception e) { world.ReportError(c.Owner, "Invoke " + c.MethodName, e); }
        }
        if (callHoles) { calls.RemoveAll(static c => c == null); callHoles = false; }
    }
}
