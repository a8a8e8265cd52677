using System.Numerics;
using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>
/// The prize wheel of the spin dialog, in three pictures: the turning face of six bright sectors,
/// the fixed golden rim with its lights, and the red needle over the top.
/// </summary>
public static class WheelPainters
{
    /// <summary>Sector colours by index; the game's prizes sit on them in the same order.</summary>
    public static readonly uint[] Sectors = [0xF2455A, 0xFFC21E, 0x44BE46, 0x3A9BEF, 0xFF8A1C, 0xB564E8];
    static readonly ArtColor Line = ArtColor.Hex(0x7A4400);
    const int Count = 6;

    /// <summary>Sector i is centred 60° × i anticlockwise from the top (y up), as the scene lays its prizes.</summary>
    static Vector2 Direction(float sectorsFromTop)
    {
        var a = sectorsFromTop * MathF.Tau / Count;
        return new Vector2(-MathF.Sin(a), MathF.Cos(a));
    }

    public static void PaintFace(PixelCanvas c, PaintRequest r)
    {
        var f = IconInk.Frame(c, r);
        float cx = f.X(0), cy = f.Y(0), radius = f.L(0.49f);
        var face = new Circle(cx, cy, radius);
        for (int i = 0; i < Count; i++)
        {
            var colour = ArtColor.Hex(Sectors[i]);
            var slice = Slice(f, i, 0.75f).Intersect(face);
            c.Fill(slice, new RadialGradient(cx, cy, radius, new GradientStops((0, colour.Lighter(0.45f)), (0.6f, colour), (1, colour.Darker(0.12f)))));
        }
        // White seams between the sectors, half a sector off each centre.
        for (int i = 0; i < Count; i++)
        {
            var d = Direction(i + 0.5f);
            c.Fill(new Segment(f.P(0, 0), f.P(d.X * 0.49f, d.Y * 0.49f), f.L(0.008f)), ArtColor.White.WithAlpha(0.95f));
        }
        c.InnerShadow(face, -radius * 0.03f, -radius * 0.04f, radius * 0.1f, ArtColor.Hex(0x402000, 0.35f));
        var hub = new Circle(cx, cy, f.L(0.085f));
        IconInk.Body(c, hub, IconInk.Lit(hub.Bounds, 0xFFF6C0, 0xFFC52E, 0xC07A08), Line, f.L(0.012f));
        c.Fill(new Circle(cx - f.L(0.025f), cy - f.L(0.03f), f.L(0.025f)), ArtColor.White.WithAlpha(0.85f));
    }

    public static void PaintFrame(PixelCanvas c, PaintRequest r)
    {
        var f = IconInk.Frame(c, r);
        float cx = f.X(0), cy = f.Y(0), outer = f.L(0.48f), inner = f.L(0.43f);
        var rim = new Circle(cx, cy, outer).Subtract(new Circle(cx, cy, inner));
        // The face shows through the hole, so only the rim casts a shadow.
        IconInk.DropShadow(c, rim, r.Short);
        IconInk.Body(c, rim, IconInk.Lit(new Circle(cx, cy, outer).Bounds, 0xFFF0A0, 0xFFC52E, 0xC97C0A), Line, f.L(0.008f));
        IconInk.Relief(c, rim, f.L(0.006f));
        // Lights round the rim: one at each seam and one at each sector's centre.
        float ring = (outer + inner) / 2 / r.Short;
        for (int i = 0; i < Count * 2; i++)
        {
            var d = Direction(i / 2f + 0.25f);
            var p = f.P(d.X * ring, d.Y * ring);
            float bulb = f.L(0.014f);
            c.Fill(new Circle(p.X, p.Y, bulb * 1.6f), ArtColor.Hex(0xFFF6C8, 0.35f));
            c.Fill(new Circle(p.X, p.Y, bulb), new RadialGradient(p.X - bulb * 0.3f, p.Y - bulb * 0.3f, bulb * 1.2f, GradientStops.Of(ArtColor.White, ArtColor.Hex(0xFFE070))));
        }
    }

    public static void PaintNeedle(PixelCanvas c, PaintRequest r)
    {
        float w = c.Width, h = c.Height, s = MathF.Min(w, h);
        var line = ArtStyle.Outline(s);
        // A rounded cap on top with a point aimed straight down at the wheel.
        var cap = new Circle(w / 2, h * 0.3f, w * 0.3f);
        var point = new Polygon(new(w * 0.22f, h * 0.36f), new(w * 0.78f, h * 0.36f), new(w / 2, h * 0.92f));
        var body = cap.SmoothUnion(point, w * 0.06f);
        IconInk.DropShadow(c, body, s);
        IconInk.Body(c, body, IconInk.Lit(body.Bounds, 0xFF8A80, 0xE8283A, 0xA8101E), ArtColor.Hex(0x5A0810), line);
        var stud = new Circle(w / 2, h * 0.3f, w * 0.12f);
        IconInk.Body(c, stud, IconInk.Lit(stud.Bounds, 0xFFF6C0, 0xFFC52E, 0xC07A08), ArtColor.Hex(0x7A4400), line * 0.6f);
        c.Fill(new Circle(w * 0.42f, h * 0.22f, w * 0.06f), ArtColor.White.WithAlpha(0.7f));
    }

    static Shape Slice(UnitFrame f, int i, float reach)
    {
        var a = Direction(i - 0.5f);
        var m = Direction(i);
        var b = Direction(i + 0.5f);
        return new Polygon(f.P(0, 0), f.P(a.X * reach, a.Y * reach), f.P(m.X * reach * 1.2f, m.Y * reach * 1.2f), f.P(b.X * reach, b.Y * reach));
    }
}
