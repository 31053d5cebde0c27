using System.Collections;
using Zuppets.Engine.Core;

namespace Zuppets.Engine.Routines;

/// <summary>A running iterator routine: the handle to stop it, or to wait for it (yield it, or <see cref="Wait.For(Routine)"/>).</summary>
public sealed class Routine : IAsyncOperation
{
    internal Routine(Behaviour host, IEnumerator body)
    {
        Host = host;
        Body = body;
    }

    public Behaviour Host { get; }

    /// <summary>True once it ran to its end, threw, or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal IEnumerator Body { get; }

    // What the routine waits for, and when it yielded.
    internal WaitKind Kind;
    internal double ResumeAt;
    internal int YieldFrame;
    internal bool YieldedAtEndOfFrame;
    internal int YieldFixedStep;
    internal Func<bool>? Condition;
    internal IAsyncOperation? Operation;
    internal Task? Task;
    internal Routine? Awaited;
    /// <summary>A nested routine started from a yielded iterator; it dies with this one.</summary>
    internal Routine? Child;
}
