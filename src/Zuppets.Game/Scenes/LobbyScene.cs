using Zuppets.Game.Accounts;
using Zuppets.Game.Catch;
using Zuppets.Game.Collection;
using Zuppets.Game.Lobby;
using Zuppets.Game.Shop;
using Zuppets.Game.UI;

namespace Zuppets.Game.Scenes;

/// <summary>"LobbyScene": what the lobby installs, back to front.</summary>
public static class LobbyScene
{
    public static void Build() => BuildLobby();

    /// <summary>The developer scene "CatchBench": the lobby with its catch on the fight, every obstacle slot full.</summary>
    public static void BuildCatchBench() => CatchBench.Install(BuildLobby());

    static LobbyMgr BuildLobby()
    {
        var kit = SceneKit.Create(SceneCamera.Build());
        LobbyMgr lobby = LobbyMgr.Install(kit);
        LobbyMapBuilder.Install(kit, lobby);
        LobbyStatusBuilder.Install(kit, lobby);
        LobbyStatusBuilder.InstallButtons(kit, lobby);
        LobbyStatusBuilder.InstallCatchPanel(kit, lobby);
        CatchScreens.Install(kit, lobby);
        kit.InstallPopups();
        QuitOnBack.Install(kit);
        PopupGameStartBuilder.Install(kit, lobby);
        ShopInstall.Lobby(kit, lobby);
        CollectionInstall.Install(kit, lobby);
        LobbyStory.Install(kit, lobby);
        AccountPopups.Install(kit);
        LobbyAutoplay.Install(kit, lobby);
        return lobby;
    }
}
