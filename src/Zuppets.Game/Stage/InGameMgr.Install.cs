using Zuppets.Engine.Core;
using Zuppets.Game.Core;
using Zuppets.Game.UI;

namespace Zuppets.Game.Stage;

public sealed partial class InGameMgr
{
    /// <summary>The stage manager with its empty view for the screen's installs to fill; the persistent managers get it here.</summary>
    public static InGameMgr Install(SceneKit kit)
    {
        var mgr = new Entity("InGameMgr").AddComponent<InGameMgr>();
        mgr.view = new StageView();
        mgr.ads = kit.services?.ads;
        BackKey.scene_back = mgr;
        if (GameMgr.inst != null) GameMgr.inst.lobby_mgr = mgr;
        return mgr;
    }
}
