/*
 * Measures table loading, item saving and the first LoadData call, and writes the figures to the
 * test output. Table loading and saving go through Report, which warms up, takes samples and
 * prints percentiles. LoadData is timed by hand, because a warm-up would destroy the cold figure
 * it is after.
 */
using System.Diagnostics;
using Xunit.Abstractions;
using Zuppets.Game.Core;
using Zuppets.Game.Save;

namespace Zuppets.Game.Tests.Core;

/// <summary>Prints timing figures for table parsing (budget 30 ms) and one item save (budget 2 ms); never fails on time.</summary>
[Collection(GameStateCollection.Name)]
[Trait("Category", "Bench")]
public class CoreBenchmark
{
    readonly ITestOutputHelper output;

    public CoreBenchmark(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void ParseAllTables()
    {
        // Read outside the timed delegate, so the first figure covers parsing alone and the second
        // adds disk access.
        TableInfoData shipped = TableInfoData.FromFolder(DataMgr.DefaultDataFolder);
        Report("parse 13 tables (texts in memory)", 30, () => new DataMgr { tables_info = shipped }.LoadTables());
        Report("read + parse 13 tables from disk", 30, () => DataMgr.LoadFrom(DataMgr.DefaultDataFolder));
    }

    [Fact]
    public void SaveItemData()
    {
        using var state = new GameState();
        UserDataMgr.SaveJsonData();
        Report("SaveItemData (encrypt + atomic write)", 2, () =>
        {
            // Changing the count each time gives every save different content to write.
            GameMgr.item[ITEM.GOLD]++;
            UserDataMgr.SaveItemData();
        });
    }

    [Fact]
    public void FirstLoadDataOfTheProcess()
    {
        using var state = new GameState();
        long start = Stopwatch.GetTimestamp();
        // The first call also pays for one-time work such as JIT compilation, provided nothing
        // earlier in the process has run it.
        GameMgr.inst.LoadData();
        double first = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        start = Stopwatch.GetTimestamp();
        GameMgr.inst.LoadData();
        double second = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        output.WriteLine(FormattableString.Invariant($"bench LoadData: first={first:F1}ms (cold, fresh install) then={second:F1}ms"));
    }

    void Report(string name, double budgetMs, Action run)
    {
        // Five unrecorded runs keep start-up cost out of the samples.
        for (int i = 0; i < 5; i++)
            run();
        var times = new List<double>();
        for (int i = 0; i < 100; i++)
        {
            long start = Stopwatch.GetTimestamp();
            run();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        // The percentiles are read by position, so the list must be sorted: with 100 samples,
        // index 50 serves as the median, index 95 as p95 and the last as the maximum.
        times.Sort();
        string line = FormattableString.Invariant(
            $"bench {name}: p50={times[50]:F3}ms p95={times[95]:F3}ms max={times[^1]:F3}ms budget={budgetMs}ms");
        output.WriteLine(line);
    }
}
