using System.Numerics;
using Zuppets.Engine.Cameras;
using Zuppets.Engine.Core;
using Zuppets.Engine.Input;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.Lobby;
using Zuppets.Game.Scenes;
using Zuppets.Game.UI;
using Zuppets.Game.UI.Skin;
using Zuppets.Art.Ui;

namespace Zuppets.Game.Catch;

/// <summary>
/// Builds the catch overlay into the lobby: its camera, the four screens, the creature, the obstacle templates and
/// the medal, all wired to the catch manager, which the lobby's catch panel opens.
/// </summary>
public static partial class CatchScreens
{
    public const int TEXT_BELL = 406, TEXT_FIGHT = 408, TEXT_STUN = 409;

    /// <summary>
    /// The overlay on the scene's camera, hidden until the lobby's catch panel opens a catch; the medal box flies into
    /// the lobby's album button. With --autoplay the catch plays itself.
    /// </summary>
    public static ZuppetCatchMgr Install(SceneKit kit, LobbyMgr lobby)
    {
        Camera cam = kit.camera;

        Layer curtain = UiBuild.Canvas("CatchCurtain", SortOrders.CatchCurtain, cam);
        curtain.Transform.Stretch();
        lobby.catch_curtain = UiBuild.Cover("Black", curtain.Transform, Color.Black.WithAlpha(0f));
        lobby.catch_curtain.TouchTarget = false;

        Layer canvas = UiBuild.Canvas("ZuppetCatch", SortOrders.Catch, cam);
        canvas.Transform.Stretch();
        var mgr = canvas.Entity.AddComponent<ZuppetCatchMgr>();
        mgr.canvas = canvas;
        mgr.cam = cam;
        mgr.lobby_mgr = lobby;
        mgr.dis_zuppet_medal = lobby.medals;
        mgr.action_1 = BuildBell(mgr, canvas.Transform);
        mgr.action_2 = BuildFight(mgr, canvas.Transform);
        mgr.action_3 = BuildStun(mgr, canvas.Transform);
        mgr.action_4 = BuildResult(mgr, canvas.Transform, lobby.rect_album_btn);
        canvas.Entity.SetActive(false);
        lobby.catch_mgr = mgr;
        if (GameBoot.Launch.Autoplay) canvas.Entity.AddComponent<CatchAutoplay>().mgr = mgr;
        return mgr;
    }

    // A screen: a full-canvas object with the chapter's backdrop and floor, hidden until the flow shows it.
    static Entity Screen<T>(ZuppetCatchMgr mgr, Transform parent, string name, out T action) where T : Behaviour, new() =>
        Screen(mgr, parent, name, out action, out _);

    static Entity Screen<T>(ZuppetCatchMgr mgr, Transform parent, string name, out T action, out Entity back) where T : Behaviour, new()
    {
        Entity screen = UiBuild.Fill(name, parent);
        back = UiBuild.Fill("Back", screen.Transform);
        Image bg = UiBuild.Cover("BG", back.Transform, Color.White);
        bg.TouchTarget = true; // the overlay takes every tap the screen does not use
        Image floor = UiBuild.Picture("Floor", back.Transform, null, new Vector2(0, -280), new Vector2(1290, 260));
        floor.Color = Color.White;
        mgr.img_bgs.Add(bg);
        mgr.img_bg_floors.Add(floor);
        action = screen.AddComponent<T>();
        screen.SetActive(false);
        return screen;
    }

    static Image Cover(string name, Transform parent, Color color)
    {
        Image img = UiBuild.Cover(name, parent, color);
        img.TouchTarget = false;
        return img;
    }

    /// <summary>A picture drawn in its own colours; fully transparent while it has no sprite.</summary>
    static Image Pic(string name, Transform parent, string sprite, Vector2 pos, Vector2 size, float alpha = 1f)
    {
        Image img = UiBuild.Picture(name, parent, sprite, pos, size);
        if (img.Sprite != null) img.Color = Color.White.WithAlpha(alpha);
        return img;
    }

    static Entity Fx(string name, Transform parent, string sprite, Vector2 pos, Vector2 size, Color? tint = null)
    {
        Image img = Pic(name, parent, sprite, pos, size);
        if (tint is { } t && img.Sprite != null) img.Color = t;
        img.Entity.SetActive(false);
        return img.Entity;
    }

    static PointerHandlers Pointer(Graphic target)
    {
        target.TouchTarget = true;
        return target.Entity.GetComponent<PointerHandlers>() ?? target.Entity.AddComponent<PointerHandlers>();
    }

    /// <summary>The caption of both languages at the top, and the mascot with a line in its panel (kept away while a story guides the catch).</summary>
    static CatchCaption Caption(ZuppetCatchMgr mgr, Transform parent, string screen, int line, float scale = 1f)
    {
        var caption = new CatchCaption { story_guides = () => mgr.CutsceneNow };
        var size = new Vector2(640, 170) * scale;
        Entity holder = UiBuild.Node("Caption", parent, new Vector2(0, 258), size);
        caption.rect = holder.Transform;
        caption.caption_kr = Pic("CaptionKR", holder.Transform, CatchArt.Caption(screen, true), Vector2.Zero, size).Entity;
        caption.caption_en = Pic("CaptionEN", holder.Transform, CatchArt.Caption(screen, false), Vector2.Zero, size).Entity;
        if (line <= 0) return caption;
        caption.rect_bloomy = Pic("Bloomy", parent, "spr_bloomy_1", new Vector2(CatchCaption.OffLeft, -170), new Vector2(250, 250)).Transform;
        // Above the mascot's head, clear of the open compact and of the dizzy creature's medal in the middle.
        Image panel = Pic("TextPanel", caption.rect_bloomy, "ui_balloon", CatchCaption.PanelAt, new Vector2(320, 130));
        caption.rect_text_panel = panel.Transform;
        UiBuild.Text("Text", panel.Transform, GameMgr.GetText(line), 22, UiColors.Ink, new Vector2(0, 6), new Vector2(280, 100));
        return caption;
    }
}
