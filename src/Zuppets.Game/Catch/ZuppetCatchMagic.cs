using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Time = Zuppets.Engine.Time.Time;

namespace Zuppets.Game.Catch;

/// <summary>
/// One obstacle of the creature's magic: flies from the creature to its slot in front of it, shows its picture or
/// effect, stands a while and goes away by fading, bursting or (the carrot patch) letting its carrots fade.
/// </summary>
public class ZuppetCatchMagic : Behaviour
{
    public const float CarrotLife = 5f, BoomScale = 0.25f, BoomLife = 1.5f;
    public const float FlyFirst = 1f, FlySecond = 0.5f, StandSeconds = 2f, MidZ = -230f;
    public const float WobbleSeconds = 0.4f;

    public UiRect rect_magic_cont;
    public Entity obj_magic_cont;
    public ZuppetCatchCtr zuppet_ctr;
    public Entity obj_magic, obj_magic_sun;
    public UiRect rect_zuppet_magic;
    public Entity obj_magic_atk;
    public UiRect rect_zuppet_magic_atk;
    public Image img_zuppet_magic_atk;
    public Template fx_boom;
    public Vector3 vec3_start, vec3_fin;
    public int pos_id;
    public Template obj_atk;
    public UiRect trans_magic;
    public bool atk_has_img, atk_has_fx;
    public byte abil_type;
    public int touched_ani_id;
    public bool touched_ani_running;
    public Sequence seq_touched;
    public int remove_ani_type;
    public float remove_life_time;
    public bool remove_time;
    public ZuppetMagicCarrot carrot;

    Sequence seq_throw, seq_remove;
    bool removed;

    public bool Removed => removed;

    /// <summary>Kind 0: an effect spawned where the obstacle lands.</summary>
    public void SetDisplay(Template _obj_fx, UiRect _trans)
    {
        obj_atk = _obj_fx;
        trans_magic = _trans;
        atk_has_fx = true;
    }

    /// <summary>Kinds 1 and 2: the picture shown on arrival, at its native size.</summary>
    public void SetDisplay(Sprite _atk_spr)
    {
        if (_atk_spr == null) return;
        img_zuppet_magic_atk.Sprite = _atk_spr;
        img_zuppet_magic_atk.SetNativeSize();
        atk_has_img = true;
    }

    /// <summary>Kind 3: the carrot patch takes the glow's place, at a fixed spot, and does not fly.</summary>
    public void SetDisplay(Template _obj, Vector2 _pos)
    {
        if (obj_magic_sun != null) Entity.Destroy(obj_magic_sun);
        obj_magic.SetActive(false);
        Entity patch = Entity.Instantiate(_obj, zuppet_ctr.trans_carrot);
        ((UiRect)patch.Transform).AnchoredPosition = _pos;
        obj_magic_sun = patch;
        carrot = patch.GetComponent<ZuppetMagicCarrot>();
        abil_type = 1;
    }

    public void SetLifeTime(float _delay)
    {
        remove_life_time = Time.Now + _delay;
        remove_time = true;
    }

    /// <summary>The picture catches presses, so they do not reach the creature behind it.</summary>
    public void SetTouchBlockAble() => img_zuppet_magic_atk.TouchTarget = true;

    public void SetTouchedAni(int _ani_id) => touched_ani_id = _ani_id;

    public void SetRemoveAniType(int _type) => remove_ani_type = _type;

    /// <summary>The throw: a curve through a point between the creature and the camera to the slot, then the obstacle stands.</summary>
    public void ZuppetAttackMain()
    {
        var mid = new Vector3(
            Math.Clamp(vec3_start.X + Rng.Range(-60f, 60f), -300f, 300f),
            Math.Clamp(vec3_start.Y + Rng.Range(-100f, 100f), -150f, 150f),
            MidZ);
        float arrive = FlyFirst + FlySecond;
        var seq = Tweens.Sequence();
        seq.InsertCallback(0f, Zuppet_AtteckObjOn);
        seq.Insert(0f, rect_magic_cont.Anchor3DTo(mid, FlyFirst).SetEase(Ease.InOutQuad));
        seq.Insert(FlyFirst, rect_magic_cont.Anchor3DTo(vec3_fin, FlySecond).SetEase(Ease.InOutQuad));
        seq.InsertCallback(arrive, () => obj_magic_sun?.SetActive(false));
        seq.InsertCallback(arrive, CreateAtkObj);
        seq.InsertCallback(arrive + 1f, Zuppet_AtteckObjOff);
        seq.InsertCallback(arrive + StandSeconds, ProgressRemove);
        seq_throw = seq;
    }

    public void Zuppet_AtteckObjOn()
    {
        obj_magic.SetActive(true);
        obj_magic_sun?.SetActive(true);
        CatchFx.Bob((UiRect)obj_magic.Transform, 10f, 0.25f);
    }

    public void Zuppet_AtteckObjOff() => obj_magic.SetActive(false);

    /// <summary>On arrival: the picture pops up, or the effect is spawned where the obstacle stands.</summary>
    public void CreateAtkObj()
    {
        if (atk_has_img)
        {
            obj_magic_atk.SetActive(true);
            rect_zuppet_magic_atk.LocalScale = Vector3.Zero;
            rect_zuppet_magic_atk.ScaleTo(1f, 0.2f).SetEase(Ease.Linear);
        }
        if (atk_has_fx) CatchFx.Spawn(obj_atk, trans_magic, rect_magic_cont.AnchoredPosition3D, 1f, BoomLife);
    }

    protected override void OnUpdate()
    {
        if (!remove_time || Time.Now < remove_life_time) return;
        remove_time = false;
        ProgressRemove();
    }

    /// <summary>The obstacle's own end: 0 fades, 1 shrinks with a burst, 2 lets the carrots fade.</summary>
    public void ProgressRemove()
    {
        if (removed || seq_remove != null) return;
        var seq = Tweens.Sequence();
        switch (remove_ani_type)
        {
            case 1:
                seq.Insert(0f, img_zuppet_magic_atk.FadeTo(0f, 0.4f).SetEase(Ease.InQuart));
                seq.Insert(0f, rect_zuppet_magic_atk.ScaleTo(0f, 0.4f).SetEase(Ease.InBack));
                seq.InsertCallback(0.275f, () =>
                {
                    CatchFx.Spawn(fx_boom, (UiRect)Transform.Parent, rect_magic_cont.AnchoredPosition3D, BoomScale, BoomLife);
                    Remove();
                });
                break;
            case 2:
                carrot?.FadeOutCarrots();
                seq.InsertCallback(0.5f, Remove);
                break;
            default:
                seq.Insert(0f, img_zuppet_magic_atk.FadeTo(0f, 0.5f).SetEase(Ease.Linear));
                seq.InsertCallback(0.5f, Remove);
                break;
        }
        seq_remove = seq;
    }

    /// <summary>Plain removal: the slot goes back, the obstacle leaves the live list and its objects are destroyed.</summary>
    public void Remove()
    {
        if (removed) return;
        removed = true;
        zuppet_ctr.ReleaseMagic(this);
        Discard();
    }

    /// <summary>The burst of a knock-out: a showing picture shrinks away first; every pending step of the obstacle is cancelled.</summary>
    public void Remove(Template _boom)
    {
        if (removed) return;
        removed = true;
        zuppet_ctr.ReleaseMagic(this);
        remove_time = false;
        KillSteps();
        bool showing = obj_magic_atk.ActiveSelf && img_zuppet_magic_atk.Alpha > 0f;
        float delay = 0f;
        var seq = Tweens.Sequence();
        if (showing)
        {
            delay = 0.5f;
            seq.Insert(0f, img_zuppet_magic_atk.FadeTo(0f, 0.5f).SetEase(Ease.InQuart));
            seq.Insert(0f, rect_zuppet_magic_atk.ScaleTo(0f, 0.5f).SetEase(Ease.InBack));
        }
        else
        {
            obj_magic_atk.SetActive(false);
            carrot?.FadeOutCarrots();
        }
        seq.InsertCallback(delay, () =>
        {
            CatchFx.Spawn(_boom, (UiRect)Transform.Parent, rect_magic_cont.AnchoredPosition3D, BoomScale, BoomLife);
            Destroy();
        });
        seq_remove = seq;
    }

    /// <summary>Gone at once, without effects (a new catch, or the end of a removal).</summary>
    public void Discard()
    {
        removed = true;
        KillSteps();
        Destroy();
    }

    void KillSteps()
    {
        seq_throw?.Kill();
        seq_touched?.Kill();
        Tweens.KillTarget(rect_magic_cont);
    }

    void Destroy()
    {
        seq_remove?.Kill();
        if (obj_magic_sun != null) Entity.Destroy(obj_magic_sun);
        if (Entity.IsAlive(Entity)) Entity.Destroy(Entity);
    }

    /// <summary>A press on the picture: a wobble, at most one at a time.</summary>
    public void SetTouched()
    {
        if (touched_ani_id != 1 || touched_ani_running || removed) return;
        PlayTouchedAni();
    }

    void PlayTouchedAni()
    {
        var r = rect_zuppet_magic_atk;
        touched_ani_running = true;
        var seq = Tweens.Sequence();
        seq.Insert(0f, r.LocalRotateTo(new Vector3(0, 0, 7), 0.15f));
        seq.Insert(0.15f, r.LocalRotateTo(new Vector3(0, 0, -7), 0.15f));
        seq.Insert(0.3f, r.LocalRotateTo(Vector3.Zero, 0.15f));
        seq.InsertCallback(WobbleSeconds, () => touched_ani_running = false);
        seq_touched = seq;
    }
}
