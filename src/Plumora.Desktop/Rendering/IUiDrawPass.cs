using Plumora.Engine.UI;

namespace Plumora.Desktop.Rendering;

/// <summary>Where a UI graphic lands this frame and the tint everything above it applies.</summary>
public readonly record struct UiDrawState(ScreenQuad Quad, float RectWidth, float RectHeight, Plumora.Engine.Rendering.Color Tint, float PixelsPerUnit);

/// <summary>Draws one kind of UI graphic (image, text…), called in hierarchy order within its canvas.</summary>
public interface IUiDrawPass
{
    Type GraphicType { get; }
    void Draw(Graphic graphic, in UiDrawState state, RenderContext context);
}
