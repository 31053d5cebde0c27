using System.Globalization;
using Zuppets.Engine.Core;
using Zuppets.Engine.Routines;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.Scenes;
using Zuppets.Game.UI;

namespace Zuppets.Game.Cutscene;

/// <summary>
/// Plays scripts in the lobby: story dialogues from the tables and the built-in tutorial. Each step shows a line in
/// the dialogue box or a balloon, may wait for a game event first, may point at a part of the screen, and waits for
/// a tap or an event before the next step.
/// </summary>
public partial class CutsceneMgr : Behaviour, ICutsceneGate
{
    public const float CoverAlpha = 0.78f;
    const float CoverFade = 1f;

    // Script position and state.
    public CutsceneScript script;
    public int cur_cutscene_id;
    public int cur_speaker_id = -1;
    public CUTSCENE cur_cutscene_type = CUTSCENE.END;
    public bool cutscene_running, cutscene_start_waiting, check_end_fin, textbox_running;
    public byte check_end_type;
    public bool check_touched_screen, check_touched_focus, check_catch_opened, check_bell_on, check_catch_fight_start,
        check_catch_zuppet_stun, check_catch_end, check_catch_bell_shoot, check_exception_end;
    public readonly List<Layer> cur_focus_canvas = new();
    public readonly List<int> prev_focus_order = new();
    public TextBoxMgr text_box_mgr;
    public Sequence seq_dialog;

    // Parts wired by the lobby at install.
    public CameraMgr cam;
    public ILobbyArrival lobby_mgr;
    public CutsceneView view;
    public PopupException popup_exception;
    public ICatchControl catch_mgr;
    public DLInfoData dl_info = new();
    /// <summary>Opens the chapter book of a chapter (a script step may ask for it).</summary>
    public Action<byte> open_chapter_book;

    int finish_stamp;

    public bool IsCutsceneRunning => cutscene_running;

    /// <summary>The current step, or null on the terminator.</summary>
    public CutsceneStep CurrentStep => script != null && cur_cutscene_id < script.Count ? script.cutscene_info[cur_cutscene_id] : null;

    CutsceneFuncStep CurrentFunc => script.cutscene_func_info[cur_cutscene_id];

    protected override void OnCreate() => text_box_mgr = new TextBoxMgr(this);

    protected override void OnEnable() => CutsceneSignals.Raised += OnSignal;

    protected override void OnDisable() => CutsceneSignals.Raised -= OnSignal;

    // ---- Loading and starting ----

    /// <summary>Loads a dialogue group of the tables as the script.</summary>
    public void SetCutsceneInfo(int group_id)
    {
        IReadOnlyList<int> lines = GameMgr.inst?.GetDLGroup(group_id) ?? Array.Empty<int>();
        script = DialogScript.Build(group_id, lines);
    }

    /// <summary>Loads the built-in tutorial as the script.</summary>
    public void SetTutorialInfo() => script = TutorialScript.Build();

    /// <summary>A first stage clear (kind 0) or a finished chapter book (kind 1): its story, once per run.</summary>
    public bool CheckCutscene(int condition) => condition != GameMgr.CUTSCENE_ZUPPET_CAUGHT && PlayGroup(GameMgr.inst?.FindCutsceneGroup(condition) ?? 0);

    /// <summary>A caught chapter creature (kind 2): its story, and after it the chapter reward waiting for it.</summary>
    public bool CheckCutscene(int condition, int zuppet_id)
    {
        if (condition != GameMgr.CUTSCENE_ZUPPET_CAUGHT) return CheckCutscene(condition);
        if (!PlayGroup(GameMgr.inst?.FindCutsceneGroup(condition, zuppet_id) ?? 0)) return false;
        ChapterRewardDisplay.ShowPending(GameMgr.inst, this);
        return true;
    }

    bool PlayGroup(int group_id)
    {
        if (GameMgr.inst == null || !GameMgr.inst.MarkCutsceneStarted(group_id)) return false;
        SetCutsceneInfo(group_id);
        StartCutscene();
        return true;
    }

    /// <summary>Starts the loaded script from its first step; a script already running is replaced.</summary>
    public void StartCutscene()
    {
        script ??= TutorialScript.Build();
        if (script.Count == 0)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "경고: 컷신 그룹 {0}에 보여 줄 대사가 없어 시작하지 않습니다.", script.group_id));
            return;
        }
        WarnUnhandledConditions();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "컷신 시작: 그룹 {0} ({1}줄)", script.group_id, script.Count));
        cutscene_running = true;
        finish_stamp++;
        cur_cutscene_id = 0;
        ClearSignals();
        cam?.SwitchMode(true, 0f);
        seq_dialog?.Kill();
        seq_dialog = Tweens.Sequence();
        view?.ShowForStart();
        cutscene_start_waiting = true;
        check_end_fin = false;
    }

    // Steps that wait for a delay or end on the catch's end have no rule of their own; they must not strand a child.
    void WarnUnhandledConditions()
    {
        foreach (CutsceneFuncStep f in script.cutscene_func_info)
        {
            if (f.start == CUTSCENE_START_CONDITION.DELAY)
                Log.Info(string.Format(CultureInfo.InvariantCulture, "경고: 컷신 그룹 {0}에 DELAY 시작 조건이 있어 바로 시작합니다.", script.group_id));
            if (f.next == CUTSCENE_NEXT_CONDITION.CATCH_END)
                Log.Info(string.Format(CultureInfo.InvariantCulture, "경고: 컷신 그룹 {0}에 CATCH_END 다음 조건이 있어 잡기 끝이나 터치로 넘어갑니다.", script.group_id));
        }
    }

    // ---- Signals ----

    void OnSignal(CutsceneSignal signal)
    {
        if (!cutscene_running || check_end_fin) return;
        switch (signal)
        {
            case CutsceneSignal.TouchScreen: check_touched_screen = true; break;
            case CutsceneSignal.TouchFocus: check_touched_focus = true; break;
            case CutsceneSignal.CatchOpened: check_catch_opened = true; break;
            case CutsceneSignal.CatchBellOn: check_bell_on = true; break;
            case CutsceneSignal.CatchFightStart: check_catch_fight_start = true; break;
            case CutsceneSignal.CatchZuppetStun: check_catch_zuppet_stun = true; break;
            case CutsceneSignal.CatchBellShoot: check_catch_bell_shoot = true; break;
            case CutsceneSignal.CatchEnd: check_catch_end = true; break;
            case CutsceneSignal.ExceptionEnd: check_exception_end = true; break;
        }
    }

    public void TouchScreen() => OnSignal(CutsceneSignal.TouchScreen);
    public void TouchFocus() => OnSignal(CutsceneSignal.TouchFocus);
    public void ExceptionEnd() => OnSignal(CutsceneSignal.ExceptionEnd);

    void ClearSignals()
    {
        check_touched_screen = check_touched_focus = check_catch_opened = check_bell_on = check_catch_fight_start = false;
        check_catch_zuppet_stun = check_catch_end = check_catch_bell_shoot = check_exception_end = false;
    }

    // ---- Every frame ----

    protected override void OnUpdate()
    {
        if (!cutscene_running || CurrentStep is not { } step) return;
        if (step.kind is CUTSCENE.TEXT_BALLOON or CUTSCENE.DIALOG_ALONE && !cutscene_start_waiting && !text_box_mgr.CheckTypingFin() && check_touched_screen)
        {
            text_box_mgr.TextToFin();
            view?.LightSpeaker(step.speaker_pos, step.kind);
            check_touched_screen = false;
        }
        if (cutscene_start_waiting)
        {
            if (StartConditionMet(CurrentFunc.start))
            {
                cutscene_start_waiting = false;
                PlayStep();
            }
            return;
        }
        if (check_end_fin) return;
        if (NextConditionMet(CurrentFunc.next)) EndStep();
    }

    protected override void OnLateUpdate()
    {
        if (view == null) return;
        view.FollowTarget();
        GatherKeepClear();
        view.KeepBalloonClear();
    }

    readonly List<UiRect> catch_targets = new();

    // What the guide must not cover: the pointed part, and in a catch its parts with the way between them (the bell's
    // path to the compact, the medal's flight to the creature).
    void GatherKeepClear()
    {
        view.keep_clear.Clear();
        catch_targets.Clear();
        if (catch_mgr != null && catch_mgr.IsRunning) catch_mgr.GuideTargets(catch_targets);
        UiBox? all = null;
        foreach (UiRect part in catch_targets)
            if (Entity.IsAlive(part.Entity) && part.Entity.ActiveInHierarchy) all = all?.Union(UiBox.Of(part)) ?? UiBox.Of(part);
        if (all is { } box) view.keep_clear.Add(box);
        if (CurrentStep != null && focus_targets.TryGetValue(CurrentFunc.focus, out UiRect pointed) && Entity.IsAlive(pointed.Entity) && pointed.Entity.ActiveInHierarchy)
            view.keep_clear.Add(UiBox.Of(pointed));
    }

    bool StartConditionMet(CUTSCENE_START_CONDITION start)
    {
        switch (start)
        {
            case CUTSCENE_START_CONDITION.NONE:
            case CUTSCENE_START_CONDITION.DELAY:
                return true;
            case CUTSCENE_START_CONDITION.CATCH_OPENED: return Consume(ref check_catch_opened, false);
            case CUTSCENE_START_CONDITION.CATCH_FIGHT_START: return Consume(ref check_catch_fight_start, true);
            case CUTSCENE_START_CONDITION.CATCH_ZUPPET_STUN: return Consume(ref check_catch_zuppet_stun, true);
            case CUTSCENE_START_CONDITION.CATCH_END: return Consume(ref check_catch_end, true);
            case CUTSCENE_START_CONDITION.EXCEPTION_END: return Consume(ref check_exception_end, true);
        }
        return true;
    }

    // A waited-for event: consumed, and the touch cover shown again (not for the catch's opening, which is played by hand).
    bool Consume(ref bool flag, bool cover)
    {
        if (!flag) return false;
        flag = false;
        view?.SetTouchCover(cover);
        return true;
    }

    bool NextConditionMet(CUTSCENE_NEXT_CONDITION next)
    {
        switch (next)
        {
            case CUTSCENE_NEXT_CONDITION.TOUCH_SCREEN:
                if (!check_touched_screen) return false;
                check_touched_screen = false;
                return check_end_fin = true;
            case CUTSCENE_NEXT_CONDITION.TOUCH_FOCUS:
                if (!check_touched_focus) return false;
                check_touched_focus = false;
                EndByEvent();
                RestoreFocusLayers();
                view?.HideFocus();
                return true;
            case CUTSCENE_NEXT_CONDITION.CATCH_BELL_ON:
                if (!check_bell_on) return false;
                check_bell_on = false;
                view?.HideHand();
                EndByEvent();
                return true;
            case CUTSCENE_NEXT_CONDITION.CATCH_BELL_SHOOT:
                if (!check_catch_bell_shoot) return false;
                check_catch_bell_shoot = false;
                EndByEvent();
                // The medal it pointed at is flying: the mask must not stay over the result and the lobby after it.
                RestoreFocusLayers();
                view?.HideFocus();
                return true;
            case CUTSCENE_NEXT_CONDITION.CATCH_END:
                if (!check_catch_end && !check_touched_screen) return false;
                check_catch_end = check_touched_screen = false;
                EndByEvent();
                return true;
        }
        return false;
    }

    void EndByEvent()
    {
        check_end_fin = true;
        check_end_type = 1;
        text_box_mgr.TextToFin();
    }

    // ---- Steps ----

    void PlayStep()
    {
        CutsceneStep step = CurrentStep;
        // A tap from before the line was shown does not skip it; an event that already came (the bell placed) still counts.
        check_touched_screen = false;
        if (view != null) GatherKeepClear();
        view?.Show(this, step, CurrentFunc.next == CUTSCENE_NEXT_CONDITION.TOUCH_SCREEN);
        cur_cutscene_type = step.kind;
        RunFunc(CurrentFunc.start_func, CurrentFunc.focus);
    }

    /// <summary>Ends the shown step: its end function, then the next step or the end of the script.</summary>
    public void EndStep()
    {
        RunFunc(CurrentFunc.end_func, CurrentFunc.focus);
        cur_cutscene_id++;
        // The shown line stays on while its box or balloon leaves.
        text_box_mgr.Stop();
        if (CurrentStep == null)
        {
            Finish();
            return;
        }
        if (CurrentFunc.start != CUTSCENE_START_CONDITION.NONE)
        {
            view?.ShowWaiting(cur_cutscene_type, check_end_type == 1);
            if (cur_cutscene_type == CUTSCENE.TEXT_BALLOON && check_end_type == 1) cur_speaker_id = -1;
            check_end_type = 0;
        }
        cutscene_start_waiting = true;
        check_end_fin = false;
    }

    void Finish()
    {
        cutscene_running = false;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "컷신 끝: 그룹 {0}", script.group_id));
        lobby_mgr?.SetArrivalCover(false);
        RestoreFocusLayers();
        int stamp = ++finish_stamp;
        view?.Leave(cur_cutscene_type, check_end_type == 1, () =>
        {
            if (stamp == finish_stamp) cam?.SwitchMode(false, 0f);
        });
        check_end_type = 0;
        textbox_running = false;
        cur_cutscene_type = CUTSCENE.END;
    }

    /// <summary>Starts the tutorial once no other script runs, unless it is already completed.</summary>
    public void StartTutorial() => StartRoutine(TutorialWhenFree());

    System.Collections.IEnumerator TutorialWhenFree()
    {
        while (cutscene_running) yield return Wait.NextFrame;
        if (GameMgr.inst == null || GameMgr.inst.cleared_tutorial) yield break;
        SetTutorialInfo();
        StartCutscene();
    }
}
