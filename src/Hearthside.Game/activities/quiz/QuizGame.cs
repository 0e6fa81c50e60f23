/*
 * Registers the maths quiz with its solver and two preview scenes, one showing a question and one
 * showing the wrong-answer notice.
 */
using Hearthside.Game.Scenes.Activities;

namespace Hearthside.Game.Activities;

/// <summary>The maths quiz: its solver and its previews (a question, a wrong answer).</summary>
public static class QuizGame
{
    public static MiniGame Entry { get; } = new("quiz", new QuizSolver(),
    [
        new SceneDefinition("preview-quiz", _ => Preview(wrong: false)),
        new SceneDefinition("preview-quiz-wrong", _ => Preview(wrong: true)),
    ]);

    private static void Preview(bool wrong)
    {
        PreviewStage.Room();
        PreviewStage.Controller(11);
        var quiz = QuizPrefab.Build(null);
        if (wrong)
        {
            PreviewStage.Pose(() =>
            {
                var decoy = quiz.Option1.SceneObject.GetChild(0).GetComponent<Text>()!;
                // One above the answer can never match it, so CheckAnswer is sure to take the
                // wrong-answer path whatever number was drawn for this option.
                decoy.Content = (quiz.mAnswer + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
                quiz.CheckAnswer(decoy);
            });
        }
    }
}
