/*
 * Builds anchored position and size tweens for UI rects. Each extension packs its end value into a
 * Vector4 and names the property and component mask. Make constructs the TransformTween on the
 * engine of the rect's own world and returns what that engine's Add gives back.
 */
using System.Numerics;
using Plumora.Engine.Core;

namespace Plumora.Engine.Tweening;

/// <summary>Anchored position and size tweens of UI rect transforms.</summary>
public static class RectTransformTweenExtensions
{
    static Tweener Make(RectTransform t, TransformProperty property, Vector4 end, float duration, byte mask)
    {
        var engine = t.World.Tweens;
        return engine.Add(new TransformTween(engine, t, property, end, duration, mask));
    }

    public static Tweener DOAnchorPos(this RectTransform t, Vector2 endValue, float duration)
        => Make(t, TransformProperty.AnchoredPosition, new Vector4(endValue, 0, 0), duration, Tweener.All);
    public static Tweener DOAnchorPosX(this RectTransform t, float endValue, float duration)
        => Make(t, TransformProperty.AnchoredPosition, new Vector4(endValue, 0, 0, 0), duration, Tweener.X);
    /// <summary>
    /// The value must sit in the component its mask names, so 50 becomes (0, 50, 0, 0) with the Y
    /// mask.
    /// </summary>
    public static Tweener DOAnchorPosY(this RectTransform t, float endValue, float duration)
        => Make(t, TransformProperty.AnchoredPosition, new Vector4(0, endValue, 0, 0), duration, Tweener.Y);
    public static Tweener DOSizeDelta(this RectTransform t, Vector2 endValue, float duration)
        => Make(t, TransformProperty.SizeDelta, new Vector4(endValue, 0, 0), duration, Tweener.All);
}
