namespace Hearthside.Game.Scenes.Ui;

/// <summary>
/// Marks HUD widgets (or a group of them) that belong to some control modes only. The HUD's
/// <see cref="ControlModeGate"/> switches the marked object on and off with the mode, so nothing
/// else should switch that object itself: put what the game switches inside it.
/// </summary>
public sealed class ModeGated : ScriptComponent
{
    /// <summary>The modes that show the object.</summary>
    public HudMode[] modes = [];

    /// <summary>Only while the walking joystick is not stopped (spraying and vacuuming stop it).</summary>
    public bool needsFreeMovement;

    public bool ShownIn(HudMode mode, bool movementFree) =>
        Array.IndexOf(modes, mode) >= 0 && (!needsFreeMovement || movementFree);

    /// <summary>Marks <paramref name="target"/> as shown in <paramref name="shownIn"/> only.</summary>
    public static SceneObject Mark(SceneObject target, bool needsFreeMovement, params HudMode[] shownIn)
    {
        var gated = target.GetComponent<ModeGated>() ?? target.AddComponent<ModeGated>();
        gated.modes = shownIn;
        gated.needsFreeMovement = needsFreeMovement;
        return target;
    }
}
