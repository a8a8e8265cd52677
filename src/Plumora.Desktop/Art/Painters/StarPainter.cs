/*
 * Layers one rounded star back to front: optional soft shadow, vertical gold gradient, translucent
 * gloss, then the outline on top. Paint fits the star to the request, slightly below the middle,
 * and hands over to PaintStar, which takes any centre and radius.
 */
using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>A plump golden five-point star with a soft shadow and a highlight on its upper-left arms.</summary>
public static class StarPainter
{
    public static void Paint(PixelCanvas c, PaintRequest r)
        => PaintStar(c, c.Width / 2f, c.Height / 2f + r.Short * 0.03f, r.Short / 2 - ArtStyle.Px(1.5f), withShadow: true);

    public static void PaintStar(PixelCanvas c, float cx, float cy, float outer, bool withShadow)
    {
        // The star is built smaller by this amount and then grown by it, so rounding the corners
        // keeps the tips within outer: 100 gives 91 + 9.
        var round = outer * 0.09f;
        var star = Polygon.Star(cx, cy, outer - round, (outer - round) * 0.5f).Grow(round);
        if (withShadow)
            c.FillSoft(star.Offset(outer * 0.03f, outer * 0.07f), ArtColor.Hex(0x6B4300, 0.35f), outer * 0.1f);
        c.Fill(star, LinearGradient.Vertical(cy - outer, cy + outer, new GradientStops(
            (0, ArtColor.Hex(0xFFF09A)), (0.45f, ArtColor.Hex(0xFFD12E)), (1, ArtColor.Hex(0xF29A0E)))));
        var gloss = star.Intersect(new Ellipse(cx - outer * 0.3f, cy - outer * 0.45f, outer * 0.62f, outer * 0.5f));
        c.Fill(gloss, ArtColor.Hex(0xFFFFFF, 0.35f));
        c.Stroke(star, MathF.Max(ArtStyle.Px(1.2f), outer * 0.07f), ArtColor.Hex(0xB86A06));
    }
}
