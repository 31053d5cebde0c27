using Zuppets.Engine.Core;
using Zuppets.Game.Core;

namespace Zuppets.Game.Services;

/// <summary>The cloud saved-game manager; it registers itself now, the cloud store comes later.</summary>
public class CloudDataMgr : Behaviour
{
    protected override void OnCreate()
    {
        if (GameMgr.cloud != null)
        {
            Entity.Destroy(Entity);
            return;
        }
        GameMgr.cloud = this;
    }
}
