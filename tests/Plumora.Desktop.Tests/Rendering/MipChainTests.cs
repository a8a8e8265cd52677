/*
 * Checks how MipChain.Add extends a gray-and-alpha image in native memory with ever smaller
 * levels, stored after the base picture in the same block. The helpers build a Raylib image from a
 * byte array and copy its bytes back, so expected levels can be written as plain numbers. Each
 * test frees its images in a finally block, because the garbage collector does not manage this
 * memory.
 */
using Plumora.Desktop.Rendering;
using Raylib_cs;

namespace Plumora.Desktop.Tests.Rendering;

public sealed unsafe class MipChainTests
{
    /// <summary>
    /// The buffer comes from Raylib's allocator because Raylib also releases it. A pixel takes two
    /// bytes, so a 4×2 picture needs 16.
    /// </summary>
    static Image GrayAlpha(int width, int height, byte[] pixels)
    {
        var data = (byte*)Raylib.MemAlloc((uint)pixels.Length);
        pixels.CopyTo(new Span<byte>(data, pixels.Length));
        return new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }

    /// <summary>
    /// The span is made from a bare pointer, so count must not exceed the block: levels of 8, 2 and
    /// 1 pixels allow 16 + 4 + 2 bytes.
    /// </summary>
    static byte[] Bytes(Image image, int count) => new Span<byte>(image.Data, count).ToArray();

    [Fact]
    public void Each_level_averages_two_by_two_of_the_one_above_and_follows_it_in_one_block()
    {
        // 4×2, gray then alpha per pixel; the gray stays white as in a font atlas, the alpha is the ink.
        var image = GrayAlpha(4, 2,
        [
            255, 0, 255, 255, 255, 100, 255, 0,
            255, 255, 255, 1, 255, 0, 255, 0,
        ]);
        try
        {
            Assert.True(MipChain.Add(ref image));
            Assert.Equal(3, image.Mipmaps); // 4×2, 2×1, 1×1
            var all = Bytes(image, 16 + 4 + 2);
            Assert.Equal([255, 0, 255, 255, 255, 100, 255, 0, 255, 255, 255, 1, 255, 0, 255, 0], all[..16]);
            // (0+255+255+1+2)/4 = 128, (100+0+0+0+2)/4 = 25; then the 2×1 level's row repeats: (128+25+128+25+2)/4 = 77.
            Assert.Equal([255, 128, 255, 25], all[16..20]);
            Assert.Equal([255, 77], all[20..22]);
        }
        finally { Raylib.UnloadImage(image); }
    }

    [Fact]
    public void An_odd_side_rounds_down_and_a_tall_picture_goes_on_to_one_pixel()
    {
        var image = GrayAlpha(1, 5, [255, 4, 255, 8, 255, 12, 255, 16, 255, 200]);
        try
        {
            Assert.True(MipChain.Add(ref image));
            Assert.Equal(3, image.Mipmaps); // 1×5, 1×2, 1×1
            var all = Bytes(image, 10 + 4 + 2);
            // Rows pair up as 4 with 8 and 12 with 16, giving 6 and 14, which then average to 10;
            // the 200 would show if it were counted.
            Assert.Equal([255, 6, 255, 14], all[10..14]); // the fifth row has no partner at this level
            Assert.Equal([255, 10], all[14..16]);
        }
        finally { Raylib.UnloadImage(image); }
    }

    [Fact]
    public void A_picture_with_levels_or_of_another_format_is_left_alone()
    {
        var leveled = GrayAlpha(2, 2, new byte[8]);
        leveled.Mipmaps = 2;
        var packed = GrayAlpha(2, 2, new byte[8]);
        packed.Format = PixelFormat.UncompressedR5G6B5;
        try
        {
            // The address is kept to show that a refused image still has its own block.
            var before = (IntPtr)leveled.Data;
            Assert.False(MipChain.Add(ref leveled));
            Assert.Equal(before, (IntPtr)leveled.Data);
            Assert.False(MipChain.Add(ref packed));
            Assert.Equal(1, packed.Mipmaps);
        }
        finally
        {
            Raylib.MemFree(leveled.Data);
            Raylib.MemFree(packed.Data);
        }
    }
}
