using Plumora.Engine.Core;

namespace Plumora.Desktop.Rendering;

/// <summary>How strongly everything above a UI component fades it, and the canvas's picture pixels per unit.</summary>
public readonly record struct UiComponentState(float Alpha, float PixelsPerUnit, float CanvasScale);

/// <summary>
/// Draws a kind of component that is not a graphic (particle systems…) inside a canvas, in
/// hierarchy order with the graphics around it. Its world space is the canvas's: screen pixels,
/// origin bottom-left.
/// </summary>
public interface IUiComponentPass
{
    Type ComponentType { get; }
    void Draw(Component component, in UiComponentState state, RenderContext context);
}
