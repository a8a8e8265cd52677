using System.Numerics;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;

namespace Plumora.Engine.UI;

/// <summary>A visible UI element in a canvas: a colour and whether it catches the pointer.</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;
    public bool raycastTarget = true;
    /// <summary>Catches the pointer but lets world objects beneath receive it too (scroll areas).</summary>
    public bool passThrough;
    /// <summary>Catches the pointer only inside the ellipse its rect encloses (a round button's corners are not the button).</summary>
    public bool raycastEllipse;

    /// <summary>Whether a screen point inside the rect is on the graphic's catching shape.</summary>
    public bool HitsShape(Vector2 screenPoint)
    {
        if (!raycastEllipse) return true;
        var rt = rectTransform;
        var local = rt.InverseTransformPoint(new Vector3(screenPoint, 0));
        var r = rt.rect;
        if (r.width <= 0 || r.height <= 0) return false;
        float dx = (local.X - (r.x + r.width / 2)) / (r.width / 2);
        float dy = (local.Y - (r.y + r.height / 2)) / (r.height / 2);
        return dx * dx + dy * dy <= 1f;
    }

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"'{name}' is a UI graphic without a rect transform.");

    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>Alpha after every canvas group above multiplies in.</summary>
    public float EffectiveAlpha
    {
        get
        {
            float a = color.a;
            for (var t = transform; t != null; t = t.parent)
            {
                var g = t.gameObject.GetComponent<CanvasGroup>();
                if (g != null && g.enabled) a *= g.alpha;
            }
            return a;
        }
    }

    /// <summary>Whether canvas groups above let the pointer reach this graphic.</summary>
    public bool BlocksRaycastsInGroups
    {
        get
        {
            for (var t = transform; t != null; t = t.parent)
            {
                var g = t.gameObject.GetComponent<CanvasGroup>();
                if (g != null && g.enabled && !g.blocksRaycasts) return false;
            }
            return true;
        }
    }

    public void CrossFadeAlpha(float alpha) => color = color with { a = alpha };
}
