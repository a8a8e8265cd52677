using Microsoft.Data.Sqlite;
using Plumora.Platform.Logging;
using Plumora.Platform.Preferences;
using Plumora.Platform.Storage;

namespace Plumora.Platform.Tests;

public sealed class StoreCheckpointTests : IDisposable
{
    /// <summary>Keeps the jobs handed to it until the test runs them, the newest of a kind only.</summary>
    sealed class HeldWriter : IBackgroundWriter
    {
        public readonly List<(string? Key, Action Work)> Jobs = new();
        public void Post(string what, Action work) => Jobs.Add((null, work));
        public void PostLatest(string key, string what, Action work)
        {
            int i = Jobs.FindIndex(j => j.Key == key);
            if (i >= 0) Jobs[i] = (key, work); else Jobs.Add((key, work));
        }
        public bool WaitUntilIdle(TimeSpan timeout) => true;
    }

    readonly TempFolder folder = new();
    readonly MemoryLog log = new();

    string DbPath => folder.File(SqlitePreferences.FileName);

    public void Dispose() => folder.Dispose();

    // The rows a reader of the store file alone (no -wal) finds: what the checkpoints have folded in.
    int RowsInStoreFile()
    {
        var copy = folder.File("alone.db");
        File.Copy(DbPath, copy, overwrite: true);
        using var connection = new SqliteConnection("Data Source=" + copy + ";Pooling=False");
        connection.Open();
        using var count = connection.CreateCommand();
        count.CommandText = "SELECT count(*) FROM sqlite_master WHERE name = 'preferences';";
        if (Convert.ToInt32(count.ExecuteScalar()) == 0) return 0; // not even the table is folded in yet
        count.CommandText = "SELECT count(*) FROM preferences;";
        return Convert.ToInt32(count.ExecuteScalar());
    }

    [Fact]
    public void Checkpoints_leave_the_sets_to_the_writer_and_fold_every_set_into_the_store_file_there()
    {
        var writer = new HeldWriter();
        using var store = new SqlitePreferences(DbPath, log, TimeProvider.System);
        store.CheckpointOn(writer);
        int sets = 3 * SqlitePreferences.CheckpointEvery + 5;
        for (int i = 0; i < sets; i++) store.SetInt("Bird_Purchase" + i, i);

        // SQLite would have checkpointed several times inside the sets by now; none ran there.
        Assert.Equal(0, RowsInStoreFile());
        var checkpoint = Assert.Single(writer.Jobs);

        checkpoint.Work();

        Assert.Equal(sets, RowsInStoreFile());
        Assert.Equal(sets - 1, store.GetInt("Bird_Purchase" + (sets - 1)));
        Assert.DoesNotContain(log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void A_backup_copy_holds_every_set_that_returned_and_does_not_hold_up_the_sets()
    {
        using var writer = new BackgroundWriter(log);
        using var store = new SqlitePreferences(DbPath, log, TimeProvider.System);
        store.CheckpointOn(writer);
        var copies = new List<(string Path, int AtLeast)>();
        for (int i = 0; i < 2000; i++)
        {
            store.SetInt("Coins", i);
            if (i % 500 != 499) continue;
            // What the copy must hold at least is fixed when it is handed over.
            var copy = folder.File("copy" + i + ".db");
            copies.Add((copy, i));
            writer.Post("copy the store", () => store.CopyTo(copy));
        }

        Assert.True(writer.WaitUntilIdle(TimeSpan.FromSeconds(30)));
        foreach (var (path, atLeast) in copies)
        {
            Assert.Null(SqlitePreferences.ProblemWithCopy(path));
            using var copy = new SqlitePreferences(path, new MemoryLog(), TimeProvider.System);
            Assert.InRange(copy.GetInt("Coins", -1), atLeast, 1999);
        }
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }
}
