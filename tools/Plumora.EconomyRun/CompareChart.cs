/*
 * Draws one line per run on a shared chart by taking minutes and income from each CSV, plotting
 * the base-10 logarithm of income on a plain linear axis, and writing a PNG.
 */
using System.Globalization;
using ScottPlot;

namespace Plumora.EconomyRun;

/// <summary>Two runs' income a second against minutes of play, on a log scale, read from their CSVs.</summary>
public static class CompareChart
{
    public static void Save(string path, params (string label, string csv)[] runs)
    {
        var plot = new Plot();
        foreach (var (label, csv) in runs)
        {
            // The first line is dropped as a header; each later one needs numbers in its first and
            // fourth fields, and a blank line makes the parse throw.
            var rows = File.ReadLines(csv).Skip(1).Select(l => l.Split(',')).ToArray();
            double[] minutes = rows.Select(r => double.Parse(r[0], CultureInfo.InvariantCulture)).ToArray();
            // The 0.1 floor keeps zero income finite: 0 plots at -1, 1000 at 3.
            double[] income = rows.Select(r => Math.Log10(Math.Max(double.Parse(r[3], CultureInfo.InvariantCulture), 0.1))).ToArray();
            var line = plot.Add.Scatter(minutes, income);
            line.LegendText = label;
            line.MarkerSize = 0;
        }
        // Heights are already exponents, so 3 is labelled 1e3; whole-number ticks keep rounded
        // labels from repeating.
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            LabelFormatter = y => $"1e{y:0}",
            IntegerTicksOnly = true,
            MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
        };
        plot.Title("Plumora economy run: income a second, with and without ads");
        plot.YLabel("coins a second (log)");
        plot.XLabel("minutes of play (time on the ad screen not counted)");
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(path, 1400, 700);
    }
}
