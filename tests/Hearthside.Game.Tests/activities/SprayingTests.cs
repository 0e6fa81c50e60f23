/*
 * Checks the three spraying detectors, which drain the controller's bar while the nozzle points at
 * a target with the right tag. Make builds one detector on a nozzle facing a box, and tests step
 * frames and read the bar. They cover the drain time at different frame rates, pausing, aiming
 * away, wrong tags and wrong levels. When the bar runs out on the detector's own level, the
 * controls shut down at once and the level completes after a delay.
 */
using Hearthside.Game.Activities;

namespace Hearthside.Game.Tests.Activities;

public sealed class SprayingTests
{
    private sealed record Hose(ControllerFixture F, ScriptComponent Detector, SceneObject Nozzle, SceneObject Target);

    /// <summary>A nozzle at the origin looking along +z at a tagged box 5 m away.</summary>
    private static Hose Make(string detector, int level, string targetTag)
    {
        ScriptComponent d = null!;
        SceneObject nozzle = null!;
        SceneObject target = null!;
        var f = ControllerFixture.Make(level, c =>
        {
            nozzle = new SceneObject("Nozzle");
            // The detector is picked by type name, and a name that matches neither of the first
            // two gets the fire hose.
            d = detector switch
            {
                nameof(ValueOfSlider) => nozzle.AddComponent<ValueOfSlider>(),
                nameof(PlantingScenario) => nozzle.AddComponent<PlantingScenario>(),
                _ => nozzle.AddComponent<FireHoseRaycast_Detector>(),
            };
            target = new SceneObject("Target") { Tag = targetTag };
            target.Transform.Position = new Vector3(0, 0, 5);
            target.AddComponent<BoxCollider>();
        });
        // Sets the level on the controller itself too, before the first frame, so a detector that
        // reads it there finds the level under test.
        f.Controller.selectedLevel_Prefs = level;
        return new Hose(f, d, nozzle, target);
    }

    [Theory]
    [InlineData(nameof(ValueOfSlider), 6, "water", 250, 15)]
    [InlineData(nameof(ValueOfSlider), 6, "water", 250, 60)]
    [InlineData(nameof(PlantingScenario), 7, "water", 201, 144)]
    [InlineData(nameof(PlantingScenario), 7, "water", 201, 50)]
    [InlineData(nameof(FireHoseRaycast_Detector), 2, "Fire", 1001, 15)]
    [InlineData(nameof(FireHoseRaycast_Detector), 2, "Fire", 1001, 144)]
    public void The_bar_empties_in_the_time_its_steps_take_at_60_frames_a_second_at_any_frame_rate(string detector, int level, string tag, int framesAt60, int fps)
    {
        var h = Make(detector, level, tag);
        // For 250 steps the drain should take 250 / 60, about 4.17 seconds, whatever the rate. At
        // 15 frames a second that allows 62 or 63 frames, since the accepted range runs from 4.075
        // to 4.258 seconds.
        h.F.Runner.FrameSeconds = 1f / fps;
        h.F.Bar.Value = 1f;
        var frames = 0;
        // The frame limit ends the loop if the bar never drains, and the assertions after it then
        // fail.
        while (h.F.Bar.Value > 0f && frames < 20000)
        {
            Assert.True(h.F.Bar.SceneObject.ActiveSelf);
            Assert.True(h.F.Controller.gp_3!.ActiveSelf);
            h.F.Runner.Step();
            frames++;
        }

        // Within a frame of the time at 60 fps.
        Assert.InRange(frames / (float)fps, (framesAt60 - 1.5f) / 60f - (1f / fps), (framesAt60 + 1.5f) / 60f + (1f / fps));
        Assert.Equal(0f, h.F.Bar.Value);
        Assert.False(h.F.Bar.SceneObject.ActiveSelf);

        // The wind-down is at once: controls, buttons and spray go in the frame the bar empties.
        Assert.False(h.F.Controller.gp_1!.ActiveSelf || h.F.Controller.gp_3!.ActiveSelf || h.F.Controller.sprayWater!.ActiveSelf);
        // The stick must also be told to stop, so that the player does not keep walking once the
        // controls are gone.
        Assert.True(h.F.Stick.StopMovement);
    }

    [Fact]
    public void The_bar_stands_still_while_the_game_is_paused()
    {
        var h = Make(nameof(ValueOfSlider), 6, "water");
        // Frames still run at a time scale of zero, so this shows that the drain follows game time
        // and not the number of frames.
        GameTime.TimeScale = 0f;
        var v = h.F.Bar.Value;
        h.F.Runner.Step(30);
        Assert.Equal(v, h.F.Bar.Value);
        // The scale is shared by the whole game, so it goes back to 1, both for the check that
        // draining resumes and for what runs afterwards.
        GameTime.TimeScale = 1f;
        h.F.Runner.Step();
        Assert.True(h.F.Bar.Value < v);
    }

    [Theory]
    [InlineData(nameof(ValueOfSlider), 6, "water", 2f)]
    [InlineData(nameof(PlantingScenario), 7, "water", 2f)]
    [InlineData(nameof(FireHoseRaycast_Detector), 2, "Fire", 3f)]
    public void The_level_completes_a_set_time_after_the_bar_empties(string detector, int level, string tag, float seconds)
    {
        var h = Make(detector, level, tag);
        // Less than one step of even the slowest drain, which takes about 1/1001 of the bar, so
        // the first frame empties it and the delay can be timed from there.
        h.F.Bar.Value = 0.0005f;
        h.F.Runner.Step();
        Assert.Equal(0f, h.F.Bar.Value);
        // Stops 0.1 seconds before completion is due; the next step ends 0.05 seconds after it.
        h.F.Runner.StepSeconds(seconds - 0.1f);
        Assert.False(h.F.Completed);
        h.F.Runner.StepSeconds(0.15f);
        Assert.True(h.F.Completed);
    }

    [Theory]
    [InlineData(nameof(ValueOfSlider), 7)]
    [InlineData(nameof(PlantingScenario), 6)]
    public void A_watering_detector_outside_its_level_leaves_the_bar_alone(string detector, int level)
    {
        var h = Make(detector, level, "water");
        h.F.Runner.Step(20);
        Assert.Equal(1f, h.F.Bar.Value);
        // Only PlantingScenario writes this line when it is outside its level; ValueOfSlider stays
        // silent.
        Assert.Equal(detector == nameof(PlantingScenario), DebugLog.Contains("machutun1"));
        // The target's name is missing from the log, so outside its level neither detector reports
        // the hit.
        Assert.False(DebugLog.Contains("machutun2") || DebugLog.Contains("Target"));
    }

    [Theory]
    [InlineData(nameof(ValueOfSlider), 6, "Fire")]
    [InlineData(nameof(FireHoseRaycast_Detector), 2, "water")]
    public void A_hit_on_a_target_of_the_other_kind_only_logs_its_name(string detector, int level, string tag)
    {
        var h = Make(detector, level, tag);
        h.F.Runner.Step(10);
        Assert.Equal(1f, h.F.Bar.Value);
        // The name in the log proves that the ray did reach the box, so the full bar is down to
        // the tag and not to a miss.
        Assert.True(DebugLog.Contains("Target"));
    }

    [Fact]
    public void Pointing_away_pauses_the_drain_and_pointing_back_resumes_it()
    {
        var h = Make(nameof(ValueOfSlider), 6, "water");
        h.F.Runner.Step(10);
        var v = h.F.Bar.Value;
        // A quarter turn about the vertical axis takes the ray off the box, which lies straight
        // ahead along z.
        h.Nozzle.Transform.Rotation = MathUtil.Euler(0, 90, 0);
        h.F.Runner.Step(10);
        Assert.Equal(v, h.F.Bar.Value);
        h.Nozzle.Transform.Rotation = Quaternion.Identity;
        h.F.Runner.Step();
        Assert.True(h.F.Bar.Value < v);
    }

    [Fact]
    public void The_fire_hose_outside_level_two_empties_the_bar_but_winds_nothing_down()
    {
        // Level 5 is not the hose's own level: the bar still drains and hides, but the controller
        // is not told to finish.
        var h = Make(nameof(FireHoseRaycast_Detector), 5, "Fire");
        h.F.Bar.Value = 0.0005f;
        h.F.Runner.Step();
        Assert.False(h.F.Bar.SceneObject.ActiveSelf);
        // Four seconds is longer than the three-second delay on level 2, so a completion on its
        // way would have shown by now.
        h.F.Runner.StepSeconds(4f);
        Assert.True(h.F.Controller.sprayWater!.ActiveSelf && h.F.Controller.gp_3!.ActiveSelf);
        Assert.False(h.F.Completed);
    }
}
