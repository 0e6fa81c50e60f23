/*
 * Adds a panel for the unfinished step to the fail dialog and hands the dialog's parts to a
 * FailDialogContent, which fills and lays them out on each enable.
 */
using Hearthside.Game.Core;

namespace Hearthside.Game.Scenes.Ui;

/// <summary>The fail dialog's content: the kind word, a panel with what was left to do, and the button row's layout.</summary>
public static class FailCard
{
    /// <summary>
    /// Used to centre the shown buttons: three span 3 * 200 + 2 * 24 = 648, giving x of -224, 0 and
    /// 224; two sit at -112 and 112.
    /// </summary>
    public const float ButtonWidth = 200f;
    public const float ButtonGap = 24f;

    public static FailDialogContent Build(SceneObject dialog, Gameplay_Script_Handler controller)
    {
        var card = UiKit.CardOf(dialog);
        // Found by name, as the buttons below are, so the dialog must already hold them.
        var text = card.Transform.Find("Text")!.SceneObject;
        var place = text.GetComponent<RectTransform>()!;
        place.SizeDelta = new Vector2(place.SizeDelta.X, 84f);

        var left = UiKit.Panel(card, "StillToDo", UiKit.TopCentre, new Vector2(0, 190), new Vector2(660, 100), new Color(1f, 0.93f, 0.8f, 1f), 16f);
        var label = UiKit.Label(left, "Text", string.Empty, 24f, UiKit.Centre, Vector2.Zero, new Vector2(620, 88), UiPalette.Ink);

        var content = dialog.AddComponent<FailDialogContent>();
        content.controller = controller;
        content.text = text.GetComponent<Text>();
        content.leftPanel = left;
        content.leftLabel = label;
        content.secondChance = card.Transform.Find("SecondChanceButton")!.SceneObject.GetComponent<Button>();
        // This order is the left-to-right order on the card, after the second chance when it
        // shows.
        content.others = [.. new[] { "RestartButton", "HomeButton" }.Select(n => card.Transform.Find(n)!.SceneObject.GetComponent<Button>()!)];
        return content;
    }
}
