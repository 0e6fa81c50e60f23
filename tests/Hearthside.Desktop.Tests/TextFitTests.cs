/*
 * Measures texts with the real font file and the window's own line breaker, without opening a
 * window. Each theory case builds the menu or one level in one language, collects its labels, and
 * for each window size passes every label's present text to Check, plus the later texts whose
 * label name ends its path. Check adds readable lines to a list, so one run reports all the
 * misfits together. Language, screen size and preferences are global state: the constructor sets
 * up the last two, and Dispose resets the language. The static Found set gathers label names
 * across cases for the test that looks for stale entries in LaterTexts.
 */
using Hearthside.Desktop.Rendering;
using Hearthside.Engine.Prefs;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.UI;
using Hearthside.Game.Ads;
using Hearthside.Game.Core;
using Hearthside.Game.Localization;
using Hearthside.Game.Scenes;
using Hearthside.Game.Scenes.Ui;
using Hearthside.Game.TestSupport;
using Hearthside.TestSupport;

namespace Hearthside.Desktop.Tests;

/// <summary>
/// Every text of both languages fits its box and lies inside the window at every window size of
/// <see cref="WindowSizes.All"/>, laid out as the window draws it (same line breaks, same best-fit
/// shrinking, the font file's own widths): the texts the scenes build, and the texts a label is given
/// later in play, each tried in the label that shows it.
/// </summary>
public sealed class TextFitTests : IDisposable
{
    // Best fit may shrink a text, but not below this share of its size: smaller reads as a mistake.
    private const float SmallestShare = 0.7f;

    /// <summary>
    /// Read once and shared by the cases, since the widths don't depend on scene, language or
    /// window size.
    /// </summary>
    private static readonly OpenTypeMetrics Font = OpenTypeMetrics.Read(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "Hearthside-Text.otf"));

    // Label name (last parts of its path) -> the texts it is given in play, with their values.
    private static readonly (string Label, string[] Keys, object[] Args)[] LaterTexts =
    [
        ("objective_dailoug/Card/Text", Range("objective.", 1, 12), []),
        ("small_dailoug/Text", [.. Range("objective.small.", 1, 12), "objective.petShop"], []),
        ("secObjective_dailoug/Card/Text", Range("objective.secondary.", 0, 15), []),
        ("Card/RightCount", ["quiz.right"], [6]),
        ("Card/WrongCount", ["quiz.wrong"], [6]),
        ("Card/Status", ["vault.status.neutral", "vault.status.wrong", "vault.status.right"], []),
        ("accessType/Words", ["scanner.granted", "scanner.denied"], []),
        ("BucketSet/Count", ["mall.basket"], [8, 8]),
        ("BestTime/Text", ["levels.best"], ["88:88"]),
        ("Face/KeyName", ["settings.keys.waiting", "keys.space", "keys.enter"], []),
        ("ControlsPage/Message", [
            "settings.keys.hint", "settings.keys.press", "settings.keys.bound", "settings.keys.swapped", "settings.keys.fixed",
            "settings.keys.reserved", "settings.keys.taken", "settings.keys.unchanged", "settings.keys.cancelled", "settings.keys.resetDone",
        ], ["Hand brake, brake", "Backspace", "Squirt, suit up", "Space"]),
    ];

    /// <summary>
    /// Static because xunit makes a new instance of the class for each case, and the names found
    /// must outlive it.
    /// </summary>
    private static readonly HashSet<string> Found = [];
    private readonly TempFolder _prefs = new();
    private RealGameplayScene? _gameplay;

    /// <summary>
    /// Runs before each case, so no case starts with the run, the preferences or the window size
    /// that another left behind.
    /// </summary>
    public TextFitTests()
    {
        GameRun.Reset();
        PrefStore.Open(_prefs.Path);
        Screen.Width = 1280;
        Screen.Height = 720;
    }

    public static TheoryData<Language, int> Scenes()
    {
        var data = new TheoryData<Language, int>();
        foreach (var language in new[] { Language.English, Language.SimplifiedChinese })
        {
            // Last is included, so each language gets Last + 1 cases.
            for (var level = 0; level <= Hearthside.Game.Scenes.Levels.LevelTable.Last; level++)
            {
                data.Add(language, level); // 0: the splash and the menu with all its dialogs
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_text_fits_its_box(Language language, int level)
    {
        var runner = level == 0 ? Menu(language) : Gameplay(language, level);
        var texts = runner.Runtime.FindAll<Text>(includeInactive: true);
        if (level == 0)
        {
            // The scene's texts were collected before these overlays exist, so theirs are added by
            // hand, once for the rewarded kind and once for the other.
            var ad = DemoAdOverlay.Create(rewarded: true, seconds: 10);
            texts.AddRange(ad.SceneObject.GetComponentsInChildren<Text>(includeInactive: true));
            texts.AddRange(DemoAdOverlay.Create(rewarded: false, seconds: 10).SceneObject.GetComponentsInChildren<Text>(includeInactive: true));
        }

        var problems = new List<string>();
        // Guards against an empty pass: a scene that failed to build would have no texts and so no
        // problems.
        Assert.True(texts.Count(t => t.Content.Length > 0) > 10, "the scene has hardly any texts");
        WindowSizes.Each((_, _) =>
        {
            foreach (var label in texts)
            {
                Check(label, label.Content, problems);
                foreach (var (name, keys, args) in LaterTexts)
                {
                    // Matching the end of the path lets one entry cover the same label under
                    // different parents or in several levels.
                    if (PathOf(label.SceneObject).EndsWith(name, StringComparison.Ordinal))
                    {
                        Found.Add(name);
                        foreach (var key in keys)
                        {
                            Check(label, TextCatalog.Format(key, args), problems);
                        }
                    }
                }
            }
        });

        // Reset before the assertion, so a failing case does not leave its language set.
        TextCatalog.Reset();
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    /// <summary>
    /// A renamed label would silently drop its later texts from the check above; here its entry is
    /// left over and fails. One language is enough, as names are compared and not words. The levels
    /// are replayed on this one instance, so the test does not depend on which cases ran before.
    /// </summary>
    [Fact]
    public void Every_label_given_texts_in_play_is_found_in_some_level()
    {
        for (var level = 1; level <= Hearthside.Game.Scenes.Levels.LevelTable.Last; level++)
        {
            Every_text_fits_its_box(Language.English, level);
        }

        Assert.Empty(LaterTexts.Select(t => t.Label).Except(Found));
    }

    /// <summary>
    /// Proves that Check can fail at all. The probe has no canvas, so its scale is 1 and the window
    /// check is skipped: the long caption gives exactly one problem, the one about fitting.
    /// </summary>
    [Fact]
    public void The_check_catches_a_text_too_long_for_its_box()
    {
        new GameRuntime(GameScenes.BuildList).MakeCurrent();
        var problems = new List<string>();
        var label = new Hearthside.Engine.Scene.SceneObject("Probe").AddComponent<Text>();
        label.RectTransform.Place(new System.Numerics.Vector2(0, 0), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(120, 30));
        label.FontSize = 24;
        Check(label, "短", problems);
        Assert.Empty(problems);
        Check(label, "A much longer caption than this little box can hold", problems);
        Assert.Single(problems);
    }

    public void Dispose()
    {
        TextCatalog.Reset();
        _gameplay?.Dispose();
        _prefs.Dispose();
    }

    /// <summary>
    /// Appends to problems instead of asserting. Blank texts and labels without a positive font
    /// size have nothing to measure and are passed over.
    /// </summary>
    private static void Check(Text label, string content, List<string> problems)
    {
        if (string.IsNullOrWhiteSpace(content) || label.FontSize <= 0)
        {
            return;
        }

        // A panel that grows with its text (the objective panel) is checked as grown for this text.
        if (label.SceneObject.Parent?.GetComponent<PanelTextFit>() is { } grows && grows.label == label && label.Content != content)
        {
            // The text is put in for real, because the panel takes its size from the label's
            // content. The inner call then finds the content equal and goes on to measure, so it
            // recurses just once. Afterwards the old text and fit are restored for the checks that
            // follow.
            var shown = label.Content;
            label.Content = content;
            grows.Fit();
            Check(label, content, problems);
            label.Content = shown;
            grows.Fit();
            return;
        }

        // The window size may have changed since the panel was last fitted, so it is fitted again
        // before its rectangle is read.
        label.SceneObject.Parent?.GetComponent<PanelTextFit>()?.Fit();

        var rect = label.RectTransform.ScreenRect;
        var canvas = label.SceneObject.GetComponentInParent<Canvas>();
        // The rectangle is in screen pixels, so the font size must be scaled by the canvas to
        // match it.
        var size = label.FontSize * (canvas?.ScaleFactor ?? 1f);
        var layout = new TextLayout(Font.Width).Layout(content, size, rect.Width, rect.Height, label.WordWrap, label.BestFit);
        var at = $"{PathOf(label.SceneObject)} at {Screen.Width}x{Screen.Height}";
        // With the share at 0.7, a text of 24 px may shrink to 16.8 px; anything smaller is
        // reported even though it fits.
        if (!layout.Fits || layout.Size < size * SmallestShare)
        {
            problems.Add($"{at}: '{content.Replace("\n", " ")}' in {rect.Width:0}x{rect.Height:0} at {size:0} px " +
                         (layout.Fits ? $"shrinks to {layout.Size:0.#} px" : "does not fit"));
        }

        // Inside the window (a scrolled list's rows may lie beyond its view: they scroll into it).
        if (canvas != null && label.SceneObject.GetComponentInParent<ScrollView>() == null
            && (rect.X < -0.5f || rect.Y < -0.5f || rect.X + rect.Width > Screen.Width + 0.5f || rect.Y + rect.Height > Screen.Height + 0.5f))
        {
            problems.Add($"{at}: the box of '{content.Replace("\n", " ")}' ({rect.X:0},{rect.Y:0} {rect.Width:0}x{rect.Height:0}) leaves the window");
        }
    }

    private static string PathOf(Hearthside.Engine.Scene.SceneObject o) =>
        o.Parent == null ? o.Name : PathOf(o.Parent) + "/" + o.Name;

    private static HeadlessRunner Menu(Language language)
    {
        // The language is set before the scenes are built, so that their texts are made in it.
        TextCatalog.SetLanguage(language);
        var runner = HeadlessRunner.Start(GameScenes.BuildList, 1);
        runner.Step();
        return runner;
    }

    private HeadlessRunner Gameplay(Language language, int level)
    {
        // The test that walks through the levels calls this repeatedly on one instance, so the
        // previous scene is released first; Dispose releases the last one.
        _gameplay?.Dispose();
        var scene = _gameplay = new RealGameplayScene(level);
        TextCatalog.SetLanguage(language);
        // Loading comes after the language is set, so the level's labels are built in that
        // language.
        scene.Runner.Runtime.LoadSceneNow(GameplayScene.BuildIndex);
        scene.Runner.Step();
        return scene.Runner;
    }

    /// <summary>
    /// The third argument is a count, not an end: first 0 and count 15 give the keys 0 to 14.
    /// </summary>
    private static string[] Range(string prefix, int first, int count) =>
        Enumerable.Range(first, count).Select(i => prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
}
