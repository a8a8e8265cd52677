/*
 * Collects the results of a finished run from the bot and writes them as a CSV, a chart and a text
 * summary. The samples are copied when the report is built, while the notes, rewards and times are
 * read from the live bot whenever the summary is made. It should therefore be created after play
 * has ended. Summary needs at least one sample, and Write calls it too.
 */
using System.Globalization;
using System.Text;

namespace Plumora.EconomyRun;

/// <summary>What a run leaves behind: the minute-by-minute CSV, its chart and a short summary.</summary>
public sealed class RunReport(RunOptions options, Bot bot)
{
    public const string Csv_Name = "economy-run.csv";
    public const string Png_Name = "economy-run.png";
    public const string Summary_Name = "summary.txt";
    /// <summary>
    /// Used for the figures in the CSV and most summary lines, so a decimal comma from the
    /// machine's culture cannot split a CSV column.
    /// </summary>
    static readonly CultureInfo C = CultureInfo.InvariantCulture;

    public IReadOnlyList<Sample> Samples { get; } = bot.Samples.ToList();
    public RunNotes Notes { get; } = bot.Notes;
    public int? Second_Arena_Minute { get; } = bot.Second_Arena_Minute;

    /// <summary>
    /// The folder must already exist; files of the same names are overwritten.
    /// </summary>
    public void Write(string dir, TimeSpan took)
    {
        var csv = new StringBuilder("minute,coins,highest_breed,income_per_second,level,watched_seconds\n");
        // The R format writes doubles so that they read back to the same value, which keeps the
        // CSV exact for later use.
        foreach (var s in Samples)
            csv.Append(C, $"{s.Minute},{s.Coins:R},{s.Highest_Breed},{s.Income_Per_Second:R},{s.Level:R},{s.Watched_Seconds:0.##}\n");
        File.WriteAllText(Path.Combine(dir, Csv_Name), csv.ToString());
        RunChart.Save(Samples, Second_Arena_Minute, Path.Combine(dir, Png_Name));
        File.WriteAllText(Path.Combine(dir, Summary_Name), Summary(took) + "\n");
    }

    public string Summary(TimeSpan took)
    {
        var s = new StringBuilder();
        // Throws on an empty list, so a run without samples has no summary.
        var last = Samples[^1];
        s.AppendLine(C, $"Played {last.Minute} min of game time (seed {options.Seed}, frames of {options.Frame:0.###} s, ads: {options.Ads}) in {took.TotalSeconds:0} s; away {bot.Time_Away.TotalMinutes:0} min in breaks.");
        int videos = Notes.Count(Moves.SitThroughAd.Rewarded), interstitials = Notes.Count(Moves.SitThroughAd.Interstitial);
        s.AppendLine(C, $"Watched {videos} rewarded videos and {interstitials} interstitials: {bot.Hands.WatchSeconds / 60:0.0} min on the ad screen, the game's time standing still, on top of the play time.");
        // The list index serves as the minute, which relies on one sample a minute starting at
        // minute 0. The 3 h line reads Samples[180] and so needs at least 181 samples; hours not
        // reached are left out.
        foreach (int hour in new[] { 1, 2, 3, 6, 9, 12 })
            if (hour * 60 < Samples.Count) s.AppendLine(Line($"at {hour} h", Samples[hour * 60]));
        // A run ending at minute 200 gets this extra line; one ending at 180 was already covered
        // by its hour line.
        if (last.Minute % 60 != 0) s.AppendLine(Line("at the end", last));
        s.AppendLine(Second_Arena_Minute is { } m
            ? $"The second arena (breed {Bot.Second_Arena_Breed}) opened at minute {m} ({m / 60.0:0.0} h)."
            : $"The second arena (breed {Bot.Second_Arena_Breed}) did not open.");
        if (bot.Second_Tree_Visit_Minute is { } v) s.AppendLine(C, $"The bot first went to the second tree at minute {v}.");
        s.AppendLine("Moves made:");
        // Ordinal order keeps the list the same across machines, so summaries of two runs can be
        // compared line by line.
        foreach (var (move, n) in Notes.Made.OrderBy(kv => kv.Key, StringComparer.Ordinal)) s.AppendLine(C, $"  {move}: {n}");
        if (bot.Rewards.Count > 0)
        {
            s.AppendLine("Paid by claims:");
            foreach (var (move, amount) in bot.Rewards) s.AppendLine(C, $"  {move}: {amount:0}");
        }
        s.AppendLine(Notes.Missing.Count == 0 ? "No move was skipped." : "Skipped (a button or dialog the bot looked for did not answer):");
        foreach (var line in Notes.Missing) s.AppendLine("  " + line);
        // Drops the last line break; Write adds a single one back for the file.
        return s.ToString().TrimEnd();
    }

    static string Line(string when, Sample s)
        => string.Create(C, $"  {when}: highest breed {s.Highest_Breed}, income {s.Income_Per_Second:#,0.0} /s, coins {s.Coins:#,0}, level {s.Level:0}");
}
