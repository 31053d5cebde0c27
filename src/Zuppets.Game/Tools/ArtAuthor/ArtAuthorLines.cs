using System.Globalization;
using System.Text;
using Zuppets.Game.Core;

namespace Zuppets.Game.Tools;

/// <summary>
/// The table cells a placement prints, in the formats content authors paste into the area tables: one line of ten
/// spot cells and ten movement cells, and one line of five cut-out cells, each cell followed by a tab.
/// </summary>
public static class ArtAuthorLines
{
    public const int Creatures = 10, Cutouts = 5;

    /// <summary>The spot and movement cells, or null with the error line when there are not exactly ten creatures.</summary>
    public static string ZuppetLine(IReadOnlyList<ArtAuthorCreature> creatures, out string error)
    {
        error = null;
        if (creatures.Count != Creatures)
        {
            error = "주펫이 딱 10마리가 배치되어야 합니다. ( 현재 " + creatures.Count + "마리 )";
            return null;
        }
        var line = new StringBuilder();
        foreach (var z in creatures)
            line.Append('[').Append(Whole(z.x)).Append(':').Append(Whole(z.y)).Append(':').Append(N(z.posture)).Append(':').Append(N(z.Look)).Append("]\t");
        foreach (var z in creatures)
            line.Append(z.func.Any(v => v != 0) ? "[" + string.Join(":", z.func.Select(v => v.ToString(CultureInfo.InvariantCulture))) + "]\t" : "[0]\t");
        return line.ToString();
    }

    /// <summary>The cut-out cells, or null with the error line when there are not exactly five cut-outs.</summary>
    public static string RmvBgLine(IReadOnlyList<ArtAuthorCutout> cutouts, out string error)
    {
        error = null;
        if (cutouts.Count != Cutouts)
        {
            error = "누끼가 딱 5개 배치되어야 합니다. ( 현재 " + cutouts.Count + "개 )";
            return null;
        }
        var line = new StringBuilder();
        foreach (var c in cutouts)
            line.Append('[').Append(Whole(c.x)).Append(':').Append(Whole(c.y)).Append(':').Append(N(c.picture)).Append("]\t");
        return line.ToString();
    }

    /// <summary>The cells of the scene's small moving things, "[kind:x:y]" each followed by a tab.</summary>
    public static string LifeLine(IReadOnlyList<ArtAuthorLife> lives)
    {
        var line = new StringBuilder();
        foreach (var l in lives) line.Append('[').Append(l.kind).Append(':').Append(Whole(l.x)).Append(':').Append(Whole(l.y)).Append("]\t");
        return line.ToString();
    }

    private static string Whole(float v) => N((int)MathF.Round(v));
    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);
}
