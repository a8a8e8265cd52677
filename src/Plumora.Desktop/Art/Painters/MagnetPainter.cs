using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>A red horseshoe magnet with silver poles, tipped over a little, with two pull marks.</summary>
public static class MagnetPainter
{
    public static void Paint(PixelCanvas c, PaintRequest r)
    {
        float w = c.Width, h = c.Height, s = r.Short;
        float cx = w * 0.5f, cy = h * 0.44f;
        const float tilt = -30f;
        PaintMagnet(c, cx, cy, s, tilt);

        // Pull marks below the poles.
        var legLength = s * 0.24f;
        var rad = tilt * MathF.PI / 180f;
        float px = cx + MathF.Sin(-rad) * (legLength + s * 0.24f), py = cy + MathF.Cos(rad) * (legLength + s * 0.2f);
        foreach (var k in new[] { 0f, 1f })
        {
            var arc = new Circle(px, py - s * 0.1f, s * (0.1f + k * 0.07f)).Ring(s * 0.025f)
                .Intersect(HalfPlane.Below(py - s * 0.08f)).Rotate(tilt, px, py);
            c.Fill(arc, ArtColor.Hex(0xFFE26A, 0.9f - k * 0.35f));
        }
    }

    /// <summary>
    /// The magnet alone, its arch round (cx, cy) and its poles pointing down before the tilt;
    /// <paramref name="s"/> is the side of the square it fills (about two thirds of it is magnet).
    /// </summary>
    public static void PaintMagnet(PixelCanvas c, float cx, float cy, float s, float tilt)
    {
        var outline = MathF.Max(1f, s * 0.03f);
        float outer = s * 0.33f, inner = s * 0.15f, legLength = s * 0.24f;

        Shape Tilt(Shape x) => x.Rotate(tilt, cx, cy);
        var arch = new Circle(cx, cy, (outer + inner) / 2).Ring(outer - inner).Intersect(HalfPlane.Above(cy));
        var legs = new RoundedRect(cx - outer, cy - 1, outer - inner, legLength, 0).Union(new RoundedRect(cx + inner, cy - 1, outer - inner, legLength, 0));
        var poles = new RoundedRect(cx - outer, cy + legLength - s * 0.02f, outer - inner, s * 0.13f, s * 0.02f)
            .Union(new RoundedRect(cx + inner, cy + legLength - s * 0.02f, outer - inner, s * 0.13f, s * 0.02f));
        var red = Tilt(arch.Union(legs));
        var silver = Tilt(poles);
        var all = red.Union(silver);

        c.FillSoft(all.Offset(s * 0.02f, s * 0.04f), ArtColor.Hex(0x40100A, 0.35f), s * 0.04f);
        c.Fill(all.Grow(outline), ArtColor.Hex(0x6A0E0E));
        c.Fill(red, new LinearGradient(cx - outer, cy - outer, cx + outer, cy + outer, new GradientStops(
            (0, ArtColor.Hex(0xFF7A6A)), (0.45f, ArtColor.Hex(0xE8282A)), (1, ArtColor.Hex(0xA8141C)))));
        c.Fill(silver, new LinearGradient(cx - outer, cy, cx + outer, cy + outer, new GradientStops(
            (0, ArtColor.Hex(0xFFFFFF)), (0.5f, ArtColor.Hex(0xC4CCD6)), (1, ArtColor.Hex(0x7A8490)))));
        // A shine running along the arch.
        var shine = new Circle(cx, cy, outer - (outer - inner) * 0.3f).Ring((outer - inner) * 0.18f)
            .Intersect(HalfPlane.Above(cy - s * 0.02f)).Intersect(HalfPlane.LeftOf(cx + inner * 0.3f));
        c.Fill(Tilt(shine), ArtColor.White.WithAlpha(0.55f));
        c.Fill(Tilt(new RoundedRect(cx - outer + (outer - inner) * 0.22f, cy, (outer - inner) * 0.18f, legLength * 0.8f, (outer - inner) * 0.09f)), ArtColor.White.WithAlpha(0.45f));
    }
}
