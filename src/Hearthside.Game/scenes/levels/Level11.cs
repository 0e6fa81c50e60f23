using Hearthside.Game.Activities;
using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.Level.Beats;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Kit.Interiors;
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
    /// <summary>Where Mum stands to pack the school bag, in front of the desk; the bag itself sits on the desk's right.</summary>
    public static readonly Vector3 SchoolBag = new(-5.75f, 0, -10.55f);

    /// <summary>The bag on the desk top, from <see cref="SchoolBag"/>.</summary>
    public static readonly Vector3 BagOnDesk = new(0, 0.75f, -0.75f);
    public static readonly Vector3 Kerb = new(-0.8f, 0, 10.2f);

    /// <summary>Trail corners indoors: the son's room doorway, and the living room clear of the sofa's end.</summary>
    private static readonly Vector3 SonsDoorway = new(-5.8f, 0, -7f);

    private static readonly Vector3 SofaEnd = new(-5.2f, 0, -5.6f);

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
        HouseDressing.Build(root, HouseStyles.Birch,
            HouseDressing.Bookcase(new(-9.7f, 0, -2f), 90f, Color.FromHex("#F2F0EA")), HouseDressing.Lamp(new(-4.65f, 0, -0.5f), Palette.SkyBlue),
            HouseDressing.Plant(new(-9.6f, 0, -8f), 2), HouseDressing.Plant(new(3.6f, 0, -0.45f), 0));

        // A: the book on the son's desk.
        // The desk's own pile of books would stand where the school bag sits.
        FurniturePrefabs.Desk(root, SonsDesk).Transform.Find("Books")?.SceneObject.SetActive(false);
        var book = Level11Props.Book(root, SonsDesk + new Vector3(-0.25f, 0.8f, 0));
        // Before the book: the school bag packed; the desk's zones show when it is.
        var atDesk = new SceneObject("AtDesk_L11", root, active: false);
        Packed(g, root, atDesk);
        var a = LevelKit.Zone(atDesk, "A_SonsDesk", AtSonsDesk, 1.4f, 1.4f);
        var taskA = a.AddComponent<LevelTaskHandler>();
        // Through the living room, past the sofa's end and into the son's room by its doorway.
        LevelKit.Trail(root, "TrailToBook", Hall, Level12.LivingDoorway, SofaEnd, SonsDoorway, AtSonsDesk + new Vector3(0, 0, 0.7f));
        MarkerPrefabs.GuideArrow(root, "ArrowToBook", Hall, a);

        // On the same spot, the book goes with her (the task zone switches itself off at once, so the
        // swap needs a zone of its own).
        var pick = LevelKit.Zone(atDesk, "PickUpBook", AtSonsDesk, 1.4f, 1.4f, ring: false);
        pick.AddComponent<MomTask1>().Itemtohide = book;

        // S11.1: the way to school, the gate, the doors and the classroom desk.
        var s111 = new SceneObject("S11.1", root, active: false);
        taskA.spawnNextTrigger = s111;
        LevelKit.Trail(s111, "TrailToSchool", AtSonsDesk, SonsDoorway, SofaEnd, Level12.LivingDoorway, new(-3, 0, -1), new(-3, 0, 10.6f), new(-0.8f, 0, 10.6f), new(-0.8f, 0, 17.6f), new(-27.5f, 0, 17.6f), SchoolDoor + new Vector3(0, 0, 1), AtFrontDesk);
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
        // In Mum's hands the thing she picked up, each its own shape.
        var carried = MotherHandProps.Add(g, "SchoolThing", o =>
        {
            foreach (var (name, _, colour) in Packing)
            {
                CarriedThingShapes.Build(o, name, new Vector3(0, -0.1f, 0), Color.FromHex(colour), active: false);
            }
        });
        var bag = BeatStage.Basket(stage, "SchoolBag", SchoolBag, 1.1f, 1.1f, carried, next, "level11.beat.pack", "level11.beat.packed");
        CarriedThingShapes.Build(bag.SceneObject, "SchoolBag", BagOnDesk, Palette.Coral, name: "Bag");
        var filled = bag.filled = Shapes.Empty(bag.SceneObject, "Filled", BagOnDesk);
        for (var i = 0; i < Packing.Length; i++)
        {
            var (name, at, colour) = Packing[i];
            // Packed: each thing peeks out of the open top of the bag.
            CarriedThingShapes.Build(filled, name, new Vector3(-0.15f + (i * 0.1f), 0.36f, 0), Color.FromHex(colour), 0.5f, active: false);
            var zone = BeatStage.Thing(bag, stage, name, at);
            CarriedThingShapes.Build(zone, name, Vector3.Zero, Color.FromHex(colour), 1.8f, name: "Thing");
            MarkerPrefabs.Glint(zone, 1f, 0.16f, 0.25f);
        }
    }
}
