namespace Plumora.Engine.Tweening;

/// <summary>Chainable settings of a tween; each returns the tween itself. Callbacks replace earlier ones.</summary>
public static class TweenSettingsExtensions
{
    public static T SetEase<T>(this T t, Ease ease) where T : Tween
    {
        t.ease = ease;
        t.overshoot = EaseCurves.DefaultOvershoot;
        t.period = EaseCurves.DefaultPeriod;
        return t;
    }

    /// <param name="overshoot">Back: how far it overshoots. Flash: the number of flashes.</param>
    public static T SetEase<T>(this T t, Ease ease, float overshoot) where T : Tween
    {
        t.ease = ease;
        t.overshoot = overshoot;
        t.period = EaseCurves.DefaultPeriod;
        return t;
    }

    /// <param name="amplitude">Elastic: amplitude. Flash: the number of flashes.</param>
    /// <param name="period">Elastic: period (0 = usual). Flash: -1..1, growing or fading flashes.</param>
    public static T SetEase<T>(this T t, Ease ease, float amplitude, float period) where T : Tween
    {
        t.ease = ease;
        t.overshoot = amplitude;
        t.period = period;
        return t;
    }

    /// <summary>Seconds to wait before playing; the start values are taken when it is over.</summary>
    public static T SetDelay<T>(this T t, float delay) where T : Tween
    {
        t.delay = float.IsNaN(delay) || delay < 0 ? 0 : delay;
        return t;
    }

    /// <summary>Loops to play (-1 forever); OnComplete fires once, after the last.</summary>
    public static T SetLoops<T>(this T t, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        t.loops = loops < 0 ? -1 : Math.Max(1, loops);
        if (t.parent != null && t.loops < 0) t.loops = 1;
        t.loopType = loopType;
        return t;
    }

    public static T SetId<T>(this T t, object? id) where T : Tween
    {
        t.AssignId(id);
        return t;
    }

    /// <summary>What Kill(target) and friends find it by; a destroyed target's object kills it quietly.</summary>
    public static T SetTarget<T>(this T t, object? target) where T : Tween
    {
        t.AssignTarget(target);
        return t;
    }

    /// <summary>True: plays in real time, ignoring the time scale (for pause menus and the like).</summary>
    public static T SetUpdate<T>(this T t, bool isIndependentUpdate) where T : Tween
    {
        t.independentUpdate = isIndependentUpdate;
        return t;
    }

    /// <summary>False keeps the tween alive after it completes, to be restarted or played backwards later.</summary>
    public static T SetAutoKill<T>(this T t, bool autoKill = true) where T : Tween
    {
        t.autoKill = autoKill;
        return t;
    }

    /// <summary>The end value (or path points) counts from the start value instead of being absolute.</summary>
    public static T SetRelative<T>(this T t, bool isRelative = true) where T : Tween
    {
        if (!t.started) t.isRelative = isRelative;
        return t;
    }

    /// <summary>Plays from the given end value back to where the target is now; jumps there at once.</summary>
    public static T From<T>(this T t, bool isRelative = false) where T : Tweener
    {
        t.ApplyFrom(isRelative);
        return t;
    }

    public static T OnStart<T>(this T t, Action? callback) where T : Tween { t.onStart = callback; return t; }
    public static T OnUpdate<T>(this T t, Action? callback) where T : Tween { t.onUpdate = callback; return t; }
    /// <summary>Fires each time one loop ends.</summary>
    public static T OnStepComplete<T>(this T t, Action? callback) where T : Tween { t.onStepComplete = callback; return t; }
    public static T OnComplete<T>(this T t, Action? callback) where T : Tween { t.onComplete = callback; return t; }
    /// <summary>Fires when the tween is killed for any reason (completed with auto-kill, killed, target destroyed).</summary>
    public static T OnKill<T>(this T t, Action? callback) where T : Tween { t.onKill = callback; return t; }

    public static T Pause<T>(this T t) where T : Tween { t.SetPlaying(false); return t; }
    public static T Play<T>(this T t) where T : Tween { t.SetPlaying(true); return t; }
}
