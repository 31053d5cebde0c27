using Zuppets.Game.Collection;
using Zuppets.Game.Lobby;
using Zuppets.Game.UI;

namespace Zuppets.Game.Scenes;

/// <summary>"LobbyScene": what the lobby installs, back to front.</summary>
public static class LobbyScene
{
    public static void Build()
    {
        var kit = SceneKit.Create(SceneCamera.Build());
        LobbyMgr lobby = LobbyMgr.Install(kit);
        LobbyMapBuilder.Install(kit, lobby);
        LobbyStatusBuilder.Install(kit, lobby);
        LobbyStatusBuilder.InstallButtons(kit, lobby);
        LobbyStatusBuilder.InstallCatchPanel(kit, lobby);
        kit.InstallPopups();
        QuitOnBack.Install(kit);
        PopupGameStartBuilder.Install(kit, lobby);
        CollectionInstall.Install(kit, lobby);
        LobbyAutoplay.Install(kit, lobby);
    }
}
