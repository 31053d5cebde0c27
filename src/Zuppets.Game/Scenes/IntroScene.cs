using System.Numerics;
using Zuppets.Engine.Cameras;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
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
        SoundMgr sound = BuildManagers();
        var kit = SceneKit.Create(SceneCamera.Build());
        Layer canvas = kit.canvas;

        var intro = new Entity("IntroMgr").AddComponent<IntroMgr>();
        sound.start_gate = () => !Entity.IsAlive(intro.Entity) || intro.sound_load_able;
        Backdrop.Build(canvas.Transform, out intro.illusts);

        intro.title_KR = Title(canvas.Transform, "TitleKR", "주펫", "숨은 주펫을 찾아 주세요!");
        intro.title_EN = Title(canvas.Transform, "TitleEN", "Zuppets", "Find the hidden Zuppets!");
        Button start = UiBuild.Button("GameStartBtn", canvas.Transform, "rose", new Vector2(0, -190), new Vector2(340, 116), "",
            intro.OnStartButton, out intro.text_gamestart, 46);
        intro.obj_gamestart_btn = start.Entity;
        intro.rect_gamestart_btn = start.Transform;
        intro.text_version = UiBuild.Text("Version", canvas.Transform, "", 20, UiColors.Ink, new Vector2(540, -335), new Vector2(200, 30));

        kit.InstallPopups();
        intro.popup_QAlarm = kit.question;
        intro.popup_exception = kit.message;
    }

    /// <summary>
    /// The object that lives for the whole run, its managers in the order start-up needs: the state first,
    /// then the tables, the loader, the save files, the account flow and its services, and the sound.
    /// </summary>
    static SoundMgr BuildManagers()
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
        var sound = root.AddComponent<SoundMgr>();
        sound.sounds = SoundMgr.CatalogEntries();
        root.AddComponent<BackKey>();
        loading.BuildScreen();
        return sound;
    }

    static Entity Title(Transform parent, string name, string title, string subtitle)
    {
        Entity root = UiBuild.Node(name, parent, new Vector2(0, 150), new Vector2(900, 260));
        Label big = UiBuild.Text("Title", root.Transform, title, 132, UiColors.Rose, new Vector2(0, 30), new Vector2(900, 170));
        UiBuild.Outline(big, UiColors.Ink, 4);
        var shadow = big.Entity.AddComponent<TextShadow>();
        shadow.Color = UiColors.Ink.WithAlpha(0.35f);
        shadow.Distance = new Vector2(0, -9);
        Label small = UiBuild.Text("Subtitle", root.Transform, subtitle, 36, UiColors.Paper, new Vector2(0, -80), new Vector2(900, 50));
        UiBuild.Outline(small, UiColors.Ink, 2);
        return root;
    }
}
