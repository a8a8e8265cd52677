namespace Plumora.Platform.Storage;

/// <summary>The last few good copies of the game's files, and putting one of them back.</summary>
public interface IBackups
{
    /// <summary>The backups folder (it may not exist yet).</summary>
    string Path { get; }

    /// <summary>
    /// Copies every file into a new backup, if every copy loads, and drops the oldest beyond those
    /// kept. Never throws: returns null when no backup was kept, and the reason is logged.
    /// </summary>
    BackupEntry? Take(IReadOnlyList<BackupFile> files);

    /// <summary>The backups, last taken first (by the folder's own count, not the clock); empty when there are none.</summary>
    /// <exception cref="IOException">The backups folder cannot be read.</exception>
    IReadOnlyList<BackupEntry> List();

    /// <summary>
    /// Puts the backup's files back, moving the current ones aside first. <paramref name="problem"/>
    /// (given a file's name and path) says why a backed-up file would not load; any such file stops
    /// the restore before anything is touched. <paramref name="only"/>, when given, names the files
    /// to put back; the others stay as they are.
    /// </summary>
    BackupRestore Restore(BackupEntry backup, Func<string, string, string?>? problem = null, IReadOnlyCollection<string>? only = null);
}
