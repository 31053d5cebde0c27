namespace Zuppets.Game.Core;

/// <summary>A row of the hiding-spot table: an area's ten spots (x, y, posture, look) and each spot's movement values.</summary>
public sealed record StageZuppetRow(string area, float[][] spot, float[][] func)
{
    public const int Spots = 10;

    public static StageZuppetRow Read(RowReader r) => new(r.Text("area"), r.FloatColumns("spot", Spots), r.FloatColumns("func", Spots));
}
