using System.Globalization;
using System.Text;
using Plumora.Game.ui;
using Plumora.Platform.Preferences;
using Plumora.Platform.Storage;
using Plumora.Platform.Time;

namespace Plumora.Game.economy;

/// <summary>
/// Moving a game to another computer. "Export save" writes the whole game, store and board, as
/// one checked text to <c>exports/</c> and onto the clipboard; "Import save" takes such a text
/// (from the clipboard, or a file named on the command line), checks all of it before touching
/// anything, keeps the current files aside and starts the imported game. A text that fails any
/// check changes nothing, and the player and the log are told why.
/// </summary>
public sealed class Save_Mover : GameBehaviour
{
    [SceneStatic] public static Save_Mover? instance;

    public const string Exports_Folder = "exports";
    public const string Export_Extension = ".plumorasave";
    /// <summary>Marks a file kept aside by an import: <c>prefs.db.before-import-20261223-090100</c>.</summary>
    public const string Before_Import_Mark = ".before-import-";

    /// <summary>The file the last export wrote, or null.</summary>
    public string? Last_Export_Path { get; private set; }

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        if (Ctx.Message_After_Load is { } told)
        {
            Ctx.Message_After_Load = null;
            Tell(told.Title, told.Text);
        }
        if (Ctx.Import_At_Start is not { } pending) return;
        Ctx.Import_At_Start = null;
        if (pending.Fault != null) Refuse(pending.Source, pending.Fault);
        else Import_Text(pending.Text, pending.Source);
    }

    // ---- export ----

    /// <summary>Writes the game to <c>exports/</c> and the clipboard; the text, or null when it could not be made (said on screen and in the log).</summary>
    public string? Export_Save()
    {
        var save = Save_Values.instance ?? throw new InvalidOperationException("The board save is missing from the scene.");
        save.Saving_Data_Birds();
        if (!Ctx.Writer.WaitUntilIdle(TimeSpan.FromSeconds(30)))
            return Export_Failed("the board was still being saved after 30 s");
        var board = Ctx.Files.ReadLinesWithin(save.Application_Path, Save_Values.Max_File_Bytes, out bool cut, Ctx.Log);
        if (board == null || cut) return Export_Failed("the board file could not be read");

        var prefs = Ctx.Prefs;
        var entries = new List<Store_Entry>();
        foreach (var key in prefs.Keys.Order(StringComparer.Ordinal))
        {
            var kind = prefs.KindOf(key);
            entries.Add(kind switch
            {
                PreferenceKind.Int => new Store_Entry(key, kind, prefs.GetInt(key), 0, null),
                PreferenceKind.Float => new Store_Entry(key, kind, 0, prefs.GetFloat(key), null),
                _ => new Store_Entry(key, PreferenceKind.String, 0, 0, prefs.GetString(key)),
            });
        }
        var text = Save_Transfer.Encode(new Save_Contents(entries, board));

        var name = "plumora-" + Ctx.Clock.LocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + Export_Extension;
        var path = Ctx.Files.PathOf(Exports_Folder + "/" + name);
        try
        {
            Ctx.Files.CreateFolder(Ctx.Files.PathOf(Exports_Folder));
            Ctx.Files.WriteAllBytes(path, Encoding.ASCII.GetBytes(text + "\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Ctx.Log.Error($"The game could not be exported to {path}.", e);
            return Export_Failed($"{Exports_Folder}/{name} could not be written ({e.Message})");
        }
        Last_Export_Path = path;
        bool copied = Copy_To_Clipboard(text);
        Ctx.Log.Info($"The game was exported to {path}{(copied ? " and copied to the clipboard" : "")}.");
        // The whole path: a player who never opened the data folder has to find the file.
        Tell("SAVE EXPORTED", copied
            ? $"Your game is on the clipboard and saved as\n{path}\nPaste it with Import save on the other computer."
            : $"The clipboard would not take your game; it is saved as\n{path}\nBring that file to the other computer.");
        return text;
    }

    bool Copy_To_Clipboard(string text)
    {
        try
        {
            Ctx.Clipboard.SetText(text);
            return true;
        }
        catch (Exception e)
        {
            // A clipboard the desktop refuses leaves the exported file, which is the save itself.
            Ctx.Log.Warning($"The exported game could not be put on the clipboard ({e.Message}).");
            return false;
        }
    }

    string? Export_Failed(string why)
    {
        Ctx.Log.Error($"The game was not exported: {why}.");
        Tell("NOT EXPORTED", $"Your game could not be exported: {why}.");
        return null;
    }

    // ---- import ----

    /// <summary>"Import save": the game on the clipboard.</summary>
    public bool Import_Save()
    {
        string? text;
        try
        {
            text = Ctx.Clipboard.GetText();
        }
        catch (Exception e)
        {
            Ctx.Log.Warning($"The clipboard could not be read ({e.Message}).");
            text = null;
        }
        return Import_Text(text, "the clipboard");
    }

    /// <summary>Checks <paramref name="text"/> whole and, only when every part of it holds, starts the game it carries; false (told why) otherwise.</summary>
    public bool Import_Text(string? text, string source)
    {
        var contents = Save_Transfer.Read(text, Ctx.Json, Backup_Keeper.Board_Nests, out var fault);
        if (contents == null) return Refuse(source, fault!);
        var keeper = Reset_Game_With_Earning.Of(World);
        if (keeper == null) return Refuse(source, "the game is not ready to take it");
        var aside = Keep_Aside();
        if (aside == null) return Refuse(source, "the current game could not be kept aside");
        var boardPath = Ctx.Files.PathOf(Save_Values.FileName);
        var files = Ctx.Files;
        var log = Ctx.Log;
        bool started = keeper.Start_Afresh("an import from " + source, 0, prefs =>
        {
            using (prefs.Batch())
                foreach (var e in contents.Store)
                    switch (e.Kind)
                    {
                        case PreferenceKind.Int: prefs.SetInt(e.Key, e.Int); break;
                        case PreferenceKind.Float: prefs.SetFloat(e.Key, e.Float); break;
                        default: prefs.SetString(e.Key, e.String!); break;
                    }
            try
            {
                files.WriteAllBytes(boardPath, Encoding.UTF8.GetBytes(string.Concat(contents.Board.Select(l => l + "\n"))));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Error($"The imported board could not be written to {boardPath}; the imported game starts with empty nests, and the old board is kept aside.", e);
            }
        });
        if (!started) return Refuse(source, "no backup of the current game could be made first");
        Ctx.Log.Info($"The saved game from {source} was imported; the files it replaced are kept as {string.Join(", ", aside)}.");
        Ctx.Message_After_Load = ("SAVE IMPORTED", "Welcome to your moved game! The game it replaced is kept beside it in the data folder.");
        return true;
    }

    // The current store and board, copied beside themselves as a backup restore moves them.
    List<string>? Keep_Aside()
    {
        var stamp = Ctx.Clock.LocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var kept = new List<string>();
        try
        {
            if (Ctx.Prefs is IPreferencesBackup store)
            {
                var copy = Ctx.Files.PathOf(SqlitePreferences.FileName + Before_Import_Mark + stamp);
                store.CopyTo(copy);
                Ctx.Files.FlushToDisk(copy);
                kept.Add(copy);
            }
            var board = Ctx.Files.PathOf(Save_Values.FileName);
            if (Ctx.Files.FileExists(board))
            {
                var copy = board + Before_Import_Mark + stamp;
                Ctx.Files.Copy(board, copy, overwrite: true);
                kept.Add(copy);
            }
            return kept;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Ctx.Log.Error("The current game could not be kept aside before an import.", e);
            return null;
        }
    }

    bool Refuse(string source, string fault)
    {
        Ctx.Log.Warning($"The saved game from {source} was not imported: {fault}. Nothing was changed.");
        Tell("NOT IMPORTED", $"The saved game from {source} was not imported: {fault}. Your game is as it was.");
        return false;
    }

    void Tell(string title, string text) => Game_Message.instance?.Show(title, text);
}
