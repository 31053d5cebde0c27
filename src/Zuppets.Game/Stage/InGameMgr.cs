/*
 * Holds the state shared by the whole stage manager and drives it from the engine's start and
 * update calls. OnStart reads the stage row, creates flow, rolls the abilities, lays out the first
 * part and leaves the curtain closed. Play begins when GameStart opens it. From then on OnUpdate
 * steps flow each frame and hands the events it reports to Show, which turns them into clock,
 * star, warning and time-over displays. Rules and counts live in flow, and many properties here
 * just forward to it.
 */
using Zuppets.Engine.Rendering;
using Zuppets.Engine.Time;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;

namespace Zuppets.Game.Stage;

/// <summary>
/// The manager of "InGameScene": builds the stage from the tables, runs its clock and stars through
/// <see cref="StageFlow"/>, counts the creatures, swaps in the second part and ends in a clear or a time-over.
/// </summary>
public sealed partial class InGameMgr : Behaviour, IItemStatusView
{
    public static InGameMgr inst;
    /// <summary>Speed factor of creature movement: 1, then 1.25 and 1.5 as stars are lost.</summary>
    public static float accel_val = 1f;

    /// <summary>
    /// Null until OnStart has read the stage. The forwarding properties below need it, and OnUpdate
    /// waits for it.
    /// </summary>
    public StageFlow flow;
    public StageInfo info;
    public byte cur_chapter => GameMgr.cur_chapter;
    public byte cur_stage => GameMgr.cur_stage;
    /// <summary>What the clear ended with, for its result popup.</summary>
    public StageResult result;
    /// <summary>
    /// Copies of the stage row's mod and hard values, taken once in OnStart.
    /// </summary>
    public byte cur_mod, cur_hard;
    public int zuppet_id;
    public CHARACTER char_id;
    public InGameModMgr mod_mgr;
    public byte res_star_num;
    public int prev_gold;
    /// <summary>
    /// The two max values come from the stage row in OnStart; the others are filled by FinalClear
    /// when the reward is worked out.
    /// </summary>
    public int rew_gold_max, rew_bonusgold_max, rew_gold_fin, rew_bonusgold_fin, rew_gold_result;
    /// <summary>
    /// Kept because both blink or move without end until killed: the refill ends the first, and
    /// StartLightLoop replaces the second.
    /// </summary>
    public Sequence seq_hurryup, shadowSequence;
    /// <summary>
    /// The last miss shake, killed before the next so that two do not pull the picture at once.
    /// </summary>
    private Sequence shake;

    // Scene wiring, set by the scene builder.
    public StageView view;
    public Shop.PopupShop popup_shop;
    public Entity status_bar;
    /// <summary>
    /// Whether the clock ran when the shop was opened; ClosePopupShop puts this value back.
    /// </summary>
    bool shop_resume_clock;

    public byte cur_part => flow.cur_part;
    public byte clear_type => flow.clear_type;
    public bool retried => flow.retried;
    public bool ingame_running { get => flow.ingame_running; set => flow.ingame_running = value; }
    public float limited_delta => flow.clock.limited_delta;
    public float left_delta { get => flow.clock.left_delta; set => flow.clock.left_delta = value; }
    public byte total_caught_num => flow.total_caught_num;
    public byte total_answer => flow.total_answer;
    public bool[] star_on => flow.stars.star_on;

    /// <summary>
    /// Set this early so that inst is available before OnStart has run.
    /// </summary>
    protected override void OnCreate() => inst = this;

    /// <summary>The ledger changed: refresh the item badges and the fail popup's counts.</summary>
    public void UpdateItemStatus()
    {
        for (int i = 0; i < 3; i++) ItemDisplayUpdate(ItemOfBadge(i));
        view.popup_fail.SetItemDisplay();
    }

    protected override void OnStart()
    {
        inst = this;
        // Forgets the stage cleared before; FinalClear writes the new one.
        GameMgr.cleared_stage = GameMgr.NO_CLEARED_STAGE;
        if (GameMgr.inst != null) GameMgr.inst.check_stage_failed = false;
        mod_mgr = new InGameModMgr { pref_cloud = view.pref_cloud, trans_cont = view.trans_cloud_con };
        StageSound.Play("So_상쾌한하루");

        // Chapters count from 0 and this id from 1, so chapter 0 gives 1. It picks the medal
        // picture below.
        zuppet_id = GameMgr.cur_chapter + 1;
        char_id = GameMgr.selected_char_id;

        // Collects faults from reading the row and from drawing the counts, so they are logged
        // together with the stage's number.
        var problems = new List<string>();
        info = StageInfo.Read((column, row) => GameMgr.data.GetData(TABLE_TYPE.STAGE, column, row), cur_chapter, cur_stage, problems);
        // Limits the starting part to 0 or 1, as a stage has two parts: a stored 2 becomes 1.
        flow = new StageFlow(info) { cur_part = (byte)Math.Min((int)GameMgr.cur_part, 1) };
        cur_mod = info.mod;
        cur_hard = info.hard;
        GameMgr.lobby_view_stage = cur_stage;
        SetStarMarkers();

        SetGameAbilitys();
        // Needs abil_info from the call above and info.mod from the stage row.
        SetGameStartAbility();
        // Static, so it would otherwise carry the speed of the last stage into this one.
        accel_val = 1f;

        // Has to come before PlaceLimit, which counts the kinds that have pictures.
        ResetZuppetsData();
        // The limits cap the draw at what each part can place, and GenZuppets then reads the drawn
        // counts.
        flow.DrawHiddenCounts(new[] { PlaceLimit(0), PlaceLimit(1) }, Rng.Range, problems);
        foreach (var p in problems) Log.Error($"stage {cur_chapter}-{cur_stage}: {p}");
        GenBgs();
        GenZuppets();
        ApplyStageMode();

        view.rect_curtain.Entity.SetActive(true);
        if (cur_hard == 1) view.ui_mgr.SetUIBarType(IngameUIType.HARD);
        view.popup_readygo.Entity.SetActive(true);

        view.text_stage.Text = $"STAGE {cur_stage + 1}";
        for (int i = 0; i < 3; i++) ItemDisplayUpdate(ItemOfBadge(i));

        // No stars stored yet means the stage was never cleared, which decides the medal look.
        bool firstTime = GameMgr.stage_stars[cur_chapter][cur_stage] == 0;
        view.obj_medal_on.SetActive(firstTime);
        view.obj_medal_off.SetActive(!firstTime);
        var medal = StageArt.Sprite(Zuppets.Art.ArtNames.Medal(zuppet_id, 0));
        foreach (var m in view.img_medals) if (medal != null) m.Sprite = medal;

        // The bracelet setting carries over from the stage before, but only while one is still
        // owned.
        GameSetProtectMod(Ledger.Count(ITEM.BRACELET) > 0 && GameMgr.ingame_bracelet_on);

        rew_gold_max = info.rew_gold_max;
        rew_bonusgold_max = info.rew_bonusgold_max;
        prev_gold = Ledger.Count(ITEM.GOLD);

        // Both end popups get the release call, so the map pictures can be given back from there
        // as well.
        view.popup_clear.release.Add(releaseFunction);
        view.popup_fail.release.Add(releaseFunction);
        StageScenes.ReportLoaded();
        UpdateTimeDisplay();
    }

    protected override void OnUpdate()
    {
        if (flow == null) return;
        // One list is reused for all frames; without clearing it, old events would be shown again.
        frame_events.Clear();
        flow.Step(Time.Delta, frame_events);
        foreach (var e in frame_events) Show(e);
        // The bar moves each frame, while the clock text changes only on its event. Checked after
        // the events, when the step may have ended play.
        if (flow.InPlay) UpdateTimeBar();
    }

    private readonly List<FlowEvent> frame_events = new();

    private void Show(FlowEvent e)
    {
        switch (e)
        {
            case FlowEvent.ClockText: UpdateTimeDisplay(); break;
            // The number is the star that goes out, counted from 1. Losing star 3 or 2 also shakes
            // a marker; star 1 has none.
            case FlowEvent.StarLost3: LoseStar(3); break;
            case FlowEvent.StarLost2: LoseStar(2); break;
            case FlowEvent.StarLost1: LoseStar(1); break;
            case FlowEvent.HurryUp: SetHurryUp(); break;
            case FlowEvent.TimeOver: StartRoutine(StageFail()); break;
        }
    }
}
