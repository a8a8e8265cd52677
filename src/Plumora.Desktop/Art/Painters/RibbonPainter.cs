using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>
/// A title ribbon: a glossy band across the middle with forked tails folded behind it at both
/// ends. The tails live in the unstretched side borders, so the band stretches to any title.
/// </summary>
public static class RibbonPainter
{
    static readonly ArtColor Face = ArtColor.Hex(0xF2455A);
    static readonly ArtColor Fold = ArtColor.Hex(0x9A1A2E);
    static readonly ArtColor Line = ArtColor.Hex(0x6A0E1E);

    public static void Paint(PixelCanvas c, PaintRequest r)
    {
        float w = c.Width, h = c.Height;
        var side = MathF.Min(r.Border.X > 0 ? r.Border.X : h * 0.7f, w / 3);
        var outline = MathF.Max(1.5f, h * 0.03f);
        float bandTop = h * 0.1f, bandBottom = h * 0.72f;
        float tailTop = h * 0.3f, tailBottom = h * 0.94f;

        foreach (var left in new[] { true, false })
        {
            float X(float x) => left ? x : w - x;
            // The tail behind, with a notch cut in its end.
            var tail = new Polygon(new(X(side * 0.98f), tailTop), new(X(side * 0.08f), tailTop), new(X(side * 0.32f), (tailTop + tailBottom) / 2),
                new(X(side * 0.08f), tailBottom), new(X(side * 0.98f), tailBottom));
            c.Fill(tail.Grow(outline), Line);
            c.Fill(tail, LinearGradient.Vertical(tailTop, tailBottom, Face.Darker(0.2f), Face.Darker(0.35f)));
            // The fold where the band turns back into the tail.
            var fold = new Polygon(new(X(side * 0.62f), bandBottom - 1), new(X(side * 0.98f), bandBottom - 1), new(X(side * 0.98f), tailBottom));
            c.Fill(fold, Fold);
        }
        var band = new RoundedRect(side * 0.6f, bandTop, w - side * 1.2f, bandBottom - bandTop, h * 0.06f);
        c.FillSoft(band.Offset(0, h * 0.04f), Line.WithAlpha(0.35f), h * 0.05f);
        c.Fill(band.Grow(outline), Line);
        c.Fill(band, LinearGradient.Vertical(bandTop, bandBottom, new GradientStops((0, Face.Lighter(0.35f)), (0.5f, Face), (1, Face.Darker(0.15f)))));
        c.Fill(new RoundedRect(side * 0.7f, bandTop + h * 0.05f, w - side * 1.4f, (bandBottom - bandTop) * 0.3f, h * 0.05f), ArtColor.White.WithAlpha(0.3f));
        // Stitching along both edges.
        foreach (var y in new[] { bandTop + h * 0.07f, bandBottom - h * 0.07f })
            for (var x = side * 0.75f; x < w - side * 0.75f; x += h * 0.1f)
                c.Fill(RoundedRect.Capsule(x, y - h * 0.008f, h * 0.05f, h * 0.016f), ArtColor.Hex(0xFFD0D6, 0.7f));
    }
}
