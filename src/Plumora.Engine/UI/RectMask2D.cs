using System.Numerics;
using Plumora.Engine.Core;

namespace Plumora.Engine.UI;

/// <summary>
/// Clips everything below it to its own rectangle (a scroll list's viewport): the host draws
/// those graphics only inside it, and the pointer cannot reach their parts outside it.
/// </summary>
public sealed class RectMask2D : Behaviour
{
    /// <summary>Whether an enabled mask on <paramref name="from"/> or above leaves <paramref name="worldPoint"/> outside its rectangle.</summary>
    internal static bool ClipsAway(Transform from, Vector2 worldPoint)
    {
        for (var t = from; t != null; t = t.parent)
        {
            var mask = t.gameObject.GetComponent<RectMask2D>();
            if (mask != null && mask.enabled && t is RectTransform rt && !rt.ContainsWorldPoint(worldPoint)) return true;
        }
        return false;
    }
}
