/*
 * Checks the three ways settings are filled in: from a file, from JSON text and from command-line
 * overrides. Good input must end up in the properties, with overrides applied over the file, while
 * bad input must leave the defaults and write to the log. The log is static, so each test resets
 * it before counting its lines.
 */
using Hearthside.Game.Settings;

namespace Hearthside.Game.Tests.Frontend;

public sealed class GameSettingsTests
{
    [Fact]
    public void The_sample_file_matches_the_defaults_and_overrides_win()
    {
        DebugLog.Reset();
        var root = AppContext.BaseDirectory;
        // Climbs from the test's output folder to the folder holding the sample. GetDirectoryName
        // returns null above the root, so a missing file ends in an exception, not an endless
        // loop.
        while (!File.Exists(Path.Combine(root, "settings.sample.json")))
        {
            root = Path.GetDirectoryName(root) ?? throw new InvalidOperationException("no sample");
        }

        var sample = Path.Combine(root, "settings.sample.json");
        var fromFile = GameSettings.Load(sample);
        var defaults = new GameSettings();
        Assert.Empty(DebugLog.Lines);
        Assert.Equal(defaults.StorePage, fromFile.StorePage);
        Assert.Equal(defaults.PrivacyLinks, fromFile.PrivacyLinks);
        Assert.Equal(defaults.ConsentPrivacyLinks, fromFile.ConsentPrivacyLinks);
        Assert.Equal(defaults.MailDomain, fromFile.MailDomain);
        Assert.Equal(string.Empty, fromFile.PromotionServer);

        var run = GameSettings.FromArguments(["--settings", sample, "--set", "promotionServer=http://127.0.0.1:8080", "--set", "privacyLinks[2]=https://q.example/p", "--set", "pexStore=true", "--scene", "menu"]);
        Assert.Equal("http://127.0.0.1:8080", run.PromotionServer);
        Assert.Equal("https://q.example/p", run.PrivacyLinks[2]);
        Assert.True(run.PexStore);
    }

    /// <summary>
    /// Text that does not parse, a root that is not an object, and an object whose values have the
    /// wrong types or an unknown key; 1.5 for consentBrand must leave it at 1.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"pexStore\": \"yes\", \"privacyLinks\": 3, \"consentBrand\": 1.5, \"nosuchkey\": \"x\" }")]
    public void A_damaged_file_keeps_the_defaults_with_a_log_line(string json)
    {
        DebugLog.Reset();
        var s = new GameSettings();
        s.ApplyJson(json);
        Assert.NotEmpty(DebugLog.Lines);
        Assert.False(s.PexStore);
        Assert.Equal(new GameSettings().PrivacyLinks, s.PrivacyLinks);
        Assert.Equal(1, s.ConsentBrand);
    }

    /// <summary>
    /// One row for each reason to refuse: no equals sign, an unknown key, an index out of range and
    /// a value that is not a boolean. Each must log exactly one line.
    /// </summary>
    [Theory]
    [InlineData("novalue")]
    [InlineData("unknown=1")]
    [InlineData("privacyLinks[9]=https://x.example")]
    [InlineData("pexStore=maybe")]
    public void Bad_overrides_are_refused(string assignment)
    {
        DebugLog.Reset();
        Assert.False(new GameSettings().ApplyOverride(assignment));
        Assert.Single(DebugLog.Lines);
    }
}
