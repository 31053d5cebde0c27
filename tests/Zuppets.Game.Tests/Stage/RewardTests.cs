using Zuppets.Game.Stage;

namespace Zuppets.Game.Tests.Stage;

public class RewardTests
{
    [Theory]
    // prev, new, max gold, max bonus, bonus %, fin, bonus fin, result
    [InlineData(0, 1, 200, 100, 0, 50, 25, 75)]     // first clear at 1 star pays a quarter
    [InlineData(1, 3, 200, 100, 0, 150, 75, 225)]   // later 3 stars pay the remaining three quarters
    [InlineData(3, 3, 200, 100, 0, 0, 0, 0)]        // a repeated 3-star clear pays nothing
    [InlineData(2, 1, 200, 100, 0, 0, 0, 0)]        // a worse result pays nothing
    [InlineData(0, 2, 100, 40, 10, 50, 20, 75)]     // 10 % on 50 gives 55, plus the bonus gold
    [InlineData(0, 1, 10, 0, 10, 2, 0, 2)]          // a quarter of 10 is cut to 2; 2 × 1.1 = 2.2 rounds to 2
    [InlineData(7, 9, 200, 100, 0, 0, 0, 0)]        // stars from a damaged file are clamped to 3
    public void PaysOnlyTheImprovement(int prev, int now, int max, int bonusMax, int pct, int fin, int bonusFin, int result)
    {
        var r = new StageReward(prev, now, max, bonusMax, pct);
        Assert.Equal(fin, r.rew_gold_fin);
        Assert.Equal(bonusFin, r.rew_bonusgold_fin);
        Assert.Equal(result, r.rew_gold_result);
    }

    [Fact]
    public void BonusGoldBoostsTheBaseToFiftyFive()
    {
        var r = new StageReward(0, 2, 100, 40, 10);
        Assert.Equal(55, r.Boosted);
        Assert.Equal(2, r.StarGain);
    }

    [Theory]
    [InlineData(5, 50, 52)]   // 52.5 rounds to the even 52
    [InlineData(15, 50, 58)]  // 57.5 rounds to the even 58
    public void BoostRoundsHalvesToEven(int pct, int fin, int boosted)
    {
        // fin = 50 comes from max 100 at 0 → 2 stars.
        var r = new StageReward(0, 2, fin * 2, 0, pct);
        Assert.Equal(boosted, r.Boosted);
    }

    [Fact]
    public void BonusTimeCountsUpOneSecondPerTenSecondsLeft()
    {
        Assert.Equal(2f, BonusTimeGauge.CountUpSeconds(20000f));
        var gauge = new BonusTimeGauge(60000f, 20000f);
        int frames = 0;
        while (!gauge.Finished && frames < 10000) { gauge.Drain(1f / 60f); frames++; }
        // (1/3 − 0.05) × 60 s / 15 ≈ 1.13 s of draining.
        Assert.InRange(frames / 60f, 1.05f, 1.2f);
    }
}
