namespace Zuppets.Game.Stage;

/// <summary>The three stars of a stage, lost as the share of time left falls to the table's thresholds.</summary>
public sealed class StarTracker
{
    /// <summary>"star[]": percent of time left at which the second [0] and the third [1] star go.</summary>
    public readonly float[] star_data = new float[2];
    public readonly bool[] star_on = { true, true, true };
    private readonly List<int> lost = new(3);

    public StarTracker(float secondStarPercent, float thirdStarPercent)
    {
        star_data[0] = secondStarPercent;
        star_data[1] = thirdStarPercent;
    }

    /// <summary>Marker position along the time bar for a threshold in percent.</summary>
    public static float MarkerX(float percent) => percent / 100f * 880f - 441f;

    public int Held => star_on.Count(s => s);

    public void HoldAll() { for (int i = 0; i < 3; i++) star_on[i] = true; }

    /// <summary>
    /// Checks the stars in the order third, second, first and returns the numbers (3, 2, 1) of the stars lost
    /// this frame, in that order; several go at once when the clock jumps (a miss penalty near the end).
    /// The list is reused by the next call (this runs every frame).
    /// </summary>
    public List<int> Update(float left_per)
    {
        lost.Clear();
        if (star_on[2] && left_per <= star_data[1] / 100f) { star_on[2] = false; lost.Add(3); }
        if (star_on[1] && left_per <= star_data[0] / 100f) { star_on[1] = false; lost.Add(2); }
        if (star_on[0] && left_per <= 0f) { star_on[0] = false; lost.Add(1); }
        return lost;
    }

    /// <summary>Creature speed factor after losing a star: 1.25 after the third, 1.5 after the second.</summary>
    public static float AccelAfterLosing(int star, float current) => star switch
    {
        3 => 1.25f,
        2 => 1.5f,
        _ => current,
    };
}
