using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>Progress bars: a sunken dark track and a glossy green fill, both capsules.</summary>
public static class BarPainters
{
    public static void PaintBack(PixelCanvas c, PaintRequest r)
    {
        float w = c.Width, h = c.Height;
        var track = Capsule(r, w, h);
        c.Fill(track, ArtColor.Hex(0x14263A, 0.55f));
        // Sunk in: the upper inner edge is in shadow, the lower one catches a little light.
        c.InnerShadow(track, 0, h * 0.18f, h * 0.25f, ArtColor.Hex(0x050C14, 0.55f));
        c.InnerShadow(track, 0, -h * 0.1f, h * 0.12f, ArtColor.Hex(0xFFFFFF, 0.12f));
        c.Stroke(track, ArtStyle.Px(1), ArtColor.Hex(0x0B1826, 0.5f));
    }

    public static void PaintFill(PixelCanvas c, PaintRequest r)
    {
        float w = c.Width, h = c.Height;
        var bar = Capsule(r, w, h);
        c.Fill(bar, new LinearGradient(0, 0, w, 0, GradientStops.Of(ArtColor.Hex(0x2DBE3F), ArtColor.Hex(0xA6EE3B))));
        // Rounded body: darker towards the bottom.
        c.Fill(bar, LinearGradient.Vertical(h * 0.45f, h, ArtColor.Hex(0x0E6B1E, 0f), ArtColor.Hex(0x0E6B1E, 0.35f)));
        var inset = MathF.Max(ArtStyle.Px(1.5f), h * 0.12f);
        var gloss = RoundedRect.Capsule(inset * 1.5f, inset, w - inset * 3f, h * 0.36f);
        c.Fill(gloss, LinearGradient.Vertical(inset, inset + h * 0.36f, ArtColor.Hex(0xFFFFFF, 0.65f), ArtColor.Hex(0xFFFFFF, 0.08f)));
        c.Stroke(bar, ArtStyle.Outline(r.Short), ArtColor.Hex(0x1A7A2A));
    }

    static Shape Capsule(PaintRequest r, float w, float h)
    {
        var radius = MathF.Min(h / 2f - 0.5f, r.BorderOr(h / 2f));
        return new RoundedRect(0.5f, 0.5f, w - 1, h - 1, radius);
    }
}
