namespace Plumora.Desktop.Art.Shapes;

/// <summary>The shape turned about a point; distances stay exact.</summary>
sealed class RotatedShape : Shape
{
    readonly Shape inner;
    readonly float cx, cy, cos, sin;
    readonly Bounds bounds;

    public RotatedShape(Shape inner, float degrees, float cx, float cy)
    {
        this.inner = inner;
        (this.cx, this.cy) = (cx, cy);
        var a = degrees * MathF.PI / 180f;
        (cos, sin) = (MathF.Cos(a), MathF.Sin(a));
        var b = inner.Bounds;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var (x, y) in new[] { (b.MinX, b.MinY), (b.MaxX, b.MinY), (b.MinX, b.MaxY), (b.MaxX, b.MaxY) })
        {
            float dx = x - cx, dy = y - cy;
            float rx = cx + dx * cos - dy * sin, ry = cy + dx * sin + dy * cos;
            minX = MathF.Min(minX, rx); maxX = MathF.Max(maxX, rx);
            minY = MathF.Min(minY, ry); maxY = MathF.Max(maxY, ry);
        }
        bounds = new Bounds(minX, minY, maxX, maxY);
    }

    public override float Distance(float x, float y)
    {
        // Turn the point back by the angle and ask the upright shape.
        float dx = x - cx, dy = y - cy;
        return inner.Distance(cx + dx * cos + dy * sin, cy - dx * sin + dy * cos);
    }

    public override Bounds Bounds => bounds;
}

/// <summary>Only a band of the given width around the shape's outline.</summary>
sealed class RingShape(Shape inner, float width) : Shape
{
    public override float Distance(float x, float y) => MathF.Abs(inner.Distance(x, y)) - width / 2;
    public override Bounds Bounds => inner.Bounds.Inflate(width / 2);
}
