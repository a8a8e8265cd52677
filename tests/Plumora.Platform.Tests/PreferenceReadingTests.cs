/*
 * Runs the same reading tests on SqlitePreferences and MemoryPreferences, so that both stores
 * treat absent keys and mismatched kinds alike. Stores names the two variants and Create builds
 * the one asked for.
 */
using Plumora.Platform.Logging;
using Plumora.Platform.Preferences;

namespace Plumora.Platform.Tests;

/// <summary>The reading rules both stores share.</summary>
public sealed class PreferenceReadingTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> Stores => new() { "sqlite", "memory" };

    [Theory]
    [MemberData(nameof(Stores))]
    public void Reading_an_entry_as_another_kind_gives_the_default_and_warns_once(string kind)
    {
        var log = new MemoryLog();
        var store = Create(kind, log);
        store.SetFloat("Egg_Creation_Time", 4.5f);
        store.SetString("Total_Income", "{\"value\":0,\"moneyPrefix\":0}");
        store.SetInt("Music", 1);

        // Repeats the reads the way a game loop would: 3 rounds of 4 mismatched reads make 12, yet
        // only 4 warnings may be logged. "Music" is misread as a float and as a string and gives
        // two of them, so the limit is per key and requested kind.
        for (var frame = 0; frame < 3; frame++)
        {
            Assert.Equal(-1, store.GetInt("Egg_Creation_Time", -1));
            Assert.Equal(-2, store.GetInt("Total_Income", -2));
            Assert.Equal(0.25f, store.GetFloat("Music", 0.25f));
            Assert.Equal("none", store.GetString("Music", "none"));
        }

        Assert.Equal(4, log.Entries.Count(e => e.Level == LogLevel.Warning));
        Assert.Contains(log.Entries, e => e.Message.Contains("\"Egg_Creation_Time\"") && e.Message.Contains("Float"));

        // Writing the key again re-arms the warning.
        store.SetFloat("Egg_Creation_Time", 3f);
        store.GetInt("Egg_Creation_Time");
        Assert.Equal(5, log.Entries.Count(e => e.Level == LogLevel.Warning));

        // The entries themselves are untouched.
        Assert.Equal(3f, store.GetFloat("Egg_Creation_Time"));
        // A mismatched read converts nothing in the store: the value is still there under its own
        // kind.
        Assert.Equal(1, store.GetInt("Music"));
        (store as IDisposable)?.Dispose();
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Absent_keys_give_the_callers_default_or_the_kinds_zero(string kind)
    {
        var store = Create(kind, new MemoryLog());
        // Without a default from the caller, each kind has its own: 0, 0f or the empty string.
        Assert.Equal(0, store.GetInt("Music"));
        Assert.Equal(5, store.GetInt("Bird_Income_Rate0", 5));
        Assert.Equal(0f, store.GetFloat("Timer_Spin_Wheel"));
        Assert.Equal("", store.GetString("LastShutdownTime"));
        Assert.False(store.HasKey("Entry"));
        Assert.Equal(PreferenceKind.None, store.KindOf("Entry"));
        (store as IDisposable)?.Dispose();
    }

    /// <summary>
    /// Only the SQLite variant uses the folder. Tests dispose the store through a cast to
    /// IDisposable, which closes the database before the folder is removed.
    /// </summary>
    IPreferences Create(string kind, ILog log) => kind == "sqlite"
        ? new SqlitePreferences(folder.File("prefs.db"), log, TimeProvider.System)
        : new MemoryPreferences(log);
}
