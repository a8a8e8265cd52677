using Plumora.Engine.Core;

namespace Plumora.Engine.Physics2D;

/// <summary>Base of the 2D colliders: an offset, a trigger flag and membership in the world's physics.</summary>
public abstract class Collider2D : Behaviour
{
    public System.Numerics.Vector2 offset;
    public bool isTrigger = true;

    protected internal override void OnEnable() => World.Physics.Register(this);
    protected internal override void OnDisable() => World.Physics.Unregister(this);
}
