using Zuppets.Engine.Rendering;
using Zuppets.Engine.Time;
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.UI;
using Zuppets.Game.Core;

namespace Zuppets.Game.Stage;

/// <summary>One hidden creature: its look, its movement loops, idle actions, and the tap that finds it.</summary>
public sealed class ZuppetCtr : Behaviour
{
    public UiRect rect, rect_img, rect_img_blur, rect_action_cont;
    public Image img, img_blur;
    public Entity obj_action_01, obj_action_02, obj_check, obj_ef, obj_ef_hard;
    public ZuppetMoveMgr move_mgr;
    public bool catch_able;
    public bool caught { get; private set; }
    public int skin_code;
    public ZuppetMoveValues func = new();
    public int hard_mod;
    public Entity obj_hint_ef;
    public Sequence _seq_Zuppet_ActionMain;
    public int action_num;
    public float skin_scale = 1f;
    public float action_time;
    public bool action_able;

    /// <summary>Sprite name of the picture, so the blurred copy can take the matching blurred sprite.</summary>
    public string sprite_name;

    /// <summary>The image the player sees: the blurred copy while blurred, else the picture.</summary>
    private Image VisibleImage => img_blur != null && img_blur.Entity.ActiveSelf ? img_blur : img;

    /// <summary>True once found, by a tap or by the hint pen.</summary>
    public bool found { get; private set; }

    protected override void OnStart()
    {
        skin_scale = 1f;
        action_able = true;
        move_mgr = new ZuppetMoveMgr { zuppet_ctr = this };
        catch_able = true;
        SetSkin(skin_code);
        move_mgr.SetMovement(rect, VisibleImage, func);
        if (!move_mgr.is_mover) action_time = Time.Now + Rng.Range(1f, 4f);
    }

    protected override void OnUpdate()
    {
        if (move_mgr == null || move_mgr.is_mover || !action_able || action_time > Time.Now) return;
        OnAction(Rng.Range(1, 5));
    }

    /// <summary>Applies the look code: blurred copy, transparency and size.</summary>
    public void SetSkin(int code)
    {
        var look = new LookCode(code);
        SetSkin(look.BlurRadius > 0);
        if (look.BlurRadius > 0 && img_blur != null)
        {
            img_blur.Sprite = StageArt.Sprite(Zuppets.Art.ArtNames.Blur(sprite_name, look.Blur)) ?? img.Sprite;
            img.Color = img.Color.WithAlpha(0f);
        }
        if (look.Alpha > 0)
        {
            img.Color = new Color(1, 1, 1, look.BlurRadius > 0 ? 0f : look.Opacity);
            if (img_blur != null) img_blur.Color = new Color(1, 1, 1, look.Opacity);
        }
        skin_scale = look.SkinScale;
        var size = new Vector2(skin_scale * 100f, skin_scale * 100f);
        rect.Size = size;
        rect_img.Size = size;
        // The blurred copy carries a margin for the blur to spread into: draw it larger so the creature inside
        // stays exactly as large as the sharp one.
        if (rect_img_blur != null)
            rect_img_blur.Size = size * ArtSprites.BlurSizeFactor(img?.Sprite, img_blur?.Sprite);
    }

    /// <summary>Shows or hides the blurred copy.</summary>
    public void SetSkin(bool able)
    {
        if (img_blur != null) img_blur.Entity.SetActive(able);
    }

    public void OnAction(int dire)
    {
        if (action_time > Time.Now) return;
        action_time = Time.Now + Rng.Range(4f, 8f);
        action_num = 0;
        KillAction();
        var s = skin_scale;
        var scale = dire switch
        {
            1 => new Vector3(s, s, 1),
            2 => new Vector3(s, -s, 1),
            3 => new Vector3(-s, -s, 1),
            4 => new Vector3(-s, s, 1),
            _ => rect_action_cont.LocalScale,
        };
        rect_action_cont.LocalScale = scale;
        SetActionMain();
    }

    /// <summary>One 0.7 s pass of the two-frame idle action; each action plays two passes.</summary>
    public void SetActionMain()
    {
        action_num++;
        var seq = Tweens.Sequence().SetAutoKill(false);
        seq.InsertCallback(0f, () => obj_action_01.SetActive(true));
        seq.InsertCallback(0.35f, () => { obj_action_02.SetActive(true); obj_action_01.SetActive(false); });
        seq.InsertCallback(0.7f, () =>
        {
            obj_action_02.SetActive(false);
            if (action_num <= 1) SetActionMain();
            else { action_num = 0; seq.Rewind(); seq.Kill(); }
        });
        _seq_Zuppet_ActionMain = seq;
    }

    private void KillAction()
    {
        _seq_Zuppet_ActionMain?.Rewind();
        _seq_Zuppet_ActionMain?.Kill();
    }

    /// <summary>The tap on the creature: counts once, then shows the check mark and the catch burst.</summary>
    public void Caught()
    {
        if (!catch_able) return;
        catch_able = false;
        caught = true;
        StageSound.Play("So_Right");
        StageSound.Play("So_Throw");
        InGameMgr.inst?.CaughtZuppet(Transform);
        SetFound();
        OnCheckEf();
        HappyHop();
        if (obj_hint_ef != null) obj_hint_ef.SetActive(false);
    }

    /// <summary>A found creature jumps for joy: up with a stretch, down with a squash, a little second hop.</summary>
    public void HappyHop()
    {
        UiRect body = rect_img;
        float rest = body.AnchoredPosition.Y, lift = Math.Max(body.Size.Y * 0.22f, 12f);
        var seq = Tweens.Sequence();
        seq.Insert(0f, Tweens.AnchorYTo(body, rest + lift, 0.16f).SetEase(Ease.OutQuad));
        seq.Insert(0f, Tweens.ScaleTo(body, new Vector3(0.9f, 1.14f, 1f), 0.16f).SetEase(Ease.OutQuad));
        seq.Insert(0.16f, Tweens.AnchorYTo(body, rest, 0.14f).SetEase(Ease.InQuad));
        seq.Insert(0.16f, Tweens.ScaleTo(body, Vector3.One, 0.14f));
        seq.Insert(0.3f, Tweens.ScaleTo(body, new Vector3(1.16f, 0.86f, 1f), 0.08f).SetEase(Ease.OutQuad));
        seq.Insert(0.38f, Tweens.AnchorYTo(body, rest + lift * 0.4f, 0.12f).SetEase(Ease.OutQuad));
        seq.Insert(0.38f, Tweens.ScaleTo(body, new Vector3(0.96f, 1.05f, 1f), 0.12f));
        seq.Insert(0.5f, Tweens.AnchorYTo(body, rest, 0.1f).SetEase(Ease.InQuad));
        seq.Insert(0.5f, Tweens.ScaleTo(body, Vector3.One, 0.12f).SetEase(Ease.OutBack));
    }

    public void OnCheckEf()
    {
        obj_check.SetActive(true);
        obj_check.Transform.LocalScale = Vector3.One;
        var check = obj_check.GetComponent<UiRect>();
        var seq = Tweens.Sequence();
        seq.Insert(0f, Tweens.ScaleTo(check, 1.2f, 0.1f));
        seq.InsertCallback(0.1f, () => StageFx.Burst(hard_mod == 1 ? obj_ef_hard : obj_ef));
        seq.Insert(0.1f, Tweens.ScaleTo(check, 0.5f, 0.1f));
        seq.Insert(0.2f, Tweens.ScaleTo(check, 1f, 0.1f));
    }

    /// <summary>Stops all motion and shows the creature plainly, resting at the far end of its travel.</summary>
    public void SetFound()
    {
        if (found) return;
        found = true;
        action_able = false;
        KillAction();
        Tweens.AnchorTo(rect, move_mgr?.SetEndPos() ?? rect.AnchoredPosition, 0.15f).SetEase(Ease.InOutSine);
        Tweens.LocalRotateTo(rect, Vector3.Zero, 0.1f).SetEase(Ease.InOutSine);
        move_mgr?.SetOff();
        Tweens.FadeTo(img, 1f, 1f).SetEase(Ease.InOutSine);
        var seq = Tweens.Sequence();
        seq.Insert(0f, Tweens.ScaleYTo(rect, 1.04f, 0.15f).SetEase(Ease.InOutSine));
        seq.Insert(0f, Tweens.ScaleXTo(rect, 0.975f, 0.15f).SetEase(Ease.InOutSine));
        seq.Insert(0.15f, Tweens.ScaleYTo(rect, 0.975f, 0.1f).SetEase(Ease.InOutSine));
        seq.Insert(0.15f, Tweens.ScaleXTo(rect, 1.035f, 0.1f).SetEase(Ease.InOutSine));
        seq.Insert(0.25f, Tweens.ScaleYTo(rect, 1f, 0.05f).SetEase(Ease.InOutSine));
        seq.Insert(0.25f, Tweens.ScaleXTo(rect, 1f, 0.05f).SetEase(Ease.InOutSine));
        SetSkin(false);
        obj_action_01.SetActive(false);
        obj_action_02.SetActive(false);
    }
}
