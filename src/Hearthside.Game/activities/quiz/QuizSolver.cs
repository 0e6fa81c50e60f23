/*
 * Picks the quiz move by matching option labels against the handler's stored answer.
 */
using System.Globalization;

namespace Hearthside.Game.Activities;

/// <summary>The quiz: the option whose label is the right answer, once the question shows.</summary>
public sealed class QuizSolver : IScreenSolver
{
    public ScreenMove Next(ILiveScene scene)
    {
        var quiz = scene.All<QuizScreenHandler>().FirstOrDefault(q => q.IsActiveAndEnabled);
        if (quiz == null)
        {
            return ScreenMove.Absent;
        }

        // The panel is hidden while a notice shows, so the screen is reported as up with nothing
        // to press.
        if (quiz.QuestionPanel is not { ActiveInHierarchy: true })
        {
            return ScreenMove.Up(null);
        }

        // Formatted the same way as the handler writes its labels, so the strings compare exactly.
        var answer = quiz.mAnswer.ToString(CultureInfo.InvariantCulture);
        return ScreenMove.Up(new[] { quiz.Option1, quiz.Option2 }.FirstOrDefault(b => b.IsActiveAndEnabled && b.Interactable && LabelOf(b) == answer));
    }

    private static string LabelOf(Button b) => b.SceneObject.GetComponentsInChildren<Text>().FirstOrDefault()?.Content ?? string.Empty;
}
