/*
 * Animates a sprite's or graphic's colour, a canvas group's alpha or an image's fill amount
 * through one Vector4. A factory method picks the kind by handing the private constructor a single
 * component, which lands in its own field while the others stay null. Read and Write then test
 * those fields in the same order to find what to get or set.
 */
using System.Numerics;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;

namespace Plumora.Engine.Tweening;

/// <summary>Colours and fades of renderers and UI graphics, canvas group alpha and image fill.</summary>
internal sealed class ComponentValueTween : Tweener
{
    readonly SpriteRenderer? sprite;
    readonly Graphic? graphic;
    readonly CanvasGroup? group;
    /// <summary>
    /// Kept apart from graphic, because a set graphic means colour while this one means fill
    /// amount.
    /// </summary>
    readonly Image? fillImage;

    ComponentValueTween(TweenEngine engine, object target, Vector4 end, float duration, byte mask,
        SpriteRenderer? sprite = null, Graphic? graphic = null, CanvasGroup? group = null, Image? fillImage = null)
        : base(engine, end, duration, mask)
    {
        this.sprite = sprite;
        this.graphic = graphic;
        this.group = group;
        this.fillImage = fillImage;
        AssignTarget(target);
    }

    public static ComponentValueTween ForColor(TweenEngine engine, SpriteRenderer target, Vector4 end, float duration, byte mask)
        => new(engine, target, end, duration, mask, sprite: target);

    public static ComponentValueTween ForColor(TweenEngine engine, Graphic target, Vector4 end, float duration, byte mask)
        => new(engine, target, end, duration, mask, graphic: target);

    public static ComponentValueTween ForAlpha(TweenEngine engine, CanvasGroup target, float alpha, float duration)
        => new(engine, target, new Vector4(alpha, 0, 0, 0), duration, All, group: target);

    /// <summary>Fill amount of an image (0..1).</summary>
    public static ComponentValueTween ForFill(TweenEngine engine, Image target, float amount, float duration)
        => new(engine, target, new Vector4(amount, 0, 0, 0), duration, All, fillImage: target);

    private protected override Vector4 Read()
    {
        if (sprite != null) return ToVector(sprite.color);
        if (graphic != null) return ToVector(graphic.color);
        // Single numbers travel in X with the rest zero, matching the end vectors of ForAlpha and
        // ForFill; an alpha of 0.5 reads as (0.5, 0, 0, 0).
        if (group != null) return new Vector4(group.alpha, 0, 0, 0);
        return new Vector4(fillImage!.fillAmount, 0, 0, 0);
    }

    private protected override void Write(Vector4 v)
    {
        if (sprite != null) sprite.color = ToColor(v);
        else if (graphic != null) graphic.color = ToColor(v);
        else if (group != null) group.alpha = v.X;
        else fillImage!.fillAmount = v.X;
    }

    /// <summary>
    /// The channel order must mirror ToColor; alpha sits in W, the component a colour fade selects.
    /// </summary>
    internal static Vector4 ToVector(Color c) => new(c.r, c.g, c.b, c.a);
    static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
