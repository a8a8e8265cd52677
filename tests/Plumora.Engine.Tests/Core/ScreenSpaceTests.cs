/*
 * Checks the two mappings between screen pixels and scene positions: the camera's, between pixels
 * and world units, and the canvas's, from reference units to pixels. Both have their origin at the
 * bottom left of the view, with y up. Every test builds a fresh world and sets its ScreenSize
 * first, since camera and canvas take their scale from it. CanvasIn and Child build the UI for the
 * canvas tests, and Near compares the results.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;

namespace Plumora.Engine.Tests.Core;

public class ScreenSpaceTests
{
    /// <summary>
    /// Compares x and y and ignores z. A NaN coordinate fails too, because NaN is not less than the
    /// tolerance.
    /// </summary>
    static void Near(Vector2 expected, Vector3 actual, float eps = 1e-3f)
        => Assert.True(Vector2.Distance(expected, new Vector2(actual.X, actual.Y)) < eps, $"expected {expected}, got {actual}");

    /// <summary>
    /// The orthographic size 10 is half the view's height, so half its width is 10 * 540 / 960 =
    /// 5.625. In the last row, pixel 135 is a quarter of the way across: 2 - 5.625 / 2 = -0.8125.
    /// Pixel 720 is three quarters up: 3 + 10 / 2 = 8.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, -5.625f, -10)]
    [InlineData(540, 960, 0, 0, 5.625f, 10)]
    [InlineData(270, 480, 0, 0, 0, 0)]
    [InlineData(270, 480, 2, 3, 2, 3)]
    [InlineData(135, 720, 2, 3, -0.8125f, 8)]
    public void Camera_maps_screen_pixels_with_origin_bottom_left_to_world_and_back(float sx, float sy, float camX, float camY, float wx, float wy)
    {
        var w = TestWorld.New();
        w.ScreenSize = new Vector2(540, 960);
        var cam = new GameObject(w, "cam").AddComponent<Camera>();
        cam.orthographicSize = 10;
        cam.transform.position = new Vector3(camX, camY, -10);

        var world = cam.ScreenToWorldPoint(new Vector3(sx, sy, 12));
        Near(new Vector2(wx, wy), world);
        // The z passed in is a distance from the camera: -10 + 12 = 2.
        Assert.Equal(2f, world.Z, 4);
        Near(new Vector2(sx, sy), cam.WorldToScreenPoint(world));
        // The corner rows make this hold for points on the very edge of the view.
        Assert.True(cam.ViewRect.Contains(new Vector2(wx, wy)));
    }

    [Fact]
    public void Camera_with_no_view_yields_finite_points()
    {
        // A zero view size puts a zero in the divisions behind both mappings; the results may be
        // any value but not infinity or NaN.
        var w = TestWorld.New();
        w.ScreenSize = Vector2.Zero;
        var cam = new GameObject(w, "cam").AddComponent<Camera>();
        var p = cam.ScreenToWorldPoint(new Vector3(10, 10, 0));
        var s = cam.WorldToScreenPoint(new Vector3(1, 1, 0));
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(s.X) && float.IsFinite(s.Y));
    }

    static (World, Canvas) CanvasIn(Vector2 view)
    {
        var w = TestWorld.New();
        w.ScreenSize = view;
        var canvas = new GameObject(w, "HUD", ui: true).AddComponent<Canvas>();
        return (w, canvas);
    }

    static RectTransform Child(World w, Transform parent, Vector2 anchor, Vector2 pivot, Vector2 anchored, Vector2 size)
    {
        var rt = (RectTransform)GameObject.Create(w, "ui", parent, ui: true).transform;
        // The same anchor serves as minimum and maximum, so the size is fixed and doesn't stretch
        // with the parent.
        rt.Set(anchor, anchor, pivot, anchored, size);
        return rt;
    }

    // Anchor = pivot corner, offsets in reference units (1080 x 1920); positions are pixels of a 540 x 960 view.
    [Theory]
    [InlineData(1f, 1f, -20f, -30f, 530f, 945f)]
    [InlineData(0f, 0f, 20f, 30f, 10f, 15f)]
    [InlineData(0f, 1f, 20f, -30f, 10f, 945f)]
    [InlineData(1f, 0f, -20f, 30f, 530f, 15f)]
    [InlineData(0.5f, 1f, 0f, -60f, 270f, 930f)]
    [InlineData(0.5f, 0.5f, 0f, 0f, 270f, 480f)]
    public void Canvas_anchors_place_ui_at_the_right_screen_pixels(float ax, float ay, float ox, float oy, float px, float py)
    {
        var (w, canvas) = CanvasIn(new Vector2(540, 960));
        Assert.Equal(0.5f, canvas.scaleFactor);
        var a = new Vector2(ax, ay);
        var rt = Child(w, canvas.transform, a, a, new Vector2(ox, oy), new Vector2(100, 50));
        // For the first row, offsets halve to -10 and -15, giving 540 - 10 = 530 and 960 - 15 =
        // 945.
        Near(new Vector2(px, py), rt.position);
        // The tested point is the rectangle's centre: 100 x 50 units are 50 x 25 pixels, and (0.5
        // - pivot) of that leads from the pivot to the middle.
        Assert.True(rt.ContainsWorldPoint(new Vector2(px, py) + (new Vector2(0.5f) - a) * new Vector2(50, 25)));
    }

    [Fact]
    public void A_rectangle_scaled_to_nothing_covers_no_point_not_even_its_centre()
    {
        var (w, canvas) = CanvasIn(new Vector2(540, 960));
        var half = new Vector2(0.5f);
        var rt = Child(w, canvas.transform, half, half, Vector2.Zero, new Vector2(200, 200));
        rt.localScale = Vector3.Zero;
        Assert.False(rt.ContainsWorldPoint(new Vector2(270, 480)));
        Assert.False(rt.ContainsWorldPoint(new Vector2(10, 10)));
        // Restoring a scale shows that the misses came from the zero scale and left no lasting
        // state.
        rt.localScale = new Vector3(0.5f, 0.5f, 1);
        Assert.True(rt.ContainsWorldPoint(new Vector2(270, 480)));
    }

    [Fact]
    public void Canvas_covers_the_view_and_a_resize_lays_everything_out_again()
    {
        var (w, canvas) = CanvasIn(new Vector2(540, 960));
        var full = (RectTransform)GameObject.Create(w, "full", canvas.transform, ui: true).transform;
        full.Stretch();
        var corner = Child(w, canvas.transform, Vector2.One, Vector2.One, new Vector2(-20, -30), new Vector2(100, 50));
        var panel = Child(w, canvas.transform, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(400, 400));
        var inner = Child(w, panel, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(10, 10));

        Span<Vector3> c = stackalloc Vector3[4];
        full.GetWorldCorners(c);
        // Corner 0 is the bottom left and corner 2 the top right.
        Near(Vector2.Zero, c[0]);
        Near(new Vector2(540, 960), c[2]);
        // The rect stays in reference units, 540 / 0.5 by 960 / 0.5, while the corners above are
        // in pixels.
        Assert.Equal(new Vector2(1080, 1920), full.rect.size());
        // The panel is 200 pixels wide and centred at (270, 480), so its bottom-left corner is
        // (170, 380).
        Near(new Vector2(170, 380), inner.position);

        w.ScreenSize = new Vector2(720, 1280);
        Assert.Equal(2f / 3f, canvas.scaleFactor, 5);
        // No Step comes between the resize and this read, so the new layout must be visible at
        // once.
        full.GetWorldCorners(c);
        Near(new Vector2(720, 1280), c[2]);
        Near(new Vector2(720 - 20 * 2f / 3f, 1280 - 30 * 2f / 3f), corner.position);
        Near(new Vector2(360 - 400 / 3f, 640 - 400 / 3f), inner.position);

        // A minimised window reports no view; the layout keeps its last good size.
        w.ScreenSize = Vector2.Zero;
        // A whole frame runs with the empty view, so the frame's own layout work must keep the old
        // size too.
        w.Step(0.01f);
        Near(new Vector2(720 - 20 * 2f / 3f, 1280 - 30 * 2f / 3f), corner.position);
    }
}

/// <summary>
/// Gives a Rect's width and height as one vector, so a test can compare both in a single assertion.
/// </summary>
static class RectSize
{
    public static Vector2 size(this Rect r) => new(r.width, r.height);
}
