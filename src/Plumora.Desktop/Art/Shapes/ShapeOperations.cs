namespace Plumora.Desktop.Art.Shapes;

sealed class OffsetShape(Shape inner, float dx, float dy) : Shape
{
    public override float Distance(float x, float y) => inner.Distance(x - dx, y - dy);
    public override Bounds Bounds => inner.Bounds.Move(dx, dy);
}

sealed class GrownShape(Shape inner, float amount) : Shape
{
    public override float Distance(float x, float y) => inner.Distance(x, y) - amount;
    public override Bounds Bounds => inner.Bounds.Inflate(MathF.Max(0, amount));
}

sealed class IntersectShape(Shape a, Shape b) : Shape
{
    public override float Distance(float x, float y) => MathF.Max(a.Distance(x, y), b.Distance(x, y));
    public override Bounds Bounds => a.Bounds.Intersect(b.Bounds);
}

sealed class SubtractShape(Shape a, Shape b) : Shape
{
    public override float Distance(float x, float y) => MathF.Max(a.Distance(x, y), -b.Distance(x, y));
    public override Bounds Bounds => a.Bounds;
}

sealed class UnionShape(Shape a, Shape b) : Shape
{
    public override float Distance(float x, float y) => MathF.Min(a.Distance(x, y), b.Distance(x, y));
    public override Bounds Bounds => a.Bounds.Union(b.Bounds);
}
