using System.Collections;
using System.Globalization;
using Zuppets.Engine.Core;
using Zuppets.Engine.Routines;

namespace Zuppets.Game.Services;

// The request side of the clock: one GET in flight at a time, bounded by a time-out, reading the Date header.
public partial class TimeMgr
{
    static readonly HttpClient http = new(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = Timeout.InfiniteTimeSpan };

    // The three date forms a web server may send: the usual one, the old two-digit-year one, and the C library's.
    static readonly string[] http_date_formats =
    {
        "ddd, dd MMM yyyy HH:mm:ss 'GMT'",
        "dddd, dd-MMM-yy HH:mm:ss 'GMT'",
        "ddd MMM d HH:mm:ss yyyy",
    };

    Task<(DateTime? utc, string error)> pending;
    // The last failure reported, so that an offline run logs it once rather than every second.
    string reported_failure;

    /// <summary>True while a request has not answered yet.</summary>
    public bool IsFetching => pending != null && !pending.IsCompleted;

    /// <summary>Starts one fetch and its processing, unless one is still waiting for its answer.</summary>
    public void ServerTimeChk()
    {
        if (IsFetching) return;
        pending = GetServerTime(url, request_timeout);
        StartRoutine(AwaitServerTime(pending));
    }

    // The answer is logged and processed here, on the main thread.
    IEnumerator AwaitServerTime(Task<(DateTime? utc, string error)> task)
    {
        yield return Wait.For(task);
        (DateTime? utc, string error) = task.Result;
        ReportFetch(error);
        ProcessServerTime(utc);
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
        bool badAnswer = error.StartsWith(BAD_DATE_LOG, StringComparison.Ordinal);
        if (reported_failure != null && reported_failure.StartsWith(BAD_DATE_LOG, StringComparison.Ordinal) == badAnswer) return;
        reported_failure = error;
        if (badAnswer) Log.Error(error);
        else Log.Info(error + " (연결될 때까지 하트 회복이 멈춥니다)");
    }

    const string BAD_DATE_LOG = "서버 시간의 Date 헤더를 읽을 수 없습니다";

    /// <summary>The UTC instant of a server's Date header, or the reason there is none: a refusal, a time-out, a missing or bad header.</summary>
    public static async Task<(DateTime? utc, string error)> GetServerTime(string address, TimeSpan timeout)
    {
        try
        {
            using var cts = new CancellationTokenSource(timeout);
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            using HttpResponseMessage response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            string header = response.Headers.NonValidated.TryGetValues("Date", out var values) ? string.Join(",", values) : null;
            if (TryParseHttpDate(header, out DateTime utc))
                return (utc, null);
            return (null, BAD_DATE_LOG + ": " + (header ?? "(없음)"));
        }
        catch (OperationCanceledException)
        {
            return (null, "서버 시간 요청 시간이 초과되었습니다.");
        }
        catch (Exception e) when (e is HttpRequestException || e is InvalidOperationException || e is UriFormatException || e is IOException)
        {
            return (null, "서버 시간 요청에 실패했습니다: " + e.Message);
        }
    }

    /// <summary>Reads an HTTP date in any of its three forms as a UTC instant.</summary>
    public static bool TryParseHttpDate(string text, out DateTime utc)
    {
        utc = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (!DateTime.TryParseExact(text.Trim(), http_date_formats, CultureInfo.InvariantCulture,
                DateTimeStyles.AllowInnerWhite | DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out DateTime parsed))
            return false;
        utc = DateTime.SpecifyKind(parsed, DateTimeKind.Utc);
        return true;
    }
}
