using Zuppets.Engine.Core;
using Zuppets.Engine.Hosting;
using Zuppets.Game.Core;
using Zuppets.Game.Lobby;
using Zuppets.Game.Save;
using Zuppets.Game.Services;
using Zuppets.Game.Tests.Core;

namespace Zuppets.Game.Tests.Services;

/// <summary>A headless run with the clock pointed at a loopback server, a scene heart component and a blank player.</summary>
public sealed class ClockRig : IDisposable
{
    public static readonly DateTime T0 = new(2026, 3, 14, 10, 0, 0, DateTimeKind.Utc);

    public readonly HeadlessHost Host = new();
    public readonly GameState State = new();
    public readonly ClockServer Server = new();
    public readonly LogRecorder Log = new();
    public readonly TimeMgr Clock;
    public HeartMgr Hearts;

    public ClockRig(string url = null)
    {
        Directory.CreateDirectory(Host.DataPath);
        File.WriteAllText(Path.Combine(Host.DataPath, ServiceSettings.FILE), $"{{\"{TimeMgr.URL_KEY}\": \"{url ?? Server.Url}\"}}");
        GameMgr.inst.user_data_loaded = true;
        Clock = new Entity("TimeMgr").AddComponent<TimeMgr>();
        Clock.time_zone = TimeZoneInfo.Utc;
        Clock.request_timeout = TimeSpan.FromSeconds(2);
        // Real time passes as the served dates say, on both of the computer's clocks, unless a test makes a jump.
        Clock.monotonic = () => Passed;
        Clock.device_utc = () => T0 + Passed;
        NewScene();
    }

    /// <summary>As after a save file was loaded whose reference point is <paramref name="lastDate"/> (UTC wall clock).</summary>
    public void LoadSave(DateTime lastDate, int hearts)
    {
        GameMgr.item[ITEM.HEART] = hearts;
        GameMgr.inst.loaded_heart_time = true;
        Clock.LastDate = new LastDateData { yy = lastDate.Year, mm = lastDate.Month, dd = lastDate.Day, h = lastDate.Hour, m = lastDate.Minute, s = lastDate.Second };
        Clock.LastRewardedDate = new LastRewardedDateData { yy = lastDate.Year, mm = lastDate.Month, dd = lastDate.Day };
    }

    /// <summary>Leaves the scene's heart component behind and starts a new one, as a scene change does.</summary>
    public void NewScene()
    {
        if (Hearts != null) Entity.Destroy(Hearts.Entity);
        Hearts = new Entity("HeartMgr").AddComponent<HeartMgr>();
    }

    /// <summary>Time that really passed since <see cref="T0"/>, as the computer's clocks see it.</summary>
    public TimeSpan Passed;

    /// <summary>Serves <paramref name="utc"/>, lets real time pass up to it, and runs frames until the clock has processed one more answer.</summary>
    public void Answer(DateTime utc)
    {
        if (utc - T0 > Passed) Passed = utc - T0;
        Server.ServeDate(utc);
        int before = Clock.processed_count;
        Assert.True(Pump(() => Clock.processed_count > before && Clock.dateTime == utc), "the clock processed no answer");
        Host.Step(); // the heart component refreshes on the frame after
    }

    /// <summary>Runs frames (about real time) until the condition holds; false after a few seconds.</summary>
    public bool Pump(Func<bool> condition, int wallMs = 5000)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.ElapsedMilliseconds < wallMs)
        {
            if (condition()) return true;
            Host.Step();
            Thread.Sleep(2);
        }
        return condition();
    }

    /// <summary>Serves a date without real time passing (a wrong or forged answer) and runs frames until one more request was answered.</summary>
    public void Jump(DateTime utc)
    {
        Server.ServeDate(utc);
        int requests = Server.Requests;
        Assert.True(Pump(() => Server.Requests > requests + 1 && !Clock.IsFetching), "the clock asked no more");
        Host.Step();
    }

    public int HeartCount => GameMgr.item[ITEM.HEART];

    public void Dispose()
    {
        Log.Dispose();
        Server.Dispose();
        State.Dispose();
        Host.Dispose();
    }
}
