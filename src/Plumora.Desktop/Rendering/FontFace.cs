using Plumora.Engine.Core;
using Raylib_cs;

namespace Plumora.Desktop.Rendering;

/// <summary>
/// A TrueType face rasterised at one pixel size (see <see cref="FontSizes"/> for the set the
/// renderer keeps), plus the glyph advances to lay text out without asking the native side.
/// </summary>
public sealed class FontFace : IGlyphAdvances, IDisposable
{
    /// <summary>The size of the large face, drawn scaled for anything bigger than the small sizes.</summary>
    public const int BaseSize = 96;
    /// <summary>Faces from this size up carry mipmaps, so they scale down smoothly.</summary>
    public const int MipmappedFrom = 64;
    const int AdvanceTableSize = 0x2700;

    readonly float[] advance = new float[AdvanceTableSize];
    readonly float fallbackAdvance;
    readonly bool owned;

    FontFace(Font font, bool owned)
    {
        Font = font;
        this.owned = owned;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            unsafe
            {
                var g = font.Glyphs[i];
                if (g.Value < 0 || g.Value >= AdvanceTableSize) continue;
                advance[g.Value] = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width + g.OffsetX;
            }
        }
        fallbackAdvance = advance['?'] > 0 ? advance['?'] : font.BaseSize * 0.5f;
    }

    public Font Font { get; }
    float IGlyphAdvances.BaseSize => Font.BaseSize;
    /// <summary>False when the file was missing and raylib's built-in face stands in.</summary>
    public bool IsTrueType => owned;

    /// <summary>Every character the game writes: Latin-1 plus the few typographic signs its texts use.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 255; c++) list.Add(c);
        list.AddRange(['…', '×', '•', '–', '—', '‘', '’', '“', '”', '€', '→', '←', '↑', '↓', '★', '✓', '−']);
        return list.ToArray();
    }

    /// <summary>
    /// The face rasterised at <paramref name="pixelSize"/>, or null (with a log line) when the file
    /// is missing or cannot be read. Large faces get mipmaps so they scale down smoothly; small
    /// ones are drawn at about their own size and keep plain bilinear filtering, which stays sharp.
    /// </summary>
    public static FontFace? TryLoad(string path, int pixelSize, IEngineLog log)
    {
        var file = ReadFile(path, log);
        return file == null ? null : FromAtlas(FontAtlas.Rasterise(file, pixelSize, Codepoints(), pixelSize >= MipmappedFrom), path, pixelSize, log);
    }

    /// <summary>The bytes of a font file, or null (with a log line) when it is missing or unreadable; any thread.</summary>
    public static byte[]? ReadFile(string path, IEngineLog log)
    {
        try
        {
            if (File.Exists(path)) return File.ReadAllBytes(path);
            log.Warning($"Font '{path}' is missing.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Font '{path}' cannot be read: {e.Message}");
        }
        return null;
    }

    /// <summary>The face from an atlas rasterised ahead (window thread), or null (with a log line) when there is none.</summary>
    public static FontFace? FromAtlas(FontAtlas? atlas, string path, int pixelSize, IEngineLog log)
    {
        if (atlas == null)
        {
            log.Warning($"Font '{path}' could not be read at {pixelSize} px.");
            return null;
        }
        var font = atlas.Upload();
        if (font.Texture.Id == 0)
        {
            Raylib.UnloadFont(font);
            log.Warning($"Font '{path}' could not be read at {pixelSize} px.");
            return null;
        }
        // The mipmaps came with the atlas; the GPU makes them only when the atlas had none.
        var texture = font.Texture;
        if (pixelSize >= MipmappedFrom && texture.Mipmaps <= 1) Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        font.Texture = texture;
        return new FontFace(font, owned: true);
    }

    /// <summary>Raylib's own small pixel face, for when the bundled files are unusable.</summary>
    public static FontFace Builtin() => new(Raylib.GetFontDefault(), owned: false);

    /// <summary>Advance of one character at the face's base size.</summary>
    public float Advance(int codepoint)
    {
        if (codepoint >= 0 && codepoint < AdvanceTableSize && advance[codepoint] > 0) return advance[codepoint];
        return fallbackAdvance;
    }

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(Font);
    }
}
