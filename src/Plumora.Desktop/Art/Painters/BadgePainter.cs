using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>A round gold badge: raised rim, warm inner disc and a star in the middle.</summary>
public static class BadgePainter
{
    public static void Paint(PixelCanvas c, PaintRequest r)
    {
        float w = c.Width, h = c.Height;
        float cx = w / 2, cy = h / 2;
        var radius = r.Short / 2 - ArtStyle.Px(1);
        var shadow = ArtStyle.Px(1.5f);
        c.FillSoft(new Circle(cx + shadow * 0.4f, cy + shadow, radius - shadow), ArtColor.Hex(0x5A3A00, 0.35f), shadow * 2);

        var outer = new Circle(cx, cy - shadow * 0.5f, radius - shadow * 0.5f);
        c.Fill(outer, new LinearGradient(cx - radius, cy - radius, cx + radius, cy + radius,
            new GradientStops((0, ArtColor.Hex(0xFFE680)), (0.5f, ArtColor.Hex(0xF3B62B)), (1, ArtColor.Hex(0xC27A0C)))));
        var innerRadius = radius * 0.76f;
        var inner = new Circle(cx, cy - shadow * 0.5f, innerRadius);
        c.Fill(inner, new RadialGradient(cx - innerRadius * 0.35f, cy - innerRadius * 0.45f, innerRadius * 1.5f,
            GradientStops.Of(ArtColor.Hex(0xFFD54A), ArtColor.Hex(0xE39414))));
        c.InnerShadow(inner, innerRadius * 0.06f, innerRadius * 0.1f, innerRadius * 0.18f, ArtColor.Hex(0x8A5200, 0.45f));
        c.Stroke(outer, ArtStyle.Outline(r.Short), ArtColor.Hex(0x8F5706));

        StarPainter.PaintStar(c, cx, cy - shadow * 0.3f, innerRadius * 0.72f, withShadow: false);
    }
}
