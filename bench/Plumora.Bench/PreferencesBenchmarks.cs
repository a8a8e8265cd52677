using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Microsoft.Data.Sqlite;
using Plumora.Platform.Logging;
using Plumora.Platform.Preferences;

namespace Plumora.Bench;

/// <summary>
/// The preferences store on a real file in a temp folder (WAL, one commit per set). Targets: a
/// set at most 50 µs (median), a get at most 1 µs. Each group has a baseline measured in the same
/// run: a bare prepared SQLite upsert for sets, a dictionary lookup for gets.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class PreferencesBenchmarks
{
    const int KeyCount = 64;

    readonly string[] keys = Enumerable.Range(0, KeyCount).Select(i => "Bird_Purchase" + i).ToArray();
    readonly Dictionary<string, int> dictionary = new(StringComparer.Ordinal);
    string folder = "";
    SqlitePreferences? store;
    SqliteConnection? raw;
    SqliteCommand? rawUpsert;
    int next;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "plumora-bench-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(folder);

        // A store the size of a real one: a few hundred keys of every kind.
        store = new SqlitePreferences(Path.Combine(folder, SqlitePreferences.FileName), new MemoryLog(), TimeProvider.System);
        for (var i = 0; i < 300; i++)
        {
            store.SetString("Bird_Purchase_Buy_Value" + i, "{\"value\":" + i + ".5,\"moneyPrefix\":2}");
            store.SetFloat("Float" + i, i * 0.5f);
        }

        foreach (var key in keys)
        {
            store.SetInt(key, 1);
            dictionary[key] = 1;
        }

        raw = new SqliteConnection("Data Source=" + Path.Combine(folder, "raw.db") + ";Pooling=False");
        raw.Open();
        using (var create = raw.CreateCommand())
        {
            create.CommandText = """
                PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL;
                CREATE TABLE t (name TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value) WITHOUT ROWID;
                """;
            create.ExecuteNonQuery();
        }

        rawUpsert = raw.CreateCommand();
        rawUpsert.CommandText = "INSERT INTO t (name, kind, value) VALUES ($n, 1, $v) ON CONFLICT (name) DO UPDATE SET value = excluded.value;";
        rawUpsert.Parameters.Add("$n", SqliteType.Text);
        rawUpsert.Parameters.Add("$v", SqliteType.Integer);
        rawUpsert.Prepare();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store?.Dispose();
        rawUpsert?.Dispose();
        raw?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [BenchmarkCategory("Set"), Benchmark(Baseline = true)]
    public void RawSqliteUpsert()
    {
        var i = next++;
        rawUpsert!.Parameters[0].Value = keys[i & (KeyCount - 1)];
        rawUpsert.Parameters[1].Value = i;
        rawUpsert.ExecuteNonQuery();
    }

    [BenchmarkCategory("Set"), Benchmark]
    public void SetInt()
    {
        var i = next++;
        store!.SetInt(keys[i & (KeyCount - 1)], i);
    }

    [BenchmarkCategory("Get"), Benchmark(Baseline = true)]
    public int DictionaryLookup() => dictionary[keys[next++ & (KeyCount - 1)]];

    [BenchmarkCategory("Get"), Benchmark]
    public int GetInt() => store!.GetInt(keys[next++ & (KeyCount - 1)]);
}
