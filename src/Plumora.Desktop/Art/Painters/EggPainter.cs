/*
 * Paints one egg to fit whatever canvas it is given, in whole, cracked or drop-shadowed form. The
 * three public painters differ only in the two flags they hand to PaintEgg, which works from back
 * to front: shadow, shell, speckles, inner shade, crack, outline, gloss. Later layers cover
 * earlier ones, so the outline hides the crack's ends and the gloss lies over everything. Sizes
 * come from the canvas alone, with y growing downwards.
 */
using System.Numerics;
using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>The cream speckled egg: whole, cracked, and as the small icon on buttons.</summary>
public static class EggPainter
{
    static readonly ArtColor Shell = ArtColor.Hex(0xFFF6DE);
    static readonly ArtColor ShellShade = ArtColor.Hex(0xEBC996);
    static readonly ArtColor Speckle = ArtColor.Hex(0xB98A55);
    static readonly ArtColor Line = ArtColor.Hex(0x9A6A3A);

    public static void Paint(PixelCanvas c, PaintRequest r) => PaintEgg(c, cracked: false, shadow: false);

    public static void PaintCracked(PixelCanvas c, PaintRequest r) => PaintEgg(c, cracked: true, shadow: false);

    /// <summary>The egg on a soft drop shadow, for UI buttons and counters.</summary>
    public static void PaintIcon(PixelCanvas c, PaintRequest r) => PaintEgg(c, cracked: false, shadow: true);

    /// <summary>An egg outline filling a box: rounder and wider below, narrower on top.</summary>
    public static Shape Shape(float cx, float cy, float w, float h)
        => new Ellipse(cx, cy + h * 0.06f, w * 0.5f, h * 0.44f)
            .SmoothUnion(new Ellipse(cx, cy - h * 0.1f, w * 0.4f, h * 0.4f), w * 0.25f);

    static void PaintEgg(PixelCanvas c, bool cracked, bool shadow)
    {
        float w = c.Width, h = c.Height;
        var pad = MathF.Max(1.5f, MathF.Min(w, h) * 0.05f);
        // The icon gives up 6% of its height, and cy is measured from the top margin, so the spare
        // strip lies below the egg for the shadow. On a 100 by 100 canvas pad is 5, eh 84 and cy
        // 47, so the egg ends near 89.
        float ew = w - pad * 2, eh = h - pad * 2 - (shadow ? h * 0.06f : 0);
        float cx = w / 2, cy = pad + eh / 2;
        var egg = Shape(cx, cy, ew, eh);
        var outline = MathF.Max(1f, MathF.Min(ew, eh) * 0.035f);
        if (shadow)
            c.FillSoft(new Ellipse(cx + ew * 0.04f, cy + eh * 0.47f, ew * 0.4f, eh * 0.07f), ArtColor.Hex(0x3A2A10, 0.35f), eh * 0.05f);

        c.Fill(egg, new RadialGradient(cx - ew * 0.18f, cy - eh * 0.2f, ew * 0.85f, eh * 0.75f,
            new GradientStops((0, ArtColor.White), (0.45f, Shell), (1, ShellShade))));
        var rng = ArtNoise.Scatter(17);
        var inside = egg.Grow(-outline * 1.5f);
        for (int i = 0; i < 16; i++)
        {
            // Each speckle takes five draws in turn: x, y, radius, angle and opacity. Adding or
            // reordering a draw changes the speckles after it. The 0.45 biases the scatter
            // downwards, from 0.38 of eh above the centre to 0.47 below.
            float sx = cx + ((float)rng.NextDouble() - 0.5f) * ew * 0.8f, sy = cy + ((float)rng.NextDouble() - 0.45f) * eh * 0.85f;
            float rr = ew * (0.022f + 0.03f * (float)rng.NextDouble());
            var spot = new Ellipse(sx, sy, rr, rr * 0.8f).Rotate((float)rng.NextDouble() * 180, sx, sy).Intersect(inside);
            c.Fill(spot, Speckle.WithAlpha(0.55f + 0.3f * (float)rng.NextDouble()));
        }
        c.InnerShadow(egg, -ew * 0.05f, -eh * 0.06f, ew * 0.2f, ShellShade.Darker(0.2f).WithAlpha(0.5f));
        if (cracked) Crack(c, cx, cy, ew, eh, outline, inside);
        c.Stroke(egg, outline, Line);
        c.FillSoft(new Ellipse(cx - ew * 0.2f, cy - eh * 0.24f, ew * 0.11f, eh * 0.13f).Rotate(20, cx - ew * 0.2f, cy - eh * 0.24f),
            ArtColor.White.WithAlpha(0.85f), ew * 0.06f);
    }

    static void Crack(PixelCanvas c, float cx, float cy, float ew, float eh, float outline, Shape inside)
    {
        // A zig-zag right round the egg's middle, dark in the split and light on its lower lip.
        var y = cy - eh * 0.02f;
        var pts = new Vector2[9];
        for (int i = 0; i < pts.Length; i++)
        {
            var t = i / (float)(pts.Length - 1);
            // The points run to 0.55 of ew each side, past the egg's half width, so clipping trims
            // the ends. Even points go up and odd ones down, with a slight fall to the right:
            // point 3 lands at cx - 0.1375 ew, cy + 0.035 eh.
            pts[i] = new Vector2(cx - ew * 0.55f + ew * 1.1f * t, y + (i % 2 == 0 ? -1 : 1) * eh * 0.06f + (t - 0.5f) * eh * 0.04f);
        }
        var width = MathF.Max(1f, ew * 0.028f);
        c.Fill(new Polyline(width * 0.9f, Shift(pts, 0, width * 1.6f)).Intersect(inside), ArtColor.White.WithAlpha(0.8f));
        // Growing by the same 1.5 outlines that PaintEgg took off brings the clip back to about
        // the egg's edge, so the split runs under the rim line.
        c.Fill(new Polyline(width, pts).Intersect(inside.Grow(outline * 1.5f)), ArtColor.Hex(0x5A3A1A));
        // A short branch off the main crack.
        c.Fill(new Polyline(width * 0.7f, pts[3], new Vector2(pts[3].X + ew * 0.06f, pts[3].Y - eh * 0.12f), new Vector2(pts[3].X + ew * 0.02f, pts[3].Y - eh * 0.2f))
            .Intersect(inside), ArtColor.Hex(0x5A3A1A));
    }

    static Vector2[] Shift(Vector2[] pts, float dx, float dy) => pts.Select(p => new Vector2(p.X + dx, p.Y + dy)).ToArray();
}
