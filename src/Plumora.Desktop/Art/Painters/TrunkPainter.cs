using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>
/// A straight trunk segment: round-lit bark with long vertical ridges and a few knots. The grain
/// repeats exactly from the bottom edge to the top, so segments stack without a seam. The cherry's
/// bark is darker and redder and banded with the short pale dashes such bark is known by.
/// </summary>
public sealed class TrunkPainter(BarkColors bark, bool banded)
{
    public static readonly TrunkPainter Oak = new(TreePalette.Oak, banded: false);
    public static readonly TrunkPainter Cherry = new(TreePalette.Cherry, banded: true);

    public void Paint(PixelCanvas c, PaintRequest r)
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
            var baseColor = light > 0.5f ? ArtColor.Lerp(bark.Mid, bark.Light, (light - 0.5f) * 2f) : ArtColor.Lerp(bark.Dark, bark.Mid, light * 2f);
            var n = ArtNoise.SmoothTiled((x - edge) / cellX, y / cellY, across, down, 3) * 0.7f
                + ArtNoise.SmoothTiled((x - edge) / cellX * 2.7f, y / cellY * 4f, 0, down * 4, 8) * 0.3f;
            // Dark furrows where the noise crosses a band, light ridge tops beside them.
            var furrow = Math.Clamp(1f - MathF.Abs(n - 0.5f) * 11f, 0f, 1f);
            var ridge = Math.Clamp(1f - MathF.Abs(n - 0.62f) * 12f, 0f, 1f);
            var col = ArtColor.Lerp(baseColor, bark.Line, furrow * 0.6f);
            return ArtColor.Lerp(col, bark.Light.Lighter(0.2f), ridge * 0.35f * light);
        }));
        if (banded) Bands(c, w, h, edge);
        Knot(c, w * 0.62f, h * 0.23f, w * 0.1f);
        Knot(c, w * 0.34f, h * 0.71f, w * 0.08f);
        // Straight sides, so stacked pieces line up.
        c.Fill(new RoundedRect(0, -4, edge * 1.6f, h + 8, 0), bark.Line);
        c.Fill(new RoundedRect(w - edge * 1.6f, -4, edge * 1.6f, h + 8, 0), bark.Line);
    }

    /// <summary>Short pale dashes across the bark, kept clear of both ends so the pieces still stack cleanly.</summary>
    void Bands(PixelCanvas c, float w, float h, float edge)
    {
        var rng = ArtNoise.Scatter(61);
        int rows = Math.Max(1, (int)(h / (w * 0.28f)));
        for (int i = 0; i < rows; i++)
        {
            var y = h * (0.03f + 0.94f * (i + 0.5f) / rows) + ((float)rng.NextDouble() - 0.5f) * w * 0.08f;
            int dashes = 1 + rng.Next(3);
            for (int k = 0; k < dashes; k++)
            {
                var x = edge * 2 + (float)rng.NextDouble() * (w - edge * 4);
                var len = w * (0.08f + (float)rng.NextDouble() * 0.1f);
                var dash = new RoundedRect(x - len / 2, y - w * 0.012f, len, w * 0.024f, w * 0.012f)
                    .Intersect(new RoundedRect(edge * 1.6f, 0, w - edge * 3.2f, h, 0));
                c.Fill(dash.Offset(0, w * 0.012f), bark.Line.WithAlpha(0.45f));
                c.Fill(dash, bark.Light.Lighter(0.25f).WithAlpha(0.6f));
            }
        }
    }

    void Knot(PixelCanvas c, float x, float y, float r)
    {
        var knot = new Ellipse(x, y, r * 0.8f, r * 1.2f);
        c.Fill(knot.Grow(r * 0.25f), bark.Dark.WithAlpha(0.7f));
        c.Fill(knot, new RadialGradient(x - r * 0.2f, y - r * 0.3f, r * 1.3f, GradientStops.Of(bark.Light, bark.Dark)));
        c.Fill(new Ellipse(x + r * 0.1f, y + r * 0.1f, r * 0.35f, r * 0.55f), bark.Line);
        c.Stroke(knot.Grow(r * 0.25f), MathF.Max(1f, r * 0.12f), bark.Line.WithAlpha(0.8f));
    }
}
