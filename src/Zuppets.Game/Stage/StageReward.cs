namespace Zuppets.Game.Stage;

/// <summary>Gold and stars paid by a clear: only the improvement over the stage's earlier best is paid.</summary>
public readonly struct StageReward
{
    /// <summary>Share of the full reward for 3, 2, 1 and 0 stars, read at index 3 − stars.</summary>
    public static readonly float[] rew_gold_ratio = { 1.0f, 0.5f, 0.25f, 0.0f };

    public readonly int PrevStars, NewStars;
    public readonly int rew_gold_fin, rew_bonusgold_fin, Boosted, rew_gold_result;

    public bool Improved => NewStars > PrevStars;
    public int StarGain => Improved ? NewStars - PrevStars : 0;

    public StageReward(int prevStars, int newStars, int rewGoldMax, int rewBonusGoldMax, int abilBonusGoldPercent)
    {
        // Stars outside 0..3 (a damaged file) would index past the ratio table.
        PrevStars = Math.Clamp(prevStars, 0, 3);
        NewStars = Math.Clamp(newStars, 0, 3);
        if (NewStars > PrevStars)
        {
            rew_gold_fin = Share(rewGoldMax, PrevStars, NewStars);
            rew_bonusgold_fin = Share(rewBonusGoldMax, PrevStars, NewStars);
            // Percent bonus in floating point, rounded half to even.
            Boosted = (int)Math.Round(abilBonusGoldPercent / 100.0 * rew_gold_fin + rew_gold_fin, MidpointRounding.ToEven);
            rew_gold_result = Boosted + rew_bonusgold_fin;
        }
        else
        {
            rew_gold_fin = rew_bonusgold_fin = Boosted = rew_gold_result = 0;
        }
    }

    private static int Share(int max, int prev, int now) =>
        (int)(rew_gold_ratio[3 - now] * max - rew_gold_ratio[3 - prev] * max);
}
