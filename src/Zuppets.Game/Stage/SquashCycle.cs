namespace Zuppets.Game.Stage;

/// <summary>Timing of one squash-effect cycle; only the offsets are scaled by the speed factor, the squash itself is not.</summary>
public readonly struct SquashCycle
{
    public const int KindSingle = 1, KindDouble = 2;

    public readonly float UpAt, DownAt, SettleAt, NextAt;

    public SquashCycle(int kind, float spd, float sdelay, float edelay, float accel)
    {
        if (accel <= 0) accel = 1;
        UpAt = (sdelay + spd) / accel;
        DownAt = (sdelay + spd + 0.25f) / accel;
        SettleAt = (sdelay + spd + 0.45f) / accel;
        float next = (2 * spd + sdelay + edelay) / accel;
        NextAt = kind == KindDouble ? next / 2 : next;
    }

    /// <summary>Kinds 1 and 2 squash; 0 and the reserved 3 play nothing, nor does a cycle that takes no time.</summary>
    public static bool Plays(int kind) => kind == KindSingle || kind == KindDouble;

    public bool Runs => NextAt > 0.0001f;
}
