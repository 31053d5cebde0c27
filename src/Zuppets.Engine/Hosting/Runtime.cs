using Zuppets.Engine.Cameras;
using Zuppets.Engine.Core;
using Zuppets.Engine.Rendering;
using Zuppets.Engine.Routines;
using Zuppets.Engine.UI;

namespace Zuppets.Engine.Hosting;

/// <summary>
/// The frame loop the host drives: call <see cref="Reset"/> once, register scenes, load the first one,
/// feed input, then call <see cref="Tick"/> once per frame with the real elapsed seconds.
/// </summary>
public static class Runtime
{
    const int MaxFixedStepsPerFrame = 16;
    static double fixedAccumulator;
    static readonly UiWalker walker = new();

    /// <summary>What to draw, rebuilt at the end of every frame (see <see cref="Rendering.DrawList"/>).</summary>
    public static DrawList DrawList { get; } = new();

    public static FrameStep CurrentStep { get; private set; } = FrameStep.Idle;

    /// <summary>Clears all engine state (objects, scenes, routines, clock, input), as at process start.</summary>
    public static void Reset()
    {
        CurrentStep = FrameStep.Idle;
        fixedAccumulator = 0;
        SceneGraph.Reset();
        RoutineScheduler.Reset();
        Scenes.Scenes.Reset();
        Time.Time.Reset();
        Input.Input.Reset();
        Screen.Reset();
        App.Reset();
        Camera.Registered.Clear();
        LayoutPass.Live.Clear();
        Input.Pointer.Reset();
        TextField.Reset();
        DrawList.Clear();
        Tweens.Tweens.KillAll();
        Audio.Audio.Reset();
        Assets.Assets.Reset();
        Physics.Physics.Reset();
    }

    /// <summary>Runs one frame in the fixed engine order.</summary>
    public static void Tick(float realDeltaSeconds)
    {
        if (CurrentStep != FrameStep.Idle) throw new InvalidOperationException("Tick called from inside a frame");
        try
        {
            Time.Time.BeginFrame(realDeltaSeconds);

            CurrentStep = FrameStep.Input;
            Input.Input.BeginFrame();

            CurrentStep = FrameStep.FixedStep;
            RunFixedSteps();

            CurrentStep = FrameStep.Pointer;
            Input.Pointer.Dispatch();

            CurrentStep = FrameStep.Start;
            SceneGraph.RunStarts();

            CurrentStep = FrameStep.Update;
            SceneGraph.Run(SceneGraph.Phase.Update);

            CurrentStep = FrameStep.Routines;
            Assets.Assets.Deliver();
            RoutineScheduler.ResumeFrame();

            CurrentStep = FrameStep.Tweens;
            Tweens.Tweens.Advance(Time.Time.Delta);

            CurrentStep = FrameStep.LateUpdate;
            SceneGraph.Run(SceneGraph.Phase.LateUpdate);

            CurrentStep = FrameStep.Destroy;
            SceneGraph.ProcessDestroys();

            CurrentStep = FrameStep.SceneSwitch;
            Scenes.Scenes.Process();

            CurrentStep = FrameStep.Layout;
            LayoutPass.Run();

            CurrentStep = FrameStep.Draw;
            walker.Build(DrawList);

            CurrentStep = FrameStep.EndOfFrame;
            RoutineScheduler.ResumeEndOfFrame();
        }
        finally
        {
            CurrentStep = FrameStep.Idle;
        }
    }

    /// <summary>Forwards window focus changes to every live behaviour.</summary>
    public static void SetAppPaused(bool paused) => SceneGraph.AppPause(paused);

    static void RunFixedSteps()
    {
        float step = Time.Time.FixedDelta;
        if (step <= 0) return;
        fixedAccumulator += Time.Time.Delta;
        int steps = 0;
        while (fixedAccumulator >= step - 1e-7 && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= step;
            steps++;
            Time.Time.BeginFixedStep();
            try
            {
                SceneGraph.Run(SceneGraph.Phase.FixedUpdate);
                RoutineScheduler.ResumeFixed();
                Physics.Physics.Step(step);
            }
            finally { Time.Time.EndFixedStep(); }
        }
        // A long stall drops the steps it cannot catch up on instead of spiralling.
        if (steps == MaxFixedStepsPerFrame) fixedAccumulator = Math.Min(fixedAccumulator, step);
    }
}
