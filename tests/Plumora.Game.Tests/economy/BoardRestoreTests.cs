/*
 * Checks that the board written to savedata.json comes back after a restart, whether the game was
 * closed, sent away or crashed, and that a damaged or missing file costs no more than the bad
 * lines. Play sets up birds and eggs on a running harness, the harness restarts the game on the
 * same data folder, and the nests are then read back through Save_Values. The index of a nest in
 * Save_Values.Nests is also the index of its line in the file, so the helpers take a line number.
 * Tests that edit files or the clock restart as after a crash, so that no closing save undoes the
 * edit.
 */
using Plumora.Engine.Core;
using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.Tests.birds;
using Plumora.Testing;
using Xunit;

namespace Plumora.Game.Tests.economy;

public class BoardRestoreTests
{
    const string Empty = "{\"Bird_Child\":false,\"id\":1,\"income\":{\"value\":1,\"moneyPrefix\":0},\"Egg\":false,\"Bird_Gift\":false}";
    /// <summary>
    /// An egg counts as a child of the nest too, so Bird_Child is true here as well and only the
    /// Egg flag tells it from a bird.
    /// </summary>
    const string EggLine = "{\"Bird_Child\":true,\"id\":1,\"income\":{\"value\":1,\"moneyPrefix\":0},\"Egg\":true,\"Bird_Gift\":false}";
    /// <summary>
    /// The invariant culture keeps the decimal point, so 1.2 is written as 1.2 on machines whose
    /// language uses a comma.
    /// </summary>
    static string BirdLine(int id, double value, int prefix) =>
        $"{{\"Bird_Child\":true,\"id\":{id},\"income\":{{\"value\":{value.ToString(System.Globalization.CultureInfo.InvariantCulture)},\"moneyPrefix\":{prefix}}},\"Egg\":false,\"Bird_Gift\":false}}";

    static GameObject NestAt(int line) => Save_Values.instance!.Nests[line];
    /// <summary>
    /// Gives null for an empty nest, because Find_Child then returns null and the rest of the chain
    /// is skipped.
    /// </summary>
    static Bird? BirdAt(int line) => Save_Values.Find_Child(NestAt(line))?.GetComponent<Bird>();
    static string? TagAt(int line) => Save_Values.Find_Child(NestAt(line))?.tag;

    [Fact]
    public void A_saved_bird_and_egg_come_back_in_their_nests_after_a_restart()
    {
        var p = Play.Started();
        using var h = p.H;
        p.ClearEggs();
        p.Place(1, 0, 5, new Money(1.2, MoneyPrefix.K));
        p.H.LayEgg(1, 3);
        var lines = h.ReadLines("savedata.json");
        // The income 1.2K is stored as value 1.2 with prefix 1, not as 1200. Comparing the whole
        // line also pins the field order and the number format of the file.
        Assert.Equal(BirdLine(5, 1.2, 1), lines[0]);
        Assert.Equal(EggLine, lines[3]);

        h.Restart();
        // The step is kept short on purpose: the egg grows to full size after it returns, and a
        // longer one would miss the scale below 1.
        h.StepSeconds(0.05f);
        var egg = Save_Values.Find_Child(NestAt(3))!;
        Assert.Equal("Egg_Parent", egg.tag);
        Assert.True(egg.transform.localScale.X < 1f);   // still growing in
        h.StepSeconds(1f);
        var bird = BirdAt(0)!;
        Assert.Equal(5, bird.id);
        Assert.Equal("1.2K", bird.income.ToString());
        Assert.False(NestAt(0).GetComponent<Nest_Info>()!.Is_Empty);
        Assert.Equal("Egg_Parent", TagAt(3));
    }

    /// <summary>
    /// Two birds of breed 2 merge into breed 3 in nest 1, and each way of leaving must keep that.
    /// The crash case has no closing save to help it, so it passes only if the merge was already
    /// saved during play.
    /// </summary>
    [Theory]
    [InlineData("close")]
    [InlineData("background")]
    [InlineData("crash")]
    public void A_merge_survives_closing_the_window_sending_the_game_away_or_a_crash(string how)
    {
        var p = Play.Started();
        using var h = p.H;
        p.ClearEggs();
        var a = p.Place(1, 0, 2);
        p.Place(1, 1, 2);
        p.Carry(a, p.Nest(1, 1));
        // Leaves time for the merge to finish and its save to be written before the game ends.
        h.StepSeconds(0.7f);
        switch (how)
        {
            case "close": h.Restart(); break;
            case "background": h.GoToBackground(); h.RestartAfterCrash(); break;
            default: h.RestartAfterCrash(); break;
        }
        h.StepSeconds(0.5f);
        Assert.Null(BirdAt(0));
        Assert.Equal(3, BirdAt(1)!.id);
    }

    /// <summary>
    /// Starts a game with breeds 4, 2 and 3 in the first three nests, lets edit change the lines of
    /// the saved file, and returns the play after a restart on the edited file. The caller owns the
    /// harness and must dispose it.
    /// </summary>
    static Play WithBoardFile(Func<string[], string[]> edit)
    {
        var p = Play.Started();
        p.ClearEggs();
        p.Place(1, 0, 4);
        p.Place(1, 1, 2);
        p.Place(1, 2, 3);
        Save_Values.instance!.Saving_Data_Birds();
        // The save must be on disk before the file is edited, or a late write would replace the
        // edit.
        p.H.WaitForWriter();
        var path = p.H.FilePath("savedata.json");
        File.WriteAllLines(path, edit(File.ReadAllLines(path)));
        // A normal restart would quit first and save the good board over the damaged file.
        p.H.RestartAfterCrash();
        p.H.StepSeconds(0.5f);
        return p;
    }

    /// <summary>
    /// The numbers are the breeds expected in nests 0 to 2, with 0 for no bird. For example, a bad
    /// second line gives 4, 0, 3, while keeping only two lines gives 4, 2, 0. Extra lines past the
    /// 63 nests change nothing on the board but still count as damage.
    /// </summary>
    public static TheoryData<string, Func<string[], string[]>, int[]> Damage => new()
    {
        { "a line that does not parse", l => { l[1] = "{\"Bird_Child\":tru"; return l; }, new[] { 4, 0, 3 } },
        { "breed 0", l => { l[1] = BirdLine(0, 2, 0); return l; }, new[] { 4, 0, 3 } },
        { "a negative income", l => { l[1] = BirdLine(2, -2, 0); return l; }, new[] { 4, 0, 3 } },
        { "an income that is not a number", l => { l[1] = l[1].Replace("\"value\":2", "\"value\":\"NaN\""); return l; }, new[] { 4, 0, 3 } },
        { "an unknown income size", l => { l[1] = BirdLine(2, 2, 99); return l; }, new[] { 4, 0, 3 } },
        { "too few lines", l => l.Take(2).ToArray(), new[] { 4, 2, 0 } },
        { "too many lines", l => l.Concat(new[] { BirdLine(9, 1, 0), "junk" }).ToArray(), new[] { 4, 2, 3 } },
        { "a blank line", l => { l[0] = ""; return l; }, new[] { 0, 2, 3 } },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_board_file_keeps_every_good_line_and_is_copied_aside(string what, Func<string[], string[]> edit, int[] breeds)
    {
        var p = WithBoardFile(edit);
        using var h = p.H;
        for (int i = 0; i < breeds.Length; i++)
            Assert.True(breeds[i] == (BirdAt(i)?.id ?? 0), $"{what}: nest {i} holds {BirdAt(i)?.id}");
        Assert.Single(Directory.GetFiles(h.DataDir, "savedata.json.damaged-*"));
        Assert.Contains(h.Log.Entries, e => e.Level == Plumora.Platform.Logging.LogLevel.Warning && e.Message.Contains("damaged"));
        // The file is written whole again after loading, so it has one line for each nest even
        // when the damaged one had 2 or 65.
        Assert.Equal(63, h.ReadLines("savedata.json").Length);
    }

    [Fact]
    public void A_missing_board_file_is_an_empty_board()
    {
        var p = WithBoardFile(_ => Array.Empty<string>());
        using var h = p.H;
        // The game is running while its file is deleted, so the restart skips the quit and its
        // save, which would create the file again.
        File.Delete(h.FilePath("savedata.json"));
        h.RestartAfterCrash();
        h.StepSeconds(0.5f);
        Assert.Empty(p.Birds());
        Assert.Equal(63, h.ReadLines("savedata.json").Length);
    }

    [Fact]
    public void Floors_the_store_holds_locked_keep_their_nests_locked_after_a_restart()
    {
        var p = Play.Started();
        using var h = p.H;
        // The value comes first and the floor index second. The index counts from 0, so index 1 is
        // the floor that Nest calls 2; floor 3 keeps its first-run 0, which means locked.
        Keys.instance!.Set_Tree_Floor_Lock_Status(1, 1);
        h.RestartAfterCrash();
        h.Step();
        Assert.False(p.Nest(2, 0).GetComponent<Nest_Info>()!.Is_Locked);
        Assert.True(p.Nest(3, 0).GetComponent<Nest_Info>()!.Is_Locked);
    }

    [Fact]
    public void Eggs_laid_while_away_land_after_the_board_is_back()
    {
        var p = Play.Started();
        using var h = p.H;
        p.ClearEggs();
        Save_Values.instance!.Saving_Data_Birds();
        h.Quit();
        h.MoveClock(TimeSpan.FromSeconds(21));
        // The quit has already stored the closing time. The clock moves after it, and this restart
        // does not quit again, so the new run sees the full 21 seconds as time away.
        h.RestartAfterCrash();
        h.StepSeconds(2f);
        int eggs = Save_Values.instance!.Nests.Count(n => Save_Values.Find_Child(n)?.tag == "Egg_Parent");
        // The start egg and up to three eggs for 21 s away at one egg every 5 s.
        Assert.InRange(eggs, 2, 4);
    }
}
