/*
 * Builds the riding controls as one canvas and wires them to the gameplay controller and the
 * bicycle model. Hold buttons send the controller one value on press and another on release, while
 * stunt buttons call the model and then the controller on a click. Build lays out both kinds, ties
 * keys and gamepad buttons to the same stunt buttons, and finally stores the canvas and stunt
 * objects on the controller, which must already have its stunts object.
 */
using Hearthside.Game.Activities;
using Hearthside.Game.Controls;
using Hearthside.Game.Core;
using Hearthside.Game.Packages;

namespace Hearthside.Game.Scenes.Activities;

/// <summary>
/// The bicycle's on-screen buttons (the controller's <c>bicycle_canvas</c>): steer left and right at
/// the bottom left; pedal, brake and back at the bottom right; the three stunts above them. Keys:
/// the arrows or the movement keys, the brake key, the three stunt keys (as the player chose them).
/// </summary>
public static class BicycleCanvasPrefab
{
    /// <summary>
    /// Returns the canvas switched off unless active is true, so the caller or the game has to show
    /// it when the ride starts.
    /// </summary>
    public static SceneObject Build(SceneObject? parent, Gameplay_Script_Handler controller, BicycleModel model, bool active = false)
    {
        // Sort order 10 keeps it below the mini-game screens, which default to 20, and miniGame:
        // false leaves the HUD out of its mini-game mode.
        var canvas = ActivityUi.Screen("bicycle_canvas", parent, 10, miniGame: false);
        // The buttons sit in one group that shows only while riding; the game switches the canvas and the stunts.
        var ride = Hearthside.Game.Scenes.Ui.TouchControlGroup.Mark(Hearthside.Game.Scenes.Ui.ModeGated.Mark(ActivityUi.Node("RideControls", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero), false, Hearthside.Game.Scenes.Ui.HudMode.Riding));
        // Node made the group with zero size at the centre; filling the canvas lets the corner
        // anchors below land on the screen's corners.
        ride.GetComponent<RectTransform>()!.Fill();
        // Anchor y is 1 at the bottom, so the negative y offsets below lift the buttons up from
        // the edge, and negative x offsets move in from the right.
        var bl = new Vector2(0, 1);
        var br = new Vector2(1, 1);
        var paddle = new Color(0.2f, 0.25f, 0.35f, 0.78f);
        var light = new Color(0.97f, 0.97f, 1f);

        // Positions are button centres: 130 wide at x 100 and 250 gives 35 to 165 and 185 to 315,
        // a gap of 20.
        Hold(ride, "SteerLeft", "<", bl, new Vector2(100, -100), new Vector2(130, 130), paddle, light, controller, nameof(Gameplay_Script_Handler.Steer), -1f, 0f);
        Hold(ride, "SteerRight", ">", bl, new Vector2(250, -100), new Vector2(130, 130), paddle, light, controller, nameof(Gameplay_Script_Handler.Steer), 1f, 0f);
        // Pedal and Back drive the same method with opposite signs, and letting go of either sends
        // 0.
        Hold(ride, "Pedal", "bike.pedal", br, new Vector2(-100, -110), new Vector2(150, 150), new Color(0.2f, 0.62f, 0.35f, 0.9f), light, controller, nameof(Gameplay_Script_Handler.Accelerate), 1f, 0f);
        Hold(ride, "Back", "bike.back", br, new Vector2(-250, -80), new Vector2(110, 90), paddle, light, controller, nameof(Gameplay_Script_Handler.Accelerate), -1f, 0f);
        Hold(ride, "Brake", "bike.brake", br, new Vector2(-370, -80), new Vector2(110, 90), new Color(0.8f, 0.25f, 0.22f, 0.9f), light, controller, nameof(Gameplay_Script_Handler.Brake), true, false);

        var stuntColor = new Color(0.98f, 0.78f, 0.25f, 0.95f);
        // Stunts are 100 wide and 115 apart, leaving gaps of 15. Their lower edge, at -220, clears
        // the top of the Pedal button at -185.
        var flip360 = Stunt(ride, "Flip360", "360\n[" + Key(GameAction.Stunt360) + "]", new Vector2(-100, -270), stuntColor, model, nameof(BicycleModel.DoFlip360), controller, nameof(Gameplay_Script_Handler.DoAFlip360));
        var flip180 = Stunt(ride, "Flip180", "180\n[" + Key(GameAction.Stunt180) + "]", new Vector2(-215, -270), stuntColor, model, nameof(BicycleModel.DoFlip180), controller, nameof(Gameplay_Script_Handler.DoAFlip180));
        var hop = Stunt(ride, "BunnyHop", "bike.hop", new Vector2(-330, -270), stuntColor, model, nameof(BicycleModel.DoBunnyHop), controller, nameof(Gameplay_Script_Handler.DoABunnyHop));
        // The caption was first set without its argument; this sets it again with the key filled
        // in. The search includes inactive objects, so the label is found even while hidden.
        hop.GetComponentInChildren<Text>(includeInactive: true)?.Localize("bike.hop", Key(GameAction.Hop));
        // The key line on a dark strip: bare, it sat over the bright street unread.
        ActivityUi.Box("KeysBack", ride, new Vector2(-275, -345), new Vector2(520, 32), paddle, 16, br).RaycastTarget = false;
        // Shares the dark strip's centre and is added after it, so the text is drawn on top.
        var keysLine = ActivityUi.Label("Keys", ride, "bike.keys", new Vector2(-275, -345), new Vector2(500, 28), 20, light, TextAnchor.MiddleCenter, br).GetComponent<Text>()!;
        keysLine.Shadow = true;
        // Arguments fill the text by position: the four movement keys joined into one (W, A, S and
        // D would read "WASD"), then brake, 360, 180 and hop. Keep this order in step with the
        // translated texts.
        keysLine.Localize("bike.keys", Key(GameAction.MoveForward) + Key(GameAction.MoveLeft) + Key(GameAction.MoveBack) + Key(GameAction.MoveRight), Key(GameAction.Brake), Key(GameAction.Stunt360), Key(GameAction.Stunt180), Key(GameAction.Hop));

        // Each stunt button is tied twice, to the player's chosen key and to a fixed gamepad
        // button.
        canvas.AddComponent<ButtonHotkeys>().Add(Controls.GameAction.Stunt360, flip360).Add(Controls.GameAction.Stunt180, flip180).Add(Controls.GameAction.Hop, hop)
            .Add(KeyCode.GamepadLeftBumper, flip360).Add(KeyCode.GamepadRightBumper, flip180).Add(KeyCode.GamepadNorth, hop);
        canvas.AddComponent<BicycleKeyboard>();

        // The controller gets the buttons' scene objects, not the Button components, so it can
        // show or hide each stunt separately.
        controller.stunts.Flip360 = flip360.SceneObject;
        controller.stunts.Flip180 = flip180.SceneObject;
        controller.stunts.BunnyHop = hop.SceneObject;
        controller.bicycle_canvas = canvas;
        canvas.SetActive(active);
        return canvas;
    }

    /// <summary>
    /// Binds by method name, so down and up must suit the method's parameter: floats for Steer and
    /// Accelerate, bools for Brake. The click sound is off because these work by press and release.
    /// </summary>
    private static void Hold(SceneObject canvas, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, Color color, Color text, Component target, string method, object down, object up)
    {
        var b = ActivityUi.MakeButton(name, canvas, caption, position, size, color, 30, text, anchor, click: false);
        var hold = b.SceneObject.AddComponent<HoldButton>();
        hold.OnPress.Bind(target, method, down);
        hold.OnRelease.Bind(target, method, up);
    }

    // The key the player chose for the action, as its cap reads.
    private static string Key(string action) => GameKeys.Shown(GameKeys.CaptionOf(action));

    /// <summary>
    /// One click has two bound targets, the model's stunt first and then the controller's matching
    /// method; a new stunt needs both. The click sound stays on here, unlike in Hold.
    /// </summary>
    private static Button Stunt(SceneObject canvas, string name, string caption, Vector2 position, Color color, BicycleModel model, string modelMethod, Component controller, string watch)
    {
        var b = ActivityUi.MakeButton(name, canvas, caption, position, new Vector2(100, 100), color, 24, ActivityUi.Ink, new Vector2(1, 1));
        b.OnClick.Bind(model, modelMethod);
        b.OnClick.Bind(controller, watch);
        return b;
    }
}
