/*
 * Collider shapes are tested for exact overlap, beyond a comparison of their bounds, and for how
 * they follow their transform. The theory builds two colliders with Make, scales the first and
 * asks both whether they touch; shapes that just meet count as touching. The second test checks
 * the world bounds of an offset box under a scaled and rotated parent.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Physics2D;
using Plumora.Engine.Tests.Core;

namespace Plumora.Engine.Tests.Physics2D;

public class ColliderOverlapTests
{
    // Shape kinds: box (w, h), circle (r, -), hcap / vcap (w, h). Scale applies to the first shape.
    [Theory]
    [InlineData("box", 0, 0, 2, 2, 1, 1, "box", 2, 0, 2, 2, true)]            // edges touch
    [InlineData("box", 0, 0, 2, 2, 1, 1, "box", 2.01f, 0, 2, 2, false)]
    [InlineData("box", 0, 0, 2, 2, 1, 1, "circle", 2, 2, 1.2f, 0, false)]     // bounds overlap, corner is 1.41 away
    [InlineData("box", 0, 0, 2, 2, 1, 1, "circle", 2, 2, 1.5f, 0, true)]
    [InlineData("circle", 0, 0, 1, 0, 1, 1, "circle", 2, 0, 1, 0, true)]      // touching
    [InlineData("circle", 0, 0, 1, 0, 1, 1, "circle", 1.5f, 1.5f, 1, 0, false)]
    [InlineData("hcap", 0, 0, 4, 1, 1, 1, "circle", 2.4f, 0, 0.5f, 0, true)]  // round end reaches
    [InlineData("hcap", 0, 0, 4, 1, 1, 1, "box", 2.2f, 0.9f, 1, 1, true)]
    [InlineData("hcap", 0, 0, 4, 1, 1, 1, "box", 2.3f, 1f, 1, 1, false)]      // bounds touch, round end does not
    [InlineData("vcap", 0, 0, 1, 4, 1, 1, "hcap", 1.5f, 2.5f, 2, 1, false)]
    [InlineData("vcap", 0, 0, 1, 4, 1, 1, "hcap", 1.2f, 2.2f, 2, 1, true)]
    [InlineData("vcap", 0, 0, 2, 1, 1, 1, "circle", 0, 0.99f, 0, 0, true)]    // short capsule is a circle of radius 1
    [InlineData("box", 0, 0, 1, 1, 2, 2, "box", 1.5f, 0, 1, 1, true)]         // scaled box reaches
    [InlineData("box", 0, 0, 1, 1, -2, 1, "box", 1.5f, 0, 1, 1, true)]        // mirrored scale still sizes
    [InlineData("hcap", 0, 0, 2, 1, 2, 1, "circle", 2.4f, 0, 0.5f, 0, true)]  // stretched capsule is 4 long
    [InlineData("hcap", 0, 0, 2, 1, 1, 1, "circle", 2.4f, 0, 0.5f, 0, false)]
    [InlineData("circle", 0, 0, 1, 0, 1, 3, "circle", 3.5f, 0, 0.5f, 0, true)] // circle takes the larger scale
    public void Shapes_overlap_exactly(string kindA, float ax, float ay, float a1, float a2, float sx, float sy,
                                      string kindB, float bx, float by, float b1, float b2, bool expected)
    {
        var w = TestWorld.New();
        var a = Make(w, kindA, ax, ay, a1, a2);
        // The scale is set after the collider exists, so its shape must follow the current
        // transform. A box 1 wide at scale 2 reaches x = 1, which is the left edge of a unit box
        // at 1.5; scale -2 gives the same width. A capsule 2 long at scale 2 reaches x = 2 and
        // meets a circle that starts at 2.4 - 0.5 = 1.9.
        a.transform.localScale = new Vector3(sx, sy, 1);
        var b = Make(w, kindB, bx, by, b1, b2);
        // Asked from both sides, because the answer must not depend on which shape comes first.
        Assert.Equal(expected, a.IsTouching(b));
        Assert.Equal(expected, b.IsTouching(a));
    }

    [Fact]
    public void Offset_and_size_follow_the_world_scale_but_not_rotation()
    {
        var w = TestWorld.New();
        var parent = new GameObject(w, "p");
        parent.transform.localScale = new Vector3(2, 2, 1);
        // A rotation that was applied to the box would swing the offset away from the x axis and
        // widen the bounds, so 45 degrees makes such a mistake visible.
        parent.transform.localRotation = 45;
        var child = GameObject.Create(w, "c", parent.transform);
        // Sets the world position after parenting, so the child stands at (10, 0) whatever the
        // parent's scale and rotation.
        child.transform.position = new Vector3(10, 0, 0);
        var box = child.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1, 2);
        box.offset = new Vector2(1, 0);

        var b = box.bounds;
        // The offset is doubled by the parent's scale: 10 + 1 * 2 = 12. The size grows the same
        // way, from 1 x 2 to 2 x 4.
        Assert.Equal(12f, b.center.X, 3);
        Assert.Equal(0f, b.center.Y, 3);
        Assert.Equal(2f, b.width, 3);
        Assert.Equal(4f, b.height, 3);
        // The half size is (1, 2), which puts the corner at (12 + 1, 0 + 2). The edge itself
        // belongs to the box, and 0.01 beyond it does not.
        Assert.True(box.OverlapPoint(new Vector2(13, 2)));      // corner of the upright box
        Assert.False(box.OverlapPoint(new Vector2(13.01f, 2)));
    }

    /// <summary>
    /// The meaning of p1 and p2 depends on the kind: width and height for boxes and capsules, while
    /// a circle takes p1 as its radius and ignores p2.
    /// </summary>
    static Collider2D Make(World w, string kind, float x, float y, float p1, float p2)
    {
        var go = new GameObject(w, kind);
        go.transform.position = new Vector3(x, y, 0);
        switch (kind)
        {
            case "box": { var c = go.AddComponent<BoxCollider2D>(); c.size = new Vector2(p1, p2); return c; }
            case "circle": { var c = go.AddComponent<CircleCollider2D>(); c.radius = p1; return c; }
            case "hcap":
            case "vcap":
            {
                var c = go.AddComponent<CapsuleCollider2D>();
                c.size = new Vector2(p1, p2);
                // The direction comes from the kind and not from the longer side. A vertical
                // capsule of 2 x 1 is therefore possible; it has no straight part left and acts as
                // a circle of radius 1.
                c.direction = kind == "hcap" ? CapsuleDirection2D.Horizontal : CapsuleDirection2D.Vertical;
                return c;
            }
            // A mistyped kind in the test data fails here instead of testing a wrong shape.
            default: throw new ArgumentException(kind);
        }
    }
}
