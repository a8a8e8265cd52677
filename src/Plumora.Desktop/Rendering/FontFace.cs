using Plumora.Engine.Core;
using Raylib_cs;

namespace Plumora.Desktop.Rendering;

/// <summary>
/// A TrueType face loaded once at a large size with mipmapped filtering, so scaled-down text
/// stays smooth, plus the glyph advances to lay text out without asking the native side.
/// </summary>
public sealed class FontFace : IGlyphAdvances, IDisposable
{
    public const int BaseSize = 96;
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

    /// <summary>Loads a face; a missing or broken file falls back to raylib's default face with a log line.</summary>
    public static FontFace Load(string path, IEngineLog log)
    {
        if (File.Exists(path))
        {
            var cps = Codepoints();
            var font = Raylib.LoadFontEx(path, BaseSize, cps, cps.Length);
            if (Raylib.IsFontValid(font) && font.GlyphCount > 0 && font.Texture.Id != 0)
            {
                var texture = font.Texture;
                Raylib.GenTextureMipmaps(ref texture);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                font.Texture = texture;
                return new FontFace(font, owned: true);
            }
            log.Warning($"Font '{path}' could not be read; using the built-in face.");
        }
        else log.Warning($"Font '{path}' is missing; using the built-in face.");
        return new FontFace(Raylib.GetFontDefault(), owned: false);
    }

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
