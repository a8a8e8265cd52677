using System.Numerics;
using Plumora.Engine.Core;

namespace Plumora.Engine.Rendering;

/// <summary>
/// A named picture with a size in world units and a pivot (0..1, from the bottom-left).
/// The game names and sizes sprites; the host paints the picture behind each name, or, for a
/// sprite made from <see cref="pixels"/>, shows those pixels stretched over its size.
/// </summary>
public sealed class Sprite
{
    public string name { get; }
    /// <summary>Size in world units (for UI images: the native size in canvas units).</summary>
    public Vector2 size { get; }
    public Vector2 pivot { get; }
    /// <summary>Border in pixels of the art kept unstretched when drawn sliced (left, bottom, right, top).</summary>
    public Vector4 border { get; init; }
    /// <summary>The picture itself when it came as pixels (downloaded, decoded); null for a painted sprite.</summary>
    public SpritePixels? pixels { get; }

    public Sprite(string name, Vector2 size, Vector2? pivot = null)
    {
        this.name = name;
        this.size = size;
        this.pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    /// <summary>A sprite showing <paramref name="pixels"/>; its name should be unique to that picture.</summary>
    public Sprite(string name, SpritePixels pixels, Vector2 size, Vector2? pivot = null)
        : this(name, size, pivot)
        => this.pixels = pixels ?? throw new ArgumentNullException(nameof(pixels));

    public Rect bounds => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    public override string ToString() => name;
}
