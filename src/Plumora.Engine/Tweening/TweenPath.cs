using System.Numerics;

namespace Plumora.Engine.Tweening;

/// <summary>
/// A path through points, walked at an even speed: each piece is measured in small steps so a
/// position along the path is found by distance. Catmull-Rom pieces use the neighbouring points
/// as tangent guides; the two ends repeat their own point, which clamps the end tangents to half
/// the first and last piece.
/// </summary>
internal sealed class TweenPath
{
    readonly Vector3[] points;
    readonly float[] distances;
    readonly PathType type;
    readonly int stepsPerPiece;

    public TweenPath(int pointCount, PathType type)
    {
        this.type = type;
        points = new Vector3[Math.Max(1, pointCount)];
        stepsPerPiece = type == PathType.Linear ? 1 : 16;
        distances = new float[(points.Length - 1) * stepsPerPiece + 1];
    }

    public Vector3[] Points => points;
    public Vector3 Start => points[0];
    public Vector3 End => points[^1];
    public float Length => distances[^1];

    /// <summary>Measures the path after its points were set.</summary>
    public void Measure()
    {
        distances[0] = 0;
        var previous = points[0];
        int i = 1;
        for (int piece = 0; piece < points.Length - 1; piece++)
            for (int step = 1; step <= stepsPerPiece; step++, i++)
            {
                var p = PointOnPiece(piece, step / (float)stepsPerPiece);
                distances[i] = distances[i - 1] + Vector3.Distance(previous, p);
                previous = p;
            }
    }

    /// <summary>The point at a share (0..1) of the path's length.</summary>
    public Vector3 Evaluate(float share)
    {
        if (share <= 0f || points.Length == 1) return points[0];
        if (share >= 1f || Length <= 0f) return points[^1];
        float d = share * Length;
        int lo = 0, hi = distances.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (distances[mid] <= d) lo = mid; else hi = mid;
        }
        float span = distances[hi] - distances[lo];
        float within = span > 0f ? (d - distances[lo]) / span : 0f;
        int piece = lo / stepsPerPiece;
        return PointOnPiece(piece, (lo % stepsPerPiece + within) / stepsPerPiece);
    }

    Vector3 PointOnPiece(int piece, float u)
    {
        var p1 = points[piece];
        var p2 = points[piece + 1];
        if (type == PathType.Linear) return Vector3.Lerp(p1, p2, u);
        var p0 = points[Math.Max(piece - 1, 0)];
        var p3 = points[Math.Min(piece + 2, points.Length - 1)];
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * (2f * p1
                       + (p2 - p0) * u
                       + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2
                       + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }
}
