/*
 * Builds the real lobby without a window and drives it by stepping frames, then reads the scene's
 * objects and GameMgr's static state. A test first sets the saved progress it needs on GameMgr,
 * then calls Open, which builds the scene and runs three frames, so progress meant for the build
 * must be set before that call. Animations and delayed popups move only while the host steps,
 * hence the waits between an action and its check. Dispose shuts down the host and the state, and
 * the collection keeps tests that share the static state from overlapping.
 */
using Zuppets.Engine.Assets;
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Engine.Rendering;
using Zuppets.Game.Core;
using Zuppets.Game.Lobby;
using Zuppets.Game.Scenes;
using Zuppets.Game.Tests.Core;

namespace Zuppets.Game.Tests.Lobby;

/// <summary>The lobby scene run headless on the real tables: the map as built, the start popup, and the arrival walk.</summary>
[Collection(GameStateCollection.Name)]
public sealed class LobbySceneTests : IDisposable
{
    /// <summary>
    /// xunit makes a new object of this class for each test case, so every case starts with its own
    /// rig, and GameMgr.inst is already live when the test body runs.
    /// </summary>
    readonly LobbyRig rig = new();
    HeadlessHost host => rig.Host;

    public void Dispose() => rig.Dispose();

    LobbyMgr Open() => rig.Open();

    [Fact]
    public void AFreshGameOpensTheFirstBoxWithTheCharacterOnItAndLocksTheRest()
    {
        LobbyMgr lobby = Open();
        Assert.Equal(20, lobby.stage_boxes.Count);
        // The character stands on a box by being its child, so the parent shows where it is.
        Assert.Same(lobby.stage_boxes[0].Transform, lobby.char_obj.Transform.Parent);
        Assert.True(lobby.stage_boxes[0].fx_on_char.ActiveSelf);
        Assert.All(lobby.stage_boxes.Skip(1), b => Assert.Equal(StageBox.LockedTint(0), b.img_box.Color));
        Assert.All(lobby.stage_boxes.Skip(1), b => Assert.Equal(StageBox.LockedNum, b.text_num.Color));
        Assert.Null(lobby.chapter_btn_prev);
        Assert.Equal(ChapterBtn.TYPE_NEXT, lobby.chapter_btn_next.type);
        Assert.Equal("5", lobby.counters.text_heart.Text);
        Assert.Equal(GameMgr.GetText(59), lobby.counters.text_heart_time.Text);

        // A locked box says "not yet": it shakes and settles, and opens nothing.
        lobby.stage_boxes[3].StageStart();
        host.StepSeconds(0.1f);
        // Sampled in mid-shake, when the tilt must differ from zero; half a second later it must
        // be back at rest, or the box would stay crooked.
        Assert.NotEqual(0f, lobby.stage_boxes[3].img_box.Transform.LocalEuler.Z);
        host.StepSeconds(0.5f);
        Assert.Equal(0f, lobby.stage_boxes[3].img_box.Transform.LocalEuler.Z, 3);
        // Checked before box 0 is tapped, so that an opening caused by the locked box cannot be
        // mistaken for that of the open one.
        Assert.False(lobby.popup_game_start.opened);
        lobby.stage_boxes[0].StageStart();
        host.Step();
        Assert.True(lobby.popup_game_start.opened);
        Assert.Equal("STAGE 1", lobby.popup_game_start.text_titles[0].Text);
    }

    [Fact]
    public void WithoutHeartsTheStartButtonAsksAboutTheShopInsteadOfStarting()
    {
        GameMgr.item[ITEM.HEART] = 0;
        // Seven is a marker: the refused start must leave it alone, which the check at the end
        // confirms along with the heart count.
        GameMgr.cur_stage = 7;
        LobbyMgr lobby = Open();
        lobby.LastGamerdy();
        host.Step();
        lobby.popup_game_start.GameStart();
        host.Step();
        Assert.True(lobby.popup_game_start.popup_QAlarm.opened);
        // The question must be the one about missing hearts, as the same question box also serves
        // other questions, such as quitting.
        Assert.Equal(GameMgr.GetText(PopupGameStart.TEXT_NO_HEART), lobby.popup_game_start.popup_QAlarm.text_lore.Text);
        Assert.Equal(7, GameMgr.cur_stage);
        Assert.Equal(0, GameMgr.item[ITEM.HEART]);
    }

    [Theory]
    [InlineData(-1)] // a brand-new player, or back without a result: an idle line
    [InlineData(0)]  // back from a clear: the character's clear line
    [InlineData(1)]  // back from a time-over: its word of comfort
    public void TheCharactersFirstLineFitsWhatJustHappened(int mood)
    {
        if (mood == 0)
        {
            // These three values stage a return from clearing the first box: it has stars, the
            // last stage has moved on to 1, and box 0 is named as just cleared.
            GameMgr.stage_stars[0][0] = 2;
            GameMgr.last_stage = 1;
            GameMgr.cleared_stage = 0;
        }
        GameMgr.inst.check_stage_failed = mood == 1;
        GameMgr.inst.cleared_tutorial = true; // no chapter book over the map
        LobbyMgr lobby = Open();
        // The balloon speaks only after some time, so the test waits 2.2 seconds for its first
        // line.
        host.StepSeconds(2.2f);
        string said = lobby.stage_char.text.Text;
        // An idle line is one out of several, so membership is checked. For the others the mood
        // doubles as the line number of BalloonText: 0 for a clear, 1 for a time-over.
        if (mood < 0) Assert.Contains(said, LobbyMgr.IdleLines.Select(GameMgr.GetText));
        else Assert.Equal(GameMgr.GetText(LobbyMgr.BalloonText(GameMgr.selected_char_id, mood)), said);
        // The failure flag must be used up by the first line, or the comfort would be repeated on
        // a later visit.
        Assert.False(GameMgr.inst.check_stage_failed);
        // Later motions are idle ones whatever came before.
        host.StepSeconds(6.5f);
        Assert.Contains(lobby.stage_char.text.Text, LobbyMgr.IdleLines.Select(GameMgr.GetText));
    }

    [Fact]
    public void BackOnTheLobbyAsksWhetherToQuitAndBackAgainClosesTheQuestion()
    {
        LobbyMgr lobby = Open();
        // Press returns whether something handled the key, so this also proves that the lobby
        // listens for it.
        Assert.True(Zuppets.Game.UI.BackKey.Press());
        host.Step();
        var question = lobby.popup_game_start.popup_QAlarm;
        Assert.True(question.opened);
        Assert.Equal(GameMgr.GetText(Zuppets.Game.UI.QuitOnBack.TEXT_QUESTION), question.text_lore.Text);
        Assert.True(Zuppets.Game.UI.BackKey.Press());
        host.StepSeconds(0.5f);
        Assert.False(question.opened);
        // The second press must only close the question. The third press opens it again, and
        // quitting needs the yes answer.
        Assert.False(App.QuitRequested);
        Zuppets.Game.UI.BackKey.Press();
        host.Step();
        question.SelectedTrue();
        Assert.True(App.QuitRequested);
    }

    [Fact]
    public void TheStartPopupBouncesItsItemsWithTheirShadowsAndFlapsItsWingsAtEveryOpening()
    {
        LobbyMgr lobby = Open();
        PopupGameStart popup = lobby.popup_game_start;
        // Runs twice, because closing must leave the popup able to start its animations again.
        for (int opening = 0; opening < 2; opening++)
        {
            lobby.PopupGamerdy(0, 0);
            host.Step();
            // The count must be 8 on the second opening too, so sequences from the first one may
            // not pile up.
            Assert.Equal(8, popup.ani.seq_list.Count);
            // The rest heights are taken one frame after opening, before the bounce has moved the
            // items, and serve as the base for the offsets below.
            float itemRest = popup.rect_items[0].AnchoredPosition.Y, shadowRest = popup.rect_items_shadow[0].AnchoredPosition.Y;
            host.StepSeconds(2.25f);
            Assert.True(popup.rect_items[0].AnchoredPosition.Y > itemRest + 5f);
            // Compares the distance moved and not the height, since item and shadow rest at
            // different places.
            Assert.Equal(popup.rect_items[0].AnchoredPosition.Y - itemRest, popup.rect_items_shadow[0].AnchoredPosition.Y - shadowRest, 2);
            Assert.NotEqual(0f, popup.deco1Rect.LocalEuler.Z);
            popup.ClosePopup();
            // The closing needs time to run; without the wait, the next opening would meet a popup
            // that is still open.
            host.StepSeconds(0.5f);
            Assert.False(popup.opened);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void TheBraceletSwitchWorksOnlyWithABracelet(int bracelets)
    {
        GameMgr.item[ITEM.BRACELET] = bracelets;
        // Starts switched off, so the flag after the switch tells whether the switch took effect.
        GameMgr.ingame_bracelet_on = false;
        LobbyMgr lobby = Open();
        lobby.PopupGamerdy(0, 0);
        host.Step();
        PopupGameStart popup = lobby.popup_game_start;
        Assert.Equal(bracelets > 0, popup.obj_bracelet_balloon.ActiveSelf);
        popup.SwitchBraceletMode();
        // With two bracelets the flag and its picture turn on together; with none both stay off,
        // although the switch was called.
        Assert.Equal(bracelets > 0, GameMgr.ingame_bracelet_on);
        Assert.Equal(bracelets > 0, popup.obj_bracelet_on.ActiveSelf);
        Assert.Equal(bracelets.ToString(), popup.text_item_nums[2].Text);
    }

    [Fact]
    public void AReplayedBoxPopsInOnlyTheNewStars()
    {
        GameMgr.stage_stars[0][0] = 3;
        GameMgr.stage_stars[0][1] = 3;
        GameMgr.last_stage = 2;
        GameMgr.cleared_stage = 1;
        // Box 1 had one star before the replay and has three now, so two are new.
        GameMgr.cleared_stage_star_prev = 1;
        LobbyMgr lobby = Open();
        StageBox box = lobby.stage_boxes[1];
        // The old star stands at full size from the start and the two new ones wait at scale 0.
        // Box 0 was not replayed, so its three stars are all full.
        Assert.Equal(new[] { 1f, 0f, 0f }, box.img_stars.Select(s => s.Transform.LocalScale.X));
        Assert.All(lobby.stage_boxes[0].img_stars, s => Assert.Equal(1f, s.Transform.LocalScale.X));
        host.StepSeconds(2.2f);
        Assert.All(box.img_stars, s => Assert.Equal(1f, s.Transform.LocalScale.X, 3));
        Assert.Equal(1f, box.img_medal.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void AfterAFirstClearTheCharacterWalksOnToTheNextBox()
    {
        GameMgr.stage_stars[0][0] = 2;
        GameMgr.last_stage = 1;
        GameMgr.cleared_stage = 0;
        // Marks a first clear, which keeps the map showing box 0 as current and box 1 locked until
        // the walk.
        GameMgr.inst.check_stage_cleared = true;
        LobbyMgr lobby = Open();
        Assert.Same(lobby.stage_boxes[0].Transform, lobby.char_obj.Transform.Parent);
        Assert.Equal(StageBox.LockedTint(0), lobby.stage_boxes[1].img_box.Color);

        // Takes the stage just cleared, not the goal: 0 sends the character on to box 1.
        lobby.MoveCharToStage(0);
        host.StepSeconds(1.2f);

        Assert.Same(lobby.stage_boxes[1].Transform, lobby.char_obj.Transform.Parent);
        // The glow must move along with the character; leaving it on at box 0 would mark two boxes
        // as current.
        Assert.True(lobby.stage_boxes[1].fx_on_char.ActiveSelf);
        Assert.False(lobby.stage_boxes[0].fx_on_char.ActiveSelf);
        Assert.Equal(Color.White, lobby.stage_boxes[1].img_box.Color);
        Assert.True(lobby.stage_boxes[0].img_medal.Entity.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 100, true)]
    [InlineData(true, 101, false)]
    public void UntilTheTutorialIsClearedThePanelOffersTheTutorialCreature(bool tutorial_cleared, int name_text, bool catchable)
    {
        // Set before Open, because the panel's creature is chosen from it.
        GameMgr.inst.cleared_tutorial = tutorial_cleared;
        LobbyMgr lobby = Open();
        Assert.Equal(GameMgr.GetText(name_text), lobby.catch_panel.text_name.Text);
        Assert.Equal(catchable, lobby.catch_able);
        // There is one badge for each language, so either of them counts as the catchable sign.
        Assert.Equal(catchable, lobby.catch_panel.badge_catchable_en.ActiveSelf || lobby.catch_panel.badge_catchable_kr.ActiveSelf);
        Assert.Equal(!catchable, lobby.catch_panel.badge_not_yet.ActiveSelf);
        // A catchable panel's tap starts the tutorial creature's catch; otherwise the map stays as it was.
        lobby.catch_panel.Entity.GetComponent<Zuppets.Engine.UI.Button>().OnClick.Invoke();
        // The running flag is raised by the tap itself, while the catch manager is given a second
        // to start.
        Assert.Equal(catchable, lobby.catch_zuppet_running);
        host.StepSeconds(1f);
        Assert.Equal(catchable, lobby.catch_mgr.IsRunning);
        // Creature 0 is the tutorial's own, so the tap must not start another catch.
        if (catchable) Assert.Equal(0, lobby.catch_mgr.zuppet_id);
    }

    [Fact]
    public void AutoplayOpensTheNextStageOnlyOnceTheArrivalCoverIsDown()
    {
        GameMgr.inst.cleared_tutorial = true;
        LobbyMgr lobby = Open();
        lobby.Entity.AddComponent<LobbyAutoplay>().lobby_mgr = lobby;
        // The cover is put up before any frame runs with autoplay, so it cannot act too early.
        lobby.SetArrivalCover(true);
        host.Step(240);
        // Both waits last 240 frames, so the first shows that the cover holds autoplay back, and
        // the second that the same time is enough without it.
        Assert.False(lobby.popup_game_start.opened);
        lobby.SetArrivalCover(false);
        host.Step(240);
        Assert.True(lobby.popup_game_start.opened);
    }

    [Theory]
    [InlineData(0f, 240f)]
    [InlineData(-1000f, 140f)]
    [InlineData(-100000f, -240f)]
    [InlineData(5000f, 240f)]
    public void TheBackdropDriftsWithTheMapButNeverShowsItsEdges(float content_x, float backdrop_x)
    {
        LobbyMgr lobby = Open();
        // Sets the map's position directly, then runs one frame so the backdrop can follow.
        lobby.map_content.AnchoredPosition = new System.Numerics.Vector2(content_x, lobby.map_content.AnchoredPosition.Y);
        host.Step();
        // The expected values fit 240 plus a tenth of the map's x, held between -240 and 240:
        // -1000 gives 140, while 5000 would give 740 and stops at 240.
        Assert.Equal(backdrop_x, lobby.img_map_bg.Transform.AnchoredPosition.X, 3);
    }

    [Fact]
    public void AChapterButtonRefusalOpensTheMessage()
    {
        LobbyMgr lobby = Open();
        lobby.chapter_btn_next.NextChapter();
        // The message opens after a delay, so frames run until it shows, up to 60. The null check
        // covers the time before a popup can be found.
        Assert.True(host.RunUntil(() => GameMgr.FindPopupException()?.opened == true, 60));
        Assert.Equal(GameMgr.GetText(ChapterMap.TEXT_NOT_CLEARED), GameMgr.FindPopupException().text_lore.Text);
        // A refused button must leave the player in the same chapter.
        Assert.Equal(0, GameMgr.cur_chapter);
    }

    [Fact]
    public void CountersRiseAboveTheShopAndTheRaisedStarCounterIgnoresItsButton()
    {
        LobbyMgr lobby = Open();
        lobby.ShowGoldStar(true);
        Assert.Equal((LobbyMgr.ORDER_RAISED, LobbyMgr.ORDER_RAISED), (lobby.layer_gold.SortingOrder, lobby.layer_star.SortingOrder));
        Assert.Equal(LobbyMgr.GoldRaised, lobby.layer_gold.Transform.AnchoredPosition);
        lobby.StarExceptionPopup();
        // Twenty frames give a delayed message the chance to appear, so the check does not pass
        // merely by looking too soon.
        host.Step(20);
        Assert.False(GameMgr.FindPopupException().opened);

        lobby.ShowGoldStar(false);
        lobby.ShowStatus(1);
        lobby.ShowItems(true);
        // Lowering must also put the star counter back in its normal place, as raising changes
        // position and layer order.
        Assert.Equal(LobbyMgr.StarNormal, lobby.layer_star.Transform.AnchoredPosition);
        Assert.Equal((LobbyMgr.ORDER_TOP, LobbyMgr.ORDER_TOP, LobbyMgr.ORDER_TOP), (lobby.layer_heart.SortingOrder, lobby.layer_gold.SortingOrder, lobby.layer_items.SortingOrder));
        lobby.StarExceptionPopup();
        // The same call that was ignored while raised must now open the message, which shows that
        // the block was lifted.
        Assert.True(host.RunUntil(() => GameMgr.FindPopupException().opened, 60));
    }

    static void CompleteChapter(int chapter)
    {
        // Gives every stage of the chapter two stars, so no unstarred stage is left, and sets its
        // jumped flag. The creature is not marked as caught; a test that needs it does so itself.
        for (int j = 0; j < GameMgr.STAGE_NUM; j++) GameMgr.stage_stars[chapter][j] = 2;
        GameMgr.chapter_jumped[chapter] = true;
    }

    [Fact]
    public void ACompleteChapterWithItsCreatureCaughtOpensTheNextAtItsFirstUnstarredStage()
    {
        CompleteChapter(0);
        // One star in stage 0 of the next chapter makes stage 1 its first gap, so the arrival must
        // be at 1 and not at 0.
        GameMgr.stage_stars[1][0] = 1;
        GameMgr.catched_zuppet[1] = true;
        GameMgr.last_stage = 20;
        LobbyMgr lobby = Open();
        // A last stage of 20 has no box, so the character stands on the forward button instead.
        Assert.Same(lobby.chapter_btn_next.rect_elements, lobby.char_obj.Transform.Parent);

        lobby.LastGamerdy();
        // The button is switched off at once, before the change of chapter has run its second, so
        // it cannot be used twice.
        Assert.False(lobby.chapter_btn_next.next_able);
        host.StepSeconds(1f);

        Assert.Equal(1, GameMgr.cur_chapter);
        Assert.Equal(1, GameMgr.last_stage);
        Assert.Equal(1, GameMgr.cur_stage);
        Assert.Equal(1, GameMgr.inst.nextchapter);
        // The cleared stage belonged to the old chapter; left set, it would mark a box in the new
        // one as just cleared.
        Assert.Equal(GameMgr.NO_CLEARED_STAGE, GameMgr.cleared_stage);
    }

    [Fact]
    public void TheLastChapterEndsInTheEndOfContentButtonAndTheBackButtonOpensTheChapterBeforeComplete()
    {
        // Chapter 1 is the one that the back button leads to from the last chapter, 2.
        CompleteChapter(1);
        GameMgr.cur_chapter = 2;
        LobbyMgr lobby = Open();
        Assert.Equal(ChapterBtn.TYPE_END, lobby.chapter_btn_next.type);
        Assert.Equal(GameMgr.GetText(ChapterBtn.TEXT_END), lobby.chapter_btn_next.text.Text);
        Assert.NotNull(lobby.fx_end_cloud);
        Assert.Equal(ChapterBtn.TYPE_PREV, lobby.chapter_btn_prev.type);

        lobby.chapter_btn_prev.NextChapter();

        Assert.Equal(1, GameMgr.cur_chapter);
        // The chapter has no unstarred stage, so going back gives 20, one past the last box, and
        // the view follows it.
        Assert.Equal(20, GameMgr.last_stage);
        Assert.Equal(20, GameMgr.lobby_view_stage);
        Assert.Equal(GameMgr.NO_CLEARED_STAGE, GameMgr.cleared_stage);
        // Changing chapter must also write the save file.
        Assert.True(File.Exists(rig.State.UserFile));
    }

    [Fact]
    public void AHardStageShowsItsTimeInDarkRedAndTheOthersInPurple()
    {
        LobbyMgr lobby = Open();
        // Picks the stages from the shipped table, so the test holds when the table is rebalanced.
        // First throws if a kind is missing from chapter 0.
        int hard = Enumerable.Range(0, 20).First(j => ChapterMap.ReadStage(0, j).hard == 1);
        int normal = Enumerable.Range(0, 20).First(j => ChapterMap.ReadStage(0, j).hard == 0);
        PopupGameStart popup = lobby.popup_game_start;
        // The hard stage comes first, so the second round also proves that the colour changes back
        // on the same popup.
        foreach (var (stage, colour) in new[] { (hard, PopupGameStart.HardOutline), (normal, PopupGameStart.NormalOutline) })
        {
            // Sets the stage and refreshes the display directly, which tests the texts without the
            // opening animation.
            popup.cur_stage = (byte)stage;
            popup.SetDisplay();
            var info = ChapterMap.ReadStage(0, stage);
            Assert.Equal(colour, popup.time_outlines[0].Color);
            Assert.Equal(PopupGameStart.TimeText(info.time_minutes, info.time_seconds), popup.text_time.Text);
            Assert.Equal($"STAGE {stage + 1}", popup.text_titles[0].Text);
        }
    }
}
