/*
 * Measures what one tween step costs with a steady load of 500 top-level tweens: 400 endless yoyo
 * tweens and 100 sequences that replace themselves. After a warm-up, each of 1200 frames is timed
 * alone, and the sorted times give the median and 99th percentile for the test output. Cycle keeps
 * the load constant by building the next sequence from the last callback of the current one, and
 * the closing count checks that none was lost or left behind.
 */
namespace Zuppets.Engine.Tests.Tweens;

using System.Diagnostics;
using Xunit.Abstractions;
using Zuppets.Engine.Tweens;

/// <summary>Prints the cost of one tween step with 500 tweens running; it never fails on time.</summary>
public class TweenBenchmark : TweenTest
{
    readonly ITestOutputHelper output;

    public TweenBenchmark(ITestOutputHelper output) => this.output = output;

    [Fact]
    [Trait("Category", "Bench")]
    public void Five_hundred_running_tweens_per_frame()
    {
        var eases = Enum.GetValues<Ease>();
        var boxes = Enumerable.Range(0, 500).Select(_ => new Box()).ToArray();
        for (int i = 0; i < 400; i++) // endless bobbing and pulsing
            boxes[i].To(i, 0.5f + i % 7 * 0.1f).SetEase(eases[i % eases.Length]).SetLoops(-1, LoopType.Yoyo);
        for (int i = 400; i < 500; i++) // creature-like cycles: two moves and two callbacks, rebuilt each cycle
            Cycle(boxes[i]);

        for (int f = 0; f < 120; f++) Frame(1 / 60.0); // warm up
        var ms = new double[1200];
        for (int f = 0; f < ms.Length; f++)
        {
            long t0 = Stopwatch.GetTimestamp();
            Frame(1 / 60.0);
            ms[f] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        // The percentiles are read by index, so the times must be in order: 600 for the median and
        // 1188 for the 99th percentile.
        Array.Sort(ms);
        output.WriteLine($"500 tweens: p50 {ms[ms.Length / 2]:F3} ms, p99 {ms[ms.Length * 99 / 100]:F3} ms per frame " +
                         $"({Tweens.RunningCount} top-level alive)");
        // Sequences count as one each and their nested tweens are not counted, hence 400 + 100.
        Assert.Equal(500, Tweens.RunningCount);
    }

    static void Cycle(Box box)
    {
        // Read afresh for each cycle. The return move ends at 3.5, the time of the rebuilding
        // callback, and tweens are caught up before callbacks run, so the box is back at its start
        // and the cycles don't climb.
        float p0 = box.V;
        Tweens.Sequence()
            .Insert(0.5f, box.To(p0 + 100, 1).SetEase(Ease.InOutSine))
            .Insert(2.5f, box.To(p0, 1).SetEase(Ease.InOutSine))
            .InsertCallback(1.5f, () => { })
            .InsertCallback(3.5f, () => Cycle(box));
    }
}
