using System.Collections.Immutable;
using System.Runtime.InteropServices;

namespace Plumora.Engine.Rendering;

/// <summary>
/// A picture that arrived as pixels instead of being painted by the host: four bytes a pixel
/// (red, green, blue, alpha, not premultiplied), rows from the top. Never changed once made.
/// </summary>
public sealed class SpritePixels
{
    public int Width { get; }
    public int Height { get; }
    public ImmutableArray<byte> Rgba { get; }

    /// <param name="rgba">Taken over as it is: the caller hands it on and never changes it again.</param>
    public SpritePixels(int width, int height, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A picture needs a positive size, not {width} × {height}.");
        if (rgba.LongLength != (long)width * height * 4)
            throw new ArgumentException($"{width} × {height} pixels need {(long)width * height * 4} bytes, not {rgba.LongLength}.", nameof(rgba));
        Width = width;
        Height = height;
        Rgba = ImmutableCollectionsMarshal.AsImmutableArray(rgba);
    }
}
