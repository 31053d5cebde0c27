namespace Zuppets.Engine.Tweens;

/// <summary>One entry of a sequence's timeline: a nested tween or a callback, placed at a time.</summary>
internal sealed class SequenceItem
{
    internal double Start;
    internal readonly Tween? Tween;
    internal readonly Action? Callback;

    internal SequenceItem(double start, Tween tween)
    {
        Start = start;
        Tween = tween;
    }

    internal SequenceItem(double start, Action callback)
    {
        Start = start;
        Callback = callback;
    }
}
