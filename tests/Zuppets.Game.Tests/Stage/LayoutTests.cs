/*
 * Tests how a stage is laid out: how many creatures hide, which spots and kinds they get, how look
 * and movement cells are decoded, and where clouds go. The code under test takes its random source
 * as a function, and the tests pass in Range, which draws from one seeded generator. Table cells
 * are given as object arrays, so damaged or short cells can be tried without the real tables.
 */
using Zuppets.Game.Stage;

namespace Zuppets.Game.Tests.Stage;

public class LayoutTests
{
    /// <summary>
    /// Shared by the tests of this class, so the numbers a test sees depend on which ran before it;
    /// the assertions must therefore hold for whatever is drawn.
    /// </summary>
    private static readonly Random Seeded = new(7);
    /// <summary>
    /// The upper bound is exclusive, as in Random.Next, so bounds of 5 and 6 can give nothing but
    /// 5.
    /// </summary>
    private static int Range(int min, int max) => Seeded.Next(min, max);

    [Theory]
    [InlineData(5, 6, 10, 5, false)]
    [InlineData(5, 5, 10, 5, false)]  // equal bounds give the lower bound
    [InlineData(6, 3, 10, 6, true)]   // inverted bounds: the lower bound, flagged
    [InlineData(9, 12, 5, 5, true)]   // more than the kinds allow: clamped and flagged
    public void HiddenCountDraw(int min, int max, int limit, int expected, bool adjusted)
    {
        for (int i = 0; i < 20; i++)
        {
            // The full name is needed because this test method has the same name as the class and
            // would hide it.
            Assert.Equal(expected, Zuppets.Game.Stage.HiddenCountDraw.Draw(min, max, limit, Range, out var flagged));
            Assert.Equal(adjusted, flagged);
        }
    }

    [Theory]
    [InlineData(0, new[] { 0, 4, 6, 9, 37 })]
    [InlineData(1, new[] { 0, 4, 6, 9, 37, 1 })]
    [InlineData(2, new[] { 0, 4, 6, 9, 37, 1, 2 })]
    public void KindPoolGrowsWithTheChapter(int chapter, int[] kinds) => Assert.Equal(kinds, ZuppetDraw.KindPool(chapter));

    [Fact]
    public void NoSpotOrKindRepeatsWithinAPart()
    {
        for (int i = 0; i < 200; i++)
        {
            // There are ten spots, so five are a true choice; the chapter 0 pool has exactly five
            // kinds, so taking five uses it up.
            var spots = ZuppetDraw.Take(ZuppetDraw.SpotPool(), 5, Range);
            var kinds = ZuppetDraw.Take(ZuppetDraw.KindPool(0), 5, Range);
            Assert.Equal(5, spots.Distinct().Count());
            Assert.Equal(5, kinds.Distinct().Count());
            Assert.All(spots, s => Assert.InRange(s, 0, 9));
        }
    }

    [Fact]
    public void TakingMoreThanThePoolStopsWhenItIsEmpty() =>
        Assert.Equal(5, ZuppetDraw.Take(ZuppetDraw.KindPool(0), 8, Range).Count);

    /// <summary>
    /// The cases fit one digit per property: hundreds for blur, tens for transparency, units for
    /// size. For 342 that is 64 × 3 / 9 cut to 21, 1 − 4/9 = 5/9, and 50 + 2 × 10 = 70.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 1f, 100f)]
    [InlineData(342, 21, 5f / 9f, 70f)]
    [InlineData(0, 0, 1f, 50f)]
    [InlineData(999, 64, 0f, 140f)]
    public void LookCodeInFloatingPoint(int code, int radius, float opacity, float edge)
    {
        var look = new LookCode(code);
        Assert.Equal(radius, look.BlurRadius);
        Assert.Equal(opacity, look.Opacity, 4);
        Assert.Equal(edge, look.EdgeLength, 3);
    }

    [Fact]
    public void FuncCellOfZeroMeansNoMovement()
    {
        var v = ZuppetMoveValues.Read(new object[] { 0 });
        Assert.Equal(0, v.move_x);
        Assert.Equal(0f, v.move_spd);
        Assert.Equal(0, v.rot);
    }

    /// <summary>
    /// The first five values are the movement group; groups missing from the end of the cell stay
    /// at zero.
    /// </summary>
    [Fact]
    public void FuncCellWithOnlyMoveValuesMovesWithoutSwingFadeOrEffect()
    {
        var v = ZuppetMoveValues.Read(new object[] { 100, -20, 1f, 0.5f, 1f });
        Assert.Equal((100, -20, 1f, 0.5f, 1f), (v.move_x, v.move_y, v.move_spd, v.move_sdelay, v.move_edelay));
        Assert.Equal((0, 0f, 0), (v.rot, v.fade, v.ef));
    }

    [Fact]
    public void BadValueSkipsTheRestOfItsGroupOnly()
    {
        // Rotation group breaks at its second value; the fade group is still read.
        var cell = new object[] { 10, 0, 1f, 0f, 0f, 15, "x", 9f, 9f, 0.5f, 2f, 0f, 1f, 1, 0.5f, 0f, 0f };
        // The cell holds five movement values, then groups of four for rotation, fade and effect.
        // The 15 before the bad value is kept, the two 9s after it are dropped, and reading
        // resumes at the 0.5 that opens the fade group.
        var v = ZuppetMoveValues.Read(cell);
        Assert.Equal(15, v.rot);
        Assert.Equal(0f, v.rot_sdelay);
        Assert.Equal(0.5f, v.fade);
        Assert.Equal(1, v.ef);
    }

    [Fact]
    public void CloudGridPlacesAreUniqueAndRunOutAt28()
    {
        var grid = new CloudGrid();
        Assert.Equal((-500f, 210f), grid.cloud_pos[0]);
        Assert.Equal((496f, -210f), grid.cloud_pos[27]);
        var seen = new HashSet<(int, int)>();
        for (int i = 0; i < 28; i++)
        {
            // The jitter function returns 0, so each cloud lands exactly on its grid place and a
            // repeated place would show up as a repeated pair in the set.
            Assert.True(grid.TakePlace(Range, (a, b) => 0f, out var x, out var y));
            Assert.True(seen.Add(((int)x, (int)y)));
        }
        Assert.False(grid.TakePlace(Range, (a, b) => 0f, out _, out _));
    }
}
