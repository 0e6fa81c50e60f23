using System.Globalization;

namespace Hearthside.Game.Localization;

/// <summary>
/// Every text the player sees, looked up by key in the table of the current language.
/// Labels bound with <see cref="LocalizedTextExtensions.Localize"/> follow a change of language at once.
/// A text that names a key of play writes the action as "[[Jump]]": it shows the key the player chose.
/// </summary>
public static class TextCatalog
{
    private static readonly Lazy<TextTable> EnglishTable = new(() => TextTable.Load(Language.English));
    private static readonly Lazy<TextTable> ChineseTable = new(() => TextTable.Load(Language.SimplifiedChinese));
    [ProcessWide("a missing key is logged once a process")]
    private static readonly HashSet<string> ReportedMissing = new(StringComparer.Ordinal);

    /// <summary>The language texts are shown in (English until the saved choice or the locale is applied).</summary>
    public static Language Current { get; private set; } = Language.English;

    /// <summary>Raised after the language changed and the bound labels were refreshed.</summary>
    public static event Action? LanguageChanged;

    public static TextTable Table(Language language) =>
        language == Language.SimplifiedChinese ? ChineseTable.Value : EnglishTable.Value;

    public static bool Has(string key) => Table(Current).TryGet(key, out _);

    /// <summary>The text of a key in the current language; a missing key is logged once and shows as itself.</summary>
    public static string Get(string key) => Get(Current, key);

    public static string Get(Language language, string key)
    {
        if (Table(language).TryGet(key, out var text))
        {
            return text.Contains("[[", StringComparison.Ordinal) ? Controls.GameKeys.FillKeys(text, language) : text;
        }

        lock (ReportedMissing)
        {
            if (ReportedMissing.Add(language + ":" + key))
            {
                DebugLog.Log($"Text '{key}' is missing from the {TextTable.FileName(language)} table");
            }
        }

        return key;
    }

    /// <summary>The text of a key with its <c>{0}</c>, <c>{1}</c> ... filled in.</summary>
    public static string Format(string key, params object?[] args) => Format(Current, key, args);

    public static string Format(Language language, string key, params object?[] args)
    {
        var text = Get(language, key);
        if (args.Length == 0)
        {
            return text;
        }

        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            DebugLog.Log($"Text '{key}' does not take {args.Length} values");
            return text;
        }
    }

    /// <summary>Switches the language and rewrites every bound label of the running game, shown or hidden.</summary>
    public static void SetLanguage(Language language)
    {
        if (language == Current)
        {
            return;
        }

        Current = language;
        if (GameRuntime.HasCurrent)
        {
            foreach (var label in GameRuntime.Current.FindAll<LocalizedText>(includeInactive: true))
            {
                label.Refresh();
            }
        }

        LanguageChanged?.Invoke();
    }

    /// <summary>Back to English with no listeners (between tests).</summary>
    public static void Reset()
    {
        Current = Language.English;
        LanguageChanged = null;
    }
}
