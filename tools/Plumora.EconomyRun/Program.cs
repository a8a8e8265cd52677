/*
 * Parses the command line, then goes one of three ways: prints the usage, charts two finished
 * runs, or plays a run and writes its report. The exit code is 0 on success, 1 when the run or its
 * report throws, and 2 for bad arguments.
 */
using System.Diagnostics;
using System.Globalization;
using Plumora.EconomyRun;
using Plumora.Testing;

// A keen player's run through the real game, headless: see the README's "Economy run".
RunOptions options;
try { options = RunOptions.Parse(args); }
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(RunOptions.Usage);
    return 2;
}
if (options.Help) { Console.WriteLine(RunOptions.Usage); return 0; }
if (options.Compare is { } compare)
{
    CompareChart.Save(options.Out, ("with ads", compare.withAds), ("without ads", compare.withoutAds));
    Console.WriteLine($"Wrote {options.Out}.");
    return 0;
}

// RunReport.Write does not create the folder, so it has to exist before the files are written.
Directory.CreateDirectory(options.Out);
var watch = Stopwatch.StartNew();
try
{
    var report = EconomyRunner.Run(options);
    // Stopped before writing, so the summary file and the console give the same duration.
    watch.Stop();
    report.Write(options.Out, watch.Elapsed);
    Console.WriteLine(report.Summary(watch.Elapsed));
    Console.WriteLine($"Wrote {Path.Combine(options.Out, RunReport.Csv_Name)}, {Path.Combine(options.Out, RunReport.Png_Name)} and {Path.Combine(options.Out, RunReport.Summary_Name)}.");
    return 0;
}
catch (Exception e)
{
    Console.Error.WriteLine($"The run failed after {watch.Elapsed.TotalSeconds.ToString("0", CultureInfo.InvariantCulture)} s: {e}");
    return 1;
}
