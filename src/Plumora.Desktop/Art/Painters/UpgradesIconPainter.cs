/*
 * Builds one arrow shape and passes it through the layers in order: shadow, lit and outlined body,
 * relief, sheen, and twinkles last so they lie on top. Positions come from the frame made for this
 * canvas and request, and line widths follow r.Short.
 */
using System.Numerics;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>Upgrades: a chunky green arrow pointing up, twinkling at its tip.</summary>
public static class UpgradesIconPainter
{
    public static void Paint(PixelCanvas c, PaintRequest r)
    {
        var f = IconInk.Frame(c, r);
        var line = ArtStyle.Outline(r.Short);
        var round = f.L(0.035f);
        // Frame coordinates have y growing upwards, unlike the canvas: the tip is at 0.4 and the
        // foot of the shaft at -0.38. Growing the polygon afterwards rounds its corners.
        Vector2[] outline =
        [
            f.P(-0.02f, 0.4f), f.P(0.33f, 0.04f), f.P(0.14f, 0.04f), f.P(0.14f, -0.38f),
            f.P(-0.18f, -0.38f), f.P(-0.18f, 0.04f), f.P(-0.37f, 0.04f),
        ];
        var arrow = new Polygon(outline).Grow(round);

        IconInk.DropShadow(c, arrow, r.Short);
        IconInk.Body(c, arrow, IconInk.Lit(arrow.Bounds, 0xA8F47A, 0x46C646, 0x23803A), ArtColor.Hex(0x175A22), line);
        IconInk.Relief(c, arrow, f.L(0.035f));
        // A sheen down the shaft and the left of the head.
        var sheen = arrow.Intersect(new Polygon(f.P(-0.3f, 0.06f), f.P(-0.02f, 0.34f), f.P(-0.02f, 0.22f), f.P(-0.08f, 0.06f),
            f.P(-0.08f, -0.3f), f.P(-0.14f, -0.3f), f.P(-0.14f, 0.09f)));
        c.Fill(sheen, ArtColor.White.WithAlpha(0.35f));

        IconInk.Twinkle(c, f.X(0.27f), f.Y(0.3f), f.L(0.13f), line * 0.6f);
        IconInk.Twinkle(c, f.X(0.33f), f.Y(-0.2f), f.L(0.08f), line * 0.5f);
        IconInk.Twinkle(c, f.X(-0.36f), f.Y(-0.18f), f.L(0.07f), line * 0.5f);
    }
}
