using Zuppets.Game.Core;
using Zuppets.Game.Services;
using Zuppets.Game.Tests.Core;

namespace Zuppets.Game.Tests.Services;

/// <summary>Wrong and forged dates from the time server: hearts and the daily reset follow only the time that really passed.</summary>
[Collection(GameStateCollection.Name)]
public class ClockJumpTests
{
    static readonly DateTime T0 = ClockRig.T0;

    static ClockRig ThreeHeartsAt(DateTime lastDate, int videos = 2)
    {
        var rig = new ClockRig();
        rig.LoadSave(lastDate, 3);
        GameMgr.saw_ad_num[SHOP_ITEM.GOLD] = (byte)videos;
        return rig;
    }

    [Theory]
    [InlineData(3 * 24 * 60)]        // one answer three days ahead among true ones
    [InlineData(70 * 365 * 24 * 60)] // seventy years ahead
    [InlineData(-2 * 24 * 60)]       // two days behind
    public void AnAnswerThatJumpsMovesTheTimerGrantsNothingAndTrueAnswersCountOn(int jumpMinutes)
    {
        using var rig = ThreeHeartsAt(T0);
        rig.Answer(T0);
        rig.Answer(T0.AddMinutes(10));
        Assert.Equal(TimeSpan.FromMinutes(5), rig.Clock.left_time);

        rig.Jump(T0.AddMinutes(10).AddMinutes(jumpMinutes));
        Assert.Equal(3, rig.HeartCount);
        Assert.Equal(2, GameMgr.saw_ad_num[SHOP_ITEM.GOLD]);
        Assert.Contains(rig.Log.Errors, l => l.Contains("off the time that really passed"));

        // The true time again: not ignored as older, and the next heart comes when it is due.
        rig.Answer(T0.AddMinutes(11));
        Assert.Equal(3, rig.HeartCount);
        Assert.Equal(TimeSpan.FromMinutes(4), rig.Clock.left_time);
        rig.Answer(T0.AddMinutes(15));
        Assert.Equal(4, rig.HeartCount);
        Assert.Equal(2, GameMgr.saw_ad_num[SHOP_ITEM.GOLD]);
        Assert.Equal((2026, 3, 14), (rig.Clock.last_date_yy, rig.Clock.last_date_mm, rig.Clock.last_date_dd));
        // The jump there and the jump back are said; the answers that repeated the jumped date agreed with it.
        Assert.Equal(2, rig.Log.Errors.Count(l => l.Contains("off the time that really passed")));
    }

    [Fact]
    public void AFirstAnswerFarAheadOfTheDeviceCountsNoTimeAwayAndTheTrueTimeTakesOver()
    {
        using var rig = ThreeHeartsAt(T0);
        rig.Jump(T0.AddYears(70));
        Assert.Equal(3, rig.HeartCount);
        Assert.Equal(2, GameMgr.saw_ad_num[SHOP_ITEM.GOLD]);
        Assert.Contains(rig.Log.Errors, l => l.Contains("far ahead of this computer's clock"));

        rig.Answer(T0.AddMinutes(1));
        Assert.Equal(T0.AddMinutes(1), rig.Clock.dateTime);
        Assert.Equal(2, GameMgr.saw_ad_num[SHOP_ITEM.GOLD]);
        Assert.Equal((2026, 3, 14), (rig.Clock.last_rewarded_date_yy, rig.Clock.last_rewarded_date_mm, rig.Clock.last_rewarded_date_dd));
        rig.Answer(T0.AddMinutes(16));
        Assert.Equal(4, rig.HeartCount);
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1970, 1, 1)]
    [InlineData(9999, 12, 31)]
    public void ADateNoServerGivesIsAFailedFetch(int year, int month, int day)
    {
        using var rig = ThreeHeartsAt(T0);
        rig.Jump(new DateTime(year, month, day, 12, 0, 0, DateTimeKind.Utc));
        rig.Jump(new DateTime(year, month, day, 12, 0, 1, DateTimeKind.Utc));
        Assert.Equal(0, rig.Clock.processed_count);
        Assert.Equal(2, GameMgr.saw_ad_num[SHOP_ITEM.GOLD]);
        Assert.Single(rig.Log.Errors, l => l.StartsWith(HttpWebClock.BAD_DATE_LOG));

        // The day of the save is today: the true first answer resets nothing either.
        rig.Answer(T0.AddMinutes(16));
        Assert.Equal(4, rig.HeartCount);
        Assert.Equal(2, GameMgr.saw_ad_num[SHOP_ITEM.GOLD]);
    }

    [Fact]
    public void ASavedReferenceAheadOfTheServerStartsTheTimerFromNow()
    {
        using var rig = ThreeHeartsAt(T0.AddDays(3));
        rig.Answer(T0);
        Assert.Equal(T0, rig.Clock.start_dateTime);
        Assert.Equal((2026, 3, 14), (rig.Clock.last_date_yy, rig.Clock.last_date_mm, rig.Clock.last_date_dd));
        Assert.Contains(rig.Log.Errors, l => l.Contains("saved heart reference"));
        rig.Answer(T0.AddMinutes(15));
        Assert.Equal(4, rig.HeartCount);
    }

    [Fact]
    public void AServerThatKeepsJumpingIsSaidOnceAMinute()
    {
        using var rig = ThreeHeartsAt(T0);
        rig.Answer(T0);
        for (int i = 1; i <= 6; i++)
        {
            rig.Server.ServeDate(T0.AddDays(i % 2 == 1 ? 3 : 0).AddSeconds(i));
            int requests = rig.Server.Requests;
            Assert.True(rig.Pump(() => rig.Server.Requests > requests && !rig.Clock.IsFetching));
        }
        Assert.Equal(3, rig.HeartCount);
        Assert.Single(rig.Log.Errors, l => l.Contains("off the time that really passed"));
    }

    [Fact]
    public void AComputerThatSleptIsNoJump()
    {
        using var rig = ThreeHeartsAt(T0);
        rig.Answer(T0);
        // Asleep for half an hour: the monotonic clock stood still, the wall clock went on.
        rig.Clock.device_utc = () => T0 + rig.Passed + TimeSpan.FromMinutes(30);
        rig.Server.ServeDate(T0.AddMinutes(30));
        Assert.True(rig.Pump(() => rig.HeartCount == 5));
        Assert.DoesNotContain(rig.Log.Errors, l => l.Contains("off the time that really passed"));
    }
}
