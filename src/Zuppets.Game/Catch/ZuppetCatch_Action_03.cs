using System.Collections;
using System.Globalization;
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Routines;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Time = Zuppets.Engine.Time.Time;

namespace Zuppets.Game.Catch;

/// <summary>
/// The stun screen: the dizzy creature, the medal with its hints and a ten-second countdown. A flick of the medal
/// catches the creature; when the time runs out it wakes with a tenth of its HP and the fight goes on.
/// </summary>
public class ZuppetCatch_Action_03 : Behaviour
{
    public const float STUN_SECONDS = 10f, CaptionY = 258f, DarkAlpha = 200f / 255f;

    public ZuppetCatchMgr mgr;
    public float stun_time = STUN_SECONDS;
    public bool catched;
    public CatchCaption caption;
    public UiRect rect_medal_group, rect_arrow, rect_medal_hint, rect_hand;
    public Image img_dark;

    readonly CatchTweens running = new();

    /// <summary>A fresh stun: full countdown, the caption and medal come in, then the hints start.</summary>
    public void Init()
    {
        stun_time = STUN_SECONDS;
        catched = false;
        running.KillAll();
        caption.StopBob();
        caption.HideMascot();
        caption.rect.AnchoredPosition = new Vector2(0, 550);
        rect_medal_group.AnchoredPosition = new Vector2(0, -320);
        caption.ShowLanguage();
        img_dark.Alpha = 0f;
        rect_arrow.AnchoredPosition = new Vector2(0, -110);
        rect_hand.AnchoredPosition = new Vector2(90, -270);
        rect_medal_hint.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        foreach (var hint in new[] { rect_arrow, rect_hand, rect_medal_hint }) hint.Entity.SetActive(true);
        // A story's own hand shows the flick then.
        rect_hand.Entity.SetActive(!caption.StoryGuides);
        var seq = Tweens.Sequence();
        running.Track(seq);
        seq.Insert(0f, caption.rect.AnchorYTo(CaptionY, 1f).SetEase(Ease.OutBack));
        seq.Insert(0f, rect_medal_group.AnchorYTo(0f, 1f).SetEase(Ease.OutCubic));
        seq.InsertCallback(1f, () =>
        {
            caption.StartBob(CaptionY + 2f, 0.5f);
            running.Track(rect_arrow.AnchorYTo(-85f, 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo));
            running.Track(rect_medal_hint.ScaleTo(0.55f, 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo));
            running.Track(rect_hand.AnchorYTo(-244f, 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo));
        });
        seq.Insert(1f, img_dark.FadeTo(DarkAlpha, 1f));
        caption.MascotIn(seq, 1f, 1.2f);
    }

    protected override void OnUpdate()
    {
        if (catched) return;
        if (mgr.un_revival)
        {
            mgr.text_revival_count.Text = "";
            return;
        }
        if (stun_time <= 0f)
        {
            Init();
            PrevScene();
            return;
        }
        stun_time -= Time.Delta;
        mgr.text_revival_count.Text = ((int)stun_time + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Time out: the creature revives and the fight screen returns.</summary>
    public void PrevScene() => mgr.Revival();

    /// <summary>The medal was flicked: the catch succeeds, the screen fades to black and the result follows.</summary>
    public void MedalCatchedZuppet()
    {
        if (catched) return;
        catched = true;
        mgr.text_revival_count.Text = "";
        foreach (var hint in new[] { rect_arrow, rect_hand, rect_medal_hint }) hint.Entity.SetActive(false);
        mgr.SetCatched();
        img_dark.FadeTo(1f, 1f).SetEase(Ease.Linear);
        StartRoutine(NextSsin());
    }

    public IEnumerator NextSsin()
    {
        yield return Wait.Seconds(1.5f);
        mgr.ShowResult();
        yield return Wait.Seconds(1f);
        if (mgr.cam != null) mgr.cam.Orthographic = true;
        Entity.SetActive(false);
    }
}
