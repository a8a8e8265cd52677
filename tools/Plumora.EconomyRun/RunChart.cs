/*
 * Draws two stacked plots over the same minutes and saves them as one PNG. The money values are
 * turned into base-10 logarithms before plotting, so that axis is linear in exponents and only its
 * labels and minor ticks make it read as a log scale. Breed and level share the lower plot but
 * have separate vertical axes. Hour marks and the second arena's line are added to both plots
 * last.
 */
using ScottPlot;

namespace Plumora.EconomyRun;

/// <summary>The run as a picture: coins and income a second on a log scale above, highest breed and level below, against minutes of play.</summary>
public static class RunChart
{
    public static void Save(IReadOnlyList<Sample> samples, int? secondArenaMinute, string path)
    {
        double[] minutes = samples.Select(s => (double)s.Minute).ToArray();
        var multiplot = new Multiplot();
        multiplot.AddPlots(2);
        var money = multiplot.GetPlot(0);
        var progress = multiplot.GetPlot(1);

        var coins = money.Add.Scatter(minutes, samples.Select(s => Log(s.Coins)).ToArray());
        coins.LegendText = "coins";
        coins.MarkerSize = 0;
        var income = money.Add.Scatter(minutes, samples.Select(s => Log(s.Income_Per_Second)).ToArray());
        income.LegendText = "income a second";
        income.MarkerSize = 0;
        // The plotted values are exponents: a tick at 3 is labelled 1e3, meaning 1000 coins.
        // Integer ticks keep every label a whole power of ten.
        money.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            LabelFormatter = y => $"1e{y:0}",
            IntegerTicksOnly = true,
            MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
        };
        money.Title("Plumora economy run");
        money.YLabel("coins, coins a second (log)");
        money.ShowLegend(Alignment.UpperLeft);

        var breed = progress.Add.Scatter(minutes, samples.Select(s => (double)s.Highest_Breed).ToArray());
        breed.LegendText = "highest breed";
        breed.MarkerSize = 0;
        // Breeds are whole numbers, so steps avoid sloping lines through values between two
        // breeds.
        breed.ConnectStyle = ConnectStyle.StepHorizontal;
        var level = progress.Add.Scatter(minutes, samples.Select(s => s.Level).ToArray());
        level.LegendText = "level";
        level.MarkerSize = 0;
        // Level gets the right axis so that its range does not squeeze the breed curve, or the
        // other way round.
        level.Axes.YAxis = progress.Axes.Right;
        progress.YLabel("highest breed");
        progress.Axes.Right.Label.Text = "level";
        progress.XLabel("minutes of play");
        progress.ShowLegend(Alignment.UpperLeft);
        foreach (var plot in new[] { money, progress })
        {
            // One line per full hour: a last minute of 185 gives 60, 120 and 180. No samples give
            // 0, hence no lines.
            foreach (int hour in Enumerable.Range(1, Math.Max(0, (int)(minutes.LastOrDefault() / 60))))
                plot.Add.VerticalLine(hour * 60, 1, Colors.Gray, LinePattern.Dotted);
            if (secondArenaMinute is { } m)
            {
                var line = plot.Add.VerticalLine(m, 2, Colors.Green, LinePattern.Dashed);
                // Labelled in the lower plot only, so the marker has a single legend entry.
                if (plot == progress) line.LegendText = "second arena";
            }
        }
        multiplot.SavePng(path, 1400, 1000);
    }

    /// <summary>
    /// The floor of 0.1 keeps zero from becoming minus infinity; anything at or below it is drawn
    /// at -1.
    /// </summary>
    static double Log(double v) => Math.Log10(Math.Max(v, 0.1));
}
