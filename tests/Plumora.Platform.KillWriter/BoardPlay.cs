using System.Diagnostics;
using Plumora.Game.economy;
using Plumora.Platform.Storage;
using Plumora.Testing;

namespace Plumora.Platform.KillWriter;

/// <summary>
/// The real game on a data folder, played headless until killed: birds put into the nests of the
/// first floor and changed, a frame every couple of milliseconds, a backup every half second of
/// play. After each frame that changed the board it prints <c>shown TIMESTAMP HASH</c> (the
/// monotonic clock, the board file's text as it would be saved now); every 50 frames
/// <c>delay MS</c>, the file writer's longest delay so far.
/// </summary>
public static class BoardPlay
{
    public static int Run(string folder, int seed)
    {
        using var h = GameHarness.Start(folder, seed: seed);
        h.SkipTutorial();
        h.StepSeconds(0.2f);
        h.WriterKeepsUp = false;
        Backup_Keeper.instance!.Backup_Interval = 0.5f;
        var writer = (BackgroundWriter)h.Game.Context.Writer;
        var random = new Random(seed);
        var save = Save_Values.instance!;
        string shown = "";
        Console.WriteLine("ready");
        for (int frame = 0; ; frame++)
        {
            if (random.Next(3) == 0) Change(h, random);
            h.Step();
            var board = string.Concat(save.Nests.Select(n => h.Game.Context.Json.Serialize(save.Save_Data_About_Bird(Save_Values.Find_Child(n))) + "\n"));
            var hash = BoardHash.Of(board);
            if (hash != shown)
            {
                shown = hash;
                Console.WriteLine("shown " + Stopwatch.GetTimestamp() + " " + hash);
            }

            if (frame % 50 == 0) Console.WriteLine("delay " + writer.LongestDelay.TotalMilliseconds.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture));
            Thread.Sleep(2);
        }
    }

    // A bird hatched into a free nest, or one changed as a merge changes it.
    static void Change(GameHarness h, Random random)
    {
        int k = random.Next(9);
        var bird = h.BirdIn(1, k);
        if (bird == null)
        {
            if (Save_Values.Find_Child(h.Nest(1, k)) == null) h.PutBird(1, k, 1 + random.Next(5));
            return;
        }

        bird.id = 1 + random.Next(5);
        bird.income = new Money(1 + random.Next(1000));
    }
}
