using Plumora.Desktop.Art;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;

namespace Plumora.Desktop.Rendering;

/// <summary>What every draw pass needs for one frame: the view, the camera, textures, fonts, a log.</summary>
public sealed class RenderContext
{
    readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public RenderContext(SpriteTextures textures, FontFace regular, FontFace bold, IEngineLog log)
    {
        Textures = textures;
        RegularFont = regular;
        BoldFont = bold;
        Log = log;
    }

    public SpriteTextures Textures { get; }
    public FontFace RegularFont { get; }
    public FontFace BoldFont { get; }
    public IEngineLog Log { get; }

    /// <summary>Size of the game view in pixels.</summary>
    public int ViewWidth { get; internal set; }
    public int ViewHeight { get; internal set; }
    /// <summary>The camera the world is seen through this frame (null: no world drawing).</summary>
    public Camera? Camera { get; internal set; }

    /// <summary>Picture pixels per world unit: twice what the camera shows at the reference view.</summary>
    public float WorldPixelsPerUnit
        => Camera == null || Camera.viewHeight <= 0 ? 96f : ArtStyle.Supersample * ArtStyle.ReferenceViewHeight / Camera.viewHeight;

    /// <summary>Picture pixels per canvas unit: twice the canvas scale at the reference view.</summary>
    public static float UiPixelsPerUnit(Plumora.Engine.UI.Canvas canvas)
    {
        var r = canvas.referenceResolution;
        var scale = MathF.Min(ArtStyle.ReferenceViewWidth / r.X, ArtStyle.ReferenceViewHeight / r.Y);
        return ArtStyle.Supersample * scale;
    }

    /// <summary>Logs a drawing problem once per <paramref name="key"/> so a broken frame does not flood the log.</summary>
    public void ReportOnce(string key, string message, Exception? error = null)
    {
        if (reported.Add(key)) Log.Error(message, error);
    }
}
