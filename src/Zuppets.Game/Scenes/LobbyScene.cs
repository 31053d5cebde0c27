using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Accounts;
using Zuppets.Game.Collection;
using Zuppets.Game.Core;
using Zuppets.Game.Lobby;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Scenes;

/// <summary>"LobbyScene": the chapter map over the chapter's backdrop, the status bar, the catch panel, the buttons and the popups.</summary>
public static partial class LobbyScene
{
    public const int StartPopupOrder = 12, LobbyBlackOrder = 11, FrontBlackOrder = 19, CollectionFrontOrder = 18;

    public static void Build()
    {
        var heart = new Entity("HeartMgr").AddComponent<HeartMgr>();
        var lobby = new Entity("LobbyMgr").AddComponent<LobbyMgr>();
        lobby.heart_mgr = heart;

        Layer canvas = UiBuild.Canvas("Canvas", 0, SceneCamera.Build());
        canvas.Transform.Stretch();
        lobby.canvas = canvas;
        lobby.img_map_bg = UiBuild.Cover("MapBG", canvas.Transform, Color.White);
        lobby.img_map_bg.TouchTarget = false;
        // Wider than the screen by the parallax margin on each side, and as much taller, so it keeps its shape.
        float margin = LobbyMgr.TopStripMargin;
        lobby.img_map_bg.Transform.Size = new Vector2(2 * margin, 2 * margin * 720f / 1280f);
        BuildMap(lobby, canvas.Transform);

        Entity center = UiBuild.Fill("CenterUI", canvas.Transform);
        lobby.center_ui = center;
        BuildStatus(lobby, center.Transform);
        BuildButtons(lobby, center.Transform);
        lobby.catch_panel = BuildCatchPanel(lobby, center.Transform);

        Transform popups = UiBuild.Fill("Popups", canvas.Transform).Transform;
        lobby.popup_black = PopupTemplates.BlackCover("LobbyBlack", popups, LobbyBlackOrder);
        PopupQAlarm question = PopupTemplates.Question(popups);
        lobby.popup_game_start = BuildStartPopup(lobby, popups, question);
        PopupException message = PopupTemplates.Message(popups);
        PopupBlackCtr front = PopupTemplates.BlackCover("CollectionFront", popups, CollectionFrontOrder);
        CollectionInstall.Install(lobby, popups, center.Transform, new CollectionPopups(question, message, front));
        AccountPopups.InstallInLobby(popups);
        PopupTemplates.TouchBlock();
        if (GameBoot.Launch.Autoplay) lobby.Entity.AddComponent<LobbyAutoplay>().lobby_mgr = lobby;
    }

    // An image whose picture is chosen later (medals, creatures), drawn untinted once it has one.
    static Image Slot(string name, Transform parent, Vector2 pos, Vector2 size)
    {
        Image img = UiBuild.Picture(name, parent, null, pos, size);
        img.Color = Color.White;
        return img;
    }

    // A count with its icon on a small rounded plate.
    static Label Counter(Transform parent, string name, ITEM item, Vector2 pos, float width = 150)
    {
        Image plate = UiBuild.Picture(name, parent, "ui_panel_small", pos, new Vector2(width, 52), UiColors.Paper.WithAlpha(0.9f));
        UiBuild.Picture("Icon", plate.Transform, ArtRequests.ItemIcon((int)item), new Vector2(-width / 2 + 8, 2), new Vector2(62, 62), UiColors.Rose);
        Label count = UiBuild.Text("Count", plate.Transform, "0", 28, UiColors.Ink, new Vector2(18, 0), new Vector2(width - 50, 44));
        return count;
    }
}
