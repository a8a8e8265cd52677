using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>Time away: a golden crescent moon with two sleepy "z" marks beside it.</summary>
public static class OfflineIconPainter
{
    static readonly ArtColor Line = ArtColor.Hex(0x6A3400);

    public static void Paint(PixelCanvas c, PaintRequest r)
    {
        var f = IconInk.Frame(c, r);
        var line = ArtStyle.Outline(r.Short);
        var moon = new Circle(f.X(-0.08f), f.Y(-0.04f), f.L(0.34f))
            .Subtract(new Circle(f.X(0.1f), f.Y(0.1f), f.L(0.28f)));
        IconInk.DropShadow(c, moon, r.Short);
        IconInk.Body(c, moon, IconInk.Lit(moon.Bounds, 0xFFFBD0, 0xFFDC3A, 0xE89A10), Line, line);
        IconInk.Relief(c, moon, f.L(0.03f), light: 0.45f, shade: 0.2f);
        Zed(c, f, 0.2f, 0.02f, 0.1f, line);
        Zed(c, f, 0.33f, 0.26f, 0.07f, line);
        IconInk.Twinkle(c, f.X(-0.3f), f.Y(0.33f), f.L(0.08f), line);
    }

    // A "z" of three strokes, its top-left corner at (x, y), size s (frame units).
    static void Zed(PixelCanvas c, UnitFrame f, float x, float y, float s, float line)
    {
        var z = new Polyline(f.L(0.022f), f.P(x, y), f.P(x + s, y), f.P(x, y - s), f.P(x + s, y - s));
        c.Fill(z.Grow(line * 0.6f), ArtColor.Hex(0x1B3A57));
        c.Fill(z, ArtColor.Hex(0xE8F4FF));
    }
}
