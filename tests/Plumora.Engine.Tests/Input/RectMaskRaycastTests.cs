/*
 * UI hit testing is checked against RectMask2D: an element can be reached only where the masks
 * around it let it show. Scene builds overlapping panels with one mask nested in another, and the
 * tests raycast at offsets from the centre or press there. A clipped hit must fall through to
 * whatever lies beneath.
 */
using System.Numerics;
using Plumora.Engine.UI;

namespace Plumora.Engine.Tests.Input;

public class RectMaskRaycastTests
{
    static readonly Vector2 Center = new(540, 960);

    /// <summary>
    /// A backdrop; a 400 x 200 masked viewport with a tall row in it; inside the viewport a second
    /// mask reaching from 50 below the centre to 350 above it, holding a tall cell.
    /// </summary>
    static (PointerScene scene, RectMask2D outer, RectMask2D inner) Scene()
    {
        var s = new PointerScene();
        s.Panel("back", Center, new Vector2(800, 800));
        var viewport = s.Panel("viewport", Center, new Vector2(400, 200), log: false);
        var outer = viewport.gameObject.AddComponent<RectMask2D>();
        // The row reaches 300 above and below the centre, but the viewport shows 100 of that each
        // way.
        s.Panel("row", Center + new Vector2(-100, 0), new Vector2(150, 600), viewport.transform);
        var innerView = s.Panel("inner", Center + new Vector2(100, 150), new Vector2(150, 400), viewport.transform, log: false);
        // The inner view is no raycast target, so a point that misses the cell falls to the
        // viewport and not to this image.
        innerView.raycastTarget = false;
        var inner = innerView.gameObject.AddComponent<RectMask2D>();
        s.Panel("cell", Center + new Vector2(100, 100), new Vector2(100, 400), innerView.transform);
        return (s, outer, inner);
    }

    /// <summary>
    /// Offsets are from the centre, y upwards. The masks overlap from -50 to 100, and the cell
    /// spans -100 to 300. At 150 the outer mask clips the cell and the viewport, leaving the
    /// backdrop; at -75 the inner mask clips the cell, leaving the viewport.
    /// </summary>
    public static TheoryData<string, float, float, string> Points() => new()
    {
        { "inside the viewport", -100, 0, "row" },
        { "row above the viewport", -100, 200, "back" },
        { "row below the viewport", -100, -250, "back" },
        { "inside both masks", 100, 50, "cell" },
        { "inside the inner mask only", 100, 150, "back" },
        { "inside the outer mask only", 100, -75, "viewport" },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Masks_clip_what_the_pointer_can_reach_and_nested_masks_intersect(string where, float dx, float dy, string expected)
    {
        var (s, _, _) = Scene();
        // A miss gives null, which fails the comparison, and the case's description is shown as
        // the message.
        Assert.True(expected == s.World.Events.RaycastUI(Center + new Vector2(dx, dy))?.name, where);
    }

    [Fact]
    public void A_disabled_or_inactive_mask_clips_nothing()
    {
        var (s, outer, inner) = Scene();
        // Inside the row but 100 above the viewport's edge, so an active outer mask would hide it.
        var rowAbove = Center + new Vector2(-100, 200);
        outer.enabled = false;
        Assert.Equal("row", s.World.Events.RaycastUI(rowAbove)?.name);
        // The outer mask is still disabled, and the row is not a child of the inner view, so the
        // result stays the same.
        inner.gameObject.SetActive(false);
        Assert.Equal("row", s.World.Events.RaycastUI(rowAbove)?.name);
    }

    [Fact]
    public void Pressing_the_clipped_part_of_a_row_presses_what_is_beneath()
    {
        var (s, _, _) = Scene();
        // The same rule through the full press path: the whole click goes to the backdrop, and the
        // row hears nothing until the pointer enters its visible part.
        s.MoveTo(Center + new Vector2(-100, 200));
        s.Press();
        s.Release();
        Assert.Equal(new[] { "back.PointerDown", "back.PointerUp", "back.Click" }, s.Take());
        s.MoveTo(Center + new Vector2(-100, 0));
        s.Press();
        Assert.Equal(new[] { "row.PointerDown" }, s.Take());
    }
}
