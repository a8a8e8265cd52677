using Plumora.Engine.UI;

namespace Plumora.Desktop.Rendering;

/// <summary>
/// Lays a string out in its rectangle: lines split at line breaks, words wrapped at the width
/// (a long file path or hyphenated word also after its slashes and hyphens) unless best fit is on (then the size shrinks until every line fits), each line aligned.
/// Positions are in rect units from the rect's top-left corner, y down. Buffers are reused.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineSpacing = 1.0f;

    /// <summary>
    /// Only the first CodepointCount entries here, and the first LineCount entries of the three
    /// line arrays, belong to the current text; the rest is left over from earlier ones.
    /// </summary>
    int[] codepoints = new int[256];
    int[] lineStart = new int[16];
    int[] lineLength = new int[16];
    float[] lineWidth = new float[16];

    public int CodepointCount { get; private set; }
    public int LineCount { get; private set; }
    public float Size { get; private set; }
    public ReadOnlySpan<int> Codepoints => codepoints.AsSpan(0, CodepointCount);

    public ReadOnlySpan<int> Line(int i) => codepoints.AsSpan(lineStart[i], lineLength[i]);
    public int LineStartIndex(int i) => lineStart[i];
    public int LineLength(int i) => lineLength[i];

    /// <summary>Lays out <paramref name="text"/> at <paramref name="fontSize"/> rect units.</summary>
    public void Layout(string text, float fontSize, float rectW, float rectH, bool bestFit, IGlyphAdvances glyphs)
    {
        Decode(text);
        Size = MathF.Max(0, fontSize);
        // Advances are measured at the face's base size, so this factor brings them to the
        // requested size.
        float scale = Size / glyphs.BaseSize;
        if (bestFit || rectW <= 0)
        {
            // A zero width without best fit means no wrapping, which is how world text asks for
            // its natural width.
            SplitAtBreaks(glyphs, scale);
            if (bestFit && Size > 0)
            {
                float widest = 0;
                for (int i = 0; i < LineCount; i++) widest = MathF.Max(widest, lineWidth[i]);
                // Widths and height both scale linearly with size, so the smaller ratio fits both.
                // At size 20, a widest line of 200 in a width of 100 gives 0.5, two lines (40) in
                // a height of 30 give 0.75, and the size becomes 10.
                float shrink = 1;
                if (widest > rectW && widest > 0) shrink = MathF.Min(shrink, rectW / widest);
                var height = LineCount * Size * LineSpacing;
                if (height > rectH && height > 0) shrink = MathF.Min(shrink, rectH / height);
                if (shrink < 1)
                {
                    Size *= shrink;
                    for (int i = 0; i < LineCount; i++) lineWidth[i] *= shrink;
                }
            }
        }
        else Wrap(rectW, glyphs, scale);
    }

    /// <summary>Left offset of line <paramref name="i"/> and top of the first line, for an alignment.</summary>
    public float LineX(int i, float rectW, TextAnchor anchor) => Column(anchor) switch
    {
        0 => 0,
        1 => (rectW - lineWidth[i]) / 2,
        _ => rectW - lineWidth[i],
    };

    public float Width(int i) => lineWidth[i];

    public float Top(float rectH, TextAnchor anchor)
    {
        var block = LineCount * Size * LineSpacing;
        return Row(anchor) switch { 0 => 0, 1 => (rectH - block) / 2, _ => rectH - block };
    }

    /// <summary>
    /// Anchors count row by row, three to a row: value 7 is column 1, row 2.
    /// </summary>
    static int Column(TextAnchor a) => (int)a % 3;
    static int Row(TextAnchor a) => (int)a / 3;

    void Decode(string text)
    {
        // Decoding never yields more codepoints than the string has chars, so this length is
        // enough.
        if (codepoints.Length < text.Length) codepoints = new int[Math.Max(text.Length, codepoints.Length * 2)];
        int n = 0;
        for (int i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (ch == '\r') continue;
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                codepoints[n++] = char.ConvertToUtf32(ch, text[i + 1]);
                i++;
            }
            else codepoints[n++] = ch;
        }
        CodepointCount = n;
    }

    void SplitAtBreaks(IGlyphAdvances glyphs, float scale)
    {
        LineCount = 0;
        int start = 0;
        float width = 0;
        for (int i = 0; i < CodepointCount; i++)
        {
            if (codepoints[i] == '\n') { AddLine(start, i - start, width); start = i + 1; width = 0; }
            else width += glyphs.Advance(codepoints[i]) * scale;
        }
        // Runs even for empty text or after a final break, so there is at least one line, possibly
        // of length zero.
        AddLine(start, CodepointCount - start, width);
    }

    void Wrap(float maxWidth, IGlyphAdvances glyphs, float scale)
    {
        LineCount = 0;
        // Where the line may end: at a space (dropped) or after a path's slash or a word's hyphen (kept).
        int start = 0, breakEnd = -1, nextStart = 0;
        float width = 0, widthAtBreak = 0;
        for (int i = 0; i < CodepointCount; i++)
        {
            var cp = codepoints[i];
            if (cp == '\n') { AddLine(start, i - start, width); start = i + 1; width = 0; breakEnd = -1; continue; }
            var w = glyphs.Advance(cp) * scale;
            if (cp == ' ') { breakEnd = i; nextStart = i + 1; widthAtBreak = width; }
            if (width + w > maxWidth && cp != ' ' && breakEnd > start)
            {
                // Break at the last place it may; the rest moves down.
                AddLine(start, breakEnd - start, widthAtBreak);
                start = nextStart;
                width = 0;
                for (int k = start; k < i; k++) width += glyphs.Advance(codepoints[k]) * scale;
                breakEnd = -1;
            }
            width += w;
            if (cp is '/' or '\\' || (cp == '-' && i > start && char.IsAsciiLetterOrDigit((char)codepoints[i - 1])))
            {
                breakEnd = i + 1;
                nextStart = i + 1;
                widthAtBreak = width;
            }
        }
        AddLine(start, CodepointCount - start, width);
    }

    void AddLine(int start, int length, float width)
    {
        // The three arrays share one index and must grow together.
        if (LineCount == lineStart.Length)
        {
            Array.Resize(ref lineStart, LineCount * 2);
            Array.Resize(ref lineLength, LineCount * 2);
            Array.Resize(ref lineWidth, LineCount * 2);
        }
        lineStart[LineCount] = start;
        lineLength[LineCount] = length;
        lineWidth[LineCount] = width;
        LineCount++;
    }
}
