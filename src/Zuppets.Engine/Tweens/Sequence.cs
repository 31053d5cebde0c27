using Zuppets.Engine.Tweens.Easing;

namespace Zuppets.Engine.Tweens;

/// <summary>A timeline of tweens and callbacks placed at times; it plays at once, lasts until its last item ends,
/// and eases its whole clock linearly unless told otherwise.</summary>
public sealed class Sequence : Tween
{
    readonly List<SequenceItem> items = new(); // by start time, then insertion order

    // Where the timeline stands: the pass, the position in it, and which items at exactly that position are
    // still to fire (those from this index on; a forward move only).
    long cursorPass;
    double cursorQ;
    int pendingIndex;

    // The pass being walked, so a callback's timeline position can be turned back into clock time.
    long walkPass;
    bool walkForward = true;

    internal Sequence() : base(Ease.Linear) { }

    /// <summary>Places a tween to start at <paramref name="atTime"/> seconds into the timeline.</summary>
    public Sequence Insert(float atTime, Tween tween)
    {
        if (Adopt(tween)) Place(new SequenceItem(Seconds(atTime), tween), tween.Span);
        return this;
    }

    /// <summary>Places a callback at <paramref name="atTime"/> seconds into the timeline.</summary>
    public Sequence InsertCallback(float atTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (CanChange()) Place(new SequenceItem(Seconds(atTime), callback), 0);
        return this;
    }

    /// <summary>Places a tween at the current end of the timeline.</summary>
    public Sequence Append(Tween tween)
    {
        if (Adopt(tween)) Place(new SequenceItem(duration, tween), tween.Span);
        return this;
    }

    /// <summary>Lengthens the timeline by an empty stretch at its end.</summary>
    public Sequence AppendInterval(float interval)
    {
        if (CanChange()) duration += Seconds(interval);
        return this;
    }

    /// <summary>Places a tween at the start, moving everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!Adopt(tween)) return this;
        ShiftAll(tween.Span);
        var item = new SequenceItem(0, tween);
        tween.slot = item;
        items.Insert(0, item);
        return this;
    }

    /// <summary>Moves everything later by an empty stretch at the start.</summary>
    public Sequence PrependInterval(float interval)
    {
        if (CanChange()) ShiftAll(Seconds(interval));
        return this;
    }

    bool CanChange()
    {
        if (!Locked && IsActive) return true;
        TweenManager.Report("A sequence cannot change once it has started, been nested or been killed.");
        return false;
    }

    bool Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!CanChange()) return false;
        if (tween.Locked || !tween.IsActive || tween == this)
        {
            TweenManager.Report("Only a fresh tween that is in no sequence can join one.");
            return false;
        }
        tween.parent = this;
        return true;
    }

    void Place(SequenceItem item, double span)
    {
        int at = items.Count;
        while (at > 0 && items[at - 1].Start > item.Start) at--;
        items.Insert(at, item);
        if (item.Tween != null) item.Tween.slot = item;
        duration = Math.Max(duration, item.Start + span);
    }

    void ShiftAll(double by)
    {
        foreach (var item in items) item.Start += by;
        duration += by;
    }

    internal override bool MoveTo(double to, bool silent)
    {
        double from = time;
        reached = true;
        if (to < delay)
        {
            ResetItems();
            cursorPass = 0;
            time = to;
            return false;
        }
        time = Math.Max(from, delay);
        if (EnterStart(silent, time)) return true;
        double q = PositionAt(to, out long pass);
        if (silent)
        {
            MoveTimeline(cursorQ, q, silent: true);
            cursorPass = pass;
        }
        else if (to >= from ? WalkForward(pass, q) : WalkBackward(pass, q))
        {
            return true;
        }
        time = to;
        if (!silent && FireLocal(onUpdate, to)) return true;
        return Finish(silent);
    }

    internal override void ResetToStart()
    {
        ResetItems();
        cursorPass = 0;
        base.ResetToStart();
    }

    /// <summary>Returns every nested tween that has moved to its start, latest first, so chained steps on one
    /// property end where the first began; the position goes back to the start of the pass.</summary>
    void ResetItems()
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var tween = items[i].Tween;
            if (tween != null && tween.reached) tween.ResetToStart();
        }
        cursorQ = 0;
        pendingIndex = 0;
    }

    double PositionAt(double t, out long pass)
    {
        double progress = Progress(t, out pass, out _);
        return duration > 0 ? duration * EaseCurves.EvaluateClamped(ease, progress) : 0;
    }

    bool WalkForward(long pass, double q)
    {
        while (cursorPass < pass)
        {
            if (WalkPass(cursorPass, IsForwardPass(cursorPass) ? duration : 0)) return true;
            cursorPass++;
            if (loopType == LoopType.Restart) ResetItems();
        }
        return WalkPass(pass, q);
    }

    /// <summary>Runs the clock back, which only a yoyo sequence around this one does.</summary>
    bool WalkBackward(long pass, double q)
    {
        while (cursorPass > pass)
        {
            if (WalkPass(cursorPass, IsForwardPass(cursorPass) ? 0 : duration)) return true;
            cursorPass--;
            if (loopType == LoopType.Restart) MoveTimeline(0, duration, silent: true);
        }
        return WalkPass(pass, q);
    }

    bool WalkPass(long pass, double q)
    {
        walkPass = pass;
        walkForward = IsForwardPass(pass);
        return MoveTimeline(cursorQ, q, silent: false);
    }

    /// <summary>Moves the timeline from position <paramref name="qa"/> to <paramref name="qb"/> within one pass.
    /// Callbacks passed on the way fire in time order, each after the tweens placed before it have caught up
    /// to its time; callbacks exactly at the starting point fire only while still pending.</summary>
    bool MoveTimeline(double qa, double qb, bool silent)
    {
        int n = items.Count;
        if (qb >= qa)
        {
            for (int i = 0; i < n && items[i].Start <= qb; i++)
            {
                var item = items[i];
                if (silent || item.Callback == null) continue;
                if (item.Start < qa || (item.Start == qa && i < pendingIndex)) continue;
                if (MoveTweensForward(i, item.Start, silent)) return true;
                cursorQ = item.Start;
                pendingIndex = i + 1;
                if (FireAtRoot(item.Callback, TimelineToRoot(item.Start))) return true;
            }
            if (MoveTweensForward(n, qb, silent)) return true;
        }
        else
        {
            for (int i = n - 1; i >= 0; i--)
            {
                var item = items[i];
                if (silent || item.Callback == null || item.Start >= qa || item.Start < qb) continue;
                if (MoveTweensBackward(i + 1, item.Start, silent)) return true;
                cursorQ = item.Start;
                pendingIndex = int.MaxValue;
                if (FireAtRoot(item.Callback, TimelineToRoot(item.Start))) return true;
            }
            if (MoveTweensBackward(0, qb, silent)) return true;
        }
        cursorQ = qb;
        pendingIndex = int.MaxValue;
        return false;
    }

    /// <summary>Brings the nested tweens among the first <paramref name="count"/> items to position <paramref name="q"/>.</summary>
    bool MoveTweensForward(int count, double q, bool silent)
    {
        for (int j = 0; j < count && items[j].Start <= q; j++)
        {
            var item = items[j];
            if (item.Tween != null && MoveNested(item, q, silent)) return true;
        }
        return false;
    }

    /// <summary>Brings the nested tweens from item <paramref name="first"/> on back to position <paramref name="q"/>,
    /// latest first; those that start at or after it return to their start values.</summary>
    bool MoveTweensBackward(int first, double q, bool silent)
    {
        for (int j = items.Count - 1; j >= first; j--)
        {
            var item = items[j];
            var tween = item.Tween;
            if (tween == null) continue;
            if (q <= item.Start)
            {
                if (tween.reached) tween.ResetToStart();
            }
            else if (MoveNested(item, q, silent)) return true;
        }
        return false;
    }

    static bool MoveNested(SequenceItem item, double q, bool silent)
    {
        var tween = item.Tween!;
        double local = Math.Clamp(q - item.Start, 0, tween.Span);
        if (tween.reached && tween.time == local) return false;
        return tween.MoveTo(local, silent);
    }

    /// <summary>Clock time of the top-level tween at which this timeline, in the pass being walked, stands at
    /// position <paramref name="q"/>.</summary>
    internal double TimelineToRoot(double q)
    {
        double progress = duration > 0 ? EaseCurves.InverseClamped(ease, q / duration) : 1;
        double inPass = (walkForward ? progress : 1 - progress) * duration;
        return ToRoot(delay + walkPass * duration + inPass);
    }

    internal override void Release()
    {
        base.Release();
        foreach (var item in items) item.Tween?.Release();
    }

    internal override bool Animates(object candidate)
    {
        if (base.Animates(candidate)) return true;
        foreach (var item in items)
            if (item.Tween != null && item.Tween.Animates(candidate)) return true;
        return false;
    }

    internal override bool HasGoneTarget()
    {
        if (base.HasGoneTarget()) return true;
        foreach (var item in items)
            if (item.Tween != null && item.Tween.HasGoneTarget()) return true;
        return false;
    }
}
