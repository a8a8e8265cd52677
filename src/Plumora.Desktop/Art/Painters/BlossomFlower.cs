/*
 * Builds a flower from one union of circles and fills it from back to front. Paint gets the
 * silhouette from PetalShape and uses it for both rim and petals, so the two match at any turn.
 * Positions and sizes are in canvas pixels, which callers convert from their own frame first.
 */
using System.Numerics;
using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;
using static Plumora.Desktop.Art.Painters.TreePalette;

namespace Plumora.Desktop.Art.Painters;

/// <summary>One five-petal blossom: round petals with a notch of shade at their base, a golden heart.</summary>
public static class BlossomFlower
{
    public static void Paint(PixelCanvas c, Vector2 at, float radius, float turnDegrees, ArtColor petals, ArtColor line, float outline)
    {
        Shape flower = PetalShape(at, radius, turnDegrees);
        // The grown silhouette goes down first, so the petals cover all but its rim; zero or less
        // leaves the rim out.
        if (outline > 0) c.Fill(flower.Grow(outline), line);
        c.Fill(flower, new RadialGradient(at.X, at.Y, radius * 1.1f, new GradientStops(
            (0, ArtColor.Lerp(petals, Blossom.Dark, 0.45f)), (0.45f, petals), (1, petals.Lighter(0.35f)))));
        c.Fill(new Circle(at.X, at.Y, radius * 0.22f), FlowerHeart);
        if (radius > 3f) c.Fill(new Circle(at.X - radius * 0.06f, at.Y - radius * 0.07f, radius * 0.08f), ArtColor.White.WithAlpha(0.8f));
    }

    static Shape PetalShape(Vector2 at, float radius, float turnDegrees)
    {
        Shape all = new Circle(at.X, at.Y, radius * 0.4f);
        for (int k = 0; k < 5; k++)
        {
            var a = (turnDegrees + k * 72f) * MathF.PI / 180f;
            // Petals reach 0.55 + 0.42 = 0.97 of the radius, and neighbours overlap.
            all = all.Union(new Circle(at.X + MathF.Cos(a) * radius * 0.55f, at.Y + MathF.Sin(a) * radius * 0.55f, radius * 0.42f));
        }
        return all;
    }
}
