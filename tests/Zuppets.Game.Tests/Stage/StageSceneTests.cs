/*
 * Runs the whole stage scene headless and drives it as a player would, by taps and passing time,
 * or by direct calls on InGameMgr. Each test calls Start, which picks the stage and loads the
 * scene; most then step 4 s, past the ready-go sequence, because neither the clock nor misses can
 * be checked before play begins. Items, hearts and the current stage live in static GameMgr
 * fields, so the class belongs to the game-state collection and Dispose tears the state down after
 * each test.
 */
using Zuppets.Engine.Assets;
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.Scenes;
using Zuppets.Game.Services;
using Zuppets.Game.Stage;
using Zuppets.Game.Tests.Core;
using Zuppets.Game.Tests.Services;

namespace Zuppets.Game.Tests.Stage;

/// <summary>The stage scene run headless on the real tables: layout, taps, the clock's end and the clear.</summary>
[Collection(GameStateCollection.Name)]
public sealed class StageSceneTests : IDisposable
{
    /// <summary>
    /// Static, so the tables are loaded once and shared by the tests of this class.
    /// </summary>
    private static readonly DataMgr Tables = DataMgr.LoadFrom(DataMgr.DefaultDataFolder);
    private readonly HeadlessHost host = new();
    private readonly GameState state = new(Tables);
    /// <summary>A creature kind whose pictures the art does not have, for the test that needs one.</summary>
    private string missingKind;
    private static readonly Texture Pixel = new("pixel", 16, 16, Enumerable.Repeat((byte)255, 16 * 16 * 4).ToArray());

    public StageSceneTests()
    {
        // xUnit builds a new instance for each test, so each starts from the same seed whatever
        // ran before it.
        Rng.Seed(8);
        // The field is read at each request, so a test can still set missingKind after the
        // constructor, as long as it does so before Start.
        Assets.AddProvider<Sprite>(name => missingKind != null && name.Contains(missingKind) ? null : new Sprite(name, Pixel));
    }

    /// <summary>
    /// Chapter and stage must be set before the scene loads, since it builds itself from them. The
    /// autoplay flag is static and is written on each call, so a test that asked for autoplay does
    /// not leave it on for the next.
    /// </summary>
    private InGameMgr Start(byte chapter, byte stage, bool autoplay = false)
    {
        GameMgr.cur_chapter = chapter;
        GameMgr.cur_stage = stage;
        StageAutoplay.Requested = autoplay;
        Engine.Scenes.Scenes.Register(InGameScene.Name, InGameScene.Definition);
        Engine.Scenes.Scenes.Load(InGameScene.Name);
        host.Step(2);
        return InGameMgr.inst;
    }

    public void Dispose()
    {
        host.Dispose();
        state.Dispose();
    }

    [Fact]
    public void BuildsPartZeroFromTheTables()
    {
        var mgr = Start(0, 0);
        Assert.Equal(mgr.flow.HiddenInPart, mgr.zuppets.Count);
        Assert.Equal(5, mgr.obj_rmvbgs.Count);
        Assert.Equal(mgr.flow.hidden_zuppet_num[0] + mgr.flow.hidden_zuppet_num[1], mgr.total_answer);
        // The second part of a sprite name is the kind; these five are the pool of chapter 0.
        Assert.All(mgr.zuppets, z => Assert.Contains(z.sprite_name.Split('_')[1], new[] { "Z00", "Z04", "Z06", "Z09", "Z37" }));
        Assert.False(mgr.ingame_running);
        host.StepSeconds(4f);
        Assert.True(mgr.ingame_running);
    }

    [Fact]
    public void PauseStopsTheClockAndContinueTwiceClosesOnce()
    {
        var mgr = Start(0, 0);
        host.StepSeconds(4f);
        host.Tap("PauseBtn");
        Assert.False(mgr.ingame_running);
        Assert.True(mgr.view.popup_pause.opened);
        float left = mgr.left_delta;
        // The clock is compared exactly: a single frame of play during the pause would change it.
        host.StepSeconds(2f);
        Assert.Equal(left, mgr.left_delta);
        host.Tap("Play");
        // The second tap comes while the popup is already closing and must neither reopen it nor
        // pause the stage again.
        host.Tap("Play");
        host.StepSeconds(0.5f);
        Assert.True(mgr.ingame_running);
        Assert.False(mgr.view.popup_pause.opened);
    }

    [Fact]
    public void RestartFromPauseCostsAHeart()
    {
        var mgr = Start(0, 0);
        host.StepSeconds(4f);
        int hearts = GameMgr.item[ITEM.HEART];
        mgr.GamePause();
        host.Tap("Replay");
        Assert.Equal(hearts - 1, GameMgr.item[ITEM.HEART]);
        Assert.True(GameMgr.inst.check_nextstage);
    }

    [Fact]
    public void AKindWithoutPicturesIsLeftOutOfThePool()
    {
        // Has to come before Start, because the pictures are looked up while the stage is being
        // built.
        missingKind = "Z37";
        using var log = new LogRecorder();
        var mgr = Start(0, 0);
        // The missing art is reported as an error, yet the part still gets as many creatures as
        // the flow expects; otherwise it could never be cleared.
        Assert.Contains(log.Errors, e => e.Contains("Z37"));
        Assert.All(mgr.zuppets, z => Assert.DoesNotContain("Z37", z.sprite_name));
        Assert.Equal(mgr.flow.HiddenInPart, mgr.zuppets.Count);
    }

    [Fact]
    public void APartWithNoCreaturesClearsAtOnce()
    {
        var mgr = Start(0, 0);
        foreach (var z in mgr.zuppets) Entity.Destroy(z.Entity);
        // The entities, the list and the flow's count are emptied together, so the scene and the
        // rules agree that nothing is hidden.
        mgr.zuppets.Clear();
        mgr.flow.hidden_zuppet_num[0] = 0; // as if the table hid none here
        // Four seconds of ready-go, then two for the change to the next part.
        host.StepSeconds(4f + 2f);
        Assert.Equal(1, mgr.cur_part);
        Assert.Equal(StageMode.Playing, mgr.clear_type);
        Assert.Equal(mgr.flow.HiddenInPart, mgr.zuppets.Count);
    }

    [Fact]
    public void ATapRightAfterGoCatchesWhileTheReadyGoCoverStillFades()
    {
        var mgr = Start(0, 0);
        // Stops at the first frame where play runs and the curtain is gone. The next check makes
        // sure the cover is still there, without which the taps would prove nothing.
        Assert.True(host.RunUntil(() => mgr.ingame_running && !mgr.view.rect_curtain.Entity.ActiveSelf));
        Assert.True(mgr.view.popup_readygo.Entity.ActiveSelf);
        // Goes through a copy, because a catch may change the list during the loop.
        foreach (var z in mgr.zuppets.ToList()) host.TapAt(UiSpace.CenterOnScreen(z.img.Transform));
        Assert.True(mgr.total_caught_num > 0);
    }

    [Fact]
    public void TappingACreatureTwiceCountsItOnce()
    {
        var mgr = Start(0, 0);
        host.StepSeconds(4f);
        var z = mgr.zuppets[0];
        z.Caught();
        z.Caught();
        Assert.Equal(1, mgr.total_caught_num);
        Assert.True(z.caught);
    }

    [Fact]
    public void HintedCreatureStopsButStillCounts()
    {
        var mgr = Start(0, 0);
        host.StepSeconds(4f);
        GameMgr.item[ITEM.HINTPEN] = 2;
        mgr.GamePlayHint();
        Assert.Equal(1, GameMgr.item[ITEM.HINTPEN]);
        var hinted = mgr.zuppets[0];
        Assert.NotNull(hinted.obj_hint_ef);
        // The hint stops the creature from moving but is no catch: the count stays 0 until Caught
        // is called.
        Assert.False(hinted.move_mgr.able);
        Assert.Equal(0, mgr.total_caught_num);
        hinted.Caught();
        Assert.Equal(1, mgr.total_caught_num);
    }

    [Fact]
    public void HintsMarkDifferentCreaturesAndStopWhenNoneAreLeft()
    {
        var mgr = Start(0, 0);
        host.StepSeconds(4f);
        GameMgr.item[ITEM.HINTPEN] = 5;
        int hidden = mgr.zuppets.Count;
        // Two more hints than there are creatures, so the last two find none left to mark.
        for (int i = 0; i < hidden + 2; i++) mgr.GamePlayHint();
        Assert.Equal(5 - hidden, GameMgr.item[ITEM.HINTPEN]); // no pen spent once every creature is hinted
        // Each creature has its own hint effect; a creature hinted twice would leave another
        // without one and lower the number of distinct values.
        Assert.Equal(hidden, mgr.zuppets.Select(z => z.obj_hint_ef).Distinct().Count());
        GameMgr.item[ITEM.HINTPEN] = 0;
        mgr.zuppets[0].Caught();
        mgr.GamePlayHint(); // no pen: nothing happens
        Assert.Equal(0, GameMgr.item[ITEM.HINTPEN]);
    }

    [Fact]
    public void OneBraceletTakesTheFirstMissThenTheSwitchGoesOff()
    {
        var mgr = Start(0, 0);
        host.StepSeconds(4f);
        GameMgr.item[ITEM.BRACELET] = 1;
        mgr.GameSetProtectMod(true);
        float left = mgr.left_delta;
        mgr.CheckMissTouch(new System.Numerics.Vector2(640, 300));
        Assert.Equal(left, mgr.left_delta);
        // The miss uses up the only bracelet, and with none left the switch turns itself off.
        Assert.Equal(0, GameMgr.item[ITEM.BRACELET]);
        Assert.False(GameMgr.ingame_bracelet_on);
        // Waits out the grace time after the first miss; without this the second would be forgiven
        // and cost nothing.
        host.StepSeconds(0.3f);
        left = mgr.left_delta;
        mgr.CheckMissTouch(new System.Numerics.Vector2(640, 300));
        Assert.Equal(left - 3000f, mgr.left_delta, 1);
    }

    [Fact]
    public void TapsOnTheBarsAndPlatesAreNoMissButTheBareSceneIs()
    {
        var mgr = Start(0, 0);
        host.StepSeconds(4f);
        foreach (string bar in new[] { "TopBg", "StageBg", "TimeBg", "CatchGauge", "UnderBack", "TimeTrack", "TimeBar", "CornerMascotL", "CornerMascotR" })
        {
            float before = mgr.left_delta;
            host.Tap(bar);
            // The clock keeps running while the tap is played, so a small loss is normal. The
            // limit of 500 ms lies well below the 3000 ms of a miss.
            Assert.True(before - mgr.left_delta < 500f, $"a tap on {bar} cost {before - mgr.left_delta} ms");
            // Lets the grace time pass, so that a miss wrongly counted on one bar cannot hide the
            // same mistake on the next.
            host.StepSeconds(0.3f);
        }
        // A point of the scene well away from every creature.
        var creatures = mgr.zuppets.Select(z => UiSpace.CenterOnScreen(z.img.Transform)).ToList();
        // Tries 40 points in eight columns 120 apart (x from 200 to 1040) and five rows 60 apart
        // (y from 220 to 460). First throws if all of them are within 120 of a creature.
        var bare = Enumerable.Range(0, 40).Select(i => new System.Numerics.Vector2(200 + i % 8 * 120, 220 + i / 8 * 60))
            .First(p => creatures.All(c => System.Numerics.Vector2.Distance(c, p) > 120));
        float left = mgr.left_delta;
        host.TapAt(bare);
        Assert.True(left - mgr.left_delta >= 3000f, $"a tap on the bare scene cost only {left - mgr.left_delta} ms");
    }

    [Fact]
    public void TheSmallMovingThingsMoveAndATapOnOneIsAMissOnTheScene()
    {
        var mgr = Start(0, 0);
        Assert.Equal(StageLife.Details, mgr.obj_lifes.Count);
        // Positions are kept in list order, so each thing can be compared with its own starting
        // place.
        var was = mgr.obj_lifes.Select(l => l.Transform.LocalPosition).ToList();
        host.StepSeconds(4f);
        Assert.Contains(mgr.obj_lifes, l => l.Transform.LocalPosition != was[mgr.obj_lifes.IndexOf(l)]);
        foreach (var life in mgr.obj_lifes)
            Assert.NotEqual(life, Zuppets.Engine.Input.Pointer.TopmostAt(UiSpace.CenterOnScreen(life.Transform)));
        var creatures = mgr.zuppets.Select(z => UiSpace.CenterOnScreen(z.img.Transform)).ToList();
        var lone = mgr.obj_lifes.Select(l => UiSpace.CenterOnScreen(l.Transform))
            .First(p => creatures.All(c => System.Numerics.Vector2.Distance(c, p) > 120));
        float left = mgr.left_delta;
        host.TapAt(lone);
        Assert.True(left - mgr.left_delta >= 3000f, $"a tap on a small moving thing cost only {left - mgr.left_delta} ms");
    }

    [Fact]
    public void TimeStopHoldsTheClockForFiveSecondsOfPlay()
    {
        var mgr = Start(0, 0);
        host.StepSeconds(4f);
        GameMgr.item[ITEM.TIMESTOP] = 1;
        mgr.GameTimeFreezing();
        mgr.GameTimeFreezing(); // a second stop cannot start while one runs
        Assert.Equal(0, GameMgr.item[ITEM.TIMESTOP]);
        Assert.True(mgr.view.img_freeze_frame.Entity.ActiveSelf, "the frost shows over the whole scene");
        float left = mgr.left_delta;
        // 4.9 s is just inside the five seconds of the freeze; one more second goes past its end
        // and the clock must have moved.
        host.StepSeconds(4.9f);
        Assert.Equal(left, mgr.left_delta);
        host.StepSeconds(1f);
        Assert.True(mgr.left_delta < left);
    }

    [Fact]
    public void TimeOverCostsOneHeartAndOpensTheFailPopup()
    {
        // Counted before the stage loads, so the later differences are just the pictures that this
        // stage holds.
        int handles = Assets.LiveHandles;
        var mgr = Start(0, 0);
        int hearts = GameMgr.item[ITEM.HEART];
        // Ready-go, the full 90 s limit, and time for the fail popup to open.
        host.StepSeconds(4f + 90f + 4f);
        Assert.Equal(StageMode.Lost, mgr.clear_type);
        Assert.Equal(hearts - 1, GameMgr.item[ITEM.HEART]);
        Assert.True(mgr.view.popup_fail.opened);
        Assert.True(File.Exists(state.UserFile));
        Assert.Equal(handles + 6, Assets.LiveHandles); // the map and its five cut-outs
        mgr.view.popup_fail.ClosePopup(true); // the lobby button releases every map picture
        host.StepSeconds(0.5f);
        Assert.Equal(handles, Assets.LiveHandles);
    }

    [Fact]
    public void RefillAfterTheVideoThenLosingAgainCostsNoSecondHeart()
    {
        var mgr = Start(0, 0);
        var ads = new FakeAdService();
        // The fake service only records requests; the outcome arrives when the test calls Report,
        // which lets it act between the request and the answer.
        mgr.ads = ads;
        host.StepSeconds(98f);
        // Read after the first time-over has taken its heart, so an equal count at the end proves
        // that the second loss was free.
        int hearts = GameMgr.item[ITEM.HEART];
        mgr.GameChargeTime();
        mgr.GameChargeTime(); // a second tap asks no second video
        Assert.Equal(new[] { InGameMgr.RefillPlacement }, ads.requests);
        ads.Report(AdOutcome.Rewarded);
        host.StepSeconds(1f);
        Assert.True(mgr.view.popup_restart.opened);
        // The refill alone does not resume play; the touch on the restart popup does.
        mgr.view.popup_restart.OnTouch();
        Assert.True(mgr.retried && mgr.ingame_running);
        Assert.Equal(mgr.limited_delta, mgr.left_delta);
        host.StepSeconds(0.3f);
        Assert.False(mgr.view.popup_restart.Entity.ActiveSelf); // its dimming cover goes with it
        // Two seconds more than the refilled 90 s, enough to lose again.
        host.StepSeconds(92f);
        Assert.Equal(StageMode.Lost, mgr.clear_type);
        Assert.Equal(hearts, GameMgr.item[ITEM.HEART]);
        // A stage can be refilled just once, so the offer is locked on the second fail popup.
        Assert.True(mgr.view.popup_fail.obj_recharge_time_lock.ActiveSelf);
    }

    [Fact]
    public void AVideoClosedEarlyGrantsNoRefill()
    {
        var mgr = Start(0, 0);
        var ads = new FakeAdService();
        mgr.ads = ads;
        host.StepSeconds(98f);
        mgr.GameChargeTime();
        ads.Report(AdOutcome.Closed);
        host.StepSeconds(1f);
        Assert.False(mgr.view.popup_restart.opened);
        Assert.True(mgr.view.popup_fail.opened);
        // An early close must clear the pending request, or this call would be dropped like the
        // second tap on a video still running.
        mgr.GameChargeTime(); // the player may ask again
        Assert.Equal(2, ads.requests.Count);
    }

    [Fact]
    public void HeartsComeBackDuringAStage()
    {
        var t0 = new DateTime(2026, 3, 14, 10, 0, 0, DateTimeKind.Utc);
        var web = new FakeWebClock { Now = t0 };
        var clockObj = new Entity("TimeMgr");
        // Start loads a scene, which would otherwise remove the clock before the stage begins.
        Entity.KeepAcrossScenes(clockObj);
        var clock = clockObj.AddComponent<TimeMgr>();
        clock.clock = web;
        clock.time_zone = TimeZoneInfo.Utc;
        // Derived from the same fake time as the web clock, so moving web.Now moves both and they
        // cannot disagree.
        clock.monotonic = () => web.Now.Value - t0;
        GameMgr.inst.user_data_loaded = true;
        GameMgr.item[ITEM.HEART] = 2;

        var mgr = Start(0, 0);
        // Gives the clock time for its first reading, the starting point from which the wait for a
        // heart is measured.
        host.StepSeconds(2f);
        Assert.Equal(t0, clock.start_dateTime);
        // One heart returns after 15 minutes; the extra second puts the time clearly past that
        // mark, so 2 becomes 3.
        web.Now = t0.AddMinutes(15).AddSeconds(1);
        host.StepSeconds(2f);
        Assert.Equal(3, Ledger.Count(ITEM.HEART));
        // The same manager is still there, so the heart came back without the stage being
        // reloaded.
        Assert.Same(mgr, InGameMgr.inst);
        Assert.True(web.Reads >= 3);
    }

    [Fact]
    public void TheClearSequencePulsesTheBannerShrinksItsGlowAndKeepsBonusTimeMoving()
    {
        var mgr = Start(0, 0);
        host.StepSeconds(4f);
        Ingame_Action a = mgr.view.ingame_action;
        a.prev_gold = 100;
        a.final_gold = 200;
        a.miracling_able = false;
        a.bonustime_able = true;
        // The sequence starts when its entity becomes active, so the fields above must be set
        // first.
        a.Entity.SetActive(true);
        // The banner overshoots to 5.1/5 of its size at 0.6 s, then settles.
        float peak = 0f;
        // 45 frames are 0.75 s, enough to pass the peak at 0.6 s and see the banner settle. The
        // largest scale is kept because the peak lasts just a moment.
        for (int i = 0; i < 45; i++)
        {
            host.Step();
            peak = Math.Max(peak, a.rect_banner.LocalScale.X);
        }
        Assert.Equal(1.02f, peak, 2);
        Assert.Equal(1f, a.rect_banner.LocalScale.X, 3);
        // The clear glow shrinks from 1.4 s over half a second, then goes.
        var glow = a.fx_first_clear.GetComponent<Zuppets.Engine.Core.UiRect>();
        // Now at about 1.65 s, halfway through the shrinking, so the scale must lie strictly
        // between its ends. The next 0.4 s reach 2.05 s, after its end at 1.9 s.
        host.StepSeconds(0.9f);
        Assert.True(a.fx_first_clear.ActiveSelf, "the glow went out before shrinking");
        Assert.InRange(glow.LocalScale.X, 0.05f, 0.95f);
        host.StepSeconds(0.4f);
        Assert.False(a.fx_first_clear.ActiveSelf);
        // Bonus time (from 1.4 s): the creature rocks with the hammer, the words wobble, rock and bob.
        host.StepSeconds(1.5f);
        float wordsY = a.rect_bonus_words.AnchoredPosition.Y;
        var angles = new List<float>();
        var scales = new List<float>();
        var ys = new List<float>();
        var rocks = new List<float>();
        // Samples a whole second and compares the highest with the lowest value, so the test does
        // not depend on where in its swing each movement is.
        for (int i = 0; i < 60; i++)
        {
            host.Step();
            angles.Add(a.rect_bonus_words.LocalEuler.Z);
            scales.Add(a.rect_bonus_words.LocalScale.X);
            ys.Add(a.rect_bonus_words.AnchoredPosition.Y);
            rocks.Add(a.rect_bonus_zuppet.LocalEuler.Z);
        }
        Assert.True(a.rect_bonus_zuppet.Entity.ActiveSelf);
        Assert.True(rocks.Max() > 2f, "the creature never rocked");
        Assert.True(angles.Max() - angles.Min() > 1f, "the words never rocked");
        Assert.True(scales.Max() - scales.Min() > 0.02f, "the words never wobbled");
        Assert.True(ys.Max() - ys.Min() > 2f, "the words never bobbed");
    }

    [Fact]
    public void AMissIsASoftShakeAndAFindAHappyHop()
    {
        var mgr = Start(0, 0);
        host.StepSeconds(4f);
        mgr.CheckMissTouch(new System.Numerics.Vector2(640, 360));
        // Early enough to catch the field in the middle of its shake; 0.4 s later it must be back
        // at exactly its place.
        host.StepSeconds(0.05f);
        Assert.NotEqual(0f, mgr.view.rect_field.AnchoredPosition.X);
        Assert.False(mgr.view.img_wronganswer.Entity.ActiveSelf);
        host.StepSeconds(0.4f);
        Assert.Equal(0f, mgr.view.rect_field.AnchoredPosition.X, 3);

        ZuppetCtr z = mgr.zuppets[0];
        // The hop is measured from the creature's own resting height and has to end there again.
        float rest = z.rect_img.AnchoredPosition.Y;
        z.Caught();
        host.StepSeconds(0.15f);
        Assert.True(z.rect_img.AnchoredPosition.Y > rest + 5f);
        host.StepSeconds(0.6f);
        Assert.Equal(rest, z.rect_img.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void AutoplayClearsTheStageAndPaysStarsAndGold()
    {
        var mgr = Start(0, 0, autoplay: true);
        // Waits for the index of the cleared stage, where 0 is the first stage and not "none". The
        // limit is 7200 frames, two minutes at 60 a second, so a stuck stage fails instead of
        // hanging.
        Assert.True(host.RunUntil(() => GameMgr.cleared_stage == 0, 60 * 120));
        Assert.InRange(GameMgr.stage_stars[0][0], 1, 3);
        Assert.True(GameMgr.item[ITEM.GOLD] > 0);
        // Clearing stage 0 moves the player's progress on to stage 1.
        Assert.Equal(1, GameMgr.last_stage);
        Assert.Equal(mgr.total_answer, mgr.total_caught_num);
    }
}
