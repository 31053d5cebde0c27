using Zuppets.Game.Core;

namespace Zuppets.Game.Stage;

/// <summary>The seventeen movement values of a creature's "func" cell, in the order the table stores them.</summary>
public sealed class ZuppetMoveValues
{
    public int move_x, move_y;
    public float move_spd, move_sdelay, move_edelay;
    public int rot;
    public float rot_spd, rot_sdelay, rot_edelay;
    public float fade, fade_spd, fade_sdelay, fade_edelay;
    public int ef;
    public float ef_spd, ef_sdelay, ef_edelay;

    /// <summary>
    /// Reads a cell group by group (move 0..4, rotation 5..8, fade 9..12, effect 13..16). A missing or
    /// unreadable value ends its group; the values before it stay stored and the next group is tried.
    /// </summary>
    public static ZuppetMoveValues Read(object[] cell)
    {
        var v = new ZuppetMoveValues();
        var setters = new Action<float>[]
        {
            x => v.move_x = (int)x, x => v.move_y = (int)x, x => v.move_spd = x, x => v.move_sdelay = x, x => v.move_edelay = x,
            x => v.rot = (int)x, x => v.rot_spd = x, x => v.rot_sdelay = x, x => v.rot_edelay = x,
            x => v.fade = x, x => v.fade_spd = x, x => v.fade_sdelay = x, x => v.fade_edelay = x,
            x => v.ef = (int)x, x => v.ef_spd = x, x => v.ef_sdelay = x, x => v.ef_edelay = x,
        };
        int[] groupStarts = { 0, 5, 9, 13, 17 };
        for (int g = 0; g < 4; g++)
        {
            for (int i = groupStarts[g]; i < groupStarts[g + 1]; i++)
            {
                if (!Cell.TryFloat(cell, i, out var value)) break;
                setters[i](value);
            }
        }
        return v;
    }
}
