/*
 * Checks what the game does when the disk refuses writes: the last good board and the backups stay
 * whole, the failure is logged once, and saving resumes when space returns. Start puts a
 * FailingFileStore between the game and the real files, and setting its Full flag makes writes
 * fail from then on. The tests compare three things: the board in play, the file on disk, and the
 * log.
 */
using System.Text.Json;
using Plumora.Game.economy;
using Plumora.Game.Tests.birds;
using Plumora.Platform.Logging;
using Plumora.Platform.Storage;
using Plumora.Testing;
using static Plumora.Game.Tests.board.Board;

namespace Plumora.Game.Tests.economy;

public class FullDiskTests
{
    /// <summary>
    /// Runs past the tutorial and clears the eggs, so the birds a test places are the ones on the
    /// board. The disk starts with room; each test sets Full itself after a good save exists.
    /// </summary>
    static (GameHarness H, Play P, FailingFileStore Disk) Start()
    {
        var h = GameHarness.Start(files: real => new FailingFileStore(real));
        FinishTutorial();
        Tutorial(t => { t.First_Time = false; t.show_egg_hand_animation = false; t.show_bird_hand_animation = false; });
        h.StepSeconds(0.2f);
        var p = new Play(h);
        p.ClearEggs();
        return (h, p, (FailingFileStore)h.Files);
    }

    /// <summary>The board as the game holds it, in save-file lines.</summary>
    static string[] BoardInPlay(GameHarness h)
    {
        // Uses the game's own conversion and serializer, so the result can be compared with the
        // file line by line as text.
        var save = Save_Values.instance!;
        return save.Nests.Select(n => h.Game.Context.Json.Serialize(save.Save_Data_About_Bird(Save_Values.Find_Child(n)))).ToArray();
    }

    /// <summary>
    /// Gives 0 for an empty nest and for an egg. The id alone would not do, since those lines carry
    /// an id as well.
    /// </summary>
    static int BreedInLine(string line)
    {
        var r = JsonDocument.Parse(line).RootElement;
        return r.GetProperty("Bird_Child").GetBoolean() && !r.GetProperty("Egg").GetBoolean() ? r.GetProperty("id").GetInt32() : 0;
    }

    static IEnumerable<LogEntry> SaveErrors(GameHarness h) =>
        h.Log.Entries.Where(e => e.Level == LogLevel.Error && e.Message.Contains("board could not be saved"));

    [Fact]
    public void A_full_disk_during_the_board_save_keeps_the_last_good_file_and_the_next_save_once_it_frees_up_writes_the_board_in_play()
    {
        var (h, p, disk) = Start();
        using var _ = h;
        var a = p.Place(1, 0, 2);
        p.Place(1, 1, 2);
        h.Step();
        var lastGood = h.ReadLines(Save_Values.FileName);
        Assert.Equal([2, 2], lastGood.Take(2).Select(BreedInLine));

        // The disk fills up before the birds are carried together, so the merge exists only in
        // memory and the file must keep showing two birds of breed 2.
        disk.Full = true;
        p.Carry(a, p.Nest(1, 1));
        h.StepSeconds(3f);

        // The merge stands in play, the file on disk is the last one written whole, nothing half-written lies about.
        Assert.Equal(3, p.BirdIn(1, 1)?.id);
        Assert.Equal(lastGood, h.ReadLines(Save_Values.FileName));
        Assert.Empty(Directory.GetFiles(h.DataDir, "*" + LocalFileStore.TempSuffix));
        // At least two refused writes beside a single logged error show that the game keeps trying
        // but reports the outage only once.
        Assert.True(disk.RefusedWrites >= 2, $"tried {disk.RefusedWrites} times");
        var error = Assert.Single(SaveErrors(h)); // once for the whole outage
        Assert.Contains(h.FilePath(Save_Values.FileName), error.Message);
        Assert.Contains(FailingFileStore.DiskFullMessage, error.Message);

        disk.Full = false;
        // Nothing on the board changes after the disk frees up, so the save that arrives here
        // comes from the game trying again, not from a new move.
        h.StepSeconds(1.1f);

        var saved = h.ReadLines(Save_Values.FileName);
        Assert.Equal(BoardInPlay(h), saved);
        Assert.Equal([0, 3], saved.Take(2).Select(BreedInLine));
        Assert.Contains(h.Log.Entries, e => e.Level == LogLevel.Info && e.Message.Contains("saved to") && e.Message.Contains("again"));

        // Skips the closing save, so the merged bird can come back only from the file written
        // above.
        h.RestartAfterCrash();
        h.StepSeconds(0.2f);
        Assert.Equal(3, p.BirdIn(1, 1)?.id);
        Assert.Null(p.BirdIn(1, 0));
    }

    [Fact]
    public void Leaving_and_backing_up_on_a_full_disk_are_refused_without_harm_to_the_saved_board_or_the_backups()
    {
        var (h, p, disk) = Start();
        using var _ = h;
        p.Place(1, 4, 7);
        h.Step();
        // Taken while there is still room, this is the one backup that must survive both failed
        // attempts.
        var good = Backup_Keeper.instance!.Take_Backup()!;
        var lastGood = h.ReadLines(Save_Values.FileName);

        disk.Full = true;
        // Bird 8 is placed after the disk is full and never reaches the file, which lets the end
        // of the test tell the last good board from the one in play.
        p.Place(1, 5, 8);
        h.GoToBackground();
        h.ComeBack();
        h.StepSeconds(61f, 0.1f); // the minute's backup comes round
        h.Quit();                 // saves and backs up once more

        Assert.Equal(lastGood, h.ReadLines(Save_Values.FileName));
        // Reads through a plain LocalFileStore, so the list does not depend on the failing disk.
        var backups = new BackupStore(new LocalFileStore(h.DataDir), h.Clock, new MemoryLog()).List();
        Assert.Equal([good.Name], backups.Select(b => b.Name));
        Assert.Equal(lastGood, File.ReadAllLines(Path.Combine(good.Path, Save_Values.FileName)));
        Assert.Single(SaveErrors(h));
        // One refusal comes from the backup due after a minute of play and one from the quit.
        Assert.True(h.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("No backup taken")) >= 2);

        // The next run, on a freed disk, starts from the last good board.
        disk.Full = false;
        // The game has already quit on the full disk. Quitting again now, with room on the disk,
        // could save the board with bird 8 and spoil the check.
        h.Restart(quitFirst: false);
        h.StepSeconds(0.2f);
        Assert.Equal(7, p.BirdIn(1, 4)?.id);
        Assert.Null(p.BirdIn(1, 5));
    }
}
