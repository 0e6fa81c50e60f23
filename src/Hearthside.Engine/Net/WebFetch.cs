using System.Globalization;
using System.Net;
using System.Text;
using Hearthside.Engine.Diagnostics;
using Hearthside.Engine.Imaging;

namespace Hearthside.Engine.Net;

/// <summary>
/// HTTP GET of text or of a PNG image, run in the background and polled from the main thread
/// through the returned <see cref="WebFetchOperation"/>. Only http and https addresses; redirects
/// only to the same scheme, host and port (any other is refused: "redirect refused"); one shared
/// <see cref="HttpClient"/>; a time-out over the whole request (default 10 s); a cap on the body
/// (default 4 MiB) that stops reading as soon as it is passed; an image's size judged from its
/// header before it is decoded. Every failure finishes the operation with an
/// <see cref="WebFetchOperation.Error"/> and writes one log line
/// "WebFetch: GET &lt;url&gt; failed: &lt;error&gt;"; nothing throws.
/// </summary>
public static class WebFetch
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    public const long DefaultMaxBytes = 4L * 1024 * 1024;

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        AllowAutoRedirect = false, // Followed by hand, and only on the same scheme and host.
        AutomaticDecompression = DecompressionMethods.None,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan, // Each request has its own time-out.
    };

    static WebFetch()
    {
        Client.DefaultRequestHeaders.UserAgent.ParseAdd("Hearthside/1.0");
    }

    /// <summary>Redirects followed for one request, each to the same scheme, host and port.</summary>
    public const int MaxRedirects = 5;

    public static WebFetchOperation GetText(string url, TimeSpan? timeout = null, long? maxBytes = null) =>
        Start(url, WebFetchKind.Text, timeout, maxBytes, 0);

    /// <summary>A PNG no larger than <paramref name="maxSide"/> a side, judged by its header before decoding.</summary>
    public static WebFetchOperation GetTexture(string url, TimeSpan? timeout = null, long? maxBytes = null, int maxSide = PngCodec.DefaultMaxSide) =>
        Start(url, WebFetchKind.Texture, timeout, maxBytes, maxSide);

    /// <summary>True for an absolute http or https address with a host.</summary>
    public static bool IsWebAddress(string? url, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var parsed))
        {
            return false;
        }

        if ((parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) || string.IsNullOrEmpty(parsed.Host))
        {
            return false;
        }

        uri = parsed;
        return true;
    }

    private static WebFetchOperation Start(string url, WebFetchKind kind, TimeSpan? timeout, long? maxBytes, int maxSide)
    {
        var op = new WebFetchOperation(url ?? string.Empty, kind);
        if (!IsWebAddress(url, out var uri))
        {
            Fail(op, 0, "unsupported address (only absolute http and https addresses can be fetched)");
            return op;
        }

        var limit = timeout ?? DefaultTimeout;
        if (limit <= TimeSpan.Zero)
        {
            limit = DefaultTimeout;
        }

        var cap = maxBytes is > 0 ? maxBytes.Value : DefaultMaxBytes;
        _ = Task.Run(() => RunAsync(op, uri!, limit, cap, maxSide));
        return op;
    }

    private static async Task RunAsync(WebFetchOperation op, Uri uri, TimeSpan timeout, long cap, int maxSide)
    {
        using var timer = new CancellationTokenSource(timeout);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(timer.Token, op.AbortToken);
        var status = 0;
        HttpResponseMessage? response = null;
        try
        {
            var at = uri;
            for (var hops = 0; ; hops++)
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, at);
                response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, linked.Token).ConfigureAwait(false);
                status = (int)response.StatusCode;
                if (status is not (301 or 302 or 303 or 307 or 308))
                {
                    break;
                }

                var next = RedirectTarget(at, response, out var told);
                if (next == null || !SameOrigin(uri, next))
                {
                    Fail(op, status, "redirect refused (to " + LogText.Printable(told) + ", off " + uri.Scheme + "://" + uri.Authority + ")");
                    return;
                }

                if (hops == MaxRedirects)
                {
                    Fail(op, status, $"redirect refused (more than {MaxRedirects} in a row)");
                    return;
                }

                response.Dispose();
                response = null;
                at = next;
            }

            if (!response.IsSuccessStatusCode)
            {
                Fail(op, status, $"HTTP {status} {response.ReasonPhrase}".TrimEnd());
                return;
            }

            var declared = response.Content.Headers.ContentLength;
            if (declared > cap)
            {
                Fail(op, status, $"body of {declared} bytes is larger than the cap of {cap} bytes");
                return;
            }

            var body = await ReadCappedAsync(response.Content, cap, linked.Token).ConfigureAwait(false);
            if (body == null)
            {
                Fail(op, status, $"body is larger than the cap of {cap} bytes");
                return;
            }

            if (op.Kind == WebFetchKind.Text)
            {
                op.Succeed(status, body, DecodeText(body, response.Content.Headers.ContentType?.CharSet), null);
                return;
            }

            if (!PngCodec.TryDecode(body, maxSide, out var texture, out var pngError))
            {
                Fail(op, status, pngError, body);
                return;
            }

            texture!.Name = uri.AbsolutePath;
            op.Succeed(status, body, null, texture);
        }
        catch (OperationCanceledException) when (op.Aborted)
        {
            Fail(op, status, "aborted");
        }
        catch (OperationCanceledException) when (timer.IsCancellationRequested)
        {
            Fail(op, status, $"timed out after {timeout.TotalMilliseconds.ToString("0", CultureInfo.InvariantCulture)} ms");
        }
        catch (HttpRequestException e)
        {
            Fail(op, status, "request failed: " + Describe(e));
        }
        catch (Exception e)
        {
            // Anything else (I/O on the body, a decoder surprise) still finishes the operation.
            Fail(op, status, "request failed: " + Describe(e));
        }
        finally
        {
            response?.Dispose();
        }
    }

    /// <summary>Where a redirect points, or null when its address cannot be read; <paramref name="told"/> is what it said.</summary>
    private static Uri? RedirectTarget(Uri from, HttpResponseMessage response, out string told)
    {
        told = response.Headers.TryGetValues("Location", out var values) ? string.Join(",", values) : "nowhere";
        try
        {
            return response.Headers.Location is { } location ? new Uri(from, location) : null;
        }
        catch (Exception e) when (e is UriFormatException or FormatException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>A redirect stays on the scheme, host and port that the caller asked for.</summary>
    private static bool SameOrigin(Uri asked, Uri next) =>
        next.IsAbsoluteUri
        && string.Equals(asked.Scheme, next.Scheme, StringComparison.OrdinalIgnoreCase)
        && string.Equals(asked.IdnHost, next.IdnHost, StringComparison.OrdinalIgnoreCase)
        && asked.Port == next.Port;

    /// <summary>Reads at most <paramref name="cap"/> bytes; null as soon as the body goes past it.</summary>
    private static async Task<byte[]?> ReadCappedAsync(HttpContent content, long cap, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        long total = 0;
        while (true)
        {
            var n = await stream.ReadAsync(chunk, token).ConfigureAwait(false);
            if (n == 0)
            {
                return buffer.ToArray();
            }

            total += n;
            if (total > cap)
            {
                return null;
            }

            buffer.Write(chunk, 0, n);
        }
    }

    private static string DecodeText(byte[] body, string? charset)
    {
        var encoding = Encoding.UTF8;
        if (!string.IsNullOrWhiteSpace(charset))
        {
            try
            {
                encoding = Encoding.GetEncoding(charset.Trim().Trim('"'));
            }
            catch (ArgumentException)
            {
                encoding = Encoding.UTF8;
            }
        }

        var span = body.AsSpan();
        var preamble = encoding.Preamble;
        if (preamble.Length > 0 && span.StartsWith(preamble))
        {
            span = span[preamble.Length..];
        }

        return encoding.GetString(span);
    }

    private static string Describe(Exception e)
    {
        var message = e.Message;
        if (e.InnerException != null && !string.IsNullOrEmpty(e.InnerException.Message) && !message.Contains(e.InnerException.Message, StringComparison.Ordinal))
        {
            message += " (" + e.InnerException.Message + ")";
        }

        return message;
    }

    private static void Fail(WebFetchOperation op, int status, string error, byte[]? bytes = null)
    {
        DebugLog.System($"WebFetch: GET {LogText.Printable(op.Url)} failed: {error}");
        op.Fail(status, error, bytes);
    }
}
