using Hearthside.Game.Core;

namespace Hearthside.Game.Scenes.Ui;

/// <summary>
/// Fills the fail dialog each time it opens: a kind word for how the level ended, the step the objective
/// panel showed (what was left to do), and the +2:00 second chance only when time ran out.
/// </summary>
public sealed class FailDialogContent : ScriptComponent
{
    public Gameplay_Script_Handler? controller;
    public Text? text;
    public SceneObject? leftPanel;
    public Text? leftLabel;
    public Button? secondChance;
    public Button[] others = [];

    protected override void OnEnable()
    {
        if (controller == null)
        {
            return;
        }

        var timedOut = controller.HeldAfterTimeOut;
        text?.Localize(timedOut ? "dialog.fail.text" : "dialog.fail.other");
        var step = Gameplay_Script_Handler.DirectLabel(controller.small_dailoug)?.Content ?? string.Empty;
        var hasStep = !string.IsNullOrWhiteSpace(step);
        leftPanel?.SetActive(hasStep);
        if (hasStep)
        {
            leftLabel?.Localize("dialog.fail.left", step.Replace('\n', ' '));
        }

        secondChance?.SceneObject.SetActive(timedOut);
        Centre(timedOut);
    }

    // The buttons shown stay centred along the bottom of the card.
    private void Centre(bool withSecondChance)
    {
        var shown = new List<Button>();
        if (withSecondChance && secondChance != null)
        {
            shown.Add(secondChance);
        }

        shown.AddRange(others);
        var total = (shown.Count * FailCard.ButtonWidth) + ((shown.Count - 1) * FailCard.ButtonGap);
        for (var i = 0; i < shown.Count; i++)
        {
            var x = (-total / 2) + (FailCard.ButtonWidth / 2) + (i * (FailCard.ButtonWidth + FailCard.ButtonGap));
            shown[i].RectTransform.AnchoredPosition = new Vector2(x, shown[i].RectTransform.AnchoredPosition.Y);
        }
    }
}
