using System.Numerics;

namespace Plumora.Engine.Physics2D;

/// <summary>An axis-aligned rectangle of <see cref="size"/> around the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    internal override ColliderShape ComputeShape()
    {
        var c = WorldCenter(out var s);
        return ColliderShape.Box(c, size * s);
    }
}
