/*
 * Paints the sign from back to front: shadow, dark board, three grained planks with nails,
 * outline, number plate, then padlock. Two scales are mixed: margins, nails and the padlock's size
 * follow PixelsPerUnit, while the plate and the padlock's position are fractions of the picture. A
 * change to the picture's proportions therefore shifts them against each other. The plate is
 * placed by the public constants, so code that reads them stays in step with the painting.
 */
using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;
using static Plumora.Desktop.Art.Painters.TreePalette;

namespace Plumora.Desktop.Art.Painters;

/// <summary>
/// A wooden sign of three planks with a big golden padlock in its upper part. The lower middle
/// is a light plate left clear for the breed number the game writes on it.
/// </summary>
public static class LockSignPainter
{
    /// <summary>The clear plate for the number: its centre and size as fractions of the picture, from the top-left.</summary>
    public const float PlateCentreX = 0.5f, PlateCentreY = 0.8f, PlateWidth = 0.42f, PlateHeight = 0.2f;

    public static void Paint(PixelCanvas c, PaintRequest r)
    {
        float w = c.Width, h = c.Height;
        var u = r.PixelsPerUnit;
        var outline = MathF.Max(1f, u * 0.06f);
        var pad = u * 0.12f;
        var board = new RoundedRect(pad, pad, w - 2 * pad, h - 2 * pad - u * 0.1f, u * 0.45f);

        c.FillSoft(board.Offset(u * 0.05f, u * 0.12f), BarkLine.WithAlpha(0.4f), u * 0.14f);
        c.Fill(board, BarkDark);
        // Three planks with grain, each a little different in tone.
        var inner = board.Grow(-u * 0.16f);
        var ib = inner.Bounds;
        float plankH = (ib.MaxY - ib.MinY) / 3f;
        ArtColor[] tones = [ArtColor.Hex(0xC8935A), ArtColor.Hex(0xBD8750), ArtColor.Hex(0xC48E55)];
        for (int i = 0; i < 3; i++)
        {
            var top = ib.MinY + i * plankH;
            // The rectangle overshoots by 2 pixels at each side, so the plank's ends follow the
            // inner board's rounded shape. Taking 0.03 units off top and bottom leaves a groove of
            // 0.06 between planks where the dark board shows.
            var plank = inner.Intersect(new RoundedRect(ib.MinX - 2, top + u * 0.03f, ib.MaxX - ib.MinX + 4, plankH - u * 0.06f, u * 0.1f));
            var tone = tones[i];
            // The delegate captures i itself, which all passes of the loop share, so it must run
            // before the loop moves on; tone and top are new in each pass.
            c.Fill(plank, new PatternPaint((x, y) =>
            {
                // The noise is stretched 7.5 times further across than down, which draws it into
                // horizontal streaks.
                var n = ArtNoise.Smooth(x / (u * 0.9f), y / (u * 0.12f), 40 + i);
                // Only noise within 0.125 of 0.5 makes a streak, darkest at 0.5. A value of 0.55
                // gives 0.6, which mixes in 27% of the dark bark.
                var grain = Math.Clamp(1f - MathF.Abs(n - 0.5f) * 8f, 0f, 1f);
                var v = (y - top) / plankH;
                var baseTone = ArtColor.Lerp(tone.Lighter(0.18f), tone.Darker(0.1f), v);
                return ArtColor.Lerp(baseTone, BarkDark, grain * 0.45f);
            }));
            c.InnerShadow(plank, 0, -u * 0.05f, u * 0.08f, BarkDark.WithAlpha(0.4f));
            foreach (var nx in new[] { ib.MinX + u * 0.35f, ib.MaxX - u * 0.35f })
                Nail(c, nx, top + plankH / 2, u * 0.09f);
        }
        c.InnerShadow(board, 0, u * 0.06f, u * 0.08f, ArtColor.Hex(0xFFE0B0, 0.4f));
        c.Stroke(board, outline, BarkLine);

        var plate = new RoundedRect(w * (PlateCentreX - PlateWidth / 2), h * (PlateCentreY - PlateHeight / 2), w * PlateWidth, h * PlateHeight, h * PlateHeight * 0.45f);
        c.Fill(plate.Offset(0, u * 0.05f), BarkLine.WithAlpha(0.45f));
        c.Fill(plate, LinearGradient.Vertical(h * (PlateCentreY - PlateHeight / 2), h * (PlateCentreY + PlateHeight / 2), ArtColor.Hex(0xFFF3D8), ArtColor.Hex(0xF0D6A8)));
        c.Stroke(plate, outline * 0.7f, BarkDark);

        // The body ends 1.25 units below this centre and the plate starts at 0.7 of the height, so
        // the two stay apart only in pictures taller than about 4.6 units.
        Padlock(c, w * 0.5f, h * 0.43f, u * 1.0f, outline);
    }

    static void Nail(PixelCanvas c, float x, float y, float r)
    {
        c.Fill(new Circle(x + r * 0.2f, y + r * 0.3f, r), BarkLine.WithAlpha(0.5f));
        c.Fill(new Circle(x, y, r), new RadialGradient(x - r * 0.4f, y - r * 0.4f, r * 1.6f, GradientStops.Of(ArtColor.Hex(0xE8EEF4), ArtColor.Hex(0x7A8490))));
    }

    /// <summary>A chunky padlock: silver shackle over a gold body with a keyhole; <paramref name="s"/> is about half its height.</summary>
    static void Padlock(PixelCanvas c, float cx, float cy, float s, float outline)
    {
        // The ring spans radii 0.44 to 0.66 of s, and the two legs use the same limits so they
        // continue it without a step. They reach 0.19 s below the body's top edge, where the body,
        // painted later, hides their ends.
        var shackle = new Circle(cx, cy - s * 0.35f, s * 0.55f).Ring(s * 0.22f).Intersect(HalfPlane.Above(cy - s * 0.2f))
            .Union(new RoundedRect(cx - s * 0.66f, cy - s * 0.36f, s * 0.22f, s * 0.5f, 0))
            .Union(new RoundedRect(cx + s * 0.44f, cy - s * 0.36f, s * 0.22f, s * 0.5f, 0));
        c.Fill(shackle.Grow(outline), ArtColor.Hex(0x3A4450));
        c.Fill(shackle, new LinearGradient(cx - s, cy - s, cx + s, cy, new GradientStops(
            (0, ArtColor.Hex(0xF4F8FC)), (0.5f, ArtColor.Hex(0xAEB8C4)), (1, ArtColor.Hex(0x707A86)))));

        var body = new RoundedRect(cx - s * 0.9f, cy - s * 0.05f, s * 1.8f, s * 1.3f, s * 0.28f);
        c.FillSoft(body.Offset(s * 0.05f, s * 0.1f), ArtColor.Black.WithAlpha(0.35f), s * 0.12f);
        c.Fill(body, new LinearGradient(cx - s, cy, cx + s * 0.6f, cy + s * 1.3f, new GradientStops(
            (0, ArtColor.Hex(0xFFE98A)), (0.45f, ArtColor.Hex(0xFFC12E)), (1, ArtColor.Hex(0xD98A0E)))));
        c.InnerShadow(body, -s * 0.04f, -s * 0.08f, s * 0.14f, ArtColor.Hex(0x8A5200, 0.5f));
        c.Stroke(body, outline, ArtColor.Hex(0x8A5200));
        c.FillSoft(new RoundedRect(cx - s * 0.72f, cy + s * 0.08f, s * 0.9f, s * 0.18f, s * 0.09f), ArtColor.White.WithAlpha(0.55f), s * 0.06f);

        // The slot starts inside the circle, whose lower edge is at 0.67 s, so the two merge into
        // one keyhole.
        var hole = new Circle(cx, cy + s * 0.5f, s * 0.17f).Union(new Polygon(new(cx - s * 0.09f, cy + s * 0.55f), new(cx + s * 0.09f, cy + s * 0.55f), new(cx + s * 0.05f, cy + s * 0.92f), new(cx - s * 0.05f, cy + s * 0.92f)));
        c.Fill(hole.Grow(s * 0.04f), ArtColor.Hex(0xB0700A));
        c.Fill(hole, ArtColor.Hex(0x3A2208));
    }
}
