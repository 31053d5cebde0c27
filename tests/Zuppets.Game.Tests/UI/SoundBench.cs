using System.Diagnostics;
using Xunit.Abstractions;
using Zuppets.Game.Tests.Core;
using Zuppets.Game.UI.Synth;

namespace Zuppets.Game.Tests.UI;

/// <summary>How long the synthesised sound list takes to render at start-up; prints, never fails on time.</summary>
// Alone in the sequential collection: it keeps every core busy for a moment, which would upset timing tests.
[Collection(GameStateCollection.Name)]
public class SoundBench(ITestOutputHelper output)
{
    [Fact]
    [Trait("Category", "Bench")]
    public void Rendering_every_clip_in_the_background()
    {
        var watch = Stopwatch.StartNew();
        var each = SoundCatalog.All.AsParallel().Select(r =>
        {
            var w = Stopwatch.StartNew();
            float[] pcm = r.Render();
            return (r.Name, ms: w.ElapsedMilliseconds, seconds: pcm.Length / (double)PcmBuffer.Rate);
        }).ToList();
        output.WriteLine($"bench sounds={each.Count} wall={watch.ElapsedMilliseconds}ms slowest={each.Max(e => e.ms)}ms " +
                         $"audio={each.Sum(e => e.seconds):F1}s");
        foreach (var (name, ms, seconds) in each.OrderByDescending(e => e.ms).Take(3))
            output.WriteLine($"  {name}: {ms} ms for {seconds:F1} s");
        Assert.Equal(SoundCatalog.All.Count, each.Count);
    }
}
