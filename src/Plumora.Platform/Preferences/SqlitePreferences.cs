using Microsoft.Data.Sqlite;
using Plumora.Platform.Logging;
using Plumora.Platform.Storage;
using Plumora.Platform.Time;

namespace Plumora.Platform.Preferences;

/// <summary>
/// The preferences store on SQLite (<c>prefs.db</c> in the data folder). Every set is one
/// committed statement, on disk before the call returns, or joins the open <see cref="Batch"/>,
/// which writes and commits them all in one go when it closes; every read comes from the in-memory
/// mirror loaded at open. A file that is not a sound store is moved aside (never deleted) and a
/// fresh store started; an entry that cannot be read as its kind is logged and treated as absent.
/// Thread-safe.
/// </summary>
public sealed class SqlitePreferences : IPreferences, IPreferencesBackup, IDisposable
{
    public const string FileName = "prefs.db";

    /// <summary>
    /// Sets between two checkpoints once they run on a writer: a WAL of a few MB. Kept large because
    /// the first set after a checkpoint starts the WAL over and syncs its header, the one disk wait
    /// left to a set.
    /// </summary>
    public const int CheckpointEvery = 1000;

    readonly object gate = new();
    readonly ILog log;
    readonly PreferenceMirror mirror;
    readonly IFileStore files;
    PreferencesDatabase? database;
    StoreSideConnection? side;
    IBackgroundWriter? checkpoints;
    int setsSinceCheckpoint;
    int batchDepth;
    // The open batch's sets and deletes, in order, written when it closes: back to back the
    // statements run warm, and the caller's thread pays for SQLite once per batch.
    readonly List<BatchWrite> batchWrites = new();
    readonly BatchEnd batchEnd;

    /// <summary>The store in the data folder of <paramref name="files"/>; a damaged one is moved aside through it.</summary>
    public SqlitePreferences(IFileStore files, ILog log, TimeProvider clock)
        : this(files.PathOf(FileName), log, clock, files)
    {
    }

    /// <param name="databasePath">The store file; created when missing.</param>
    /// <param name="log">Receives the move-aside notice, unreadable entries and failed writes.</param>
    /// <param name="clock">Stamps the name of a moved-aside file.</param>
    /// <param name="files">Moves a damaged store aside; by default the store file's own folder.</param>
    /// <exception cref="IOException">The file exists but cannot be opened for another reason than damage (locked, read-only, no rights).</exception>
    public SqlitePreferences(string databasePath, ILog log, TimeProvider clock, IFileStore? files = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(databasePath);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(clock);
        DatabasePath = Path.GetFullPath(databasePath);
        this.log = log;
        mirror = new PreferenceMirror(log);
        batchEnd = new BatchEnd(this);

        this.files = files ?? new LocalFileStore(Path.GetDirectoryName(DatabasePath) ?? throw new ArgumentException("No folder in " + databasePath, nameof(databasePath)));
        this.files.CreateFolder(Path.GetDirectoryName(DatabasePath)!);

        database = OpenOrReplaceDamaged(clock);
    }

    public string DatabasePath { get; }

    /// <summary>Where a damaged store found at open was moved; null when the store opened cleanly.</summary>
    public string? DamagedFileMovedTo { get; private set; }

    public IReadOnlyCollection<string> Keys
    {
        get
        {
            lock (gate)
            {
                ThrowIfDisposed();
                return mirror.Keys;
            }
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ThrowIfDisposed();
            return mirror.GetInt(key, defaultValue);
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ThrowIfDisposed();
            return mirror.GetFloat(key, defaultValue);
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ThrowIfDisposed();
            return mirror.GetString(key, defaultValue);
        }
    }

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ThrowIfDisposed();
            return mirror.Contains(key);
        }
    }

    public PreferenceKind KindOf(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ThrowIfDisposed();
            return mirror.KindOf(key);
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            var database = ThrowIfDisposed();
            // Runs even when the mirror has no such key: an unreadable row is on disk but not in the mirror.
            if (batchDepth > 0) batchWrites.Add(new BatchWrite(BatchWriteKind.Delete, key, default));
            else Write(database, new BatchWrite(BatchWriteKind.Delete, key, default));
            mirror.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            var database = ThrowIfDisposed();
            if (batchDepth > 0)
            {
                // Nothing set before it in the batch survives it.
                batchWrites.Clear();
                batchWrites.Add(new BatchWrite(BatchWriteKind.DeleteAll, "", default));
            }
            else Write(database, new BatchWrite(BatchWriteKind.DeleteAll, "", default));
            mirror.Clear();
        }
    }

    /// <summary>
    /// Opens a batch: the sets and deletes until it is disposed, from any thread, go to disk in one
    /// commit (one WAL write instead of one per set). Nothing of it is on disk before it closes.
    /// </summary>
    public IDisposable Batch()
    {
        lock (gate)
        {
            ThrowIfDisposed();
            batchDepth++;
            return batchEnd;
        }
    }

    void EndBatch()
    {
        lock (gate)
        {
            if (batchDepth == 0) throw new InvalidOperationException("The preferences batch was closed more often than it was opened.");
            if (--batchDepth == 0 && database is { } open) CommitBatch(open);
        }
    }

    // A batch that wrote nothing costs nothing. Each write that fails is logged as a set outside
    // a batch would be, and the others still go in; without a transaction none of them does.
    void CommitBatch(PreferencesDatabase database)
    {
        if (batchWrites.Count == 0) return;
        try
        {
            database.Begin();
        }
        catch (SqliteException e)
        {
            LogFailedWrite(e, "begin a batch of " + batchWrites.Count + " sets and deletes");
            batchWrites.Clear();
            return;
        }

        foreach (var write in batchWrites) Write(database, write);
        batchWrites.Clear();
        try
        {
            // After an I/O error SQLite may have rolled the transaction back itself; that write was logged.
            if (database.InTransaction) database.Commit();
        }
        catch (SqliteException e)
        {
            LogFailedWrite(e, "commit a batch of sets");
        }
    }

    void Write(PreferencesDatabase database, BatchWrite write)
    {
        try
        {
            switch (write.Kind)
            {
                case BatchWriteKind.Set: database.Upsert(write.Key, write.Value); break;
                case BatchWriteKind.Delete: database.Delete(write.Key); break;
                default: database.DeleteAll(); break;
            }
        }
        catch (SqliteException e)
        {
            LogFailedWrite(e, write.Kind switch
            {
                BatchWriteKind.Set => "set \"" + write.Key + "\" = " + write.Value,
                BatchWriteKind.Delete => "delete \"" + write.Key + "\"",
                _ => "delete every entry",
            });
        }
    }

    enum BatchWriteKind { Set, Delete, DeleteAll }

    readonly record struct BatchWrite(BatchWriteKind Kind, string Key, PreferenceValue Value);

    sealed class BatchEnd(SqlitePreferences owner) : IDisposable
    {
        public void Dispose() => owner.EndBatch();
    }

    /// <summary>
    /// Moves the WAL checkpoints off the caller's thread: SQLite no longer checkpoints inside a
    /// set, and every <see cref="CheckpointEvery"/> sets a checkpoint is handed to
    /// <paramref name="writer"/>, which runs it on its own connection. Sets stay durable when they return.
    /// </summary>
    public void CheckpointOn(IBackgroundWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        lock (gate)
        {
            ThrowIfDisposed().TurnOffAutoCheckpoint();
            checkpoints = writer;
        }
    }

    /// <summary>Checkpoints the WAL now on the store's second connection, without holding up sets.</summary>
    public void Checkpoint()
    {
        try
        {
            SideConnection().Checkpoint();
        }
        catch (SqliteException e)
        {
            // The WAL then grows until the next one succeeds; nothing set is lost.
            log.Error("Preferences store " + DatabasePath + " could not be checkpointed; the next try comes after " + CheckpointEvery + " more sets", e);
        }
    }

    /// <summary>
    /// Writes a consistent copy of the store to <paramref name="path"/>: one file in rollback-journal
    /// mode with no -wal beside it, holding every set that has returned outside a batch and every closed batch.
    /// </summary>
    /// <exception cref="IOException">The copy could not be written (no such folder, disk full, no rights).</exception>
    public void CopyTo(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var target = Path.GetFullPath(path);
        if (string.Equals(target, DatabasePath, StringComparison.Ordinal))
        {
            throw new ArgumentException("A copy of the store cannot replace the store itself: " + path, nameof(path));
        }

        // On the second connection: a backup copy does not hold up the game's sets.
        var copier = SideConnection();
        try
        {
            File.Delete(target);
            copier.CopyTo(target);
        }
        catch (Exception e) when (e is SqliteException or UnauthorizedAccessException)
        {
            throw new IOException("Cannot copy the preferences store " + DatabasePath + " to " + target + ": " + e.Message, e);
        }
    }

    StoreSideConnection SideConnection()
    {
        lock (gate)
        {
            ThrowIfDisposed();
            return side ??= new StoreSideConnection(DatabasePath);
        }
    }

    /// <summary>
    /// Why a copy of the store at <paramref name="path"/> would not load, or null when it would: it
    /// must open, pass SQLite's integrity check and have a readable preferences table. The copy is
    /// opened read-only and left as it is.
    /// </summary>
    public static string? ProblemWithCopy(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        return PreferencesDatabase.ProblemWithCopy(path);
    }

    public void Dispose()
    {
        lock (gate)
        {
            // The side connection first, so the game's own close is the last and folds the WAL in.
            side?.Dispose();
            side = null;
            // An open batch is kept, not rolled back by the close.
            if (database is { } open) CommitBatch(open);
            batchDepth = 0;
            database?.Dispose();
            database = null;
        }
    }

    void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            var database = ThrowIfDisposed();
            if (batchDepth > 0) batchWrites.Add(new BatchWrite(BatchWriteKind.Set, key, value));
            else Write(database, new BatchWrite(BatchWriteKind.Set, key, value));
            mirror.Set(key, value);
            if (checkpoints is not null && ++setsSinceCheckpoint >= CheckpointEvery)
            {
                setsSinceCheckpoint = 0;
                checkpoints.PostLatest("prefs checkpoint", "checkpoint the preferences store " + DatabasePath, Checkpoint);
            }
        }
    }

    // A failed write (disk full, file yanked away) is logged and the mirror still takes the value,
    // so the running game stays consistent; the log is the record that it was not kept.
    void LogFailedWrite(SqliteException e, string what) =>
        log.Error("Preferences store " + DatabasePath + " could not " + what + "; the value is kept for this session only", e);

    // Damage is handled; anything else (locked, read-only, no rights) leaves the game without a
    // store, which it must not hide.
    PreferencesDatabase OpenOrReplaceDamaged(TimeProvider clock)
    {
        try
        {
            return OpenReplacingDamaged(clock);
        }
        catch (Exception e) when (e is SqliteException or UnauthorizedAccessException)
        {
            throw new IOException("Cannot open the preferences store " + DatabasePath + ": " + e.Message, e);
        }
    }

    PreferencesDatabase OpenReplacingDamaged(TimeProvider clock)
    {
        try
        {
            return OpenAndLoad();
        }
        catch (Exception e) when (PreferencesDatabase.IsDamage(e))
        {
            string aside;
            try
            {
                aside = DamagedStoreFiles.MoveAside(files, DatabasePath, clock.LocalNow());
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                throw new IOException("The preferences store " + DatabasePath + " is damaged and cannot be moved aside", moveError);
            }

            DamagedFileMovedTo = aside;
            log.Error("The preferences store " + DatabasePath + " could not be opened (" + e.Message + "); it was moved to "
                + aside + " and a fresh store was started", e);
            return OpenAndLoad();
        }
    }

    // Reading every row is part of opening: a damaged page can surface only here.
    PreferencesDatabase OpenAndLoad()
    {
        var database = PreferencesDatabase.Open(DatabasePath);
        List<(string Name, PreferenceValue Value, bool Readable, string Raw)> rows;
        try
        {
            rows = database.ReadAll();
        }
        catch
        {
            database.DisposeLeavingFilesAsTheyAre();
            throw;
        }

        foreach (var (name, value, readable, raw) in rows)
        {
            if (readable)
            {
                mirror.Set(name, value);
            }
            else
            {
                log.Warning("Preference \"" + name + "\" in " + DatabasePath + " cannot be read (" + raw + "); treating it as absent");
            }
        }

        return database;
    }

    PreferencesDatabase ThrowIfDisposed() =>
        database ?? throw new ObjectDisposedException(nameof(SqlitePreferences));
}
