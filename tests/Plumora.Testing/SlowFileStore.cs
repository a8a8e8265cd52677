using Plumora.Platform.Storage;

namespace Plumora.Testing;

/// <summary>
/// The real data folder on a slow disk: every whole-file write takes <see cref="Delay"/> longer,
/// and the board files written are kept in the order they reached the disk.
/// </summary>
public sealed class SlowFileStore(IFileStore inner, TimeSpan delay) : FileStoreWrapper(inner)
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

    public override void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        Thread.Sleep(Delay);
        Inner.WriteAllBytes(path, bytes);
        if (Inner.PathOf(path) == Inner.PathOf(BoardName))
            lock (boards) boards.Add(System.Text.Encoding.UTF8.GetString(bytes));
    }
}
