/*
 * Builds the collection screens in dependency order and stores them in the lobby's fields. The
 * shared popups come first because the screens take them as arguments, and the album comes before
 * the claw machine, whose builder needs it. The lobby's center_ui must exist before Install runs,
 * since the edge marker is parented to it.
 */
using Zuppets.Engine.Core;
using Zuppets.Game.Core;
using Zuppets.Game.Lobby;
using Zuppets.Game.UI;

namespace Zuppets.Game.Collection;

/// <summary>Puts the albums, the two machines and the edge marker into the lobby and hands them to its manager.</summary>
public static class CollectionInstall
{
    public static void Install(SceneKit kit, LobbyMgr lobby)
    {
        Transform popups = kit.popups;
        var shared = new CollectionPopups(kit.question, kit.message, PopupTemplates.BlackCover("CollectionFront", popups, SortOrders.CollectionFront));
        lobby.zuppet_dic_mgr = ZuppetDicBuilder.Build(popups, SortOrders.CollectionScreen, shared.message);
        lobby.zuppet_dic_mgr.callback_showCenterUI(lobby.showCenterUI);
        CharDicMgr dic = CharDicBuilder.Build(lobby, popups, SortOrders.CollectionScreen, shared);
        dic.callback_showCenterUI(lobby.showCenterUI);
        dic.callback_closeCenterUI(lobby.closeCenterUI);
        CharGachaBuilder.Build(dic, popups);
        lobby.char_dic_mgr = dic;
        lobby.popup_gacha = PopupGachaBuilder.Build(popups, SortOrders.CapsuleMachine, shared.message);
        // Without services the capsule machine's ads stay null.
        lobby.popup_gacha.ads = kit.services?.ads;
        lobby.char_spotlighter = CharSpotlighterBuilder.Build(lobby, lobby.center_ui.Transform);
    }
}
