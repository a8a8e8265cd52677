using System.Globalization;

namespace Plumora.Platform.Preferences;

/// <summary>
/// Moves a damaged store and its -wal/-shm companions aside as
/// <c>prefs.db.damaged-yyyyMMdd-HHmmss</c> (and <c>...-wal</c>, <c>...-shm</c>, so the set can
/// still be opened together for a rescue). Nothing is ever deleted.
/// </summary>
internal static class DamagedStoreFiles
{
    private static readonly string[] Companions = ["-wal", "-shm"];

    /// <returns>The new path of the main file.</returns>
    public static string MoveAside(string path, DateTime now)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = path + ".damaged-" + stamp;
        for (var n = 2; Taken(aside); n++)
        {
            aside = path + ".damaged-" + stamp + "-" + n;
        }

        if (File.Exists(path))
        {
            File.Move(path, aside);
        }

        foreach (var suffix in Companions)
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, aside + suffix);
            }
        }

        return aside;
    }

    private static bool Taken(string aside) => File.Exists(aside) || Companions.Any(suffix => File.Exists(aside + suffix));
}
