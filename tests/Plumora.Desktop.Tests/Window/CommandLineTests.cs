/*
 * Pins down how command-line arguments become a DesktopOptions or a refusal. TryParse returns the
 * options with a null error, or null with a message saying why, and the tests check both sides of
 * that pair. Accepted lines are compared by value with the expected options, while refused ones
 * are matched on a telling piece of the message. The last test carries parsed options on into
 * FramePace, which turns them into a frame cap for a focused and an unfocused window.
 */
using Plumora.Desktop.Gallery;
using Plumora.Desktop.Window;

namespace Plumora.Desktop.Tests.Window;

public sealed class CommandLineTests
{
    /// <summary>
    /// After the line come the expected data folder, frames, screenshot, width, height and headless
    /// flag. Options left out show their defaults: no folder, 0 frames, no screenshot, 540 x 960. A
    /// value may follow its option after a space or an equals sign.
    /// </summary>
    [Theory]
    [InlineData("--data-dir /tmp/x --frames 10", "/tmp/x", 10, null, 540, 960, false)]
    [InlineData("--data-dir=/tmp/y --size=720x1280", "/tmp/y", 0, null, 720, 1280, false)]
    [InlineData("--frames 180 --screenshot out.png --size 400x700", null, 180, "out.png", 400, 700, false)]
    [InlineData("--headless --frames 60", null, 60, null, 540, 960, true)]
    public void Parses_the_options_it_knows(string line, string? dir, int frames, string? shot, int w, int h, bool headless)
    {
        // Splitting on single spaces knows no quoting, so no value in the rows may contain a
        // space.
        var o = CommandLine.TryParse(line.Split(' '), out var error);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal(dir, o.DataDirectory);
        Assert.Equal(frames, o.Frames);
        Assert.Equal(shot, o.ScreenshotPath);
        Assert.Equal((w, h), (o.Width, o.Height));
        Assert.Equal(headless, o.Headless);
    }

    /// <summary>
    /// The second value is a fragment the message must contain, so wording around it can change
    /// freely. The rows cover missing, malformed and out-of-range values, then options that clash
    /// or need another. In "--data-dir --frames 3" the next option must not be swallowed as the
    /// folder name, and 99999999999 gets its own message because it is a number, but above the
    /// largest int.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate", "Unknown option")]
    [InlineData("extra", "Unknown option")]
    [InlineData("--frames", "--frames needs")]
    [InlineData("--frames -3", "--frames needs")]
    [InlineData("--frames ten", "--frames needs")]
    [InlineData("--frames 0", "--frames needs a positive whole number")]
    [InlineData("--frames 99999999999", "--frames 99999999999 is too large; the most is 2147483647.")]
    [InlineData("--data-dir", "--data-dir needs")]
    [InlineData("--data-dir --frames 3", "--data-dir needs")]
    [InlineData("--size 540", "--size needs")]
    [InlineData("--size 0x0", "--size needs")]
    [InlineData("--headless", "--headless needs --frames")]
    [InlineData("--screenshot a.png", "--screenshot needs --frames")]
    [InlineData("--headless --frames 5 --screenshot a.png", "needs a window")]
    [InlineData("--unfocused-fps 0", "--unfocused-fps needs a whole number from 1 to 60")]
    [InlineData("--unfocused-fps 90", "--unfocused-fps needs a whole number from 1 to 60")]
    [InlineData("--unfocused-fps", "--unfocused-fps needs")]
    [InlineData("--ads", "--ads needs one of fill, none, flaky")]
    [InlineData("--ads always", "--ads needs one of fill, none, flaky")]
    [InlineData("--feed-host", "--feed-host needs an http or https address")]
    [InlineData("--feed-host file:///srv/feeds", "--feed-host needs an http or https address")]
    [InlineData("--feed-host feeds.example.org", "--feed-host needs an http or https address")]
    [InlineData("--feed-host http://a.example --feed-dir tools/plays/feeds", "pick one")]
    [InlineData("--write-icons", "--write-icons needs a folder")]
    [InlineData("--version --frames 3", "--version goes alone")]
    [InlineData("--write-icons out --data-dir x", "--write-icons goes alone")]
    public void Rejects_what_it_cannot_do_and_says_why(string line, string because)
    {
        // A refusal hands back no options at all, so a caller can't go on with a half-read line.
        Assert.Null(CommandLine.TryParse(line.Split(' '), out var error));
        Assert.Contains(because, error);
    }

    [Theory]
    [InlineData("fill")]
    [InlineData("none")]
    [InlineData("flaky")]
    public void The_ads_mode_names_a_preset_of_the_local_networks(string mode)
        => Assert.Equal(mode, CommandLine.TryParse(["--ads", mode], out _)!.AdsMode);

    [Fact]
    public void The_feed_host_is_an_http_address_and_the_feed_folder_a_folder()
    {
        // The Uri type gives a bare host the path "/", so the address typed without a trailing
        // slash equals the expected one with it.
        Assert.Equal(new Uri("https://feeds.example.org/"), CommandLine.TryParse(["--feed-host", "https://feeds.example.org"], out _)!.FeedHost);
        Assert.Equal("tools/plays/feeds", CommandLine.TryParse(["--feed-dir", "tools/plays/feeds"], out _)!.FeedFolder);
    }

    [Fact]
    public void The_render_test_is_a_listed_developer_option_that_combines_with_the_others()
    {
        var o = CommandLine.TryParse(["--render-test", "--frames", "90", "--screenshot", "t.png"], out var error);
        Assert.Null(error);
        // Comparing the whole options value also proves that no other option moved from its
        // default, which checks on single properties would miss.
        Assert.Equal(new DesktopOptions { RenderTest = true, Frames = 90, ScreenshotPath = "t.png" }, o);
        Assert.Contains("--render-test", CommandLine.Usage);
        Assert.False(CommandLine.TryParse([], out _)!.RenderTest);
    }

    [Fact]
    public void The_galleries_save_their_view_after_a_few_frames_unless_told_otherwise()
    {
        var birds = CommandLine.TryParse(["--gallery", "b.png"], out var error);
        Assert.Null(error);
        // No --frames is given here, so the count comes from GalleryFrames, and the file name
        // lands in ScreenshotPath as if --screenshot had named it.
        Assert.Equal(new DesktopOptions { Gallery = GalleryPage.Birds, ScreenshotPath = "b.png", Frames = CommandLine.GalleryFrames }, birds);
        var world = CommandLine.TryParse(["--gallery-world=w.png", "--frames", "20", "--size", "1080x1920"], out error);
        Assert.Null(error);
        // An explicit --frames 20 wins over the gallery's own count, and --size still applies.
        Assert.Equal((GalleryPage.World, "w.png", 20, 1080), (world!.Gallery, world.ScreenshotPath, world.Frames, world.Width));
        var hud = CommandLine.TryParse(["--gallery-hud", "h.png"], out error);
        Assert.Null(error);
        Assert.Equal((GalleryPage.Hud, "h.png", CommandLine.GalleryFrames), (hud!.Gallery, hud.ScreenshotPath, hud.Frames));
        Assert.Contains("--gallery FILE.png", CommandLine.Usage);
        Assert.Contains("--gallery-world FILE.png", CommandLine.Usage);
        Assert.Contains("--gallery-hud FILE.png", CommandLine.Usage);
    }

    /// <summary>
    /// A following option doesn't count as the file name, as the --gallery-world row shows. The
    /// --headless row needs no --frames to reach the window message, since a gallery brings its own
    /// frame count.
    /// </summary>
    [Theory]
    [InlineData("--gallery", "--gallery needs a file name")]
    [InlineData("--gallery-world --frames 3", "--gallery-world needs a file name")]
    [InlineData("--gallery-hud", "--gallery-hud needs a file name")]
    [InlineData("--gallery g.png --headless", "needs a window")]
    [InlineData("--gallery g.png --render-test", "pick one")]
    public void Gallery_options_that_cannot_work_are_refused(string line, string because)
    {
        Assert.Null(CommandLine.TryParse(line.Split(' '), out var error));
        Assert.Contains(because, error);
    }

    [Fact]
    public void A_play_names_its_script_and_optionally_where_its_shots_go()
    {
        var o = CommandLine.TryParse(["--data-dir", "/tmp/rec", "--play", "core.play", "--play-out=/tmp/shots"], out var error);
        Assert.Null(error);
        Assert.Equal(new DesktopOptions { DataDirectory = "/tmp/rec", PlayScript = "core.play", PlayOutput = "/tmp/shots" }, o);
        // Without --play-out the output folder stays null; parsing fills in no default.
        Assert.Null(CommandLine.TryParse(["--play", "core.play"], out _)!.PlayOutput);
        Assert.Contains("--play FILE", CommandLine.Usage);
        Assert.Contains("drag bird BREED to bird BREED", CommandLine.Usage);
    }

    /// <summary>
    /// A play excludes the options that would set the run's length or picture another way. The
    /// headless row carries --frames 5 because --headless is refused without it, so the message
    /// tested is the one about the play.
    /// </summary>
    [Theory]
    [InlineData("--play", "--play needs a script file")]
    [InlineData("--play-out /tmp/x", "--play-out goes with --play")]
    [InlineData("--play p.play --play-out", "--play-out needs a folder")]
    [InlineData("--play p.play --headless --frames 5", "--play needs a window")]
    [InlineData("--play p.play --render-test", "drop --gallery and --render-test")]
    [InlineData("--play p.play --gallery g.png", "drop --gallery and --render-test")]
    [InlineData("--play p.play --frames 60", "drop --frames and --screenshot")]
    public void Play_options_that_cannot_work_are_refused(string line, string because)
    {
        Assert.Null(CommandLine.TryParse(line.Split(' '), out var error));
        Assert.Contains(because, error);
    }

    [Fact]
    public void No_arguments_open_the_default_window()
    {
        var o = CommandLine.TryParse([], out _);
        Assert.Equal(new DesktopOptions(), o);
    }

    /// <summary>
    /// The numbers are the cap with the window in front, then behind another one. With
    /// "--unfocused-fps 10" that is 60 and 10, and without it the second is 30. With --uncapped
    /// both are 0, even though an unfocused rate was given.
    /// </summary>
    [Theory]
    [InlineData("", false, 60, 30)]
    [InlineData("--unfocused-fps 10", false, 60, 10)]
    [InlineData("--unfocused-fps 60", false, 60, 60)]
    [InlineData("--uncapped --unfocused-fps 10", true, 0, 0)]
    public void Another_window_in_front_lowers_the_frame_cap_unless_uncapped(string line, bool uncapped, int focused, int unfocused)
    {
        // Splitting an empty string yields one empty entry, which would reach the parser as an
        // argument; removing empty entries makes the first row a true empty command line.
        var o = CommandLine.TryParse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), out var error)!;
        Assert.Null(error);
        Assert.Equal(uncapped, o.Uncapped);
        Assert.Equal((focused, unfocused), (FramePace.FpsFor(o, focused: true), FramePace.FpsFor(o, focused: false)));
    }
}
