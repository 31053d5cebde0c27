using System.Diagnostics;
using System.Globalization;
using Zuppets.Engine.Core;
using Zuppets.Engine.Storage;
using Zuppets.Game.Save;

namespace Zuppets.Game.Services;

// Which answers of the clock to believe. Between two answers this computer's monotonic clock says how much time
// really passed; an answer that disagrees with it by more than a few minutes moves the heart timer with it and
// grants nothing, so a wrong or forged date can neither refill hearts nor stop them for good.
public partial class TimeMgr
{
    /// <summary>Answers outside these dates are no real server's: they count as failed fetches.</summary>
    public static readonly DateTime EARLIEST_DATE = new(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    public static readonly DateTime LATEST_DATE = new(2200, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    /// <summary>How far an answer may stray from the time that really passed (network delays, server clocks).</summary>
    public static readonly TimeSpan JUMP_TOLERANCE = TimeSpan.FromMinutes(5);
    /// <summary>A first answer further than this ahead of the device clock counts no time away.</summary>
    public static readonly TimeSpan DEVICE_LEAD = TimeSpan.FromDays(1);

    static readonly Stopwatch since_start = Stopwatch.StartNew();

    /// <summary>Time that really passed (never set back); a test gives its own.</summary>
    public Func<TimeSpan> monotonic = () => since_start.Elapsed;
    /// <summary>The device's wall clock: only a witness, for a computer that slept between two answers.</summary>
    public Func<DateTime> device_utc = () => DateTime.UtcNow;

    // A server that keeps jumping is said once a minute, not every second.
    readonly RepeatNotice jump_notice = new();

    // The last answer taken as the base, with both local clocks at that moment.
    bool anchored;
    DateTime anchor_server;
    TimeSpan anchor_mono;
    DateTime anchor_device;

    /// <summary>A date before the game existed (or centuries ahead) is no real server's: a failed fetch.</summary>
    static ClockReading Plausible(ClockReading reading) =>
        reading.Utc is DateTime utc && (utc < EARLIEST_DATE || utc >= LATEST_DATE)
            ? ClockReading.Failed($"{HttpWebClock.BAD_DATE_LOG}: {Show(utc)} (not a date a time server gives)")
            : reading;

    /// <summary>
    /// Whether an answer may move hearts and the daily reset. An answer that jumped re-bases the heart timer (and the
    /// saved reference point) by the jump and is otherwise ignored.
    /// </summary>
    bool Believe(DateTime answer)
    {
        TimeSpan mono = monotonic();
        DateTime device = device_utc();
        if (!anchored)
        {
            Anchor(answer, mono, device);
            if (answer - device <= DEVICE_LEAD) return true;
            Log.Error($"The time server says {Show(answer)}, far ahead of this computer's clock ({Show(device)}); the time away is not counted: hearts and the day start from this answer.");
            StartFrom(answer);
            return false;
        }
        TimeSpan jump = answer - (anchor_server + (mono - anchor_mono));
        // A computer that slept: the monotonic clock stood still, the wall clock went on with the server.
        bool slept = jump > TimeSpan.Zero && (answer - anchor_server - (device - anchor_device)).Duration() <= JUMP_TOLERANCE;
        Anchor(answer, mono, device);
        if (jump.Duration() <= JUMP_TOLERANCE || slept)
        {
            if (jump_notice.Succeeded("following the time server") is string again) Log.Info(again);
            return true;
        }
        if (jump_notice.Failed($"The time server's answer {Show(answer)} is {Show(jump)} off the time that really passed; the heart timer moves with it and nothing is granted.") is string line)
            Log.Error(line);
        Rebase(answer, jump);
        return false;
    }

    // A first answer that cannot be checked against anything: taken as the time, with nothing counted before it.
    void StartFrom(DateTime answer)
    {
        dateTime = answer;
        check_time_type = 1;
        RestartSchedule(answer);
        UpdateLastDate();
        UpdateLastRewardedDate();
        processed_count++;
    }

    void Anchor(DateTime answer, TimeSpan mono, DateTime device)
    {
        anchored = true;
        anchor_server = answer;
        anchor_mono = mono;
        anchor_device = device;
    }

    // The schedule keeps its real time left: reference and saved reference shift by the jump. The day of the last
    // daily reset moves to the answer's day without a reset, so only a day that really passes resets the counters.
    void Rebase(DateTime answer, TimeSpan jump)
    {
        dateTime = answer;
        start_dateTime += jump;
        if (check_time_type == 0) return;
        DateTime day = ToLocal(answer);
        if (day.Year != last_rewarded_date_yy || day.Month != last_rewarded_date_mm || day.Day != last_rewarded_date_dd)
            UpdateLastRewardedDate();
        if (!TryGetSavedLastDate(out DateTime saved)) return;
        DateTime local = ToLocal(saved + jump);
        StoreLastDate(new LastDateData { yy = local.Year, mm = local.Month, dd = local.Day, h = local.Hour, m = local.Minute, s = local.Second, ms = local.Millisecond });
        if (!SavingSuspended) UserDataMgr.SaveLastDateData();
    }

    /// <summary>A saved reference point later than the time now is no real one (a wrong clock wrote it): now replaces it.</summary>
    bool SavedReferenceIsAhead(DateTime saved)
    {
        if (saved - dateTime <= JUMP_TOLERANCE) return false;
        Log.Error($"The saved heart reference {Show(saved)} is later than the time server's {Show(dateTime)}; the heart timer starts from now.");
        return true;
    }

    static string Show(DateTime utc) => utc.ToString("yyyy-MM-dd HH:mm:ss 'UTC'", CultureInfo.InvariantCulture);

    static string Show(TimeSpan span) =>
        (span < TimeSpan.Zero ? "-" : "+") + span.Duration().ToString(span.Duration() >= TimeSpan.FromDays(1) ? @"d\.hh\:mm\:ss" : @"hh\:mm\:ss", CultureInfo.InvariantCulture);
}
