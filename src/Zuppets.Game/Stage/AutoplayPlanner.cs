namespace Zuppets.Game.Stage;

/// <summary>
/// Plays a stage like a young child: looks around for a moment between taps, now and then taps an empty
/// spot, and clears a cloud first when it hides the creature it wants.
/// </summary>
public sealed class AutoplayPlanner
{
    /// <summary>Seconds between two taps (a child's pace).</summary>
    public float MinGap = 1.1f, MaxGap = 2.2f;
    /// <summary>Share of taps that miss; misses stop after <see cref="MaxMisses"/> per stage.</summary>
    public float MissChance = 0.2f;
    public int MaxMisses = 3;

    private readonly Random random;
    private float next_time = float.NaN;
    public int misses;

    public AutoplayPlanner(int seed) => random = new Random(seed);

    /// <summary>A tap the planner wants at a point of the play field, or no tap this frame.</summary>
    public readonly record struct Tap(bool Wanted, float X, float Y, int TargetId, bool Miss);

    /// <summary>
    /// Decides this frame's tap at engine time <paramref name="now"/>. <paramref name="targets"/> lists the
    /// creatures still to find and the clouds still standing; <paramref name="emptySpot"/> gives a place for a miss.
    /// </summary>
    public Tap Next(float now, IReadOnlyList<AutoplayTarget> targets, Func<Random, (float x, float y)> emptySpot)
    {
        if (float.IsNaN(next_time)) next_time = now + Gap();
        if (now < next_time) return default;
        next_time = now + Gap();

        var creatures = targets.Where(t => !t.IsCloud).ToList();
        if (creatures.Count == 0) return default;

        if (misses < MaxMisses && random.NextDouble() < MissChance)
        {
            misses++;
            var (mx, my) = emptySpot(random);
            return new Tap(true, mx, my, -1, true);
        }
        var want = creatures[random.Next(creatures.Count)];
        var cloud = targets.FirstOrDefault(t => t.IsCloud && t.Covers(want.X, want.Y));
        return cloud.IsCloud
            ? new Tap(true, cloud.X, cloud.Y, cloud.Id, false)
            : new Tap(true, want.X, want.Y, want.Id, false);
    }

    private float Gap() => MinGap + (float)random.NextDouble() * (MaxGap - MinGap);
}
