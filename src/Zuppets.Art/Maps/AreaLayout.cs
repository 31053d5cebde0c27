namespace Zuppets.Art.Maps;

/// <summary>A creature spot of an area: UI position (origin at the map centre, y up), posture and look code.</summary>
public sealed record SpotLayout(float X, float Y, int Posture, int Look);

/// <summary>A cut-out of an area: UI position of its centre, the picture index authors chose and, when the table names it, what the piece is ("barrel", "rock").</summary>
public sealed record CutoutLayout(float X, float Y, int Picture, string Piece = "");

/// <summary>What the game tells the map painter about one area: its chapter, ten spots, five cut-outs and, when the table names it, its theme ("pond_reeds").</summary>
public sealed record AreaLayout(int Area, int Chapter, IReadOnlyList<SpotLayout> Spots, IReadOnlyList<CutoutLayout> Cutouts, string Theme = "")
{
    /// <summary>A stable text form, part of the art version so that moved spots repaint the maps.</summary>
    public string Signature() => FormattableString.Invariant(
        $"{Area}/{Chapter}/{Theme}/{string.Join(";", Spots.Select(s => $"{s.X},{s.Y},{s.Posture},{s.Look}"))}/{string.Join(";", Cutouts.Select(c => $"{c.X},{c.Y},{c.Picture},{c.Piece}"))}");
}
