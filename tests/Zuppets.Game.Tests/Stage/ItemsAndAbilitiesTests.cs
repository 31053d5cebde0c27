/*
 * Tests the rules of items and character abilities as plain objects, with no scene or host.
 * Ability tests go through two steps: StageAbility.Build turns table columns and a star count into
 * values, then AbilityRoll.Roll decides which fire in a given stage mode. The random draw is
 * passed in as a function, so each test fixes its result.
 */
using Zuppets.Game.Stage;

namespace Zuppets.Game.Tests.Stage;

public class ItemsAndAbilitiesTests
{
    [Fact]
    public void TimeStopUsedBeforeAPauseLastsTheRestAfterIt()
    {
        var freeze = new FreezeTimer();
        Assert.True(freeze.Start());
        Assert.False(freeze.Start()); // a second stop cannot start while one runs
        float played = 0;
        for (int f = 0; f < 60; f++) { freeze.Advance(1f / 60f, inPlay: true); played += 1f / 60f; }
        for (int f = 0; f < 600; f++) freeze.Advance(1f / 60f, inPlay: false); // a 10 s pause
        Assert.True(freeze.freeze_able);
        int framesAfter = 0;
        while (freeze.Advance(1f / 60f, true) != FreezeTimer.Step.Ended) framesAfter++;
        // One second of the freeze was used before the pause and the paused frames count for
        // nothing, so about 4 of the 5 seconds remain.
        Assert.InRange(framesAfter / 60f, 3.95f, 4.05f);
        Assert.False(freeze.freeze_able);
        Assert.True(freeze.ice_fading);
    }

    [Fact]
    public void AbilityValuesGrowWithTheCharacterLevel()
    {
        // Growth starts after the first star: at 3 stars the value is 10 + 2 × 5 = 20 and the
        // chance 30 + 2 × 10 = 50.
        var list = StageAbility.Build(new[] { 0, 3 }, new[] { 10, 0 }, new[] { 30, 50 }, new[] { 5, 0 }, new[] { 10, 0 }, stars: 3);
        Assert.Equal(new StageAbility(0, 20, 50), list[0]);
        Assert.Equal(new StageAbility(3, 0, 50), list[1]);
    }

    [Fact]
    public void ShortListsReadAsZero()
    {
        // The second ability has no entry in the value and chance lists, and both growth lists are
        // null; each gap counts as 0 instead of throwing.
        var list = StageAbility.Build(new[] { 0, 4 }, new[] { 10 }, new[] { 100 }, null, null, 1);
        Assert.Equal(new StageAbility(4, 0, 0), list[1]);
    }

    [Theory]
    [InlineData(49, true)]
    [InlineData(50, false)]
    public void ChanceThirtyPlusTenPerStarFiresBelowFiftyAtThreeStars(int draw, bool fires)
    {
        var abilities = StageAbility.Build(new[] { 0 }, new[] { 10 }, new[] { 30 }, new[] { 0 }, new[] { 10 }, 3);
        var roll = AbilityRoll.Roll(abilities, StageMode.Normal, (_, _) => draw);
        Assert.Equal(fires, roll.any_fired);
        Assert.Equal(fires ? 10 : 0, roll.abil_bonus_gold);
    }

    [Fact]
    public void ModeAbilitiesFireWithoutEffectOutsideTheirStageKind()
    {
        // With a draw of 0 both abilities fire, but in a normal stage they leave no value and no
        // banner line. In a cloud stage just the cloud ability applies, hence the single line.
        var abilities = new[] { new StageAbility(1, 20, 100), new StageAbility(2, 3, 100) };
        var normal = AbilityRoll.Roll(abilities, StageMode.Normal, (_, _) => 0);
        Assert.True(normal.any_fired);
        Assert.Empty(normal.banner_lines);
        Assert.Equal((0f, (byte)0), (normal.abil_darkmod_brightly, normal.abil_remove_cloud));
        var cloud = AbilityRoll.Roll(abilities, StageMode.Cloud, (_, _) => 0);
        Assert.Equal(3, cloud.abil_remove_cloud);
        Assert.Single(cloud.banner_lines);
    }

    [Fact]
    public void FreeItemsAndInertStartTime()
    {
        // Kinds 6 and 9 fire as well but add no banner line; the start time is still stored as 15.
        var abilities = new[] { new StageAbility(3, 0, 100), new StageAbility(5, 0, 100), new StageAbility(6, 15, 100), new StageAbility(9, 1, 100) };
        var roll = AbilityRoll.Roll(abilities, StageMode.Normal, (_, _) => 0);
        Assert.True(roll.abil_use_hintpen);
        Assert.True(roll.abil_use_bracelet);
        Assert.False(roll.abil_use_timestop);
        Assert.Equal(15f, roll.abil_add_start_time);
        Assert.Equal(new[] { 3, 5 }, roll.banner_lines.Select(l => l.Kind));
    }

    /// <summary>
    /// A draw of 0 is the lowest possible, so this holds only while the draw must be strictly below
    /// the chance.
    /// </summary>
    [Fact]
    public void ZeroChanceNeverFires() =>
        Assert.False(AbilityRoll.Roll(new[] { new StageAbility(0, 10, 0) }, 0, (_, _) => 0).any_fired);
}
