namespace Zuppets.Game.Stage;

/// <summary>
/// Timing of one cycle of a travel, swing or fade loop, scaled by the stage's speed factor read when the
/// cycle is built: leave after the start delay, arrive, wait at the far end, come back, then the next cycle.
/// </summary>
public readonly struct MoveCycle
{
    public readonly float LeaveAt, ArriveAt, ReturnAt, NextAt, Duration;

    public MoveCycle(float spd, float sdelay, float edelay, float accel)
    {
        if (accel <= 0) accel = 1;
        spd = Math.Max(spd, 0);
        LeaveAt = sdelay / accel;
        ArriveAt = (spd + sdelay) / accel;
        ReturnAt = (spd + sdelay + edelay) / accel;
        NextAt = (2 * spd + sdelay + edelay) / accel;
        Duration = spd / accel;
    }

    /// <summary>A cycle that takes no time would rebuild itself every frame: such loops are not run.</summary>
    public bool Runs => NextAt > 0.0001f;
}
