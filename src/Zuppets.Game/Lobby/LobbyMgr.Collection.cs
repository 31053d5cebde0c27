using Zuppets.Game.Collection;

namespace Zuppets.Game.Lobby;

// The albums and the capsule machine the lobby's buttons and character open.
public partial class LobbyMgr
{
    public ZuppetDicMgr zuppet_dic_mgr;
    public CharDicMgr char_dic_mgr;
    public PopupGacha popup_gacha;
    public CharSpotlighter char_spotlighter;

    /// <summary>The creature album over the hidden centre UI; the album shows it again when it closes.</summary>
    public void OpenZuppetAlbum()
    {
        if (zuppet_dic_mgr == null || zuppet_dic_mgr.opened) return;
        closeCenterUI();
        zuppet_dic_mgr.OpenPopup();
    }

    public void OpenCharAlbum() => char_dic_mgr?.OpenPopup();

    public void OpenGacha() => popup_gacha?.OpenPopup();
}
