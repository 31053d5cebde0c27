using Zuppets.Engine.Core;

namespace Zuppets.Game.Services;

// The request side of the clock: one read in flight at a time, bounded by a time-out.
public partial class TimeMgr
{
    /// <summary>The web clock this manager reads, handed over at start-up; the HTTP one when none was.</summary>
    public IWebClock clock;

    // Written by the thread that starts the read, taken by the main thread once it has answered.
    volatile Task<ClockReading> pending;
    bool fetching;
    ReadStart read_start;
    // The last failure reported, so that an offline run logs it once rather than every second.
    string reported_failure;

    /// <summary>True while a request has not answered yet (or its answer waits to be processed).</summary>
    public bool IsFetching => fetching;

    /// <summary>
    /// Starts one fetch, unless one is still under way. A web request allocates (the client, its time-out), and this
    /// happens every second: such a clock's read is started on a worker thread, so the frames make no garbage for it.
    /// </summary>
    public void ServerTimeChk()
    {
        if (fetching) return;
        clock ??= new HttpWebClock();
        fetching = true;
        pending = null;
        if (clock.StartsOffMainThread) ThreadPool.UnsafeQueueUserWorkItem(read_start ??= new ReadStart(this), preferLocal: false);
        else StartRead();
    }

    // Each frame: the answer, once there, is logged and processed here, on the main thread.
    void TakeAnswer()
    {
        if (!fetching || pending is not { IsCompleted: true } task) return;
        fetching = false;
        pending = null;
        ClockReading reading = Plausible(task.Result);
        ReportFetch(reading.Error);
        ProcessServerTime(reading.Utc);
    }

    void StartRead()
    {
        Task<ClockReading> read;
        try { read = clock.Read(url, request_timeout); }
        catch (Exception e) { read = Task.FromResult(ClockReading.Failed("서버 시간 요청에 실패했습니다: " + e.Message)); }
        pending = read;
    }

    // Reused for every request, so queueing one allocates nothing.
    sealed class ReadStart(TimeMgr owner) : IThreadPoolWorkItem
    {
        public void Execute() => owner.StartRead();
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
