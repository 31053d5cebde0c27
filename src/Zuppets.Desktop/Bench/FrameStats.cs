using System.Globalization;

namespace Zuppets.Desktop.Bench;

/// <summary>Collects per-frame timings and reports their percentiles as the bench line.</summary>
internal sealed class FrameStats
{
    private readonly List<double> frameMs = new(4096);
    private readonly List<double> cpuMs = new(4096);

    public int Count => frameMs.Count;

    public void Add(double frameMilliseconds, double cpuMilliseconds)
    {
        frameMs.Add(frameMilliseconds);
        cpuMs.Add(cpuMilliseconds);
    }

    /// <summary>Nearest-rank percentile (p in 0..100); 0 when nothing was recorded.</summary>
    public static double Percentile(IReadOnlyList<double> values, double p)
    {
        if (values.Count == 0)
            return 0;
        double[] sorted = values.ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(p / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public string BenchLine() => string.Format(CultureInfo.InvariantCulture,
        "bench frames={0} p50={1:F2}ms p99={2:F2}ms cpu_p50={3:F2}ms cpu_p99={4:F2}ms",
        Count, Percentile(frameMs, 50), Percentile(frameMs, 99), Percentile(cpuMs, 50), Percentile(cpuMs, 99));
}
