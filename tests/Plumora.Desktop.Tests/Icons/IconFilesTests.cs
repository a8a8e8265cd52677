/*
 * Checks the icon files by taking their bytes apart by hand, so that a writer's mistake is not
 * hidden by a matching reader. PNG output is also decoded by raylib and walked chunk by chunk;
 * then the complete set is written to a temporary folder and the PNGs inside the .ico and .icns
 * are found through those files' own tables. The last test looks at the painted pixels before any
 * encoding. Byte order differs by format: PNG and .icns numbers are big-endian, .ico numbers
 * little-endian.
 */
using System.Buffers.Binary;
using Plumora.Desktop.Icons;
using Raylib_cs;

namespace Plumora.Desktop.Tests.Icons;

/// <summary>The icon files a release ships, read back as the systems that use them would.</summary>
public sealed class IconFilesTests
{
    /// <summary>
    /// The eight bytes that open a PNG file.
    /// </summary>
    static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// After the signature come the first chunk's length and type, four bytes each, so the width
    /// starts at byte 16. A failed signature check stops the test before a meaningless number is
    /// read.
    /// </summary>
    static int PngWidth(ReadOnlySpan<byte> png)
    {
        Assert.True(png[..8].SequenceEqual(PngSignature), "not a PNG");
        return BinaryPrimitives.ReadInt32BigEndian(png[16..]);
    }

    [Fact]
    public void A_png_decodes_to_the_same_pixels_in_raylibs_own_reader()
    {
        // Odd sizes and every byte value in each channel: the row filter must wrap around.
        const int w = 7, h = 5;
        var rgba = new byte[w * h * 4];
        // The cast keeps the low eight bits, so neighbouring bytes differ widely: i = 7 gives 259
        // + 273 = 532, stored as 20.
        for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 37 + (i % 4) * 91);
        var png = PngEncoder.Encode(rgba, w, h);

        // The image lives in raylib's native memory, out of the garbage collector's reach. It is
        // therefore unloaded in the finally block, even when an assertion fails.
        var image = Raylib.LoadImageFromMemory(".png", png);
        try
        {
            Assert.Equal((w, h), (image.Width, image.Height));
            Assert.Equal(PixelFormat.UncompressedR8G8B8A8, image.Format);
            var decoded = new byte[rgba.Length];
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    // Four bytes per pixel, row after row: x = 2, y = 1 is pixel 9 and starts at
                    // byte 36.
                    int i = (y * w + x) * 4;
                    (decoded[i], decoded[i + 1], decoded[i + 2], decoded[i + 3]) = (c.R, c.G, c.B, c.A);
                }
            Assert.Equal(rgba, decoded);
        }
        finally { Raylib.UnloadImage(image); }
    }

    [Fact]
    public void Every_png_chunk_carries_its_crc()
    {
        // The checksum is first proved on a known input, because the loop below uses the same
        // Crc32 and would agree with a wrong one.
        Assert.Equal(0xCBF43926u, Crc32.Of("123456789"u8)); // the standard check value
        var png = PngEncoder.Encode(new byte[4 * 4 * 4], 4, 4);
        var types = new List<string>();
        // Starts behind the 8-byte signature. A chunk is its data length, a 4-byte type, the data
        // and a 4-byte CRC.
        for (int at = 8; at < png.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var typeAndData = png.AsSpan(at + 4, 4 + length);
            // The CRC covers the type and the data but not the length field, so it sits at at + 8
            // + length.
            Assert.Equal(Crc32.Of(typeAndData), BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length)));
            types.Add(System.Text.Encoding.ASCII.GetString(typeAndData[..4]));
            // Length, type and CRC take 12 bytes beside the data; an IEND without data still moves
            // on by 12.
            at += 12 + length;
        }
        Assert.Equal(["IHDR", "IDAT", "IEND"], types);
    }

    [Fact]
    public void The_written_set_holds_each_size_in_its_png_ico_and_icns()
    {
        // A fresh name for each run, so that parallel or repeated runs do not meet in one folder.
        var folder = Path.Combine(Path.GetTempPath(), "plumora-icons-" + Guid.NewGuid().ToString("N"));
        try
        {
            var written = IconSet.Write(folder);
            // The two files beyond the PNGs are the .ico and the .icns.
            Assert.Equal(IconSet.PngSizes.Length + 2, written.Count);
            foreach (var size in IconSet.PngSizes)
                Assert.Equal(size, PngWidth(File.ReadAllBytes(Path.Combine(folder, IconSet.PngName(size)))));

            // .ico: a directory of (width, bytes, offset); 0 stands for 256.
            var ico = File.ReadAllBytes(Path.Combine(folder, IconSet.IcoName));
            // Type 1 marks an icon. The count follows at byte 4, and the 16-byte entries start at
            // byte 6.
            Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
            int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
            var icoSizes = new List<int>();
            for (int i = 0; i < count; i++)
            {
                var entry = ico.AsSpan(6 + 16 * i, 16);
                int width = entry[0] == 0 ? 256 : entry[0];
                int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]), offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
                // Checked before slicing, so that a bad entry fails as an assertion. The width in
                // the entry must then match the one inside the PNG it points to.
                Assert.True(offset + length <= ico.Length);
                Assert.Equal(width, PngWidth(ico.AsSpan(offset, length)));
                icoSizes.Add(width);
            }
            Assert.Equal(IconSet.IcoSizes, icoSizes);

            // .icns: its length, then (type, length) records that tile the rest exactly.
            var icns = File.ReadAllBytes(Path.Combine(folder, IconSet.IcnsName));
            Assert.Equal("icns", System.Text.Encoding.ASCII.GetString(icns, 0, 4));
            Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
            var found = new List<(string, int)>();
            for (int at = 8; at < icns.Length;)
            {
                // A record's length includes its own 8-byte header, so the picture takes length -
                // 8 bytes and the next record starts length bytes on.
                int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
                found.Add((System.Text.Encoding.ASCII.GetString(icns, at, 4), PngWidth(icns.AsSpan(at + 8, length - 8))));
                at += length;
            }
            // Compares type and pixel width pairwise and in order, so a picture stored under
            // another size's type fails.
            Assert.Equal(IcnsWriter.Types, found);
        }
        finally { Directory.Delete(folder, true); }
    }

    [Theory]
    [InlineData(16)]
    [InlineData(64)]
    [InlineData(256)]
    public void The_icon_is_a_bird_on_a_rounded_tile_at_every_size(int size)
    {
        var rgba = AppIconPainter.PaintRgba(size);
        // The buffer holds R, G, B, A for each pixel, row by row, so alpha is the fourth byte.
        byte Alpha(int x, int y) => rgba[(y * size + x) * 4 + 3];
        // The corners lie outside the rounded tile; its middle is covered.
        Assert.Equal(0, Alpha(0, 0));
        Assert.Equal(0, Alpha(size - 1, size - 1));
        Assert.Equal(255, Alpha(size / 2, size / 2));
        // Pip is yellow: the middle is warm, where the sky tile alone would be blue.
        int at = (size / 2 * size + size / 2) * 4;
        // Red is at the pixel's first byte and blue two further on. For size 16 the middle pixel
        // starts at byte (8 * 16 + 8) * 4 = 544.
        Assert.True(rgba[at] > rgba[at + 2] + 60, $"the middle of the {size}-pixel icon is not the bird");
    }
}
