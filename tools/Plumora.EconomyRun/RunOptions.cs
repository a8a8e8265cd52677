/*
 * Turns the argument list into an immutable set of options. Parse starts from the defaults and
 * replaces the record once per recognised option, so a repeated option keeps its last value.
 * Checks that involve the finished set come after the loop. Bad input ends in an
 * ArgumentException, whose message the program prints above the usage text.
 */
using System.Globalization;
using Plumora.Platform.Ads.Local;

namespace Plumora.EconomyRun;

/// <summary>The run's command line.</summary>
public sealed record RunOptions
{
    /// <summary>
    /// The defaults in brackets are typed by hand and must be kept in step with the property
    /// initialisers below.
    /// </summary>
    public const string Usage = """
        Plumora.EconomyRun: a keen player plays the real game headless and the run is written down.
          --hours H      hours of play at least (3); then on until the second arena opens
          --max-hours H  hours of play at most (12)
          --out DIR      where the CSV, the PNG and the summary go (economy-run)
          --seed N       the game's random seed and the clock's start in milliseconds (7)
          --frame S      seconds of game time a frame (0.05)
          --break-minutes M  minutes of play between breaks (30)
          --ads fill|none  fill: every ad loads in a second and the bot watches each one it
                             is offered; none: no ad ever fills, the run without ads (fill)
          --compare ADS.csv NONE.csv  no run: the two runs' income a second in one chart, saved as --out (a PNG)
        """;

    public double Hours { get; init; } = 3;
    public double Max_Hours { get; init; } = 12;
    /// <summary>
    /// A folder for a normal run, but the path of the PNG itself when Compare is set.
    /// </summary>
    public string Out { get; init; } = "economy-run";
    public int Seed { get; init; } = 7;
    public float Frame { get; init; } = 0.05f;
    public double Break_Minutes { get; init; } = 30;
    /// <summary>The local ad networks' preset: "fill" or "none".</summary>
    public string Ads { get; init; } = LocalAdPresets.FillName;
    public bool Help { get; init; }
    /// <summary>The CSVs of a run with ads and one without, to chart together instead of running.</summary>
    public (string withAds, string withoutAds)? Compare { get; init; }

    public static RunOptions Parse(string[] args)
    {
        var o = new RunOptions();
        for (int i = 0; i < args.Length; i++)
        {
            // Steps i onto the value it returns, so the loop's own i++ then lands on the next
            // option. With nothing left, i stays put and the message names the current argument.
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value.");
            // The switch reads args[i] before any arm runs, so an arm may move i through Value().
            // For --compare the two calls run left to right: the CSV with ads first, then the one
            // without.
            o = args[i] switch
            {
                "--hours" => o with { Hours = Number(Value(), "--hours") },
                "--max-hours" => o with { Max_Hours = Number(Value(), "--max-hours") },
                "--out" => o with { Out = Value() },
                "--seed" => o with { Seed = int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) ? s : throw new ArgumentException("--seed takes a whole number.") },
                "--frame" => o with { Frame = (float)Number(Value(), "--frame") },
                "--break-minutes" => o with { Break_Minutes = Number(Value(), "--break-minutes") },
                "--ads" => o with { Ads = Value() is var a && a is LocalAdPresets.FillName or LocalAdPresets.NoneName ? a : throw new ArgumentException("--ads takes fill or none.") },
                "--compare" => o with { Compare = (Value(), Value()) },
                "--help" or "-h" => o with { Help = true },
                _ => throw new ArgumentException($"Unknown option {args[i]}."),
            };
        }
        // Raises the cap instead of failing: --hours 20 alone meets the default cap of 12 and
        // gives 20 for both. Done after the loop so the order of the options does not matter.
        if (o.Max_Hours < o.Hours) o = o with { Max_Hours = o.Hours };
        // Exactly 0.1 is still accepted; only longer frames are refused.
        if (o.Frame > 0.1f) throw new ArgumentException("--frame above 0.1 s changes how the game plays.");
        return o;
    }

    /// <summary>
    /// Invariant culture makes the point the decimal sign on every machine. Zero, negative numbers
    /// and NaN all fail v &gt; 0 and are refused like unreadable text.
    /// </summary>
    static double Number(string text, string option)
        => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : throw new ArgumentException($"{option} takes a positive number.");
}
