using Plumora.Engine.Core;

namespace Plumora.Game.board;

/// <summary>
/// The scroll positions (0 top of the tree, 1 bottom) where one floor of the first tree stands
/// as floor 1 stands at the bottom of the range: all its nests between the HUD bars and the
/// floors above and below out of view. The key steps stop there and a followed bird's floor is
/// shown there. Floors of the second tree have no stop.
/// </summary>
public static class Floor_Stops
{
    /// <summary>The stop of <paramref name="floor"/>, or null when it is not on the scrolled tree.</summary>
    public static float? Of(BackGround_Movement mover, Transform floor, IReadOnlyList<GameObject> floors)
    {
        if (floor.parent != mover.transform || floors.Count == 0) return null;
        float span = mover.DownLimitY - mover.UpLimitY;
        if (span <= 0) return null;
        // Floor 1 shows at the bottom of the range; another floor is shown by lowering the tree by its height above floor 1.
        float above = floor.localPosition.Y - floors[0].transform.localPosition.Y;
        float height = mover.DownLimitY - above;
        return Math.Clamp((height - mover.UpLimitY) / span, 0f, 1f);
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
