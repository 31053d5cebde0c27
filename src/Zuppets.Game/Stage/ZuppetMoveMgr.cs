/*
 * Runs a creature's movement as independent tween sequences, one slot in cur_seq per loop.
 * SetMovement reserves a slot for each movement value in use and starts its loop; Loop handles
 * travel, swing and fade, while Ef handles the three-phase squash. The last callback of a cycle
 * calls the same method again with the same slot, so the slot holds the newest sequence and SetOff
 * can pause it. ZuppetCtr calls SetMovement first, and on a find takes SetEndPos as the resting
 * place before calling SetOff.
 */
using Zuppets.Engine.Core;
using System.Numerics;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;

namespace Zuppets.Game.Stage;

/// <summary>
/// The movement loops of one creature: travel, swing, fade and squash. Each loop builds one cycle at a
/// time in its own slot and builds the next at the cycle's end, re-reading the stage's speed factor.
/// </summary>
public sealed class ZuppetMoveMgr
{
    public ZuppetCtr zuppet_ctr;
    public bool able;
    public UiRect rect;
    public Image img;
    public readonly List<Sequence> cur_seq = new();
    public byte seq_count;
    public Vector2 vec2_default;
    public int x_move_type, y_move_type;
    public readonly int rot_type = 0;
    /// <summary>
    /// Set by travel or swing only. A creature that just fades or squashes stays false, so
    /// ZuppetCtr.OnUpdate times its idle actions; for a mover, Loop asks for them on arrival.
    /// </summary>
    public bool is_mover;

    /// <summary>The speed factor of the running stage (1 when there is none, as in tests).</summary>
    public static float Accel => InGameMgr.accel_val > 0 ? InGameMgr.accel_val : 1f;

    public void SetMovement(UiRect rect, Image img, ZuppetMoveValues v)
    {
        this.rect = rect;
        this.img = img;
        cur_seq.Clear();
        is_mover = false;
        able = true;
        seq_count = 0;
        var start = rect.AnchoredPosition;
        // Taken before any loop moves the rect, so it is the far end of the travel: a start of
        // (100, 50) with move (-30, 0) gives (70, 50).
        vec2_default = start + new Vector2(v.move_x, v.move_y);
        // Direction codes read by SetZuppetAction: 2 right, 4 left, 1 up, 3 down, 0 for no travel
        // on that axis.
        x_move_type = v.move_x > 0 ? 2 : v.move_x < 0 ? 4 : 0;
        y_move_type = v.move_y > 0 ? 1 : v.move_y < 0 ? 3 : 0;

        if (v.move_x != 0) { is_mover = true; MoveWidth(rect, v.move_x, v.move_spd, v.move_sdelay, v.move_edelay, NextSlot()); }
        if (v.move_y != 0) { is_mover = true; MoveHeight(rect, v.move_y, v.move_spd, v.move_sdelay, v.move_edelay, NextSlot()); }
        if (v.rot != 0) { is_mover = true; MoveRot(rect, v.rot, v.rot_spd, v.rot_sdelay, v.rot_edelay, NextSlot()); }
        if (v.fade != 0) Fade(img, v.fade, v.fade_spd, v.fade_sdelay, v.fade_edelay, NextSlot());
        if (SquashCycle.Plays(v.ef)) Ef(rect, v.ef, v.ef_spd, v.ef_sdelay, v.ef_edelay, NextSlot());
    }

    private int NextSlot()
    {
        // The null entry makes cur_seq[slot] assignable before a sequence exists, and the list
        // length stays equal to seq_count. A loop whose cycle doesn't run leaves its slot null.
        cur_seq.Add(null);
        return seq_count++;
    }

    public void MoveWidth(UiRect r, float amount, float spd, float sdelay, float edelay, int slot) =>
        Loop(slot, spd, sdelay, edelay, true,
            () => r.AnchoredPosition.X,
            (p0, d) => Tweens.AnchorXTo(r, p0 + amount, d),
            (p0, d) => Tweens.AnchorXTo(r, p0, d),
            () => MoveWidth(r, amount, spd, sdelay, edelay, slot));

    public void MoveHeight(UiRect r, float amount, float spd, float sdelay, float edelay, int slot) =>
        Loop(slot, spd, sdelay, edelay, true,
            () => r.AnchoredPosition.Y,
            (p0, d) => Tweens.AnchorYTo(r, p0 + amount, d),
            (p0, d) => Tweens.AnchorYTo(r, p0, d),
            () => MoveHeight(r, amount, spd, sdelay, edelay, slot));

    /// <summary>
    /// Swings between the angle and zero rotation, not the rotation found at the start, so the
    /// start value is unused.
    /// </summary>
    public void MoveRot(UiRect r, float angle, float spd, float sdelay, float edelay, int slot) =>
        Loop(slot, spd, sdelay, edelay, true,
            () => 0f,
            (_, d) => Tweens.LocalRotateTo(r, new Vector3(0, 0, angle), d),
            (_, d) => Tweens.LocalRotateTo(r, Vector3.Zero, d),
            () => MoveRot(r, angle, spd, sdelay, edelay, slot));

    public void Fade(Image image, float to, float spd, float sdelay, float edelay, int slot) =>
        Loop(slot, spd, sdelay, edelay, false,
            () => image.Color.A,
            (_, d) => Tweens.FadeTo(image, to, d),
            (p0, d) => Tweens.FadeTo(image, p0, d),
            () => Fade(image, to, spd, sdelay, edelay, slot));

    /// <summary>One cycle of a there-and-back loop; travel and swing ask for an idle action at the far end.</summary>
    private void Loop(int slot, float spd, float sdelay, float edelay, bool asksAction,
        Func<float> read, Func<float, float, Tween> there, Func<float, float, Tween> back, Action again)
    {
        // Accel is read here once per cycle, so a change of stage speed shows from the next cycle
        // and never bends one already under way.
        var cycle = new MoveCycle(spd, sdelay, edelay, Accel);
        if (!cycle.Runs) return;
        // The start value is read again each cycle. This holds steady because the return tween has
        // brought the property back to it; a cycle begun elsewhere would make that place the new
        // start.
        float p0 = read();
        var seq = Tweens.Sequence();
        seq.Insert(cycle.LeaveAt, there(p0, cycle.Duration).SetEase(Ease.InOutSine));
        seq.Insert(cycle.ReturnAt, back(p0, cycle.Duration).SetEase(Ease.InOutSine));
        if (asksAction) seq.InsertCallback(cycle.ArriveAt, SetZuppetAction);
        // Checking able when the callback fires, not when it is built, lets SetOff end the chain.
        seq.InsertCallback(cycle.NextAt, () => { if (able) again(); });
        cur_seq[slot] = seq;
    }

    public void Ef(UiRect r, int kind, float spd, float sdelay, float edelay, int slot)
    {
        var cycle = new SquashCycle(kind, spd, sdelay, edelay, Accel);
        if (!cycle.Runs) return;
        var seq = Tweens.Sequence();
        seq.Insert(cycle.UpAt, Tweens.ScaleYTo(r, 1.04f, 0.25f).SetEase(Ease.InOutSine));
        seq.Insert(cycle.UpAt, Tweens.ScaleXTo(r, 0.975f, 0.25f).SetEase(Ease.InOutSine));
        seq.Insert(cycle.DownAt, Tweens.ScaleYTo(r, 0.975f, 0.2f).SetEase(Ease.InOutSine));
        seq.Insert(cycle.DownAt, Tweens.ScaleXTo(r, 1.035f, 0.2f).SetEase(Ease.InOutSine));
        seq.Insert(cycle.SettleAt, Tweens.ScaleYTo(r, 1f, 0.1f).SetEase(Ease.InOutSine));
        seq.Insert(cycle.SettleAt, Tweens.ScaleXTo(r, 1f, 0.1f).SetEase(Ease.InOutSine));
        seq.InsertCallback(cycle.NextAt, () => { if (able) Ef(r, kind, spd, sdelay, edelay, slot); });
        cur_seq[slot] = seq;
    }

    /// <summary>Chooses the idle action's direction from the way the creature travels.</summary>
    public void SetZuppetAction()
    {
        // A non-zero action_num means an idle action is still playing its passes, so this arrival
        // is skipped. OnAction also refuses until its own waiting time is over.
        if (zuppet_ctr == null || zuppet_ctr.action_num != 0) return;
        int dire;
        // Horizontal travel decides before vertical: move (-50, 30) gives x type 4 and so 3 or 4,
        // both of which OnAction mirrors in x. With no travel, 0 keeps the current scale.
        if (x_move_type == 4) dire = Engine.Core.Rng.Range(0, 2) == 0 ? 3 : 4;
        else if (x_move_type == 2) dire = Engine.Core.Rng.Range(0, 2) == 0 ? 1 : 2;
        else if (y_move_type == 3) dire = Engine.Core.Rng.Range(0, 2) == 0 ? 2 : 3;
        else if (y_move_type == 1) dire = Engine.Core.Rng.Range(0, 2) == 0 ? 1 : 4;
        else dire = 0;
        zuppet_ctr.OnAction(dire);
    }

    /// <summary>Where a found creature rests: the far end of its travel.</summary>
    public Vector2 SetEndPos() => vec2_default;

    /// <summary>Stops every loop where it is; no loop rebuilds afterwards.</summary>
    public void SetOff()
    {
        // Pausing also keeps the loops from pulling against the tweens that SetFound starts on the
        // same rect.
        able = false;
        foreach (var seq in cur_seq) seq?.Pause();
    }
}
