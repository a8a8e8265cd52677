/*
 * Runs short play scripts through PlayRunner against a GameHarness and checks the exit code, the
 * shots asked for, the log and the game's own state. Play parses the text, then alternates
 * runner.Frame and the harness's Step until the runner returns an exit code. The harness belongs
 * to the test, which disposes it, so a test can look into the game after the play or run a second
 * play on the same game. Exit code 0 is a play that went through, 1 one that failed.
 */
using Plumora.Desktop.Play;
using Plumora.Game;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Game.play;
using Plumora.Game.ui;
using Plumora.Platform.Ads;
using Plumora.Platform.Logging;
using Plumora.Testing;

namespace Plumora.Desktop.Tests.Play;

/// <summary>Plays scripts on the real game, headless, one runner frame before every game frame as the window does.</summary>
public sealed class PlayRunnerTests
{
    /// <summary>
    /// The folder handed to the runner. A relative shot name is joined to it, while an absolute one
    /// is used as it stands. The callback in Play only records the path and reports success.
    /// </summary>
    const string Out = "/plays/out";

    sealed record Result(int ExitCode, List<string> Shots, GameHarness H)
    {
        /// <summary>
        /// Evaluated at each use, so it reads the log as it is then, with what was logged since the
        /// play ended.
        /// </summary>
        public IEnumerable<string> Errors => H.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);
    }

    /// <summary>
    /// Runs one script to its end. Text that does not parse throws with the parser's messages, so a
    /// mistyped script is not taken for a failed play.
    /// </summary>
    static Result Play(GameHarness h, string text)
    {
        var script = PlayScript.Parse(text, out var errors) ?? throw new InvalidOperationException(string.Join("\n", errors));
        var shots = new List<string>();
        var runner = new PlayRunner(script, h.World, Out, path => { shots.Add(path); return true; }, new EngineLogAdapter(h.Log));
        // 7200 frames, two minutes at 60 a second. That is longer than the 30 s a "wait for" may
        // last, so the runner's own time-out is reported first.
        for (int frame = 0; frame < 60 * 120; frame++)
        {
            // Null means the play goes on. When a code comes back, the game is not stepped again,
            // so the test sees the state the last command left.
            if (runner.Frame(GameHarness.FrameTime) is { } code) return new Result(code, shots, h);
            h.Step();
        }
        throw new TimeoutException("The play did not end in two minutes of game time.");
    }

    [Fact]
    public void The_first_egg_is_tapped_hatches_and_the_bird_is_tapped_for_its_coin()
    {
        using var h = GameHarness.Start();
        var r = Play(h, "wait for egg\nwait 1\ntap egg\nwait for bird 1\nwait 0.5\ntap bird 1\nshot tapped.png");
        Assert.True(r.ExitCode == 0, string.Join("\n", r.Errors));
        Assert.Equal(1, Save_Values.instance!.Get_Total_Money().ToDouble(), 3);
        Assert.True(Keys.instance!.Get_Tutorial_Properties().Finished);
        Assert.Equal([Path.Combine(Out, "tapped.png")], r.Shots);
    }

    [Fact]
    public void A_bird_carried_onto_its_equal_merges_into_the_next_breed_and_the_dialog_closes_on_a_tap()
    {
        using var h = GameHarness.Start();
        // Two birds of breed 3 go to free nests and one is dragged onto the other, which must
        // leave a single bird of breed 4.
        var r = Play(h, """
            board 1 free 3
            board 1 free 3
            wait 0.5
            drag bird 3 to bird 3
            wait for text Bird_Name 4. Robin
            expect bird 4
            tap ui New_Bird_Dialog
            wait 0.5
            shot /elsewhere/merged.png
            """);
        Assert.True(r.ExitCode == 0, string.Join("\n", r.Errors));
        Assert.Equal([4], new PlayBoard(h.World).Birds().Select(b => b.id));
        Assert.False(UI_Manager.Instance!.New_Bird_Dialog!.activeSelf);
        Assert.Equal(["/elsewhere/merged.png"], r.Shots);
    }

    [Fact]
    public void An_ad_shown_by_a_play_is_on_screen_until_its_close_button_is_tapped_and_a_second_one_fails()
    {
        using var h = GameHarness.StartPastTutorial();
        var r = Play(h, "ad show rewarded\nwait 1\nexpect ad\ntap ui Ad_Close\nwait for no ad\nad show interstitial\nad show rewarded");
        Assert.Equal(1, r.ExitCode);
        Assert.Contains(r.Errors, e => e.Contains("line 7") && e.Contains("on screen already"));
        Assert.Contains(h.Log.Entries, e => e.Message.Contains("ended: closed early"));
        // The refused command must leave the ad that was showing in place.
        Assert.Equal(AdFormat.Interstitial, h.AdOnScreen?.Format);
    }

    [Fact]
    public void A_bird_carried_to_an_empty_nest_moves_there()
    {
        using var h = GameHarness.Start();
        // Floors count from 1 and nests from 0: breed 2 starts in nest 0 of floor 1, which is
        // Trees_Length[0], and is dragged to nests[4].
        var r = Play(h, "board 1 0 2\nwait 0.5\ndrag bird 2 to nest 1 4\nwait 1");
        Assert.True(r.ExitCode == 0, string.Join("\n", r.Errors));
        var nests = Total_Tree_Length.instance!.Trees_Length[0].GetComponent<Nest_Manager>()!.Nests;
        Assert.Equal(2, Save_Values.Find_Child(nests[4])?.GetComponent<Plumora.Game.birds.Bird>()?.id);
        // Looks at the tag because an empty nest may have another child; no child at all passes
        // too.
        Assert.NotEqual("Bird", Save_Values.Find_Child(nests[0])?.tag);
    }

    [Fact]
    public void The_wheel_scrolls_the_tree_up_and_End_brings_it_back_down()
    {
        using var h = GameHarness.Start();
        var scroll = h.Find<Tree_Scroll_Control>();
        // Both plays run on one harness, so the second starts from the scrolled tree. Position 1
        // is the bottom, and scrolling up lowers it.
        Assert.True(Play(h, "wait 0.5\nwheel 3\nwait 0.5").ExitCode == 0);
        var up = scroll.Position;
        Assert.True(up < 0.99f, $"the tree stayed at {up}");
        Assert.True(Play(h, "key End\nwait 0.5").ExitCode == 0);
        Assert.Equal(1f, scroll.Position, 2);
    }

    /// <summary>
    /// Each case gives a script, the line it must fail on and part of the reason. The failing line
    /// is the last one, so commands before it also have to work: "board 1 0 2" must place its bird
    /// before the drag can miss a second one.
    /// </summary>
    [Theory]
    [InlineData("wait 0.5\ntap bird 7", 2, "no bird of breed 7 on the board")]
    [InlineData("drag bird 1 to bird 1", 1, "no bird of breed 1 on the board (no birds)")]
    [InlineData("board 1 0 2\ndrag bird 2 to bird 2", 2, "no other bird of breed 2 on the board (1 × breed 2)")]
    [InlineData("tap ui No_Such_Button", 1, "no active UI object named 'No_Such_Button'")]
    [InlineData("board 1 0 2\nboard 1 0 3", 2, "nest 0 of floor 1 already holds a bird")]
    [InlineData("board 9 0 2", 1, "the tree has 7 floors, not 9")]
    [InlineData("expect bird 1", 1, "it does not hold (found: no birds)")]
    [InlineData("wait for text Bird_Name 2. Chirp", 1, "it did not come within 30 s")]
    public void A_missing_target_stops_the_play_with_its_line_and_a_shot_of_the_board(string text, int line, string because)
    {
        using var h = GameHarness.Start();
        var r = Play(h, text);
        Assert.Equal(1, r.ExitCode);
        var error = r.Errors.First();
        Assert.Contains($"line {line} (", error);
        Assert.Contains(because, error);
        // No line in these scripts asks for a shot; the runner takes this one itself on failure
        // and names it after the line.
        Assert.Equal(Path.Combine(Out, $"failed-line-{line}.png"), r.Shots.Last());
    }

    [Fact]
    public void Waiting_counts_the_frames_game_time()
    {
        using var h = GameHarness.Start();
        int frames = 0;
        var script = PlayScript.Parse("wait 2", out _)!;
        var runner = new PlayRunner(script, h.World, Out, _ => true, new EngineLogAdapter(h.Log));
        // The runner adds up the time it is handed, not the clock's: 2 s in steps of 0.05 are 40
        // frames. The frame that returns the exit code is not counted.
        while (runner.Frame(0.05f) == null) { frames++; h.Step(frameTime: 0.05f); }
        Assert.Equal(40, frames);
    }
}
