namespace Zuppets.Engine.Hosting;

/// <summary>The step of the frame loop that is running (Idle between frames).</summary>
public enum FrameStep
{
    Idle,
    Input,
    FixedStep,
    Pointer,
    Start,
    Update,
    Routines,
    Tweens,
    LateUpdate,
    Destroy,
    SceneSwitch,
    Layout,
    Draw,
    EndOfFrame,
}
