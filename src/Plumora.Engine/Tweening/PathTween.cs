/*
 * Runs a transform along a path whose first point is its own position. Capture fills and measures
 * the path, and Apply evaluates it at the eased progress, so Capture has to come first.
 */
using System.Numerics;
using Plumora.Engine.Core;

namespace Plumora.Engine.Tweening;

/// <summary>Moves a transform from where it is through every waypoint, ending on the last.</summary>
internal sealed class PathTween : Tween
{
    readonly Transform transform;
    readonly bool local;
    readonly Vector3[] waypoints;
    readonly TweenPath path;

    public PathTween(TweenEngine engine, Transform transform, Vector3[] waypoints, float duration, PathType type, bool local)
        : base(engine, duration)
    {
        ArgumentNullException.ThrowIfNull(waypoints);
        this.transform = transform;
        this.local = local;
        this.waypoints = (Vector3[])waypoints.Clone(); // the caller may reuse its array
        path = new TweenPath(waypoints.Length + 1, type);
        AssignTarget(transform);
    }

    private protected override void Capture()
    {
        var start = local ? transform.localPosition : transform.position;
        var points = path.Points;
        points[0] = start;
        // Relative waypoints are offsets from the start, not from each other: start x 1 with
        // offsets 2 and 3 gives 1, 3 and 4.
        for (int i = 0; i < waypoints.Length; i++) points[i + 1] = isRelative ? start + waypoints[i] : waypoints[i];
        path.Measure();
    }

    private protected override void Apply(long loop, float fraction)
    {
        // The loop's increment scales the start-to-end displacement: from x 1 to 4, an increment
        // of 2 shifts by 6.
        var p = path.Evaluate(EasedAt(loop, fraction)) + (path.End - path.Start) * IncrementFor(loop);
        if (local) transform.localPosition = p;
        else transform.position = p;
    }
}
