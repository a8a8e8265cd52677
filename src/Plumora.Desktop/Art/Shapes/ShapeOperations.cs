/*
 * Wraps shapes in other shapes: Distance asks the wrapped ones at call time and merges or shifts
 * their answers, so nested operations recurse down to the basic shapes. Bounds are derived
 * likewise and may be looser than the result.
 */
namespace Plumora.Desktop.Art.Shapes;

sealed class OffsetShape(Shape inner, float dx, float dy) : Shape
{
    public override float Distance(float x, float y) => inner.Distance(x - dx, y - dy);
    public override Bounds Bounds => inner.Bounds.Move(dx, dy);
}

sealed class GrownShape(Shape inner, float amount) : Shape
{
    public override float Distance(float x, float y) => inner.Distance(x, y) - amount;
    /// <summary>
    /// Shrinking keeps the inner box, which still covers the smaller shape.
    /// </summary>
    public override Bounds Bounds => inner.Bounds.Inflate(MathF.Max(0, amount));
}

sealed class IntersectShape(Shape a, Shape b) : Shape
{
    public override float Distance(float x, float y) => MathF.Max(a.Distance(x, y), b.Distance(x, y));
    /// <summary>
    /// Boxes that do not overlap give a Min above its Max.
    /// </summary>
    public override Bounds Bounds => a.Bounds.Intersect(b.Bounds);
}

sealed class SubtractShape(Shape a, Shape b) : Shape
{
    /// <summary>
    /// Negating b swaps its inside and outside, leaving the part of a beyond b.
    /// </summary>
    public override float Distance(float x, float y) => MathF.Max(a.Distance(x, y), -b.Distance(x, y));
    public override Bounds Bounds => a.Bounds;
}

sealed class UnionShape(Shape a, Shape b) : Shape
{
    public override float Distance(float x, float y) => MathF.Min(a.Distance(x, y), b.Distance(x, y));
    public override Bounds Bounds => a.Bounds.Union(b.Bounds);
}

sealed class SmoothUnionShape(Shape a, Shape b, float k) : Shape
{
    public override float Distance(float x, float y)
    {
        float da = a.Distance(x, y), db = b.Distance(x, y);
        var h = Math.Clamp(0.5f + 0.5f * (db - da) / k, 0f, 1f);
        // With da = db = 0 and k = 4, h is 0.5 and the result -1: the seam bulges by at most k /
        // 4, hence the inflated bounds.
        return db + (da - db) * h - k * h * (1 - h);
    }

    public override Bounds Bounds => a.Bounds.Union(b.Bounds).Inflate(k * 0.25f);
}
