using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;

namespace Zuppets.Game.Lobby;

/// <summary>One chapter mission: its reward, locked until the chapter's stars reach its threshold, collected by a tap.</summary>
public class PopupMissionSlot : Behaviour
{
    public int slot_index;
    public bool collectable;
    public ITEM item_id;
    public int item_num;
    public Image img_item;
    public Label text_item_num;
    public UiRect rect_item_group;
    public Entity obj_locked;
    public Entity fxp_touch;
    public Entity fx_collectable;
    public Tween seq;

    /// <summary>The collect button: only a collectable, uncollected mission pays once and shrinks away.</summary>
    public void GetBtn()
    {
        if (!collectable || GameMgr.chapter_mission_rewarded[GameMgr.cur_chapter][slot_index]) return;
        Progress.SetMissionRewarded(GameMgr.cur_chapter, slot_index);
        collectable = false;
        fx_collectable?.SetActive(false);
        Tweens.KillTarget(Transform);
        seq = Tweens.Sequence()
            .Insert(0f, rect_item_group.ScaleTo(0f, 0.5f).SetEase(Ease.InBack))
            .InsertCallback(1f, () => Entity.SetActive(false));
        GameMgr.sound?.Play("So_Chimewell");
        fxp_touch?.SetActive(false);
        fxp_touch?.SetActive(true);
        Ledger.Add(item_id, item_num);
    }
}
