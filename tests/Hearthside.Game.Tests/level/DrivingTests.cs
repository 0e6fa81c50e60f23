/*
 * Covers what happens when something enters the trigger zones around vehicles: the car door that
 * hands control to the car, traffic that halts and moves on, and a pedestrian that waits. Each
 * test builds a gameplay fixture past its loading phase, adds a zone and the script under test,
 * and then places or teleports bodies. A runner step must follow each move, because the entry or
 * exit is noticed while stepping. Results are read from the controller's objects, the mover's
 * pause state and the debug log.
 */
using Hearthside.Game.Level;
using Hearthside.Game.Packages;
using Hearthside.Game.TestSupport;
using Hearthside.Game.Tests.Support;

namespace Hearthside.Game.Tests.Level;

public sealed class DrivingTests
{
    private static readonly Vector3 Door = new(0, 0, 120);

    /// <summary>
    /// Level 6 is the row where the mother stays and the vehicle camera goes off, and level 3 is
    /// the one where neither carcam nor gp_2 comes on.
    /// </summary>
    [Theory]
    [InlineData(1, true, true, true)]
    [InlineData(6, false, true, false)]
    [InlineData(10, true, false, true)]
    [InlineData(3, true, false, false)]
    public void Getting_into_the_car_switches_cameras_characters_and_controls_by_level(int level, bool vehicleCam, bool fatherLeaves, bool gp2)
    {
        using var fx = GameplayFixture.Create(selectedLevel: level).PastLoading();
        var g = fx.Controller;
        g.playerCar!.SetActive(true);
        var car = g.playerCar.AddComponent<CarController>();
        var carcam = new SceneObject("CarCam", null, active: false);
        g.carcam = carcam;
        var vehicleCamera = g.vehicleCam!;
        // Starts opposite to the expected result: on for level 6, which must end with it off, and
        // off for the other rows, which must end with it on. A script that left the camera alone
        // would fail every row.
        vehicleCamera.SetActive(level == 6);
        // Switched on beforehand, so that finding one of them inactive later proves the handover
        // did it.
        foreach (var c in new[] { g.thirdPersonPlayer_father!, g.thirdPersonPlayer_Mother!, g.thirdPersonPlayerCam! })
        {
            c.SetActive(true);
        }

        g.loadThirdPersonControls();
        var zone = Bodies.Zone("CarDoor", Door, new Vector3(2, 2, 2));
        // This flag asks for the handover to the car; the next test leaves it unset and gets the
        // fade alone.
        zone.AddComponent<PlayerEntering_Car>().enableCarControls = true;
        Bodies.Walker(Door);
        fx.Runner.Step();
        Assert.True(g.fadeToBlack!.ActiveSelf);
        Assert.False(zone.GetComponent<BoxCollider>()!.Enabled);
        // Brackets a delay of about two seconds after entry: no control at 1.9 seconds, control at
        // 2.05.
        fx.Runner.StepSeconds(1.9f);
        Assert.False(car.playerControl);
        fx.Runner.StepSeconds(0.15f);

        Assert.True(car.playerControl);
        Assert.Equal(vehicleCam, vehicleCamera.ActiveSelf);
        Assert.Equal(level is 1 or 6 or 10, carcam.ActiveSelf);
        Assert.Equal(!fatherLeaves, g.thirdPersonPlayer_father!.ActiveSelf);
        Assert.Equal(level == 6, g.thirdPersonPlayer_Mother!.ActiveSelf);
        Assert.Equal(gp2, g.gp_2!.ActiveSelf);
        Assert.False(g.thirdPersonPlayerCam!.ActiveSelf || g.playerCarEnter!.ActiveSelf);
        // The last child of the level's root must be showing after the handover, so the order of
        // children under a level matters.
        Assert.True(g.totalLevels[level]!.GetChild(g.totalLevels[level]!.ChildCount - 1).ActiveSelf);
        Assert.True(g.vehicleControls!.ActiveSelf);
        Assert.False(g.thirdPersonControl!.ActiveSelf);
    }

    [Fact]
    public void A_non_walker_only_logs_and_leaves_the_car_door_armed_and_without_flags_nothing_but_the_fade_happens()
    {
        using var fx = GameplayFixture.Create(selectedLevel: 1).PastLoading();
        var zone = Bodies.Zone("CarDoor", Door, new Vector3(2, 2, 2));
        zone.AddComponent<PlayerEntering_Car>();
        // The car carries the Player tag but no ThirdPersonController, so the tag alone must not
        // open the door. Raising it by 0.6, half its height of 1.2, rests its underside at the
        // zone's centre height, well inside the zone.
        var car = Bodies.Car(Door + new Vector3(0, 0.6f, 0));
        fx.Runner.Step();
        Assert.True(zone.GetComponent<BoxCollider>()!.Enabled);
        Assert.Contains(" Triggeringggg", DebugLog.Lines);
        Assert.DoesNotContain(" condition", DebugLog.Lines);
        Assert.False(fx.Controller.fadeToBlack!.ActiveSelf);

        // The car leaves before the walker arrives, so the fade that follows can come from the
        // walker alone.
        car.Transform.Position = Bodies.Away;
        Bodies.Walker(Door);
        fx.Runner.Step();
        Assert.True(fx.Controller.fadeToBlack.ActiveSelf);
        fx.Runner.StepSeconds(2.5f);
        Assert.False(fx.Controller.vehicleControls!.ActiveSelf);
    }

    [Fact]
    public void Traffic_halts_on_every_player_entry_and_moves_on_every_exit()
    {
        using var fx = GameplayFixture.Create(selectedLevel: 1).PastLoading();
        var vehicle = Bodies.Zone("TrafficCar", new Vector3(0, 0, 150), new Vector3(3, 2, 8));
        var body = vehicle.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var spins = new List<ConstantSpin>();
        // Eight parts are made, and those with index 4 to 7 get a spin; these four must stop and
        // start with the vehicle.
        for (var i = 0; i < 8; i++)
        {
            var child = new SceneObject("Part" + i, vehicle);
            if (i >= 4)
            {
                spins.Add(child.AddComponent<ConstantSpin>());
            }
        }

        var mover = vehicle.AddComponent<WaypointMover>();
        mover.points = [new Vector3(0, 0, 150), new Vector3(0, 0, 140)];
        vehicle.AddComponent<TrafficScript>();
        // The zone is 8 long around z = 150 and so reaches from 146 to 154, which puts both
        // walkers at 152 inside it.
        var a = Bodies.Walker(new Vector3(0, 0, 152), "WalkerA");
        var b = Bodies.Walker(new Vector3(0.5f, 0, 152), "WalkerB");
        fx.Runner.Step();
        Assert.True(mover.IsPaused);
        Assert.All(spins, s => Assert.False(s.Enabled));

        // WalkerB is still in the zone, yet one exit is enough to set the vehicle moving: players
        // inside are not counted.
        a.Transform.Position = Bodies.Away;
        fx.Runner.Step();
        Assert.False(mover.IsPaused);
        Assert.All(spins, s => Assert.True(s.Enabled));

        // An untagged body entering must not halt the vehicle, and neither may WalkerB, who has
        // been standing there all along.
        var stranger = Bodies.Walker(new Vector3(-0.5f, 0, 152), "Stranger");
        stranger.Tag = "Untagged";
        fx.Runner.Step();
        Assert.False(mover.IsPaused);
        _ = b;
    }

    /// <summary>
    /// Yaw 0 gives the other vehicle the same heading as the unrotated one under test, so it must
    /// wait; yaw 180 turns it to face the other way, and it must drive on.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(180f, false)]
    public void Traffic_waits_behind_a_vehicle_going_its_way_but_not_for_one_coming_towards_it(float otherYaw, bool halts)
    {
        using var fx = GameplayFixture.Create(selectedLevel: 1).PastLoading();
        var vehicle = Bodies.Zone("TrafficCar", new Vector3(0, 0, 150), new Vector3(3, 2, 8));
        var body = vehicle.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var mover = vehicle.AddComponent<WaypointMover>();
        mover.points = [new Vector3(0, 0, 150), new Vector3(0, 0, 160)];
        vehicle.AddComponent<TrafficScript>();

        // Another traffic vehicle in the zone, untagged: its solid hull on a child, as the town's are.
        var other = new SceneObject("OtherTraffic");
        other.Transform.Position = new Vector3(0, 0, 152);
        other.Transform.Rotation = MathUtil.Euler(0, otherYaw, 0);
        var otherBody = other.AddComponent<Rigidbody>();
        otherBody.IsKinematic = true;
        otherBody.UseGravity = false;
        new SceneObject("Hull", other).AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.2f, 4f);
        other.AddComponent<TrafficScript>();
        fx.Runner.Step();
        Assert.Equal(halts, mover.IsPaused);

        // With the zone empty again the mover must be running in both rows, whether or not it had
        // halted.
        other.Transform.Position = Bodies.Away;
        fx.Runner.Step();
        Assert.False(mover.IsPaused);
    }

    [Fact]
    public void A_pedestrian_halts_for_the_player_and_walks_on()
    {
        using var fx = GameplayFixture.Create(selectedLevel: 1).PastLoading();
        var walker = Bodies.Zone("Pedestrian", new Vector3(10, 0, 150), new Vector3(3, 2, 4));
        walker.AddComponent<Rigidbody>().IsKinematic = true;
        var mover = walker.AddComponent<WaypointMover>();
        walker.AddComponent<stopTrigger>();
        var player = Bodies.Walker(new Vector3(10, 0, 151), "Dad");
        fx.Runner.Step();
        Assert.True(mover.IsPaused);
        // Skipping up to the first "in trigger" drops earlier log lines; the next two must be the
        // zone's own name and then the visitor's, in that order.
        Assert.Equal(new[] { "in trigger", "Pedestrian", "Dad" }, DebugLog.Lines.SkipWhile(l => l != "in trigger").Take(3));
        player.Transform.Position = Bodies.Away;
        fx.Runner.Step();
        Assert.False(mover.IsPaused);
        Assert.Contains("out trigger", DebugLog.Lines);
    }
}
