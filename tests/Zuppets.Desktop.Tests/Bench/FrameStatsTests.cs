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
        stats.Add(16.0, 2.5);
        stats.Add(4.0, 1.25);
        Assert.Equal("bench frames=2 p50=4.00ms p99=16.00ms cpu_p50=1.25ms cpu_p99=2.50ms", stats.BenchLine());
        Assert.Equal("bench frames=0 p50=0.00ms p99=0.00ms cpu_p50=0.00ms cpu_p99=0.00ms", new FrameStats().BenchLine());
    }
}
