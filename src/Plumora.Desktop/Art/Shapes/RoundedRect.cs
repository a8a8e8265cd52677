namespace Plumora.Desktop.Art.Shapes;

/// <summary>A rectangle with circular corners; a radius of half the height makes a capsule.</summary>
public sealed class RoundedRect : Shape
{
    readonly float cx, cy, hx, hy, r;

    public RoundedRect(float x, float y, float width, float height, float radius)
    {
        // A box squeezed below nothing (a tiny picture minus its margins) is just empty, not an error.
        hx = MathF.Max(0, width / 2); hy = MathF.Max(0, height / 2);
        cx = x + width / 2; cy = y + height / 2;
        r = Math.Clamp(radius, 0, MathF.Min(hx, hy));
    }

    public static RoundedRect Capsule(float x, float y, float width, float height)
        => new(x, y, width, height, MathF.Min(width, height) / 2);

    public override float Distance(float x, float y)
    {
        float qx = MathF.Abs(x - cx) - (hx - r);
        float qy = MathF.Abs(y - cy) - (hy - r);
        float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }

    public override Bounds Bounds => new(cx - hx - 1, cy - hy - 1, cx + hx + 1, cy + hy + 1);
}
