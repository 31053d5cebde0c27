using Zuppets.Engine.Core;
using Zuppets.Game.Core;

namespace Zuppets.Game.Services;

/// <summary>The web clock and daily reset; it registers itself before its first update, the clock comes later.</summary>
public class TimeMgr : Behaviour
{
    protected override void OnStart()
    {
        if (GameMgr.time != null && GameMgr.time != this) return;
        GameMgr.time = this;
    }
}
