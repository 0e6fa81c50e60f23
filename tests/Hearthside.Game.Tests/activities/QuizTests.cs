/*
 * Checks the sums quiz on level 11: scoring, completion and failure, the questions it makes up,
 * and answering by keyboard or pad. Make builds the quiz in the controller's scene build and runs
 * one frame, so a first question is waiting. Answer finds the right button by comparing its label
 * with mAnswer and clicks it or the other one. After each answer that does not end the quiz, tests
 * step just over a second, until the alert gives way to the next question.
 */
using Hearthside.Game.Activities;
using Hearthside.Game.TestSupport;
using Hearthside.Game.Tests.Support;

namespace Hearthside.Game.Tests.Activities;

public sealed class QuizTests
{
    private static (ControllerFixture F, QuizScreenHandler Quiz) Make(int seed = 1)
    {
        QuizScreenHandler quiz = null!;
        var f = ControllerFixture.Make(11, _ => quiz = QuizPrefab.Build(null), seed);
        f.Runner.Step();
        return (f, quiz);
    }

    /// <summary>
    /// The caption sits on the button's first child, so another child placed before it would break
    /// this lookup.
    /// </summary>
    private static Text Label(Button b) => b.SceneObject.GetChild(0).GetComponent<Text>()!;

    private static void Answer(QuizScreenHandler quiz, bool right)
    {
        var answer = quiz.mAnswer.ToString();
        // When both labels show the answer, this takes Option1; either one would count as right.
        var rightButton = Label(quiz.Option1).Content == answer ? quiz.Option1 : quiz.Option2;
        if (right)
        {
            rightButton.Click();
            return;
        }

        // A wrong answer: the decoy, or (when the decoy equals the answer) a label made wrong.
        var other = rightButton == quiz.Option1 ? quiz.Option2 : quiz.Option1;
        if (Label(other).Content == answer)
        {
            // The press is judged by the label's text, so changing the text is enough to make this
            // button wrong. One above the answer can never equal it.
            Label(other).Content = (quiz.mAnswer + 1).ToString();
        }

        other.Click();
    }

    [Fact]
    public void Six_right_answers_complete_the_level_on_the_sixth_with_the_counter_still_at_five()
    {
        var (f, quiz) = Make();
        // The expected captions below are Chinese, so that language is put in force until the test
        // ends.
        using var zh = ChineseTexts.Use();
        for (var n = 1; n <= 5; n++)
        {
            Answer(quiz, right: true);
            Assert.False(quiz.QuestionPanel.ActiveSelf);
            Assert.True(quiz.AlertRight.ActiveSelf);
            f.Runner.StepSeconds(1.05f);
            Assert.True(quiz.QuestionPanel.ActiveSelf);
            Assert.Equal($"回答正确 {n}/6", quiz.RightAnwerByUserText.Content);
        }

        // Five answers have been given, and the sixth question, now showing, is already counted.
        Assert.Equal(6, quiz.TotalQuestions);
        Answer(quiz, right: true);
        Assert.False(quiz.mQuizScreen.ActiveSelf);
        // The sixth right answer closes the quiz without refreshing this caption, so it still
        // reads five.
        Assert.Equal("回答正确 5/6", quiz.RightAnwerByUserText.Content);
        Assert.True(f.Controller.fadeToBlack!.ActiveSelf);
        // Completion comes three seconds after the last answer: not at 2.9, but by 3.05.
        f.Runner.StepSeconds(2.9f);
        Assert.False(f.Completed);
        f.Runner.StepSeconds(0.15f);
        Assert.True(f.Completed);
    }

    [Fact]
    public void The_second_wrong_answer_fails_the_level_at_once()
    {
        var (f, quiz) = Make();
        using var zh = ChineseTexts.Use();
        Answer(quiz, right: false);
        Assert.True(quiz.AlertWrong.ActiveSelf);
        f.Runner.StepSeconds(1.05f);
        Assert.Equal("回答错误 1/6", quiz.WrongAnswerByUserText.Content);
        Assert.Equal("回答正确 0/6", quiz.RightAnwerByUserText.Content);
        // A right answer between the two wrong ones shows that mistakes add up without having to
        // follow each other.
        Answer(quiz, right: true);
        f.Runner.StepSeconds(1.05f);
        Answer(quiz, right: false);
        Assert.True(f.Failed);
        Assert.False(quiz.mQuizScreen.ActiveSelf);
    }

    [Fact]
    public void A_wrong_answer_at_the_sixth_question_leads_to_a_seventh()
    {
        var (f, quiz) = Make();
        for (var n = 0; n < 5; n++)
        {
            Answer(quiz, right: true);
            f.Runner.StepSeconds(1.05f);
        }

        // Five right and one wrong leave the score at five after six questions, so a seventh is
        // asked; answering it right is the sixth success and completes the level.
        Answer(quiz, right: false);
        f.Runner.StepSeconds(1.05f);
        Assert.Equal(7, quiz.TotalQuestions);
        Assert.True(quiz.mQuizScreen.ActiveSelf);
        Answer(quiz, right: true);
        f.Runner.StepSeconds(3.1f);
        Assert.True(f.Completed);
        Assert.False(f.Failed);
    }

    [Fact]
    public void Questions_read_as_the_game_writes_them_and_a_subtraction_never_goes_negative()
    {
        var (_, quiz) = Make(seed: 5);
        var seen = new HashSet<char>();
        // Many questions from one seed give each of the three operations a chance to appear, and
        // the last assertion requires that all of them did.
        for (var n = 0; n < 300; n++)
        {
            quiz.GenerateNewEquation();
            var symbol = quiz.GetSymbol();
            seen.Add(symbol);
            Assert.Equal($" {quiz.mOperand1} {symbol} {quiz.mOperand2} = ?", quiz.EquationText.Content);
            Assert.InRange(quiz.mOperand1, 1, 19);
            // The second operand never exceeds the first, so a subtraction goes no lower than
            // zero, as in 7 - 7.
            Assert.InRange(quiz.mOperand2, 1, quiz.mOperand1);
            var expected = symbol switch { '+' => quiz.mOperand1 + quiz.mOperand2, '-' => quiz.mOperand1 - quiz.mOperand2, _ => quiz.mOperand1 * quiz.mOperand2 };
            Assert.Equal(expected, quiz.mAnswer);
            Assert.True(quiz.mAnswer >= 0);
            var labels = new[] { Label(quiz.Option1).Content, Label(quiz.Option2).Content };
            Assert.Contains(quiz.mAnswer.ToString(), labels);
            // A decoy lies between 1 and 49, while the answer may go beyond that: 19 x 19 is 361.
            Assert.All(labels, l => Assert.True(l == quiz.mAnswer.ToString() || int.Parse(l) is >= 1 and <= 49));
        }

        // Sorting by character code puts plus before minus and both before x, which is the order
        // expected here.
        Assert.Equal(new[] { '+', '-', 'x' }, seen.Order());
    }

    [Fact]
    public void A_decoy_equal_to_the_answer_counts_as_right_and_the_keys_answer()
    {
        var (f, quiz) = Make();
        // Both labels get the answer, so the arrow key must score whichever button it presses.
        Label(quiz.Option1).Content = quiz.mAnswer.ToString();
        Label(quiz.Option2).Content = quiz.mAnswer.ToString();
        f.Runner.Tap(KeyCode.RightArrow);
        Assert.Equal(1, quiz.RightAnswerCount);
        f.Runner.StepSeconds(1.05f);
        f.Runner.Tap(KeyCode.Alpha1);
        // The second question's labels are left as dealt, so key 1 may be right or wrong; the sum
        // is 2 either way.
        Assert.Equal(2, quiz.RightAnswerCount + quiz.WrongAnswerCount);
    }

    [Fact]
    public void The_quiz_is_answered_with_the_pad_alone()
    {
        var (f, quiz) = Make();
        var nav = Hearthside.Game.Frontend.PadNavigator.Ensure(f.Runner.Runtime);
        f.Runner.Step();

        // A shows the frame, the d-pad moves it onto the right answer, A presses it.
        f.Runner.Tap(KeyCode.GamepadSouth, 2);
        Assert.NotNull(nav.Focus);
        var right = Label(quiz.Option1).Content == quiz.mAnswer.ToString() ? quiz.Option1 : quiz.Option2;
        // Six moves are the limit, so a focus that never reaches the button ends in a failed
        // assertion and not in an endless loop.
        for (var i = 0; i < 6 && nav.Focus != right; i++)
        {
            // Steers along the axis with the greater distance. Screen y grows downwards, so a gap
            // of 10 across and 80 down presses the down key.
            var d = right.RectTransform.ScreenRect.Center - nav.Focus!.RectTransform.ScreenRect.Center;
            var key = MathF.Abs(d.X) > MathF.Abs(d.Y)
                ? (d.X > 0 ? KeyCode.GamepadDpadRight : KeyCode.GamepadDpadLeft)
                : (d.Y > 0 ? KeyCode.GamepadDpadDown : KeyCode.GamepadDpadUp);
            f.Runner.Tap(key, 2);
        }

        Assert.Same(right, nav.Focus);
        f.Runner.Tap(KeyCode.GamepadSouth, 2);
        Assert.Equal(1, quiz.RightAnswerCount);
    }
}
