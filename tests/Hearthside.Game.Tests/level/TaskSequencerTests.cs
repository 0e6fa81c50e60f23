/*
 * Calls the gameplay controller's taskHandler directly and checks what the steps of a level's
 * chain do to dialogs, cameras, characters and controls. The level argument picks the chain and
 * levelTasks picks the step within it, so a test reaches a later step by repeating the call or by
 * setting the counter. The last two tests use the same controller for the door button and the
 * water spray. GameplayFixture loads the scene past its loading phase and is disposed at the end
 * of the test.
 */
using Hearthside.Game.Core;
using Hearthside.Game.TestSupport;
using Hearthside.Game.Tests.Support;

namespace Hearthside.Game.Tests.Level;

/// <summary>
/// Checks the controller's task chains and two of its button actions.
/// </summary>
public sealed class TaskSequencerTests
{
    private static string SecondaryText(GameplayFixture fx) => GameplayHudLabels.Secondary(fx).Content;

    [Fact]
    public void Level_2_opens_objective_4_then_5_then_only_counts()
    {
        using var fx = GameplayFixture.Create(selectedLevel: 2).PastLoading();
        var g = fx.Controller;
        g.taskHandler(2);
        Assert.True(g.secObjective_dailoug!.ActiveSelf);
        Assert.Equal(TextCatalog.Get(g.secObjective[4]), SecondaryText(fx));
        g.taskHandler(2);
        Assert.Equal(TextCatalog.Get(g.secObjective[5]), SecondaryText(fx));
        // The dialog is closed before the third call, so finding it still closed shows that this
        // call merely raised the counter to 3.
        g.Ok_dailoug_pressedSec();
        g.taskHandler(2);
        Assert.False(g.secObjective_dailoug.ActiveSelf);
        Assert.Equal(3, g.levelTasks);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(0)]
    [InlineData(13)]
    public void Levels_without_a_chain_leave_the_counter_at_0_and_open_nothing(int level)
    {
        // The scene is loaded for level 4 in each case; what varies is the level passed to
        // taskHandler. Three calls in a row rule out a chain that would begin later.
        using var fx = GameplayFixture.Create(selectedLevel: 4).PastLoading();
        for (var i = 0; i < 3; i++)
        {
            fx.Controller.taskHandler(level);
        }

        Assert.Equal(0, fx.Controller.levelTasks);
        Assert.False(fx.Controller.secObjective_dailoug!.ActiveSelf);
    }

    [Fact]
    public void Level_10_sets_up_the_bicycle_then_the_mother_leaves_the_car()
    {
        using var fx = GameplayFixture.Create(selectedLevel: 10).PastLoading();
        var g = fx.Controller;
        // The bicycle objects are assigned here, inactive, so that the first step has something to
        // switch on.
        g.Bicycle_control = new SceneObject("Bicycle", null, active: false);
        g.bicycle_cam = new SceneObject("BicycleCam", null, active: false);
        g.bicycle_canvas = new SceneObject("BicycleCanvas", null, active: false);
        // The son is put on foot with his camera and controls on, because the first step must take
        // these away when the bicycle comes in.
        g.thirdPersonPlayer_Son!.SetActive(true);
        g.thirdPersonPlayerCam!.SetActive(true);
        g.loadThirdPersonControls();

        g.taskHandler(10);
        Assert.Equal(TextCatalog.Get(g.secObjective[7]), SecondaryText(fx));
        Assert.True(g.Bicycle_control.ActiveSelf && g.bicycle_cam.ActiveSelf && g.bicycle_canvas.ActiveSelf);
        Assert.Equal(GameplayFixture.SpawnPosition(10, 0), g.Bicycle_control.Transform.Position);
        Assert.False(g.thirdPersonControl!.ActiveSelf);
        Assert.False(g.thirdPersonPlayer_Son.ActiveSelf);
        Assert.False(g.thirdPersonPlayerCam.ActiveSelf);

        // The vehicle camera is turned on and the car moved before the second step, so that the
        // switch back to walking can be seen.
        g.vehicleCam!.SetActive(true);
        g.playerCar!.Transform.Position = new Vector3(30, 0, 5);
        g.taskHandler(10);
        Assert.Equal(TextCatalog.Get(g.secObjective[8]), SecondaryText(fx));
        // The mother is placed at the car's entry point, compared here after the call, with the
        // walking camera and controls given back and the vehicle camera off.
        Assert.Equal(g.playerCarEnter!.Transform.Position, g.thirdPersonPlayer_Mother!.Transform.Position);
        Assert.True(g.thirdPersonPlayer_Mother.ActiveSelf);
        Assert.True(g.thirdPersonControl.ActiveSelf);
        Assert.False(g.Joystick!.StopMovement);
        Assert.True(g.thirdPersonPlayerCam.ActiveSelf);
        Assert.False(g.vehicleCam.ActiveSelf);
        Assert.Equal(2, g.levelTasks);
    }

    [Fact]
    public void Level_1_second_step_fades_and_hands_the_father_back_at_the_car_door()
    {
        using var fx = GameplayFixture.Create(selectedLevel: 1).PastLoading();
        var g = fx.Controller;
        g.playerCar!.SetActive(true);
        g.playerCar.Transform.Position = new Vector3(50, 0, 5);
        g.vehicleCam!.SetActive(true);
        // Setting the counter to 1 goes straight to the second step without playing the first.
        g.levelTasks = 1;
        g.taskHandler(1);
        Assert.True(g.fadeToBlack!.ActiveSelf);
        // The fade shows at once, but the father and the camera are checked one step later, while
        // the fade is still running.
        fx.Runner.Step();
        Assert.True(g.thirdPersonPlayer_father!.ActiveSelf);
        Assert.Equal(g.playerCarEnter!.Transform.Position, g.thirdPersonPlayer_father.Transform.Position);
        Assert.False(g.vehicleCam.ActiveSelf);
        // By a little over four seconds the fade must have gone, and the step has been counted
        // once, from 1 to 2.
        fx.Runner.StepSeconds(4.1f);
        Assert.False(g.fadeToBlack.ActiveSelf);
        Assert.Equal(2, g.levelTasks);
    }

    [Fact]
    public void The_door_button_opens_the_door_of_the_house_last_touched()
    {
        using var fx = GameplayFixture.Create(selectedLevel: 1).PastLoading();
        var g = fx.Controller;
        var doors = Enumerable.Range(0, 3).Select(i =>
        {
            var d = new SceneObject("Door" + i);
            d.AddComponent<BoxCollider>();
            // The animators start disabled, so an enabled one marks the door that was opened.
            d.AddComponent<Animator>().Enabled = false;
            return d;
        }).ToArray();
        g.Door = doors;
        g.DoorOpenBtn!.SetActive(true);
        // The house number is used directly as an index from 0, so 2 picks the third door.
        GameConstants.HouseNo = 2;
        g.DoorOpenBtnPressed();
        Assert.True(doors[2].GetComponent<Animator>()!.Enabled);
        // As a trigger the door's collider no longer blocks the way.
        Assert.True(doors[2].GetComponent<BoxCollider>()!.IsTrigger);
        Assert.False(doors[0].GetComponent<Animator>()!.Enabled);
        Assert.False(g.DoorOpenBtn.ActiveSelf);

        // A house number with no door is logged and changes nothing else.
        GameConstants.HouseNo = 7;
        // There are three doors, so 7 has no match; the press must end in a log line and not in an
        // index error.
        g.DoorOpenBtnPressed();
        Assert.Contains(DebugLog.Lines, l => l.Contains("no door for house 7"));
    }

    [Fact]
    public void Spray_off_without_the_hose_shown_only_stops_the_sound_and_clears_the_flag()
    {
        using var fx = GameplayFixture.Create(selectedLevel: 2).PastLoading();
        var g = fx.Controller;
        g.sprayWater = new SceneObject("Spray");
        var source = g.sprayWater.AddComponent<AudioSource>();
        source.Clip = new AudioClip("spray", new float[44100]);
        // The flag and the sound are switched on by hand while the hose is not shown, a state that
        // sprayWater_ON would not leave behind.
        g.sprayingWater = true;
        source.Play();
        g.hideAllControls();
        g.sprayWater_OFF();
        Assert.False(g.sprayingWater);
        Assert.False(source.IsPlaying);
        // The controls were hidden before, and switching off without the hose must not give
        // movement back.
        Assert.True(g.Joystick!.StopMovement);

        g.thirdPersonPlayer_father!.Transform.Position = new Vector3(3, 0, 4);
        g.sprayWater_ON();
        Assert.True(g.sprayingWater && g.hoseInHand_Person!.ActiveSelf && g.fireSlider!.SceneObject.ActiveSelf);
        // The person holding the hose takes the father's place, so the water starts from where he
        // stood.
        Assert.Equal(new Vector3(3, 0, 4), g.hoseInHand_Person.Transform.Position);
        Assert.False(g.gp_3!.ActiveSelf);
        // This time the hose is shown, so switching off also hides it and the slider and lets the
        // joystick move the player again.
        g.sprayWater_OFF();
        Assert.False(g.hoseInHand_Person.ActiveSelf || g.fireSlider.SceneObject.ActiveSelf);
        Assert.False(g.Joystick.StopMovement);
    }
}
