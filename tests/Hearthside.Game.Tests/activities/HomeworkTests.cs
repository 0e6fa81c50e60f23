/*
 * Checks the homework screen on level 9, from answer buttons to level completion. Make builds the
 * screen in the controller's own scene build and runs one frame. The tests then answer by button
 * clicks or by calling CompareAnswer with an option value, and read the running score from the
 * controller's options_count. Completion goes through the OK button or Complete_Pressed and shows
 * up on the controller after a delay.
 */
using Hearthside.Game.Activities;

namespace Hearthside.Game.Tests.Activities;

public sealed class HomeworkTests
{
    private static (ControllerFixture F, HomeWorkHandler Homework) Make()
    {
        // Filled by the callback, which ControllerFixture.Make calls before it returns, so the
        // null is gone by the time homework is used.
        HomeWorkHandler homework = null!;
        var f = ControllerFixture.Make(9, _ => homework = HomeworkPrefab.Build(null));
        f.Runner.Step();
        return (f, homework);
    }

    [Fact]
    public void Three_right_answers_bring_up_ok_which_completes_two_seconds_later()
    {
        var (f, hw) = Make();
        hw.RightButtons[0].Click();
        hw.WrongButtons[1].Click();
        hw.RightButtons[1].Click();
        Assert.False(hw.Ok_Button.ActiveSelf);
        // With only two right answers, confirming does nothing and the canvas stays open.
        hw.Complete_Pressed();
        Assert.True(hw.mStudyCanvas.ActiveSelf);

        hw.RightButtons[2].Click();
        Assert.True(hw.Ok_Button.ActiveSelf);
        Assert.Equal(3, f.Controller.options_count);
        f.Runner.Tap(KeyCode.Return);
        Assert.False(hw.mStudyCanvas.ActiveSelf);
        Assert.True(f.Controller.fadeToBlack!.ActiveSelf);
        // Completion is bracketed: not yet at 1.85 seconds, done by 2.05.
        f.Runner.StepSeconds(1.85f);
        Assert.False(f.Completed);
        f.Runner.StepSeconds(0.2f);
        Assert.True(f.Completed);
    }

    [Fact]
    public void A_wrong_answer_marks_its_button_and_leaves_the_item_open_and_a_right_one_locks_the_wrong_button()
    {
        var (f, hw) = Make();
        hw.CompareAnswer((int)Options.Dog_Wrong);
        Assert.Same(hw.WrongTextures[1], hw.WrongButtons[1].GetComponent<Image>()!.Sprite);
        Assert.Equal(0, f.Controller.options_count);
        Assert.True(hw.WrongButtons[1].Interactable);
        hw.CompareAnswer((int)Options.Dog);
        Assert.Same(hw.RightTexture[1], hw.RightButtons[1].GetComponent<Image>()!.Sprite);
        Assert.False(hw.WrongButtons[1].Interactable);
        Assert.True(DebugLog.Contains("wrong value =4"));
        // A value of 9 leaves the count at 1, the one point earned by Dog.
        hw.CompareAnswer(9);
        Assert.Equal(1, f.Controller.options_count);
    }

    [Fact]
    public void Pressing_a_right_answer_twice_counts_once_so_ok_still_completes()
    {
        var (f, hw) = Make();
        // Two passes over the three right buttons make six clicks, yet the count must end at 3,
        // because repeats are not added.
        for (var n = 0; n < 2; n++)
        {
            foreach (var b in hw.RightButtons)
            {
                b.Click();
            }
        }

        Assert.Equal(3, f.Controller.options_count);
        hw.Complete_Pressed();
        f.Runner.StepSeconds(2.1f);
        Assert.True(f.Completed);
    }
}
