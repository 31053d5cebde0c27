using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Game.Core;
using Zuppets.Game.Services;
using Zuppets.Game.Tests.Core;

namespace Zuppets.Game.Tests.Services;

/// <summary>The desktop's painted ad card under the game's ad manager: what a child sees and what the game hears.</summary>
[Collection(GameStateCollection.Name)]
public sealed class AdStandInTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly GameState state = new();
    private readonly List<AdOutcome> reports = new();
    private readonly AdStandIn stand_in;
    private readonly AdMgr ads;

    public AdStandInTests()
    {
        stand_in = AdStandIn.Build();
        // A one-second video keeps the runs short; the step times in the tests below are chosen
        // around it.
        stand_in.video_seconds = 1f;
        ads = AdMgr.Build(stand_in.Entity, stand_in, "");
        host.Step();
    }

    public void Dispose()
    {
        host.Dispose();
        state.Dispose();
    }

    [Fact]
    public void AWatchedVideoPaysOnceAfterTheCloseButtonAndOutlivesTheScene()
    {
        Engine.Scenes.Scenes.Register("Empty", new Engine.Scenes.SceneDefinition(() => new Entity("Nothing")));
        ads.ShowRewardedVideo("REWARDED_VIDEO_HEART", reports.Add);
        // The scene changes while the video is up, so the card and the manager must both survive
        // the load for the later checks to hold.
        Engine.Scenes.Scenes.Load("Empty");
        host.Step(8);
        Assert.True(ads.IsShowing);
        Assert.NotNull(Entity.Find("AdVideo"));
        Assert.Null(Entity.Find("AdClose"));
        // The 1.2 seconds outlast the video, which brings up the close button, yet nothing is
        // reported until that button is tapped.
        host.StepSeconds(1.2f);
        Assert.Empty(reports);
        host.Tap("AdClose");
        host.Step(3);
        Assert.Equal(new[] { AdOutcome.Rewarded }, reports);
        Assert.Equal(6, GameMgr.item[ITEM.HEART]);
        Assert.Equal(1, GameMgr.saw_ad_num[SHOP_ITEM.HEART]);
        Assert.False(ads.IsShowing);
        host.StepSeconds(3f);
        Assert.Single(reports);
    }

    [Fact]
    public void TheBackKeyBeforeTheRingIsFullPaysNothing()
    {
        ads.ShowRewardedVideo("REWARDED_VIDEO_GOLD", reports.Add);
        host.Step(10);
        Assert.True(Zuppets.Game.UI.BackKey.Press());
        // The close is not reported at once, because the manager first waits for a late reward;
        // 2.5 seconds let that wait run out.
        host.StepSeconds(2.5f);
        Assert.Equal(new[] { AdOutcome.Closed }, reports);
        Assert.Equal(0, GameMgr.item[ITEM.GOLD]);
    }

    [Fact]
    public void AnUnavailablePlacementOrASecondRequestFailsOnALaterFrame()
    {
        stand_in.outcomes["Level_Complete"] = AdOutcome.Failed;
        ads.ShowRewardedVideo("Level_Complete", reports.Add);
        // The failure must not be reported from inside the request call itself, only once a frame
        // has run.
        Assert.Empty(reports);
        host.Step();
        Assert.Equal(new[] { AdOutcome.Failed }, reports);

        ads.ShowRewardedVideo("REWARDED_VIDEO_GOLD", reports.Add);
        // The gold video is still up, so the heart request fails alone. The first one plays on and
        // pays its 300 gold after the close.
        ads.ShowRewardedVideo("REWARDED_VIDEO_HEART", reports.Add);
        host.Step();
        Assert.Equal(new[] { AdOutcome.Failed, AdOutcome.Failed }, reports);
        host.StepSeconds(1.5f);
        host.Tap("AdClose");
        host.Step(3);
        Assert.Equal(new[] { AdOutcome.Failed, AdOutcome.Failed, AdOutcome.Rewarded }, reports);
        Assert.Equal(300, GameMgr.item[ITEM.GOLD]);
    }

    [Fact]
    public void TheServiceIsToldTheGameIsForChildrenAndHearsThePause()
    {
        // The metadata and both ad kinds were handed over when the constructor built the manager;
        // this test makes no ad request.
        Assert.Equal("true", stand_in.metadata["is_child_directed"]);
        Assert.Equal("true", stand_in.metadata["is_deviceid_optout"]);
        Assert.Contains(AdKind.RewardedVideo, stand_in.started);
        Assert.Contains(AdKind.Interstitial, stand_in.started);
        Engine.Hosting.Runtime.SetAppPaused(true);
        host.Step();
        Assert.True(stand_in.paused);
    }
}
