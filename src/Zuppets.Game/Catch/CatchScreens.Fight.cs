/*
 * Builds the fight screen: the creature with its controller, the HP gauge, the tap effects and the
 * templates for obstacles and carrots. A press on the creature's picture goes to
 * ZuppetCatchCtr.OnFx and then to the manager's ZuppetDamaged. Templates only hold a builder,
 * which runs when a copy is made under a given parent, so the code inside them runs later than the
 * code around them. The carrot patch travels inside the magic table as the effect of kind 3.
 */
using System.Globalization;
using System.Numerics;
using Zuppets.Art.Ui;
using Zuppets.Engine.Core;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Catch;

public static partial class CatchScreens
{
    public static readonly Vector2 MagicOrigin = new(0, -130);
    public const float ZuppetSize = 230f;

    static ZuppetCatch_Action_02 BuildFight(ZuppetCatchMgr mgr, Transform parent)
    {
        Entity screen = Screen(mgr, parent, "CatchFight", out ZuppetCatch_Action_02 a);
        Transform t = screen.Transform;
        a.mgr = mgr;

        var ctr = screen.AddComponent<ZuppetCatchCtr>();
        mgr.zuppet_ctr = ctr;
        // The shadow is a sibling of the creature, not its child, so squashing the creature does
        // not distort it; both start at HomePos and must be moved together by code.
        Entity shadow = UiBuild.Node("ZuppetShadow", t, ZuppetCatchCtr.HomePos, new Vector2(10, 10));
        ctr.rect_shadow = shadow.Transform;
        // The shadow lies 0.42 of the creature's size below the centre, 96.6 units for 230, so it
        // follows a change of ZuppetSize.
        Pic("Shadow", shadow.Transform, "catch_shadow", new Vector2(0, -ZuppetSize * 0.42f), new Vector2(200, 50));
        Entity zuppet = UiBuild.Node("Zuppet", t, ZuppetCatchCtr.HomePos, new Vector2(ZuppetSize, ZuppetSize));
        ctr.rect = zuppet.Transform;
        // Squashes and stretches from the feet.
        zuppet.Transform.Pivot = new Vector2(0.5f, 0.1f);
        ctr.fx_shield = Fx("FxShield", zuppet.Transform, "catch_shield", new Vector2(0, 10), new Vector2(300, 300));
        ctr.img = Pic("Pic", zuppet.Transform, null, Vector2.Zero, new Vector2(ZuppetSize, ZuppetSize));
        ctr.img.Color = Color.White;
        // A white overlay a tenth larger than the creature, 253 units for 230, made after the
        // picture to lie over it and kept transparent until a flash raises its alpha.
        ctr.img_skin = Pic("Flash", zuppet.Transform, "catch_flash", Vector2.Zero, new Vector2(ZuppetSize * 1.1f, ZuppetSize * 1.1f));
        ctr.img_skin.Color = Color.White.WithAlpha(0f);
        ctr.fx_zuppet_heal = Fx("FxHeal", zuppet.Transform, "catch_heal", new Vector2(0, 40), new Vector2(200, 200));
        PointerHandlers press = Pointer(ctr.img);
        press.Press.AddListener(e =>
        {
            ctr.OnFx(e);
            mgr.ZuppetDamaged();
        });

        ctr.trans_magic = UiBuild.Node("Magic", t, MagicOrigin, new Vector2(10, 10)).Transform;
        ctr.obj_magic = MagicTemplate(ctr);
        ctr.fx_zuppet_skill = EffectTemplate("FxSkill", "catch_cast", new Vector2(280, 280));
        ctr.fx_magic_boom = EffectTemplate("FxMagicBoom", "catch_boom", new Vector2(480, 480));
        ctr.magic_display_info = MagicInfo();

        Entity taps = UiBuild.Fill("TapFx", t);
        // Entry i of Fx_touch shows catch_tap_i, and each starts hidden because Fx switches it
        // off.
        for (int i = 0; i < CatchArt.TapEffects; i++)
            ctr.Fx_touch.Add(Fx("Tap" + i, taps.Transform, $"catch_tap_{i}", Vector2.Zero, new Vector2(150, 150)));

        Entity gauge = UiBuild.Node("HpGauge", t, new Vector2(0, ZuppetCatch_Action_02.GaugeY), new Vector2(660, 90));
        a.rect_gauge = gauge.Transform;
        Pic("Frame", gauge.Transform, "catch_hp_frame", Vector2.Zero, new Vector2(660, 90));
        // The pivot set below is the left edge, so the bar is placed by its left end and a change
        // of width moves only the right end.
        Image fill = Pic("Fill", gauge.Transform, "catch_hp_fill", new Vector2(-ZuppetCatchMgr.FULL_HPBAR_W / 2f + 4, 0), new Vector2(ZuppetCatchMgr.FULL_HPBAR_W, ZuppetCatchMgr.HPBAR_H));
        fill.Sliced = true;
        fill.Transform.Pivot = new Vector2(0, 0.5f);
        mgr.rect_zuppet_hpbar = fill.Transform;
        Pic("Heart", gauge.Transform, "catch_hp_heart", new Vector2(-318, 4), new Vector2(74, 74));
        mgr.text_zuppet_hp = Outlined(UiBuild.Text("Hp", gauge.Transform, "100%", 30, UiColors.Paper, new Vector2(0, 2), new Vector2(200, 44)));
        mgr.text_zuppet = Outlined(UiBuild.Text("Title", gauge.Transform, "", 30, UiColors.Paper, new Vector2(0, 64), new Vector2(600, 44)));

        // The carrots grow in front of everything, the gauge included: they are in the way.
        ctr.trans_carrot = UiBuild.Node("Carrots", t, Vector2.Zero, new Vector2(10, 10)).Transform;
        a.caption = Caption(mgr, t, "fight", TEXT_FIGHT);
        // Unlike the bell screen's cover this one starts opaque, so the fight opens on plain white
        // until its alpha is lowered.
        a.img_white = Cover("White", t, Color.White);
        return a;
    }

    /// <summary>
    /// Returns the label it was given so that a caller can outline and assign in one expression;
    /// the stun screen's countdown uses it too.
    /// </summary>
    static Label Outlined(Label label)
    {
        UiBuild.Outline(label, UiColors.Ink, 3f);
        return label;
    }

    /// <summary>The picture set and effect templates of each magic kind; kind 3's effect is the carrot patch.</summary>
    static CatchMagicInfoData MagicInfo()
    {
        var info = new CatchMagicInfoData();
        // Each kind adds one entry even where a list stays empty, so the index in dis equals the
        // kind: 0 has an effect only, 1 and 2 pictures only, 3 the carrots.
        for (int kind = 0; kind < 4; kind++)
        {
            var display = new MagicDisplayInfo();
            // A picture whose sprite is not found is left out, so sprs can be shorter than
            // ObstaclePictures; index it by its own count.
            if (kind == 1 || kind == 2)
                for (int i = 0; i < CatchArt.ObstaclePictures; i++)
                    if (UiBuild.Sprite(CatchArt.Obstacle(kind, i)) is { } sprite) display.sprs.Add(sprite);
            if (kind == 0) display.obj_fx.Add(EffectTemplate("FxMagic", "catch_boom", new Vector2(260, 260)));
            if (kind == 3) display.obj_fx.Add(CarrotTemplate());
            info.dis.Add(display);
        }
        return info;
    }

    static Template EffectTemplate(string name, string sprite, Vector2 size) =>
        new(name, p => Pic(name, p, sprite, Vector2.Zero, size).Entity);

    /// <summary>An obstacle: the flying magic with its glow, and the picture shown where it lands.</summary>
    static Template MagicTemplate(ZuppetCatchCtr ctr) => new("Obstacle", p =>
    {
        Entity cont = UiBuild.Node("Obstacle", p, Vector2.Zero, new Vector2(10, 10));
        var m = cont.AddComponent<ZuppetCatchMagic>();
        // The holder fills several roles: both rect fields below are the same transform, so moving
        // either moves glow, flying magic and landed picture together.
        m.obj_magic_cont = cont;
        m.rect_magic_cont = cont.Transform;
        m.rect_zuppet_magic = cont.Transform;
        m.obj_magic_sun = Fx("Glow", cont.Transform, "ui_glow", Vector2.Zero, new Vector2(170, 170), UiColors.Lilac.WithAlpha(0.8f));
        m.obj_magic = Fx("Fly", cont.Transform, "catch_magic_fly", Vector2.Zero, new Vector2(110, 110));
        Entity atk = UiBuild.Node("Atk", cont.Transform, Vector2.Zero, new Vector2(160, 160));
        m.obj_magic_atk = atk;
        m.rect_zuppet_magic_atk = atk.Transform;
        m.img_zuppet_magic_atk = Pic("Pic", atk.Transform, null, Vector2.Zero, new Vector2(160, 160));
        m.img_zuppet_magic_atk.Color = Color.White;
        // The picture ignores touches until something turns this on, which is why the handlers are
        // added directly: the Pointer helper would switch it on at once.
        m.img_zuppet_magic_atk.TouchTarget = false;
        atk.Transform.Pivot = new Vector2(0.5f, 0.5f);
        // Glow and flying picture are hidden by Fx already, so a new obstacle shows nothing until
        // one of its parts is switched on.
        atk.SetActive(false);
        var press = m.img_zuppet_magic_atk.Entity.AddComponent<PointerHandlers>();
        press.Press.AddListener(_ => m.SetTouched());
        // Read when an obstacle is made, not when the template is defined: BuildFight assigns
        // fx_magic_boom only after calling this method, so a value taken earlier would be unset.
        m.fx_boom = ctr.fx_magic_boom;
        return cont;
    });

    /// <summary>The carrot patch: two carrots at the back, four at the front, each with its hole and a button.</summary>
    static Template CarrotTemplate() => new("CarrotPatch", p =>
    {
        Entity root = UiBuild.Node("CarrotPatch", p, Vector2.Zero, new Vector2(10, 10));
        var patch = root.AddComponent<ZuppetMagicCarrot>();
        patch.img_patch = Pic("Ground", root.Transform, "catch_carrot_ground", new Vector2(0, 0), new Vector2(1100, 150));
        // Indexed by carrot number, not by loop turn. Entrance sets the order of creation, and
        // with it which carrot is drawn in front.
        float[] xs = [-150f, 150f, -420f, -140f, 140f, 420f];
        foreach (var (i, _, height) in ZuppetMagicCarrot.Entrance)
        {
            var pos = new Vector2(xs[i], height);
            // The hole hangs on the patch, so it stays put while its carrot moves. The 110 is half
            // its height, which brings its lower edge level with the carrot's bottom pivot.
            patch.img_carrotGrounds[i] = Pic("Hole" + i, root.Transform, CatchArt.Carrot(i, 3), pos + new Vector2(0, 110), new Vector2(140, 220));
            Entity carrot = UiBuild.Node("Carrot" + i, root.Transform, pos, new Vector2(140, 220));
            carrot.Transform.Pivot = new Vector2(0.5f, 0f);
            patch.rect_carrots[i] = carrot.Transform;
            patch.img_carrots[i] = Pic("Pic", carrot.Transform, CatchArt.Carrot(i, 0), Vector2.Zero, new Vector2(140, 220));
            patch.img_carrotFlushings[i] = Pic("Pulled", carrot.Transform, CatchArt.Carrot(i, 2), Vector2.Zero, new Vector2(140, 220), 0f);
            patch.spr_carrots_half[i] = UiBuild.Sprite(CatchArt.Carrot(i, 1));
            // A touch area without a sprite; as a child of the carrot it moves with it.
            Image button = UiBuild.Picture("Button", carrot.Transform, null, new Vector2(0, -30), new Vector2(150, 190));
            // Each handler keeps its own number, so the button of carrot 4 calls SetTouch(4).
            int id = i;
            Pointer(button).Press.AddListener(_ => patch.SetTouch(id));
            patch.img_carrots_btn[i] = button;
        }
        return root;
    });
}
