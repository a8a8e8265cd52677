/*
 * Starts the program on data folders that are in use, blocked by a wrong file or folder, or
 * read-only, and checks the exit code and the exact sentence on stderr. Exit code 3 stands for a
 * folder another game holds, 2 for a folder or file that cannot be used. Tests that need a folder
 * in use first call StartLongHeadless, which returns a live game once its board is saved; the
 * caller owns that process and must dispose it.
 */
namespace Plumora.Desktop.Tests.Process;

/// <summary>
/// One game per data folder, and a folder the game cannot use: the program says what is wrong and
/// where in one sentence and exits non-zero, never with a stack trace.
/// </summary>
public sealed class DataFolderProcessTests
{
    static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    static RunningDesktop StartLongHeadless(string data)
    {
        // The frame count is so large that the run lasts until the test signals or kills it.
        var game = DesktopProcess.Start(["--headless", "--frames", "100000000", "--data-dir", data], NoDisplay);
        // Returning before the first save would let a second copy start while the first is still
        // starting up, and the refusal would depend on timing.
        game.WaitUntil(() => GameFolder.Started(data), "its first board save");
        return game;
    }

    static void AssertOneSentence(DesktopProcess.Result r, int exitCode, string sentence)
    {
        // The exit code is checked first so that a failure shows what stderr held.
        Assert.True(r.ExitCode == exitCode, $"exit {r.ExitCode}: {r.Errors}");
        // Equality lets nothing else onto stderr, a stack trace included, so only stdout still has
        // to be searched for the "   at " that opens a .NET stack frame.
        Assert.Equal(sentence, r.Errors.TrimEnd('\n'));
        Assert.DoesNotContain("   at ", r.Output);
    }

    [Fact]
    public void A_second_copy_and_a_restore_are_refused_while_a_game_runs_on_the_folder()
    {
        using var folder = new TempFolder();
        using var first = StartLongHeadless(folder.Path);

        var second = DesktopProcess.Run(["--headless", "--frames", "30", "--data-dir", folder.Path], NoDisplay);
        AssertOneSentence(second, 3,
            $"Plumora is already running on the data folder {folder.Path}; close that game first, only one game can use a folder at a time.");
        var restore = DesktopProcess.Run(["--restore-backup", "--data-dir", folder.Path], NoDisplay);
        AssertOneSentence(restore, 3, $"Plumora is already running on the data folder {folder.Path}; close that game before restoring a backup.");

        // Both refusals must leave the running game alone; it is then closed by signal to show
        // that it can still save and back up.
        Assert.False(first.HasExited, "The first game stopped when the second copy started.");
        first.Signal(RunningDesktop.SIGTERM);
        Assert.Equal(0, first.WaitForExit(60).ExitCode);
        GameFolder.AssertQuitSavedAndBackedUp(folder.Path);
    }

    [WindowFact]
    public void A_second_copy_with_a_window_shows_the_sentence_in_one()
    {
        using var folder = new TempFolder();
        // The data folder is a subfolder, so the screenshot lands outside the folder the first
        // game is using.
        var data = Path.Combine(folder.Path, "data");
        using var first = StartLongHeadless(data);
        var shot = Path.Combine(folder.Path, "notice.png");

        // NoDisplay is left out because this copy has to open a window for its notice; the first
        // game stays headless.
        var second = DesktopProcess.Run(["--data-dir", data, "--frames", "5", "--screenshot", shot]);

        Assert.True(second.ExitCode == 3, $"exit {second.ExitCode}: {second.Errors}");
        Assert.Contains($"Plumora is already running on the data folder {data};", second.Errors);
        Assert.True(new FileInfo(shot).Length > 0, "The notice window saved no view.");
        Assert.False(first.HasExited);
    }

    [Fact]
    public void A_killed_game_leaves_no_lock_behind()
    {
        using var folder = new TempFolder();
        // The block ends the first game before the next launch: KillHard gives it no chance to
        // tidy up, and WaitForExit makes sure it is gone. Its exit code is not checked.
        using (var first = StartLongHeadless(folder.Path))
        {
            first.KillHard();
            first.WaitForExit(30);
        }

        var next = DesktopProcess.Run(["--headless", "--frames", "30", "--data-dir", folder.Path], NoDisplay);
        Assert.True(next.ExitCode == 0, $"exit {next.ExitCode}: {next.Errors}");
    }

    [Fact]
    public void A_store_that_is_a_folder_is_named_in_one_sentence()
    {
        using var folder = new TempFolder();
        // A folder under the store's file name is put there before the first launch; FullName
        // gives the absolute path the sentence must name.
        var store = Directory.CreateDirectory(Path.Combine(folder.Path, "prefs.db")).FullName;
        var r = DesktopProcess.Run(["--headless", "--frames", "30", "--data-dir", folder.Path], NoDisplay);
        AssertOneSentence(r, 2, $"Plumora cannot use {store}: it is a folder where the game keeps a file; move it away or choose another folder with --data-dir.");
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_called_a_file()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "not-a-folder");
        File.WriteAllText(file, "");
        var r = DesktopProcess.Run(["--headless", "--frames", "30", "--data-dir", file], NoDisplay);
        AssertOneSentence(r, 2, $"Plumora cannot use {file} as its data folder: it is a file, not a folder; choose another folder with --data-dir.");
    }

    /// <summary>
    /// Each case pairs paths relative to the data folder with the expected sentence, where {0}
    /// becomes that folder. The path "." is the folder itself, as GetFullPath drops the dot.
    /// </summary>
    public static TheoryData<string[], string> ReadOnlyCases => new()
    {
        { ["."], "Plumora cannot write in its data folder {0}: it is read-only; make it writable or choose another folder with --data-dir." },
        {
            ["prefs.db", "savedata.json", "analytics.jsonl", "logs/plumora.log"],
            "Plumora cannot write its files prefs.db, savedata.json, analytics.jsonl, plumora.log in {0}: they are read-only; make them writable or choose another folder with --data-dir."
        },
        { ["prefs.db"], "Plumora cannot write its file {0}/prefs.db: it is read-only; make it writable or choose another folder with --data-dir." },
    };

    [ReadOnlyTheory]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    [MemberData(nameof(ReadOnlyCases))]
    public void Read_only_data_is_named_in_one_sentence(string[] readOnly, string sentence)
    {
        using var folder = new TempFolder();
        // A normal run comes first because the files must exist before their mode can be changed.
        var played = DesktopProcess.Run(["--headless", "--frames", "30", "--data-dir", folder.Path], NoDisplay);
        Assert.True(played.ExitCode == 0, played.Errors);
        foreach (var name in readOnly) ReadOnlyAccess.MakeReadOnly(Path.GetFullPath(Path.Combine(folder.Path, name)));
        // The game is disposed at the end of the try block, then write access comes back even
        // after a failed check, and only then is the temp folder disposed.
        try
        {
            using var game = DesktopProcess.Start(["--headless", "--frames", "30", "--data-dir", folder.Path], NoDisplay, ReadOnlyAccess.Launcher);
            AssertOneSentence(game.WaitForExit(), 2, string.Format(sentence, folder.Path));
        }
        finally { ReadOnlyAccess.Restore(folder.Path); }
    }
}
