/*
 * Checks how TextLayout picks a font size, breaks text into lines and places the block in its
 * rectangle. A made-up font gives every character the same width, so expected numbers can be
 * worked out by hand: at size 20 a character is 50 × 20 / 100 = 10 wide. Each test calls Layout
 * first, since the size, line and position queries describe its result.
 */
using Plumora.Desktop.Rendering;
using Plumora.Engine.UI;

namespace Plumora.Desktop.Tests.Rendering;

public sealed class TextLayoutTests
{
    /// <summary>Every character is half the base size wide, spaces included.</summary>
    sealed class Monospace : IGlyphAdvances
    {
        public float BaseSize => 100;
        public float Advance(int codepoint) => 50;
    }

    static readonly Monospace Glyphs = new();

    [Fact]
    public void Best_fit_shrinks_until_the_widest_line_fits()
    {
        var l = new TextLayout();
        l.Layout("abcdefghij", 40, 100, 100, bestFit: true, Glyphs); // 10 × 20 = 200 wide at size 40
        Assert.Equal(20, l.Size, 3);
        Assert.Equal(100, l.Width(0), 3);
    }

    [Fact]
    public void Best_fit_also_shrinks_to_fit_the_height_of_several_lines()
    {
        var l = new TextLayout();
        // Four lines at size 40 need a height of 160 and have 80, so the size halves; the width of
        // 500 sets no limit here.
        l.Layout("a\nb\nc\nd", 40, 500, 80, bestFit: true, Glyphs);
        Assert.Equal(4, l.LineCount);
        Assert.Equal(20, l.Size, 3);
    }

    [Fact]
    public void Best_fit_never_grows_short_text()
    {
        var l = new TextLayout();
        l.Layout("ab", 40, 1000, 1000, bestFit: true, Glyphs);
        Assert.Equal(40, l.Size);
    }

    [Fact]
    public void Without_best_fit_words_wrap_at_the_width()
    {
        var l = new TextLayout();
        // "aa bb" takes 50 of the 55 and " cc" would bring it to 80, so the line breaks there, and
        // the space at the break belongs to neither line.
        l.Layout("aa bb cc", 20, 55, 100, bestFit: false, Glyphs); // 10 per character
        Assert.Equal(2, l.LineCount);
        Assert.Equal("aa bb", Line(l, 0));
        Assert.Equal("cc", Line(l, 1));
        Assert.Equal(50, l.Width(0), 3);
    }

    [Fact]
    public void A_word_longer_than_the_width_stays_whole_on_its_line()
    {
        var l = new TextLayout();
        l.Layout("abcdefgh ij", 20, 30, 100, bestFit: false, Glyphs);
        Assert.Equal(["abcdefgh", "ij"], Enumerable.Range(0, l.LineCount).Select(i => Line(l, i)));
    }

    /// <summary>
    /// Ten characters fit a line. "at /data/" has 9 and "exports/" would make 17, so it moves down,
    /// while "1.save now" fills its line exactly. The bar in the expected text only separates
    /// lines.
    /// </summary>
    [Theory]
    // A file path too long for a line breaks after its slashes, and a hyphenated name after its hyphen.
    [InlineData("at /data/exports/plumora-1.save now", 100, "at /data/|exports/|plumora-|1.save now")]
    [InlineData("C:\\Games\\Plumora", 100, "C:\\Games\\|Plumora")]
    // A minus sign starts a word: nothing breaks after it.
    [InlineData("pay -12345678", 100, "pay|-12345678")]
    public void A_long_path_wraps_after_its_separators(string text, float width, string lines)
    {
        var l = new TextLayout();
        l.Layout(text, 20, width, 100, bestFit: false, Glyphs); // 10 per character
        Assert.Equal(lines.Split('|'), Enumerable.Range(0, l.LineCount).Select(i => Line(l, i)));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0)]
    [InlineData(TextAnchor.MiddleCenter, 30, 30)]
    [InlineData(TextAnchor.LowerRight, 60, 60)]
    public void Alignment_places_the_block_in_the_rect(TextAnchor anchor, float x, float top)
    {
        var l = new TextLayout();
        // The free space is 100 − 40 = 60 across and 80 − 20 = 60 down; the anchor puts none, half
        // or all of it before the text.
        l.Layout("abcd", 20, 100, 80, bestFit: true, Glyphs); // 40 wide, 20 high
        Assert.Equal(x, l.LineX(0, 100, anchor), 3);
        Assert.Equal(top, l.Top(80, anchor), 3);
    }

    [Fact]
    public void Characters_outside_the_basic_plane_count_once()
    {
        var l = new TextLayout();
        // U+1F426 takes two chars in a C# string and the carriage return is not counted, so five
        // chars give three code points.
        l.Layout("a\U0001F426b\r", 20, 1000, 100, bestFit: true, Glyphs);
        Assert.Equal(3, l.CodepointCount);
        Assert.Equal(0x1F426, l.Codepoints[1]);
    }

    /// <summary>
    /// The cast to char keeps only code points up to U+FFFF, so this helper suits texts within the
    /// basic plane.
    /// </summary>
    static string Line(TextLayout l, int i) => string.Concat(l.Line(i).ToArray().Select(c => (char)c));
}
