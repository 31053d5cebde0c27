namespace Zuppets.Engine.Routines;

/// <summary>What a routine waits for.</summary>
public enum WaitKind { NextFrame, Seconds, EndOfFrame, FixedStep, Until, Operation, Task, Routine }
