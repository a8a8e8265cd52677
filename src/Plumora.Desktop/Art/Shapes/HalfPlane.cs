namespace Plumora.Desktop.Art.Shapes;

/// <summary>Everything on one side of a line through (x, y): the side the normal (nx, ny) points away from is inside.</summary>
public sealed class HalfPlane : Shape
{
    readonly float x, y, nx, ny;

    public HalfPlane(float x, float y, float nx, float ny)
    {
        var l = MathF.Sqrt(nx * nx + ny * ny);
        (this.x, this.y, this.nx, this.ny) = (x, y, nx / l, ny / l);
    }

    /// <summary>Everything above the row <paramref name="y"/> (image y grows downwards).</summary>
    public static HalfPlane Above(float y) => new(0, y, 0, 1);
    public static HalfPlane Below(float y) => new(0, y, 0, -1);
    public static HalfPlane LeftOf(float x) => new(x, 0, 1, 0);
    public static HalfPlane RightOf(float x) => new(x, 0, -1, 0);

    public override float Distance(float px, float py) => (px - x) * nx + (py - y) * ny;

    // Unbounded; an intersection takes the other shape's bounds.
    public override Bounds Bounds => new(-1e6f, -1e6f, 1e6f, 1e6f);
}
