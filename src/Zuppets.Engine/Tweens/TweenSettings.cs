namespace Zuppets.Engine.Tweens;

/// <summary>Settings on a tween or sequence, chainable; each returns the tween it was given.</summary>
public static class TweenSettings
{
    /// <summary>Sets the ease of a tween (a sequence's ease maps its whole clock).</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ease = ease;
        return tween;
    }

    /// <summary>Plays it <paramref name="count"/> times (-1 for endless). For yoyo a pass is one way, so 2 is there
    /// and back once. Fixed once the tween has started or joined a sequence.</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (!CanShape(tween)) return tween;
        tween.loops = count < 0 ? -1 : Math.Max(1, count);
        tween.loopType = loopType;
        return tween;
    }

    /// <summary>Waits this many seconds before starting. Fixed once the tween has started or joined a sequence.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        if (CanShape(tween)) tween.delay = Tween.Seconds(seconds);
        return tween;
    }

    /// <summary>With auto-kill off a completed tween is kept, so it can be rewound or restarted.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true) where T : Tween
    {
        tween.autoKill = autoKill;
        return tween;
    }

    /// <summary>Names the object it animates (for <see cref="Tweens.KillTarget"/> and destroyed objects).</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.target = target;
        return tween;
    }

    /// <summary>Runs after the last loop has played.</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.onComplete = callback;
        return tween;
    }

    /// <summary>Runs every time the tween has moved, after its values are applied.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.onUpdate = callback;
        return tween;
    }

    /// <summary>Runs when the tween begins, after its delay (again after each rewind or restart).</summary>
    public static T OnStart<T>(this T tween, Action callback) where T : Tween
    {
        tween.onStart = callback;
        return tween;
    }

    /// <summary>Runs when the tween begins to play, after its delay, and again whenever it resumes.</summary>
    public static T OnPlay<T>(this T tween, Action callback) where T : Tween
    {
        tween.onPlay = callback;
        return tween;
    }

    static bool CanShape(Tween tween)
    {
        if (!tween.Locked) return true;
        TweenManager.Report("Loops and delay cannot change once a tween has started or joined a sequence.");
        return false;
    }
}
