/*
 * Paints the icon in layers from back to front, sized in frame units, so the order of the calls
 * decides what stays visible.
 */
using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>The rewarded-video sign: a glossy red screen with a white play triangle.</summary>
public static class VideoIconPainter
{
    static readonly ArtColor Line = ArtColor.Hex(0x6E0A14);

    public static void Paint(PixelCanvas c, PaintRequest r)
    {
        var f = IconInk.Frame(c, r);
        var line = ArtStyle.Outline(r.Short);
        // Frame y runs upwards but the height runs down the canvas: from 0.3 down 0.6 to -0.3,
        // centred.
        var screen = new RoundedRect(f.X(-0.42f), f.Y(0.3f), f.L(0.84f), f.L(0.6f), f.L(0.15f));
        // The corners' x averages (-0.11 + 0.19 - 0.11) / 3 = -0.01, so the triangle balances near
        // the middle.
        var play = new Polygon(f.P(-0.11f, 0.17f), f.P(0.19f, 0f), f.P(-0.11f, -0.17f)).Grow(f.L(0.025f));

        IconInk.DropShadow(c, screen, r.Short);
        IconInk.Body(c, screen, IconInk.Lit(screen.Bounds, 0xFF7A6A, 0xE8323A, 0xA8121E), Line, line);
        IconInk.Relief(c, screen, f.L(0.03f));
        c.Fill(RoundedRect.Capsule(f.X(-0.3f), f.Y(0.26f), f.L(0.46f), f.L(0.05f)), ArtColor.White.WithAlpha(0.45f));
        // Must precede the white triangle, which covers all but its lower right edge.
        c.Fill(play.Offset(f.L(0.01f), f.L(0.03f)), ArtColor.Hex(0x8A0E1C, 0.6f));
        c.Fill(play, ArtColor.White);
    }
}
