using Plumora.Platform.Logging;

namespace Plumora.Platform.Preferences;

/// <summary>
/// The entries held in memory, with typed reads. A read of the wrong kind returns the default and
/// is logged once per key and kind (a getter polled every frame must not flood the log) until the
/// key is written again. Not thread-safe; the owners lock.
/// </summary>
internal sealed class PreferenceMirror
{
    private readonly Dictionary<string, PreferenceValue> _entries = new(StringComparer.Ordinal);
    private readonly HashSet<(string Key, PreferenceKind Wanted)> _reported = new();
    private readonly ILog _log;

    public PreferenceMirror(ILog log) => _log = log;

    public int Count => _entries.Count;

    public IReadOnlyCollection<string> Keys => _entries.Keys.ToArray();

    public int GetInt(string key, int defaultValue)
    {
        if (_entries.TryGetValue(key, out var entry))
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
        if (_entries.TryGetValue(key, out var entry))
        {
            if (entry.Kind == PreferenceKind.Float)
            {
                return entry.Float;
            }

            ReportWrongKind(key, entry, PreferenceKind.Float, defaultValue);
        }

        return defaultValue;
    }

    public string GetString(string key, string defaultValue)
    {
        if (_entries.TryGetValue(key, out var entry))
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
        _entries.TryGetValue(key, out var entry) ? entry.Kind : PreferenceKind.None;

    public bool Contains(string key) => _entries.ContainsKey(key);

    public void Set(string key, PreferenceValue value)
    {
        _entries[key] = value;
        ForgetReports(key);
    }

    public void Remove(string key)
    {
        _entries.Remove(key);
        ForgetReports(key);
    }

    public void Clear()
    {
        _entries.Clear();
        _reported.Clear();
    }

    private void ForgetReports(string key)
    {
        if (_reported.Count == 0)
        {
            return;
        }

        _reported.Remove((key, PreferenceKind.Int));
        _reported.Remove((key, PreferenceKind.Float));
        _reported.Remove((key, PreferenceKind.String));
    }

    private void ReportWrongKind(string key, PreferenceValue entry, PreferenceKind wanted, object defaultValue)
    {
        if (_reported.Add((key, wanted)))
        {
            _log.Warning(
                $"Preference \"{key}\" holds a {entry.Kind} entry ({entry}) but was read as {wanted}; using the default {defaultValue}");
        }
    }
}
