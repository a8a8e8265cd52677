using System.Numerics;

namespace Plumora.Desktop.Art;

/// <summary>
/// What a painter is asked for: the sprite's name, the picture size in pixels, how many pixels
/// make one sprite unit, and the sliced border in pixels (left, bottom, right, top; zero when the
/// sprite is not sliced), and how much larger than the reference view the window shows it (1 at
/// 540 × 960). Painters must fill the picture edge to edge at any size they get.
/// </summary>
public readonly record struct PaintRequest(string Name, int Width, int Height, float PixelsPerUnit, Vector4 Border, float WindowScale = 1f)
{
    /// <summary>The smaller side, the usual yardstick for corner radii and outline widths.</summary>
    public float Short => MathF.Min(Width, Height);

    /// <summary>Smallest border side, or <paramref name="fallback"/> when the sprite is not sliced.</summary>
    public float BorderOr(float fallback)
    {
        var m = MathF.Min(MathF.Min(Border.X, Border.Y), MathF.Min(Border.Z, Border.W));
        return m > 0 ? m : fallback;
    }
}

/// <summary>Paints the picture for one sprite name.</summary>
public delegate void SpritePainter(PixelCanvas canvas, PaintRequest request);
