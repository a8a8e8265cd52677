using Plumora.Desktop.Art.Shapes;

namespace Plumora.Desktop.Art.Painters;

/// <summary>A plain white band round a button, tinted by the game; filled radially it shows time running out.</summary>
public static class BoostRingPainter
{
    public static void Paint(PixelCanvas c, PaintRequest r)
    {
        float band = r.Short * 0.09f;
        var ring = new Circle(c.Width / 2f, c.Height / 2f, r.Short / 2f - band / 2f - 1).Ring(band);
        c.Fill(ring, ArtColor.White);
    }
}
