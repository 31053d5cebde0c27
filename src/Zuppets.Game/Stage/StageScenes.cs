using Zuppets.Game.Core;

namespace Zuppets.Game.Stage;

/// <summary>Scene steps of the stage: reporting readiness to the loader and leaving for the lobby.</summary>
public static class StageScenes
{
    public const string Lobby = "LobbyScene";

    public static void ReportLoaded()
    {
        if (GameMgr.loading != null) GameMgr.loading.load_scene_complete = true;
    }

    /// <summary>Switches the camera to the loading view and loads the lobby.</summary>
    public static void GoLobby()
    {
        GameMgr.loading?.LoadScene(Lobby);
    }
}
