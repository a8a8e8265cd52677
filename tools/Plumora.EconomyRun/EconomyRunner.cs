using Plumora.Testing;

namespace Plumora.EconomyRun;

/// <summary>Starts the game on a fresh folder past the tutorial and lets the bot play it.</summary>
public static class EconomyRunner
{
    public static RunReport Run(RunOptions options)
    {
        using var h = GameHarness.StartPastTutorial(seed: options.Seed);
        // The file writer keeps its own pace, as in a real run; breaks wait for it.
        h.WriterKeepsUp = false;
        var bot = new Bot(h, options.Frame, TimeSpan.FromMinutes(options.Break_Minutes));
        bot.Play(TimeSpan.FromHours(options.Hours), TimeSpan.FromHours(options.Max_Hours));
        h.WaitForWriter();
        return new RunReport(options, bot);
    }
}
