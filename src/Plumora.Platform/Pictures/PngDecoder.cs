/*
 * Turns PNG bytes into RGBA rows in a fixed order: Decode walks the chunks and collects header,
 * palette, transparency and packed data, Inflate expands the data into one buffer, Unfilter
 * restores the rows inside that buffer, and ToRgba widens each pixel to four bytes. The buffer
 * holds Height rows of Stride + 1 bytes, the extra leading byte being the row's filter number. The
 * later steps take their sizes and offsets from Header without checking them again, so they depend
 * on Header.Read having validated it.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Plumora.Platform.Pictures;

/// <summary>
/// Decodes PNG pictures that came from the network. The header is read and the size checked
/// against the limits before anything is unpacked, and the pixel data is inflated only up to the
/// exact size the header promises, so a small file cannot unpack into a huge one. Every colour type
/// and bit depth of the format is read (16-bit channels keep their high byte); interlaced files
/// are refused. Anything malformed throws <see cref="PictureException"/>.
/// </summary>
public static class PngDecoder
{
    static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// Input shorter than the signature gives false; true says nothing about the chunks that
    /// follow.
    /// </summary>
    public static bool LooksLikePng(ReadOnlySpan<byte> bytes) => bytes.StartsWith(Signature);

    public static DecodedPicture Decode(byte[] bytes, PictureLimits? limits = null)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var limit = limits ?? PictureLimits.Default;
        if (!LooksLikePng(bytes)) throw new PictureException("not a PNG picture");

        Header? header = null;
        byte[]? palette = null;
        byte[]? paletteAlpha = null;
        using var packed = new MemoryStream();
        int at = Signature.Length;
        bool ended = false;
        while (!ended)
        {
            // Needs the four length and four type bytes. A file that stops without IEND also ends
            // here, so the loop cannot run on past the data.
            if (at + 8 > bytes.Length) throw new PictureException("the file ends inside a chunk header");
            uint length = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            // A chunk is its data plus 12 bytes: length, type and trailing checksum. The sum is
            // taken as long so a huge length cannot wrap, and the int.MaxValue test keeps the
            // casts below exact.
            if (length > int.MaxValue || at + 12 + (long)length > bytes.Length) throw new PictureException($"chunk {type} runs past the end of the file");
            var data = bytes.AsSpan(at + 8, (int)length);
            at += 12 + (int)length;

            // Also guarantees that the header is set once the loop has ended.
            if (header == null && type != "IHDR") throw new PictureException("the file does not start with its header");
            // Chunk types without a case are skipped, since the position has already moved on.
            switch (type)
            {
                case "IHDR":
                    if (header != null) throw new PictureException("two headers");
                    header = Header.Read(data, limit);
                    break;
                case "PLTE":
                    if (length % 3 != 0 || length == 0 || length > 256 * 3) throw new PictureException("a malformed palette");
                    palette = data.ToArray();
                    break;
                case "tRNS":
                    paletteAlpha = data.ToArray();
                    break;
                case "IDAT":
                    // The pixel data may be split over several IDAT chunks; joined in file order
                    // they form one zlib stream.
                    packed.Write(data);
                    break;
                case "IEND":
                    ended = true;
                    break;
            }
        }
        var h = header!;
        // Checked after the loop, when every chunk has been seen; ToRgba relies on it for colour
        // type 3.
        if (h.ColorType == 3 && palette == null) throw new PictureException("a palette picture without its palette");
        var rows = Inflate(packed, h);
        Unfilter(rows, h);
        return new DecodedPicture(h.Width, h.Height, ToRgba(rows, h, palette, paletteAlpha));
    }

    sealed record Header(int Width, int Height, int BitDepth, int ColorType)
    {
        public int Channels => ColorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        public int BitsPerPixel => Channels * BitDepth;
        /// <summary>Bytes per complete pixel, at least 1: how far back the filters look.</summary>
        public int FilterStep => Math.Max(1, BitsPerPixel / 8);
        /// <summary>
        /// Rounds a row up to whole bytes: 5 pixels at 4 bits are 20 bits, (20 + 7) / 8 = 3 bytes.
        /// </summary>
        public int Stride => (int)(((long)Width * BitsPerPixel + 7) / 8);

        public static Header Read(ReadOnlySpan<byte> data, PictureLimits limit)
        {
            if (data.Length != 13) throw new PictureException("a malformed header");
            long width = BinaryPrimitives.ReadUInt32BigEndian(data);
            long height = BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
            if (width == 0 || height == 0) throw new PictureException("an empty picture");
            // The sides are tested first, so the product of two int-sized values fits a long. With
            // the default limits 2048 × 2048 just passes.
            if (width > limit.MaxSide || height > limit.MaxSide || width * height > limit.MaxPixels)
                throw new PictureException($"{width} × {height} pixels is larger than the {limit.MaxSide} × {limit.MaxSide} the game shows");
            int depth = data[8], colour = data[9];
            // Later steps build on these pairs: only types 0 and 3 pack several pixels into a
            // byte, so the other types can be read by whole bytes.
            bool valid = colour switch
            {
                0 => depth is 1 or 2 or 4 or 8 or 16,
                3 => depth is 1 or 2 or 4 or 8,
                2 or 4 or 6 => depth is 8 or 16,
                _ => false,
            };
            if (!valid) throw new PictureException($"colour type {colour} at {depth} bits is not a PNG form");
            if (data[10] != 0 || data[11] != 0) throw new PictureException("an unknown compression or filter method");
            if (data[12] != 0) throw new PictureException("interlaced pictures are not shown");
            return new Header((int)width, (int)height, depth, colour);
        }
    }

    /// <summary>Exactly the bytes the header promises: a filter byte and a row for each line.</summary>
    static byte[] Inflate(MemoryStream packed, Header h)
    {
        var rows = new byte[(long)h.Height * (h.Stride + 1)];
        // Writing left the position at the end, where the inflater would find nothing to read.
        packed.Position = 0;
        try
        {
            using var inflate = new ZLibStream(packed, CompressionMode.Decompress);
            int filled = 0;
            while (filled < rows.Length)
            {
                // A read may return fewer bytes than asked for, hence the loop; it stops once the
                // buffer is full and leaves any further output unread.
                int read = inflate.Read(rows, filled, rows.Length - filled);
                if (read == 0) throw new PictureException("the pixel data ends early");
                filled += read;
            }
        }
        catch (InvalidDataException e)
        {
            throw new PictureException("the pixel data is damaged", e);
        }
        return rows;
    }

    static void Unfilter(byte[] rows, Header h)
    {
        int stride = h.Stride, step = h.FilterStep;
        // Rows go from the top down because a filter refers to the already restored row above.
        for (int y = 0; y < h.Height; y++)
        {
            int line = y * (stride + 1);
            var row = rows.AsSpan(line + 1, stride);
            // Skips the filter byte between rows: with stride 4 and y = 2, line is 10 and the row
            // above starts at 6.
            var above = y == 0 ? Span<byte>.Empty : rows.AsSpan(line - stride, stride);
            switch (rows[line])
            {
                case 0: break;
                case 1:
                    // The first pixel has no left neighbour and stays as it is. Going left to
                    // right makes row[x - step] a restored value; sums wrap modulo 256, so 200 +
                    // 100 gives 44.
                    for (int x = step; x < stride; x++) row[x] += row[x - step];
                    break;
                case 2:
                    if (y > 0) for (int x = 0; x < stride; x++) row[x] += above[x];
                    break;
                case 3:
                    // Neighbours outside the picture count as 0. The two are added as int before
                    // halving, so 255 and 254 average to 254 without losing the carry.
                    for (int x = 0; x < stride; x++)
                        row[x] += (byte)(((x >= step ? row[x - step] : 0) + (y > 0 ? above[x] : 0)) / 2);
                    break;
                case 4:
                    for (int x = 0; x < stride; x++)
                        row[x] += Paeth(x >= step ? row[x - step] : (byte)0, y > 0 ? above[x] : (byte)0, x >= step && y > 0 ? above[x - step] : (byte)0);
                    break;
                default: throw new PictureException($"an unknown row filter {rows[line]} on row {y}");
            }
        }
    }

    static byte Paeth(byte a, byte b, byte c)
    {
        // Picks the neighbour (a left, b above, c above left) nearest to a + b - c. For 10, 20 and
        // 12, p is 18 and the distances are 8, 2 and 6, so b wins. Ties must go to a, then b, or
        // the rows decode wrongly.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    static byte[] ToRgba(byte[] rows, Header h, byte[]? palette, byte[]? paletteAlpha)
    {
        var rgba = new byte[(long)h.Width * h.Height * 4];
        int stride = h.Stride, depth = h.BitDepth, bytesPerSample = depth == 16 ? 2 : 1;
        // The largest value of a sample below 8 bits, such as 3 for 2 bits; Sample scales by it.
        int maxSample = (1 << Math.Min(depth, 8)) - 1;
        for (int y = 0; y < h.Height; y++)
        {
            int line = y * (stride + 1) + 1;
            for (int x = 0; x < h.Width; x++)
            {
                int o = (y * h.Width + x) * 4;
                switch (h.ColorType)
                {
                    case 0:
                    {
                        byte g = Sample(rows, line, x, depth, maxSample);
                        rgba[o] = rgba[o + 1] = rgba[o + 2] = g;
                        rgba[o + 3] = 255;
                        break;
                    }
                    case 3:
                    {
                        int index = Index(rows, line, x, depth);
                        // Tests the last byte of the entry: a palette of 4 colours has 12 bytes,
                        // so index 3 reaches byte 11 and passes, while index 4 throws.
                        if (index * 3 + 2 >= palette!.Length) throw new PictureException($"pixel {x}, {y} names colour {index} of a palette of {palette.Length / 3}");
                        rgba[o] = palette[index * 3];
                        rgba[o + 1] = palette[index * 3 + 1];
                        rgba[o + 2] = palette[index * 3 + 2];
                        // The alpha list may be shorter than the palette; entries beyond it are
                        // opaque.
                        rgba[o + 3] = paletteAlpha != null && index < paletteAlpha.Length ? paletteAlpha[index] : (byte)255;
                        break;
                    }
                    default:
                    {
                        int channels = h.Channels, p = line + x * channels * bytesPerSample;
                        byte C(int c) => rows[p + c * bytesPerSample]; // the high byte of a 16-bit sample
                        if (h.ColorType == 4)
                        {
                            rgba[o] = rgba[o + 1] = rgba[o + 2] = C(0);
                            rgba[o + 3] = C(1);
                        }
                        else
                        {
                            rgba[o] = C(0);
                            rgba[o + 1] = C(1);
                            rgba[o + 2] = C(2);
                            rgba[o + 3] = h.ColorType == 6 ? C(3) : (byte)255;
                        }
                        break;
                    }
                }
            }
        }
        return rgba;
    }

    static int Index(byte[] rows, int line, int x, int depth)
    {
        if (depth == 8) return rows[line + x];
        // The leftmost pixel sits in the highest bits. At depth 2, x = 5 is the second pixel of
        // the second byte: shift 8 - 2 * 2 = 4, mask 3.
        int perByte = 8 / depth, shift = 8 - depth * (x % perByte + 1);
        return (rows[line + x / perByte] >> shift) & ((1 << depth) - 1);
    }

    static byte Sample(byte[] rows, int line, int x, int depth, int maxSample)
    {
        if (depth == 16) return rows[line + x * 2];
        if (depth == 8) return rows[line + x];
        // Stretches the sample to the full range, so a 2-bit 2 becomes 2 * 255 / 3 = 170 and the
        // largest value becomes 255.
        return (byte)(Index(rows, line, x, depth) * 255 / maxSample);
    }
}
