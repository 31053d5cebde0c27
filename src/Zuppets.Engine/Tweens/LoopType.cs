namespace Zuppets.Engine.Tweens;

/// <summary>How a looping tween begins its next pass.</summary>
public enum LoopType
{
    /// <summary>Every pass starts again from the start values.</summary>
    Restart,

    /// <summary>Passes alternate forwards and backwards; a backward pass mirrors the ease in time.</summary>
    Yoyo,
}
