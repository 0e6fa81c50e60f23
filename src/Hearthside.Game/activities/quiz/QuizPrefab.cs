/*
 * Builds the object tree of a two-answer maths question and hands its pieces to the
 * QuizScreenHandler on the root. The handler is added first because the answer buttons bind to it,
 * and its references are filled in once the pieces exist. The equation and both answers start
 * blank, so no question can be read until they are written through those references.
 */
using Hearthside.Game.Scenes.Activities;


namespace Hearthside.Game.Activities;

/// <summary>
/// The maths quiz screen (the controller's <c>maths_panel</c>): the question, two big answer buttons,
/// the right and wrong counters and the notices. Keys: 1 or left for the first answer, 2 or right for the second.
/// </summary>
public static class QuizPrefab
{
    public static QuizScreenHandler Build(SceneObject? parent, bool active = true)
    {
        var root = ActivityUi.Screen("maths_panel", parent);
        var quiz = root.AddComponent<QuizScreenHandler>();
        ActivityUi.Dim(root);
        var card = ActivityUi.Card("Card", root, new Vector2(760, 520));
        ActivityUi.Label("Title", card, "quiz.title", new Vector2(0, -215), new Vector2(600, 50), 36);

        ActivityUi.Picture("RightSign", card, ActivityIcons.Tick, new Vector2(-250, -155), new Vector2(34, 34));
        // The counter's words come from the handler's own key, formatted with 0, so a fresh screen
        // already shows a count before any answer is given.
        var right = ActivityUi.Label("RightCount", card, string.Empty, new Vector2(-145, -155), new Vector2(180, 36), 24, ActivityUi.Go).Localize(QuizScreenHandler.RightCounterKey, 0);
        ActivityUi.Picture("WrongSign", card, ActivityIcons.Cross, new Vector2(90, -155), new Vector2(34, 34));
        var wrong = ActivityUi.Label("WrongCount", card, string.Empty, new Vector2(195, -155), new Vector2(180, 36), 24, ActivityUi.Danger).Localize(QuizScreenHandler.WrongCounterKey, 0);

        // Equation, answers, key hint and hotkeys all hang under this one object, so switching it
        // off hides them together while the title, counters and notices stay.
        var question = new SceneObject("QuestionPanel", card);
        question.AddComponent<RectTransform>().Fill();
        ActivityUi.Box("QuestionBox", question, new Vector2(0, -45), new Vector2(560, 120), new Color(0.93f, 0.95f, 1f), 16);
        var equation = ActivityUi.Label("Equation", question, string.Empty, new Vector2(0, -45), new Vector2(540, 100), 64);
        var option1 = ActivityUi.MakeButton("Option1", question, string.Empty, new Vector2(-150, 110), new Vector2(240, 110), ActivityUi.Sky, 52);
        var option2 = ActivityUi.MakeButton("Option2", question, string.Empty, new Vector2(150, 110), new Vector2(240, 110), ActivityUi.Sun, 52);
        // The press passes the caption's Text component, not a string, because the caption is
        // still blank here. The caption must remain the button's first child, or GetChild(0) picks
        // up something else.
        option1.OnClick.Bind(quiz, nameof(QuizScreenHandler.CheckAnswer), option1.SceneObject.GetChild(0).GetComponent<Text>()!);
        option2.OnClick.Bind(quiz, nameof(QuizScreenHandler.CheckAnswer), option2.SceneObject.GetChild(0).GetComponent<Text>()!);
        ActivityUi.Label("KeysHint", question, "quiz.keys", new Vector2(0, 210), new Vector2(600, 28), 18, ActivityUi.SoftInk);
        question.AddComponent<ButtonHotkeys>()
            .Add(KeyCode.Alpha1, option1).Add(KeyCode.LeftArrow, option1)
            .Add(KeyCode.Alpha2, option2).Add(KeyCode.RightArrow, option2);
        ActivityUi.KeyLine(option1, "1");
        ActivityUi.KeyLine(option2, "2");

        // Both notices are children of the card, not of the question panel, so either can be shown
        // while the question is hidden.
        quiz.AlertRight = Notice(card, "AlertRight", ActivityIcons.Tick, "quiz.rightAlert", ActivityUi.Go);
        quiz.AlertWrong = Notice(card, "AlertWrong", ActivityIcons.Cross, "quiz.wrongAlert", ActivityUi.Danger);
        quiz.EquationText = equation;
        quiz.RightAnwerByUserText = right;
        quiz.WrongAnswerByUserText = wrong;
        quiz.Option1 = option1;
        quiz.Option2 = option2;
        quiz.QuestionPanel = question;
        quiz.mQuizScreen = root;
        // Set only after all the handler's references are assigned, so a caller passing false gets
        // a complete but hidden screen.
        root.SetActive(active);
        return quiz;
    }

    /// <summary>
    /// Starts inactive: the sign and words appear together when the returned object is switched on.
    /// </summary>
    private static SceneObject Notice(SceneObject card, string name, Sprite sign, string words, Color color)
    {
        var o = new SceneObject(name, card, active: false);
        o.AddComponent<RectTransform>().Fill();
        ActivityUi.Picture("Sign", o, sign, new Vector2(0, -10), new Vector2(150, 150));
        ActivityUi.Label("Words", o, words, new Vector2(0, 110), new Vector2(400, 60), 48, color);
        return o;
    }
}
