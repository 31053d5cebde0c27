/*
 * Turns a stage's table rows into the values StageFlow starts from: clock, star limits and
 * hidden-count ranges. Read takes the stage-wide columns from the first row and the per-part
 * columns from one row per part. Bad time or star cells are replaced and reported, so reading goes
 * on with usable numbers.
 */
using Zuppets.Game.Core;

namespace Zuppets.Game.Stage;

/// <summary>The stage-wide columns of the stage table (read from the part-0 row) and the per-part columns.</summary>
public sealed class StageInfo
{
    public byte mod, hard;
    public int time_minutes, time_seconds;
    public readonly float[] star_data = new float[2];
    public int rew_gold_max, rew_bonusgold_max;
    public readonly int[] area_id = new int[StageRows.PartsPerStage];
    public readonly int[] min_zuppet = new int[StageRows.PartsPerStage];
    public readonly int[] max_zuppet = new int[StageRows.PartsPerStage];

    /// <summary>
    /// Reads one stage through <paramref name="cell"/> (column, row → values). Cells that are short or
    /// unreadable fall back to safe values and are named in <paramref name="problems"/> for the log.
    /// </summary>
    public static StageInfo Read(Func<string, int, object[]> cell, int chapter, int stage, List<string> problems)
    {
        int row = StageRows.StageRow(chapter, stage);
        // An out-of-range mod is clamped without a report, so 5 becomes 2; hard is set only by
        // exactly 1.
        var info = new StageInfo
        {
            mod = (byte)Math.Clamp(Cell.Int(cell("mod", row), 0), 0, 2),
            hard = (byte)(Cell.Int(cell("hard", row), 0) == 1 ? 1 : 0),
        };
        var time = cell("time[]", row);
        // Minutes and seconds stand or fall together: if either is unreadable, or the total is not
        // above zero as with [0:0], both become 1:30.
        if (!Cell.TryFloat(time, 0, out var min) || !Cell.TryFloat(time, 1, out var sec) || min * 60 + sec <= 0)
        {
            problems.Add($"Table_Stage row {row} time[]: need [minutes:seconds] above zero; using 1:30");
            min = 1; sec = 30;
        }
        info.time_minutes = (int)min;
        info.time_seconds = (int)sec;

        var star = cell("star[]", row);
        // TryFloat writes straight into star_data, so the fallback overwrites both entries even
        // when only one failed.
        if (!Cell.TryFloat(star, 0, out info.star_data[0]) || !Cell.TryFloat(star, 1, out info.star_data[1]))
        {
            problems.Add($"Table_Stage row {row} star[]: need two percentages; using 30:60");
            info.star_data[0] = 30; info.star_data[1] = 60;
        }
        var gold = cell("reward_gold[]", row);
        info.rew_gold_max = Math.Max(Cell.Int(gold, 0), 0);
        info.rew_bonusgold_max = Math.Max(Cell.Int(gold, 1), 0);

        // A stage's parts lie in consecutive rows, part p at row + p. An area below 1 is reported
        // but kept, and the count ranges are not checked here; StageFlow.DrawHiddenCounts fits
        // them to the places available.
        for (int p = 0; p < StageRows.PartsPerStage; p++)
        {
            info.area_id[p] = Cell.Int(cell("area_id", row + p), 0);
            info.min_zuppet[p] = Cell.Int(cell("min_zuppet", row + p), 0);
            info.max_zuppet[p] = Cell.Int(cell("max_zuppet", row + p), 0);
            if (info.area_id[p] < 1) problems.Add($"Table_Stage row {row + p} area_id: {info.area_id[p]} is not an area");
        }
        return info;
    }

    /// <summary>
    /// The same sum StageClock.Set makes: 1:30 gives 60000 + 30000 = 90000.
    /// </summary>
    public float LimitMs => time_minutes * 60000f + time_seconds * 1000f;
}
