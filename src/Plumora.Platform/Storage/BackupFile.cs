using Plumora.Platform.Preferences;

namespace Plumora.Platform.Storage;

/// <summary>One file of the data folder that a backup holds: how to copy it while the game runs, and how to tell that a copy loads.</summary>
public sealed class BackupFile
{
    /// <param name="name">The file's name in the data folder (and in the backup).</param>
    /// <param name="copyTo">Writes a consistent copy of the live file to the given path.</param>
    /// <param name="problem">Why the copy at the given path would not load; null when it loads.</param>
    public BackupFile(string name, Action<string> copyTo, Func<string, string?> problem)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(copyTo);
        ArgumentNullException.ThrowIfNull(problem);
        if (name != System.IO.Path.GetFileName(name) || name is "." or "..")
        {
            throw new ArgumentException("Expected a plain file name, got " + name, nameof(name));
        }

        Name = name;
        CopyTo = copyTo;
        Problem = problem;
    }

    public string Name { get; }

    public Action<string> CopyTo { get; }

    public Func<string, string?> Problem { get; }

    /// <summary>A file the game writes whole (atomically), so a plain copy of it is consistent.</summary>
    public static BackupFile Copied(IFileStore files, string name, Func<string, string?> problem)
    {
        ArgumentNullException.ThrowIfNull(files);
        var live = files.PathOf(name);
        // Written afresh rather than copied, so the copy never inherits a read-only mark.
        return new BackupFile(name, path => files.WriteAllBytes(path, files.ReadAllBytes(live)), problem);
    }

    /// <summary>The SQLite preferences store, copied while open and checked as <see cref="SqlitePreferences"/> would load it.</summary>
    public static BackupFile Preferences(IPreferencesBackup store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return new BackupFile(SqlitePreferences.FileName, store.CopyTo, SqlitePreferences.ProblemWithCopy);
    }
}
