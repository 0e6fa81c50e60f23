using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Town;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>
/// Level 6, a new hose: the dog finds the burst hose by the tap, takes Dad's car keys from Mum round to
/// him on the lawn; Dad drives to the hardware store for a new hose, parks it back on the drive and
/// waters the thirsty flowers.
/// </summary>
public static class Level6
{
    public static readonly Vector3 Spawn = new(-4, 0, -18);
    public static readonly Vector3 Tap = new(0, 0, -14);
    public static readonly Vector3 AtTap = new(0, 0, -15.2f);
    public static readonly Vector3 MumSpot = new(2.9f, 0, -13.1f);
    public static readonly Vector3 AtMum = new(2f, 0, -13.4f);
    public static readonly Vector3 HosePad = new(9, 0, 5);

    /// <summary>What level 6 is; registered in <see cref="LevelTable"/>.</summary>
    public static LevelDefinition Definition { get; } = new()
    {
        Number = 6,
        Sprays = true,
        InCity = true,
        CountdownSeconds = 420,
        Par = new(140, 220),
        VehicleSpawn = new(TownLayout.Driveway, 0f),
        CharacterSpawn = new(Spawn, 90f),
        // The opening shot: the burst hose by the tap in the back garden.
        OpeningShot = new(new(-1, 0.4f, -15.5f), 135f, 25f, 4.5f),
        Opening = g => g.Dog_training_With_CutScene(),
        TaskSteps =
        [
            g => g.openSecondaryObjective(6),
        ],
        Driver = FamilyMember.Father,
        DrivesWithHighCamera = true,
        MumShowsNextTrail = true,
        Build = Build,
    };

    public static SceneObject Build(LevelContext ctx)
    {
        var g = ctx.Controller;
        var hud = ctx.Hud;
        var root = LevelKit.Root(ctx, Definition);
        root.AddComponent<DogSpeedCap>();
        var mouthKeys = DogMouthProps.Item(g, "Keys");

        // A: the burst hose by the tap.
        Level6Props.BurstHose(root, Tap);
        var a = LevelKit.Zone(root, "A_BurstHose", AtTap);
        var taskA = a.AddComponent<LevelTaskHandler>();
        MarkerPrefabs.GuideArrow(root, "ArrowToTap", Spawn, a);
        MarkerPrefabs.Footprints(root, "PawsToTap", Spawn + new Vector3(0.8f, 0, 0), AtTap + new Vector3(-0.8f, 0, 0));

        // S6.1: Mum at the back door with Dad's keys.
        var s61 = new SceneObject("S6.1", root, active: false);
        taskA.spawnNextTrigger = s61;
        var mum = CharacterPrefabs.Npc(s61, "MumWithKeys", HumanLook.Mother, MumSpot, -110f);
        var keysInHand = Shapes.Empty(mum, "KeysInHand", new Vector3(0.32f, 0.85f, 0.18f));
        Shapes.Part(keysInHand, "Ring", PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(0.1f, 0.02f, 0.1f), Palette.Mat(Color.FromHex("#C9CDD3")));
        Shapes.Part(keysInHand, "Key", PrimitiveMesh.Cube, new Vector3(0.08f, 0, 0.04f), new Vector3(0.12f, 0.02f, 0.05f), new Material(Palette.Butter) { Emission = Palette.Butter * 0.5f });
        var toMum = MarkerPrefabs.Footprints(s61, "PawsToMum", AtTap, AtMum + new Vector3(-0.7f, 0, -0.2f));
        var keys = LevelKit.HandOver(hud, s61, "MomTask_Mum", AtMum, "speaker.mum", "level6.hereKeys", "level6.toDad", "ArrowToMum", AtTap, taken: keysInHand, given: mouthKeys, trailIn: toMum, width: 1.4f, depth: 1.4f);

        // S6.2: through the side passage to Dad on the lawn, who takes over from the dog.
        var s62 = new SceneObject("S6.2", root, active: false);
        ObjectiveStep.On(s62, "objective.step.6.dad");
        keys.Footpair1 = s62;
        LevelKit.Trail(s62, "PawsToDad", AtMum + new Vector3(0.6f, 0, 0), new(5f, 0, -12f), new(5f, 0, -0.5f), new(2f, 0, 2.5f), TownLayout.FatherSpot + new Vector3(1f, 0, 0));
        var dad = CharacterPrefabs.Npc(s62, "DadWaiting", HumanLook.Father, TownLayout.FatherSpot, -90f);
        var zoneDad = LevelKit.Zone(s62, "MomTask2_Dad", TownLayout.FatherSpot, 2f, 2f);
        var swap = zoneDad.AddComponent<MomTask2>();
        swap.gift2 = dad;
        swap.Itemtohide = g.TP_Dog_control;
        swap.Itemtoshow = g.thirdPersonPlayer_father;
        swap.Footpair = g.thirdPersonPlayerCam;
        MarkerPrefabs.GuideArrow(s62, "ArrowToDad", AtMum, zoneDad);

        // S6.3: Dad's car door.
        var s63 = new SceneObject("S6.3", root, active: false);
        // The dog is gone and Dad is played: the panel must move on from the hand-over, or the player waits for it.
        ObjectiveStep.On(s63, "objective.step.6.car");
        swap.pickup_btn = s63;
        var door = LevelKit.Zone(s63, "CarDoorZone", TownLayout.CarDoor, 1.6f, 2.6f);
        door.AddComponent<PlayerEntering_Car>().enableCarControls = true;
        MarkerPrefabs.Footprints(s63, "TrailToCar", TownLayout.FatherSpot + new Vector3(0.8f, 0, 0), TownLayout.CarDoor + new Vector3(-0.8f, 0, 0));
        MarkerPrefabs.GuideArrow(s63, "ArrowToCar", TownLayout.FatherSpot + new Vector3(0.6f, 0, 1.2f), door);

        // S6.5: the hose mark on the drive and the thirsty flowers at the hose's aim.
        var s65 = new SceneObject("S6.5", root, active: false);
        ObjectiveStep.On(s65, "objective.step.6.water");
        Level6Props.ThirstyFlowers(s65, new Vector3(TownLayout.HoseAim.X, 0, TownLayout.HoseAim.Z));
        var panel = LevelKit.HosePanel(root, "HosePanel_L6", g, suitUp: false);
        var pad = LevelKit.HoseMark(s65, "WaterTrigger_Drive", HosePad, new Vector2(3f, 4f), panel);
        MarkerPrefabs.GuideArrow(s65, "ArrowToDrive", TownLayout.HardwareBay, pad);
        MarkerPrefabs.Arrow(s65, "MarkerOverDrive", HosePad + new Vector3(0, 0.6f, 0));

        SprayCameraShot.Add(root, new Vector3(7.2f, 3.2f, -1.2f), new Vector3(1.5f, 0.6f, 6.5f), panel);

        // S6.4, the last child (switched on by getting into the car): the hardware bay.
        var s64 = new SceneObject("S6.4", root, active: false);
        ObjectiveStep.On(s64, "objective.step.6.drive");
        CharacterPrefabs.Npc(s64, "StoreClerk", HumanLook.Passerby(Palette.Danger), TownLayout.HardwareBay + new Vector3(1.6f, 0, 2.2f), 180f);
        // Kept off the shop front, so the car can turn out of the bay.
        var p = Shapes.Empty(s64, "P_HardwareBay", TownLayout.HardwareBay + new Vector3(0, 0, -0.8f));
        Shapes.Zone(p, new Vector3(6f, 2f, 3f));
        p.AddComponent<LevelTaskHandler>().spawnNextTrigger = s65;

        // In the parking spot, so it is "loaded" (gone) when the spot is done.
        Level6Props.NewHose(p, new Vector3(0, 0, 2.4f));
        MarkerPrefabs.ParkingPad(p, 6f, 3f);
        MarkerPrefabs.GuideArrow(s64, "ArrowToBay", TownLayout.Driveway, p);
        MarkerPrefabs.Arrow(s64, "MarkerOverBay", TownLayout.HardwareBay + new Vector3(0, 0.6f, 0));
        return root;
    }
}
