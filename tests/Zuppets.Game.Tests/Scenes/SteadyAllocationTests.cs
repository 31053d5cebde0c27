using System.Diagnostics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Game.Core;
using Zuppets.Game.Scenes;
using Zuppets.Game.Services;
using Zuppets.Game.Tests.Core;
using SceneLoader = Zuppets.Engine.Scenes.Scenes;

namespace Zuppets.Game.Tests.Scenes;

/// <summary>
/// Once a scene has settled, a frame (its draw list included) allocates nothing: garbage every frame means a
/// collection, and a stutter, every few seconds. (The catch is left out: its fight makes new effects at every tap.)
/// </summary>
[Collection(GameStateCollection.Name)]
public class SteadyAllocationTests
{
    public static TheoryData<string, string, int, int> Scenes => new()
    {
        { GameBoot.LobbySceneName, GameBoot.LobbySceneName, -1, -1 },
        { "normal stage", GameBoot.InGameSceneName, 0, 0 },
        { "cloud stage", GameBoot.InGameSceneName, 0, 4 },
        { "busiest stage", GameBoot.InGameSceneName, 2, 18 },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_settled_scene_allocates_nothing_a_frame(string name, string scene, int chapter, int stage)
    {
        GameReset.All();
        using var host = new HeadlessHost();
        using var log = new LogRecorder();
        try
        {
            // The web clock keeps asking, of a loopback port that refuses (its settings file, not a launch option,
            // which would outlive the test).
            Directory.CreateDirectory(host.DataPath);
            File.WriteAllText(Path.Combine(host.DataPath, ServiceSettings.FILE), $"{{\"{TimeMgr.URL_KEY}\": \"http://127.0.0.1:9/\"}}");
            var launch = new LaunchOptions { DataDir = host.DataPath, UserId = "tester" };
            if (chapter < 0) launch.StartScene = scene;
            else (launch.StageChapter, launch.StageNumber) = (chapter, stage);
            GameBoot.StartScenes(launch);
            Assert.True(host.RunUntil(() => SceneLoader.ActiveSceneName == scene && !GameMgr.loading.IsLoading, 3000), name);
            // The clock's first answer, a refusal it logs once, comes on the network's time: it is waited for.
            var watch = Stopwatch.StartNew();
            while (!log.Lines.Any(l => l.Contains("서버 시간")) && watch.ElapsedMilliseconds < 10_000)
            {
                host.Step();
                Thread.Sleep(1);
            }
            host.StepSeconds(30f); // intros, banners, the chapter book and a headless stage's end play out

            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(180);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.True(allocated == 0, $"{name}: {allocated} bytes in 180 settled frames");
        }
        finally
        {
            GameReset.All();
        }
    }
}
