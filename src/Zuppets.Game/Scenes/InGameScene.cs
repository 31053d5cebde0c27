using Zuppets.Engine.Scenes;
using Zuppets.Game.Stage;
using Zuppets.Game.UI;

namespace Zuppets.Game.Scenes;

/// <summary>"InGameScene": what a stage installs, back to front.</summary>
public static class InGameScene
{
    public const string Name = "InGameScene";

    public static SceneDefinition Definition => new(Build);

    public static void Build()
    {
        // The stage keeps 16:9 with black bars like every scene: its canvas draws through the fitted "UICamera".
        var kit = SceneKit.Create(SceneCamera.Build());
        InGameMgr mgr = InGameMgr.Install(kit);
        StageScreen.InstallField(kit, mgr);
        StageScreen.InstallBars(kit, mgr);
        StageScreen.InstallOverlays(kit, mgr);
        kit.InstallPopups(withQuestion: false);
        StageScreen.InstallPopups(kit, mgr);
        StageAutoplay.Install(kit, mgr);
    }
}
