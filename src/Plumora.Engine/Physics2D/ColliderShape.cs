using System.Numerics;
using Plumora.Engine.Core;

namespace Plumora.Engine.Physics2D;

/// <summary>
/// A collider in world space as an axis-aligned core box (possibly flat: a point for a circle, a
/// segment for a capsule) grown by a radius. Two such shapes overlap exactly when the distance
/// between their cores is at most the sum of their radii; touching counts as overlapping.
/// </summary>
internal readonly struct ColliderShape
{
    public readonly Vector2 min;
    public readonly Vector2 max;
    public readonly float radius;

    public ColliderShape(Vector2 min, Vector2 max, float radius)
    {
        this.min = min;
        this.max = max;
        this.radius = radius;
    }

    public static ColliderShape Box(Vector2 center, Vector2 size)
    {
        var half = Vector2.Abs(size) * 0.5f;
        return new ColliderShape(center - half, center + half, 0f);
    }

    public static ColliderShape Circle(Vector2 center, float radius) => new(center, center, MathF.Abs(radius));

    public float xMin => min.X - radius;
    public float xMax => max.X + radius;
    public float yMin => min.Y - radius;
    public float yMax => max.Y + radius;

    public Rect Bounds => new(xMin, yMin, xMax - xMin, yMax - yMin);

    public bool Overlaps(in ColliderShape other)
    {
        var dx = MathF.Max(0f, MathF.Max(other.min.X - max.X, min.X - other.max.X));
        var dy = MathF.Max(0f, MathF.Max(other.min.Y - max.Y, min.Y - other.max.Y));
        var r = radius + other.radius;
        return dx * dx + dy * dy <= r * r;
    }

    public bool Contains(Vector2 point) => Overlaps(new ColliderShape(point, point, 0f));
}
