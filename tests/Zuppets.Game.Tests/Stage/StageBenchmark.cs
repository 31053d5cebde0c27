using System.Diagnostics;
using System.Numerics;
using Xunit.Abstractions;
using Zuppets.Engine.Assets;
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Engine.Rendering;
using Zuppets.Game.Core;
using Zuppets.Game.Scenes;
using Zuppets.Game.Stage;
using Zuppets.Game.Tests.Core;

namespace Zuppets.Game.Tests.Stage;

/// <summary>
/// Prints the game's own CPU time per frame (engine update and game logic, no drawing) in the busiest stage:
/// ten moving, blurred creatures, fourteen clouds and their effects. Budget 4 ms; never fails on time.
/// </summary>
[Collection(GameStateCollection.Name)]
[Trait("Category", "Bench")]
public sealed class StageBenchmark : IDisposable
{
    private static readonly DataMgr Tables = DataMgr.LoadFrom(DataMgr.DefaultDataFolder);
    private static readonly Texture Picture = new("bench", 128, 128, new byte[128 * 128 * 4]);
    private readonly ITestOutputHelper output;
    private readonly HeadlessHost host = new();
    private readonly GameState state = new(Tables);

    public StageBenchmark(ITestOutputHelper output)
    {
        this.output = output;
        Assets.AddProvider<Sprite>(name => new Sprite(name, Picture));
    }

    public void Dispose()
    {
        host.Dispose();
        state.Dispose();
    }

    [Fact]
    public void BusiestStageFrame()
    {
        GameMgr.cur_chapter = 2;
        GameMgr.cur_stage = 18; // a cloud stage of the last chapter
        Engine.Scenes.Scenes.Register(InGameScene.Name, InGameScene.Definition);
        Engine.Scenes.Scenes.Load(InGameScene.Name);
        host.Step(2);
        var mgr = InGameMgr.inst;
        for (int i = mgr.zuppets.Count; i < 10; i++)
        {
            var z = Entity.Instantiate(mgr.view.pref_zuppet, mgr.view.trans_zuppet_con).GetComponent<ZuppetCtr>();
            z.rect.AnchoredPosition = new Vector2(-450 + i * 95, (i % 3 - 1) * 120);
            z.skin_code = 545;
            z.sprite_name = "bench";
            z.func = ZuppetMoveValues.Read(new object[] { 60, 20, 1f, 0.3f, 0.5f, 8, 0.8f, 0.2f, 0.2f, 0.5f, 1f, 0f, 0.5f, 2, 0.5f, 0.1f, 0.3f });
            mgr.zuppets.Add(z);
        }
        for (int i = 0; i < InGameModMgr.CloudsPerPart; i++) mgr.mod_mgr.SpawnCloud();
        host.StepSeconds(4f); // ready-go, curtain, start of play
        Assert.Equal(14, mgr.mod_mgr.cur_clouds.Count);

        var times = new List<double>();
        var clock = new Stopwatch();
        for (int f = 0; f < 900; f++)
        {
            if (f % 60 == 0) mgr.CheckMissTouch(new Vector2(640, 360)); // a miss effect now and then
            clock.Restart();
            host.Step();
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        double P(double q) => times[(int)(q * (times.Count - 1))];
        output.WriteLine($"stage frame CPU (10 moving blurred creatures, 14 clouds): p50 {P(0.5):0.000} ms, p99 {P(0.99):0.000} ms, max {times[^1]:0.000} ms (budget 4 ms)");
    }
}
