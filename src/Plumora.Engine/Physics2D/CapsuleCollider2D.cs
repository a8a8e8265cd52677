using System.Numerics;

namespace Plumora.Engine.Physics2D;

/// <summary>
/// A stadium inside a <see cref="size"/> box: round ends along <see cref="direction"/>, the
/// radius being half the other side. When the long side is the shorter one it is a circle of
/// that radius, as wide as the box across.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    public Vector2 size = new(0.5f, 1f);
    public CapsuleDirection2D direction = CapsuleDirection2D.Vertical;

    internal override ColliderShape ComputeShape()
    {
        var c = WorldCenter(out var s);
        var w = MathF.Abs(size.X) * s.X;
        var h = MathF.Abs(size.Y) * s.Y;
        if (direction == CapsuleDirection2D.Vertical)
        {
            var r = w / 2;
            var half = MathF.Max(0f, h / 2 - r);
            return new ColliderShape(new Vector2(c.X, c.Y - half), new Vector2(c.X, c.Y + half), r);
        }
        else
        {
            var r = h / 2;
            var half = MathF.Max(0f, w / 2 - r);
            return new ColliderShape(new Vector2(c.X - half, c.Y), new Vector2(c.X + half, c.Y), r);
        }
    }
}
