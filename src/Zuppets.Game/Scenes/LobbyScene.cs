using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Scenes;

/// <summary>"LobbyScene" until the chapter map exists: a backdrop, the chapter's name and a button into the next stage.</summary>
public static class LobbyScene
{
    public static void Build()
    {
        Layer canvas = UiBuild.Canvas("Canvas", 0, SceneCamera.Build());
        canvas.Transform.Stretch();
        Backdrop.Build(canvas.Transform, out _);
        UiBuild.Text("Chapter", canvas.Transform, $"{GameMgr.cur_chapter + 1} - {GameMgr.last_stage + 1}", 64, UiColors.Ink,
            new Vector2(0, 160), new Vector2(600, 90));
        if (GameBoot.HasScene(GameBoot.InGameSceneName))
            UiBuild.Button("PlayBtn", canvas.Transform, "mint", new Vector2(0, -120), new Vector2(320, 110), GameMgr.GetText(682),
                PlayNextStage, out _, 46);
        Transform popups = UiBuild.Fill("Popups", canvas.Transform).Transform;
        PopupTemplates.Question(popups);
        PopupTemplates.Message(popups);
        PopupTemplates.TouchBlock();
        new Entity("SceneReady").AddComponent<SceneReady>();
        if (GameMgr.sound != null && !GameMgr.sound.IsPlaying("So_Zuppet")) GameMgr.sound.Play("So_Zuppet");
    }

    static void PlayNextStage()
    {
        if (GameMgr.loading.IsLoading) return;
        GameMgr.sound?.Play("So_Button_01");
        GameMgr.sound?.Stop("So_Zuppet");
        GameMgr.cur_stage = (byte)Math.Min((int)GameMgr.last_stage, GameMgr.STAGE_NUM - 1);
        GameMgr.loading.LoadScene(GameBoot.InGameSceneName);
    }
}
