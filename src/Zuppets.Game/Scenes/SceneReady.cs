using Zuppets.Engine.Core;
using Zuppets.Game.Core;

namespace Zuppets.Game.Scenes;

/// <summary>Tells the loader that a scene without a start-up of its own is ready.</summary>
public class SceneReady : Behaviour
{
    protected override void OnStart()
    {
        if (GameMgr.loading != null) GameMgr.loading.load_scene_complete = true;
    }
}
