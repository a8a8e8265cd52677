/*
 * Describes a closed outline by its corner points and gives the signed distance to it, negative
 * inside. The constructor works out the bounds once, Star generates corners for it, and Distance
 * walks the edges, including the one from the last point back to the first.
 */
using System.Numerics;

namespace Plumora.Desktop.Art.Shapes;

/// <summary>Any simple polygon; corners can be rounded by growing it and painting the result.</summary>
public sealed class Polygon : Shape
{
    readonly Vector2[] points;
    readonly Bounds bounds;

    public Polygon(params Vector2[] points)
    {
        if (points.Length < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        // The array is kept, not copied, so changing a point later would leave the bounds out of
        // date.
        this.points = points;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in points)
        {
            minX = MathF.Min(minX, p.X); minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X); maxY = MathF.Max(maxY, p.Y);
        }
        bounds = new Bounds(minX - 1, minY - 1, maxX + 1, maxY + 1);
    }

    /// <summary>A star with <paramref name="tips"/> points, the first pointing straight up.</summary>
    public static Polygon Star(float cx, float cy, float outer, float inner, int tips = 5, float rotationDegrees = 0)
    {
        var pts = new Vector2[tips * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            // Starts at -90 degrees, which is up because y grows downwards. Five tips give steps
            // of 36 degrees, with even corners on the outer radius and odd ones on the inner.
            var a = (rotationDegrees - 90f) * MathF.PI / 180f + i * MathF.PI / tips;
            var r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return new Polygon(pts);
    }

    public override float Distance(float x, float y)
    {
        var p = new Vector2(x, y);
        var d = Vector2.DistanceSquared(p, points[0]);
        float s = 1;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i, i++)
        {
            var e = points[j] - points[i];
            var w = p - points[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, Vector2.Dot(b, b));
            // Each edge crossing the point's row on one side flips the sign, so an odd number of
            // crossings means inside. Pairing >= with < keeps a corner exactly on the row from
            // counting twice.
            bool c1 = p.Y >= points[i].Y, c2 = p.Y < points[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    }

    public override Bounds Bounds => bounds;
}
