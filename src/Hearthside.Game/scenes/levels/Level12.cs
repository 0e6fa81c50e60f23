using Hearthside.Game.Core;
using Hearthside.Game.Activities;
using Hearthside.Game.Level;
using Hearthside.Game.Level.Beats;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Kit.Interiors;
using Hearthside.Game.Scenes.Town;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>
/// Level 12, the kids come home: Mum vacuums the living-room rug, meets the school bus at the front
/// door, takes the flowers the kids brought, plays them a tune on the piano and sits down with them.
/// Between the rug and the door she tidies the kids' four toys from round the house and garden into
/// the toy box, one at a time and at a walk.
/// </summary>
public static class Level12
{
    public static readonly Vector3 Hall = new(-2, 0, -3);
    public static readonly Vector3 Rug = new(-7, 0, -3.5f);
    public static readonly Vector3 OnRug = new(-5.9f, 0, -3f);
    public static readonly Vector3 AtFrontDoor = new(-3, 0, -0.9f);
    public static readonly Vector3 AtPiano = new(-8, 0, -1.7f);
    public static readonly Vector3 AtSofa = new(-7, 0, -5.2f);

    /// <summary>The opening in the wall between the hall and the living room; trails between the two go through it.</summary>
    public static readonly Vector3 LivingDoorway = new(-4.2f, 0, -3f);

    /// <summary>The living-room sofa (built with the house) and the height of its seat.</summary>
    public static readonly Vector3 Sofa = new(-7, 0, -6.2f);
    public const float SofaSeatHeight = 0.475f;
    public static readonly Vector3 ToyBox = new(-9.1f, 0, -3.4f);

    /// <summary>The kids' toys to tidy: name, where, colour.</summary>
    public static readonly (string Name, Vector3 At, string Colour)[] Toys =
    [
        ("Teddy", new(3.3f, 0, -7.6f), "#B07A4A"), ("Football", new(-4.5f, 0, -15f), "#F2F2F2"),
        ("Blocks", new(-6f, 0, 6f), "#3F7FD1"), ("ToyCar", new(0.4f, 0, -15.8f), "#D9412B"),
    ];

    /// <summary>What level 12 is; registered in <see cref="LevelTable"/>.</summary>
    public static LevelDefinition Definition { get; } = new()
    {
        Number = 12,
        Vacuums = true,
        CountdownSeconds = 360,
        Par = new(150, 230),
        VehicleSpawn = new(TownLayout.Driveway, 0f),
        CharacterSpawn = new(Hall, -90f),
        // The opening shot: the living room to tidy.
        OpeningShot = new(new(-6, 0.5f, -3.5f), 30f, 33f, 6f),
        Opening = g => g.delayedCutscene2(),
        TaskSteps =
        [
            g => g.delay_kids_arrival(),
        ],
        Build = Build,
    };

    public static SceneObject Build(LevelContext ctx)
    {
        var g = ctx.Controller;
        var hud = ctx.Hud;
        var root = LevelKit.Root(ctx, Definition);
        HouseDressing.Build(root, HouseStyles.Walnut,
            HouseDressing.Television(new(-5.6f, 0, -0.45f), 180f), HouseDressing.Lamp(new(-9.55f, 0, -7f), Palette.Mint),
            HouseDressing.Plant(new(-3.85f, 0, -6.2f), 2), HouseDressing.Bookcase(new(-4.75f, 0, -11.65f), 0f, Palette.DarkWood));

        // The opening: the dusty living room.
        // Over the walls (the roof lifts for the shot), so no wall fills the view.
        CutsceneShots.Build(root, "Cutscene2", (new Vector3(-2.5f, 4.8f, 1.5f), Rug + new Vector3(0, 0.4f, 0)));

        // 1: the vacuum on the rug.
        var dust = Level12Props.Dust(root, Rug);
        var rugZone = LevelKit.Zone(root, "VaccumOnOff_Rug", OnRug, 1.6f, 1.6f);
        rugZone.AddComponent<VaccumOnOff>().VacuumButton = g.vaccumbutton!;
        MarkerPrefabs.Footprints(root, "TrailToRug", Hall, OnRug);
        MarkerPrefabs.GuideArrow(root, "ArrowToRug", Hall, rugZone);

        // 2: A at the front door, switched on when the rug is clean.
        var s120 = new SceneObject("S12.0", root, active: false);
        var a = LevelKit.Zone(s120, "A_FrontDoor", AtFrontDoor, 1.4f, 1.2f);
        var taskA = a.AddComponent<LevelTaskHandler>();
        MarkerPrefabs.Footprints(s120, "TrailToDoor", [OnRug, LivingDoorway, AtFrontDoor]);
        MarkerPrefabs.GuideArrow(s120, "ArrowToDoor", OnRug, a);

        var hand = g.VaccumMan?.GetChild(0);
        if (hand?.GetComponent<ValueOfVaccumSlider>() is { } vacuum)
        {
            vacuum.fadeToBlack = LevelKit.Fade(hud, "L12_Fade");
            vacuum.ploughing_anim = dust;
            vacuum.vaccum_trigger = rugZone;
            vacuum.vaccum_hand = hand;
            vacuum.nexttrigger = Tidying(g, root, s120);
        }

        // The kids' arrival: the bus at the kerb, then the kids at the door with their flowers.
        var arrival = CutsceneShots.Build(root, "cutscene_kids_arrival",
            (new Vector3(5f, 4.2f, 6.5f), new Vector3(-3f, 1.2f, 12.5f)),
            (new Vector3(-3f, 1.7f, 4.2f), new Vector3(-3f, 1f, 0.6f)));
        CutsceneShots.Place(CarPrefabs.SchoolBus(arrival.GetChild(0), "ArrivingBus", Vector3.Zero, traffic: false), new Vector3(-3f, 0, TownLayout.EastLane), 90f);
        CutsceneShots.InShot(arrival.GetChild(1), "SonAtDoor", HumanLook.Son, new Vector3(-3.5f, 0, 1.1f), 180f);
        CutsceneShots.InShot(arrival.GetChild(1), "DaughterAtDoor", HumanLook.Daughter, new Vector3(-2.5f, 0, 1.1f), 180f);

        // S12.1: flowers in Mum's hands, the kids on the sofa, the piano.
        var s121 = new SceneObject("S12.1", root, active: false);
        taskA.spawnNextTrigger = s121;
        var flowers = MotherHandProps.Item(g, "Flowers");
        if (flowers != null)
        {
            s121.AddComponent<PlantsinHand>().Plants = flowers;
        }

        // The kids sit on the sofa, one either side of the middle, turned a little towards each other.
        CharacterPrefabs.SitDown(CutsceneShots.Extra(s121, "SonOnSofa", HumanLook.Son, Sofa + new Vector3(-0.5f, 0, 0.15f), 10f), SofaSeatHeight);
        CharacterPrefabs.SitDown(CutsceneShots.Extra(s121, "DaughterOnSofa", HumanLook.Daughter, Sofa + new Vector3(0.5f, 0, 0.15f), -10f), SofaSeatHeight);
        var toPiano = MarkerPrefabs.Footprints(s121, "TrailToPiano", [AtFrontDoor, LivingDoorway, AtPiano], active: false);
        var pianoZone = LevelKit.Zone(s121, "pianoplay_Piano", AtPiano, 1.4f, 1.2f);
        pianoZone.AddComponent<ActionTrigger>();
        var play = pianoZone.AddComponent<pianoplay>();
        play.Footprints = toPiano;
        play.triggeryellow = pianoZone.GetChild(0);
        play.Plantsinhand = flowers ?? new SceneObject("NoFlowers", s121, active: false);
        MarkerPrefabs.GuideArrow(s121, "ArrowToPiano", AtFrontDoor, pianoZone);

        // EndZone_L12, the last child: the sofa, with the vase on the piano and the keyboard on screen.
        var arrowToSofa = MarkerPrefabs.GuideArrow(root, "ArrowToSofa", AtPiano, root, active: false);
        var end = LevelKit.EndZone(root, "EndZone_L12", AtSofa, arrowToSofa);
        arrowToSofa.GetComponent<LookAt2D>()!.targets = [end.SceneObject];
        arrowToSofa.Transform.SetParent(end.SceneObject.Transform, worldPositionStays: true);
        arrowToSofa.SetActive(true);
        play.Nexttrigger = end.SceneObject;
        // Once the tune is played the panel points to the sofa.
        BeatStage.Text(root, "level12.beat.sofa", end.SceneObject);
        Level12Props.Vase(end.SceneObject, new Vector3(-8f, 1.32f, -0.7f) - AtSofa);
        var keyboard = PianoPrefab.Build(end.SceneObject);
        keyboard.Root.Name = "KeyboardScreen";
        keyboard.Root.AddComponent<Paneloff>().Panel = keyboard.Root;
        keyboard.CloseButton.OnClick.AddListener(() => keyboard.Root.SetActive(false));
        return root;
    }

    /// <summary>The toys round the house and garden, into the toy box one at a time; then <paramref name="next"/> shows.</summary>
    private static SceneObject Tidying(Gameplay_Script_Handler g, SceneObject root, SceneObject next)
    {
        var stage = new SceneObject("Toys_L12", root, active: false);
        // In Mum's hands the toy she picked up, each its own shape.
        var carried = MotherHandProps.Add(g, "Toy", o =>
        {
            foreach (var (name, _, colour) in Toys)
            {
                CarriedThingShapes.Build(o, name, new Vector3(0, -0.12f, 0), Color.FromHex(colour), active: false);
            }
        });
        var box = BeatStage.Basket(stage, "ToyBox", ToyBox, 1.2f, 1.2f, carried, next, "level12.beat.toys", "level12.beat.toysDone");
        Shapes.Part(box.SceneObject, "Box", PrimitiveMesh.Cube, new Vector3(0, 0.25f, 0), new Vector3(0.8f, 0.5f, 0.6f), Palette.Mat(Color.FromHex("#E8B04A")));
        var filled = box.filled = Shapes.Empty(box.SceneObject, "Filled", Vector3.Zero);
        for (var i = 0; i < Toys.Length; i++)
        {
            var (name, at, colour) = Toys[i];
            CarriedThingShapes.Build(filled, name, new Vector3(-0.24f + (i * 0.16f), 0.42f, 0), Color.FromHex(colour), 0.7f, active: false);
            var zone = BeatStage.Thing(box, stage, name, at);
            CarriedThingShapes.Build(zone, name, Vector3.Zero, Color.FromHex(colour), 1.3f, name: "Toy");
            MarkerPrefabs.Glint(zone, 1f, 0.16f, 0.25f);
        }

        return stage;
    }
}
