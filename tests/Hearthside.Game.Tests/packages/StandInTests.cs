/*
 * Drives small hand-built scenes through a headless runner and checks how the walker, car, path
 * mover, tween, action trigger and follow camera respond. The constructor resets the shared log
 * and run state, opens preferences in a temporary folder, and sets up a ground and a camera. A
 * test then adds its own objects, sets an axis, key or stick on the runner, steps simulated time
 * and reads positions or component state back. Input stays as set until the test changes it, and
 * positions carry over between the phases of one test.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Packages;
using Hearthside.Game.TestSupport;
using Hearthside.Game.Tests.Support;

namespace Hearthside.Game.Tests.Packages;

/// <summary>
/// The test framework makes a new instance for each test case, so the constructor and Dispose
/// bracket every case with its own runtime and preference folder.
/// </summary>
public sealed class StandInTests : IDisposable
{
    private readonly TempFolder _prefs = new();
    private readonly HeadlessRunner _runner;

    public StandInTests()
    {
        DebugLog.Reset();
        PrefStore.Open(_prefs.Path);
        GameRun.Reset();
        // The scene objects are built without naming a runtime, so the new one has to exist before
        // the first of them.
        _runner = new HeadlessRunner(new GameRuntime());
        var ground = new SceneObject("Ground");
        // A box 1 high centred at -0.5 has its top face at y = 0, which is the height walkers and
        // cars are placed at.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200, 1, 200);
        var cam = new SceneObject("Camera");
        cam.AddComponent<Camera>();
        // The camera stands on the -Z side with no rotation, so it looks along +Z and a positive
        // Vertical axis sends a walker towards larger Z.
        cam.Transform.Position = new Vector3(0, 3, -10);
    }

    public void Dispose() => _prefs.Dispose();

    /// <summary>
    /// Builds a character whose position is its feet: a 1.8 high capsule centred at 0.9 spans 0 to
    /// 1.8. Rotation is frozen on all three axes so that contacts cannot tip it over. The flag only
    /// swaps which controller is added.
    /// </summary>
    private static SceneObject Walker(Vector3 at, bool dog = false)
    {
        var o = new SceneObject("Walker") { Tag = "Player" };
        o.Transform.Position = at;
        var c = o.AddComponent<CapsuleCollider>();
        c.Radius = 0.3f;
        c.Height = 1.8f;
        c.Center = new Vector3(0, 0.9f, 0);
        var b = o.AddComponent<Rigidbody>();
        b.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ;
        o.AddComponent<Animator>();
        if (dog)
        {
            o.AddComponent<DogController>();
        }
        else
        {
            o.AddComponent<ThirdPersonController>();
        }

        return o;
    }

    [Fact]
    public void The_walker_goes_where_the_axes_point_relative_to_the_camera_and_stops_at_a_wall()
    {
        var w = Walker(Vector3.Zero);
        // The wall is 0.4 thick and centred at z = 4, so its near face is at 3.8. A capsule of
        // radius 0.3 touches it at about z = 3.5, inside the range asserted below.
        new SceneObject("Wall") { Transform = { Position = new Vector3(0, 1, 4) } }.AddComponent<BoxCollider>().Size = new Vector3(6, 2, 0.4f);
        _runner.Axis("Vertical", 1f);
        _runner.StepSeconds(0.5f);
        Assert.True(w.Transform.Position.Z > 0.8f);
        Assert.True(w.GetComponent<Animator>()!.GetFloat("Speed") > 1f);
        _runner.StepSeconds(3f);
        Assert.InRange(w.Transform.Position.Z, 3.2f, 3.6f);
        Assert.InRange(w.Transform.Position.Y, -0.1f, 0.1f);
    }

    [Fact]
    public void The_walker_stands_still_while_its_controls_are_hidden_or_its_movement_is_stopped()
    {
        var w = Walker(Vector3.Zero);
        var c = w.GetComponent<ThirdPersonController>()!;
        // The controls object starts inactive, so the axis held from here on must have no effect
        // until it is shown.
        var controls = new SceneObject("Controls", null, active: false);
        c.controls = controls;
        _runner.Axis("Horizontal", 1f);
        _runner.StepSeconds(1f);
        Assert.InRange(w.Transform.Position.X, -0.05f, 0.05f);
        controls.SetActive(true);
        var stopped = true;
        // The delegate captures the local variable, so assigning to it later releases the walker
        // without setting the callback again.
        c.movementStopped = () => stopped;
        _runner.StepSeconds(1f);
        Assert.InRange(w.Transform.Position.X, -0.05f, 0.05f);
        stopped = false;
        _runner.StepSeconds(1f);
        Assert.True(w.Transform.Position.X > 1.5f);
    }

    [Fact]
    public void The_car_drives_only_with_its_flag_and_its_controls_shown_and_is_stopped_by_a_wall()
    {
        var car = new SceneObject("Car") { Tag = "Player" };
        car.Transform.Position = new Vector3(0, 0.05f, 0);
        // The box is 4 long, which puts the nose 2 ahead of the car's position; the wall
        // arithmetic further down depends on it.
        car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.2f, 4f);
        car.GetComponent<BoxCollider>()!.Center = new Vector3(0, 0.6f, 0);
        var body = car.AddComponent<Rigidbody>();
        body.Mass = 1200f;
        body.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ;
        var cc = car.AddComponent<CarController>();
        var controls = new SceneObject("VehicleControls", null, active: false);
        cc.controls = controls;
        // The flag and the controls are tried one at a time, first flag without controls, then
        // controls without flag, before both are given. The throttle stays at full throughout.
        cc.playerControl = true;
        new SceneObject("Wall") { Transform = { Position = new Vector3(0, 1, 30) } }.AddComponent<BoxCollider>().Size = new Vector3(10, 2, 1);

        _runner.Axis("Vertical", 1f);
        _runner.StepSeconds(1f);
        Assert.InRange(car.Transform.Position.Z, -0.05f, 0.05f);

        controls.SetActive(true);
        cc.playerControl = false;
        _runner.StepSeconds(1f);
        Assert.InRange(car.Transform.Position.Z, -0.05f, 0.05f);

        cc.playerControl = true;
        _runner.StepSeconds(2f);
        Assert.True(cc.ForwardSpeed > 10f);
        _runner.Axis("Vertical", 0.3f);
        _runner.StepSeconds(4f);
        // The wall's near face is at 30 - 0.5 = 29.5, and the nose is 2 ahead of the centre, so
        // contact comes at z = 27.5. The upper bound leaves 0.1 for overlap.
        Assert.InRange(car.Transform.Position.Z, 26f, 27.6f);

        // Reverse, steer, and the car turns while it rolls.
        _runner.Axis("Vertical", -1f);
        _runner.Axis("Horizontal", 1f);
        _runner.StepSeconds(2f);
        Assert.True(cc.ForwardSpeed < -1f);
        Assert.NotEqual(0f, MathUtil.ToEuler(car.Transform.Rotation).Y, 1);
    }

    [Fact]
    public void The_path_mover_holds_while_paused_and_goes_on_when_resumed()
    {
        var o = new SceneObject("Bus");
        var mover = o.AddComponent<WaypointMover>();
        mover.points = [new Vector3(0, 0, 20), new Vector3(0, 0, 0)];
        mover.speed = 5f;
        _runner.StepSeconds(1f);
        Assert.InRange(o.Transform.Position.Z, 3f, 5.1f);
        mover.Pause();
        // The half second lets the mover come to rest after the pause, so the held position is
        // read only once it has settled.
        _runner.StepSeconds(0.5f);
        var held = o.Transform.Position.Z;
        _runner.StepSeconds(2f);
        Assert.Equal(held, o.Transform.Position.Z, 3);
        mover.Resume();
        // Roughly 15 to 17 units remain to the first point, a little over three seconds at speed
        // 5. The rest of the time is too short for the 20 units back, so the second point, index
        // 1, is still the next one.
        _runner.StepSeconds(5f);
        Assert.Equal(1, mover.NextIndex);
    }

    [Fact]
    public void The_tween_moves_an_object_to_a_place_in_the_time_given()
    {
        var o = new SceneObject("Prop");
        var tween = ValueTween.Move(o, new Vector3(4, 0, 0), 1f);
        _runner.StepSeconds(0.5f);
        Assert.InRange(o.Transform.Position.X, 1.5f, 2.5f);
        // 0.5 + 0.6 seconds runs past the tween's one second, so the exact comparison also shows
        // that it lands on the target without overshooting.
        _runner.StepSeconds(0.6f);
        Assert.Equal(new Vector3(4, 0, 0), o.Transform.Position);
        Assert.False(tween.IsRunning);
    }

    [Fact]
    public void The_action_trigger_acts_on_a_press_inside_or_by_itself_when_automatic()
    {
        var zone = new SceneObject("Atm");
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2, 2, 2);
        var action = zone.AddComponent<ActionTrigger>();
        var count = 0;
        action.OnAction.AddListener(() => count++);
        _runner.Tap(KeyCode.E);
        Assert.Equal(0, count);
        var w = Walker(new Vector3(0, 0, 0));
        // Without gravity the walker stays at the origin, inside the zone that reaches 1 to each
        // side. The two steps that follow let the overlap register before the key is tapped.
        w.GetComponent<Rigidbody>()!.UseGravity = false;
        _runner.Step(2);
        _runner.Tap(KeyCode.E);
        Assert.Equal(1, count);
        // The walker is already inside when this is switched on, so it acts once without a new
        // entry or press. The five further steps show it does not repeat while he stays.
        action.automaticStart = true;
        _runner.Step(2);
        Assert.Equal(2, count);
        _runner.Step(5);
        Assert.Equal(2, count);
    }

    [Fact]
    public void The_walking_camera_follows_whichever_walking_character_is_active_and_a_set_target()
    {
        var father = Walker(new Vector3(0, 0, 0));
        var mother = Walker(new Vector3(30, 0, 0));
        // The walkers stand 30 apart, so being within 8 of one rules out following the other.
        mother.SetActive(false);
        var cam = new SceneObject("WalkCam");
        cam.AddComponent<Camera>().Depth = 5;
        var follow = cam.AddComponent<FollowCamera>();
        follow.followActiveCharacter = true;
        _runner.Step(3);
        Assert.True(Vector3.Distance(cam.Transform.Position, father.Transform.Position) < 8f);

        father.SetActive(false);
        mother.SetActive(true);
        _runner.Step(3);
        Assert.True(Vector3.Distance(cam.Transform.Position, mother.Transform.Position) < 8f);

        var car = new SceneObject("Car");
        car.Transform.Position = new Vector3(-40, 0, 0);
        // Following the active character is switched off first, so the explicit target is the only
        // thing steering the camera.
        follow.followActiveCharacter = false;
        follow.SetTarget(car.Transform);
        _runner.Step(3);
        Assert.True(Vector3.Distance(cam.Transform.Position, car.Transform.Position) < 8f);
    }

    [Fact]
    public void The_dog_camera_follows_only_a_dog_and_lets_go_of_one_that_is_gone()
    {
        Walker(new Vector3(0, 0, 0));
        var cam = new SceneObject("DogCam");
        var follow = cam.AddComponent<FollowCamera>();
        follow.followActiveCharacter = true;
        follow.dogsOnly = true;
        _runner.Step(3);
        Assert.Null(follow.target);

        var dog = Walker(new Vector3(20, 0, 0), dog: true);
        _runner.Step(3);
        Assert.Same(dog.Transform, follow.target);

        // The controller is fetched before its object is destroyed, because the shared list is
        // searched for that same instance afterwards.
        var dogController = dog.GetComponent<DogController>()!;
        _runner.Runtime.Destroy(dog);
        _runner.Step(3);
        Assert.DoesNotContain(dogController, ThirdPersonController.EnabledCharacters);
    }

    [Theory]
    [InlineData(15)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_right_stick_turns_the_follow_camera_as_fast_at_any_frame_rate(int fps)
    {
        var car = new SceneObject("Car");
        var cam = new SceneObject("Cam");
        cam.AddComponent<Camera>();
        var follow = cam.AddComponent<FollowCamera>();
        follow.SetTarget(car.Transform);
        _runner.Step();
        _runner.FrameSeconds = 1f / fps;
        var before = follow.yaw;
        _runner.Input.RightStick = new Vector2(0.5f, 0f);
        // Running fps frames of 1/fps seconds gives one simulated second in every case. The
        // allowed error is one frame's turn plus 0.5: with 90 degrees a second that is 6.5 degrees
        // at 15 fps and about 1.1 at 144.
        _runner.Step(fps);

        // orbitSpeed per 1/60 s at half a push: 90 degrees a second.
        Assert.InRange(follow.yaw - before, 90f - (follow.orbitSpeed * 0.5f * 60f / fps) - 0.5f, 90f + (follow.orbitSpeed * 0.5f * 60f / fps) + 0.5f);
    }
}
