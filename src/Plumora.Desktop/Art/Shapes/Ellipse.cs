namespace Plumora.Desktop.Art.Shapes;

/// <summary>An axis-aligned ellipse; the distance is a close estimate, exact on the outline.</summary>
public sealed class Ellipse(float cx, float cy, float rx, float ry) : Shape
{
    public override float Distance(float x, float y)
    {
        float px = (x - cx), py = (y - cy);
        float k0 = MathF.Sqrt(px * px / (rx * rx) + py * py / (ry * ry));
        float k1 = MathF.Sqrt(px * px / (rx * rx * rx * rx) + py * py / (ry * ry * ry * ry));
        if (k1 < 1e-6f) return -MathF.Min(rx, ry);
        return k0 * (k0 - 1f) / k1;
    }

    public override Bounds Bounds => new(cx - rx - 1, cy - ry - 1, cx + rx + 1, cy + ry + 1);
}
