using Zuppets.Game.Shop;

namespace Zuppets.Game.Lobby;

// The lobby's way into the shop (the shop button, the counters and the start popup open it on their own tab) and the settings.
public partial class LobbyMgr
{
    public PopupShop popup_shop;
    public PopupSettingCtr popup_setting;

    /// <summary>Opens the shop over the lobby on tab <paramref name="tap"/> (a shop good: gold 0 … bracelet 4).</summary>
    public void ShowShop(int tap)
    {
        if (popup_shop == null) return;
        if (!popup_shop.opened)
        {
            ShowGoldStar(false);
            popup_shop.OpenPopup();
        }
        closeCenterUI();
        popup_shop.SelectTap(tap);
    }
}
