namespace Plumora.Platform.Preferences;

/// <summary>A preferences store that can copy itself while it is in use.</summary>
public interface IPreferencesBackup
{
    /// <summary>
    /// Writes a consistent copy of the store, as of its last completed change, to a single file at
    /// <paramref name="path"/> (replacing one that is there).
    /// </summary>
    /// <exception cref="IOException">The copy could not be written.</exception>
    void CopyTo(string path);
}
