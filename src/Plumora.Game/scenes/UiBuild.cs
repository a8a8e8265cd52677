/*
 * Creates UI objects under a given parent and returns the component the caller goes on to adjust.
 * Element and Stretched make the rectangle, Picture and Label add one graphic to it, and
 * ProgressBar combines them. The shared anchor points are fractions of the parent, with y growing
 * upward.
 */
using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.UI;

namespace Plumora.Game.scenes;

/// <summary>Small helpers the builders use to lay out UI in reference units.</summary>
internal static class UiBuild
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    /// <summary>HUD panels are solid: birds passing under them are hidden, not smeared through.</summary>
    public static readonly Color PanelTint = Color.white;

    public static RectTransform Element(World w, string name, Transform parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var go = GameObject.Create(w, name, parent, ui: true);
        var rt = (RectTransform)go.transform;
        // One point serves as both minimum and maximum anchor, so size is the full size whatever
        // the parent's.
        rt.Set(anchor, anchor, pivot, position, size);
        return rt;
    }

    public static RectTransform Stretched(World w, string name, Transform parent, float inset = 0)
    {
        var go = GameObject.Create(w, name, parent, ui: true);
        var rt = (RectTransform)go.transform;
        // Anchors at the parent's corners make the size a difference from it: inset 10 in a 64 ×
        // 1020 parent gives -20, so 44 × 1000.
        rt.Set(Vector2.Zero, Vector2.One, Center, Vector2.Zero, new Vector2(-2 * inset, -2 * inset));
        return rt;
    }

    /// <summary>
    /// White leaves the sprite's own colours unchanged, and the picture takes no presses unless
    /// raycast is asked for.
    /// </summary>
    public static Image Picture(RectTransform rt, Sprite sprite, Color? color = null, ImageType type = ImageType.Simple, bool raycast = false)
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = sprite;
        img.type = type;
        img.color = color ?? Color.white;
        img.raycastTarget = raycast;
        return img;
    }

    /// <summary>A horizontal progress bar: a sliced back with a fill inset by <paramref name="inset"/>, empty at first.</summary>
    public static Image ProgressBar(World w, string name, Transform parent, Vector2 position, Vector2 size, float inset, Color fill)
    {
        var back = Element(w, name + "_Back", parent, Center, Center, position, size);
        Picture(back, GameSprites.BarBack, type: ImageType.Sliced);
        var bar = Picture(Stretched(w, name, back, inset), GameSprites.BarFill, fill, ImageType.Filled);
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0;
        // The fill is returned, not the back, so callers drive the bar through fillAmount.
        return bar;
    }

    public static Text Label(RectTransform rt, string text, float size, Color color, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.color = color;
        t.alignment = align;
        t.outlineColor = Color.FromHex(0x1B3A57, 0.85f);
        // The outline grows with the text: size 60 gets 3.6. Callers wanting none set it to 0
        // afterwards.
        t.outlineWidth = size * 0.06f;
        return t;
    }
}
