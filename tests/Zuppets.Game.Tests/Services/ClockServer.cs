using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zuppets.Game.Tests.Services;

/// <summary>
/// A tiny web server on 127.0.0.1 that answers every request with whatever the test chose: a Date header,
/// no header, bytes that are not HTTP, or a late answer. It counts requests and the most in flight at once.
/// </summary>
public sealed class ClockServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    int inFlight, maxInFlight, requests;

    /// <summary>The raw answer sent; null sends a 200 without a Date header.</summary>
    public volatile string Response;
    /// <summary>Milliseconds to wait before answering.</summary>
    public volatile int DelayMs;

    public ClockServer()
    {
        listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";
    public int Requests => Volatile.Read(ref requests);
    public int MaxInFlight => Volatile.Read(ref maxInFlight);

    /// <summary>An address on which nothing listens: connections are refused.</summary>
    public static string RefusingUrl()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    public void ServeDate(DateTime utc) => ServeDateText(utc.ToString("r"));

    public void ServeDateText(string date) => Response = Ok("Date: " + date + "\r\n");

    public void ServeNoDate() => Response = Ok("");

    public void ServeGarbage() => Response = "\u0001\u0002 this is not a web server \r\n\r\n";

    static string Ok(string headers) => "HTTP/1.1 200 OK\r\n" + headers + "Content-Length: 0\r\nConnection: close\r\n\r\n";

    async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(() => Answer(client));
        }
    }

    async Task Answer(TcpClient client)
    {
        int now = Interlocked.Increment(ref inFlight);
        Interlocked.Increment(ref requests);
        int seen;
        while ((seen = Volatile.Read(ref maxInFlight)) < now && Interlocked.CompareExchange(ref maxInFlight, now, seen) != seen) { }
        try
        {
            using (client)
            {
                NetworkStream stream = client.GetStream();
                var buffer = new byte[4096];
                var request = new StringBuilder();
                while (!request.ToString().Contains("\r\n\r\n"))
                {
                    int n = await stream.ReadAsync(buffer, stop.Token);
                    if (n == 0) return;
                    request.Append(Encoding.ASCII.GetString(buffer, 0, n));
                }
                if (DelayMs > 0) await Task.Delay(DelayMs, stop.Token);
                byte[] answer = Encoding.ASCII.GetBytes(Response ?? Ok(""));
                await stream.WriteAsync(answer, stop.Token);
            }
        }
        catch (Exception) { /* the client gave up or the test ended */ }
        finally { Interlocked.Decrement(ref inFlight); }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}
