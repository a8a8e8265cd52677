/*
 * Draws the one crest that a breed's palette asks for. Paint picks the case, and the helpers lay
 * out shapes in body units, y up and mostly measured from CrownY, which UnitFrame turns into
 * canvas pixels, where y grows downward. Within a helper the order of calls is the layering: glow
 * first, then the dark rim and fill, with later parts covering earlier ones. No state is kept
 * between calls.
 */
using System.Numerics;
using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;
using static Plumora.Desktop.Art.Birds.BirdGeometry;

namespace Plumora.Desktop.Art.Birds;

/// <summary>Crests, painted before the body so the head overlaps their roots.</summary>
public static class BirdCrestPainter
{
    /// <summary>
    /// The outline arrives as a width in pixels, while the numbers written in the cases are body
    /// units or degrees. A crest kind without a case leaves the canvas untouched.
    /// </summary>
    public static void Paint(PixelCanvas c, UnitFrame f, BreedPalette p, float outline)
    {
        var col = p.CrestColor;
        switch (p.CrestKind)
        {
            case CrestKind.Tuft:
                Feathers(c, f, p, outline, col, (-0.09f, 0.13f, -28f), (0.0f, 0.17f, 0f), (0.09f, 0.12f, 30f));
                break;
            case CrestKind.Curl:
                Curl(c, f, col, outline);
                break;
            case CrestKind.Spiky:
                Spikes(c, f, col, outline, 5, 0.36f, 0.3f);
                break;
            case CrestKind.Pointed:
                // The left corner rises 0.44 above the crown and the right one only 0.2, so the
                // crest sweeps up to the left. Both lower corners lie under CrownY, where the head
                // hides the join.
                Solid(c, f, col, outline, new Polygon(f.P(-0.2f, CrownY - 0.06f), f.P(0.16f, CrownY - 0.02f), f.P(0.1f, CrownY + 0.2f), f.P(-0.14f, CrownY + 0.44f))
                    .Grow(f.L(0.04f)));
                break;
            case CrestKind.Horns:
                // Multiplying x by side mirrors the horn. Its heights count from the pivot instead
                // of CrownY, because horns root on the sides of the head.
                foreach (var side in new[] { -1f, 1f })
                    Solid(c, f, col, outline, new Polygon(f.P(side * 0.3f, 0.68f), f.P(side * 0.62f, 0.5f), f.P(side * 0.62f, 0.98f)).Grow(f.L(0.035f)));
                break;
            case CrestKind.Plume:
                Plumes(c, f, p, outline, col);
                break;
            case CrestKind.Flame:
                Flames(c, f, p, outline);
                break;
            case CrestKind.Crown:
                CrownQuills(c, f, p, outline, col);
                break;
            case CrestKind.Swept:
                Feathers(c, f, p, outline, col, (0.02f, 0.2f, 38f), (0.1f, 0.24f, 52f), (0.16f, 0.18f, 66f));
                break;
            case CrestKind.Crystal:
                Crystals(c, f, col, outline);
                break;
            case CrestKind.Leaf:
                Leaf(c, f, outline);
                break;
        }
    }

    static void Solid(PixelCanvas c, UnitFrame f, ArtColor col, float outline, Shape s)
    {
        // Taking the gradient from the shape's own bounds gives a crest of any size the full run
        // from light to dark. MinY is the top edge, so the light end is on top.
        var b = s.Bounds;
        c.Fill(s, LinearGradient.Vertical(b.MinY, b.MaxY, col.Lighter(0.3f), col.Darker(0.12f)));
        c.Stroke(s, outline, col.Darker(0.55f));
    }

    /// <summary>Teardrop feathers rooted on the crown: (x offset, length, lean in degrees).</summary>
    static void Feathers(PixelCanvas c, UnitFrame f, BreedPalette p, float outline, ArtColor col, params (float X, float Length, float Lean)[] feathers)
    {
        foreach (var (x, length, lean) in feathers)
        {
            var root = f.P(x, CrownY - 0.04f);
            // The tuple's length is the distance from root to centre, so a feather shows at about
            // twice that. The tuft's middle one, 0.17, has its root at 0.76 and its centre at
            // 0.93, and spans roughly 0.75 to 1.11. The factor 1.05 pushes the lower end just past
            // the root.
            var half = f.L(length);
            // A positive lean moves the centre right, and subtracting the cosine moves it up. The
            // ellipse then turns by the same angle, which keeps it pointing away from its root.
            var centre = new Vector2(root.X + MathF.Sin(lean * MathF.PI / 180) * half, root.Y - MathF.Cos(lean * MathF.PI / 180) * half);
            var s = new Ellipse(centre.X, centre.Y, f.L(0.07f), half * 1.05f).Rotate(lean, centre.X, centre.Y);
            c.Fill(s, new LinearGradient(centre.X, centre.Y - half, centre.X, centre.Y + half, GradientStops.Of(col.Lighter(0.3f), col.Darker(0.1f))));
            c.Stroke(s, outline, col.Darker(0.55f));
        }
    }

    static void Curl(PixelCanvas c, UnitFrame f, ArtColor col, float outline)
    {
        // A thick curve up from the crown that rolls over into a ball.
        var line = Polyline.Curve(f.L(0.065f), f.P(0.02f, CrownY - 0.05f), f.P(0.12f, CrownY + 0.35f), f.P(-0.12f, CrownY + 0.32f));
        // The ball's centre is about 0.07 from the end of the curve and its radius is 0.085, so it
        // swallows the curve's end.
        Shape curl = line.Union(new Circle(f.X(-0.13f), f.Y(CrownY + 0.25f), f.L(0.085f)));
        // Filling the grown shape first and the curl over it leaves a rim as wide as the outline,
        // with no line where curve and ball meet.
        c.Fill(curl.Grow(outline), col.Darker(0.55f));
        c.Fill(curl, LinearGradient.Vertical(f.Y(CrownY + 0.42f), f.Y(CrownY), col.Lighter(0.3f), col.Darker(0.1f)));
    }

    static void Spikes(PixelCanvas c, UnitFrame f, ArtColor col, float outline, int count, float spread, float height)
    {
        Shape? all = null;
        for (int i = 0; i < count; i++)
        {
            // A single spike sits in the middle; without this case the division would be 0 / 0 and
            // give NaN.
            var t = count == 1 ? 0.5f : i / (float)(count - 1);
            var x = -spread / 2 + spread * t;
            // Height falls to 55% at the ends. For 5 spikes of height 0.3 the heights are 0.165,
            // 0.2325, 0.3, 0.2325 and 0.165, and the lean fans the outer tips outwards by 0.125.
            var h = height * (1f - 0.45f * MathF.Abs(t - 0.5f) * 2f);
            var lean = (t - 0.5f) * 0.25f;
            var spike = new Polygon(f.P(x - 0.07f, CrownY - 0.04f), f.P(x + 0.07f, CrownY - 0.04f), f.P(x + lean, CrownY + h)).Grow(f.L(0.02f));
            all = all == null ? spike : all.Union(spike);
        }
        // One union gets one gradient and one outline, so no lines show between spikes. The count
        // must be at least 1, or there is no shape to pass on.
        Solid(c, f, col, outline, all!);
    }

    static void Plumes(PixelCanvas c, UnitFrame f, BreedPalette p, float outline, ArtColor col)
    {
        // Three long quills bending back, each ending in a round bright tip.
        (float EndX, float EndY, float BendX)[] quills = [(-0.34f, 1.22f, -0.02f), (0.02f, 1.28f, 0.1f), (0.34f, 1.18f, 0.2f)];
        foreach (var (ex, ey, bx) in quills)
        {
            // The end heights count from the pivot, not the crown. The quill stops 0.08 below its
            // end height and the tip is centred 0.02 below it, so the tip covers the quill's end.
            var quill = Polyline.Curve(f.L(0.026f), f.P(0, CrownY - 0.02f), f.P(bx, CrownY + 0.3f), f.P(ex, ey - 0.08f));
            c.Fill(quill.Grow(outline * 0.8f), col.Darker(0.55f));
            c.Fill(quill, col);
            // The tilt follows the sideways reach: an end at 0.34 turns the tip by 20.4 degrees,
            // the one at 0.02 barely at all.
            var tip = new Ellipse(f.X(ex), f.Y(ey - 0.02f), f.L(0.07f), f.L(0.1f)).Rotate(ex * 60, f.X(ex), f.Y(ey - 0.02f));
            if (p.GlowAmount > 0) c.FillSoft(tip.Grow(f.L(0.02f)), p.Glow.WithAlpha(0.7f * p.GlowAmount), f.L(0.08f));
            c.Fill(tip, new RadialGradient(f.X(ex - 0.02f), f.Y(ey + 0.02f), f.L(0.12f), GradientStops.Of(p.Accent.Lighter(0.5f), p.Accent)));
            c.Stroke(tip, outline * 0.8f, p.Accent.Darker(0.5f));
        }
    }

    static void Flames(PixelCanvas c, UnitFrame f, BreedPalette p, float outline)
    {
        (float X, float H, float Lean)[] tongues = [(-0.2f, 0.3f, -0.12f), (0.2f, 0.32f, 0.14f), (0f, 0.48f, 0.05f)];
        // The tall middle tongue comes last in the list so that it overlaps the two beside it.
        foreach (var (x, h, lean) in tongues)
        {
            var root = CrownY - 0.06f;
            // The lean applies fully at the tip but only by 0.3 and 0.2 at the shoulders, which
            // makes the tongue bend instead of slanting as a whole.
            var flame = new Polygon(f.P(x - 0.13f, root), f.P(x + 0.13f, root), f.P(x + 0.1f + lean * 0.3f, root + h * 0.45f),
                f.P(x + lean, root + h), f.P(x - 0.06f + lean * 0.2f, root + h * 0.55f)).Grow(f.L(0.04f));
            c.FillSoft(flame, p.Glow.WithAlpha(0.6f), f.L(0.1f));
            c.Fill(flame, LinearGradient.Vertical(f.Y(root + h), f.Y(root), p.Accent, p.CrestColor));
            c.Stroke(flame, outline * 0.8f, p.CrestColor.Darker(0.45f));
        }
    }

    static void CrownQuills(PixelCanvas c, UnitFrame f, BreedPalette p, float outline, ArtColor col)
    {
        for (int i = 0; i < 5; i++)
        {
            // The angles run -40, -20, 0, 20 and 40 degrees from upright, and the lengths below
            // mirror about the middle quill, i == 2.
            var a = (-40f + i * 20f) * MathF.PI / 180f;
            var len = i == 2 ? 0.44f : i is 1 or 3 ? 0.38f : 0.3f;
            var root = f.P(0, CrownY - 0.05f);
            var tip = new Vector2(root.X + MathF.Sin(a) * f.L(len), root.Y - MathF.Cos(a) * f.L(len));
            var quill = new Segment(root, tip, f.L(0.035f), f.L(0.018f));
            c.Fill(quill.Grow(outline * 0.8f), col.Darker(0.55f));
            c.Fill(quill, col);
            var jewel = new Circle(tip.X, tip.Y, f.L(i == 2 ? 0.085f : 0.065f));
            // The halo goes down after the quill and before the jewel, so it lights the quill's
            // end without washing out the jewel.
            if (p.GlowAmount > 0) c.FillSoft(jewel.Grow(f.L(0.03f)), p.Glow.WithAlpha(0.8f * p.GlowAmount), f.L(0.1f));
            c.Fill(jewel, new RadialGradient(tip.X - f.L(0.03f), tip.Y - f.L(0.03f), f.L(0.1f), GradientStops.Of(p.Accent.Lighter(0.6f), p.Accent)));
            c.Stroke(jewel, outline * 0.8f, p.Accent.Darker(0.5f));
        }
    }

    static void Crystals(PixelCanvas c, UnitFrame f, ArtColor col, float outline)
    {
        (float X, float H, float Lean)[] shards = [(-0.22f, 0.26f, -0.1f), (0.22f, 0.28f, 0.1f), (0f, 0.42f, 0f)];
        foreach (var (x, h, lean) in shards)
        {
            var root = CrownY - 0.05f;
            var shard = new Polygon(f.P(x - 0.08f, root), f.P(x - 0.09f + lean * 0.4f, root + h * 0.6f), f.P(x + lean, root + h),
                f.P(x + 0.09f + lean * 0.4f, root + h * 0.6f), f.P(x + 0.08f, root)).Grow(f.L(0.012f));
            c.FillSoft(shard, ArtColor.Hex(0xDFF8FF, 0.6f), f.L(0.08f));
            c.Fill(shard, new LinearGradient(f.X(x - 0.1f), f.Y(root + h), f.X(x + 0.1f), f.Y(root), GradientStops.Of(ArtColor.White, col)));
            // One facet in shade.
            c.Fill(new Polygon(f.P(x + lean, root + h), f.P(x + 0.09f + lean * 0.4f, root + h * 0.6f), f.P(x + 0.08f, root), f.P(x + lean * 0.2f, root)),
                col.Darker(0.15f).WithAlpha(0.6f));
            c.Stroke(shard, outline * 0.8f, col.Darker(0.5f));
        }
    }

    static void Leaf(PixelCanvas c, UnitFrame f, float outline)
    {
        // The leaf keeps its own green and takes no colour from the palette.
        var green = ArtColor.Hex(0x5CC24A);
        var stem = new Segment(f.P(0, CrownY - 0.05f), f.P(0.02f, CrownY + 0.16f), f.L(0.03f));
        c.Fill(stem.Grow(outline * 0.8f), green.Darker(0.55f));
        c.Fill(stem, green.Darker(0.15f));
        var cx = f.X(0.16f); var cy = f.Y(CrownY + 0.2f);
        // The turn lifts the right end, and the lower left part covers the top of the stem, which
        // is why the stem is painted first.
        var leaf = new Ellipse(cx, cy, f.L(0.17f), f.L(0.08f)).Rotate(-25, cx, cy);
        c.Fill(leaf, new LinearGradient(cx - f.L(0.15f), cy - f.L(0.1f), cx + f.L(0.1f), cy + f.L(0.08f), GradientStops.Of(green.Lighter(0.35f), green.Darker(0.1f))));
        // The vein climbs 0.1 over a run of 0.24, about 23 degrees, to follow the leaf's 25 degree
        // tilt. A change to one needs the other.
        c.Fill(new Segment(new Vector2(cx - f.L(0.12f), cy + f.L(0.05f)), new Vector2(cx + f.L(0.12f), cy - f.L(0.05f)), f.L(0.012f)), green.Darker(0.35f));
        c.Stroke(leaf, outline * 0.8f, green.Darker(0.55f));
    }
}
