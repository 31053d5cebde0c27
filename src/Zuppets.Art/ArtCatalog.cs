using Zuppets.Art.Atlas;
using Zuppets.Art.Creatures;
using Zuppets.Art.Maps;

namespace Zuppets.Art;

/// <summary>Every piece the game's art set is made of, each in the page group of the screens that show it.</summary>
public static class ArtCatalog
{
    /// <summary>Collection pictures that stages show too (the banner of the character's ability at a stage start): on the shared page.</summary>
    private static readonly HashSet<string> SharedCollection = ["ability_banner"];

    public static List<ArtPiece> All(IReadOnlyList<AreaLayout> areas)
    {
        var pieces = new List<ArtPiece>();
        pieces.AddRange(CreatureArt.Pieces());
        pieces.AddRange(MapArt.Pieces(areas));
        pieces.AddRange(Ui.UiArt.Pieces());
        pieces.AddRange(Ui.StageUiArt.Pieces().Concat(Ui.CloudArt.Pieces()).Concat(LifeArt.Pieces()).Select(p => p with { Group = "stage_ui" }));
        pieces.AddRange(People.PeopleArt.Pieces());
        pieces.AddRange(Items.ItemArt.Pieces());
        pieces.AddRange(Ui.LobbyArt.Pieces().Select(p => p with { Group = "lobby" }));
        pieces.AddRange(Ui.TitleArt.Pieces().Select(p => p with { Group = "title" }));
        pieces.AddRange(Ui.CatchArt.Pieces().Select(p => p with { Group = "catch" }));
        pieces.AddRange(Ui.ShopArt.Pieces().Select(p => p with { Group = "shop" }));
        pieces.AddRange(Ui.StoryArt.Pieces().Select(p => p with { Group = "story" }));
        pieces.AddRange(Ui.CollectionArt.Pieces().Select(p => p with { Group = SharedCollection.Contains(p.Name) ? "ui" : "collection" }));
        return pieces;
    }
}
