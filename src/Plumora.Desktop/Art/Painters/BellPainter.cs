/*
 * Paints a tilted bell from simple shapes, back to front. Paint builds the parts upright and turns
 * them through one local helper, so they stay joined, while RingMarks draws its arcs unturned
 * beneath them. Later fills hide the edges of earlier ones, so the order of the calls shapes the
 * picture.
 */
using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>A golden alarm bell swinging to one side, its clapper showing and ring marks either side.</summary>
public static class BellPainter
{
    const float Swing = 14f;
    static readonly ArtColor Line = ArtColor.Hex(0x6A3400);

    public static void Paint(PixelCanvas c, PaintRequest r)
    {
        var f = IconInk.Frame(c, r);
        var line = ArtStyle.Outline(r.Short);
        float px = f.X(0), py = f.Y(0.38f);
        // The pivot at y 0.38 lies inside the knob, so the bell hangs from its top and the clapper
        // travels furthest.
        Shape Swung(Shape s) => s.Rotate(Swing, px, py);

        var dome = new Circle(f.X(0), f.Y(0.1f), f.L(0.2f));
        var skirt = new Polygon(f.P(-0.2f, 0.1f), f.P(0.2f, 0.1f), f.P(0.33f, -0.2f), f.P(-0.33f, -0.2f));
        var body = Swung(dome.SmoothUnion(skirt, f.L(0.08f)));
        // The capsule is placed by its top edge and extends downwards, covering y -0.17 to -0.28
        // before the turn. The clapper reaches -0.375, so its lower part shows.
        var lip = Swung(RoundedRect.Capsule(f.X(-0.38f), f.Y(-0.17f), f.L(0.76f), f.L(0.11f)));
        var knob = Swung(new Circle(f.X(0), f.Y(0.34f), f.L(0.055f)));
        var clapper = Swung(new Circle(f.X(0), f.Y(-0.3f), f.L(0.075f)));
        var bell = body.Union(lip).Union(knob);

        RingMarks(c, f, line);
        IconInk.DropShadow(c, bell.Union(clapper), r.Short);
        IconInk.Body(c, clapper, IconInk.Lit(clapper.Bounds, 0xFFE680, 0xE8A020, 0xA86A08), Line, line * 0.8f);
        c.Fill(bell.Grow(line), Line);
        // Knob and body share a gradient measured over the whole bell, so the shading runs on
        // across their joint.
        var gold = IconInk.Lit(bell.Bounds, 0xFFFBD0, 0xFFDC3A, 0xE89A10);
        c.Fill(knob, gold);
        c.Fill(body, gold);
        c.Fill(lip.Grow(line * 0.5f), Line.WithAlpha(0.7f));
        c.Fill(lip, IconInk.Lit(lip.Bounds, 0xFFF0A0, 0xF8BE2A, 0xC87E08));
        IconInk.Relief(c, body, f.L(0.035f), light: 0.45f, shade: 0.2f);
        // A tall shine down the left of the bell.
        var shine = Swung(new Ellipse(f.X(-0.11f), f.Y(0.04f), f.L(0.045f), f.L(0.16f)).Rotate(16, f.X(-0.11f), f.Y(0.04f)));
        c.FillSoft(shine, ArtColor.White.WithAlpha(0.75f), f.L(0.03f));
        c.Fill(Swung(new Circle(f.X(-0.06f), f.Y(0.2f), f.L(0.03f))), ArtColor.White.WithAlpha(0.85f));
    }

    /// <summary>Two short arcs either side: the bell is ringing.</summary>
    static void RingMarks(PixelCanvas c, UnitFrame f, float line)
    {
        foreach (var side in new[] { -1f, 1f })
            for (int k = 0; k < 2; k++)
            {
                var radius = f.L(0.37f + k * 0.085f);
                // The side cut keeps one half of the ring and the height cuts trim it to 0.2 above
                // and below its centre.
                var arc = new Circle(f.X(0), f.Y(0.02f), radius).Ring(f.L(0.045f))
                    .Intersect(side < 0 ? HalfPlane.LeftOf(f.X(-0.3f)) : HalfPlane.RightOf(f.X(0.3f)))
                    .Intersect(HalfPlane.Below(f.Y(0.22f))).Intersect(HalfPlane.Above(f.Y(-0.18f)));
                c.Fill(arc.Grow(line * 0.5f), ArtColor.Hex(0x9A3A06, 0.8f));
                c.Fill(arc, ArtColor.Hex(0xFFF6D0));
            }
    }
}
