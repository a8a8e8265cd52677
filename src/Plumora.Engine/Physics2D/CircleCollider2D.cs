namespace Plumora.Engine.Physics2D;

/// <summary>A circle around the offset; the larger of the x and y world scales sizes it.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    internal override ColliderShape ComputeShape()
    {
        var c = WorldCenter(out var s);
        return ColliderShape.Circle(c, radius * MathF.Max(s.X, s.Y));
    }
}
