using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Xunit.Abstractions;
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Engine.Routines;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using static Zuppets.Engine.Tests.UiBuilder;

namespace Zuppets.Engine.Tests.Bench;

/// <summary>
/// Frame cost of a busy scene: prints figures (budget 2 ms a frame), never fails on time. Meaningful figures need
/// a Release build: dotnet test tests/Zuppets.Engine.Tests -c Release --filter Category=Bench --logger "console;verbosity=detailed"
/// </summary>
public class FrameBench(ITestOutputHelper output)
{
    const int Elements = 2000, Routines = 200, RunningTweens = 500, Frames = 600;

    [Fact]
    [Trait("Category", "Bench")]
    public void EngineUpdateAndDrawListPerFrame()
    {
        using var host = new HeadlessHost();
        var layers = Enumerable.Range(0, 4).Select(i => Layer("layer" + i, i)).ToArray();
        var rects = new List<UiRect>();
        for (int i = 0; i < Elements; i++)
        {
            var parent = i % 10 == 0 ? layers[i % 4].Transform : rects[^1];
            var e = new Entity("e" + i, parent);
            e.Transform.AnchoredPosition = new Vector2(i % 40 * 30 - 600, i / 40 * 14 - 350);
            e.Transform.Size = new Vector2(28, 12);
            if (i % 3 == 0) e.AddComponent<Label>().Text = "점수 " + i;
            else e.AddComponent<Image>();
            rects.Add(e.Transform);
        }
        var host0 = new Entity("routines").AddComponent<Runner>();
        for (int i = 0; i < Routines; i++) host0.StartRoutine(Runner.Loop(i));
        for (int i = 0; i < RunningTweens; i++)
            rects[i * 4].AnchorXTo(rects[i * 4].AnchoredPosition.X + 20, 0.5f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo);

        host.Step(60); // warm up
        var times = new double[Frames];
        var sw = new Stopwatch();
        for (int i = 0; i < Frames; i++)
        {
            sw.Restart();
            Runtime.Tick(1 / 60f);
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        string line = $"engine frame ({Elements} elements, {Routines} routines, {Zuppets.Engine.Tweens.Tweens.RunningCount} tweens, {Runtime.DrawList.Items.Count} draw items): " +
                      $"p50 {times[Frames / 2]:F3} ms, p99 {times[Frames * 99 / 100]:F3} ms, max {times[^1]:F3} ms (budget 2 ms, {Build} build)";
        output.WriteLine(line);
        Console.WriteLine(line);
    }

#if DEBUG
    const string Build = "Debug";
#else
    const string Build = "Release";
#endif

    class Runner : Behaviour
    {
        public static IEnumerator Loop(int i)
        {
            while (true)
            {
                yield return i % 2 == 0 ? null : WaitCache.Seconds(0.1f * (i % 5 + 1));
            }
        }
    }
}
