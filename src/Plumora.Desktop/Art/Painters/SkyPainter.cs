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

    /// <summary>A cartoon cloud: round puffs on a flat base, each puff lit from the top-left.</summary>
    static void Cloud(PixelCanvas c, float cx, float cy, float size, float opacity)
    {
        var s = size;
        // Far clouds fade into the haze: blended in colour, not in alpha, so puffs never show through each other.
        var haze = ArtColor.Hex(0xBFE3F5);
        ArtColor Tone(uint rgb) => ArtColor.Lerp(ArtColor.Hex(rgb), haze, (1 - opacity) * 0.8f);
        var baseShape = RoundedRect.Capsule(cx - s * 0.5f, cy + s * 0.02f, s, s * 0.22f);
        (float X, float Y, float R)[] puffs =
        [
            (cx - s * 0.30f, cy + s * 0.05f, s * 0.13f),
            (cx + s * 0.31f, cy + s * 0.02f, s * 0.14f),
            (cx - s * 0.13f, cy - s * 0.04f, s * 0.19f),
            (cx + s * 0.10f, cy - s * 0.10f, s * 0.23f),
        ];
        Shape all = baseShape;
        foreach (var p in puffs) all = all.Union(new Circle(p.X, p.Y, p.R));

        c.FillSoft(all.Offset(s * 0.02f, s * 0.05f), ArtColor.Hex(0x2F6FB5, 0.16f * opacity), s * 0.08f);
        var underside = Tone(0xC6DCF2);
        c.Fill(baseShape, LinearGradient.Vertical(cy, cy + s * 0.24f, Tone(0xEAF3FC), underside));
        foreach (var p in puffs)
        {
            var light = new RadialGradient(p.X - p.R * 0.4f, p.Y - p.R * 0.45f, p.R * 1.5f, new GradientStops(
                (0, Tone(0xFFFFFF)), (0.6f, Tone(0xF8FBFE)), (1, Tone(0xDFEBF8))));
            c.Fill(new Circle(p.X, p.Y, p.R), light);
        }
        // The flat underside catches the sky's blue, fading in towards the bottom.
        c.Fill(baseShape, LinearGradient.Vertical(cy + s * 0.04f, cy + s * 0.24f, underside.WithAlpha(0), underside));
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
