using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Plumora.Testing;

/// <summary>
/// Writes small PNG files for tests: any colour type and depth from raw rows, each row with the
/// filter a test picks, and headers that promise what the data does not hold.
/// </summary>
public static class TestPng
{
    /// <summary>An 8-bit RGBA picture of <paramref name="width"/> × <paramref name="height"/> in one colour.</summary>
    public static byte[] Solid(int width, int height, byte r, byte g, byte b, byte a = 255)
    {
        var rows = new byte[height][];
        for (int y = 0; y < height; y++)
        {
            rows[y] = new byte[width * 4];
            for (int x = 0; x < width; x++) (rows[y][x * 4], rows[y][x * 4 + 1], rows[y][x * 4 + 2], rows[y][x * 4 + 3]) = (r, g, b, a);
        }
        return Encode(width, height, 8, 6, rows);
    }

    /// <summary>
    /// A PNG of unfiltered <paramref name="rows"/> (packed as the colour type and depth say); row y is
    /// written with filter <c>filters[y % filters.Length]</c> (0 none … 4 Paeth), as an encoder would.
    /// </summary>
    public static byte[] Encode(int width, int height, int depth, int colorType, byte[][] rows, int[]? filters = null,
        byte[]? palette = null, byte[]? transparency = null)
    {
        filters ??= [0];
        int channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        int step = Math.Max(1, channels * depth / 8);
        using var raw = new MemoryStream();
        for (int y = 0; y < rows.Length; y++)
        {
            int filter = filters[y % filters.Length];
            raw.WriteByte((byte)filter);
            var row = rows[y];
            var above = y > 0 ? rows[y - 1] : new byte[row.Length];
            for (int x = 0; x < row.Length; x++)
            {
                int a = x >= step ? row[x - step] : 0, b = above[x], c = x >= step ? above[x - step] : 0;
                int predicted = filter switch { 1 => a, 2 => b, 3 => (a + b) / 2, 4 => Paeth(a, b, c), _ => 0 };
                raw.WriteByte((byte)(row[x] - predicted));
            }
        }
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        header[8] = (byte)depth;
        header[9] = (byte)colorType;
        return File(header, Deflate(raw.ToArray()), palette, transparency);
    }

    /// <summary>A file whose header says <paramref name="width"/> × <paramref name="height"/> and whose data is <paramref name="data"/> as it stands.</summary>
    public static byte[] Promising(int width, int height, byte[] data)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        header[8] = 8;
        header[9] = 6;
        return File(header, Deflate(data), null, null);
    }

    static byte[] File(byte[] header, byte[] idat, byte[]? palette, byte[]? transparency)
    {
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(file, "IHDR", header);
        if (palette != null) Chunk(file, "PLTE", palette);
        if (transparency != null) Chunk(file, "tRNS", transparency);
        Chunk(file, "IDAT", idat);
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    static byte[] Deflate(byte[] data)
    {
        using var packed = new MemoryStream();
        using (var z = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(data);
        return packed.ToArray();
    }

    // The reader does not check the checksums, so they are left at zero.
    static void Chunk(Stream file, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(length, (uint)data.Length);
        file.Write(length);
        file.Write(Encoding.ASCII.GetBytes(type));
        file.Write(data);
        file.Write(new byte[4]);
    }

    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
