using Raylib_cs;

namespace Plumora.Desktop.Rendering;

/// <summary>
/// Mipmaps for a picture in memory, made on any thread: each level the average of 2×2 pixels of
/// the one above, channel by channel, as a GPU makes them. Made on the window's thread by a
/// software renderer they would cost the first frame most of its time.
/// </summary>
public static unsafe class MipChain
{
    /// <summary>
    /// Adds every level down to 1×1 to <paramref name="image"/> (levels one after another in one
    /// block, as a texture upload takes them). False, and the image left alone, for a format
    /// other than 8 bits a channel or an image that has levels already.
    /// </summary>
    public static bool Add(ref Image image)
    {
        int channels = Channels(image.Format);
        if (channels == 0 || image.Mipmaps > 1 || image.Data == null || image.Width <= 0 || image.Height <= 0) return false;

        int levels = 1;
        long total = (long)image.Width * image.Height * channels;
        for (int w = image.Width, h = image.Height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += (long)w * h * channels;
        }
        if (total > int.MaxValue) return false;

        var data = (byte*)Raylib.MemAlloc((uint)total);
        if (data == null) return false;
        long first = (long)image.Width * image.Height * channels;
        Buffer.MemoryCopy(image.Data, data, total, first);

        byte* source = data;
        byte* target = data + first;
        for (int w = image.Width, h = image.Height, level = 1; level < levels; level++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            Halve(source, w, h, target, nw, nh, channels);
            source = target;
            target += (long)nw * nh * channels;
            w = nw;
            h = nh;
        }

        Raylib.MemFree(image.Data);
        image.Data = data;
        image.Mipmaps = levels;
        return true;
    }

    static void Halve(byte* source, int width, int height, byte* target, int newWidth, int newHeight, int channels)
    {
        int stride = width * channels;
        for (int y = 0; y < newHeight; y++)
        {
            // A side of one pixel (the last levels of a long picture) repeats its row or column.
            byte* row0 = source + Math.Min(2 * y, height - 1) * stride;
            byte* row1 = source + Math.Min(2 * y + 1, height - 1) * stride;
            byte* output = target + y * newWidth * channels;
            for (int x = 0; x < newWidth; x++)
            {
                int left = Math.Min(2 * x, width - 1) * channels;
                int right = Math.Min(2 * x + 1, width - 1) * channels;
                for (int c = 0; c < channels; c++)
                    output[x * channels + c] = (byte)((row0[left + c] + row0[right + c] + row1[left + c] + row1[right + c] + 2) >> 2);
            }
        }
    }

    static int Channels(PixelFormat format) => format switch
    {
        PixelFormat.UncompressedGrayscale => 1,
        PixelFormat.UncompressedGrayAlpha => 2,
        PixelFormat.UncompressedR8G8B8 => 3,
        PixelFormat.UncompressedR8G8B8A8 => 4,
        _ => 0,
    };
}
