using Zuppets.Game.Services;

namespace Zuppets.Game.Tests.Services;

/// <summary>A web clock that answers every read with the instant a test set, or fails while <see cref="Now"/> is null.</summary>
public sealed class FakeWebClock : IWebClock
{
    public DateTime? Now;
    public int Reads;

    public Task<ClockReading> Read(string address, TimeSpan timeout)
    {
        Reads++;
        return Task.FromResult(Now is DateTime utc ? ClockReading.At(utc) : ClockReading.Failed("서버 시간 요청에 실패했습니다: offline"));
    }
}
