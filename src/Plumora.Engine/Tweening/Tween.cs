using Plumora.Engine.Core;

namespace Plumora.Engine.Tweening;

/// <summary>
/// Something that plays over time: a value tween, a path, a shake, a sequence or a delayed call.
/// Settings are chained through <see cref="TweenSettingsExtensions"/>; a tween starts playing on
/// the next world step, takes its start values once its delay is over, and is killed when it
/// completes unless auto-kill is off. Tween objects are never reused, so a reference game code
/// keeps to a finished tween stays harmless.
/// </summary>
public abstract class Tween
{
    internal readonly TweenEngine engine;
    internal Sequence? parent;

    // settings
    internal float duration;
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease = Ease.OutQuad;
    internal float overshoot = EaseCurves.DefaultOvershoot;
    internal float period = EaseCurves.DefaultPeriod;
    internal bool independentUpdate;
    internal bool autoKill = true;
    internal bool isRelative;
    object? id;
    object? target;
    GameObject? targetObject;
    internal Action? onStart, onUpdate, onStepComplete, onComplete, onKill;

    // state
    internal bool alive = true;
    internal bool playing = true;
    internal bool started;          // start values taken
    internal bool complete;
    bool onStartFired;
    bool delayDone;
    float delayElapsed;
    double elapsed;
    long completedLoops;
    internal int version;           // bumped by every control call, so callbacks that restart or kill stop the caller

    private protected Tween(TweenEngine engine, float duration)
    {
        this.engine = engine;
        this.duration = float.IsNaN(duration) || duration < 0 ? 0 : duration;
    }

    /// <summary>Length of one loop in seconds (without the delay).</summary>
    public float Duration => duration;
    /// <summary>Seconds played so far, all loops together, without the delay.</summary>
    public float Elapsed => (float)elapsed;
    public float Delay => delay;
    /// <summary>Loops to play; -1 plays forever.</summary>
    public int Loops => loops;
    public LoopType LoopType => loopType;
    public int CompletedLoops => (int)Math.Min(completedLoops, int.MaxValue);
    public Ease Ease => ease;
    public object? Id => id;
    public object? Target => target;
    /// <summary>Speed of this tween on top of the world's time scale.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Not killed yet.</summary>
    public bool IsActive() => alive;
    /// <summary>Active, not paused and not finished (waiting out its delay counts as playing).</summary>
    public bool IsPlaying() => alive && playing && !complete;
    public bool IsComplete() => complete;

    /// <summary>All loops together; infinite for endless loops.</summary>
    public float FullDuration => (float)FullExact;

    internal double FullExact => EffectiveLoops < 0 ? double.PositiveInfinity : (double)duration * EffectiveLoops;

    int EffectiveLoops => duration <= 0 && loops < 0 ? 1 : loops;

    internal void AssignId(object? value) => id = value;

    internal void AssignTarget(object? value)
    {
        target = value;
        targetObject = value switch
        {
            GameObject go => go,
            Component c => c.gameObject,
            _ => null,
        };
    }

    internal void SetPlaying(bool value)
    {
        if (!alive || parent != null) return;
        playing = value;
    }

    /// <summary>The target's object was destroyed: the tween goes away without completing.</summary>
    internal bool TargetGone => targetObject is { IsDestroyed: true };
    internal GameObject? TargetObject => targetObject;

    // ---- control ----

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end.</summary>
    public void Kill(bool complete = false)
    {
        if (!alive || parent != null) return;
        if (complete) Complete();
        if (alive) KillInternal();
    }

    /// <summary>Jumps to the end (of the current loop for endless loops), firing OnUpdate and OnComplete.</summary>
    public void Complete()
    {
        if (!alive || parent != null) return;
        version++;
        delayDone = true;
        MoveTo(EffectiveLoops < 0 ? elapsed : FullExact, forceEnd: true);
    }

    /// <summary>Back to the start values, then plays again (after the delay unless told otherwise).</summary>
    public void Restart(bool includeDelay = true)
    {
        if (BackToStart(includeDelay)) playing = true;
    }

    /// <summary>Back to the start values and paused.</summary>
    public void Rewind() { if (BackToStart(true)) playing = false; }

    bool BackToStart(bool includeDelay)
    {
        if (!alive || parent != null) return false;
        version++;
        if (started) SafeRewindValues();
        ResetProgress();
        delayDone = !includeDelay;
        return alive;
    }

    /// <summary>Sends the tween to a time (all loops counted, delay skipped); it stays paused unless <paramref name="andPlay"/>.</summary>
    public void Goto(float to, bool andPlay = false)
    {
        if (!alive || parent != null) return;
        version++;
        delayDone = true;
        playing = andPlay;
        MoveTo(Math.Max(0, to));
    }

    // ---- stepping ----

    internal void Advance(float dt)
    {
        if (!delayDone)
        {
            delayElapsed += dt;
            if (delayElapsed < delay) return;
            dt = delayElapsed - delay;
            delayElapsed = delay;
            delayDone = true;
        }
        MoveTo(elapsed + dt);
    }

    /// <summary>Renders the tween at an absolute time and fires what that passes.</summary>
    internal void MoveTo(double to, bool forceEnd = false)
    {
        if (TargetGone) { KillInternal(); return; }
        int v = version;
        if (!started)
        {
            started = true;
            try { Capture(); }
            catch (Exception e) { KillInternal(); engine.Report(this, "start", e); return; }
        }
        if (!onStartFired)
        {
            onStartFired = true;
            engine.Fire(this, onStart, "OnStart");
            if (!alive || v != version) return;
        }

        long loopCount = EffectiveLoops;
        double full = FullExact;
        if (double.IsNaN(to) || (double.IsInfinity(to) && loopCount < 0)) to = elapsed;
        if (to > full) to = full;
        if (to < 0) to = 0;

        bool end;
        long done, renderLoop;
        float fraction;
        if (to >= full || duration <= 0)
        {
            end = true; done = loopCount; renderLoop = loopCount - 1; fraction = 1f;
        }
        else
        {
            end = false;
            done = (long)Math.Floor(to / duration);
            renderLoop = done;
            fraction = (float)((to - done * (double)duration) / duration);
            if (forceEnd) { end = true; fraction = 1f; done = renderLoop + 1; }
        }

        long previous = completedLoops;
        elapsed = to;
        completedLoops = done;
        if (!end) complete = false;
        try
        {
            if (done > previous && previous < renderLoop) Apply(previous, 1f); // close the loop it was in
            Apply(renderLoop, fraction);
        }
        catch (Exception e) { KillInternal(); engine.Report(this, "update", e); return; }

        engine.Fire(this, onUpdate, "OnUpdate");
        if (!alive || v != version) return;
        for (long l = previous; l < done; l++)
        {
            FireStepCompleted();
            if (!alive || v != version) return;
        }
        if (end && !complete) Finish();
    }

    void Finish()
    {
        complete = true;
        try { FireCompleted(); }
        finally
        {
            // Unless OnComplete killed or restarted it (or failed, where tests make errors throw).
            if (alive && complete && autoKill && parent == null) KillInternal();
        }
    }

    private protected virtual void FireStepCompleted() => engine.Fire(this, onStepComplete, "OnStepComplete");
    private protected virtual void FireCompleted() => engine.Fire(this, onComplete, "OnComplete");

    internal virtual void KillInternal()
    {
        if (!alive) return;
        alive = false;
        playing = false;
        version++;
        engine.Fire(this, onKill, "OnKill");
    }

    /// <summary>Puts a nested tween back to its start without firing anything (its sequence loops).</summary>
    internal void ResetForSequence()
    {
        if (started) SafeRewindValues();
        ResetProgress();
        delayDone = true;
    }

    void ResetProgress()
    {
        elapsed = 0;
        completedLoops = 0;
        complete = false;
        onStartFired = false;
        delayElapsed = 0;
    }

    void SafeRewindValues()
    {
        try { RewindValues(); }
        catch (Exception e) { KillInternal(); engine.Report(this, "rewind", e); }
    }

    internal void PrepareForSequence(Sequence owner)
    {
        parent = owner;
        autoKill = false;
        delayDone = true;
        if (loops < 0) loops = 1;
    }

    internal double ElapsedExact => elapsed;

    /// <summary>Progress through the ease for one loop, mirrored on the backward loops of a yoyo.</summary>
    private protected float EasedAt(long loop, float fraction)
    {
        bool backwards = loopType == LoopType.Yoyo && (loop & 1) == 1;
        return EaseCurves.Evaluate(ease, backwards ? 1f - fraction : fraction, overshoot, period);
    }

    /// <summary>How many whole changes an incremental loop adds before this loop.</summary>
    private protected float IncrementFor(long loop) => loopType == LoopType.Incremental ? loop : 0f;

    /// <summary>Takes the start values from the target; runs once, when the tween first plays.</summary>
    private protected abstract void Capture();
    /// <summary>Sets the target for a point of one loop (fraction 0..1 of the loop's duration).</summary>
    private protected abstract void Apply(long loop, float fraction);
    private protected virtual void RewindValues() => Apply(0, 0f);

    public override string ToString()
        => $"{GetType().Name} (id: {id ?? "none"}, target: {target?.ToString() ?? "none"})";
}
