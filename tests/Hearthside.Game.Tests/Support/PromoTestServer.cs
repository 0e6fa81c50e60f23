using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Hearthside.Game.Tests.Support;

/// <summary>
/// A small HTTP server on 127.0.0.1 (a port the system picks) standing in for the promotion server:
/// fixed files by path, paths that never answer, and a record of every request line. It answers at
/// most 500 requests and stops itself after a minute.
/// </summary>
public sealed class PromoTestServer : IDisposable
{
    private const int MaxRequests = 500;
    private readonly TcpListener _listener;
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentDictionary<string, (int Status, byte[] Body)> _files = new();
    private readonly ConcurrentQueue<string> _requests = new();
    private readonly ConcurrentBag<TcpClient> _clients = new();
    private readonly Task _loop;
    private int _count;

    public PromoTestServer()
    {
        _listener = new TcpListener(IPAddress.Loopback, 0);
        _listener.Start();
        BaseAddress = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";
        _stop.CancelAfter(TimeSpan.FromMinutes(1));
        _loop = Task.Run(AcceptAsync);
    }

    /// <summary>Scheme, host and port, no trailing slash.</summary>
    public string BaseAddress { get; }

    /// <summary>Paths (with query) that get no answer at all.</summary>
    public ConcurrentDictionary<string, bool> Silent { get; } = new();

    /// <summary>Request targets received so far, as sent (path and query, still escaped).</summary>
    public IReadOnlyList<string> Requests => _requests.ToArray();

    public void Serve(string path, byte[] body, int status = 200) => _files[path] = (status, body);

    public void Serve(string path, string text) => Serve(path, Encoding.UTF8.GetBytes(text));

    public int Count(Func<string, bool> which) => Requests.Count(which);

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        foreach (var c in _clients)
        {
            c.Dispose();
        }

        _loop.Wait(TimeSpan.FromSeconds(5));
        _stop.Dispose();
    }

    private async Task AcceptAsync()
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
            var stream = client.GetStream();
            var reader = new StreamReader(stream, Encoding.ASCII);
            var requestLine = await reader.ReadLineAsync(token) ?? string.Empty;
            while (!string.IsNullOrEmpty(await reader.ReadLineAsync(token)))
            {
            }

            var parts = requestLine.Split(' ');
            var target = parts.Length > 1 ? parts[1] : string.Empty;
            if (Interlocked.Increment(ref _count) > MaxRequests)
            {
                return;
            }

            _requests.Enqueue(target);
            if (Silent.ContainsKey(target))
            {
                await Task.Delay(Timeout.Infinite, token);
            }

            var (status, body) = _files.TryGetValue(target, out var f) ? f : (404, Encoding.ASCII.GetBytes("not found"));
            var head = $"HTTP/1.1 {status} {(status == 200 ? "OK" : "Not Found")}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), token);
            await stream.WriteAsync(body, token);
            await stream.FlushAsync(token);
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
        finally
        {
            client.Dispose();
        }
    }
}
