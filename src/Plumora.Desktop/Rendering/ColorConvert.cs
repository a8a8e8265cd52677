/*
 * Scales each colour channel to a byte for raylib's drawing calls.
 */
using Plumora.Engine.Rendering;

namespace Plumora.Desktop.Rendering;

/// <summary>Engine colours (float 0..1) to raylib colours (bytes).</summary>
public static class ColorConvert
{
    public static Raylib_cs.Color ToRaylib(this Color c)
        => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    /// <summary>
    /// NaN gives 0; 1.2 rounds to 306 and is clamped to 255.
    /// </summary>
    static byte Byte(float v) => (byte)(float.IsNaN(v) ? 0 : Math.Clamp((int)MathF.Round(v * 255f), 0, 255));
}
