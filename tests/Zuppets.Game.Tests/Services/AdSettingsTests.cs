using Zuppets.Engine.Core;
using Zuppets.Game.Services;
using Zuppets.Game.Tests.Core;

namespace Zuppets.Game.Tests.Services;

[Collection(GameStateCollection.Name)]
public sealed class AdSettingsTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly AdStandIn ads = new();

    public void Dispose() => folder.Dispose();

    private void Write(string json) => File.WriteAllText(folder.File(ServiceSettings.FILE), json);

    [Fact]
    public void ReadsOutcomesPerPlacementAndTheVideoLength()
    {
        Write("""{ "time_endpoint": "https://x/", "ad_outcome": "closed", "ad_outcomes": { "Level_Complete": "failed" }, "ad_video_seconds": 0.5 }""");
        AdSettings.Read(folder.Path, ads);
        // A placement's own entry wins over the general ad_outcome, which covers placements
        // without one, such as the gold video.
        Assert.Equal(AdOutcome.Failed, ads.OutcomeFor("Level_Complete"));
        Assert.Equal(AdOutcome.Closed, ads.OutcomeFor("REWARDED_VIDEO_GOLD"));
        Assert.Equal(0.5f, ads.video_seconds);
    }

    /// <summary>
    /// With a repeated key the first value stands: failed over closed, and for Level_Complete
    /// closed over rewarded. In the second text, the values before the cut-off number still count.
    /// </summary>
    [Theory]
    [InlineData("""{ "ad_outcome": "failed", "ad_outcome": "closed", "ad_outcomes": { "Level_Complete": "closed", "Level_Complete": "rewarded" } }""")]
    [InlineData("""{ "ad_outcome": "failed", "ad_outcomes": { "Level_Complete": "closed" }, "ad_video_seconds": 0.""")]
    public void ADamagedFileIsReadAsFarAsItGoesWithOneLine(string json)
    {
        Write(json);
        using var log = new LogRecorder();
        AdSettings.Read(folder.Path, ads);
        Assert.Equal(AdOutcome.Failed, ads.OutcomeFor("REWARDED_VIDEO_GOLD"));
        Assert.Equal(AdOutcome.Closed, ads.OutcomeFor("Level_Complete"));
        Assert.Single(log.Errors);
        // The clock reads the same file: the damage is not said twice.
        TimeMgr.ReadUrlSetting(folder.Path);
        Assert.Single(log.Errors);
    }

    [Theory]
    [InlineData("""{ "ad_outcome": "maybe" }""")]
    [InlineData("""not json""")]
    public void BadSettingsKeepEveryVideoPaying(string json)
    {
        Write(json);
        using var log = new LogRecorder();
        AdSettings.Read(folder.Path, ads);
        Assert.Equal(AdOutcome.Rewarded, ads.OutcomeFor("Level_Complete"));
        Assert.NotEmpty(log.Errors);
    }
}
