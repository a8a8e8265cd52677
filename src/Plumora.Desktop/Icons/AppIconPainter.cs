using Plumora.Desktop.Art;
using Plumora.Desktop.Art.Birds;
using Plumora.Desktop.Art.Painters;
using Plumora.Desktop.Art.Paints;
using Plumora.Desktop.Art.Shapes;
using Plumora.Game.scenes;

namespace Plumora.Desktop.Icons;

/// <summary>
/// The program's icon: Pip, the first breed, on a rounded tile of the day sky. Painted at up to four
/// times the size asked for and averaged down, so even the 16-pixel icon has clean edges.
/// </summary>
public static class AppIconPainter
{
    /// <summary>The breed on the icon.</summary>
    public const int Breed = 1;
    /// <summary>How large the painting may be before it is averaged down (a 4096-pixel canvas would take 256 MB).</summary>
    const int MaxCanvas = 1024;

    /// <summary>A square icon of <paramref name="size"/> pixels as straight-alpha RGBA, rows top to bottom.</summary>
    public static byte[] PaintRgba(int size)
    {
        if (size < 1) throw new ArgumentOutOfRangeException(nameof(size), "An icon needs a positive size.");
        int oversample = 4;
        while (oversample > 1 && size * oversample > MaxCanvas) oversample /= 2;
        var canvas = Paint(size * oversample);
        for (int s = oversample; s > 1; s /= 2)
        {
            var half = canvas.Halved();
            canvas.Dispose();
            canvas = half;
        }
        using (canvas) return canvas.ToRgba8();
    }

    static PixelCanvas Paint(int n)
    {
        var c = new PixelCanvas(n, n);
        // The tile leaves a small margin, as system icons do, and its corners are well rounded.
        float margin = n * 0.04f, side = n - 2 * margin, radius = side * 0.22f;
        var tile = new RoundedRect(margin, margin, side, side, radius);
        c.Fill(tile, LinearGradient.Vertical(margin, margin + side,
            new GradientStops((0, SkyPainter.Top), (0.55f, SkyPainter.Middle), (1, SkyPainter.Horizon))));
        // Soft sunlight from the top-left, as the game's light falls.
        c.Fill(tile, new RadialGradient(n * 0.3f, n * 0.22f, n * 0.55f,
            GradientStops.Of(ArtColor.White.WithAlpha(0.45f), ArtColor.White.WithAlpha(0))));
        c.Stroke(tile, MathF.Max(1, n * 0.012f), SkyPainter.Top.Darker(0.35f));

        // The bird fills most of the tile; its outlines scale with it, as on a larger window.
        int birdSize = (int)MathF.Round(side * 1.3f);
        using var bird = new PixelCanvas(birdSize, birdSize);
        float scale = birdSize / (BirdSprites.PortraitSize.X * ArtStyle.Supersample);
        using (ArtStyle.PaintingFor(scale))
            BirdPortraitPainter.Paint(bird, new PaintRequest(BirdSprites.PortraitName(Breed), birdSize, birdSize, birdSize, default, scale),
                Breed, BreedPalettes.For(Breed));
        using var shadow = new PixelCanvas(n, n);
        shadow.FillSoft(new Ellipse(n / 2f, n * 0.88f, side * 0.3f, side * 0.05f), ArtColor.Hex(0x1A4F8A).WithAlpha(0.35f), n * 0.03f);
        c.DrawOver(shadow, 0, 0);
        int at = (n - birdSize) / 2;
        c.DrawOver(bird, at, at + (int)(n * 0.03f));
        return c;
    }
}
