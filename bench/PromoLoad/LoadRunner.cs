using System.Diagnostics;
using System.Globalization;

namespace Hearthside.Bench.PromoLoad;

/// <summary>Keeps a number of requests in flight against one server and counts the answers.</summary>
public sealed class LoadRunner(string baseUrl, int connections)
{
    private readonly HttpClient _http = new(new SocketsHttpHandler { MaxConnectionsPerServer = connections })
    {
        Timeout = TimeSpan.FromSeconds(30),
    };

    /// <summary>As many requests as the server answers in <paramref name="time"/>.</summary>
    public async Task<LoadResult> RunAsync(Func<long, string> path, TimeSpan time)
    {
        var until = Stopwatch.StartNew();
        long next = 0, ok = 0, failed = 0;
        var workers = Enumerable.Range(0, connections).Select(async _ =>
        {
            while (until.Elapsed < time)
            {
                var n = Interlocked.Increment(ref next);
                if (await GetAsync(path(n)))
                {
                    Interlocked.Increment(ref ok);
                }
                else
                {
                    Interlocked.Increment(ref failed);
                }
            }
        });
        await Task.WhenAll(workers);
        return new LoadResult(ok, failed, until.Elapsed);
    }

    /// <summary>Exactly <paramref name="count"/> requests, as fast as the server takes them.</summary>
    public async Task<LoadResult> RunCountAsync(Func<long, string> path, long count)
    {
        var clock = Stopwatch.StartNew();
        long next = -1, ok = 0, failed = 0;
        var workers = Enumerable.Range(0, connections).Select(async _ =>
        {
            long n;
            while ((n = Interlocked.Increment(ref next)) < count)
            {
                if (await GetAsync(path(n)))
                {
                    Interlocked.Increment(ref ok);
                }
                else
                {
                    Interlocked.Increment(ref failed);
                }
            }
        });
        await Task.WhenAll(workers);
        return new LoadResult(ok, failed, clock.Elapsed);
    }

    private async Task<bool> GetAsync(string path)
    {
        try
        {
            using var response = await _http.GetAsync(baseUrl + path, HttpCompletionOption.ResponseHeadersRead);
            await response.Content.CopyToAsync(Stream.Null);
            return response.IsSuccessStatusCode;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            return false;
        }
    }
}

/// <summary>Answers counted over a time.</summary>
public readonly record struct LoadResult(long Ok, long Failed, TimeSpan Time)
{
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{Ok / Time.TotalSeconds,9:0} req/s ({Ok} ok, {Failed} not ok in {Time.TotalSeconds:0.0} s)");
}
