using System.Buffers.Binary;

namespace Plumora.Desktop.Icons;

/// <summary>A macOS .icns: PNG pictures under the type codes the Finder and the Dock look for.</summary>
public static class IcnsWriter
{
    /// <summary>Each type code and the picture size in pixels it holds (the @2x codes hold twice their point size).</summary>
    public static readonly IReadOnlyList<(string Type, int Pixels)> Types =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    ];

    /// <param name="pngOfSize">The PNG for a picture of so many pixels a side.</param>
    public static byte[] Write(Func<int, byte[]> pngOfSize)
    {
        var entries = Types.Select(t => (t.Type, Png: pngOfSize(t.Pixels))).ToList();
        using var icns = new MemoryStream();
        Span<byte> word = stackalloc byte[4];
        Tag(icns, "icns");
        BinaryPrimitives.WriteInt32BigEndian(word, 8 + entries.Sum(e => 8 + e.Png.Length));
        icns.Write(word);
        foreach (var (type, png) in entries)
        {
            Tag(icns, type);
            BinaryPrimitives.WriteInt32BigEndian(word, 8 + png.Length);
            icns.Write(word);
            icns.Write(png);
        }
        return icns.ToArray();
    }

    static void Tag(Stream s, string type)
    {
        foreach (var c in type) s.WriteByte((byte)c);
    }
}
