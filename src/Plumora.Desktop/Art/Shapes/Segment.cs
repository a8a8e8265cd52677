using System.Numerics;

namespace Plumora.Desktop.Art.Shapes;

/// <summary>
/// A stroke from a to b with round ends whose radius runs from <c>r0</c> to <c>r1</c>: twigs,
/// feather quills, cracks. The tapered distance is an estimate that stays exact on even strokes.
/// </summary>
public sealed class Segment(Vector2 a, Vector2 b, float r0, float r1) : Shape
{
    public Segment(Vector2 a, Vector2 b, float radius) : this(a, b, radius, radius) { }

    readonly Vector2 ab = b - a;
    readonly float lengthSquared = MathF.Max(1e-6f, Vector2.DistanceSquared(a, b));

    public override float Distance(float x, float y)
    {
        var ap = new Vector2(x, y) - a;
        var h = Math.Clamp(Vector2.Dot(ap, ab) / lengthSquared, 0f, 1f);
        return (ap - ab * h).Length() - (r0 + (r1 - r0) * h);
    }

    public override Bounds Bounds
    {
        get
        {
            var r = MathF.Max(r0, r1) + 1;
            return new Bounds(MathF.Min(a.X, b.X) - r, MathF.Min(a.Y, b.Y) - r, MathF.Max(a.X, b.X) + r, MathF.Max(a.Y, b.Y) + r);
        }
    }
}
