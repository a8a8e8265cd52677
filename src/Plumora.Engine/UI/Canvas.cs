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
    Vector2 lastScreen;

    public float scaleFactor => scale;
    public RectTransform rectTransform => (RectTransform)transform;

    protected internal override void Awake() => Refresh();
    protected internal override void OnEnable() => World.RegisterCanvas(this);
    protected internal override void OnDisable() => World.UnregisterCanvas(this);

    /// <summary>Fits the canvas to the current game view (done each frame by the world).</summary>
    public void Refresh()
    {
        if (transform is not RectTransform rt || transform.parent != null) return;
        var screen = World.ScreenSize;
        if (screen == lastScreen && rt.size != Vector2.Zero) return;
        lastScreen = screen;
        scale = MathF.Min(screen.X / referenceResolution.X, screen.Y / referenceResolution.Y);
        if (scale <= 0) scale = 1;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.SetRootSize(screen / scale);
        rt.localScale = new Vector3(scale, scale, 1);
        rt.localPosition = new Vector3(screen / 2, 0);
    }
}
