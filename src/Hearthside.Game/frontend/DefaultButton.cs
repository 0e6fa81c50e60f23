namespace Hearthside.Game.Frontend;

/// <summary>
/// Marks the button a dialog presses on the first Enter (or the pad's A) when nothing is framed yet: the OK
/// of a note, Next on the complete dialog. Without one, the first press only shows the yellow frame.
/// </summary>
public sealed class DefaultButton : ScriptComponent
{
    public static Button Mark(Button button)
    {
        if (button.SceneObject.GetComponent<DefaultButton>() == null)
        {
            button.SceneObject.AddComponent<DefaultButton>();
        }

        return button;
    }
}
