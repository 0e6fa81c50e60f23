/*
 * Runs the promotion server inside the test process, over a sample folder and a loopback port, and
 * sends it odd paths, made-up reports, oversized requests and too many connections.
 * InitializeAsync writes the folder and starts the server before each test; DisposeAsync stops it
 * before the temporary files are deleted. StopAsync followed by StartAsync makes a restart: the
 * address may change, so the client is created anew, while the folder and the count file stay in
 * place.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Hearthside.Tools.PromoServer;
using Microsoft.AspNetCore.Builder;

namespace Hearthside.Frontend.Tests.Ads;

/// <summary>The promotion server against hostile folders, requests and reports.</summary>
public sealed class PromoServerSafetyTests : IAsyncLifetime
{
    private const string Promo = "/larkspurvine/CrossPromotion/";
    private readonly TempFolder _temp = new();
    private readonly StringWriter _console = new();
    private WebApplication? _app;
    private HttpClient _http = new();

    private string Folder => Path.Combine(_temp.Path, "promo");

    /// <summary>
    /// Lies beside the served folder, not in it, so the counts are not among the promotion files.
    /// </summary>
    private string Data => Path.Combine(_temp.Path, "data", CountsFile.FileName);

    public async Task InitializeAsync()
    {
        SampleFolder.Write(Folder);
        await StartAsync();
    }

    public async Task DisposeAsync()
    {
        await StopAsync();
        _http.Dispose();
        _temp.Dispose();
    }

    private async Task StartAsync()
    {
        // Port 0 lets the system pick a free port, so the real address can be read from Urls only
        // after the start.
        _app = PromoServerApp.Build(Folder, "http://127.0.0.1:0", new ReportCounts(Data), _console);
        await _app.StartAsync();
        _http = new HttpClient { BaseAddress = new Uri(_app.Urls.First()), Timeout = TimeSpan.FromSeconds(20) };
    }

    private async Task StopAsync()
    {
        // Clearing the field makes a repeated stop do nothing, so DisposeAsync can run whether or
        // not a test has stopped the server itself.
        if (_app != null)
        {
            await _app.StopAsync();
            await _app.DisposeAsync();
            _app = null;
        }
    }

    /// <summary>
    /// Ways for a path to lead to something other than a plain file in the folder. The switch in
    /// the test creates what a case needs; EscapedParent and Folder need nothing added there.
    /// </summary>
    public enum Hostile
    {
        LinkedFileOutside,
        LinkedFolderOutside,
        DotFolder,
        DotFile,
        EscapedParent,
        Folder,
    }

    [Theory]
    [InlineData(Hostile.LinkedFileOutside, "Android/passwd")]
    [InlineData(Hostile.LinkedFolderOutside, "Android/etclink/passwd")]
    [InlineData(Hostile.DotFolder, "Android/.git/config")]
    [InlineData(Hostile.DotFile, "Android/.env")]
    [InlineData(Hostile.EscapedParent, "Android/..%2F..%2Fsecret.txt")]
    [InlineData(Hostile.Folder, "Android/icons")]
    public async Task Only_regular_files_inside_the_folder_are_served(Hostile kind, string path)
    {
        // EscapedParent aims at this file: two steps up from promo/Android is the temporary
        // folder. Its slashes are sent as %2F because the client would resolve plain ../ steps
        // itself, and the server would not see them.
        var outside = Path.Combine(_temp.Path, "secret.txt");
        File.WriteAllText(outside, "root:x:0:0");
        var android = Path.Combine(Folder, "Android");
        switch (kind)
        {
            case Hostile.LinkedFileOutside:
                File.CreateSymbolicLink(Path.Combine(android, "passwd"), outside);
                break;
            case Hostile.LinkedFolderOutside:
                Directory.CreateSymbolicLink(Path.Combine(android, "etclink"), _temp.Path);
                // The link leads to the temporary folder, so etclink/passwd really exists and the
                // 404 cannot come from a missing file.
                File.Copy(outside, Path.Combine(_temp.Path, "passwd"));
                break;
            case Hostile.DotFolder:
                Directory.CreateDirectory(Path.Combine(android, ".git"));
                File.WriteAllText(Path.Combine(android, ".git", "config"), "[remote] url = secret");
                break;
            case Hostile.DotFile:
                File.WriteAllText(Path.Combine(android, ".env"), "TOKEN=secret");
                break;
            default:
                break;
        }

        using var refused = await _http.GetAsync(Promo + path);
        Assert.Equal(HttpStatusCode.NotFound, refused.StatusCode);
        Assert.DoesNotContain("secret", await refused.Content.ReadAsStringAsync(), StringComparison.Ordinal);

        // An ordinary file must still come through, or a server that refuses every path would
        // pass.
        using var served = await _http.GetAsync(Promo + "Android/Settings/crossPromo.txt");
        Assert.Equal(HttpStatusCode.OK, served.StatusCode);
        Assert.Contains(SampleFolder.Packages[0], await served.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task Only_the_packages_the_lists_name_are_counted_and_names_reach_the_console_escaped()
    {
        var odd = "com.example.odd\u001b[2Jforged\u0007";
        // Appended while the server runs, so the name counts only if the lists are read after the
        // start. The sample list has to end in a line break, or the name would be joined to its
        // last package.
        File.AppendAllText(Path.Combine(Folder, "Android", "Settings", "crossPromo.txt"), odd + "\r\n");
        foreach (var name in new[] { SampleFolder.Packages[0], odd, "made.up.1", "made.up.2" })
        {
            using var _ = await _http.GetAsync("/ads_mgmt/controllers/set_ads_stats.php?package_id=" + Uri.EscapeDataString(name) + "&click=0&impression=1");
        }

        var stats = await _http.GetStringAsync("/stats");
        Assert.Contains(SampleFolder.Packages[0], stats, StringComparison.Ordinal);
        Assert.Contains("com.example.odd", stats, StringComparison.Ordinal);
        Assert.DoesNotContain("made.up", stats, StringComparison.Ordinal);
        var console = _console.ToString();
        Assert.Contains("report com.example.odd\\u001b[2Jforged\\u0007: impression=True", console, StringComparison.Ordinal);
        Assert.DoesNotContain('\u001b', console);
        Assert.DoesNotContain("made.up", console, StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_counts_outlive_a_restart()
    {
        for (var i = 0; i < 3; i++)
        {
            // Only i = 0 sends a click, so three requests give the 3 impressions and 1 click
            // expected below.
            using var _ = await _http.GetAsync($"/ads_mgmt/controllers/set_ads_stats.php?package_id={SampleFolder.Packages[1]}&click={(i == 0 ? 1 : 0)}&impression=1");
        }

        await StopAsync();
        await StartAsync();

        // A second reader on the same file checks what reached the disk, apart from what the
        // restarted server answers at /stats.
        var counts = new ReportCounts(Data);
        try
        {
            Assert.Equal(new PackageCount(3, 1), counts.Read()[SampleFolder.Packages[1]]);
        }
        finally
        {
            counts.Dispose();
        }

        Assert.Contains($"\"{SampleFolder.Packages[1]}\":{{\"impressions\":3,\"clicks\":1}}", await _http.GetStringAsync("/stats"), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(ServerLimits.MaxRequestLineBytes + 10, 0, HttpStatusCode.RequestUriTooLong)]
    [InlineData(10, ServerLimits.MaxHeaderBytes + 10, HttpStatusCode.RequestHeaderFieldsTooLarge)]
    public async Task An_oversized_request_is_refused(int pathBytes, int headerBytes, HttpStatusCode expected)
    {
        // Each row breaks one limit: the first adds no filler header, so the request line is too
        // long, and the second keeps the path short, so the headers are.
        using var request = new HttpRequestMessage(HttpMethod.Get, Promo + new string('a', pathBytes));
        if (headerBytes > 0)
        {
            request.Headers.Add("X-Filler", new string('b', headerBytes));
        }

        using var response = await _http.SendAsync(request);
        Assert.Equal(expected, response.StatusCode);
    }

    [Fact]
    public async Task Past_its_connection_limit_the_server_turns_connections_away_and_serves_again_after()
    {
        // This test has sent nothing through _http so far; a connection it kept open would take
        // one of the places and upset the count below.
        var uri = _http.BaseAddress!;
        var held = new List<TcpClient>();
        try
        {
            // Each is answered once, so the server surely counts it, and then kept open.
            for (var i = 0; i < ServerLimits.MaxConnections; i++)
            {
                var c = new TcpClient();
                await c.ConnectAsync(uri.Host, uri.Port);
                await c.GetStream().WriteAsync("GET /stats HTTP/1.1\r\nHost: x\r\n\r\n"u8.ToArray());
                Assert.True(await c.GetStream().ReadAsync(new byte[64]) > 0);
                held.Add(c);
            }

            // One more is closed at once rather than left to take another file of the server's.
            using var extra = new TcpClient();
            await extra.ConnectAsync(uri.Host, uri.Port);
            var stream = extra.GetStream();
            await stream.WriteAsync(Encoding.ASCII.GetBytes("GET /stats HTTP/1.1\r\nHost: x\r\n\r\n"));
            var buffer = new byte[256];
            int read;
            try
            {
                read = await stream.ReadAsync(buffer);
            }
            catch (IOException)
            {
                read = 0; // Reset by the server: turned away too.
            }

            // Zero bytes means the connection ended without an answer.
            Assert.Equal(0, read);
        }
        finally
        {
            held.ForEach(c => c.Dispose());
        }

        // Served again once the slow ones are gone (the server lets go of them as they close).
        var stats = string.Empty;
        // Up to 50 tries with 100 ms after each failure, about 5 s in all.
        for (var i = 0; i < 50 && stats.Length == 0; i++)
        {
            try
            {
                stats = await _http.GetStringAsync("/stats");
            }
            catch (HttpRequestException)
            {
                await Task.Delay(100);
            }
        }

        Assert.StartsWith("{", stats, StringComparison.Ordinal);
    }
}
