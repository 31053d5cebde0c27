using Zuppets.Engine.Core;
using Zuppets.Game.Accounts;
using Zuppets.Game.Core;
using Zuppets.Game.Save;
using Zuppets.Game.Services;
using Zuppets.Game.UI;

namespace Zuppets.Game.Scenes;

/// <summary>"IntroScene": the persistent managers first, then the title screen with its popups.</summary>
public static class IntroScene
{
    public static void Build()
    {
        SoundMgr sound = BuildManagers();
        var kit = SceneKit.Create(SceneCamera.Build());
        IntroMgr intro = IntroScreen.Install(kit, Backdrop.Build(kit.canvas.Transform));
        QuitOnBack.Install(kit);
        sound.start_gate = () => !Entity.IsAlive(intro.Entity) || intro.sound_load_able;
    }

    /// <summary>
    /// The object that lives for the whole run, its managers in the order start-up needs: the state first,
    /// then the tables, the loader, the save files, the outside services and the account flow, and the sound.
    /// </summary>
    static SoundMgr BuildManagers()
    {
        var root = new Entity("GameMgr");
        root.AddComponent<GameMgr>();
        root.AddComponent<DataMgr>();
        var loading = root.AddComponent<LoadingMgr>();
        root.AddComponent<UserDataMgr>();
        GameServices services = GameMgr.services ??= GameServices.Desktop(App.PersistentDataPath, GameBoot.Launch.UserId);
        root.AddComponent<ServiceMgr>().Use(services);
        root.AddComponent<CloudDataMgr>().store = services.cloud;
        root.AddComponent<TimeMgr>().clock = services.clock;
        var sound = root.AddComponent<SoundMgr>();
        sound.sounds = SoundMgr.CatalogEntries();
        root.AddComponent<BackKey>();
        loading.BuildScreen();
        return sound;
    }
}
