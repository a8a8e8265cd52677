/*
 * Stacks a soft shadow, a wooden frame, a cream face and a gloss streak, all scaled from the
 * picture's short side with pixel minimums for the thin parts.
 */
using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>A small cream plate framed in warm wood, for a number shown over the board.</summary>
public static class LabelPlatePainter
{
    public static void Paint(PixelCanvas c, PaintRequest r)
    {
        float w = c.Width, h = c.Height;
        var pad = MathF.Max(1f, r.Short * 0.04f);
        // The height loses a further 4% of the short side, leaving room below for the shadow: at a
        // short side of 50, the margin is 2 pixels above and 4 below.
        var frame = new RoundedRect(pad, pad, w - 2 * pad, h - 2 * pad - r.Short * 0.04f, r.Short * 0.32f);
        var rim = MathF.Max(1.5f, r.Short * 0.1f);
        c.FillSoft(frame.Offset(0, r.Short * 0.05f), ArtColor.Hex(0x3E2410, 0.4f), r.Short * 0.06f);
        c.Fill(frame, LinearGradient.Vertical(0, h, ArtColor.Hex(0xC8935A), ArtColor.Hex(0x8A5A32)));
        var face = frame.Grow(-rim);
        c.Fill(face, LinearGradient.Vertical(pad + rim, h - pad - rim, ArtColor.Hex(0xFFF8E6), ArtColor.Hex(0xF2DDB4)));
        c.InnerShadow(face, 0, r.Short * 0.05f, r.Short * 0.08f, ArtColor.Hex(0x8A5A32, 0.35f));
        c.Stroke(frame, MathF.Max(1f, r.Short * 0.04f), ArtColor.Hex(0x5E3A1E));
        c.FillSoft(new Ellipse(w * 0.32f, pad + rim + r.Short * 0.08f, w * 0.16f, r.Short * 0.05f), ArtColor.White.WithAlpha(0.6f), r.Short * 0.04f);
    }
}
