namespace Zuppets.Engine.Tweens;

/// <summary>How a rotation tween turns from its start angles to its end angles.</summary>
public enum RotateMode
{
    /// <summary>Each angle turns the short way, never more than 180 degrees.</summary>
    Shortest,

    /// <summary>Angles are taken literally, so 360 makes a full turn.</summary>
    Beyond360,
}
