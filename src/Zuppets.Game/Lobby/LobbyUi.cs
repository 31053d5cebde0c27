using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Lobby;

/// <summary>Short forms of the shared UI builders that the lobby's builders share.</summary>
internal static class LobbyUi
{
    /// <summary>An image whose picture is chosen later (medals, creatures), drawn untinted once it has one.</summary>
    internal static Image Slot(string name, Transform parent, Vector2 pos, Vector2 size)
    {
        Image img = UiBuild.Picture(name, parent, null, pos, size);
        img.Color = Color.White;
        return img;
    }

    /// <summary>A count with its icon on a small rounded plate.</summary>
    internal static Label Counter(Transform parent, string name, ITEM item, Vector2 pos, float width = 150)
    {
        Image plate = UiBuild.Picture(name, parent, "ui_panel_small", pos, new Vector2(width, 52), UiColors.Paper.WithAlpha(0.9f));
        UiBuild.Picture("Icon", plate.Transform, ArtRequests.ItemIcon((int)item), new Vector2(-width / 2 + 8, 2), new Vector2(62, 62), UiColors.Rose);
        Label count = UiBuild.Text("Count", plate.Transform, "0", 28, UiColors.Ink, new Vector2(18, 0), new Vector2(width - 50, 44));
        return count;
    }
}
