/*
 * Gives a circle's exact signed distance: negative inside, zero on the edge, positive outside,
 * with bounds one pixel wider.
 */
namespace Plumora.Desktop.Art.Shapes;

public sealed class Circle(float cx, float cy, float radius) : Shape
{
    public override float Distance(float x, float y)
    {
        float dx = x - cx, dy = y - cy;
        return MathF.Sqrt(dx * dx + dy * dy) - radius;
    }

    public override Bounds Bounds => new(cx - radius - 1, cy - radius - 1, cx + radius + 1, cy + radius + 1);
}
