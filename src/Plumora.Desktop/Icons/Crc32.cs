/*
 * Computes the checksum a byte at a time from a 256-entry table built once; chain Start, Append
 * calls and Finish, or use Of for a single block.
 */
namespace Plumora.Desktop.Icons;

/// <summary>The CRC-32 a PNG chunk ends with (the zlib polynomial, reflected).</summary>
public static class Crc32
{
    public const uint Start = 0xFFFFFFFFu;

    static readonly uint[] table = MakeTable();

    /// <summary>
    /// Takes and returns the unfinished value, so data split over several calls gives the same
    /// result.
    /// </summary>
    public static uint Append(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var b in data) crc = table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    public static uint Finish(uint crc) => crc ^ 0xFFFFFFFFu;

    public static uint Of(ReadOnlySpan<byte> data) => Finish(Append(Start, data));

    static uint[] MakeTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
