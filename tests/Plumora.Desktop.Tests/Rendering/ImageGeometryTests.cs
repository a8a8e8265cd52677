/*
 * Pins down the arithmetic for sliced, partly filled and aspect-preserving images with small cases
 * that can be worked out by hand. Results are fractions of the rectangle or the picture from 0 to
 * 1, with v growing upwards. Sliced and RadialFan write into spans the caller supplies, and
 * RadialFan returns how many points it wrote.
 */
using System.Numerics;
using Plumora.Desktop.Rendering;

namespace Plumora.Desktop.Tests.Rendering;

public sealed class ImageGeometryTests
{
    [Fact]
    public void Sliced_corners_keep_their_size_and_the_middle_stretches()
    {
        Span<float> ru = stackalloc float[4], rv = stackalloc float[4], tu = stackalloc float[4], tv = stackalloc float[4];
        // The border is ordered left, bottom, right, top. On the rectangle that gives 20/400 =
        // 0.05 and 1 - 30/100 = 0.7; on the 80-pixel picture the same borders give 20/80 = 0.25
        // and 1 - 30/80 = 0.625.
        ImageGeometry.Sliced(400, 100, 80, 80, new Vector4(20, 10, 20, 30), ru, rv, tu, tv);
        Assert.Equal([0, 0.05f, 0.95f, 1], ru.ToArray());
        Assert.Equal([0, 0.1f, 0.7f, 1], rv.ToArray());
        Assert.Equal([0, 0.25f, 0.75f, 1], tu.ToArray());
        Assert.Equal([0, 0.125f, 0.625f, 1], tv.ToArray());
    }

    [Fact]
    public void Sliced_borders_shrink_together_when_the_rect_is_smaller_than_both()
    {
        Span<float> ru = stackalloc float[4], rv = stackalloc float[4], tu = stackalloc float[4], tv = stackalloc float[4];
        // Borders of 20 + 20 do not fit a width of 20, so both halve to 10 and the inner lines
        // meet at 10/20 = 0.5.
        ImageGeometry.Sliced(20, 100, 80, 80, new Vector4(20, 20, 20, 20), ru, rv, tu, tv);
        Assert.Equal(0.5f, ru[1], 5);
        Assert.Equal(0.5f, ru[2], 5);
        Assert.Equal(0.25f, tu[1], 5); // the picture still shows its whole border
    }

    [Theory]
    [InlineData(false, 0, 0.3f, 0f, 0f, 0.3f, 1f)]   // horizontal from the left
    [InlineData(false, 1, 0.3f, 0.7f, 0f, 1f, 1f)]   // horizontal from the right
    [InlineData(true, 0, 0.25f, 0f, 0f, 1f, 0.25f)]  // vertical from the bottom
    [InlineData(true, 1, 0.25f, 0f, 0.75f, 1f, 1f)]  // vertical from the top
    [InlineData(false, 0, 1.5f, 0f, 0f, 1f, 1f)]     // clamped
    public void Linear_fill_shows_the_part_nearest_its_origin(bool vertical, int origin, float amount, float u0, float v0, float u1, float v1)
    {
        // Origin 1 measures from the far edge: an amount of 0.3 starts at 1 - 0.3 = 0.7 and runs
        // to 1.
        var r = ImageGeometry.LinearFill(vertical, origin, amount);
        Assert.Equal((u0, v0, u1, v1), (r.U0, r.V0, r.U1, r.V1));
    }

    [Fact]
    public void Radial_fill_from_the_top_clockwise_passes_the_right_corners_in_order()
    {
        Span<Vector2> p = stackalloc Vector2[8];
        var n = ImageGeometry.RadialFan(0.5f, origin: 2, clockwise: true, p);
        // centre, top middle, top-right corner, bottom-right corner, bottom middle
        Assert.Equal(5, n);
        AssertNear(new(0.5f, 0.5f), p[0]);
        AssertNear(new(0.5f, 1f), p[1]);
        AssertNear(new(1f, 1f), p[2]);
        AssertNear(new(1f, 0f), p[3]);
        AssertNear(new(0.5f, 0f), p[4]);
    }

    [Fact]
    public void Radial_fill_counter_clockwise_from_the_bottom_goes_right_first()
    {
        Span<Vector2> p = stackalloc Vector2[8];
        // An eighth of a turn from the bottom middle ends exactly on the bottom-right corner, so
        // the fan is just centre, start and corner.
        var n = ImageGeometry.RadialFan(0.125f, origin: 0, clockwise: false, p);
        Assert.Equal(3, n);
        AssertNear(new(0.5f, 0f), p[1]);
        AssertNear(new(1f, 0f), p[2]);
        // An empty fill yields no points at all, not even the centre.
        Assert.Equal(0, ImageGeometry.RadialFan(0, 0, true, p));
    }

    [Fact]
    public void A_nearly_full_radial_fill_walks_all_four_corners()
    {
        Span<Vector2> p = stackalloc Vector2[8];
        // Centre, start, four corners and an end point just short of the start make 7, which fits
        // the span of 8.
        Assert.Equal(7, ImageGeometry.RadialFan(0.99f, origin: 0, clockwise: true, p));
    }

    [Theory]
    [InlineData(200, 100, 50, 50, 0.5f, 0.25f, 0f, 0.75f, 1f)]   // tall picture in a wide rect: centred columns
    [InlineData(100, 200, 50, 50, 0f, 0f, 0f, 1f, 0.5f)]         // pivot at the bottom: sits at the bottom
    public void Preserve_aspect_keeps_the_picture_proportions(float rw, float rh, float sw, float sh, float pivot, float u0, float v0, float u1, float v1)
    {
        // The picture grows until the tighter side fits: 50 × 50 in 200 × 100 becomes 100 × 100,
        // half the width. The pivot shares out the spare half, so 0.5 leaves a quarter on either
        // side.
        var r = ImageGeometry.PreserveAspect(rw, rh, sw, sh, new Vector2(pivot, pivot));
        Assert.Equal((u0, v0, u1, v1), (r.U0, r.V0, r.U1, r.V1));
    }

    static void AssertNear(Vector2 expected, Vector2 actual)
        => Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
