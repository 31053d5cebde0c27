namespace Zuppets.Desktop.Scripting;

/// <summary>One script line: the command, its numbers (points on the 1280×720 canvas, seconds, frames) and its text.</summary>
internal sealed record ScriptCommand(int Line, ScriptOp Op, float[] Numbers, string Text)
{
    /// <summary>How many frames a wait or a drag lasts at 60 frames per second (at least one for a drag).</summary>
    public int DurationFrames => Op switch
    {
        ScriptOp.Wait => (int)MathF.Round(Numbers[0] * 60f),
        ScriptOp.Frames => (int)Numbers[0],
        ScriptOp.Drag => Math.Max(1, (int)MathF.Round(Numbers[4] * 60f)),
        _ => 0,
    };
}
