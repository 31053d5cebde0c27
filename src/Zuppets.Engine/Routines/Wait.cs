namespace Zuppets.Engine.Routines;

/// <summary>
/// A yield instruction for routines. It holds no timing state (a routine records when it yielded),
/// so one instance can be shared by any number of routines; see <see cref="WaitCache"/>.
/// </summary>
public sealed class Wait
{
    Wait(WaitKind kind) => Kind = kind;

    public WaitKind Kind { get; }

    /// <summary>Scaled seconds, for <see cref="WaitKind.Seconds"/>.</summary>
    public float Duration { get; private init; }

    internal Func<bool>? Condition { get; private init; }
    internal IAsyncOperation? Operation { get; private init; }
    internal Task? Task { get; private init; }
    internal Routine? Routine { get; private init; }

    /// <summary>Resumes in the first frame whose scaled time since the yield is at least the duration (next frame for 0 or less).</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds) { Duration = seconds };

    /// <summary>Resumes in the next frame's routine step (same as yielding null).</summary>
    public static readonly Wait NextFrame = new(WaitKind.NextFrame);

    /// <summary>Resumes after this frame's layout and drawing.</summary>
    public static readonly Wait EndOfFrame = new(WaitKind.EndOfFrame);

    /// <summary>Resumes in the next fixed step, after the fixed-step calls.</summary>
    public static readonly Wait FixedStep = new(WaitKind.FixedStep);

    /// <summary>Resumes in the first later frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until) { Condition = condition };

    public static Wait For(Task task) => new(WaitKind.Task) { Task = task };

    public static Wait For(Routine routine) => new(WaitKind.Routine) { Routine = routine };

    public static Wait For(IAsyncOperation operation) => new(WaitKind.Operation) { Operation = operation };
}
