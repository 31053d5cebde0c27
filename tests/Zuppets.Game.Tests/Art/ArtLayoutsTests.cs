/*
 * Checks how ArtLayouts.From turns loaded tables into one AreaLayout per stage row: first on the
 * shipped data, then on three tables written out in the test. The second test builds its DataMgr
 * by hand and listens to the process-wide log, so its sink goes in before the layouts are built
 * and comes out in a finally.
 */
using Zuppets.Art.Maps;
using Zuppets.Game.Core;

namespace Zuppets.Game.Tests.Art;

public class ArtLayoutsTests
{
    [Fact]
    public void The_shipped_tables_give_every_area_its_ten_spots_five_cut_outs_and_chapter()
    {
        var data = DataMgr.LoadFrom(DataMgr.DefaultDataFolder);
        var areas = ArtLayouts.From(data);
        Assert.Equal(data.GetDataLength(TABLE_TYPE.STAGE_ZUPPET), areas.Count);
        Assert.All(areas, a => { Assert.Equal(10, a.Spots.Count); Assert.Equal(5, a.Cutouts.Count); });
        Assert.Equal(Enumerable.Range(1, areas.Count), areas.Select(a => a.Area));
        Assert.Equal([0, 1, 2], areas.Select(a => a.Chapter).Distinct().Order());
        // The first area's first cut-out comes from its cell "[-430:-166:0]" and its piece name.
        Assert.Equal(new CutoutLayout(-430, -166, 0, "bush"), areas[0].Cutouts[0]);
    }

    [Fact]
    public void A_short_cell_is_logged_and_the_area_still_gets_its_layout()
    {
        string stage = "stage_key,area_id\ns,1\n";
        // The second cell holds one number where its neighbours hold three, which makes it the
        // short cut-out.
        string rmv = "area,rmv_bg_1[],rmv_bg_2[],rmv_bg_3[],rmv_bg_4[],rmv_bg_5[]\na,[1:2:0],[3],[5:6:2],[7:8:3],[9:10:4]\n";
        // Builds cells such as [1:1:1:5] for spots 1 to 10, except spot 4, which gets only [1].
        string spots = "area," + string.Join(",", Enumerable.Range(1, 10).Select(n => $"spot_{n}[]")) + "\na," + string.Join(",", Enumerable.Range(1, 10).Select(n => n == 4 ? "[1]" : $"[{n}:{n}:1:5]")) + "\n";
        var info = new TableInfoData();
        info.tables.AddRange([stage, rmv, spots]);
        info.tables.AddRange(Enumerable.Repeat<string>(null, 10));
        var data = new DataMgr { tables_info = info };
        data.LoadTables();
        var lines = new List<string>();
        void Sink(Zuppets.Engine.Core.LogLevel level, string line) => lines.Add(line);
        Zuppets.Engine.Core.Log.AddSink(Sink);
        try
        {
            var area = Assert.Single(ArtLayouts.From(data));
            // The two kinds of short cell end differently. A short spot is dropped, so ten become
            // nine, while a short cut-out keeps its place in the list as position (0, 0) with
            // depth 1, and the later pieces keep their index.
            Assert.Equal(9, area.Spots.Count);
            Assert.Equal(5, area.Cutouts.Count);
            Assert.Equal(new CutoutLayout(0, 0, 1), area.Cutouts[1]);
        }
        finally { Zuppets.Engine.Core.Log.RemoveSink(Sink); }
        Assert.Contains(lines, l => l.Contains("spot_4[]"));
        Assert.Contains(lines, l => l.Contains("rmv_bg_2[]"));
    }
}
