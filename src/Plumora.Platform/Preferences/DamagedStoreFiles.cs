using System.Globalization;
using Plumora.Platform.Storage;

namespace Plumora.Platform.Preferences;

/// <summary>
/// Moves a damaged store and its -wal/-shm companions aside as
/// <c>prefs.db.damaged-yyyyMMdd-HHmmss</c> (and <c>...-wal</c>, <c>...-shm</c>, so the set can
/// still be opened together for a rescue). Nothing is ever deleted.
/// </summary>
internal static class DamagedStoreFiles
{
    static readonly string[] Companions = ["-wal", "-shm"];

    /// <returns>The new path of the main file.</returns>
    public static string MoveAside(IFileStore files, string path, DateTime now)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = path + ".damaged-" + stamp;
        for (var n = 2; Taken(files, aside); n++)
        {
            aside = path + ".damaged-" + stamp + "-" + n;
        }

        if (files.FileExists(path))
        {
            files.Move(path, aside);
        }

        foreach (var suffix in Companions)
        {
            if (files.FileExists(path + suffix))
            {
                files.Move(path + suffix, aside + suffix);
            }
        }

        return aside;
    }

    static bool Taken(IFileStore files, string aside) =>
        files.FileExists(aside) || Companions.Any(suffix => files.FileExists(aside + suffix));
}
