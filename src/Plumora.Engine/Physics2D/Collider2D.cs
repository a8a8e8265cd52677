using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;

namespace Plumora.Engine.Physics2D;

/// <summary>
/// Base of the 2D colliders: an offset, a trigger flag and membership in the world's physics
/// while enabled on an active object. Shapes stay axis-aligned in world space: the transform's
/// lossy scale sizes them and moves the offset, its rotation is ignored.
/// </summary>
public abstract class Collider2D : Behaviour
{
    public Vector2 offset;
    public bool isTrigger = true;

    internal int id;             // stable key of trigger pairs, given on first enable
    internal long enableOrder;   // later enables win ties in point queries
    internal bool registered;
    internal int contactCount;

    protected internal override void OnEnable() => World.Physics.Register(this);
    protected internal override void OnDisable() => World.Physics.Unregister(this);

    /// <summary>The shape in world space as it stands now.</summary>
    internal abstract ColliderShape ComputeShape();

    /// <summary>Centre of the shape in world space, and the absolute world scale that sizes it.</summary>
    protected Vector2 WorldCenter(out Vector2 absScale)
    {
        var t = transform;
        var s = t.lossyScale;
        var p = t.position;
        absScale = new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        return new Vector2(p.X + offset.X * s.X, p.Y + offset.Y * s.Y);
    }

    /// <summary>World rectangle around the shape.</summary>
    public Rect bounds => ComputeShape().Bounds;

    /// <summary>Whether the shape contains a world point (its edge included).</summary>
    public bool OverlapPoint(Vector2 worldPoint) => ComputeShape().Contains(worldPoint);

    /// <summary>Whether the two shapes overlap or touch right now.</summary>
    public bool IsTouching(Collider2D other) => ComputeShape().Overlaps(other.ComputeShape());

    /// <summary>The renderer that places this collider in drawing order: its own object's or the nearest ancestor's.</summary>
    public SpriteRenderer? sortingRenderer => GetComponentInParent<SpriteRenderer>();
}
