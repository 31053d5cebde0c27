/*
 * Runs the creature album popup from opening to closing. OpenPopup loads the table if that is
 * still to do, has Build make the rows and cells through the two template functions, selects the
 * first cell and starts the routine that places the scroll. Build works out have_zuppet and
 * zuppet_lore_id before any row, because FillRow and SetSelect read them. A tap on a cell comes
 * back through SetSelect, which moves the highlight and fills the picture and lore. The flags
 * opened and closed guard the flow: closed is true only while the closing tween runs, and both are
 * cleared when it completes.
 */
using System.Collections;
using System.Numerics;
using Zuppets.Art;
using Zuppets.Engine.Core;
using Zuppets.Engine.Routines;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Collection;

/// <summary>
/// The creature album: groups from the album table with their rewards, a cell per creature showing how far the
/// player has come with it, and the selected creature's picture and lore. Built anew at each opening.
/// </summary>
public sealed class ZuppetDicMgr : Behaviour, IBackPopup
{
    /// <summary>
    /// FULL caps progress and is the bar for "complete"; the cell's label writes the same 20 as
    /// literal text, so change both together. Build computes progress for ids 0..43 only, and any
    /// other id in the table reads as progress 0.
    /// </summary>
    public const int FULL = 20, ZUPPET_NUM = 44;
    /// <summary>
    /// TEXT_LORE is a base that the creature id is added to, so creature 7 uses text 207.
    /// TEXT_LORE_HIDDEN is used as it is.
    /// </summary>
    public const int TEXT_TITLE = 737, TEXT_LORE_HIDDEN = 199, TEXT_LORE = 200;
    public const int RewardPopupOrder = SortOrders.MessageReport;
    public const float CellStep = 131, CellFirstX = -276, CellY = -0.5f;
    const int ScrollWaitFrames = 60;
    const float ScrollMinHeight = 100, ScrollOffset = 270;
    /// <summary>A creature not yet complete shows as a half-clear shadow in the house ink.</summary>
    public static readonly Color Silhouette = UiColors.Ink.WithAlpha(0.5f);

    public byte group_len;
    public readonly Dictionary<byte, List<int>> group_zuppets = new();
    public REWARD[] group_reward = Array.Empty<REWARD>();
    public int[] group_reward_num = Array.Empty<int>();
    public readonly List<string> group_title = new();
    public readonly List<int> group_order = new();
    /// <summary>
    /// Progress 0..FULL by creature id, not whether the creature is caught; Caught answers that.
    /// </summary>
    public readonly Dictionary<int, byte> have_zuppet = new();
    /// <summary>
    /// 1 when the creature's progress is full and its lore may be read, otherwise 0.
    /// </summary>
    public readonly Dictionary<int, int> zuppet_lore_id = new();
    public readonly List<ZuppetDicGroupCtr> zuppet_dic_group_list = new();
    public readonly List<ZuppetDicZuppetCtr> zuppet_dic_zuppet_list = new();
    public readonly List<UiRect> rect_group_area = new();
    public ZuppetDicZuppetCtr selected_zuppet_ctr;
    public Tween seq_img_title;
    public bool opened, closed;
    public readonly List<Action> showCenterUI = new();

    // Parts wired by the builder.
    public UiRect rect;
    public PopupBG popup_bg;
    public ScrollView scroll;
    public UiRect content;
    public Label text_title, text_small_title, text_lore;
    public Image img_title;
    public OutlineMgr img_title_outline;
    public PopupException popup_exception;
    /// <summary>
    /// Both templates take the parent transform and must return a new object, since Build destroys
    /// what it got from them last time.
    /// </summary>
    public Func<Transform, ZuppetDicGroupCtr> group_template;
    public Func<Transform, ZuppetDicZuppetCtr> zuppet_template;
    bool table_loaded;

    public ZuppetDicMgr() => PopupStack.Track(this);

    /// <summary>
    /// Turns false as soon as closing starts, although the panel stays visible until the tween
    /// ends.
    /// </summary>
    public bool ShownForBack => opened && !closed;
    public UiRect Panel => rect;
    public void OnBack() => ClosePopup();

    /// <summary>
    /// Callbacks stay in the list after a close, so one registration serves later closes too.
    /// </summary>
    public void callback_showCenterUI(Action callback) => showCenterUI.Add(callback);

    protected override void OnCreate() => LoadTable();

    /// <summary>Reads the album table once: members, reward and title per group.</summary>
    public void LoadTable()
    {
        // With no data yet it returns without setting the flag, so the call in OpenPopup can try
        // again after OnCreate came too early.
        if (table_loaded || GameMgr.data == null) return;
        table_loaded = true;
        // Rows past DIC_GROUP_NUM are dropped and logged, which also bounds the arrays below.
        int rows = Math.Min(GameMgr.data.GetDataLength(TABLE_TYPE.DIC_ZUPPET), GameMgr.DIC_GROUP_NUM);
        if (GameMgr.data.GetDataLength(TABLE_TYPE.DIC_ZUPPET) > GameMgr.DIC_GROUP_NUM)
            Log.Error($"Table_Dic_Zuppet: only the first {GameMgr.DIC_GROUP_NUM} groups are shown");
        group_len = (byte)rows;
        group_reward = new REWARD[rows];
        group_reward_num = new int[rows];
        group_title.Clear();
        group_zuppets.Clear();
        for (int g = 0; g < rows; g++)
        {
            group_zuppets[(byte)g] = GameMgr.data.GetData(TABLE_TYPE.DIC_ZUPPET, "zuppet_list[]", g).Select(GameMgr.ParseInt).ToList();
            object[] reward = GameMgr.data.GetData(TABLE_TYPE.DIC_ZUPPET, "reward[]", g);
            // A missing or unknown reward is logged, and the group keeps the enum's zero value
            // from the new array.
            if (reward.Length > 0 && CatalogEnum.TryParse(reward[0], out REWARD kind) && kind < REWARD.MAX) group_reward[g] = kind;
            else Log.Error($"Table_Dic_Zuppet: group {g} names no reward");
            group_reward_num[g] = reward.Length > 1 ? GameMgr.ParseInt(reward[1]) : 0;
            object[] title = GameMgr.data.GetData(TABLE_TYPE.DIC_ZUPPET, "title_text_id", g);
            // Stores the text itself, not its id, so later openings reuse what GetText returned at
            // load.
            group_title.Add(GameMgr.GetText(title.Length > 0 ? GameMgr.ParseInt(title[0]) : 0));
        }
    }

    /// <summary>Progress 0..20 of a creature: the tutorial creature is always full; creature z counts chapter z − 1's starred stages.</summary>
    public static byte Progress(int zuppet_id)
    {
        if (zuppet_id == 0) return FULL;
        // Creature 1 belongs to chapter 0, creature 2 to chapter 1; an id whose chapter is outside
        // stage_stars gets 0.
        int chapter = zuppet_id - 1;
        if (chapter < 0 || chapter >= GameMgr.stage_stars.Length) return 0;
        // Counts stages with at least one star, not the stars: 3, 0, 1 gives 2. The cap is applied
        // before the cast, so a large count can't wrap the byte.
        return (byte)Math.Min(FULL, GameMgr.stage_stars[chapter].Count(s => s > 0));
    }

    public static bool Caught(int zuppet_id) => zuppet_id >= 0 && zuppet_id < GameMgr.catched_zuppet.Length && GameMgr.catched_zuppet[zuppet_id];

    /// <summary>Unclaimed groups first, then the claimed ones, each in ascending order.</summary>
    public static List<int> GroupOrder(int count)
    {
        // A group beyond the end of the saved flags counts as unclaimed.
        bool Claimed(int g) => g < GameMgr.zuppet_dic_group_reward_get.Length && GameMgr.zuppet_dic_group_reward_get[g];
        var ids = Enumerable.Range(0, count);
        // With four groups and only group 1 claimed, the order is 0, 2, 3, 1.
        return ids.Where(g => !Claimed(g)).Concat(ids.Where(Claimed)).ToList();
    }

    /// <summary>Destroys the last build and builds every row and cell from the current progress.</summary>
    public void Build()
    {
        foreach (var cell in zuppet_dic_zuppet_list) Entity.Destroy(cell.Entity);
        foreach (var row in zuppet_dic_group_list) Entity.Destroy(row.Entity);
        zuppet_dic_zuppet_list.Clear();
        zuppet_dic_group_list.Clear();
        rect_group_area.Clear();
        // Forgets the selection along with its destroyed cell, so the next SetSelect doesn't
        // switch off a cell that is gone.
        selected_zuppet_ctr = null;
        group_order.Clear();
        group_order.AddRange(GroupOrder(group_len));
        have_zuppet.Clear();
        zuppet_lore_id.Clear();
        for (int z = 0; z < ZUPPET_NUM; z++)
        {
            have_zuppet[z] = Progress(z);
            zuppet_lore_id[z] = have_zuppet[z] >= FULL ? 1 : 0;
        }
        foreach (int g in group_order)
        {
            ZuppetDicGroupCtr row = group_template(content);
            zuppet_dic_group_list.Add(row);
            rect_group_area.Add(row.rect_area);
            FillRow(row, g);
        }
    }

    void FillRow(ZuppetDicGroupCtr row, int g)
    {
        row.text_title.Text = group_title[g];
        row.popup_exception = popup_exception;
        row.group_id = g;
        row.SetReward((int)group_reward[g], group_reward_num[g]);
        // Starts true and one unfinished or uncaught member turns it false; a group with no
        // members stays complete.
        bool complete = true;
        List<int> members = group_zuppets[(byte)g];
        for (int i = 0; i < members.Count; i++)
        {
            int z = members[i];
            ZuppetDicZuppetCtr cell = zuppet_template(row.rect_area);
            // Cells run left to right by index: -276, -145, -14 and so on.
            cell.Transform.AnchoredPosition = new Vector2(CellStep * i + CellFirstX, CellY);
            cell.zuppet_id = z;
            cell.dic_mgr = this;
            cell.spr_zuppet_on = UiBuild.Sprite(ArtNames.Medal(z, 0));
            cell.spr_zuppet_off = UiBuild.Sprite(ArtNames.Medal(z, 1));
            cell.SetSelected(false);
            bool caught = Caught(z);
            int progress = have_zuppet.GetValueOrDefault(z);
            // Needs zuppet_id and both sprites set above, because SetDisplay picks the picture and
            // name from them.
            cell.SetDisplay(progress, caught);
            complete &= progress >= FULL && caught;
            zuppet_dic_zuppet_list.Add(cell);
        }
        row.SetLocking(complete);
    }

    /// <summary>Outlines the cell and shows its creature's picture and lore, or a silhouette and the hidden lore.</summary>
    public void SetSelect(ZuppetDicZuppetCtr cell)
    {
        if (cell == null) return;
        // The old cell is switched off before the new one is switched on, so tapping the selected
        // cell again leaves it outlined.
        selected_zuppet_ctr?.SetSelected(false);
        selected_zuppet_ctr = cell;
        cell.SetSelected(true);
        text_small_title.Text = GameMgr.GetText(ZuppetDicZuppetCtr.TEXT_NAME + cell.zuppet_id);
        // Depends on progress alone: a creature at 20 that is not yet caught already shows its
        // picture and lore.
        bool full = zuppet_lore_id.GetValueOrDefault(cell.zuppet_id) == 1;
        text_lore.Text = GameMgr.GetText(full ? TEXT_LORE + cell.zuppet_id : TEXT_LORE_HIDDEN);
        img_title.Sprite = UiBuild.Sprite(ArtNames.Popup(cell.zuppet_id, "center"));
        img_title.Color = full ? Color.White : Silhouette;
        if (img_title_outline != null) img_title_outline.Enabled = full;
    }

    public void OpenPopup()
    {
        // opened stays true until the closing tween has finished, so a call during closing does
        // nothing.
        if (opened) return;
        opened = true;
        LoadTable();
        rect.LocalScale = new Vector3(0.3f, 0.3f, 1);
        Build();
        GameMgr.sound?.Play("So_Button_02");
        RestartTitleIdle();
        popup_bg?.OpenPopup();
        rect.Entity.SetActive(true);
        rect.ScaleTo(1f, 0.2f).SetEase(Ease.OutSine).SetTarget(this);
        // The first cell built comes from the front of the group order, so unclaimed groups are
        // favoured; an empty album selects nothing.
        if (zuppet_dic_zuppet_list.Count > 0) SetSelect(zuppet_dic_zuppet_list[0]);
        StartRoutine(SetScrollStart());
    }

    /// <summary>Once the list has its height, shows it from the first row.</summary>
    IEnumerator SetScrollStart()
    {
        // Waits for layout to give the view a height of at least 100, but goes on after 60 frames
        // so the routine can't hang.
        for (int frame = 0; frame < ScrollWaitFrames && scroll.Transform.RectSize.Y < ScrollMinHeight; frame++)
            yield return Wait.NextFrame;
        // Half a row height is added to go from the row's position to its upper edge, then the
        // list's top offset.
        float first = zuppet_dic_group_list.Count > 0 ? zuppet_dic_group_list[0].Transform.AnchoredPosition.Y + ZuppetDicBuilder.RowHeight / 2 + ZuppetDicBuilder.ListTop : 0;
        scroll.NormalizedY = ScrollStart(first, content.Size.Y);
    }

    /// <summary>The opening scroll position, 0 when the list is not taller than the offset.</summary>
    public static float ScrollStart(float firstRowY, float contentHeight)
    {
        // Also keeps the division below from meeting a zero or negative range.
        float range = contentHeight - ScrollOffset;
        if (range <= 0) return 0;
        // 1 is the top of the list. With a height of 1270 the range is 1000, so a first row at
        // -100 gives 0.9, and one at 0 or above gives 1.
        return Math.Clamp(firstRowY / range + 1, 0, 1);
    }

    // The picture breathes: a pause, a squash, a stretch and back, over and over.
    void RestartTitleIdle()
    {
        // Stops the running sequence first, so two of them never write the same scale.
        seq_img_title?.Kill();
        UiRect t = img_title.Transform;
        t.LocalScale = Vector3.One;
        Sequence seq = Tweens.Sequence().SetTarget(this);
        // Each step starts when the one before ends: 1 to 1.25, to 1.45, to 1.55 seconds. Changing
        // a duration means moving the later start times.
        seq.Insert(1f, Tweens.To(() => t.LocalScale, v => t.LocalScale = v, new Vector3(0.975f, 1.04f, 1), 0.25f).SetEase(Ease.InOutSine));
        seq.Insert(1.25f, Tweens.To(() => t.LocalScale, v => t.LocalScale = v, new Vector3(1.035f, 0.975f, 1), 0.2f).SetEase(Ease.InOutSine));
        seq.Insert(1.45f, Tweens.To(() => t.LocalScale, v => t.LocalScale = v, Vector3.One, 0.1f).SetEase(Ease.InOutSine));
        // Repeats by building a new sequence, so seq_img_title always holds the one to kill.
        seq.InsertCallback(1.55f, RestartTitleIdle);
        seq_img_title = seq;
    }

    public void ClosePopup()
    {
        // closed blocks a second close while the first is still shrinking the panel, so the
        // callbacks run once per close.
        if (closed || !opened) return;
        foreach (Action show in showCenterUI) show();
        // Touch stays blocked until the tween's completion releases it; the two calls must stay
        // paired.
        GameMgr.OnTouchBlock();
        closed = true;
        GameMgr.sound?.Play("So_Button_03");
        rect.ScaleTo(0.3f, 0.15f).SetEase(Ease.InSine).SetTarget(this).OnComplete(() =>
        {
            // The idle restarts itself, so without this kill it would go on behind the hidden
            // panel.
            seq_img_title?.Kill();
            popup_bg?.ClosePopup();
            rect.Entity.SetActive(false);
            opened = false;
            closed = false;
            GameMgr.OffTouchBlock();
        });
    }
}
