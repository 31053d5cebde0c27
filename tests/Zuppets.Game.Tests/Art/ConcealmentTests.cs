/*
 * Measures how much of each creature the painted cut-outs cover and holds it against limits per
 * chapter. Measured walks the areas of one chapter and yields the covered share of the whole
 * creature, its top band and its face band. The theory collects each breach as a line of text, so
 * a failing run lists them all.
 */
using Zuppets.Art.Maps;
using Zuppets.Game.Core;

namespace Zuppets.Game.Tests.Art;

/// <summary>
/// The cut-outs hide more as the chapters go on, yet every creature stays findable: its face or ears show.
/// Measured on the painted cut-outs where the stage lays them.
/// </summary>
public class ConcealmentTests
{
    private static readonly List<AreaLayout> Areas = ArtLayouts.From(DataMgr.LoadFrom(DataMgr.DefaultDataFolder));

    /// <summary>
    /// Spots are numbered from 1 in the results. The top band runs from 0 to 0.34 of the creature's
    /// edge and the face band from 0.3 to 0.62, so the two overlap slightly.
    /// </summary>
    private static IEnumerable<(AreaLayout Area, int Spot, float Covered, float Top, float Face)> Measured(int chapter)
    {
        foreach (var area in Areas.Where(a => a.Chapter == chapter))
        {
            var c = new Concealment(area);
            for (int i = 0; i < area.Spots.Count; i++)
            {
                var s = area.Spots[i];
                float edge = new Zuppets.Game.Stage.LookCode(s.Look).EdgeLength;
                yield return (area, i + 1, c.Covered(s.X, s.Y, edge), c.Covered(s.X, s.Y, edge, 0f, 0.34f), c.Covered(s.X, s.Y, edge, 0.3f, 0.62f));
            }
        }
    }

    /// <summary>
    /// Each row gives the chapter, the largest share that may be hidden, and how many creatures per
    /// area must be hidden at least how deep. Chapter 0 asks for none; chapter 2 wants three
    /// creatures at least half hidden but none above 80%.
    /// </summary>
    [Theory]
    [InlineData(0, 0.35f, 0, 0f)]
    [InlineData(1, 0.6f, 3, 0.35f)]
    [InlineData(2, 0.8f, 3, 0.5f)]
    public void HidingGrowsWithTheChapterAndEveryCreatureShowsItsFaceOrEars(int chapter, float most, int several, float deep)
    {
        var spots = Measured(chapter).ToList();
        var faults = new List<string>();
        foreach (var (area, spot, covered, top, face) in spots)
        {
            if (covered > most) faults.Add($"area {area.Area} spot {spot}: {covered:P0} hidden, more than {most:P0}");
            // One visible band is enough: ears 50% hidden with the face 40% hidden passes, while
            // 50% and 70% is a fault.
            if (top > 0.35f && face > 0.6f) faults.Add($"area {area.Area} spot {spot}: neither its ears ({top:P0} hidden) nor its face ({face:P0}) show");
        }
        foreach (var area in spots.GroupBy(s => s.Area.Area))
        {
            int hidden = area.Count(s => s.Covered >= deep);
            if (hidden < several) faults.Add($"area {area.Key}: only {hidden} creatures tucked {deep:P0} deep, wanted {several}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
