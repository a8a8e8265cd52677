/*
 * Keeps file and folder operations inside one root folder on the local disk. Path arguments go
 * through PathOf first, which makes them absolute and throws before the disk is touched if they
 * fall outside Root. WriteAllBytes builds a new file beside the target and renames it into place,
 * while Copy writes straight to its destination and leaves the flush to a separate FlushToDisk
 * call. The store holds no state but Root, which is fixed at construction.
 */
using System.Text;

namespace Plumora.Platform.Storage;

/// <summary>The data folder on the local disk.</summary>
public sealed class LocalFileStore : IFileStore
{
    /// <summary>Suffix of the temporary files; a kill mid-write can leave one behind, never in place of the real file.</summary>
    public const string TempSuffix = ".tmp";

    /// <summary>
    /// Writes no byte order mark. When reading, malformed bytes become replacement characters
    /// instead of throwing.
    /// </summary>
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public LocalFileStore(DataFolder folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        Root = folder.Path;
    }

    /// <summary>Uses (and creates) the given folder.</summary>
    public LocalFileStore(string root)
        : this(new DataFolder(root))
    {
    }

    public string Root { get; }

    public string PathOf(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        var full = System.IO.Path.GetFullPath(name, Root);
        // GetFullPath has already collapsed any ".." parts. The separator is added so that a
        // sibling folder with the same prefix is refused: with Root "/data", "/data/a" passes and
        // "/database/a" does not. Root itself is allowed.
        if (full != Root && !full.StartsWith(Root + System.IO.Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new ArgumentException("The path leads out of the data folder " + Root + ": " + name, nameof(name));
        }

        return full;
    }

    public bool FileExists(string path) => File.Exists(PathOf(path));

    public bool FolderExists(string path) => Directory.Exists(PathOf(path));

    public string[] ReadAllLines(string path) => File.ReadAllLines(PathOf(path), Utf8);

    public string ReadAllText(string path) => File.ReadAllText(PathOf(path), Utf8);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(PathOf(path));

    /// <summary>
    /// The wide sharing lets others write, rename or delete the file while this stream is open. The
    /// caller must dispose the stream.
    /// </summary>
    public Stream OpenRead(string path) => new FileStream(PathOf(path), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

    public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var fullPath = PathOf(path);
        var folder = System.IO.Path.GetDirectoryName(fullPath) ?? throw new ArgumentException("No folder in " + path, nameof(path));
        Directory.CreateDirectory(folder);

        // Unique per write, so two writers of the same file never share a temp file.
        var temp = System.IO.Path.Combine(folder, "." + System.IO.Path.GetFileName(fullPath) + "." + Guid.NewGuid().ToString("N")[..12] + TempSuffix);
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                // Must come before the rename; otherwise a power cut could leave the real name
                // pointing at bytes that never reached the disk.
                stream.Flush(flushToDisk: true);
            }

            // The stream is closed by now, since an open handle with FileShare.None would block
            // the move on Windows. Both names are in one folder, so this is a rename and not a
            // copy.
            File.Move(temp, fullPath, overwrite: true);
        }
        catch
        {
            // Also reached when the rename fails. TryDelete swallows disk errors, so the caller
            // sees the first exception.
            TryDelete(temp);
            throw;
        }
    }

    public void FlushToDisk(string path)
    {
        // Opened for writing although nothing is written, because Windows flushes only handles
        // with write access.
        using var stream = new FileStream(PathOf(path), FileMode.Open, FileAccess.ReadWrite, FileShare.Read);
        stream.Flush(flushToDisk: true);
    }

    public void Copy(string from, string to, bool overwrite = false) => File.Copy(PathOf(from), PathOf(to), overwrite);

    public void Move(string from, string to, bool overwrite = false) => File.Move(PathOf(from), PathOf(to), overwrite);

    public void Delete(string path) => File.Delete(PathOf(path));

    public IReadOnlyList<string> ListFiles(string folder) => Directory.GetFiles(PathOf(folder));

    public IReadOnlyList<string> ListFolders(string folder, string pattern = "*") => Directory.GetDirectories(PathOf(folder), pattern);

    public void CreateFolder(string path) => Directory.CreateDirectory(PathOf(path));

    public void MoveFolder(string from, string to) => Directory.Move(PathOf(from), PathOf(to));

    public void DeleteFolder(string path) => Directory.Delete(PathOf(path), recursive: true);

    /// <summary>
    /// A missing folder gives the year 1601 and no exception.
    /// </summary>
    public DateTime FolderWriteTimeUtc(string path) => Directory.GetLastWriteTimeUtc(PathOf(path));

    public override string ToString() => Root;

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Best effort: a stray temp file is harmless.
        }
    }
}
