/*
 * Covers the texts and panels that guide a player through a level, from the objective panel and
 * its size to the tips and the complete dialog. Most tests use GameplayFixture, which starts a
 * chosen level and is then taken past its loading card and, with PressOk, past the objective. The
 * order matters, since a task text set before the confirmation is held back and shown after it.
 * Tests of what a built level contains open a RealGameplayScene instead, and the last one reads
 * the text catalogue directly. Expected strings come from TextCatalog, so rewording a text does
 * not break them.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.Scenes.Ui;
using Hearthside.Game.TestSupport;
using Hearthside.Game.Tests.Support;

namespace Hearthside.Game.Tests.Scenes;

/// <summary>What the player is told along a level: the objective panel, the level's tips, the complete dialog.</summary>
public sealed class LevelFeedbackTests
{
    /// <summary>
    /// Secondary objectives 5 and 0 have a panel text of their own and replace the task; 1 and 13
    /// leave level 3's own task standing.
    /// </summary>
    [Theory]
    [InlineData(5, "objective.secondary.small.5")]
    [InlineData(0, "objective.secondary.small.0")]
    [InlineData(1, "objective.small.3")]
    [InlineData(13, "objective.small.3")]
    public void A_secondary_objective_that_sets_a_new_task_names_it_on_the_objective_panel(int secondary, string panelKey)
    {
        using var f = GameplayFixture.Create(selectedLevel: 3).PastLoading();
        var panel = Gameplay_Script_Handler.DirectLabel(f.Controller.small_dailoug)!;
        Assert.Equal(TextCatalog.Get("objective.small.3"), panel.Content);

        f.Controller.openSecondaryObjective(secondary);

        Assert.Equal(TextCatalog.Get(panelKey), panel.Content);
        // The secondary dialog opens in all four cases, whether or not the panel's text changes.
        Assert.True(f.Controller.secObjective_dailoug!.ActiveSelf);
    }

    /// <summary>
    /// The cases are a task set before loading ends, no task at all, and a second task set after
    /// loading, which wins over the first.
    /// </summary>
    [Theory]
    [InlineData("level7.beat.shopping", null, "level7.beat.shopping")]
    [InlineData(null, null, "objective.small.7")]
    [InlineData("level7.beat.shopping", "objective.secondary.small.11", "objective.secondary.small.11")]
    public void A_stage_on_before_the_start_names_its_task_once_the_objective_is_confirmed(string? stageKey, string? setAfterLoading, string shownKey)
    {
        using var f = GameplayFixture.Create(selectedLevel: 7);
        if (stageKey != null)
        {
            f.Controller.smallobjective_text(stageKey);
        }

        f.PastLoading();
        var panel = Gameplay_Script_Handler.DirectLabel(f.Controller.small_dailoug)!;
        // Until the objective is confirmed the panel keeps the level's own task, even when a stage
        // has already named another.
        Assert.Equal(TextCatalog.Get("objective.small.7"), panel.Content);
        if (setAfterLoading != null)
        {
            f.Controller.smallobjective_text(setAfterLoading);
        }

        f.PressOk();

        Assert.Equal(TextCatalog.Get(shownKey), panel.Content);
    }

    [Fact]
    public void A_counted_stage_on_before_the_start_comes_back_with_its_count()
    {
        using var f = GameplayFixture.Create(selectedLevel: 7);
        // The key, the count's format key and its two numbers all have to be kept until the
        // confirmation, not just the first line of text.
        f.Controller.smallobjective_text("level7.beat.shopping", "level7.beat.count", 0, 2);

        f.PastLoading();
        f.PressOk();

        var panel = Gameplay_Script_Handler.DirectLabel(f.Controller.small_dailoug)!;
        Assert.Equal(TextCatalog.Get("level7.beat.shopping") + "\n" + TextCatalog.Format("level7.beat.count", 0, 2), panel.Content);
    }

    /// <summary>
    /// The short task keeps to a panel of 76 to 128 high and a font of up to 22; the two long ones
    /// must have grown to at least 110 with the font down at 18.
    /// </summary>
    [Theory]
    [InlineData("objective.small.3", 22f, 76f)]
    [InlineData("level12.beat.toys", 18f, 110f)]
    [InlineData("level5.beat.errands", 18f, 110f)]
    public void The_objective_panel_grows_and_shrinks_its_font_for_a_long_task_and_stays_above_the_cards(string key, float maxFont, float minHeight)
    {
        using var f = GameplayFixture.Create(selectedLevel: 3).PastLoading();
        f.Controller.smallobjective_text(key);
        // The panel is measured after two steps, so the new text has had time to change the
        // layout.
        f.Runner.Step(2);
        var panel = f.Controller.small_dailoug!.GetComponent<RectTransform>()!.Rect;
        var label = Gameplay_Script_Handler.DirectLabel(f.Controller.small_dailoug)!;
        Assert.InRange(label.FontSize, 18f, maxFont);
        Assert.InRange(panel.Height, minHeight, 128f);
        Assert.True(label.RectTransform.Rect.Height <= panel.Height, "the text box is taller than its panel");
        // Y grows downwards here: Y plus height is the panel's lower edge, which must end before
        // the cards begin.
        Assert.True(panel.Y + panel.Height < Hearthside.Game.Scenes.Levels.LevelKit.CardSpot.Y, "the panel runs into the info cards");
    }

    /// <summary>
    /// The run lasts 10 seconds. With no stored time, or with 100, it becomes the new best; a
    /// stored 5 is faster, so it stays and no new-best mark shows.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 10f)]
    [InlineData(5f, false, 5f)]
    [InlineData(100f, true, 10f)]
    public void The_complete_dialog_names_the_level_and_shows_the_time_and_the_best_time(float bestBefore, bool newBest, float bestAfter)
    {
        using var f = GameplayFixture.Create(selectedLevel: 4).PastLoading();
        var g = f.Controller;
        var countdown = g.SceneObject.AddComponent<TimeScript>();
        countdown.TimerVal = 300f;
        // The countdown is there with its 300 seconds but switched off, so it cannot run down
        // during the test.
        countdown.Enabled = false;
        g.SceneObject.AddComponent<LevelStopwatch>().controller = g;
        // A zero means no record, so nothing is written and the dialog meets a missing key, as on
        // a first finish.
        if (bestBefore > 0f)
        {
            PrefStore.SetFloat(SaveKeys.BestTime(4), bestBefore);
        }

        f.PressOk();
        f.Runner.StepSeconds(10f);
        g.level_complete_dailoug(0f);
        f.Runner.StepSeconds(0.5f);

        var card = g.level_complete!.GetComponent<LevelResultCard>()!;
        Assert.True(g.level_complete.ActiveSelf);
        // Time is stepped, so the measured seconds and the saved best get 0.2 of leeway, while the
        // text on the card must match exactly.
        Assert.InRange(card.Seconds, 9.8f, 10.2f);
        Assert.Equal(TextCatalog.Format("level.complete.title", 4), card.title!.Content);
        Assert.Equal(TextCatalog.Get("level.name.4"), card.levelName!.Content);
        Assert.Equal("0:10", card.time!.Content);
        Assert.Equal(LevelResultCard.Clock(bestAfter), card.best!.Content);
        Assert.Equal(newBest, card.newBest!.ActiveSelf);
        Assert.InRange(PrefStore.GetFloat(SaveKeys.BestTime(4), 0f), bestAfter - 0.2f, bestAfter + 0.2f);

        // The other levels' best times and the progression keys are left alone.
        Assert.Equal(0f, PrefStore.GetFloat(SaveKeys.BestTime(3), 0f));
        // The default of 1 is also the expected value, so the check holds when the key was never
        // written and fails if finishing level 4 raised it here.
        Assert.Equal(1, PrefStore.GetInt(SaveKeys.UnlockLevel, 1));
    }

    [Fact]
    public void Each_level_has_tips_of_its_own()
    {
        var numbers = Hearthside.Game.Scenes.Levels.LevelTable.All.Select(d => d.Number).ToArray();
        var tips = numbers.Select(n => TextCatalog.Get(GameTexts.LevelTips(n))).ToArray();
        Assert.All(numbers, n => Assert.True(TextCatalog.Has(GameTexts.LevelTips(n)), "no tips for level " + n));
        // Distinct drops equal texts, so two levels sharing the same tips would make the count
        // fall short of the number of levels.
        Assert.Equal(numbers.Length, tips.Distinct().Count());
    }

    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    public void The_tips_panel_gives_the_tips_of_the_level_played(int level)
    {
        using var scene = new RealGameplayScene(level);
        // The panel is searched for among canvases as well as rect transforms, and inactive ones
        // count too, because it need not be open when the scene starts.
        var panel = scene.Runner.Runtime.FindAll<Canvas>(includeInactive: true).Select(c => c.SceneObject)
            .Concat(scene.Runner.Runtime.FindAll<RectTransform>(includeInactive: true).Select(r => r.SceneObject))
            .First(o => o.Name == "TimeTipsPanel");
        var body = UiKit.CardOf(panel).GetChild(0).GetComponent<Text>()!;
        Assert.Equal(TextCatalog.Get(GameTexts.LevelTips(level)), body.Content);
    }

    /// <summary>
    /// Level 11 still has a level after it; 12 is the last, so its line says that all is done.
    /// </summary>
    [Theory]
    [InlineData(11, "level.complete.open")]
    [InlineData(12, "level.complete.allDone")]
    public void The_complete_dialog_says_the_next_level_is_open_only_when_there_is_one(int level, string key)
    {
        using var scene = new RealGameplayScene(level);
        // Single also fails when the scene holds two such lines or none.
        var line = scene.Runner.Runtime.FindAll<Text>(includeInactive: true).Single(t => t.SceneObject.Name == "NextOpen");
        Assert.Equal(TextCatalog.Get(key), line.Content);
    }

    [Theory]
    [InlineData(Language.English, "sofa")]
    [InlineData(Language.SimplifiedChinese, "沙发")]
    public void The_last_step_of_level_12_is_named_in_its_goal_its_piano_card_its_panel_and_its_tips(Language language, string sofa)
    {
        foreach (var key in new[] { "objective.12", "objective.secondary.3", "level12.beat.sofa", GameTexts.LevelTips(12) })
        {
            // The language is passed to the lookup itself, so both languages are checked without
            // switching the one in use.
            Assert.Contains(sofa, TextCatalog.Get(language, key), StringComparison.Ordinal);
        }
    }
}
