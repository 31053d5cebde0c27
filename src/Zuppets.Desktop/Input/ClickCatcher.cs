using Microsoft.Xna.Framework;

namespace Zuppets.Desktop.Input;

/// <summary>
/// Merges the once-a-frame pointer state with the button events that came in between frames. A press and its
/// release that both fall between two frames (a touchpad tap, a quick click) are invisible to the frame's poll:
/// each such click is played back as one frame pressed and one released, so every click counts once.
/// </summary>
internal sealed class ClickCatcher
{
    private readonly Queue<Vector2> missed = new();
    private bool lastPolledHeld;
    private bool lastFedHeld;
    private Vector2? releasing;

    /// <summary>How many quick clicks were caught so far (for the log).</summary>
    public int Caught { get; private set; }

    /// <summary>The pointer to feed this frame, given the poll and the button events since the last frame, in order.</summary>
    public (bool Held, Vector2 At) Next(bool polledHeld, Vector2 polledAt, IReadOnlyList<ButtonEvent> events)
    {
        CountQuickClicks(events);
        lastPolledHeld = polledHeld;
        (bool Held, Vector2 At) fed = Feed(polledHeld, polledAt);
        lastFedHeld = fed.Held;
        return fed;
    }

    private (bool Held, Vector2 At) Feed(bool polledHeld, Vector2 polledAt)
    {
        if (releasing is Vector2 release)
        {
            // The frame after a played-back press: its release, where it was pressed.
            releasing = null;
            return (polledHeld, polledHeld ? polledAt : release);
        }
        // A click is played back only after a frame with the button up, so it never runs into another press.
        if (polledHeld || missed.Count == 0 || lastFedHeld)
            return (polledHeld, polledAt);
        Vector2 at = missed.Dequeue();
        releasing = at;
        return (true, at);
    }

    // A press whose release came before this frame's poll, while the poll at the last frame saw the button up.
    private void CountQuickClicks(IReadOnlyList<ButtonEvent> events)
    {
        bool held = lastPolledHeld, pressedHere = false;
        Vector2 pressedAt = default;
        for (int i = 0; i < events.Count; i++)
        {
            ButtonEvent e = events[i];
            if (e.Down && !held)
                (held, pressedHere, pressedAt) = (true, true, e.At);
            else if (!e.Down && held)
            {
                if (pressedHere)
                {
                    missed.Enqueue(pressedAt);
                    Caught++;
                }
                (held, pressedHere) = (false, false);
            }
        }
    }
}
