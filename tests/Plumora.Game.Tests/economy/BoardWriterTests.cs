using System.Text.Json;
using Plumora.Game.economy;
using Plumora.Testing;

namespace Plumora.Game.Tests.economy;

/// <summary>The board save on the file writer, on a disk slow enough that saves pile up behind it.</summary>
public class BoardWriterTests
{
    static readonly TimeSpan SlowWrite = TimeSpan.FromMilliseconds(25);

    static (GameHarness H, SlowFileStore Disk) Start()
    {
        var h = GameHarness.Start(files: real => new SlowFileStore(real, SlowWrite));
        h.SkipTutorial();
        h.StepSeconds(0.2f);
        h.ClearEggs();
        h.Step();
        h.WriterKeepsUp = false; // the writer goes at the disk's pace from here on
        return (h, (SlowFileStore)h.Files);
    }

    /// <summary>The board as the game holds it, as the save file's text.</summary>
    static string BoardInPlay(GameHarness h)
    {
        var save = Save_Values.instance!;
        return string.Concat(save.Nests.Select(n => h.Game.Context.Json.Serialize(save.Save_Data_About_Bird(Save_Values.Find_Child(n))) + "\n"));
    }

    static double IncomeInFirstNest(string board)
    {
        var r = JsonDocument.Parse(board.Split('\n')[0]).RootElement;
        return r.GetProperty("Bird_Child").GetBoolean() ? r.GetProperty("income").GetProperty("value").GetDouble() : 0;
    }

    // Each frame changes the bird in the first nest, as a merge or a tap upgrade would.
    static void PlayFrames(GameHarness h, int frames)
    {
        var bird = h.PutBird(1, 0, 2);
        for (int i = 1; i <= frames; i++)
        {
            bird.income = new Money(1 + i);
            h.Step();
        }
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("background")]
    public void Saves_in_a_row_reach_the_disk_newest_last_and_leaving_waits_until_the_board_in_play_is_on_disk(string leave)
    {
        var (h, disk) = Start();
        using var _ = h;
        int before = disk.BoardsWritten.Count;
        PlayFrames(h, 40);
        var inPlay = BoardInPlay(h);

        if (leave == "quit") h.Quit(); else h.GoToBackground();

        // Nothing more waits: what is on disk right after the call is the board in play.
        Assert.Equal(inPlay, File.ReadAllText(h.FilePath(Save_Values.FileName)));
        var written = disk.BoardsWritten.Skip(before).Select(IncomeInFirstNest).ToList();
        Assert.Equal(41, written[^1]);
        // The writer never puts an older board after a newer one, and skips the ones superseded in the queue.
        // How many get through depends on when the writer thread runs: on a busy machine it may first
        // wake when the last board is already waiting, and write only that one.
        Assert.Equal(written.Order(), written);
        Assert.InRange(written.Count, 1, 39);
        Assert.DoesNotContain(h.Log.Entries, e => e.Level != Plumora.Platform.Logging.LogLevel.Info);
    }

    [Fact]
    public void A_backup_holds_the_board_saved_before_it_even_when_the_writer_is_behind()
    {
        var (h, _) = Start();
        using var __ = h;
        PlayFrames(h, 10);
        var inPlay = BoardInPlay(h);

        var backup = Backup_Keeper.instance!.Take_Backup();

        Assert.NotNull(backup);
        Assert.Equal(inPlay, File.ReadAllText(Path.Combine(backup!.Path, Save_Values.FileName)));
    }
}
