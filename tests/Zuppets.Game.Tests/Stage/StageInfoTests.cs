/*
 * Tests how a stage is read from its table rows and how hearts change at the end of a stage. A
 * stage uses two rows, one per part; the Table helper stands in for the real table with just the
 * cells a test names. StageInfo.Read does not throw on short cells but falls back to defaults and
 * adds to the problems list.
 */
using Zuppets.Game.Stage;

namespace Zuppets.Game.Tests.Stage;

public class StageInfoTests
{
    /// <summary>
    /// A cell that is not named reads as an empty array, never null.
    /// </summary>
    private static Func<string, int, object[]> Table(Dictionary<(string, int), object[]> cells) =>
        (column, row) => cells.TryGetValue((column, row), out var v) ? v : Array.Empty<object>();

    [Fact]
    public void ReadsStageColumnsFromThePartZeroRow()
    {
        int row = StageRows.StageRow(1, 3);
        // Fits two rows per stage and twenty stages per chapter: (1 × 20 + 3) × 2 = 46.
        Assert.Equal(46, row);
        var cells = new Dictionary<(string, int), object[]>
        {
            [("mod", row)] = new object[] { 2 },
            [("hard", row)] = new object[] { 1 },
            [("time[]", row)] = new object[] { 1, 30 },
            [("star[]", row)] = new object[] { 30f, 60f },
            [("reward_gold[]", row)] = new object[] { 200, 40 },
            [("area_id", row)] = new object[] { 5 },
            [("area_id", row + 1)] = new object[] { 6 },
            [("min_zuppet", row + 1)] = new object[] { 3 },
            [("max_zuppet", row + 1)] = new object[] { 5 },
            [("mod", row + 1)] = new object[] { 0 },
        };
        var problems = new List<string>();
        var info = StageInfo.Read(Table(cells), 1, 3, problems);
        Assert.Empty(problems);
        // The mode is 2 although the part-one row holds 0, which shows that stage-wide columns
        // come from the first row alone.
        Assert.Equal((2, 1, 90000f), (info.mod, info.hard, info.LimitMs));
        Assert.Equal(new[] { 5, 6 }, info.area_id);
        Assert.Equal((3, 5), (info.min_zuppet[1], info.max_zuppet[1]));
        Assert.Equal((200, 40), (info.rew_gold_max, info.rew_bonusgold_max));
    }

    [Fact]
    public void ShortCellsFallBackAndAreReported()
    {
        var cells = new Dictionary<(string, int), object[]>
        {
            [("time[]", 0)] = new object[] { 2 },
            [("star[]", 0)] = new object[] { 30f },
            [("area_id", 0)] = new object[] { 1 },
            [("area_id", 1)] = new object[] { 0 },
        };
        var problems = new List<string>();
        var info = StageInfo.Read(Table(cells), 0, 0, problems);
        Assert.Equal(3, problems.Count);
        // The lone 2 is not read as two minutes: a time cell without its seconds is replaced whole
        // by 1:30.
        Assert.Equal(90000f, info.LimitMs);
        Assert.Equal(new[] { 30f, 60f }, info.star_data);
    }

    [Theory]
    // hearts, retried → after the time-over
    [InlineData(3, false, 2)]
    [InlineData(0, false, 0)]
    [InlineData(2, true, 2)]  // losing after a refill costs no second heart
    public void TimeOverHearts(int hearts, bool retried, int after) => Assert.Equal(after, StageHearts.AfterTimeOver(hearts, retried));

    [Fact]
    public void RestartVersusRetryAndExit()
    {
        Assert.Equal(4, StageHearts.AfterRestart(5, StageMode.Playing)); // restart from pause
        // The heart was already paid when time ran out, so a retry must not charge again.
        Assert.Equal(5, StageHearts.AfterRestart(5, StageMode.Lost));    // retry from the fail popup
        Assert.Equal(0, StageHearts.AfterExit(0));
        // A clear after a refill gives back the heart that the earlier time-over took.
        Assert.Equal(3, StageHearts.AfterClear(2, retried: true));
        Assert.Equal(2, StageHearts.AfterClear(2, retried: false));
    }
}
