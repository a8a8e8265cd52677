using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>A gold coin: embossed rim around a sunken face with a raised mark, and a shine.</summary>
public static class CoinPainter
{
    public static void Paint(PixelCanvas c, PaintRequest r)
    {
        float w = c.Width, h = c.Height;
        float cx = w / 2, cy = h / 2;
        var radius = r.Short / 2 - ArtStyle.Px(1);
        var edge = MathF.Max(ArtStyle.Px(1), radius * 0.08f);

        // Coin edge seen slightly from above: a darker band below the face.
        var rim = new Circle(cx, cy - edge * 0.5f, radius - edge * 0.5f);
        c.Fill(new Circle(cx, cy + edge * 0.3f, radius - edge * 0.5f), ArtColor.Hex(0xB9730A));
        c.Fill(rim, new LinearGradient(cx - radius, cy - radius, cx + radius * 0.8f, cy + radius,
            new GradientStops((0, ArtColor.Hex(0xFFEB8A)), (0.45f, ArtColor.Hex(0xFFC93A)), (1, ArtColor.Hex(0xE0961A)))));

        var faceRadius = radius * 0.74f;
        var face = new Circle(cx, cy - edge * 0.5f, faceRadius);
        c.Fill(face, new LinearGradient(cx - faceRadius, cy - faceRadius, cx + faceRadius, cy + faceRadius,
            GradientStops.Of(ArtColor.Hex(0xE9A520), ArtColor.Hex(0xFFD24A))));
        // Sunk face: shadow under the upper-left rim, light on the lower-right.
        c.InnerShadow(face, faceRadius * 0.08f, faceRadius * 0.1f, faceRadius * 0.2f, ArtColor.Hex(0x8A5300, 0.5f));
        c.InnerShadow(face, -faceRadius * 0.06f, -faceRadius * 0.08f, faceRadius * 0.16f, ArtColor.Hex(0xFFF3B0, 0.55f));

        // Raised mark: a small diamond with its own light and shade.
        var m = faceRadius * 0.5f;
        var mark = new Polygon(new(cx, cy - m - edge * 0.5f), new(cx + m * 0.62f, cy - edge * 0.5f), new(cx, cy + m - edge * 0.5f), new(cx - m * 0.62f, cy - edge * 0.5f)).Grow(m * 0.06f);
        c.Fill(mark.Offset(m * 0.05f, m * 0.08f), ArtColor.Hex(0x9C5F02, 0.6f));
        c.Fill(mark, new LinearGradient(cx - m, cy - m, cx + m, cy + m, GradientStops.Of(ArtColor.Hex(0xFFF1A0), ArtColor.Hex(0xF5B528))));

        c.Stroke(rim, ArtStyle.Outline(r.Short), ArtColor.Hex(0x8F5706));
        // Shine across the upper-left.
        var shine = new Ellipse(cx - radius * 0.38f, cy - radius * 0.45f, radius * 0.22f, radius * 0.12f);
        c.FillSoft(shine, ArtColor.Hex(0xFFFFFF, 0.7f), radius * 0.06f);
        c.FillSoft(new Circle(cx + radius * 0.45f, cy - radius * 0.5f, radius * 0.05f), ArtColor.Hex(0xFFFFFF, 0.8f), radius * 0.04f);
    }
}
