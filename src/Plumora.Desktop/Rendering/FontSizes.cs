using Plumora.Engine.Core;

namespace Plumora.Desktop.Rendering;

/// <summary>
/// One typeface rasterised at a few small pixel sizes as well as the large mipmapped size.
/// Small text drawn from the large picture comes out soft; drawn from a picture made at (about)
/// its own size it keeps whole-pixel glyph edges.
/// </summary>
public sealed class FontSizes : IDisposable
{
    /// <summary>The small sizes; anything larger is drawn from the large face.</summary>
    public static readonly int[] SmallPixelSizes = [10, 12, 14, 16, 18, 20, 24, 28, 32, 40, 48];

    // Smallest first, the large face last.
    readonly List<FontFace> faces;

    FontSizes(List<FontFace> ascending) => faces = ascending;

    /// <summary>The large face (the only one when the file could not be read).</summary>
    public FontFace Large => faces[^1];

    public int Count => faces.Count;

    /// <summary>Rasterises and uploads every size here and now (window thread).</summary>
    public static FontSizes Load(string path, IEngineLog log)
    {
        using var load = FontLoad.Start(path, log);
        var sizes = load.FinishLarge();
        while (load.UploadNextSmall(sizes)) { }
        return sizes;
    }

    /// <summary>The faces made, smallest first, the large face last; the built-in face when the large one is missing.</summary>
    internal static FontSizes Of(IReadOnlyList<FontFace> ascending, string path, IEngineLog log)
    {
        if (ascending.Count == 0 || ascending[^1].Font.BaseSize != FontFace.BaseSize)
        {
            foreach (var face in ascending) face.Dispose();
            log.Warning($"Using the built-in face instead of '{path}'.");
            return new FontSizes([FontFace.Builtin()]);
        }
        return new FontSizes([.. ascending]);
    }

    /// <summary>A small face made after the others; until it comes, its text is drawn from the next larger face.</summary>
    internal void AddSmall(FontFace face)
    {
        int at = 0;
        while (at < faces.Count - 1 && faces[at].Font.BaseSize < face.Font.BaseSize) at++;
        faces.Insert(at, face);
    }

    /// <summary>The smallest face at least as large as <paramref name="pixelSize"/> (within a few percent).</summary>
    public FontFace For(float pixelSize)
    {
        for (int i = 0; i < faces.Count - 1; i++)
            if (faces[i].Font.BaseSize >= pixelSize * 0.97f) return faces[i];
        return faces[^1];
    }

    public void Dispose()
    {
        foreach (var f in faces) f.Dispose();
    }
}
