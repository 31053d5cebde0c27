namespace Zuppets.Game.Stage;

/// <summary>The time stop: five seconds of play during which the stage clock stands still.</summary>
public sealed class FreezeTimer
{
    public const float Length = 5f;
    public const float FadeAt = 0.5f;

    public bool freeze_able;
    public float freeze_time;
    public bool ice_fading;

    public enum Step { Running, StartFade, Ended }

    /// <summary>Starts a stop; false while one is already running.</summary>
    public bool Start()
    {
        if (freeze_able) return false;
        freeze_able = true;
        freeze_time = Length;
        ice_fading = false;
        return true;
    }

    /// <summary>
    /// One frame of the unfreeze routine. Time only runs out while the stage is in play, so pause, shop and
    /// the part change do not use up the stop.
    /// </summary>
    public Step Advance(float delta, bool inPlay)
    {
        if (freeze_time <= 0)
        {
            freeze_able = false;
            return Step.Ended;
        }
        var step = Step.Running;
        if (freeze_time <= FadeAt && !ice_fading)
        {
            ice_fading = true;
            step = Step.StartFade;
        }
        if (inPlay) freeze_time -= delta;
        return step;
    }
}
