using Plumora.Game.scenes;
using Plumora.Platform.Json;
using Plumora.Platform.Preferences;
using Plumora.Platform.Storage;

namespace Plumora.Game.economy;

/// <summary>
/// Keeps the last few good copies of the board file and the store in backups/: one every minute
/// of play, counted in real time so a slowed game still backs up, and one as the game closes.
/// A copy that would not load is never kept, so a damaged file cannot push out the good ones.
/// The copying runs on the file writer, after the board saves handed over before it.
/// </summary>
[Plumora.Engine.Core.UpdateOrder(UpdateOrders.Backups)]
public sealed class Backup_Keeper : GameBehaviour
{
    [SceneStatic] public static Backup_Keeper? instance;

    /// <summary>Seconds of real time between backups.</summary>
    public float Backup_Interval = 60f;
    public Save_Values? save;

    // Board checks stay quiet: one warning for a refused backup says it all.
    [RunStatic] static readonly JsonCodec quietJson = new();

    float since_Backup;

    /// <summary>Nests on the game's board, as its save file has lines.</summary>
    public static int Board_Nests => SceneFigures.Total_Tree_floor * TreeLayout.NestsPerFloor;

    public IBackups Store => Ctx.Backups;

    protected override void Awake() => instance = this;

    protected override void Update()
    {
        since_Backup += Time.unscaledDeltaTime;
        if (since_Backup >= Backup_Interval) Queue_Backup();
    }

    // Its update order puts this after every other component has saved for the quit; the quit
    // then waits for the writer.
    protected override void OnApplicationQuit() => Queue_Backup();

    /// <summary>Hands a backup of the board and the store to the file writer and goes on; the writer logs a backup it could not keep.</summary>
    public void Queue_Backup()
    {
        since_Backup = 0;
        var files = Backup_Files();
        if (files.Count == 0) return;
        var store = Store;
        Ctx.Writer.Post("back up to " + store.Path, () => store.Take(files));
    }

    /// <summary>Backs up the board and, when the store can copy itself, the store, and waits for it; null when no backup was kept (logged).</summary>
    public BackupEntry? Take_Backup()
    {
        since_Backup = 0;
        var files = Backup_Files();
        if (files.Count == 0) return null;
        BackupEntry? taken = null;
        var store = Store;
        Ctx.Writer.Post("back up to " + store.Path, () => taken = store.Take(files));
        if (!Ctx.Writer.WaitUntilIdle(TimeSpan.FromSeconds(30)))
            Ctx.Log.Error($"A backup to {store.Path} was not done after 30 s; it is left to the file writer.");
        return taken;
    }

    List<BackupFile> Backup_Files()
    {
        var board = save ?? Save_Values.instance;
        var files = new List<BackupFile>(2);
        if (board != null)
        {
            int nests = board.Nests.Length;
            files.Add(BackupFile.Copied(Ctx.Files, Save_Values.FileName, path => Save_Values.Board_File_Problem(quietJson, Ctx.Files, path, nests)));
        }
        if (Ctx.Prefs is IPreferencesBackup prefs) files.Add(BackupFile.Preferences(prefs));
        return files;
    }

    /// <summary>Why a backed-up file (read through <paramref name="files"/>) would not load, by its name; null when it loads or is not one the game checks.</summary>
    public static string? Problem_With_Copy(IFileStore files, string name, string path) => name switch
    {
        Save_Values.FileName => Save_Values.Board_File_Problem(quietJson, files, path, Board_Nests),
        SqlitePreferences.FileName => SqlitePreferences.ProblemWithCopy(path),
        _ => null,
    };
}
