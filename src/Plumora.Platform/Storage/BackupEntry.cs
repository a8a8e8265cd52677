namespace Plumora.Platform.Storage;

/// <summary>One backup in <c>backups/</c>: its folder, when it was taken (local time) and the files it holds.</summary>
public sealed record BackupEntry(string Name, string Path, DateTime Time, IReadOnlyList<string> Files)
{
    /// <summary>1 for the first backup of a second, 2 for the next, and so on.</summary>
    internal int Sequence { get; init; } = 1;

    /// <summary>
    /// Its place in the order this folder's backups were taken, counting up from 1; 0 for a backup
    /// from before the folder kept count. Backups are ordered and dropped by it, never by the clock.
    /// </summary>
    public long Order { get; init; }
}
