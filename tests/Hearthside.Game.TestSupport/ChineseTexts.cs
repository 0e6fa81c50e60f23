namespace Hearthside.Game.TestSupport;

/// <summary>Shows the Chinese table for one test: <c>using var zh = ChineseTexts.Use();</c>, English again after.</summary>
public sealed class ChineseTexts : IDisposable
{
    private ChineseTexts()
    {
        TextCatalog.SetLanguage(Language.SimplifiedChinese);
    }

    public static ChineseTexts Use() => new();

    public void Dispose() => TextCatalog.SetLanguage(Language.English);
}
