/*
 * Runs a small headless scene with ground, a hub, its controller and, where asked, a bicycle, and
 * checks what keys, buttons, stunts and crashes do to them. Make builds the scene and returns a
 * Ride; a test then feeds in input or calls the controller, steps the runner, and reads the hub,
 * the bike or the stunt counters. Without a bike the controller is seen alone and a test sets
 * inStunt by hand; with one, the stunt itself raises and clears that flag. Counts arrive some time
 * after a stunt ends, so the order and length of the steps are part of what is checked.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Activities;
using Hearthside.Game.Tests.Activities;

namespace Hearthside.Game.Tests.Packages;

public sealed class BicycleTests
{
    /// <summary>
    /// Bike is null when Make was called with withBike false, so only tests that asked for a bike
    /// may read it.
    /// </summary>
    private sealed record Ride(HeadlessRunner Runner, Gameplay_Script_Handler Controller, controlHub Hub, BicycleModel? Bike, SceneObject Canvas);

    private static Ride Make(bool withBike = true, int rider = 0, float groundTilt = 0f)
    {
        var runner = ActivityFixture.Runner();
        TempPrefs.Open();
        // The rider choice is stored before the scene is built, so that a bike reading it while it
        // is set up finds this value.
        PrefStore.SetInt(BicycleModel.RiderKey, rider);
        return ActivityFixture.Build(runner, () =>
        {
            var controller = new SceneObject("Controller").AddComponent<Gameplay_Script_Handler>();
            var hub = BicyclePrefab.BuildHub(null);
            controller.hub = hub;
            var ground = new SceneObject("Ground");
            // The box is 1 m thick and centred half a metre down, so its top lies at y = 0, where
            // the bike is placed. A tilt turns it about its own centre: at 20 degrees the top
            // above that centre rises only to about 0.03 m.
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            ground.Transform.Rotation = MathUtil.Euler(groundTilt, 0, 0);
            ground.AddComponent<BoxCollider>().Size = new Vector3(400, 1, 400);
            var bike = withBike ? BicyclePrefab.Build(null, Vector3.Zero, 0f) : null;
            // The canvas needs a BicycleModel even in the tests without a bike, so a bare one on
            // its own object is passed in; the returned Ride still has a null Bike.
            var canvas = BicycleCanvasPrefab.Build(null, controller, bike ?? new SceneObject("NoBike").AddComponent<BicycleModel>(), active: true);
            return new Ride(runner, controller, hub, bike, canvas);
        });
    }

    /// <summary>
    /// Finds the button by its object's name, at any depth below the canvas; First throws when no
    /// object has that name.
    /// </summary>
    private static Button StuntButton(Ride r, string name) => r.Canvas.SelfAndDescendants().First(o => o.Name == name).GetComponent<Button>()!;

    /// <summary>
    /// A full forward throttle of 1 reaches the hub as 1 / 1.112, about 0.899, while -1 and 0 pass
    /// through unchanged.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f / 1.112f)]
    [InlineData(-1f, -1f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f / 1.112f)]
    public void Accelerate_divides_only_a_forward_throttle(float input, float expected)
    {
        var r = Make(withBike: false);
        r.Controller.Accelerate(input);
        Assert.Equal(expected, r.Hub.Vertical);
    }

    /// <summary>
    /// The throttle column holds the value before the forward division. The stick rows show that it
    /// acts like a key: 0.9 gives a full 1, -0.8 and -0.7 give a full -1 each, and 0.3 and 0.2 give
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("W", 0f, 0f, 1f, 0f, false)]
    [InlineData("stick", 0f, 0.9f, 1f, 0f, false)]
    [InlineData("stick", -0.8f, -0.7f, -1f, -1f, false)]
    [InlineData("stick", 0.3f, 0.2f, 0f, 0f, false)]
    [InlineData("X", 0f, 0f, 0f, 0f, true)]
    [InlineData("Space", 0f, 0f, 0f, 0f, true)]
    public void The_keys_and_the_pad_ride_through_the_hub(string input, float stickX, float stickY, float throttle, float steer, bool brake)
    {
        var r = Make(withBike: false);
        switch (input)
        {
            case "W":
                r.Runner.Hold(KeyCode.W);
                break;
            case "X":
                r.Runner.Hold(KeyCode.GamepadWest);
                break;
            case "Space":
                r.Runner.Hold(KeyCode.Space);
                break;
            default:
                r.Runner.Input.LeftStick = new Vector2(stickX, stickY);
                break;
        }

        r.Runner.Step(2);
        Assert.Equal(throttle > 0 ? throttle / Gameplay_Script_Handler.ThrottleDivisor : throttle, r.Hub.Vertical, 4);
        Assert.Equal(steer, r.Hub.Horizontal);
        Assert.Equal(brake, r.Hub.rearBrakeOn);
    }

    /// <summary>
    /// No step is run here, so the values have to reach the hub during the calls themselves.
    /// </summary>
    [Fact]
    public void Brake_and_steer_write_the_hub()
    {
        var r = Make(withBike: false);
        r.Controller.Brake(true);
        r.Controller.Steer(-0.5f);
        Assert.True(r.Hub.rearBrakeOn && r.Controller.brakePressed);
        Assert.Equal(-0.5f, r.Hub.Horizontal);
        r.Controller.Brake(false);
        Assert.False(r.Hub.rearBrakeOn || r.Controller.brakePressed);
    }

    /// <summary>
    /// Presses at 0 s and 0.1 s run side by side, each on its own clock. At 0.56 s neither has
    /// counted, at 0.66 s the first has, and at 0.76 s both have; a shared timer restarted by the
    /// second press would fail this.
    /// </summary>
    [Fact]
    public void A_watch_with_no_stunt_counts_after_six_tenths_and_two_presses_count_twice()
    {
        var r = Make(withBike: false);
        r.Controller.DoAFlip180();
        r.Runner.StepSeconds(0.1f);
        r.Controller.DoAFlip180();
        r.Runner.StepSeconds(0.46f);
        Assert.Equal(0, r.Controller.Flip180Count);
        r.Runner.StepSeconds(0.1f);
        Assert.Equal(1, r.Controller.Flip180Count);
        r.Runner.StepSeconds(0.1f);
        Assert.Equal(2, r.Controller.Flip180Count);
    }

    [Fact]
    public void The_bunny_hop_button_is_hidden_until_half_a_second_after_the_hop()
    {
        var r = Make(withBike: false);
        r.Controller.DoABunnyHop();
        Assert.False(r.Controller.stunts.BunnyHop!.ActiveSelf);
        // With no bike in the scene, the test plays the stunt itself by holding inStunt for a
        // second. The half second runs from the moment the flag drops: the button is still hidden
        // at 0.45 s and back at 0.55 s.
        r.Hub.inStunt = true;
        r.Runner.StepSeconds(1f);
        r.Hub.inStunt = false;
        r.Runner.StepSeconds(0.45f);
        Assert.False(r.Controller.stunts.BunnyHop.ActiveSelf);
        r.Runner.StepSeconds(0.1f);
        Assert.True(r.Controller.stunts.BunnyHop.ActiveSelf);
        Assert.Equal(1, r.Controller.BunnyHopCount);
    }

    /// <summary>
    /// The rows pin the shape of the curve: a standing bike with throttle still turns, the rate is
    /// highest near 2 and lower again at 8, and riding backwards flips the sign.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 30f, 60f)]
    [InlineData(0.2f, 0f, 20f, 60f)]
    [InlineData(2f, 1f, 60f, 80f)]
    [InlineData(8f, 1f, 30f, 50f)]
    [InlineData(-1f, -1f, -80f, -30f)]
    public void The_bike_steers_at_a_crawl_and_tamer_at_top_speed(float speed, float throttle, float least, float most)
    {
        var bike = new SceneObject("Bike").AddComponent<BicycleModel>();
        Assert.InRange(bike.TurnRateAt(speed, throttle), least, most);
    }

    [Fact]
    public void Pressed_against_a_wall_the_bike_steers_itself_free()
    {
        var r = Make();
        var wall = new SceneObject("Wall");
        // The wall is 0.4 m thick, so its near face is at z = 2.8, and the bike's origin must come
        // to rest short of that. W stays held when D is added, so the bike has to get free while
        // still pushing.
        wall.Transform.Position = new Vector3(0, 1f, 3f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 2f, 0.4f);
        r.Runner.Hold(KeyCode.W);
        r.Runner.StepSeconds(2f);
        var against = r.Bike!.Transform.Position;
        Assert.True(against.Z is > 1f and < 2.2f, $"the bike is not at the wall: {against}");

        r.Runner.Hold(KeyCode.D);
        r.Runner.StepSeconds(3f);
        var after = r.Bike.Transform.Position;
        Assert.True(after.X - against.X > 1.5f, $"the bike stays stuck at the wall: {after}");
    }

    [Fact]
    public void Pedalling_moves_the_bike_forward_and_steering_turns_and_leans_it()
    {
        var r = Make();
        r.Runner.Hold(KeyCode.W);
        r.Runner.StepSeconds(2f);
        Assert.True(r.Bike!.Transform.Position.Z > 2f);
        Assert.InRange(r.Bike.Speed, 5f, 8f);
        r.Runner.Hold(KeyCode.D);
        r.Runner.StepSeconds(0.5f);
        Assert.True(r.Bike.Transform.EulerAngles.Y is > 5f and < 90f);
        // The heading is on the bike itself and the lean on its body. A lean to the negative side
        // may be read as, say, -10 or 350 degrees, so both forms are accepted.
        Assert.True(MathUtil.ToEuler(r.Bike.body!.LocalRotation).Z is < -3f or > 300f);
        r.Runner.Hold(KeyCode.W, false);
        r.Runner.Hold(KeyCode.D, false);
        r.Runner.Hold(KeyCode.Space);
        r.Runner.StepSeconds(1.5f);
        Assert.Equal(0f, r.Bike.Speed);
        Assert.True(r.Controller.brakePressed);
    }

    /// <summary>
    /// Two seconds of pedalling give the run-up a flip needs. The count is read 0.55 s after the
    /// stunt ends, because it is not added at the landing itself.
    /// </summary>
    [Fact]
    public void A_flip_landed_at_speed_counts_and_the_model_holds_in_stunt_meanwhile()
    {
        var r = Make();
        r.Runner.Hold(KeyCode.W);
        r.Runner.StepSeconds(2f);
        r.Runner.Tap(KeyCode.Alpha1);
        Assert.True(r.Hub.inStunt);
        Assert.Equal(BicycleStunt.Flip360, r.Bike!.CurrentStunt);
        Assert.True(r.Runner.StepUntil(() => !r.Hub.inStunt, 100));
        Assert.False(r.Hub.crashed);
        r.Runner.StepSeconds(0.55f);
        Assert.Equal(1, r.Controller.Flip360Count);
    }

    /// <summary>
    /// One row flips from a standstill on flat ground, the other hops on a 20 degree slope. The
    /// stunt still starts and runs to its end, and only then shows as crashed; the hop button must
    /// come back even though nothing was counted.
    /// </summary>
    [Theory]
    [InlineData(0f, "Flip360")]
    [InlineData(20f, "BunnyHop")]
    public void A_stunt_started_too_slowly_or_on_a_slope_crashes_and_adds_nothing(float tilt, string button)
    {
        var r = Make(groundTilt: tilt);
        r.Runner.Step(5);
        StuntButton(r, button).Click();
        Assert.True(r.Hub.inStunt);
        Assert.True(r.Runner.StepUntil(() => !r.Hub.inStunt, 100));
        Assert.True(r.Hub.crashed);
        r.Runner.StepSeconds(0.6f);
        Assert.Equal(0, r.Controller.Flip360Count + r.Controller.BunnyHopCount);
        Assert.True(r.Controller.stunts.BunnyHop!.ActiveSelf);

        // The rider gets back on, and the bike rides again.
        r.Runner.StepSeconds(2.5f);
        Assert.False(r.Hub.crashed);
    }

    /// <summary>
    /// A stored number with no rider, such as 7, falls back to the son. Comparing the whole list
    /// also proves that exactly one rider is active.
    /// </summary>
    [Theory]
    [InlineData(0, "Rider_Son")]
    [InlineData(1, "Rider_Mother")]
    [InlineData(7, "Rider_Son")]
    public void The_rider_shown_follows_the_stored_choice(int stored, string shown)
    {
        var r = Make(rider: stored);
        var active = r.Bike!.riders.Where(o => o.ActiveSelf).Select(o => o.Name).ToArray();
        Assert.Equal(new[] { shown }, active);
    }

    [Fact]
    public void Holding_the_pedal_button_gives_throttle_and_letting_go_takes_it_away()
    {
        var r = Make(withBike: false);
        var pedal = r.Canvas.SelfAndDescendants().First(o => o.Name == "Pedal").GetComponent<RectTransform>()!;
        // The pointer is put over the pedal and stepped once before the button goes down, so the
        // press starts on the pedal.
        r.Runner.Input.PointerPosition = pedal.ScreenRect.Center;
        r.Runner.Step();
        r.Runner.Input.SetPointerButton(0, true);
        r.Runner.Step(3);
        Assert.Equal(1f / 1.112f, r.Hub.Vertical);
        r.Runner.Input.SetPointerButton(0, false);
        r.Runner.Step(2);
        Assert.Equal(0f, r.Hub.Vertical);
    }
}
