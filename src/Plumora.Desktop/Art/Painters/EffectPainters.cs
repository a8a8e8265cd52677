using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>Light and shade effects: ground shadows, flashes, sparkles and the sun-burst behind a new bird.</summary>
public static class EffectPainters
{
    /// <summary>A soft dark ellipse for things resting on the ground.</summary>
    public static void PaintGroundShadow(PixelCanvas c, PaintRequest r)
    {
        float w = c.Width, h = c.Height;
        c.Fill(new Ellipse(w / 2, h / 2, w / 2, h / 2), new RadialGradient(w / 2, h / 2, w / 2, h / 2, new GradientStops(
            (0, ArtColor.Hex(0x1E1408, 0.55f)), (0.55f, ArtColor.Hex(0x1E1408, 0.32f)), (1, ArtColor.Hex(0x1E1408, 0f)))));
    }

    /// <summary>A bright ring fading inwards and outwards, clear in the middle.</summary>
    public static void PaintFlash(PixelCanvas c, PaintRequest r)
    {
        float w = c.Width, h = c.Height, radius = r.Short / 2;
        var warm = ArtColor.Hex(0xFFF4C0);
        c.Fill(new Circle(w / 2, h / 2, radius), new RadialGradient(w / 2, h / 2, radius, new GradientStops(
            (0, warm.WithAlpha(0)), (0.45f, warm.WithAlpha(0)), (0.72f, warm.WithAlpha(0.75f)), (0.8f, ArtColor.White.WithAlpha(0.95f)),
            (0.88f, warm.WithAlpha(0.5f)), (1, warm.WithAlpha(0)))));
    }

    /// <summary>A four-point sparkle: white core, gold tips and a soft glow.</summary>
    public static void PaintSparkle(PixelCanvas c, PaintRequest r)
    {
        float cx = c.Width / 2f, cy = c.Height / 2f, outer = r.Short / 2 - 1;
        var gold = ArtColor.Hex(0xFFD24A);
        c.Fill(new Circle(cx, cy, outer * 0.7f), new RadialGradient(cx, cy, outer * 0.7f, new GradientStops(
            (0, ArtColor.Hex(0xFFF6C8, 0.8f)), (0.4f, gold.WithAlpha(0.3f)), (1, gold.WithAlpha(0)))));
        var star = Polygon.Star(cx, cy, outer, outer * 0.2f, 4).Grow(outer * 0.03f);
        c.Fill(star, new RadialGradient(cx, cy, outer, new GradientStops((0, ArtColor.White), (0.35f, ArtColor.Hex(0xFFF3B0)), (1, gold))));
        var small = Polygon.Star(cx, cy, outer * 0.55f, outer * 0.14f, 4, 45);
        c.Fill(small, ArtColor.White.WithAlpha(0.8f));
        c.Fill(new Circle(cx, cy, outer * 0.16f), ArtColor.White);
    }

    /// <summary>
    /// Sun-burst rays around the middle: a warm glow in the centre and soft rays that fade out
    /// towards the rim, clear at the edge so the picture can spin behind a bird.
    /// </summary>
    public static void PaintGlowRays(PixelCanvas c, PaintRequest r)
    {
        float cx = c.Width / 2f, cy = c.Height / 2f, radius = r.Short / 2;
        const int rays = 14;
        var warm = ArtColor.Hex(0xFFF1A8);
        c.Fill(new Circle(cx, cy, radius), new PatternPaint((x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            var d = MathF.Sqrt(dx * dx + dy * dy) / radius;
            if (d >= 1) return ArtColor.Transparent;
            var a = MathF.Atan2(dy, dx) / MathF.Tau * rays;
            var wave = 0.5f + 0.5f * MathF.Cos(a * MathF.Tau);
            // Rays with soft edges, widening a touch outwards.
            var ray = Math.Clamp((wave - 0.45f) * 3.2f, 0f, 1f);
            var fade = (1 - d) * MathF.Sqrt(1 - d);
            var glow = MathF.Exp(-d * d * 18f);
            return warm.WithAlpha(Math.Clamp(ray * fade * 0.8f + glow * 0.8f, 0f, 1f));
        }));
    }
}
