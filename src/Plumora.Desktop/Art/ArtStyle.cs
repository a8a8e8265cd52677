namespace Plumora.Desktop.Art;

/// <summary>
/// The shared look: pictures are painted at twice the size they show at (a 540 × 960 view, or
/// <see cref="WindowScale"/> times that) and halved before they become textures,
/// light falls from the top-left, and shapes carry a darker outline.
/// </summary>
public static class ArtStyle
{
    /// <summary>The view size the art is sized for.</summary>
    public const float ReferenceViewWidth = 540f, ReferenceViewHeight = 960f;
    /// <summary>Picture pixels per view pixel at the reference size.</summary>
    public const float Supersample = 2f;

    [ThreadStatic] static float windowScale;

    /// <summary>How much larger than the reference view the picture being painted on this thread will show (1 outside a painting).</summary>
    public static float WindowScale => windowScale > 0 ? windowScale : 1f;

    /// <summary>Paints on this thread for a window <paramref name="scale"/> times the reference view until disposed.</summary>
    public static WindowScaleScope PaintingFor(float scale) => new(scale);

    public readonly struct WindowScaleScope : IDisposable
    {
        readonly float previous;
        internal WindowScaleScope(float scale) { previous = windowScale; windowScale = scale; }
        public void Dispose() => windowScale = previous;
    }

    /// <summary>Picture pixels for a length given in view pixels at the reference size.</summary>
    public static float Px(float viewPixels) => viewPixels * Supersample * WindowScale;

    /// <summary>Outline width in picture pixels for a shape of this size.</summary>
    public static float Outline(float shortSide) => Math.Clamp(shortSide * 0.035f, Px(1), Px(2.5f));

    /// <summary>The direction light comes from (towards the top-left), for highlight offsets.</summary>
    public const float LightX = -0.6f, LightY = -0.8f;
}
