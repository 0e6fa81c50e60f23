/*
 * Serves canned HTTP responses over real loopback sockets, so fetch code can be tested against
 * redirects, errors, silence and oversized bodies. The constructor starts listening and launches
 * the accept loop, which gives each connection its own task; that task reads the request head,
 * picks a route by path, answers and closes. Tests and server tasks run at the same time, so the
 * shared counters, bodies and client list use atomic or concurrent types. A single cancellation
 * source ends everything, through Dispose or through its timer.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Hearthside.Engine.Tests.Net;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 (port chosen by the system) for the fetch tests: one
/// request per connection, fixed routes, and it stops itself after a minute at the latest.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>
    /// 64 MiB, meant to be far more than a test reads; it is also a whole number of the 16 KiB
    /// chunks that StreamZerosAsync sends.
    /// </summary>
    public const long HugeBodyBytes = 64L * 1024 * 1024;

    private readonly TcpListener _listener;
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentDictionary<string, byte[]> _bodies = new();
    /// <summary>
    /// Remembers accepted connections so that Dispose can close those still open, such as one
    /// waiting on /never.
    /// </summary>
    private readonly ConcurrentBag<TcpClient> _clients = new();
    private readonly Task _acceptLoop;
    private long _hugeBytesSent;
    private int _requests;

    public LoopbackHttpServer()
    {
        // Port 0 asks the system for a free port. The number is known only after Start, so
        // BaseAddress has to be built afterwards.
        _listener = new TcpListener(IPAddress.Loopback, 0);
        _listener.Start();
        BaseAddress = new Uri($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/");
        _stop.CancelAfter(TimeSpan.FromMinutes(1)); // Bounded: never outlives a stuck test run.
        _acceptLoop = Task.Run(AcceptLoopAsync);
    }

    public Uri BaseAddress { get; }

    /// <summary>Requests received so far (any path).</summary>
    public int Requests => Volatile.Read(ref _requests);

    /// <summary>Body bytes the /huge-stream route got out before the client hung up.</summary>
    public long HugeBytesSent => Interlocked.Read(ref _hugeBytesSent);

    /// <summary>Completes when the /huge-stream route has stopped sending.</summary>
    public TaskCompletionSource HugeStreamEnded { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public string Url(string path) => new Uri(BaseAddress, path).ToString();

    /// <summary>Serves <paramref name="body"/> at /file/&lt;name&gt; with the given content type.</summary>
    public void AddFile(string name, byte[] body) => _bodies[name] = body;

    /// <summary>
    /// Cancels first so that the loop and pending reads or delays end, then closes the sockets. The
    /// cancellation source goes last because the accept loop uses its token; the wait is capped at
    /// ten seconds so that a stuck loop cannot hang the test run.
    /// </summary>
    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        foreach (var c in _clients)
        {
            c.Dispose();
        }

        _acceptLoop.Wait(TimeSpan.FromSeconds(10));
        _stop.Dispose();
    }

    private async Task AcceptLoopAsync()
    {
        var token = _stop.Token;
        // Closes the listener when the one-minute timer fires too, even if Dispose has not been
        // called.
        token.Register(() => _listener.Stop());
        while (!token.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(token);
            }

            // A stop that lands between the loop's check and the accept gives "not listening".
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            _clients.Add(client);
            // Not awaited, so a slow or silent route does not keep the next connection waiting.
            _ = Task.Run(() => ServeAsync(client, token));
        }
    }

    private async Task ServeAsync(TcpClient client, CancellationToken token)
    {
        try
        {
            // Leaving this block closes the connection, which is what marks the end of a body sent
            // without a Content-Length.
            using (client)
            {
                var stream = client.GetStream();
                var path = await ReadRequestPathAsync(stream, token);
                // Null means the client left before finishing its headers, sent too many, or gave
                // no path; such connections are not counted in Requests.
                if (path == null)
                {
                    return;
                }

                // Counted before the answer, so a request to /never shows up in Requests although
                // it gets no response.
                Interlocked.Increment(ref _requests);
                await RouteAsync(path, stream, token);
            }
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
        {
            // The client went away or the server stops.
        }
    }

    private async Task RouteAsync(string path, NetworkStream stream, CancellationToken token)
    {
        // Matches the raw request target exactly, so a query string or a different case ends up in
        // the 404 branch.
        switch (path)
        {
            case "/text":
                await RespondAsync(stream, 200, "OK", "text/plain; charset=utf-8", Encoding.UTF8.GetBytes("Hello, Hearthside ✓\nline 2"), token);
                break;
            case "/latin1":
                // The bytes spell café in Latin-1. A lone E9 at the end is not valid UTF-8, so a
                // client that ignores the charset gets the last letter wrong.
                await RespondAsync(stream, 200, "OK", "text/plain; charset=iso-8859-1", [0x63, 0x61, 0x66, 0xE9], token);
                break;
            case "/missing":
                await RespondAsync(stream, 404, "Not Found", "text/plain", Encoding.UTF8.GetBytes("no such thing"), token);
                break;
            case "/server-error":
                await RespondAsync(stream, 500, "Internal Server Error", "text/plain", Encoding.UTF8.GetBytes("oops"), token);
                break;
            case "/never":
                // Reads the request and never answers; the connection stays open until the server stops.
                await Task.Delay(Timeout.Infinite, token);
                break;
            case "/huge-declared":
                await WriteHeadAsync(stream, 200, "OK", "application/octet-stream", HugeBodyBytes, token);
                await StreamZerosAsync(stream, HugeBodyBytes, count: false, token);
                break;
            case "/huge-stream":
                // No Content-Length: the body simply goes on until the connection closes.
                await WriteHeadAsync(stream, 200, "OK", "application/octet-stream", null, token);
                try
                {
                    await StreamZerosAsync(stream, HugeBodyBytes, count: true, token);
                }
                finally
                {
                    // Runs also when the client hangs up and the write throws, so a test awaiting
                    // HugeStreamEnded is released either way. A second request to this route finds
                    // it already completed, which TrySetResult tolerates.
                    HugeStreamEnded.TrySetResult();
                }

                break;
            case "/not-a-png":
                // The content type claims PNG while the body starts like a GIF, so a client has to
                // look at the bytes to notice.
                await RespondAsync(stream, 200, "OK", "image/png", Encoding.ASCII.GetBytes("GIF89a\x01\x00\x01\x00 this is not a png"), token);
                break;
            case "/redirect":
                // The Location is relative, so the client must resolve it against the address it
                // asked for. Following it opens a new connection, which adds 2 to Requests in
                // total.
                var head = "HTTP/1.1 302 Found\r\nLocation: /text\r\nContent-Length: 0\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), token);
                break;
            default:
                // The name is compared as sent, without percent-decoding, so AddFile names should
                // need no escaping in a URL.
                if (path.StartsWith("/file/", StringComparison.Ordinal) && _bodies.TryGetValue(path["/file/".Length..], out var body))
                {
                    await RespondAsync(stream, 200, "OK", "image/png", body, token);
                }
                else
                {
                    await RespondAsync(stream, 404, "Not Found", "text/plain", [], token);
                }

                break;
        }
    }

    private async Task StreamZerosAsync(NetworkStream stream, long total, bool count, CancellationToken token)
    {
        var chunk = new byte[16 * 1024];
        long sent = 0;
        while (sent < total)
        {
            // Sends whole chunks only, so a total that is not a multiple of 16 KiB would be
            // overshot.
            await stream.WriteAsync(chunk, token);
            sent += chunk.Length;
            if (count)
            {
                // Added after the write completes, so the figure counts bytes handed to the socket
                // and can run ahead of what the client has read.
                Interlocked.Add(ref _hugeBytesSent, chunk.Length);
            }
        }
    }

    private static async Task<string?> ReadRequestPathAsync(NetworkStream stream, CancellationToken token)
    {
        var head = new List<byte>();
        var one = new byte[1];
        // Reads byte by byte until the blank line that ends the headers, so nothing after them is
        // consumed. The 16 KiB cap stops a client that never sends that line.
        while (head.Count < 16 * 1024)
        {
            if (await stream.ReadAsync(one, token) == 0)
            {
                return null;
            }

            head.Add(one[0]);
            var n = head.Count;
            if (n >= 4 && head[n - 4] == '\r' && head[n - 3] == '\n' && head[n - 2] == '\r' && head[n - 1] == '\n')
            {
                // "GET /text HTTP/1.1" splits into three parts, and the second, /text, is the
                // path.
                var requestLine = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n")[0];
                var parts = requestLine.Split(' ');
                return parts.Length >= 2 ? parts[1] : null;
            }
        }

        return null;
    }

    private static async Task RespondAsync(NetworkStream stream, int status, string reason, string type, byte[] body, CancellationToken token)
    {
        // The length is that of the encoded bytes, not of the text; the ✓ in /text alone takes
        // three.
        await WriteHeadAsync(stream, status, reason, type, body.Length, token);
        await stream.WriteAsync(body, token);
    }

    private static async Task WriteHeadAsync(NetworkStream stream, int status, string reason, string type, long? length, CancellationToken token)
    {
        var head = new StringBuilder()
            .Append("HTTP/1.1 ").Append(status).Append(' ').Append(reason).Append("\r\n")
            .Append("Content-Type: ").Append(type).Append("\r\n")
            .Append("Connection: close\r\n");
        // With a null length the header is left out, and the client has to read until the
        // connection closes.
        if (length != null)
        {
            head.Append("Content-Length: ").Append(length.Value).Append("\r\n");
        }

        head.Append("\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), token);
    }
}
