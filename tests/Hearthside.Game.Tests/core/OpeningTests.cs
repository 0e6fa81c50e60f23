/*
 * Checks how levels open once the objective is confirmed: which character, car, camera and
 * controls become active, where they are placed and after what wait. Most tests take a fixture
 * past loading, press OK and then step to just before and just after the expected moment. The last
 * two cover the kids' arrival scene and the secondary objective dialog, which they open by calling
 * the controller directly.
 */
using Hearthside.Game.Core;
using Hearthside.Game.TestSupport;
using Hearthside.Game.Tests.Support;

namespace Hearthside.Game.Tests.Core;

public sealed class OpeningTests
{
    [Fact]
    public void LevelOnePlacesTheFatherAndTheCarThreePointEightSecondsAfterOk()
    {
        using var f = GameplayFixture.Create(selectedLevel: 1).PastLoading();
        var c = f.Controller;
        f.PressOk();
        Assert.False(c.objective_dailoug!.ActiveSelf);

        // 3.7 s is just short of the 3.8 s hand-over and the 0.2 s below carries on to 3.9 s, so
        // the cutscene camera must give way between the two checks.
        f.Runner.StepSeconds(3.7f);
        Assert.True(c.cameracutscene1!.ActiveSelf);
        Assert.False(c.thirdPersonPlayer_father!.ActiveSelf);

        f.Runner.StepSeconds(0.2f);
        Assert.True(c.thirdPersonPlayer_father.ActiveSelf);
        Assert.False(c.cameracutscene1.ActiveSelf);
        // Of a level's spawn points, index 1 is where the character is put and index 0 is where
        // the car is put.
        Assert.Equal(GameplayFixture.SpawnPosition(1, 1), c.thirdPersonPlayer_father.Transform.Position);
        Assert.Equal(GameplayFixture.SpawnPosition(1, 0), c.playerCar!.Transform.Position);
        Assert.True(c.playerCar.ActiveSelf);
        Assert.True(c.thirdPersonControl!.ActiveSelf);
        Assert.False(c.Joystick!.StopMovement);
    }

    [Theory]
    [InlineData(6, 7.9f, 8.1f)]
    [InlineData(2, 1.9f, 2.1f)]
    [InlineData(3, 0f, 0.05f)]
    public void TheDogOpeningsHandOverTheDogAfterTheirWaits(int level, float before, float after)
    {
        using var f = GameplayFixture.Create(selectedLevel: level).PastLoading();
        var c = f.Controller;
        c.Ok_dailoug_pressed();
        // Level 3 has no wait, so there is no earlier moment at which the dog could be checked as
        // still off. For level 6 the dog is off at 7.9 s, and a further 0.2 s brings it on by 8.1
        // s.
        if (before > 0)
        {
            f.Runner.StepSeconds(before);
            Assert.False(c.TP_Dog_control!.ActiveSelf);
        }

        f.Runner.StepSeconds(after - before);
        Assert.True(c.TP_Dog_control!.ActiveSelf);
        Assert.True(c.Dog_cam!.ActiveSelf);
        Assert.Equal(GameplayFixture.SpawnPosition(level, 1), c.TP_Dog_control.Transform.Position);
    }

    [Fact]
    public void LevelSevenPlacesMotherAndCarAtOnceAndTheButtonsComeTwoSecondsLater()
    {
        using var f = GameplayFixture.Create(selectedLevel: 7).PastLoading();
        var c = f.Controller;
        c.Ok_dailoug_pressed();

        // No frame is run after OK, so the placing has to happen within the call itself; what
        // waits is the three button groups, off at 1.9 s and on at 2.1 s.
        Assert.True(c.thirdPersonPlayer_Mother!.ActiveSelf);
        Assert.True(c.thirdPersonPlayerCam!.ActiveSelf);
        Assert.Equal(GameplayFixture.SpawnPosition(7, 1), c.thirdPersonPlayer_Mother.Transform.Position);
        Assert.Equal(GameplayFixture.SpawnPosition(7, 0), c.playerCar!.Transform.Position);
        // The car takes its rotation as well as its position from the level's first child.
        Assert.Equal(c.totalLevels[7]!.GetChild(0).Transform.Rotation, c.playerCar.Transform.Rotation);

        f.Runner.StepSeconds(1.9f);
        Assert.False(c.gp_1!.ActiveSelf);
        f.Runner.StepSeconds(0.2f);
        Assert.True(c.gp_1.ActiveSelf);
        Assert.True(c.gp_2!.ActiveSelf);
        Assert.True(c.gp_3!.ActiveSelf);
    }

    [Fact]
    public void TheKidsArrivalShowsEightSecondsAndOpensObjectiveThreeWithoutTouchingControls()
    {
        using var f = GameplayFixture.Create(selectedLevel: 12).PastLoading();
        var c = f.Controller;
        c.delay_kids_arrival();
        // The arrival has two halves of about four seconds: by 4.1 s the second child has replaced
        // the first, and by 8.1 s the whole cutscene is hidden and the objective is open.
        f.Runner.StepSeconds(4.1f);
        Assert.True(c.cutscene_kids_arrival!.GetChild(1).ActiveSelf);
        Assert.False(c.cutscene_kids_arrival.GetChild(0).ActiveSelf);

        f.Runner.StepSeconds(4f);
        Assert.False(c.cutscene_kids_arrival.ActiveSelf);
        Assert.True(c.secObjective_dailoug!.ActiveSelf);
        Assert.Equal(TextCatalog.Get(GameTexts.SecondaryObjective[3]), Gameplay_Script_Handler.NestedLabel(c.secObjective_dailoug)!.Content);
        // The walking controls were off before the arrival and must still be off after it, since
        // the sequence leaves them to other code.
        Assert.False(c.thirdPersonControl!.ActiveSelf);
    }

    [Fact]
    public void ASecondSecondaryObjectiveReplacesTheTextAndOneOkCloses()
    {
        using var f = GameplayFixture.Create();
        var c = f.Controller;
        c.openSecondaryObjective(4);
        c.openSecondaryObjective(5);

        // Both calls use the same dialog, so the later text wins and nothing is queued: a single
        // OK leaves no second objective to show.
        Assert.Equal(TextCatalog.Get(GameTexts.SecondaryObjective[5]), Gameplay_Script_Handler.NestedLabel(c.secObjective_dailoug)!.Content);
        c.Ok_dailoug_pressedSec();
        Assert.False(c.secObjective_dailoug!.ActiveSelf);
    }
}
