/*
 * Turns the program's arguments into a DesktopOptions record, or into null with a message for the
 * user. TryParse walks the arguments once: a switch picks the option, the local function Value
 * fetches its value when it takes one, and a changed copy of the record replaces the last. Rules
 * that span several options are checked only after that loop, so the order in which options are
 * typed does not affect them. The first problem found ends the parse, so one message is reported
 * at a time. File and folder names are only stored here, not looked up on disk.
 */
using System.Globalization;
using Plumora.Desktop.Gallery;
using Plumora.Platform.Ads.Local;

namespace Plumora.Desktop.Window;

/// <summary>Reads the desktop program's options; anything it does not know is an error.</summary>
public static class CommandLine
{
    /// <summary>
    /// A constant, so PlayScript.Usage, which is joined on at the end, has to be a constant too.
    /// The limits and mode names in this text are typed by hand, while the parser takes them from
    /// FramePace and LocalAdPresets; a change there has to be repeated here.
    /// </summary>
    public const string Usage =
        """
        Usage: Plumora.Desktop [options]

          --help                 show this text and exit
          --version              print the game's version and exit
          --write-icons DIR      write the program's icons (PNG 16 to 512, plumora.ico,
                                 plumora.icns) into DIR and exit
          --data-dir DIR         keep the saved game, preferences and logs in DIR
          --restore-backup       list the backups of the saved game, restore the one you
                                 pick (the current files are kept aside), and exit
          --size WxH             window size in pixels (default: as the window was left,
                                 at first 540x960)
          --import FILE          import the saved game in FILE (made by Export save) as the
                                 game starts; the current one is kept aside
          --frames N             quit after N frames
          --screenshot FILE.png  after the frames, save the game view to FILE.png and the
                                 on-screen UI elements to FILE.png.json (needs --frames)
          --headless             no window: run --frames N frames at 1/60 s and print timings
          --stats                print frame timings when the window closes
          --uncapped             no VSync and no frame cap (for measuring)
          --skip-launch          start straight in the game, without the consent and
                                 loading screens (for measuring and tests)
          --unfocused-fps N      frame cap while another window has the focus (default 30,
                                 at most 60); the game keeps running
          --render-test          show the renderer's test scene instead of the game
                                 (sprites, world text, particles, masked and faded UI)
          --gallery FILE.png     show all 30 breeds assembled in a grid, save the view to
                                 FILE.png and exit (checking the bird art)
          --gallery-world FILE.png
                                 the same for the tree, nests, eggs, props and dialog pieces
          --gallery-hud FILE.png
                                 the same for the HUD's buttons, icons, splash and the gift
          --play FILE            replay the play script FILE in the window: its commands
                                 move the pointer, wheel and keys instead of the mouse
                                 and keyboard and save shots; the program exits when it
                                 ends (0), or when a command finds no target (1, with a
                                 shot failed-line-N.png). Use a fresh --data-dir.
          --play-out DIR         where the play's shots go (default: DATA_DIR/shots)
          --ads MODE             how the local ad networks behave this run: fill (ads
                                 load in a second, always), none (nothing ever loads)
                                 or flaky (slow, about half load); over ads.json's choice
          --feed-host URL        the maker's web host (http or https) the ad-settings and
                                 promotion feeds are read from; without it the game is
                                 offline and shows no promotion
          --feed-dir DIR         serve the files of DIR on 127.0.0.1 and read the feeds
                                 from there (a tester's aid, e.g. tools/plays/feeds)

        Play script: one command a line, # starts a comment.
        """ + "\n" + Play.PlayScript.Usage;

    /// <summary>Frames a gallery runs before its screenshot when --frames does not say.</summary>
    public const int GalleryFrames = 3;

    /// <summary>Parses <paramref name="args"/>; on failure returns null and says why in <paramref name="error"/>.</summary>
    public static DesktopOptions? TryParse(IReadOnlyList<string> args, out string? error)
    {
        // Starts from the defaults. When an option is repeated the later value wins: --frames 5
        // --frames 9 leaves 9.
        var o = new DesktopOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            var eq = arg.IndexOf('=');
            // Splits at the first equals sign only, so --data-dir=a=b gives the name --data-dir
            // and the value a=b. The position must be above 2 so that a name is left after the
            // dashes; --=x stays whole and ends up as an unknown option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            // Fetches the value of the current option, or null when there is none. A value after
            // an equals sign comes first, and an empty one, as in --size=, counts as missing
            // instead of taking the next argument. Otherwise the next argument is used and i moves
            // past it, so the loop does not read it as an option; call this once per option for
            // that reason. An argument starting with two dashes is left for the loop, so such a
            // value can only be given with an equals sign.
            string? Value()
            {
                if (inline != null) return inline.Length > 0 ? inline : null;
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }

            switch (arg)
            {
                case "--help" or "-h":
                    // Parsing goes on after this, so a bad option elsewhere on the line still
                    // yields an error instead of the help flag.
                    o = o with { Help = true };
                    break;
                case "--version":
                    o = o with { Version = true };
                    break;
                case "--write-icons":
                    var icons = Value();
                    if (icons == null) { error = "--write-icons needs a folder."; return null; }
                    o = o with { WriteIcons = icons };
                    break;
                case "--headless":
                    o = o with { Headless = true };
                    break;
                case "--stats":
                    o = o with { Stats = true };
                    break;
                case "--skip-launch":
                    o = o with { SkipLaunch = true };
                    break;
                case "--uncapped":
                    o = o with { Uncapped = true };
                    break;
                case "--render-test":
                    o = o with { RenderTest = true };
                    break;
                case "--gallery" or "--gallery-world" or "--gallery-hud":
                    var picture = Value();
                    if (picture == null) { error = $"{arg} needs a file name."; return null; }
                    var page = arg switch { "--gallery" => GalleryPage.Birds, "--gallery-world" => GalleryPage.World, _ => GalleryPage.Hud };
                    // The picture goes into the same field as --screenshot, so the rules for
                    // screenshots below apply to galleries as well.
                    o = o with { Gallery = page, ScreenshotPath = picture };
                    break;
                case "--restore-backup":
                    o = o with { RestoreBackup = true };
                    break;
                case "--data-dir":
                    var dir = Value();
                    if (dir == null) { error = "--data-dir needs a folder."; return null; }
                    o = o with { DataDirectory = dir };
                    break;
                case "--frames":
                    var n = Value();
                    // Catches numbers that are well formed but do not fit an int, to give them a
                    // message of their own: 3000000000 is all digits yet fails to parse. Input
                    // such as -5, 1.5 or abc is not all digits and falls through to the general
                    // message below.
                    if (n != null && n.Length > 0 && n.All(char.IsAsciiDigit) && !int.TryParse(n, NumberStyles.None, CultureInfo.InvariantCulture, out _))
                    { error = $"--frames {n} is too large; the most is {int.MaxValue}."; return null; }
                    // NumberStyles.None admits digits only, without sign, spaces or separators, so
                    // 0 is what the test for a positive number still has to refuse.
                    if (n == null || !int.TryParse(n, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                    { error = "--frames needs a positive whole number."; return null; }
                    o = o with { Frames = frames };
                    break;
                case "--screenshot":
                    var file = Value();
                    if (file == null) { error = "--screenshot needs a file name."; return null; }
                    o = o with { ScreenshotPath = file };
                    break;
                case "--play":
                    var script = Value();
                    if (script == null) { error = "--play needs a script file."; return null; }
                    o = o with { PlayScript = script };
                    break;
                case "--play-out":
                    var shots = Value();
                    if (shots == null) { error = "--play-out needs a folder."; return null; }
                    o = o with { PlayOutput = shots };
                    break;
                case "--ads":
                    var mode = Value();
                    if (!LocalAdPresets.IsName(mode)) { error = $"--ads needs one of {string.Join(", ", LocalAdPresets.Names)}."; return null; }
                    o = o with { AdsMode = mode };
                    break;
                case "--feed-host":
                    var host = Value();
                    // The order matters: IsHttp is reached only once TryCreate has produced an
                    // address. A bare host name without a scheme is not an absolute address and is
                    // refused.
                    if (host == null || !Uri.TryCreate(host, UriKind.Absolute, out var hostUri) || !Platform.Web.WebAddress.IsHttp(hostUri))
                    { error = "--feed-host needs an http or https address, for example https://feeds.example.org."; return null; }
                    o = o with { FeedHost = hostUri };
                    break;
                case "--feed-dir":
                    var feeds = Value();
                    if (feeds == null) { error = "--feed-dir needs a folder."; return null; }
                    o = o with { FeedFolder = feeds };
                    break;
                case "--unfocused-fps":
                    var cap = Value();
                    // FocusedFps is used in a pattern, so it must remain a compile-time constant.
                    // Both ends of the range are allowed.
                    if (cap == null || !int.TryParse(cap, NumberStyles.None, CultureInfo.InvariantCulture, out var fps) || fps is < 1 or > FramePace.FocusedFps)
                    { error = $"--unfocused-fps needs a whole number from 1 to {FramePace.FocusedFps}."; return null; }
                    o = o with { UnfocusedFps = fps };
                    break;
                case "--import":
                    var saved = Value();
                    // An empty argument after --import arrives as an empty string, not as null, so
                    // both are tested.
                    if (string.IsNullOrEmpty(saved)) { error = "--import needs the file of a saved game."; return null; }
                    o = o with { ImportFile = saved };
                    break;
                case "--size":
                    var size = Value();
                    if (size == null || !TryParseSize(size, out var w, out var h))
                    { error = "--size needs WIDTHxHEIGHT, for example 540x960."; return null; }
                    // SizeGiven tells a size that was asked for from the default one, even when
                    // the numbers are the same.
                    o = o with { Width = w, Height = h, SizeGiven = true };
                    break;
                default:
                    // Quotes the argument as typed, including any part after an equals sign that
                    // was cut from arg. Stray words that belong to no option end here too.
                    error = $"Unknown option '{args[i]}'.";
                    return null;
            }
        }

        // Resets the options that may appear together and compares the rest with a fresh record by
        // value. Any other option that changed a field makes the two differ, so a newly added
        // option is covered without touching this line. An option given exactly its default value
        // leaves no trace and passes.
        if ((o.Version || o.WriteIcons != null) && o with { Version = false, WriteIcons = null, Help = false } != new DesktopOptions())
        { error = (o.Version ? "--version" : "--write-icons") + " goes alone."; return null; }
        // Must stay ahead of the --screenshot check at the end: a gallery has set ScreenshotPath,
        // and without the default frame count filled in here a plain --gallery out.png would be
        // refused for lacking --frames.
        if (o.Gallery != null)
        {
            if (o.Headless) { error = "--gallery needs a window; drop --headless."; return null; }
            if (o.RenderTest) { error = "--gallery and --render-test each show their own scene; pick one."; return null; }
            // A few frames: the first paints every picture, the next ones show them settled.
            if (o.Frames == 0) o = o with { Frames = GalleryFrames };
        }
        if (o.FeedHost != null && o.FeedFolder != null) { error = "--feed-host and --feed-dir each name the web host; pick one."; return null; }
        if (o.PlayOutput != null && o.PlayScript == null) { error = "--play-out goes with --play FILE."; return null; }
        if (o.PlayScript != null)
        {
            if (o.Headless) { error = "--play needs a window; drop --headless."; return null; }
            // Tested before frames and screenshot because a gallery has filled in both by now; the
            // other way round, the message would name options the user never typed.
            if (o.Gallery != null || o.RenderTest) { error = "--play plays the game; drop --gallery and --render-test."; return null; }
            if (o.Frames > 0 || o.ScreenshotPath != null) { error = "--play ends with its script and saves its own shots; drop --frames and --screenshot."; return null; }
        }
        // The same comparison with defaults as for --version, with the data folder also allowed
        // since it says whose backups are meant.
        if (o.RestoreBackup && o with { RestoreBackup = false, DataDirectory = null, Help = false } != new DesktopOptions())
        { error = "--restore-backup goes only with --data-dir."; return null; }
        // A headless run is measured in frames, so it has no default count.
        if (o.Headless && o.Frames == 0) { error = "--headless needs --frames N."; return null; }
        if (o.Headless && o.ScreenshotPath != null) { error = "--screenshot needs a window; drop --headless."; return null; }
        if (o.ScreenshotPath != null && o.Frames == 0) { error = "--screenshot needs --frames N."; return null; }
        return o;
    }

    /// <summary>
    /// Reads a size such as 540x960, with either case of x, and accepts widths from 90 and heights
    /// from 160, both up to 16384 inclusive. The x must not come first, so x960 fails, and
    /// 540x960x2 fails because its height would be 960x2. On failure w may already hold a number,
    /// so the results count only when this returns true.
    /// </summary>
    static bool TryParseSize(string s, out int w, out int h)
    {
        // Both need a value up front, since the chain below stops at the first test that fails and
        // may never reach the parsing.
        w = h = 0;
        var x = s.IndexOfAny(['x', 'X']);
        return x > 0
            && int.TryParse(s.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out w)
            && int.TryParse(s.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out h)
            && w is >= 90 and <= 16384 && h is >= 160 and <= 16384;
    }
}
