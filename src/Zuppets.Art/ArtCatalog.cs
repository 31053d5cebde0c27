using Zuppets.Art.Atlas;
using Zuppets.Art.Creatures;
using Zuppets.Art.Maps;

namespace Zuppets.Art;

/// <summary>Every piece the game's art set is made of, in painting order.</summary>
public static class ArtCatalog
{
    public static List<ArtPiece> All(IReadOnlyList<AreaLayout> areas)
    {
        var pieces = new List<ArtPiece>();
        pieces.AddRange(CreatureArt.Pieces());
        pieces.AddRange(MapArt.Pieces(areas));
        pieces.AddRange(Ui.UiArt.Pieces());
        pieces.AddRange(Ui.StageUiArt.Pieces());
        pieces.AddRange(People.PeopleArt.Pieces());
        pieces.AddRange(Items.ItemArt.Pieces());
        pieces.AddRange(Ui.LobbyArt.Pieces());
        pieces.AddRange(Ui.TitleArt.Pieces());
        pieces.AddRange(Ui.CatchArt.Pieces());
        return pieces;
    }
}
