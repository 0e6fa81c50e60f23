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
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<piano, Counter> Tunes = new();

    public static Button? NextButton(GameRuntime runtime)
    {
        foreach (var quiz in runtime.FindAll<QuizScreenHandler>())
        {
            if (quiz.IsActiveAndEnabled && quiz.QuestionPanel is { ActiveInHierarchy: true })
            {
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
                var played = Tunes.GetOrCreateValue(keyboard);
                var keys = keyboard.SceneObject.GetComponentsInChildren<Button>().Where(b => b.Name.StartsWith("White", StringComparison.Ordinal) && b.IsActiveAndEnabled).ToList();
                if (played.Count < keys.Count)
                {
                    return keys[played.Count++];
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

    private sealed class Counter
    {
        public int Count;
    }

    private static string LabelOf(Button b) => b.SceneObject.GetComponentsInChildren<Text>().FirstOrDefault()?.Content ?? string.Empty;
}
