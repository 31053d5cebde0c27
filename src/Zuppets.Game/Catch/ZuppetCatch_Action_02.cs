using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;

namespace Zuppets.Game.Catch;

/// <summary>The fight screen's pictures: the caption and HP gauge drop in out of the white light, and leave at the knock-out.</summary>
public class ZuppetCatch_Action_02 : Behaviour
{
    public const float CaptionY = 258f, GaugeY = -272f, OffScreenY = 640f, MascotLeaves = 3.5f;

    public ZuppetCatchMgr mgr;
    public CatchCaption caption;
    public UiRect rect_gauge;
    public Image img_white;
    /// <summary>The catch camera's field of view while fighting: obstacles in front come closer.</summary>
    public float fight_fov = 27f;

    Sequence seq, mascot;

    /// <summary>The screen's start, first time only raising the fight-start signal.</summary>
    public void Begin()
    {
        Init();
        if (mgr.fight_started) return;
        mgr.fight_started = true;
        CutsceneSignals.Raise(CutsceneSignal.CatchFightStart);
    }

    /// <summary>Also at every revival: perspective camera, caption and gauge drop in, the light fades away.</summary>
    public void Init()
    {
        if (mgr.cam != null)
        {
            mgr.cam.Orthographic = false;
            mgr.cam.FieldOfView = fight_fov;
        }
        caption.ShowLanguage();
        caption.StopBob();
        caption.HideMascot();
        seq?.Kill();
        caption.rect.AnchoredPosition = new Vector2(0, OffScreenY);
        rect_gauge.AnchoredPosition = new Vector2(0, -OffScreenY);
        img_white.Alpha = 1f;
        seq = Tweens.Sequence();
        seq.Insert(0f, caption.rect.AnchorYTo(CaptionY, 0.6f).SetEase(Ease.OutBack));
        seq.Insert(0f, rect_gauge.AnchorYTo(GaugeY, 0.6f).SetEase(Ease.OutBack));
        seq.Insert(0f, img_white.FadeTo(0f, 0.5f).SetEase(Ease.OutCubic));
        seq.InsertCallback(0.5f, () => caption.StartBob(CaptionY + 2f, 0.5f));
        mascot?.Kill();
        mascot = Tweens.Sequence();
        caption.MascotIn(mascot, 0.3f, 0.5f);
        // The mascot has said its line and leaves the field to the creature.
        mascot.InsertCallback(MascotLeaves, () =>
        {
            mascot = null;
            caption.MascotOut();
        });
    }

    // The mascot steps aside at once when the creature hops under it or its panel.
    protected override void OnUpdate()
    {
        if (mascot == null || !caption.Covers(mgr.zuppet_ctr.rect)) return;
        MascotLeavesNow();
    }

    void MascotLeavesNow()
    {
        mascot?.Kill();
        mascot = null;
        caption.MascotOut();
    }

    /// <summary>The knock-out: the caption stops, and half a second later caption and gauge leave.</summary>
    public void AniEnd()
    {
        caption.StopBob();
        MascotLeavesNow();
        seq?.Kill();
        seq = Tweens.Sequence();
        seq.Insert(0.5f, caption.rect.AnchorYTo(OffScreenY, 0.6f).SetEase(Ease.InBack));
        seq.Insert(0.5f, rect_gauge.AnchorYTo(-OffScreenY, 0.6f).SetEase(Ease.InBack));
    }
}
