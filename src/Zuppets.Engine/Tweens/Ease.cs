namespace Zuppets.Engine.Tweens;

/// <summary>Easing curves a tween or sequence can use (standard Penner formulas).</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    OutQuint,
    InExpo,
    OutExpo,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
}
