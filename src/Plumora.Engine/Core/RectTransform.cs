using System.Numerics;

namespace Plumora.Engine.Core;

/// <summary>
/// A transform laid out inside its parent's rectangle by anchors, an anchored position, a size
/// delta and a pivot. Its local position is derived from that layout, so tweens and world
/// positions work the same way as for any transform.
/// </summary>
public sealed class RectTransform : Transform
{
    Vector2 anchoredPos;
    float localZ;
    Vector2 sizeDeltaValue = new(100, 100);
    Vector2 anchorMinValue = new(0.5f, 0.5f);
    Vector2 anchorMaxValue = new(0.5f, 0.5f);
    Vector2 pivotValue = new(0.5f, 0.5f);
    Vector2? sizeOverride;

    public Vector2 anchoredPosition
    {
        get => anchoredPos;
        set { anchoredPos = value; MarkDirty(); }
    }

    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set { sizeDeltaValue = value; LayoutChanged(); }
    }

    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set { anchorMinValue = value; LayoutChanged(); }
    }

    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set { anchorMaxValue = value; LayoutChanged(); }
    }

    public Vector2 pivot
    {
        get => pivotValue;
        set { pivotValue = value; LayoutChanged(); }
    }

    /// <summary>Size of the rectangle in its own units.</summary>
    public Vector2 size
    {
        get
        {
            if (sizeOverride is { } fixedSize) return fixedSize;
            var ps = ParentRectSize;
            return (anchorMaxValue - anchorMinValue) * ps + sizeDeltaValue;
        }
    }

    /// <summary>The rectangle relative to the pivot (x, y = bottom-left corner).</summary>
    public Rect rect
    {
        get
        {
            var s = size;
            return new Rect(-pivotValue.X * s.X, -pivotValue.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Roots such as canvases set their own size instead of taking it from a parent.</summary>
    public void SetRootSize(Vector2 rootSize)
    {
        sizeOverride = rootSize;
        LayoutChanged();
    }

    Vector2 ParentRectSize => parentTransform is RectTransform pr ? pr.size : Vector2.Zero;

    Vector2 AnchorReference()
    {
        if (parentTransform is not RectTransform pr) return Vector2.Zero;
        var pr2 = pr.rect;
        var min = new Vector2(pr2.x + anchorMinValue.X * pr2.width, pr2.y + anchorMinValue.Y * pr2.height);
        var max = new Vector2(pr2.x + anchorMaxValue.X * pr2.width, pr2.y + anchorMaxValue.Y * pr2.height);
        return min + (max - min) * pivotValue;
    }

    public override Vector3 localPosition
    {
        get { var a = AnchorReference() + anchoredPos; return new Vector3(a, localZ); }
        set
        {
            anchoredPos = new Vector2(value.X, value.Y) - AnchorReference();
            localZ = value.Z;
            MarkDirty();
        }
    }

    /// <summary>Sets anchors, pivot, position and size in one go (the usual way builders lay out UI).</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        anchorMinValue = anchorMin;
        anchorMaxValue = anchorMax;
        pivotValue = pivot;
        anchoredPos = anchoredPosition;
        sizeDeltaValue = sizeDelta;
        LayoutChanged();
    }

    /// <summary>Stretches over the whole parent rectangle.</summary>
    public void Stretch()
        => Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = rect;
        corners[0] = TransformPoint(new Vector3(r.x, r.y, 0));
        corners[1] = TransformPoint(new Vector3(r.x, r.yMax, 0));
        corners[2] = TransformPoint(new Vector3(r.xMax, r.yMax, 0));
        corners[3] = TransformPoint(new Vector3(r.xMax, r.y, 0));
    }

    /// <summary>Whether a world point lies inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 worldPoint)
    {
        // A rectangle scaled to nothing (an element popping in from zero) covers no point.
        if (!Matrix3x2.Invert(localToWorld2D, out _)) return false;
        var local = InverseTransformPoint(new Vector3(worldPoint, 0));
        return rect.Contains(new Vector2(local.X, local.Y));
    }

    void LayoutChanged() => MarkSubtreeDirty();
    protected override void OnParentRectChanged() => MarkSubtreeDirty();
}
