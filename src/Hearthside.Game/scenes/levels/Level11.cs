using Hearthside.Game.Activities;
using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.Level.Beats;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Town;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>
/// Level 11, the forgotten maths book: Mum picks the book up from her son's desk, takes it over the
/// crossing to school, through the gate and the doors to his classroom, and helps him through the quiz.
/// Before the book she packs his school bag on the desk with the four things he left round the house and
/// garden, one at a time and at a walk; at the kerb she waits for the lollipop man before crossing.
/// </summary>
public static class Level11
{
    public static readonly Vector3 Hall = new(-2, 0, -3);
    public static readonly Vector3 SonsDesk = new(-6, 0, -11.3f);
    public static readonly Vector3 AtSonsDesk = new(-6, 0, -10.2f);
    public static readonly Vector3 SchoolGate = new(-28, 0, 18);
    public static readonly Vector3 SchoolDoor = new(-28, 0, 22);
    public static readonly Vector3 FrontDesk = new(-28, 0, 38);
    public static readonly Vector3 AtFrontDesk = new(-28, 0, 36.7f);
    public static readonly Vector3 SchoolBag = new(-4.9f, 0, -10.4f);
    public static readonly Vector3 Kerb = new(-0.8f, 0, 10.2f);

    /// <summary>What goes in the school bag: name, where, colour.</summary>
    public static readonly (string Name, Vector3 At, string Colour)[] Packing =
    [
        ("PencilCase", new(3.3f, 0, -7.6f), "#3F7FD1"), ("LunchBox", new(-6f, 0, 6f), "#E8B04A"),
        ("GymShoes", new(-4.5f, 0, -15f), "#F2F2F2"), ("WaterBottle", new(0.4f, 0, -15.8f), "#5FB8D9"),
    ];

    /// <summary>What level 11 is; registered in <see cref="LevelTable"/>.</summary>
    public static LevelDefinition Definition { get; } = new()
    {
        Number = 11,
        CountdownSeconds = 420,
        Par = new(140, 230),
        VehicleSpawn = new(TownLayout.Driveway, 0f),
        CharacterSpawn = new(Hall, 180f),
        // The opening shot: the son's room with the forgotten book.
        OpeningShot = new(new(-4.5f, 0.5f, -7), 30f, 33f, 6f),
        Opening = g => g.delayedCutscene9(),
        TaskSteps =
        [
            g => g.openSecondaryObjective(14),
            g => g.OpenScreen("maths_panel"),
        ],
        Build = Build,
    };

    public static SceneObject Build(LevelContext ctx)
    {
        var g = ctx.Controller;
        var root = LevelKit.Root(ctx, Definition);

        // A: the book on the son's desk.
        FurniturePrefabs.Desk(root, SonsDesk);
        var book = Level11Props.Book(root, SonsDesk + new Vector3(-0.25f, 0.8f, 0));
        // Before the book: the school bag packed; the desk's zones show when it is.
        var atDesk = new SceneObject("AtDesk_L11", root, active: false);
        Packed(g, root, atDesk);
        var a = LevelKit.Zone(atDesk, "A_SonsDesk", AtSonsDesk, 1.4f, 1.4f);
        var taskA = a.AddComponent<LevelTaskHandler>();
        LevelKit.Trail(root, "TrailToBook", Hall, new(-6, 0, -6.8f), AtSonsDesk + new Vector3(0, 0, 0.7f));
        MarkerPrefabs.GuideArrow(root, "ArrowToBook", Hall, a);

        // On the same spot, the book goes with her (the task zone switches itself off at once, so the
        // swap needs a zone of its own).
        var pick = LevelKit.Zone(atDesk, "PickUpBook", AtSonsDesk, 1.4f, 1.4f, ring: false);
        pick.AddComponent<MomTask1>().Itemtohide = book;

        // S11.1: the way to school, the gate, the doors and the classroom desk.
        var s111 = new SceneObject("S11.1", root, active: false);
        taskA.spawnNextTrigger = s111;
        LevelKit.Trail(s111, "TrailToSchool", AtSonsDesk, new(-6, 0, -6.8f), new(-3, 0, -1), new(-3, 0, 10.6f), new(-0.8f, 0, 10.6f), new(-0.8f, 0, 17.6f), new(-27.5f, 0, 17.6f), SchoolDoor + new Vector3(0, 0, 1), AtFrontDesk);
        Level11Props.LollipopMan(s111, new Vector3(1.8f, 0, 18.4f), new Vector3(-1.8f, 0, 18.4f));
        AutoDoors.RollerGate(s111, "SchoolGate", SchoolGate, 3f);
        AutoDoors.SlidingPair(s111, "SchoolDoor", SchoolDoor, 2.2f);
        Level11Props.Classroom(s111, FrontDesk);
        var b = LevelKit.Zone(s111, "B_ClassroomDesk", AtFrontDesk, 1.6f, 1.4f);
        b.AddComponent<LevelTaskHandler>();

        // At the kerb: wait for the lollipop man before crossing (the classroom desk stays shut till then).
        var kerb = BeatStage.Stay(s111, "WaitAtKerb", Kerb, 1.6f, 1f, 7f, "level11.beat.kerb", null);
        kerb.heldZone = b;
        kerb.doneText = "level11.beat.cross";
        BeatStage.Text(s111, "level11.beat.toKerb", s111);
        MarkerPrefabs.GuideArrow(s111, "ArrowToSchool", AtSonsDesk, b);

        // B opens the quiz, which the controller shows at c = 1.
        g.maths_panel = QuizPrefab.Build(root, active: false).SceneObject;

        new SceneObject("EndZonePlaceholder", root, active: false);
        return root;
    }

    /// <summary>The school bag on the desk and the four things to pack; then <paramref name="next"/> shows.</summary>
    private static void Packed(Gameplay_Script_Handler g, SceneObject root, SceneObject next)
    {
        var stage = new SceneObject("Packing_L11", root);
        var carried = MotherHandProps.Add(g, "SchoolThing", o => Shapes.Part(o, "Thing", PrimitiveMesh.Cube, Vector3.Zero, new Vector3(0.3f, 0.15f, 0.22f), Palette.Mat(Color.FromHex("#3F7FD1"))));
        var bag = BeatStage.Basket(stage, "SchoolBag", SchoolBag, 1.1f, 1.1f, carried, next, "level11.beat.pack", "level11.beat.packed");
        Shapes.Part(bag.SceneObject, "Bag", PrimitiveMesh.Cube, new Vector3(0, 0.25f, 0), new Vector3(0.5f, 0.5f, 0.3f), Palette.Mat(Palette.Coral));
        var filled = bag.filled = Shapes.Empty(bag.SceneObject, "Filled", Vector3.Zero);
        for (var i = 0; i < Packing.Length; i++)
        {
            var (name, at, colour) = Packing[i];
            var mat = Palette.Mat(Color.FromHex(colour));
            Shapes.Part(filled, name, PrimitiveMesh.Cube, new Vector3(-0.15f + (i * 0.1f), 0.55f, 0), new Vector3(0.08f, 0.14f, 0.18f), mat).SetActive(false);
            var zone = BeatStage.Thing(bag, stage, name, at);
            Shapes.Part(zone, "Thing", PrimitiveMesh.Cube, new Vector3(0, 0.08f, 0), new Vector3(0.3f, 0.15f, 0.22f), mat);
            MarkerPrefabs.Glint(zone, 1f, 0.16f, 0.25f);
        }
    }
}
