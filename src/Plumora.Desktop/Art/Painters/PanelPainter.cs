using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>A white rounded panel with a soft bottom shade and a darker border; tints and slices well.</summary>
public static class PanelPainter
{
    public static void Paint(PixelCanvas c, PaintRequest r)
    {
        float w = c.Width, h = c.Height;
        var radius = r.BorderOr(r.Short * 0.16f) * 0.8f;
        var border = ArtStyle.Px(2);
        var panel = new RoundedRect(0.5f, 0.5f, w - 1, h - 1, radius);
        c.Fill(panel, LinearGradient.Vertical(0, h, new GradientStops(
            (0, ArtColor.White), (0.75f, ArtColor.Hex(0xF7F9FC)), (1, ArtColor.Hex(0xE3E9F1)))));
        // The lower edge turns away from the light.
        c.InnerShadow(panel, 0, -radius * 0.35f, radius * 0.5f, ArtColor.Hex(0xC9D3E0, 0.55f));
        c.Stroke(panel, border, ArtColor.Hex(0xA9B6C8));
    }
}
