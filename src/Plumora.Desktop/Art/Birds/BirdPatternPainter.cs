/*
 * Paints the one marking that the palette's pattern names, over the body and in its accent colour.
 * Four of the patterns share one table of places and differ only in what they draw there; the
 * others compute their positions in loops or, for the marble, colour each point from noise.
 * Markings are intersected with the inside shape that the caller passes, which keeps them within
 * the body. Twinkle also serves the eye painter, which calls it without a clip.
 */
using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;
using static Plumora.Desktop.Art.Birds.BirdGeometry;

namespace Plumora.Desktop.Art.Birds;

/// <summary>Markings over the body, kept inside its outline and clear of the face.</summary>
public static class BirdPatternPainter
{
    // Spots that sit round the head and flanks, away from the eyes and beak.
    static readonly (float X, float Y, float R)[] SpotPlaces =
    [
        (-0.56f, 0.42f, 0.075f), (0.6f, 0.36f, 0.065f), (-0.2f, 0.7f, 0.06f), (0.24f, 0.7f, 0.07f),
        (-0.66f, -0.08f, 0.07f), (0.7f, -0.16f, 0.075f), (-0.3f, -0.3f, 0.06f), (0.28f, -0.44f, 0.07f),
        (-0.05f, -0.62f, 0.065f), (-0.55f, -0.5f, 0.055f), (0.56f, -0.56f, 0.05f),
    ];

    /// <summary>
    /// A pattern without a case adds nothing. Sizes are body units until UnitFrame converts them.
    /// </summary>
    public static void Paint(PixelCanvas c, UnitFrame f, BreedPalette p, Shape inside)
    {
        var a = p.Accent;
        switch (p.Pattern)
        {
            case PatternKind.Spots:
                foreach (var (x, y, r) in SpotPlaces)
                {
                    var spot = new Ellipse(f.X(x), f.Y(y), f.L(r), f.L(r * 0.85f)).Intersect(inside);
                    c.Fill(spot, new RadialGradient(f.X(x - r * 0.3f), f.Y(y + r * 0.3f), f.L(r * 1.3f), GradientStops.Of(a.Lighter(0.3f), a)));
                }
                break;
            case PatternKind.Streaks:
                for (int i = 0; i < 9; i++)
                {
                    // Integer division splits the nine streaks into a row of five and a row of
                    // four. The first has x from -0.36 to 0.36 in steps of 0.18, and the second is
                    // shifted by 0.09 to fall in the gaps, from -0.27 to 0.27. Odd streaks hang
                    // 0.05 lower.
                    float x = -0.36f + (i % 5) * 0.18f + (i / 5) * 0.09f, y = -0.18f - (i / 5) * 0.24f - (i % 2) * 0.05f;
                    c.Fill(new Segment(f.P(x, y), f.P(x - 0.01f, y - 0.13f), f.L(0.012f), f.L(0.035f)).Intersect(inside), a.WithAlpha(0.85f));
                }
                break;
            case PatternKind.Stripes:
                for (int i = 0; i < 3; i++)
                {
                    // The chevrons sit at -0.2, -0.38 and -0.56 and narrow from 0.3 to 0.2 either
                    // side, following the body as it curves in.
                    var y = -0.2f - i * 0.18f;
                    var w = 0.3f - i * 0.05f;
                    var v = new Polyline(f.L(0.025f), f.P(-w, y + 0.06f), f.P(0, y - 0.03f), f.P(w, y + 0.06f)).Intersect(inside);
                    c.Fill(v, a.WithAlpha(0.9f));
                }
                break;
            case PatternKind.Scales:
                for (int row = 0; row < 3; row++)
                    for (int k = 0; k < 4 - (row == 2 ? 1 : 0); k++)
                    {
                        // Scales are 0.2 apart with a radius of 0.1, so neighbours touch. The
                        // middle row shifts by half a step, as on a roof, and the last row has
                        // three instead of four.
                        var x = -0.3f + k * 0.2f + (row % 2) * 0.1f;
                        var y = -0.12f - row * 0.17f;
                        // A ring cut by the half plane below its centre leaves just the lower arc
                        // of the scale.
                        var arc = new Circle(f.X(x), f.Y(y), f.L(0.1f)).Ring(f.L(0.025f)).Intersect(HalfPlane.Below(f.Y(y))).Intersect(inside);
                        c.Fill(arc, a.WithAlpha(0.8f));
                    }
                break;
            case PatternKind.Marble:
                // The paint works in pixels, so dividing by a length in units keeps the veins the
                // same size on the bird at any resolution.
                var scale = 1f / f.L(0.35f);
                c.Fill(inside, new PatternPaint((x, y) =>
                {
                    var n = ArtNoise.Smooth(x * scale, y * scale * 1.4f, 5) * 0.65f + ArtNoise.Smooth(x * scale * 2.3f, y * scale * 2.3f, 9) * 0.35f;
                    // The band is 1 at n = 0.5 and reaches 0 about 0.11 away. At n = 0.55 it is
                    // 0.55, which gives an alpha near 0.41; further out it turns negative, hence
                    // the clamp.
                    var band = 1f - MathF.Abs(n - 0.5f) * 9f; // thin veins where the noise crosses the middle
                    return a.WithAlpha(Math.Clamp(band, 0f, 1f) * 0.75f);
                }));
                break;
            case PatternKind.Stars:
                foreach (var (x, y, r) in SpotPlaces)
                {
                    // The turn depends on x, which differs for each place, so the stars do not all
                    // point the same way.
                    var star = Polygon.Star(f.X(x), f.Y(y), f.L(r * 1.25f), f.L(r * 0.55f), 5, x * 40).Intersect(inside);
                    c.FillSoft(star, p.Glow.WithAlpha(0.6f), f.L(0.05f));
                    c.Fill(star, a);
                }
                break;
            case PatternKind.Sparkles:
                foreach (var (x, y, r) in SpotPlaces)
                    Twinkle(c, f, x, y, r * 1.2f, a, inside);
                break;
            case PatternKind.Embers:
                foreach (var (x, y, r) in SpotPlaces)
                {
                    var dot = new Circle(f.X(x), f.Y(y), f.L(r * 0.7f)).Intersect(inside);
                    c.FillSoft(dot.Grow(f.L(0.03f)), p.Glow.WithAlpha(0.7f), f.L(0.08f));
                    c.Fill(dot, new RadialGradient(f.X(x), f.Y(y), f.L(r * 0.7f), GradientStops.Of(ArtColor.Hex(0xFFF6C0), a)));
                }
                break;
            case PatternKind.Swirls:
                foreach (var (x, y, flip) in new[] { (-0.52f, 0.3f, 1f), (0.5f, -0.25f, -1f), (-0.35f, -0.45f, 1f) })
                {
                    // The second curve starts where the first ends, and flip mirrors both. Joining
                    // them before the fill stops the translucent colour from doubling where they
                    // meet.
                    var curl = Polyline.Curve(f.L(0.022f), f.P(x - 0.18f * flip, y - 0.05f), f.P(x + 0.05f * flip, y + 0.16f), f.P(x + 0.16f * flip, y - 0.02f))
                        .Union(Polyline.Curve(f.L(0.022f), f.P(x + 0.16f * flip, y - 0.02f), f.P(x + 0.12f * flip, y - 0.12f), f.P(x + 0.03f * flip, y - 0.05f), 6));
                    c.Fill(curl.Intersect(inside), a.WithAlpha(0.8f));
                }
                break;
        }
    }

    /// <summary>A four-point twinkle with a soft glow.</summary>
    public static void Twinkle(PixelCanvas c, UnitFrame f, float x, float y, float r, ArtColor color, Shape? clip = null)
    {
        Shape star = Polygon.Star(f.X(x), f.Y(y), f.L(r), f.L(r * 0.28f), 4);
        // The clip trims the star alone; the halo below is drawn as a full circle.
        if (clip != null) star = star.Intersect(clip);
        c.FillSoft(new Circle(f.X(x), f.Y(y), f.L(r * 0.5f)), color.WithAlpha(0.45f), f.L(r * 0.6f));
        c.Fill(star, color);
    }
}
