using Zuppets.Game.Services;

namespace Zuppets.Game.Tests.Services;

/// <summary>Rewarded videos a test ends by hand: each request waits until <see cref="Report"/> gives its outcome.</summary>
public sealed class FakeAdService : IAdService
{
    public readonly List<string> requests = new();
    public bool available = true;
    private readonly Queue<Action<AdOutcome>> waiting = new();

    public bool IsShowing => waiting.Count > 0;
    public bool IsRewardedVideoAvailable(string placement) => available;

    public void ShowRewardedVideo(string placement, Action<AdOutcome> done)
    {
        requests.Add(placement);
        waiting.Enqueue(done);
    }

    /// <summary>Ends the oldest waiting request; an unavailable service fails it whatever is asked.</summary>
    public void Report(AdOutcome outcome) => waiting.Dequeue()(available ? outcome : AdOutcome.Failed);
}
