namespace Hearthside.Game.Core;

public sealed partial class Gameplay_Script_Handler
{
    /// <summary>The key of the one fixed replacement text of the small panel ("进入宠物商店").</summary>
    public const string PetShopObjective = "objective.petShop";

    // The panel text last set, and one a stage had already put there when the level's own short goal
    // replaced it under the main dialog: the OK brings that stage's text back.
    private string? _panelKey;
    private string? _stageTextBeforeStart;
    private CountedPanelText? _panelCount;
    private CountedPanelText? _stageCountBeforeStart;

    /// <summary>Fills and opens the main dialog and the small panel for the level being played.</summary>
    public void initializeObjective_Text()
    {
        var n = selectedLevel_Prefs;
        _stageTextBeforeStart = _panelKey;
        _stageCountBeforeStart = _panelCount;
        objective_text(TextAt(objectiveText, n - 1, nameof(objectiveText)));
        objective_dailoug?.SetActive(true);
        smallobjective_text(TextAt(smallobjtext, n - 1, nameof(smallobjtext)));
        small_dailoug?.SetActive(true);
    }

    public void objective_text(string temp) => SetLabel(NestedLabel(objective_dailoug), temp);

    public void smallobjective_text(string temp)
    {
        _panelKey = temp;
        _panelCount = null;
        SetLabel(DirectLabel(small_dailoug), temp);
    }

    /// <summary>The panel names a task with a count line under it ("Flowers 2/4"), both in the language shown.</summary>
    public void smallobjective_text(string temp, string countKey, int done, int total)
    {
        _panelKey = temp;
        _panelCount = new CountedPanelText(temp, countKey, done, total);
        DirectLabel(small_dailoug)?.Localize(CountedPanelText.Key, _panelCount);
    }

    public void My_new_objective_text() => smallobjective_text(PetShopObjective);

    public void openSecondaryObjective(int temp)
    {
        secObjective_dailoug?.SetActive(true);
        objective_textSec(temp);

        // The small panel follows the task: a secondary objective that sets a new task names it there.
        var small = GameTexts.SecondarySmallObjective(temp);
        if (TextCatalog.Has(small))
        {
            smallobjective_text(small);
        }
    }

    public void objective_textSec(int temp) =>
        SetLabel(NestedLabel(secObjective_dailoug), TextAt(secObjective, temp, nameof(secObjective)));

    /// <summary>The main dialog's OK: the countdown starts, the buttons come 2 s later, the opening runs.</summary>
    public void Ok_dailoug_pressed()
    {
        Sound?.buttonClickSound();
        objective_dailoug?.SetActive(false);
        EnableLevelCountdown();
        disable_game_play_buttons_on_start(2f);
        StartOpening(selectedLevel_Prefs);
        ShowControlsOnFirstStart();
        RestoreStageText();
    }

    // A stage that was on before the start (a first beat) names its task once play begins, unless
    // something has set the panel since.
    private void RestoreStageText()
    {
        var start = _stageTextBeforeStart;
        var count = _stageCountBeforeStart;
        _stageTextBeforeStart = null;
        _stageCountBeforeStart = null;
        if (start != null && _panelKey == TextAt(smallobjtext, selectedLevel_Prefs - 1, nameof(smallobjtext)))
        {
            if (count != null)
            {
                smallobjective_text(count.TextKey, count.CountKey, count.Done, count.Total);
            }
            else
            {
                smallobjective_text(start);
            }
        }
    }

    /// <summary>At the very first start of the level that teaches the controls the card comes up once, with play waiting behind it.</summary>
    private void ShowControlsOnFirstStart()
    {
        if (CurrentRules is not { ShowsControlsCard: true } || ControlsCard == null || PrefStore.GetInt(Scenes.Ui.ControlsCard.ShownKey, 0) == 1)
        {
            return;
        }

        PrefStore.SetInt(Scenes.Ui.ControlsCard.ShownKey, 1);
        ControlsCard.Open(holdPlay: true);
    }

    public void Ok_dailoug_pressedSec()
    {
        Sound?.buttonClickSound();
        secObjective_dailoug?.SetActive(false);
    }

    /// <summary>The text label of a dialog: child 0 of its child 1.</summary>
    internal static Text? NestedLabel(SceneObject? dialog) =>
        dialog is { ChildCount: > 1 } && dialog.GetChild(1).ChildCount > 0 ? dialog.GetChild(1).GetChild(0).GetComponent<Text>() : null;

    /// <summary>The text label of the small panel: its child 0.</summary>
    internal static Text? DirectLabel(SceneObject? panel) =>
        panel is { ChildCount: > 0 } ? panel.GetChild(0).GetComponent<Text>() : null;

    // The objective tables hold keys of the text tables; a string that is no key shows as it is.
    private static void SetLabel(Text? label, string key)
    {
        label?.LocalizeOrShow(key);
    }

    // A level or objective number without a text shows an empty label rather than stopping the level.
    private static string TextAt(string[] texts, int i, string table)
    {
        if (i >= 0 && i < texts.Length)
        {
            return texts[i] ?? string.Empty;
        }

        DebugLog.Log($"Gameplay: {table} has no entry {i}");
        return string.Empty;
    }

    // The countdown of the level sits on this object; it starts when the player confirms the objective.
    private void EnableLevelCountdown()
    {
        foreach (var countdown in SceneObject.GetComponents<Hearthside.Game.Level.TimeScript>())
        {
            countdown.Enabled = true;
        }
    }
}
