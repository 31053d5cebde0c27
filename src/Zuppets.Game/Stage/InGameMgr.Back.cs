using Zuppets.Game.UI;

namespace Zuppets.Game.Stage;

// The back key with no popup up pauses the stage, as the pause button does.
public sealed partial class InGameMgr : ISceneBack
{
    public void OnSceneBack() => GamePause();
}
