using Plumora.Game.economy;
using Plumora.Platform.Analytics;
using Plumora.Platform.Logging;
using Plumora.Platform.Preferences;
using Plumora.Platform.Storage;

namespace Plumora.Desktop.Window;

/// <summary>
/// Looks at the data folder before the game opens anything in it, so that a folder the game cannot
/// use ends the program with one sentence for the player (what is wrong and where) instead of a
/// crash or a stream of errors during play. Each check returns that sentence, or null when all is well.
/// </summary>
public static class DataFolderCheck
{
    const string Advice = "choose another folder with --data-dir";

    // The files the game rewrites or appends to in place, and the folders it creates files in.
    static readonly string[] Files =
    [
        DataFolderLock.FileName,
        SqlitePreferences.FileName, SqlitePreferences.FileName + "-wal", SqlitePreferences.FileName + "-shm",
        Save_Values.FileName, AnalyticsJournal.FileName, ConsoleFileLog.RelativePath,
    ];
    static readonly string[] Folders = ["logs", BackupStore.FolderName];

    /// <summary>The path (or a folder above it) is a file: the folder can never be made there.</summary>
    public static string? PathProblem(string path)
    {
        if (File.Exists(path)) return $"Plumora cannot use {path} as its data folder: it is a file, not a folder; {Advice}.";
        for (var parent = Path.GetDirectoryName(path); !string.IsNullOrEmpty(parent); parent = Path.GetDirectoryName(parent))
        {
            if (Directory.Exists(parent)) return null;
            if (File.Exists(parent)) return $"Plumora cannot use {path} as its data folder: {parent} is a file, not a folder; {Advice}.";
        }
        return null;
    }

    /// <summary>Why the folder could not be created.</summary>
    public static string CreateProblem(string path, Exception e) =>
        $"Plumora cannot create its data folder {path}: {(e is UnauthorizedAccessException ? "permission denied" : e.Message.TrimEnd('.'))}; {Advice}.";

    /// <summary>Another game holds the folder's lock.</summary>
    public static string AlreadyRunning(string path, bool restoring) => restoring
        ? $"Plumora is already running on the data folder {path}; close that game before restoring a backup."
        : $"Plumora is already running on the data folder {path}; close that game first, only one game can use a folder at a time.";

    /// <summary>
    /// What keeps the game from writing its files: a folder it cannot create files in, a folder
    /// where one of its files belongs (or the other way round), files that are read-only.
    /// </summary>
    public static string? AccessProblem(DataFolder folder)
    {
        if (WriteProblem(folder.Path) is { } inFolder)
            return $"Plumora cannot write in its data folder {folder.Path}: {inFolder}; make it writable or {Advice}.";

        foreach (var name in Files)
        {
            var path = folder.File(name);
            if (Directory.Exists(path)) return $"Plumora cannot use {path}: it is a folder where the game keeps a file; move it away or {Advice}.";
        }
        foreach (var name in Folders)
        {
            var path = folder.File(name);
            if (File.Exists(path)) return $"Plumora cannot use {path}: it is a file where the game keeps a folder; move it away or {Advice}.";
        }

        foreach (var path in FoldersWritten(folder))
            if (WriteProblem(path) is { } why)
                return $"Plumora cannot write in the folder {path}: {why}; make it writable or {Advice}.";

        var readOnly = Files.Select(folder.File).Where(p => File.Exists(p) && !CanWrite(p)).ToList();
        return readOnly.Count switch
        {
            0 => null,
            1 => $"Plumora cannot write its file {readOnly[0]}: it is read-only; make it writable or {Advice}.",
            _ => $"Plumora cannot write its files {string.Join(", ", readOnly.Select(Path.GetFileName))} in {folder.Path}: they are read-only; make them writable or {Advice}.",
        };
    }

    // The logs and backups folders, and each backup (rotation deletes its files).
    static IEnumerable<string> FoldersWritten(DataFolder folder)
    {
        foreach (var name in Folders)
        {
            var path = folder.File(name);
            if (!Directory.Exists(path)) continue;
            yield return path;
            if (name != BackupStore.FolderName) continue;
            string[] backups;
            try { backups = Directory.GetDirectories(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { backups = []; }
            foreach (var backup in backups) yield return backup;
        }
    }

    // Creates and removes an empty file, as the atomic saves and the store's journal will.
    static string? WriteProblem(string folder)
    {
        var probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Reason(e);
        }
    }

    static bool CanWrite(string path)
    {
        try
        {
            File.OpenHandle(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite).Dispose();
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        catch (IOException)
        {
            // Held by someone else, or gone meanwhile: not a permission the player must change.
            return true;
        }
    }

    static string Reason(Exception e) => e is UnauthorizedAccessException ? "it is read-only" : e.Message.TrimEnd('.');
}
