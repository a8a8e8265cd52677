namespace Plumora.Desktop.Art.Paints;

/// <summary>Colour changing with the distance from a centre; rx and ry make it elliptical.</summary>
public sealed class RadialGradient(float cx, float cy, float rx, float ry, GradientStops stops) : Paint
{
    public RadialGradient(float cx, float cy, float radius, GradientStops stops) : this(cx, cy, radius, radius, stops) { }

    public override ArtColor At(float x, float y)
    {
        float u = (x - cx) / rx, v = (y - cy) / ry;
        return stops.At(MathF.Sqrt(u * u + v * v));
    }
}
