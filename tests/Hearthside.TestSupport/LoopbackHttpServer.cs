using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Hearthside.TestSupport;

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 (a port the system picks): one request per connection,
/// fixed answers by path, paths that never answer, long zero-filled bodies, and a record of every
/// request target. It answers at most 500 requests and stops itself after a minute.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private const int MaxRequests = 500;
    private const int MaxHeadBytes = 16 * 1024;
    private readonly TcpListener _listener;
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentDictionary<string, (int Status, byte[] Body, string? ContentType, string? Location)> _files = new();
    private readonly ConcurrentDictionary<string, (long Length, bool Declared)> _zeros = new();
    private readonly ConcurrentQueue<string> _requests = new();
    private readonly ConcurrentBag<TcpClient> _clients = new();
    private readonly Task _acceptLoop;
    private long _zeroBytesSent;
    private int _count;

    public LoopbackHttpServer()
    {
        _listener = new TcpListener(IPAddress.Loopback, 0);
        _listener.Start();
        BaseAddress = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";
        _stop.CancelAfter(TimeSpan.FromMinutes(1)); // Bounded: never outlives a stuck test run.
        _acceptLoop = Task.Run(AcceptLoopAsync);
    }

    /// <summary>Scheme, host and port, no trailing slash.</summary>
    public string BaseAddress { get; }

    /// <summary>Paths (with query) that get no answer at all; the connection stays open until the server stops.</summary>
    public ConcurrentDictionary<string, bool> Silent { get; } = new();

    /// <summary>Request targets received so far, as sent (path and query, still escaped).</summary>
    public IReadOnlyList<string> Requests => _requests.ToArray();

    /// <summary>Body bytes the undeclared zero bodies got out before the client hung up.</summary>
    public long ZeroBytesSent => Interlocked.Read(ref _zeroBytesSent);

    /// <summary>Completes when an undeclared zero body has stopped sending.</summary>
    public TaskCompletionSource ZeroStreamEnded { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>The absolute address of <paramref name="path"/>, which starts with a slash.</summary>
    public string Url(string path) => BaseAddress + path;

    public void Serve(string path, byte[] body, int status = 200, string? contentType = null)
    {
        _ = Reason(status); // An unknown status fails here, in the test, not on a server thread.
        _files[path] = (status, body, contentType, null);
    }

    public void Serve(string path, string text) => Serve(path, Encoding.UTF8.GetBytes(text));

    public void Redirect(string path, string location) => _files[path] = (302, [], null, location);

    /// <summary>
    /// Serves <paramref name="length"/> zero bytes at <paramref name="path"/>; undeclared, the body has
    /// no Content-Length and its bytes are counted in <see cref="ZeroBytesSent"/>.
    /// </summary>
    public void ServeZeros(string path, long length, bool declared) => _zeros[path] = (length, declared);

    public int Count(Func<string, bool> which) => Requests.Count(which);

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
            _ = Task.Run(() => ServeAsync(client, token));
        }
    }

    private async Task ServeAsync(TcpClient client, CancellationToken token)
    {
        try
        {
            using (client)
            {
                var stream = client.GetStream();
                var target = await ReadRequestTargetAsync(stream, token);
                if (target == null || Interlocked.Increment(ref _count) > MaxRequests)
                {
                    return;
                }

                _requests.Enqueue(target);
                await AnswerAsync(target, stream, token);
                await stream.FlushAsync(token);
            }
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
        {
            // The client went away or the server stops.
        }
    }

    private async Task AnswerAsync(string target, NetworkStream stream, CancellationToken token)
    {
        if (Silent.ContainsKey(target))
        {
            await Task.Delay(Timeout.Infinite, token);
        }

        if (_zeros.TryGetValue(target, out var zeros))
        {
            await WriteHeadAsync(stream, 200, "application/octet-stream", zeros.Declared ? zeros.Length : null, null, token);
            if (zeros.Declared)
            {
                await StreamZerosAsync(stream, zeros.Length, count: false, token);
                return;
            }

            try
            {
                await StreamZerosAsync(stream, zeros.Length, count: true, token);
            }
            finally
            {
                ZeroStreamEnded.TrySetResult();
            }

            return;
        }

        var (status, body, type, location) = _files.TryGetValue(target, out var f) ? f : (404, Encoding.ASCII.GetBytes("not found"), null, null);
        await WriteHeadAsync(stream, status, type, body.Length, location, token);
        await stream.WriteAsync(body, token);
    }

    private async Task StreamZerosAsync(NetworkStream stream, long total, bool count, CancellationToken token)
    {
        var chunk = new byte[16 * 1024];
        long sent = 0;
        while (sent < total)
        {
            await stream.WriteAsync(chunk, token);
            sent += chunk.Length;
            if (count)
            {
                Interlocked.Add(ref _zeroBytesSent, chunk.Length);
            }
        }
    }

    private static async Task<string?> ReadRequestTargetAsync(NetworkStream stream, CancellationToken token)
    {
        var head = new List<byte>();
        var one = new byte[1];
        while (head.Count < MaxHeadBytes)
        {
            if (await stream.ReadAsync(one, token) == 0)
            {
                return null;
            }

            head.Add(one[0]);
            var n = head.Count;
            if (n >= 4 && head[n - 4] == '\r' && head[n - 3] == '\n' && head[n - 2] == '\r' && head[n - 1] == '\n')
            {
                var requestLine = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n")[0];
                var parts = requestLine.Split(' ');
                return parts.Length >= 2 ? parts[1] : null;
            }
        }

        return null;
    }

    private static async Task WriteHeadAsync(NetworkStream stream, int status, string? type, long? length, string? location, CancellationToken token)
    {
        var head = new StringBuilder()
            .Append("HTTP/1.1 ").Append(status).Append(' ').Append(Reason(status)).Append("\r\n");
        if (type != null)
        {
            head.Append("Content-Type: ").Append(type).Append("\r\n");
        }

        if (location != null)
        {
            head.Append("Location: ").Append(location).Append("\r\n");
        }

        if (length != null)
        {
            head.Append("Content-Length: ").Append(length.Value).Append("\r\n");
        }

        head.Append("Connection: close\r\n\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), token);
    }

    private static string Reason(int status) => status switch
    {
        200 => "OK",
        302 => "Found",
        404 => "Not Found",
        500 => "Internal Server Error",
        _ => throw new ArgumentOutOfRangeException(nameof(status), status, "no reason phrase for this status"),
    };
}
