/*
 * Projects a pixel onto the line between two points and looks up the resulting fraction in the
 * stops, so the colour stays constant at right angles to the line.
 */
namespace Plumora.Desktop.Art.Paints;

/// <summary>Colour changing along the line from (x0, y0) to (x1, y1).</summary>
public sealed class LinearGradient(float x0, float y0, float x1, float y1, GradientStops stops) : Paint
{
    readonly float dx = x1 - x0, dy = y1 - y0;
    /// <summary>
    /// The floor avoids dividing by zero when both points coincide; the fraction is then 0.
    /// </summary>
    readonly float lengthSquared = MathF.Max(1e-6f, (x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0));

    public static LinearGradient Vertical(float top, float bottom, ArtColor topColor, ArtColor bottomColor)
        => new(0, top, 0, bottom, GradientStops.Of(topColor, bottomColor));

    public static LinearGradient Vertical(float top, float bottom, GradientStops stops) => new(0, top, 0, bottom, stops);

    public override ArtColor At(float x, float y) => stops.At(((x - x0) * dx + (y - y0) * dy) / lengthSquared);
}
