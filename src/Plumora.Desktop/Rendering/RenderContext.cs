using System.Numerics;
using Plumora.Desktop.Art;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;

namespace Plumora.Desktop.Rendering;

/// <summary>What every draw pass needs for one frame: the view, the camera, textures, fonts, a log.</summary>
public sealed class RenderContext
{
    readonly HashSet<string> reported = new(StringComparer.Ordinal);
    Camera? camera;

    public RenderContext(SpriteTextures textures, FontSizes regular, FontSizes bold, IEngineLog log)
    {
        Textures = textures;
        RegularSizes = regular;
        BoldSizes = bold;
        Log = log;
    }

    public SpriteTextures Textures { get; }
    public FontSizes RegularSizes { get; }
    public FontSizes BoldSizes { get; }
    /// <summary>The large faces, which scale smoothly to any size.</summary>
    public FontFace RegularFont => RegularSizes.Large;
    public FontFace BoldFont => BoldSizes.Large;
    public IEngineLog Log { get; }

    /// <summary>Size of the game view in pixels.</summary>
    public int ViewWidth { get; internal set; }
    public int ViewHeight { get; internal set; }
    /// <summary>The camera the world is seen through this frame (null: no world drawing).</summary>
    public Camera? Camera
    {
        get => camera;
        internal set
        {
            camera = value;
            WorldToView = value == null ? Matrix3x2.Identity : ViewMapping(value, ViewHeight);
        }
    }

    /// <summary>World units to view pixels (origin top-left, y down) through <see cref="Camera"/>.</summary>
    public Matrix3x2 WorldToView { get; private set; } = Matrix3x2.Identity;

    /// <summary>The camera's screen mapping (an orthographic camera's is affine) flipped to y down.</summary>
    public static Matrix3x2 ViewMapping(Camera camera, float viewHeight)
    {
        var o = camera.WorldToScreenPoint(Vector3.Zero);
        var x = camera.WorldToScreenPoint(Vector3.UnitX) - o;
        var y = camera.WorldToScreenPoint(Vector3.UnitY) - o;
        return new Matrix3x2(x.X, -x.Y, y.X, -y.Y, o.X, viewHeight - o.Y);
    }

    /// <summary>Picture pixels per world unit: twice what the camera shows at the reference view.</summary>
    public float WorldPixelsPerUnit => WorldPixelsPerUnitFor(Camera?.viewHeight ?? 0);

    /// <summary>Picture pixels per world unit for a camera that sees <paramref name="viewHeight"/> units from top to bottom.</summary>
    public static float WorldPixelsPerUnitFor(float viewHeight)
        => viewHeight > 0 ? ArtStyle.Supersample * ArtStyle.ReferenceViewHeight / viewHeight : 96f;

    /// <summary>Picture pixels per canvas unit: twice the canvas scale at the reference view.</summary>
    public static float UiPixelsPerUnit(Plumora.Engine.UI.Canvas canvas) => UiPixelsPerUnitFor(canvas.referenceResolution);

    public static float UiPixelsPerUnitFor(Vector2 referenceResolution)
    {
        var scale = MathF.Min(ArtStyle.ReferenceViewWidth / referenceResolution.X, ArtStyle.ReferenceViewHeight / referenceResolution.Y);
        return ArtStyle.Supersample * scale;
    }

    /// <summary>The face that draws text <paramref name="pixelSize"/> view pixels tall most sharply.</summary>
    public FontFace Face(bool bold, float pixelSize) => (bold ? BoldSizes : RegularSizes).For(pixelSize);

    /// <summary>Logs a drawing problem once per <paramref name="key"/> so a broken frame does not flood the log.</summary>
    public void ReportOnce(string key, string message, Exception? error = null)
    {
        if (reported.Add(key)) Log.Error(message, error);
    }
}
