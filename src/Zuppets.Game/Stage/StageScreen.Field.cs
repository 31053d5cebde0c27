/*
 * Builds the play field: the sprite lists per creature kind, the stack of layers, and the
 * templates from which creatures, cut-outs, clouds and effects are made. InstallField fills
 * mgr.zuppet_data and then mgr.view. A template creates nothing at install; its function builds
 * and wires a fresh entity under the given parent when it runs. The map image stored in
 * view.img_bg is later the source of the blur cover, so the field goes in before the overlays.
 */
using Zuppets.Art.Ui;
using System.Numerics;
using Zuppets.Art.Creatures;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI;

namespace Zuppets.Game.Stage;

/// <summary>
/// The builders of the stage screen, each an install of the stage scene: the play field (map, creatures,
/// cut-outs, clouds, focus light), the bars, the overlays and the popups, wired to the stage manager.
/// </summary>
public static partial class StageScreen
{
    /// <summary>The play field and the templates the stage lays out from.</summary>
    public static void InstallField(SceneKit kit, InGameMgr mgr)
    {
        mgr.zuppet_data = ZuppetsInfo();
        BuildField(kit.canvas.Transform, mgr.view, mgr);
    }

    /// <summary>The stage pictures of every kind the art paints for stages.</summary>
    private static ZuppetsInfoData ZuppetsInfo()
    {
        var data = new ZuppetsInfoData();
        // Names without a sprite are dropped, so a posture with no art gives an empty list, not
        // null. A dropped name also shifts the later ones, so a list index need not match the
        // index of the request.
        List<Sprite> Sprites(int kind, int posture) => ArtRequests.StagePosture(kind, posture).Select(StageArt.Sprite).Where(s => s != null).ToList();
        foreach (int kind in ZuppetCatalog.StageIds)
            data.zuppet_displays.Add(new ZuppetDisplay
            {
                zuppet_id = kind,
                spr_post_left = Sprites(kind, 0),
                spr_post_center = Sprites(kind, 1),
                spr_post_right = Sprites(kind, 2),
            });
        return data;
    }

    private static void BuildField(Transform root, StageView view, InGameMgr mgr)
    {
        var field = Layer("Field", root).Transform;
        view.rect_field = field;
        // The map lies at the bottom of the field and reports presses to CheckMissTouch. A press
        // counts as a possible miss when no touch target above has taken it, which is why bars and
        // buttons catch their own.
        view.img_bg = Fill("Map", field, null, new Color(0.93f, 0.96f, 0.88f, 1f), touch: true);
        view.img_bg.Entity.AddComponent<PointerHandlers>().Press.AddListener(e => mgr.CheckMissTouch(e.ScreenPosition));
        // The order of these layers is their stacking. Cut-outs come after the creatures so that
        // they can hide them, found creatures come after the cut-outs, and clouds and the dark
        // overlay cover both.
        view.trans_life_con = Layer("Life", field).Transform;
        view.trans_zuppet_con = Layer("Zuppets", field).Transform;
        view.trans_rmvbg_con = Layer("RmvBgs", field).Transform;
        view.trans_found_con = Layer("FoundZuppets", field).Transform;
        view.trans_cloud_con = Layer("Clouds", field).Transform;
        view.rect_dark = BuildFocusDark(field);
        view.trans_effect = Layer("Effects", field).Transform;
        // Time stop frosts the picture itself; the bars keep their own iced time bar.
        view.img_freeze_frame = Fill("FreezeFrame", field, "img_freeze_frame", new Color(1, 1, 1, 0));
        view.img_freeze_frame.Entity.SetActive(false);

        view.pref_zuppet = ZuppetTemplate();
        view.pref_rmvbg = new Template("RmvBg", parent =>
        {
            // 100 × 100 so that a scale of the picture's bounds (pixels / 100) shows it at its natural size.
            var e = Node("RmvBg", parent, 0, 0, 100, 100);
            var ctr = e.AddComponent<RmvBgCtr>();
            ctr.rect = e.Transform;
            ctr.img = e.AddComponent<Image>();
            // A cut-out must let taps through, or a creature peeking out from behind it could not
            // be caught.
            ctr.img.TouchTarget = false;
            return e;
        });
        view.pref_cloud = CloudTemplate();
        view.pref_misstouch = EffectTemplate("EF_Misstouch", "EF_Misstouch", 64, e => e.AddComponent<EF_Misstouch>());
        view.ef_protect = EffectTemplate("ef_protect", "ef_protect", 220, null);
        view.ef_hint = EffectTemplate("ef_hint", "ef_hint", 190, null);
        // Not made with EffectTemplate, because the pen sits off its parent's centre and its
        // component needs the rect and the image, while the extra callback receives just the
        // entity.
        view.ef_hint_pen = new Template("ef_hint_pen", parent =>
        {
            var img = Pic("ef_hint_pen", parent, "ef_hint_pen", 56, 18, 96, 96);
            var pen = img.Entity.AddComponent<ZuppetHintPen>();
            pen.hintPenRect = img.Transform;
            pen.hintPenimg = img;
            return img.Entity;
        });
    }

    /// <summary>The focus stage's dark overlay: a dark field with a soft window of light that it carries around.</summary>
    private static UiRect BuildFocusDark(Transform field)
    {
        var dark = Node("Dark", field, 0, 0, 360, 360);
        var light = dark.AddComponent<Image>();
        light.Sprite = FocusWindow.Sprite;
        light.TouchTarget = false;
        // Four dark panels around the window reach past the screen edges wherever the window goes.
        var (r, g, b, a) = FocusWindow.Shade;
        // Taken from the same source as the window picture, so that the panels match the shade
        // around the light.
        var shade = new Color(r, g, b, a);
        (float x, float y, float w, float h)[] panels =
        {
            (0, 180 + 700, 3200, 1400), (0, -180 - 700, 3200, 1400), (-180 - 800, 0, 1600, 360), (180 + 800, 0, 1600, 360),
        };
        // The panels start where the window ends: the upper one is centred at 880 and 1400 high,
        // so its lower edge is at 180. The side panels are as high as the window, so the
        // translucent panels do not overlap and darken twice. As children they move with the
        // window.
        foreach (var (x, y, w, h) in panels)
        {
            var p = Pic("Shade", dark.Transform, null, x, y, w, h);
            p.Color = shade;
        }
        dark.SetActive(false);
        return dark.Transform;
    }

    /// <summary>
    /// The extra step runs for each entity built and may be null when the picture alone is enough.
    /// </summary>
    private static Template EffectTemplate(string name, string sprite, float size, Action<Entity> extra) =>
        new(name, parent =>
        {
            var img = Pic(name, parent, sprite, 0, 0, size, size);
            extra?.Invoke(img.Entity);
            return img.Entity;
        });

    private static Template CloudTemplate() => new("Cloud", parent =>
    {
        var e = Node("Cloud", parent, 0, 0, 260, 160);
        var ctr = e.AddComponent<InGameCloudCtr>();
        ctr.rect = e.Transform;
        var burst = Pic("Burst", e.Transform, "ui_star_burst", 0, 0, 200, 200);
        burst.Entity.SetActive(false);
        ctr.effectObj = burst.Entity;
        // ToArray builds the five wisps once and keeps them. A lazy sequence would create new ones
        // each time it was enumerated.
        ctr.wisps = Enumerable.Range(0, 5).Select(_ => Pic("Wisp", e.Transform, "ui_cloud_wisp", 0, 0, 72, 56)).ToArray();
        foreach (var wisp in ctr.wisps) wisp.Entity.SetActive(false);
        // Created last so that the cloud covers its burst and wisps. The picture is a separate
        // child, so it can be hidden while they play.
        var pic = Pic("CloudImage", e.Transform, CloudArt.Name(0), 0, 0, 260, 160, touch: true);
        ctr.cloudImageObj = pic.Entity;
        ctr.img_cloud = pic;
        OnClick(pic.Entity, ctr.CloudClick);
        return e;
    });

    private static Template ZuppetTemplate() => new("Zuppet", parent =>
    {
        var e = Node("Zuppet", parent, 0, 0, 100, 100);
        var z = e.AddComponent<ZuppetCtr>();
        z.rect = e.Transform;
        // Comes before the main picture and therefore lies behind it. Both start without a sprite,
        // which depends on the creature being laid out.
        var blur = Pic("ImageBlur", e.Transform, null, 0, 0, 100, 100);
        z.img_blur = blur;
        z.rect_img_blur = blur.Transform;
        var img = Pic("Image", e.Transform, null, 0, 0, 100, 100, touch: true);
        z.img = img;
        z.rect_img = img.Transform;
        // Bound to the controller of this very entity, so a tap reports the creature that was hit.
        OnClick(img.Entity, z.Caught);
        var actions = Node("Actions", e.Transform, 0, 0, 100, 100);
        z.rect_action_cont = actions.Transform;
        z.obj_action_01 = Pic("Action01", actions.Transform, "ui_sparkle", 42, 42, 34, 34).Entity;
        z.obj_action_02 = Pic("Action02", actions.Transform, "ui_sparkle", 52, 30, 26, 26).Entity;
        z.obj_action_01.SetActive(false);
        z.obj_action_02.SetActive(false);
        // There are two catch bursts, normal and hard, on the same spot; both start hidden, so the
        // catch can activate the one it needs.
        z.obj_ef = Pic("CatchBurst", e.Transform, "ui_catch_burst", 0, 0, 240, 240).Entity;
        z.obj_ef_hard = Pic("CatchBurstHard", e.Transform, "ui_catch_burst_hard", 0, 0, 240, 240).Entity;
        z.obj_ef.SetActive(false);
        z.obj_ef_hard.SetActive(false);
        z.obj_check = Pic("Check", e.Transform, "ui_check", 28, -28, 64, 64).Entity;
        z.obj_check.SetActive(false);
        return e;
    });
}
