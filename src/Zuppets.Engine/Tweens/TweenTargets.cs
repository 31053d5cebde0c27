using Zuppets.Engine.Core;

namespace Zuppets.Engine.Tweens;

/// <summary>Tells whether the object a tween animates has been destroyed. The scene graph does not tell tweens,
/// so they ask before each frame's advance; destroying an object marks its whole tree.</summary>
internal static class TweenTargets
{
    internal static bool IsGone(object? target) => target switch
    {
        Entity entity => !entity.Alive,
        Component component => component.Entity is { } owner && !owner.Alive,
        _ => false,
    };
}
