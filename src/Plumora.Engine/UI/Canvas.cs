using System.Numerics;
using Plumora.Engine.Core;

namespace Plumora.Engine.UI;

/// <summary>
/// The root of a screen-space UI. It is laid out at the reference resolution and scaled to the
/// game view, so UI positions are screen pixels (origin bottom-left) like the pointer.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int sortingOrder;
    public Vector2 referenceResolution = new(1080, 1920);
    float scale = 1f;
    Vector2 laidOutScreen, laidOutReference;

    /// <summary>Screen pixels per reference unit; a nested canvas reports its root canvas's factor.</summary>
    public float scaleFactor => IsRoot ? scale : rootCanvas.scaleFactor;

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"Canvas '{name}' needs a UI object (a rect transform).");

    /// <summary>The outermost canvas above this one (itself when it is a root).</summary>
    public Canvas rootCanvas
    {
        get
        {
            var top = this;
            for (var t = transform.parent; t != null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } c) top = c;
            return top;
        }
    }

    bool IsRoot => transform.parent == null;

    protected internal override void Awake() => Refresh();
    protected internal override void OnEnable() { World.RegisterCanvas(this); Refresh(); }
    protected internal override void OnDisable() => World.UnregisterCanvas(this);

    /// <summary>
    /// Fits a root canvas to the current game view: scale = view / reference (the view is letterboxed
    /// to the reference aspect), bottom-left corner at screen (0, 0). Done by the world whenever the view changes.
    /// </summary>
    public void Refresh()
    {
        if (transform is not RectTransform rt || !IsRoot) return;
        var screen = World.ScreenSize;
        // A minimised window reports no view: keep the last layout rather than collapsing the UI.
        if (!(screen.X > 0 && screen.Y > 0) || !(referenceResolution.X > 0 && referenceResolution.Y > 0)) return;
        if (screen == laidOutScreen && referenceResolution == laidOutReference) return;
        laidOutScreen = screen;
        laidOutReference = referenceResolution;
        scale = MathF.Min(screen.X / referenceResolution.X, screen.Y / referenceResolution.Y);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.SetRootSize(screen / scale);
        rt.localScale = new Vector3(scale, scale, 1);
        rt.localRotation = 0;
        rt.localPosition = new Vector3(screen / 2, 0);
    }
}
