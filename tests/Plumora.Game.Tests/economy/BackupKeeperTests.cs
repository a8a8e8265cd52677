/*
 * Plays the game headlessly through GameHarness and checks when Backup_Keeper takes backups, what
 * they hold, when it refuses one, and that a restored backup is what the next game shows. The
 * tests drive play by stepping frames or call Take_Backup directly, then look at the result
 * through a separate BackupStore over the same data folder, so they judge what is on disk and not
 * the keeper's own state. BackupStore lists the newest backup first, and the index checks rely on
 * that.
 */
using Plumora.Game.birds;
using Plumora.Game.economy;
using Plumora.Game.progression;
using Plumora.Platform.Logging;
using Plumora.Platform.Preferences;
using Plumora.Platform.Storage;
using Plumora.Platform.Time;
using Plumora.Testing;
using static Plumora.Game.Tests.board.Board;

namespace Plumora.Game.Tests.economy;

public class BackupKeeperTests
{
    // Big frames (the engine's longest) keep minutes of play quick to run.
    const float Frame = 0.1f;

    /// <summary>
    /// Builds a new store on each call, so the list comes from the folder as it is now. It has its
    /// own MemoryLog, which keeps its messages out of the game log that the tests search.
    /// </summary>
    static IReadOnlyList<BackupEntry> Backups(GameHarness h) => new BackupStore(new LocalFileStore(h.DataDir), h.Clock, new MemoryLog()).List();

    /// <summary>Reads a backed-up store through a copy, leaving the backup as it is.</summary>
    static T ReadStore<T>(BackupEntry backup, Func<SqlitePreferences, T> read)
    {
        var folder = GameHarness.NewTempFolder();
        try
        {
            var copy = Path.Combine(folder, SqlitePreferences.FileName);
            File.Copy(Path.Combine(backup.Path, SqlitePreferences.FileName), copy);
            using var store = new SqlitePreferences(copy, new MemoryLog(), GameHarness.NewClock(GameHarness.StartTime));
            return read(store);
        }
        finally
        {
            // The store is declared with using inside the try, so it is closed before this delete
            // runs, also when read throws.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Walks one session along the minute marks: 59 s gives no backup, 61 s gives one, and 180 s
    /// more brings three more, of which the oldest is dropped to keep three.
    /// </summary>
    [Fact]
    public void A_backup_comes_each_minute_of_play_only_the_three_newest_stay_and_closing_takes_one_after_everything_saved()
    {
        using var h = GameHarness.Start();
        h.StepSeconds(59, Frame);
        Assert.Empty(Backups(h));

        h.StepSeconds(2, Frame);
        var first = Assert.Single(Backups(h));
        Assert.Equal([SqlitePreferences.FileName, Save_Values.FileName], first.Files);
        Assert.InRange(first.Time, new DateTime(2026, 12, 23, 9, 0, 59), new DateTime(2026, 12, 23, 9, 1, 1));

        // Time away on the clock is not play: no backup for it.
        h.MoveClock(TimeSpan.FromHours(2));
        h.StepSeconds(1, Frame);
        Assert.Single(Backups(h));

        h.StepSeconds(180, Frame);
        Assert.Equal(3, Backups(h).Count);
        // Index 0 is the newest. After the quit this same backup must have moved to index 1, which
        // shows that closing added one backup and did not replace the last.
        var beforeQuit = Backups(h)[0];

        h.StepSeconds(5, Frame);
        h.Quit();
        var backups = Backups(h);
        Assert.Equal(3, backups.Count);
        var atQuit = backups[0];
        Assert.NotEqual(beforeQuit.Name, atQuit.Name);
        Assert.Equal(beforeQuit.Name, backups[1].Name);

        // The quit backup holds what the quit itself saved.
        Assert.Equal(h.ReadLines(Save_Values.FileName), File.ReadAllLines(Path.Combine(atQuit.Path, Save_Values.FileName)));
        // The quit writes its closing time and the accidental-close mark to the preferences.
        // Finding both in the backup proves it was taken after those writes and not before them.
        var (shutdown, accidental) = ReadStore(atQuit, s => (s.GetString(OfflineTimeManager.ShutdownKey), s.GetInt("accidental_game_close_egg_take_care")));
        Assert.Equal(h.Clock.LocalTicks().ToString(System.Globalization.CultureInfo.InvariantCulture), shutdown);
        Assert.Equal(1, accidental);
    }

    public static TheoryData<string, string> DamagedBoards => new()
    {
        { "garbage", "line 5 does not parse" },
        { "no-breed", "line 5 holds breed 0" },
        { "short", "it has 62 lines for 63 nests" },
    };

    [Theory]
    [MemberData(nameof(DamagedBoards))]
    public void A_board_file_that_would_not_load_is_not_backed_up_and_the_good_backups_stay(string damage, string why)
    {
        using var h = GameHarness.Start();
        h.StepSeconds(61, Frame);
        var good = Assert.Single(Backups(h));

        var lines = h.ReadLines(Save_Values.FileName).ToList();
        // A board has 63 lines, so index 62 is the last one and removing it leaves 62. The other
        // two cases keep the count and spoil only the fifth line, by cut-off JSON or by an
        // occupied nest with id 0.
        if (damage == "short") lines.RemoveAt(62);
        else lines[4] = damage == "garbage" ? "{\"Bird_Child\":tr" : "{\"Bird_Child\":true,\"id\":0,\"income\":{\"value\":1,\"moneyPrefix\":0},\"Egg\":false,\"Bird_Gift\":false}";
        File.WriteAllLines(h.FilePath(Save_Values.FileName), lines);
        // Backup names carry the time to the second, so a backup wrongly taken now would get a new
        // name and show up in the list below.
        h.MoveClock(TimeSpan.FromSeconds(30));

        Assert.Null(Backup_Keeper.instance!.Take_Backup());
        Assert.Equal([good.Name], Backups(h).Select(b => b.Name));
        Assert.Contains(h.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("No backup taken") && e.Message.Contains(why));
    }

    [Fact]
    public void A_game_started_after_a_restore_shows_the_restored_board_and_settings()
    {
        // Both games run on this one folder, which the test creates and so deletes itself at the
        // end.
        var folder = GameHarness.NewTempFolder();
        try
        {
            BackupEntry chosen;
            int nest, other;
            using (var h = GameHarness.Start(folder))
            {
                h.Step();
                FinishTutorial();
                h.Step();
                nest = Enumerable.Range(0, 9).First(i => Content(Nest(1, i)) == null);
                PutBird(9, 1, nest);
                K.Set_Music(0);
                // Writes the board with bird 9 before the backup, so that the chosen copy holds
                // both the bird and the music setting of 0.
                Save_Values.instance!.Saving_Data_Birds();
                chosen = Backup_Keeper.instance!.Take_Backup()!;

                h.StepSeconds(2, Frame);
                // The first nest is now taken, so this search finds a different one. Bird 4 and
                // music 1 come after the chosen backup and must be gone once it is restored.
                other = Enumerable.Range(0, 9).First(i => Content(Nest(1, i)) == null);
                PutBird(4, 1, other);
                K.Set_Music(1);
                h.Quit();
            }

            var files = new LocalFileStore(folder);
            // Restore gets the keeper's own check for each copy as a callback. The first game is
            // already disposed here, so it no longer holds or writes the files being replaced.
            var restore = new BackupStore(files, GameHarness.NewClock(GameHarness.StartTime), new MemoryLog())
                .Restore(chosen, (name, path) => Backup_Keeper.Problem_With_Copy(files, name, path));
            Assert.True(restore.Succeeded, restore.Error);

            using var again = GameHarness.Start(folder);
            again.Step();
            Assert.Equal(9, Save_Values.Find_Child(Nest(1, nest))?.GetComponent<Bird>()?.id);
            Assert.Null(Save_Values.Find_Child(Nest(1, other))?.GetComponent<Bird>());
            Assert.Equal(0, K.Get_Music());
            Assert.DoesNotContain(again.Log.Entries, e => e.Message.Contains("damaged"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
