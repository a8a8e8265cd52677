/*
 * Runs BackupStore on real files in a temporary folder, with a board text file and a SQLite
 * preferences store as the things to keep. A test writes live files, calls Take with BackupFile
 * entries, and then looks at List, the disk and the memory log. A BackupFile joins a way to copy a
 * file with a check that returns a problem text, or null when the copy would load. Backup folders
 * are named after the fake clock, so tests move it to get names they can predict. OpenStore,
 * CrashWithStore and WriteBrokenStore prepare the store files, whole or damaged.
 */
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using Plumora.Platform.Logging;
using Plumora.Platform.Preferences;
using Plumora.Platform.Storage;

namespace Plumora.Platform.Tests;

public sealed class BackupStoreTests : IDisposable
{
    const string Board = "savedata.json";

    readonly TempFolder temp = new();
    readonly MemoryLog log = new();
    /// <summary>
    /// Backup names come from this time: a backup taken now is 20261223-090000, and one taken five
    /// minutes later is 20261223-090500.
    /// </summary>
    readonly FakeTimeProvider clock = TestClock.At(new DateTime(2026, 12, 23, 9, 0, 0));
    readonly DataFolder folder;
    readonly LocalFileStore files;
    readonly BackupStore backups;

    public BackupStoreTests()
    {
        folder = new DataFolder(temp.Path);
        files = new LocalFileStore(folder);
        backups = new BackupStore(files, clock, log);
    }

    public void Dispose() => temp.Dispose();

    // A board copy loads when it starts with "good".
    BackupFile BoardFile => BackupFile.Copied(files, Board, path => File.ReadAllText(path).StartsWith("good", StringComparison.Ordinal) ? null : "bad board");

    string Live(string name) => folder.File(name);

    /// <summary>
    /// Keeps the order of List, newest taken first, so the assertions check order as well as
    /// content.
    /// </summary>
    string[] Names() => backups.List().Select(b => b.Name).ToArray();

    /// <summary>
    /// Opens the live store, or a copy when given a path. The store gets a log of its own, so its
    /// messages can't disturb what the tests assert about the backup log.
    /// </summary>
    SqlitePreferences OpenStore(string? path = null) => new(path ?? Live(SqlitePreferences.FileName), new MemoryLog(), clock);

    [Fact]
    public void Only_the_three_newest_stay_each_holding_the_file_as_it_was_and_two_in_one_second_get_their_own_folder()
    {
        // Seconds after 9:00, not after the previous step. The five takes are named 090000,
        // 090000-2, 090100, 090200 and 090300, and the last three survive.
        var steps = new[] { 0, 0, 60, 120, 180 };
        for (var i = 0; i < steps.Length; i++)
        {
            clock.SetLocal(new DateTime(2026, 12, 23, 9, 0, 0).AddSeconds(steps[i]));
            // The number tells the takes apart: the surviving backups must hold "good 4", "good 3"
            // and "good 2", not three copies of the latest file.
            File.WriteAllText(Live(Board), "good " + i);
            Assert.NotNull(backups.Take([BoardFile]));
            if (i == 1)
            {
                // Checked inside the loop because both of these backups have been removed by the
                // time it ends. The later of the two carries the suffix and is listed first.
                Assert.Equal(["20261223-090000-2", "20261223-090000"], Names());
            }
        }

        var list = backups.List();
        Assert.Equal(["20261223-090300", "20261223-090200", "20261223-090100"], list.Select(b => b.Name));
        Assert.Equal(new DateTime(2026, 12, 23, 9, 3, 0), list[0].Time);
        Assert.All(list, b => Assert.Equal([Board], b.Files));
        Assert.Equal(["good 4", "good 3", "good 2"], list.Select(b => File.ReadAllText(Path.Combine(b.Path, Board))));
        // Counts folders on disk, so a backup dropped from the list must really have been deleted.
        Assert.Equal(3, Directory.GetDirectories(backups.Path).Length);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_backup_taken_after_the_clock_was_set_back_is_kept_though_it_looks_oldest()
    {
        File.WriteAllText(Live(Board), "good");
        for (var i = 0; i < 3; i++)
        {
            backups.Take([BoardFile]);
            clock.Advance(TimeSpan.FromMinutes(1));
        }

        // The fourth backup now has the lowest name of all. Choosing what to remove by name would
        // delete the backup just taken; the one that has to go is 20261223-090000, the first
        // taken.
        clock.SetLocal(new DateTime(2026, 1, 1, 8, 0, 0));
        var taken = backups.Take([BoardFile]);

        Assert.NotNull(taken);
        // Listed in the order taken: the one taken last comes first, whatever its name says.
        Assert.Equal(["20260101-080000", "20261223-090200", "20261223-090100"], Names());
    }

    /// <summary>
    /// Each word picks a branch of WriteBrokenStore; a new word needs a branch there, or it falls
    /// through to the page damage at the end.
    /// </summary>
    public static TheoryData<string> BrokenStoreCopies => new() { "text", "truncated", "damaged-page", "no-table", "other-layout" };

    [Theory]
    [MemberData(nameof(BrokenStoreCopies))]
    public void A_store_copy_that_would_not_load_leaves_no_backup_and_the_older_ones_stay(string damage)
    {
        File.WriteAllText(Live(Board), "good");
        using var store = OpenStore();
        // 300 rows of some 60 bytes give a database of several pages, so cutting it in half loses
        // stored rows.
        for (var i = 0; i < 300; i++)
        {
            store.SetString("Bird_Purchase_Buy_Value" + i, "{\"value\":" + i + ".5,\"moneyPrefix\":3}");
        }

        var good = backups.Take([BoardFile, BackupFile.Preferences(store)]);
        Assert.NotNull(good);
        // The store comes first here although the board was passed first, so Files doesn't follow
        // the order of the entries.
        Assert.Equal([SqlitePreferences.FileName, Board], good.Files);

        clock.Advance(TimeSpan.FromMinutes(1));
        // Only the copying is replaced; the check is the real ProblemWithCopy. The board precedes
        // this entry in the call below, so a good copy already made must vanish along with the
        // broken one.
        var broken = new BackupFile(SqlitePreferences.FileName, path => WriteBrokenStore(store, path, damage), SqlitePreferences.ProblemWithCopy);

        Assert.Null(backups.Take([BoardFile, broken]));
        Assert.Equal([good.Name], Names());
        Assert.Single(Directory.GetFileSystemEntries(backups.Path)); // no half-taken folder left
        // A copy that fails its check is a warning, while the disk failures in
        // Disk_trouble_while_taking_is_logged_and_never_thrown count as errors.
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("No backup taken", StringComparison.Ordinal));
    }

    [Fact]
    public void A_board_copy_that_would_not_load_leaves_no_backup()
    {
        File.WriteAllText(Live(Board), "good");
        var good = backups.Take([BoardFile]);
        // Doesn't start with "good", so the check in BoardFile answers "bad board", and that
        // reason has to reach the log.
        File.WriteAllText(Live(Board), "{\"Bird_Child\":tr");
        clock.Advance(TimeSpan.FromMinutes(1));

        Assert.Null(backups.Take([BoardFile]));
        Assert.Equal([good!.Name], Names());
        Assert.Contains(log.Entries, e => e.Message.Contains("bad board", StringComparison.Ordinal));
    }

    [Fact]
    public void Disk_trouble_while_taking_is_logged_and_never_thrown()
    {
        // The live board is missing.
        Assert.Null(backups.Take([BoardFile]));

        // The copy cannot be written.
        File.WriteAllText(Live(Board), "good");
        var good = backups.Take([BoardFile]);
        // The check accepts anything, so the refusal can come only from the exception thrown while
        // copying.
        var failing = new BackupFile("prefs.db", _ => throw new IOException("disk full"), _ => null);
        Assert.Null(backups.Take([BoardFile, failing]));
        Assert.Equal([good!.Name], Names());

        // The backups folder cannot be made.
        Directory.Delete(backups.Path, recursive: true);
        // A plain file at this path makes creating the folder fail on any system, with no need to
        // change permissions.
        File.WriteAllText(backups.Path, "in the way");
        Assert.Null(backups.Take([BoardFile]));

        // One error for each of the three failed takes; the successful take in between adds none.
        Assert.Equal(3, log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("No backup taken", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_half_taken_backup_left_by_a_dead_process_is_cleared_but_not_one_in_progress()
    {
        File.WriteAllText(Live(Board), "good");
        var stale = Directory.CreateDirectory(Path.Combine(backups.Path, ".incoming-dead")).FullName;
        File.WriteAllText(Path.Combine(stale, Board), "good");
        // Set after the file is written, since adding an entry renews the folder's write time and
        // would make it look fresh. The real clock is used because the other folder gets its time
        // from the operating system.
        Directory.SetLastWriteTimeUtc(stale, DateTime.UtcNow.AddHours(-2));
        var fresh = Directory.CreateDirectory(Path.Combine(backups.Path, ".incoming-busy")).FullName;

        backups.Take([BoardFile]);

        Assert.False(Directory.Exists(stale));
        Assert.True(Directory.Exists(fresh));
        // The busy folder lies beside the finished backup but must not be listed as one.
        Assert.Single(backups.List());
    }

    [Fact]
    public void The_store_copy_holds_every_set_so_far_in_one_file_while_the_store_stays_open()
    {
        using var store = OpenStore();
        store.SetInt("Level", 7);
        store.SetString("Total_Income", "{\"value\":1.5,\"moneyPrefix\":2}");
        var copy = temp.File("copy.db");
        // Something already stands at the target, so CopyTo has to replace it rather than fail or
        // add to it.
        File.WriteAllText(copy, "an old copy");

        store.CopyTo(copy);
        // Comes after the copy, so reading 7 from it below shows that the copy is a snapshot and
        // no longer follows the live store.
        store.SetInt("Level", 8);

        Assert.True(File.Exists(Live(SqlitePreferences.FileName) + "-wal")); // the live store is in WAL mode
        Assert.False(File.Exists(copy + "-wal"));
        Assert.Null(SqlitePreferences.ProblemWithCopy(copy));
        Assert.False(File.Exists(copy + "-wal")); // checking reads only
        // Opened last, because opening the copy as a store may create the -wal whose absence was
        // just checked.
        using var reopened = OpenStore(copy);
        Assert.Equal(7, reopened.GetInt("Level"));
        Assert.Equal("{\"value\":1.5,\"moneyPrefix\":2}", reopened.GetString("Total_Income"));
    }

    [Fact]
    public void Restoring_moves_the_current_files_aside_with_their_companions_and_puts_the_backup_in_place()
    {
        BackupEntry backup;
        using (var store = OpenStore())
        {
            store.SetInt("Level", 3);
            File.WriteAllText(Live(Board), "good old board");
            backup = backups.Take([BoardFile, BackupFile.Preferences(store)])!;
        }

        // The first store is closed by now. This leaves level 9 in the -wal beside the live
        // database, while the backup holds level 3.
        CrashWithStore(store => store.SetInt("Level", 9));
        File.WriteAllText(Live(Board), "good new board");
        clock.Advance(TimeSpan.FromMinutes(5));

        var result = backups.Restore(backup);

        Assert.True(result.Succeeded, result.Error);
        Assert.Equal([SqlitePreferences.FileName, Board], result.Files);
        // The suffix goes before -wal and -shm, not after them. SQLite looks for a companion by
        // adding -wal to the database's own name, so the moved files still belong together and can
        // be opened below.
        var aside = Live(SqlitePreferences.FileName) + ".before-restore-20261223-090500";
        Assert.Equal(
            new[] { aside, aside + "-wal", aside + "-shm", Live(Board) + ".before-restore-20261223-090500" }.Order(),
            result.MovedAside.Order());
        // A leftover -wal would belong to the replaced database, and SQLite might apply it to the
        // restored one. This is checked before the store is opened, which can create new
        // companions.
        Assert.False(File.Exists(Live(SqlitePreferences.FileName) + "-wal"));
        Assert.False(File.Exists(Live(SqlitePreferences.FileName) + "-shm"));

        Assert.Equal("good old board", File.ReadAllText(Live(Board)));
        Assert.Equal("good new board", File.ReadAllText(Live(Board) + ".before-restore-20261223-090500"));
        using (var restored = OpenStore())
        {
            Assert.Equal(3, restored.GetInt("Level"));
        }

        // What was replaced still opens, with the changes that were only in its -wal.
        using var replaced = OpenStore(aside);
        // Null means that opening did not take the file for damaged and move it away.
        Assert.Null(replaced.DamagedFileMovedTo);
        Assert.Equal(9, replaced.GetInt("Level"));
        Assert.True(Directory.Exists(backup.Path)); // the backup itself stays for another time
    }

    [Fact]
    public void A_backup_that_no_longer_loads_or_is_gone_is_not_restored_and_nothing_is_touched()
    {
        File.WriteAllText(Live(Board), "good");
        var backup = backups.Take([BoardFile])!;
        // The copy was good when taken and is spoiled afterwards, so Restore has to check again,
        // here with the callback it is given.
        File.WriteAllText(Path.Combine(backup.Path, Board), "bad since");
        File.WriteAllText(Live(Board), "good current");

        var damaged = backups.Restore(backup, (name, path) => name == Board && !File.ReadAllText(path).StartsWith("good", StringComparison.Ordinal) ? "bad board" : null);
        Directory.Delete(backup.Path, recursive: true);
        var gone = backups.Restore(backup);

        Assert.False(damaged.Succeeded);
        Assert.Contains("savedata.json would not load (bad board)", damaged.Error);
        Assert.False(gone.Succeeded);
        Assert.Contains("no longer there", gone.Error);
        Assert.Equal("good current", File.ReadAllText(Live(Board)));
        // No .before-restore file may exist either: both refusals must come before anything is
        // moved. GetFiles leaves out subfolders.
        Assert.Equal([Live(Board)], Directory.GetFiles(folder.Path));
    }

    // Leaves prefs.db with a -wal and -shm holding the change, as a killed game would.
    void CrashWithStore(Action<SqlitePreferences> change)
    {
        // The files are copied out while the store is open, because closing the last connection
        // makes SQLite merge the -wal into the database and delete it. The copies don't overwrite,
        // so a second call in one test would throw.
        var crashed = Directory.CreateDirectory(temp.File("crashed")).FullName;
        var live = Live(SqlitePreferences.FileName);
        using (var store = OpenStore())
        {
            change(store);
            foreach (var suffix in new[] { "", "-wal", "-shm" })
            {
                File.Copy(live + suffix, Path.Combine(crashed, SqlitePreferences.FileName + suffix));
            }
        }

        // Runs after the store has closed, and overwrites the merged database with the earlier one
        // that still needs its -wal.
        foreach (var suffix in new[] { "", "-wal", "-shm" })
        {
            File.Copy(Path.Combine(crashed, SqlitePreferences.FileName + suffix), live + suffix, overwrite: true);
        }
    }

    /// <summary>
    /// Writes a file at path that must fail ProblemWithCopy. The first three kinds are made from
    /// nothing; the last two start from a real copy of the store.
    /// </summary>
    static void WriteBrokenStore(SqlitePreferences store, string path, string damage)
    {
        if (damage == "text")
        {
            File.WriteAllText(path, "this is not a database, just words long enough to fill a header and then some more words");
            return;
        }

        // Both are sound databases that SQLite opens without complaint, so a check of file
        // integrity alone would let them pass.
        if (damage is "no-table" or "other-layout")
        {
            // Without pooling, disposing the connection really closes the file; a pooled handle
            // could block its later removal on Windows.
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = damage == "no-table"
                ? "CREATE TABLE birds (name TEXT); PRAGMA user_version = 1;"
                : "CREATE TABLE preferences (name TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value) WITHOUT ROWID; PRAGMA user_version = 7;";
            command.ExecuteNonQuery();
            return;
        }

        store.CopyTo(path);
        var bytes = File.ReadAllBytes(path);
        if (damage == "truncated")
        {
            File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
            return;
        }

        // Scribble over the head of the table's first page: the file header still looks right.
        var pageSize = (bytes[16] << 8) | bytes[17];
        // Bytes 16 and 17 hold the page size, high byte first: 0x10 0x00 gives 4096. The second
        // page starts at that offset, so bytes 4096 to 4159 are overwritten and the first page
        // stays whole.
        Array.Fill(bytes, (byte)0x5A, pageSize, 64);
        File.WriteAllBytes(path, bytes);
    }
}
