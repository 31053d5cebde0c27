using System.Numerics;
using Zuppets.Engine.Core;

namespace Zuppets.Engine.Tweens;

/// <summary>Tweens of transform and rectangle properties, each from the current value, targeting the transform.</summary>
public static partial class Tweens
{
    /// <summary>Local scale to a 3D scale.</summary>
    public static Tween ScaleTo(this Transform t, Vector3 end, float duration) =>
        On(t, () => To(() => t.LocalScale, v => t.LocalScale = v, end, duration));

    /// <summary>Local scale to the same number on every axis.</summary>
    public static Tween ScaleTo(this Transform t, float end, float duration) => t.ScaleTo(new Vector3(end), duration);

    /// <summary>Local scale along x only.</summary>
    public static Tween ScaleXTo(this Transform t, float end, float duration) =>
        On(t, () => To(() => t.LocalScale.X, x => t.LocalScale = t.LocalScale with { X = x }, end, duration));

    /// <summary>Local scale along y only.</summary>
    public static Tween ScaleYTo(this Transform t, float end, float duration) =>
        On(t, () => To(() => t.LocalScale.Y, y => t.LocalScale = t.LocalScale with { Y = y }, end, duration));

    /// <summary>World Euler angles in degrees.</summary>
    public static Tween RotateTo(this Transform t, Vector3 end, float duration, RotateMode mode = RotateMode.Shortest) =>
        Rotation(t, () => t.WorldEuler, v => t.WorldEuler = v, end, duration, mode);

    /// <summary>Local Euler angles in degrees.</summary>
    public static Tween LocalRotateTo(this Transform t, Vector3 end, float duration, RotateMode mode = RotateMode.Shortest) =>
        Rotation(t, () => t.LocalEuler, v => t.LocalEuler = v, end, duration, mode);

    /// <summary>Anchored position, x and y.</summary>
    public static Tween AnchorTo(this UiRect r, Vector2 end, float duration) =>
        On(r, () => To(() => r.AnchoredPosition, p => r.AnchoredPosition = p, end, duration));

    /// <summary>Anchored position, x only.</summary>
    public static Tween AnchorXTo(this UiRect r, float end, float duration) =>
        On(r, () => To(() => r.AnchoredPosition.X, x => r.AnchoredPosition = r.AnchoredPosition with { X = x }, end, duration));

    /// <summary>Anchored position, y only.</summary>
    public static Tween AnchorYTo(this UiRect r, float end, float duration) =>
        On(r, () => To(() => r.AnchoredPosition.Y, y => r.AnchoredPosition = r.AnchoredPosition with { Y = y }, end, duration));

    /// <summary>Anchored position with z.</summary>
    public static Tween Anchor3DTo(this UiRect r, Vector3 end, float duration) =>
        On(r, () => To(() => r.AnchoredPosition3D, p => r.AnchoredPosition3D = p, end, duration));

    /// <summary>Anchored position, z only.</summary>
    public static Tween AnchorZTo(this UiRect r, float end, float duration) =>
        On(r, () => To(() => r.AnchoredPosition3D.Z, z => r.AnchoredPosition3D = r.AnchoredPosition3D with { Z = z }, end, duration));

    /// <summary>Width and height.</summary>
    public static Tween SizeTo(this UiRect r, Vector2 end, float duration) =>
        On(r, () => To(() => r.Size, s => r.Size = s, end, duration));

    static Tween Rotation(Transform t, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration,
        RotateMode mode)
    {
        var resolve = mode == RotateMode.Shortest ? TweenLerp.ShortestAngles : (Func<Vector3, Vector3, Vector3>?)null;
        return On(t, () => new Tweener<Vector3>(getter, setter, end, duration, TweenLerp.Vector3, resolve));
    }
}
