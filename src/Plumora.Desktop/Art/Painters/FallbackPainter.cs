/*
 * Covers the canvas, but for a thin margin, with a grey rounded rectangle shaded from top to
 * bottom, and strokes it last so the line stays on top of the fill.
 */
using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>A neutral rounded tile for sprites nobody painted yet.</summary>
public static class FallbackPainter
{
    public static void Paint(PixelCanvas c, PaintRequest r)
    {
        float w = c.Width, h = c.Height;
        // The 5% margin stops growing at 2 pixels, which it reaches when the short side is 40.
        var pad = MathF.Min(2, r.Short * 0.05f);
        var radius = r.BorderOr(r.Short * 0.18f) * 0.8f;
        var tile = new RoundedRect(pad, pad, w - 2 * pad, h - 2 * pad, radius);
        c.Fill(tile, LinearGradient.Vertical(0, h, ArtColor.Hex(0xE4E8EE), ArtColor.Hex(0xB9C0CA)));
        c.Stroke(tile, ArtStyle.Outline(r.Short), ArtColor.Hex(0x7D8794));
    }
}
