using Zuppets.Engine.Core;
using Zuppets.Game.Core;
using Zuppets.Game.Save;

namespace Zuppets.Game.Services;

// What one answer of the clock does: the reference point, the daily reset and the regenerated hearts.
// Elapsed time is measured between UTC instants so that a zone or daylight-saving change grants nothing;
// the saved dates and the daily reset use the local wall clock.
public partial class TimeMgr
{
    /// <summary>
    /// Processes one fetched instant in any scene; a failed fetch, an answer before the player's state is loaded, one
    /// that disagrees with the time that really passed, or one older than the last change nothing.
    /// </summary>
    public void ProcessServerTime(DateTime? fetched)
    {
        if (fetched == null) return;
        if (GameMgr.inst == null || !GameMgr.inst.user_data_loaded) return;
        DateTime now = fetched.Value;
        if (!Believe(now)) return;
        if (processed_count > 0 && now < dateTime) return;
        dateTime = now;

        if (check_time_type == 0)
        {
            check_time_type = 1;
            if (GameMgr.inst != null && GameMgr.inst.loaded_heart_time && TryGetSavedLastDate(out DateTime saved) && !SavedReferenceIsAhead(saved))
                RestartSchedule(saved);
            else
            {
                RestartSchedule(dateTime);
                UpdateLastDate();
            }
        }

        DateTime local = ToLocal(dateTime);
        if (local.Year != last_rewarded_date_yy || local.Month != last_rewarded_date_mm || local.Day != last_rewarded_date_dd)
            ResetDailyReward();

        dateDiff = dateTime - start_dateTime;
        left_time = heart_cur_time - dateDiff;
        int granted = 0;
        bool exhausted = true;
        for (int i = 0; i < MAX_REGEN_STEPS; i++)
        {
            if (Hearts + granted >= GameMgr.max_regen_heart || left_time > TimeSpan.Zero)
            {
                exhausted = false;
                break;
            }
            heart_cur_time += heart_add_time;
            left_time = heart_cur_time - dateDiff;
            granted++;
        }
        if (granted > 0 || exhausted)
        {
            UpdateLastDate();
            Ledger.Add(ITEM.HEART, granted);
        }
        if (Hearts >= GameMgr.max_regen_heart)
        {
            RestartSchedule(dateTime);
            UpdateLastDate();
        }
        processed_count++;
    }

    static int Hearts => Ledger.Count(ITEM.HEART);

    // The schedule is process-wide: only a new reference point starts the next heart's period again.
    void RestartSchedule(DateTime reference)
    {
        start_dateTime = reference;
        heart_cur_time = heart_add_time;
    }

    DateTime ToLocal(DateTime utc) => TimeZoneInfo.ConvertTimeFromUtc(utc, time_zone);

    /// <summary>The saved reference point as a UTC instant; false when the saved fields do not form a real local time.</summary>
    public bool TryGetSavedLastDate(out DateTime utc)
    {
        utc = default;
        bool inRange = last_date_yy is >= 1 and <= 9999 && last_date_mm is >= 1 and <= 12
            && last_date_dd >= 1 && last_date_dd <= DateTime.DaysInMonth(Math.Clamp(last_date_yy, 1, 9999), Math.Clamp(last_date_mm, 1, 12))
            && last_date_h is >= 0 and <= 23 && last_date_m is >= 0 and <= 59 && last_date_s is >= 0 and <= 59 && last_date_ms is >= 0 and <= 999;
        if (inRange)
        {
            var local = new DateTime(last_date_yy, last_date_mm, last_date_dd, last_date_h, last_date_m, last_date_s, last_date_ms, DateTimeKind.Unspecified);
            if (!time_zone.IsInvalidTime(local))
            {
                utc = TimeZoneInfo.ConvertTimeToUtc(local, time_zone);
                return true;
            }
        }
        Log.Info("저장된 마지막 접속 시간이 없거나 올바르지 않아 현재 서버 시간을 기준으로 합니다.");
        return false;
    }

    /// <summary>Copies the last processed instant into the saved fields and saves that record.</summary>
    public void UpdateLastDate()
    {
        DateTime local = ToLocal(dateTime);
        StoreLastDate(new LastDateData { yy = local.Year, mm = local.Month, dd = local.Day, h = local.Hour, m = local.Minute, s = local.Second, ms = local.Millisecond });
        if (!SavingSuspended) UserDataMgr.SaveLastDateData();
    }

    /// <summary>Remembers today's local date as the day of the last daily reset and saves that record.</summary>
    public void UpdateLastRewardedDate()
    {
        DateTime local = ToLocal(dateTime);
        StoreLastRewardedDate(new LastRewardedDateData { yy = local.Year, mm = local.Month, dd = local.Day });
        if (!SavingSuspended) UserDataMgr.SaveLastRewardedDateData();
    }

    /// <summary>A new day: every rewarded-video counter back to 0.</summary>
    public void ResetDailyReward()
    {
        foreach (SHOP_ITEM key in GameMgr.saw_ad_num.Keys.ToList())
            GameMgr.saw_ad_num[key] = 0;
        if (GameMgr.saw_daily_ad.Length > 0) GameMgr.saw_daily_ad[0] = 0;
        if (!SavingSuspended) UserDataMgr.SaveSawAdData();
        UpdateLastRewardedDate();
    }

    /// <summary>The saved dates as the user file holds them; a loaded file's last date becomes the next fetch's reference point.</summary>
    public LastDateData LastDate
    {
        get => new() { yy = last_date_yy, mm = last_date_mm, dd = last_date_dd, h = last_date_h, m = last_date_m, s = last_date_s, ms = last_date_ms };
        set
        {
            if (value == null) return;
            StoreLastDate(value);
            ResetStartTime();
        }
    }

    public LastRewardedDateData LastRewardedDate
    {
        get => new() { yy = last_rewarded_date_yy, mm = last_rewarded_date_mm, dd = last_rewarded_date_dd };
        set
        {
            if (value != null) StoreLastRewardedDate(value);
        }
    }

    void StoreLastDate(LastDateData d)
    {
        last_date_yy = d.yy;
        last_date_mm = d.mm;
        last_date_dd = d.dd;
        last_date_h = d.h;
        last_date_m = d.m;
        last_date_s = d.s;
        last_date_ms = d.ms;
    }

    void StoreLastRewardedDate(LastRewardedDateData d)
    {
        last_rewarded_date_yy = d.yy;
        last_rewarded_date_mm = d.mm;
        last_rewarded_date_dd = d.dd;
    }
}
