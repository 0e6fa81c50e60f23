namespace Hearthside.Game.Level;

/// <summary>Marks an on-screen task button ("Open door", "Climb", "Spray") that the action key presses while it is shown and uncovered.</summary>
public sealed class ActionKeyButton : ScriptComponent
{
    public static Button Mark(Button button)
    {
        if (button.SceneObject.GetComponent<ActionKeyButton>() == null)
        {
            button.SceneObject.AddComponent<ActionKeyButton>();
        }

        return button;
    }
}
