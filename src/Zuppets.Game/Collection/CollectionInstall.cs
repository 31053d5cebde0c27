using Zuppets.Engine.Core;
using Zuppets.Game.Lobby;

namespace Zuppets.Game.Collection;

/// <summary>Puts the albums, the two machines and the edge marker into the lobby and hands them to its manager.</summary>
public static class CollectionInstall
{
    public const int ZuppetDicOrder = 5, CharDicOrder = 5, GachaOrder = 7;

    public static void Install(LobbyMgr lobby, Transform popups, Transform center, CollectionPopups shared)
    {
        lobby.zuppet_dic_mgr = ZuppetDicBuilder.Build(popups, ZuppetDicOrder, shared.message);
        lobby.zuppet_dic_mgr.callback_showCenterUI(lobby.showCenterUI);
        CharDicMgr dic = CharDicBuilder.Build(lobby, popups, CharDicOrder, shared);
        dic.callback_showCenterUI(lobby.showCenterUI);
        dic.callback_closeCenterUI(lobby.closeCenterUI);
        CharGachaBuilder.Build(dic, popups);
        lobby.char_dic_mgr = dic;
        lobby.popup_gacha = PopupGachaBuilder.Build(popups, GachaOrder, shared.message);
        lobby.popup_gacha.ads = Core.GameMgr.services?.ads;
        lobby.char_spotlighter = CharSpotlighterBuilder.Build(lobby, center);
    }
}
