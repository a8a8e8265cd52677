/*
 * Tweens a value that lives behind a pair of delegates, carrying it as a Vector4. The constructor
 * overload decides the type by filling one getter and setter pair and leaving the other two null.
 * Read and Write each look for the filled pair, so both delegates of a pair must be set together.
 */
using System.Numerics;

namespace Plumora.Engine.Tweening;

/// <summary>Any float, Vector2 or Vector3, read and written through a getter and a setter.</summary>
internal sealed class DelegateTween : Tweener
{
    readonly Func<float>? getFloat;
    readonly Action<float>? setFloat;
    readonly Func<Vector2>? getVector2;
    readonly Action<Vector2>? setVector2;
    readonly Func<Vector3>? getVector3;
    readonly Action<Vector3>? setVector3;

    public DelegateTween(TweenEngine engine, Func<float> getter, Action<float> setter, float end, float duration)
        : base(engine, new Vector4(end, 0, 0, 0), duration, All)
    {
        // Rejecting null at construction lets Read and Write take a non-null field as the sign of
        // the type in use.
        getFloat = getter ?? throw new ArgumentNullException(nameof(getter));
        setFloat = setter ?? throw new ArgumentNullException(nameof(setter));
    }

    public DelegateTween(TweenEngine engine, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
        : base(engine, new Vector4(end, 0, 0), duration, All)
    {
        getVector2 = getter ?? throw new ArgumentNullException(nameof(getter));
        setVector2 = setter ?? throw new ArgumentNullException(nameof(setter));
    }

    public DelegateTween(TweenEngine engine, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
        : base(engine, new Vector4(end, 0), duration, All)
    {
        getVector3 = getter ?? throw new ArgumentNullException(nameof(getter));
        setVector3 = setter ?? throw new ArgumentNullException(nameof(setter));
    }

    private protected override Vector4 Read()
    {
        if (getFloat != null) return new Vector4(getFloat(), 0, 0, 0);
        if (getVector2 != null) return new Vector4(getVector2(), 0, 0);
        return new Vector4(getVector3!(), 0);
    }

    private protected override void Write(Vector4 v)
    {
        // Components beyond the type's own are dropped; a Vector2 carried as (3, 4, 0, 0) reaches
        // its setter as (3, 4).
        if (setFloat != null) setFloat(v.X);
        else if (setVector2 != null) setVector2(new Vector2(v.X, v.Y));
        else setVector3!(new Vector3(v.X, v.Y, v.Z));
    }
}
