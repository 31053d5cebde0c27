using Zuppets.Engine.Core;
using Zuppets.Game.Core;
using Zuppets.Game.Lobby;
using Zuppets.Game.Stage;
using Zuppets.Game.UI;

namespace Zuppets.Game.Shop;

/// <summary>What the shop subsystem adds to each scene.</summary>
public static class ShopInstall
{
    /// <summary>The lobby: the shop over the map, the settings and the coupon popup.</summary>
    public static void Lobby(SceneKit kit, LobbyMgr lobby)
    {
        lobby.popup_shop = ShopBuilder.Build(kit.popups, lobby);
        lobby.popup_setting = SettingBuilder.Build(kit.popups, kit.question);
    }

    /// <summary>The stage: the shop with the stage's status bar; its exit restarts the stage clock.</summary>
    public static void Stage(InGameMgr mgr, Transform popups)
    {
        PopupShop shop = ShopBuilder.Build(popups, null);
        shop.exit_action = mgr.ClosePopupShop;
        mgr.popup_shop = shop;
        StatusMgr bar = ShopBuilder.StatusBar(popups);
        mgr.status_bar = bar.Entity;
        if (GameMgr.inst != null) GameMgr.inst.status_mgr = bar;
    }
}
