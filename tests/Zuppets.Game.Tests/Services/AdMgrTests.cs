/*
 * Drives the ad manager from request to outcome while the test plays the ad service by hand. Each
 * test asks for an ad, sends reward, close or failure reports through the fake, then steps the
 * headless host so that the manager's frame-counted waits can run. Results are read from the
 * outcomes in reports, the static player state in GameMgr and the lobby's message.
 */
using Zuppets.Engine.Core;
using Zuppets.Game.Core;
using Zuppets.Game.Services;
using Zuppets.Game.Tests.Core;
using Zuppets.Game.Tests.Lobby;
using Zuppets.Game.UI;

namespace Zuppets.Game.Tests.Services;

/// <summary>The ad manager against a service whose reports the test sends: payment, the late-reward watch, muting, interstitials.</summary>
[Collection(GameStateCollection.Name)]
public sealed class AdMgrTests : IDisposable
{
    const string Heart = "REWARDED_VIDEO_HEART";
    readonly LobbyRig rig = new();
    readonly FakeAdMediation service = new();
    readonly List<AdOutcome> reports = new();
    readonly AdMgr ads;

    public AdMgrTests()
    {
        // The manager's entity is kept across scenes before the lobby opens, so a scene load does
        // not take the manager away.
        var host = new Entity("Ads");
        Entity.KeepAcrossScenes(host);
        ads = AdMgr.Build(host, service, "");
        rig.Open();
    }

    public void Dispose()
    {
        GameMgr.sound = null;
        rig.Dispose();
    }

    void Frames(int n) => rig.Host.Step(n);

    [Fact]
    public void TwoRewardReportsForOneVideoPayOnce()
    {
        ads.ShowRewardedVideo(Heart, reports.Add);
        Assert.Equal(new[] { Heart }, service.shown);
        service.Reward(Heart, "HEART", 1);
        // The second report for the same showing must change nothing: hearts go from 5 to 6, not
        // 7, and the count of watched videos stops at 1.
        service.Reward(Heart, "HEART", 1);
        service.Close(Heart);
        Frames(130);
        Assert.Equal(6, GameMgr.item[ITEM.HEART]);
        Assert.Equal(1, GameMgr.saw_ad_num[SHOP_ITEM.HEART]);
        Assert.Equal(new[] { AdOutcome.Rewarded }, reports);
        Assert.Equal(GameMgr.GetText(Zuppets.Game.Shop.PopupShop.TEXT_BOUGHT), rig.Message());
    }

    [Fact]
    public void ARewardSixtyFramesAfterTheCloseIsPaidWithoutAMessage()
    {
        ads.ShowRewardedVideo(Heart, reports.Add);
        service.Close(Heart);
        // The reward arrives while the manager still watches for one after the close, so the
        // request ends as Rewarded alone, with no Closed before it.
        Frames(60);
        service.Reward(Heart, "HEART", 1);
        Frames(130);
        Assert.Equal(6, GameMgr.item[ITEM.HEART]);
        Assert.Equal(new[] { AdOutcome.Rewarded }, reports);
        Assert.Equal(GameMgr.GetText(Zuppets.Game.Shop.PopupShop.TEXT_BOUGHT), rig.Message());
    }

    [Theory]
    [InlineData(Heart, true)]
    [InlineData(AdMgr.PLACEMENT_LEVEL, false)]
    [InlineData(AdMgr.PLACEMENT_DAILY, false)]
    public void NoRewardWithinTheWatchEndsTheRequestAndALaterOneIsNotPaid(string placement, bool told)
    {
        ads.ShowRewardedVideo(placement, reports.Add);
        service.Close(placement);
        // Stops five frames short of the watch, when no outcome may be out yet. The next 25 frames
        // end 20 past it, so Closed must have been reported, and the reward sent after that leaves
        // the hearts at 5.
        Frames(AdMgr.CLOSE_WATCH_FRAMES - 5);
        Assert.Empty(reports);
        Frames(25);
        Assert.Equal(new[] { AdOutcome.Closed }, reports);
        Assert.Equal(told ? GameMgr.GetText(AdMgr.TEXT_CLOSED_EARLY) : null, rig.Message());
        service.Reward(placement, "HEART", 1);
        Assert.Equal(5, GameMgr.item[ITEM.HEART]);
    }

    [Fact]
    public void AReportForAnotherVideoOrWithNoAmountPaysNothing()
    {
        ads.ShowRewardedVideo(Heart, reports.Add);
        // Gold is not the video being shown, and 0 and -2 are no payment: adding the last would
        // leave 3 hearts. The request stays open, hence no outcome.
        service.Reward("REWARDED_VIDEO_GOLD", "GOLD", 300);
        service.Reward(Heart, "HEART", 0);
        service.Reward(Heart, "HEART", -2);
        Assert.Equal(0, GameMgr.item[ITEM.GOLD]);
        Assert.Equal(5, GameMgr.item[ITEM.HEART]);
        Assert.Empty(reports);
    }

    [Theory]
    [InlineData(Heart, true)]
    [InlineData(AdMgr.PLACEMENT_LEVEL, false)]
    public void WithNoVideoThePlayerIsToldExceptForExtraStageTime(string placement, bool told)
    {
        service.available = false;
        ads.ShowRewardedVideo(placement, reports.Add);
        rig.Host.StepSeconds(0.3f);
        Assert.Equal(new[] { AdOutcome.Failed }, reports);
        Assert.Empty(service.shown);
        Assert.Equal(told ? GameMgr.GetText(AdMgr.TEXT_NO_VIDEO) + "\n" : null, rig.Message());
    }

    [Theory]
    [InlineData("closed")]
    [InlineData("failed")]
    [InlineData("interstitial failed")]
    public void EveryWayAnAdEndsGivesTheSoundBack(string ending)
    {
        var sounds = new Entity("Sounds");
        // The entity stays inactive until its sounds are set, so that the component does not start
        // up without them.
        sounds.SetActive(false);
        var mgr = sounds.AddComponent<SoundMgr>();
        mgr.sounds = [new Sound { name = "So_Zuppet", is_bgm = true, Volumn = 1 }, new Sound { name = "So_Button_02", Volumn = 1 }];
        GameMgr.sound = null;
        sounds.SetActive(true);
        Frames(2);
        GameMgr.sound_volume_bg = 0.5f;
        GameMgr.sound_volume_ef = 0.7f;
        if (ending == "interstitial failed")
        {
            service.interstitial_ready = true;
            AdMgr.ShowInterstitial();
            Frames(1);
            Assert.Equal(new[] { AdMgr.PLACEMENT_LEVEL }, service.interstitials);
        }
        else ads.ShowRewardedVideo(Heart, reports.Add);
        // Both volumes are 0 during the ad. Afterwards the music goes back to the background
        // volume 0.5 and the button sound to the effect volume 0.7; the two differ so that a swap
        // would show.
        Assert.Equal(0f, mgr.sounds[0].setting_volumn);
        Assert.Equal(0f, mgr.sounds[1].setting_volumn);
        if (ending == "closed") service.Close(Heart);
        else if (ending == "failed") service.FailShow(Heart);
        else service.FailInterstitial();
        Assert.Equal(0.5f, mgr.sounds[0].setting_volumn);
        Assert.Equal(0.7f, mgr.sounds[1].setting_volumn);
    }

    [Theory]
    [InlineData(3, true, true)]
    [InlineData(3, false, false)]
    [InlineData(4, true, false)]
    [InlineData(7, true, true)]
    [InlineData(15, true, true)]
    public void AnInterstitialFollowsTheFirstClearsOfEveryFourthStageAndNoReplay(int cleared, bool first, bool shown)
    {
        service.interstitial_ready = true;
        // Stages count from 0: cleared = 3 is the fourth stage, 7 and 15 are the eighth and
        // sixteenth, while 4 is the fifth and gives no ad. For a replay, last_stage lies further
        // on and check_stage_cleared is false.
        GameMgr.stage_stars[0][cleared] = 2;
        GameMgr.last_stage = (byte)(first ? cleared + 1 : cleared + 5);
        GameMgr.cur_stage = (byte)(cleared + 1);
        GameMgr.inst.check_stage_cleared = first;
        GameMgr.inst.StartRoutine(GameMgr.inst.LoadComplete());
        Frames(3);
        Assert.Equal(shown ? 1 : 0, service.interstitials.Count);
    }

    [Fact]
    public void TheLastStageOfAChapterGivesOneInterstitialOnlyOnItsFirstClear()
    {
        service.interstitial_ready = true;
        for (int s = 0; s < GameMgr.STAGE_NUM; s++) GameMgr.stage_stars[0][s] = 1;
        GameMgr.last_stage = GameMgr.STAGE_NUM;
        GameMgr.cur_stage = GameMgr.STAGE_NUM - 1;
        GameMgr.cleared_stage = GameMgr.STAGE_NUM - 1;
        GameMgr.chapter_jumped[0] = false;
        GameMgr.inst.check_stage_cleared = true;
        rig.Lobby.Init();
        GameMgr.inst.StartRoutine(GameMgr.inst.LoadComplete());
        Frames(3);
        Assert.Single(service.interstitials);

        // The test leaves the player's progress alone and only makes an ad ready again, so a
        // second ad could come only from counting the same clear twice.
        service.CloseInterstitial();
        service.interstitial_ready = true;
        rig.Lobby.Init();
        GameMgr.inst.StartRoutine(GameMgr.inst.LoadComplete());
        Frames(3);
        Assert.Single(service.interstitials);
    }

    [Fact]
    public void AnInterstitialNotReadyGetsItsLoadTimeAndOtherwiseIsSkipped()
    {
        AdMgr.ShowInterstitial();
        Frames(10);
        Assert.True(service.loads > 0);
        // Only the flag changes and InterstitialReady is not raised, so the manager has to find
        // the ad by asking again during its wait.
        service.interstitial_ready = true;
        Frames(AdMgr.INTERSTITIAL_WAIT_FRAMES);
        Assert.Single(service.interstitials);

        service.CloseInterstitial();
        // Showing an ad does not clear the fake's flag, so it is cleared by hand before the full
        // wait runs out.
        service.interstitial_ready = false;
        AdMgr.ShowInterstitial();
        Frames(AdMgr.INTERSTITIAL_WAIT_FRAMES + 5);
        Assert.Single(service.interstitials);
    }
}
