/*
 * Checks GameTables, which converts loosely typed CSV cells into typed rows and collects whatever
 * it cannot read in a list of problems. One test runs the shipped data through DataMgr and expects
 * no problems, which makes it a check on the data files too. The other passes hand-made cells
 * straight to GameTables.Read.
 */
using Zuppets.Game.Core;

namespace Zuppets.Game.Tests.Core;

public class GameTablesTests
{
    [Fact]
    public void TheShippedTablesReadWithoutAProblem()
    {
        DataMgr data = DataMgr.LoadFrom(DataMgr.DefaultDataFolder);
        GameTables t = data.rows;
        Assert.Empty(t.problems);
        Assert.Equal(120, t.stage.Count);
        Assert.Equal(GameMgr.CHAR_NUM, t.@char.Count);
        Assert.Equal(new[] { 1f, 30f }, t.stage[0].time);
        Assert.Equal(StageZuppetRow.Spots, t.stage_zuppet[0].spot.Length);
        Assert.Equal(4, t.stage_zuppet[0].spot[0].Length);
        Assert.Equal(StageRmvBgRow.Cutouts, t.stage_rmvbg[0].pieces.Length);
        // Looked up by id, since a text's id is not its row position.
        Assert.Equal("Gold", t.lang.First(r => r.language_id == 16).EN);
    }

    [Fact]
    public void ABadCellIsNamedAndReadAsItsFallback()
    {
        // Only the CHAR table is supplied, and the exact problem list below shows that absent
        // tables are not reported.
        var cells = new Dictionary<TABLE_TYPE, List<Dictionary<string, object[]>>>
        {
            [TABLE_TYPE.CHAR] = CSVReader.Parse("char_id,class,abilities[],abilities_value[],abilities_chance[],increment_value[],increment_chance[]\n" +
                "CHAR_00,x,[1:two],[5],[100],[5],[0]\nCHAR_01,2,[3],[1],[20],[0]\n"),
        };
        GameTables t = GameTables.Read(cells);
        Assert.Equal(0, t.@char[0].@class);
        // The unreadable "two" becomes 0 but keeps its place, so the other abilities stay at their
        // index.
        Assert.Equal(new[] { 1, 0 }, t.@char[0].abilities);
        Assert.Equal(2, t.@char[1].@class);
        // The second line ends one field early, so the column is missing and reads as an empty
        // array.
        Assert.Empty(t.@char[1].increment_chance);
        // Problems come in reading order, with rows counted from 0 after the header and array
        // columns named with their brackets.
        Assert.Equal(new[]
        {
            "Table_Char row 0 class: 'x' is not a number",
            "Table_Char row 0 abilities[]: 'two' is not a number",
            "Table_Char row 1 increment_chance[]: missing",
        }, t.problems);
    }
}
