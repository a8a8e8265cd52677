/*
 * Checks the SQLite preference store: typed values by key, written to disk as they are set, or
 * together when a batch closes. Most tests write through one store, then look again through a
 * reopened store or through a separate raw connection, which sees committed data only. Other tests
 * plant damaged files, unreadable rows or a killed writer process and check what the next open
 * recovers, moves aside or logs. The temporary folder, the log and the fixed clock are shared by
 * the helpers and fresh for each test.
 */
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using Plumora.Platform.Logging;
using Plumora.Platform.Preferences;

namespace Plumora.Platform.Tests;

public sealed class SqlitePreferencesTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly MemoryLog log = new();
    /// <summary>
    /// The fixed time makes the name of a damaged file that is moved aside predictable: it ends in
    /// 20250304-050607.
    /// </summary>
    readonly FakeTimeProvider clock = TestClock.At(new DateTime(2025, 3, 4, 5, 6, 7));

    string DbPath => folder.File(SqlitePreferences.FileName);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Every_kind_and_edge_value_survives_a_reopen()
    {
        var ints = new[] { 0, 1, -1, int.MinValue, int.MaxValue };
        // These include values that a detour through text or a plain REAL column could change or
        // lose, such as negative zero and NaN.
        var floats = new[] { 0f, -0f, 0.1f, 1.9f, float.Epsilon, float.MaxValue, -float.MaxValue, float.NaN, float.PositiveInfinity, float.NegativeInfinity };
        var strings = new[] { "", " ", "{\"value\":1.5,\"moneyPrefix\":1}", "ünïcødé 🐦", "a\0b", "line\nbreak", new string('x', 100_000) };

        using (var store = Open())
        {
            for (var i = 0; i < ints.Length; i++) store.SetInt("i" + i, ints[i]);
            for (var i = 0; i < floats.Length; i++) store.SetFloat("f" + i, floats[i]);
            for (var i = 0; i < strings.Length; i++) store.SetString("s" + i, strings[i]);
        }

        using var reopened = Open();
        for (var i = 0; i < ints.Length; i++)
        {
            // The default 12345 is not among the stored values, so a missing key cannot pass for a
            // stored one.
            Assert.Equal(ints[i], reopened.GetInt("i" + i, 12345));
            Assert.Equal(PreferenceKind.Int, reopened.KindOf("i" + i));
        }

        for (var i = 0; i < floats.Length; i++)
        {
            // Compares bits because 0f and -0f count as equal as numbers, so a lost sign would go
            // unnoticed.
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(reopened.GetFloat("f" + i, 12345f)));
            Assert.Equal(PreferenceKind.Float, reopened.KindOf("f" + i));
        }

        for (var i = 0; i < strings.Length; i++)
        {
            Assert.Equal(strings[i], reopened.GetString("s" + i, "default"));
            Assert.Equal(PreferenceKind.String, reopened.KindOf("s" + i));
        }

        // 5 ints, 10 floats and 7 strings make 22 keys, with none dropped and none added by the
        // store itself.
        Assert.Equal(ints.Length + floats.Length + strings.Length, reopened.Keys.Count);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Overwrites_deletes_and_delete_all_are_kept_on_disk()
    {
        using (var store = Open())
        {
            store.SetInt("Music", 1);
            store.SetString("Music", "on");      // a key can change kind
            store.SetInt("Sound", 1);
            store.SetInt("Sound", 0);
            store.SetInt("Gone", 5);
            store.DeleteKey("Gone");
            store.DeleteKey("Never_There");
        }

        using (var store = Open())
        {
            Assert.Equal(PreferenceKind.String, store.KindOf("Music"));
            Assert.Equal("on", store.GetString("Music"));
            // The default 9 tells a stored 0 from a missing key.
            Assert.Equal(0, store.GetInt("Sound", 9));
            Assert.False(store.HasKey("Gone"));
            Assert.Equal(PreferenceKind.None, store.KindOf("Gone"));
            Assert.Equal(7, store.GetInt("Gone", 7));

            store.DeleteAll();
            Assert.Empty(store.Keys);
            // A set after DeleteAll must survive the reopen, so the deletion may not reach the
            // disk later than this value.
            store.SetInt("Entry", 1);
        }

        using var afterReset = Open();
        Assert.Equal(new[] { "Entry" }, afterReset.Keys);
    }

    public static TheoryData<string> DamagedFiles => new()
    {
        "garbage",
        "truncated-header",
        "truncated-body",
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_store_is_moved_aside_with_its_companions_and_a_fresh_one_started(string damage)
    {
        var bytes = MakeDamagedFile(damage);
        File.WriteAllBytes(DbPath, bytes);
        // The companions are planted with known bytes because a leftover -wal beside a fresh store
        // would belong to another database.
        File.WriteAllBytes(DbPath + "-wal", [1, 2, 3]);
        File.WriteAllBytes(DbPath + "-shm", [4, 5, 6]);

        using (var store = Open())
        {
            var aside = DbPath + ".damaged-20250304-050607";
            Assert.Equal(aside, store.DamagedFileMovedTo);
            // The damaged file must be kept byte for byte, so that something may still be rescued
            // from it.
            Assert.Equal(bytes, File.ReadAllBytes(aside));
            Assert.Equal([1, 2, 3], File.ReadAllBytes(aside + "-wal"));
            Assert.True(File.Exists(aside + "-shm")); // an index SQLite may have rebuilt; the data is in the file and the -wal
            Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(aside));

            Assert.Empty(store.Keys);
            store.SetInt("Entry", 1);
        }

        using var reopened = Open();
        // The second open finds a healthy store: the damage was dealt with once and is not
        // reported again.
        Assert.Null(reopened.DamagedFileMovedTo);
        Assert.Equal(1, reopened.GetInt("Entry"));
    }

    [Fact]
    public void A_second_damage_in_the_same_second_does_not_overwrite_the_first_one_moved_aside()
    {
        File.WriteAllBytes(DbPath, MakeDamagedFile("garbage"));
        // Opening moves the first damaged file aside and leaves a fresh store in its place, which
        // the next line overwrites with new damage.
        Open().Dispose();
        File.WriteAllBytes(DbPath, MakeDamagedFile("truncated-header"));
        using var store = Open();

        // The clock has not moved, so both names would be the same; the second one gets the suffix
        // -2.
        Assert.Equal(DbPath + ".damaged-20250304-050607-2", store.DamagedFileMovedTo);
        Assert.Equal(MakeDamagedFile("garbage"), File.ReadAllBytes(DbPath + ".damaged-20250304-050607"));
    }

    [Fact]
    public void Entries_that_cannot_be_read_as_their_kind_are_logged_and_absent_and_can_be_replaced()
    {
        // Opening and closing once creates the file and its table, so the raw insert below has
        // somewhere to go.
        using (Open())
        {
        }

        using (var raw = new SqliteConnection("Data Source=" + DbPath + ";Pooling=False"))
        {
            raw.Open();
            using var insert = raw.CreateCommand();
            // Kinds 1, 2 and 3 are int, float and string. 5000000000 is above int.MaxValue
            // (2147483647) and 1e300 is above float.MaxValue (about 3.4e38), so both are numbers
            // that SQLite holds but their kind cannot.
            insert.CommandText = """
                INSERT INTO preferences (name, kind, value) VALUES
                  ('good', 1, 42),
                  ('int_text', 1, 'abc'),
                  ('int_too_big', 1, 5000000000),
                  ('float_text', 2, 'not a number'),
                  ('float_too_big', 2, 1e300),
                  ('string_null', 3, NULL),
                  ('unknown_kind', 9, 1);
                """;
            insert.ExecuteNonQuery();
        }

        using (var store = Open())
        {
            Assert.Equal(new[] { "good" }, store.Keys);
            Assert.Equal(-1, store.GetInt("int_text", -1));
            Assert.Equal(2.5f, store.GetFloat("float_too_big", 2.5f));
            foreach (var name in new[] { "int_text", "int_too_big", "float_text", "float_too_big", "string_null", "unknown_kind" })
            {
                Assert.False(store.HasKey(name));
                // The quotes around the name keep "int_text" from being matched by a longer name
                // that contains it.
                Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains('"' + name + '"'));
            }

            // An unreadable row is absent to readers but still in the table, so set and delete
            // must reach it there as well.
            store.SetInt("int_text", 8);
            store.DeleteKey("float_text");
        }

        // Clears the warnings of the first open, so the checks below see only those of the second.
        // The test does not touch the other four bad rows, so it makes no claim that the log is
        // empty.
        log.Clear();
        using var reopened = Open();
        Assert.Equal(8, reopened.GetInt("int_text"));
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("\"float_text\""));
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("\"int_text\""));
    }

    [Fact]
    public void The_store_is_in_wal_mode_and_every_value_is_committed_before_the_set_returns()
    {
        using var store = Open();
        store.SetInt("Total_Coins", 7);
        store.SetFloat("Egg_Creation_Time", 4.5f);

        // A second, independent connection sees committed data only.
        using var raw = new SqliteConnection("Data Source=" + DbPath + ";Mode=ReadOnly;Pooling=False");
        raw.Open();
        using var mode = raw.CreateCommand();
        mode.CommandText = "PRAGMA journal_mode;";
        Assert.Equal("wal", mode.ExecuteScalar());
        using var read = raw.CreateCommand();
        read.CommandText = "SELECT kind, value FROM preferences WHERE name = 'Egg_Creation_Time';";
        using var reader = read.ExecuteReader();
        Assert.True(reader.Read());
        Assert.Equal((long)PreferenceKind.Float, reader.GetInt64(0));
        // 4.5 is exact in both float and double, so widening cannot upset the comparison.
        Assert.Equal(4.5, reader.GetDouble(1));
    }

    [Fact]
    public void Every_key_reported_set_before_a_hard_kill_is_there_after_reopen()
    {
        // Three rounds on the same file: each starts from a store recovered after a kill.
        for (var round = 0; round < 3; round++)
        {
            // A prefix for each round keeps keys left by an earlier round from standing in for
            // ones lost in this round.
            var prefix = "burst" + round + "_";
            // The returned keys are those the writer process reported before it was killed, so
            // each of them is a promise the store must keep.
            var printed = KillWriterProcess.RunAndKill(1500, "prefs", DbPath, prefix);

            using var store = Open();
            Assert.Null(store.DamagedFileMovedTo);
            Assert.True(printed.Count >= 1500);
            foreach (var key in printed)
            {
                // The number after the prefix gives the expected value: "burst0_12" gives 12, and
                // 12 * 7 + 3 is 87.
                var i = int.Parse(key[prefix.Length..]);
                Assert.Equal(i * 7 + 3, store.GetInt(key, -1));
            }
        }

        Assert.DoesNotContain(log.Entries, e => e.Level != LogLevel.Info);
        // A kill leaves an unfinished -wal behind, which must be recovered from and not be
        // mistaken for damage.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
    }

    [Fact]
    public void A_store_that_cannot_be_opened_for_another_reason_is_an_error_and_is_left_alone()
    {
        Directory.CreateDirectory(DbPath); // e.g. a folder where the file belongs
        var error = Assert.Throws<IOException>(() => Open());
        Assert.Contains(DbPath, error.Message);
        Assert.True(Directory.Exists(DbPath));
        // Looks for folders as well as files, since here the thing wrongly moved aside would be a
        // folder.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path, "*.damaged-*"));
    }

    [Fact]
    public void A_disposed_store_refuses_further_use()
    {
        var store = Open();
        store.Dispose();
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("Music", 1));
        Assert.Throws<ObjectDisposedException>(() => store.GetInt("Music"));
    }

    [Fact]
    public void A_batch_reads_back_at_once_and_reaches_the_disk_whole_when_its_outermost_scope_closes()
    {
        using var store = Open();
        // Set outside a batch, so it is committed at once and gives the "1" that the other
        // connection still sees inside the batch.
        store.SetInt("Total_Coins", 1);
        using (store.Batch())
        {
            store.SetInt("Total_Coins", 2);
            using (store.Batch())
            {
                store.SetString("Total_Income", "{\"value\":5.0,\"moneyPrefix\":0}");
                store.DeleteKey("Music");
            }

            // The inner close commits nothing: a kill now keeps neither value.
            Assert.Equal((2, "1", null), (store.GetInt("Total_Coins"), Committed("Total_Coins"), Committed("Total_Income")));
        }

        Assert.Equal(("2", "{\"value\":5.0,\"moneyPrefix\":0}"), (Committed("Total_Coins"), Committed("Total_Income")));
        // With the outermost scope closed, a single set commits by itself again.
        store.SetInt("Total_Coins", 3);
        Assert.Equal("3", Committed("Total_Coins"));
        var batch = store.Batch();
        batch.Dispose();
        // Closing a scope twice is an error rather than ignored, because a second close could
        // otherwise end a scope that someone else had opened.
        Assert.Throws<InvalidOperationException>(batch.Dispose);
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// Each case starts with a and b both at 9 and names what must be on disk afterwards, null for
    /// absent. In the third, "delete all" removes b's new 5 along with the old values, and only the
    /// later a = 3 remains. Keeping just the last set of each key and forgetting the deletes
    /// between them would give b = 5.
    /// </summary>
    [Theory]
    [InlineData("set a 1, delete a, set a 2", "2", "9")]
    [InlineData("set a 1, set a 2, delete a", null, "9")]
    [InlineData("set b 5, delete all, set a 3", "3", null)]
    [InlineData("delete all, set b 4, delete b, set a 1", "1", null)]
    public void A_batch_reaches_the_disk_as_its_sets_and_deletes_came_in_their_order(string steps, string? a, string? b)
    {
        using var store = Open();
        store.SetInt("a", 9);
        store.SetInt("b", 9);
        using (store.Batch())
        {
            foreach (var step in steps.Split(", "))
            {
                var words = step.Split(' ');
                if (words is ["delete", "all"]) store.DeleteAll();
                else if (words is ["delete", var key]) store.DeleteKey(key);
                else store.SetInt(words[1], int.Parse(words[2], System.Globalization.CultureInfo.InvariantCulture));
            }

            // The steps have run but the scope is open, so the disk must still show both starting
            // values.
            Assert.Equal(("9", "9"), (Committed("a"), Committed("b")));
        }

        Assert.Equal((a, b), (Committed("a"), Committed("b")));
        // Opens a second store while the first is still open, to check that loading from disk
        // agrees with the raw rows.
        using (var reopened = Open())
            Assert.Equal((a ?? "absent", b ?? "absent"), (Read(reopened, "a"), Read(reopened, "b")));
        Assert.Empty(log.Entries);

        static string Read(SqlitePreferences s, string key) => s.HasKey(key) ? s.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture) : "absent";
    }

    [Fact]
    public void A_batch_open_when_the_store_closes_is_kept()
    {
        using (var store = Open())
        {
            // The returned scope is dropped without being closed, so only the store's own Dispose
            // can commit the set below.
            store.Batch();
            store.SetInt("Total_Coins", 9);
        }

        using var reopened = Open();
        Assert.Equal(9, reopened.GetInt("Total_Coins"));
        Assert.Empty(log.Entries);
    }

    // What a second, independent connection sees: committed data only.
    string? Committed(string name)
    {
        // Pooling is off so that the connection is really closed on return and holds no file open
        // when the folder is deleted.
        using var raw = new SqliteConnection("Data Source=" + DbPath + ";Mode=ReadOnly;Pooling=False");
        raw.Open();
        using var read = raw.CreateCommand();
        read.CommandText = "SELECT value FROM preferences WHERE name = $name;";
        read.Parameters.AddWithValue("$name", name);
        // No row gives null. A value becomes invariant text whatever its column type, so the
        // integer 2 is compared as "2".
        return read.ExecuteScalar() is { } value ? Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) : null;
    }

    SqlitePreferences Open() => new(DbPath, log, clock);

    byte[] MakeDamagedFile(string damage)
    {
        if (damage == "garbage")
        {
            // A fixed pattern starting 11, 48, 85, which is not the SQLite header text. It is the
            // same on each call, so a test can rebuild it to compare.
            return Enumerable.Range(0, 5000).Select(i => (byte)(i * 37 + 11)).ToArray();
        }

        var source = folder.File("source-" + damage + ".db");
        // The source store is built once for each kind of damage and reused by later calls in the
        // same test.
        if (!File.Exists(source))
        {
            // The store is disposed at the end of this block, before the file is read, so that its
            // rows are in the main file and not only in the -wal.
            using var store = new SqlitePreferences(source, new MemoryLog(), clock);
            for (var i = 0; i < 2000; i++)
            {
                store.SetString("Bird_Purchase_Buy_Value" + i, "{\"value\":" + i + ".5,\"moneyPrefix\":3}");
            }
        }

        var whole = File.ReadAllBytes(source);
        // An SQLite header is 100 bytes, so 60 cut it short. Half the file keeps the header whole
        // but loses pages it counts on.
        return damage == "truncated-header" ? whole[..60] : whole[..(whole.Length / 2)];
    }
}
