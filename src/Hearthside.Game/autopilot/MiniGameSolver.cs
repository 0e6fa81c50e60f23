using System.Globalization;
using Hearthside.Game.Activities;
using Hearthside.Game.Core;

namespace Hearthside.Game.Autopilot;

/// <summary>
/// Reads whichever mini-game screen is up the way a player would and names the button to press next:
/// the quiz's right answer, the homework's right names then OK, a shop's goods, the vacuum switch,
/// the piano's Done. Null when no screen wants a press.
/// </summary>
public static class MiniGameSolver
{
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<piano, System.Runtime.CompilerServices.StrongBox<int>> Tunes = new();

    /// <summary>True while a mini-game screen is up; <paramref name="button"/> is then the press to make, or null to wait for the screen.</summary>
    public static bool TryNext(GameRuntime runtime, out Button? button)
    {
        button = NextButton(runtime, out var busy);
        return button != null || busy;
    }

    private static Button? NextButton(GameRuntime runtime, out bool busy)
    {
        busy = false;
        foreach (var quiz in runtime.FindAll<QuizScreenHandler>())
        {
            if (quiz.IsActiveAndEnabled)
            {
                busy = true;
                if (quiz.QuestionPanel is not { ActiveInHierarchy: true })
                {
                    return null;
                }

                var answer = quiz.mAnswer.ToString(CultureInfo.InvariantCulture);
                return new[] { quiz.Option1, quiz.Option2 }.FirstOrDefault(b => b.IsActiveAndEnabled && b.Interactable && LabelOf(b) == answer);
            }
        }

        foreach (var homework in runtime.FindAll<HomeWorkHandler>())
        {
            if (!homework.IsActiveAndEnabled)
            {
                continue;
            }

            if (homework.Ok_Button is { ActiveInHierarchy: true } ok && ok.GetComponent<Button>() is { Interactable: true } okButton)
            {
                return okButton;
            }

            return homework.RightButtons.FirstOrDefault(b => b.IsActiveAndEnabled && b.Interactable);
        }

        foreach (var keypad in runtime.FindAll<KeyCodePress>())
        {
            if (!keypad.IsActiveAndEnabled || keypad.panel is not { ActiveInHierarchy: true })
            {
                continue;
            }

            // The code is on one of the notes (written when the keypad first lights up); type it and confirm,
            // and after a wrong code clear the box and type again.
            busy = true;
            if (!keypad.keyCodeHint.Any(h => h.Content.Length > 0 && char.IsDigit(h.Content[^1])))
            {
                return null;
            }

            if (keypad.arrayIndex >= keypad.vaultkeyCode.Length && keypad.confirmButton_Scene is { Interactable: false })
            {
                return keypad.panel.GetComponentsInChildren<Button>().FirstOrDefault(b => b.Name == "Cancel" && b.Interactable);
            }

            if (keypad.arrayIndex < keypad.vaultkeyCode.Length)
            {
                var digit = keypad.vaultkeyCode[keypad.arrayIndex];
                var key = digit >= 0 && digit < keypad.keys.Length ? keypad.keys[digit] : null;
                return key is { Interactable: true } ? key : null;
            }

            return keypad.confirmButton_Scene is { Interactable: true } ok ? ok : null;
        }

        foreach (var scanner in runtime.FindAll<EyeScanner_Handler>())
        {
            if (scanner.IsActiveAndEnabled && scanner.accessType?.Parent is { ActiveInHierarchy: true })
            {
                busy = true;
                if (scanner.scannerButton is { ActiveInHierarchy: true } scan && scan.GetComponent<Button>() is { Interactable: true } scanButton)
                {
                    return scanButton;
                }
            }
        }

        foreach (var shop in runtime.FindAll<Shopping_Mall_Item_Selection>())
        {
            if (!shop.IsActiveAndEnabled)
            {
                continue;
            }

            var good = shop.PurchasingItems.FirstOrDefault(o => o is { ActiveInHierarchy: true } && o.GetComponent<Button>() is { Interactable: true });
            if (good != null)
            {
                return good.GetComponent<Button>();
            }
        }

        foreach (var keyboard in runtime.FindAll<piano>())
        {
            if (keyboard.IsActiveAndEnabled)
            {
                // A short tune up the white keys, then Done.
                var played = Tunes.GetValue(keyboard, _ => new System.Runtime.CompilerServices.StrongBox<int>(0));
                var keys = keyboard.SceneObject.GetComponentsInChildren<Button>().Where(b => b.Name.StartsWith("White", StringComparison.Ordinal) && b.IsActiveAndEnabled).ToList();
                if (played.Value < keys.Count)
                {
                    return keys[played.Value++];
                }

                var done = keyboard.SceneObject.GetComponentsInChildren<Button>().FirstOrDefault(b => b.Name == "Done" && b.IsActiveAndEnabled);
                if (done != null)
                {
                    return done;
                }
            }
        }

        var g = Gameplay_Script_Handler.gsh;
        if (g?.ratePrompt is { ActiveInHierarchy: true } rate)
        {
            // Asked for a rating: "Not now", on to the complete dialog.
            return rate.GetComponentsInChildren<Button>().FirstOrDefault(b => b.Name == "NotNowButton" && b.Interactable);
        }

        if (g?.vaccumbutton is { ActiveInHierarchy: true } vacuum && vacuum.GetComponent<Button>() is { Interactable: true } vacuumButton)
        {
            return vacuumButton;
        }

        return null;
    }

    private static string LabelOf(Button b) => b.SceneObject.GetComponentsInChildren<Text>().FirstOrDefault()?.Content ?? string.Empty;
}
