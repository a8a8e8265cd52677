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
