namespace Zuppets.Game.Services;

/// <summary>Where the game reads the date from; the heart schedule trusts it over the device clock.</summary>
public interface IWebClock
{
    /// <summary>Asks the server at <paramref name="address"/> once; the task never throws and ends within <paramref name="timeout"/>.</summary>
    Task<ClockReading> Read(string address, TimeSpan timeout);
}
