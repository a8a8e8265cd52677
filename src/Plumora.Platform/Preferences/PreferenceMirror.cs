/*
 * Keeps one dictionary of entries tagged with their kind and one set of the mismatches already
 * logged. A getter returns the stored value only if its kind is exactly the one asked for;
 * otherwise the caller's default comes back. Set, Remove and Clear update both collections, so a
 * later mismatch is logged afresh. Because a getter can add to the set, owners must lock reads as
 * well as writes.
 */
using Plumora.Platform.Logging;

namespace Plumora.Platform.Preferences;

/// <summary>
/// The entries held in memory, with typed reads. A read of the wrong kind returns the default and
/// is logged once per key and kind (a getter polled every frame must not flood the log) until the
/// key is written again. Not thread-safe; the owners lock.
/// </summary>
internal sealed class PreferenceMirror
{
    /// <summary>
    /// Ordinal comparison makes keys case-sensitive and independent of culture: "Volume" and
    /// "volume" are two entries.
    /// </summary>
    readonly Dictionary<string, PreferenceValue> entries = new(StringComparer.Ordinal);
    readonly HashSet<(string Key, PreferenceKind Wanted)> reported = new();
    readonly ILog log;

    public PreferenceMirror(ILog log) => this.log = log;

    public int Count => entries.Count;

    public IReadOnlyCollection<string> Keys => entries.Keys.ToArray();

    public int GetInt(string key, int defaultValue)
    {
        if (entries.TryGetValue(key, out var entry))
        {
            if (entry.Kind == PreferenceKind.Int)
            {
                return entry.Int;
            }

            ReportWrongKind(key, entry, PreferenceKind.Int, defaultValue);
        }

        return defaultValue;
    }

    public float GetFloat(string key, float defaultValue)
    {
        if (entries.TryGetValue(key, out var entry))
        {
            if (entry.Kind == PreferenceKind.Float)
            {
                return entry.Float;
            }

            // Kinds are not converted: an Int entry of 5 read here with a default of 1 gives 1.
            ReportWrongKind(key, entry, PreferenceKind.Float, defaultValue);
        }

        return defaultValue;
    }

    public string GetString(string key, string defaultValue)
    {
        if (entries.TryGetValue(key, out var entry))
        {
            if (entry.Kind == PreferenceKind.String)
            {
                return entry.String!;
            }

            ReportWrongKind(key, entry, PreferenceKind.String, defaultValue);
        }

        return defaultValue;
    }

    public PreferenceKind KindOf(string key) =>
        entries.TryGetValue(key, out var entry) ? entry.Kind : PreferenceKind.None;

    public bool Contains(string key) => entries.ContainsKey(key);

    public void Set(string key, PreferenceValue value)
    {
        entries[key] = value;
        ForgetReports(key);
    }

    public void Remove(string key)
    {
        entries.Remove(key);
        ForgetReports(key);
    }

    public void Clear()
    {
        entries.Clear();
        reported.Clear();
    }

    void ForgetReports(string key)
    {
        // With no mismatch on record, a write skips the three hash lookups below.
        if (reported.Count == 0)
        {
            return;
        }

        reported.Remove((key, PreferenceKind.Int));
        reported.Remove((key, PreferenceKind.Float));
        reported.Remove((key, PreferenceKind.String));
    }

    void ReportWrongKind(string key, PreferenceValue entry, PreferenceKind wanted, object defaultValue)
    {
        // Add returns false for a pair already present, so it both tests and marks. Reading a
        // String entry as Int and then as Float logs two warnings; repeating either read logs
        // none.
        if (reported.Add((key, wanted)))
        {
            log.Warning(
                $"Preference \"{key}\" holds a {entry.Kind} entry ({entry}) but was read as {wanted}; using the default {defaultValue}");
        }
    }
}
