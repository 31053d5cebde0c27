using System.Collections;
using System.Globalization;
using System.Numerics;
using Zuppets.Engine.Cameras;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.Routines;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.Lobby;
using Zuppets.Game.Save;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Catch;

/// <summary>
/// The catch overlay's manager: HP and its bar, damage, knock-out, the stun and the revival, and on success the caught
/// flag, the reward and the save. The four screens play the pictures; this class keeps the state they share.
/// </summary>
public class ZuppetCatchMgr : Behaviour, ICatchControl
{
    public const float FULL_HPBAR_W = 571f, HPBAR_H = 42f, USER_DAMAGE = 10f, REVIVAL_PART = 0.1f;
    public const int TEXT_ZUPPET_NAME = 100, TEXT_TITLE = 717;
    public const float CloseSeconds = 1.5f, StunShowSeconds = 0.5f;

    public Camera cam;
    public ZuppetCatch_Action_01 action_1;
    public ZuppetCatch_Action_02 action_2;
    public ZuppetCatch_Action_03 action_3;
    public ZuppetCatch_Action_04 action_4;
    public ZuppetCatchMedal medal_ctr;
    public readonly List<Image> img_bgs = new(), img_bg_floors = new();
    public ZuppetCatchCtr zuppet_ctr;
    public Label text_zuppet, text_zuppet_hp, text_revival_count;
    public UiRect rect_zuppet_hpbar;
    public Image img_zuppet_medal, img_zuppet_compect, img_zuppet_stun, img_result_medal;
    public ZuppetMedalsInfoData dis_zuppet_medal;
    public LobbyMgr lobby_mgr;
    public Layer canvas;

    public float zuppet_max_hp, zuppet_hp, user_damage = USER_DAMAGE;
    public float hp_par, hpbar_w = FULL_HPBAR_W, hpbar_w_to = FULL_HPBAR_W;
    public bool catch_zuppet_clear, check_first_atk;
    public CatchRow row = new();
    /// <summary>The fight screen has been shown in this catch (the fight-start signal is raised once).</summary>
    public bool fight_started;

    Routine hpbar_routine;
    PictureHold pictures;
    static readonly string[] Poses = ["left", "center", "right", "atk", "stun"];

    public int zuppet_id { get; set; }
    public bool IsRunning => Entity.ActiveSelf;
    public bool catch_mod => action_1 != null && action_1.catch_mod;
    public bool un_revival { get; set; }
    public Func<bool> CutsceneRunning { get; set; }
    public event Action<int> Caught;
    public Layer CatchLayer => canvas;

    public bool CutsceneNow => CutsceneRunning?.Invoke() ?? false;

    /// <summary>Shows the overlay and starts a catch of <see cref="zuppet_id"/> on the bell screen.</summary>
    public void Open()
    {
        // The bell follows the finger on a flat camera; only the fight looks into depth.
        if (cam != null) cam.Orthographic = true;
        Entity.SetActive(true);
        ShowLobby(false);
        SetUp();
        pictures ??= Hold();
        foreach (Behaviour screen in new Behaviour[] { action_2, action_3, action_4 }) screen.Entity.SetActive(false);
        action_1.Entity.SetActive(true);
        action_1.Begin();
    }

    /// <summary>Title, HP, the creature's looks and the chapter's backdrops; run at every opening so a second catch starts fresh.</summary>
    public void SetUp()
    {
        row = CatchRow.Read(zuppet_id);
        text_zuppet.Text = string.Format(CultureInfo.InvariantCulture, "{0}" + GameMgr.GetText(TEXT_TITLE), GameMgr.GetText(TEXT_ZUPPET_NAME + zuppet_id));
        zuppet_max_hp = zuppet_hp = row.hp;
        user_damage = USER_DAMAGE;
        hpbar_w = hpbar_w_to = FULL_HPBAR_W;
        catch_zuppet_clear = check_first_atk = fight_started = un_revival = false;
        StopHpbar();
        SetHpbar(hpbar_w);
        CatchZuppetDisplayUpdate();
        action_4.mgr = this;
        zuppet_ctr.mgr = this;
        zuppet_ctr.SetUp(zuppet_id, row);
        SetPicture(img_zuppet_stun, ZuppetPic(zuppet_id, "stun"));
        SetPicture(action_4.img_zuppet_bg, ZuppetPic(zuppet_id, "stun"));
        SetPicture(img_zuppet_compect, ZuppetPic(zuppet_id, "center"));
        Sprite medal = CatchMedal(zuppet_id);
        SetPicture(img_zuppet_medal, medal);
        SetPicture(img_result_medal, medal);
        int chapter = Math.Clamp((int)GameMgr.cur_chapter, 0, GameMgr.MAX_CHAPTER);
        foreach (Image bg in img_bgs) SetPicture(bg, UiBuild.Sprite(Zuppets.Art.Ui.LobbyArt.Backdrop(chapter)));
        foreach (Image floor in img_bg_floors) SetPicture(floor, UiBuild.Sprite(Zuppets.Art.Ui.LobbyArt.Floor(chapter)));
    }

    /// <summary>
    /// Sets the catch up and asks for every picture it shows (each screen's and the creature's poses), so that the
    /// curtain lifts on a whole picture; held until the catch closes, so no screen change waits for a page either.
    /// </summary>
    public void HoldPictures()
    {
        SetUp();
        pictures?.Dispose();
        pictures = Hold();
    }

    /// <summary>Every picture of the catch is up (always so without a graphics card to upload to).</summary>
    public bool PicturesReady => pictures?.Ready ?? true;

    PictureHold Hold() => new(PictureHold.TexturesOf(Entity).Concat(Poses.Select(p => ZuppetPic(zuppet_id, p)?.Texture)), Entity);

    public static Sprite ZuppetPic(int id, string pose) => UiBuild.Sprite(Zuppets.Art.ArtNames.Popup(id, pose));

    Sprite CatchMedal(int id) => dis_zuppet_medal?.Medal(id, 2);

    static void SetPicture(Image img, Sprite sprite)
    {
        if (img != null && sprite != null) img.Sprite = sprite;
    }

    /// <summary>The bell screen's light has faded: the fight begins.</summary>
    public void ShowFight()
    {
        action_2.Entity.SetActive(true);
        action_2.Begin();
    }

    public void ShowResult()
    {
        action_4.Entity.SetActive(true);
        action_4.Begin();
    }

    // ---- Fight ----

    /// <summary>A press on the creature: damage unless it is knocked out or shielded.</summary>
    public void ZuppetDamaged()
    {
        if (catch_zuppet_clear || zuppet_ctr.shield_mod) return;
        if (!check_first_atk)
        {
            check_first_atk = true;
            CutsceneSignals.Raise(CutsceneSignal.TouchFocus);
        }
        zuppet_ctr.PostponeRegen();
        zuppet_ctr.Damaged();
        zuppet_hp -= user_damage;
        CatchZuppetDisplayUpdate();
        GameMgr.sound?.Play("So_ZuppetCatchAtk");
        if (zuppet_hp > 0f) return;
        zuppet_ctr.MagicBoom();
        catch_zuppet_clear = true;
        zuppet_ctr.move_able = false;
        zuppet_ctr.KnockDown();
        StartRoutine(ZuppetCatchClear());
    }

    /// <summary>HP up to the maximum, then the display; nothing at full HP.</summary>
    public void RegenHp(float hp)
    {
        if (zuppet_hp >= zuppet_max_hp) return;
        zuppet_hp = Math.Min(zuppet_max_hp, zuppet_hp + hp);
        CatchZuppetDisplayUpdate();
    }

    /// <summary>Percentage text (never below 0) and the bar's target; one bar routine follows the latest target.</summary>
    public void CatchZuppetDisplayUpdate()
    {
        float ratio = zuppet_max_hp > 0f ? Math.Clamp(zuppet_hp / zuppet_max_hp, 0f, 1f) : 0f;
        hpbar_w_to = ratio * FULL_HPBAR_W;
        hp_par = MathF.Truncate(ratio * 100f);
        text_zuppet_hp.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", Math.Max(hp_par, 0f));
        // A bar already at its target just snaps: the catch is set up before its screen is shown, when no routine runs.
        if (!HpbarRunning && MathF.Abs(hpbar_w - hpbar_w_to) < 0.5f)
        {
            hpbar_w = hpbar_w_to;
            SetHpbar(hpbar_w);
        }
        else if (!HpbarRunning) hpbar_routine = StartRoutine(ZuppetHpbarUpdate());
    }

    /// <summary>The bar eases a quarter of the way each frame and snaps once within half a unit, then ends.</summary>
    public IEnumerator ZuppetHpbarUpdate()
    {
        while (MathF.Abs(hpbar_w - hpbar_w_to) >= 0.5f)
        {
            hpbar_w += (hpbar_w_to - hpbar_w) * 0.25f;
            SetHpbar(hpbar_w);
            yield return Wait.NextFrame;
        }
        hpbar_w = hpbar_w_to;
        SetHpbar(hpbar_w);
        hpbar_routine = null;
    }

    public bool HpbarRunning => hpbar_routine != null && !hpbar_routine.IsDone;

    void StopHpbar()
    {
        StopRoutine(hpbar_routine);
        hpbar_routine = null;
    }

    void SetHpbar(float w) => rect_zuppet_hpbar.Size = new Vector2(w, HPBAR_H);

    /// <summary>Knock-out: the fight screen closes, and two seconds later the stun screen with its medal is shown.</summary>
    public IEnumerator ZuppetCatchClear()
    {
        action_2.AniEnd();
        yield return Wait.Seconds(CloseSeconds);
        yield return Wait.Seconds(StunShowSeconds);
        action_3.Entity.SetActive(true);
        action_3.Init();
        medal_ctr.StartRoutine(medal_ctr.SetStartDisplay());
        action_2.Entity.SetActive(false);
        CutsceneSignals.Raise(CutsceneSignal.CatchZuppetStun);
    }

    /// <summary>The stun ran out: back to the fight with a tenth of the HP, the shield down and the creature free.</summary>
    public void Revival()
    {
        medal_ctr.SetDisplayInit();
        medal_ctr.PutBack();
        action_2.Entity.SetActive(true);
        action_2.Init();
        catch_zuppet_clear = false;
        zuppet_hp = zuppet_max_hp * REVIVAL_PART;
        zuppet_ctr.Revive(!un_revival);
        CatchZuppetDisplayUpdate();
        action_3.Entity.SetActive(false);
    }

    // ---- Success and end ----

    /// <summary>The medal was flicked: caught flag, the reward (not for the tutorial creature), saves and the lobby's panel.</summary>
    public void SetCatched()
    {
        if (zuppet_id >= 0 && zuppet_id < GameMgr.catched_zuppet.Length) GameMgr.catched_zuppet[zuppet_id] = true;
        else Log.Error($"잡은 주펫 {zuppet_id}번을 기록할 자리가 없습니다.");
        if (zuppet_id > 0 && row.reward is REWARD kind)
        {
            var item = (ITEM)(int)kind;
            Ledger.Add(item, row.reward_num);
            if (GameMgr.inst != null)
            {
                GameMgr.inst.has_chapter_reward = true;
                GameMgr.inst.chapter_reward_item = item;
                GameMgr.inst.chapter_reward_item_num = row.reward_num;
            }
        }
        UserDataMgr.SaveZuppetCaughtData();
        UserDataMgr.SaveItemData();
        GameMgr.inst?.UpdateLobbyStatus();
        lobby_mgr?.CheckCatchZuppet();
    }

    /// <summary>After the result screen: a chapter creature's story, unless a cutscene already runs.</summary>
    public void SetCaught()
    {
        if (CutsceneNow || zuppet_id <= 0) return;
        Caught?.Invoke(zuppet_id);
    }

    /// <summary>The end of the result screen: the lobby takes over again.</summary>
    public void Close()
    {
        ShowLobby(true);
        if (lobby_mgr != null) lobby_mgr.catch_zuppet_running = false;
        SetCaught();
        action_4.Entity.SetActive(false);
        Entity.SetActive(false);
        pictures?.Dispose();
        pictures = null;
    }

    /// <summary>The lobby's map and buttons under the overlay is left undrawn while the overlay covers it, and shown again as the result fades.</summary>
    public void ShowLobby(bool shown)
    {
        if (lobby_mgr == null) return;
        lobby_mgr.map_scroll?.Entity.SetActive(shown);
        lobby_mgr.img_map_bg?.Entity.SetActive(shown);
        if (lobby_mgr.center_ui_flag) lobby_mgr.center_ui?.SetActive(shown);
    }

    public void GuideTargets(List<UiRect> into)
    {
        if (!IsRunning) return;
        if (action_3.Entity.ActiveSelf)
        {
            into.Add(img_zuppet_stun.Transform);
            into.Add(medal_ctr.rect);
        }
        else if (action_2.Entity.ActiveSelf) into.Add(zuppet_ctr.rect);
        else if (action_1.Entity.ActiveSelf)
        {
            into.Add(action_1.rect_compact);
            into.Add(action_1.rect_compact_lid);
            into.Add(action_1.rect_bell);
        }
    }

    public void CatchFightPause()
    {
        un_revival = true;
        zuppet_ctr.move_able = false;
    }

    public void CatchFightPlay() => zuppet_ctr.move_able = true;
}
