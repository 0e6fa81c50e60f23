using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.Level.Beats;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Activities;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Town;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>
/// Level 10, bike day: the son gets off the school bus, takes his bike out of the garage and rides the
/// park course through six gates to the finish; Mum comes home in the car, walks over to congratulate
/// him and then drives round to the ice-cream van. Before the bike the son finds his helmet in the back
/// garden by its glint; after the hug Mum carries his schoolbag from the finish to the car boot at a walk.
/// </summary>
public static class Level10
{
    public static readonly Vector3 Apron = new(-13, 0, 3);
    public static readonly Vector3 BusStop = new(-8, 0, 10.5f);
    public static readonly Vector3 GarageBike = new(-13, 0, -4);
    public static readonly Vector3 AtBike = new(-13, 0, -2.6f);
    public static readonly Vector3 GarageDoor = new(-13, 0, 0.9f);
    public static readonly Vector3 ParkGate = new(0, 0, 18.8f);
    public static readonly Vector3 ChuteStart = new(18.5f, 0, 40);
    public static readonly Vector3 FinishTape = new(19.6f, 0, 40);
    public static readonly Vector3 BikeRack = new(21.3f, 0, 40);
    public static readonly Vector3 IceCreamLayBy = new(62, 0, 16.5f);
    public static readonly Vector3 Helmet = new(-4.6f, 0, -19.2f);
    public static readonly Vector3 Schoolbag = new(17.6f, 0, 43.8f);
    public static readonly Vector3 CarBoot = new(8f, 0, 0.2f);

    /// <summary>The six gates in riding order: up the west path, then east along the cross path.</summary>
    public static readonly (Vector3 At, float Yaw)[] Gates =
    [
        (new(-2, 0, 24), 0f), (new(-2, 0, 31), 0f), (new(-2, 0, 37), 0f),
        (new(5, 0, 40), 90f), (new(11, 0, 40), 90f), (new(16.5f, 0, 40), 90f),
    ];

    /// <summary>What level 10 is; registered in <see cref="LevelTable"/>.</summary>
    public static LevelDefinition Definition { get; } = new()
    {
        Number = 10,
        InCity = true,
        CountdownSeconds = 600,
        Par = new(190, 300),
        VehicleSpawn = new(Apron, 0f),
        CharacterSpawn = new(BusStop, -90f),
        // The opening shot: the bus stop and the garage.
        OpeningShot = new(new(-10, 0.8f, 5), 45f, 24f, 5f),
        Opening = g => g.delayedCutscene7(),
        TaskSteps =
        [
            g =>
            {
                g.openSecondaryObjective(7);
                g.BicycleSetUp();
            },
            g =>
            {
                g.MotherLeavesCar();
                g.openSecondaryObjective(8);
            },
        ],
        BoardsCar = FamilyMember.Mother,
        MumShowsNextTrail = true,
        AsksForRating = true,
        Build = Build,
    };

    public static SceneObject Build(LevelContext ctx)
    {
        var g = ctx.Controller;
        var hud = ctx.Hud;
        var root = LevelKit.Root(ctx, Definition);

        // The opening: the school bus at the stop, then the son stepping off.
        var opening = CutsceneShots.Build(root, "Cutscene7",
            (new Vector3(-1f, 2.6f, 6.5f), new Vector3(-8f, 1.2f, 12.5f)),
            (new Vector3(-4.6f, 1.6f, 10.7f), BusStop + new Vector3(0, 0.9f, 0)));
        CutsceneShots.Place(CarPrefabs.SchoolBus(opening.GetChild(0), "BusAtStop", Vector3.Zero, traffic: false), new Vector3(-8f, 0, 12.5f), 90f);
        CutsceneShots.Place(CarPrefabs.SchoolBus(opening.GetChild(1), "BusLeaving", Vector3.Zero, traffic: false), new Vector3(-4f, 0, 12.5f), 90f);
        CutsceneShots.InShot(opening.GetChild(1), "SonSteppingOff", HumanLook.Son, BusStop + new Vector3(0, 0, 0.6f), 180f);

        // The bicycle, its hub, its camera's target and its buttons.
        var hub = BicyclePrefab.BuildHub(root);
        g.hub = hub;
        var bike = BicyclePrefab.Build(root, Apron, 0f);
        bike.SceneObject.Name = "Bicycle_control";
        bike.SceneObject.SetActive(false);
        g.Bicycle_control = bike.SceneObject;
        g.bicycle_cam?.GetComponent<FollowCamera>()?.SetTarget(bike.Transform);
        BicycleCanvasPrefab.Build(root, g, bike, active: false);

        // 1 and 2: the garage shutter rolls up; A at the bike inside.
        var shutterZone = LevelKit.Zone(root, "ShutterZone_Garage", new Vector3(-13, 0, 1.6f), 4.2f, 3f, ring: false);
        shutterZone.AddComponent<shutterup>().shutter = ctx.Town.GarageShutter;
        // First his helmet, left in the back garden: found by its glint; then the way to the bike.
        var toBike = new SceneObject("ToBike_L10", root, active: false);
        LevelKit.GlintFindZone(root, "Helmet", Helmet, Level10Props.GlintingHelmet, toBike, "level10.beat.helmet");
        ObjectiveStep.On(toBike, "level10.beat.bike");
        if (Level10Props.WornHelmet(g.thirdPersonPlayer_Son) is { } worn)
        {
            // Found: he puts it on as the way to the bike shows.
            toBike.AddComponent<Hearthside.Game.Activities.PlantsinHand>().Plants = worn;
        }
        Level10Props.ParkedBike(root, "BikeInGarage", GarageBike, 0f);

        var a = LevelKit.Zone(toBike, "A_Bike", AtBike, 1.6f, 1.4f);
        var taskA = a.AddComponent<LevelTaskHandler>();

        // Which building is the garage: its door rolls up as the way to it shows, and an arrow stands at the
        // door until the bike is out.
        var opensGarage = toBike.AddComponent<shutterup>();
        opensGarage.shutter = ctx.Town.GarageShutter;
        opensGarage.openWhenShown = true;
        MarkerPrefabs.Arrow(a, "Marker_Garage", GarageDoor - AtBike);
        LevelKit.Trail(toBike, "TrailToGarage", new(-3, 0, -13), new(-3, 0, 10.4f), new(-13, 0, 10.4f), AtBike + new Vector3(0, 0, 0.7f));
        MarkerPrefabs.GuideArrow(toBike, "ArrowToGarage", Helmet, a);

        // S10.1: the ride to the park gate, where the course opens.
        var s101 = new SceneObject("S10.1", root, active: false);
        taskA.spawnNextTrigger = s101;
        LevelKit.Trail(s101, "TracksToPark", Apron, new(-13, 0, 12.5f), new(-1.5f, 0, 12.5f), ParkGate);
        var gateZone = LevelKit.Zone(s101, "OnCheckPoints_ParkGate", ParkGate, 4f, 1.6f);
        var opens = gateZone.AddComponent<OnCheckPoints>();
        MarkerPrefabs.GuideArrow(s101, "ArrowToPark", Apron, gateZone);

        var course = new SceneObject("BikeCourse", s101, active: false);
        opens.checkPonts = course;
        var gates = new SceneObject("Gates", course);
        // The panel counts the gates, and the finish opens only when all are ridden through.
        var counter = gates.AddComponent<checkPointManger>();
        counter.rideText = "level10.beat.gates";
        counter.countText = "level10.beat.gateCount";
        counter.doneText = "level10.beat.gatesDone";
        for (var k = 0; k < Gates.Length; k++)
        {
            Level10Props.Gate(gates, "Gate" + (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Gates[k].At, Gates[k].Yaw);
        }

        Level10Props.Kicker(course, "KickerA", new Vector3(-2, 0, 27.5f), 0f);
        Level10Props.Kicker(course, "KickerB", new Vector3(8, 0, 40), 90f);
        // The guide leads to the next gate to ride through, then to the finish.
        counter.guide = MarkerPrefabs.GuideArrow(course, "ArrowToGates", ParkGate, gates.GetChild(0)).GetComponent<LookAt2D>();
        Level10Props.Chute(course, ChuteStart, 4f);

        // The finish: the tape, the son with his bike and the confetti, and the rack he leaves it in.
        var finished = new SceneObject("SonWithBike", course, active: false);
        var son = CharacterPrefabs.Npc(finished, "SonAtFinish", HumanLook.Son, new Vector3(20.4f, 0, 42.3f), 200f);
        var helmet = Shapes.Part(son, "Helmet", PrimitiveMesh.Sphere, new Vector3(0, 1.32f, 0), new Vector3(0.34f, 0.22f, 0.38f), Palette.Mat(Palette.SkyBlue));
        var medal = Shapes.Part(son, "Medal", PrimitiveMesh.Cylinder, new Vector3(0, 0.85f, 0.14f), new Vector3(0.14f, 0.02f, 0.14f), new Material(Palette.Butter) { Emission = Palette.Butter * 0.5f }, euler: new Vector3(90, 0, 0));
        medal.SetActive(false);
        Level10Props.ParkedBike(finished, "BikeAtFinish", new Vector3(21.4f, 0, 42.6f), 90f);
        MarkerPrefabs.Confetti(finished, "FinishConfetti", active: true).Transform.Position = new Vector3(20.4f, 0.3f, 40);

        var tape = Shapes.Empty(course, "FinishTape", FinishTape, active: false);
        counter.finish = tape;
        Shapes.Zone(tape, new Vector3(0.8f, 2f, 3f));
        Shapes.Part(tape, "Tape", PrimitiveMesh.Cube, new Vector3(0, 0.9f, 0), new Vector3(0.04f, 0.08f, 3f), Palette.Mat(Palette.Danger));
        var finish = tape.AddComponent<KeyTriggers>();
        finish.keys = tape;
        finish.catKeys = finished;

        // The rack takes the bike only once he has crossed the finish: ridden into before, it left him without a bike.
        var rack = LevelKit.Zone(finished, "BikeRack", BikeRack, 1.2f, 2.6f, ring: false);
        Shapes.Part(rack, "Rack", PrimitiveMesh.Cube, new Vector3(0.4f, 0.35f, 0), new Vector3(0.1f, 0.7f, 2.4f), Palette.Mat(Color.FromHex("#8E96A1")));
        var park = rack.AddComponent<BonesoffTrigger>();
        park.bonesoOff = bike.SceneObject;
        park.footsteps = g.bicycle_canvas;

        // PickupSpot: Mum parks the car on the drive; it is already inside when the spot comes on.
        var pickup = Shapes.Empty(root, "PickupSpot", TownLayout.Driveway, active: false);
        Shapes.Zone(pickup, new Vector3(3f, 2f, 6f));
        var parked = pickup.AddComponent<LevelTaskHandler>();
        MarkerPrefabs.ParkingPad(pickup, 3f, 6f);
        finish.levelComplete = pickup;

        // S10.2: Mum walks to the finish to congratulate him.
        var s102 = new SceneObject("S10.2", root, active: false);
        parked.spawnNextTrigger = s102;
        LevelKit.Trail(s102, "TrailToFinish", TownLayout.CarDoor, new(6.4f, 0, 10.6f), new(8, 0, 18.5f), new(18.5f, 0, 42.6f));
        var congratulate = LevelKit.HandOver(hud, s102, "MomTask_Son", new Vector3(19.4f, 0, 43), "speaker.son", "level10.flip", "level10.iceCream", "ArrowToSon", TownLayout.CarDoor, taken: helmet, given: medal, depth: 1.4f, fade: false);

        // S10.3: back to the car door on the drive.
        var s103 = new SceneObject("S10.3", root, active: false);
        ObjectiveStep.On(s103, "objective.step.10.icecream");
        congratulate.Footpair1 = SchoolbagToCar(g, root, s103);
        var door = LevelKit.Zone(s103, "CarDoorZone", TownLayout.CarDoor, 1.6f, 2.6f);
        door.AddComponent<PlayerEntering_Car>().enableCarControls = true;
        MarkerPrefabs.GuideArrow(s103, "ArrowToCar", CarBoot, door);

        // EndZone_L10, the last child: the ice-cream van's lay-by.
        var arrow = MarkerPrefabs.GuideArrow(root, "ArrowToIceCream", TownLayout.Driveway, root);
        var end = LevelKit.EndZone(root, "EndZone_L10", IceCreamLayBy, arrow);
        arrow.GetComponent<LookAt2D>()!.targets = [end.SceneObject];
        arrow.Transform.SetParent(end.SceneObject.Transform, worldPositionStays: true);
        return root;
    }

    /// <summary>His schoolbag from the finish to the car boot, carried at a walk; then <paramref name="next"/> (the car door) shows.</summary>
    private static SceneObject SchoolbagToCar(Gameplay_Script_Handler g, SceneObject root, SceneObject next)
    {
        var stage = new SceneObject("Schoolbag_L10", root, active: false);
        LevelKit.Trail(stage, "TrailToCar", new(18.5f, 0, 42.6f), new(8, 0, 18.5f), new(9.8f, 0, 10.6f), CarBoot + new Vector3(0, 0, 0.8f));
        var carried = MotherHandProps.Add(g, "Schoolbag", o => Level10Props.Schoolbag(o, "Bag", Vector3.Zero));
        // Put in the boot it is out of sight: nothing is left on the drive when the car goes.
        var boot = BeatStage.Basket(stage, "CarBoot", CarBoot, 1.8f, 1.8f, carried, next, "level10.beat.schoolbag", null);
        Level10Props.Schoolbag(BeatStage.Thing(boot, stage, "Schoolbag", Schoolbag), "Bag", new Vector3(0, 0.2f, 0));
        MarkerPrefabs.GuideArrow(stage, "ArrowToBoot", new Vector3(19.4f, 0, 43), boot.SceneObject);
        return stage;
    }
}
