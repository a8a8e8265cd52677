/*
 * Builds a round button from stacked circles, worked out in canvas pixels from the request's short
 * side. The soft shadow, the outline and the darker lower disc come first, then the rim one lip
 * higher, and finally the cream face with its shading and highlight. The rim and the face share
 * one centre, so moving that centre shifts them together.
 */
using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>
/// The round HUD button the icons sit on: a glossy sky-blue rim standing on a darker lip round a
/// cream face that bulges a little towards the light.
/// </summary>
public static class RoundButtonPainter
{
    public static void Paint(PixelCanvas c, PaintRequest r)
    {
        float cx = c.Width / 2f, cy = c.Height / 2f;
        var radius = r.Short / 2 - ArtStyle.Px(1);
        var lip = radius * 0.07f;
        var line = ArtStyle.Outline(r.Short);
        var top = cy - lip * 0.6f;
        var rimRadius = radius - lip * 0.5f - line * 0.5f;

        c.FillSoft(new Circle(cx + lip * 0.3f, cy + lip * 0.9f, rimRadius), ArtColor.Hex(0x0E2A48, 0.35f), lip * 2.2f);
        // Same size as the rim but one lip lower, so only a crescent of it shows beneath. For a
        // radius of 100 the lip is 7, which puts the rim 4.2 above cy and this disc 2.8 below it.
        var whole = new Circle(cx, top + lip, rimRadius);
        var rim = new Circle(cx, top, rimRadius);
        c.Fill(whole.Grow(line), ArtColor.Hex(0x17468E));
        c.Fill(whole, ArtColor.Hex(0x2262BE));
        c.Fill(rim, new LinearGradient(cx - radius, top - radius, cx + radius * 0.7f, top + radius, new GradientStops(
            (0, ArtColor.Hex(0xA8E0FF)), (0.45f, ArtColor.Hex(0x4AA8F2)), (1, ArtColor.Hex(0x2A78D2)))));
        // Gloss along the rim's upper-left arc.
        var arc = new Circle(cx, top, rimRadius * 0.9f).Ring(rimRadius * 0.07f)
            .Intersect(HalfPlane.Above(top - rimRadius * 0.2f)).Intersect(HalfPlane.LeftOf(cx + rimRadius * 0.25f));
        c.Fill(arc, ArtColor.White.WithAlpha(0.6f));

        // Leaves the outer 22% of the rim's radius blue, which is where the gloss arc at 90% lies.
        var faceRadius = rimRadius * 0.78f;
        var face = new Circle(cx, top, faceRadius);
        c.Fill(face.Grow(line * 0.7f), ArtColor.Hex(0x1E5EA8, 0.75f));
        c.Fill(face, new RadialGradient(cx - faceRadius * 0.35f, top - faceRadius * 0.4f, faceRadius * 1.45f, new GradientStops(
            (0, ArtColor.White), (0.55f, ArtColor.Hex(0xFFF8EA)), (1, ArtColor.Hex(0xEBDDC2)))));
        c.InnerShadow(face, -faceRadius * 0.04f, -faceRadius * 0.07f, faceRadius * 0.16f, ArtColor.Hex(0xB89A6A, 0.4f));
        // The rotation pivot repeats the ellipse's centre, so the highlight tilts in place; move
        // both together.
        c.FillSoft(new Ellipse(cx - faceRadius * 0.42f, top - faceRadius * 0.5f, faceRadius * 0.3f, faceRadius * 0.16f)
            .Rotate(-35, cx - faceRadius * 0.42f, top - faceRadius * 0.5f), ArtColor.White.WithAlpha(0.9f), faceRadius * 0.1f);
    }
}
