/*
 * Lays out one part of the stage and clears it away again. ResetZuppetsData builds the picture
 * index first, because PlaceLimit and GenZuppets choose kinds through it. GenBgs then loads the
 * map, cut-outs and small moving things, and GenZuppets places the creatures and corrects the
 * counts in flow if too few fit. At the part change ClearField empties the object lists before
 * both run again, while picture handles gather in loaded_handles until releaseFunction gives them
 * back.
 */
using Zuppets.Engine.Rendering;
using System.Numerics;
using Zuppets.Art;
using Zuppets.Engine.Assets;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;

namespace Zuppets.Game.Stage;

public sealed partial class InGameMgr
{
    /// <summary>The stage pictures of the creature kinds (a display record set up with the scene).</summary>
    public ZuppetsInfoData zuppet_data = new();
    /// <summary>
    /// Null until ResetZuppetsData has run; HasPictures and GenZuppets look kinds up here without a
    /// null check.
    /// </summary>
    public Dictionary<int, ZuppetDisplay> dic_zuppet;
    /// <summary>
    /// Holds the same creatures as zuppets, as entities for ClearField to destroy.
    /// </summary>
    public readonly List<Entity> obj_zuppets = new();
    public readonly List<Entity> obj_rmvbgs = new();
    /// <summary>The small moving things of the current part's area.</summary>
    public readonly List<Entity> obj_lifes = new();
    /// <summary>
    /// The controllers that PlayHint searches. A caught creature stays listed until the part is
    /// cleared, so readers have to check its caught flag.
    /// </summary>
    public readonly List<ZuppetCtr> zuppets = new();
    /// <summary>Handles of every map picture loaded during the stage, released when the scene is left.</summary>
    public List<AssetHandle<Sprite>> loaded_handles = new();

    public byte[] hidden_zuppet_num => flow.hidden_zuppet_num;
    public int caught_zuppet_count => flow.caught_zuppet_count;

    /// <summary>Indexes the display record by creature kind; a kind listed twice keeps its first entry.</summary>
    public void ResetZuppetsData()
    {
        dic_zuppet ??= new Dictionary<int, ZuppetDisplay>();
        dic_zuppet.Clear();
        foreach (var display in zuppet_data.zuppet_displays)
            if (!dic_zuppet.TryAdd(display.zuppet_id, display))
                Log.Error($"ZuppetsInfoData lists Z{display.zuppet_id:00} twice; the first entry is used");
        // Only reports the gaps; UsableKinds does the leaving out.
        foreach (int kind in ZuppetDraw.KindPool(cur_chapter))
            if (!HasPictures(kind)) Log.Error($"creature Z{kind:00} has no stage pictures; it is left out of the pool");
    }

    /// <summary>
    /// All three postures need a picture, because a spot can ask for any of them and GenZuppets
    /// picks from that list without checking for an empty one.
    /// </summary>
    private bool HasPictures(int kind) => dic_zuppet.TryGetValue(kind, out var d)
        && d.spr_post_left.Count > 0 && d.spr_post_center.Count > 0 && d.spr_post_right.Count > 0;

    /// <summary>The chapter's kind pool without the kinds that have no pictures.</summary>
    private List<int> UsableKinds() => ZuppetDraw.KindPool(cur_chapter).Where(HasPictures).ToList();

    /// <summary>
    /// 0 is left, 2 is right, and other values fall to the center.
    /// </summary>
    private static List<Sprite> ByPosture(ZuppetDisplay d, int posture) => posture switch
    {
        0 => d.spr_post_left,
        2 => d.spr_post_right,
        _ => d.spr_post_center,
    };

    /// <summary>Area table row of a part, or −1 when the area is missing.</summary>
    private int AreaRow(int part)
    {
        // Area ids count from 1 and table rows from 0: area 1 reads row 0, and area 0 gives -1,
        // the missing area.
        int row = info.area_id[part] - 1;
        return row >= 0 && row < GameMgr.data.GetDataLength(TABLE_TYPE.STAGE_ZUPPET) ? row : -1;
    }

    /// <summary>How many creatures a part can place: one per spot, one per kind that has pictures.</summary>
    private int PlaceLimit(int part) => AreaRow(part) < 0 ? 0 : Math.Min(ZuppetDraw.SpotCount, UsableKinds().Count);

    /// <summary>
    /// Starts the loads and returns at once; the pictures arrive later through the callbacks. Run
    /// it after flow.cur_part is set, since the area is chosen by it.
    /// </summary>
    public void GenBgs()
    {
        int area = info.area_id[cur_part];
        StageArt.LoadAsync(ArtNames.Map(area), (handle, sprite) =>
        {
            // Noted before the sprite is checked, so the handle of a failed load is released as
            // well.
            loaded_handles.Add(handle);
            if (sprite == null) Log.Info("Map Load Fail");
            else
            {
                view.img_bg.Sprite = sprite;
                view.img_bg.Color = Color.White;
            }
        });
        int row = area - 1;
        // Without a row the map picture is still requested above, but the part gets neither
        // cut-outs nor moving things.
        if (row < 0 || row >= GameMgr.data.GetDataLength(TABLE_TYPE.STAGE_RMVBG))
        {
            Log.Error($"Table_Stage_RmvBg has no row for area {area}; no cut-outs");
            return;
        }
        for (int i = 1; i <= 5; i++)
        {
            // Columns rmv_bg_1[] to rmv_bg_5[] each hold the x and y of one cut-out, and the same
            // number picks its picture.
            var cell = GameMgr.data.GetData(TABLE_TYPE.STAGE_RMVBG, $"rmv_bg_{i}[]", row);
            var piece = Entity.Instantiate(view.pref_rmvbg, view.trans_rmvbg_con);
            // Listed before its picture arrives, so ClearField can remove it while the load is
            // still running.
            obj_rmvbgs.Add(piece);
            var ctr = piece.GetComponent<RmvBgCtr>();
            ctr.rect.AnchoredPosition = new Vector2(Cell.Float(cell, 0), Cell.Float(cell, 1));
            StageArt.LoadAsync(ArtNames.Cutout(area, i), (handle, sprite) =>
            {
                loaded_handles.Add(handle);
                if (sprite == null) { Log.Info("Map Rmv Load Fail"); return; }
                // The part may have changed during the load and destroyed this piece. Its handle
                // is already listed, so leaving here loses nothing.
                if (!piece.Alive) return;
                ctr.img.Sprite = sprite;
                ctr.ReSizing();
            });
        }
        var life = StageLife.Read(GameMgr.data, row);
        // The cast keeps the fraction; whole-number division would give 0 for each index below
        // Details.
        for (int i = 0; i < life.Count; i++)
            obj_lifes.Add(StageLife.Place(view.trans_life_con, life[i].Kind, life[i].At, i / (float)StageLife.Details).Entity);
    }

    public void GenZuppets()
    {
        // The count of catches is per part, while total_caught_num runs on, so only this one
        // starts again.
        flow.caught_zuppet_count = 0;
        view.caught_text.Text = $"x {flow.HiddenInPart}";
        // Spots and kinds are drawn separately and paired by index, so the shorter of the two
        // lists limits how many creatures appear.
        var spots = ZuppetDraw.Take(ZuppetDraw.SpotPool(), flow.HiddenInPart, Rng.Range);
        var kinds = ZuppetDraw.Take(UsableKinds(), flow.HiddenInPart, Rng.Range);
        int row = AreaRow(cur_part);
        int placed = Math.Min(spots.Count, kinds.Count);
        // With no table row there are no positions to read, so nothing is placed.
        if (row < 0) placed = 0;
        // Lowers the goal to what is really on the field, or the part could never be cleared. If 8
        // were wanted and 6 placed, the part now asks for 6 and total_answer is summed again from
        // both parts. With 0 placed, the routine that opens the curtain clears the part by itself.
        if (placed < flow.HiddenInPart)
        {
            Log.Error($"stage {cur_chapter}-{cur_stage} part {cur_part}: only {placed} of {flow.HiddenInPart} creatures could be placed");
            flow.hidden_zuppet_num[cur_part] = (byte)placed;
            flow.total_answer = (byte)(flow.hidden_zuppet_num[0] + flow.hidden_zuppet_num[1]);
            view.caught_text.Text = $"x {placed}";
        }
        for (int k = 0; k < placed; k++)
        {
            // Drawn spots count from 0 and columns from 1: spot 0 reads spot_1[] and func_1[].
            int n = spots[k] + 1;
            var spot = GameMgr.data.GetData(TABLE_TYPE.STAGE_ZUPPET, $"spot_{n}[]", row);
            var obj = Entity.Instantiate(view.pref_zuppet, view.trans_zuppet_con);
            obj_zuppets.Add(obj);
            var z = obj.GetComponent<ZuppetCtr>();
            zuppets.Add(z);
            z.hard_mod = cur_hard;
            z.rect.AnchoredPosition = new Vector2(Cell.Float(spot, 0), Cell.Float(spot, 1));
            z.skin_code = Cell.Int(spot, 3);
            // The spot cell holds x, y, posture and skin code, in that order.
            int posture = Cell.Int(spot, 2);
            // A posture outside 0 to 2 is logged and replaced by 1, the center, so the creature
            // still appears.
            if (posture < 0 || posture > 2)
            {
                Log.Error(string.Format("spot_{0}[] 키의 {1} 번째 열의 3번째 인자값이 {2}으로, 범위를 초과했습니다.", n, row, posture));
                posture = 1;
            }
            var list = ByPosture(dic_zuppet[kinds[k]], posture);
            // One picture of the posture at random; HasPictures has made sure the list is not
            // empty.
            z.img.Sprite = list[Rng.Range(0, list.Count)];
            z.sprite_name = z.img.Sprite.Name;
            z.func = ZuppetMoveValues.Read(GameMgr.data.GetData(TABLE_TYPE.STAGE_ZUPPET, $"func_{n}[]", row));
        }
    }

    /// <summary>Removes the creatures and cut-outs of the finished part.</summary>
    private void ClearField()
    {
        // Caught creatures were moved to another parent but are still in this list, so they go
        // too.
        foreach (var o in obj_zuppets) Entity.Destroy(o);
        foreach (var o in obj_rmvbgs) Entity.Destroy(o);
        foreach (var o in obj_lifes) Entity.Destroy(o);
        obj_zuppets.Clear();
        obj_rmvbgs.Clear();
        obj_lifes.Clear();
        // Emptied with the entities, so a hint in the next part does not search the old creatures.
        zuppets.Clear();
    }

    /// <summary>Releases every map picture loaded during the stage.</summary>
    public void releaseFunction()
    {
        foreach (var h in loaded_handles) Assets.Release(h);
        // Emptied so that a second call releases nothing twice; LeaveStage calls this, and the
        // clear and fail popups hold it in their release lists.
        loaded_handles.Clear();
    }
}
