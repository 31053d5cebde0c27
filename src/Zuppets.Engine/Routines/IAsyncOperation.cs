namespace Zuppets.Engine.Routines;

/// <summary>Work that finishes in a later frame (scene loads, asset loads); a routine can yield it to wait.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }
}
