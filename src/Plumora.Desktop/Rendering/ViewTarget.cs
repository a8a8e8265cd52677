using System.Numerics;
using Plumora.Desktop.Window;
using Raylib_cs;

namespace Plumora.Desktop.Rendering;

/// <summary>
/// The game view as an off-screen picture the size of the letterboxed area: the scene is drawn
/// into it, then it is copied into the window between the bars, or saved as a screenshot.
/// </summary>
public sealed class ViewTarget : IDisposable
{
    const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

    RenderTexture2D target;
    bool loaded;

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Starts drawing into the view; it keeps full opacity so the window copy and screenshots are solid.</summary>
    public void Begin(int width, int height)
    {
        if (!loaded || width != Width || height != Height)
        {
            if (loaded) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            loaded = true;
            Width = width;
            Height = height;
        }
        Raylib.BeginTextureMode(target);
        // Colour blends as usual; alpha only accumulates, so translucent sprites leave no holes.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Rlgl.DisableBackfaceCulling();
    }

    public void End()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// Copies the view into the window at the letterbox, moved by <paramref name="offset"/> window pixels
    /// (a shake; call between BeginDrawing and EndDrawing).
    /// </summary>
    public void Present(Letterbox box, Vector2 offset = default)
    {
        if (!loaded) return;
        // Render textures are stored bottom-up: a negative source height turns them the right way.
        var source = new Rectangle(0, 0, Width, -Height);
        var dest = new Rectangle(box.X + offset.X, box.Y + offset.Y, box.Width, box.Height);
        Raylib.DrawTexturePro(target.Texture, source, dest, Vector2.Zero, 0, Raylib_cs.Color.White);
    }

    /// <summary>Saves the last drawn view as a PNG; returns false (and why) when it could not be written.</summary>
    public bool SavePng(string path, out string? error)
    {
        error = null;
        if (!loaded) { error = "nothing was drawn yet"; return false; }
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            if (!Raylib.ExportImage(image, path)) { error = "the image could not be written"; return false; }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
        finally { Raylib.UnloadImage(image); }
    }

    public void Dispose()
    {
        if (loaded) Raylib.UnloadRenderTexture(target);
        loaded = false;
    }
}
