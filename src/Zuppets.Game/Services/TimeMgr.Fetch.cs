using System.Collections;
using Zuppets.Engine.Core;
using Zuppets.Engine.Routines;

namespace Zuppets.Game.Services;

// The request side of the clock: one read in flight at a time, bounded by a time-out.
public partial class TimeMgr
{
    /// <summary>The web clock this manager reads, handed over at start-up; the HTTP one when none was.</summary>
    public IWebClock clock;

    Task<ClockReading> pending;
    // The last failure reported, so that an offline run logs it once rather than every second.
    string reported_failure;

    /// <summary>True while a request has not answered yet.</summary>
    public bool IsFetching => pending != null && !pending.IsCompleted;

    /// <summary>Starts one fetch and its processing, unless one is still waiting for its answer.</summary>
    public void ServerTimeChk()
    {
        if (IsFetching) return;
        clock ??= new HttpWebClock();
        pending = clock.Read(url, request_timeout);
        StartRoutine(AwaitServerTime(pending));
    }

    // The answer is logged and processed here, on the main thread.
    IEnumerator AwaitServerTime(Task<ClockReading> task)
    {
        yield return Wait.For(task);
        ClockReading reading = Plausible(task.Result);
        ReportFetch(reading.Error);
        ProcessServerTime(reading.Utc);
    }

    // Being offline is an ordinary state (hearts wait); a server that answers without a usable date is a fault.
    void ReportFetch(string error)
    {
        if (error == null)
        {
            if (reported_failure != null) Log.Info("서버 시간을 다시 받았습니다.");
            reported_failure = null;
            return;
        }
        bool badAnswer = error.StartsWith(HttpWebClock.BAD_DATE_LOG, StringComparison.Ordinal);
        if (reported_failure != null && reported_failure.StartsWith(HttpWebClock.BAD_DATE_LOG, StringComparison.Ordinal) == badAnswer) return;
        reported_failure = error;
        if (badAnswer) Log.Error(error);
        else Log.Info(error + " (연결될 때까지 하트 회복이 멈춥니다)");
    }
}
