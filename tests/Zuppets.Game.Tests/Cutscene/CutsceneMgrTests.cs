/*
 * Drives CutsceneMgr through StoryRig, frame by frame, with no window. Most tests build small
 * dialog and trigger tables, set the chapter or stage in GameMgr, and call CheckCutscene, which
 * returns whether a group started. Advance then taps through one line at a time, so the number of
 * calls must match the lines in the group. Played groups and pending rewards live in GameMgr,
 * which is why several tests read or reset its state between checks.
 */
using Zuppets.Engine.Core;
using Zuppets.Game.Core;
using Zuppets.Game.Cutscene;
using Zuppets.Game.Tests.Core;

namespace Zuppets.Game.Tests.Cutscene;

/// <summary>The cutscene engine headless: typing and taps, the triggers, a group once per run, the end of a script.</summary>
[Collection(GameStateCollection.Name)]
public class CutsceneMgrTests
{
    /// <summary>
    /// Group 2 has two lines and needs two taps to end; groups 3 and 4 have one line each. Position
    /// 1 is the right side and 0 the left.
    /// </summary>
    const string Dialog = "dialog_group_id,dialog_id,speaker_id,speaker_img_id,speaker_pos_id,name_id,text_id\n"
        + "2,1,SPK_47,0,1,304,1000\n2,2,SPK_44,0,0,301,1001\n3,3,SPK_45,0,1,302,1004\n4,4,SPK_00,1,0,100,1008\n";

    /// <summary>
    /// Each trigger row gives a condition, a group and the values it answers to. Condition 0 is
    /// checked on a stage clear, 1 at the end of a book and 2 when a creature is caught.
    /// </summary>
    static DataMgr Tables(string triggers) => TableFixture.Load(
        (TABLE_TYPE.DIALOG, Dialog),
        (TABLE_TYPE.DIALOG_TRIGGER, "condition_type,dl_group_id,values[]\n" + triggers),
        (TABLE_TYPE.LANG, "language_id,KR,EN\n100,포포,Poppo\n301,미나,Mina\n302,준오,Juno\n304,할머니,Granny\n1000,하나,One\n1001,둘,Two\n1004,셋,Three\n1008,넷,Four\n"));

    [Fact]
    public void ATapWhileALineTypesCompletesItAndOnlyTheNextTapAdvances()
    {
        using var rig = new StoryRig();
        rig.Mgr.SetTutorialInfo();
        rig.Mgr.StartCutscene();
        // Three frames are too few to type the first line, so the tap that follows lands in the
        // middle of it.
        rig.Host.Step(3);
        Assert.False(rig.Mgr.text_box_mgr.CheckTypingFin());
        rig.Mgr.TouchScreen();
        rig.Host.Step();
        Assert.True(rig.Mgr.text_box_mgr.CheckTypingFin());
        Assert.Equal(GameMgr.GetText(400), rig.Mgr.view.text_box_line.Text);
        Assert.Equal(0, rig.Mgr.cur_cutscene_id);
        // Ten more frames without a tap prove that a completed line waits and does not advance by
        // itself.
        rig.Host.Step(10);
        Assert.Equal(0, rig.Mgr.cur_cutscene_id);
        rig.Mgr.TouchScreen();
        rig.Host.Step();
        Assert.Equal(1, rig.Mgr.cur_cutscene_id);
        rig.Host.Step();
        Assert.False(rig.Mgr.text_box_mgr.CheckTypingFin());
        Assert.Equal(GameMgr.GetText(401), rig.Mgr.text_box_mgr.textToShow);
    }

    [Fact]
    public void AGroupPlaysOncePerRunAndAgainAfterARestart()
    {
        using var rig = new StoryRig(Tables("1,2,[1]\n"));
        GameMgr.cur_chapter = 1;
        Assert.True(rig.Mgr.CheckCutscene(GameMgr.CUTSCENE_BOOK_END));
        rig.Advance();
        rig.Advance();
        Assert.False(rig.Mgr.cutscene_running);
        Assert.False(rig.Mgr.CheckCutscene(GameMgr.CUTSCENE_BOOK_END));
        // Init forgets which groups have played. The chapter is set again afterwards so that the
        // trigger value 1 matches whatever Init leaves there.
        GameMgr.inst.Init();
        GameMgr.cur_chapter = 1;
        Assert.True(rig.Mgr.CheckCutscene(GameMgr.CUTSCENE_BOOK_END));
    }

    /// <summary>
    /// The trigger 0:3 means chapter 0, stage 3 counted from one, which is index 2. Clearing index
    /// 2 plays the group although cur_stage has moved on to 3 by the time of the check; clearing
    /// index 3 does not.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void AStageTriggerForStageThreePlaysAfterTheFirstClearOfIndexTwo(int cleared_index, bool plays)
    {
        using var rig = new StoryRig(Tables("0,2,[0:3]\n"));
        GameMgr.cur_chapter = 0;
        GameMgr.cur_stage = (byte)cleared_index;
        GameMgr.last_stage = (byte)cleared_index;
        GameMgr.inst.SetLastStage();
        GameMgr.cur_stage = (byte)(cleared_index + 1);
        Assert.Equal(plays, rig.Mgr.CheckCutscene(GameMgr.CUTSCENE_STAGE_CLEAR));
        // The group id is read only while a cutscene runs; 0 stands for nothing started.
        Assert.Equal(plays ? 2 : 0, rig.Mgr.cutscene_running ? rig.Mgr.script.group_id : 0);
    }

    [Fact]
    public void OfTwoGroupsWithTheSameTriggerOnlyTheFirstEverPlays()
    {
        // Both rows answer to chapter 1. Once group 2 has played, the second check returns false
        // and does not fall through to group 3.
        using var rig = new StoryRig(Tables("1,2,[1]\n1,3,[1]\n"));
        GameMgr.cur_chapter = 1;
        Assert.True(rig.Mgr.CheckCutscene(GameMgr.CUTSCENE_BOOK_END));
        Assert.Equal(2, rig.Mgr.script.group_id);
        rig.Advance();
        rig.Advance();
        Assert.False(rig.Mgr.CheckCutscene(GameMgr.CUTSCENE_BOOK_END));
        Assert.False(GameMgr.inst.cleared_cutscene_info[2]);
    }

    [Fact]
    public void TheEndOfAScriptHidesTheLobbyCoverAndRestoresTheCameraASecondLater()
    {
        using var rig = new StoryRig(Tables("2,4,[Z01]\n"));
        Assert.True(rig.Mgr.CheckCutscene(GameMgr.CUTSCENE_ZUPPET_CAUGHT, 1));
        rig.Host.Step();
        Assert.True(rig.Cam.resolution_able);
        rig.Advance();
        Assert.False(rig.Mgr.cutscene_running);
        Assert.Equal(CUTSCENE.END, rig.Mgr.cur_cutscene_type);
        // The lobby is called once in the whole script, at its end, and straight away; the camera
        // and the cutscene UI follow later.
        Assert.Equal(new[] { "cover off" }, rig.Lobby.Calls);
        // At 0.9 seconds the end delay is still running; another 0.2 takes it past one second.
        rig.Host.StepSeconds(0.9f);
        Assert.True(rig.Cam.resolution_able);
        Assert.True(rig.Mgr.view.cutscene_ui.ActiveSelf);
        rig.Host.StepSeconds(0.2f);
        Assert.False(rig.Cam.resolution_able);
        Assert.False(rig.Mgr.view.cutscene_ui.ActiveSelf);
        Assert.Contains(rig.Log.Lines, l => l.StartsWith("컷신 시작: 그룹 4"));
        Assert.Contains("컷신 끝: 그룹 4", rig.Log.Lines);
    }

    [Fact]
    public void ACaughtCreaturesRewardShowsOnceItsStoryIsOver()
    {
        using var rig = new StoryRig(Tables("2,4,[Z01]\n"));
        GameMgr.inst.has_chapter_reward = true;
        GameMgr.inst.chapter_reward_item = ITEM.GOLD;
        GameMgr.inst.chapter_reward_item_num = 1000;
        // Z01 answers to creature 1 only. The check for creature 2 starts nothing and must leave
        // the reward pending, while the one for creature 1 takes it over and clears the flag.
        Assert.False(rig.Mgr.CheckCutscene(GameMgr.CUTSCENE_ZUPPET_CAUGHT, 2));
        Assert.True(GameMgr.inst.has_chapter_reward);
        Assert.True(rig.Mgr.CheckCutscene(GameMgr.CUTSCENE_ZUPPET_CAUGHT, 1));
        Assert.False(GameMgr.inst.has_chapter_reward);
        // Two seconds pass without a tap, which shows that the message waits for the story to end
        // and not for a timer started with it.
        rig.Host.StepSeconds(2f);
        Assert.False(rig.Message.opened);
        rig.Advance();
        // The message comes a short moment after the end: still closed at 0.2 seconds, open by
        // 0.4.
        rig.Host.StepSeconds(0.2f);
        Assert.False(rig.Message.opened);
        rig.Host.StepSeconds(0.2f);
        Assert.True(rig.Message.opened);
        Assert.Equal("x1000", rig.Message.text_item_num[0].Text);
    }

    [Fact]
    public void AStoryStartedJustBeforeTheTutorialDoesNotReplaceIt()
    {
        using var rig = new StoryRig(Tables("1,2,[0]\n"));
        GameMgr.cur_chapter = 0;
        Assert.True(rig.Mgr.CheckCutscene(GameMgr.CUTSCENE_BOOK_END));
        rig.Host.StepSeconds(0.5f);
        // The tutorial is requested while group 2 is still on screen. It has to wait for both of
        // that group's lines and then begin at its own step 0.
        rig.Mgr.StartTutorial();
        rig.Host.Step(5);
        Assert.Equal(2, rig.Mgr.script.group_id);
        rig.Advance();
        rig.Advance();
        rig.Host.Step(2);
        Assert.True(rig.Mgr.cutscene_running);
        Assert.Equal(CutsceneScript.TUTORIAL_GROUP, rig.Mgr.script.group_id);
        Assert.Equal(0, rig.Mgr.cur_cutscene_id);
    }

    [Fact]
    public void EachPortraitIsItsOwnSpeakersEvenWhenTheSideStaysTheSame()
    {
        // Group 2 opens with SPK_47 on the right and goes on with SPK_44 on the left. Group 3 then
        // puts SPK_45 on the right, so that portrait must change from the one SPK_47 left there.
        using var rig = new StoryRig(Tables("1,2,[1]\n1,3,[2]\n"));
        GameMgr.cur_chapter = 1;
        rig.Mgr.CheckCutscene(GameMgr.CUTSCENE_BOOK_END);
        rig.Advance();
        rig.UntilTyped();
        Assert.Equal("portrait_SPK_44_0", rig.Mgr.view.img_portrait_l.Sprite.Name);
        rig.Advance();
        // The next script's first speaker stands on the right, where the first script's last speaker stood.
        GameMgr.cur_chapter = 2;
        // The wait outlasts the one-second end delay of the first script, so its closing work is
        // done before the next one starts.
        rig.Host.StepSeconds(1.5f);
        rig.Mgr.CheckCutscene(GameMgr.CUTSCENE_BOOK_END);
        rig.UntilTyped();
        Assert.Equal("portrait_SPK_45_0", rig.Mgr.view.img_portrait_r.Sprite.Name);
    }

    [Fact]
    public void AMissingLineOrPortraitIsSkippedWithAWarningAndTheScriptGoesOn()
    {
        string dialog = Dialog + "5,5,SPK_99,0,1,100,1008\n";
        using var rig = new StoryRig(TableFixture.Load((TABLE_TYPE.DIALOG, dialog)));
        CutsceneScript script = DialogScript.Build(5, new[] { 5, 9, 4 });
        Assert.Single(script.cutscene_info);
        Assert.Equal(2, rig.Log.Lines.Count(l => l.Contains("건너뜁니다")));
        Assert.Empty(rig.Log.Errors);
    }

    /// <summary>
    /// Each case pairs one condition that has no rule with one that has. The unknown one must give
    /// way to an ordinary tap, so a single Advance ends the script, with one warning in the log.
    /// </summary>
    [Theory]
    [InlineData(CUTSCENE_START_CONDITION.DELAY, CUTSCENE_NEXT_CONDITION.TOUCH_SCREEN)]
    [InlineData(CUTSCENE_START_CONDITION.NONE, CUTSCENE_NEXT_CONDITION.CATCH_END)]
    public void ConditionsWithoutRulesWarnOnceAndNeverStrandTheChild(CUTSCENE_START_CONDITION start, CUTSCENE_NEXT_CONDITION next)
    {
        using var rig = new StoryRig();
        var script = new CutsceneScript(7);
        script.Add(new CutsceneStep(CUTSCENE.DIALOG_ALONE, 0, DL_SPEAKER.SPK_00, 0, "hello", "Poppo"), new CutsceneFuncStep(start, next));
        rig.Mgr.script = script;
        rig.Mgr.StartCutscene();
        rig.Advance();
        Assert.False(rig.Mgr.cutscene_running);
        Assert.Single(rig.Log.Lines, l => l.StartsWith("경고:"));
    }

    /// <summary>
    /// A signal raised between scripts must not leave its flag set, or a later step waiting for it
    /// could pass at once.
    /// </summary>
    [Fact]
    public void SignalsAreIgnoredWhileNoScriptRuns()
    {
        using var rig = new StoryRig();
        CutsceneSignals.Raise(CutsceneSignal.TouchFocus);
        CutsceneSignals.Raise(CutsceneSignal.ExceptionEnd);
        Assert.False(rig.Mgr.check_touched_focus);
        Assert.False(rig.Mgr.check_exception_end);
    }
}
