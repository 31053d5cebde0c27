using Zuppets.Engine.Core;
using Zuppets.Game.Core;
using Zuppets.Game.Save;
using Zuppets.Game.Scenes;

namespace Zuppets.Game.Services;

/// <summary>
/// The web clock: asks a web server for its Date header once a second for the whole run, keeps the heart
/// regeneration schedule and performs the daily reset of the rewarded-video counters.
/// </summary>
public partial class TimeMgr : Behaviour, ISavedDates
{
    /// <summary>Used when neither the command line nor the settings name a clock address.</summary>
    public const string DEFAULT_URL = "https://example.com/";
    public const float REQUEST_INTERVAL = 1f;
    public const int MAX_REGEN_STEPS = 2000;

    public string url = DEFAULT_URL;
    public float request_time;
    /// <summary>0 until a fetch has been processed against the current save, then 1.</summary>
    public byte check_time_type;
    /// <summary>A request that has not answered after this long counts as failed.</summary>
    public TimeSpan request_timeout = TimeSpan.FromSeconds(10);

    /// <summary>Instants of the last processed fetch and of the heart timer's reference point, in UTC.</summary>
    public DateTime dateTime;
    public DateTime start_dateTime;
    public TimeSpan dateDiff;

    /// <summary>The regeneration interval, and the time from the reference point at which the next heart is due.</summary>
    public TimeSpan heart_add_time = TimeSpan.FromMinutes(15);
    public TimeSpan heart_cur_time = TimeSpan.FromMinutes(15);
    public TimeSpan left_time;

    /// <summary>The saved reference point, as local date and time components.</summary>
    public int last_date_yy, last_date_mm, last_date_dd, last_date_h, last_date_m, last_date_s, last_date_ms;
    public int last_rewarded_date_yy, last_rewarded_date_mm, last_rewarded_date_dd;

    /// <summary>The zone whose wall clock the saved dates and the daily reset use.</summary>
    public TimeZoneInfo time_zone = TimeZoneInfo.Local;

    /// <summary>Grows by one with every processed fetch, so displays know when to refresh.</summary>
    public int processed_count;

    /// <summary>The first clock registers and survives scene changes; a later copy (a reloaded intro) destroys itself.</summary>
    protected override void OnCreate()
    {
        if (GameMgr.time != null && GameMgr.time != this && Entity.IsAlive(GameMgr.time.Entity))
        {
            Entity.Destroy(Entity);
            return;
        }
        GameMgr.time = this;
    }

    protected override void OnStart()
    {
        if (GameMgr.time != this) return;
        url = ResolveUrl(GameBoot.Launch?.ClockUrl, ReadUrlSetting(App.PersistentDataPath));
        check_time_type = 0;
        ServerTimeChk();
    }

    protected override void OnUpdate()
    {
        if (GameMgr.time != this) return;
        TakeAnswer();
        request_time -= Zuppets.Engine.Time.Time.UnscaledDelta;
        if (request_time > 0f) return;
        request_time = REQUEST_INTERVAL;
        UpdateTime();
    }

    /// <summary>Starts a fetch; whether it sets the reference point is decided when its answer is processed.</summary>
    public void UpdateTime() => ServerTimeChk();

    /// <summary>A loaded save brings its own reference point: the next processed fetch takes it.</summary>
    public void ResetStartTime() => check_time_type = 0;

    /// <summary>The command line's address wins over the settings file's; an empty or non-web address falls back to the default.</summary>
    public static string ResolveUrl(string launch, string setting)
    {
        foreach (string candidate in new[] { launch, setting })
        {
            if (string.IsNullOrWhiteSpace(candidate)) continue;
            if (Uri.TryCreate(candidate.Trim(), UriKind.Absolute, out Uri uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp))
                return uri.AbsoluteUri;
            Log.Error("시간 서버 주소가 올바르지 않습니다: " + candidate);
        }
        return DEFAULT_URL;
    }

    // Saving waits while the account flow replaces or removes the user file.
    static bool SavingSuspended => GameMgr.service != null && (GameMgr.service.logout || GameMgr.service.loading);
}
