/*
 * Drives a lobby from a test rig by stepping simulated time and checks what the player would see
 * at each point. Tests set the static GameMgr progress first, because the lobby decides on opening
 * whether a book plays and how missions look; they then open it and either step the host by
 * seconds or wait for a cutscene step. The tutorial is moved along by screen touches through Read
 * and by raised CutsceneSignals. Since that progress is static, the class belongs to the shared
 * game state collection and disposes its rig after each test.
 */
using Zuppets.Engine.Assets;
using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.Cutscene;
using Zuppets.Game.Lobby;
using Zuppets.Game.Save;
using Zuppets.Game.Scenes;
using Zuppets.Game.Tests.Core;
using Zuppets.Game.Tests.Cutscene;
using Zuppets.Game.UI;

namespace Zuppets.Game.Tests.Lobby;

/// <summary>The story in a headless lobby on the real tables: the chapter book, the tutorial, missions and item explanations.</summary>
[Collection(GameStateCollection.Name)]
public sealed class StoryLobbyTests : IDisposable
{
    readonly LobbyRig rig = new();
    readonly ThreadLog log = new();
    HeadlessHost host => rig.Host;

    public void Dispose()
    {
        log.Dispose();
        rig.Dispose();
    }

    LobbyMgr Open() => rig.Open();

    /// <summary>
    /// Finishes one spoken step: a touch is sent only once the step has started and its text is
    /// fully typed, so it advances the story instead of meeting a half-typed line. The extra host
    /// step lets the touch take effect before the caller looks.
    /// </summary>
    void Read(CutsceneMgr m)
    {
        Assert.True(host.RunUntil(() => !m.cutscene_start_waiting && m.text_box_mgr.CheckTypingFin(), 2000));
        m.TouchScreen();
        host.Step();
    }

    /// <summary>
    /// Waits until the given step is current and has really begun. Checking the id alone is not
    /// enough, because a step becomes current while it may still be waiting for its start signal.
    /// </summary>
    void Shown(CutsceneMgr m, int step)
    {
        Assert.True(host.RunUntil(() => m.cur_cutscene_id == step && !m.cutscene_start_waiting, 600));
        host.Step();
    }

    /// <summary>
    /// Steps 0 to 4 are plain reading, 5 to 11 follow the catch and its signals, and 12 onward
    /// concern the start popup. The signals must be raised in this order, as the tutorial waits for
    /// a particular one before several of its steps.
    /// </summary>
    [Fact]
    public void TheFirstVisitPlaysTheBookForElevenSecondsThenTheTutorialToTheStartButton()
    {
        LobbyMgr lobby = Open();
        CutsceneMgr m = lobby.cutscene_mgr;
        var fake = new FakeCatch();
        // Replaced before the tutorial begins, so that its pause and play requests are recorded in
        // Calls instead of reaching a real catch.
        m.catch_mgr = fake;
        PopupChapterBook book = lobby.popup_chapter_book;
        Assert.True(book.running);
        Assert.Equal(GameMgr.GetText(600), book.text_title.Text);
        // Brackets the timing: no cutscene at 10.4 seconds, the tutorial running at 10.6 while the
        // book is still up, and the book gone at 11.1. The two overlap for a moment, so neither
        // may be taken as proof that the other has ended.
        host.StepSeconds(10.4f);
        Assert.False(m.cutscene_running);
        host.StepSeconds(0.2f);
        Assert.True(m.cutscene_running);
        Assert.Equal(CutsceneScript.TUTORIAL_GROUP, m.script.group_id);
        Assert.True(book.running);
        host.StepSeconds(0.5f);
        Assert.False(book.running);

        for (int step = 0; step < 5; step++) Read(m);
        Shown(m, 5);
        Layer panel = m.canvas_focus[0];
        Assert.True(m.view.FocusShown);
        Assert.True(m.view.hand.Entity.ActiveSelf);
        Assert.Equal(SortOrders.CutsceneLifted, panel.SortingOrder);
        // The panel's tap starts the catch and tells the tutorial; here the catch's events are played by hand.
        CutsceneSignals.Raise(CutsceneSignal.TouchFocus);
        host.Step();
        // The id already reads 6 while the step waits for CatchOpened. Meanwhile the lifted panel
        // must drop back to its normal sorting order and the focus must vanish, or it would cover
        // the catch.
        Assert.Equal(6, m.cur_cutscene_id);
        Assert.True(m.cutscene_start_waiting);
        Assert.Equal(SortOrders.LobbyCounters, panel.SortingOrder);
        Assert.False(m.view.FocusShown);

        CutsceneSignals.Raise(CutsceneSignal.CatchOpened);
        Shown(m, 6);
        Assert.True(m.view.hand.Entity.ActiveSelf);
        CutsceneSignals.Raise(CutsceneSignal.CatchBellOn);
        host.Step();
        CutsceneSignals.Raise(CutsceneSignal.CatchFightStart);
        Shown(m, 7);
        // The fight is paused as step 7 explains it, and play is requested only after the focus
        // touch in step 8.
        Assert.Equal(new[] { "pause" }, fake.Calls);
        Read(m);
        Shown(m, 8);
        CutsceneSignals.Raise(CutsceneSignal.TouchFocus);
        host.Step();
        Assert.Equal(new[] { "pause", "play" }, fake.Calls);
        CutsceneSignals.Raise(CutsceneSignal.CatchZuppetStun);
        Shown(m, 9);
        CutsceneSignals.Raise(CutsceneSignal.CatchBellShoot);
        host.Step();
        CutsceneSignals.Raise(CutsceneSignal.CatchEnd);
        Shown(m, 10);
        Assert.True(m.view.FocusShown);
        Read(m);
        Shown(m, 11);
        Assert.Equal(SortOrders.CutsceneLifted, m.canvas_focus[4].SortingOrder);
        lobby.LastGamerdy();
        Shown(m, 12);
        Assert.True(lobby.popup_game_start.opened);
        // Two reads finish steps 12 and 13; the second leads to the cleared flag, the start items
        // and the popup announcing them.
        Read(m);
        Read(m);

        Assert.True(GameMgr.inst.cleared_tutorial);
        Assert.All(CutsceneMgr.StartItems, item => Assert.Equal(1, GameMgr.item[item]));
        Assert.True(UserDataMgr.user_data_table.tutorial_cleard);
        Assert.True(m.popup_exception.opened);
        Assert.Equal(GameMgr.GetText(CutsceneMgr.TEXT_START_ITEMS), m.popup_exception.text_lore.Text);
        // Step 14 is current but held back until the item popup closes, so the start button is not
        // lifted behind an open popup.
        Assert.Equal(14, m.cur_cutscene_id);
        Assert.True(m.cutscene_start_waiting);
        m.popup_exception.ClosePopup();
        Shown(m, 14);
        Assert.Equal(SortOrders.CutsceneLifted, lobby.popup_game_start.Entity.GetComponent<Layer>().SortingOrder);
        // Filters by topic, so unrelated errors in the log do not fail the test. The Korean word
        // means cutscene.
        Assert.DoesNotContain(log.Errors, e => e.Contains("Cutscene") || e.Contains("Chapter") || e.Contains("Mission") || e.Contains("컷신"));
    }

    /// <summary>
    /// Chapter indexes start at 0, so index 1 takes title text 601 and is displayed as number 2.
    /// Opening the lobby with nextchapter set also marks chapter 0 as cleared, both in GameMgr and
    /// in the user data table.
    /// </summary>
    [Fact]
    public void TheFirstArrivalInTheSecondChapterShowsItsBookOnceAndNoSecondTutorial()
    {
        GameMgr.inst.cleared_tutorial = true;
        GameMgr.cur_chapter = 1;
        GameMgr.inst.nextchapter = 1;
        LobbyMgr lobby = Open();
        PopupChapterBook book = lobby.popup_chapter_book;
        Assert.True(book.running);
        Assert.Equal(GameMgr.GetText(601), book.text_title.Text);
        Assert.Equal(string.Format(GameMgr.GetText(PopupChapterBook.TEXT_NUMBER), 2), book.text_number.Text);
        Assert.True(GameMgr.chapter_cleared[0]);
        Assert.True(UserDataMgr.user_data_table.chapter_data.chapter_cleared[0]);
        // This story is already running at 10.05 seconds, earlier than the tutorial, which has not
        // started at 10.4.
        host.StepSeconds(10.05f);
        // The chapter's own story (the book-end trigger of chapter index 1) plays, the tutorial does not.
        Assert.True(lobby.cutscene_mgr.cutscene_running);
        Assert.NotEqual(CutsceneScript.TUTORIAL_GROUP, lobby.cutscene_mgr.script.group_id);
        host.StepSeconds(1f);
        Assert.False(book.running);
        Assert.NotEqual(CutsceneScript.TUTORIAL_GROUP, lobby.cutscene_mgr.script.group_id);
    }

    [Fact]
    public void AClearedTutorialAndAKnownChapterShowNoBook()
    {
        GameMgr.inst.cleared_tutorial = true;
        LobbyMgr lobby = Open();
        Assert.False(lobby.popup_chapter_book.running);
        // Twelve seconds outlast the book's full run of about eleven, so a late cutscene would
        // show up too.
        host.StepSeconds(12f);
        Assert.False(lobby.cutscene_mgr.cutscene_running);
    }

    /// <summary>
    /// Collected slots are deactivated rather than removed, so only active ones count as missions
    /// on display.
    /// </summary>
    static int[] Missions(LobbyMgr lobby) => lobby.popup_mission.slots.Where(s => s.Entity.ActiveSelf).Select(s => s.slot_index).ToArray();

    [Fact]
    public void AChapterWithoutStarsShowsAnEmptyGaugeAndLocksEveryMission()
    {
        GameMgr.inst.cleared_tutorial = true;
        LobbyMgr lobby = Open();
        PopupMissionMgr missions = lobby.popup_mission;
        Assert.Equal("0/60", missions.text_star.Text);
        // Zero stars give a width of exactly 0, without the 12 that is added once there are stars.
        Assert.Equal(0f, missions.rect_guage.Size.X);
        Assert.Equal(new[] { 0, 1, 2 }, Missions(lobby));
        Assert.All(missions.slots, s => Assert.True(s.obj_locked.ActiveSelf));
        // Pressing a locked slot must pay nothing.
        missions.slots[0].GetBtn();
        Assert.Equal(0, GameMgr.item[ITEM.HINTPEN]);
    }

    [Fact]
    public void ExactlyTheStarsNeededMakeAMissionCollectableAndCollectingTheSecondLeavesTheOthers()
    {
        GameMgr.inst.cleared_tutorial = true;
        // Fourteen stages with 3 stars make 42; lowering one of them to 1 gives 40, exactly the
        // second mission's requirement, which tests that the comparison includes equality.
        for (int j = 0; j < 14; j++) GameMgr.stage_stars[0][j] = 3;
        Assert.Equal(42, GameMgr.GetTotalStageStars(0));
        GameMgr.stage_stars[0][0] = 1;
        Assert.Equal(40, GameMgr.GetTotalStageStars(0));
        LobbyMgr lobby = Open();
        PopupMissionMgr missions = lobby.popup_mission;
        Assert.Equal("40/60", missions.text_star.Text);
        // The width is the earned share of 258 plus 12: 40 / 60 * 258 + 12 = 184.
        Assert.Equal(40 / 60f * 258 + 12, missions.rect_guage.Size.X, 3);
        Assert.Equal(new[] { true, true, false }, missions.slots.Select(s => s.collectable));
        Assert.Equal("40", missions.text_stars[1].Text);

        int gold = GameMgr.item[ITEM.GOLD];
        missions.slots[1].GetBtn();
        // The second press comes before the slot has disappeared and must not pay again, so gold
        // rises by 1000 once.
        missions.slots[1].GetBtn();
        Assert.Equal(gold + 1000, GameMgr.item[ITEM.GOLD]);
        Assert.True(GameMgr.chapter_mission_rewarded[0][1]);
        Assert.True(UserDataMgr.user_data_table.chapter_data.chapter_mission[0].rewarded[1]);
        // The reward shrinks to nothing first while the slot stays active; the slot itself is
        // hidden within the next half second.
        host.StepSeconds(0.55f);
        Assert.Equal(0f, missions.slots[1].rect_item_group.LocalScale.X, 2);
        Assert.True(missions.slots[1].Entity.ActiveSelf);
        host.StepSeconds(0.5f);
        Assert.False(missions.slots[1].Entity.ActiveSelf);

        // A rebuilt display leaves out the collected mission, and the remaining slots keep their
        // original indexes 0 and 2.
        missions.SetDisplay();
        host.Step();
        Assert.Equal(new[] { 0, 2 }, missions.slots.Select(s => s.slot_index));
    }

    [Fact]
    public void SwitchingTabsMidDemonstrationStartsTheNewOneFromItsBeginningAndReopeningShowsNoTab()
    {
        GameMgr.inst.cleared_tutorial = true;
        LobbyMgr lobby = Open();
        PopupExplanation_Action popup = lobby.popup_explanation;
        lobby.OpenItemExplanation();
        host.Step();
        Assert.Equal(0, popup.CurrentTab);
        host.StepSeconds(1.5f);
        Assert.True(popup.hintActionMain.IsPlaying);
        Assert.True(popup.parts.hint_fx.ActiveSelf);

        // Switching must stop the running hint demonstration and hide its effect and group at
        // once, otherwise both demonstrations would play together.
        popup.TimeClock_ActionMain();
        Assert.Equal(1, popup.CurrentTab);
        Assert.False(popup.hintActionMain.IsPlaying);
        Assert.False(popup.parts.hint_fx.ActiveSelf);
        Assert.False(popup.obj_groups[0].ActiveSelf);
        Assert.True(popup.obj_tabs_on[1].ActiveSelf && !popup.obj_tabs_on[0].ActiveSelf);
        host.StepSeconds(0.4f);
        // The gauge refills from half to full over 0.8 seconds, so after 0.4 it stands at 0.5 +
        // 0.5 * 0.5 = 0.75.
        Assert.Equal(0.5f + 0.5f * (0.4f / 0.8f), popup.parts.clock_gauge.LocalScale.X, 1);

        // Leaving the clock tab halfway must restore its full gauge, so the next showing does not
        // begin from 0.75.
        popup.Hint_ActionMain();
        host.Step();
        Assert.Equal(1f, popup.parts.clock_gauge.LocalScale.X, 3);

        // Closing resets the tab to -1, and OpenPopup alone selects none; it is
        // OpenItemExplanation that starts on tab 0.
        popup.ClosePopup();
        host.StepSeconds(0.5f);
        Assert.False(popup.opened);
        Assert.Equal(-1, popup.CurrentTab);
        Assert.All(popup.obj_tabs_on, t => Assert.False(t.ActiveSelf));
        popup.OpenPopup();
        host.Step();
        Assert.Equal(-1, popup.CurrentTab);
        Assert.All(popup.obj_tabs_off, t => Assert.True(t.ActiveSelf));
    }
}
