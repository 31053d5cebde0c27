/*
 * Checks the frame time statistics: the percentile rule on a plain list, and the one-line summary
 * built from added frames.
 */
using Zuppets.Desktop.Bench;

namespace Zuppets.Desktop.Tests.Bench;

public class FrameStatsTests
{
    [Theory]
    [InlineData(50, 50.0)]
    [InlineData(99, 99.0)]
    [InlineData(100, 100.0)]
    [InlineData(0, 1.0)]
    public void PercentileIsNearestRank(double p, double expected) =>
        Assert.Equal(expected, FrameStats.Percentile(Enumerable.Range(1, 100).Select(i => (double)(101 - i)).ToList(), p));

    [Fact]
    public void BenchLineHasTheAgreedShape()
    {
        var stats = new FrameStats();
        stats.Add(16.0, 2.5, 1000);
        stats.Add(4.0, 1.25, 1000);
        stats.Add(5.0, 1.0, 1600);
        // The third argument of Add is a running total: (1600 - 1000) / 2 steps gives 300B per
        // frame.
        Assert.Equal("bench frames=3 p50=5.00ms p99=16.00ms max=16.00ms cpu_p50=1.25ms cpu_p99=2.50ms alloc=300B/frame peak_ws=300MB",
            stats.BenchLine(300L * 1024 * 1024));
        Assert.Equal("bench frames=0 p50=0.00ms p99=0.00ms max=0.00ms cpu_p50=0.00ms cpu_p99=0.00ms alloc=0B/frame peak_ws=0MB",
            new FrameStats().BenchLine(0));
    }
}
