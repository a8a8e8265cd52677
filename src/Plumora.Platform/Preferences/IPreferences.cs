namespace Plumora.Platform.Preferences;

/// <summary>
/// The key-value store everything the game remembers lives in: 32-bit int, 32-bit float and
/// string entries. Every set is on disk before it returns (inside a <see cref="Batch"/>, when the
/// batch closes). Reading an entry of another kind than
/// asked for gives the default (and a log line), never an exception.
/// </summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    bool HasKey(string key);

    /// <summary>The kind of the entry under the key, <see cref="PreferenceKind.None"/> when there is none.</summary>
    PreferenceKind KindOf(string key);

    /// <summary>A snapshot of every key, in no particular order.</summary>
    IReadOnlyCollection<string> Keys { get; }

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>
    /// Groups every set and delete until the result is disposed into one commit: each is read back at
    /// once, and all of them reach the disk together when the outermost batch closes, or none does.
    /// Batches nest. The result is shared: dispose it exactly once.
    /// </summary>
    IDisposable Batch() => NoBatch.Instance;

    private sealed class NoBatch : IDisposable
    {
        public static readonly NoBatch Instance = new();

        public void Dispose()
        {
        }
    }
}
