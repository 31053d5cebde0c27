/*
 * Builds a holder that fills the given parent and carries the CharSpotlighter, with a 120 by 120
 * marker node under it. The marker's parts go into the component's fields, which UpdateDisplay
 * later moves and mirrors for the left or right edge. The layout here is the left-edge one.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Lobby;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Collection;

/// <summary>Builds the lobby's edge marker that points back at the equipped character.</summary>
public static class CharSpotlighterBuilder
{
    public static CharSpotlighter Build(LobbyMgr lobby, Transform parent)
    {
        // The manager stays active to follow the map; only the marker itself comes and goes.
        Entity holder = UiBuild.Fill("CharSpotlighter", parent);
        var marker = holder.AddComponent<CharSpotlighter>();
        Entity root = UiBuild.Node("Marker", holder.Transform, Vector2.Zero, new Vector2(120, 120));
        marker.lobby_mgr = lobby;
        marker.rect = root.Transform;
        Transform t = root.Transform;
        Image bar = UiBuild.Picture("SideBar", t, "ui_glow", new Vector2(-30, 0), new Vector2(90, 200), UiColors.Lemon);
        marker.rect_side_bar = bar.Transform;
        // The arrow hangs under the cover, so an x scale of -1 on the cover turns it for the right
        // edge; the button sits outside, which keeps the face unmirrored.
        Entity cover = UiBuild.Node("Cover", t, Vector2.Zero, new Vector2(120, 120));
        marker.rect_cover = cover.Transform;
        UiBuild.Picture("Arrow", cover.Transform, "ui_arrow_l", new Vector2(-52, 0), new Vector2(54, 54), UiColors.Lemon);
        Image button = UiBuild.Picture("SpotlightBtn", t, "ui_button_round_rose", new Vector2(-12, 2), new Vector2(96, 96), UiColors.Rose);
        CollectionUi.Tap(button, marker.SpotlightBtn);
        marker.rect_button = button.Transform;
        marker.img_face = UiBuild.Picture("Face", button.Transform, null, new Vector2(0, 2), new Vector2(84, 84));
        marker.img_face.Color = Color.White;
        lobby.img_spotlight_face = marker.img_face;
        // Hidden until UpdateDisplay finds the target out of view.
        root.SetActive(false);
        return marker;
    }
}
