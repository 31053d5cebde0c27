/*
 * Feeds chosen dates to the web clock through ClockRig and checks what an accepted answer does to
 * the hearts, the daily video counters and the stored reference time. Most tests load a save with
 * a last-seen time and a heart count, then answer with a later time; the hearts follow from the
 * difference, one per 15 minutes up to five. The failure tests set the server's reply themselves
 * and pump until the request count or the log shows that the fetch is over. The last tests call
 * the date parser and the address helpers directly, without a server.
 */
using Zuppets.Game.Core;
using Zuppets.Game.Save;
using Zuppets.Game.Services;
using Zuppets.Game.Tests.Core;

namespace Zuppets.Game.Tests.Services;

/// <summary>The web clock against a loopback server: heart regeneration, the daily reset, and every way a fetch can fail.</summary>
[Collection(GameStateCollection.Name)]
public class TimeMgrTests
{
    /// <summary>
    /// 14 March 2026, 10:00:00 UTC; the expected dates below are written out from it.
    /// </summary>
    static readonly DateTime T0 = ClockRig.T0;

    [Fact]
    public void FirstStartOfANewInstallTakesTheFetchedTimeAndResetsTheDayAtOnce()
    {
        using var rig = new ClockRig();
        // Both counters start above zero, so that the daily reset can be seen.
        GameMgr.saw_ad_num[SHOP_ITEM.GOLD] = 3;
        GameMgr.saw_daily_ad[0] = 1;

        rig.Answer(T0);

        Assert.Equal(T0, rig.Clock.start_dateTime);
        Assert.Equal((2026, 3, 14, 10, 0), (rig.Clock.last_date_yy, rig.Clock.last_date_mm, rig.Clock.last_date_dd, rig.Clock.last_date_h, rig.Clock.last_date_m));
        Assert.Equal((2026, 3, 14), (rig.Clock.last_rewarded_date_yy, rig.Clock.last_rewarded_date_mm, rig.Clock.last_rewarded_date_dd));
        Assert.Equal(0, GameMgr.saw_ad_num[SHOP_ITEM.GOLD]);
        Assert.Equal(0, GameMgr.saw_daily_ad[0]);
        Assert.Equal(5, rig.HeartCount);
        Assert.True(File.Exists(rig.State.UserFile));
        Assert.Equal(GameMgr.GetText(59), rig.Hearts.TimerText());
    }

    [Theory]
    [InlineData(1, 4, 10)] // hearts at 15, 30 and 45 minutes; the fourth is due at 60
    [InlineData(2, 5, -1)] // fills up: the timer shows the "full" text
    [InlineData(7, 7, -1)] // above the cap: nothing regenerates
    public void AnAbsenceOfFiftyMinutesGrantsOneHeartPerQuarterHourUpToTheCap(int hearts, int expected, int minutesLeft)
    {
        using var rig = new ClockRig();
        rig.LoadSave(T0, hearts);

        rig.Answer(T0.AddMinutes(50));

        Assert.Equal(expected, rig.HeartCount);
        if (minutesLeft >= 0)
        {
            // From 1 heart, 50 minutes are three full quarters and 5 minutes over, which leaves 10
            // until the next heart.
            Assert.Equal(TimeSpan.FromMinutes(minutesLeft), rig.Clock.left_time);
            Assert.Equal($"{minutesLeft}:0", rig.Hearts.TimerText());
            // While hearts are still missing, the reference stays at the saved time even though
            // three were granted. Moving it to the fetched time would lose the 5 minutes already
            // waited.
            Assert.Equal(T0, rig.Clock.start_dateTime);
        }
        else
        {
            Assert.Equal(GameMgr.GetText(59), rig.Hearts.TimerText());
            // With nothing left to regenerate, the reference moves up to the fetched time, so a
            // heart spent later waits its full 15 minutes.
            Assert.Equal(T0.AddMinutes(50), rig.Clock.start_dateTime);
        }
    }

    [Fact]
    public void AHeartSpentAtFullCountsDownFromTheLastFetchAndComesBackAfterFifteenMinutes()
    {
        using var rig = new ClockRig();
        rig.LoadSave(T0, 5);
        rig.Answer(T0);
        // The heart is taken straight from the item table. The clock notices at its next answer
        // and counts from T0, the last fetch at which the hearts were full.
        GameMgr.item[ITEM.HEART] = 4;

        rig.Answer(T0.AddSeconds(1));
        Assert.Equal("14:59", rig.Hearts.TimerText());

        // One second short of the quarter gives nothing; the next answer, at exactly 15:00,
        // already does.
        rig.Answer(T0.AddMinutes(14).AddSeconds(59));
        Assert.Equal(4, rig.HeartCount);
        rig.Answer(T0.AddMinutes(15));
        Assert.Equal(5, rig.HeartCount);
    }

    [Fact]
    public void ASceneChangeGrantsNothingAgain()
    {
        using var rig = new ClockRig();
        rig.LoadSave(T0, 3);
        rig.Answer(T0);
        rig.Answer(T0.AddMinutes(15));
        Assert.Equal(4, rig.HeartCount);

        rig.NewScene();
        // The heart due at 15 minutes was granted before the scene change. The next is due at 30,
        // so at 16 minutes 14 remain and the count must stay at 4.
        rig.Answer(T0.AddMinutes(16));

        Assert.Equal(4, rig.HeartCount);
        Assert.Equal(TimeSpan.FromMinutes(14), rig.Clock.left_time);
        Assert.Equal("14:0", rig.Hearts.TimerText());
    }

    [Fact]
    public void MidnightResetsTheVideoCountersOnceAndAnOlderAnswerIsIgnored()
    {
        using var rig = new ClockRig();
        DateTime evening = new(2026, 3, 14, 23, 59, 59, DateTimeKind.Utc);
        rig.LoadSave(evening, 5);
        rig.Answer(evening);
        GameMgr.saw_ad_num[SHOP_ITEM.HEART] = 2;
        GameMgr.saw_daily_ad[0] = 1;

        // Two seconds after 23:59:59 is 00:00:01 on the 15th, which is a new day for the reset.
        DateTime morning = evening.AddSeconds(2);
        rig.Answer(morning);
        Assert.Equal(0, GameMgr.saw_ad_num[SHOP_ITEM.HEART]);
        Assert.Equal(0, GameMgr.saw_daily_ad[0]);
        Assert.Equal(15, rig.Clock.last_rewarded_date_dd);

        // A marker: a second reset on the same day would set it back to 0.
        GameMgr.saw_ad_num[SHOP_ITEM.HEART] = 1;
        int before = rig.Clock.processed_count;
        // This is 00:00:00 on the 15th, one second older than the answer already taken. It is
        // served directly because processed_count must not move, so there is no accepted answer to
        // wait for.
        rig.Server.ServeDate(evening.AddSeconds(1));
        int requests = rig.Server.Requests;
        // The first new request may still be under way when the count goes up. Waiting for a
        // second one, and for the fetch to end, makes sure that the older date has really been
        // received.
        Assert.True(rig.Pump(() => rig.Server.Requests > requests + 1 && !rig.Clock.IsFetching));
        Assert.Equal(before, rig.Clock.processed_count);
        Assert.Equal(morning, rig.Clock.dateTime);
        Assert.Equal(15, rig.Clock.last_rewarded_date_dd);
        Assert.Equal(1, GameMgr.saw_ad_num[SHOP_ITEM.HEART]);
    }

    [Fact]
    public void ASavedDateThatIsNoRealDateCountsAsNotLoaded()
    {
        using var rig = new ClockRig();
        GameMgr.item[ITEM.HEART] = 1;
        // The flag claims a loaded save while the date below is only a default object. The clock
        // must reject the date in spite of the flag, or the long gap would fill the hearts.
        GameMgr.inst.loaded_heart_time = true;
        rig.Clock.LastDate = new LastDateData();

        rig.Answer(T0);

        Assert.Equal(1, rig.HeartCount);
        Assert.Equal(T0, rig.Clock.start_dateTime);
        Assert.Equal(2026, rig.Clock.last_date_yy);
        // The Korean fragment means "saved last access time": the rejected date is logged.
        Assert.Contains(rig.Log.Lines, l => l.Contains("저장된 마지막 접속 시간"));
    }

    [Fact]
    public void ALoadedSaveInTheSameRunBringsItsOwnReferencePoint()
    {
        using var rig = new ClockRig();
        rig.LoadSave(T0, 5);
        rig.Answer(T0.AddHours(1));
        Assert.Equal(T0.AddHours(1), rig.Clock.start_dateTime);

        // The second save is dated T0 plus 30 minutes. The answer comes 30 minutes and 1 second
        // after that, which is two quarters, so 2 hearts become 4. Counted from the first save's
        // reference, one second would grant nothing.
        rig.LoadSave(T0.AddMinutes(30), 2);
        rig.Answer(T0.AddHours(1).AddSeconds(1));

        Assert.Equal(4, rig.HeartCount);
    }

    public enum Failure { Garbage, NoDate, BadDate, Refused }

    [Theory]
    [InlineData(Failure.Garbage)]
    [InlineData(Failure.NoDate)]
    [InlineData(Failure.BadDate)]
    [InlineData(Failure.Refused)]
    public void AFailedFetchChangesNothingAndPollingGoesOn(Failure failure)
    {
        using var rig = new ClockRig(failure == Failure.Refused ? ClockServer.RefusingUrl() : null);
        rig.LoadSave(T0, 1);
        switch (failure)
        {
            case Failure.Garbage: rig.Server.ServeGarbage(); break;
            case Failure.NoDate: rig.Server.ServeNoDate(); break;
            case Failure.BadDate: rig.Server.ServeDateText("yesterday at noon"); break;
        }

        // With a refusing address the rig's own server sees no request, so the log line is the
        // sign that a fetch was tried. In the other cases the third request shows that polling
        // goes on after a failure.
        if (failure == Failure.Refused)
            Assert.True(rig.Pump(() => rig.Log.Lines.Count(l => l.Contains("서버 시간 요청")) >= 1 && rig.Host != null));
        else
            Assert.True(rig.Pump(() => rig.Server.Requests >= 3));

        Assert.Equal(0, rig.Clock.processed_count);
        Assert.Equal(1, rig.HeartCount);
        Assert.Equal(0, rig.Clock.check_time_type);
        // At least three requests have failed in the served cases, yet the message appears once: a
        // lasting failure does not fill the log.
        Assert.Single(rig.Log.Lines, l => l.Contains("서버 시간"));
        // A reply without a usable date is logged as an error as well; garbage and a refused
        // connection are not.
        if (failure is Failure.NoDate or Failure.BadDate)
            Assert.Single(rig.Log.Errors);
        else
            Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void ASlowAnswerIsWaitedForWithoutASecondRequestAndATooSlowOneTimesOut()
    {
        using var rig = new ClockRig();
        rig.LoadSave(T0, 5);
        rig.Server.ServeDate(T0);
        rig.Server.DelayMs = 1200;
        var wall = System.Diagnostics.Stopwatch.StartNew();
        Assert.True(rig.Pump(() => rig.Clock.processed_count == 1));
        // The reply is held for 1200 ms; the lower bound of 1000 leaves room for timer inaccuracy.
        Assert.True(wall.ElapsedMilliseconds >= 1000);
        Assert.Equal(1, rig.Server.Requests);

        // The server still waits 1200 ms, so a 200 ms limit is sure to run out first.
        rig.Clock.request_timeout = TimeSpan.FromMilliseconds(200);
        rig.Server.ServeDate(T0.AddSeconds(1));
        Assert.True(rig.Pump(() => rig.Log.Lines.Any(l => l.Contains("시간이 초과"))));
        Assert.Equal(1, rig.Clock.processed_count);

        rig.Server.DelayMs = 0;
        rig.Answer(T0.AddSeconds(5));
        // The Korean fragment means "received again": the first good answer after a failure is
        // logged too.
        Assert.Contains(rig.Log.Lines, l => l.Contains("다시 받았습니다"));
    }

    /// <summary>
    /// The three forms are the RFC 1123 date, the older RFC 850 date with a two-digit year, and the
    /// C asctime form, which names no zone and must still come out as UTC.
    /// </summary>
    [Theory]
    [InlineData("Sat, 14 Mar 2026 10:00:00 GMT")]
    [InlineData("Saturday, 14-Mar-26 10:00:00 GMT")]
    [InlineData("Sat Mar 14 10:00:00 2026")]
    public void AllThreeHttpDateFormsParse(string text)
    {
        Assert.True(HttpWebClock.TryParseHttpDate(text, out DateTime utc));
        Assert.Equal(T0, utc);
        Assert.Equal(DateTimeKind.Utc, utc.Kind);
    }

    /// <summary>
    /// Each row gives the launch address, the setting and the result. In the last one the file
    /// address is refused for its scheme and the setting is empty, so the default remains.
    /// </summary>
    [Theory]
    [InlineData(null, null, TimeMgr.DEFAULT_URL)]
    [InlineData("http://127.0.0.1:9/", "https://clock.example.org/", "http://127.0.0.1:9/")]
    [InlineData(null, "https://clock.example.org/", "https://clock.example.org/")]
    [InlineData("file:///etc/passwd", "", TimeMgr.DEFAULT_URL)]
    public void TheCommandLineAddressWinsOverTheSettingAndBadAddressesFallBack(string launch, string setting, string expected)
        => Assert.Equal(expected, TimeMgr.ResolveUrl(launch, setting));

    [Fact]
    public void TheSettingsFileIsCreatedWithTheDefaultAndABrokenOneIsLoggedAndIgnored()
    {
        using var folder = new TempFolder();
        using var log = new Zuppets.Engine.Core.LogRecorder();
        // With no file in the folder the call returns the default and also writes the file, as the
        // next line checks.
        Assert.Equal(TimeMgr.DEFAULT_URL, TimeMgr.ReadUrlSetting(folder.Path));
        Assert.Contains(TimeMgr.DEFAULT_URL, File.ReadAllText(folder.File(ServiceSettings.FILE)));

        File.WriteAllText(folder.File(ServiceSettings.FILE), "{ not json");
        // Null means no setting, which ResolveUrl turns into the default address.
        Assert.Null(TimeMgr.ReadUrlSetting(folder.Path));
        Assert.Single(log.Errors);

        // A repeated key: the first value counts, said once.
        File.WriteAllText(folder.File(ServiceSettings.FILE), """{ "time_endpoint": "http://127.0.0.1:9/", "time_endpoint": "https://other/" }""");
        Assert.Equal("http://127.0.0.1:9/", TimeMgr.ReadUrlSetting(folder.Path));
        // One error comes from the broken file above and one from the repeated key.
        Assert.Equal(2, log.Errors.Count());
    }
}
