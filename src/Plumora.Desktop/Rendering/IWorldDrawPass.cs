using Plumora.Engine.Core;

namespace Plumora.Desktop.Rendering;

/// <summary>
/// Draws one kind of world component (sprites, world text, particles…). The renderer walks the
/// scene once, hands each component of <see cref="ComponentType"/> to <see cref="Collect"/>, sorts
/// everything collected by layer, order, depth and hierarchy, then calls <see cref="Draw"/> per item.
/// </summary>
public interface IWorldDrawPass
{
    Type ComponentType { get; }

    /// <summary>Adds zero or more items for <paramref name="component"/> (an active object's component of <see cref="ComponentType"/>).</summary>
    void Collect(Component component, WorldDrawList list, int hierarchyOrder);

    void Draw(in WorldDrawItem item, RenderContext context);
}
