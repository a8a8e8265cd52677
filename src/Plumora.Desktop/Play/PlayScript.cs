/*
 * Turns the text of a play script into typed commands, or into a list of what is wrong with it.
 * Parse cuts the text into lines, drops comments and blanks, and hands each remaining line to
 * ParseLine, which chooses the command by its first word. The arguments are read through Words, a
 * cursor that is passed by reference so that the helpers share one position. A helper that cannot
 * read its arguments returns null, and Parse then reports the line with the problem text. Numbers
 * are read in the invariant culture, so a script means the same whatever the machine's language
 * settings.
 */
using System.Globalization;
using Plumora.Game.economy;
using Plumora.Engine.Input;
using Plumora.Game.play;

namespace Plumora.Desktop.Play;

/// <summary>
/// A recorded play: plain text, one command a line, <c>#</c> starts a comment. Reading it checks
/// every line up front, so a play never stops half-way on a typing error.
/// </summary>
public sealed class PlayScript
{
    /// <summary>How long <c>wait for</c> waits before the play fails.</summary>
    public const float WaitForTimeoutSeconds = 30f;

    /// <summary>
    /// The 30 s in the text is written out by hand and has to change together with
    /// WaitForTimeoutSeconds, as do the forms and ranges with the parsing below.
    /// </summary>
    public const string Usage =
        """
          wait SECONDS              let the game run (seconds of frames, e.g. 2.5)
          wait for CONDITION        let it run until CONDITION holds (fails after 30 s)
          expect CONDITION          fail unless CONDITION holds now
          tap egg                   the first landed egg in nest order
          tap gift                  the first landed, unopened gift parcel in nest order
          tap bird BREED            the first bird of that breed in nest order
          tap ui NAME               the centre of the active UI object NAME
          tap at X Y                a view pixel, from the top-left
          drag bird BREED to bird BREED
                                    carry the first bird of the first breed onto the
                                    first other bird of the second breed
          drag bird BREED to nest FLOOR INDEX
                                    carry it to a nest (floors from 1 at the bottom;
                                    nests from 0, bottom row first, left to right)
          drag at X Y to X Y        press a view pixel (from the top-left), carry the
                                    pointer to the other and let go
          wheel NOTCHES             roll the mouse wheel (positive: up)
          key NAME                  press and release a key (Home, Escape, UpArrow, ...)
          shot FILE.png             save the view (and FILE.png.json, its UI elements);
                                    a relative FILE goes into the --play-out folder
          board FLOOR INDEX BREED   test aid: put a bird straight into a nest; INDEX may
                                    be 'free' for the floor's first empty nest
          launch                    as the first line: the play starts at the first frame,
                                    on the consent or loading screen; without it the play
                                    starts in the game, the privacy policy accepted for it
          clipboard TEXT            test aid: put TEXT (the rest of the line) on the
                                    clipboard, as a player copying it would
        CONDITION: egg | bird BREED [COUNT] | ui NAME | text NAME TEXT | scene NAME
        """;

    /// <summary>
    /// Private, so that a script comes only from Parse and has passed its checks: at least one
    /// command, and launch nowhere but first.
    /// </summary>
    PlayScript(IReadOnlyList<PlayCommand> commands) => Commands = commands;

    public IReadOnlyList<PlayCommand> Commands { get; }

    /// <summary>
    /// The script plays the launch itself (its first command is <c>launch</c>): it starts at the first
    /// frame, with the consent or the loading screen. Any other starts once the game scene is on show,
    /// the privacy policy accepted for it on a fresh data folder.
    /// </summary>
    public bool PlaysTheLaunch => Commands.Count > 0 && Commands[0] is LaunchCommand;

    /// <summary>Reads a script; null when any line is wrong, with every wrong line in <paramref name="errors"/>.</summary>
    public static PlayScript? Parse(string text, out List<PlayScriptError> errors)
    {
        errors = new List<PlayScriptError>();
        var commands = new List<PlayCommand>();
        // Text with Windows line ends leaves a '\r' on each line, which the Trim below takes off.
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = StripComment(lines[i]).Trim();
            if (line.Length == 0) continue;
            // Lines count from 1 and include blank and comment lines, so the number matches what
            // an editor shows. A bad line does not end the loop, which is how all errors come out
            // together.
            var command = ParseLine(i + 1, line, out var problem);
            if (command != null) commands.Add(command);
            else errors.Add(new PlayScriptError(i + 1, $"{problem} ('{line}')"));
        }
        if (errors.Count == 0 && commands.Count == 0) errors.Add(new PlayScriptError(0, "the script has no commands"));
        // Needs the whole list, so it cannot be done in ParseLine. It goes by commands and not
        // lines: launch may follow comments, but "wait 1" and then "launch" gives an error on the
        // second.
        foreach (var late in commands.Skip(1).OfType<LaunchCommand>())
            errors.Add(new PlayScriptError(late.Line, $"launch can only be the first command ('{late.Text}')"));
        return errors.Count == 0 ? new PlayScript(commands) : null;
    }

    // A '#' at the start or after a space begins a comment; inside a word it is part of it.
    static string StripComment(string line)
    {
        // Runs before any command is known, so it also cuts free text: "clipboard a #b" puts just
        // "a" on the clipboard, while "clipboard a#b" keeps it whole.
        for (int i = 0; i < line.Length; i++)
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1]))) return line[..i];
        return line;
    }

    /// <summary>
    /// Reads one trimmed line, which must not be empty because words[0] is taken unchecked. Null
    /// means the line is wrong and problem says why. Many cases set problem even when they succeed,
    /// so it has a meaning only beside null.
    /// </summary>
    static PlayCommand? ParseLine(int number, string line, out string problem)
    {
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var reader = new Words(words);
        problem = "";
        PlayCommand? command;
        switch (words[0].ToLowerInvariant())
        {
            // Stands before the plain wait because cases are tried in order, and that one would
            // try to read "for" as seconds.
            case "wait" when words.Length > 1 && words[1].Equals("for", StringComparison.OrdinalIgnoreCase):
                reader.Skip(2);
                var until = ParseCondition(ref reader, line, out problem);
                command = until == null ? null : new WaitForCommand(number, line, until, WaitForTimeoutSeconds);
                break;
            case "wait":
                reader.Skip(1);
                command = reader.Seconds(out var seconds) ? new WaitCommand(number, line, seconds) : null;
                problem = "wait needs seconds above 0 and at most 600, or 'for CONDITION'";
                break;
            case "expect":
                reader.Skip(1);
                var condition = ParseCondition(ref reader, line, out problem);
                command = condition == null ? null : new ExpectCommand(number, line, condition);
                break;
            case "tap":
                reader.Skip(1);
                var point = ParseTapPoint(ref reader);
                command = point == null ? null : new TapCommand(number, line, point);
                problem = "tap needs 'egg', 'gift', 'bird BREED', 'ui NAME' or 'at X Y'";
                break;
            case "drag":
                command = ParseDrag(number, line, ref reader);
                problem = "drag needs 'bird BREED to bird BREED', 'bird BREED to nest FLOOR INDEX' or 'at X Y to X Y'";
                break;
            case "wheel":
                reader.Skip(1);
                // Notches run from -100 to 100, and the sign is the direction. 0 is refused, as it
                // would turn nothing.
                command = reader.Int(out var notches, min: -100, max: 100) && notches != 0 ? new WheelCommand(number, line, notches) : null;
                problem = "wheel needs a whole number of notches, not 0 (positive rolls up)";
                break;
            case "key":
                reader.Skip(1);
                command = reader.Key(out var key) ? new KeyCommand(number, line, key) : null;
                problem = "key needs the name of a key, e.g. Home, Escape, UpArrow, Space, A";
                break;
            case "shot":
                // Takes the rest of the line, so a file name may contain spaces. The length test
                // refuses a bare ".png". The words are then replaced by an empty set, or the check
                // for leftover words would reject the name it never read.
                var file = RestAfter(line, 1);
                command = file.EndsWith(".png", StringComparison.OrdinalIgnoreCase) && file.Length > 4 ? new ShotCommand(number, line, file) : null;
                problem = "shot needs a file name ending in .png";
                reader = new Words([]);
                break;
            case "board":
                reader.Skip(1);
                command = ParseBoard(number, line, ref reader);
                problem = "board needs FLOOR (from 1), INDEX (from 0, or 'free') and BREED (from 1)";
                break;
            case "coins":
                reader.Skip(1);
                command = reader.Amount(out var coins) ? new CoinsCommand(number, line, coins) : null;
                problem = "coins needs an amount of 0 or more, a number with an optional suffix (e.g. 2500, 1.5K, 3M)";
                break;
            case "level":
                reader.Skip(1);
                command = reader.Int(out var level, min: 1) ? new LevelCommand(number, line, level) : null;
                problem = "level needs a whole number from 1";
                break;
            case "clock":
                reader.Skip(1);
                command = reader.ClockStep(out var clockSeconds) ? new ClockCommand(number, line, clockSeconds) : null;
                problem = "clock needs '+SECONDS' (whole seconds, at most 30 days), e.g. clock +1800";
                break;
            case "boost":
                reader.Skip(1);
                // Word moves on only when it matches, so "offer" can be tried at the same place
                // after "wheel" has failed.
                bool wheel = reader.Word("wheel");
                bool offer = !wheel && reader.Word("offer");
                command = (wheel || offer) && reader.Float(out var factor) && factor > 0 && factor <= 10 ? new BoostCommand(number, line, wheel, factor) : null;
                problem = "boost needs 'offer' or 'wheel' and a factor above 0, at most 10, e.g. boost wheel 3";
                break;
            case "away":
                reader.Skip(1);
                command = reader.AwaySeconds(out var awaySeconds) ? new AwayCommand(number, line, awaySeconds) : null;
                problem = "away needs SECONDS (whole seconds above 0, at most 30 days), e.g. away 1800";
                break;
            case "clipboard":
                // Spaces inside the text are kept: "clipboard a  b" gives "a  b" with both. As
                // with shot, the reader is emptied because the text was not read through it.
                var pasted = RestAfter(line, 1);
                command = pasted.Length > 0 ? new ClipboardCommand(number, line, pasted) : null;
                problem = "clipboard needs the text to put on it";
                reader = new Words([]);
                break;
            case "seed":
                reader.Skip(1);
                command = reader.Int(out var randomSeed, min: 1) ? new SeedCommand(number, line, randomSeed) : null;
                problem = "seed needs a whole number from 1, e.g. seed 9";
                break;
            case "launch":
                reader.Skip(1);
                // Accepted on any line here; Parse checks its place once it has all commands.
                command = new LaunchCommand(number, line);
                problem = "";
                break;
            case "reward":
                reader.Skip(1);
                command = null;
                if (reader.Word("spin"))
                {
                    int? seed = null;
                    // "reward spin" leaves the seed null and "reward spin 9" sets it to 9. With
                    // "reward spin x" the cursor stays on x, so AtEnd is false, no command is made
                    // and the line is refused.
                    if (!reader.AtEnd && reader.Int(out var rewardSeed, min: 1)) seed = rewardSeed;
                    if (reader.AtEnd) command = new RewardCommand(number, line, "spin", seed);
                }
                problem = "reward needs 'spin', then optionally a SEED (a whole number from 1) for the world's random";
                break;
            case "ad":
                reader.Skip(1);
                command = null;
                // When the first word is not "show" the cursor has not moved, so the second branch
                // can still test it for "hide".
                if (reader.Word("show") && reader.Next()?.ToLowerInvariant() is { } shown && shown is "rewarded" or "interstitial" or "banner" or "house")
                    command = new AdCommand(number, line, shown, Show: true);
                else if (reader.Word("hide") && reader.Word("banner"))
                    command = new AdCommand(number, line, "banner", Show: false);
                problem = "ad needs 'show rewarded', 'show interstitial', 'show house', 'show banner' or 'hide banner'";
                break;
            default:
                problem = $"unknown command '{words[0]}'";
                return null;
        }
        // A command that read well is still refused when words remain: "tap egg now" reports that
        // 'now' is one word too many. Without this the extra word would be dropped silently.
        if (command != null && !reader.AtEnd)
        {
            problem = $"'{reader.Peek}' is one word too many";
            return null;
        }
        return command;
    }

    /// <summary>
    /// Returns null for an unknown word, a missing argument or a negative coordinate; the caller
    /// supplies one message for them all.
    /// </summary>
    static PlayPoint? ParseTapPoint(ref Words r)
    {
        switch (r.Next()?.ToLowerInvariant())
        {
            case "egg": return new EggPoint();
            case "gift": return new GiftPoint();
            case "bird": return r.Int(out var breed, min: 1) ? new BirdPoint(breed) : null;
            case "ui": return r.Next() is { } name ? new UiPoint(name) : null;
            case "at": return r.Float(out var x) && r.Float(out var y) && x >= 0 && y >= 0 ? new ViewPoint(x, y) : null;
            default: return null;
        }
    }

    static PlayCommand? ParseDrag(int number, string line, ref Words r)
    {
        // The caller passes the cursor still on "drag" itself, unlike the other helpers, so it is
        // skipped here.
        r.Skip(1);
        // The smallest of the four coordinates stands for them all: in "at 10 20 to -5 40" it is
        // -5, so the line is refused.
        if (r.Word("at"))
            return r.Float(out var x0) && r.Float(out var y0) && r.Word("to") && r.Float(out var x1) && r.Float(out var y1)
                   && Math.Min(Math.Min(x0, y0), Math.Min(x1, y1)) >= 0
                ? new PointDragCommand(number, line, new ViewPoint(x0, y0), new ViewPoint(x1, y1)) : null;
        // Each part moves the cursor past itself, so the order of the tests is the order of the
        // words. "drag bird 3 to nest 2 0" gives breed 3, floor 2 and index 0.
        if (!r.Word("bird") || !r.Int(out var breed, min: 1) || !r.Word("to")) return null;
        switch (r.Next()?.ToLowerInvariant())
        {
            case "bird":
                return r.Int(out var other, min: 1) ? new DragCommand(number, line, breed, new BirdPoint(other)) : null;
            case "nest":
                return r.Int(out var floor, min: 1) && r.Int(out var index, min: 0)
                    ? new DragCommand(number, line, breed, new NestPoint(floor, index)) : null;
            default:
                return null;
        }
    }

    /// <summary>
    /// A null nest in the result means the first empty one, so "board 1 free 4" puts breed 4 there
    /// on floor 1. An index that is neither "free" nor a number from 0 returns null.
    /// </summary>
    static BoardCommand? ParseBoard(int number, string line, ref Words r)
    {
        if (!r.Int(out var floor, min: 1)) return null;
        int? nest = null;
        if (!r.Word("free"))
        {
            if (!r.Int(out var index, min: 0)) return null;
            nest = index;
        }
        return r.Int(out var breed, min: 1) ? new BoardCommand(number, line, floor, nest, breed) : null;
    }

    /// <summary>
    /// Shared by "wait for" and "expect". The cursor comes by reference so that the free-text
    /// conditions can swap it for an empty one; line is needed for them too, since words have lost
    /// their spacing. The problem text is set at the start and counts only when the result is null.
    /// </summary>
    static PlayCondition? ParseCondition(ref Words r, string line, out string problem)
    {
        problem = "a condition is 'egg', 'bird BREED [COUNT]', 'ui NAME', 'text NAME TEXT', 'hands COUNT', 'ad', 'no ad', 'promo', 'no promo', 'promo icon' or 'scene NAME'";
        switch (r.Next()?.ToLowerInvariant())
        {
            case "egg":
                return new EggReady();
            case "bird":
                if (!r.Int(out var breed, min: 1)) return null;
                int count = 1;
                // The count is optional: "bird 3" means at least 1 and "bird 3 2" at least 2. A
                // word that is there must be a valid count, so "bird 3 x" is refused.
                if (!r.AtEnd && !r.Int(out count, min: 1)) return null;
                return new BirdsOnBoard(breed, count);
            case "ui":
                return r.Next() is { } name ? new UiShown(name) : null;
            case "hands":
                return r.Int(out var hands, min: 0) ? new HandsShown(hands) : null;
            case "ad":
                return new AdShown(true);
            case "promo":
                // "promo" alone asks for the promo; a following word must be "icon", anything else
                // makes the condition wrong.
                if (r.AtEnd) return new PromoShown(true);
                return r.Word("icon") ? new PromoIconShown() : null;
            case "no":
                if (r.AtEnd) return null;
                return r.Next()?.ToLowerInvariant() switch { "ad" => new AdShown(false), "promo" => new PromoShown(false), _ => null };
            case "scene":
                // Position counts from the start of the line, command words included. In "wait for
                // scene Main Menu" it is 3 by now, so the rest is "Main Menu".
                var scene = RestAfter(line, r.Position);
                if (scene.Length == 0) return null;
                r = new Words([]);
                return new SceneShown(scene);
            case "text":
                if (r.Next() is not { } textName) return null;
                var value = RestAfter(line, r.Position);
                if (value.Length == 0) return null;
                // The value was cut from the line and not read word by word, so the cursor is
                // emptied to pass the check for leftover words.
                r = new Words([]);
                return new TextShown(textName, value);
            default:
                return null;
        }
    }

    /// <summary>The line after its first <paramref name="words"/> words, spaces inside kept.</summary>
    static string RestAfter(string line, int words)
    {
        // Each round skips the spaces before a word and then the word, so i stops right behind the
        // last one counted. With too few words it reaches the end of the line and the result is
        // empty, which callers treat as missing.
        int i = 0;
        for (int w = 0; w < words; w++)
        {
            while (i < line.Length && char.IsWhiteSpace(line[i])) i++;
            while (i < line.Length && !char.IsWhiteSpace(line[i])) i++;
        }
        return line[i..].Trim();
    }

    /// <summary>The words of a line, read one after another.</summary>
    struct Words(string[] words)
    {
        /// <summary>
        /// Index of the next unread word, from 0 up to the number of words. This is a struct, so a
        /// helper given a copy would move its own index and leave the caller's behind; hence the
        /// ref parameters.
        /// </summary>
        int at;

        public readonly int Position => at;
        public readonly bool AtEnd => at >= words.Length;
        public readonly string? Peek => AtEnd ? null : words[at];

        /// <summary>
        /// Stops at the end, so skipping too far leaves AtEnd true and does not break later reads.
        /// </summary>
        public void Skip(int n) => at = Math.Min(words.Length, at + n);
        /// <summary>
        /// Takes whatever word comes, fitting or not; at the end it returns null and stays.
        /// </summary>
        public string? Next() => AtEnd ? null : words[at++];

        /// <summary>
        /// Compares without regard to case and moves on only when the word matches, which lets
        /// callers try alternatives one after another.
        /// </summary>
        public bool Word(string expected)
        {
            if (AtEnd || !words[at].Equals(expected, StringComparison.OrdinalIgnoreCase)) return false;
            at++;
            return true;
        }

        /// <summary>
        /// Both bounds are included. A sign is allowed but no decimal point or thousands mark, so
        /// "-3" is read while "1.5" and "1,000" are not. On false the cursor stays and value must
        /// not be used.
        /// </summary>
        public bool Int(out int value, int min = int.MinValue, int max = int.MaxValue)
        {
            value = 0;
            if (AtEnd || !int.TryParse(words[at], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value)
                || value < min || value > max) return false;
            at++;
            return true;
        }

        /// <summary>
        /// Also reads forms such as "1e3". NaN and infinities are refused, so callers compare and
        /// add up only finite numbers.
        /// </summary>
        public bool Float(out float value)
        {
            value = 0;
            if (AtEnd || !float.TryParse(words[at], NumberStyles.Float, CultureInfo.InvariantCulture, out value) || !float.IsFinite(value)) return false;
            at++;
            return true;
        }

        /// <summary>A coin amount: a number, optionally followed straight by a suffix name (1.5K).</summary>
        public bool Amount(out Money value)
        {
            value = new Money(0);
            if (AtEnd) return false;
            var word = words[at];
            // Walks back over the letters at the end: "1.5K" splits into the number 1.5 and the
            // suffix K. "2e3" ends in a digit, so it stays whole and is 2000. A word of letters
            // alone leaves no number and fails.
            int digits = word.Length;
            while (digits > 0 && char.IsLetter(word[digits - 1])) digits--;
            if (!double.TryParse(word[..digits], NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
                || !double.IsFinite(number) || number < 0) return false;
            var suffix = word[digits..];
            var prefix = MoneyPrefix.EMPTY;
            // The suffix must be spelled exactly as its name in MoneyPrefix. The range test turns
            // away EMPTY written out as a suffix; MAX itself still passes. Without a suffix the
            // prefix stays EMPTY.
            if (suffix.Length > 0 && (!Enum.TryParse(suffix, ignoreCase: false, out prefix) || prefix <= MoneyPrefix.EMPTY || prefix > MoneyPrefix.MAX)) return false;
            value = new Money(number, prefix);
            at++;
            return true;
        }

        /// <summary>
        /// The plus sign is required and cut off before the number is read. The rest may hold
        /// digits only, so "+-5" fails, as does a number too big for a long. The upper limit is 30
        /// days, 2,592,000 seconds, and 0 is refused.
        /// </summary>
        public bool ClockStep(out double seconds)
        {
            seconds = 0;
            if (AtEnd || !words[at].StartsWith('+') || !long.TryParse(words[at][1..], NumberStyles.None, CultureInfo.InvariantCulture, out var s)
                || s <= 0 || s > 30L * 24 * 3600) return false;
            seconds = s;
            at++;
            return true;
        }

        /// <summary>
        /// Same limits as ClockStep but with no sign: "1800" is read and "+1800" is not.
        /// </summary>
        public bool AwaySeconds(out double seconds)
        {
            seconds = 0;
            if (AtEnd || !long.TryParse(words[at], NumberStyles.None, CultureInfo.InvariantCulture, out var s) || s <= 0 || s > 30L * 24 * 3600) return false;
            seconds = s;
            at++;
            return true;
        }

        /// <summary>
        /// Float moves the cursor before the range is tested, so after "wait 601" it is already
        /// past the number; callers must give the line up on false and not try another reading.
        /// </summary>
        public bool Seconds(out float value) => Float(out value) && value > 0 && value <= 600;

        public bool Key(out KeyCode key)
        {
            key = KeyCode.None;
            // The first character must be a letter because Enum.TryParse would also take a plain
            // number as a key. Indexing it is fine, as the split leaves no empty words. None is a
            // valid name but no key to press, so it is refused.
            if (AtEnd || !char.IsLetter(words[at][0]) || !Enum.TryParse(words[at], ignoreCase: true, out key) || key == KeyCode.None) return false;
            at++;
            return true;
        }
    }
}
