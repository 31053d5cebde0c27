using System.Globalization;

namespace Zuppets.Desktop.Bench;

/// <summary>Collects per-frame timings and reports their percentiles as the bench line.</summary>
internal sealed class FrameStats
{
    // Room for ten minutes of frames, so recording never grows the lists (and allocates) mid-run.
    private readonly List<double> frameMs = new(36_000);
    private readonly List<double> cpuMs = new(36_000);
    private long allocatedAtFirst;
    private long allocatedAtLast;

    public int Count => frameMs.Count;

    /// <param name="allocatedBytes">The main thread's allocation counter at the end of the frame.</param>
    public void Add(double frameMilliseconds, double cpuMilliseconds, long allocatedBytes = 0)
    {
        if (frameMs.Count == 0)
            allocatedAtFirst = allocatedBytes;
        allocatedAtLast = allocatedBytes;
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

    /// <summary>Bytes the main thread allocated per frame between the first and the last recorded frame.</summary>
    public double AllocatedPerFrame => Count < 2 ? 0 : (double)(allocatedAtLast - allocatedAtFirst) / (Count - 1);

    /// <param name="peakWorkingSet">The process's peak working set in bytes.</param>
    public string BenchLine(long peakWorkingSet) => string.Format(CultureInfo.InvariantCulture,
        "bench frames={0} p50={1:F2}ms p99={2:F2}ms max={3:F2}ms cpu_p50={4:F2}ms cpu_p99={5:F2}ms alloc={6:F0}B/frame peak_ws={7}MB",
        Count, Percentile(frameMs, 50), Percentile(frameMs, 99), Percentile(frameMs, 100), Percentile(cpuMs, 50), Percentile(cpuMs, 99),
        AllocatedPerFrame, peakWorkingSet / (1024 * 1024));
}
