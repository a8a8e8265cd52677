using Plumora.Platform.Storage;

namespace Plumora.Testing;

/// <summary>
/// The real data folder on a slow disk: every whole-file write takes <see cref="Delay"/> longer,
/// and the board files written are kept in the order they reached the disk.
/// </summary>
public sealed class SlowFileStore(IFileStore inner, TimeSpan delay) : IFileStore
{
    readonly List<string> boards = new();

    public TimeSpan Delay { get; } = delay;

    /// <summary>Every text written to a file of this name, oldest first.</summary>
    public string BoardName { get; init; } = "savedata.json";

    public IReadOnlyList<string> BoardsWritten
    {
        get
        {
            lock (boards) return boards.ToArray();
        }
    }

    public string Root => inner.Root;
    public string PathOf(string name) => inner.PathOf(name);
    public bool FileExists(string path) => inner.FileExists(path);
    public Stream OpenRead(string path) => inner.OpenRead(path);
    public bool FolderExists(string path) => inner.FolderExists(path);
    public string[] ReadAllLines(string path) => inner.ReadAllLines(path);
    public string ReadAllText(string path) => inner.ReadAllText(path);
    public byte[] ReadAllBytes(string path) => inner.ReadAllBytes(path);

    public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        Thread.Sleep(Delay);
        inner.WriteAllBytes(path, bytes);
        if (inner.PathOf(path) == inner.PathOf(BoardName))
            lock (boards) boards.Add(System.Text.Encoding.UTF8.GetString(bytes));
    }

    public void FlushToDisk(string path) => inner.FlushToDisk(path);
    public void Copy(string from, string to, bool overwrite = false) => inner.Copy(from, to, overwrite);
    public void Move(string from, string to, bool overwrite = false) => inner.Move(from, to, overwrite);
    public void Delete(string path) => inner.Delete(path);
    public IReadOnlyList<string> ListFiles(string folder) => inner.ListFiles(folder);
    public IReadOnlyList<string> ListFolders(string folder, string pattern = "*") => inner.ListFolders(folder, pattern);
    public void CreateFolder(string path) => inner.CreateFolder(path);
    public void MoveFolder(string from, string to) => inner.MoveFolder(from, to);
    public void DeleteFolder(string path) => inner.DeleteFolder(path);
    public DateTime FolderWriteTimeUtc(string path) => inner.FolderWriteTimeUtc(path);
}
