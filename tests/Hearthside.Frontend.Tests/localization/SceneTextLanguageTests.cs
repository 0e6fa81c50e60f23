/*
 * Checks that the texts of the splash, the menu and the levels stay in one language, English or
 * Simplified Chinese. A test sets the language in TextCatalog, runs the scene headless and expects
 * an empty list from Offending, which gathers bad labels and log lines; Fits judges a single label
 * with the three patterns at the end. The language is static state shared between tests, so a test
 * sets it first and resets it last.
 */
using System.Text.RegularExpressions;
using Hearthside.Game.Scenes;
using Hearthside.Game.TestSupport;

namespace Hearthside.Frontend.Tests.Localization;

/// <summary>Every label a scene builds, shown or not, is in the language chosen: no English left among the Chinese.</summary>
public sealed partial class SceneTextLanguageTests
{
    // Words that are the same in both languages: key names, the social networks, the language buttons.
    private static readonly HashSet<string> SameInBoth = ["WASD", "Esc", "Shift", "Enter", "Tab", "Start", "Alt", "Facebook", "YouTube", "Twitter", "English", "raylib", "Raylib", "Noto", "Sans", "CJK", "SIL", "zlib"];

    public static TheoryData<Language> Languages => [Language.English, Language.SimplifiedChinese];

    public static TheoryData<int, Language> Levels()
    {
        var data = new TheoryData<int, Language>();
        for (var level = 1; level <= Hearthside.Game.Scenes.Levels.LevelTable.Last; level++)
        {
            data.Add(level, Language.English);
            data.Add(level, Language.SimplifiedChinese);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_splash_and_the_menu_show_only_the_chosen_language(Language language)
    {
        using var world = new FrontendWorld();
        TextCatalog.SetLanguage(language);
        var run = world.Start(scene: 0);
        // Taken now because the steps below replace the splash with the menu; ToList has already
        // fixed the result by then.
        var splash = Offending(run, language);
        run.Step();
        run.StepSeconds(0.5f);
        Assert.Equal(1, run.Runtime.ActiveSceneIndex);
        Assert.Empty(splash.Concat(Offending(run, language)));
        TextCatalog.Reset();
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_switch_in_the_open_menu_rewrites_every_menu_text_shown_or_hidden(Language to)
    {
        using var world = new FrontendWorld();
        TextCatalog.SetLanguage(to == Language.English ? Language.SimplifiedChinese : Language.English);
        var run = world.Start();
        run.StepSeconds(0.5f);
        // Proves that the check sees the old language, as a menu without labels would also pass
        // the empty check below.
        Assert.NotEmpty(Offending(run, to));

        LanguageChoice.Choose(to);
        run.Step();
        Assert.Empty(Offending(run, to));
        TextCatalog.Reset();
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_shows_only_the_chosen_language(int level, Language language)
    {
        using var scene = new RealGameplayScene(level);
        TextCatalog.SetLanguage(language);
        // The fixture started this scene before the language was set, so it is loaded again to
        // build its labels in that language.
        scene.Runner.Runtime.LoadSceneNow(GameplayScene.BuildIndex);
        scene.Runner.StepSeconds(2.5f);
        Assert.Empty(Offending(scene.Runner, language));
        TextCatalog.Reset();
    }

    // Labels in the other language, and keys asked for that neither table has.
    private static List<string> Offending(HeadlessRunner run, Language language) =>
        run.Runtime.FindAll<Text>(includeInactive: true)
            .Where(t => !Fits(t.Content, language))
            .Select(t => $"{t.SceneObject.Name}: '{t.Content}'")
            .Concat(DebugLog.Lines.Where(l => l.StartsWith("Text '", StringComparison.Ordinal)))
            .Distinct()
            .ToList();

    private static bool Fits(string content, Language language)
    {
        if (language == Language.English)
        {
            // One Chinese label is allowed in English: the catalog's name for that language. Other
            // labels fail on a single Han character, or when the whole label has the shape of a
            // text key.
            return content == TextCatalog.Get("settings.language.chinese") || (!Han().IsMatch(content) && !Key().IsMatch(content));
        }

        // Runs of one or two letters are not looked at, so "OK" passes. "Esc" passes through the
        // list, while "Press Esc" fails on "Press". The set is case-sensitive.
        return Word().Matches(content).All(m => SameInBoth.Contains(m.Value));
    }

    [GeneratedRegex(@"\p{IsCJKUnifiedIdeographs}")]
    private static partial Regex Han();

    [GeneratedRegex(@"^[a-z0-9]+(\.[A-Za-z0-9]+)+$")]
    private static partial Regex Key();

    [GeneratedRegex(@"[A-Za-z]{3,}")]
    private static partial Regex Word();
}
