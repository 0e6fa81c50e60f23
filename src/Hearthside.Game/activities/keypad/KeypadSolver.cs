
namespace Hearthside.Game.Activities;

/// <summary>
/// The vault keypad. The code is on one of the notes (written when the keypad first lights up): type it
/// and confirm, and after a wrong code clear the box and type again.
/// </summary>
public sealed class KeypadSolver : IScreenSolver
{
    public ScreenMove Next(ILiveScene scene)
    {
        var keypad = scene.All<KeyCodePress>().FirstOrDefault(k => k.IsActiveAndEnabled && k.panel is { ActiveInHierarchy: true });
        if (keypad == null)
        {
            return ScreenMove.Absent;
        }

        if (!keypad.keyCodeHint.Any(h => h.Content.Length > 0 && char.IsDigit(h.Content[^1])))
        {
            return ScreenMove.Up(null);
        }

        if (keypad.arrayIndex >= keypad.vaultkeyCode.Length && keypad.confirmButton_Scene is { Interactable: false })
        {
            return ScreenMove.Up(keypad.panel!.GetComponentsInChildren<Button>().FirstOrDefault(b => b.Name == "Cancel" && b.Interactable));
        }

        if (keypad.arrayIndex < keypad.vaultkeyCode.Length)
        {
            var digit = keypad.vaultkeyCode[keypad.arrayIndex];
            var key = digit >= 0 && digit < keypad.keys.Length ? keypad.keys[digit] : null;
            return ScreenMove.Up(key is { Interactable: true } ? key : null);
        }

        return ScreenMove.Up(keypad.confirmButton_Scene is { Interactable: true } confirm ? confirm : null);
    }
}
