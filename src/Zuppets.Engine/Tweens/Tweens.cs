namespace Zuppets.Engine.Tweens;

/// <summary>Entry point of the tween facility: creates tweens and advances them once per frame.</summary>
public static partial class Tweens
{
    /// <summary>Advances every running tween by the frame's scaled delta time.</summary>
    public static void Advance(float dt)
    {
    }
}
