using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Accounts;
using Zuppets.Game.Core;
using Zuppets.Game.Save;
using Zuppets.Game.Services;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Scenes;

/// <summary>"IntroScene": the persistent managers first, then the title screen with its popups.</summary>
public static class IntroScene
{
    public static void Build()
    {
        BuildManagers();
        Layer canvas = UiBuild.Canvas("Canvas", 0, SceneCamera.Build());
        canvas.Transform.Stretch();
        IntroScreen.Build(canvas.Transform, Backdrop.Build(canvas.Transform));
        PopupTemplates.TouchBlock();
    }

    /// <summary>
    /// The object that lives for the whole run, its managers in the order start-up needs: the state first,
    /// then the tables, the loader, the save files, the account flow and its services, and the sound.
    /// </summary>
    static void BuildManagers()
    {
        var root = new Entity("GameMgr");
        root.AddComponent<GameMgr>();
        root.AddComponent<DataMgr>();
        var loading = root.AddComponent<LoadingMgr>();
        root.AddComponent<UserDataMgr>();
        root.AddComponent<ServiceMgr>();
        root.AddComponent<CloudDataMgr>();
        GameMgr.services ??= GameServices.Desktop();
        root.AddComponent<TimeMgr>().clock = GameMgr.services.clock;
        root.AddComponent<SoundMgr>().sounds = SoundMgr.CatalogEntries();
        root.AddComponent<BackKey>();
        loading.BuildScreen();
    }
}
