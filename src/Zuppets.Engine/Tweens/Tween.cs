namespace Zuppets.Engine.Tweens;

/// <summary>A running animation, either one value moving to an end value or a <see cref="Sequence"/>; its handle
/// stays valid after it is killed, and controls on a killed tween do nothing. Controls act on top-level tweens:
/// a tween inside a sequence follows its sequence.</summary>
public abstract class Tween
{
    internal double delay;
    internal double duration; // one pass, without the delay
    internal int loops = 1;   // -1 endless
    internal LoopType loopType;
    internal Ease ease;
    internal bool autoKill = true;
    internal Action? onComplete, onUpdate, onStart, onPlay;
    internal object? target;

    internal Sequence? parent;
    internal SequenceItem? slot;
    internal double birthLeftover;

    internal double time; // since the start, delay included
    internal bool reached; // moved by its sequence since it was last reset
    bool killed;
    bool playing = true;
    bool complete;
    bool startFired;
    bool playFired;
    int stamp;  // changes whenever a control changes the state, so a running step notices
    int resets; // counts rewinds and restarts

    private protected Tween(Ease ease)
    {
        this.ease = ease;
        TweenManager.Register(this);
    }

    /// <summary>False once killed, or released after completing with auto-kill on.</summary>
    public bool IsActive => !killed;

    /// <summary>True while it is active, not paused and not yet complete.</summary>
    public bool IsPlaying => !killed && playing && !complete;

    /// <summary>True once every loop has played (stays true for a kept tween until it is rewound or restarted).</summary>
    public bool IsComplete => complete;

    /// <summary>Length of one pass in seconds, without the start delay.</summary>
    public float Duration => (float)duration;

    /// <summary>The object this tween animates, used by <see cref="Tweens.KillTarget"/> and to stop the tween
    /// when the object is destroyed.</summary>
    public object? Target => target;

    internal bool IsRoot => parent == null;

    /// <summary>A duration, delay or time offset as the clock uses it: broken values (negative, NaN) count as 0 and
    /// an endless one (a division by a zero speed) as a billion seconds, so the arithmetic stays finite.</summary>
    internal static double Seconds(float s) => s > 0 ? Math.Min(s, 1e9) : 0;

    internal bool Locked => parent != null || reached || time > 0 || startFired;

    internal Tween Root => parent == null ? this : parent.Root;

    /// <summary>Number of passes; -1 when endless. Inside a sequence an endless tween plays once, and a tween of no
    /// length plays once.</summary>
    internal int PassCount => duration <= 0 ? 1 : loops < 0 ? (parent == null ? -1 : 1) : loops;

    /// <summary>Whole length with delay and every pass; infinite when endless.</summary>
    internal double Span => PassCount < 0 ? double.PositiveInfinity : delay + duration * PassCount;

    /// <summary>Stops the tween where it is, without callbacks; with <paramref name="complete"/> it first jumps to its
    /// end values (a sequence's inserted callbacks are not fired by the jump) and runs its completion callback.</summary>
    public void Kill(bool complete = false)
    {
        if (killed || parent != null) return;
        if (complete && !this.complete)
        {
            MoveTo(PassCount < 0 ? delay + duration : Span, silent: true);
            this.complete = true;
            FireLocal(onComplete, time);
        }
        Release();
    }

    /// <summary>Returns every value it moved to where it began and pauses at the start, without callbacks.</summary>
    public void Rewind(bool includeDelay = true) => Reset(includeDelay, play: false);

    /// <summary>Rewinds to the start values captured when it first started and plays again.</summary>
    public void Restart(bool includeDelay = true) => Reset(includeDelay, play: true);

    /// <summary>Freezes it in place; no callbacks run while paused.</summary>
    public void Pause()
    {
        if (killed || parent != null || !playing) return;
        playing = false;
        stamp++;
    }

    /// <summary>Resumes a paused or rewound tween.</summary>
    public void Play()
    {
        if (killed || parent != null || playing) return;
        playing = true;
        playFired = false;
        stamp++;
    }

    void Reset(bool includeDelay, bool play)
    {
        if (killed || parent != null) return;
        ResetToStart();
        time = includeDelay ? 0 : delay;
        playing = play;
        stamp++;
        resets++;
    }

    internal virtual void Release()
    {
        if (killed) return;
        killed = true;
        playing = false;
        stamp++;
    }

    /// <summary>Advances a top-level tween by one frame. A callback that restarts or resumes the tween makes it go on
    /// with the rest of the frame, so self-restarting timelines keep their rhythm.</summary>
    internal void Step(double dt)
    {
        double remaining = dt;
        while (!killed && playing && !complete)
        {
            double from = time;
            double frameEnd = from + remaining;
            int resetsBefore = resets;
            var saved = TweenManager.BeginStep(this, frameEnd);
            bool interrupted;
            try
            {
                interrupted = MoveTo(Math.Min(frameEnd, Span), silent: false);
            }
            finally
            {
                TweenManager.EndStep(saved);
            }
            if (!interrupted) break;
            double at = TweenManager.InterruptTime;
            if (resets == resetsBefore) time = at; // paused (or resumed) right where the callback ran
            else if (at <= from) break;            // reset without progress: no more passes this frame
            remaining = Math.Max(0, frameEnd - at);
        }
        if (complete && autoKill) Release();
    }

    /// <summary>Moves the tween's own clock to <paramref name="to"/> (delay included), applying values and, unless
    /// silent, firing callbacks in time order. Returns true when a callback changed the state of the top-level
    /// tween, which then decides how to go on.</summary>
    internal abstract bool MoveTo(double to, bool silent);

    /// <summary>Puts every value it moved back to its start, silently, and clears the run state.</summary>
    internal virtual void ResetToStart()
    {
        time = 0;
        reached = false;
        complete = false;
        startFired = false;
        playFired = false;
    }

    /// <summary>Fires the start and play callbacks when the clock first passes the delay.</summary>
    private protected bool EnterStart(bool silent, double at)
    {
        if (!startFired)
        {
            startFired = true;
            if (!silent && FireLocal(onStart, at)) return true;
        }
        if (!playFired && parent == null)
        {
            playFired = true;
            if (!silent && FireLocal(onPlay, at)) return true;
        }
        return false;
    }

    /// <summary>Marks completion when the clock reaches the end, firing the completion callback once.</summary>
    private protected bool Finish(bool silent)
    {
        if (PassCount < 0 || time < Span)
        {
            complete = false;
            return false;
        }
        if (complete) return false;
        complete = true;
        return !silent && FireLocal(onComplete, Span);
    }

    /// <summary>Linear progress 0..1 within the pass that holds clock time <paramref name="t"/>; a pass ends on
    /// its last instant, and a backward yoyo pass runs from 1 to 0.</summary>
    private protected double Progress(double t, out long pass, out bool forward)
    {
        pass = 0;
        forward = true;
        if (duration <= 0) return t >= delay ? 1 : 0;
        double played = t - delay;
        if (played <= 0) return 0;
        double p;
        int passes = PassCount;
        if (passes > 0 && played >= duration * passes)
        {
            pass = passes - 1;
            p = duration;
        }
        else
        {
            pass = Math.Max(0, (long)Math.Ceiling(played / duration) - 1);
            p = played - pass * duration;
        }
        forward = IsForwardPass(pass);
        return forward ? p / duration : 1 - p / duration;
    }

    private protected bool IsForwardPass(long pass) => loopType == LoopType.Restart || pass % 2 == 0;

    /// <summary>Runs a callback standing for this tween's clock time <paramref name="localTime"/>.</summary>
    private protected bool FireLocal(Action? callback, double localTime) =>
        callback != null && FireAtRoot(callback, ToRoot(localTime));

    /// <summary>Runs a callback; true when it changed the state of the top-level tween.</summary>
    private protected bool FireAtRoot(Action callback, double rootTime)
    {
        var root = Root;
        int before = root.stamp;
        TweenManager.Invoke(callback, root, rootTime);
        if (root.stamp == before) return false;
        TweenManager.InterruptTime = rootTime;
        return true;
    }

    private protected double ToRoot(double localTime) =>
        parent == null ? localTime : parent.TimelineToRoot(slot!.Start + localTime);

    /// <summary>True when this tween (or one inside it) animates <paramref name="candidate"/>.</summary>
    internal virtual bool Animates(object candidate) => ReferenceEquals(target, candidate);

    /// <summary>True when this tween (or one inside it) animates an object that no longer exists.</summary>
    internal virtual bool HasGoneTarget() => TweenTargets.IsGone(target);
}
