namespace Zuppets.Game.Stage;

/// <summary>The bonus-time bar of the clear sequence: the time left drains at 15 s of stage time per second.</summary>
public sealed class BonusTimeGauge
{
    public const float DrainPerSecond = 15000f;
    public const float EndShare = 0.05f;

    public float guage_limited_delta;
    public float guage_left_delta;
    public float left_per;

    public BonusTimeGauge(float limited, float left)
    {
        guage_limited_delta = limited;
        guage_left_delta = left;
        left_per = StageClock.Share(left, limited);
    }

    /// <summary>Seconds the gold counts up: 10 s of time left make 1 s.</summary>
    public static float CountUpSeconds(float leftDeltaMs) => Math.Max(leftDeltaMs, 0f) / 10000f;

    /// <summary>Drains one frame (without skip) and returns the share shown.</summary>
    public float Drain(float delta)
    {
        left_per = StageClock.Share(guage_left_delta, guage_limited_delta);
        if (left_per > EndShare) guage_left_delta -= DrainPerSecond * delta;
        return left_per;
    }

    public bool Finished => left_per <= EndShare;
}
