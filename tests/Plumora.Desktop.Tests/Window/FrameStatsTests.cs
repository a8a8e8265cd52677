/*
 * Checks the mean and percentile FrameStats gives over its most recent samples.
 */
using Plumora.Desktop.Window;

namespace Plumora.Desktop.Tests.Window;

public sealed class FrameStatsTests
{
    [Fact]
    public void Mean_and_nearest_rank_percentile()
    {
        var s = new FrameStats();
        for (int i = 1; i <= 100; i++) s.Add(i);
        Assert.Equal(50.5, s.Mean, 6);
        // Nearest rank: 0.95 × 100 samples picks the 95th smallest.
        Assert.Equal(95, s.Percentile(0.95));
        Assert.Equal(100, s.Percentile(1));
    }

    [Fact]
    public void Past_its_capacity_it_keeps_the_latest_samples()
    {
        var s = new FrameStats(capacity: 4);
        foreach (var v in new double[] { 100, 100, 1, 2, 3, 4 }) s.Add(v);
        // The two 100s have been pushed out, leaving 10 / 4.
        Assert.Equal(2.5, s.Mean, 6);
        Assert.Equal(0, new FrameStats().Mean);
    }
}
