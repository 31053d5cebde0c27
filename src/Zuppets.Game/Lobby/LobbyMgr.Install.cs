using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Game.Core;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Lobby;

public partial class LobbyMgr
{
    /// <summary>The lobby's managers and the backdrop behind the map; the persistent managers get the lobby here.</summary>
    public static LobbyMgr Install(SceneKit kit)
    {
        var heart = new Entity("HeartMgr").AddComponent<HeartMgr>();
        var lobby = new Entity("LobbyMgr").AddComponent<LobbyMgr>();
        lobby.heart_mgr = heart;
        lobby.canvas = kit.canvas;
        lobby.medals = ZuppetMedalsInfoData.Painted(Zuppets.Art.Creatures.ZuppetCatalog.Count);
        lobby.img_map_bg = UiBuild.Cover("MapBG", kit.canvas.Transform, Color.White);
        lobby.img_map_bg.TouchTarget = false;
        // Wider than the screen by the parallax margin on each side, and as much taller, so it keeps its shape.
        float margin = TopStripMargin;
        lobby.img_map_bg.Transform.Size = new Vector2(2 * margin, 2 * margin * 720f / 1280f);
        if (GameMgr.inst != null)
        {
            GameMgr.inst.lobby_mgr = lobby;
            GameMgr.inst.lobby_arrival = lobby;
        }
        return lobby;
    }
}
