/*
 * Drives one property of a transform, carried as a Vector4 so that positions, sizes, scales and
 * angles share one form. Read and Write mirror each other: the property set in the constructor
 * decides which components count, and a rotation uses X alone, in degrees. Prepare adjusts a
 * rotation's end and needs startValue and endValue to be set already.
 */
using System.Numerics;
using Plumora.Engine.Core;

namespace Plumora.Engine.Tweening;

/// <summary>Moves, scales or turns a transform (or lays out a rect transform).</summary>
internal sealed class TransformTween : Tweener
{
    readonly Transform transform;
    readonly TransformProperty property;
    readonly RotateMode rotateMode;

    public TransformTween(TweenEngine engine, Transform transform, TransformProperty property, Vector4 end, float duration, byte mask, RotateMode rotateMode = RotateMode.Fast)
        : base(engine, end, duration, mask)
    {
        this.transform = transform;
        this.property = property;
        this.rotateMode = rotateMode;
        // Lets the engine find the tween by its transform, and kill it once the transform's game
        // object is destroyed.
        AssignTarget(transform);
    }

    /// <summary>
    /// Checked at each use and not in the constructor, so a plain transform fails only when its
    /// layout is read or written.
    /// </summary>
    RectTransform Rect => transform as RectTransform
        ?? throw new InvalidOperationException($"'{transform.name}' has no rect transform to lay out.");

    private protected override Vector4 Read() => property switch
    {
        TransformProperty.Position => new Vector4(transform.position, 0),
        TransformProperty.LocalPosition => new Vector4(transform.localPosition, 0),
        TransformProperty.AnchoredPosition => new Vector4(Rect.anchoredPosition, 0, 0),
        TransformProperty.SizeDelta => new Vector4(Rect.sizeDelta, 0, 0),
        TransformProperty.Scale => new Vector4(transform.localScale, 0),
        TransformProperty.Rotation => new Vector4(transform.rotation, 0, 0, 0),
        _ => new Vector4(transform.localRotation, 0, 0, 0),
    };

    private protected override void Write(Vector4 v)
    {
        switch (property)
        {
            case TransformProperty.Position: transform.position = new Vector3(v.X, v.Y, v.Z); break;
            case TransformProperty.LocalPosition: transform.localPosition = new Vector3(v.X, v.Y, v.Z); break;
            case TransformProperty.AnchoredPosition: Rect.anchoredPosition = new Vector2(v.X, v.Y); break;
            case TransformProperty.SizeDelta: Rect.sizeDelta = new Vector2(v.X, v.Y); break;
            case TransformProperty.Scale: transform.localScale = new Vector3(v.X, v.Y, v.Z); break;
            case TransformProperty.Rotation: transform.rotation = v.X; break;
            // LocalRotation lands here, as in Read; a new property without its own case in both
            // would be treated as a local rotation.
            default: transform.localRotation = v.X; break;
        }
    }

    private protected override void Prepare()
    {
        if (rotateMode != RotateMode.Fast) return;
        if (property is not (TransformProperty.Rotation or TransformProperty.LocalRotation)) return;
        // Shortest way round: the turn is brought into -180..180.
        float turn = (endValue.X - startValue.X) % 360f;
        // The remainder keeps its sign and stays within one turn, so one correction is enough.
        // From 350 to 10, turn is -340 and becomes 20, making the end 370 and not 10.
        if (turn > 180f) turn -= 360f;
        else if (turn < -180f) turn += 360f;
        endValue.X = startValue.X + turn;
    }
}
