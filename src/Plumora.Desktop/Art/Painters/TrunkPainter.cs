using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;
using static Plumora.Desktop.Art.Painters.TreePalette;

namespace Plumora.Desktop.Art.Painters;

/// <summary>
/// A straight trunk segment: round-lit bark with long vertical ridges and a few knots. The grain
/// repeats exactly from the bottom edge to the top, so segments stack without a seam.
/// </summary>
public static class TrunkPainter
{
    public static void Paint(PixelCanvas c, PaintRequest r)
    {
        float w = c.Width, h = c.Height;
        var edge = MathF.Max(1.5f, w * 0.018f);
        var trunk = new RoundedRect(edge, -4, w - 2 * edge, h + 8, 0);
        // Grain cells: about a fifth of the width across, several widths tall, a whole number of them per picture.
        int across = 9, down = Math.Max(1, (int)MathF.Round(h / (w * 0.9f)));
        float cellX = (w - 2 * edge) / across, cellY = h / down;
        c.Fill(trunk, new PatternPaint((x, y) =>
        {
            var u = (x - edge) / (w - 2 * edge);
            // The trunk is a cylinder lit from the left.
            var light = 1f - MathF.Pow(MathF.Abs(u - 0.32f) / 0.68f, 2f) * 0.9f;
            var baseColor = light > 0.5f ? ArtColor.Lerp(Bark, BarkLight, (light - 0.5f) * 2f) : ArtColor.Lerp(BarkDark, Bark, light * 2f);
            var n = ArtNoise.SmoothTiled((x - edge) / cellX, y / cellY, across, down, 3) * 0.7f
                + ArtNoise.SmoothTiled((x - edge) / cellX * 2.7f, y / cellY * 4f, 0, down * 4, 8) * 0.3f;
            // Dark furrows where the noise crosses a band, light ridge tops beside them.
            var furrow = Math.Clamp(1f - MathF.Abs(n - 0.5f) * 11f, 0f, 1f);
            var ridge = Math.Clamp(1f - MathF.Abs(n - 0.62f) * 12f, 0f, 1f);
            var col = ArtColor.Lerp(baseColor, BarkLine, furrow * 0.6f);
            return ArtColor.Lerp(col, BarkLight.Lighter(0.2f), ridge * 0.35f * light);
        }));
        Knot(c, w * 0.62f, h * 0.23f, w * 0.1f);
        Knot(c, w * 0.34f, h * 0.71f, w * 0.08f);
        // Straight sides, so stacked pieces line up.
        c.Fill(new RoundedRect(0, -4, edge * 1.6f, h + 8, 0), BarkLine);
        c.Fill(new RoundedRect(w - edge * 1.6f, -4, edge * 1.6f, h + 8, 0), BarkLine);
    }

    static void Knot(PixelCanvas c, float x, float y, float r)
    {
        var knot = new Ellipse(x, y, r * 0.8f, r * 1.2f);
        c.Fill(knot.Grow(r * 0.25f), BarkDark.WithAlpha(0.7f));
        c.Fill(knot, new RadialGradient(x - r * 0.2f, y - r * 0.3f, r * 1.3f, GradientStops.Of(BarkLight, BarkDark)));
        c.Fill(new Ellipse(x + r * 0.1f, y + r * 0.1f, r * 0.35f, r * 0.55f), BarkLine);
        c.Stroke(knot.Grow(r * 0.25f), MathF.Max(1f, r * 0.12f), BarkLine.WithAlpha(0.8f));
    }
}
