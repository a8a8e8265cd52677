using Plumora.Engine.Core;

namespace Plumora.Engine.UI;

/// <summary>Shared checks for widgets that react to the pointer.</summary>
internal static class UiInteraction
{
    /// <summary>False when an enabled canvas group above (or on) the object turns interaction off.</summary>
    public static bool GroupsAllowInteraction(Transform from)
    {
        for (var t = from; t != null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g != null && g.enabled && !g.interactable) return false;
        }
        return true;
    }

    /// <summary>Replaces one axis (0 = x, 1 = y) of a vector.</summary>
    public static System.Numerics.Vector2 WithAxis(System.Numerics.Vector2 v, int axis, float value)
        => axis == 0 ? new(value, v.Y) : new(v.X, value);

    public static float Axis(System.Numerics.Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
