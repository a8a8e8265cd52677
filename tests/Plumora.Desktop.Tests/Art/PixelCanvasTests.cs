/*
 * Checks the drawing surface under the art: how PixelCanvas covers, blends, strokes, exports and
 * halves, and the gradients and shape distances it paints with. Shapes answer with a signed
 * distance, negative inside, which the canvas turns into coverage at each pixel's centre. Expected
 * values are worked out by hand or from the distance itself, so a change to the edge rule shows up
 * here. Canvases may draw their memory from ArtBuffers, a shared store switched on by Keep and off
 * by Release, so a test that turns it on must turn it off again.
 */
using Plumora.Desktop.Art;
using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Tests.Art;

public sealed class PixelCanvasTests
{
    [Fact]
    public void Shapes_get_soft_one_pixel_edges()
    {
        var c = new PixelCanvas(20, 20);
        c.Fill(new Circle(10, 10, 5.5f), ArtColor.Hex(0xFF0000));
        Assert.Equal(1f, c.Get(10, 10).A, 3);
        Assert.Equal(0f, c.Get(1, 1).A, 3);
        // The pixel the outline crosses is partly covered.
        var edge = c.Get(15, 10).A; // its centre (15.5, 10.5) lies on the outline
        // That centre is about 5.52 from the circle's centre, 0.02 beyond the radius, so coverage
        // should be near a half; the range leaves room for the exact edge rule.
        Assert.InRange(edge, 0.2f, 0.8f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_canvas_is_transparent_even_on_memory_an_old_picture_left_behind(bool kept)
    {
        // Large canvases, as the art paints them, filled opaque and given back, so their memory comes round again.
        const int side = 300;
        // Reaches one pixel past each side, so the soft edge falls outside the canvas and every
        // pixel inside is fully opaque.
        var all = new RoundedRect(-1, -1, side + 2, side + 2, 0);
        if (kept) ArtBuffers.Keep();
        try
        {
            for (int round = 0; round < 3; round++)
            {
                for (int i = 0; i < 8; i++)
                {
                    // Disposed at the end of each pass, which lets the next canvas receive the
                    // same memory with the old magenta still in it.
                    using var old = new PixelCanvas(side, side);
                    old.Fill(all, ArtColor.Hex(0xFF00FF));
                    _ = old.ToRgba8();
                }
                using var fresh = new PixelCanvas(side, side);
                Assert.All(fresh.ToRgba8(), b => Assert.Equal(0, b));
            }
        }
        finally
        {
            // Runs even when an assertion fails, so kept buffers do not leak into other tests.
            if (kept) ArtBuffers.Release();
        }
    }

    [Fact]
    public void A_canvas_given_back_refuses_use_rather_than_touch_memory_it_no_longer_owns()
    {
        var c = new PixelCanvas(16, 16);
        c.Dispose();
        c.Dispose(); // twice is harmless
        Assert.Throws<ObjectDisposedException>(() => c.Fill(new Circle(8, 8, 4), ArtColor.Black));
        Assert.Throws<ObjectDisposedException>(() => c.Get(1, 1));
        Assert.Throws<ObjectDisposedException>(() => c.ToRgba8());
        // Here the target is live and the source is the one given back, so DrawOver has to check
        // its argument as well as itself.
        Assert.Throws<ObjectDisposedException>(() => new PixelCanvas(8, 8).DrawOver(c, 0, 0));
    }

    [Fact]
    public void Layers_blend_in_straight_alpha_colours()
    {
        var c = new PixelCanvas(4, 4);
        var all = new RoundedRect(-1, -1, 6, 6, 0);
        c.Fill(all, ArtColor.Hex(0x0000FF));
        // Half red over opaque blue gives red 1 x 0.5 and blue 1 x (1 - 0.5), while alpha is 0.5 +
        // 1 x 0.5 = 1.
        c.Fill(all, ArtColor.Hex(0xFF0000, 0.5f));
        var p = c.Get(1, 1);
        Assert.Equal((0.5f, 0f, 0.5f, 1f), (p.R, p.G, p.B, p.A));
    }

    [Fact]
    public void Stroke_stays_inside_the_edge()
    {
        var c = new PixelCanvas(30, 30);
        var box = new RoundedRect(5, 5, 20, 20, 0);
        // The band is 3 wide and lies inward from the outline, so on the left side it covers x
        // from 5 to 8.
        c.Stroke(box, 3, ArtColor.Black);
        Assert.Equal(1f, c.Get(6, 15).A, 3);   // within the band
        Assert.Equal(0f, c.Get(15, 15).A, 3);  // the middle stays empty
        Assert.Equal(0f, c.Get(3, 15).A, 3);   // nothing outside
    }

    [Fact]
    public void Transparent_pixels_next_to_paint_take_its_colour_so_filtering_has_no_dark_fringe()
    {
        var c = new PixelCanvas(8, 8);
        c.Fill(new RoundedRect(0, 0, 4, 8, 0), ArtColor.Hex(0x20C040));
        var bytes = c.ToRgba8();
        // Four bytes a pixel in the order red, green, blue, alpha, row by row: (4, 3) starts at (3
        // x 8 + 4) x 4 = 112.
        int Index(int x, int y) => (y * 8 + x) * 4;
        var i = Index(4, 3); // first empty column
        Assert.Equal(0, bytes[i + 3]);
        Assert.Equal((0x20, 0xC0, 0x40), (bytes[i], bytes[i + 1], bytes[i + 2]));
        Assert.Equal(255, bytes[Index(1, 3) + 3]);
    }

    [Fact]
    public void Gradients_run_between_their_stops()
    {
        var g = LinearGradient.Vertical(0, 100, ArtColor.Black, ArtColor.White);
        Assert.Equal(0f, g.At(3, 0).R, 3);
        Assert.Equal(0.5f, g.At(3, 50).R, 3);
        // Position 150 is past the last stop, where the end colour must hold rather than run on.
        Assert.Equal(1f, g.At(3, 150).R, 3);
        var r = new RadialGradient(0, 0, 10, GradientStops.Of(ArtColor.White, ArtColor.Black));
        Assert.True(r.At(1, 0).R > r.At(8, 0).R);
    }

    [Fact]
    public void Polygon_distance_is_negative_inside_and_positive_outside()
    {
        var star = Polygon.Star(50, 50, 40, 20);
        Assert.True(star.Distance(50, 50) < 0);
        Assert.True(star.Distance(50, 12) < 0);    // inside the top tip
        Assert.True(star.Distance(5, 5) > 0);
        // The point is 10 to the right of the edge at x = 10; in the next line it is 2 inside an
        // ellipse that reaches 4 downwards.
        Assert.Equal(10f, new RoundedRect(0, 0, 10, 10, 0).Distance(20, 5), 3);
        Assert.Equal(-2f, new Ellipse(0, 0, 10, 4).Distance(0, 2), 2);
    }

    [Fact]
    public void Big_shapes_painted_tile_by_tile_come_out_exactly_as_their_edges_say_pixel_by_pixel()
    {
        // Tiles far from an edge are settled by one distance; every pixel must still match its own coverage.
        Shape shape = new Ellipse(150, 90, 140, 40).Rotate(25, 150, 90).SmoothUnion(new Circle(60, 150, 45), 20).Subtract(new Circle(170, 80, 20));
        // Three ways of painting the same shape, each compared below with a formula on the plain
        // distance.
        var fill = new PixelCanvas(300, 200);
        fill.Fill(shape, ArtColor.White);
        var soft = new PixelCanvas(300, 200);
        soft.FillSoft(shape, ArtColor.White, 12);
        var stroke = new PixelCanvas(300, 200);
        stroke.Stroke(shape, 6, ArtColor.White);
        for (int y = 0; y < 200; y++)
            for (int x = 0; x < 300; x++)
            {
                var d = shape.Distance(x + 0.5f, y + 0.5f);
                Assert.Equal(PixelCanvas.EdgeCoverage(d), fill.Get(x, y).A, 4);
                // The soft edge is 12 wide and centred on the outline: t is 1 at 6 inside, 0.5 on
                // the line and 0 at 6 outside, then smoothed. At 3 inside, t = 0.75 gives 0.84.
                var t = Math.Clamp(0.5f - d / 12f, 0f, 1f);
                Assert.Equal(t * t * (3 - 2 * t), soft.Get(x, y).A, 4);
                // A stroke is the shape less the same shape drawn in by 6. At 3 inside, only the
                // outer one covers the pixel, so it is painted; at 10 inside both do, and it stays
                // clear.
                Assert.Equal(PixelCanvas.EdgeCoverage(d) * (1 - PixelCanvas.EdgeCoverage(d + 6)), stroke.Get(x, y).A, 4);
            }
    }

    [Fact]
    public void Halving_averages_each_two_by_two_block_in_premultiplied_colour_and_rounds_odd_sides_up()
    {
        var c = new PixelCanvas(5, 3);
        // Left half opaque red, right of x = 1 nothing: the block over x 0..1 is half covered.
        c.Fill(new RoundedRect(-1, -1, 2, 5, 0), ArtColor.Hex(0xFF0000));
        // Sides of 5 and 3 become 3 and 2. In the first block two pixels are opaque red and two
        // empty: premultiplied they average to red 0.5 and alpha 0.5, and dividing by alpha brings
        // red back to 1.
        var half = c.Halved();
        Assert.Equal((3, 2), (half.Width, half.Height));
        var p = half.Get(0, 0);
        // Straight colour stays pure red (no dark fringe), coverage halves.
        Assert.Equal((1f, 0f, 0f, 0.5f), (p.R, p.G, p.B, p.A));
        Assert.Equal(0f, half.Get(2, 1).A);
    }
}
