namespace Plumora.Platform.Preferences;

/// <summary>The kind of a stored entry; the number is what the SQLite store writes in its kind column.</summary>
public enum PreferenceKind
{
    /// <summary>No entry under the key.</summary>
    None = 0,
    Int = 1,
    Float = 2,
    String = 3,
}
