using System.Diagnostics;
using Xunit.Abstractions;
using Zuppets.Art;
using Zuppets.Game.Core;

namespace Zuppets.Game.Tests.Art;

/// <summary>Prints how long the art takes on a first start (budget 10 s) and on a cached start (budget 1 s). Never fails on time.</summary>
public class ArtBenchmarks(ITestOutputHelper output)
{
    [Fact]
    [Trait("Category", "Bench")]
    public void First_and_cached_start()
    {
        var areas = ArtLayouts.From(DataMgr.LoadFrom(DataMgr.DefaultDataFolder));
        var root = Path.Combine(Path.GetTempPath(), "zuppets-art-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = ArtBook.Open(root, areas);
            var clock = Stopwatch.StartNew();
            var cached = ArtBook.Open(root, areas);
            var map = cached.LoadPicture(ArtNames.Map(1));
            clock.Stop();
            // Pages are decoded when first used; decoding all of them is the most any start can cost.
            var all = Stopwatch.StartNew();
            for (int i = 0; i < cached.PageCount; i++) cached.Page(i);
            all.Stop();
            output.WriteLine($"art first start: {first.OpenTime.TotalSeconds:F2} s for {first.Frames.Count} sprites on {first.PageCount} pages (budget 10 s, {Environment.ProcessorCount} cores)");
            output.WriteLine($"art cached start: {cached.OpenTime.TotalSeconds:F2} s, with one map {clock.Elapsed.TotalSeconds:F2} s, decoding every page {all.Elapsed.TotalSeconds:F2} s (budget 1 s)");
            Console.WriteLine($"art first start {first.OpenTime.TotalSeconds:F2} s, cached {cached.OpenTime.TotalSeconds:F2} s, every page {all.Elapsed.TotalSeconds:F2} s");
            Assert.NotNull(map);
        }
        finally { Directory.Delete(root, true); }
    }
}
