/*
 * Point, circle and box queries are checked for which collider they return when several lie at the
 * same place. Circle stacks colliders at the origin with different sorting orders and depths, and
 * the test adds, toggles and removes them while asking again.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Physics2D;
using Plumora.Engine.Rendering;
using Plumora.Engine.Tests.Core;

namespace Plumora.Engine.Tests.Physics2D;

public class PointQueryTests
{
    [Fact]
    public void Topmost_follows_sorting_order_then_z_then_the_latest_enabled()
    {
        var w = TestWorld.New();
        // The renderer sits on the parent; the collider on a child sorts with it.
        var low = Circle(w, "low", order: 5, z: 0, onChild: true);
        var high = Circle(w, "high", order: 10, z: 0);
        // Without a renderer it sorts last, even though its z of -5 is the nearest to the camera.
        var bare = Circle(w, "bare", order: null, z: -5);
        var at = new Vector2(0.1f, 0.1f);

        Assert.Same(high, w.Physics.OverlapPoint(at));
        var all = new List<Collider2D>();
        // Returns the count and fills the list from topmost to lowest.
        Assert.Equal(3, w.Physics.OverlapPointAll(at, all));
        Assert.Equal(new[] { high, low, bare }, all);

        var front = Circle(w, "front", order: 10, z: -1);
        Assert.Same(front, w.Physics.OverlapPoint(at));        // same order, nearer the camera
        var twin = Circle(w, "twin", order: 10, z: -1);
        Assert.Same(twin, w.Physics.OverlapPoint(at));         // full tie: enabled last
        // Enabling again counts as the latest enabling, which moves it ahead of its twin.
        front.enabled = false;
        front.enabled = true;
        Assert.Same(front, w.Physics.OverlapPoint(at));

        front.gameObject.SetActive(false);
        twin.enabled = false;
        Assert.Same(high, w.Physics.OverlapPoint(at));
        Assert.Null(w.Physics.OverlapPoint(new Vector2(3, 0)));
        // The query circle reaches left to 1.4 - 0.5 = 0.9, inside the radius of 1.
        Assert.Same(high, w.Physics.OverlapCircle(new Vector2(1.4f, 0), 0.5f));
        // The box's nearest corner is (1.5, 1.5), about 2.12 from the origin, so nothing is hit.
        Assert.Null(w.Physics.OverlapBox(new Vector2(2, 2), new Vector2(1, 1)));
    }

    static CircleCollider2D Circle(World w, string name, int? order, float z, bool onChild = false)
    {
        var go = new GameObject(w, name);
        go.transform.position = new Vector3(0, 0, z);
        // A null order leaves the object without a sprite renderer.
        if (order is { } o) go.AddComponent<SpriteRenderer>().sortingOrder = o;
        var holder = onChild ? GameObject.Create(w, name + "-body", go.transform) : go;
        var c = holder.AddComponent<CircleCollider2D>();
        c.radius = 1;
        return c;
    }
}
