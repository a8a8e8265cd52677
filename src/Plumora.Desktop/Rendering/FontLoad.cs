using Plumora.Engine.Core;

namespace Plumora.Desktop.Rendering;

/// <summary>
/// A typeface's sizes rasterised on worker threads while the window opens; <see cref="Finish"/>,
/// on the window's thread once it is open, uploads them as <see cref="FontSizes"/>.
/// </summary>
public sealed class FontLoad
{
    readonly string path;
    readonly IEngineLog log;
    readonly int[] sizes;
    readonly Task<byte[]?> file;
    readonly Task<FontAtlas?>[] atlases;

    FontLoad(string path, IEngineLog log)
    {
        this.path = path;
        this.log = log;
        sizes = [.. FontSizes.SmallPixelSizes, FontFace.BaseSize];
        file = Task.Run(() => FontFace.ReadFile(path, log));
        var codepoints = FontFace.Codepoints();
        atlases = new Task<FontAtlas?>[sizes.Length];
        // The large face takes longest, so it goes first.
        for (int i = sizes.Length - 1; i >= 0; i--)
        {
            var size = sizes[i];
            atlases[i] = file.ContinueWith(f => f.Result is { } bytes ? FontAtlas.Rasterise(bytes, size, codepoints, size >= FontFace.MipmappedFrom) : null, TaskScheduler.Default);
        }
    }

    public static FontLoad Start(string path, IEngineLog log) => new(path, log);

    /// <summary>Uploads the sizes (window thread). A size that failed is skipped: the next larger face draws its text.</summary>
    public FontSizes Finish()
    {
        var faces = new List<FontFace>(sizes.Length);
        // A missing or unreadable file was logged as it was read; the built-in face stands in.
        if (file.GetAwaiter().GetResult() == null) return FontSizes.Of(faces, path, log);
        for (int i = 0; i < sizes.Length; i++)
            if (FontFace.FromAtlas(atlases[i].GetAwaiter().GetResult(), path, sizes[i], log) is { } face) faces.Add(face);
        return FontSizes.Of(faces, path, log);
    }
}
