using Raylib_cs;

namespace Plumora.Desktop.Rendering;

/// <summary>
/// One face's glyphs rasterised into an atlas picture in memory. Rasterising needs no window and
/// runs on any thread; only <see cref="Upload"/>, which makes the texture, needs the window's.
/// </summary>
public sealed unsafe class FontAtlas : IDisposable
{
    // Room around each glyph in the atlas, so bilinear filtering never bleeds a neighbour in.
    const int GlyphPadding = 4;

    GlyphInfo* glyphs;
    Rectangle* recs;
    Image atlas;
    readonly int glyphCount;

    FontAtlas(int pixelSize, GlyphInfo* glyphs, Rectangle* recs, Image atlas, int glyphCount)
    {
        PixelSize = pixelSize;
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
        this.glyphCount = glyphCount;
    }

    public int PixelSize { get; }

    /// <summary>
    /// The atlas of <paramref name="codepoints"/> from a TrueType file's bytes, or null when the bytes
    /// are no usable face; with <paramref name="mipmaps"/>, its mipmaps made here too, off the window's thread.
    /// </summary>
    public static FontAtlas? Rasterise(byte[] file, int pixelSize, int[] codepoints, bool mipmaps)
    {
        if (file.Length == 0 || codepoints.Length == 0) return null;
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, pixelSize, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, pixelSize, GlyphPadding, 0);
        if (atlas.Data == null || recs == null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            if (recs != null) Raylib.MemFree(recs);
            Raylib.UnloadImage(atlas);
            return null;
        }
        if (mipmaps) MipChain.Add(ref atlas);
        return new FontAtlas(pixelSize, glyphs, recs, atlas, codepoints.Length);
    }

    /// <summary>Makes the font's texture (window thread only); the font then owns the glyphs, and this atlas is spent.</summary>
    public Font Upload()
    {
        if (glyphs == null) throw new InvalidOperationException("The atlas was uploaded or disposed already.");
        var font = new Font
        {
            BaseSize = PixelSize,
            GlyphCount = glyphCount,
            GlyphPadding = GlyphPadding,
            Texture = Raylib.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        Raylib.UnloadImage(atlas);
        atlas = default;
        glyphs = null;
        recs = null;
        return font;
    }

    public void Dispose()
    {
        if (glyphs == null) return;
        Raylib.UnloadFontData(glyphs, glyphCount);
        Raylib.MemFree(recs);
        Raylib.UnloadImage(atlas);
        glyphs = null;
        recs = null;
    }
}
