using System.Diagnostics;
using Plumora.Game.birds;
using Plumora.Game.board;
using Plumora.Game.economy;
using Plumora.Testing;

namespace Plumora.Bench;

/// <summary>
/// What file work costs the game thread, as percentiles rather than means: the board save on a
/// full board (time and bytes allocated on the calling thread), 20,000 preference sets on the
/// game's own store, and ten minutes of play (36,000 frames of 1/60 s, a nest changing every six
/// frames, the minute's backups) with the longest frames. The frames run as fast as they can: the
/// backup interval counts the frames' own time, so the ten minutes take less wall time and the disk
/// gets more work per second than in real play.
/// Run with: dotnet run -c Release --project bench/Plumora.Bench -- --file-work
/// Targets: a save ≤ 50 µs and ≤ 4 KB on the game thread, a set p99.9 ≤ 100 µs, no frame over 20 ms.
/// </summary>
public static class FileWorkReport
{
    const float Frame = 1f / 60;

    public static void Run()
    {
        Console.WriteLine("file work on the game thread (" + Environment.ProcessorCount + " cores, " + Environment.OSVersion + ")");
        BoardSaves();
        PreferenceSets();
        TenMinutes();
    }

    static GameHarness FullBoard()
    {
        var game = GameHarness.StartPastTutorial(h => h.OpenAllFloors());
        game.StepSeconds(0.8f);
        var catalog = Birds_Breed.instance!;
        foreach (var floorObject in Total_Tree_Length.instance!.Trees_Length)
        {
            var floor = floorObject.GetComponent<Nest_Manager>()!;
            foreach (var nest in floor.Nests)
                if (Save_Values.Find_Child(nest) == null)
                    catalog.Create_Bird(floor.Min, new Money(1), floor.Nest_Manager_Breed_id, nest.transform);
        }
        for (int i = 0; i < 120; i++) Step(game);
        return game;
    }

    // One frame as a window runs it: no waiting for the writer.
    static double Step(GameHarness game)
    {
        game.Clock.Advance(TimeSpan.FromSeconds(Frame));
        long start = Stopwatch.GetTimestamp();
        game.World.Step(Frame);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    static List<Bird> Birds() =>
        Save_Values.instance!.Nests.Select(n => Save_Values.Find_Child(n)?.GetComponent<Bird>()).OfType<Bird>().ToList();

    static void BoardSaves()
    {
        using var game = FullBoard();
        var birds = Birds();
        var save = Save_Values.instance!;
        const int Saves = 3000;
        var micros = new double[Saves];
        var bytes = new long[Saves];
        var collected = new bool[Saves];
        for (int i = 0; i < Saves + 200; i++)
        {
            birds[i % birds.Count].income = new Money(2 + i);
            int collections = GC.CollectionCount(0);
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            save.Saving_Data_Birds();
            double us = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            long b = GC.GetAllocatedBytesForCurrentThread() - allocated;
            // the first 200 warm up
            if (i >= 200) { micros[i - 200] = us; bytes[i - 200] = b; collected[i - 200] = GC.CollectionCount(0) != collections; }
            Thread.Sleep(1); // about a frame's worth of other work between saves
        }
        Console.WriteLine($"board save, game thread, {Saves} saves of 63 birds: {Percentiles(micros, "µs")}; allocated median {Median(bytes)} B, max {bytes.Max()} B");
        int slow = micros.Count(us => us > 50), slowWithGc = micros.Where((us, i) => us > 50 && collected[i]).Count();
        Console.WriteLine($"  saves over 50 µs: {slow}, of which {slowWithGc} ran into a garbage collection; collections during the saves: {collected.Count(c => c)}");

        // The noise floor of this machine in the same pattern: a walk over the 63 nests that saves nothing.
        var walk = new double[Saves];
        int found = 0;
        for (int i = 0; i < Saves; i++)
        {
            long start = Stopwatch.GetTimestamp();
            foreach (var nest in save.Nests) if (Save_Values.Find_Child(nest)?.GetComponent<Bird>() != null) found++;
            walk[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            Thread.Sleep(1);
        }
        Console.WriteLine($"  baseline, the same walk over the nests without a save ({found / Saves} birds): {Percentiles(walk, "µs")}");
    }

    static void PreferenceSets()
    {
        using var game = FullBoard();
        var prefs = game.Prefs;
        var keys = Enumerable.Range(0, 64).Select(i => "Bench_Set_" + i).ToArray();
        for (int i = 0; i < 2000; i++) prefs.SetInt(keys[i & 63], i);
        const int Sets = 20_000;
        var micros = new double[Sets];
        for (int i = 0; i < Sets; i++)
        {
            long start = Stopwatch.GetTimestamp();
            prefs.SetInt(keys[i & 63], i);
            micros[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        Console.WriteLine($"preference set, {Sets} sets: {Percentiles(micros, "µs")}");
    }

    static void TenMinutes()
    {
        using var game = FullBoard();
        var birds = Birds();
        const int Frames = 36_000;
        var frames = new double[Frames];
        var started = Stopwatch.GetTimestamp();
        for (int i = 0; i < Frames; i++)
        {
            if (i % 6 == 0) birds[(i / 6) % birds.Count].income = new Money(3 + i);
            frames[i] = Step(game);
        }
        var wall = Stopwatch.GetElapsedTime(started);
        // The minute's backup falls on about every 3,600th frame; its frames and their neighbours.
        var backupFrames = Enumerable.Range(1, Frames / 3600).SelectMany(m => Enumerable.Range(m * 3600 - 3, 7)).Where(f => f < Frames).Select(f => frames[f]).ToArray();
        var saveFrames = frames.Where((_, i) => i % 6 == 0).ToArray();
        var backups = Directory.Exists(Path.Combine(game.DataDir, "backups")) ? Directory.GetDirectories(Path.Combine(game.DataDir, "backups")).Length : 0;
        Console.WriteLine($"10 minutes of play ({Frames} frames in {wall.TotalSeconds:0.0} s of wall time, {Frames / 6} board changes, {backups} backups kept):");
        Console.WriteLine($"  every frame: {Percentiles(frames, "ms")}; over 20 ms: {frames.Count(f => f > 20)}");
        Console.WriteLine($"  frames with a board save: max {saveFrames.Max():0.000} ms; frames around a backup: max {backupFrames.Max():0.000} ms");
    }

    static string Percentiles(double[] values, string unit)
    {
        var sorted = values.Order().ToArray();
        double At(double p) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
        return $"p50 {At(0.5):0.000} {unit}, p99 {At(0.99):0.000}, p99.9 {At(0.999):0.000}, max {sorted[^1]:0.000}";
    }

    static long Median(long[] values) => values.Order().ElementAt(values.Length / 2);
}
