using System.Numerics;
using Zuppets.Engine.Cameras;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.Cutscene;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Lobby;

/// <summary>Installs the lobby's story parts: the cutscene engine, the chapter book, the missions and the item explanations.</summary>
public static class LobbyStory
{
    public static readonly Vector2 HelpBtnAt = new(95, 316);

    public static void Install(SceneKit kit, LobbyMgr lobby)
    {
        Transform popups = kit.popups;
        PopupException message = kit.message;
        Camera camera = kit.camera;
        lobby.popup_mission = MissionTemplate.Build(popups, camera);
        lobby.popup_explanation = ExplanationTemplate.Build(popups, camera);
        lobby.popup_chapter_book = ChapterBookTemplate.Build(popups, camera, lobby);
        CutsceneMgr cutscene = CutsceneTemplate.Build(popups, camera, lobby, message);
        lobby.cutscene_mgr = cutscene;
        if (GameMgr.inst != null) GameMgr.inst.cutscene_gate = cutscene;
        cutscene.open_chapter_book = lobby.ShowChapterBook;

        // The parts the tutorial lifts above its mask draw on layers of their own.
        Layer panel = OwnLayer("CatchPanelLayer", lobby.catch_panel?.Transform, camera);
        cutscene.canvas_focus[0] = cutscene.canvas_focus[1] = panel;
        cutscene.canvas_focus[4] = OwnLayer("PlayBtnLayer", lobby.btn_play, camera);
        cutscene.canvas_focus[5] = lobby.popup_game_start?.Entity.GetComponent<Layer>();
        Target(cutscene, FOCUS_TYPE.CATCH_ALBUM, lobby.catch_panel?.Transform);
        Target(cutscene, FOCUS_TYPE.ZUPPET_ALBUM, lobby.btn_zuppet_album);
        Target(cutscene, FOCUS_TYPE.OPEN_START, lobby.btn_play);
        Target(cutscene, FOCUS_TYPE.START_BTN, lobby.popup_game_start?.rect_start_btn);
        Target(cutscene, FOCUS_TYPE.START_BTN_SHOW_ONLY, lobby.popup_game_start?.rect_start_btn);

        if (lobby.catch_mgr is ICatchControl catching)
        {
            cutscene.catch_mgr = catching;
            catching.CutsceneRunning = () => cutscene.cutscene_running;
            catching.Caught += zuppet => cutscene.CheckCutscene(GameMgr.CUTSCENE_ZUPPET_CAUGHT, zuppet);
            Target(cutscene, FOCUS_TYPE.CATCH_ZUPPET, lobby.catch_mgr.zuppet_ctr?.rect);
        }
        if (Scenes.GameBoot.Launch.Autoplay) Autoplay(lobby, cutscene);
        if (lobby.btn_mission?.Entity.GetComponent<Button>() is { } missions) missions.OnClick.AddListener(lobby.OpenMissions);
        if (lobby.layer_items != null) HelpButton(lobby, lobby.layer_items.Transform);
    }

    // Autoplay follows the tutorial's hand: the catch panel, the play button and the start button are pressed as a child would.
    static void Autoplay(LobbyMgr lobby, CutsceneMgr cutscene)
    {
        var auto = cutscene.Entity.AddComponent<CutsceneAutoplay>();
        auto.cutscene_mgr = cutscene;
        auto.focus_actions[FOCUS_TYPE.CATCH_ALBUM] = () => lobby.CatchPopup(true);
        auto.focus_actions[FOCUS_TYPE.OPEN_START] = lobby.LastGamerdy;
        auto.focus_actions[FOCUS_TYPE.START_BTN] = () => lobby.popup_game_start?.GameStart();
        auto.catch_autoplay = lobby.catch_mgr?.CatchLayer?.Entity.GetComponent<Catch.CatchAutoplay>();
    }

    static void Target(CutsceneMgr cutscene, FOCUS_TYPE type, UiRect rect)
    {
        if (rect != null) cutscene.focus_targets[type] = rect;
    }

    // Wraps a part in a layer that keeps the lobby's order until a focus lifts it.
    static Layer OwnLayer(string name, UiRect part, Camera camera)
    {
        if (part == null) return null;
        Layer layer = UiBuild.Canvas(name, SortOrders.LobbyCounters, camera, part.Parent);
        layer.Transform.Stretch();
        part.SetParent(layer.Transform, false);
        return layer;
    }

    // "?" beside the item counters: how the hint pen, the time stop and the bracelet work.
    static void HelpButton(LobbyMgr lobby, Transform parent)
    {
        Image help = UiBuild.Picture("ItemHelpBtn", parent, "ui_button_round_lilac", HelpBtnAt, new Vector2(56, 56), UiColors.Lilac);
        help.TouchTarget = true;
        help.Entity.AddComponent<Button>().OnClick.AddListener(lobby.OpenItemExplanation);
        Label q = UiBuild.Text("Q", help.Transform, "?", 34, UiColors.Paper, new Vector2(0, 2), new Vector2(50, 50));
        UiBuild.Outline(q, UiColors.Ink, 2.5f);
    }
}
