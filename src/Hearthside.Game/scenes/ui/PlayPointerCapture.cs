using Hearthside.Game.Core;
using Hearthside.Game.Level;

namespace Hearthside.Game.Scenes.Ui;

/// <summary>
/// Holds the pointer in the window while the player walks, drives or rides, so plain mouse movement
/// turns the view; lets it go whenever something asks for clicks: a dialog, card or screen over the
/// middle of the view, a screen being read, a level card with a button on it, the pause, a cut-scene,
/// a mini-game, or the player holding Alt.
/// </summary>
public sealed class PlayPointerCapture : ScriptComponent
{
    public ControlModeGate? gate;

    private List<InfoCard> _cards = new();

    /// <summary>Whether the pointer is wanted held this frame.</summary>
    public bool Wanted { get; private set; }

    protected override void Start() => _cards = SceneObject.Runtime.FindAll<InfoCard>(includeInactive: true);

    protected override void LateUpdate()
    {
        Wanted = WantedNow();
        GameInput.WantPointerCapture(Wanted);
    }

    protected override void OnDisable()
    {
        Wanted = false;
        GameInput.WantPointerCapture(false);
    }

    protected override void OnDestroy() => GameInput.WantPointerCapture(false);

    private bool WantedNow()
    {
        if (gate == null || GameTime.TimeScale <= 0f || GameInput.GetAction(Controls.GameAction.FreeMouse) || CountdownHold.AnyShown || CardWithButtonShown())
        {
            return false;
        }

        if (gate.ModeNow() is not (HudMode.Walking or HudMode.Dog or HudMode.Driving or HudMode.Riding))
        {
            return false;
        }

        // The pads on screen are played with the pointer.
        if (gate.SceneObject.GetComponent<TouchControls>() is { Shown: true })
        {
            return false;
        }

        var g = gate.controller ?? Gameplay_Script_Handler.gsh;
        if (g?.Joystick is { StopMovement: true })
        {
            return false;
        }

        // A dialog's backdrop lies over the whole screen; a prompt or a speech bubble near the middle
        // of the view is not one, and leaves the pointer held.
        var h = Screen.Height * 0.5f;
        return !(Covered(Screen.Width * 0.5f, h) && Covered(Screen.Width * 0.01f, h) && Covered(Screen.Width * 0.99f, h));
    }

    private bool Covered(float x, float y) => Runtime.Ui.HitTestThisFrame(new Vector2(x, y)) != null;

    // A level's card at the side (the hose's buttons) is there to be clicked.
    private bool CardWithButtonShown()
    {
        for (var i = 0; i < _cards.Count; i++)
        {
            var card = _cards[i];
            if (card.IsDestroyed || !card.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            // Any of its buttons: one already pressed and greyed (the hose's Suit up) leaves the others to click.
            foreach (var button in card.SceneObject.GetComponentsInChildren<Button>())
            {
                if (button.Interactable)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
