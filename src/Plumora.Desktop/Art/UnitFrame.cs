using System.Numerics;

namespace Plumora.Desktop.Art;

/// <summary>
/// Lets a painter work in sprite units (y up) around an origin in the picture instead of in pixels,
/// so shapes line up with the positions the scene gives in world units. Mirrored frames turn x
/// round, for the right-hand twin of a left-hand part.
/// </summary>
public readonly record struct UnitFrame(float OriginX, float OriginY, float PixelsPerUnit, bool Mirrored = false)
{
    /// <summary>The frame of a picture whose sprite pivot is (pivotX, pivotY) from the bottom-left.</summary>
    public static UnitFrame AtPivot(PixelCanvas c, float pixelsPerUnit, float pivotX, float pivotY, bool mirrored = false)
        => new(c.Width * pivotX, c.Height * (1 - pivotY), pixelsPerUnit, mirrored);

    public float X(float units) => OriginX + (Mirrored ? -units : units) * PixelsPerUnit;
    public float Y(float units) => OriginY - units * PixelsPerUnit;
    public Vector2 P(float x, float y) => new(X(x), Y(y));
    /// <summary>A length in pixels.</summary>
    public float L(float units) => units * PixelsPerUnit;
    /// <summary>A horizontal offset in pixels, turned round when mirrored.</summary>
    public float Dx(float units) => (Mirrored ? -units : units) * PixelsPerUnit;
    /// <summary>An angle in image degrees for a drawing made on the left-hand side.</summary>
    public float Angle(float degrees) => Mirrored ? -degrees : degrees;
}
