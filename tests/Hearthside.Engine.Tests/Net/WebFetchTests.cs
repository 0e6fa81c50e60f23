/*
 * Exercises WebFetch end to end against a loopback HTTP server: text and PNG downloads, redirects,
 * caps, timeouts, aborts and bad addresses. The constructor empties the shared debug log and
 * registers the common routes, and single tests add their own before fetching. Most tests pass the
 * operation through Finish, which waits for completion within a bound, and then check its status,
 * error and payload. Failure tests often end in AssertOneFailureLine, which relies on the log
 * having been cleared first.
 */
using System.Text;
using Hearthside.Engine.Diagnostics;
using Hearthside.Engine.Imaging;
using Hearthside.Engine.Net;
using Hearthside.Engine.Rendering;
using Hearthside.TestSupport;

namespace Hearthside.Engine.Tests.Net;

/// <summary>
/// xUnit builds a new instance for each test case, so each one gets its own server and request
/// list, and Dispose shuts that server down afterwards.
/// </summary>
public sealed class WebFetchTests : IDisposable
{
    // A generous upper bound for waiting on an answer from the loopback server; never asserted on.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Far above the caps used here, 64 KiB and 4 MiB, so a client that read everything would be
    /// easy to tell from one that stopped.
    /// </summary>
    private const long HugeBodyBytes = 64L * 1024 * 1024;

    private readonly LoopbackHttpServer _server = new();

    public WebFetchTests()
    {
        // The log is static and outlives a test, so lines from an earlier one would upset the
        // checks for an empty log or a single line.
        DebugLog.Reset();
        _server.Serve("/text", Encoding.UTF8.GetBytes("Hello, Hearthside ✓\nline 2"), contentType: "text/plain; charset=utf-8");
        // 0xE9 is é in ISO-8859-1 but an incomplete sequence in UTF-8, so the right text appears
        // only if the declared charset is used.
        _server.Serve("/latin1", [0x63, 0x61, 0x66, 0xE9], contentType: "text/plain; charset=iso-8859-1");
        _server.Serve("/missing", Encoding.UTF8.GetBytes("no such thing"), 404, "text/plain");
        _server.Serve("/server-error", Encoding.UTF8.GetBytes("oops"), 500, "text/plain");
        _server.Silent["/never"] = true;
        // The two huge routes differ in whether the length is announced, which separates refusing
        // by header from stopping in the middle of the body.
        _server.ServeZeros("/huge-declared", HugeBodyBytes, declared: true);
        _server.ServeZeros("/huge-stream", HugeBodyBytes, declared: false);
        _server.Serve("/not-a-png", Encoding.ASCII.GetBytes("GIF89a\x01\x00\x01\x00 this is not a png"), contentType: "image/png");
        _server.Redirect("/redirect", "/text");
    }

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Text_is_fetched_and_polled_from_the_main_thread()
    {
        var op = WebFetch.GetText(_server.Url("/text"));

        // As a sequence would: poll IsDone once per "frame", bounded.
        for (var frame = 0; frame < 3000 && !op.IsDone; frame++)
        {
            Thread.Sleep(10);
        }

        Assert.True(op.IsDone);
        Assert.True(op.Succeeded, op.Error);
        Assert.Null(op.Error);
        Assert.Equal(200, op.StatusCode);
        Assert.Equal("Hello, Hearthside ✓\nline 2", op.Text);
        Assert.NotNull(op.Bytes);
        // A text fetch fills Text and Bytes but leaves Texture null; the PNG test checks the
        // reverse for Text.
        Assert.Null(op.Texture);
        Assert.Empty(DebugLog.Lines);
    }

    [Fact]
    public async Task Text_honours_the_charset_of_the_answer()
    {
        var op = await Finish(WebFetch.GetText(_server.Url("/latin1")));
        Assert.True(op.Succeeded, op.Error);
        Assert.Equal("café", op.Text);
    }

    [Fact]
    public async Task Redirects_are_followed()
    {
        var op = await Finish(WebFetch.GetText(_server.Url("/redirect")));
        Assert.True(op.Succeeded, op.Error);
        Assert.StartsWith("Hello, Hearthside", op.Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("http://localhost:{port}/text")] // Another host name, though the same machine.
    [InlineData("https://127.0.0.1:{port}/text")] // Another scheme.
    [InlineData("http://127.0.0.1:1/text")] // Another port.
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("http://[bad")]
    public async Task Redirects_off_the_asked_scheme_host_and_port_are_refused(string location)
    {
        // The loopback port is known only at run time, so the rows carry a {port} placeholder.
        // Filling it in lets the first two rows differ from the asked address in host or scheme
        // alone.
        var port = new Uri(_server.BaseAddress).Port.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _server.Redirect("/away", location.Replace("{port}", port, StringComparison.Ordinal));
        var url = _server.Url("/away");

        var op = await Finish(WebFetch.GetText(url));

        Assert.False(op.Succeeded);
        Assert.StartsWith("redirect refused (to ", op.Error, StringComparison.Ordinal);
        // The request list proves the refusal came before any second request: for the localhost
        // row, following the redirect would reach this same server and add /text.
        Assert.Equal(["/away"], _server.Requests);
        AssertOneFailureLine(url, "redirect refused");
    }

    [Fact]
    public async Task A_redirect_loop_on_the_same_host_stops_after_a_few_hops()
    {
        _server.Redirect("/loop", "/loop");
        var op = await Finish(WebFetch.GetText(_server.Url("/loop")));
        Assert.False(op.Succeeded);
        Assert.Contains("redirect refused (more than", op.Error, StringComparison.Ordinal);
        // The first request is not a redirect, so a limit of n followed hops shows up as n + 1
        // requests.
        Assert.Equal(WebFetch.MaxRedirects + 1, _server.Count(r => r == "/loop"));
    }

    [Fact]
    public async Task A_png_is_fetched_as_a_texture()
    {
        // Unequal sides and two marked pixels in opposite corners, one of them partly transparent,
        // expose swapped axes, flipped rows or lost alpha in the comparison of all pixels.
        var picture = new Texture2D(3, 2);
        picture.SetPixel(0, 0, Color.Red);
        picture.SetPixel(2, 1, Color.FromBytes(10, 20, 30, 40));
        _server.Serve("/file/icon.png", PngCodec.Encode(picture), contentType: "image/png");

        var op = await Finish(WebFetch.GetTexture(_server.Url("/file/icon.png")));

        Assert.True(op.Succeeded, op.Error);
        Assert.Equal(200, op.StatusCode);
        Assert.NotNull(op.Texture);
        Assert.Equal(3, op.Texture!.Width);
        Assert.Equal(2, op.Texture.Height);
        Assert.Equal(picture.Pixels, op.Texture.Pixels);
        Assert.Null(op.Text);
        Assert.Empty(DebugLog.Lines);
    }

    [Fact]
    public async Task A_404_fails_with_its_status_and_a_log_line()
    {
        var url = _server.Url("/missing");
        var op = await Finish(WebFetch.GetText(url));

        Assert.False(op.Succeeded);
        Assert.Equal(404, op.StatusCode);
        Assert.Contains("404", op.Error, StringComparison.Ordinal);
        Assert.Null(op.Text);
        AssertOneFailureLine(url, "404");
    }

    [Fact]
    public async Task A_server_error_fails_with_its_status()
    {
        var op = await Finish(WebFetch.GetTexture(_server.Url("/server-error")));
        Assert.False(op.Succeeded);
        Assert.Equal(500, op.StatusCode);
        Assert.Contains("500", op.Error, StringComparison.Ordinal);
        Assert.Null(op.Texture);
    }

    [Fact]
    public async Task A_server_that_never_answers_times_out_with_a_log_line()
    {
        var url = _server.Url("/never");
        // The short timeout keeps the test quick and lies far below the 30 seconds Finish allows,
        // so the operation's own timeout is what ends the wait.
        var op = await Finish(WebFetch.GetText(url, timeout: TimeSpan.FromMilliseconds(300)));

        Assert.False(op.Succeeded);
        // No answer ever arrived, so there is no HTTP status to report and the code stays 0.
        Assert.Equal(0, op.StatusCode);
        Assert.Contains("timed out", op.Error, StringComparison.Ordinal);
        AssertOneFailureLine(url, "timed out");
    }

    [Fact]
    public async Task A_body_past_the_cap_fails_and_reading_stops_at_the_cap()
    {
        var url = _server.Url("/huge-stream");
        // 64 KiB is a 1024th of the body on offer, and with no length declared the excess can only
        // be noticed while reading.
        var op = await Finish(WebFetch.GetText(url, maxBytes: 64 * 1024));

        Assert.False(op.Succeeded);
        Assert.Contains("cap", op.Error, StringComparison.Ordinal);
        Assert.Null(op.Text);
        AssertOneFailureLine(url, "cap");

        // The client hung up instead of reading the whole 64 MiB body.
        await _server.ZeroStreamEnded.Task.WaitAsync(Patience);
        // Checked only once the server's stream has ended, when the count has settled. The bound
        // is loose because socket buffers can take in more than the client reads.
        Assert.True(_server.ZeroBytesSent < HugeBodyBytes, $"sent {_server.ZeroBytesSent}");
    }

    [Fact]
    public async Task A_declared_length_past_the_cap_fails_before_reading()
    {
        var url = _server.Url("/huge-declared");
        // No cap is passed, so the default applies: 4 * 1024 * 1024 = 4194304, the number expected
        // in the error.
        var op = await Finish(WebFetch.GetTexture(url));

        Assert.False(op.Succeeded);
        Assert.Contains("cap of 4194304 bytes", op.Error, StringComparison.Ordinal);
        AssertOneFailureLine(url, "cap");
    }

    [Fact]
    public async Task An_image_that_is_not_a_png_fails_with_a_log_line()
    {
        var url = _server.Url("/not-a-png");
        var op = await Finish(WebFetch.GetTexture(url));

        Assert.False(op.Succeeded);
        // The HTTP exchange itself went well, so the status stays 200 even though the operation
        // failed on the content.
        Assert.Equal(200, op.StatusCode);
        Assert.Contains("not a PNG", op.Error, StringComparison.Ordinal);
        Assert.Null(op.Texture);
        AssertOneFailureLine(url, "not a PNG");
    }

    [Fact]
    public async Task A_damaged_png_fails_with_the_decoder_error()
    {
        var whole = PngCodec.Encode(new Texture2D(4, 4));
        // The empty IEND chunk takes 12 bytes (length, type and checksum of 4 each), so cutting 22
        // also removes 10 from the chunk before it: its checksum and 6 data bytes.
        var png = whole[..^22]; // The end and the last bytes of the picture data cut off.
        _server.Serve("/file/broken.png", png, contentType: "image/png");
        var url = _server.Url("/file/broken.png");

        var op = await Finish(WebFetch.GetTexture(url));

        Assert.False(op.Succeeded);
        Assert.Contains("could not be decoded", op.Error, StringComparison.Ordinal);
        AssertOneFailureLine(url, "could not be decoded");
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/list.txt")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/relative/path.png")]
    [InlineData("not an address")]
    [InlineData("")]
    public void Addresses_other_than_http_and_https_fail_at_once_without_a_request(string url)
    {
        // Not awaited on purpose: the operation must already be finished when GetText returns, and
        // must still leave its one log line.
        var op = WebFetch.GetText(url);

        Assert.True(op.IsDone); // At once, no waiting.
        Assert.False(op.Succeeded);
        Assert.Contains("unsupported address", op.Error, StringComparison.Ordinal);
        Assert.Empty(_server.Requests);
        Assert.Single(DebugLog.Lines, l => l.StartsWith("WebFetch: GET ", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_refused_connection_fails_with_a_log_line()
    {
        // A port that was just free: nothing listens there any more.
        var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        // Port 0 lets the system pick a free port, which has to be read while the listener is
        // still running.
        var port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        var url = $"http://127.0.0.1:{port}/text";

        var op = await Finish(WebFetch.GetText(url));

        Assert.False(op.Succeeded);
        Assert.Contains("request failed", op.Error, StringComparison.Ordinal);
        AssertOneFailureLine(url, "request failed");
    }

    [Fact]
    public async Task Abort_finishes_the_operation_with_an_error()
    {
        // The five-minute timeout outlasts the wait in Finish, so only the abort can end this
        // operation in time.
        var op = WebFetch.GetText(_server.Url("/never"), timeout: TimeSpan.FromMinutes(5));
        op.Abort();
        await Finish(op);
        Assert.False(op.Succeeded);
        Assert.Equal("aborted", op.Error);
    }

    [Fact]
    public void Defaults_are_ten_seconds_and_four_mebibytes()
    {
        Assert.Equal(TimeSpan.FromSeconds(10), WebFetch.DefaultTimeout);
        Assert.Equal(4L * 1024 * 1024, WebFetch.DefaultMaxBytes);
    }

    [Fact]
    public async Task Many_requests_at_once_all_finish()
    {
        var ops = Enumerable.Range(0, 20).Select(_ => WebFetch.GetText(_server.Url("/text"))).ToArray();
        // One bound covers all 20 requests together, and the texts are compared afterwards so that
        // a mixed-up or partial answer would show.
        await Task.WhenAll(ops.Select(o => o.Completion)).WaitAsync(Patience);
        Assert.All(ops, o => Assert.Equal("Hello, Hearthside ✓\nline 2", o.Text));
    }

    /// <summary>
    /// Waits for the operation and hands it back, so a test can fetch and finish in one expression.
    /// It does not check for success, since failing fetches come through here too.
    /// </summary>
    private static async Task<WebFetchOperation> Finish(WebFetchOperation op)
    {
        await op.Completion.WaitAsync(Patience); // Throws TimeoutException past the bound.
        Assert.True(op.IsDone);
        return op;
    }

    /// <summary>
    /// Checks that a failed fetch was logged exactly once, with its address and cause. Other log
    /// lines are ignored, but a second line with the WebFetch prefix fails the test just as a
    /// missing one does.
    /// </summary>
    private static void AssertOneFailureLine(string url, string fragment)
    {
        var line = Assert.Single(DebugLog.Lines, l => l.StartsWith("WebFetch: GET ", StringComparison.Ordinal));
        Assert.Contains(url, line, StringComparison.Ordinal);
        Assert.Contains("failed", line, StringComparison.Ordinal);
        Assert.Contains(fragment, line, StringComparison.Ordinal);
    }
}
