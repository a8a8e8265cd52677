/*
 * Draws the two parts of a vertical scroll bar in canvas pixels, with opposite lighting: the track
 * is shaded at its upper left to look sunken, while the handle shows a darker lip below its face
 * to look raised.
 */
using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>A scroll bar: a sunken rounded track and a raised knob with grip lines, both sliced.</summary>
public static class ScrollPainters
{
    public static void PaintTrack(PixelCanvas c, PaintRequest r)
    {
        float w = c.Width, h = c.Height;
        // The cap is half the inset width, the largest radius that fits: 9.5 for a width of 20.
        var track = new RoundedRect(0.5f, 0.5f, w - 1, h - 1, MathF.Min(w / 2 - 0.5f, r.BorderOr(w / 2)));
        c.Fill(track, ArtColor.Hex(0x1E3A5A, 0.55f));
        c.InnerShadow(track, w * 0.15f, w * 0.12f, w * 0.3f, ArtColor.Hex(0x0A1828, 0.45f));
        c.InnerShadow(track, -w * 0.08f, -w * 0.08f, w * 0.15f, ArtColor.White.WithAlpha(0.25f));
        c.Stroke(track, MathF.Max(1f, w * 0.04f), ArtColor.Hex(0x12283E, 0.45f));
    }

    public static void PaintHandle(PixelCanvas c, PaintRequest r)
    {
        float w = c.Width, h = c.Height;
        var radius = MathF.Min(w / 2 - 1, r.BorderOr(w * 0.4f));
        var lip = MathF.Max(1.5f, h * 0.05f);
        var knob = new RoundedRect(1, 1, w - 2, h - 2, radius);
        // Shorter than the knob by the lip, so a strip of the knob's darker blue stays visible
        // below.
        var face = new RoundedRect(1, 1, w - 2, h - 2 - lip, radius);
        c.Fill(knob, ArtColor.Hex(0x2A78C8));
        c.Fill(face, new LinearGradient(0, 0, w, 0, new GradientStops((0, ArtColor.Hex(0x9AD8FF)), (0.45f, ArtColor.Hex(0x5AB0F2)), (1, ArtColor.Hex(0x3A90DA)))));
        c.Fill(new RoundedRect(w * 0.2f, 3, w * 0.22f, h - 6 - lip, w * 0.11f), ArtColor.White.WithAlpha(0.35f));
        // Grip: three ridges across the middle.
        for (int i = -1; i <= 1; i++)
        {
            // Centres the ridges on the face, not the whole knob: with h = 100 and a lip of 5 they
            // sit at 38.5, 47.5 and 56.5.
            var y = (h - lip) / 2 + i * h * 0.09f;
            var ridge = RoundedRect.Capsule(w * 0.28f, y - h * 0.022f, w * 0.44f, h * 0.044f);
            c.Fill(ridge.Offset(0, h * 0.018f), ArtColor.White.WithAlpha(0.55f));
            c.Fill(ridge, ArtColor.Hex(0x1E5E9E));
        }
        c.Stroke(knob, MathF.Max(1f, w * 0.045f), ArtColor.Hex(0x164A80));
    }
}
