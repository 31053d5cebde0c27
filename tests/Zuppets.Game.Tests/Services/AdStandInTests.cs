using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Game.Services;
using Zuppets.Game.Tests.Core;

namespace Zuppets.Game.Tests.Services;

[Collection(GameStateCollection.Name)]
public sealed class AdStandInTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<AdOutcome> reports = new();
    private readonly AdStandIn ads;

    public AdStandInTests()
    {
        ads = AdStandIn.Build();
        ads.video_seconds = 1f;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AWatchedVideoReportsOnceAndOutlivesTheScene()
    {
        Engine.Scenes.Scenes.Register("Empty", new Engine.Scenes.SceneDefinition(() => new Entity("Nothing")));
        ads.ShowRewardedVideo("Level_Complete", reports.Add);
        Engine.Scenes.Scenes.Load("Empty");
        host.Step(8);
        Assert.True(ads.IsShowing);
        Assert.NotNull(Entity.Find("AdVideo"));
        host.StepSeconds(1.5f);
        Assert.Equal(new[] { AdOutcome.Rewarded }, reports);
        Assert.False(ads.IsShowing);
        host.StepSeconds(1f);
        Assert.Single(reports);
    }

    [Fact]
    public void ClosingEarlyPaysNothing()
    {
        ads.ShowRewardedVideo("REWARDED_VIDEO_GOLD", reports.Add);
        host.Step(10);
        host.Tap("Close");
        Assert.Equal(new[] { AdOutcome.Closed }, reports);
    }

    [Fact]
    public void AnUnavailablePlacementOrASecondRequestFailsOnALaterFrame()
    {
        ads.outcomes["Level_Complete"] = AdOutcome.Failed;
        ads.ShowRewardedVideo("Level_Complete", reports.Add);
        Assert.Empty(reports);
        host.Step();
        Assert.Equal(new[] { AdOutcome.Failed }, reports);

        ads.ShowRewardedVideo("REWARDED_VIDEO_GOLD", reports.Add);
        ads.ShowRewardedVideo("REWARDED_VIDEO_HEART", reports.Add);
        host.Step();
        Assert.Equal(new[] { AdOutcome.Failed, AdOutcome.Failed }, reports);
        host.StepSeconds(1.5f);
        Assert.Equal(new[] { AdOutcome.Failed, AdOutcome.Failed, AdOutcome.Rewarded }, reports);
    }
}
