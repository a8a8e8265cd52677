/*
 * Forwards file-store calls to the wrapped store, so a subclass such as FailingFileStore can
 * override one operation and reach the real one through Inner. Each member calls Inner directly,
 * so overriding one does not alter another. GameHarness.Start accepts a function that puts such a
 * wrapper around its LocalFileStore.
 */
using Plumora.Platform.Storage;

namespace Plumora.Testing;

/// <summary>
/// The real data folder passed through as it is; a test's disk (full, slow) overrides only what it
/// changes, and a new file-store operation needs adding here once.
/// </summary>
public abstract class FileStoreWrapper(IFileStore inner) : IFileStore
{
    /// <summary>
    /// A null store fails at construction, not at the first file call.
    /// </summary>
    protected IFileStore Inner { get; } = inner ?? throw new ArgumentNullException(nameof(inner));

    /// <summary>
    /// Root and PathOf are not virtual, so a subclass's overrides cannot change where names lead.
    /// </summary>
    public string Root => Inner.Root;
    public string PathOf(string name) => Inner.PathOf(name);
    public virtual bool FileExists(string path) => Inner.FileExists(path);
    public virtual bool FolderExists(string path) => Inner.FolderExists(path);
    public virtual string[] ReadAllLines(string path) => Inner.ReadAllLines(path);
    public virtual string ReadAllText(string path) => Inner.ReadAllText(path);
    public virtual byte[] ReadAllBytes(string path) => Inner.ReadAllBytes(path);
    public virtual Stream OpenRead(string path) => Inner.OpenRead(path);
    /// <summary>
    /// A span cannot be kept in a field, so an override that delays the write must copy the bytes
    /// first.
    /// </summary>
    public virtual void WriteAllBytes(string path, ReadOnlySpan<byte> bytes) => Inner.WriteAllBytes(path, bytes);
    public virtual void FlushToDisk(string path) => Inner.FlushToDisk(path);
    /// <summary>
    /// C# takes the default from the type the caller sees, so an override should repeat the same
    /// false.
    /// </summary>
    public virtual void Copy(string from, string to, bool overwrite = false) => Inner.Copy(from, to, overwrite);
    public virtual void Move(string from, string to, bool overwrite = false) => Inner.Move(from, to, overwrite);
    public virtual void Delete(string path) => Inner.Delete(path);
    public virtual IReadOnlyList<string> ListFiles(string folder) => Inner.ListFiles(folder);
    public virtual IReadOnlyList<string> ListFolders(string folder, string pattern = "*") => Inner.ListFolders(folder, pattern);
    public virtual void CreateFolder(string path) => Inner.CreateFolder(path);
    public virtual void MoveFolder(string from, string to) => Inner.MoveFolder(from, to);
    public virtual void DeleteFolder(string path) => Inner.DeleteFolder(path);
    public virtual DateTime FolderWriteTimeUtc(string path) => Inner.FolderWriteTimeUtc(path);
}
