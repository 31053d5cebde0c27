using System.Diagnostics;
using System.Globalization;
using Zuppets.Engine.Core;
using Zuppets.Engine.Input;

namespace Zuppets.Game.Core;

/// <summary>The game's one long-lived manager: global progress, the item ledger, album flags, language, volumes and shared helpers.</summary>
public partial class GameMgr : Behaviour
{
    public const int STAGE_NUM = 20;
    /// <summary>The last chapter this build has (chapters count from 0).</summary>
    public const byte MAX_CHAPTER = 2;
    public const int CHAR_NUM = 22;
    public const int CHAR_ITEM_OFFSET = 6;
    public const byte NO_CLEARED_STAGE = 99;
    public const int CUTSCENE_GROUP_NUM = 100;
    public const int DIC_GROUP_NUM = 20;
    public const int MISSION_NUM = 3;
    public const int SHOP_AD_KEY_NUM = 6;

    public static GameMgr inst;
    public static DataMgr data;
    /// <summary>Where the state is saved; the save files plug in at start-up. Without one nothing is read or written.</summary>
    public static IStateStore store;

    // Progress position.
    public static byte cur_chapter;
    public static byte cur_stage;
    public static byte cur_part;
    public static byte last_stage;
    public static byte max_chapter;
    public static byte cleared_stage;
    public static byte cleared_stage_star_prev;
    public static byte lobby_view_stage;

    // Counters and settings.
    public static int max_regen_heart;
    public static int user_lang;
    public static float sound_volume_bg;
    public static float sound_volume_ef;
    public static CHARACTER selected_char_id;
    public static bool ingame_bracelet_on;
    public static Dictionary<SHOP_ITEM, byte> saw_ad_num;
    public static byte[] saw_daily_ad;
    public static int coupon_type_num;
    public static int[] got_coupon_items;

    // The item ledger: counts, and star levels for the character keys.
    public static Dictionary<ITEM, int> item;
    public static Dictionary<ITEM, bool> item_get_able;

    // Chapter and album state.
    public static byte[][] stage_stars;
    public static bool[] chapter_cleared;
    public static bool[] chapter_jumped;
    public static bool[] catched_zuppet;
    public static bool[][] chapter_mission_rewarded;
    public static bool[] zuppet_dic_group_reward_get;

    // Instance state: stage transitions, cutscenes, pending rewards.
    public Dictionary<CHARACTER, byte> have_char = new();
    public bool check_stage_cleared;
    /// <summary>The last stage ended in a time-over: the lobby character has a word of comfort for the player's return.</summary>
    public bool check_stage_failed;
    public bool check_nextstage;
    public float nextstage_delay;
    public byte nextchapter;
    public bool cleared_tutorial;
    public bool loaded_heart_time;
    /// <summary>The state is the signed-in player's (the user file was read); until then the clock grants nothing.</summary>
    public bool user_data_loaded;
    public bool[] cleared_cutscene_info = new bool[CUTSCENE_GROUP_NUM];
    public Dictionary<int, List<int>> cutscene_dl_id = new();
    public Dictionary<int, List<int>> cutscene_dl_trigger = new();
    public bool has_chapter_reward;
    public ITEM chapter_reward_item;
    public int chapter_reward_item_num;
    public Stopwatch delay_checker = new();

    // The current scene's parts the persistent managers talk to, handed over by the scene's installs.
    /// <summary>The scene manager that shows ledger counts: the lobby's, or the stage's (its badges and fail popup).</summary>
    public IItemStatusView lobby_mgr;
    /// <summary>The stage's status bar.</summary>
    public IItemStatusView status_mgr;
    public ILobbyArrival lobby_arrival;
    public ICutsceneGate cutscene_gate;

    static GameMgr()
    {
        InitShared();
        Ledger.Changed += _ => inst?.UpdateLobbyStatus();
    }

    /// <summary>The first GameMgr registers and survives scene changes; a later copy (a reloaded intro) destroys itself.</summary>
    protected override void OnCreate()
    {
        if (inst != null)
        {
            Entity.Destroy(Entity);
            return;
        }
        inst = this;
        Entity.KeepAcrossScenes(Entity);
        Init();
        App.TargetFrameRate = 60;
    }

    /// <summary>Registers this object when no GameMgr exists, for a stage scene started without the intro.</summary>
    public void SetInst()
    {
        if (inst == null)
            inst = this;
    }

    public bool ExitGame()
    {
        App.Quit();
        return true;
    }

    /// <summary>Returns to a blank player: fresh ledger, maps and arrays, language from the system.</summary>
    public void Init()
    {
        Input.MultiTouch = false;
        InitShared();
        check_stage_cleared = false;
        check_stage_failed = false;
        user_data_loaded = false;
        cleared_tutorial = false;
        cleared_cutscene_info = new bool[CUTSCENE_GROUP_NUM];
        cutscene_dl_id = new Dictionary<int, List<int>>();
        cutscene_dl_trigger = new Dictionary<int, List<int>>();
        have_char = new Dictionary<CHARACTER, byte>();
        SetCharData();
    }

    // The class-wide part of Init; also gives the defaults before any GameMgr exists.
    static void InitShared()
    {
        cur_chapter = 0;
        last_stage = 0;
        max_chapter = MAX_CHAPTER;
        cleared_stage = NO_CLEARED_STAGE;
        cleared_stage_star_prev = 0;
        lobby_view_stage = last_stage;

        max_regen_heart = 5;
        user_lang = (int)SystemLang();
        sound_volume_bg = 1f;
        sound_volume_ef = 1f;
        selected_char_id = CHARACTER.CHAR_00;
        saw_ad_num = new Dictionary<SHOP_ITEM, byte>();
        for (int k = 0; k < SHOP_AD_KEY_NUM; k++)
            saw_ad_num[(SHOP_ITEM)k] = 0;
        saw_daily_ad = new byte[1];
        coupon_type_num = 10;
        got_coupon_items = new int[coupon_type_num];

        item = new Dictionary<ITEM, int>();
        item_get_able = new Dictionary<ITEM, bool>();
        for (int k = 0; k < (int)ITEM.MAX; k++)
        {
            item[(ITEM)k] = 0;
            item_get_able[(ITEM)k] = k < (int)ITEM.CHAR_15;
        }
        item[ITEM.HEART] = 5;
        item[ITEM.CHAR_00] = 1;

        int chapters = max_chapter + 1;
        stage_stars = new byte[chapters][];
        chapter_mission_rewarded = new bool[chapters][];
        for (int c = 0; c < chapters; c++)
        {
            stage_stars[c] = new byte[STAGE_NUM];
            chapter_mission_rewarded[c] = new bool[MISSION_NUM];
        }
        chapter_cleared = new bool[chapters];
        chapter_jumped = new bool[chapters];
        catched_zuppet = new bool[chapters + 1];
        zuppet_dic_group_reward_get = new bool[DIC_GROUP_NUM];
    }

    static LANG SystemLang() => App.IsSystemKorean ? LANG.KR : LANG.EN;

    /// <summary>Fills the state from the user file and creates missing save files; the step from intro to lobby.</summary>
    public void LoadData()
    {
        delay_checker.Restart();
        store?.Load();
        delay_checker.Stop();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Game Data Loaded In {0} (ms)", delay_checker.ElapsedMilliseconds));
        LoadLastStage();
        lobby_view_stage = last_stage;
        LoadChapterJumped();
        user_data_loaded = true;
    }

    // ---- Progress ----

    /// <summary>Sets <see cref="last_stage"/> to the number of stages of the current chapter cleared in a row from stage 0.</summary>
    public static void LoadLastStage()
    {
        if (cur_chapter >= stage_stars.Length)
            return;
        byte[] stars = stage_stars[cur_chapter];
        for (int i = 0; i < STAGE_NUM; i++)
        {
            if (stars[i] == 0)
                break;
            last_stage = (byte)(i + 1);
        }
    }

    public static void LoadChapterJumped()
    {
        for (int c = 0; c <= max_chapter; c++)
            if (stage_stars[c][STAGE_NUM - 1] != 0)
                chapter_jumped[c] = true;
    }

    /// <summary>A stage was cleared: a first clear advances <see cref="last_stage"/> and flags the lobby's advance animation.</summary>
    public void SetLastStage()
    {
        if (cur_stage >= last_stage)
        {
            last_stage = (byte)(cur_stage + 1);
            check_stage_cleared = true;
        }
    }

    public static void SetViewLastStage() => lobby_view_stage = last_stage;

    /// <summary>The sum of a chapter's star counts; 0 for a chapter that does not exist (a bad table value).</summary>
    public static int GetTotalStageStars(int chapter)
    {
        if (chapter < 0 || chapter >= stage_stars.Length)
            return 0;
        int sum = 0;
        foreach (byte s in stage_stars[chapter])
            sum += s;
        return sum;
    }

    // ---- Items and characters ----

    /// <summary>Copies the characters' star levels from the ledger into <see cref="have_char"/>.</summary>
    public void SetCharData()
    {
        for (int c = 0; c < CHAR_NUM; c++)
            have_char[(CHARACTER)c] = (byte)item[(ITEM)(c + CHAR_ITEM_OFFSET)];
    }

    public static CHARACTER ItemToChar(int id) => (CHARACTER)(id - CHAR_ITEM_OFFSET);
    public static CHARACTER ItemToChar(ITEM id) => ItemToChar((int)id);
    public static CHARACTER ItemToChar(REWARD id) => ItemToChar((int)id);

    public static SHOP_ITEM ItemToShopItem(int id) => (ITEM)id switch
    {
        ITEM.HEART => SHOP_ITEM.HEART,
        ITEM.HINTPEN => SHOP_ITEM.HINTPEN,
        ITEM.TIMESTOP => SHOP_ITEM.TIMESTOP,
        ITEM.BRACELET => SHOP_ITEM.BRACELET,
        _ => SHOP_ITEM.GOLD,
    };

    public static SHOP_ITEM ItemToShopItem(ITEM id) => ItemToShopItem((int)id);

    /// <summary>The rarity class of a character item, from the character table; 0 with a log line when the row is missing.</summary>
    public static byte GetClass(ITEM id)
    {
        object[] cell = data?.GetData(TABLE_TYPE.CHAR, "class", (int)id - CHAR_ITEM_OFFSET) ?? Array.Empty<object>();
        if (cell.Length == 0)
        {
            Log.Error("캐릭터 테이블의 데이터가 충분하지 않습니다.");
            return 0;
        }
        return ParseByte(cell[0]);
    }

    /// <summary>Refreshes every display of currencies and items; runs on each <see cref="Ledger.Changed"/>.</summary>
    public void UpdateLobbyStatus()
    {
        if (IsLive(lobby_mgr)) lobby_mgr.UpdateItemStatus();
        if (IsLive(status_mgr)) status_mgr.UpdateItemStatus();
    }

    /// <summary>False for a part of a scene that has been left.</summary>
    public static bool IsLive(object part) => part is Component c && Entity.IsAlive(c.Entity);

    // ---- Texts ----

    /// <summary>The language text with that id in the current language, with "\n" turned into line breaks and double quotes removed.</summary>
    public static string GetText(int index)
    {
        string text = data?.GetLangText(user_lang, index) ?? DataMgr.NULL_TEXT;
        return text.Replace("\\n", "\n").Replace("\"", "");
    }

    public static string GetRewardLang(REWARD id) => id switch
    {
        REWARD.GOLD => GetText(16),
        REWARD.HEART => GetText(17),
        REWARD.HINTPEN => GetText(18),
        REWARD.TIMESTOP => GetText(19),
        REWARD.BRACELET => GetText(20),
        REWARD.CHAR_00 => GetText(301),
        _ => "",
    };

    static readonly int[] char_lang_ids = { 301, 302, 309, 308, 306, 307, 310, 311, 312, 313, 314, 315, 316, 317, 318, 303 };

    public static string GetCharLang(CHARACTER id)
    {
        int c = (int)id;
        return GetText(c >= 0 && c < char_lang_ids.Length ? char_lang_ids[c] : 0);
    }

    /// <summary>A count with thousands separators ("12,345"); a value that rounds to zero shows "0".</summary>
    public static string ToCommaText(float value)
    {
        if (MathF.Round(value) == 0f)
            return "0";
        return string.Format(CultureInfo.InvariantCulture, "{0:#,###}", value);
    }

    // ---- Cell values: the table cells' one reader is Cell; these are the names the game's code reads them by ----

    public static byte ParseByte(object value) => Cell.ParseByte(value);
    public static int ParseInt(object value) => Cell.ParseInt(value);
    public static float ParseFloat(object value) => Cell.ParseFloat(value);

    /// <summary>Replaces the value by an int if its text parses as one, else by a float if it parses as one, else leaves it.</summary>
    public static void Parse(ref object value) => Cell.Parse(ref value);
}
