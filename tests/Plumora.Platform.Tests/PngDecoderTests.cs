/*
 * Checks the PNG decoder against small pictures built in memory by TestPng, so no image files are
 * needed. Good pictures must come out as a flat RGBA array, four bytes a pixel, row after row,
 * whatever their colour type or bit depth. Bad ones must throw a PictureException whose message
 * names the reason, and a header's promised size must bound what is unpacked.
 */
using Plumora.Platform.Pictures;
using Plumora.Testing;

namespace Plumora.Platform.Tests;

public class PngDecoderTests
{
    // A 5 × 4 gradient with alpha, so every filter has different neighbours to undo.
    static byte[][] GradientRows(int width, int height) => Enumerable.Range(0, height)
        .Select(y => Enumerable.Range(0, width).SelectMany(x => new[] { (byte)(x * 50), (byte)(y * 60), (byte)(x * 13 + y * 31), (byte)(255 - x * 20) }).ToArray())
        .ToArray();

    [Fact]
    public void Every_row_filter_is_undone_to_the_original_pixels()
    {
        var rows = GradientRows(5, 10);
        // Bit depth 8 and colour type 6 mean RGBA, so the rows given here are already in the
        // decoder's output form and can be compared directly.
        var png = TestPng.Encode(5, 10, 8, 6, rows, filters: [0, 1, 2, 3, 4]);

        var picture = PngDecoder.Decode(png);

        Assert.Equal((5, 10), (picture.Width, picture.Height));
        Assert.Equal(rows.SelectMany(r => r).ToArray(), picture.Rgba);
    }

    [Fact]
    public void Palette_grey_and_sixteen_bit_pictures_come_out_as_rgba()
    {
        // Two bits a pixel: four colours, the last one see-through.
        byte[] palette = [255, 0, 0, 0, 255, 0, 0, 0, 255, 9, 9, 9];
        // The first byte holds entries 0, 1, 2 and 3, and the top two bits of the second hold
        // entry 1, so the fifth pixel is green. The other six bits are padding and must not become
        // pixels.
        var paletted = PngDecoder.Decode(TestPng.Encode(5, 1, 2, 3, [[0b00_01_10_11, 0b01_000000]], palette: palette, transparency: [255, 255, 255, 0]));
        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 9, 9, 9, 0, 0, 255, 0, 255 }, paletted.Rgba);

        // Sixteen-bit grey keeps its high byte; one-bit grey is black or white.
        var grey16 = PngDecoder.Decode(TestPng.Encode(2, 1, 16, 0, [[0x80, 0xFF, 0x10, 0x00]], filters: [1]));
        // The samples are 0x80FF and 0x1000; dropping the low bytes gives 0x80 and 0x10, repeated
        // for red, green and blue with full alpha.
        Assert.Equal(new byte[] { 0x80, 0x80, 0x80, 255, 0x10, 0x10, 0x10, 255 }, grey16.Rgba);
        // The bits 1, 0, 1 must be stretched to 255, 0, 255, not copied as 1 and 0.
        var grey1 = PngDecoder.Decode(TestPng.Encode(3, 1, 1, 0, [[0b101_00000]]));
        Assert.Equal(new byte[] { 255, 255, 255, 255, 0, 0, 0, 255, 255, 255, 255, 255 }, grey1.Rgba);
    }

    public static TheoryData<string, byte[], string> Refused => new()
    {
        { "not a picture", "<html>not found</html>"u8.ToArray(), "not a PNG" },
        { "20000 × 20000, refused from its header alone", TestPng.Promising(20000, 20000, []), "20000 × 20000" },
        { "taller than the limit", TestPng.Promising(4, 3000, []), "larger" },
        { "data that ends early", TestPng.Promising(64, 64, new byte[100]), "ends early" },
        { "cut in the middle of a chunk", TestPng.Solid(8, 8, 1, 2, 3)[..60], "past the end" },
        { "a row filter that does not exist", TestPng.Promising(1, 1, [9, 1, 2, 3, 4]), "filter" },
        { "a palette picture without its palette", TestPng.Encode(1, 1, 8, 3, [[0]]), "palette" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Bytes_that_are_not_a_picture_it_can_show_are_refused_with_a_reason(string what, byte[] bytes, string reason)
    {
        // The exact exception type matters: an index or stream error escaping from the decoder
        // would fail the test.
        var e = Assert.Throws<PictureException>(() => PngDecoder.Decode(bytes));
        Assert.True(e.Message.Contains(reason, StringComparison.Ordinal), $"{what}: {e.Message}");
    }

    [Fact]
    public void A_small_file_that_would_unpack_into_a_huge_one_is_read_only_as_far_as_its_header_promises()
    {
        // Ten megabytes of zeros packed into a few kilobytes, behind a header promising a 2 × 2 picture.
        var bomb = TestPng.Promising(2, 2, new byte[10 * 1024 * 1024]);
        Assert.True(bomb.Length < 64 * 1024);

        var picture = PngDecoder.Decode(bomb);

        // 2 × 2 pixels of four bytes make 16, however much data follows them.
        Assert.Equal(16, picture.Rgba.Length);
    }
}
