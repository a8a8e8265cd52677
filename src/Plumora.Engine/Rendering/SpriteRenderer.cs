using Plumora.Engine.Core;

namespace Plumora.Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, ordered by sorting layer then order.</summary>
public sealed class SpriteRenderer : Behaviour
{
    public Sprite? sprite;
    public Color color = Color.white;
    public string sortingLayerName = "Default";
    public int sortingOrder;
    public bool flipX, flipY;

    /// <summary>Sort key: layer first, then order.</summary>
    public long SortKey => ((long)SortingLayers.ValueOf(sortingLayerName) << 32) + (sortingOrder + (long)int.MaxValue / 2);

    public bool isVisible => isActiveAndEnabled && sprite != null && color.a > 0;
}
