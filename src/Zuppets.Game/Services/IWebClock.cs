namespace Zuppets.Game.Services;

/// <summary>Where the game reads the date from; the heart schedule trusts it over the device clock.</summary>
public interface IWebClock
{
    /// <summary>Asks the server at <paramref name="address"/> once; the task never throws and ends within <paramref name="timeout"/>.</summary>
    Task<ClockReading> Read(string address, TimeSpan timeout);

    /// <summary>
    /// True when starting a read is real work (a web request, which allocates): the clock then starts its reads on a
    /// worker thread. A clock that answers at once (a test's) is read on the main thread, frame for frame as asked.
    /// </summary>
    bool StartsOffMainThread => false;
}
