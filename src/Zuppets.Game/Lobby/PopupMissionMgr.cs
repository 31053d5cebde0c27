using System.Globalization;
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI;
using Skin = Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Lobby;

/// <summary>The chapter's star missions: the star gauge and up to three rewards, rebuilt on every lobby entry.</summary>
public class PopupMissionMgr : PopupCtr
{
    public const float GaugeLength = 258f, GaugeEnd = 12f, GaugeHeight = 64f;

    public Func<Transform, PopupMissionSlot> pref_slot;
    public Label text_star;
    public UiRect rect_guage;
    public Transform[] trans_stars = new Transform[3];
    public Label[] text_stars = new Label[3];
    public readonly List<PopupMissionSlot> slots = new();
    public PopupBlackCtr popup_black;

    public override void OpenPopup()
    {
        if (opened) return;
        popup_black?.OpenPopup(0.2f);
        base.OpenPopup();
    }

    public override bool ClosePopup()
    {
        if (!closed) popup_black?.ClosePopup();
        return base.ClosePopup();
    }

    /// <summary>Gauge width for a star total: 0 for none, else its share of the track plus the rounded end.</summary>
    public static float GaugeWidth(int stars) => stars <= 0 ? 0f : stars / 60f * GaugeLength + GaugeEnd;

    /// <summary>A chapter's missions in table order: only its first three rows count.</summary>
    public static List<(int star_num, ITEM item, int num)> Missions(int chapter)
    {
        var list = new List<(int, ITEM, int)>();
        DataMgr data = GameMgr.data;
        if (data == null) return list;
        for (int row = 0; row < data.GetDataLength(TABLE_TYPE.CHAPTER_MISSION) && list.Count < GameMgr.MISSION_NUM; row++)
        {
            if (Int(data, "chapter_id", row) != chapter) continue;
            object[] type = data.GetData(TABLE_TYPE.CHAPTER_MISSION, "reward_type", row);
            if (type.Length == 0 || !CatalogEnum.TryParse(type[0], out ITEM item))
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "미션 테이블 {0}번 줄의 보상 종류를 읽을 수 없어 건너뜁니다.", row));
                continue;
            }
            list.Add((Int(data, "star_num", row), item, Int(data, "reward_num", row)));
        }
        return list;
    }

    static int Int(DataMgr data, string column, int row)
    {
        object[] cell = data.GetData(TABLE_TYPE.CHAPTER_MISSION, column, row);
        return cell.Length > 0 ? GameMgr.ParseInt(cell[0]) : 0;
    }

    public void SetDisplay()
    {
        foreach (PopupMissionSlot slot in slots) Entity.Destroy(slot.Entity);
        slots.Clear();
        int chapter = GameMgr.cur_chapter;
        int t = GameMgr.GetTotalStageStars(chapter);
        text_star.Text = string.Format(CultureInfo.InvariantCulture, "{0}/60", t);
        rect_guage.Size = new Vector2(GaugeWidth(t), GaugeHeight);
        List<(int star_num, ITEM item, int num)> missions = Missions(chapter);
        for (int k = 0; k < trans_stars.Length; k++)
        {
            trans_stars[k].Entity.SetActive(k < missions.Count);
            if (k >= missions.Count) continue;
            (int star_num, ITEM item, int num) = missions[k];
            text_stars[k].Text = star_num.ToString(CultureInfo.InvariantCulture);
            if (GameMgr.chapter_mission_rewarded[chapter][k]) continue;
            PopupMissionSlot slot = pref_slot(trans_stars[k]);
            slot.slot_index = k;
            slot.item_id = item;
            slot.item_num = num;
            if (Skin.UiBuild.Sprite(ArtRequests.ItemIcon((int)item)) is { } icon) slot.img_item.Sprite = icon;
            slot.text_item_num.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", num);
            slot.text_item_num.Entity.SetActive(num > 1);
            slot.collectable = t >= star_num;
            slot.obj_locked.SetActive(!slot.collectable);
            slot.fx_collectable?.SetActive(slot.collectable);
            slots.Add(slot);
        }
    }
}
