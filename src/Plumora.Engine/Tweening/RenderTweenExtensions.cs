/*
 * Starts fades, colour changes and fills for renderers and UI components. Each extension takes the
 * tween engine from its target's world and has a ComponentValueTween factory build the tween. It
 * returns the result of adding that tween to the same engine.
 */
using System.Numerics;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;

namespace Plumora.Engine.Tweening;

/// <summary>Fades, colours and fills; the renderer, graphic, group or image is each tween's target.</summary>
public static class RenderTweenExtensions
{
    /// <summary>
    /// Alpha goes in W, where ToVector puts a colour's alpha; the zeros are not a colour to reach,
    /// so this belongs with the W mask.
    /// </summary>
    static Vector4 Alpha(float a) => new(0, 0, 0, a);

    public static Tweener DOFade(this SpriteRenderer r, float endAlpha, float duration)
    {
        var engine = r.World.Tweens;
        return engine.Add(ComponentValueTween.ForColor(engine, r, Alpha(endAlpha), duration, Tweener.W));
    }

    public static Tweener DOColor(this SpriteRenderer r, Color endValue, float duration)
    {
        var engine = r.World.Tweens;
        return engine.Add(ComponentValueTween.ForColor(engine, r, ComponentValueTween.ToVector(endValue), duration, Tweener.All));
    }

    /// <summary>Fades an image or a text.</summary>
    public static Tweener DOFade(this Graphic g, float endAlpha, float duration)
    {
        var engine = g.World.Tweens;
        return engine.Add(ComponentValueTween.ForColor(engine, g, Alpha(endAlpha), duration, Tweener.W));
    }

    public static Tweener DOColor(this Graphic g, Color endValue, float duration)
    {
        var engine = g.World.Tweens;
        return engine.Add(ComponentValueTween.ForColor(engine, g, ComponentValueTween.ToVector(endValue), duration, Tweener.All));
    }

    public static Tweener DOFade(this CanvasGroup group, float endAlpha, float duration)
    {
        var engine = group.World.Tweens;
        // A group's alpha is a single number, so ForAlpha places it in X and supplies the mask
        // itself.
        return engine.Add(ComponentValueTween.ForAlpha(engine, group, endAlpha, duration));
    }

    /// <summary>Fill amount 0..1 (bars, radial timers).</summary>
    public static Tweener DOFillAmount(this Image image, float endValue, float duration)
    {
        var engine = image.World.Tweens;
        // Out-of-range amounts are pulled in before the tween is built: 1.5 becomes 1 and -0.2
        // becomes 0.
        return engine.Add(ComponentValueTween.ForFill(engine, image, Math.Clamp(endValue, 0f, 1f), duration));
    }
}
