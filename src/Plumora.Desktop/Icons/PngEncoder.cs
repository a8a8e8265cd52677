/*
 * Builds the picture in memory as the signature and three chunks: IHDR, one IDAT holding all the
 * pixels, and an empty IEND. Encode checks the sizes, then filters and compresses the rows. Chunk
 * frames each payload with its length, type and a checksum from Crc32.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Plumora.Desktop.Icons;

/// <summary>Writes straight-alpha RGBA8 pixels as a PNG file's bytes (8-bit RGBA, no interlace).</summary>
public static class PngEncoder
{
    static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A picture needs a positive size.");
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"{width}x{height} RGBA needs {width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));

        using var png = new MemoryStream();
        png.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // RGBA
        header[10] = header[11] = header[12] = 0; // deflate, adaptive filters, no interlace
        Chunk(png, "IHDR", header);

        using (var raw = new MemoryStream())
        {
            // Closing this stream before raw is read writes out the last compressed bytes and the
            // zlib trailer; leaveOpen keeps raw usable afterwards.
            using (var z = new ZLibStream(raw, CompressionLevel.SmallestSize, leaveOpen: true))
            {
                // Each row filtered with "Sub": icons are mostly smooth runs, which it shrinks well.
                var row = new byte[1 + width * 4];
                row[0] = 1;
                for (int y = 0; y < height; y++)
                {
                    var src = rgba.Slice(y * width * 4, width * 4);
                    // The first pixel has no left neighbour, so its four bytes stay as they are.
                    // Later bytes hold the difference from the same channel one pixel to the left,
                    // modulo 256: 10 after 250 is stored as 16.
                    for (int i = 0; i < src.Length; i++)
                        row[1 + i] = (byte)(src[i] - (i >= 4 ? src[i - 4] : 0));
                    z.Write(row);
                }
            }
            Chunk(png, "IDAT", raw.ToArray());
        }
        Chunk(png, "IEND", ReadOnlySpan<byte>.Empty);
        return png.ToArray();
    }

    static void Chunk(Stream s, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        Span<byte> typeBytes = stackalloc byte[4];
        for (int i = 0; i < 4; i++) typeBytes[i] = (byte)type[i];
        s.Write(typeBytes);
        s.Write(data);
        // The checksum runs over type and data but not the length, so both go through one running
        // value before Finish.
        uint crc = Crc32.Append(Crc32.Start, typeBytes);
        crc = Crc32.Append(crc, data);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Finish(crc));
        s.Write(word);
    }
}
