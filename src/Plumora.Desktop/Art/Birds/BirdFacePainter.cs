/*
 * Paints the face straight onto the body picture, in body units that UnitFrame turns into pixels.
 * Paint lays the parts down from back to front: the accent mark, the cheeks, a mask or closed eyes
 * where the breed table says there is no eye picture, and the beak on top of them. The palette
 * chooses the variant of each part, while positions come from BirdGeometry, so they match the
 * separately painted eyes.
 */
using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;
using static Plumora.Desktop.Art.Birds.BirdGeometry;

namespace Plumora.Desktop.Art.Birds;

/// <summary>The face on the body picture: patches, cheeks, the beak, and the painted eyes of breeds that have no eye picture.</summary>
public static class BirdFacePainter
{
    /// <summary>
    /// The inside shape clips the accent marks to the body. The entry is a breed number starting at
    /// 1, since BirdGeometry reads row entry - 1 of the breed table.
    /// </summary>
    public static void Paint(PixelCanvas c, UnitFrame f, int entry, BreedPalette p, float outline, Shape inside)
    {
        switch (p.FaceMark)
        {
            case FaceMark.Patch:
                c.FillSoft(new Ellipse(f.X(0), f.Y(0.08f), f.L(0.56f), f.L(0.34f)).Intersect(inside), p.Accent, f.L(0.05f));
                break;
            case FaceMark.Bib:
                c.FillSoft(new Ellipse(f.X(0), f.Y(-0.12f), f.L(0.3f), f.L(0.24f)).Intersect(inside), p.Accent, f.L(0.04f));
                break;
        }
        if (p.Cheeks)
            foreach (var side in new[] { -1f, 1f })
                c.FillSoft(new Ellipse(f.X(side * CheekX), f.Y(CheekY), f.L(0.13f), f.L(0.085f)), p.Cheek.WithAlpha(0.75f), f.L(0.07f));

        // Other breeds get their eyes from the eye picture, so painting them here as well would
        // double them.
        if (HasNoEye(entry))
        {
            // A value other than Mask falls through to closed eyes, so a breed without an eye
            // picture still has a face.
            if (p.NoEyeFace == NoEyeFace.Mask) PaintMask(c, f, p, EyeY(entry));
            else PaintClosedEyes(c, f, p, EyeY(entry));
        }
        PaintBeak(c, f, p, outline);
    }

    static void PaintBeak(PixelCanvas c, UnitFrame f, BreedPalette p, float outline)
    {
        var y = BeakY;
        Shape upper, lower;
        switch (p.BeakKind)
        {
            case BeakKind.Round:
                // The upper half spans 0.12 below to 0.08 above BeakY and the lower half reaches
                // 0.16 below it, so a sliver 0.04 deep shows as the lower beak.
                upper = new Ellipse(f.X(0), f.Y(y - 0.02f), f.L(0.15f), f.L(0.1f));
                lower = new Ellipse(f.X(0), f.Y(y - 0.1f), f.L(0.1f), f.L(0.06f));
                break;
            case BeakKind.Pointy:
                upper = Tri(f, -0.11f, y + 0.05f, 0.11f, y + 0.05f, 0f, y - 0.27f, 0.02f);
                lower = Tri(f, -0.06f, y - 0.06f, 0.06f, y - 0.06f, 0f, y - 0.2f, 0.02f);
                break;
            case BeakKind.Hooked:
                // The corners are deliberately uneven: the point at x 0.01 lies 0.25 down, and the
                // left edge turns back in at 0.16, which forms the hook.
                upper = new Polygon(f.P(-0.14f, y + 0.05f), f.P(0.14f, y + 0.05f), f.P(0.07f, y - 0.12f), f.P(0.01f, y - 0.25f), f.P(-0.05f, y - 0.16f))
                    .Grow(f.L(0.025f));
                lower = new Ellipse(f.X(-0.02f), f.Y(y - 0.12f), f.L(0.08f), f.L(0.06f));
                break;
            case BeakKind.Cone:
                upper = Tri(f, -0.16f, y + 0.05f, 0.16f, y + 0.05f, 0f, y - 0.15f, 0.035f);
                lower = Tri(f, -0.1f, y - 0.06f, 0.1f, y - 0.06f, 0f, y - 0.17f, 0.03f);
                break;
            // The fallback also ensures that both halves are assigned before they are used below.
            default:
                upper = Tri(f, -0.12f, y + 0.04f, 0.12f, y + 0.04f, 0f, y - 0.16f, 0.025f);
                lower = Tri(f, -0.07f, y - 0.05f, 0.07f, y - 0.05f, 0f, y - 0.14f, 0.02f);
                break;
        }
        var dark = p.Beak.Darker(0.5f);
        // The shadow and the rim use the joined shape, so they run round the whole beak and not
        // between the halves.
        var beak = upper.Union(lower);
        c.FillSoft(beak.Offset(f.L(0.02f), f.L(0.04f)), p.Outline.WithAlpha(0.3f), f.L(0.04f));
        // Dark goes first, then the lower half, then the upper one over it. The grown part left
        // uncovered is a rim 0.6 of the outline wide.
        c.Fill(beak.Grow(outline * 0.6f), dark);
        c.Fill(lower, p.Beak.Darker(0.18f));
        c.Fill(upper, new LinearGradient(f.X(-0.12f), f.Y(y + 0.05f), f.X(0.1f), f.Y(y - 0.15f),
            GradientStops.Of(p.Beak.Lighter(0.35f), p.Beak)));
        c.FillSoft(new Ellipse(f.X(-0.05f), f.Y(y + 0.0f), f.L(0.045f), f.L(0.025f)), ArtColor.White.WithAlpha(0.7f), f.L(0.02f));
    }

    /// <summary>
    /// The corners and the rounding are body units. Growing adds the rounding on every side, so the
    /// beak comes out larger than its corners alone.
    /// </summary>
    static Shape Tri(UnitFrame f, float x0, float y0, float x1, float y1, float x2, float y2, float round)
        => new Polygon(f.P(x0, y0), f.P(x1, y1), f.P(x2, y2)).Grow(f.L(round));

    /// <summary>Content, shut eyes: two smiling lids with lashes at the outer corners.</summary>
    static void PaintClosedEyes(PixelCanvas c, UnitFrame f, BreedPalette p, float eyeY)
    {
        var ink = p.Iris.Darker(0.35f);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * EyeSpread;
            var y = eyeY + 0.02f;
            // A faint lid shade behind the line.
            c.FillSoft(new Ellipse(f.X(x), f.Y(y + 0.02f), f.L(0.17f), f.L(0.09f)), p.Body.Darker(0.2f).WithAlpha(0.5f), f.L(0.05f));
            // The middle point lies 0.17 below the two ends, which pulls the line down into a
            // smiling curve.
            var lid = Polyline.Curve(f.L(0.032f), f.P(x - 0.15f, y + 0.03f), f.P(x, y - 0.14f), f.P(x + 0.15f, y + 0.03f));
            c.Fill(lid, ink);
            for (int i = 0; i < 3; i++)
            {
                // The lashes start 0.1, 0.125 and 0.15 out from the eye's centre, each higher than
                // the last, and side mirrors them so they point away from the beak.
                var a = f.P(x + side * (0.1f + i * 0.025f), y - 0.02f + i * 0.035f);
                var b = f.P(x + side * (0.17f + i * 0.035f), y + 0.03f + i * 0.05f);
                c.Fill(new Segment(a, b, f.L(0.02f), f.L(0.008f)), ink);
            }
        }
    }

    /// <summary>A regal mask over the eyes with glowing slits, gold-rimmed.</summary>
    static void PaintMask(PixelCanvas c, UnitFrame f, BreedPalette p, float eyeY)
    {
        var y = eyeY;
        // The eye ellipses each stop about 0.02 short of the centre line, so the third one bridges
        // them. The opposite tilts lower the outer ends alike on both sides.
        Shape mask = new Ellipse(f.X(-EyeSpread), f.Y(y), f.L(0.27f), f.L(0.2f)).Rotate(-12, f.X(-EyeSpread), f.Y(y))
            .SmoothUnion(new Ellipse(f.X(EyeSpread), f.Y(y), f.L(0.27f), f.L(0.2f)).Rotate(12, f.X(EyeSpread), f.Y(y)), f.L(0.12f))
            .SmoothUnion(new Ellipse(f.X(0), f.Y(y + 0.02f), f.L(0.2f), f.L(0.1f)), f.L(0.08f));
        c.FillSoft(mask.Offset(f.L(0.02f), f.L(0.04f)), ArtColor.Black.WithAlpha(0.35f), f.L(0.05f));
        // The rim is the mask grown by 0.035 and filled first, and its colour is the palette's
        // accent.
        c.Fill(mask.Grow(f.L(0.035f)), LinearGradient.Vertical(f.Y(y + 0.25f), f.Y(y - 0.25f), p.Accent.Lighter(0.4f), p.Accent.Darker(0.3f)));
        c.Fill(mask, new LinearGradient(f.X(-0.4f), f.Y(y + 0.2f), f.X(0.3f), f.Y(y - 0.2f),
            GradientStops.Of(ArtColor.Hex(0x3A2A48), ArtColor.Hex(0x120A18))));
        foreach (var side in new[] { -1f, 1f })
        {
            var cx = side * (EyeSpread + 0.01f);
            // The slit tilts the same way as the mask on its side, by 10 degrees against 12.
            var slit = new Ellipse(f.X(cx), f.Y(y - 0.01f), f.L(0.13f), f.L(0.045f)).Rotate(side * 10, f.X(cx), f.Y(y - 0.01f));
            c.FillSoft(slit, p.Glow.WithAlpha(0.8f), f.L(0.08f));
            c.Fill(slit, LinearGradient.Vertical(f.Y(y + 0.04f), f.Y(y - 0.06f), ArtColor.White, p.Glow));
        }
        c.FillSoft(new Ellipse(f.X(-0.3f), f.Y(y + 0.12f), f.L(0.12f), f.L(0.03f)).Rotate(-12, f.X(-0.3f), f.Y(y + 0.12f)),
            ArtColor.White.WithAlpha(0.35f), f.L(0.02f));
    }
}
