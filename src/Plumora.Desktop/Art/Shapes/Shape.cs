namespace Plumora.Desktop.Art.Shapes;

/// <summary>
/// A 2D shape given by its signed distance in pixels (negative inside), which is what makes
/// anti-aliased edges, outlines, insets and soft shadows cheap to paint.
/// Coordinates are image pixels: origin top-left, y down.
/// </summary>
public abstract class Shape
{
    public abstract float Distance(float x, float y);

    /// <summary>Pixels outside these bounds are outside the shape (by more than a pixel).</summary>
    public abstract Bounds Bounds { get; }

    public Shape Offset(float dx, float dy) => new OffsetShape(this, dx, dy);
    /// <summary>Grows the shape by <paramref name="amount"/> pixels (shrinks when negative).</summary>
    public Shape Grow(float amount) => new GrownShape(this, amount);
    public Shape Intersect(Shape other) => new IntersectShape(this, other);
    public Shape Subtract(Shape other) => new SubtractShape(this, other);
    public Shape Union(Shape other) => new UnionShape(this, other);
    /// <summary>A union whose seam is rounded over <paramref name="blend"/> pixels, like one soft body.</summary>
    public Shape SmoothUnion(Shape other, float blend) => new SmoothUnionShape(this, other, blend);
    /// <summary>Turned by <paramref name="degrees"/> (clockwise on screen, as y grows downwards) about (cx, cy).</summary>
    public Shape Rotate(float degrees, float cx, float cy) => new RotatedShape(this, degrees, cx, cy);
    /// <summary>A band <paramref name="width"/> pixels wide centred on the outline.</summary>
    public Shape Ring(float width) => new RingShape(this, width);
}

/// <summary>An axis-aligned box in image pixels.</summary>
public readonly record struct Bounds(float MinX, float MinY, float MaxX, float MaxY)
{
    public static Bounds Of(float x, float y, float w, float h) => new(x, y, x + w, y + h);
    public Bounds Inflate(float d) => new(MinX - d, MinY - d, MaxX + d, MaxY + d);
    public Bounds Move(float dx, float dy) => new(MinX + dx, MinY + dy, MaxX + dx, MaxY + dy);
    public Bounds Union(Bounds o) => new(MathF.Min(MinX, o.MinX), MathF.Min(MinY, o.MinY), MathF.Max(MaxX, o.MaxX), MathF.Max(MaxY, o.MaxY));
    public Bounds Intersect(Bounds o) => new(MathF.Max(MinX, o.MinX), MathF.Max(MinY, o.MinY), MathF.Min(MaxX, o.MaxX), MathF.Min(MaxY, o.MaxY));
}
