using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>The backdrop: deep blue overhead fading to pale cyan at the horizon, soft clouds, far hills.</summary>
public static class SkyPainter
{
    public static readonly ArtColor Top = ArtColor.Hex(0x1F7FE0);
    public static readonly ArtColor Middle = ArtColor.Hex(0x55B4F2);
    public static readonly ArtColor Horizon = ArtColor.Hex(0xC4F1F6);

    public static void Paint(PixelCanvas c, PaintRequest r)
    {
        float w = c.Width, h = c.Height;
        var all = new RoundedRect(-2, -2, w + 4, h + 4, 0);
        c.Fill(all, LinearGradient.Vertical(0, h, new GradientStops((0, Top), (0.55f, Middle), (0.93f, Horizon), (1, Horizon))));
        // Sunlight from the top-left.
        c.Fill(all, new RadialGradient(0, 0, w * 0.95f, h * 0.5f, new GradientStops(
            (0, ArtColor.Hex(0xFFFBE6, 0.5f)), (0.45f, ArtColor.Hex(0xFFFBE6, 0.16f)), (1, ArtColor.Hex(0xFFFBE6, 0f)))));

        Cloud(c, w * 0.24f, h * 0.13f, w * 0.30f, 1f);
        Cloud(c, w * 0.78f, h * 0.27f, w * 0.24f, 0.95f);
        Cloud(c, w * 0.30f, h * 0.47f, w * 0.19f, 0.85f);
        Cloud(c, w * 0.82f, h * 0.63f, w * 0.15f, 0.75f);
        Cloud(c, w * 0.12f, h * 0.78f, w * 0.12f, 0.6f);

        Hills(c, w, h);
    }

    static void Cloud(PixelCanvas c, float cx, float cy, float size, float opacity)
    {
        var s = size;
        Shape cloud = RoundedRect.Capsule(cx - s * 0.5f, cy + s * 0.02f, s, s * 0.22f);
        cloud = cloud.Union(new Circle(cx - s * 0.30f, cy + s * 0.04f, s * 0.13f))
                     .Union(new Circle(cx - s * 0.13f, cy - s * 0.05f, s * 0.19f))
                     .Union(new Circle(cx + s * 0.08f, cy - s * 0.11f, s * 0.23f))
                     .Union(new Circle(cx + s * 0.30f, cy - s * 0.01f, s * 0.15f));
        var top = cy - s * 0.34f;
        var bottom = cy + s * 0.24f;
        c.FillSoft(cloud.Offset(s * 0.025f, s * 0.045f), ArtColor.Hex(0x2F6FB5, 0.16f * opacity), s * 0.07f);
        c.FillSoft(cloud, LinearGradient.Vertical(top, bottom, ArtColor.Hex(0xFFFFFF, opacity), ArtColor.Hex(0xC9DFF5, opacity)), 3f);
        // Lit from the top-left: the shaded underside shows along the lower right.
        c.FillSoft(cloud.Grow(-s * 0.05f).Offset(-s * 0.03f, -s * 0.045f), ArtColor.Hex(0xFFFFFF, 0.75f * opacity), s * 0.08f);
    }

    static void Hills(PixelCanvas c, float w, float h)
    {
        var baseY = h;
        // Far range, hazy.
        Shape far = new Ellipse(w * 0.18f, baseY + h * 0.005f, w * 0.42f, h * 0.055f)
            .Union(new Ellipse(w * 0.70f, baseY + h * 0.012f, w * 0.50f, h * 0.06f));
        c.Fill(far, LinearGradient.Vertical(baseY - h * 0.06f, baseY, ArtColor.Hex(0x9AD3B4), ArtColor.Hex(0xB5E3CC)));
        // Near range, greener, lit from the left.
        Shape near = new Ellipse(w * 0.02f, baseY + h * 0.012f, w * 0.40f, h * 0.04f)
            .Union(new Ellipse(w * 0.55f, baseY + h * 0.02f, w * 0.36f, h * 0.04f))
            .Union(new Ellipse(w * 1.0f, baseY + h * 0.01f, w * 0.30f, h * 0.035f));
        c.Fill(near, new LinearGradient(0, baseY - h * 0.04f, w * 0.3f, baseY, GradientStops.Of(ArtColor.Hex(0x86D36A), ArtColor.Hex(0x4FAE4F))));
        // Sunny crests.
        c.InnerShadow(near, 0, h * 0.006f, h * 0.008f, ArtColor.Hex(0xC8F08A, 0.6f));
    }
}
