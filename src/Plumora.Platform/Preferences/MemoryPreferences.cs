using Plumora.Platform.Logging;

namespace Plumora.Platform.Preferences;

/// <summary>A store that lives only in memory, for quick unit tests. Same reading rules as the SQLite store.</summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly object _gate = new();
    private readonly PreferenceMirror _mirror;

    public MemoryPreferences(ILog? log = null) => _mirror = new PreferenceMirror(log ?? new MemoryLog());

    public IReadOnlyCollection<string> Keys
    {
        get
        {
            lock (_gate)
            {
                return _mirror.Keys;
            }
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _mirror.GetInt(key, defaultValue);
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _mirror.GetFloat(key, defaultValue);
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _mirror.GetString(key, defaultValue);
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
        lock (_gate)
        {
            return _mirror.Contains(key);
        }
    }

    public PreferenceKind KindOf(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _mirror.KindOf(key);
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _mirror.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _mirror.Clear();
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _mirror.Set(key, value);
        }
    }
}
