/*
 * Plays a patch of six carrots: a timed entrance raises them, and each one takes two presses
 * before it comes out. OnStart runs Zuppet_Shy_Attack, which fills carrots_hp and
 * vec2_carrots_start; CarrotTouch counts the presses down and hands the last one to CarrotSelect,
 * which reads the stored rest position. The entrance therefore has to run before any press counts.
 * The image and rect arrays must be filled beforehand, while img_patch and the half sprites may be
 * null.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;

namespace Zuppets.Game.Catch;

/// <summary>The carrot patch: six carrots rise out of the ground one after another; two presses pull a carrot out.</summary>
public class ZuppetMagicCarrot : Behaviour
{
    /// <summary>
    /// Entrance names each index from 0 to 5 once, and the hit points and rest positions are set
    /// while walking it, so a change here needs matching entries there.
    /// </summary>
    public const int CARROT_NUM = 6;
    public const byte CARROT_HP = 2;
    public const float RiseDepth = 120f, StepSeconds = 0.2f;
    /// <summary>Entrance order (carrot index) with its start time and its height in the patch.</summary>
    public static readonly (int carrot, float at, float height)[] Entrance =
        [(0, 0f, 340f), (1, 0.2f, 340f), (4, 0.4f, 70f), (2, 0.6f, 70f), (3, 0.8f, 70f), (5, 1.0f, 70f)];

    public readonly UiRect[] rect_carrots = new UiRect[CARROT_NUM];
    public readonly Image[] img_carrots = new Image[CARROT_NUM], img_carrotFlushings = new Image[CARROT_NUM];
    public readonly Image[] img_carrotGrounds = new Image[CARROT_NUM], img_carrots_btn = new Image[CARROT_NUM];
    public Image img_patch;
    public readonly byte[] carrots_hp = new byte[CARROT_NUM];
    /// <summary>
    /// Rest position of each carrot after its rise, used by CarrotSelect as the base of the
    /// pull-out.
    /// </summary>
    public readonly Vector2[] vec2_carrots_start = new Vector2[CARROT_NUM];
    public readonly Sprite[] spr_carrots_half = new Sprite[CARROT_NUM];

    protected override void OnStart() => Zuppet_Shy_Attack();

    /// <summary>The entrance; every carrot has two presses left.</summary>
    public void Zuppet_Shy_Attack()
    {
        var seq = Tweens.Sequence();
        if (img_patch != null)
        {
            img_patch.Alpha = 0f;
            seq.Insert(0f, img_patch.FadeTo(1f, 0.4f));
        }
        foreach (var (i, at, height) in Entrance)
        {
            carrots_hp[i] = CARROT_HP;
            UiRect r = rect_carrots[i];
            // The carrot starts RiseDepth below its rest height: carrot 0 begins at 340 - 120 =
            // 220 and climbs back to 340.
            r.AnchoredPosition = new Vector2(r.AnchoredPosition.X, height - RiseDepth);
            img_carrots[i].Alpha = img_carrotGrounds[i].Alpha = img_carrotFlushings[i].Alpha = 0f;
            seq.Insert(at, r.AnchorYTo(height, StepSeconds).SetEase(Ease.InOutSine));
            seq.Insert(at, img_carrotGrounds[i].FadeTo(1f, StepSeconds).SetEase(Ease.InOutSine));
            seq.Insert(at, img_carrots[i].FadeTo(1f, StepSeconds).SetEase(Ease.InOutSine));
            // The Y comes from the table because the rect is still lowered here; reading its own Y
            // would store 220 instead of 340 for carrot 0.
            vec2_carrots_start[i] = new Vector2(r.AnchoredPosition.X, height);
        }
    }

    public void SetTouch(int _id) => CarrotTouch(_id);

    /// <summary>One press: a shake while a press is left, else the carrot is pulled and its button goes off.</summary>
    public void CarrotTouch(int _id)
    {
        // Zero hit points means not yet raised or already pulled. Stopping here also keeps the
        // byte below from wrapping from 0 to 255.
        if (_id < 0 || _id >= CARROT_NUM || carrots_hp[_id] == 0) return;
        carrots_hp[_id]--;
        if (carrots_hp[_id] > 0)
        {
            if (spr_carrots_half[_id] != null) img_carrots[_id].Sprite = spr_carrots_half[_id];
            UiRect r = rect_carrots[_id];
            var seq = Tweens.Sequence();
            // Three turns of 0.15 s follow one another: to -3, to 3, then back to zero, so the
            // carrot stands straight again after 0.45 s.
            seq.Insert(0f, r.LocalRotateTo(new Vector3(0, 0, -3), 0.15f).SetEase(Ease.InOutSine));
            seq.Insert(0.15f, r.LocalRotateTo(new Vector3(0, 0, 3), 0.15f).SetEase(Ease.InOutSine));
            seq.Insert(0.3f, r.LocalRotateTo(Vector3.Zero, 0.15f).SetEase(Ease.InOutSine));
            return;
        }
        img_carrots_btn[_id].TouchTarget = false;
        CarrotSelect(_id);
    }

    /// <summary>The carrot comes out with a twist and fades away with its hole.</summary>
    public void CarrotSelect(int _id)
    {
        UiRect r = rect_carrots[_id];
        var seq = Tweens.Sequence();
        seq.Insert(0f, r.LocalRotateTo(new Vector3(0, 0, -27), 0.5f).SetEase(Ease.InOutSine));
        seq.Insert(0f, r.AnchorTo(vec2_carrots_start[_id] + new Vector2(60, 50), 0.5f).SetEase(Ease.InOutSine));
        // The flushing image comes in over 0.5 s while the carrot image is gone after 0.3 s, so
        // one replaces the other during the pull. Both remaining images then leave together from
        // 0.8 s to 1.4 s.
        seq.Insert(0f, img_carrotFlushings[_id].FadeTo(1f, 0.5f).SetEase(Ease.InOutSine));
        seq.Insert(0f, img_carrots[_id].FadeTo(0f, 0.3f).SetEase(Ease.InOutSine));
        seq.Insert(0.8f, img_carrotGrounds[_id].FadeTo(0f, 0.6f).SetEase(Ease.InOutSine));
        seq.Insert(0.8f, img_carrotFlushings[_id].FadeTo(0f, 0.6f).SetEase(Ease.InOutSine));
        GameMgr.sound?.Play("So_Right");
    }

    /// <summary>Every carrot stops taking presses and fades out with the patch.</summary>
    public void FadeOutCarrots()
    {
        for (int i = 0; i < CARROT_NUM; i++)
        {
            // Presses end through the button alone; carrots_hp keeps its values.
            img_carrots_btn[i].TouchTarget = false;
            img_carrots[i].FadeTo(0f, 0.5f).SetEase(Ease.Linear);
            img_carrotFlushings[i].FadeTo(0f, 0.5f).SetEase(Ease.Linear);
            img_carrotGrounds[i].FadeTo(0f, 0.5f).SetEase(Ease.Linear);
        }
        img_patch?.FadeTo(0f, 0.5f).SetEase(Ease.Linear);
    }
}
