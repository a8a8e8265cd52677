using System.Buffers.Binary;

namespace Plumora.Platform.Preferences;

/// <summary>
/// Looks at a store file's header before SQLite opens it. SQLite rewrites the -shm and deletes
/// the -wal when it closes a file it could not read, so files that are plainly not a database
/// are caught here, while every byte of them is still as it was.
/// </summary>
internal static class StoreFileHeader
{
    const int HeaderLength = 100;
    static ReadOnlySpan<byte> Magic => "SQLite format 3\0"u8;

    /// <returns>Null when the file is missing, empty (SQLite starts a new database) or looks like a database; else why not.</returns>
    public static string? Problem(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (stream.Length == 0)
        {
            return null;
        }

        if (stream.Length < HeaderLength)
        {
            return "the file is " + stream.Length + " bytes, shorter than a database header";
        }

        Span<byte> header = stackalloc byte[HeaderLength];
        stream.ReadExactly(header);
        if (!header[..Magic.Length].SequenceEqual(Magic))
        {
            return "the file is not a database";
        }

        int pageSize = BinaryPrimitives.ReadUInt16BigEndian(header[16..]);
        if (pageSize == 1)
        {
            pageSize = 65536;
        }

        if (pageSize < 512 || (pageSize & (pageSize - 1)) != 0)
        {
            return "the database header gives an impossible page size " + pageSize;
        }

        return null;
    }
}
