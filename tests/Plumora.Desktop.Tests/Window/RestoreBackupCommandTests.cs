/*
 * Runs the --restore-backup command from end to end through DesktopProgram.Run, with typed answers
 * coming from a string and the output caught in writers. Real backups are made first by playing a
 * short game in a temporary folder, after which the live board is changed so that a restore can be
 * told from no restore. Tests then check the exit code, the texts and the files on disk. xUnit
 * makes a new instance for each case, so each has a folder of its own, which Dispose deletes.
 */
using Plumora.Desktop.Window;
using Plumora.Testing;

namespace Plumora.Desktop.Tests.Window;

public sealed class RestoreBackupCommandTests : IDisposable
{
    const string Board = "savedata.json";

    readonly string folder = GameHarness.NewTempFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string Live(string name) => Path.Combine(folder, name);

    /// <summary>One game played and closed (which backs it up), then the board changed since.</summary>
    string[] PlayOnceThenChangeTheBoard()
    {
        // The game is closed before the board is read, so the lines returned are those the
        // finished game left behind.
        using (var h = GameHarness.Start(folder))
        {
            h.Step();
            h.Quit();
        }
        var backedUp = File.ReadAllLines(Live(Board));
        File.WriteAllText(Live(Board), "changed since\n");
        return backedUp;
    }

    (int Code, string Output, string Errors) Run(string answers, params string[] more)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        // When the answers run out, the command meets the end of its input, as it would with a
        // closed terminal.
        int code = DesktopProgram.Run(["--restore-backup", "--data-dir", folder, .. more], new StringReader(answers), output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    [Fact]
    public void Lists_the_backups_and_restores_the_one_picked_once_confirmed()
    {
        var backedUp = PlayOnceThenChangeTheBoard();

        // The first line picks entry 1 and the second confirms it.
        var (code, output, errors) = Run("1\ny\n");

        Assert.Equal(0, code);
        Assert.Empty(errors);
        Assert.Matches(@"  1  2026-12-23 09:00:00  prefs\.db, savedata\.json", output);
        Assert.Contains("Restored the backup of 2026-12-23 09:00:00 (prefs.db, savedata.json).", output);
        Assert.Equal(backedUp, File.ReadAllLines(Live(Board)));
        // The replaced board isn't lost: it is moved or copied aside under a new name, and the
        // output tells the player where.
        var aside = Assert.Single(Directory.GetFiles(folder, Board + ".before-restore-*"));
        Assert.Equal("changed since\n", File.ReadAllText(aside));
        Assert.Contains(aside, output);
    }

    /// <summary>
    /// The third row shows that a wrong pick is asked again: 7 and "first" are both turned down
    /// before the empty line cancels. The last row ends its input at the confirmation, which counts
    /// as no.
    /// </summary>
    [Theory]
    [InlineData("\n", "")]
    [InlineData("", "")]
    [InlineData("7\nfirst\n\n", "There is no backup '7'.")]
    [InlineData("1\nn\n", "Restore the backup of 2026-12-23 09:00:00?")]
    [InlineData("1\n", "Restore the backup of 2026-12-23 09:00:00?")]
    public void Enter_the_end_of_input_or_anything_but_yes_cancels_and_touches_nothing(string answers, string said)
    {
        PlayOnceThenChangeTheBoard();

        var (code, output, _) = Run(answers);

        // Cancelling is a normal way out, so the code is 0, not the 1 of a failure.
        Assert.Equal(0, code);
        Assert.Contains(said, output);
        Assert.EndsWith("Nothing restored." + Environment.NewLine, output);
        Assert.Equal("changed since\n", File.ReadAllText(Live(Board)));
        Assert.Empty(Directory.GetFiles(folder, "*.before-restore-*"));
    }

    [Fact]
    public void A_damaged_backup_or_none_at_all_is_a_failure_that_says_why()
    {
        // Nothing has been played yet, so the folder holds no backups and the answers go unused.
        var (code, _, errors) = Run("1\ny\n");
        Assert.Equal(1, code);
        Assert.Contains("No backups in", errors);

        PlayOnceThenChangeTheBoard();
        var backup = Directory.GetDirectories(Path.Combine(folder, "backups")).Single();
        // Only prefs.db is spoilt. The board in the same backup is still good, yet it must not be
        // restored on its own, which the last assertion checks.
        File.WriteAllText(Path.Combine(backup, "prefs.db"), "not a store any more, just a long enough line of text");

        (code, _, errors) = Run("1\ny\n");
        Assert.Equal(1, code);
        Assert.Contains("was not restored: its prefs.db would not load", errors);
        Assert.Equal("changed since\n", File.ReadAllText(Live(Board)));
    }

    [Fact]
    public void Lists_the_backups_last_taken_first_whatever_the_clock_said_when_they_were_named()
    {
        using (var h = GameHarness.Start(folder))
        {
            h.Step();
            Plumora.Game.economy.Backup_Keeper.instance!.Take_Backup();
            // The second backup is named thirty days ahead, and the clock then goes back to one
            // minute after the first. Sorting by name would put the 2027 backup on top, but the
            // order taken gives 09:01, then 2027, then 09:00.
            h.MoveClock(TimeSpan.FromDays(30));
            Plumora.Game.economy.Backup_Keeper.instance!.Take_Backup();
            h.MoveClock(-TimeSpan.FromDays(30) + TimeSpan.FromMinutes(1));
            Plumora.Game.economy.Backup_Keeper.instance!.Take_Backup();
        }

        var (code, output, _) = Run("\n");

        Assert.Equal(0, code);
        Assert.Matches(@"  1  2026-12-23 09:01:00  .*\n  2  2027-01-22 09:00:00  .*\n  3  2026-12-23 09:00:00  ", output.Replace("\r", ""));
    }

    [Theory]
    [InlineData("--restore-backup --frames 3")]
    [InlineData("--restore-backup --headless --frames 3")]
    [InlineData("--render-test --restore-backup")]
    public void Restoring_goes_only_with_the_data_folder(string line)
    {
        Assert.Null(CommandLine.TryParse(line.Split(' '), out var error));
        Assert.Contains("--restore-backup goes only with --data-dir", error);
        // With the data folder alone the option is accepted, whichever of the two comes first.
        Assert.True(CommandLine.TryParse(["--data-dir=/tmp/x", "--restore-backup"], out _)!.RestoreBackup);
        Assert.Contains("--restore-backup", CommandLine.Usage);
    }
}
