using System.Collections;
using System.Numerics;
using Zuppets.Engine.Cameras;
using Zuppets.Engine.Core;
using Zuppets.Engine.Input;
using Zuppets.Engine.Physics;
using Zuppets.Engine.Routines;
using Zuppets.Engine.Tweens;
using Zuppets.Engine.UI;
using Zuppets.Game.Core;
using Time = Zuppets.Engine.Time.Time;

namespace Zuppets.Game.Catch;

/// <summary>
/// The medal of the stun screen: grabbed under the finger, pulled toward it at each physics step, and on release
/// thrown in an arc onto the stunned creature when fast enough, else put back where it rests.
/// </summary>
public class ZuppetCatchMedal : Behaviour
{
    /// <summary>Release speed (canvas units per second) from which a flick throws the medal.</summary>
    public const float SHOOT_SPEED = 120f;
    public const float forceAmount = 500f;
    public static readonly Vector2 RestPos = new(0, -294.55f), EntrancePos = new(0, -700);
    /// <summary>Canvas units per unit of the throw's direction.</summary>
    public const float ArcScale = 8f;

    public ZuppetCatch_Action_03 action3;
    public Camera cam, targetCamera;
    public Body selected_rigid, unselected_rigid, rigid;
    public Vector3 originalScreenTargetPosition, originalRigidbodyPos;
    public float selectionDistance;
    public bool shoot, clicked, setting_fin;
    public UiRect rect, rect_zuppet, rect_bloomy, rect_text_ballon;
    public Vector3 vec3_start;
    public Image img_body, img_cover;
    public Entity fx_heart, fx_star, fx_pink, fx_hider, fx_energy, fx_zuppet_stun;
    public Func<bool> cutscene_running;
    /// <summary>Set by the autoplay: the finger's point in the medal's parent, used instead of the real pointer.</summary>
    public Vector2? forced_pointer;

    protected override void OnCreate()
    {
        rigid ??= Entity.GetComponent<Body>();
        Reset();
        setting_fin = true;
    }

    /// <summary>Back to a medal that has not been thrown, hidden below the screen.</summary>
    public void Reset()
    {
        img_body.Color = Color.White.WithAlpha(0f);
        img_cover.Color = Color.White.WithAlpha(0f);
        vec3_start = new Vector3(RestPos, 0);
        rect.AnchoredPosition3D = vec3_start;
        rect.LocalScale = Vector3.One;
        if (rigid != null) rigid.Velocity = Vector3.Zero;
        selected_rigid = unselected_rigid = null;
        shoot = clicked = false;
        foreach (var fx in new[] { fx_heart, fx_star, fx_pink, fx_hider, fx_energy }) fx?.SetActive(false);
        if (rect_zuppet != null) rect_zuppet.LocalScale = Vector3.One;
        fx_zuppet_stun?.SetActive(!(cutscene_running?.Invoke() ?? false));
    }

    /// <summary>The entrance from below, each time the stun screen shows.</summary>
    public IEnumerator SetStartDisplay()
    {
        while (!setting_fin) yield return Wait.NextFrame;
        Reset();
        rect.AnchoredPosition = EntrancePos;
        rect.AnchorYTo(RestPos.Y, 0.5f).SetEase(Ease.OutBack);
        img_body.FadeTo(1f, 0.5f);
    }

    /// <summary>Hides the medal picture (the stun ran out).</summary>
    public void SetDisplayInit() => img_body.Color = Color.White.WithAlpha(0f);

    public bool Held => selected_rigid != null;

    protected override void OnUpdate()
    {
        fx_energy?.SetActive(Held);
        if (Input.PointerDown && forced_pointer == null && !shoot) TryGrab(Input.PointerPosition);
        if (Input.PointerUp && forced_pointer == null) MouseUp();
    }

    void TryGrab(Vector2 screen)
    {
        if (targetCamera == null || !Physics.Raycast(targetCamera, screen, out RayHit hit) || hit.Body == null || hit.Body != rigid) return;
        if (!UiSpace.ScreenToLocal((UiRect)rect.Parent, screen, out Vector2 local)) return;
        selectionDistance = hit.Distance;
        Grab(local);
    }

    /// <summary>Holds the medal with the finger at <paramref name="finger"/> (in the medal's parent).</summary>
    public void Grab(Vector2 finger)
    {
        if (shoot || img_body.Alpha <= 0f) return;
        selected_rigid = rigid;
        originalScreenTargetPosition = new Vector3(finger, 0);
        originalRigidbodyPos = rect.AnchoredPosition3D;
        clicked = true;
    }

    protected override void OnFixedUpdate()
    {
        if (shoot && unselected_rigid != null) unselected_rigid.Velocity = Vector3.Zero;
        if (selected_rigid == null) return;
        Vector3 p = new(FingerPoint(), 0);
        selected_rigid.Velocity = (p - originalScreenTargetPosition + originalRigidbodyPos - rect.AnchoredPosition3D) * forceAmount * Time.FixedDelta;
    }

    Vector2 FingerPoint()
    {
        if (forced_pointer is { } f) return f;
        return UiSpace.ScreenToLocal((UiRect)rect.Parent, Input.PointerPosition, out Vector2 local) ? local : new Vector2(originalScreenTargetPosition.X, originalScreenTargetPosition.Y);
    }

    /// <summary>The finger lifts: a fast enough flick throws the medal, a slow one puts it back to rest.</summary>
    public void MouseUp()
    {
        clicked = false;
        fx_energy?.SetActive(false);
        if (selected_rigid == null || shoot) return;
        Vector3 v = selected_rigid.Velocity;
        float speed = new Vector2(v.X, v.Y).Length();
        if (speed >= SHOOT_SPEED)
        {
            unselected_rigid = selected_rigid;
            selected_rigid = null;
            shoot = true;
            fx_zuppet_stun?.SetActive(true);
            Vector3 at = rect.AnchoredPosition3D;
            UpdateSetArc(at.X, at.Y, speed, v.X * 0.25f, v.Y / 3f);
            return;
        }
        PutBack();
    }

    /// <summary>Lets go of the medal without a throw: back to rest, still. The stun running out does this, so a
    /// medal still moving in the hand cannot catch a creature that has already woken up.</summary>
    public void PutBack()
    {
        clicked = false;
        forced_pointer = null;
        fx_energy?.SetActive(false);
        if (selected_rigid == null) return;
        selected_rigid.Velocity = Vector3.Zero;
        rect.AnchoredPosition3D = vec3_start;
        selected_rigid = null;
    }

    /// <summary>The throw: up and over in an arc onto the creature, which shrinks into the medal; the catch succeeds.</summary>
    public void UpdateSetArc(float _start_x, float _start_y, float _spd, float _dire_x, float _dire_y)
    {
        fx_energy?.SetActive(false);
        float dx = Math.Clamp(_dire_x, -40f, 40f), dy = Math.Clamp(_dire_y, 20f, 40f);
        if (cutscene_running?.Invoke() ?? false) CutsceneSignals.Raise(CutsceneSignal.CatchBellShoot);
        action3.MedalCatchedZuppet();
        fx_star?.SetActive(true);
        fx_pink?.SetActive(true);
        Vector2 target = rect_zuppet.AnchoredPosition - ((UiRect)rect.Parent).AnchoredPosition;
        var seq = Tweens.Sequence();
        seq.Insert(0f, rect.AnchorXTo(_start_x + dx * ArcScale, 0.75f).SetEase(Ease.OutSine));
        seq.Insert(0f, rect.AnchorYTo(_start_y + dy * ArcScale, 0.75f).SetEase(Ease.OutSine));
        if (rect_bloomy != null) seq.Insert(0f, rect_bloomy.AnchorXTo(-1300f, 1f).SetEase(Ease.OutSine));
        if (rect_text_ballon != null) seq.Insert(0f, rect_text_ballon.AnchorXTo(-1300f, 1f).SetEase(Ease.OutSine));
        seq.Insert(0f, rect.ScaleTo(0.1f, 2f).SetEase(Ease.Linear));
        seq.Insert(0f, rect_zuppet.ScaleTo(0.3f, 2f).SetEase(Ease.InQuart));
        seq.Insert(0.375f, img_cover.FadeTo(1f, 1f));
        seq.InsertCallback(0.5f, () =>
        {
            if (fx_hider != null) CatchFx.Pop(fx_hider, 1.2f);
            if (fx_heart != null) CatchFx.Pop(fx_heart, 1.2f);
        });
        seq.Insert(0.75f, rect.AnchorXTo(target.X, 0.75f).SetEase(Ease.InCubic));
        seq.Insert(0.75f, rect.AnchorYTo(target.Y, 0.75f).SetEase(Ease.InCubic));
    }
}
