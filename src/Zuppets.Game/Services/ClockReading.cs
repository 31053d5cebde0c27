namespace Zuppets.Game.Services;

/// <summary>One answer of the web clock: the server's instant in UTC, or why there is none.</summary>
public readonly record struct ClockReading(DateTime? Utc, string Error)
{
    public static ClockReading At(DateTime utc) => new(utc, null);
    public static ClockReading Failed(string error) => new(null, error);
}
