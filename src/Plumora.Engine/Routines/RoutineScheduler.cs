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
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> methodCache = new();

    readonly World world;
    readonly List<Routine?> routines = new();
    readonly List<DelayedCall?> calls = new();
    bool routineHoles, callHoles;

    internal RoutineScheduler(World world) => this.world = world;

    public int RunningCount
    {
        get { int n = 0; foreach (var r in routines) if (r is { IsRunning: true }) n++; return n; }
    }

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var r = new Routine(owner, body);
        if (!owner.gameObject.activeInHierarchy)
        {
            world.Log.Warning($"Routine not started: '{owner.name}' is inactive.");
            r.IsRunning = false;
            return r;
        }
        routines.Add(r);
        Advance(r);
        return r;
    }

    internal void Stop(Routine r)
    {
        r.IsRunning = false;
        var i = routines.IndexOf(r);
        if (i >= 0) { routines[i] = null; routineHoles = true; }
    }

    internal void StopAll(Behaviour owner)
    {
        for (int i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r != null && r.owner == owner) { r.IsRunning = false; routines[i] = null; routineHoles = true; }
        }
    }

    internal void Step()
    {
        var t = world.Time;
        int n = routines.Count;
        for (int i = 0; i < n; i++)
        {
            var r = routines[i];
            if (r == null) continue;
            if (!r.IsRunning) { routines[i] = null; routineHoles = true; continue; }
            if (r.resumeFrame > t.frameCount) continue;
            if (r.waitScaled > 0)
            {
                r.waitScaled -= t.deltaTime;
                if (r.waitScaled > 0) continue;
            }
            if (r.waitRealUntil >= 0)
            {
                if (t.unscaledTime < r.waitRealUntil) continue;
                r.waitRealUntil = -1f;
            }
            if (r.waitCondition != null)
            {
                if (!r.waitCondition()) continue;
                r.waitCondition = null;
            }
            if (r.waitRoutine != null)
            {
                if (r.waitRoutine.IsRunning) continue;
                r.waitRoutine = null;
            }
            Advance(r);
        }
        if (routineHoles) { routines.RemoveAll(static r => r == null || !r.IsRunning); routineHoles = false; }
        StepCalls(t.deltaTime);
    }

    void Advance(Routine r)
    {
        while (r.IsRunning)
        {
            var top = r.stack.Peek();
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
            if (!moved)
            {
                r.stack.Pop();
                if (r.stack.Count == 0) { Stop(r); return; }
                continue;
            }
            switch (top.Current)
            {
                case null:
                case WaitForEndOfFrame:
                    r.resumeFrame = world.Time.frameCount + 1;
                    return;
                case WaitForSeconds w:
                    r.waitScaled = w.seconds;
                    r.resumeFrame = world.Time.frameCount + 1;
                    return;
                case WaitForSecondsRealtime w:
                    r.waitRealUntil = world.Time.unscaledTime + w.seconds;
                    r.resumeFrame = world.Time.frameCount + 1;
                    return;
                case WaitUntil w:
                    r.waitCondition = w.condition;
                    if (w.condition()) { r.waitCondition = null; continue; }
                    return;
                case Routine other:
                    r.waitRoutine = other;
                    if (!other.IsRunning) { r.waitRoutine = null; continue; }
                    return;
                case IEnumerator nested:
                    r.stack.Push(nested);
                    continue;
                default:
                    r.resumeFrame = world.Time.frameCount + 1;
                    return;
            }
        }
    }

    // ---- delayed calls ----

    internal void Invoke(Behaviour owner, string methodName, float delay, float repeatRate)
    {
        var m = methodCache.GetOrAdd((owner.GetType(), methodName), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
        if (m == null)
        {
            world.Log.Warning($"Trying to invoke '{methodName}' on '{owner.name}': no such method without arguments.");
            return;
        }
        var call = (Action)Delegate.CreateDelegate(typeof(Action), owner, m);
        calls.Add(new DelayedCall { Owner = owner, MethodName = methodName, Call = call, Remaining = Math.Max(0, delay), RepeatRate = repeatRate });
    }

    internal void CancelInvoke(Behaviour owner, string? methodName)
    {
        for (int i = 0; i < calls.Count; i++)
        {
            var c = calls[i];
            if (c != null && c.Owner == owner && (methodName == null || c.MethodName == methodName))
            {
                c.Cancelled = true;
                calls[i] = null;
                callHoles = true;
            }
        }
    }

    internal bool IsInvoking(Behaviour owner, string? methodName)
    {
        foreach (var c in calls)
            if (c != null && !c.Cancelled && c.Owner == owner && (methodName == null || c.MethodName == methodName)) return true;
        return false;
    }

    void StepCalls(float dt)
    {
        int n = calls.Count;
        for (int i = 0; i < n; i++)
        {
            var c = calls[i];
            if (c == null || c.Cancelled) continue;
            if (c.Owner.IsDestroyed) { calls[i] = null; callHoles = true; continue; }
            c.Remaining -= dt;
            if (c.Remaining > 0) continue;
            if (c.RepeatRate >= 0) c.Remaining += Math.Max(c.RepeatRate, 0.0001f);
            else { calls[i] = null; callHoles = true; }
            try { c.Call(); }
            catch (Exception e) { world.ReportError(c.Owner, "Invoke " + c.MethodName, e); }
        }
        if (callHoles) { calls.RemoveAll(static c => c == null); callHoles = false; }
    }
}
