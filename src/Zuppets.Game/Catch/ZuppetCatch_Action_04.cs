/*
 * Plays the result in two sequences split by the next button. Begin resets every piece, since the
 * closing leaves them moved, shrunk or hidden, then plays the reveal and leaves the medal pulsing.
 * NextButtonClick, let through once per Begin by catch_fin, kills those tweens and plays the
 * packing and the flight. On the way it calls mgr.ShowLobby, so the lobby is there while the
 * backdrop fades, then raises CatchEnd and finally reaches mgr.Close through EndAni.
 */
using System.Numerics;
using Zuppets.Engine.Core;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;

namespace Zuppets.Game.Catch;

/// <summary>
/// The result screen: the caught creature's medal spins up big and bright; the next button (once) shuts it in a
/// little box that flies into the album button, and the lobby comes back.
/// </summary>
public class ZuppetCatch_Action_04 : Behaviour
{
    public const int TEXT_NEXT = 716;
    /// <summary>
    /// Seconds after the press. FlightEnd is the last flight leg's start plus its length, 3.1 +
    /// 0.72, and must follow if either changes; EndSeconds falls 0.07 s earlier, so sound and
    /// bounce lead the arrival slightly. The screen closes at 4.82.
    /// </summary>
    public const float EndSeconds = 3.75f, FlightEnd = 3.82f, CloseAfter = 1f;

    public ZuppetCatchMgr mgr;
    public bool catch_fin;
    public CatchCaption caption;
    public Label text_next;
    public UiRect rect_next, rect_medal, rect_star_fx, rect_cube, rect_cube_lid, rect_cube_body;
    public Image img_backdrop, img_glow, img_zuppet_bg;
    public Group group_backdrop;
    public Entity fx_next, fx_flash, fx_cube, fx_cube2, fx_album_glow;
    /// <summary>Where the box flies: the lobby's album button, on this screen's canvas.</summary>
    public Vector2 album_anchor = new(-150, -296);
    /// <summary>The lobby's album button, bounced when the box arrives; may be missing.</summary>
    public UiRect rect_album;

    readonly CatchTweens running = new();

    public void Begin()
    {
        Kill();
        catch_fin = false;
        caption.ShowLanguage();
        text_next.Text = GameMgr.GetText(TEXT_NEXT);
        group_backdrop.Alpha = 0f;
        img_glow.Entity.SetActive(true);
        img_zuppet_bg.Alpha = 1f;
        rect_medal.Entity.SetActive(true);
        rect_medal.LocalScale = Vector3.Zero;
        rect_medal.AnchoredPosition = new Vector2(0, 40);
        rect_medal.LocalEuler = Vector3.Zero;
        rect_star_fx.AnchoredPosition = new Vector2(0, 0);
        caption.rect.AnchoredPosition = new Vector2(0, 258);
        caption.rect.LocalScale = Vector3.Zero;
        rect_next.LocalScale = Vector3.Zero;
        rect_next.Entity.SetActive(true);
        rect_cube.Entity.SetActive(false);
        foreach (var fx in new[] { fx_next, fx_flash, fx_cube, fx_cube2, fx_album_glow }) fx.SetActive(false);

        var seq = Track(Tweens.Sequence());
        seq.Insert(0f, group_backdrop.FadeTo(1f, 1f));
        seq.Insert(0f, rect_star_fx.AnchorYTo(-333f, 1.5f));
        seq.Insert(0f, rect_medal.ScaleTo(8f, 0.7f).SetEase(Ease.OutQuad));
        // Each pass adds one full turn, aiming at 360, 720 and 1080 degrees from 0, 0.15 and 0.3
        // s. The spin ends face-on at 0.45 s, just as the flash pops.
        for (int i = 0; i < 3; i++)
            seq.Insert(0.15f * i, rect_medal.LocalRotateTo(new Vector3(0, 360 * (i + 1), 0), 0.15f, RotateMode.Beyond360));
        seq.InsertCallback(0.38f, () => GameMgr.sound?.Play("So_ZuppetCatchMedal"));
        seq.InsertCallback(0.45f, () => CatchFx.Pop(fx_flash, 0.8f));
        seq.Insert(0.6f, rect_medal.ScaleTo(4.3f, 0.3f).SetEase(Ease.OutBack));
        // The settling scale ends at 0.9 s on 4.3, so this endless pulse runs between 4.3 and 4.2.
        // It is tracked on its own so that the button's Kill stops it before the medal shrinks.
        seq.InsertCallback(0.95f, () => Track(rect_medal.ScaleTo(4.2f, 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo)));
        seq.Insert(0.7f, img_zuppet_bg.FadeTo(0f, 1f));
        seq.Insert(0.8f, caption.rect.ScaleTo(1.6f, 0.6f).SetEase(Ease.OutBack));
        seq.Insert(1.5f, caption.rect.ScaleTo(1.5f, 0.3f));
        seq.Insert(2.0f, rect_next.ScaleTo(1.4f, 0.2f).SetEase(Ease.OutBack));
        seq.InsertCallback(2.1f, () => fx_next.SetActive(true));
        seq.Insert(2.2f, rect_next.ScaleTo(1.3f, 0.2f));
    }

    T Track<T>(T tween) where T : Tween => running.Track(tween);

    void Kill() => running.KillAll();

    /// <summary>
    /// Readiness is read from the button's scale, which passes 1.2 while popping in after 2.0 s and
    /// rests at 1.3. A resting scale below 1.2 would leave this false. NextButtonClick does not
    /// check it, so that is up to the caller.
    /// </summary>
    public bool Ready => rect_next.LocalScale.X >= 1.2f;

    /// <summary>The next button: only the first press counts; the medal goes into a box that flies into the album.</summary>
    public void NextButtonClick()
    {
        if (catch_fin) return;
        catch_fin = true;
        // The press may come while the reveal is still running; without this, its remaining tweens
        // would compete with the new sequence for the medal, caption and button.
        Kill();
        GameMgr.sound?.Play("So_Button_02");
        fx_next.SetActive(false);
        rect_cube.Entity.SetActive(true);
        rect_cube.AnchoredPosition = new Vector2(0, -40);
        rect_cube.LocalScale = Vector3.One;
        rect_cube.LocalEuler = Vector3.Zero;
        rect_cube_body.AnchoredPosition = new Vector2(0, -260);
        rect_cube_lid.AnchoredPosition = new Vector2(0, 700);
        var c = rect_cube;
        var seq = Track(Tweens.Sequence());
        seq.Insert(0f, caption.rect.AnchorYTo(200f, 0.15f));
        seq.Insert(0.15f, caption.rect.AnchorYTo(500f, 0.3f).SetEase(Ease.InBack));
        seq.Insert(0f, rect_next.ScaleTo(0f, 0.3f).SetEase(Ease.InBack));
        seq.InsertCallback(0.3f, () => CatchFx.Pop(fx_cube, 0.6f));
        seq.Insert(0.3f, rect_cube_body.AnchorYTo(-60f, 0.7f).SetEase(Ease.OutBack));
        seq.Insert(0.3f, rect_medal.ScaleTo(2.2f, 0.6f));
        seq.Insert(0.5f, rect_medal.AnchorYTo(-20f, 0.4f).SetEase(Ease.InQuad));
        seq.Insert(0.65f, rect_cube_lid.AnchorYTo(60f, 0.3f).SetEase(Ease.InQuad));
        // The medal vanishes at 0.9 s, when its shrink and drop end and the lid is about to land
        // at 0.95, so the box seems to close over it.
        seq.InsertCallback(0.9f, () => { rect_medal.Entity.SetActive(false); CatchFx.Pop(fx_cube, 0.6f); });
        seq.Insert(1.0f, c.ScaleTo(new Vector3(1.1f, 0.9f, 1f), 0.1f));
        seq.Insert(1.1f, c.ScaleTo(Vector3.One, 0.1f).SetEase(Ease.OutBack));
        seq.Insert(1.3f, c.LocalRotateTo(new Vector3(0, 0, 3), 0.2f));
        // The tilt to 3 degrees is complete at 1.5 s, so the rocking swings evenly between 3 and
        // -3 and goes on through the flight.
        seq.InsertCallback(1.5f, () => Track(c.LocalRotateTo(new Vector3(0, 0, -3), 0.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo)));
        seq.InsertCallback(1.8f, () => mgr.ShowLobby(true));
        seq.Insert(1.8f, group_backdrop.FadeTo(0f, 1f));
        seq.Insert(1.8f, c.ScaleTo(0.1f, 1f));
        // Three hops toward the album button, then the dive into it.
        Vector2 from = c.AnchoredPosition, to = album_anchor;
        // Each point lies part of the way along the straight line, raised by an offset. With the
        // default album_anchor, from (0, -40) to (-150, -296), they are a (-37.5, 16), b (-67.5,
        // -95.2) and d (-112.5, -142).
        Vector2 a = Vector2.Lerp(from, to, 0.25f) + new Vector2(0, 120), b = Vector2.Lerp(from, to, 0.45f) + new Vector2(0, 60), d = Vector2.Lerp(from, to, 0.75f) + new Vector2(0, 90);
        // The four legs run end to end: 1.9 to 2.6, 2.9, 3.1 and 3.82. Changing one duration means
        // shifting every later start, and FlightEnd with them.
        seq.Insert(1.9f, c.AnchorTo(a, 0.7f).SetEase(Ease.OutSine));
        seq.Insert(2.6f, c.AnchorTo(b, 0.3f).SetEase(Ease.InOutSine));
        seq.Insert(2.9f, c.AnchorTo(d, 0.2f).SetEase(Ease.OutSine));
        seq.InsertCallback(2.9f, () => CatchFx.Pop(fx_cube2, 0.6f));
        seq.Insert(3.1f, c.AnchorTo(to, 0.72f).SetEase(Ease.InExpo));
        seq.InsertCallback(2.1f, () => img_glow.Entity.SetActive(false));
        seq.InsertCallback(EndSeconds, () =>
        {
            GameMgr.sound?.Play("So_AlbumIn");
            // This tween is not tracked, so this screen's Kill does not cut it short; its two yoyo
            // loops return the button to its starting height after 0.4 s.
            if (rect_album != null) rect_album.ScaleYTo(1.1f, 0.2f).SetLoops(2, LoopType.Yoyo);
            CutsceneSignals.Raise(CutsceneSignal.CatchEnd);
        });
        seq.InsertCallback(FlightEnd, () =>
        {
            CatchFx.Pop(fx_album_glow, CloseAfter);
            rect_cube.Entity.SetActive(false);
        });
        // The wait equals the time given to the album glow, so the glow gets its full second
        // before the screen closes.
        seq.InsertCallback(FlightEnd + CloseAfter, EndAni);
    }

    /// <summary>The lobby takes over.</summary>
    public void EndAni() => mgr.Close();
}
