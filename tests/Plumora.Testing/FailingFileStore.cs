using Plumora.Platform.Storage;

namespace Plumora.Testing;

/// <summary>
/// The real data folder, with a disk that a test can fill: while <see cref="Full"/> is set, every
/// operation that needs new space (writing, copying, making a folder) throws the IOException a full
/// disk gives and leaves the files as they were. Reading, moving and deleting go on working.
/// </summary>
public sealed class FailingFileStore : IFileStore
{
    public const string DiskFullMessage = "No space left on device";

    readonly IFileStore inner;
    volatile bool full;
    int refused;

    public FailingFileStore(IFileStore inner) => this.inner = inner ?? throw new ArgumentNullException(nameof(inner));

    public bool Full { get => full; set => full = value; }

    /// <summary>How many operations the full disk refused.</summary>
    public int RefusedWrites => Volatile.Read(ref refused);

    public string Root => inner.Root;
    public string PathOf(string name) => inner.PathOf(name);
    public bool FileExists(string path) => inner.FileExists(path);
    public bool FolderExists(string path) => inner.FolderExists(path);
    public string[] ReadAllLines(string path) => inner.ReadAllLines(path);
    public string ReadAllText(string path) => inner.ReadAllText(path);
    public byte[] ReadAllBytes(string path) => inner.ReadAllBytes(path);
    public Stream OpenRead(string path) => inner.OpenRead(path);

    public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        RefuseWhenFull(path);
        inner.WriteAllBytes(path, bytes);
    }

    public void FlushToDisk(string path) => inner.FlushToDisk(path);

    public void Copy(string from, string to, bool overwrite = false)
    {
        RefuseWhenFull(to);
        inner.Copy(from, to, overwrite);
    }

    public void Move(string from, string to, bool overwrite = false) => inner.Move(from, to, overwrite);
    public void Delete(string path) => inner.Delete(path);
    public IReadOnlyList<string> ListFiles(string folder) => inner.ListFiles(folder);
    public IReadOnlyList<string> ListFolders(string folder, string pattern = "*") => inner.ListFolders(folder, pattern);

    public void CreateFolder(string path)
    {
        if (!inner.FolderExists(path)) RefuseWhenFull(path);
        inner.CreateFolder(path);
    }

    public void MoveFolder(string from, string to) => inner.MoveFolder(from, to);
    public void DeleteFolder(string path) => inner.DeleteFolder(path);
    public DateTime FolderWriteTimeUtc(string path) => inner.FolderWriteTimeUtc(path);

    void RefuseWhenFull(string path)
    {
        if (!full) return;
        Interlocked.Increment(ref refused);
        throw new IOException(DiskFullMessage + " : '" + inner.PathOf(path) + "'");
    }
}
