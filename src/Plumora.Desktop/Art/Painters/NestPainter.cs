using System.Numerics;
using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>
/// A woven twig nest seen a little from the front: a deep bowl of crossing straws under a thick
/// twig rim, with the dark hollow showing at the top. Also the warm glowing rim drawn behind a
/// nest that holds an egg.
/// </summary>
public static class NestPainter
{
    /// <summary>The nest picture's size in units (2.8 × 1.5): the outline's frame uses the same shape.</summary>
    const float RimY = 0.3f, RimRx = 1.3f, RimRy = 0.32f, BowlRy = 0.98f;

    static readonly ArtColor Straw = ArtColor.Hex(0xC98E4E);
    static readonly ArtColor StrawLight = ArtColor.Hex(0xE8B676);
    static readonly ArtColor StrawDark = ArtColor.Hex(0x8A5A2E);
    static readonly ArtColor Line = ArtColor.Hex(0x5A3618);

    /// <summary>The whole nest: rim and bowl.</summary>
    public static Shape Silhouette(UnitFrame f)
        => new Ellipse(f.X(0), f.Y(RimY), f.L(RimRx), f.L(RimRy))
            .Union(new Ellipse(f.X(0), f.Y(RimY), f.L(RimRx * 0.97f), f.L(BowlRy)).Intersect(HalfPlane.Below(f.Y(RimY))));

    public static void Paint(PixelCanvas c, PaintRequest r)
    {
        var f = UnitFrame.AtPivot(c, r.PixelsPerUnit, 0.5f, 0.5f);
        var outline = MathF.Max(1f, f.L(0.04f));
        var nest = Silhouette(f);
        var bowl = new Ellipse(f.X(0), f.Y(RimY), f.L(RimRx * 0.97f), f.L(BowlRy)).Intersect(HalfPlane.Below(f.Y(RimY + 0.05f)));

        c.Fill(nest, LinearGradient.Vertical(f.Y(RimY + RimRy), f.Y(RimY - BowlRy), Straw, StrawDark));
        Weave(c, f, bowl.Grow(-outline), 31, 70);
        c.InnerShadow(bowl, -f.L(0.05f), -f.L(0.1f), f.L(0.25f), StrawDark.Darker(0.4f).WithAlpha(0.55f));

        // The hollow, shaded deepest at the back.
        var hollow = new Ellipse(f.X(0), f.Y(RimY + 0.03f), f.L(RimRx * 0.78f), f.L(RimRy * 0.62f));
        c.Fill(hollow, LinearGradient.Vertical(f.Y(RimY + 0.25f), f.Y(RimY - 0.18f), ArtColor.Hex(0x2E1A0A), ArtColor.Hex(0x6A4220)));
        // The rim: a fat twisted ring of twigs around the hollow.
        var rim = new Ellipse(f.X(0), f.Y(RimY), f.L(RimRx), f.L(RimRy)).Subtract(hollow);
        c.Fill(rim, LinearGradient.Vertical(f.Y(RimY + RimRy), f.Y(RimY - RimRy), StrawLight, Straw));
        Weave(c, f, rim.Grow(-outline * 0.5f), 57, 46, steep: true);
        c.Stroke(hollow, outline * 0.8f, Line.WithAlpha(0.7f));
        c.Stroke(nest, outline, Line);
        Twigs(c, f, outline);
        c.FillSoft(new Ellipse(f.X(-0.6f), f.Y(RimY + 0.18f), f.L(0.35f), f.L(0.06f)), ArtColor.White.WithAlpha(0.35f), f.L(0.06f));
    }

    /// <summary>Crossing straws of several shades inside <paramref name="area"/>.</summary>
    static void Weave(PixelCanvas c, UnitFrame f, Shape area, int seed, int count, bool steep = false)
    {
        var rng = ArtNoise.Scatter(seed);
        var b = area.Bounds;
        for (int i = 0; i < count; i++)
        {
            float x = b.MinX + (float)rng.NextDouble() * (b.MaxX - b.MinX);
            float y = b.MinY + (float)rng.NextDouble() * (b.MaxY - b.MinY);
            var angle = ((float)rng.NextDouble() - 0.5f) * (steep ? 1.6f : 0.9f) + (i % 2 == 0 ? 0.25f : -0.25f);
            var half = f.L(0.18f + 0.22f * (float)rng.NextDouble());
            var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * half;
            var bend = new Vector2(-d.Y, d.X) * 0.15f;
            var straw = Polyline.Curve(f.L(0.022f + 0.015f * (float)rng.NextDouble()), new Vector2(x, y) - d, new Vector2(x, y) + bend, new Vector2(x, y) + d, 5);
            var tone = (float)rng.NextDouble();
            var col = tone < 0.35f ? StrawDark : tone < 0.75f ? StrawLight : ArtColor.Hex(0xF5D092);
            c.Fill(straw.Offset(0, f.L(0.015f)).Intersect(area), Line.WithAlpha(0.35f));
            c.Fill(straw.Intersect(area), col);
        }
    }

    /// <summary>A few twig ends poking out of the weave.</summary>
    static void Twigs(PixelCanvas c, UnitFrame f, float outline)
    {
        (float X0, float Y0, float X1, float Y1)[] twigs =
        [
            (-1.15f, 0.28f, -1.38f, 0.42f), (1.12f, 0.22f, 1.36f, 0.3f), (-0.9f, -0.3f, -1.16f, -0.4f),
            (0.95f, -0.25f, 1.2f, -0.22f), (0.3f, 0.55f, 0.42f, 0.7f),
        ];
        foreach (var (x0, y0, x1, y1) in twigs)
        {
            var twig = new Segment(f.P(x0, y0), f.P(x1, y1), f.L(0.035f), f.L(0.02f));
            c.Fill(twig.Grow(outline * 0.7f), Line);
            c.Fill(twig, StrawDark.Lighter(0.15f));
        }
    }

    /// <summary>A warm glow hugging the nest's outline, clear inside, for the nest with an egg in it.</summary>
    public static void PaintOutline(PixelCanvas c, PaintRequest r)
    {
        var f = UnitFrame.AtPivot(c, r.PixelsPerUnit, 0.5f, 0.5f);
        var nest = Silhouette(f);
        var glow = ArtColor.Hex(0xFFC43A);
        var band = nest.Grow(f.L(0.1f)).Subtract(nest.Grow(-f.L(0.04f)));
        c.FillSoft(nest.Grow(f.L(0.12f)).Subtract(nest), glow.WithAlpha(0.7f), f.L(0.12f));
        c.Fill(band, glow.WithAlpha(0.9f));
        c.Fill(nest.Grow(f.L(0.05f)).Ring(f.L(0.035f)), ArtColor.Hex(0xFFF6C8));
    }
}
