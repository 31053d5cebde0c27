using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Time = Zuppets.Engine.Time.Time;

namespace Zuppets.Game.Catch;

// The creature's obstacles: fifteen slots in front of it, a batch per ability use, and the burst at a knock-out.
public partial class ZuppetCatchCtr
{
    public const int SLOT_COLUMNS = 5, SLOT_ROWS = 3, SLOT_NUM = SLOT_COLUMNS * SLOT_ROWS;
    public const float MAGIC_Z = -500f, FxLife = 1.5f;
    public static readonly Vector2 CarrotPatchPos = new(0, -430);

    public Template obj_magic, fx_zuppet_skill, fx_magic_boom;
    public UiRect trans_magic, trans_carrot;
    public CatchMagicInfoData magic_display_info;
    public readonly List<ZuppetCatchMagic> zuppet_magic = new();
    public readonly Dictionary<int, (int x, int y)> dic_magic_pos = new();
    public readonly List<int> magic_gen_pos_list = new();

    /// <summary>Slot key 3 × column + row; x from −110 to 110 in steps of 55, y 30, 0, −30.</summary>
    public void BuildMagicSlots()
    {
        dic_magic_pos.Clear();
        magic_gen_pos_list.Clear();
        for (int column = 0; column < SLOT_COLUMNS; column++)
            for (int row = 0; row < SLOT_ROWS; row++)
                dic_magic_pos[SLOT_ROWS * column + row] = (55 * column - 110, 30 - 30 * row);
        for (int key = 0; key < SLOT_NUM; key++) magic_gen_pos_list.Add(key);
    }

    /// <summary>One ability use: sets the next use's time and throws a batch, as many as there are free slots.</summary>
    public void SetMagic()
    {
        if (mgr != null && mgr.catch_zuppet_clear) return;
        next_ability_t = Time.Now + Rng.Range(abil_delay[0], abil_delay[1] + 0.1f) + 1f;
        int count = Rng.Range(abil_num[0], abil_num[1] + 1);
        for (int i = 0; i < count; i++)
        {
            if (magic_gen_pos_list.Count == 0) break;
            ZuppetCatchMagic magic = Entity.Instantiate(obj_magic, trans_magic).GetComponent<ZuppetCatchMagic>();
            zuppet_magic.Add(magic);
            var free = new List<int>(magic_gen_pos_list);
            int slot = free[Rng.Range(0, free.Count)];
            magic_gen_pos_list.Remove(slot);
            (int x, int y) = dic_magic_pos[slot];
            magic.zuppet_ctr = this;
            magic.pos_id = slot;
            magic.vec3_fin = new Vector3(x + Rng.Range(-2f, 3f), y + Rng.Range(-1f, 2f), MAGIC_Z);
            Vector2 from = rect.AnchoredPosition - trans_magic.AnchoredPosition + new Vector2(0, 150);
            magic.vec3_start = new Vector3(from, 0);
            magic.rect_magic_cont.AnchoredPosition3D = magic.vec3_start;
            SetMagicDisplay(magic);
            CatchFx.Spawn(fx_zuppet_skill, rect, Vector3.Zero, 1f, FxLife);
        }
    }

    /// <summary>Dresses an obstacle by the creature's ability kind and starts its throw (the carrot patch does not fly).</summary>
    public void SetMagicDisplay(ZuppetCatchMagic ctr)
    {
        MagicDisplayInfo info = magic_display_info?.dis.AtOrNull(ability);
        switch (ability)
        {
            case 0:
                if (info?.obj_fx.AtOrNull(0) is { } fx) ctr.SetDisplay(fx, trans_magic);
                ctr.SetRemoveAniType(0);
                break;
            case 1:
                ctr.SetDisplay(RandomSprite(info));
                ctr.SetRemoveAniType(0);
                break;
            case 2:
                ctr.SetDisplay(RandomSprite(info));
                ctr.SetTouchBlockAble();
                ctr.SetTouchedAni(1);
                ctr.SetRemoveAniType(1);
                break;
            case 3:
                if (info?.obj_fx.AtOrNull(0) is { } patch) ctr.SetDisplay(patch, CarrotPatchPos);
                ctr.SetRemoveAniType(2);
                ctr.SetLifeTime(ZuppetCatchMagic.CarrotLife);
                return;
            default:
                return;
        }
        ctr.ZuppetAttackMain();
    }

    static Sprite RandomSprite(MagicDisplayInfo info) =>
        info == null || info.sprs.Count == 0 ? null : info.sprs[Rng.Range(0, info.sprs.Count)];

    /// <summary>Bursts every live obstacle, last to first; each gives its slot back once.</summary>
    public void MagicBoom()
    {
        for (int i = zuppet_magic.Count - 1; i >= 0; i--) zuppet_magic[i].Remove(fx_magic_boom);
    }

    /// <summary>An obstacle is gone: its slot is free again and it leaves the live list.</summary>
    public void ReleaseMagic(ZuppetCatchMagic magic)
    {
        if (!zuppet_magic.Remove(magic)) return;
        if (!magic_gen_pos_list.Contains(magic.pos_id)) magic_gen_pos_list.Add(magic.pos_id);
    }

    // A new catch starts without the obstacles of the last one.
    void ClearMagic()
    {
        foreach (var magic in zuppet_magic.ToArray()) magic.Discard();
        zuppet_magic.Clear();
    }
}
