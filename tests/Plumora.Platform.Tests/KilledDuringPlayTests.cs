/*
 * Plays the game in a separate process, kills it, and checks what the kill left on disk. The lanes
 * run in parallel, each with its own folder and its runs strictly in sequence, so every run after
 * a lane's first starts from the files of the one before. Check compares the lines the process
 * printed with the board file, then opens the store and looks into the backups. Problems from all
 * lanes gather in one concurrent bag and are asserted together at the end, so one bad kill does
 * not hide the others.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Plumora.Platform.KillWriter;
using Plumora.Platform.Logging;
using Plumora.Platform.Preferences;
using Plumora.Platform.Storage;

namespace Plumora.Platform.Tests;

/// <summary>
/// The real game, played headless with its file writer, killed hard at random moments: whatever
/// was on screen for longer than a moment is on disk, the board file is whole, the store sound.
/// </summary>
public sealed class KilledDuringPlayTests
{
    /// <summary>
    /// A moment: the longest the file writer may take from a board's hand-over to that board (or a
    /// newer one) on disk. Checked too: the writer's own longest delay in every run stays under it.
    /// </summary>
    static readonly TimeSpan Moment = TimeSpan.FromSeconds(1);

    const int Lanes = 5;
    const int KillsPerLane = 10;
    /// <summary>
    /// Number of lines in a whole board, one per nest; the board file and each backup copy are held
    /// to it.
    /// </summary>
    const int Nests = 63;

    [Fact]
    public void Fifty_kills_during_play_lose_nothing_that_was_on_screen_for_more_than_a_moment()
    {
        var failures = new ConcurrentBag<string>();
        int kills = 0;
        Parallel.For(0, Lanes, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, lane =>
        {
            using var folder = new TempFolder();
            var random = new Random(lane * 7919 + 11);
            string? onDisk = null;
            for (int run = 0; run < KillsPerLane; run++)
            {
                long killedAt = 0;
                // killedAt is taken in the kill callback with Stopwatch, the clock Check compares
                // the printed "shown" times with. The last argument differs for every run: lane 2,
                // run 3 gives 203.
                var printed = KillWriterProcess.RunAndKill(random.Next(10, 150), () => killedAt = Stopwatch.GetTimestamp(),
                    "play", folder.Path, (lane * 100 + run).ToString(CultureInfo.InvariantCulture));
                Interlocked.Increment(ref kills);
                foreach (var problem in Check(folder.Path, printed, killedAt, onDisk))
                    failures.Add($"lane {lane}, kill {run + 1}: {problem}");
                // The next run may be killed before it saves anything, and then this board is
                // still the right one to find.
                onDisk = BoardHash.Of(File.ReadAllText(Path.Combine(folder.Path, "savedata.json")));
            }
        });

        Assert.Equal(Lanes * KillsPerLane, kills);
        Assert.True(failures.IsEmpty, string.Join("\n", failures));
    }

    static IEnumerable<string> Check(string folder, List<string> printed, long killedAt, string? before)
    {
        var boardPath = Path.Combine(folder, "savedata.json");
        var text = File.ReadAllText(boardPath);
        var lines = text.Split('\n')[..^1];
        if (lines.Length != Nests) yield return $"the board file has {lines.Length} lines";
        foreach (var line in lines)
            if (!IsBoardLine(line)) { yield return "a board line does not load: " + line; break; }

        // The newest board that was on screen for longer than a moment before the kill, or a newer one, is on disk.
        var shown = printed.Where(l => l.StartsWith("shown ", StringComparison.Ordinal)).Select(l => l.Split(' '))
            .Select(p => (At: long.Parse(p[1], CultureInfo.InvariantCulture), Hash: p[2])).ToList();
        var cutoff = killedAt - (long)(Moment.TotalSeconds * Stopwatch.Frequency);
        // Relies on the lines being printed in time order. The result is -1 when no board had been
        // up for a full moment.
        int settled = shown.FindLastIndex(s => s.At <= cutoff);
        var hash = BoardHash.Of(text);
        // With boards shown 3.0, 1.4 and 0.2 seconds before the kill, settled is 1 and the last
        // two are allowed. With -1, Max gives 0 and every shown board is allowed.
        var allowed = shown.Skip(Math.Max(0, settled)).Select(s => s.Hash).ToHashSet();
        if (settled < 0 && before != null) allowed.Add(before);
        if (settled < 0 && before == null && shown.Count == 0) allowed.Add(hash); // killed before anything was shown
        if (!allowed.Contains(hash))
            yield return settled >= 0
                ? $"the file holds a board older than the one on screen {Stopwatch.GetElapsedTime(shown[settled].At, killedAt).TotalMilliseconds:0} ms before the kill"
                : "the file holds a board that was never on screen";

        foreach (var delay in printed.Where(l => l.StartsWith("delay ", StringComparison.Ordinal)).Select(l => double.Parse(l[6..], CultureInfo.InvariantCulture)))
            if (delay > Moment.TotalMilliseconds) { yield return $"the writer took {delay} ms, longer than a moment"; break; }

        var log = new MemoryLog();
        // Opening is itself the check: a store that cannot be used is moved aside and the new path
        // reported.
        using (var store = new SqlitePreferences(Path.Combine(folder, SqlitePreferences.FileName), log, TimeProvider.System))
            if (store.DamagedFileMovedTo != null) yield return "the store was damaged";
        if (Directory.GetFiles(folder, "*.damaged-*").Length > 0) yield return "a damaged file was kept aside";

        var backups = Path.Combine(folder, BackupStore.FolderName);
        // A run may end before any backup exists, so a missing folder is no problem. Folders whose
        // names start with a dot are not held to the rules for finished backups.
        if (Directory.Exists(backups))
            foreach (var backup in Directory.GetDirectories(backups).Where(d => !Path.GetFileName(d).StartsWith('.')))
            {
                var copy = Path.Combine(backup, "savedata.json");
                if (!File.Exists(copy) || File.ReadAllLines(copy).Length != Nests || !File.ReadAllLines(copy).All(IsBoardLine))
                    yield return "the backup " + Path.GetFileName(backup) + " holds no whole board";
                if (SqlitePreferences.ProblemWithCopy(Path.Combine(backup, SqlitePreferences.FileName)) is { } problem)
                    yield return "the backup " + Path.GetFileName(backup) + " holds a store that does not load: " + problem;
            }
    }

    static bool IsBoardLine(string line)
    {
        try
        {
            using var doc = JsonDocument.Parse(line);
            return doc.RootElement.TryGetProperty("Bird_Child", out _) && doc.RootElement.TryGetProperty("id", out _);
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
