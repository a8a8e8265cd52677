using System.Numerics;
using Plumora.Engine.Core;

namespace Plumora.Engine.Tweening;

/// <summary>
/// Runs every tween of a world once per frame, after the routines, and finds tweens by target or
/// id. A tween made while the tweens step (inside a tween callback) first moves on the next frame.
/// Callback errors are reported through the world and never stop the other tweens.
/// </summary>
public sealed class TweenEngine
{
    readonly World world;
    readonly List<Tween> tweens = new();
    bool stepping;

    internal TweenEngine(World world) => this.world = world;

    internal Random Random => world.Random;

    /// <summary>Tweens not killed yet (sequences count once, whatever they hold).</summary>
    public int TotalActive
    {
        get { int n = 0; foreach (var t in tweens) if (t.alive && t.parent == null) n++; return n; }
    }

    /// <summary>Active tweens neither paused nor finished.</summary>
    public int TotalPlaying
    {
        get { int n = 0; foreach (var t in tweens) if (t.parent == null && t.IsPlaying()) n++; return n; }
    }

    // ---- making tweens ----

    public Tweener To(Func<float> getter, Action<float> setter, float endValue, float duration)
        => Add(new DelegateTween(this, getter, setter, endValue, duration));

    public Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
        => Add(new DelegateTween(this, getter, setter, endValue, duration));

    public Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
        => Add(new DelegateTween(this, getter, setter, endValue, duration));

    /// <summary>An empty timeline to fill with Append, Join, Insert, intervals and callbacks.</summary>
    public Sequence Sequence() => Add(new Sequence(this));

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds (scaled time unless told otherwise).</summary>
    public Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = false)
    {
        var t = Add(new DelayTween(this, delay, callback));
        t.independentUpdate = ignoreTimeScale;
        return t;
    }

    internal T Add<T>(T tween) where T : Tween
    {
        tweens.Add(tween);
        return tween;
    }

    // ---- control by target or id ----

    enum Control { Kill, KillAndComplete, Pause, Play, Restart, Complete }

    /// <summary>Kills every tween whose target or id is <paramref name="targetOrId"/>; returns how many.</summary>
    public int Kill(object targetOrId, bool complete = false) => Apply(targetOrId, complete ? Control.KillAndComplete : Control.Kill);
    public int Pause(object targetOrId) => Apply(targetOrId, Control.Pause);
    public int Play(object targetOrId) => Apply(targetOrId, Control.Play);
    public int Restart(object targetOrId) => Apply(targetOrId, Control.Restart);
    public int Complete(object targetOrId) => Apply(targetOrId, Control.Complete);

    public int KillAll(bool complete = false) => Apply(null, complete ? Control.KillAndComplete : Control.Kill);
    public int PauseAll() => Apply(null, Control.Pause);
    public int PlayAll() => Apply(null, Control.Play);

    /// <summary>Whether a tween with this target or id is active (and, if asked, playing).</summary>
    public bool IsTweening(object targetOrId, bool alsoCheckIfPlaying = false)
    {
        if (targetOrId == null) return false;
        foreach (var t in tweens)
            if (t.alive && t.parent == null && Matches(t, targetOrId) && (!alsoCheckIfPlaying || t.IsPlaying())) return true;
        return false;
    }

    static bool Matches(Tween t, object key)
        => ReferenceEquals(t.Target, key) || (t.Id != null && t.Id.Equals(key));

    int Apply(object? key, Control control)
    {
        int count = 0;
        int n = tweens.Count; // tweens made by callbacks during this call are left alone
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (!t.alive || t.parent != null) continue;
            if (key != null && !Matches(t, key)) continue;
            count++;
            switch (control)
            {
                case Control.Kill: t.Kill(); break;
                case Control.KillAndComplete: t.Kill(true); break;
                case Control.Pause: t.SetPlaying(false); break;
                case Control.Play: t.SetPlaying(true); break;
                case Control.Restart: t.Restart(); break;
                case Control.Complete: t.Complete(); break;
            }
        }
        return count;
    }

    // ---- frame ----

    internal void Step(float scaledDelta, float unscaledDelta)
    {
        if (stepping) return;
        stepping = true;
        try
        {
            int n = tweens.Count;
            for (int i = 0; i < n; i++)
            {
                var t = tweens[i];
                if (!t.alive || t.parent != null) continue;
                if (t.TargetGone) { t.KillInternal(); continue; }
                if (!t.playing || t.complete) continue;
                float dt = (t.independentUpdate ? unscaledDelta : scaledDelta) * t.TimeScale;
                t.Advance(dt);
            }
        }
        finally
        {
            stepping = false;
            Compact();
        }
    }

    void Compact()
    {
        int w = 0;
        for (int r = 0; r < tweens.Count; r++)
        {
            var t = tweens[r];
            if (t.alive && t.parent == null) tweens[w++] = t;
        }
        if (w < tweens.Count) tweens.RemoveRange(w, tweens.Count - w);
    }

    /// <summary>The object is being destroyed: its tweens go quietly, without completing.</summary>
    internal void KillTargetsOf(GameObject go)
    {
        int n = tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (t.alive && t.parent == null && t.TargetObject == go) t.KillInternal();
        }
    }

    // ---- callbacks and errors ----

    internal void Fire(Tween tween, Action? callback, string what)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Report(tween, what, e); }
    }

    internal void Report(Tween tween, string what, Exception e)
    {
        if (tween.Target is Component c) { world.ReportError(c, "tween " + what, e); return; }
        if (world.ThrowOnComponentError) throw new ComponentException($"{tween} failed in {what}: {e.Message}", e);
        world.Log.Error($"{tween} failed in {what}", e);
    }
}
