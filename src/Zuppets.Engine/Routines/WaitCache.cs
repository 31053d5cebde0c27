namespace Zuppets.Engine.Routines;

/// <summary>Shared timed waits keyed by their exact duration, so hot routines do not allocate.</summary>
public static class WaitCache
{
    static readonly Dictionary<float, Wait> seconds = new();

    /// <summary>The same instance for the same (exactly equal) duration.</summary>
    public static Wait Seconds(float duration)
    {
        if (!seconds.TryGetValue(duration, out var wait))
            seconds[duration] = wait = Wait.Seconds(duration);
        return wait;
    }

    public static Wait EndOfFrame => Wait.EndOfFrame;

    public static Wait FixedStep => Wait.FixedStep;
}
