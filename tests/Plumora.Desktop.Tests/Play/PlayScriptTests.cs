/*
 * Pins down the language of play scripts by giving PlayScript.Parse text and comparing the
 * commands or errors it returns. A good script yields a list of commands, each with its line
 * number, its cleaned text and its parsed arguments. A script with a wrong line yields null and
 * one error per wrong line, so it never runs in part. Parsing needs no game or window: whether a
 * bird or a button exists is only found out when a play runs.
 */
using Plumora.Desktop.Play;
using Plumora.Engine.Input;
using Plumora.Game.play;

namespace Plumora.Desktop.Tests.Play;

public sealed class PlayScriptTests
{
    [Fact]
    public void Reads_every_command_with_its_line_skipping_comments_and_blank_lines()
    {
        var text = string.Join("\n",
            "# the first egg",
            "wait for egg",
            "",
            "wait 1.5   # its hand shows",
            "tap egg",
            "wait for bird 1 2",
            "tap bird 1",
            "tap ui New_Bird_Dialog",
            "tap at 270 480.5",
            "drag bird 1 to bird 1",
            "drag bird 5 to nest 2 0",
            "wheel -3",
            "key home",
            "shot shots/01 first egg.png",
            "board 1 4 5",
            "board 1 free 5",
            "expect ui Scroll_Hand",
            "expect text Bird_Name 2. Chirp",
            "clipboard PLUMORA-SAVE:1:a  b",
            "\twait 2\r");
        // The errors are checked before the commands, so a failure shows the parser's message
        // instead of a null script.
        var script = PlayScript.Parse(text, out var errors);
        Assert.Empty(errors);
        // Commands are compared by value. The text has lost its comment and outer white space, so
        // "\twait 2\r" becomes "wait 2", but spaces inside an argument stay, as in the clipboard
        // text. "key home" finds KeyCode.Home whatever its case, "free" becomes a null nest for
        // the game to choose, and the file and text arguments run to the end of the line.
        PlayCommand[] expected =
        [
            new WaitForCommand(2, "wait for egg", new EggReady(), PlayScript.WaitForTimeoutSeconds),
            new WaitCommand(4, "wait 1.5", 1.5f),
            new TapCommand(5, "tap egg", new EggPoint()),
            new WaitForCommand(6, "wait for bird 1 2", new BirdsOnBoard(1, 2), PlayScript.WaitForTimeoutSeconds),
            new TapCommand(7, "tap bird 1", new BirdPoint(1)),
            new TapCommand(8, "tap ui New_Bird_Dialog", new UiPoint("New_Bird_Dialog")),
            new TapCommand(9, "tap at 270 480.5", new ViewPoint(270, 480.5f)),
            new DragCommand(10, "drag bird 1 to bird 1", 1, new BirdPoint(1)),
            new DragCommand(11, "drag bird 5 to nest 2 0", 5, new NestPoint(2, 0)),
            new WheelCommand(12, "wheel -3", -3),
            new KeyCommand(13, "key home", KeyCode.Home),
            new ShotCommand(14, "shot shots/01 first egg.png", "shots/01 first egg.png"),
            new BoardCommand(15, "board 1 4 5", 1, 4, 5),
            new BoardCommand(16, "board 1 free 5", 1, null, 5),
            new ExpectCommand(17, "expect ui Scroll_Hand", new UiShown("Scroll_Hand")),
            new ExpectCommand(18, "expect text Bird_Name 2. Chirp", new TextShown("Bird_Name", "2. Chirp")),
            new ClipboardCommand(19, "clipboard PLUMORA-SAVE:1:a  b", "PLUMORA-SAVE:1:a  b"),
            new WaitCommand(20, "wait 2", 2f),
        ];
        Assert.Equal(expected, script!.Commands);
    }

    /// <summary>
    /// Single lines that must be refused, with part of the message. They cover missing words,
    /// numbers out of range, wrong kinds and words left over. Some look close to valid: clock needs
    /// a plus sign and away must not have one, "no" works before ad but not before egg, and "key 5"
    /// is refused although .NET's enum parsing would accept a bare number.
    /// </summary>
    [Theory]
    [InlineData("fly away", "unknown command 'fly'")]
    [InlineData("wait", "wait needs seconds")]
    [InlineData("wait 0", "wait needs seconds")]
    [InlineData("wait -1", "wait needs seconds")]
    [InlineData("wait soon", "wait needs seconds")]
    [InlineData("wait 2 3", "'3' is one word too many")]
    [InlineData("wait for", "a condition is")]
    [InlineData("wait for birds 1", "a condition is")]
    [InlineData("wait for bird 0", "a condition is")]
    [InlineData("expect text Bird_Name", "a condition is")]
    [InlineData("tap", "tap needs")]
    [InlineData("tap bird", "tap needs")]
    [InlineData("tap bird two", "tap needs")]
    [InlineData("tap at 10", "tap needs")]
    [InlineData("tap at -1 5", "tap needs")]
    [InlineData("tap egg now", "'now' is one word too many")]
    [InlineData("drag bird 1 onto bird 1", "drag needs")]
    [InlineData("drag bird 1 to nest 2", "drag needs")]
    [InlineData("drag egg to bird 1", "drag needs")]
    [InlineData("wheel 0", "wheel needs")]
    [InlineData("wheel up", "wheel needs")]
    [InlineData("key", "key needs")]
    [InlineData("key Hom", "key needs")]
    [InlineData("key 5", "key needs")]
    [InlineData("shot", "shot needs a file name ending in .png")]
    [InlineData("shot view.jpg", "shot needs a file name ending in .png")]
    [InlineData("board 1 4", "board needs")]
    [InlineData("board 0 4 5", "board needs")]
    [InlineData("board 1 any 5", "board needs")]
    [InlineData("coins", "coins needs")]
    [InlineData("coins -5", "coins needs")]
    [InlineData("coins 5xyz", "coins needs")]
    [InlineData("level 0", "level needs")]
    [InlineData("level five", "level needs")]
    [InlineData("clock 60", "clock needs")]
    [InlineData("clock +1.5", "clock needs")]
    [InlineData("clock +0", "clock needs")]
    [InlineData("away", "away needs")]
    [InlineData("away +60", "away needs")]
    [InlineData("away 0", "away needs")]
    [InlineData("away 2592001", "away needs")]
    [InlineData("reward", "reward needs")]
    [InlineData("reward owl", "reward needs")]
    [InlineData("reward spin 0", "reward needs")]
    [InlineData("reward spin 9 9", "reward needs")]
    [InlineData("clipboard", "clipboard needs")]
    [InlineData("seed", "seed needs")]
    [InlineData("seed 0", "seed needs")]
    [InlineData("seed 9 9", "one word too many")]
    [InlineData("ad show", "ad needs")]
    [InlineData("ad show video", "ad needs")]
    [InlineData("ad hide rewarded", "ad needs")]
    [InlineData("ad show banner now", "'now' is one word too many")]
    [InlineData("wait for no egg", "a condition is")]
    [InlineData("launch now", "'now' is one word too many")]
    [InlineData("wait for scene", "a condition is")]
    public void A_wrong_line_says_what_it_needs(string line, string because)
    {
        // Refusal shows twice, as a null script and as exactly one error, so a bad word must not
        // set off a second message.
        Assert.Null(PlayScript.Parse(line, out var errors));
        var error = Assert.Single(errors);
        Assert.Equal(1, error.Line);
        Assert.Contains(because, error.Message);
        // Message holds the bare reason; ToString puts the line number in front.
        Assert.StartsWith("line 1: ", error.ToString());
    }

    [Fact]
    public void A_play_of_the_launch_says_so_on_its_first_line_only_and_waits_for_scenes_by_their_full_name()
    {
        // The scene's name is the rest of the line, so its space is kept.
        var script = PlayScript.Parse("launch\nwait for scene Privacy Policy", out var errors);
        Assert.Empty(errors);
        Assert.True(script!.PlaysTheLaunch);
        // Index 1, because launch is itself the first command in the list.
        Assert.Equal(new Game.play.SceneShown("Privacy Policy"), Assert.IsType<WaitForCommand>(script.Commands[1]).Condition);
        Assert.False(PlayScript.Parse("tap egg", out _)!.PlaysTheLaunch);

        // A launch further down is an error on its own line, and the valid line before it does not
        // save the script.
        Assert.Null(PlayScript.Parse("tap egg\nlaunch", out errors));
        Assert.Equal(2, Assert.Single(errors).Line);
        Assert.Contains("launch can only be the first command", errors[0].Message);
    }

    [Fact]
    public void Reads_a_spin_reward_with_or_without_its_seed()
    {
        var script = PlayScript.Parse("reward spin\nreward spin 9\nseed 16", out var errors);
        Assert.Empty(errors);
        // Without a number the reward's seed stays null, which keeps "not given" apart from a real
        // value. The seed line is a command of its own, not part of the reward above it.
        Assert.Equal([new RewardCommand(1, "reward spin", "spin", null), new RewardCommand(2, "reward spin 9", "spin", 9), new SeedCommand(3, "seed 16", 16)], script!.Commands);
    }

    [Fact]
    public void Reads_the_ads_shown_to_look_at_and_the_ad_conditions()
    {
        // The kind of ad is stored in lower case, while the command's text keeps the capital as
        // written. The final flag is true for show and false for hide; in the conditions it is
        // false after "no". Hiding is tried with the banner here, and "ad hide rewarded" is among
        // the refused lines.
        var script = PlayScript.Parse("ad show rewarded\nad show Interstitial\nad show banner\nad hide banner\nwait for ad\nexpect no ad", out var errors);
        Assert.Empty(errors);
        Assert.Equal(
        [
            new AdCommand(1, "ad show rewarded", "rewarded", true),
            new AdCommand(2, "ad show Interstitial", "interstitial", true),
            new AdCommand(3, "ad show banner", "banner", true),
            new AdCommand(4, "ad hide banner", "banner", false),
            new WaitForCommand(5, "wait for ad", new AdShown(true), PlayScript.WaitForTimeoutSeconds),
            new ExpectCommand(6, "expect no ad", new AdShown(false)),
        ], script!.Commands);
    }

    [Fact]
    public void Reads_coin_amounts_with_their_suffix_and_clock_steps()
    {
        var script = PlayScript.Parse("coins 2500\ncoins 1.5K\nclock +1800", out var errors);
        Assert.Empty(errors);
        var c = script!.Commands;
        // Checks the amount through its short form: 2500 is written as 2.5 thousands, and "1.5K"
        // comes back as it went in.
        Assert.Equal("2.5K", Assert.IsType<CoinsCommand>(c[0]).Amount.ToString());
        Assert.Equal("1.5K", Assert.IsType<CoinsCommand>(c[1]).Amount.ToString());
        // The plus sign is part of the syntax only; the command holds the plain number of seconds.
        Assert.Equal(1800, Assert.IsType<ClockCommand>(c[2]).Seconds);
    }

    [Fact]
    public void Reads_a_break_away_from_the_window_in_whole_seconds()
    {
        var script = PlayScript.Parse("away 600", out var errors);
        Assert.Empty(errors);
        // Unlike clock, away takes its seconds without a sign.
        Assert.Equal(600, Assert.IsType<AwayCommand>(Assert.Single(script!.Commands)).Seconds);
    }

    [Fact]
    public void Every_wrong_line_is_reported_with_its_number_and_nothing_runs()
    {
        var script = PlayScript.Parse("wait 1\ntap nothing\n# fine\nshot a.gif\nwait 2\n", out var errors);
        Assert.Null(script);
        Assert.Equal([2, 4], errors.Select(e => e.Line));
    }

    [Theory]
    [InlineData("")]
    [InlineData("# only a comment\n\n   \n")]
    public void A_script_without_commands_is_refused(string text)
    {
        Assert.Null(PlayScript.Parse(text, out var errors));
        // This error belongs to no line, so its text comes without the "line n: " prefix that the
        // others carry.
        Assert.Equal("the script has no commands", Assert.Single(errors).ToString());
    }

    [Fact]
    public void A_hash_inside_a_word_is_kept_and_one_after_a_space_starts_a_comment()
    {
        // The first hash follows a letter and stays in the file name. The second follows a space,
        // so it and the rest of the line are dropped, along with the space before it.
        var script = PlayScript.Parse("shot take#2.png # the second try", out var errors);
        Assert.Empty(errors);
        Assert.Equal("take#2.png", Assert.IsType<ShotCommand>(Assert.Single(script!.Commands)).File);
    }
}
