using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>
/// A bright rounded dialog card: a warm white face inside a soft sky-blue border with a light
/// inner rim, on its own gentle shadow. Sliced, so the corners keep their shape at any size.
/// </summary>
public static class DialogFramePainter
{
    public static void Paint(PixelCanvas c, PaintRequest r)
    {
        float w = c.Width, h = c.Height;
        var b = r.BorderOr(r.Short * 0.3f);
        var shadow = b * 0.1f;
        var radius = b * 0.62f;
        var card = new RoundedRect(b * 0.04f, b * 0.03f, w - b * 0.08f, h - b * 0.03f - shadow * 1.6f, radius);
        c.FillSoft(card.Offset(0, shadow), ArtColor.Hex(0x0E2A48, 0.35f), shadow * 1.4f);
        c.Fill(card, LinearGradient.Vertical(0, h, ArtColor.Hex(0x8FD0FF), ArtColor.Hex(0x4C9EEA)));
        var rimWidth = b * 0.16f;
        var face = card.Grow(-rimWidth);
        c.Fill(face.Grow(b * 0.03f), ArtColor.Hex(0x2E78C4, 0.6f));
        c.Fill(face, LinearGradient.Vertical(rimWidth, h - rimWidth, new GradientStops(
            (0, ArtColor.Hex(0xFFFFFF)), (0.7f, ArtColor.Hex(0xFBF8F0)), (1, ArtColor.Hex(0xF1EBDD)))));
        c.InnerShadow(face, 0, b * 0.06f, b * 0.12f, ArtColor.Hex(0x8AA8C8, 0.4f));
        c.InnerShadow(card, 0, b * 0.04f, b * 0.06f, ArtColor.White.WithAlpha(0.6f));
        c.Stroke(card, MathF.Max(1.5f, b * 0.04f), ArtColor.Hex(0x2A6AB0));
    }
}
