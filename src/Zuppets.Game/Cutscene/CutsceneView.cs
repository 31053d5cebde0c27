using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI;

namespace Zuppets.Game.Cutscene;

/// <summary>
/// The cutscene's screen parts and their motion: the touch cover, the dialogue box with two portraits, the balloon
/// beside one speaker, the focus mask and the pointing hand.
/// </summary>
public sealed partial class CutsceneView
{
    public const int TEXT_NEXT = 716;
    public const float BoxParkedY = -530f, BoxShownY = -231.8f, PortraitOff = 940f, PortraitParked = 800f, PortraitX = 384f, BalloonX = 395f;
    public const float NameTagX = 380f;
    /// <summary>The balloon's second place, high over a speaker standing near the edge, and how long a move aside takes.</summary>
    public const float EdgeSpeakerX = 470f, HighBalloonY = 150f, MoveSeconds = 0.45f;
    public const int SpotCount = 4;
    /// <summary>The box the balloon's picture and name tag cover, around its centre.</summary>
    public static readonly Vector2 BalloonBoxSize = new(322f, 284f);
    public const float PortraitBottom = -150f, BalloonPortraitBottom = -345f, PersonHeight = 420f, CreatureHeight = 340f;
    public static readonly Color Lit = Color.White, Dimmed = new(0.55f, 0.5f, 0.62f);

    public Entity cutscene_ui;
    public Image touch_cover;
    public UiRect rect_box;
    public Label text_box_name, text_box_line, text_box_next;
    public UiRect rect_balloon, rect_balloon_bg;
    public Label text_balloon_name, text_balloon_line, text_balloon_next;
    public Image img_portrait_l, img_portrait_r;
    public Entity focus_bg;
    public UiRect focus_mask, focus_frame;
    public UiRect hand;
    public Image img_hand;
    /// <summary>Parts the balloon and its speaker must leave in sight (the pointed part, the catch's creature), refreshed every frame.</summary>
    public readonly List<UiBox> keep_clear = new();

    // What each portrait image shows, so a new speaker on the same side still gets his own picture.
    (DL_SPEAKER speaker, int index) shown_l = ((DL_SPEAKER)(-1), -1), shown_r = ((DL_SPEAKER)(-1), -1);
    Tween cover_tween, hand_tween, mask_tween;
    Sequence hand_path;
    bool box_up, balloon_up;
    int balloon_spot;
    float balloon_sign = -1f;

    public bool FocusShown => focus_bg != null && focus_bg.ActiveSelf;

    /// <summary>The script starts: cover fades in, box and portraits wait off screen.</summary>
    public void ShowForStart()
    {
        cutscene_ui.SetActive(true);
        KillMotion();
        SetTouchCover(true);
        touch_cover.Alpha = 0f;
        cover_tween = touch_cover.FadeTo(CutsceneMgr.CoverAlpha, 1f);
        rect_box.AnchoredPosition = new Vector2(0, BoxParkedY);
        rect_box.Entity.SetActive(false);
        box_up = false;
        Park(img_portrait_l, -PortraitParked);
        Park(img_portrait_r, PortraitParked);
        rect_balloon.Entity.SetActive(false);
        balloon_up = false;
        HideFocus();
    }

    static void Park(Image portrait, float x)
    {
        portrait.Transform.AnchoredPosition = new Vector2(x, PortraitBottom);
        portrait.Color = Lit;
        portrait.Entity.SetActive(true);
    }

    /// <summary>The touch cover catches taps everywhere (shown) or lets them through to the screen (hidden).</summary>
    public void SetTouchCover(bool shown) => touch_cover.Entity.SetActive(shown);

    /// <summary>Shows a step; "next" is shown only when a tap anywhere goes on (not when the child must use a pointed part).</summary>
    public void Show(CutsceneMgr mgr, CutsceneStep step, bool tap_goes_on)
    {
        text_box_next.Entity.SetActive(tap_goes_on);
        text_balloon_next.Entity.SetActive(tap_goes_on);
        switch (step.kind)
        {
            case CUTSCENE.DIALOG_ALONE: ShowBox(mgr, step); break;
            case CUTSCENE.TEXT_BALLOON: ShowBalloon(mgr, step); break;
            case CUTSCENE.OPEN_CHAPTER_BOOK: mgr.open_chapter_book?.Invoke(0); break;
        }
    }

    void ShowBox(CutsceneMgr mgr, CutsceneStep step)
    {
        if (!box_up)
        {
            box_up = true;
            rect_box.Entity.SetActive(true);
            rect_box.AnchoredPosition = new Vector2(0, BoxParkedY);
            rect_box.AnchorYTo(BoxShownY, 0.75f).SetEase(Ease.OutBack);
            img_portrait_l.Transform.AnchoredPosition = new Vector2(-PortraitOff, PortraitBottom);
            img_portrait_r.Transform.AnchoredPosition = new Vector2(PortraitOff, PortraitBottom);
            img_portrait_l.Color = img_portrait_r.Color = Lit;
        }
        HideFocus();
        rect_balloon.Entity.SetActive(false);
        balloon_up = false;
        mgr.textbox_running = true;
        text_box_name.Text = step.name;
        // The name tag stands on the speaker's side of the box.
        if (text_box_name.Transform.Parent is UiRect tag) tag.AnchoredPosition = new Vector2(step.speaker_pos == 0 ? -NameTagX : NameTagX, tag.AnchoredPosition.Y);
        text_box_next.Text = GameMgr.GetText(TEXT_NEXT);
        Type(mgr, text_box_line, step.line);
        Image speaking = step.speaker_pos == 0 ? img_portrait_l : img_portrait_r;
        Image other = step.speaker_pos == 0 ? img_portrait_r : img_portrait_l;
        speaking.Entity.SetActive(true);
        float height = step.speaker >= DL_SPEAKER.SPK_44 ? PersonHeight : CreatureHeight;
        if (step.speaker_pos == 0) SetPortrait(mgr, speaking, step, ref shown_l, height);
        else SetPortrait(mgr, speaking, step, ref shown_r, height);
        speaking.ColorTo(Lit, 0.25f).SetDelay(0.1f);
        other.ColorTo(Dimmed, 0.25f).SetDelay(0.1f);
        float x = step.speaker_pos == 0 ? -PortraitX : PortraitX;
        // A speaker appearing on a side that is still empty slides in; one already there stays.
        if (MathF.Abs(speaking.Transform.AnchoredPosition.X) > PortraitX + 1f || speaking.Transform.AnchoredPosition.Y != PortraitBottom)
        {
            speaking.Transform.AnchoredPosition = new Vector2(speaking.Transform.AnchoredPosition.X, PortraitBottom);
            speaking.Transform.AnchorXTo(x, 1f).SetEase(Ease.OutQuart);
        }
        mgr.cur_speaker_id = step.speaker_pos;
    }

    void ShowBalloon(CutsceneMgr mgr, CutsceneStep step)
    {
        bool box_was_up = box_up;
        box_up = false;
        if (box_was_up) rect_box.AnchorYTo(BoxParkedY, 0.5f).SetEase(Ease.InBack);
        else rect_box.Entity.SetActive(false);
        mgr.textbox_running = false;
        rect_balloon.Entity.SetActive(true);
        img_portrait_l.Entity.SetActive(true);
        img_portrait_r.Entity.SetActive(false);
        text_balloon_name.Text = step.name;
        text_balloon_next.Text = GameMgr.GetText(TEXT_NEXT);
        Type(mgr, text_balloon_line, step.line);
        SetPortrait(mgr, img_portrait_l, step, ref shown_l, 300f);
        img_portrait_l.Color = Lit;
        float sign = step.speaker_pos == 0 ? -1f : 1f;
        int spot = BestSpot(sign);
        (Vector2 speaker_at, Vector2 balloon_at) = Spot(spot, sign);
        float side = MathF.Sign(speaker_at.X);
        bool same_speaker = mgr.cur_speaker_id == step.speaker_pos && balloon_up && rect_balloon.LocalScale.X > 0.99f;
        balloon_sign = sign;
        balloon_up = true;
        if (same_speaker && spot == balloon_spot)
        {
            img_portrait_l.Transform.AnchoredPosition = speaker_at;
            rect_balloon.AnchoredPosition = balloon_at;
        }
        else if (same_speaker) MoveBalloon(spot);
        else
        {
            rect_balloon_bg.LocalScale = new Vector3(-side, 1f, 1f);
            img_portrait_l.Transform.AnchoredPosition = new Vector2(side * PortraitOff, speaker_at.Y);
            img_portrait_l.Transform.AnchorXTo(speaker_at.X, 1f).SetEase(Ease.OutExpo);
            rect_balloon.AnchoredPosition = new Vector2(side * PortraitOff, balloon_at.Y);
            rect_balloon.AnchorXTo(balloon_at.X, 1f).SetEase(Ease.OutExpo);
            rect_balloon.LocalScale = new Vector3(0f, 0f, 1f);
            rect_balloon.ScaleTo(1f, 0.7f).SetDelay(0.2f).SetEase(Ease.OutBack);
        }
        balloon_spot = spot;
        mgr.cur_speaker_id = step.speaker_pos;
    }

    /// <summary>The balloon stands above the speaker's shoulder, toward the middle of the screen.</summary>
    public static Vector2 BalloonPlace(float sign) => new(sign * (BalloonX - 250f), 20f);

    /// <summary>
    /// The places a balloon may take, in the order they are tried for a speaker on side <paramref name="sign"/>: beside the
    /// speaker toward the middle, then high over a speaker standing near the edge, then the same on the other side.
    /// </summary>
    public static (Vector2 speaker, Vector2 balloon) Spot(int spot, float sign)
    {
        float s = spot < 2 ? sign : -sign;
        return spot % 2 == 0
            ? (new Vector2(s * PortraitX, BalloonPortraitBottom), BalloonPlace(s))
            : (new Vector2(s * EdgeSpeakerX, BalloonPortraitBottom), new Vector2(s * EdgeSpeakerX, HighBalloonY));
    }

    /// <summary>How much of the parts to keep in sight the balloon and its speaker would cover at <paramref name="spot"/>.</summary>
    public float Covered(int spot, float sign)
    {
        (Vector2 speaker_at, Vector2 balloon_at) = Spot(spot, sign);
        UiBox speaker = UiBox.At(speaker_at, img_portrait_l.Transform.Size, new Vector2(0.5f, 0f));
        UiBox balloon = UiBox.At(balloon_at, BalloonBoxSize, new Vector2(0.5f));
        float covered = 0f;
        foreach (UiBox part in keep_clear) covered += speaker.Overlap(part) + balloon.Overlap(part);
        return covered;
    }

    /// <summary>The first place that covers nothing to keep in sight, else the one that covers least.</summary>
    public int BestSpot(float sign)
    {
        int best = 0;
        float least = float.MaxValue;
        for (int spot = 0; spot < SpotCount; spot++)
        {
            float covered = Covered(spot, sign);
            if (covered <= 0f) return spot;
            if (covered < least) (best, least) = (spot, covered);
        }
        return best;
    }

    /// <summary>A shown balloon whose part to keep in sight came under it (a hopping creature, a dragged bell) moves to a clear place.</summary>
    public void KeepBalloonClear()
    {
        if (!balloon_up || keep_clear.Count == 0) return;
        float covered = Covered(balloon_spot, balloon_sign);
        if (covered <= 0f) return;
        int best = BestSpot(balloon_sign);
        if (best != balloon_spot && Covered(best, balloon_sign) < covered) MoveBalloon(best);
    }

    void MoveBalloon(int spot)
    {
        balloon_spot = spot;
        (Vector2 speaker_at, Vector2 balloon_at) = Spot(spot, balloon_sign);
        Tweens.KillTarget(rect_balloon);
        Tweens.KillTarget(img_portrait_l.Transform);
        rect_balloon.LocalScale = Vector3.One;
        rect_balloon_bg.LocalScale = new Vector3(-MathF.Sign(speaker_at.X), 1f, 1f);
        rect_balloon.AnchorTo(balloon_at, MoveSeconds).SetEase(Ease.OutCubic);
        img_portrait_l.Transform.AnchorTo(speaker_at, MoveSeconds).SetEase(Ease.OutCubic);
    }

    static void Type(CutsceneMgr mgr, Label label, string line)
    {
        mgr.text_box_mgr.SetText(label, line.Replace("\"", ""));
        mgr.text_box_mgr.Reset();
        mgr.text_box_mgr.Play(TextBoxMgr.TYPING.FADE);
    }

    void SetPortrait(CutsceneMgr mgr, Image img, CutsceneStep step, ref (DL_SPEAKER speaker, int index) shown, float height)
    {
        img.Transform.Pivot = new Vector2(0.5f, 0f);
        if (shown.speaker != step.speaker || shown.index != step.portrait)
        {
            shown = (step.speaker, step.portrait);
            Sprite sprite = mgr.dl_info.Portrait(step.speaker, step.portrait);
            img.Sprite = sprite;
            if (sprite == null) Zuppets.Engine.Core.Log.Info($"경고: {step.speaker}의 {step.portrait}번 초상화가 없어 비워 둡니다.");
        }
        if (img.Sprite != null) img.Transform.Size = img.Sprite.NativeSize * (height / img.Sprite.NativeSize.Y);
        img.Color = img.Sprite != null ? img.Color : Color.Clear;
    }

    /// <summary>A tap finished the typing: the speaker stands lit.</summary>
    public void LightSpeaker(int speaker_pos, CUTSCENE kind)
    {
        Image img = kind == CUTSCENE.TEXT_BALLOON || speaker_pos == 0 ? img_portrait_l : img_portrait_r;
        img.Color = Lit;
    }

    /// <summary>The next step waits for an event: a balloon that ended by an event leaves, the box goes down.</summary>
    public void ShowWaiting(CUTSCENE last_kind, bool by_event)
    {
        if (last_kind == CUTSCENE.TEXT_BALLOON && by_event) BalloonLeaves(true);
        if (last_kind == CUTSCENE.DIALOG_ALONE && box_up)
        {
            box_up = false;
            rect_box.AnchorYTo(BoxParkedY, 0.5f).SetEase(Ease.InBack);
        }
    }

    void BalloonLeaves(bool shrink)
    {
        balloon_up = false;
        float sign = img_portrait_l.Transform.AnchoredPosition.X < 0 ? -1f : 1f;
        if (shrink)
        {
            rect_balloon.ScaleTo(0f, 0.7f).SetDelay(0.35f).SetEase(Ease.InBack);
            img_portrait_l.Transform.AnchorXTo(sign * PortraitOff, 0.7f).SetDelay(0.6f).SetEase(Ease.InBack);
        }
        else
        {
            rect_balloon.AnchorXTo(sign * PortraitOff, 1f).SetEase(Ease.OutQuart);
            img_portrait_l.Transform.AnchorXTo(sign * PortraitOff, 1f).SetEase(Ease.OutQuart);
        }
    }

    /// <summary>The script is over: the speakers leave, the cover fades away, then everything hides and <paramref name="done"/> runs.</summary>
    public void Leave(CUTSCENE last_kind, bool by_event, Action done)
    {
        HideFocus();
        if (last_kind == CUTSCENE.DIALOG_ALONE)
        {
            box_up = false;
            foreach ((Image img, float sign) in new[] { (img_portrait_l, -1f), (img_portrait_r, 1f) })
            {
                img.Transform.AnchorXTo(sign * PortraitOff, 1f).SetEase(Ease.OutQuart);
                img.FadeTo(0f, 1f).SetEase(Ease.OutQuart);
            }
            rect_box.AnchorYTo(BoxParkedY, 1f).SetEase(Ease.OutQuart);
        }
        else if (last_kind == CUTSCENE.TEXT_BALLOON) BalloonLeaves(by_event);
        touch_cover.Entity.SetActive(true);
        touch_cover.TouchTarget = false;
        cover_tween?.Kill();
        cover_tween = touch_cover.FadeTo(0f, 1f).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            touch_cover.TouchTarget = true;
            touch_cover.Entity.SetActive(false);
            cutscene_ui.SetActive(false);
            done();
        });
    }

    void KillMotion()
    {
        cover_tween?.Kill();
        foreach (object target in new object[] { rect_box, rect_balloon, img_portrait_l, img_portrait_r, img_portrait_l.Transform, img_portrait_r.Transform })
            Tweens.KillTarget(target);
        img_portrait_l.Alpha = img_portrait_r.Alpha = 1f;
        touch_cover.TouchTarget = true;
    }
}
