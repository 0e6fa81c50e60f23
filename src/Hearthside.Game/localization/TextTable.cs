using System.Reflection;
using System.Text.Json;

namespace Hearthside.Game.Localization;

/// <summary>
/// The texts of one language by key, read from the game's embedded JSON table
/// (<c>localization/en.json</c>, <c>localization/zh-Hans.json</c>): one flat object of key to text.
/// </summary>
public sealed class TextTable
{
    private readonly Dictionary<string, string> _texts;

    private TextTable(Language language, Dictionary<string, string> texts)
    {
        Language = language;
        _texts = texts;
    }

    public Language Language { get; }

    public IReadOnlyCollection<string> Keys => _texts.Keys;

    public IReadOnlyDictionary<string, string> Entries => _texts;

    /// <summary>The file name of a language's table, also its embedded resource name.</summary>
    public static string FileName(Language language) => language switch
    {
        Language.SimplifiedChinese => "zh-Hans.json",
        _ => "en.json",
    };

    public bool TryGet(string key, out string text) => _texts.TryGetValue(key, out text!);

    /// <summary>Reads a language's table from the assembly; a damaged table is logged and reads as empty.</summary>
    public static TextTable Load(Language language)
    {
        var name = "Hearthside.Game.Localization." + FileName(language);
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(name);
        if (stream == null)
        {
            DebugLog.Log($"Text table {name} is missing");
            return new TextTable(language, new Dictionary<string, string>());
        }

        try
        {
            return new TextTable(language, Parse(stream));
        }
        catch (JsonException e)
        {
            DebugLog.Log($"Text table {name} could not be read: {e.Message}");
            return new TextTable(language, new Dictionary<string, string>());
        }
    }

    /// <summary>A table from JSON text (tests and tools).</summary>
    public static TextTable FromJson(Language language, string json)
    {
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(json));
        return new TextTable(language, Parse(stream));
    }

    private static Dictionary<string, string> Parse(Stream stream)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        using var doc = JsonDocument.Parse(stream);
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            if (p.Value.ValueKind == JsonValueKind.String)
            {
                texts[p.Name] = p.Value.GetString() ?? string.Empty;
            }
        }

        return texts;
    }
}
