using Plumora.Platform.Logging;
using Plumora.Platform.Storage;

namespace Plumora.Platform.Preferences;

/// <summary>
/// Opens the store at the start of a run. A store that is damaged, empty or missing while the
/// folder holds progress (a board file or backups) is not taken for a first run: it comes back
/// from the last backup taken whose store loads; only when none does is a fresh store started,
/// and the other files are left as they are for the game to read.
/// </summary>
public static class StoreOpening
{
    /// <param name="progressFiles">Files of the data folder whose presence shows the game has been played (the board file).</param>
    /// <param name="problem">Why a backed-up file (by name and path) would not load; null when it loads.</param>
    /// <param name="recovery">What was done for a lost store; null when the store opened with its entries or this is a first run.</param>
    public static SqlitePreferences Open(IFileStore files, IBackups backups, ILog log, TimeProvider clock,
        IReadOnlyList<string> progressFiles, Func<string, string, string?> problem, out StoreRecovery? recovery)
    {
        ArgumentNullException.ThrowIfNull(files);
        ArgumentNullException.ThrowIfNull(backups);
        ArgumentNullException.ThrowIfNull(progressFiles);
        ArgumentNullException.ThrowIfNull(problem);
        recovery = null;
        bool existed = files.FileExists(SqlitePreferences.FileName);
        var store = new SqlitePreferences(files, log, clock);
        if (store.DamagedFileMovedTo is null && store.Keys.Count > 0)
        {
            return store;
        }

        var damagedAt = store.DamagedFileMovedTo;
        var what = damagedAt is not null ? "could not be opened (moved to " + damagedAt + ")" : existed ? "is empty" : "is missing";
        var played = progressFiles.Where(files.FileExists).ToList();
        var candidates = Backups(backups, log);
        if (played.Count == 0 && candidates.Count == 0)
        {
            // A first run, or a damaged store with nothing beside it: the fresh store is all there is.
            if (damagedAt is not null)
            {
                recovery = new StoreRecovery { DamagedMovedTo = damagedAt };
            }

            return store;
        }

        foreach (var backup in candidates)
        {
            if (!backup.Files.Contains(SqlitePreferences.FileName))
            {
                continue;
            }

            var why = problem(SqlitePreferences.FileName, Path.Combine(backup.Path, SqlitePreferences.FileName));
            if (why is not null)
            {
                log.Warning("The backup " + backup.Name + " cannot bring the preferences store back: its copy would not load (" + why + ")");
                continue;
            }

            // The board file in the folder is newer than any backup of it: only a missing one comes back too.
            var names = backup.Files.Where(n => n == SqlitePreferences.FileName || (progressFiles.Contains(n) && !played.Contains(n))).ToArray();
            store.Dispose();
            var restore = backups.Restore(backup, problem, names);
            store = new SqlitePreferences(files, log, clock);
            if (restore.Succeeded && store.Keys.Count > 0)
            {
                log.Warning("The preferences store " + store.DatabasePath + " " + what + "; it was brought back from the backup "
                    + backup.Name + " (" + string.Join(", ", names) + ")");
                recovery = new StoreRecovery { RestoredFrom = backup, DamagedMovedTo = damagedAt, KeptFiles = played };
                return store;
            }
        }

        log.Warning("The preferences store " + store.DatabasePath + " " + what + " and no backup could bring it back; a fresh store was started"
            + (played.Count > 0 ? " and " + string.Join(", ", played) + " is kept as it is" : ""));
        recovery = new StoreRecovery { DamagedMovedTo = damagedAt, KeptFiles = played };
        return store;
    }

    static IReadOnlyList<BackupEntry> Backups(IBackups backups, ILog log)
    {
        try
        {
            return backups.List();
        }
        catch (IOException e)
        {
            log.Error("The backups in " + backups.Path + " cannot be read to bring the preferences store back", e);
            return [];
        }
    }
}
