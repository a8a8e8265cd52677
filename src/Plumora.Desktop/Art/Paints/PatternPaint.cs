namespace Plumora.Desktop.Art.Paints;

/// <summary>A colour worked out per pixel: grain, rays, sheen that no gradient can give.</summary>
public sealed class PatternPaint(Func<float, float, ArtColor> colorAt) : Paint
{
    public override ArtColor At(float x, float y) => colorAt(x, y);
}
