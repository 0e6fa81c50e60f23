using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.Level.Beats;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Kit.Interiors;
using Hearthside.Game.Scenes.Prefabs;
using Hearthside.Game.Scenes.Town;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>
/// Level 2, where are Dad's keys: the dog hears Dad searching in the hall, follows the cat's trail to
/// its basket under the garden bench, finds the keys, and stands on the hose mark so Dad can put out
/// the burning barbecue. Before the cat's trail the dog brings Dad his other lost things (wallet, phone,
/// cap, torch and glasses) to the hall table, one at a time and at a walk.
/// </summary>
public static class Level2
{
    public static readonly Vector3 DadInHall = new(-2, 0, -2);
    public static readonly Vector3 Basket = new(-4.7f, 0, -21.5f);
    public static readonly Vector3 PassageEntrance = new(5, 0, -11);
    public static readonly Vector3 HoseMark = new(5, 0, 0);
    public static readonly Vector3 HallTable = new(-0.6f, 0, -3.6f);

    /// <summary>Dad's other lost things: name, where, colour.</summary>
    public static readonly (string Name, Vector3 At, string Colour)[] LostThings =
    [
        ("Wallet", new(3.3f, 0, -7.6f), "#6B4A2E"), ("Phone", new(-3f, 0, 8.6f), "#2B2D31"),
        ("Cap", new(4.4f, 0, -22.4f), "#D9412B"), ("Torch", new(-8.4f, 0, -17.2f), "#E8B04A"),
        ("Glasses", new(-8.8f, 0, 8.4f), "#3F7FD1"),
    ];

    /// <summary>What level 2 is; registered in <see cref="LevelTable"/>.</summary>
    public static LevelDefinition Definition { get; } = new()
    {
        Number = 2,
        WindsFireDown = true,
        CountdownSeconds = 300,
        Par = new(140, 220),
        VehicleSpawn = new(TownLayout.Driveway, 0f),
        CharacterSpawn = new(TownLayout.LivingRoom, 90f),
        // The opening shot: the living room where Dad lost his keys.
        OpeningShot = new(new(-4, 0.5f, -4), 20f, 32f, 6f),
        Opening = g => g.delayedCutscene5(),
        TaskSteps =
        [
            g => g.openSecondaryObjective(4),
            g => g.openSecondaryObjective(5),
        ],
        HidesArrowAtEnd = true,
        Build = Build,
    };

    public static SceneObject Build(LevelContext ctx)
    {
        var g = ctx.Controller;
        var root = LevelKit.Root(ctx, Definition);
        HouseDressing.Build(root, HouseStyles.Oak,
            HouseDressing.Lamp(new(-9.55f, 0, -7f), Palette.Butter), HouseDressing.Plant(new(-3.85f, 0, -6.2f), 0),
            HouseDressing.Bookcase(new(-4.75f, 0, -11.65f), 0f, Palette.Wood), HouseDressing.Plant(new(3.6f, 0, -0.45f), 1));

        // A: Dad searching the hall; he goes off to look elsewhere once the dog has seen him.
        var a = LevelKit.Zone(root, "A_DadSearching", DadInHall, 1.8f, 1.8f);
        var dad = CharacterPrefabs.Npc(a, "DadSearching", HumanLook.Father, new Vector3(0.5f, 0, -0.6f), 200f);
        Shapes.Part(dad, "Puzzled", PrimitiveMesh.Sphere, new Vector3(0, 2.15f, 0), new Vector3(0.28f), Palette.Glow(Palette.Task, 0.8f)).AddComponent<PulseRig>().amount = 0.2f;
        var taskA = a.AddComponent<LevelTaskHandler>();
        MarkerPrefabs.GuideArrow(root, "ArrowToDad", TownLayout.LivingRoom, a);
        MarkerPrefabs.Footprints(root, "PawsToDad", TownLayout.LivingRoom + new Vector3(0.8f, 0, 0), DadInHall + new Vector3(-0.8f, 0, 0));

        // S2.1: the cat's trail through the kitchen and out of the back door to its basket.
        var s21 = new SceneObject("S2.1", root, active: false);
        taskA.spawnNextTrigger = DadsThings(g, root, s21);
        LevelKit.Trail(s21, "PawsToBasket", DadInHall, new(1.5f, 0, -5.8f), new(2.4f, 0, -7.9f), new(2.8f, 0, -10.5f), new(2f, 0, -11.4f), new(2f, 0, -13.2f), new(-1f, 0, -15.4f), Basket + new Vector3(0.9f, 0, 0.5f));
        var miaow = LevelKit.Zone(s21, "CatSoundBackDoor", new Vector3(2, 0, -13), 2f, 2f, ring: false);
        miaow.AddComponent<catSound>();
        var cat = CatPrefab.Create(s21, new Vector3(-4.5f, 0, -15.5f), 90f);
        var walk = cat.AddComponent<WaypointMover>();
        walk.points = [new(-4.5f, 0, -15.5f), new(0.5f, 0, -15.5f), new(0.5f, 0, -20.8f), new(-4f, 0, -20.8f)];
        walk.speed = 1.4f;
        walk.turnSpeed = 240f;
        Shapes.Zone(cat, new Vector3(3f, 2f, 3f));
        cat.AddComponent<stopTrigger>();
        PropPrefabs.Bench(s21, new Vector3(-6, 0, -22));
        var basket = Level2Props.Basket(s21, Basket, out var keysInBasket);
        var find = LevelKit.Zone(s21, "KeyTrigger_Basket", Basket + new Vector3(0, 0, 0.2f), 1.3f, 1.1f);
        var keyTrigger = find.AddComponent<KeyTriggers>();
        keyTrigger.keys = keysInBasket;
        keyTrigger.levelComplete = DogMouthProps.Item(g, "Keys");
        MarkerPrefabs.GuideArrow(s21, "ArrowToBasket", DadInHall, find);
        _ = basket;

        // S2.2: back through the side passage; the barbecue catches fire as the dog gets there.
        var s22 = new SceneObject("S2.2", root, active: false);
        keyTrigger.catKeys = s22;
        // Finding the keys says so: the keys went into the mouth with no word and the panel stayed on the cat.
        ObjectiveStep.On(s22, "objective.step.2.keysFound");
        var b = LevelKit.Zone(s22, "B_Passage", PassageEntrance, 2f, 1.6f);
        var taskB = b.AddComponent<LevelTaskHandler>();
        LevelKit.Trail(s22, "PawsToPassage", Basket + new Vector3(1f, 0, 0.6f), new(4.2f, 0, -15f), PassageEntrance + new Vector3(0, 0, -0.8f));
        MarkerPrefabs.GuideArrow(s22, "ArrowToPassage", Basket + new Vector3(1f, 0, 1.2f), b);

        // S2.3: the fire on the lawn and the hose mark across the passage's front end.
        var s23 = new SceneObject("S2.3", root, active: false);
        taskB.spawnNextTrigger = s23;
        Level2Props.Barbecue(s23, new Vector3(TownLayout.HoseAim.X, 0, TownLayout.HoseAim.Z));
        var panel = LevelKit.HosePanel(root, "HosePanel_L2", g, suitUp: true);
        var mark = LevelKit.HoseMark(s23, "WaterTrigger_HoseMark", HoseMark, new Vector2(2f, 2f), panel);
        MarkerPrefabs.Footprints(s23, "PawsToMark", PassageEntrance + new Vector3(0, 0, 0.8f), HoseMark + new Vector3(0, 0, -0.9f));
        var arrowToMark = MarkerPrefabs.GuideArrow(s23, "ArrowToMark", PassageEntrance, mark);

        SprayCameraShot.Add(root, new Vector3(5.5f, 3.4f, 1.6f), new Vector3(-3.5f, 0.8f, 6f), panel);

        // Last child: the end zone, never needed (the fire completes the level), kept inactive.
        LevelKit.EndZone(root, "EndZone_L2", HoseMark + new Vector3(-3, 0, 2), arrowToMark);
        return root;
    }

    /// <summary>Dad's other lost things round the house and garden, to the hall table one at a time; then <paramref name="next"/> shows.</summary>
    private static SceneObject DadsThings(Gameplay_Script_Handler g, SceneObject root, SceneObject next)
    {
        var stage = new SceneObject("LostThings_L2", root, active: false);
        var carried = DogMouthProps.Add(g, "LostThing", o => Shapes.Part(o, "Thing", PrimitiveMesh.Cube, Vector3.Zero, new Vector3(0.6f, 0.25f, 0.45f), Palette.Mat(Color.FromHex("#6B4A2E"))));
        // When all are in, the panel names the task the chain set: find the cat.
        var table = BeatStage.Basket(stage, "HallTable", HallTable, 1.1f, 1.1f, carried, next, "level2.beat.things", "objective.secondary.small.4");
        Shapes.Part(table.SceneObject, "Table", PrimitiveMesh.Cube, new Vector3(0, 0.3f, 0), new Vector3(0.6f, 0.6f, 0.4f), Palette.Mat(Palette.Wood));
        var filled = table.filled = Shapes.Empty(table.SceneObject, "Filled", Vector3.Zero);
        for (var i = 0; i < LostThings.Length; i++)
        {
            var (name, at, colour) = LostThings[i];
            var mat = Palette.Mat(Color.FromHex(colour));
            Shapes.Part(filled, name, PrimitiveMesh.Cube, new Vector3(-0.2f + (i * 0.13f), 0.65f, 0), new Vector3(0.1f, 0.08f, 0.16f), mat).SetActive(false);
            var zone = BeatStage.Thing(table, stage, name, at);
            Shapes.Part(zone, "Thing", PrimitiveMesh.Cube, new Vector3(0, 0.06f, 0), new Vector3(0.28f, 0.1f, 0.2f), mat);
            MarkerPrefabs.Glint(zone, 0.8f, 0.16f, 0.25f);
        }

        return stage;
    }
}
