using Plumora.Engine.Core;

namespace Plumora.Desktop.Rendering;

/// <summary>
/// A typeface's sizes rasterised on worker threads while the window opens. On the window's thread
/// once it is open, <see cref="FinishLarge"/> uploads the large face, which is all the launch
/// screens draw, and <see cref="UploadNextSmall"/> the small ones one a frame after the first.
/// </summary>
public sealed class FontLoad : IDisposable
{
    readonly string path;
    readonly IEngineLog log;
    readonly int[] sizes;
    readonly Task<byte[]?> file;
    readonly Task<FontAtlas?>[] atlases;
    int nextSmall;

    FontLoad(string path, IEngineLog log)
    {
        this.path = path;
        this.log = log;
        sizes = [.. FontSizes.SmallPixelSizes, FontFace.BaseSize];
        file = Task.Run(() => FontFace.ReadFile(path, log));
        var codepoints = FontFace.Codepoints();
        atlases = new Task<FontAtlas?>[sizes.Length];
        // The large face takes longest and is wanted first, so it goes first.
        for (int i = sizes.Length - 1; i >= 0; i--)
        {
            var size = sizes[i];
            atlases[i] = file.ContinueWith(f => f.Result is { } bytes ? FontAtlas.Rasterise(bytes, size, codepoints, size >= FontFace.MipmappedFrom) : null, TaskScheduler.Default);
        }
    }

    public static FontLoad Start(string path, IEngineLog log) => new(path, log);

    /// <summary>Uploads the large face (window thread); the small sizes follow through <see cref="UploadNextSmall"/>.</summary>
    public FontSizes FinishLarge()
    {
        var faces = new List<FontFace>(1);
        // A missing or unreadable file was logged as it was read; the built-in face stands in.
        if (file.GetAwaiter().GetResult() == null)
        {
            nextSmall = sizes.Length - 1;
            return FontSizes.Of(faces, path, log);
        }
        if (FontFace.FromAtlas(atlases[^1].GetAwaiter().GetResult(), path, sizes[^1], log) is { } face) faces.Add(face);
        var made = FontSizes.Of(faces, path, log);
        // Without the large face the built-in one draws everything: the small sizes are not wanted.
        if (!made.Large.IsTrueType) nextSmall = sizes.Length - 1;
        return made;
    }

    /// <summary>
    /// Uploads the next small size into <paramref name="into"/> (window thread) once it is rasterised;
    /// false once none is left. A size not ready or failed leaves its text to the next larger face.
    /// </summary>
    public bool UploadNextSmall(FontSizes into)
    {
        if (nextSmall >= sizes.Length - 1) return false;
        // Waiting would hold the frame; the large face draws the text meanwhile.
        if (!atlases[nextSmall].IsCompleted) return true;
        int i = nextSmall++;
        if (FontFace.FromAtlas(atlases[i].GetAwaiter().GetResult(), path, sizes[i], log) is { } face) into.AddSmall(face);
        return nextSmall < sizes.Length - 1;
    }

    /// <summary>Frees the atlases never uploaded (the window closed first).</summary>
    public void Dispose()
    {
        for (int i = nextSmall; i < sizes.Length - 1; i++)
            if (atlases[i].IsCompletedSuccessfully) atlases[i].Result?.Dispose();
        nextSmall = sizes.Length - 1;
    }
}
