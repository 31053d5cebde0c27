/*
 * Plays a chapter's opening as one eleven-second tween sequence. Show stores the chapter,
 * activates the entity and calls Main, which sets the texts and the medal, puts the pictures back
 * to their starting look and builds the timeline. Walk, Transformation and MedalFlight add their
 * own stretches to that sequence, the last two from a start time passed in. Near the end the
 * callbacks hide the book, check for a cutscene, start the tutorial and finally call End, which
 * clears running and deactivates the entity.
 */
using System.Globalization;
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Zuppets.Game.UI;
using Skin = Zuppets.Game.UI.Skin;

namespace Zuppets.Game.Lobby;

/// <summary>
/// The full-screen title card that opens a chapter: the guide creature walks in and turns into the chapter's medal,
/// which flies into the rising picture book, the title appears, and the story dialogue and the tutorial follow.
/// </summary>
public class PopupChapterBook : Behaviour
{
    /// <summary>
    /// TEXT_NUMBER is a format that receives the chapter counted from 1, and TEXT_TITLE is the
    /// first of a run of titles: chapter 2 shows number 3 and text 602.
    /// </summary>
    public const int TEXT_NUMBER = 33, TEXT_TITLE = 600;
    /// <summary>
    /// When End runs. The last fades finish at exactly 11 seconds, so a shorter value would cut
    /// them off.
    /// </summary>
    public const float Length = 11f;
    public static readonly Vector2 BookAt = new(0, 12), GuideStart = new(-760, -300), MedalTo = new(0, 150);
    /// <summary>
    /// WalkStep times both the bob and the change of walk frames, which keeps the feet in step with
    /// the body.
    /// </summary>
    const float GuideX = 87f, GuideBobY = -345f, WalkStep = 0.25f;

    public byte chapter;
    public CameraMgr cam;
    public LobbyMgr lobby_mgr;
    public Label text_title, text_number;
    public TextOutline[] title_outlines = new TextOutline[3];
    public Image img_book, img_bg, img_base, img_medal, img_guide;
    public Vector2 medal_start;
    public Entity fx_bg_2, fx_glow_1, fx_glow_2;
    public Image img_end_black, img_front_black;
    /// <summary>
    /// Kept so that a new run can kill the one before it.
    /// </summary>
    public Sequence _seqMain;
    /// <summary>The guide creature's walk and transformation frames.</summary>
    public Sprite[] guide_walk = [], guide_poses = [];

    /// <summary>True from the start until the front cover is gone.</summary>
    public bool running;

    /// <summary>Shows the book of a chapter (counted from 0) and plays it once.</summary>
    public void Show(byte chapter)
    {
        this.chapter = chapter;
        Entity.SetActive(true);
        Main();
    }

    /// <summary>
    /// Plays the chapter already stored, so the entity has to be active and chapter set, as Show
    /// does.
    /// </summary>
    public void Main()
    {
        running = true;
        text_number.Text = string.Format(CultureInfo.InvariantCulture, GameMgr.GetText(TEXT_NUMBER), chapter + 1);
        text_title.Text = GameMgr.GetText(TEXT_TITLE + chapter);
        // The medal number is capped at MAX_CHAPTER + 1. If there is no such sprite, the image
        // keeps the one it had.
        if (Skin.UiBuild.Sprite(Zuppets.Art.ArtNames.Medal(Math.Min(chapter + 1, GameMgr.MAX_CHAPTER + 1), 0)) is { } medal) img_medal.Sprite = medal;
        img_front_black.Entity.SetActive(true);
        cam?.SwitchMode(true);
        ResetLook();
        // Without this, callbacks of an earlier run could still hide the book or start the
        // tutorial during the new one.
        _seqMain?.Kill();
        Sequence s = _seqMain = Tweens.Sequence();
        s.Insert(0f, img_end_black.FadeTo(0f, 0.5f).SetEase(Ease.Linear));
        Walk(s);
        s.InsertCallback(0.5f, () => fx_bg_2.SetActive(true));
        s.Insert(1f, img_book.Transform.AnchorTo(BookAt, 2f).SetEase(Ease.InOutSine));
        s.Insert(1f, img_book.Transform.ScaleTo(1f, 2f).SetEase(Ease.InOutSine));
        s.Insert(1f, img_bg.Transform.ScaleTo(1f, 2f).SetEase(Ease.InOutSine));
        // Starts as the eight walking steps of 0.25 seconds run out; the slide to the right goes
        // on until 2.5.
        Transformation(s, 2f);
        MedalFlight(s, 2.42f);
        s.Insert(5.5f, text_title.FadeTo(1f, 1f));
        s.Insert(5.5f, text_number.FadeTo(1f, 1f));
        // The letters are done at 6.5, but the outlines take 5.5, 5.4 and 5.3 seconds and settle
        // one after another, the last at 11.
        for (int i = 0; i < title_outlines.Length; i++) s.Insert(5.5f, title_outlines[i].FadeTo(1f, 5.5f - 0.1f * i));
        s.InsertCallback(8f, () => fx_bg_2.SetActive(false));
        s.Insert(8f, img_end_black.FadeTo(1f, 1f).SetEase(Ease.Linear));
        // The black cover has just become opaque, so the camera change and the vanishing book are
        // not seen.
        s.InsertCallback(9f, () =>
        {
            cam?.SwitchMode(false);
            HideBook(false);
        });
        s.Insert(10f, img_end_black.FadeTo(0f, 1f).SetEase(Ease.Linear));
        // Runs as the black starts to lift, half a second before the tutorial is started.
        s.InsertCallback(10f, () => lobby_mgr?.cutscene_mgr?.CheckCutscene(GameMgr.CUTSCENE_BOOK_END));
        s.InsertCallback(10.5f, () => lobby_mgr?.StartTutorial());
        s.InsertCallback(Length, End);
    }

    /// <summary>
    /// Undoes what an earlier run left behind, since the same objects are reused and the tweens
    /// move on from these values.
    /// </summary>
    void ResetLook()
    {
        HideBook(true);
        img_end_black.Entity.SetActive(true);
        img_end_black.Alpha = 1f;
        img_book.Transform.AnchoredPosition = new Vector2(0, -520);
        img_book.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        img_bg.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        img_guide.Transform.AnchoredPosition = GuideStart;
        img_guide.Transform.LocalScale = Vector3.One;
        img_guide.Transform.LocalEuler = Vector3.Zero;
        img_guide.Alpha = 1f;
        img_medal.Entity.SetActive(false);
        text_title.Alpha = 0f;
        text_number.Alpha = 0f;
        foreach (TextOutline o in title_outlines) o.Alpha = 0f;
        fx_bg_2.SetActive(false);
        fx_glow_1.SetActive(false);
        fx_glow_2.SetActive(false);
    }

    /// <summary>
    /// True shows the book, false hides it. The medal and the glows are only ever hidden here,
    /// because they appear at their own moments in the timeline.
    /// </summary>
    void HideBook(bool shown)
    {
        foreach (Image img in new[] { img_book, img_bg, img_base, img_guide }) img.Entity.SetActive(shown);
        if (!shown)
        {
            img_medal.Entity.SetActive(false);
            fx_glow_1.SetActive(false);
            fx_glow_2.SetActive(false);
        }
    }

    // A looping walk in from the left: the feet alternate while the creature bobs eight times, and it shrinks a little.
    void Walk(Sequence s)
    {
        s.Insert(0f, img_guide.Transform.AnchorXTo(GuideX, 2.5f).SetEase(Ease.InOutSine));
        s.Insert(1.2f, img_guide.Transform.ScaleTo(0.7f, 0.8f).SetEase(Ease.InOutSine));
        // Eight legs between -300 and -345; the even number brings the guide back to -300 at 2
        // seconds, where the hop takes over.
        s.Insert(0f, img_guide.Transform.AnchorYTo(GuideBobY, WalkStep).SetLoops(8, LoopType.Yoyo));
        // The length check also keeps the modulo below from dividing by zero; without frames the
        // guide keeps its sprite.
        for (int i = 0; i < 8 && guide_walk.Length > 0; i++)
        {
            Sprite frame = guide_walk[i % guide_walk.Length];
            s.InsertCallback(i * WalkStep, () => img_guide.Sprite = frame);
        }
    }

    // The guide's transformation: a hop, a spin, a shine, and it turns into the medal.
    void Transformation(Sequence s, float at)
    {
        for (int i = 0; i < guide_poses.Length; i++)
        {
            // A local per pass, because the callback runs later and would otherwise see the final
            // value of i.
            Sprite pose = guide_poses[i];
            s.InsertCallback(at + i * 0.6f, () => img_guide.Sprite = pose);
        }
        // Up from -300 to -255 and back down, over by 2.6 when at is 2.
        s.Insert(at, img_guide.Transform.AnchorYTo(GuideBobY + 90f, 0.3f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo));
        // A target of 360 degrees looks the same as the start, so Beyond360 is what makes it a
        // full turn.
        s.Insert(at + 0.7f, img_guide.Transform.LocalRotateTo(new Vector3(0, 0, 360f), 1.2f, RotateMode.Beyond360).SetEase(Ease.InOutSine));
        s.Insert(at + 2.4f, img_guide.Transform.ScaleTo(0.9f, 0.3f).SetEase(Ease.OutBack));
        s.InsertCallback(at + 2.9f, () => fx_glow_2.SetActive(true));
        // The guide fades to 0.35, not to nothing; HideBook removes it at 9 seconds.
        s.Insert(at + 2.9f, img_guide.FadeTo(0.35f, 0.4f));
    }

    // The medal leaps from the guide in an arc into the book, spinning, and the book shines.
    void MedalFlight(Sequence s, float at)
    {
        s.InsertCallback(at, () =>
        {
            img_medal.Entity.SetActive(true);
            // Read inside the callback because the guide is still moving; when the sequence is
            // built it stands at GuideStart.
            img_medal.Transform.AnchoredPosition = img_guide.Transform.AnchoredPosition;
            img_medal.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
            img_medal.Transform.LocalEuler = Vector3.Zero;
        });
        Vector2 to = MedalTo;
        s.Insert(at, img_medal.Transform.AnchorXTo(to.X, 1.2f).SetEase(Ease.Linear));
        // Even motion in X with a slowing rise and a quickening fall in Y makes the arc. From 2.42
        // the medal climbs to 150 + 220 = 370 at 3.02 and lands at 150 at 3.62, when the glow
        // comes on.
        s.Insert(at, img_medal.Transform.AnchorYTo(to.Y + 220f, 0.6f).SetEase(Ease.OutQuad));
        s.Insert(at + 0.6f, img_medal.Transform.AnchorYTo(to.Y, 0.6f).SetEase(Ease.InQuad));
        s.Insert(at, img_medal.Transform.ScaleTo(0.8f, 1.2f).SetEase(Ease.OutQuad));
        s.Insert(at, img_medal.Transform.LocalRotateTo(new Vector3(0, 0, 720f), 1.2f, RotateMode.Beyond360).SetEase(Ease.OutQuad));
        s.InsertCallback(at + 1.2f, () => fx_glow_1.SetActive(true));
    }

    /// <summary>
    /// The front cover, switched on by Main, is removed only here, together with running, so code
    /// that waits on running sees both change at once.
    /// </summary>
    void End()
    {
        img_front_black.Entity.SetActive(false);
        running = false;
        Entity.SetActive(false);
    }
}
