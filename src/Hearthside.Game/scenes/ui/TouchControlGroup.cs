namespace Hearthside.Game.Scenes.Ui;

/// <summary>
/// Marks a group of on-screen pads (the joystick, run and jump, the horn, the steering and pedals, the
/// bicycle's buttons): <see cref="TouchControls"/> draws it only while the player uses touch or the mouse
/// on it. Hidden, its pads still answer a click or a touch where they lie.
/// </summary>
public sealed class TouchControlGroup : ScriptComponent
{
    /// <summary>Marks <paramref name="group"/> and gives it the fade it is hidden by.</summary>
    public static SceneObject Mark(SceneObject group)
    {
        if (group.GetComponent<TouchControlGroup>() == null)
        {
            group.AddComponent<TouchControlGroup>();
        }

        if (group.GetComponent<CanvasGroup>() == null)
        {
            group.AddComponent<CanvasGroup>();
        }

        return group;
    }
}
