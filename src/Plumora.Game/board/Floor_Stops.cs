using Plumora.Engine.Core;

namespace Plumora.Game.board;

/// <summary>
/// The scroll positions (0 top of the tree, 1 bottom) where one floor of the tree in view stands
/// as that tree's lowest floor stands at the bottom of the range: all its nests between the HUD
/// bars and the floors above and below out of view. The key steps stop there and a followed
/// bird's floor is shown there. Floors of the other tree have no stop.
/// </summary>
public static class Floor_Stops
{
    /// <summary>The stop of <paramref name="floor"/>, or null when it is not on the scrolled tree.</summary>
    public static float? Of(BackGround_Movement mover, Transform floor, IReadOnlyList<GameObject> floors)
    {
        var tree = mover.Tree_In_View ?? mover.transform;
        if (floor.parent != tree || Lowest_On(tree, floors) is not { } lowest) return null;
        float span = mover.DownLimitY - mover.UpLimitY;
        if (span <= 0) return null;
        // The lowest floor shows at the bottom of the range; another is shown by lowering the tree by its height above that one.
        float above = floor.localPosition.Y - lowest.localPosition.Y;
        float height = mover.DownLimitY - above;
        return Math.Clamp((height - mover.UpLimitY) / span, 0f, 1f);
    }

    static Transform? Lowest_On(Transform tree, IReadOnlyList<GameObject> floors)
    {
        foreach (var f in floors)
            if (f.transform.parent == tree) return f.transform;
        return null;
    }

    /// <summary>Every floor's stop, top of the tree first.</summary>
    public static List<float> All(BackGround_Movement mover, IReadOnlyList<GameObject> floors)
    {
        var stops = new List<float>(floors.Count);
        foreach (var f in floors)
            if (Of(mover, f.transform, floors) is { } stop) stops.Add(stop);
        stops.Sort();
        return stops;
    }

    /// <summary>The next stop from <paramref name="position"/> toward the top (<paramref name="direction"/> −1) or the bottom (+1); the range's end when there is none.</summary>
    public static float Next(IReadOnlyList<float> stops, float position, int direction)
    {
        const float Tolerance = 0.005f;
        if (direction < 0)
        {
            for (int i = stops.Count - 1; i >= 0; i--)
                if (stops[i] < position - Tolerance) return stops[i];
            return 0f;
        }
        for (int i = 0; i < stops.Count; i++)
            if (stops[i] > position + Tolerance) return stops[i];
        return 1f;
    }
}
