using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>
/// The country between the trees: a cloud to drift past and a stretch of far hills with a few
/// small round trees. The hills stand on a flat band that runs out of both sides at the same
/// height, so stretches set side by side, overlapping, join into one range.
/// </summary>
public static class SceneryPainters
{
    public static void PaintCloud(PixelCanvas c, PaintRequest r)
    {
        float s = c.Width * 0.76f;
        SkyPainter.Cloud(c, c.Width / 2f, c.Height / 2f + s * 0.045f, s, 1f, SkyPainter.DayClouds);
    }

    // Humps (centre x, top y as shares of the picture, half width) kept off the picture's outer
    // eighths, where the next stretch overlaps this one.
    static readonly (float X, float Top, float Half)[] Humps =
        [(0.27f, 0.2f, 0.12f), (0.43f, 0.42f, 0.1f), (0.58f, 0.1f, 0.14f), (0.74f, 0.32f, 0.1f)];
    const float BandTop = 0.62f;

    static readonly ArtColor HillTop = ArtColor.Hex(0x93D3A4), HillFoot = ArtColor.Hex(0x6CB57E), HillLine = ArtColor.Hex(0x4E9466);

    public static void PaintHills(PixelCanvas c, PaintRequest r)
    {
        float w = c.Width, h = c.Height;
        Shape range = new RoundedRect(-8, h * BandTop, w + 16, h, 0);
        foreach (var (x, top, half) in Humps)
            range = range.SmoothUnion(new Ellipse(w * x, h * (BandTop + 0.2f), w * half, h * (BandTop + 0.2f - top)), w * 0.02f);
        var outline = MathF.Max(1f, r.PixelsPerUnit * 0.04f);
        c.Fill(range, LinearGradient.Vertical(h * 0.1f, h, HillTop, HillFoot));
        c.InnerShadow(range, 0, outline * 2f, outline * 3f, ArtColor.Hex(0xDDF7C4, 0.6f));
        // A few far trees: a short trunk under a round crown, standing on the humps.
        var rng = ArtNoise.Scatter(77);
        foreach (var (x, top, half) in Humps)
        {
            var tx = w * (x + ((float)rng.NextDouble() - 0.5f) * half);
            var crest = h * top + (MathF.Abs(tx - w * x) / (w * half)) * (MathF.Abs(tx - w * x) / (w * half)) * h * (BandTop + 0.2f - top) * 0.5f;
            var size = r.PixelsPerUnit * (0.28f + (float)rng.NextDouble() * 0.12f);
            c.Fill(new RoundedRect(tx - size * 0.12f, crest - size * 0.9f, size * 0.24f, size, size * 0.1f), ArtColor.Hex(0x6E5A44));
            var crown = new Circle(tx, crest - size * 1.1f, size * 0.6f);
            c.Fill(crown.Grow(outline * 0.7f), HillLine);
            c.Fill(crown, new RadialGradient(tx - size * 0.2f, crest - size * 1.35f, size * 0.8f, GradientStops.Of(ArtColor.Hex(0x9EDC7A), ArtColor.Hex(0x4F9E58))));
        }
        c.Stroke(range, outline, HillLine.WithAlpha(0.8f));
    }
}
