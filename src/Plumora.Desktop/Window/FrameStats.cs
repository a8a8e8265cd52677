namespace Plumora.Desktop.Window;

/// <summary>Per-frame timings kept in a preallocated buffer, summarised at the end of a run.</summary>
public sealed class FrameStats
{
    readonly double[] samples;
    int count;

    public FrameStats(int capacity = 1 << 16) => samples = new double[Math.Max(1, capacity)];

    public int Count => count;

    /// <summary>Adds one sample in milliseconds; past the capacity the oldest are overwritten.</summary>
    public void Add(double milliseconds)
    {
        samples[count % samples.Length] = milliseconds;
        count++;
    }

    public double Mean
    {
        get
        {
            var n = Math.Min(count, samples.Length);
            if (n == 0) return 0;
            double sum = 0;
            for (int i = 0; i < n; i++) sum += samples[i];
            return sum / n;
        }
    }

    /// <summary>The value below which <paramref name="fraction"/> of the samples lie (nearest rank).</summary>
    public double Percentile(double fraction)
    {
        var n = Math.Min(count, samples.Length);
        if (n == 0) return 0;
        var sorted = samples.AsSpan(0, n).ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(fraction * n) - 1;
        return sorted[Math.Clamp(rank, 0, n - 1)];
    }

    public static double Milliseconds(long startTimestamp, long endTimestamp)
        => (endTimestamp - startTimestamp) * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
}
