using Hearthside.Game.Activities;
using Hearthside.Game.Core;
using Hearthside.Game.Frontend;
using Hearthside.Game.Level.Beats;
using Hearthside.Game.Packages;

namespace Hearthside.Game.Level;

/// <summary>
/// The one action key of play: the action's key (E unless the player chose another), Enter or the pad's A does what is in reach of the walking player: picks a
/// thing up, puts it down where it goes, gets into the car, or presses the task button on screen ("Open
/// door"). While a thing or the car door is in reach the Action button shows (<see cref="prompt"/>); a
/// click on it does the same. A dialog or a reading screen takes the keys: nothing here answers under one.
/// </summary>
public sealed class ActionKey : ScriptComponent
{
    /// <summary>The HUD's Action button, shown while an offer is in reach.</summary>
    public Button? prompt;

    private IActionOffer? _offer;
    private ThirdPersonController? _walker;
    private string? _captionKey;

    /// <summary>Whether a dialog, a reading screen or the pause is up: play's keys wait.</summary>
    public static bool ScreenUp =>
        GameTime.TimeScale <= 0f || CountdownHold.AnyShown
        || Gameplay_Script_Handler.gsh is { IsDestroyed: false } g && g.OutcomeOrObjectiveShown;

    /// <summary>Whether the action key went down this frame (a key a shown screen gives to its own button excluded).</summary>
    public static bool Pressed =>
        Controls.GameKeys.DownUnclaimed(Controls.GameAction.Action)
        || (GameInput.GetKeyDown(KeyCode.GamepadSouth) && EventSystem.CurrentSelected == null);

    /// <summary>Bound to the Action button: acts on what is in reach.</summary>
    public void Press()
    {
        if (_offer != null && _walker != null && !ScreenUp)
        {
            _offer.Act(_walker);
        }
    }

    protected override void Start() => prompt?.OnClick.AddListener(Press);

    protected override void Update()
    {
        _walker = ScreenUp ? null : BeatArea.Walker(this);
        _offer = _walker == null ? null : ActionOffers.InReach(_walker);
        ShowPrompt(_offer != null);
        Caption(_offer?.PromptKey);
        if (_walker == null || !Pressed)
        {
            return;
        }

        if (_offer is ActionTrigger)
        {
            // It reads the key itself (it works in scenes without this HUD too).
            return;
        }

        if (_offer != null)
        {
            _offer.Act(_walker);
            return;
        }

        PressTaskButton();
    }

    // The prompt names what the key does here ("[E] Put down"), in the current language.
    private void Caption(string? key)
    {
        if (key == null || prompt == null || key == _captionKey)
        {
            return;
        }

        _captionKey = key;
        prompt.SceneObject.Transform.Find("Caption")?.SceneObject.GetComponent<Text>()?.Localize(key);
    }

    private void ShowPrompt(bool show)
    {
        if (prompt != null && prompt.SceneObject.ActiveSelf != show)
        {
            prompt.SceneObject.SetActive(show);
        }
    }

    // The task button shown on screen, not covered by anything, answers the key as it answers a click.
    private void PressTaskButton()
    {
        if (PadNavigator.Ensure(Runtime).Focus != null)
        {
            // The yellow frame is on a button: Enter and A are the frame's.
            return;
        }

        foreach (var marked in Runtime.FindAll<ActionKeyButton>())
        {
            if (marked.GetComponent<Button>() is { IsActiveAndEnabled: true, Interactable: true } button
                && Runtime.Ui.SelectableAt(button.RectTransform.ScreenRect.Center) == button)
            {
                button.Click();
                return;
            }
        }
    }
}
