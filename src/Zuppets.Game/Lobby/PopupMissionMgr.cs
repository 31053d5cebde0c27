using System.Globalization;
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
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

    /// <summary>A chapter's first three mission rows in table order; a reward that does not read is null (that mission shows no slot).</summary>
    public static List<(int star_num, ITEM? item, int num)> Missions(int chapter)
    {
        var list = new List<(int, ITEM?, int)>();
        foreach (ChapterMissionRow row in (GameMgr.data?.rows.chapter_mission ?? []).Where(r => r.chapter_id == chapter).Take(GameMgr.MISSION_NUM))
        {
            bool known = CatalogEnum.TryParse(row.reward_type, out ITEM item);
            if (!known) Log.Error(string.Format(CultureInfo.InvariantCulture, "미션 테이블의 보상 종류 '{0}'를 읽을 수 없어 그 미션은 보여 주지 않습니다.", row.reward_type));
            list.Add((row.star_num, known ? item : null, row.reward_num));
        }
        return list;
    }

    public void SetDisplay()
    {
        foreach (PopupMissionSlot slot in slots) Entity.Destroy(slot.Entity);
        slots.Clear();
        int chapter = GameMgr.cur_chapter;
        int t = GameMgr.GetTotalStageStars(chapter);
        text_star.Text = string.Format(CultureInfo.InvariantCulture, "{0}/60", t);
        rect_guage.Size = new Vector2(GaugeWidth(t), GaugeHeight);
        List<(int star_num, ITEM? item, int num)> missions = Missions(chapter);
        for (int k = 0; k < trans_stars.Length; k++)
        {
            trans_stars[k].Entity.SetActive(k < missions.Count);
            if (k >= missions.Count) continue;
            (int star_num, ITEM? reward, int num) = missions[k];
            text_stars[k].Text = star_num.ToString(CultureInfo.InvariantCulture);
            if (GameMgr.chapter_mission_rewarded[chapter][k] || reward is not ITEM item) continue;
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
            // A reward that can be taken now bounces gently, so a child sees where to tap.
            if (slot.collectable) slot.Transform.ScaleTo(1.06f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            slots.Add(slot);
        }
    }
}
