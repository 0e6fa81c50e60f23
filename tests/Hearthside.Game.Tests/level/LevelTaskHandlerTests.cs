/*
 * Puts a LevelTaskHandler zone into the running gameplay scene and moves cars and walkers into and
 * out of it. A car fills a bar step by step while it stays inside, and a walker completes the spot
 * at once. Completion shows up in the controller's levelTasks count, in the bar and in the next
 * zone, while a final spot stays and calls the sequencer instead. Spot sets up the scene for most
 * tests, and the fixture it returns must be disposed by the caller.
 */
using Hearthside.Game.Level;
using Hearthside.Game.TestSupport;
using Hearthside.Game.Tests.Support;

namespace Hearthside.Game.Tests.Level;

/// <summary>
/// Checks how a parking spot fills, empties, completes and hands over to the next one.
/// </summary>
public sealed class LevelTaskHandlerTests
{
    /// <summary>
    /// Loads the level past its loading phase and places a 4 by 3 by 7 zone at z = 40. The caller
    /// disposes Fx.
    /// </summary>
    private static (GameplayFixture Fx, LevelTaskHandler Zone, SceneObject Next) Spot(int level, bool final = false, bool msgChange = false)
    {
        var fx = GameplayFixture.Create(selectedLevel: level).PastLoading();
        // The next zone starts off, so finding it on proves that this spot completed and opened
        // it.
        var next = new SceneObject("NextZone", null, active: false);
        var zone = Bodies.Zone("Spot", new Vector3(0, 0, 40), new Vector3(4, 3, 7)).AddComponent<LevelTaskHandler>();
        zone.finalSpot = final;
        zone.msgChange = msgChange;
        zone.spawnNextTrigger = next;
        // One step with nothing inside lets the zone start before a test brings in a body.
        fx.Runner.Step();
        return (fx, zone, next);
    }

    [Theory]
    [InlineData(false, 201, 60)]
    [InlineData(false, 201, 15)]
    [InlineData(false, 201, 144)]
    [InlineData(true, 101, 50)]
    [InlineData(true, 101, 144)]
    public void A_parked_car_fills_the_bar_in_the_time_of_its_steps_at_60_fps_and_each_collider_runs_its_own_fill(bool twoColliders, int framesAt60, int fps)
    {
        // A collider adds 0.005 a step, so one needs 200 steps from empty and two need 100; the
        // data allow one frame more, 201 and 101.
        var (fx, zone, next) = Spot(level: 2);
        using var _ = fx;
        fx.Runner.FrameSeconds = 1f / fps;
        // The car is made far off and then moved in, so the entry falls within the counted steps.
        var car = Bodies.Car(Bodies.Away, twoColliders);
        car.Transform.Position = new Vector3(0, 0.6f, 40);
        // The car is seen inside at the first physics step; from then on count the frames to full.
        Assert.True(fx.Runner.StepUntil(() => fx.Controller.imageFiller!.FillAmount > 0f, 10));
        // The first fill is 0.005 for one collider and 0.01 for two, because both run their own
        // fill in the same step.
        Assert.Equal(twoColliders ? 0.01f : 0.005f, fx.Controller.imageFiller!.FillAmount, 5);
        Assert.True(fx.Controller.imageParent!.SceneObject.ActiveSelf);
        // The frame that made the first fill counts as frame 1, and the limit of 2000 ends the
        // loop if the bar never fills. At 15 fps, 201 frames at 60 fps are 3.35 s, and the
        // tolerance of 2/15 + 0.02 s accepts 48 to 52 frames.
        var frames = 1;
        while (zone.SceneObject.ActiveSelf && frames < 2000)
        {
            fx.Runner.Step();
            frames++;
        }

        // Within two frames of the time at 60 fps (one step a frame there).
        Assert.InRange(frames / (float)fps, (framesAt60 / 60f) - (2f / fps) - 0.02f, (framesAt60 / 60f) + (2f / fps) + 0.02f);
        Assert.Equal(1, fx.Controller.levelTasks);
        Assert.True(next.ActiveSelf);
        // Completion also empties and hides the bar, so the next spot starts from a clean display.
        Assert.Equal(0f, fx.Controller.imageFiller!.FillAmount);
        Assert.False(fx.Controller.imageParent!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void One_car_collider_leaving_empties_the_bar_and_stops_the_fill()
    {
        var (fx, zone, _) = Spot(level: 2);
        using var _fx = fx;
        var car = Bodies.Car(new Vector3(0, 0.6f, 40), childCollider: true);
        // Two colliders at 0.005 a step give about 0.5 after 50 steps. One alone would give about
        // 0.25, so the bound of 0.4 shows that both are filling.
        fx.Runner.Step(50);
        Assert.True(fx.Controller.imageFiller!.FillAmount > 0.4f);

        // The bumper leaves while the body stays inside.
        car.GetChild(0).Transform.LocalPosition = new Vector3(0, 0, 30);
        fx.Runner.Step(60);
        // The flag goes false although the body is still inside: one collider leaving counts as
        // the car leaving.
        Assert.False(zone.inParkingSpot);
        Assert.Equal(0f, fx.Controller.imageFiller.FillAmount);
        Assert.False(fx.Controller.imageFiller.SceneObject.ActiveSelf);
        Assert.Equal(0, fx.Controller.levelTasks);

        // Entering again starts from empty.
        car.GetChild(0).Transform.LocalPosition = Vector3.Zero;
        // Just 0.005 is added and not 0.01, so the re-entering bumper is filling alone and the
        // body's earlier fill has not resumed.
        fx.Runner.Step();
        Assert.Equal(0.005f, fx.Controller.imageFiller.FillAmount, 5);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_car_under_a_world_parent_that_drives_through_the_spot_never_completes_it(bool colliderOnChild)
    {
        var (fx, zone, next) = Spot(level: 2);
        using var _ = fx;
        // With World above it the car is not a root object; the zone must still notice it entering
        // and leaving.
        var world = new SceneObject("World");
        var car = Bodies.Car(Bodies.Away, colliderOnChild);
        car.Transform.SetParent(world.Transform);
        if (colliderOnChild)
        {
            // With the body's own collider off, the child's collider alone meets the zone.
            car.GetComponent<BoxCollider>()!.Enabled = false;
        }

        car.Transform.Position = new Vector3(0, 0.6f, 40);
        // Twenty steps are well short of the 200 that one collider needs, so the bar is part full
        // when the car drives on.
        fx.Runner.Step(20);
        Assert.True(zone.inParkingSpot);
        Assert.True(fx.Controller.imageFiller!.FillAmount > 0f);

        // On through the spot and 40 m beyond it.
        car.Transform.Position = new Vector3(0, 0.6f, 80);
        // 400 steps are twice what a full bar takes, so a fill still running after the exit would
        // have completed the spot by now.
        fx.Runner.Step(400);
        Assert.False(zone.inParkingSpot);
        Assert.Equal(0f, fx.Controller.imageFiller.FillAmount);
        Assert.False(fx.Controller.imageParent!.SceneObject.ActiveSelf);
        Assert.Equal(0, fx.Controller.levelTasks);
        Assert.True(zone.SceneObject.ActiveSelf);
        Assert.False(next.ActiveSelf);
    }

    [Fact]
    public void A_walking_player_completes_at_once_and_never_shows_the_pet_shop_text()
    {
        var (fx, zone, next) = Spot(level: 2, msgChange: true);
        using var _ = fx;
        var label = GameplayHudLabels.Small(fx);
        Bodies.Walker(new Vector3(0, 0, 40));
        // One step is enough for a walker, with no bar to fill.
        fx.Runner.Step();
        Assert.Equal(1, fx.Controller.levelTasks);
        Assert.False(zone.SceneObject.ActiveSelf);
        Assert.True(next.ActiveSelf);

        // The panel follows level 2's next task (its secondary objective 4), not the pet-shop text.
        Assert.NotEqual(TextCatalog.Get(Hearthside.Game.Core.Gameplay_Script_Handler.PetShopObjective), label.Content);
        Assert.Equal(TextCatalog.Get("objective.secondary.small.4"), label.Content);
    }

    [Fact]
    public void A_car_completing_with_the_text_change_flag_shows_the_pet_shop_text()
    {
        var (fx, zone, _) = Spot(level: 2, msgChange: true);
        using var _fx = fx;
        // The Chinese texts are switched on before the car completes the spot, since the label is
        // filled in at that moment. The scope restores the texts when the test ends.
        using var zh = ChineseTexts.Use();
        Bodies.Car(new Vector3(0, 0.6f, 40));
        fx.Runner.StepUntil(() => !zone.SceneObject.ActiveSelf, 400);
        Assert.Equal("进入宠物商店", GameplayHudLabels.Small(fx).Content);
    }

    [Fact]
    public void A_walking_player_at_a_final_spot_calls_the_sequencer_once_and_the_spot_stays()
    {
        var (fx, zone, next) = Spot(level: 2, final: true);
        using var _ = fx;
        Bodies.Walker(new Vector3(0, 0, 40));
        // Five steps with the walker still inside must leave the count at 1. The spot stays
        // active, but its collider is turned off.
        fx.Runner.Step(5);
        Assert.Equal(1, fx.Controller.levelTasks);
        Assert.True(zone.SceneObject.ActiveSelf);
        Assert.False(zone.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(next.ActiveSelf);
    }

    [Fact]
    public void A_car_at_a_final_spot_hides_the_buttons_when_full_and_calls_the_sequencer_twice_a_step_later()
    {
        var (fx, zone, next) = Spot(level: 2, final: true);
        using var _ = fx;
        // The buttons are shown first, so that finding gp_1 hidden later is the work of the spot.
        fx.Controller.show_all_game_play_buttons();
        Bodies.Car(new Vector3(0, 0.6f, 40));
        fx.Runner.StepUntil(() => zone.levelCompleted, 400);
        Assert.False(fx.Controller.gp_1!.ActiveSelf);
        // When the bar is full the flag is already set but the sequencer has not been called; both
        // calls arrive in the next step, taking the count from 0 to 2.
        Assert.Equal(0, fx.Controller.levelTasks);
        fx.Runner.Step();
        Assert.Equal(2, fx.Controller.levelTasks);
        Assert.True(zone.SceneObject.ActiveSelf);
        Assert.False(next.ActiveSelf);
    }

    /// <summary>Switches an object on in its first physics step: a zone that comes on in the middle of a long frame.</summary>
    private sealed class SwitchOnInPhysicsStep : ScriptComponent
    {
        /// <summary>
        /// Must be set from outside; while it is null the component does nothing.
        /// </summary>
        public SceneObject? target;

        protected override void FixedUpdate()
        {
            target?.SetActive(true);
            // Cleared after the first use, so the switch acts once even when a frame holds many
            // physics steps.
            target = null;
        }
    }

    [Fact]
    public void A_spot_switched_on_with_the_car_inside_in_the_middle_of_a_long_frame_still_fills_the_bar()
    {
        var fx = GameplayFixture.Create(selectedLevel: 2).PastLoading();
        using var _ = fx;
        Bodies.Car(new Vector3(0, 0.6f, 40), childCollider: false);
        var zone = Bodies.Zone("Spot", new Vector3(0, 0, 40), new Vector3(4, 3, 7)).AddComponent<LevelTaskHandler>();
        // The zone goes off before the first step so that it cannot notice the car early; the
        // switch brings it on between physics steps of the long frame.
        zone.SceneObject.SetActive(false);
        fx.Runner.Step();
        new SceneObject("Switch").AddComponent<SwitchOnInPhysicsStep>().target = zone.SceneObject;

        // A frame of a slow machine: many physics steps in one frame.
        fx.Runner.FrameSeconds = 0.3f;
        fx.Runner.Step();
        // Back to short frames; 400 of them are ample for the 200 fills of one collider.
        fx.Runner.FrameSeconds = 0.02f;
        Assert.True(fx.Runner.StepUntil(() => !zone.SceneObject.ActiveSelf, 400));
        Assert.Equal(1, fx.Controller.levelTasks);
    }
}
