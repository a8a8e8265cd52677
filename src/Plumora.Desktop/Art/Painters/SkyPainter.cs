using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>
/// The backdrop, soft clouds and far hills. The first tree's day: deep blue overhead fading to pale
/// cyan at the horizon, sunlight from the top-left. The second tree's evening: periwinkle overhead,
/// lavender, apricot and gold towards the glow of a low sun, clouds blushed peach.
/// </summary>
public sealed class SkyPainter(SkyColors sky)
{
    public static readonly ArtColor Top = ArtColor.Hex(0x1F7FE0);
    public static readonly ArtColor Middle = ArtColor.Hex(0x55B4F2);
    public static readonly ArtColor Horizon = ArtColor.Hex(0xC4F1F6);

    public static readonly CloudColors DayClouds = new(ArtColor.Hex(0xFFFFFF), ArtColor.Hex(0xF8FBFE), ArtColor.Hex(0xDFEBF8),
        ArtColor.Hex(0xEAF3FC), ArtColor.Hex(0xC6DCF2), ArtColor.Hex(0x2F6FB5), ArtColor.Hex(0xBFE3F5));

    public static readonly SkyPainter Day = new(new SkyColors(
        new GradientStops((0, Top), (0.55f, Middle), (0.93f, Horizon), (1, Horizon)),
        0f, 0f, ArtColor.Hex(0xFFFBE6), DayClouds,
        ArtColor.Hex(0x9AD3B4), ArtColor.Hex(0xB5E3CC), ArtColor.Hex(0x86D36A), ArtColor.Hex(0x4FAE4F), ArtColor.Hex(0xC8F08A)));

    public static readonly SkyPainter Evening = new(new SkyColors(
        new GradientStops((0, ArtColor.Hex(0x5566D4)), (0.3f, ArtColor.Hex(0x9C8FE2)), (0.62f, ArtColor.Hex(0xF7AE9A)), (0.9f, ArtColor.Hex(0xFFDB9C)), (1, ArtColor.Hex(0xFFE6AE))),
        0.22f, 0.8f, ArtColor.Hex(0xFFF0B8),
        new CloudColors(ArtColor.Hex(0xFFF6EC), ArtColor.Hex(0xFFE8DA), ArtColor.Hex(0xF5C8C4), ArtColor.Hex(0xFFE2D2),
            ArtColor.Hex(0xE4AFC8), ArtColor.Hex(0x6A4A9E), ArtColor.Hex(0xE8C0CC)),
        ArtColor.Hex(0xB49ACB), ArtColor.Hex(0xD9B7C4), ArtColor.Hex(0x8CC85E), ArtColor.Hex(0x4E9A48), ArtColor.Hex(0xFFE28A)));

    public void Paint(PixelCanvas c, PaintRequest r)
    {
        float w = c.Width, h = c.Height;
        var all = new RoundedRect(-2, -2, w + 4, h + 4, 0);
        c.Fill(all, LinearGradient.Vertical(0, h, sky.Gradient));
        var light = sky.Sunlight;
        float sx = w * sky.SunX, sy = h * sky.SunY;
        c.Fill(all, new RadialGradient(sx, sy, w * 0.95f, h * 0.5f, new GradientStops(
            (0, light.WithAlpha(0.5f)), (0.45f, light.WithAlpha(0.16f)), (1, light.WithAlpha(0f)))));

        Cloud(c, w * 0.24f, h * 0.13f, w * 0.30f, 1f, sky.Clouds);
        Cloud(c, w * 0.78f, h * 0.27f, w * 0.24f, 0.95f, sky.Clouds);
        Cloud(c, w * 0.30f, h * 0.47f, w * 0.19f, 0.85f, sky.Clouds);
        Cloud(c, w * 0.82f, h * 0.63f, w * 0.15f, 0.75f, sky.Clouds);
        Cloud(c, w * 0.12f, h * 0.78f, w * 0.12f, 0.6f, sky.Clouds);

        Hills(c, w, h);
    }

    /// <summary>A cartoon cloud: round puffs on a flat base, each puff lit from the top-left.</summary>
    public static void Cloud(PixelCanvas c, float cx, float cy, float size, float opacity, CloudColors colors)
    {
        var s = size;
        // Far clouds fade into the haze: blended in colour, not in alpha, so puffs never show through each other.
        ArtColor Tone(ArtColor tone) => ArtColor.Lerp(tone, colors.Haze, (1 - opacity) * 0.8f);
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

        c.FillSoft(all.Offset(s * 0.02f, s * 0.05f), colors.Shadow.WithAlpha(0.16f * opacity), s * 0.08f);
        var underside = Tone(colors.Underside);
        c.Fill(baseShape, LinearGradient.Vertical(cy, cy + s * 0.24f, Tone(colors.Base), underside));
        foreach (var p in puffs)
        {
            var light = new RadialGradient(p.X - p.R * 0.4f, p.Y - p.R * 0.45f, p.R * 1.5f, new GradientStops(
                (0, Tone(colors.Lit)), (0.6f, Tone(colors.Body)), (1, Tone(colors.Rim))));
            c.Fill(new Circle(p.X, p.Y, p.R), light);
        }
        // The flat underside catches the sky's colour, fading in towards the bottom.
        c.Fill(baseShape, LinearGradient.Vertical(cy + s * 0.04f, cy + s * 0.24f, underside.WithAlpha(0), underside));
    }

    void Hills(PixelCanvas c, float w, float h)
    {
        var baseY = h;
        // Far range, hazy.
        Shape far = new Ellipse(w * 0.18f, baseY + h * 0.005f, w * 0.42f, h * 0.055f)
            .Union(new Ellipse(w * 0.70f, baseY + h * 0.012f, w * 0.50f, h * 0.06f));
        c.Fill(far, LinearGradient.Vertical(baseY - h * 0.06f, baseY, sky.FarHillTop, sky.FarHillFoot));
        // Near range, greener, lit from the left.
        Shape near = new Ellipse(w * 0.02f, baseY + h * 0.012f, w * 0.40f, h * 0.04f)
            .Union(new Ellipse(w * 0.55f, baseY + h * 0.02f, w * 0.36f, h * 0.04f))
            .Union(new Ellipse(w * 1.0f, baseY + h * 0.01f, w * 0.30f, h * 0.035f));
        c.Fill(near, new LinearGradient(0, baseY - h * 0.04f, w * 0.3f, baseY, GradientStops.Of(sky.NearHillLit, sky.NearHillShade)));
        // Sunny crests.
        c.InnerShadow(near, 0, h * 0.006f, h * 0.008f, sky.Crest.WithAlpha(0.6f));
    }
}
