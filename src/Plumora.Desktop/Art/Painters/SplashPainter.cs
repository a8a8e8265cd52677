using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>
/// The full-screen flash when the game moves to another tree: a sun glowing white in the middle
/// of a bright sky, its rays curling round like a whirl, inside a frame of puffy clouds. Opaque
/// edge to edge, so for its moment it hides the tree changing behind it.
/// </summary>
public static class SplashPainter
{
    const int Rays = 18;
    /// <summary>How far the rays turn, in radians, between the centre and the corners.</summary>
    const float Swirl = 1.4f;

    public static void Paint(PixelCanvas c, PaintRequest r)
    {
        float w = c.Width, h = c.Height;
        float cx = w / 2, cy = h * 0.46f, reach = MathF.Sqrt(w * w + h * h) * 0.5f;
        var sky = new GradientStops((0, ArtColor.White), (0.16f, ArtColor.Hex(0xFFF6C4)), (0.34f, ArtColor.Hex(0xFFFBEA)),
            (0.62f, ArtColor.Hex(0xA8E0FF)), (1, ArtColor.Hex(0x4FA8F0)));
        c.Fill(new RoundedRect(-2, -2, w + 4, h + 4, 0), new PatternPaint((x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            var d = MathF.Sqrt(dx * dx + dy * dy) / reach;
            var turn = MathF.Atan2(dy, dx) + Swirl * d;
            var wave = 0.5f + 0.5f * MathF.Cos(turn * Rays);
            var ray = Math.Clamp((wave - 0.5f) * 2.5f, 0f, 1f) * Math.Clamp(1.1f - d, 0f, 1f);
            return ArtColor.Lerp(sky.At(d), ArtColor.White, ray * 0.45f);
        }));
        var s = MathF.Min(w, h);
        c.FillSoft(new Circle(cx, cy, s * 0.12f), ArtColor.White.WithAlpha(0.9f), s * 0.16f);
        Clouds(c, w, h, s);
        Twinkles(c, w, h, s);
    }

    /// <summary>A frame of cloud puffs round the edges, thickest along the bottom.</summary>
    static void Clouds(PixelCanvas c, float w, float h, float s)
    {
        var rng = ArtNoise.Scatter(53);
        float Jitter(float amount) => ((float)rng.NextDouble() - 0.5f) * amount;
        var puffs = new List<(float X, float Y, float R)>();
        for (var x = -s * 0.05f; x < w + s * 0.15f; x += s * 0.17f)
        {
            puffs.Add((x + Jitter(s * 0.05f), h - s * 0.04f + Jitter(s * 0.06f), s * (0.17f + Jitter(0.06f))));
            puffs.Add((x + Jitter(s * 0.05f), s * 0.01f + Jitter(s * 0.05f), s * (0.12f + Jitter(0.05f))));
        }
        for (var y = s * 0.2f; y < h - s * 0.2f; y += s * 0.2f)
        {
            puffs.Add((-s * 0.03f + Jitter(s * 0.04f), y + Jitter(s * 0.08f), s * (0.1f + Jitter(0.04f))));
            puffs.Add((w + s * 0.03f + Jitter(s * 0.04f), y + Jitter(s * 0.08f), s * (0.1f + Jitter(0.04f))));
        }
        Shape clouds = new Circle(puffs[0].X, puffs[0].Y, puffs[0].R);
        foreach (var p in puffs.Skip(1)) clouds = clouds.Union(new Circle(p.X, p.Y, p.R));

        c.FillSoft(clouds.Grow(s * 0.01f), ArtColor.Hex(0x3A8AD8, 0.35f), s * 0.05f);
        c.Fill(clouds, new PatternPaint((x, y) =>
        {
            // Each cloud is bright on the side facing the sun and blue-grey on the side away.
            var toCentre = MathF.Min(MathF.Min(x, w - x), MathF.Min(y, h - y)) / (s * 0.18f);
            return ArtColor.Lerp(ArtColor.Hex(0xCFE6FA), ArtColor.White, Math.Clamp(toCentre, 0f, 1f));
        }));
        c.InnerShadow(clouds, -s * 0.012f, -s * 0.02f, s * 0.03f, ArtColor.Hex(0x8FBCE8, 0.45f));
        // A soft gleam high on every puff, where the light falls.
        foreach (var (x, y, radius) in puffs)
            c.FillSoft(new Ellipse(x - radius * 0.25f, y - radius * 0.45f, radius * 0.5f, radius * 0.28f).Intersect(clouds.Grow(-radius * 0.1f)),
                ArtColor.White.WithAlpha(0.55f), radius * 0.35f);
    }

    static void Twinkles(PixelCanvas c, float w, float h, float s)
    {
        var line = MathF.Max(1f, s * 0.004f);
        (float X, float Y, float R)[] spots = [(0.2f, 0.22f, 0.05f), (0.82f, 0.3f, 0.04f), (0.72f, 0.64f, 0.055f), (0.16f, 0.7f, 0.04f),
            (0.5f, 0.2f, 0.03f), (0.35f, 0.56f, 0.03f), (0.86f, 0.48f, 0.03f), (0.1f, 0.46f, 0.03f)];
        foreach (var (x, y, radius) in spots)
            IconInk.Twinkle(c, w * x, h * y, s * radius, line);
    }
}
