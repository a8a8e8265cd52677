using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>The auto merger: a magnet above two eggs that lean in towards each other as it draws them together.</summary>
public static class AutoMergeIconPainter
{
    public static void Paint(PixelCanvas c, PaintRequest r)
    {
        var f = IconInk.Frame(c, r);
        var line = ArtStyle.Outline(r.Short);
        foreach (var side in new[] { -1f, 1f })
        {
            float ex = side * 0.22f, ey = -0.25f;
            var egg = EggPainter.Shape(f.X(ex), f.Y(ey), f.L(0.25f), f.L(0.33f)).Rotate(-side * 16f, f.X(ex), f.Y(ey));
            IconInk.DropShadow(c, egg, r.Short);
            IconInk.Body(c, egg, IconInk.Lit(egg.Bounds, 0xFFFFFF, 0xFFF2D6, 0xE6C08A), ArtColor.Hex(0x8A5A2A), line * 0.8f);
            foreach (var (sx, sy, sr) in new[] { (0.03f, 0.02f, 0.022f), (-0.04f, -0.06f, 0.018f), (0.05f, -0.09f, 0.015f) })
                c.Fill(new Circle(f.X(ex + sx * side), f.Y(ey + sy), f.L(sr)).Intersect(egg), ArtColor.Hex(0xB98A55, 0.75f));
            c.FillSoft(new Ellipse(f.X(ex - 0.05f), f.Y(ey + 0.06f), f.L(0.028f), f.L(0.045f)), ArtColor.White.WithAlpha(0.9f), f.L(0.02f));
            // Streaks behind each egg: both are on their way to the middle.
            foreach (var (y, from) in new[] { (ey + 0.05f, 0.47f), (ey - 0.07f, 0.45f) })
            {
                var streak = new Segment(f.P(side * from, y), f.P(side * 0.38f, y), f.L(0.014f), f.L(0.026f));
                c.Fill(streak.Grow(line * 0.4f), ArtColor.Hex(0x2A78C0));
                c.Fill(streak, ArtColor.Hex(0x9AD8FF));
            }
        }
        // Pull marks fanning down from the poles.
        foreach (var (rr, alpha) in new[] { (0.06f, 1f), (0.12f, 0.75f) })
        {
            var arc = new Circle(f.X(0), f.Y(0.1f), f.L(rr)).Ring(f.L(0.028f)).Intersect(HalfPlane.Below(f.Y(0.06f)));
            c.Fill(arc.Grow(line * 0.4f), ArtColor.Hex(0xB86A06, alpha));
            c.Fill(arc, ArtColor.Hex(0xFFE26A, alpha));
        }
        MagnetPainter.PaintMagnet(c, f.X(0), f.Y(0.29f), f.L(0.52f), 0f);
    }
}
