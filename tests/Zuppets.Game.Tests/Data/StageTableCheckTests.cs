/*
 * Checks the shipped stage rows and the two area tables against the limits of the layout. The
 * tests only read, and share one ShippedTables instance as a class fixture. A stage row is chapter
 * * 40 + 2 * stage + part, so a chapter holds 20 stages of two parts, and an even row is a first
 * part. The area_id of a stage row counts from 1 and leads to row area_id - 1 of both area tables.
 */
using Zuppets.Game.Core;

namespace Zuppets.Game.Tests.Data;

/// <summary>The stage table and the two area tables keep the limits the stage layout and flow rely on.</summary>
public class StageTableCheckTests : IClassFixture<ShippedTables>
{
    const TABLE_TYPE Stage = TABLE_TYPE.STAGE, Spots = TABLE_TYPE.STAGE_ZUPPET, Pieces = TABLE_TYPE.STAGE_RMVBG;
    const int Chapters = 3;
    readonly ShippedTables t;

    public StageTableCheckTests(ShippedTables tables) => t = tables;

    [Fact]
    public void EveryStagePartHasARowAndAnAreaOfItsChapter()
    {
        // Three chapters of 40 part rows make 120.
        Assert.Equal(Chapters * 40, t.Rows(Stage));
        for (int row = 0; row < t.Rows(Stage); row++)
        {
            int chapter = row / 40;
            int area = t.Int(Stage, "area_id", row);
            // Chapter 1, rows 40 to 79, may use areas 11 to 20 only.
            Assert.InRange(area, 10 * chapter + 1, 10 * chapter + 10);
            // Ids count from 1, so an area equal to the row count is still the last valid one.
            Assert.True(area <= t.Rows(Spots) && area <= t.Rows(Pieces), $"stage row {row}: area {area} has no layout row");
            // An odd row is the second part of the stage whose first part is the row before; the
            // two must not share an area.
            if (row % 2 == 1)
                Assert.NotEqual(t.Int(Stage, "area_id", row - 1), area);
        }
    }

    [Fact]
    public void HiddenCountsFitTheSpotsAndTheKindPool()
    {
        for (int row = 0; row < t.Rows(Stage); row++)
        {
            int min = t.Int(Stage, "min_zuppet", row), max = t.Int(Stage, "max_zuppet", row);
            // The upper count is exclusive: [3, 6) hides at most 5. When both ends are equal, as
            // in 4 and 4, the count is that number itself.
            int most = max > min ? max - 1 : min;
            Assert.True(min >= 1 && min <= max, $"stage row {row}: counts [{min}, {max})");
            // The cap grows by chapter: 5, 6, then 7. The 10 matches the ten spots an area row
            // has.
            Assert.True(most <= Math.Min(10, 5 + row / 40), $"stage row {row}: up to {most} creatures");
        }
    }

    [Fact]
    public void EveryAreaHasItsSmallMovingThingsOfPaintedKindsInsideTheField()
    {
        for (int row = 0; row < t.Rows(Pieces); row++)
        {
            // Reads through StageLife.Read instead of raw cells, so the check covers the positions
            // as that reader returns them.
            var life = Zuppets.Game.Stage.StageLife.Read(t.Data, row);
            Assert.True(life.Count == Zuppets.Game.Stage.StageLife.Details, $"area {row + 1}: {life.Count} small moving things");
            foreach (var (kind, at) in life)
                Assert.True(Math.Abs(at.X) <= 620 && at.Y >= -250 && at.Y <= 256, $"area {row + 1}: {kind} at {at} is outside the field");
        }
    }

    [Fact]
    public void StageValuesAreInRange()
    {
        // Steps by two because mode, difficulty, time, stars and gold are taken from the first
        // part's row.
        for (int row = 0; row < t.Rows(Stage); row += 2)
        {
            Assert.InRange(t.Int(Stage, "mod", row), 0, 2);
            Assert.InRange(t.Int(Stage, "hard", row), 0, 1);
            int[] time = t.Ints(Stage, "time[]", row);
            Assert.Equal(2, time.Length);
            Assert.InRange(time[0], 0, 9);
            // The start popup pads the minutes but not the seconds: 1 and 5 would print as "01 :
            // 5". Zero is fine, as it prints as "00".
            Assert.True(time[1] == 0 || time[1] is >= 10 and <= 59, $"stage row {row}: seconds {time[1]} print badly");
            Assert.True(time[0] * 60 + time[1] > 0, $"stage row {row}: no time");
            Assert.Equal(2, t.Cell(Stage, "star[]", row).Length);
            float second = t.Float(Stage, "star[]", row, 0), third = t.Float(Stage, "star[]", row, 1);
            // Both thresholds lie strictly between 0 and 100, and the second star must come before
            // the third.
            Assert.True(0 < second && second < third && third < 100, $"stage row {row}: stars at {second} and {third}");
            int[] gold = t.Ints(Stage, "reward_gold[]", row);
            Assert.Equal(2, gold.Length);
            Assert.True(gold[0] > 0 && gold[1] > 0, $"stage row {row}: gold {gold[0]}, bonus {gold[1]}");
        }
    }

    [Fact]
    public void CurveStartsGentleAndEndsHarder()
    {
        for (int chapter = 0; chapter < Chapters; chapter++)
        {
            // The twentieth stage starts 2 * 19 = 38 rows after the first, so both numbers are
            // first-part rows, as SecondsPerCreature needs.
            int first = chapter * 40, last = first + 38;
            Assert.True(SecondsPerCreature(first) > SecondsPerCreature(last), $"chapter {chapter}: the end is not tighter");
            Assert.True(t.Int(Stage, "min_zuppet", first) < t.Int(Stage, "min_zuppet", last), $"chapter {chapter}: counts do not grow");
            Assert.True(t.Int(Stage, "reward_gold[]", first) < t.Int(Stage, "reward_gold[]", last), $"chapter {chapter}: gold does not grow");
            // Collects the modes of the chapter's 20 stages; the set must hold exactly 0, 1 and 2,
            // so no chapter may leave one out.
            var mods = Enumerable.Range(0, 20).Select(s => t.Int(Stage, "mod", first + 2 * s)).ToHashSet();
            Assert.Equal(new HashSet<int> { 0, 1, 2 }, mods);
            Assert.Contains(Enumerable.Range(0, 20), s => t.Int(Stage, "hard", first + 2 * s) == 1);
        }
        Assert.Equal(0, t.Int(Stage, "mod", 0));
        // The count is exclusive, so 3 here means at most two hidden creatures in the part.
        Assert.True(t.Int(Stage, "max_zuppet", 0) <= 3, "the very first stage hides more than two per part");
    }

    // Time limit over the most creatures the two parts can hide.
    float SecondsPerCreature(int row)
    {
        // Expects a first-part row, which carries the time for the whole stage. A limit of 1:30
        // with parts hiding up to 2 and 3 creatures gives 90 / 5 = 18 seconds each.
        float seconds = t.Int(Stage, "time[]", row, 0) * 60 + t.Int(Stage, "time[]", row, 1);
        int most = 0;
        for (int part = row; part <= row + 1; part++)
            most += Math.Max(t.Int(Stage, "min_zuppet", part), t.Int(Stage, "max_zuppet", part) - 1);
        return seconds / most;
    }

    [Fact]
    public void EveryAreaHasTenSpotsInsideThePlayFieldWithValidLooks()
    {
        Assert.True(t.Rows(Spots) >= 10 * Chapters);
        // One area id indexes both tables, so they must have the same number of rows.
        Assert.Equal(t.Rows(Spots), t.Rows(Pieces));
        for (int area = 0; area < t.Rows(Spots); area++)
        {
            for (int n = 1; n <= 10; n++)
            {
                string spot = $"spot_{n}[]";
                int[] v = t.Ints(Spots, spot, area);
                Assert.Equal(4, v.Length);
                // The first two values are the spot's x and y on the field.
                AssertOnField(v[0], v[1], $"area row {area} {spot}");
                Assert.InRange(v[2], 0, 2);
                Assert.InRange(v[3], 0, 999);

                string func = $"func_{n}[]";
                object[] moves = t.Cell(Spots, func, area);
                // A func cell is either a single 0, for a spot that stays still, or a full set of
                // 17 values. Other lengths would break the fixed indexes used below.
                Assert.True(moves.Length is 1 or 17, $"area row {area} {func}: {moves.Length} values");
                float[] m = Enumerable.Range(0, moves.Length).Select(i => t.Float(Spots, func, area, i)).ToArray();
                if (m.Length == 1)
                {
                    Assert.Equal(0f, m[0]);
                    continue;
                }
                // The first two move values are offsets from the spot, so the sum is what must
                // stay on the field: x 500 with a move of 150 ends at 650 and fails.
                AssertOnField(v[0] + m[0], v[1] + m[1], $"area row {area} {func} far end");
                Assert.InRange(m[9], 0f, 1f);
                Assert.InRange(m[13], 0f, 3f);
                // move (x or y), swing, fade and squash loops each need a duration
                foreach (var (amount, duration) in new[] { (0, 2), (1, 2), (5, 6), (9, 10), (13, 14) })
                    Assert.True(m[amount] == 0 || m[duration] > 0, $"area row {area} {func}: a loop without a duration");
            }
        }
    }

    [Fact]
    public void EveryAreaHasFiveCutOutsOnTheMap()
    {
        for (int area = 0; area < t.Rows(Pieces); area++)
            for (int n = 1; n <= 5; n++)
            {
                int[] v = t.Ints(Pieces, $"rmv_bg_{n}[]", area);
                Assert.Equal(3, v.Length);
                // Positions are measured from the map's centre, so these limits span 1280 by 720.
                Assert.InRange(v[0], -640, 640);
                Assert.InRange(v[1], -360, 360);
                Assert.InRange(v[2], 0, 4);
            }
    }

    // Inside the map, above the bottom edge, and out of the top corners under the stage bars.
    static void AssertOnField(float x, float y, string where)
    {
        // The two checks work together: (400, 300) passes the outer box but fails as a top corner,
        // while (300, 300) passes both.
        Assert.True(Math.Abs(x) <= 600 && y >= -300 && y <= 320, $"{where}: ({x}, {y}) leaves the play field");
        Assert.False(y > 250 && Math.Abs(x) > 350, $"{where}: ({x}, {y}) sits under a stage bar");
    }
}
