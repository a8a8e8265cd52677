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
    private const int KeyCount = 64;

    private readonly string[] _keys = Enumerable.Range(0, KeyCount).Select(i => "Bird_Purchase" + i).ToArray();
    private readonly Dictionary<string, int> _dictionary = new(StringComparer.Ordinal);
    private string _folder = "";
    private SqlitePreferences? _store;
    private SqliteConnection? _raw;
    private SqliteCommand? _rawUpsert;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "plumora-bench-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(_folder);

        // A store the size of a real one: a few hundred keys of every kind.
        _store = new SqlitePreferences(Path.Combine(_folder, SqlitePreferences.FileName), new MemoryLog(), TimeProvider.System);
        for (var i = 0; i < 300; i++)
        {
            _store.SetString("Bird_Purchase_Buy_Value" + i, "{\"value\":" + i + ".5,\"moneyPrefix\":2}");
            _store.SetFloat("Float" + i, i * 0.5f);
        }

        foreach (var key in _keys)
        {
            _store.SetInt(key, 1);
            _dictionary[key] = 1;
        }

        _raw = new SqliteConnection("Data Source=" + Path.Combine(_folder, "raw.db") + ";Pooling=False");
        _raw.Open();
        using (var create = _raw.CreateCommand())
        {
            create.CommandText = """
                PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL;
                CREATE TABLE t (name TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value) WITHOUT ROWID;
                """;
            create.ExecuteNonQuery();
        }

        _rawUpsert = _raw.CreateCommand();
        _rawUpsert.CommandText = "INSERT INTO t (name, kind, value) VALUES ($n, 1, $v) ON CONFLICT (name) DO UPDATE SET value = excluded.value;";
        _rawUpsert.Parameters.Add("$n", SqliteType.Text);
        _rawUpsert.Parameters.Add("$v", SqliteType.Integer);
        _rawUpsert.Prepare();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store?.Dispose();
        _rawUpsert?.Dispose();
        _raw?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [BenchmarkCategory("Set"), Benchmark(Baseline = true)]
    public void RawSqliteUpsert()
    {
        var i = _next++;
        _rawUpsert!.Parameters[0].Value = _keys[i & (KeyCount - 1)];
        _rawUpsert.Parameters[1].Value = i;
        _rawUpsert.ExecuteNonQuery();
    }

    [BenchmarkCategory("Set"), Benchmark]
    public void SetInt()
    {
        var i = _next++;
        _store!.SetInt(_keys[i & (KeyCount - 1)], i);
    }

    [BenchmarkCategory("Get"), Benchmark(Baseline = true)]
    public int DictionaryLookup() => _dictionary[_keys[_next++ & (KeyCount - 1)]];

    [BenchmarkCategory("Get"), Benchmark]
    public int GetInt() => _store!.GetInt(_keys[_next++ & (KeyCount - 1)]);
}
