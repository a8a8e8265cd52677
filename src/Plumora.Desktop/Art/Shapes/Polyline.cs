/*
 * Measures the distance to the nearest segment of an open line and subtracts the radius, which
 * gives an even stroke with round ends and joins. Curve samples a bend into points and builds the
 * same kind of shape from them.
 */
using System.Numerics;

namespace Plumora.Desktop.Art.Shapes;

/// <summary>An even stroke through a row of points: zig-zag cracks, curled lines, smiles.</summary>
public sealed class Polyline : Shape
{
    readonly Vector2[] points;
    readonly float radius;
    readonly Bounds bounds;

    public Polyline(float radius, params Vector2[] points)
    {
        if (points.Length < 2) throw new ArgumentException("A line needs at least two points.", nameof(points));
        this.points = points;
        this.radius = radius;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in points)
        {
            minX = MathF.Min(minX, p.X); minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X); maxY = MathF.Max(maxY, p.Y);
        }
        // Widened by the radius because the stroke reaches that far beyond its points, plus a
        // pixel for the soft edge.
        bounds = new Bounds(minX - radius - 1, minY - radius - 1, maxX + radius + 1, maxY + radius + 1);
    }

    /// <summary>A smooth curve from a to c bending towards b, as <paramref name="steps"/> straight pieces.</summary>
    public static Polyline Curve(float radius, Vector2 a, Vector2 b, Vector2 c, int steps = 12)
    {
        // Twelve steps need thirteen points, both ends included. Halfway, the point is a/4 + b/2 +
        // c/4, so the curve is pulled towards b without generally reaching it. Zero steps would
        // leave one point, which the constructor rejects.
        var pts = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps, u = 1 - t;
            pts[i] = a * (u * u) + b * (2 * u * t) + c * (t * t);
        }
        return new Polyline(radius, pts);
    }

    public override float Distance(float x, float y)
    {
        var p = new Vector2(x, y);
        var best = float.MaxValue;
        for (int i = 1; i < points.Length; i++)
        {
            var a = points[i - 1];
            var e = points[i] - a;
            var w = p - a;
            // Clamping keeps the nearest point on the segment, and the floor lets a repeated point
            // act as a dot instead of dividing by zero.
            var h = Math.Clamp(Vector2.Dot(w, e) / MathF.Max(1e-6f, Vector2.Dot(e, e)), 0f, 1f);
            best = MathF.Min(best, (w - e * h).LengthSquared());
        }
        return MathF.Sqrt(best) - radius;
    }

    public override Bounds Bounds => bounds;
}
