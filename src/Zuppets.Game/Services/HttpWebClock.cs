using System.Globalization;

namespace Zuppets.Game.Services;

/// <summary>The web clock over HTTP: a GET of the address, reading the standard Date header of the answer.</summary>
public sealed class HttpWebClock : IWebClock, IDisposable
{
    public const string BAD_DATE_LOG = "서버 시간의 Date 헤더를 읽을 수 없습니다";

    // The three date forms a web server may send: the usual one, the old two-digit-year one, and the C library's.
    static readonly string[] http_date_formats =
    {
        "ddd, dd MMM yyyy HH:mm:ss 'GMT'",
        "dddd, dd-MMM-yy HH:mm:ss 'GMT'",
        "ddd MMM d HH:mm:ss yyyy",
    };

    readonly HttpClient http = new(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = Timeout.InfiniteTimeSpan };

    public bool StartsOffMainThread => true;

    public async Task<ClockReading> Read(string address, TimeSpan timeout)
    {
        try
        {
            using var cts = new CancellationTokenSource(timeout);
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            using HttpResponseMessage response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            string header = response.Headers.NonValidated.TryGetValues("Date", out var values) ? string.Join(",", values) : null;
            if (TryParseHttpDate(header, out DateTime utc))
                return ClockReading.At(utc);
            return ClockReading.Failed(BAD_DATE_LOG + ": " + (header ?? "(없음)"));
        }
        catch (OperationCanceledException)
        {
            return ClockReading.Failed("서버 시간 요청 시간이 초과되었습니다.");
        }
        catch (Exception e) when (e is HttpRequestException || e is InvalidOperationException || e is UriFormatException || e is IOException)
        {
            return ClockReading.Failed("서버 시간 요청에 실패했습니다: " + e.Message);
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

    public void Dispose() => http.Dispose();
}
