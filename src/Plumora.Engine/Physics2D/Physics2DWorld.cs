using Plumora.Engine.Core;

namespace Plumora.Engine.Physics2D;

/// <summary>The colliders of a world: point queries and trigger contacts each fixed step.</summary>
public sealed class Physics2DWorld
{
    readonly World world;
    readonly List<Collider2D> colliders = new();

    internal Physics2DWorld(World world) => this.world = world;

    internal void Register(Collider2D c) { if (!colliders.Contains(c)) colliders.Add(c); }
    internal void Unregister(Collider2D c) => colliders.Remove(c);

    internal void Step() { }
}
