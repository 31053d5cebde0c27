using Zuppets.Art.Maps;
using Zuppets.Engine.Core;

namespace Zuppets.Game.Core;

/// <summary>
/// Reads the area tables into the layouts the map painters need, so that every map and cut-out is painted
/// around the same spots and positions the stage later places creatures and cut-outs at.
/// </summary>
public static class ArtLayouts
{
    public const int Spots = 10, Cutouts = 5;

    /// <summary>One layout per row of the area tables (area = row + 1); an area's chapter is that of the first stage that uses it.</summary>
    public static List<AreaLayout> From(DataMgr data)
    {
        int areas = Math.Max(data.GetDataLength(TABLE_TYPE.STAGE_ZUPPET), data.GetDataLength(TABLE_TYPE.STAGE_RMVBG));
        var chapters = ChapterOfArea(data);
        var list = new List<AreaLayout>(areas);
        for (int row = 0; row < areas; row++)
        {
            int area = row + 1;
            int chapter = chapters.TryGetValue(area, out int ch) ? ch : row / 10;
            var spots = new List<SpotLayout>(Spots);
            for (int n = 1; n <= Spots; n++)
            {
                var cell = data.GetData(TABLE_TYPE.STAGE_ZUPPET, $"spot_{n}[]", row);
                if (cell.Length < 4) { Log.Error($"area {area}: spot_{n}[] is missing, the map is painted without it"); continue; }
                spots.Add(new SpotLayout(GameMgr.ParseFloat(cell[0]), GameMgr.ParseFloat(cell[1]), GameMgr.ParseInt(cell[2]), GameMgr.ParseInt(cell[3])));
            }
            var pieces = data.GetData(TABLE_TYPE.STAGE_RMVBG, "pieces[]", row);
            var cuts = new List<CutoutLayout>(Cutouts);
            for (int n = 1; n <= Cutouts; n++)
            {
                var cell = data.GetData(TABLE_TYPE.STAGE_RMVBG, $"rmv_bg_{n}[]", row);
                if (cell.Length < 3) { Log.Error($"area {area}: rmv_bg_{n}[] is missing, its cut-out is painted at the centre"); cell = [0, 0, n - 1]; }
                string piece = n - 1 < pieces.Length ? Convert.ToString(pieces[n - 1], System.Globalization.CultureInfo.InvariantCulture) ?? "" : "";
                cuts.Add(new CutoutLayout(GameMgr.ParseFloat(cell[0]), GameMgr.ParseFloat(cell[1]), GameMgr.ParseInt(cell[2]), piece));
            }
            var key = data.GetData(TABLE_TYPE.STAGE_ZUPPET, "area", row);
            string theme = key.Length > 0 ? Convert.ToString(key[0], System.Globalization.CultureInfo.InvariantCulture) ?? "" : "";
            list.Add(new AreaLayout(area, chapter, spots, cuts, theme));
        }
        return list;
    }

    private static Dictionary<int, int> ChapterOfArea(DataMgr data)
    {
        var result = new Dictionary<int, int>();
        int rows = data.GetDataLength(TABLE_TYPE.STAGE);
        for (int row = 0; row < rows; row++)
        {
            var cell = data.GetData(TABLE_TYPE.STAGE, "area_id", row);
            if (cell.Length == 0) continue;
            result.TryAdd(GameMgr.ParseInt(cell[0]), row / 40);
        }
        return result;
    }
}
