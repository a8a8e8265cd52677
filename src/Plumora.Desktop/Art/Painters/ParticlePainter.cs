using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>
/// The soft round dot particles without a sprite of their own are drawn with: white, so the
/// particle's colour tints it, opaque in the core and fading smoothly to nothing at the rim.
/// </summary>
public static class ParticlePainter
{
    public static void PaintSoft(PixelCanvas c, PaintRequest r)
    {
        float cx = c.Width / 2f, cy = c.Height / 2f, radius = r.Short / 2f;
        var white = ArtColor.White;
        c.Fill(new Circle(cx, cy, radius), new RadialGradient(cx, cy, radius,
            new GradientStops((0, white), (0.3f, white.WithAlpha(0.9f)), (0.65f, white.WithAlpha(0.35f)), (1, white.WithAlpha(0)))));
    }
}
