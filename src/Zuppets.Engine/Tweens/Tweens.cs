using System.Numerics;
using Zuppets.Engine.Core;

namespace Zuppets.Engine.Tweens;

/// <summary>Entry point of the tween facility: creates tweens and sequences and advances them once per frame.</summary>
public static partial class Tweens
{
    /// <summary>Ease of every tween that names none; sequences ease linearly.</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Top-level tweens and sequences still alive.</summary>
    public static int RunningCount => TweenManager.RunningCount;

    /// <summary>Advances every running tween by the frame's scaled delta time; the frame loop calls it once per frame.</summary>
    public static void Advance(float dt) => TweenManager.Advance(dt);

    /// <summary>A new, empty sequence, playing at once.</summary>
    public static Sequence Sequence() => new();

    /// <summary>Tweens a float from the getter's value at start to <paramref name="endValue"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new Tweener<float>(getter, setter, endValue, duration, TweenLerp.Float);

    /// <summary>Tweens an int, rounding to the nearest whole number on the way.</summary>
    public static Tween To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        new Tweener<int>(getter, setter, endValue, duration, TweenLerp.Int);

    /// <summary>Tweens a 2D vector.</summary>
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new Tweener<Vector2>(getter, setter, endValue, duration, TweenLerp.Vector2);

    /// <summary>Tweens a 3D vector.</summary>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new Tweener<Vector3>(getter, setter, endValue, duration, TweenLerp.Vector3);

    /// <summary>Tweens a rectangle (a camera viewport, for one).</summary>
    public static Tween To(Func<Rect> getter, Action<Rect> setter, Rect endValue, float duration) =>
        new Tweener<Rect>(getter, setter, endValue, duration, TweenLerp.Rect);

    /// <summary>Tweens a colour, every channel alpha included.</summary>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new Tweener<Color>(getter, setter, endValue, duration, TweenLerp.Color);

    /// <summary>Makes a tween of <paramref name="target"/> and names it as the target, so destroying the object
    /// stops the tween.</summary>
    static Tween On(object target, Func<Tween> make)
    {
        ArgumentNullException.ThrowIfNull(target);
        return make().SetTarget(target);
    }

    /// <summary>Kills every tween and sequence that animates <paramref name="target"/>, without callbacks;
    /// returns how many (none for a null target).</summary>
    public static int KillTarget(object? target) => TweenManager.KillTarget(target);

    /// <summary>Kills every tween, without callbacks (scene resets and tests).</summary>
    public static void KillAll() => TweenManager.KillAll();
}
