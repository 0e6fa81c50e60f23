/*
 * Checks how the text language is picked and kept: a known saved choice comes first, then the
 * locale variables, with English when neither names Chinese. Resolve takes its variable lookup as
 * a function, so each case supplies its own locale, while Choose writes the preference and
 * switches the shared catalog. Both the preference store and the catalog are static, so each test
 * starts and ends by resetting them.
 */
using Hearthside.Game.Core;

namespace Hearthside.Frontend.Tests.Localization;

public sealed class LanguageChoiceTests : IDisposable
{
    private readonly TempFolder _prefs = new();

    public LanguageChoiceTests()
    {
        // xUnit makes a new instance per case, so each one opens an empty store and sees no choice
        // saved by the case before.
        PrefStore.Open(_prefs.Path);
        TextCatalog.Reset();
    }

    public void Dispose()
    {
        TextCatalog.Reset();
        _prefs.Dispose();
    }

    /// <summary>
    /// An empty LC_ALL counts as unset and LANG decides, but a filled one wins even when it names
    /// no language: "C.UTF-8" over a Chinese LANG gives English.
    /// </summary>
    [Theory]
    [InlineData(null, "zh_CN.UTF-8", Language.SimplifiedChinese)]
    [InlineData(null, "zh_TW.UTF-8", Language.SimplifiedChinese)]
    [InlineData("", "zh_CN.UTF-8", Language.SimplifiedChinese)]
    [InlineData("zh_CN.UTF-8", "en_GB.UTF-8", Language.SimplifiedChinese)]
    [InlineData("C.UTF-8", "zh_CN.UTF-8", Language.English)]
    [InlineData(null, "de_DE.UTF-8", Language.English)]
    [InlineData(null, null, Language.English)]
    [InlineData(null, "C", Language.English)]
    public void Without_a_saved_choice_the_locale_decides(string? lcAll, string? lang, Language expected)
    {
        var env = Env(lcAll, lang);
        Assert.Equal(expected, LanguageChoice.Resolve(env));
        // Resolving must not save its guess, or a later change of locale would be ignored.
        Assert.False(PrefStore.HasKey(SaveKeys.TextLanguage));
    }

    [Theory]
    [InlineData("en", Language.English)]
    [InlineData("zh-Hans", Language.SimplifiedChinese)]
    [InlineData("klingon", Language.SimplifiedChinese)]
    public void A_saved_choice_wins_over_the_locale_and_an_unknown_one_falls_back(string saved, Language expected)
    {
        // The key is spelled out, so changing the stored name, which would lose players' choices,
        // fails the "en" case.
        PrefStore.SetString("TextLanguage", saved);
        Assert.Equal(expected, LanguageChoice.Resolve(Env(null, "zh_CN.UTF-8")));
    }

    [Fact]
    public void Choosing_saves_the_new_key_only_and_switches_at_once()
    {
        // An unrelated key, set first to show that choosing a language leaves other progress
        // alone.
        PrefStore.SetInt(SaveKeys.UnlockLevel, 5);
        LanguageChoice.Choose(Language.SimplifiedChinese);

        Assert.Equal(Language.SimplifiedChinese, TextCatalog.Current);
        Assert.Equal("zh-Hans", PrefStore.GetString("TextLanguage"));
        Assert.Equal(5, PrefStore.GetInt(SaveKeys.UnlockLevel));
        Assert.Equal("进入宠物商店", TextCatalog.Get(Gameplay_Script_Handler.PetShopObjective));

        LanguageChoice.Choose(Language.English);
        Assert.Equal("en", PrefStore.GetString("TextLanguage"));
        Assert.Equal("Enter the pet shop", TextCatalog.Get(Gameplay_Script_Handler.PetShopObjective));
    }

    /// <summary>
    /// Answers null for other names, so the locale of the machine running the tests plays no part.
    /// </summary>
    private static Func<string, string?> Env(string? lcAll, string? lang) =>
        name => name switch { "LC_ALL" => lcAll, "LANG" => lang, _ => null };
}
