using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;
using Plumora.Game.scenes;
using static Plumora.Desktop.Art.Birds.BirdGeometry;

namespace Plumora.Desktop.Art.Birds;

/// <summary>
/// The body picture of a breed: the round lit body with its belly, markings, face, beak and feet,
/// the crest behind the head, and for the grand breeds a soft halo. Breeds without an eye picture
/// get their face (closed eyes or a mask) painted here.
/// </summary>
public static class BirdBodyPainter
{
    public static void Paint(PixelCanvas c, PaintRequest r, int entry, BreedPalette p)
    {
        var f = UnitFrame.AtPivot(c, r.PixelsPerUnit, BirdSprites.BodyPivot.X, BirdSprites.BodyPivot.Y);
        var outline = MathF.Max(1f, f.L(0.045f));
        var body = Shape(f);

        if (p.GlowAmount > 0)
            c.FillSoft(body.Grow(f.L(0.05f)), p.Glow.WithAlpha(MathF.Min(1f, 0.8f * p.GlowAmount)), f.L(0.22f));
        BirdCrestPainter.Paint(c, f, p, outline);

        // A soft contact shade under the body keeps it from floating.
        c.FillSoft(new Ellipse(f.X(0.04f), f.Y(-0.74f), f.L(0.7f), f.L(0.14f)), p.Outline.WithAlpha(0.28f), f.L(0.1f));

        var light = p.Body.Lighter(0.38f);
        var shade = p.Body.Darker(0.28f);
        c.Fill(body, new RadialGradient(f.X(-0.34f), f.Y(0.44f), f.L(1.55f),
            new GradientStops((0, light), (0.42f, p.Body), (1, shade))));
        var inside = body.Grow(-outline * 0.5f);
        PaintBelly(c, f, p, inside);
        BirdPatternPainter.Paint(c, f, p, inside);
        // Round: the lower right turns away from the light, the upper left rim catches it.
        c.InnerShadow(body, -f.L(0.08f), -f.L(0.12f), f.L(0.22f), shade.Darker(0.3f).WithAlpha(0.45f));
        c.InnerShadow(body, f.L(0.05f), f.L(0.07f), f.L(0.1f), ArtColor.White.WithAlpha(0.35f));
        c.Stroke(body, outline, p.Outline);

        BirdFacePainter.Paint(c, f, entry, p, outline, inside);
        PaintFeet(c, f, p, outline);

        if (p.GlowAmount >= 0.6f) Twinkles(c, f, p);

        // The shine of a plump, glossy bird.
        c.FillSoft(new Ellipse(f.X(-0.42f), f.Y(0.46f), f.L(0.17f), f.L(0.09f)).Rotate(-35, f.X(-0.42f), f.Y(0.46f)),
            ArtColor.White.WithAlpha(0.6f), f.L(0.07f));
    }

    /// <summary>A few twinkles floating round the head of the grandest breeds.</summary>
    static void Twinkles(PixelCanvas c, UnitFrame f, BreedPalette p)
    {
        (float X, float Y, float R)[] places = [(-0.92f, 0.86f, 0.1f), (0.95f, 0.74f, 0.08f), (0.66f, 1.14f, 0.065f), (-0.6f, 1.16f, 0.055f)];
        var count = p.GlowAmount >= 0.9f ? places.Length : 2;
        for (int i = 0; i < count; i++)
            BirdPatternPainter.Twinkle(c, f, places[i].X, places[i].Y, places[i].R, ArtColor.Lerp(ArtColor.White, p.Glow, 0.4f));
    }

    /// <summary>The body's outline: one soft blob, fuller towards the bottom.</summary>
    public static Shape Shape(UnitFrame f)
        => new Ellipse(f.X(0), f.Y(0), f.L(BodyRx), f.L(BodyRy))
            .SmoothUnion(new Ellipse(f.X(0), f.Y(BodyLowerY), f.L(BodyLowerRx), f.L(BodyLowerRy)), f.L(0.2f));

    static void PaintBelly(PixelCanvas c, UnitFrame f, BreedPalette p, Shape inside)
    {
        var belly = new Ellipse(f.X(BellyX), f.Y(BellyY), f.L(BellyRx), f.L(BellyRy)).Intersect(inside);
        c.FillSoft(belly, new RadialGradient(f.X(-0.12f), f.Y(-0.18f), f.L(0.7f),
            GradientStops.Of(p.Belly.Lighter(0.3f), p.Belly.Darker(0.08f))), f.L(0.05f));
    }

    static void PaintFeet(PixelCanvas c, UnitFrame f, BreedPalette p, float outline)
    {
        var toeRadius = f.L(0.042f);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * FootX;
            Shape foot = new Segment(f.P(x, FootY + 0.04f), f.P(x - 0.075f, FootY - 0.1f), toeRadius)
                .Union(new Segment(f.P(x, FootY + 0.04f), f.P(x, FootY - 0.13f), toeRadius))
                .Union(new Segment(f.P(x, FootY + 0.04f), f.P(x + 0.075f, FootY - 0.1f), toeRadius));
            c.Fill(foot.Grow(outline * 0.7f), p.Feet.Darker(0.5f));
            c.Fill(foot, LinearGradient.Vertical(f.Y(FootY + 0.04f), f.Y(FootY - 0.14f), p.Feet.Lighter(0.25f), p.Feet.Darker(0.1f)));
        }
    }
}
