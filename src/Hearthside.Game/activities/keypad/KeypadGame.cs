/*
 * Registers the keypad with its solver and three previews. Preview builds the real screen with
 * stand-alone objects for the objective and trigger, then types through the keypad's own methods.
 */
using Hearthside.Game.Scenes.Activities;

namespace Hearthside.Game.Activities;

/// <summary>The vault keypad: its solver and its previews (half typed, a wrong code, open).</summary>
public static class KeypadGame
{
    public static MiniGame Entry { get; } = new("keypad", new KeypadSolver(),
    [
        new SceneDefinition("preview-keypad", _ => Preview(wrong: false)),
        new SceneDefinition("preview-keypad-wrong", _ => Preview(wrong: true)),
        new SceneDefinition("preview-keypad-open", _ => Preview(wrong: false, open: true)),
    ]);

    private static void Preview(bool wrong, bool open = false)
    {
        PreviewStage.Room();
        var keypad = VaultKeypadPrefab.Build(null, new SceneObject("objective"), new SceneObject("Clothing_trigger", null, active: false));
        PreviewStage.Pose(() =>
        {
            // Works on a copy, so altering a digit leaves the keypad's real code alone.
            var code = keypad.vaultkeyCode.ToArray();
            if (wrong)
            {
                // Always differs from the true digit and stays within 0 to 8: 4 becomes 5, and 8
                // becomes 0.
                code[3] = (code[3] + 1) % 9;
            }

            // Two digits give the half-typed picture; the other previews type all four and
            // confirm.
            foreach (var d in wrong || open ? code : code.Take(2))
            {
                keypad.keyCodePressed(d);
            }

            if (wrong || open)
            {
                keypad.confirmButton();
            }
        });
    }
}
