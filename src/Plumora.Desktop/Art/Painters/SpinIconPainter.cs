/*
 * Draws a prize wheel, taking sizes from the icon's unit frame and then working round the centre
 * in pixels. Angle gives the seam positions that the slices, white seams and rim lights share, so
 * they stay aligned. Paint works from the rim inwards, covers the middle with the hub, and adds
 * the pointer last so that it overlaps the wheel.
 */
using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>The prize wheel: eight bright slices in a golden rim studded with lights, a red pointer on top.</summary>
public static class SpinIconPainter
{
    /// <summary>
    /// Listed clockwise from the top slice. The length sets the slice angle and the number of seams
    /// and lights, so adding a colour re-divides the whole wheel.
    /// </summary>
    static readonly uint[] Slices = [0xF2455A, 0xFFD12E, 0x4CC44A, 0x3A9BEF, 0xFF8A1C, 0xB564E8, 0x2EC4B6, 0xFF6FA8];
    static readonly ArtColor Line = ArtColor.Hex(0x7A4400);

    public static void Paint(PixelCanvas c, PaintRequest r)
    {
        var f = IconInk.Frame(c, r);
        var line = ArtStyle.Outline(r.Short);
        float cx = f.X(0), cy = f.Y(-0.05f), rim = f.L(0.41f), inner = f.L(0.33f);
        var wheel = new Circle(cx, cy, rim);

        IconInk.DropShadow(c, wheel, r.Short);
        IconInk.Body(c, wheel, IconInk.Lit(wheel.Bounds, 0xFFF0A0, 0xFFC52E, 0xD0860E), Line, line);
        var face = new Circle(cx, cy, inner);
        c.Fill(face.Grow(line * 0.6f), Line);
        for (int i = 0; i < Slices.Length; i++)
        {
            // The slice reaches well past the face and is cut back by it, which gives a round
            // outer edge; at a reach of just inner, its straight sides would fall short of the
            // circle.
            var slice = Slice(cx, cy, inner * 1.6f, i).Intersect(face);
            var colour = ArtColor.Hex(Slices[i]);
            c.Fill(slice, new RadialGradient(cx, cy, inner, GradientStops.Of(colour.Lighter(0.35f), colour)));
        }
        // White seams between the slices.
        for (int i = 0; i < Slices.Length; i++)
        {
            var a = Angle(i);
            c.Fill(new Segment(new(cx, cy), new(cx + MathF.Cos(a) * inner, cy + MathF.Sin(a) * inner), line * 0.35f), ArtColor.White.WithAlpha(0.9f));
        }
        c.InnerShadow(face, -inner * 0.05f, -inner * 0.06f, inner * 0.15f, ArtColor.Hex(0x402000, 0.3f));
        // Lights round the rim, one at every seam.
        var bulbRing = (rim + inner) / 2;
        for (int i = 0; i < Slices.Length; i++)
        {
            var a = Angle(i);
            // The ring lies midway between 0.33 and 0.41, at 0.37, so a light of radius 0.03 spans
            // 0.34 to 0.40 and stays on the rim.
            float bx = cx + MathF.Cos(a) * bulbRing, by = cy + MathF.Sin(a) * bulbRing;
            c.Fill(new Circle(bx, by, f.L(0.03f)), new RadialGradient(bx - f.L(0.01f), by - f.L(0.01f), f.L(0.035f), GradientStops.Of(ArtColor.White, ArtColor.Hex(0xFFE680))));
        }
        // Painted after the seams to cover the point where they all meet.
        var hub = new Circle(cx, cy, f.L(0.075f));
        IconInk.Body(c, hub, IconInk.Lit(hub.Bounds, 0xFFF6C0, 0xFFC52E, 0xC07A08), Line, line * 0.7f);
        c.Fill(new Circle(cx - f.L(0.02f), cy - f.L(0.025f), f.L(0.022f)), ArtColor.White.WithAlpha(0.85f));
        // The shine over the upper-left slices.
        c.Fill(face.Intersect(new Ellipse(cx - inner * 0.3f, cy - inner * 0.55f, inner * 0.65f, inner * 0.38f).Rotate(-30, cx - inner * 0.3f, cy - inner * 0.55f)),
            ArtColor.White.WithAlpha(0.28f));

        // The tip goes down to 0.24, below the face's upper edge at 0.28, so it points into the
        // first slice.
        var pointer = new Polygon(f.P(-0.1f, 0.43f), f.P(0.1f, 0.43f), f.P(0, 0.24f)).Grow(f.L(0.02f));
        IconInk.Body(c, pointer, IconInk.Lit(pointer.Bounds, 0xFF8A80, 0xE8283A, 0xA8101E), ArtColor.Hex(0x5A0810), line * 0.8f);
        c.Fill(new Circle(f.X(-0.025f), f.Y(0.39f), f.L(0.022f)), ArtColor.White.WithAlpha(0.7f));
    }

    /// <summary>Slices start at the top and go round clockwise; seams sit half a slice off the pointer.</summary>
    static float Angle(int i) => -MathF.PI / 2 + (i + 0.5f) * MathF.Tau / Slices.Length;

    static Shape Slice(float cx, float cy, float reach, int i)
    {
        // Slice i lies between the seam before it and its own. For slice 0 that is -112.5 to -67.5
        // degrees, centred on straight up; the index -1 needs no wrapping. The middle point makes
        // the outer edge follow the circle more closely than one chord would.
        float a0 = Angle(i - 1), a1 = Angle(i), mid = (a0 + a1) / 2;
        return new Polygon(new(cx, cy), new(cx + MathF.Cos(a0) * reach, cy + MathF.Sin(a0) * reach),
            new(cx + MathF.Cos(mid) * reach, cy + MathF.Sin(mid) * reach), new(cx + MathF.Cos(a1) * reach, cy + MathF.Sin(a1) * reach));
    }
}
