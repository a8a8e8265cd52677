using System.Numerics;

namespace Plumora.Desktop.Rendering;

/// <summary>
/// A rectangle as it lands in the view (pixels, origin top-left, y down), possibly rotated or
/// skewed. Points inside are addressed by (u, v): u 0 left to 1 right, v 0 bottom to 1 top.
/// </summary>
public readonly record struct ScreenQuad(Vector2 BottomLeft, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight)
{
    public Vector2 At(float u, float v) => BottomLeft + (BottomRight - BottomLeft) * u + (TopLeft - BottomLeft) * v;

    /// <summary>The part of this quad between (u0, v0) and (u1, v1).</summary>
    public ScreenQuad Sub(float u0, float v0, float u1, float v1) => new(At(u0, v0), At(u0, v1), At(u1, v1), At(u1, v0));

    /// <summary>From corners in y-up view space (bottom-left, top-left, top-right, bottom-right), flipped for drawing.</summary>
    public static ScreenQuad FromYUp(Vector3 bl, Vector3 tl, Vector3 tr, Vector3 br, float viewHeight)
        => new(Flip(bl, viewHeight), Flip(tl, viewHeight), Flip(tr, viewHeight), Flip(br, viewHeight));

    static Vector2 Flip(Vector3 p, float h) => new(p.X, h - p.Y);
}
