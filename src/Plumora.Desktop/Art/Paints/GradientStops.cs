/*
 * Sorts the colour stops once, then answers lookups by finding the pair of stops around t and
 * easing between them. The two arrays run in parallel, ascending by position, and At relies on
 * that order.
 */
namespace Plumora.Desktop.Art.Paints;

/// <summary>Colours at positions 0..1 along a gradient, blended smoothly between neighbours.</summary>
public sealed class GradientStops
{
    readonly float[] positions;
    readonly ArtColor[] colors;

    public GradientStops(params (float Position, ArtColor Color)[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("A gradient needs at least one colour.", nameof(stops));
        var sorted = stops.OrderBy(s => s.Position).ToArray();
        positions = sorted.Select(s => s.Position).ToArray();
        colors = sorted.Select(s => s.Color).ToArray();
    }

    public static GradientStops Of(ArtColor from, ArtColor to) => new((0, from), (1, to));

    public ArtColor At(float t)
    {
        // Below the first stop its colour holds, and past the last one the loop falls through to
        // the last colour.
        if (t <= positions[0]) return colors[0];
        for (int i = 1; i < positions.Length; i++)
        {
            if (t > positions[i]) continue;
            var span = positions[i] - positions[i - 1];
            var k = span <= 0 ? 1 : (t - positions[i - 1]) / span;
            // A quarter of the way between two stops, k = 0.25 becomes 0.0625 * 2.5 = 0.156.
            k = k * k * (3 - 2 * k); // smooth bands, no visible kinks at the stops
            return ArtColor.Lerp(colors[i - 1], colors[i], k);
        }
        return colors[^1];
    }
}
