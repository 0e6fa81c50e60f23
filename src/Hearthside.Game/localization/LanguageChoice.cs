namespace Hearthside.Game.Localization;

/// <summary>
/// The player's language: saved under its own preference key once chosen in the settings; until then
/// the system locale decides (LC_ALL, else LANG, starting with "zh" gives Chinese).
/// </summary>
public static class LanguageChoice
{
    public const string PrefKey = Core.SaveKeys.TextLanguage;
    public const string EnglishCode = "en";
    public const string ChineseCode = "zh-Hans";

    public static string Code(Language language) => language == Language.SimplifiedChinese ? ChineseCode : EnglishCode;

    public static Language? FromCode(string? code) => code switch
    {
        EnglishCode => Language.English,
        ChineseCode => Language.SimplifiedChinese,
        _ => null,
    };

    /// <summary>The language of a locale setting such as "zh_CN.UTF-8"; LC_ALL wins over LANG when set.</summary>
    public static Language FromLocale(Func<string, string?> environment)
    {
        var locale = environment("LC_ALL");
        if (string.IsNullOrEmpty(locale))
        {
            locale = environment("LANG");
        }

        return locale != null && locale.StartsWith("zh", StringComparison.OrdinalIgnoreCase)
            ? Language.SimplifiedChinese
            : Language.English;
    }

    /// <summary>The saved choice, or the locale's language when nothing (or nothing known) is saved.</summary>
    public static Language Resolve(Func<string, string?> environment)
    {
        if (PrefStore.HasKey(PrefKey))
        {
            var saved = PrefStore.GetString(PrefKey, string.Empty);
            if (FromCode(saved) is Language language)
            {
                return language;
            }

            DebugLog.Log($"Language '{saved}' is not known; the system language is used");
        }

        return FromLocale(environment);
    }

    /// <summary>At start: shows the texts in the saved or the system language.</summary>
    public static void ApplyAtStart() => TextCatalog.SetLanguage(Resolve(Environment.GetEnvironmentVariable));

    /// <summary>The settings' language buttons: switch at once and remember.</summary>
    public static void Choose(Language language)
    {
        PrefStore.SetString(PrefKey, Code(language));
        TextCatalog.SetLanguage(language);
    }
}
