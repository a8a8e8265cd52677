using Plumora.Game.economy;
using Plumora.Game.progression;
using Plumora.Platform.Logging;
using Plumora.Platform.Preferences;
using Plumora.Platform.Storage;

namespace Plumora.Desktop.Tests.Process;

/// <summary>A data folder as the program leaves it on disk: ready to be played, and what its quit left behind.</summary>
public static class GameFolder
{
    public const int BoardLines = 63;

    /// <summary>The game has started on the folder: its board file holds every nest.</summary>
    public static bool Started(string data)
    {
        try { return File.ReadAllLines(Path.Combine(data, Save_Values.FileName)).Length == BoardLines; }
        catch (IOException) { return false; }
    }

    /// <summary>
    /// The quit ran to its end: the board file is whole, and a backup holds that very board and the
    /// store with the shutdown time the quit wrote last (no backup of the minute before has it).
    /// </summary>
    public static void AssertQuitSavedAndBackedUp(string data)
    {
        var board = File.ReadAllText(Path.Combine(data, Save_Values.FileName));
        Assert.Equal(BoardLines, board.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        var shutdown = ShutdownTime(Path.Combine(data, SqlitePreferences.FileName));
        Assert.False(string.IsNullOrEmpty(shutdown), "The quit left no shutdown time in the store.");

        var backups = Directory.GetDirectories(Path.Combine(data, BackupStore.FolderName));
        Assert.Contains(backups, b =>
            File.Exists(Path.Combine(b, Save_Values.FileName)) && File.ReadAllText(Path.Combine(b, Save_Values.FileName)) == board
            && ShutdownTime(Path.Combine(b, SqlitePreferences.FileName)) == shutdown);
    }

    // Read from a copy: opening a store may touch its files.
    static string? ShutdownTime(string store)
    {
        if (!File.Exists(store)) return null;
        using var copy = new TempFolder();
        var path = Path.Combine(copy.Path, SqlitePreferences.FileName);
        File.Copy(store, path);
        foreach (var companion in new[] { "-wal", "-shm" })
            if (File.Exists(store + companion)) File.Copy(store + companion, path + companion);
        using var prefs = new SqlitePreferences(path, new MemoryLog(), TimeProvider.System);
        return prefs.GetString(OfflineTimeManager.ShutdownKey, "");
    }
}
