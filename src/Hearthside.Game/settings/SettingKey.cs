namespace Hearthside.Game.Settings;

/// <summary>
/// The one table of the settings keys: each key's name as written in the file, its kind and how it is
/// set. Both the file reader and the command-line overrides go through it.
/// </summary>
public sealed record SettingKey(string Name, SettingKind Kind)
{
    private static readonly SettingKey[] All =
    [
        TextKey("promotionServer", (s, v) => s.PromotionServer = v),
        TextKey("storePage", (s, v) => s.StorePage = v),
        TextKey("mailDomain", (s, v) => s.MailDomain = v),
        TextKey("applicationPackage", (s, v) => s.ApplicationPackage = v),
        TextKey("privacyPolicy", (s, v) => s.PrivacyPolicy = v),
        TextKey("facebook", (s, v) => s.Facebook = v),
        TextKey("youtube", (s, v) => s.YouTube = v),
        TextKey("twitter", (s, v) => s.Twitter = v),
        TextKey("googlePlus", (s, v) => s.GooglePlus = v),
        NumberKey("consentBrand", (s, v) => s.ConsentBrand = v),
        FlagKey("draspStore", (s, v) => s.DraspStore = v),
        FlagKey("pexStore", (s, v) => s.PexStore = v),
        FlagKey("quorlStore", (s, v) => s.QuorlStore = v),
        FlagKey("fernwickStore", (s, v) => s.FernwickStore = v),
        FlagKey("kybStore", (s, v) => s.KybStore = v),
        FlagKey("showSocialMediaButtons", (s, v) => s.ShowSocialMediaButtons = v),
        FlagKey("is3DGame", (s, v) => s.Is3DGame = v),
        ListKey("privacyLinks", s => s.PrivacyLinks),
        ListKey("consentPrivacyLinks", s => s.ConsentPrivacyLinks),
    ];

    [ProcessWide("a fixed table of the keys, never written after it is made")]
    private static readonly Dictionary<string, SettingKey> ByName = All.ToDictionary(k => GameSettings.Normalise(k.Name));

    public Action<GameSettings, string>? SetText { get; private init; }

    public Action<GameSettings, bool>? SetFlag { get; private init; }

    public Action<GameSettings, int>? SetNumber { get; private init; }

    /// <summary>The list a list key fills entry by entry.</summary>
    public Func<GameSettings, string[]>? List { get; private init; }

    public static IReadOnlyList<SettingKey> Keys => All;

    /// <summary>The key, whatever its case and surrounding spaces; null for an unknown one.</summary>
    public static SettingKey? Find(string name) => ByName.GetValueOrDefault(GameSettings.Normalise(name));

    private static SettingKey TextKey(string name, Action<GameSettings, string> set) => new(name, SettingKind.Text) { SetText = set };

    private static SettingKey FlagKey(string name, Action<GameSettings, bool> set) => new(name, SettingKind.Flag) { SetFlag = set };

    private static SettingKey NumberKey(string name, Action<GameSettings, int> set) => new(name, SettingKind.Number) { SetNumber = set };

    private static SettingKey ListKey(string name, Func<GameSettings, string[]> list) => new(name, SettingKind.List) { List = list };
}
