/*
 * Checks how GameSettings is filled from a JSON file and from command line overrides, and what it
 * does with bad input. One group compares the sample file, the built-in defaults and the table in
 * SettingKey, so that the three cannot drift apart. The other group feeds damaged text, refused
 * overrides and unusual files, and expects the defaults to stay and a line in DebugLog. That log
 * is shared and static, so the tests reset it before the step they measure.
 */
using Hearthside.Game.Settings;
using Hearthside.TestSupport;

namespace Hearthside.Frontend.Tests.Frontend;

public sealed class GameSettingsTests
{
    [Fact]
    public void The_sample_file_matches_the_defaults_and_overrides_win()
    {
        DebugLog.Reset();
        var root = AppContext.BaseDirectory;
        // Climbs from the test output folder until the sample is found. At the root of the drive
        // GetDirectoryName returns null, which ends the search with an exception instead of an
        // endless loop.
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

        // "--scene menu" is not a setting and must not disturb the ones around it. The override
        // with [2] replaces a single entry of the list.
        var run = GameSettings.FromArguments(["--settings", sample, "--set", "promotionServer=http://127.0.0.1:8080", "--set", "privacyLinks[2]=https://q.example/p", "--set", "pexStore=true", "--scene", "menu"]);
        Assert.Equal("http://127.0.0.1:8080", run.PromotionServer);
        Assert.Equal("https://q.example/p", run.PrivacyLinks[2]);
        Assert.True(run.PexStore);
    }

    /// <summary>A value of each kind, as the file writes it and as the command line does.</summary>
    public static TheoryData<string> Keys => new(SettingKey.Keys.Select(k => k.Name));

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_key_reads_the_same_from_the_file_and_from_the_command_line_and_the_sample_lists_it(string name)
    {
        var key = SettingKey.Find(name)!;
        // Pairs the JSON spelling of a value with its command line spelling. For a list, a
        // one-element array in the file and an assignment to [0] must lead to the same settings.
        var (json, assignment) = key.Kind switch
        {
            SettingKind.Text => ("\"https://set.example\"", name + "=https://set.example"),
            SettingKind.Flag => (FlipOf(name), name + "=" + FlipOf(name)),
            SettingKind.Number => ("7", name + "=7"),
            _ => ("[\"https://set.example\"]", name + "[0]=https://set.example"),
        };
        var fromFile = new GameSettings();
        DebugLog.Reset();
        fromFile.ApplyJson("{ \"" + name + "\": " + json + " }");
        var fromLine = new GameSettings();
        Assert.True(fromLine.ApplyOverride(assignment));
        Assert.Empty(DebugLog.Lines);
        Assert.Equal(Describe(fromLine), Describe(fromFile));
        // Without this check a key that both ways ignore would pass. It is also why the test
        // values have to differ from the defaults.
        Assert.NotEqual(Describe(new GameSettings()), Describe(fromFile));
        Assert.Contains("\"" + name + "\"", File.ReadAllText(SamplePath()));
    }

    /// <summary>The flag value that is not the default.</summary>
    private static string FlipOf(string flag)
    {
        var on = new GameSettings();
        on.ApplyOverride(flag + "=true");
        return Describe(on) == Describe(new GameSettings()) ? "false" : "true";
    }

    /// <summary>
    /// Compares settings by content: the serialized text covers the public properties and the
    /// entries of the lists, so one string comparison is enough.
    /// </summary>
    private static string Describe(GameSettings s) => System.Text.Json.JsonSerializer.Serialize(s);

    private static string SamplePath()
    {
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "settings.sample.json")))
        {
            root = Path.GetDirectoryName(root) ?? throw new InvalidOperationException("no sample");
        }

        return Path.Combine(root, "settings.sample.json");
    }

    /// <summary>
    /// The cases are broken syntax, a root that is not an object, and an object whose values have
    /// the wrong type or whose key is unknown.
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
        // 1.5 is not a whole number, so the default of 1 must remain rather than a rounded value.
        Assert.Equal(1, s.ConsentBrand);
    }

    /// <summary>
    /// The cases are a missing equals sign, an unknown key, an index outside the list and a flag
    /// that is neither true nor false. Each is refused with exactly one line.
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

    [Theory]
    [InlineData("folder", "folder")]
    [InlineData("pipe", "not a regular file")]
    [InlineData("endless device", "not a regular file")]
    [InlineData("huge", "larger than")]
    public void Anything_but_a_small_regular_file_is_ignored_with_one_line(string kind, string reason)
    {
        DebugLog.Reset();
        using var folder = new TempFolder();
        var path = folder.File(GameSettings.FileName);
        FileStream? pipe = null;
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "pipe":
                // Where the system cannot make a pipe, the case ends here without checking
                // anything; the device case does the same where /dev/zero is missing.
                if (!SpecialFile.MakeFifo(path))
                {
                    return;
                }

                // The pipe offers valid settings, so if Load read it, PexStore would become true
                // and the assertion below would fail.
                pipe = SpecialFile.HoldOpen(path, "{\"pexStore\": true}");
                break;
            case "endless device":
                if (!File.Exists("/dev/zero"))
                {
                    return;
                }

                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "huge":
                // The text is valid JSON and only its size is wrong: the note alone has
                // MaxFileBytes characters, and the rest takes the file over the limit.
                File.WriteAllText(path, "{\"pexStore\": true, \"_note\": \"" + new string('x', (int)GameSettings.MaxFileBytes) + "\"}");
                break;
        }

        try
        {
            var s = GameSettings.Load(path);
            Assert.False(s.PexStore);
            var line = Assert.Single(DebugLog.Lines);
            Assert.StartsWith("Settings: " + path, line);
            Assert.Contains(reason, line, StringComparison.Ordinal);
        }
        finally
        {
            // The finally block runs before the using declaration removes the folder, so the pipe
            // is closed by then.
            pipe?.Dispose();
            if (new FileInfo(path).LinkTarget != null)
            {
                File.Delete(path); // Never leave a link to a device for the clean-up to change the mode of.
            }
        }
    }

    /// <summary>
    /// Reading only reports such links and keeps their values, as the Facebook assertion shows. One
    /// line names them all, with list positions counted from 0; the two https addresses are not
    /// mentioned.
    /// </summary>
    [Fact]
    public void Links_that_are_not_web_addresses_are_named_once_when_the_file_is_read()
    {
        DebugLog.Reset();
        using var folder = new TempFolder();
        var path = folder.File(GameSettings.FileName);
        File.WriteAllText(path, """
            { "facebook": "javascript:alert(1)", "twitter": "https://twitter.example/h",
              "privacyLinks": ["file:///etc/passwd"], "consentPrivacyLinks": ["https://ok.example", "ftp://x.example/p"] }
            """);
        var s = GameSettings.Load(path);

        Assert.Equal("javascript:alert(1)", s.Facebook);
        var line = Assert.Single(DebugLog.Lines);
        Assert.Equal($"Settings: {path}: facebook, privacyLinks[0], consentPrivacyLinks[1] not an http or https address; never opened", line);
    }
}
