/*
 * Plays a running game through wipes that start it over, and checks what is lost, what carries on
 * and what the backup holds. A test changes some values, keeps the current Keys object, triggers a
 * wipe by a button, a dialog or a direct call, and then hands that old object to UntilNewStart to
 * wait for the next game scene. After that Keys.instance has to be read again, because the object
 * held from before belongs to the wiped game. The backups are opened from disk through copies, so
 * they show the state just before the wipe.
 */
using Plumora.Engine.Core;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.play;
using Plumora.Game.scenes;
using Plumora.Game.ui;
using Plumora.Platform.Logging;
using Plumora.Platform.Preferences;
using Plumora.Platform.Storage;
using Plumora.Testing;

namespace Plumora.Game.Tests.economy;

public class ResetAndRestoreTests
{
    /// <summary>
    /// Lists the backups from the game's data folder through a separate store object on the game's
    /// clock. Its own MemoryLog keeps its entries out of h.Log, which tests search.
    /// </summary>
    static IReadOnlyList<BackupEntry> Backups(GameHarness h) => new BackupStore(new LocalFileStore(h.DataDir), h.Clock, new MemoryLog()).List();

    /// <summary>
    /// Reads one number from a backup's preference store. It opens a copy in a temporary folder, so
    /// that opening the database leaves the backup's own file alone. A key the backup lacks gives
    /// -1, which no expected value here equals.
    /// </summary>
    static int StoredInt(BackupEntry backup, string key)
    {
        var folder = GameHarness.NewTempFolder();
        try
        {
            var copy = Path.Combine(folder, SqlitePreferences.FileName);
            File.Copy(Path.Combine(backup.Path, SqlitePreferences.FileName), copy);
            // Being declared inside the try, the store is disposed before the finally block
            // deletes the folder that holds its file.
            using var store = new SqlitePreferences(copy, new MemoryLog(), GameHarness.NewClock(GameHarness.StartTime));
            return store.GetInt(key, -1);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>Steps until a new game scene has started after a wipe.</summary>
    static void UntilNewStart(GameHarness h, Keys before) => h.UntilNewGameScene("the game starts again", before);

    /// <summary>
    /// Makes one bird of breed + 1 by carrying one of two equal birds onto the other, so breed 29
    /// gives 30. It fills nest and nest + 1 on floor 1 and leaves the result in the second, which
    /// is why callers space their merges three nests apart.
    /// </summary>
    static void Merge(GameHarness h, int breed, int nest)
    {
        var a = h.PutBird(1, nest, breed);
        h.PutBird(1, nest + 1, breed);
        h.Carry(a, h.Nest(1, nest + 1));
        h.StepSeconds(0.5f);
    }

    [Fact]
    public void The_restore_offer_opens_by_itself_once_a_run_though_later_merges_of_the_last_breed_keep_it_available()
    {
        using var h = GameHarness.StartPastTutorial();
        h.ClearEggs();
        // Breed 30 counts as already reached, so the merges below are repeats and not discoveries.
        Keys.instance!.Set_Current_Hightest_Creature(30);
        var restore = Restore_Game.instance!;

        Merge(h, 29, 0);
        h.Until("the restore is offered", () => restore.Offer_Dialog!.Is_Open, 2);
        // The dialog is closed by hand, so if it is open at the end of the test, a later merge
        // must have opened it again.
        restore.Offer_Dialog!.Hide();
        h.Step();
        // A lower merge takes the offer's button away, the next last-breed merge brings it back, quietly.
        Merge(h, 3, 3);
        // The two birds of breed 3 became a 4, and that alone turned the offer off.
        Assert.False(restore.on);
        Merge(h, 29, 6);
        h.StepSeconds(1);
        Assert.True(restore.on);
        Assert.True(restore.Btn1!.activeSelf);
        Assert.False(restore.Offer_Dialog.Is_Open);
    }

    [Fact]
    public void A_fresh_game_earns_at_1_and_the_restore_offered_at_the_last_breed_starts_over_at_3()
    {
        using var h = GameHarness.StartPastTutorial();
        var keeper = Reset_Game_With_Earning.Of(h.World)!;
        Assert.Equal(1, h.Prefs.GetInt("Reset_Earning"));
        Assert.Equal(1, keeper.Earning_Factor);
        // The same call is made after the restore and gives 30, which is this 10 times the new
        // factor 3.
        Assert.Equal(10, Birds_Breed.instance!.Bird_Formula_Income(new Money(1), 2).value);

        h.ClearEggs();
        var keys = Keys.instance!;
        // No new-bird dialog in the way: both breeds were made before.
        keys.Set_Current_Hightest_Creature(30);
        // Level, egg price and coins are moved off their starting values, so the 1, 2000 and 0
        // found after the restore can only come from the wipe.
        keys.Set_Level(new Money(7));
        keys.Set_Egg_Genetration_Buy_Value(new Money(9000));
        Save_Values.instance!.Set_Total_Money(new Money(123456));

        // Two birds of 28 make a 29, one short of the last breed: the second button shows and the
        // first stays hidden.
        Merge(h, 28, 0);
        var restore = Restore_Game.instance!;
        Assert.False(restore.on);
        Assert.False(restore.Btn1!.activeSelf);
        Assert.True(restore.Btn2!.activeSelf);
        Assert.False(restore.Offer_Dialog!.Is_Open);

        // Now a 30 is made, in nests 3 and 4 because the 29 still sits in nest 1. The buttons
        // change places and the dialog opens without a tap.
        Merge(h, 29, 3);
        h.Until("the restore is offered", () => restore.Offer_Dialog.Is_Open, 2);
        Assert.True(restore.on);
        Assert.True(restore.Btn1.activeSelf);
        Assert.False(restore.Btn2.activeSelf);
        Assert.Equal(1, keys.Get_Restore_Name());
        Assert.Contains("×3", restore.Offer_Text!.text);
        var before = Backups(h).Count;

        h.Tap("restore", new UiPoint("Restore_Button"));
        UntilNewStart(h, keys);

        Assert.Equal(3, h.Prefs.GetInt("Reset_Earning"));
        Assert.Equal(3, h.Prefs.GetInt("Restore_Earning"));
        Assert.Equal(3, keeper.Earning_Factor);
        // The keeper of the factor is the same object after the restart, unlike Keys, so it can
        // carry the 3 into the new game.
        Assert.Same(keeper, Reset_Game_With_Earning.Of(h.World));
        var fresh = Keys.instance!;
        Assert.Equal(0, Save_Values.instance!.Get_Total_Money().Purge());
        Assert.Equal(1, fresh.Get_Level().value);
        Assert.Equal(1, fresh.Get_Current_Hightest_Creature());
        Assert.Equal(2000, fresh.Get_Egg_Genetration_Buy_Value().Purge());
        Assert.Equal(0, fresh.Get_Restore_Name());
        Assert.False(fresh.Get_Tutorial_Properties().Finished);
        Assert.Empty(h.Board.Birds());
        var emptyLine = h.Game.Context.Json.Serialize(Bird_Properties.EmptyNest());
        // Nothing of the old tree is left; the new game may already have laid its first egg.
        Assert.All(h.ReadLines(Save_Values.FileName), line => Assert.True(line == emptyLine || line.Contains("\"Egg\":true"), line));
        // Every bird of the new tree earns three times as much.
        Assert.Equal(3, Birds_Breed.instance!.Bird_Formula_Income(new Money(1), 0).value);
        Assert.Equal(30, Birds_Breed.instance!.Bird_Formula_Income(new Money(1), 2).value);

        // The game as it was is in the backup taken just before.
        var backups = Backups(h);
        // Once the list holds BackupStore.Kept entries the count can't show a new one, so a full
        // list is accepted too.
        Assert.True(backups.Count > before || backups.Count == BackupStore.Kept);
        // The backup still says 2 where the live store says 3: it was taken before the counter
        // went up. Index 0 must be the newest backup for this to hold.
        Assert.Equal(2, StoredInt(backups[0], "Restore_Earning"));
        Assert.Equal(30, StoredInt(backups[0], "Current_Hightest_Creature"));
    }

    [Fact]
    public void A_reset_with_a_factor_leaves_only_that_factor_for_the_next_start_a_second_later()
    {
        using var h = GameHarness.StartPastTutorial();
        var keys = Keys.instance!;
        keys.Set_Level(new Money(4));
        Dictionary<string, string>? seenByNextStart = null;
        // The preferences are copied at the moment the fresh-start scene unloads, before the game
        // scene can fill in its own defaults. Looking after the new start would find many more
        // keys than the factor.
        h.World.Scenes.sceneUnloading += s =>
        {
            if (s.name == GameScenes.FreshStartSceneName)
                seenByNextStart = h.Prefs.Keys.ToDictionary(k => k, k => h.Prefs.GetInt(k).ToString());
        };

        Assert.True(Reset_Game_With_Earning.Of(h.World)!.Reset_Game(5));
        h.StepSeconds(0.5f);
        Assert.Equal(GameScenes.FreshStartSceneName, h.World.Scenes.ActiveScene.name);
        // Half a second in, the store is quite empty and even the factor is missing. It has to be
        // written between this point and the unloading of the scene, where the handler above finds
        // it.
        Assert.Empty(h.Prefs.Keys);
        Assert.False(h.FileExists(Save_Values.FileName));

        UntilNewStart(h, keys);
        Assert.Equal(new Dictionary<string, string> { ["Reset_Earning"] = "5" }, seenByNextStart);
        Assert.Equal(5, Reset_Game_With_Earning.Of(h.World)!.Earning_Factor);
        Assert.Equal(1, Keys.instance!.Get_Level().value);
        Assert.Equal(4, StoredMoneyLevel(Backups(h)[0]));
    }

    /// <summary>
    /// Works like StoredInt, but the level is stored as JSON text of a Money. Only its value is
    /// read and the prefix is ignored, so this suits levels too small to need one.
    /// </summary>
    static double StoredMoneyLevel(BackupEntry backup)
    {
        var folder = GameHarness.NewTempFolder();
        try
        {
            var copy = Path.Combine(folder, SqlitePreferences.FileName);
            File.Copy(Path.Combine(backup.Path, SqlitePreferences.FileName), copy);
            using var store = new SqlitePreferences(copy, new MemoryLog(), GameHarness.NewClock(GameHarness.StartTime));
            return System.Text.Json.JsonDocument.Parse(store.GetString("Level")).RootElement.GetProperty("value").GetDouble();
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void Reset_progress_asks_first_keeps_the_factor_and_a_later_restore_still_goes_up()
    {
        using var h = GameHarness.StartPastTutorial(g =>
        {
            // A factor of 4 differs from the 1 of a fresh game, so the check after the reset can
            // tell a kept factor from a default one.
            g.Prefs.SetInt("Reset_Earning", 4);
            g.Prefs.SetInt("Restore_Earning", 4);
        });
        var keys = Keys.instance!;
        var reset = Reset_Progress.instance!;
        reset.Ask();
        Assert.True(reset.Confirm_Dialog!.Is_Open);
        h.Tap("cancel", new UiPoint("Reset_Confirm_No"));
        h.StepSeconds(2);
        // A wipe would have put a new Keys object in place within these two seconds.
        Assert.Same(keys, Keys.instance);

        reset.Ask();
        h.Tap("reset", new UiPoint("Reset_Confirm_Yes"));
        UntilNewStart(h, keys);
        Assert.Equal(4, h.Prefs.GetInt("Reset_Earning"));

        // The counter starts over at the wipe; the next restore still raises the factor.
        keys = Keys.instance!;
        // This goes straight to the restore, without its dialog. The factor rises from the kept 4
        // to 5, while in a game begun at 1 the first restore gives 3.
        Save_Values.instance!.Reset_Game();
        UntilNewStart(h, keys);
        Assert.Equal(5, h.Prefs.GetInt("Reset_Earning"));
    }

    [Fact]
    public void No_wipe_without_a_backup_first()
    {
        using var h = GameHarness.StartPastTutorial();
        h.ClearEggs();
        var keys = Keys.instance!;
        keys.Set_Level(new Money(6));
        // A backups folder the game cannot write into: no backup can be taken.
        File.WriteAllText(Path.Combine(h.DataDir, BackupStore.FolderName), "not a folder");

        // Confirm is called directly, as if the question had been answered with yes. The refusal
        // must show in four ways: the same Keys object, the level still at 6, an open message and
        // a log entry.
        Reset_Progress.instance!.Confirm();
        h.StepSeconds(2);
        Assert.Same(keys, Keys.instance);
        Assert.Equal(6, keys.Get_Level().value);
        Assert.True(Game_Message.instance!.Message_Dialog!.Is_Open);
        Assert.Contains(h.Log.Entries, e => e.Message.Contains("nothing was wiped"));
    }
}
