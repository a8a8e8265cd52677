using System.Numerics;

namespace Plumora.Engine.Tweening;

/// <summary>
/// A tween of one value (a position, a colour, a number…) from where it is to an end value.
/// Values travel as four floats; <see cref="Mask"/> says which of them the tween owns, so a tween
/// of x alone leaves y to whoever else moves it.
/// </summary>
public abstract class Tweener : Tween
{
    internal const byte X = 1, Y = 2, Z = 4, W = 8, All = 15;

    internal Vector4 startValue, endValue, change;
    internal readonly byte Mask;
    bool fromApplied;

    private protected Tweener(TweenEngine engine, Vector4 end, float duration, byte mask) : base(engine, duration)
    {
        endValue = end;
        Mask = mask;
    }

    /// <summary>Plays from the given value to where the target is now, jumping there at once.</summary>
    internal void ApplyFrom(bool relative)
    {
        if (started || fromApplied || !alive) return;
        var current = Read();
        var from = relative ? current + endValue : Merge(current, endValue, Mask);
        startValue = from;
        endValue = current;
        fromApplied = true;
        isRelative = false;
        Write(from);
    }

    private protected override void Capture()
    {
        if (!fromApplied)
        {
            startValue = Read();
            endValue = isRelative ? startValue + endValue : endValue;
            endValue = Merge(startValue, endValue, Mask);
        }
        Prepare();
        change = endValue - startValue;
    }

    private protected override void Apply(long loop, float fraction)
    {
        float e = EasedAt(loop, fraction) + IncrementFor(loop);
        var value = startValue + change * e;
        Write(Mask == All ? value : Merge(Read(), value, Mask));
    }

    /// <summary>A last look at start and end before playing (rotations pick their way round here).</summary>
    private protected virtual void Prepare() { }
    private protected abstract Vector4 Read();
    private protected abstract void Write(Vector4 value);

    internal static Vector4 Merge(Vector4 current, Vector4 value, byte mask)
    {
        if (mask == All) return value;
        return new Vector4(
            (mask & X) != 0 ? value.X : current.X,
            (mask & Y) != 0 ? value.Y : current.Y,
            (mask & Z) != 0 ? value.Z : current.Z,
            (mask & W) != 0 ? value.W : current.W);
    }
}
