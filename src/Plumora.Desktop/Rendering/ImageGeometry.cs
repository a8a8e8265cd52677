using System.Numerics;

namespace Plumora.Desktop.Rendering;

/// <summary>
/// The shapes an image is cut into, in unit coordinates of its rectangle (u 0 left..1 right,
/// v 0 bottom..1 top), which map both onto the screen quad and onto the picture.
/// </summary>
public static class ImageGeometry
{
    /// <summary>
    /// The 9-slice grid: rectangle lines <paramref name="rect"/> and matching picture lines
    /// <paramref name="tex"/> (4 each, left to right / bottom to top). Borders are in rect units
    /// (left, bottom, right, top) and shrink evenly when the rectangle is smaller than both together.
    /// </summary>
    public static void Sliced(float rectW, float rectH, float spriteW, float spriteH, Vector4 border,
        Span<float> rectU, Span<float> rectV, Span<float> texU, Span<float> texV)
    {
        float l = border.X, b = border.Y, r = border.Z, t = border.W;
        var kx = l + r > rectW && l + r > 0 ? rectW / (l + r) : 1f;
        var ky = b + t > rectH && b + t > 0 ? rectH / (b + t) : 1f;
        rectU[0] = 0; rectU[1] = Div(l * kx, rectW); rectU[2] = 1 - Div(r * kx, rectW); rectU[3] = 1;
        rectV[0] = 0; rectV[1] = Div(b * ky, rectH); rectV[2] = 1 - Div(t * ky, rectH); rectV[3] = 1;
        texU[0] = 0; texU[1] = Div(l, spriteW); texU[2] = 1 - Div(r, spriteW); texU[3] = 1;
        texV[0] = 0; texV[1] = Div(b, spriteH); texV[2] = 1 - Div(t, spriteH); texV[3] = 1;
    }

    static float Div(float a, float b) => b <= 0 ? 0 : Math.Clamp(a / b, 0f, 1f);

    /// <summary>The part of the rectangle a linear fill shows: horizontal origin 0 left / 1 right, vertical 0 bottom / 1 top.</summary>
    public static (float U0, float V0, float U1, float V1) LinearFill(bool vertical, int origin, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        bool fromFar = origin == 1;
        float a0 = fromFar ? 1 - amount : 0, a1 = fromFar ? 1 : amount;
        return vertical ? (0, a0, 1, a1) : (a0, 0, a1, 1);
    }

    /// <summary>
    /// The outline of a radial fill as a fan around the centre: writes the centre first, then the
    /// rim points in sweep order, and returns how many points it wrote (0 when nothing shows).
    /// Origin 0 bottom, 1 right, 2 top, 3 left.
    /// </summary>
    public static int RadialFan(float amount, int origin, bool clockwise, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0) return 0;
        if (points.Length < 7) throw new ArgumentException("A radial fan needs room for 7 points.", nameof(points));
        var start = (origin & 3) switch { 0 => -MathF.PI / 2, 1 => 0f, 2 => MathF.PI / 2, _ => MathF.PI };
        var dir = clockwise ? -1f : 1f;
        var sweep = amount * MathF.PI * 2;

        int n = 0;
        points[n++] = new Vector2(0.5f, 0.5f);
        points[n++] = Rim(start);
        // Rectangle corners the sweep passes, in order.
        Span<float> cornerAt = stackalloc float[4];
        int corners = 0;
        for (int k = 0; k < 4; k++)
        {
            var cornerAngle = MathF.PI / 4 + k * MathF.PI / 2;
            var along = Wrap((cornerAngle - start) * dir);
            if (along > 1e-5f && along < sweep - 1e-5f) cornerAt[corners++] = along;
        }
        cornerAt[..corners].Sort();
        for (int k = 0; k < corners; k++) points[n++] = Rim(start + dir * cornerAt[k]);
        points[n++] = Rim(start + dir * sweep);
        return n;
    }

    static float Wrap(float a)
    {
        var twoPi = MathF.PI * 2;
        a %= twoPi;
        return a < 0 ? a + twoPi : a;
    }

    /// <summary>Where a ray from the centre at <paramref name="angle"/> leaves the unit square.</summary>
    static Vector2 Rim(float angle)
    {
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        var k = 0.5f / MathF.Max(MathF.Abs(c), MathF.Abs(s));
        return new Vector2(0.5f + c * k, 0.5f + s * k);
    }

    /// <summary>The largest part of the rectangle with the sprite's proportions, placed by the rect's pivot.</summary>
    public static (float U0, float V0, float U1, float V1) PreserveAspect(float rectW, float rectH, float spriteW, float spriteH, Vector2 pivot)
    {
        if (rectW <= 0 || rectH <= 0 || spriteW <= 0 || spriteH <= 0) return (0, 0, 1, 1);
        var spriteAspect = spriteW / spriteH;
        var rectAspect = rectW / rectH;
        if (spriteAspect > rectAspect)
        {
            var h = rectAspect / spriteAspect;
            var v0 = (1 - h) * pivot.Y;
            return (0, v0, 1, v0 + h);
        }
        var w = spriteAspect / rectAspect;
        var u0 = (1 - w) * pivot.X;
        return (u0, 0, u0 + w, 1);
    }
}
