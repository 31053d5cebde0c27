using Zuppets.Game.UI;

namespace Zuppets.Game.Stage;

// The back key with no popup up pauses the stage, as the pause button does; only while the clock runs, since
// continuing from a pause sets it running (before the curtain has opened it would start too early).
public sealed partial class InGameMgr : ISceneBack
{
    public void OnSceneBack()
    {
        if (flow.ingame_running) GamePause();
    }
}
