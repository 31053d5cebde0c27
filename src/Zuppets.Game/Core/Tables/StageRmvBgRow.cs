namespace Zuppets.Game.Core;

/// <summary>A row of the cut-out table: an area's five cut-outs (x, y, picture) and the names of their pieces.</summary>
public sealed record StageRmvBgRow(string area, float[][] rmv_bg, string[] pieces)
{
    public const int Cutouts = 5;

    public static StageRmvBgRow Read(RowReader r) => new(r.Text("area"), r.FloatColumns("rmv_bg", Cutouts), r.Texts("pieces[]"));
}
