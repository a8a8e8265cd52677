using System.Buffers.Binary;

namespace Plumora.Desktop.Icons;

/// <summary>
/// A Windows .ico holding several sizes, each stored as a PNG (read by Windows since Vista and by the
/// compiler that embeds the program's icon).
/// </summary>
public static class IcoWriter
{
    public const int MaxSize = 256;

    public static byte[] Write(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        if (images.Count == 0) throw new ArgumentException("An icon needs at least one picture.", nameof(images));
        foreach (var (size, _) in images)
            if (size is < 1 or > MaxSize) throw new ArgumentOutOfRangeException(nameof(images), $"An .ico picture is 1 to {MaxSize} pixels, not {size}.");

        using var ico = new MemoryStream();
        Span<byte> b = stackalloc byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(b, 0);     // reserved
        BinaryPrimitives.WriteUInt16LittleEndian(b[2..], 1); // icon
        BinaryPrimitives.WriteUInt16LittleEndian(b[4..], (ushort)images.Count);
        ico.Write(b[..6]);

        int offset = 6 + 16 * images.Count;
        foreach (var (size, png) in images)
        {
            b.Clear();
            b[0] = (byte)(size == 256 ? 0 : size); // 0 stands for 256
            b[1] = (byte)(size == 256 ? 0 : size);
            BinaryPrimitives.WriteUInt16LittleEndian(b[4..], 1);  // planes
            BinaryPrimitives.WriteUInt16LittleEndian(b[6..], 32); // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(b[8..], png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(b[12..], offset);
            ico.Write(b);
            offset += png.Length;
        }
        foreach (var (_, png) in images) ico.Write(png);
        return ico.ToArray();
    }
}
