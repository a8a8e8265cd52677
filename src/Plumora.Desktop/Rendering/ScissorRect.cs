using System.Numerics;

namespace Plumora.Desktop.Rendering;

/// <summary>A clipping rectangle in whole view pixels (origin top-left, y down).</summary>
public readonly record struct ScissorRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The pixels whose centres lie inside the quad's bounding box (a rotated mask clips to its box).</summary>
    public static ScissorRect Around(in ScreenQuad q)
    {
        var min = Vector2.Min(Vector2.Min(q.BottomLeft, q.TopLeft), Vector2.Min(q.TopRight, q.BottomRight));
        var max = Vector2.Max(Vector2.Max(q.BottomLeft, q.TopLeft), Vector2.Max(q.TopRight, q.BottomRight));
        int x0 = Pixel(min.X), y0 = Pixel(min.Y), x1 = Pixel(max.X), y1 = Pixel(max.Y);
        return new ScissorRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    static int Pixel(float v) => float.IsFinite(v) ? (int)Math.Clamp(MathF.Round(v), -1e6f, 1e6f) : 0;

    public ScissorRect Intersect(in ScissorRect other)
    {
        int x0 = Math.Max(X, other.X), y0 = Math.Max(Y, other.Y);
        int x1 = Math.Min(X + Width, other.X + other.Width), y1 = Math.Min(Y + Height, other.Y + other.Height);
        return new ScissorRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
