namespace Plumora.Engine.Tweening;

/// <summary>
/// Tweens and calls laid out on one timeline and played as a single tween. Build it before it
/// first plays; the tweens inside are then driven by the sequence alone (kill, pause or restart
/// the sequence, not them). Each inner tween takes its start values when the timeline reaches it,
/// so appended moves chain. The timeline runs linearly unless the sequence gets an ease; calls
/// fire when the timeline passes them going forwards.
/// </summary>
public sealed class Sequence : Tween
{
    sealed class Entry
    {
        public float At;
        public Tween? Tween;
        public Action? Call;
        public bool Fired;
    }

    readonly List<Entry> entries = new();
    float lastStart;
    double lastTime;
    long lastLoop = -1;

    internal Sequence(TweenEngine engine) : base(engine, 0f) => ease = Ease.Linear;

    /// <summary>Adds a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Add(tween, duration);
    /// <summary>Adds a tween starting together with the one added last.</summary>
    public Sequence Join(Tween tween) => Add(tween, lastStart);
    /// <summary>Adds a tween at a time on the timeline.</summary>
    public Sequence Insert(float atPosition, Tween tween) => Add(tween, Math.Max(0f, atPosition));

    public Sequence AppendInterval(float seconds)
    {
        EnsureEditable();
        duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    public Sequence InsertCallback(float atPosition, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureEditable();
        atPosition = Math.Max(0f, atPosition);
        entries.Add(new Entry { At = atPosition, Call = callback });
        duration = Math.Max(duration, atPosition);
        return this;
    }

    Sequence Add(Tween tween, float at)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureEditable();
        if (tween == this || tween.parent != null || !tween.alive || tween.started || tween.engine != engine)
            throw new InvalidOperationException($"{tween} cannot join a sequence: it already plays, was killed, or belongs elsewhere.");
        tween.PrepareForSequence(this);
        entries.Add(new Entry { At = at, Tween = tween });
        lastStart = at;
        duration = Math.Max(duration, at + tween.delay + tween.FullDuration);
        return this;
    }

    void EnsureEditable()
    {
        if (started || !alive) throw new InvalidOperationException("A sequence cannot change once it has started playing or was killed.");
    }

    private protected override void Capture() { }

    private protected override void Apply(long loop, float fraction)
    {
        double time = (double)EasedAt(loop, fraction) * duration;
        if (loop != lastLoop)
        {
            // A new loop that starts over puts every inner tween back first.
            if (lastLoop >= 0 && loopType != LoopType.Yoyo) ResetEntries();
            lastLoop = loop;
        }
        if (time >= lastTime) Forward(time);
        else Backward(time);
        lastTime = time;
    }

    private protected override void RewindValues()
    {
        ResetEntries();
        lastLoop = 0;
    }

    void ResetEntries()
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            e.Fired = false;
            if (e.Tween is { alive: true } t) t.ResetForSequence();
        }
        lastTime = 0;
    }

    void Forward(double time)
    {
        int v = version;
        bool atEnd = time >= duration;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Call != null)
            {
                if (e.Fired || time < e.At) continue;
                e.Fired = true;
                engine.Fire(this, e.Call, "sequence callback");
                if (!alive || v != version) return;
                continue;
            }
            var t = e.Tween!;
            if (!t.alive) continue;
            if (t.TargetGone) { t.KillInternal(); continue; }
            double local = time - e.At - t.delay;
            if (local < 0) continue;
            double full = t.FullExact;
            if (local > full || atEnd) local = full;
            if (t.started && t.ElapsedExact == local && (t.complete || local < full)) continue;
            t.MoveTo(local);
            if (!alive || v != version) return;
        }
    }

    void Backward(double time)
    {
        int v = version;
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (e.Call != null)
            {
                if (e.Fired && time < e.At) e.Fired = false;
                continue;
            }
            var t = e.Tween!;
            if (!t.alive || !t.started) continue;
            if (t.TargetGone) { t.KillInternal(); continue; }
            double local = Math.Clamp(time - e.At - t.delay, 0, t.FullExact);
            if (t.ElapsedExact == local) continue;
            t.MoveTo(local);
            if (!alive || v != version) return;
        }
    }

    internal override void KillInternal()
    {
        if (!alive) return;
        for (int i = 0; i < entries.Count; i++) entries[i].Tween?.KillInternal();
        base.KillInternal();
    }
}
