/*
 * Runs the maths quiz from the first question to the win or the loss. Start clears the counts and
 * GenerateNewEquation draws operands, operator, answer and option labels, in that order, because
 * each step reads what the one before it stored. A click enters CheckAnswer, which either ends the
 * level through the gameplay controller or starts ChangeQuestion to show a notice and bring up the
 * next question.
 */
using System.Globalization;
using Hearthside.Game.Core;

namespace Hearthside.Game.Activities;

/// <summary>
/// The maths quiz: one question at a time with a right and a decoy answer. A right answer from the
/// sixth question on wins the level; the second wrong answer loses it.
/// </summary>
public sealed class QuizScreenHandler : ScriptComponent
{
    /// <summary>
    /// Compared with the number of questions asked, the current one included, and not with the
    /// right answers: one miss and five right answers also win on question six.
    /// </summary>
    public const int QuestionsToWin = 6;
    public const string RightCounterKey = "quiz.right";
    public const string WrongCounterKey = "quiz.wrong";

    public Text EquationText = null!;
    public Text RightAnwerByUserText = null!;
    public Text WrongAnswerByUserText = null!;
    public Button Option1 = null!;
    public Button Option2 = null!;
    public SceneObject AlertRight = null!;
    public SceneObject AlertWrong = null!;
    public SceneObject QuestionPanel = null!;
    public SceneObject mQuizScreen = null!;
    public int mOperand1;
    public int mOperand2;
    public int mOperator;
    public int mAnswer;
    public int RightAnswerCount;
    public int WrongAnswerCount;
    public int TotalQuestions;

    protected override void Start()
    {
        RightAnswerCount = 0;
        WrongAnswerCount = 0;
        TotalQuestions = 0;
        GenerateNewEquation();
    }

    public void GenerateNewEquation()
    {
        mOperand1 = GameRandom.Range(1, 20);
        // Redraws until the second operand is no larger than the first, so a subtraction never
        // goes below zero; equal operands are allowed and give 0.
        do
        {
            mOperand2 = GameRandom.Range(1, 20);
        }
        while (mOperand2 > mOperand1);

        // The remainder is 0, 1 or 2, matching the values of Operators.
        mOperator = GameRandom.Range(1, 100) % 3;
        EquationText.Content = BuildEquation();
        CalculateRightAnswer();
        SetOptions();
        TotalQuestions++;
    }

    public string BuildEquation() => string.Format(CultureInfo.InvariantCulture, " {0} {1} {2} = ?", mOperand1, GetSymbol(), mOperand2);

    public char GetSymbol() => (Operators)mOperator switch
    {
        Operators.Plus => '+',
        Operators.Minus => '-',
        _ => 'x',
    };

    public void CalculateRightAnswer() => mAnswer = (Operators)mOperator switch
    {
        Operators.Plus => mOperand1 + mOperand2,
        Operators.Minus => mOperand1 - mOperand2,
        _ => mOperand1 * mOperand2,
    };

    public void SetOptions()
    {
        // An odd draw puts the right answer on Option1, an even one on Option2.
        var rightFirst = GameRandom.Range(1, 100) % 2 == 1;
        var (right, decoy) = rightFirst ? (Option1, Option2) : (Option2, Option1);
        Label(right).Content = mAnswer.ToString(CultureInfo.InvariantCulture);
        Label(decoy).Content = GameRandom.Range(1, 50).ToString(CultureInfo.InvariantCulture);
    }

    public void CheckAnswer(Text value)
    {
        // Without a controller the fade and the dialogue are skipped, but the screen still hides.
        var gsh = Gameplay_Script_Handler.gsh;
        if (value.Content == mAnswer.ToString(CultureInfo.InvariantCulture))
        {
            RightAnswerCount++;
            if (TotalQuestions < QuestionsToWin)
            {
                StartSequence(ChangeQuestion(1), nameof(ChangeQuestion));
                return;
            }

            // The controller runs the fade: owned by this screen it would stop, overlay on, when the screen hides.
            gsh?.initFadeToBlack(1f);
            gsh?.level_complete_dailoug(3f);
            mQuizScreen.SetActive(false);
            return;
        }

        WrongAnswerCount++;
        // The first miss only moves on to another question. If it falls on question six, question
        // seven can still win, since the check above accepts any total from six up.
        if (WrongAnswerCount == 2)
        {
            gsh?.initFadeToBlack(1f);
            gsh?.level_fail_dailoug();
            mQuizScreen.SetActive(false);
            return;
        }

        StartSequence(ChangeQuestion(0), nameof(ChangeQuestion));
    }

    /// <summary>
    /// Value 1 shows the right notice, anything else the wrong one. The panel stays hidden until
    /// the new question is in place, so the old options can't be clicked meanwhile. Generating a
    /// question leaves the right and wrong counts alone, so both branches end in the same state.
    /// </summary>
    public IEnumerator ChangeQuestion(int value)
    {
        QuestionPanel.SetActive(false);
        var alert = value == 1 ? AlertRight : AlertWrong;
        alert.SetActive(true);
        yield return Wait.Seconds(1f);
        alert.SetActive(false);
        if (value == 1)
        {
            GenerateNewEquation();
            UpdateAnswerByUserText();
        }
        else
        {
            UpdateAnswerByUserText();
            GenerateNewEquation();
        }

        QuestionPanel.SetActive(true);
    }

    public void UpdateAnswerByUserText()
    {
        RightAnwerByUserText.Localize(RightCounterKey, RightAnswerCount);
        WrongAnswerByUserText.Localize(WrongCounterKey, WrongAnswerCount);
    }

    private static Text Label(Button option) => option.SceneObject.GetChild(0).GetComponent<Text>()!;
}
