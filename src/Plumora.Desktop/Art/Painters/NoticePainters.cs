/*
 * Paints two round red signs straight in canvas pixels, where y grows downwards. Both entry points
 * size their shapes from the request's short side and lay down a shadow, a dark outline and a base
 * disc. They then hand the red face to RedFace and stamp the white mark over it. Later fills cover
 * earlier ones, so the order of the calls decides what stays visible.
 */
using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>
/// Red round signs with a white mark: the notification badge with its "!" (framed in white so it
/// stands out on any button) and the close button with its ×.
/// </summary>
public static class NoticePainters
{
    static readonly ArtColor Line = ArtColor.Hex(0x6E0A14);
    static readonly ArtColor MarkShade = ArtColor.Hex(0x8A0E1C, 0.6f);

    public static void PaintExclamation(PixelCanvas c, PaintRequest r)
    {
        float cx = c.Width / 2f, cy = c.Height / 2f;
        // With a short side of 100 the margin is 4 and the radius 46; the line is 3.5 and the disc
        // 42.5, so growing the disc by the line brings the outline back to 46.
        var radius = r.Short / 2 - MathF.Max(1f, r.Short * 0.04f);
        var line = MathF.Max(1f, r.Short * 0.035f);
        var disc = new Circle(cx, cy, radius - line);
        c.FillSoft(disc.Offset(radius * 0.04f, radius * 0.1f), ArtColor.Hex(0x3A0008, 0.35f), radius * 0.12f);
        c.Fill(disc.Grow(line), Line);
        c.Fill(disc, ArtColor.White);
        // The remaining 16% of the disc's radius stays uncovered as the white frame.
        var inner = new Circle(cx, cy, (radius - line) * 0.84f);
        RedFace(c, inner, cx, cy, radius);

        var bar = new Segment(new(cx, cy - radius * 0.46f), new(cx, cy + radius * 0.1f), radius * 0.15f, radius * 0.1f);
        var dot = new Circle(cx, cy + radius * 0.4f, radius * 0.13f);
        var mark = bar.Union(dot);
        c.Fill(mark.Offset(radius * 0.03f, radius * 0.07f), MarkShade);
        c.Fill(mark, ArtColor.White);
    }

    public static void PaintClose(PixelCanvas c, PaintRequest r)
    {
        float cx = c.Width / 2f, cy = c.Height / 2f;
        var radius = r.Short / 2 - ArtStyle.Px(1);
        var lip = radius * 0.08f;
        var line = ArtStyle.Outline(r.Short);
        // Half a lip and the outline come off here because the lower disc is centred half a lip
        // below cy; its outline then ends exactly at cy + radius.
        var faceRadius = radius - lip * 0.5f - line;
        var top = cy - lip * 0.5f;

        var whole = new Circle(cx, top + lip, faceRadius);
        c.FillSoft(whole.Offset(lip * 0.3f, lip * 0.6f), ArtColor.Hex(0x3A0008, 0.35f), lip * 2);
        c.Fill(whole.Grow(line), Line);
        c.Fill(whole, ArtColor.Hex(0x9A1420));
        var face = new Circle(cx, top, faceRadius);
        RedFace(c, face, cx, top, faceRadius);
        c.InnerShadow(face, faceRadius * 0.05f, faceRadius * 0.07f, faceRadius * 0.12f, ArtColor.White.WithAlpha(0.45f));

        var arm = faceRadius * 0.4f;
        var cross = new Segment(new(cx - arm, top - arm), new(cx + arm, top + arm), faceRadius * 0.14f)
            .Union(new Segment(new(cx + arm, top - arm), new(cx - arm, top + arm), faceRadius * 0.14f));
        c.Fill(cross.Offset(faceRadius * 0.03f, faceRadius * 0.08f), MarkShade);
        c.Fill(cross, ArtColor.White);
    }

    /// <summary>A glossy red disc lit from the top-left, with a shine across its upper half.</summary>
    static void RedFace(PixelCanvas c, Circle face, float cx, float cy, float radius)
    {
        // The radius only scales the lighting and may exceed the face's own, as in
        // PaintExclamation; filling or intersecting with the face keeps the colour inside.
        c.Fill(face, new RadialGradient(cx - radius * 0.3f, cy - radius * 0.4f, radius * 1.5f, new GradientStops(
            (0, ArtColor.Hex(0xFF8A80)), (0.45f, ArtColor.Hex(0xF0303A)), (1, ArtColor.Hex(0xB8121E)))));
        var shine = face.Intersect(new Ellipse(cx - radius * 0.1f, cy - radius * 0.5f, radius * 0.75f, radius * 0.42f));
        c.Fill(shine, new LinearGradient(0, cy - radius, 0, cy - radius * 0.1f, GradientStops.Of(ArtColor.White.WithAlpha(0.5f), ArtColor.White.WithAlpha(0.05f))));
    }
}
