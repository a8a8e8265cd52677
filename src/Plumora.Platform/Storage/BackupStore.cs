using Plumora.Platform.Logging;
using Plumora.Platform.Time;

namespace Plumora.Platform.Storage;

/// <summary>
/// The last few good copies of the game's files, in <c>backups/</c> of the data folder: one folder
/// per backup, named by the local time it was taken (<c>20261223-090100</c>, then
/// <c>20261223-090100-2</c> for another in the same second). A backup is written into a hidden
/// folder first and renamed into place only once every copy in it loads, so a listed backup is
/// always whole, and only the newest <see cref="Kept"/> stay. Newest means last taken: each
/// backup carries its number in the folder's own count (<see cref="OrderFile"/>), so a clock that
/// was wrong when one was named cannot make it outlive the backups taken after it. Taking never throws: a failed backup
/// is logged and the older ones are kept. Restoring moves the current files aside first, so
/// nothing is lost.
/// </summary>
public sealed class BackupStore : IBackups
{
    public const string FolderName = "backups";
    public const int Kept = 3;

    /// <summary>Marks a file moved aside by a restore: <c>prefs.db.before-restore-20261223-090100</c>.</summary>
    public const string BeforeRestoreMark = ".before-restore-";

    /// <summary>The file in each backup folder that holds its <see cref="BackupEntry.Order"/>; not one of the backed-up files.</summary>
    public const string OrderFile = ".order";

    const string IncomingPrefix = ".incoming-";
    // An old backup is renamed to this first and then emptied, so a process that dies while it is
    // being removed never leaves a half-emptied backup among the good ones.
    const string OutgoingPrefix = ".outgoing-";

    // A half-taken backup older than this was left by a process that died mid-copy.
    static readonly TimeSpan StaleIncoming = TimeSpan.FromHours(1);

    // Files SQLite keeps beside a store; one left next to a restored store would be read into it.
    static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    readonly IFileStore files;
    readonly TimeProvider clock;
    readonly ILog log;

    public BackupStore(IFileStore files, TimeProvider clock, ILog log)
    {
        ArgumentNullException.ThrowIfNull(files);
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentNullException.ThrowIfNull(log);
        this.files = files;
        this.clock = clock;
        this.log = log;
        Path = files.PathOf(FolderName);
    }

    /// <summary>The backups folder (it may not exist yet).</summary>
    public string Path { get; }

    /// <summary>
    /// Copies every file into a new backup, if every copy loads; then drops all but the newest
    /// <see cref="Kept"/> backups. Returns the new backup, or null when none was kept (the reason is logged).
    /// </summary>
    public BackupEntry? Take(IReadOnlyList<BackupFile> files)
    {
        ArgumentNullException.ThrowIfNull(files);
        if (files.Count == 0)
        {
            throw new ArgumentException("A backup needs at least one file", nameof(files));
        }

        string? incoming = null;
        try
        {
            this.files.CreateFolder(Path);
            RemoveStaleIncoming();
            incoming = System.IO.Path.Combine(Path, IncomingPrefix + Guid.NewGuid().ToString("N")[..12]);
            this.files.CreateFolder(incoming);
            foreach (var file in files)
            {
                var copy = System.IO.Path.Combine(incoming, file.Name);
                file.CopyTo(copy);
                this.files.FlushToDisk(copy);
                var problem = file.Problem(copy);
                if (problem is not null)
                {
                    log.Warning("No backup taken: the copy of " + file.Name + " would not load (" + problem + "); the older backups in "
                        + Path + " are kept");
                    return null;
                }
            }

            var taken = MoveIntoPlace(incoming);
            incoming = null;
            Prune(taken);
            return taken;
        }
        catch (Exception e)
        {
            // Whatever went wrong, the game goes on: a backup is a safety net, never a reason to stop.
            log.Error("No backup taken in " + Path + " (" + e.Message + "); the older backups are kept", e);
            return null;
        }
        finally
        {
            if (incoming is not null)
            {
                TryDeleteFolder(incoming);
            }
        }
    }

    /// <summary>The backups, last taken first; empty when there are none.</summary>
    /// <exception cref="IOException">The backups folder cannot be read.</exception>
    public IReadOnlyList<BackupEntry> List()
    {
        if (!files.FolderExists(Path))
        {
            return [];
        }

        var entries = new List<BackupEntry>();
        try
        {
            foreach (var dir in files.ListFolders(Path))
            {
                var name = System.IO.Path.GetFileName(dir);
                if (!BackupName.TryParse(name, out var time, out var sequence))
                {
                    continue;
                }

                var files = FileNames(dir);
                if (files.Length > 0)
                {
                    entries.Add(new BackupEntry(name, dir, time, files) { Sequence = sequence, Order = OrderOf(dir) });
                }
            }
        }
        catch (UnauthorizedAccessException e)
        {
            throw new IOException("Cannot read the backups in " + Path + ": " + e.Message, e);
        }

        // Last taken first; backups from before the count, among themselves, by their names.
        entries.Sort(static (a, b) => b.Order != a.Order ? b.Order.CompareTo(a.Order)
            : b.Time != a.Time ? b.Time.CompareTo(a.Time) : b.Sequence.CompareTo(a.Sequence));
        return entries;
    }

    /// <summary>
    /// Puts the backup's files back in the data folder. Each current file (with any -wal, -shm or
    /// -journal beside it) is first moved aside as <c>name.before-restore-time</c>, then the
    /// backup's copy is written in its place. A backup file that no longer loads by
    /// <paramref name="problem"/> (given the file's name and path) stops the restore before
    /// anything is touched; a failure midway puts the current files back. The game must not be
    /// running on the folder. <paramref name="only"/>, when given, limits the restore to those of the
    /// backup's files.
    /// </summary>
    public BackupRestore Restore(BackupEntry backup, Func<string, string, string?>? problem = null, IReadOnlyCollection<string>? only = null)
    {
        ArgumentNullException.ThrowIfNull(backup);
        var contents = new List<(string Name, byte[] Bytes)>();
        try
        {
            if (!files.FolderExists(backup.Path))
            {
                return Failed(backup, "the backup " + backup.Name + " is no longer there");
            }

            foreach (var name in FileNames(backup.Path).Where(n => only is null || only.Contains(n)))
            {
                var path = System.IO.Path.Combine(backup.Path, name);
                var why = problem?.Invoke(name, path);
                if (why is not null)
                {
                    return Failed(backup, "its " + name + " would not load (" + why + ")");
                }

                contents.Add((name, files.ReadAllBytes(path)));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Failed(backup, "it cannot be read (" + e.Message + ")");
        }

        if (contents.Count == 0)
        {
            return Failed(backup, "the backup " + backup.Name + " holds no files");
        }

        var stamp = BackupName.Stamp(clock.LocalNow());
        var moved = new List<(string From, string To)>();
        var written = new List<string>();
        try
        {
            foreach (var (name, _) in contents)
            {
                MoveAside(files.PathOf(name), stamp, moved);
            }

            foreach (var (name, bytes) in contents)
            {
                var target = files.PathOf(name);
                files.WriteAllBytes(target, bytes);
                written.Add(target);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var stillAside = PutBack(written, moved);
            var error = "it could not be written to " + files.Root + " (" + e.Message + "); "
                + (stillAside.Count == 0 ? "the current files were put back" : "the current files are kept as " + string.Join(", ", stillAside));
            log.Error("Restoring the backup " + backup.Name + " failed: " + error, e);
            return new BackupRestore { Backup = backup, Error = error, MovedAside = stillAside };
        }

        var names = contents.Select(c => c.Name).ToArray();
        var aside = moved.Select(m => m.To).ToArray();
        log.Info("Restored the backup " + backup.Name + " (" + string.Join(", ", names) + "); the files it replaced were moved to "
            + (aside.Length == 0 ? "nowhere (there were none)" : string.Join(", ", aside)));
        return new BackupRestore { Backup = backup, Files = names, MovedAside = aside };
    }

    BackupEntry MoveIntoPlace(string incoming)
    {
        // The newest backup is never dropped, so the highest number in the folder is the last one given.
        var order = List().Select(e => e.Order).DefaultIfEmpty(0).Max() + 1;
        var orderFile = System.IO.Path.Combine(incoming, OrderFile);
        files.WriteAllBytes(orderFile, System.Text.Encoding.ASCII.GetBytes(order.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        var now = clock.LocalNow();
        for (var sequence = 1; ; sequence++)
        {
            var name = BackupName.Of(now, sequence);
            var target = System.IO.Path.Combine(Path, name);
            if (files.FolderExists(target) || files.FileExists(target))
            {
                continue;
            }

            try
            {
                files.MoveFolder(incoming, target);
            }
            catch (IOException) when (files.FolderExists(target) && sequence < 1000)
            {
                continue; // taken by another writer in the meantime
            }

            BackupName.TryParse(name, out var time, out _);
            return new BackupEntry(name, target, time, FileNames(target)) { Sequence = sequence, Order = order };
        }
    }

    // The one just taken always stays: it holds the highest number, whatever the clock said.
    void Prune(BackupEntry taken)
    {
        try
        {
            foreach (var entry in List().Where(e => e.Name != taken.Name).Skip(Kept - 1))
            {
                if (!Discard(entry.Path))
                {
                    log.Warning("The old backup " + entry.Path + " could not be removed; it is kept");
                }
            }
        }
        catch (IOException e)
        {
            log.Error("The backup " + taken.Name + " was taken, but the old backups in " + Path + " could not be listed to remove the oldest", e);
        }
    }

    bool Discard(string backup)
    {
        var outgoing = System.IO.Path.Combine(Path, OutgoingPrefix + Guid.NewGuid().ToString("N")[..12]);
        try
        {
            files.MoveFolder(backup, outgoing);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }

        TryDeleteFolder(outgoing);
        return true;
    }

    void RemoveStaleIncoming()
    {
        // A backup half removed by a process that died is no use to anyone: it goes at once.
        foreach (var dir in files.ListFolders(Path, OutgoingPrefix + "*"))
        {
            TryDeleteFolder(dir);
        }

        foreach (var dir in files.ListFolders(Path, IncomingPrefix + "*"))
        {
            // File times are the file system's, so they are compared with the machine's real clock.
            if (DateTime.UtcNow - files.FolderWriteTimeUtc(dir) > StaleIncoming)
            {
                TryDeleteFolder(dir);
            }
        }
    }

    void MoveAside(string target, string stamp, List<(string From, string To)> moved)
    {
        var aside = target + BeforeRestoreMark + stamp;
        for (var n = 2; Taken(aside); n++)
        {
            aside = target + BeforeRestoreMark + stamp + "-" + n;
        }

        if (files.FileExists(target))
        {
            files.Move(target, aside);
            moved.Add((target, aside));
        }

        foreach (var suffix in Companions)
        {
            if (files.FileExists(target + suffix))
            {
                files.Move(target + suffix, aside + suffix);
                moved.Add((target + suffix, aside + suffix));
            }
        }
    }

    bool Taken(string aside) => files.FileExists(aside) || Companions.Any(suffix => files.FileExists(aside + suffix));

    // Undoes a restore that failed midway; returns the moved-aside files that could not go back.
    List<string> PutBack(List<string> written, List<(string From, string To)> moved)
    {
        foreach (var path in written)
        {
            try
            {
                files.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The move back below then fails too, and that file stays aside.
            }
        }

        var stillAside = new List<string>();
        for (var i = moved.Count - 1; i >= 0; i--)
        {
            try
            {
                files.Move(moved[i].To, moved[i].From);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                stillAside.Add(moved[i].To);
            }
        }

        return stillAside;
    }

    string[] FileNames(string dir) =>
        files.ListFiles(dir).Select(f => System.IO.Path.GetFileName(f)).Where(n => n != OrderFile).Order(StringComparer.Ordinal).ToArray();

    // A missing or unreadable count puts the backup with those from before the count.
    long OrderOf(string dir)
    {
        var path = System.IO.Path.Combine(dir, OrderFile);
        try
        {
            return files.FileExists(path)
                && long.TryParse(files.ReadAllText(path).Trim(), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var order)
                ? order : 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning("The order of the backup " + dir + " cannot be read (" + e.Message + "); it counts as one of the oldest");
            return 0;
        }
    }

    bool TryDeleteFolder(string path)
    {
        try
        {
            files.DeleteFolder(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    BackupRestore Failed(BackupEntry backup, string error)
    {
        log.Warning("The backup " + backup.Name + " was not restored: " + error);
        return new BackupRestore { Backup = backup, Error = error };
    }
}
