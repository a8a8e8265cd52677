/*
 * Guards a PreferenceMirror, which holds the entries and applies the typed reading rules, with one
 * lock. Each operation makes a single mirror call under that lock, so it is atomic by itself, but
 * a sequence such as HasKey followed by GetInt is not. The three setters tag their value with its
 * kind and meet in Set.
 */
using Plumora.Platform.Logging;

namespace Plumora.Platform.Preferences;

/// <summary>A store that lives only in memory, for quick unit tests. Same reading rules as the SQLite store.</summary>
public sealed class MemoryPreferences : IPreferences
{
    readonly object gate = new();
    readonly PreferenceMirror mirror;

    /// <summary>
    /// The mirror needs a log to report to, so a private in-memory one stands in when the caller
    /// gives none.
    /// </summary>
    public MemoryPreferences(ILog? log = null) => mirror = new PreferenceMirror(log ?? new MemoryLog());

    public IReadOnlyCollection<string> Keys
    {
        get
        {
            lock (gate)
            {
                // The mirror copies its keys into an array here, under the lock, so callers can
                // enumerate the result while other threads write.
                return mirror.Keys;
            }
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return mirror.GetInt(key, defaultValue);
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return mirror.GetFloat(key, defaultValue);
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return mirror.GetString(key, defaultValue);
        }
    }

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value)
    {
        // A String entry must hold a non-null string, because GetString returns it as one without
        // a further check.
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return mirror.Contains(key);
        }
    }

    public PreferenceKind KindOf(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return mirror.KindOf(key);
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            mirror.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            mirror.Clear();
        }
    }

    /// <summary>
    /// Replaces whatever the key held, kind included: SetInt on a String entry leaves an Int entry.
    /// </summary>
    void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            mirror.Set(key, value);
        }
    }
}
