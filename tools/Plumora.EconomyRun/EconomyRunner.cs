using Plumora.Testing;

namespace Plumora.EconomyRun;

/// <summary>Starts the game on a fresh folder past the tutorial and lets the bot play it.</summary>
public static class EconomyRunner
{
    public static RunReport Run(RunOptions options)
    {
        // Birds reseed the game's random from the clock's milliseconds as they start, so the seed
        // also moves the start of the clock; otherwise every seed would play the same game.
        using var h = GameHarness.StartPastTutorial(seed: options.Seed, now: GameHarness.StartTime.AddMilliseconds(options.Seed % 1000), ads: options.Ads);
        // The file writer keeps its own pace, as in a real run; breaks wait for it.
        h.WriterKeepsUp = false;
        var bot = new Bot(h, options.Frame, TimeSpan.FromMinutes(options.Break_Minutes));
        bot.Play(TimeSpan.FromHours(options.Hours), TimeSpan.FromHours(options.Max_Hours));
        h.WaitForWriter();
        return new RunReport(options, bot);
    }
}
