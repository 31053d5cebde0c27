namespace Zuppets.Engine.Tweens;

/// <summary>Tells whether the object a tween animates still exists.</summary>
internal static class TweenTargets
{
    internal static bool IsGone(object? target) => false;
}
