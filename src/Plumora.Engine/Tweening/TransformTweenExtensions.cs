/*
 * Turns calls on a transform into tweens registered with its world's engine. The move, scale and
 * rotate methods pack their end value into a Vector4, with a mask to match, and go through Make;
 * the path methods build a PathTween and add it themselves. Nothing moves during the call: the
 * engine's step advances the tween later, and the returned object is there for further settings.
 * DOKill and DOComplete go back to the same engine and match by target reference or equal id, so
 * another component of the same object does not find these tweens by target.
 */
using System.Numerics;
using Plumora.Engine.Core;

namespace Plumora.Engine.Tweening;

/// <summary>Moves, scales, turns and paths of transforms; the transform is each tween's target.</summary>
public static class TransformTweenExtensions
{
    const byte X = Tweener.X, Y = Tweener.Y, Z = Tweener.Z, All = Tweener.All;

    /// <summary>
    /// Both steps are needed: the constructor ties the tween to the engine, but only Add puts it in
    /// the list that the engine steps and searches. The mode has an effect only for the two
    /// rotation properties.
    /// </summary>
    static Tweener Make(Transform t, TransformProperty property, Vector4 end, float duration, byte mask, RotateMode mode = RotateMode.Fast)
    {
        var engine = t.World.Tweens;
        return engine.Add(new TransformTween(engine, t, property, end, duration, mask, mode));
    }

    public static Tweener DOMove(this Transform t, Vector3 endValue, float duration)
        => Make(t, TransformProperty.Position, new Vector4(endValue, 0), duration, All);
    /// <summary>
    /// The value must sit in the component that belongs to the mask: an end of 5 is packed as (5,
    /// 0, 0, 0) here, but as (0, 5, 0, 0) in DOMoveY.
    /// </summary>
    public static Tweener DOMoveX(this Transform t, float endValue, float duration)
        => Make(t, TransformProperty.Position, new Vector4(endValue, 0, 0, 0), duration, X);
    public static Tweener DOMoveY(this Transform t, float endValue, float duration)
        => Make(t, TransformProperty.Position, new Vector4(0, endValue, 0, 0), duration, Y);
    public static Tweener DOMoveZ(this Transform t, float endValue, float duration)
        => Make(t, TransformProperty.Position, new Vector4(0, 0, endValue, 0), duration, Z);

    /// <summary>
    /// Drives localPosition, so the end value is relative to the parent, where DOMove takes a world
    /// position.
    /// </summary>
    public static Tweener DOLocalMove(this Transform t, Vector3 endValue, float duration)
        => Make(t, TransformProperty.LocalPosition, new Vector4(endValue, 0), duration, All);
    public static Tweener DOLocalMoveX(this Transform t, float endValue, float duration)
        => Make(t, TransformProperty.LocalPosition, new Vector4(endValue, 0, 0, 0), duration, X);
    public static Tweener DOLocalMoveY(this Transform t, float endValue, float duration)
        => Make(t, TransformProperty.LocalPosition, new Vector4(0, endValue, 0, 0), duration, Y);

    public static Tweener DOScale(this Transform t, Vector3 endValue, float duration)
        => Make(t, TransformProperty.Scale, new Vector4(endValue, 0), duration, All);
    /// <summary>
    /// Uniform scale on all three axes, z included: 2 is packed as (2, 2, 2, 0).
    /// </summary>
    public static Tweener DOScale(this Transform t, float endValue, float duration)
        => Make(t, TransformProperty.Scale, new Vector4(endValue, endValue, endValue, 0), duration, All);
    public static Tweener DOScaleX(this Transform t, float endValue, float duration)
        => Make(t, TransformProperty.Scale, new Vector4(endValue, 0, 0, 0), duration, X);
    public static Tweener DOScaleY(this Transform t, float endValue, float duration)
        => Make(t, TransformProperty.Scale, new Vector4(0, endValue, 0, 0), duration, Y);

    /// <summary>World rotation about z, in degrees.</summary>
    public static Tweener DORotate(this Transform t, float zDegrees, float duration, RotateMode mode = RotateMode.Fast)
        => Make(t, TransformProperty.Rotation, new Vector4(zDegrees, 0, 0, 0), duration, All, mode);
    /// <summary>World rotation; only z counts in 2D.</summary>
    public static Tweener DORotate(this Transform t, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast)
        => t.DORotate(endValue.Z, duration, mode);
    /// <summary>
    /// The angle travels in the first component, the only one TransformTween reads back for a
    /// rotation. With RotateMode.Fast the turn takes the short way, so the transform may finish at
    /// an equivalent angle, such as 370 for 10.
    /// </summary>
    public static Tweener DOLocalRotate(this Transform t, float zDegrees, float duration, RotateMode mode = RotateMode.Fast)
        => Make(t, TransformProperty.LocalRotation, new Vector4(zDegrees, 0, 0, 0), duration, All, mode);
    /// <summary>
    /// Passes on z alone; the x and y of the end value are dropped without an error.
    /// </summary>
    public static Tweener DOLocalRotate(this Transform t, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast)
        => t.DOLocalRotate(endValue.Z, duration, mode);

    /// <summary>From the current world position through every waypoint, ending on the last.</summary>
    public static Tween DOPath(this Transform t, Vector3[] waypoints, float duration, PathType pathType = PathType.CatmullRom)
        => t.World.Tweens.Add(new PathTween(t.World.Tweens, t, waypoints, duration, pathType, local: false));
    /// <summary>
    /// Differs from DOPath only in the local flag. Both return a plain Tween and not a Tweener, so
    /// settings that need a Tweener cannot be chained on them.
    /// </summary>
    public static Tween DOLocalPath(this Transform t, Vector3[] waypoints, float duration, PathType pathType = PathType.CatmullRom)
        => t.World.Tweens.Add(new PathTween(t.World.Tweens, t, waypoints, duration, pathType, local: true));

    /// <summary>Kills the tweens that target this component; returns how many.</summary>
    public static int DOKill(this Component c, bool complete = false) => c.World.Tweens.Kill(c, complete);
    /// <summary>Sends the tweens that target this component to their end.</summary>
    public static int DOComplete(this Component c) => c.World.Tweens.Complete(c);
}
