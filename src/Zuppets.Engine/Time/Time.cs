namespace Zuppets.Engine.Time;

/// <summary>The frame clock: scaled and unscaled frame time, time since start, frame count and the fixed step.</summary>
public static class Time
{
    static float delta;
    static bool inFixedStep;

    /// <summary>Scaled seconds since the previous frame; the fixed step while fixed-step calls run.</summary>
    public static float Delta => inFixedStep ? FixedDelta : delta;

    /// <summary>Real seconds since the previous frame, ignoring <see cref="Scale"/>.</summary>
    public static float UnscaledDelta { get; private set; }

    /// <summary>Scaled seconds since start; constant within a frame.</summary>
    public static float Now => (float)NowPrecise;

    /// <summary>Unscaled seconds since start.</summary>
    public static float RealTime => (float)RealTimePrecise;

    /// <summary>The physics step; fixed so that speeds derived from it stay stable.</summary>
    public static float FixedDelta { get; set; } = 0.02f;

    /// <summary>Frames started so far; the first frame is 1.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>Fixed steps run so far.</summary>
    public static int FixedStepCount { get; private set; }

    public static float Scale { get; set; } = 1f;

    internal static double NowPrecise { get; private set; }
    internal static double RealTimePrecise { get; private set; }

    internal static void BeginFrame(float realDelta)
    {
        realDelta = MathF.Max(0, realDelta);
        FrameCount++;
        UnscaledDelta = realDelta;
        delta = realDelta * Scale;
        NowPrecise += delta;
        RealTimePrecise += realDelta;
    }

    internal static void BeginFixedStep()
    {
        FixedStepCount++;
        inFixedStep = true;
    }

    internal static void EndFixedStep() => inFixedStep = false;

    internal static void Reset()
    {
        delta = 0;
        inFixedStep = false;
        UnscaledDelta = 0;
        FixedDelta = 0.02f;
        FrameCount = 0;
        FixedStepCount = 0;
        Scale = 1f;
        NowPrecise = 0;
        RealTimePrecise = 0;
    }
}
