using Zuppets.Engine.Core;
using Zuppets.Engine.Figures;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.Scenes;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Lobby;

/// <summary>
/// The lobby's manager: builds the chapter map from the progress, keeps the counters, opens the stage start popup,
/// moves the character in the arrival sequence and gives it idle motions and balloon lines.
/// </summary>
public partial class LobbyMgr : Behaviour, IItemStatusView, IHeartDisplay, ILobbyArrival
{
    public const string MUSIC = "So_Zuppet";
    public const int TEXT_STAR_TITLE = 35, TEXT_STAR_BODY = 36, TEXT_BALLOON = 650;
    const float IdleFirst = 2f, IdleMin = 4.5f, IdleMax = 6f;

    /// <summary>Copy of <see cref="GameMgr.last_stage"/> taken when the map is built.</summary>
    public byte stage;
    public readonly List<StageBox> stage_boxes = new();
    public ChapterBtn chapter_btn_next, chapter_btn_prev;
    public Entity char_obj, fx_end_cloud;
    public Figure char_figure;
    public StageChar stage_char;
    public bool catch_able, catch_zuppet_running, center_ui_flag;
    public bool char_idle_motion_able;
    public float delay_char_idle_motion;

    // Editor-set in the original: parts wired by the scene builder.
    public readonly StatusCounters counters = new();
    public HeartMgr heart_mgr;
    public PopupGameStart popup_game_start;
    public PopupBlackCtr popup_black;
    public Entity center_ui;
    public Image img_map_bg, img_map_floor, img_spotlight_face;
    public Func<Transform, StageBox> box_template;
    public Func<Transform, ChapterBtn> chapter_btn_template;
    public Func<Transform, StageChar> char_template;
    public Func<Transform, Entity> end_cloud_template;
    public ScrollView map_scroll;
    public UiRect map_content;
    public CatchPanel catch_panel;
    /// <summary>The creature album's button, where a caught creature's medal box flies.</summary>
    public UiRect rect_album_btn;
    public Layer canvas;

    protected override void OnStart()
    {
        if (GameMgr.sound != null && !GameMgr.sound.IsPlaying(MUSIC)) GameMgr.sound.Play(MUSIC);
        if (heart_mgr != null)
        {
            heart_mgr.lobby_mgr = this;
            counters.heart_mgr = heart_mgr;
        }
        Init();
        ScaleUI();
        center_ui_flag = true;
    }

    // Very wide screens (2:1 and wider) fit the layout to their height, the others to their width.
    void ScaleUI()
    {
        if (canvas == null) return;
        LayerScaler scaler = canvas.Entity.GetComponent<LayerScaler>() ?? canvas.Entity.AddComponent<LayerScaler>();
        scaler.MatchWidthOrHeight = UiMatch(Screen.Width, Screen.Height);
    }

    /// <summary>1 (match height) when the whole-number ratio of width to height is 2 or more, else 0 (match width).</summary>
    public static float UiMatch(int width, int height) => height > 0 && width / height >= 2 ? 1f : 0f;

    public void Init()
    {
        stage = GameMgr.last_stage;
        TakeCharMood();
        StageBoxesGen();
        CheckCatchZuppet();
        UpdateItemStatus();
        SetAlbumDisplay(GameMgr.cur_chapter + 1);
        if (GameMgr.inst != null) GameMgr.inst.lobby_mgr = this;
        SetNextChapter();
        if (GameMgr.inst != null && !GameMgr.inst.cleared_tutorial)
        {
            ShowTutorialZuppet();
            ShowChapterBook(GameMgr.cur_chapter);
        }
        popup_mission?.SetDisplay();
        SetMapBackground(GameMgr.cur_chapter);
        char_idle_motion_able = true;
        delay_char_idle_motion = Zuppets.Engine.Time.Time.Now + IdleFirst;
        if (GameMgr.loading != null) GameMgr.loading.load_scene_complete = true;
    }

    // A chapter button changed the chapter: the new chapter's map opens at its last stage, with its book the first time.
    void SetNextChapter()
    {
        if (GameMgr.inst == null || GameMgr.inst.nextchapter == 0) return;
        GameMgr.inst.nextchapter = 0;
        OpenNewChapterBook();
        GameMgr.SetViewLastStage();
    }

    void SetMapBackground(int chapter)
    {
        if (UiBuild.Sprite(Zuppets.Art.Ui.LobbyArt.Backdrop(chapter)) is { } bg) img_map_bg.Sprite = bg;
        if (img_map_floor != null && UiBuild.Sprite(Zuppets.Art.Ui.LobbyArt.Floor(chapter)) is { } floor) img_map_floor.Sprite = floor;
    }

    protected override void OnUpdate()
    {
        UpdateIdleMotion();
        UpdateTopStrip();
    }

    // ---- Counters ----

    public void UpdateItemStatus()
    {
        counters.UpdateDisplayAll();
        popup_game_start?.ItemDisplayUpdate();
    }

    public void UpdateHeartDisplay() => counters.UpdateHeartDisplay();

    // ---- Stage start ----

    /// <summary>Dims the lobby and opens the stage start popup for a stage.</summary>
    public void PopupGamerdy(int chapter, int stage_id)
    {
        if (popup_game_start == null) return;
        popup_black?.OpenPopup(0.075f);
        popup_game_start.cur_chapter = (byte)chapter;
        popup_game_start.cur_stage = (byte)stage_id;
        popup_game_start.OpenPopup();
    }

    /// <summary>The large play button: the next stage, or the next-chapter button once the chapter is complete.</summary>
    public void LastGamerdy()
    {
        if (stage >= GameMgr.STAGE_NUM)
        {
            GameMgr.sound?.Play("So_Button_02");
            chapter_btn_next?.NextChapter();
            return;
        }
        if (catch_zuppet_running) return;
        CutsceneSignals.Raise(CutsceneSignal.TouchFocus);
        GameMgr.sound?.Play("So_Button_02");
        PopupGamerdy(GameMgr.cur_chapter, Math.Clamp((int)GameMgr.last_stage, 0, GameMgr.STAGE_NUM - 1));
    }

    /// <summary>The message popup with a language text and, when it says anything, a second line.</summary>
    public void PopupUnable(int lang_id, string str) => GameMgr.inst?.PopupUnable(lang_id, str);

    /// <summary>The star counter's button: what stars are for.</summary>
    public void StarExceptionPopup()
    {
        if (StarRaisedNow) return;
        PopupException popup = GameMgr.FindPopupException();
        if (popup == null) return;
        GameMgr.sound?.Play("So_Button_02");
        popup.SetOrderLayer(SortOrders.MessageOverLobby);
        popup.OpenPopup(true);
        popup.SetDisplay(GameMgr.GetText(TEXT_STAR_BODY), GameMgr.GetText(TEXT_STAR_TITLE));
    }

    public void showCenterUI() => SetCenterUI(true);
    public void closeCenterUI() => SetCenterUI(false);

    void SetCenterUI(bool shown)
    {
        center_ui?.SetActive(shown);
        center_ui_flag = shown;
    }

    // ---- Arrival sequence ----

    /// <summary>The cover over the arrival: it holds taps back but stays clear, so stars and the walk play in full light.</summary>
    public void SetArrivalCover(bool shown)
    {
        if (popup_black == null) return;
        if (shown) popup_black.OpenPopup(0.075f, 0f);
        else popup_black.ClosePopup();
    }

    /// <summary>The arrival after a first clear: an interstitial when one is due, and the box's cleared animation.</summary>
    public void PlayStageCleared(int stage_id, int stars)
    {
        GameMgr.inst?.CheckStageAd();
        if (stage_id >= 0 && stage_id < stage_boxes.Count) stage_boxes[stage_id].OnCleared(stars, true);
    }

    public void SetCharPosture(string animation) => SetCharacterPosture(animation);

    public void MoveCharToStage(int stage_id) => SetCharToNextStage(stage_id);

    public void OpenStageStart(int chapter, int stage_id) => PopupGamerdy(chapter, stage_id);
}
