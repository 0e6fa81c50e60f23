using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.Level.Beats;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Prefabs;
using Hearthside.Game.Scenes.Town;
using Hearthside.Game.Scenes.Ui;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>
/// Level 5, slippers and the bone thief: the dog fetches Dad's slippers from the shoe rack, gets a
/// bone for it in the garden, finds the cat has pinched it, and follows the cat's trail to the bone
/// hidden behind the shed. Between the slippers and the bone Dad sends the dog for his paper, glasses,
/// remote and mug (fetched one at a time at a walk); before the cat comes down from the wall the dog
/// keeps still by the kennel.
/// </summary>
public static class Level5
{
    public static readonly Vector3 Spawn = new(-6, 0, -18.6f);
    public static readonly Vector3 AtRack = new(-1.2f, 0, -1.7f);
    public static readonly Vector3 DadChair = new(-9.05f, 0, -4f);
    public static readonly Vector3 AtDad = new(-8.1f, 0, -4f);
    public static readonly Vector3 BoneSpot = new(-2, 0, -20.4f);
    public static readonly Vector3 CatOnWall = new(-4, 1.05f, -24f);
    // The nook's mouth faces the garden: the dog's camera looks north all level, and stays inside the fence here.
    public const float NookNorth = -19f;
    public const float NookEast = -6.8f;
    public const float GapWidth = 1.5f;
    public static readonly Vector3 Gap = new(NookEast - 0.85f, 0, NookNorth);
    public static readonly Vector3 Hideout = new(-7.8f, 0, -20.4f);
    public static readonly Vector3 SideTable = new(-7.4f, 0, -5.5f);
    public static readonly Vector3 Ambush = new(-4.4f, 0, -18.4f);

    /// <summary>Dad's things to fetch: name, where, colour.</summary>
    public static readonly (string Name, Vector3 At, string Colour)[] Errands =
    [
        ("Newspaper", new(-3f, 0, 8.6f), "#E9E4D8"), ("Glasses", new(3.3f, 0, -7.6f), "#2B2D31"),
        ("Remote", new(-4.5f, 0, -15f), "#44474D"), ("Mug", new(-8.2f, 0, -14f), "#3F7FD1"),
    ];

    /// <summary>What level 5 is; registered in <see cref="LevelTable"/>.</summary>
    public static LevelDefinition Definition { get; } = new()
    {
        Number = 5,
        CountdownSeconds = 300,
        Par = new(140, 220),
        VehicleSpawn = new(TownLayout.Driveway, 0f),
        CharacterSpawn = new(Spawn, 0f),
        // The opening shot: the back garden and the house, from the back fence.
        OpeningShot = new(new(-4, 0.5f, -14), 150f, 26f, 5f),
        Opening = g => g.Dog_training(),
        MumShowsNextTrail = true,
        Build = Build,
    };

    public static SceneObject Build(LevelContext ctx)
    {
        var g = ctx.Controller;
        var hud = ctx.Hud;
        var root = LevelKit.Root(ctx, Definition);
        var mouthSlippers = DogMouthProps.Item(g, "Slippers");
        Level5Props.Nook(root, NookNorth, NookEast, GapWidth);

        // The shoe rack: the slippers are picked up with a woof.
        var rack = LevelKit.Zone(root, "MomTask2_ShoeRack", AtRack, 1.4f, 1.2f);
        var fetch = rack.AddComponent<MomTask2>();
        fetch.gift2 = Level5Props.Slippers(root, "SlippersOnRack", new Vector3(-1.2f, 0.52f, -0.6f), gift: true);
        var glow = Shapes.Part(root, "RackGlow", PrimitiveMesh.Sphere, new Vector3(-1.2f, 0.6f, -0.6f), new Vector3(0.9f, 0.5f, 0.5f), Palette.Glow(Palette.Task, 0.3f));
        glow.AddComponent<PulseRig>().amount = 0.2f;
        fetch.Itemtohide = glow;
        fetch.Itemtoshow = mouthSlippers;
        var woof = UiKit.Panel(hud.Canvas, "L5_PawPrompt", UiKit.BottomCentre, new Vector2(0, -240), new Vector2(300, 80), UiPalette.Card, 22f, active: false);
        woof.GetComponent<Image>()!.RaycastTarget = false;
        UiKit.Label(woof, "Text", "level5.woof", 30f, UiKit.Centre, Vector2.Zero, new Vector2(280, 70), UiPalette.Title);
        woof.AddComponent<DisableMe>().time = 3f;
        fetch.pickup_btn = woof;
        LevelKit.Trail(root, "PawsToRack", Spawn + new Vector3(0.8f, 0, 0.4f), new(2f, 0, -13.2f), new(2f, 0, -11.4f), new(2.8f, 0, -10.5f), new(2.4f, 0, -7.9f), new(1.5f, 0, -5.8f), AtRack + new Vector3(0, 0, -0.6f));
        MarkerPrefabs.GuideArrow(root, "ArrowToRack", Spawn, rack);

        // S5.1: Dad in his armchair.
        var s51 = new SceneObject("S5.1", root, active: false);
        fetch.Footpair = s51;
        // Sat in the chair (its seat is 0.475 m up), his feet on the floor in front of it.
        var dad = CharacterPrefabs.Npc(root, "DadInArmchair", HumanLook.Father, DadChair, 90f);
        CharacterPrefabs.SitDown(dad, 0.475f);
        var onFeet = Level5Props.Slippers(dad, "SlippersOnFeet", new Vector3(0, 0.02f, 0.52f));
        onFeet.SetActive(false);
        var toDad = MarkerPrefabs.Footprints(s51, "PawsToDad", AtRack, AtDad + new Vector3(0.7f, 0, 0));
        var thanks = LevelKit.HandOver(hud, s51, "MomTask_Dad", AtDad, "speaker.dad", "level5.mySlippers", "level5.bone", "ArrowToDad", AtRack, taken: mouthSlippers, given: onFeet, trailIn: toDad, width: 1.2f, depth: 1.4f);

        // S5.2: the bone by the veg patch.
        var s52 = new SceneObject("S5.2", root, active: false);
        thanks.Footpair1 = DadsErrands(g, root, s52);
        LevelKit.Trail(s52, "PawsToBone", AtDad + new Vector3(0.6f, 0, 0), new(-4.2f, 0, -3f), new(1.5f, 0, -5.8f), new(2.4f, 0, -7.9f), new(2.8f, 0, -10.5f), new(2f, 0, -11.4f), new(2f, 0, -13.2f), new(0.3f, 0, -18.5f), BoneSpot + new Vector3(0.6f, 0, 0));
        var bone = Level5Props.Bone(s52, "Bone", BoneSpot + new Vector3(0, 0, -0.1f));
        var boneZone = LevelKit.Zone(s52, "BoneTriggers_Bone", BoneSpot, 1.2f, 1.2f);
        var stolen = boneZone.AddComponent<BoneTriggers>();
        stolen.bones = bone;
        MarkerPrefabs.GuideArrow(s52, "ArrowToBone", AtDad, boneZone);

        // S5.3: the cat on the wall with the bone, and its trail to the gap in the hedge.
        var s53 = new SceneObject("S5.3", root, active: false);
        stolen.particles = s53;
        var thief = CatPrefab.Create(s53, CatOnWall, 90f);
        thief.Name = "CatWithBone";
        Level5Props.Bone(thief, "StolenBone", new Vector3(0, 0.25f, 0.55f), 0.6f);
        var miaow = LevelKit.Zone(s53, "CatSound_Wall", new Vector3(CatOnWall.X, 0, -23.1f), 1.6f, 1.4f, ring: false);
        miaow.AddComponent<catSound>();
        var wallTrail = LevelKit.Trail(s53, "PawsAlongWall", new Vector3(CatOnWall.X, 0, -23.2f), new Vector3(-5.2f, 0, -23.2f), new Vector3(-4.8f, 0, -18.3f), Gap + new Vector3(0, 0, 0.7f));
        var gap = LevelKit.Zone(s53, "BonesoffTrigger_Gap", Gap, 1.4f, 1.2f, ring: false, active: false);

        // Between the theft and the gap: keep still by the kennel until the cat comes down off the wall.
        var still = BeatStage.Stay(s53, "KeepStillByKennel", Ambush, 1.2f, 1.2f, 10f, "level5.beat.ambush", gap);
        BeatStage.Text(s53, "level5.beat.catDown", gap);
        var clear = gap.AddComponent<BonesoffTrigger>();
        clear.bonesoOff = thief;
        clear.footsteps = wallTrail;

        // Last child: the bone hidden behind the shed.
        var end = LevelKit.EndZone(root, "EndZone_L5", Hideout, null, size: 1.1f);
        end.Arrow = MarkerPrefabs.GuideArrow(end.SceneObject, "ArrowToHideout", BoneSpot, gap);
        Level5Props.Bone(end.SceneObject, "HiddenBone", new Vector3(0, 0.02f, -0.3f));
        MarkerPrefabs.Footprints(end.SceneObject, "PawsBehindShed", Gap + new Vector3(0, 0, -0.6f) - Hideout, new Vector3(0, 0, 0.4f));
        stolen.catBone = end.SceneObject;
        still.heldZone = end.SceneObject;
        return root;
    }

    /// <summary>Dad's things round the house and garden, to the side table one at a time; then <paramref name="next"/> shows.</summary>
    private static SceneObject DadsErrands(Gameplay_Script_Handler g, SceneObject root, SceneObject next)
    {
        var stage = new SceneObject("Errands_L5", root, active: false);
        var carried = DogMouthProps.Add(g, "Errand", o => Shapes.Part(o, "Thing", PrimitiveMesh.Cube, Vector3.Zero, new Vector3(0.7f, 0.3f, 0.5f), Palette.Mat(Color.FromHex("#E9E4D8"))));
        var table = BeatStage.Basket(stage, "SideTable", SideTable, 1.2f, 1.2f, carried, next, "level5.beat.errands", "level5.beat.errandsDone");
        Shapes.Part(table.SceneObject, "Table", PrimitiveMesh.Cylinder, new Vector3(0, 0.25f, 0), new Vector3(0.6f, 0.5f, 0.6f), Palette.Mat(Palette.Wood));
        var filled = table.filled = Shapes.Empty(table.SceneObject, "Filled", Vector3.Zero);
        for (var i = 0; i < Errands.Length; i++)
        {
            var (name, at, colour) = Errands[i];
            var mat = Palette.Mat(Color.FromHex(colour));
            Shapes.Part(filled, name, PrimitiveMesh.Cube, new Vector3(-0.18f + (i * 0.12f), 0.55f, 0), new Vector3(0.1f, 0.1f, 0.2f), mat).SetActive(false);
            var zone = BeatStage.Thing(table, stage, name, at);
            Shapes.Part(zone, "Thing", PrimitiveMesh.Cube, new Vector3(0, 0.06f, 0), new Vector3(0.3f, 0.1f, 0.22f), mat);
            MarkerPrefabs.Glint(zone, 0.8f, 0.16f, 0.25f);
        }

        return stage;
    }
}
