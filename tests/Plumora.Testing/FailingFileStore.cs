using Plumora.Platform.Storage;

namespace Plumora.Testing;

/// <summary>
/// The real data folder, with a disk that a test can fill: while <see cref="Full"/> is set, every
/// operation that needs new space (writing, copying, making a folder) throws the IOException a full
/// disk gives and leaves the files as they were. Reading, moving and deleting go on working.
/// </summary>
public sealed class FailingFileStore(IFileStore inner) : FileStoreWrapper(inner)
{
    public const string DiskFullMessage = "No space left on device";

    volatile bool full;
    int refused;

    public bool Full { get => full; set => full = value; }

    /// <summary>How many operations the full disk refused.</summary>
    public int RefusedWrites => Volatile.Read(ref refused);

    public override void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        RefuseWhenFull(path);
        Inner.WriteAllBytes(path, bytes);
    }

    public override void Copy(string from, string to, bool overwrite = false)
    {
        RefuseWhenFull(to);
        Inner.Copy(from, to, overwrite);
    }

    public override void CreateFolder(string path)
    {
        if (!Inner.FolderExists(path)) RefuseWhenFull(path);
        Inner.CreateFolder(path);
    }

    void RefuseWhenFull(string path)
    {
        if (!full) return;
        Interlocked.Increment(ref refused);
        throw new IOException(DiskFullMessage + " : '" + Inner.PathOf(path) + "'");
    }
}
