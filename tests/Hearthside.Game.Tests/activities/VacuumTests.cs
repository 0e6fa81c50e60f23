/*
 * Checks the vacuuming activity in two parts: the trigger zone that reveals a button to the
 * player, and the bar that drains while the hand object is active. The zone test builds its own
 * small scene. The two bar tests share Make, which hangs a ValueOfVaccumSlider on an inactive hand
 * and starts the chosen level, so a test begins the drain by activating the hand. They then step
 * the runner to just before and just after each expected moment.
 */
using Hearthside.Game.Activities;

namespace Hearthside.Game.Tests.Activities;

public sealed class VacuumTests
{
    private sealed record Room(ControllerFixture F, ValueOfVaccumSlider Vacuum, SceneObject Hand, SceneObject Fade, SceneObject Next);

    private static Room Make(int level)
    {
        ValueOfVaccumSlider vacuum = null!;
        SceneObject hand = null!, fade = null!, next = null!;
        // The callback fills the four locals while the fixture builds its scene, so they hold null
        // until Make has run it.
        var f = ControllerFixture.Make(level, c =>
        {
            c.secObjective = new[] { "a", "b", "Now water the flowers" };
            hand = new SceneObject("vaccum_hand", null, active: false);
            vacuum = hand.AddComponent<ValueOfVaccumSlider>();
            fade = new SceneObject("fade", null, active: false);
            next = new SceneObject("next", null, active: false);
            vacuum.fadeToBlack = fade;
            vacuum.ploughing_anim = new SceneObject("ploughing");
            vacuum.vaccum_trigger = new SceneObject("vaccum_trigger");
            vacuum.vaccum_hand = hand;
            vacuum.nexttrigger = next;
        });
        f.Controller.selectedLevel_Prefs = level;
        f.Runner.Step();
        // Hiding the controls raises the stick's StopMovement, which lets the level 12 test see
        // the end of the task release it again.
        f.Controller.hideAllControls();
        return new Room(f, vacuum, hand, fade, next);
    }

    [Fact]
    public void The_zone_shows_the_button_to_the_player_only()
    {
        var runner = ActivityFixture.Runner();
        var (zone, button, walker) = ActivityFixture.Build(runner, () =>
        {
            var z = new SceneObject("VacuumZone");
            z.AddComponent<BoxCollider>().IsTrigger = true;
            var b = new SceneObject("VacuumButton", null, active: false);
            z.AddComponent<VaccumOnOff>().VacuumButton = b;
            var w = new SceneObject("Walker");
            w.Transform.Position = new Vector3(0, 0, 20);
            w.AddComponent<BoxCollider>();
            w.AddComponent<Rigidbody>().IsKinematic = true;
            return (z, b, w);
        });
        walker.Transform.Position = Vector3.Zero;
        runner.Step(2);
        Assert.False(button.ActiveSelf);
        // The walker has to leave and come back after it is tagged, because the zone reacts to an
        // entry and the first one was made untagged.
        walker.Transform.Position = new Vector3(0, 0, 20);
        runner.Step(2);
        walker.Tag = "Player";
        walker.Transform.Position = Vector3.Zero;
        runner.Step(2);
        Assert.True(button.ActiveSelf);
        Assert.True(zone.ActiveSelf);
    }

    [Fact]
    public void The_bar_empties_in_the_time_of_125_frames_at_60_fps_and_the_next_task_opens_two_seconds_later()
    {
        var r = Make(12);
        r.Hand.SetActive(true);

        // 125 / 60 s: 105 frames of the runner's 0.02 s.
        r.F.Runner.Step(104);
        // After 104 frames 2.08 s have passed, just short of 125 / 60 = 2.083 s; the next frame
        // reaches 2.10 s and empties the bar.
        Assert.True(r.F.Bar.Value > 0f);
        r.F.Runner.Step();
        Assert.Equal(0f, r.F.Bar.Value);
        Assert.False(r.F.Bar.SceneObject.ActiveSelf);
        Assert.False(r.F.Controller.vaccumbutton!.ActiveSelf);

        // Counted from the empty bar, the fade is still off at 0.95 s and on at 1.05 s, and the
        // next trigger is still off at 1.90 s and on at 2.05 s.
        r.F.Runner.StepSeconds(0.95f);
        Assert.False(r.Fade.ActiveSelf);
        r.F.Runner.StepSeconds(0.1f);
        Assert.True(r.Fade.ActiveSelf);
        r.F.Runner.StepSeconds(0.85f);
        Assert.False(r.Next.ActiveSelf);
        Assert.True(r.F.Stick.StopMovement);
        r.F.Runner.StepSeconds(0.15f);
        Assert.False(r.Fade.ActiveSelf);
        Assert.False(r.Hand.ActiveSelf);
        Assert.True(r.Next.ActiveSelf);
        Assert.True(r.F.Controller.secObjective_dailoug!.ActiveSelf);
        Assert.False(r.F.Stick.StopMovement);
    }

    [Fact]
    public void Outside_level_twelve_the_bar_drains_and_hides_but_the_task_does_not_end()
    {
        var r = Make(5);
        r.Hand.SetActive(true);
        // 125 frames are 2.5 s, well past the drain, and the 3 s that follow outlast the
        // two-second hand-over seen in level 12.
        r.F.Runner.Step(125);
        Assert.False(r.F.Bar.SceneObject.ActiveSelf);
        r.F.Runner.StepSeconds(3f);
        Assert.False(r.Next.ActiveSelf);
        Assert.True(r.F.Controller.vaccumbutton!.ActiveSelf);
    }
}
