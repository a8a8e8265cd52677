namespace Plumora.Platform.Storage;

/// <summary>
/// The files of the data folder, as the game reads and writes them. Paths are full paths inside
/// <see cref="Root"/>, or names relative to it ("savedata.json", "backups/20261223-090000"). Failures
/// are thrown as <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>, as the
/// file system gives them; a store in a test can make them happen on purpose.
/// </summary>
public interface IFileStore
{
    /// <summary>The data folder every path lies in (absolute).</summary>
    string Root { get; }

    /// <summary>The absolute path of a name inside <see cref="Root"/>; a name that leads out of it is refused.</summary>
    string PathOf(string name);

    bool FileExists(string path);

    bool FolderExists(string path);

    string[] ReadAllLines(string path);

    string ReadAllText(string path);

    byte[] ReadAllBytes(string path);

    /// <summary>Opens the file for reading from its start, so a caller can stop after as much as it needs.</summary>
    Stream OpenRead(string path);

    /// <summary>
    /// Replaces the whole file at once: the bytes go to a temporary file beside it, are flushed to
    /// the disk and renamed over the old file, so a reader (or a crash) sees the old file or the new
    /// one, never a short one. A failed write leaves the old file as it was.
    /// </summary>
    void WriteAllBytes(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Pushes a file written by other means (a store's own copy of itself) to the disk.</summary>
    void FlushToDisk(string path);

    void Copy(string from, string to, bool overwrite = false);

    void Move(string from, string to, bool overwrite = false);

    /// <summary>Deletes a file; a missing one is no error.</summary>
    void Delete(string path);

    /// <summary>The full paths of the files directly in a folder.</summary>
    IReadOnlyList<string> ListFiles(string folder);

    /// <summary>The full paths of the folders directly in a folder whose names match the pattern (* and ?).</summary>
    IReadOnlyList<string> ListFolders(string folder, string pattern = "*");

    /// <summary>Makes the folder and any missing parents.</summary>
    void CreateFolder(string path);

    void MoveFolder(string from, string to);

    /// <summary>Deletes a folder with everything in it.</summary>
    void DeleteFolder(string path);

    DateTime FolderWriteTimeUtc(string path);
}
