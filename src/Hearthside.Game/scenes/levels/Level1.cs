using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.Level.Beats;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Town;
using Hearthside.Game.Scenes.Ui;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>
/// Level 1, Grandma's surprise: answer the phone, take the car, drive through the arches to Grandma's
/// lay-by, park, walk through her gate, ring, and find the family waiting in her hall. Between the
/// phone and the car Dad finds his car keys by their glint in the back garden and picks four flowers
/// for Grandma, carrying them one at a time at a walk to the basket by the car.
/// </summary>
public static class Level1
{
    public static readonly Vector3 CarDoorZone = TownLayout.CarDoor;
    public static readonly Vector3[] Arches =
    [
        new(20, 0, 14), new(45, 0, 14), new(70, 0, 14), new(85, 0, 30), new(85, 0, 45),
    ];

    /// <summary>Where Dad's car keys fell: the back garden, by the shed path.</summary>
    public static readonly Vector3 CarKeys = new(-8.4f, 0, -17.2f);

    /// <summary>The basket for Grandma's flowers, on the drive behind the car.</summary>
    public static readonly Vector3 FlowerBasket = new(8f, 0, 0.2f);

    /// <summary>The flowers to pick: name, where (beside a bed, in sight of the way a player walks), colour.</summary>
    public static readonly (string Name, Vector3 At, string Colour)[] Flowers =
    [
        ("Rose", new(-2f, 0, -16.6f), "#E4574B"), ("Daisy", new(1.5f, 0, 7.6f), "#F2F2F2"), ("Tulip", new(-7f, 0, 7.6f), "#F2C94C"),
        ("Bluebell", new(0.2f, 0, -18.2f), "#7FA7E8"),
    ];

    /// <summary>What level 1 is; registered in <see cref="LevelTable"/>.</summary>
    public static LevelDefinition Definition { get; } = new()
    {
        Number = 1,
        ShowsControlsCard = true,
        CountdownSeconds = 300,
        Par = new(150, 240),
        VehicleSpawn = new(TownLayout.Driveway, 0f),
        CharacterSpawn = new(TownLayout.LivingRoom, 90f),
        // The opening shot: the house where the phone rings, from over the front lawn.
        OpeningShot = new(new(-2, 0.8f, -2), 30f, 30f, 6f),
        Opening = g => g.delayedCutscene1(),
        TaskSteps =
        [
            g =>
            {
                g.openSecondaryObjective(0);
                // The card tells of the drive, but the keys come first: the panel keeps naming the search.
                foreach (var find in g.SceneObject.Runtime.FindAll<GlintFind>())
                {
                    if (find.IsActiveAndEnabled && !string.IsNullOrEmpty(find.lookText))
                    {
                        g.smallobjective_text(find.lookText);
                    }
                }
            },
            g =>
            {
                // Both fades run over the same 4 seconds; the second only restarts what the first shows.
                g.initFadeToBlack(1f);
                g.DelyedSurprise();
                g.initFadeToBlack(1f);
            },
        ],
        BoardsCar = FamilyMember.Father,
        HidesArrowAtEnd = true,
        Build = Build,
    };

    public static SceneObject Build(LevelContext ctx)
    {
        var g = ctx.Controller;
        var root = LevelKit.Root(ctx, Definition);

        // The opening shot: the camera glides up the garden path to the house where the phone rings.
        var shot = new SceneObject("cameracutscene1", root, active: false);
        GameplayRig.AddCamera(shot, GameplayRig.CutsceneDepth, 50f);
        var dolly = shot.AddComponent<ShotDolly>();
        dolly.from = new Vector3(4, 5.5f, 22);
        dolly.to = new Vector3(-1.5f, 2.6f, 7.5f);
        dolly.lookAt = new Vector3(-3, 1.4f, 0);
        dolly.seconds = 3.6f;

        // S1.1: the car-door zone, switched on by the phone zone.
        var s11 = new SceneObject("S1.1", root, active: false);
        var door = Shapes.Empty(s11, "CarDoorZone", CarDoorZone);
        Shapes.Zone(door, new Vector3(1.6f, 2f, 2.6f));
        door.AddComponent<PlayerEntering_Car>().enableCarControls = true;
        MarkerPrefabs.Ring(door, 1.6f);

        // The ringing phone and its pick-up.
        var phone = FurniturePrefabs.Phone(root, "PhoneOnCradle", TownLayout.PhoneTable + new Vector3(0.45f, 0.83f, 0));
        var glow = Shapes.Part(root, "RingingGlow", PrimitiveMesh.Sphere, TownLayout.PhoneTable + new Vector3(0.45f, 1.0f, 0), new Vector3(0.6f), Palette.Glow(Palette.Task, 0.35f));
        glow.AddComponent<PulseRig>().amount = 0.25f;
        // After the call: footprints out of the back door towards where the keys fell, the keys' glint, the flowers.
        // Into the kitchen and down its middle, past the table by the partition, to the back door.
        var trail = MarkerPrefabs.Footprints(root, "TrailToBackGarden", TownLayout.PhoneTable + new Vector3(0.8f, 0, -1.2f), new Vector3(2.2f, 0, -6.6f), active: false);
        MarkerPrefabs.Footprints(trail, "TrailToBackGarden1", new Vector3(2.2f, 0, -6.6f), new Vector3(2f, 0, -11f));
        MarkerPrefabs.Footprints(trail, "TrailToBackGarden2", new Vector3(2f, 0, -13f), new Vector3(-3.5f, 0, -15f));
        var errands = KeysAndFlowers(root, g.thirdPersonPlayer_father, s11);
        MarkerPrefabs.GuideArrow(s11, "ArrowToCar", FlowerBasket + new Vector3(-1.4f, 0, 0), door);
        // The action key presses it too, as it presses every task button on screen (its [E] line says so).
        var listen = ActionKeyButton.Mark(UiKit.Button(ctx.Hud.Canvas, "ListenAgainButton", "level1.listenAgain", UiKit.TopCentre, new Vector2(0, 104), new Vector2(220, 64), UiPalette.Home, 24f, active: false));
        // Under the fade overlay and the dialogs, like the other gameplay buttons.
        listen.SceneObject.Transform.SiblingIndex = ctx.Hud.Gp3.Transform.SiblingIndex + 1;
        var listenTimer = listen.SceneObject.AddComponent<DisableMe>();
        listenTimer.time = 8f;

        var a = Shapes.Empty(root, "A_Phone", TownLayout.PhoneTable + new Vector3(-0.6f, 0, 0));
        Shapes.Zone(a, new Vector3(1.4f, 2f, 1.8f));
        var task = a.AddComponent<LevelTaskHandler>();
        task.spawnNextTrigger = errands;
        MarkerPrefabs.Ring(a, 1.4f);
        listen.OnClick.Bind(task, nameof(LevelTaskHandler.pickup_wireless));

        var pick = Shapes.Empty(root, "A_Pickup", TownLayout.PhoneTable + new Vector3(-0.6f, 0, 0));
        Shapes.Zone(pick, new Vector3(1.4f, 2f, 1.8f));
        var pickup = pick.AddComponent<MomTask2>();
        pickup.gift2 = phone;
        pickup.Itemtohide = glow;
        pickup.Itemtoshow = trail;
        pickup.Footpair = MarkerPrefabs.GuideArrow(root, "ArrowToKeys", TownLayout.PhoneTable + new Vector3(-1.2f, 0, 0), errands.Transform.GetChild(0).SceneObject, active: false);
        pickup.pickup_btn = listen.SceneObject;

        // The family waiting in Grandma's hall.
        var surprise = new SceneObject("SurpriseParty", root);
        CharacterPrefabs.Npc(surprise, "Grandma", HumanLook.Grandma, new Vector3(95.5f, 0, 64.5f), 200f);
        CharacterPrefabs.Npc(surprise, "Mum", HumanLook.Mother, new Vector3(93.2f, 0, 65.2f), 170f);
        CharacterPrefabs.Npc(surprise, "Daughter", HumanLook.Daughter, new Vector3(96.6f, 0, 63.2f), 230f);
        CharacterPrefabs.Npc(surprise, "Son", HumanLook.Son, new Vector3(91.8f, 0, 63.8f), 140f);
        Shapes.Part(surprise, "Banner", PrimitiveMesh.Cube, new Vector3(94, 2.3f, 67.8f), new Vector3(4f, 0.5f, 0.05f), new Material(Palette.Coral) { Emission = Palette.Coral * 0.3f });
        for (var i = 0; i < 5; i++)
        {
            Shapes.Part(surprise, "Balloon", PrimitiveMesh.Sphere, new Vector3(90.5f + (i * 1.6f), 2.4f + (0.2f * (i % 2)), 67.2f), new Vector3(0.45f, 0.55f, 0.45f), Palette.Mat(new[] { Palette.Coral, Palette.SkyBlue, Palette.Butter, Palette.Mint, Color.FromHex("#B48AD8") }[i]));
        }

        // S1.3: the walk to Grandma's door and the end zone in her hall.
        var s13 = new SceneObject("S1.3", root, active: false);
        ObjectiveStep.On(s13, "objective.step.1.door");
        var arrow = MarkerPrefabs.GuideArrow(s13, "ArrowToDoor", TownLayout.GrandmaLayBy, ctx.Town.Doors[0]);
        var toGate = MarkerPrefabs.Footprints(s13, "TrailToGate", TownLayout.GrandmaLayBy + new Vector3(2.2f, 0, 0), TownLayout.GrandmaGate + new Vector3(-0.6f, 0, 0));
        MarkerPrefabs.Footprints(toGate, "TrailToDoor", TownLayout.GrandmaGate + new Vector3(0.6f, 0, 0), new Vector3(92, 0, 58.6f));
        var bell = new SceneObject("Doorbell", s13);
        bell.Transform.Position = TownLayout.GrandmaDoor + new Vector3(1.0f, 1.5f, -0.2f);
        bell.AddComponent<AudioSource>().Clip = KitSounds.Doorbell();
        var bellPlayer = bell.AddComponent<Playsound>();
        ctx.Hud.DoorOpenButton.GetComponent<Button>()!.OnClick.Bind(bellPlayer, nameof(Playsound.Clicky));
        var step = Shapes.Empty(s13, "DoorstepZone", new Vector3(92, 0, 59.2f));
        Shapes.Zone(step, new Vector3(1.8f, 2f, 1.4f));
        step.AddComponent<MomTask3>().Itemtoshow = ctx.Hud.DoorOpenButton;

        var end = Shapes.Part(s13, "EndZone_L1", PrimitiveMesh.Cylinder, TownLayout.GrandmaHall + new Vector3(0, 0.03f, 0), new Vector3(2f, 0.04f, 2f), Palette.Glow(Palette.Go, 0.5f));
        end.Layer = Layers.IgnoreRaycast;
        var endBox = end.AddComponent<BoxCollider>();
        endBox.IsTrigger = true;
        endBox.Size = new Vector3(1f, 50f, 1f);
        endBox.Center = new Vector3(0, 25f, 0);
        end.AddComponent<PulseRig>();
        MarkerPrefabs.Confetti(end);
        var complete = end.AddComponent<LevelCompletehandler>();
        complete.Arrow = arrow;
        complete.isfather = true;
        complete.father = g.thirdPersonPlayer_father?.GetComponent<Animator>();

        // S1.2, the last child (switched on by getting into the car): the arches and the parking spot.
        var s12 = new SceneObject("S1.2", root, active: false);
        // The phone's own panel text gave way to the keys and flowers; at the wheel it is the drive again.
        ObjectiveStep.On(s12, GameTexts.SecondarySmallObjective(0));
        var route = new SceneObject("Route", s12);
        route.AddComponent<checkPointManger>();
        for (var i = 0; i < Arches.Length; i++)
        {
            Arch(route, "Arch" + i, Arches[i], i >= 3 ? 90f : 0f);
        }

        var p = Shapes.Empty(s12, "P_GrandmasLayBy", TownLayout.GrandmaLayBy);
        Shapes.Zone(p, new Vector3(3f, 2f, 6f));
        p.AddComponent<LevelTaskHandler>().spawnNextTrigger = s13;
        MarkerPrefabs.ParkingPad(p, 3f, 6f);
        MarkerPrefabs.GuideArrow(s12, "ArrowToLayBy", TownLayout.Driveway, p);
        MarkerPrefabs.Arrow(s12, "MarkerOverLayBy", TownLayout.GrandmaLayBy + new Vector3(0, 0.6f, 0));
        return root;
    }

    /// <summary>
    /// The keys in the back garden, found by their glint; then four flowers from the beds, one at a time
    /// at a walk, to the basket behind the car; then <paramref name="next"/> (the car door) shows.
    /// </summary>
    private static SceneObject KeysAndFlowers(SceneObject root, SceneObject? father, SceneObject next)
    {
        var stage = new SceneObject("Errands_L1", root, active: false);
        var flowers = new SceneObject("Flowers_L1", stage, active: false);
        LevelKit.GlintFindZone(stage, "CarKeys", CarKeys, Level1Props.Keys, flowers, "level1.beat.keys");

        var basket = BeatStage.Basket(flowers, "FlowerBasket", FlowerBasket, 1.8f, 1.8f, Level1Props.CarriedFlower(father), next, "level1.beat.flowers", "level1.beat.flowersDone");
        var filled = basket.filled = Level1Props.Basket(basket.SceneObject);
        for (var i = 0; i < Flowers.Length; i++)
        {
            var (name, at, colour) = Flowers[i];
            var mat = Palette.Mat(Color.FromHex(colour));
            Shapes.Part(filled, name, PrimitiveMesh.Sphere, new Vector3(-0.24f + (i * 0.16f), 0.62f, 0), new Vector3(0.2f), mat).SetActive(false);
            var thing = BeatStage.Thing(basket, flowers, name, at);
            thing.GetComponent<FetchItem>()!.carriedLook = mat;
            Level1Props.Flower(thing, mat);
        }

        return stage;
    }

    /// <summary>A chiming arch over the road: two posts, a bar, and a zone across the carriageway.</summary>
    private static void Arch(SceneObject route, string name, Vector3 at, float yaw)
    {
        var arch = Shapes.Empty(route, name, at, yaw);
        Shapes.Zone(arch, new Vector3(1.5f, 3f, 6.4f));
        arch.AddComponent<checkPointIActive>();
        var mat = new Material(Palette.Task) { Emission = Palette.Task * 0.4f };
        Shapes.Part(arch, "PostA", PrimitiveMesh.Cylinder, new Vector3(0, 2f, -3.3f), new Vector3(0.25f, 4f, 0.25f), mat);
        Shapes.Part(arch, "PostB", PrimitiveMesh.Cylinder, new Vector3(0, 2f, 3.3f), new Vector3(0.25f, 4f, 0.25f), mat);
        Shapes.Part(arch, "Bar", PrimitiveMesh.Cube, new Vector3(0, 4f, 0), new Vector3(0.3f, 0.35f, 6.9f), mat);
        Shapes.Part(arch, "Flag", PrimitiveMesh.Cube, new Vector3(0, 3.4f, 0), new Vector3(0.06f, 0.7f, 2.4f), Palette.Glow(Palette.Coral, 0.8f));
    }
}
