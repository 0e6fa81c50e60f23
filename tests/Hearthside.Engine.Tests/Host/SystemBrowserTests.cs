/*
 * Checks that SystemBrowser.Open hands http and https addresses to its launcher in normalised form
 * and refuses a range of other input with a log line. The constructor swaps the launcher for one
 * that records each call in _started, so the tests can see what would have been started without
 * opening anything. The launcher and the log are reached through static members, so each test
 * begins by resetting both, and Dispose puts the default launcher back.
 */
using Hearthside.Engine.Diagnostics;
using Hearthside.Engine.Host;

namespace Hearthside.Engine.Tests.Host;

public sealed class SystemBrowserTests : IDisposable
{
    private readonly List<(string File, string[] Args)> _started = new();

    public SystemBrowserTests()
    {
        // xUnit builds a new instance for each test, so clearing the log here lets a test count
        // lines from zero.
        DebugLog.Reset();
        SystemBrowser.Launcher = (file, args) =>
        {
            _started.Add((file, args));
            return true;
        };
    }

    public void Dispose() => SystemBrowser.Launcher = SystemBrowser.DefaultLauncher;

    /// <summary>
    /// The second value is the form the launcher must receive: a bare host gains its root slash,
    /// scheme and host become lower case, and a backtick becomes %60, while ;$(whoami)&amp; stays
    /// as it is.
    /// </summary>
    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=com.example.game", "https://play.google.com/store/apps/details?id=com.example.game")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("HTTPS://Example.com/a%20b?q=1#top", "https://example.com/a%20b?q=1#top")]
    [InlineData("https://example.com/path;$(whoami)&x=`id`", "https://example.com/path;$(whoami)&x=%60id%60")]
    public void Http_and_https_addresses_start_the_system_opener_without_a_shell(string url, string passed)
    {
        Assert.True(SystemBrowser.Open(url));

        var (file, args) = Assert.Single(_started);
        // The opener's name depends on the system running the tests, so the expected value is
        // chosen the same way at run time.
        var expected = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        Assert.Equal(expected, file);
        Assert.Equal(new[] { passed }, args); // One argument, the address itself.
        Assert.Empty(DebugLog.Lines);
    }

    /// <summary>
    /// Besides other schemes, the cases cover relative and blank input, spaces inside and before
    /// the address, control characters, a scheme without a host and a leading dash.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("data:text/html,<script>alert(1)</script>")]
    [InlineData("intent://scan/#Intent;scheme=zxing;end")]
    [InlineData("/relative/page.html")]
    [InlineData("example.com")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("https://exa mple.com/")]
    [InlineData(" https://example.com/")]
    [InlineData("https://example.com/\n--help")]
    [InlineData("https://example.com/\u0000x")]
    [InlineData("http://")]
    [InlineData("-https://example.com")]
    public void Anything_else_is_refused_with_a_log_line_and_nothing_started(string url)
    {
        Assert.False(SystemBrowser.Open(url));

        Assert.Empty(_started);
        var line = Assert.Single(DebugLog.Lines);
        Assert.StartsWith("SystemBrowser: refused to open", line, StringComparison.Ordinal);
        // Some refused addresses contain a newline or NUL; neither may reach the log, or one
        // refusal could look like two entries.
        Assert.DoesNotContain('\n', line);
        Assert.DoesNotContain('\0', line);
    }

    [Fact]
    public void A_null_address_is_refused()
    {
        Assert.False(SystemBrowser.Open(null!));
        Assert.Empty(_started);
        Assert.Single(DebugLog.Lines);
    }

    [Fact]
    public void The_scheme_is_named_in_the_refusal()
    {
        SystemBrowser.Open("file:///etc/passwd");
        Assert.Contains("\"file\" is not http or https", Assert.Single(DebugLog.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void A_launcher_that_fails_or_throws_is_logged_and_gives_false()
    {
        SystemBrowser.Launcher = (_, _) => false;
        Assert.False(SystemBrowser.Open("https://example.com/"));
        Assert.Contains(DebugLog.Lines, l => l.StartsWith("SystemBrowser: could not start", StringComparison.Ordinal));

        // Without this reset the line from the first failure would still be there when the second
        // is checked.
        DebugLog.Reset();
        SystemBrowser.Launcher = (_, _) => throw new InvalidOperationException("no display");
        Assert.False(SystemBrowser.Open("https://example.com/"));
        Assert.Contains(DebugLog.Lines, l => l.Contains("no display", StringComparison.Ordinal));
    }

    /// <summary>
    /// Calls DefaultLauncher directly, past the recorder, to show that a failed start comes back as
    /// false rather than as an exception.
    /// </summary>
    [Fact]
    public void The_real_launcher_reports_a_program_that_cannot_start()
    {
        // A program that does not exist: nothing is started, the failure is logged.
        Assert.False(SystemBrowser.DefaultLauncher("/nonexistent/hearthside-no-such-opener", ["https://example.com/"]));
        Assert.Contains(DebugLog.Lines, l => l.StartsWith("SystemBrowser: /nonexistent/hearthside-no-such-opener could not be started", StringComparison.Ordinal));
    }
}
