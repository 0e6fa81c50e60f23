using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Hearthside.Game.Settings;

/// <summary>
/// What varies between builds and installs: the promotion server, the store page, the mail domain,
/// the privacy and social addresses and the edition flags. Read from one JSON file (see
/// settings.sample.json), each key optional; what the file lacks keeps the default below.
/// A bad file or value gives a log line and the defaults; it never stops the game.
/// </summary>
public sealed class GameSettings
{
    /// <summary>File name looked up next to the preference file.</summary>
    public const string FileName = "settings.json";

    private static GameSettings _current = new();

    /// <summary>The settings in force; the scene builders read them.</summary>
    public static GameSettings Current
    {
        get => _current;
        set => _current = value ?? new GameSettings();
    }

    /// <summary>Base address (scheme and host) of the promotion server; empty means none configured.</summary>
    public string PromotionServer { get; set; } = string.Empty;

    /// <summary>Scheme and host of the app store; the product path and the package are appended.</summary>
    public string StorePage { get; set; } = "https://play.google.com";

    /// <summary>Customer-service mail domain, at-sign included.</summary>
    public string MailDomain { get; set; } = "@hearthside-games.example";

    /// <summary>This game's own package name; never promoted.</summary>
    public string ApplicationPackage { get; set; } = "com.hearthside.family";

    /// <summary>The menu's privacy address when no edition flag is set.</summary>
    public string PrivacyPolicy { get; set; } = "https://hearthside.example/privacy";

    /// <summary>Privacy addresses of the five editions, in the order of the edition flags.</summary>
    public string[] PrivacyLinks { get; set; } =
    {
        "https://hearthside.example/privacy/drasp",
        "https://hearthside.example/privacy/pex",
        "https://hearthside.example/privacy/quorl",
        "https://hearthside.example/privacy/fernwick",
        "https://hearthside.example/privacy/kyb",
    };

    /// <summary>Privacy addresses of the consent dialog, one per consent edition (0 to 10).</summary>
    public string[] ConsentPrivacyLinks { get; set; } = Enumerable.Range(0, 11)
        .Select(i => "https://hearthside.example/privacy/consent/" + i.ToString(CultureInfo.InvariantCulture))
        .ToArray();

    public string Facebook { get; set; } = "https://www.facebook.com/hearthside.example";

    public string YouTube { get; set; } = "https://www.youtube.com/@hearthside-games.example";

    public string Twitter { get; set; } = "https://twitter.com/hearthside_example";

    public string GooglePlus { get; set; } = "https://hearthside.example/community";

    public bool DraspStore { get; set; }

    public bool PexStore { get; set; }

    public bool QuorlStore { get; set; }

    public bool FernwickStore { get; set; }

    public bool KybStore { get; set; }

    /// <summary>Whether the about dialog keeps its social buttons when no edition flag decides.</summary>
    public bool ShowSocialMediaButtons { get; set; } = true;

    /// <summary>The consent dialog's edition, 0 to 10 (a value outside takes the first group's look).</summary>
    public int ConsentBrand { get; set; } = 1;

    /// <summary>Whether the cross-promotion asks for the 3D folder of the server.</summary>
    public bool Is3DGame { get; set; } = true;

    /// <summary>
    /// The file next to the preference file, <c>$XDG_DATA_HOME/hearthside/settings.json</c>; the
    /// defaults when it does not exist (or when there is no usable home: null).
    /// </summary>
    public static string? DefaultPath() => PrefStore.DefaultDataFolder() is { } folder ? Path.Combine(folder, FileName) : null;

    /// <summary>
    /// The settings for a run: the file given by <c>--settings FILE</c> (else the default path),
    /// then every <c>--set key=value</c> in order. Other arguments are left to their owners.
    /// </summary>
    public static GameSettings FromArguments(IReadOnlyList<string> args)
    {
        string? path = null;
        var overrides = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == "--settings" && i + 1 < args.Count)
            {
                path = args[++i];
            }
            else if (args[i] == "--set" && i + 1 < args.Count)
            {
                overrides.Add(args[++i]);
            }
        }

        var settings = Load(path ?? DefaultPath());
        foreach (var o in overrides)
        {
            settings.ApplyOverride(o);
        }

        return settings;
    }

    /// <summary>Settings files are a few KiB; anything far larger is not one.</summary>
    public const long MaxFileBytes = 256 * 1024;

    /// <summary>
    /// Reads a settings file; a missing file gives the defaults quietly (a missing file named on the
    /// command line with a log line), anything else that cannot be read or used with a log line.
    /// </summary>
    public static GameSettings Load(string? path)
    {
        var settings = new GameSettings();
        if (string.IsNullOrEmpty(path))
        {
            return settings;
        }

        var data = LocalFile.TryRead(path, MaxFileBytes, out var problem);
        if (problem != null)
        {
            DebugLog.System($"Settings: {path} is not used ({problem}); using the defaults");
            return settings;
        }

        if (data == null)
        {
            if (path != DefaultPath())
            {
                DebugLog.System($"Settings: {path} not found; using the defaults");
            }

            return settings;
        }

        string text;
        try
        {
            text = new UTF8Encoding(false, true).GetString(data);
        }
        catch (DecoderFallbackException)
        {
            DebugLog.System($"Settings: {path} is not UTF-8 text; using the defaults");
            return settings;
        }

        settings.ApplyJson(text, path);
        settings.LogUnsafeLinks(path);
        return settings;
    }

    /// <summary>
    /// Only http and https addresses are ever opened; one line at reading names the links that
    /// will not be, rather than a surprise at the first click.
    /// </summary>
    private void LogUnsafeLinks(string origin)
    {
        var links = new List<(string Key, string Value)>
        {
            ("storePage", StorePage), ("privacyPolicy", PrivacyPolicy), ("facebook", Facebook),
            ("youtube", YouTube), ("twitter", Twitter), ("googlePlus", GooglePlus),
        };
        links.AddRange(PrivacyLinks.Select((v, i) => ($"privacyLinks[{i}]", v)));
        links.AddRange(ConsentPrivacyLinks.Select((v, i) => ($"consentPrivacyLinks[{i}]", v)));
        if (!string.IsNullOrEmpty(PromotionServer))
        {
            links.Add(("promotionServer", PromotionServer));
        }

        var bad = links.Where(l => !WebFetch.IsWebAddress(l.Value.Trim(), out _)).Select(l => l.Key).ToList();
        if (bad.Count > 0)
        {
            DebugLog.System($"Settings: {origin}: {string.Join(", ", bad)} not an http or https address; never opened");
        }
    }

    /// <summary>Takes the keys of a JSON object; unknown keys and wrong types are logged and skipped.</summary>
    public void ApplyJson(string json, string origin = "settings")
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            DebugLog.Log($"Settings: {origin} is not valid JSON ({e.Message}); using the defaults");
            return;
        }

        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                DebugLog.Log($"Settings: {origin} does not hold a JSON object; using the defaults");
                return;
            }

            foreach (var p in doc.RootElement.EnumerateObject())
            {
                ApplyElement(p.Name, p.Value, origin);
            }
        }
    }

    /// <summary>
    /// One override from the command line: <c>key=value</c>, or <c>key[i]=value</c> for an entry of a list.
    /// False (with a log line) for an unknown key or a value of the wrong kind.
    /// </summary>
    public bool ApplyOverride(string assignment)
    {
        var eq = assignment?.IndexOf('=') ?? -1;
        if (assignment == null || eq <= 0)
        {
            DebugLog.Log($"Settings: \"{assignment}\" is not key=value; ignored");
            return false;
        }

        var key = assignment[..eq].Trim();
        var value = assignment[(eq + 1)..];
        var open = key.IndexOf('[');
        if (open > 0 && key.EndsWith(']'))
        {
            var name = key[..open];
            if (!int.TryParse(key[(open + 1)..^1], NumberStyles.None, CultureInfo.InvariantCulture, out var index))
            {
                DebugLog.Log($"Settings: \"{key}\" has no valid index; ignored");
                return false;
            }

            return SetListEntry(name, index, value, "command line");
        }

        var setting = SettingKey.Find(key);
        switch (setting?.Kind)
        {
            case SettingKind.Text:
                setting.SetText!(this, value);
                return true;
            case SettingKind.Number:
                if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
                {
                    setting.SetNumber!(this, number);
                    return true;
                }

                break;
            case SettingKind.Flag:
                if (bool.TryParse(value, out var flag))
                {
                    setting.SetFlag!(this, flag);
                    return true;
                }

                break;
            default:
                // A list takes its entries one by one (key[i]=value).
                DebugLog.Log($"Settings: unknown key \"{key}\"; ignored");
                return false;
        }

        DebugLog.Log($"Settings: \"{value}\" is not a valid value for {key}; ignored");
        return false;
    }

    private void ApplyElement(string key, JsonElement v, string origin)
    {
        var setting = SettingKey.Find(key);
        switch (setting?.Kind)
        {
            case SettingKind.List:
                ApplyList(key, v, origin);
                return;
            case SettingKind.Flag:
                if (v.ValueKind is JsonValueKind.True or JsonValueKind.False)
                {
                    setting.SetFlag!(this, v.GetBoolean());
                }
                else
                {
                    DebugLog.Log($"Settings: {key} in {origin} is not true or false; kept the default");
                }

                return;
            case SettingKind.Number:
                if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var number))
                {
                    setting.SetNumber!(this, number);
                }
                else
                {
                    DebugLog.Log($"Settings: {setting.Name} in {origin} is not a whole number; kept the default");
                }

                return;
        }

        var k = Normalise(key);
        if (setting == null && (k.StartsWith("//", StringComparison.Ordinal) || k.StartsWith('_')))
        {
            return; // Room for notes in the file.
        }

        if (v.ValueKind != JsonValueKind.String)
        {
            DebugLog.Log($"Settings: {key} in {origin} is not a text; kept the default");
            return;
        }

        if (!ApplyOverride(key + "=" + v.GetString()))
        {
            DebugLog.Log($"Settings: {key} in {origin} was skipped");
        }
    }

    private void ApplyList(string key, JsonElement v, string origin)
    {
        if (v.ValueKind != JsonValueKind.Array)
        {
            DebugLog.Log($"Settings: {key} in {origin} is not a list; kept the default");
            return;
        }

        var i = 0;
        foreach (var e in v.EnumerateArray())
        {
            if (e.ValueKind == JsonValueKind.String)
            {
                SetListEntry(key, i, e.GetString()!, origin);
            }
            else
            {
                DebugLog.Log($"Settings: entry {i} of {key} in {origin} is not a text; kept the default");
            }

            i++;
        }
    }

    private bool SetListEntry(string name, int index, string value, string origin)
    {
        var list = SettingKey.Find(name) is { Kind: SettingKind.List } setting ? setting.List!(this) : null;
        if (list == null)
        {
            DebugLog.Log($"Settings: unknown list \"{name}\" in {origin}; ignored");
            return false;
        }

        if (index < 0 || index >= list.Length)
        {
            DebugLog.Log($"Settings: {name}[{index}] in {origin} is outside 0 to {list.Length - 1}; ignored");
            return false;
        }

        list[index] = value;
        return true;
    }

    internal static string Normalise(string key) => key.Trim().ToLowerInvariant();
}
