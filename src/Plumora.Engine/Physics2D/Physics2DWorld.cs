using System.Numerics;
using Plumora.Engine.Core;

namespace Plumora.Engine.Physics2D;

/// <summary>
/// The colliders of a world: point, circle and box queries, and trigger contacts each fixed step.
/// Only colliders enabled on active objects take part. "Topmost" follows drawing order: the
/// sorting layer and order of the sprite renderer on the collider's object or its nearest
/// ancestor (none sorts lowest), then the smaller world z, then the collider enabled last.
/// Triggers: each fixed step, pairs on different objects with at least one trigger get
/// OnTriggerEnter2D and OnTriggerStay2D on their first step, OnTriggerStay2D on each step after,
/// and OnTriggerExit2D on the step they part or the step after one of them is disabled,
/// deactivated or destroyed. Every active behaviour on both objects hears it, with the other collider.
/// </summary>
public sealed class Physics2DWorld
{
    readonly List<Collider2D> colliders = new();
    readonly TriggerContacts triggers;
    int nextId;
    long enableCounter;

    internal Physics2DWorld(World world) => triggers = new TriggerContacts(world);

    /// <summary>Colliders taking part right now.</summary>
    public int colliderCount => colliders.Count;

    /// <summary>Trigger pairs overlapping as of the last fixed step.</summary>
    public int contactCount => triggers.Count;

    internal void Register(Collider2D c)
    {
        if (c.registered) return;
        c.registered = true;
        if (c.id == 0) c.id = ++nextId;
        c.enableOrder = ++enableCounter;
        colliders.Add(c);
    }

    internal void Unregister(Collider2D c)
    {
        if (!c.registered) return;
        c.registered = false;
        colliders.Remove(c);
        triggers.ColliderLeft(c);
    }

    internal void Step() => triggers.Step(colliders);

    // ---- queries ----

    /// <summary>The topmost collider containing the world point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point) => Topmost(new ColliderShape(point, point, 0f));

    /// <summary>Every collider containing the point, topmost first, into <paramref name="results"/> (cleared first).</summary>
    public int OverlapPointAll(Vector2 point, List<Collider2D> results) => All(new ColliderShape(point, point, 0f), results);

    public Collider2D[] OverlapPointAll(Vector2 point)
    {
        var list = new List<Collider2D>();
        All(new ColliderShape(point, point, 0f), list);
        return list.ToArray();
    }

    /// <summary>The topmost collider overlapping the circle, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 center, float radius) => Topmost(ColliderShape.Circle(center, radius));

    public int OverlapCircleAll(Vector2 center, float radius, List<Collider2D> results) => All(ColliderShape.Circle(center, radius), results);

    /// <summary>The topmost collider overlapping the axis-aligned box, or null.</summary>
    public Collider2D? OverlapBox(Vector2 center, Vector2 size) => Topmost(ColliderShape.Box(center, size));

    public int OverlapBoxAll(Vector2 center, Vector2 size, List<Collider2D> results) => All(ColliderShape.Box(center, size), results);

    Collider2D? Topmost(in ColliderShape query)
    {
        Collider2D? best = null;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.ComputeShape().Overlaps(query)) continue;
            if (best == null || CompareTopmost(c, best) < 0) best = c;
        }
        return best;
    }

    int All(in ColliderShape query, List<Collider2D> results)
    {
        results.Clear();
        for (int i = 0; i < colliders.Count; i++)
            if (colliders[i].ComputeShape().Overlaps(query)) results.Add(colliders[i]);
        if (results.Count > 1) results.Sort(static (a, b) => CompareTopmost(a, b));
        return results.Count;
    }

    /// <summary>Negative when <paramref name="a"/> lies above <paramref name="b"/>.</summary>
    public static int CompareTopmost(Collider2D a, Collider2D b)
    {
        var ka = a.sortingRenderer?.SortKey ?? long.MinValue;
        var kb = b.sortingRenderer?.SortKey ?? long.MinValue;
        if (ka != kb) return kb.CompareTo(ka);
        var za = a.transform.position.Z;
        var zb = b.transform.position.Z;
        if (za != zb) return za.CompareTo(zb);
        return b.enableOrder.CompareTo(a.enableOrder);
    }
}
