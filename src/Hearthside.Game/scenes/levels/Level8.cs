using Hearthside.Game.Core;
using Hearthside.Game.Activities;
using Hearthside.Game.Level;
using Hearthside.Game.Level.Beats;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Prefabs;
using Hearthside.Game.Scenes.Ui;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>
/// Level 8, birthday boy: Mum wakes her son, gets past the eye scanner into Dad's study, opens the
/// safe for the present, dresses the birthday boy and throws the garden party, where she turns into
/// Super Mum and dunks Dad with a water balloon before the cake.
/// </summary>
public static class Level8
{
    public static readonly Vector3 Hall = new(-3, 0, -1);
    public static readonly Vector3 AtHallTable = new(-2, 0, -4);
    public static readonly Vector3 SonSpot = new(-7.2f, 0, -9.3f);
    public static readonly Vector3 AtSon = new(-6.3f, 0, -8.8f);
    public static readonly Vector3 StudyDoor = new(2, 0, -7);
    public static readonly Vector3 AtStudyDoor = new(2, 0, -6.1f);
    public static readonly Vector3 Safe = Town.HomeBuilder.SafeAt;
    public static readonly Vector3 AtSafe = new(2.6f, 0, -7.4f);
    public static readonly Vector3 Notebook = new(2.6f, 0, 7.4f);
    public static readonly Vector3 Tent = new(-8, 0, -15);
    public const float PartyHeading = 90f;
    public static readonly Vector3 Cake = new(-8, 0, -19.2f);

    /// <summary>What level 8 is; registered in <see cref="LevelTable"/>.</summary>
    public static LevelDefinition Definition { get; } = new()
    {
        Number = 8,
        CountdownSeconds = 600,
        Par = new(200, 330),
        VehicleSpawn = new(Town.TownLayout.Driveway, 0f),
        CharacterSpawn = new(Hall, 180f),
        // The opening shot: the house on the birthday morning.
        OpeningShot = new(new(-4, 0.5f, -5), 20f, 33f, 6f),
        Opening = g => g.Birthday(),
        TaskSteps =
        [
            g => g.openSecondaryObjective(14),
        ],
        MumShowsNextTrail = true,
        Build = Build,
    };

    public static SceneObject Build(LevelContext ctx)
    {
        var g = ctx.Controller;
        var hud = ctx.Hud;
        var root = LevelKit.Root(ctx, Definition);

        // The opening: the birthday boy asleep, then the garden ready for his party.
        var opening = CutsceneShots.Build(root, "birthday_cutscene",
            (new Vector3(-5.4f, 2.3f, -8.2f), new Vector3(-8.5f, 0.6f, -10f)),
            (new Vector3(-2.5f, 3.2f, -12.6f), new Vector3(-4f, 1f, -16.5f)));
        CutsceneShots.InShot(opening.GetChild(0), "SonAsleep", HumanLook.Son, new Vector3(-8.5f, 0.45f, -10f), 0f);

        Level8Party.StudyWall(root);

        // 1: A by the hall table.
        var a = LevelKit.Zone(root, "A_Hall", AtHallTable, 1.4f, 1.4f);
        var taskA = a.AddComponent<LevelTaskHandler>();
        MarkerPrefabs.GuideArrow(root, "ArrowToHall", Hall, a);
        MarkerPrefabs.Footprints(root, "TrailToHall", Hall, AtHallTable);

        // 2: S8.1, the son in his pyjamas.
        var s81 = new SceneObject("S8.1", root, active: false);
        taskA.spawnNextTrigger = s81;
        var (son, zzz, pyjamas, badge, boyMat) = Level8Party.Son(root, SonSpot, 60f);
        var birthday = LevelKit.HandOver(hud, s81, "MomTask_Son", AtSon, "speaker.son", "level8.party", "level8.safe", "ArrowToSon", AtHallTable, taken: zzz, given: badge, width: 1.4f, depth: 1.4f);
        LevelKit.Trail(s81, "TrailToSon", AtHallTable, new(-6, 0, -6.6f), AtSon);

        // 3: S8.2, the eye scanner on the study door, then the safe and its keypad.
        var s82 = new SceneObject("S8.2", root, active: false);
        ObjectiveStep.On(s82, "objective.step.8.safe");
        birthday.Footpair1 = DadsNotebook(root, s82);
        // The scanner door; until it opens it also keeps the study's back door shut, so the study is
        // reached only past the scanner.
        var door = Shapes.Empty(s82, "ScannerDoor", StudyDoor);
        Shapes.Solid(door, "Leaf", new Vector3(0, 1.15f, 0), new Vector3(1.2f, 2.3f, 0.3f), Palette.Mat(Color.FromHex("#5E6B7A")));
        Shapes.Part(door, "Lens", PrimitiveMesh.Sphere, new Vector3(0.45f, 1.55f, 0.16f), new Vector3(0.1f, 0.1f, 0.05f), new Material(Palette.Go) { Emission = Palette.Go, Unlit = true });
        Shapes.Solid(door, "BackDoorLock", new Vector3(0, 1.15f, -5f), new Vector3(1.6f, 2.3f, 0.3f), Palette.Mat(Color.FromHex("#7C4A2D")));
        var scannerScreen = DoorScanner(door);
        // Seen from behind and above, a walker a step short of a small ring looks as if she stands in it:
        // the door's and the safe's places are generous.
        var atDoor = LevelKit.Zone(s82, "MomTask3_Scanner", AtStudyDoor, 1.8f, 1.8f);
        atDoor.AddComponent<MomTask3>().Itemtoshow = scannerScreen;
        LevelKit.Trail(s82, "TrailToStudy", AtSon, new(-6, 0, -6.6f), new(-2, 0, -5.5f), AtStudyDoor);
        MarkerPrefabs.GuideArrow(s82, "ArrowToStudy", AtSon, atDoor);

        var mark = Level8Party.SafeMarker(s82, Safe);
        var notePanel = LevelKit.ScreenPanel(s82, "SafeNote", "level8.safeTitle", 150f);
        UiKit.Label(notePanel, "Hint", "level8.safeHint", 22f, UiKit.TopCentre, new Vector2(0, 52), new Vector2(280, 84), UiPalette.Ink);
        notePanel.SetActive(true);
        var s83 = new SceneObject("S8.3", root, active: false);
        ObjectiveStep.On(s83, "objective.step.8.dress");
        var keypad = VaultKeypadPrefab.Build(s82, notePanel.Parent!, s83);
        keypad.SceneObject.Name = "Keypad_L8";
        keypad.SceneObject.SetActive(false);
        var atSafe = LevelKit.Zone(s82, "MomTask1_Safe", AtSafe, 1.6f, 1.6f);
        var openSafe = atSafe.AddComponent<MomTask1>();
        openSafe.Itemtohide = mark;
        openSafe.Itemtoshow = keypad.SceneObject;
        MarkerPrefabs.Footprints(s82, "TrailToSafe", AtStudyDoor + new Vector3(0, 0, -1.6f), AtSafe);

        // 4: S8.3, the present by the son and the changing place.
        Level8Party.Present(s83, SonSpot + new Vector3(0.7f, 0, -0.8f));
        // The panels' buttons answer the action key as a click does (the walker's controls stay up beside them).
        var dressPanel = LevelKit.ScreenPanel(root, "ClothChanging2d", "level8.outfit", 170f);
        var dressButton = ActionKeyButton.Mark(UiKit.Button(dressPanel, "DressButton", "level8.dress", UiKit.TopCentre, new Vector2(0, 64), new Vector2(270, 76), UiPalette.Go, 24f));
        var change = LevelKit.Zone(s83, "changeclothes_Son", AtSon, 1.4f, 1.4f);
        var clothes = change.AddComponent<changeclothes>();
        clothes.ClothChanging2d = dressPanel;
        clothes.ClothChangingtrigger = change;
        clothes.shirt = pyjamas;
        clothes.FadeToBlack = LevelKit.Fade(hud, "L8_DressFade");
        clothes.boy_mat = boyMat;
        clothes.DadDress = Level8Party.PartyTexture();
        dressButton.OnClick.Bind(clothes, nameof(changeclothes.ClothChangePressed));
        ActionKeyButton.Mark(dressButton);
        LevelKit.Trail(s83, "TrailBackToSon", AtSafe, new(2, 0, -6f), new(-6, 0, -6.6f), AtSon);
        MarkerPrefabs.GuideArrow(s83, "ArrowBackToSon", AtSafe, change);

        // 5: S8.4, the garden party.
        var s84 = new SceneObject("S8.4", root, active: false);
        clothes.levelcompletetrigger = s84;
        var throwButton = hud.ThrowButton;
        var squirtButton = hud.SquirtButton;
        var props = Level8Props.Build(s84, Tent, PartyHeading, throwButton, hud.ThirdPersonControl);
        Level8Party.Tent(s84, Tent + new Vector3(-1.2f, 0, 0), PartyHeading);
        // Dad sits on the dunk tank's plank, his legs dangling over the water.
        CharacterPrefabs.SitDown(CutsceneShots.Extra(props.DadSeat, "DadOnTheSeat", HumanLook.Father, Vector3.Zero, 0f), 0f);
        var sonWeapon = CutsceneShots.Extra(s84, "SonAtParty", HumanLook.Son, Tent + new Vector3(2.5f, 0, 2.2f), 120f).AddComponent<WeaponScript>();
        LevelKit.Trail(s84, "TrailToParty", AtSon, new(-6, 0, -6.6f), new(-2, 0, -5.5f), new(1.8f, 0, -6f), new(2, 0, -13f), Tent + new Vector3(0.8f, 0, 0.3f));

        var handler = s84.AddComponent<LevelHandler>();
        handler.SimpleMom = g.thirdPersonPlayer_Mother;
        handler.FighterMom = props.FighterMom;
        handler.MomControls = hud.ThirdPersonControl;
        handler.policeVehicle = new SceneObject("NoPoliceVehicle", s84, active: false);
        handler.FPSPlayer = new SceneObject("NoFirstPersonPlayer", s84, active: false);
        handler.FPSControls = new SceneObject("NoFirstPersonControls", s84, active: false);
        handler.gameManager = props.FightManager;
        FightButtons.Wire(handler, throwButton.GetComponent<Button>()!, squirtButton.GetComponent<Button>()!, sonWeapon);

        var costume = LevelKit.ScreenPanel(s84, "CostumeUI", "level8.costume", 170f);
        var superMum = ActionKeyButton.Mark(UiKit.Button(costume, "SuperMumButton", "level8.superMum", UiKit.TopCentre, new Vector2(0, 64), new Vector2(240, 76), UiPalette.Retry, 30f));
        superMum.OnClick.Bind(handler, nameof(LevelHandler.StartTransform));
        superMum.OnClick.AddListener(() => costume.SetActive(false));
        ActionKeyButton.Mark(superMum);
        var tentZone = LevelKit.Zone(s84, "partical_Tent", Tent, 1.6f, 1.6f);
        tentZone.AddComponent<partical>().particals = costume;

        // One costume change: once she is Super Mum the tent no longer offers it.
        superMum.OnClick.AddListener(() => tentZone.GetComponent<BoxCollider>()!.Enabled = false);
        MarkerPrefabs.GuideArrow(s84, "ArrowToTent", new Vector3(2, 0, -13f), tentZone);

        var grabPanel = LevelKit.ScreenPanel(s84, "BalloonStallUI", "level8.balloonStall", 230f);
        UiKit.Label(grabPanel, "Hint", "level.stall.hint", 22f, UiKit.TopCentre, new Vector2(0, 150), new Vector2(270, 64), UiPalette.Ink);
        var grab = ActionKeyButton.Mark(UiKit.Button(grabPanel, "GrabBalloonsButton", "level8.grabBalloons", UiKit.TopCentre, new Vector2(0, 64), new Vector2(240, 76), UiPalette.Home, 28f));
        FightButtons.WirePickup(handler, grab, FighterMomPrefab.Balloons);
        // On the panel, not the button: it must run while the used button is away, to bring it back.
        var gate = grabPanel.AddComponent<PickupButtonGate>();
        gate.button = grab;
        gate.ready = () => handler.FighterCopy is { IsDestroyed: false };
        grab.OnClick.Bind(gate, nameof(PickupButtonGate.Used));
        var stallZone = LevelKit.Zone(s84, "MomTask3_Stall", props.StallCounter.Transform.Position + (props.StallCounter.Transform.Forward * -0.9f), 1.2f, 1.2f);
        stallZone.AddComponent<MomTask3>().Itemtoshow = grabPanel;
        // The stall's panel only by the stall, and a fresh armful there whenever she has thrown them all.
        var nearStall = stallZone.AddComponent<NearbyPanel>();
        nearStall.panel = grabPanel;
        nearStall.player = () => handler.FighterCopy is { IsDestroyed: false, ActiveInHierarchy: true } fighter ? fighter.Transform.Position : null;
        nearStall.radius = 1.3f;
        gate.spent = () => handler.FighterCopy is { IsDestroyed: false } copy && copy.GetComponent<PlayerScript>() is { throwObjectsLeft: <= 0 };

        // Where to throw from: in front of the board, on the tent's side.
        var board = props.TargetBoard.Transform.Position;
        var toTent = Vector3.Normalize(new Vector3(Tent.X - board.X, 0, Tent.Z - board.Z));
        var spot = LevelKit.Zone(s84, "ThrowSpot", new Vector3(board.X, 0, board.Z) + (toTent * 4.5f), 1f, 1f);
        spot.AddComponent<ThrowSpot>().target = props.TargetBoard;
        props.TargetBoard.AddComponent<BalloonPopper>();

        // The party energy bar of the fight HUD and the balloons in hand, in the top right corner under
        // the buttons: the board hangs above the middle of the view while she aims, and the rings she
        // walks into lie under her feet at the bottom.
        var energyCanvas = UiKit.Canvas("PartyEnergyCanvas", GameplayHud.SortOrder + 1, s84);
        var energy = UiKit.Panel(energyCanvas, "PartyEnergy", UiKit.TopRight, new Vector2(-20, 116), new Vector2(300, 96), UiPalette.Card, 18f);
        energy.GetComponent<Image>()!.RaycastTarget = false;
        UiKit.Label(energy, "Title", "level8.partyEnergy", 22f, UiKit.TopCentre, new Vector2(0, 4), new Vector2(280, 28), UiPalette.Title);
        var left = UiKit.Label(energy, "BalloonsLeft", "level8.balloonsNone", 20f, UiKit.TopCentre, new Vector2(0, 62), new Vector2(290, 28), UiPalette.Ink);
        left.RaycastTarget = false;
        var count = energy.AddComponent<BalloonsLeftLabel>();
        count.handler = handler;
        count.label = left;
        count.throwButton = throwButton;
        var bar = UiKit.Panel(energy, "Bar", UiKit.TopCentre, new Vector2(0, 36), new Vector2(260, 18), UiPalette.Go, 9f).GetComponent<Image>()!;
        bar.RaycastTarget = false;
        bar.FillMethod = FillMethod.Horizontal;
        var health = energy.AddComponent<HealthbarScript>();
        health.player = props.FighterMom;
        health.healthbar = bar;

        // The bunting ladder: bumping it offers the party horn.
        var ladder = Shapes.Solid(s84, "BuntingLadder", Tent + new Vector3(-0.5f, 1.2f, 2.6f), new Vector3(0.5f, 2.4f, 0.12f), Palette.Mat(Palette.Wood));
        ladder.AddComponent<CollisoinDetect>().Ladder = true;
        var horn = new SceneObject("PartyHorn", s84);
        horn.Transform.Position = Tent + new Vector3(-0.5f, 2.4f, 2.6f);
        horn.AddComponent<AudioSource>().Clip = KitSounds.Horn();
        hud.ActionButton.GetComponent<Button>()!.OnClick.Bind(horn.AddComponent<Playsound>(), nameof(Playsound.Clicky));

        // 6: EndZone_L8, the last child: the cake table, switched on when Dad is dunked.
        Level8Party.CakeTable(s84, Cake + new Vector3(0, 0, -1.2f));
        var end = LevelKit.EndZone(root, "EndZone_L8", Cake, MarkerPrefabs.GuideArrow(root, "ArrowToCake", Tent, root, active: false));
        end.Arrow!.GetComponent<LookAt2D>()!.targets = [end.SceneObject];
        end.Arrow.Transform.SetParent(end.SceneObject.Transform, worldPositionStays: true);
        end.Arrow.SetActive(true);
        var dunk = props.TargetBoard.AddComponent<BucketDown>();
        dunk.bucket1 = props.FullBucket;
        dunk.bucketDown = props.TippedBucket;
        dunk.waterParticles = props.Splash;
        dunk.levelCompleteTrigger = end.SceneObject;
        var steps = s84.AddComponent<PartyStepPanel>();
        steps.handler = handler;
        steps.cake = end.SceneObject;
        steps.throwButton = throwButton;
        _ = son;
        return root;
    }

    /// <summary>
    /// The scanner lives on the door itself, so a granted scan switches the door off: the screen is
    /// built under the door and its button is rebound to the door's own scanner.
    /// </summary>
    private static SceneObject DoorScanner(SceneObject door)
    {
        // The prefab brings its own handler. It is disabled, and its references are copied to a
        // new handler on the door, so a reference added to the prefab later must be copied here
        // too.
        var screen = EyeScannerPrefab.Build(door);
        screen.SceneObject.SetActive(false);
        screen.Enabled = false;
        var own = door.AddComponent<EyeScanner_Handler>();
        own.scannerButton = screen.scannerButton;
        own.scannerBar = screen.scannerBar;
        own.scanBlinker = screen.scanBlinker;
        own.scannerLookAt = screen.scannerLookAt;
        own.scanningEye = screen.scanningEye;
        own.accessType = screen.accessType;
        own.accessGranted = screen.accessGranted;
        own.accessDenied = screen.accessDenied;
        own.randomAccessUpperLimit = 0;
        own.randmoAccessLowerLimit = 3;
        var button = screen.scannerButton.GetComponent<Button>()!;
        // Clears the prefab's binding first; otherwise one press would also call the disabled
        // handler on the screen, since disabling a component doesn't unbind its methods.
        button.OnClick.RemoveAllListeners();
        button.OnClick.Bind(own, nameof(EyeScanner_Handler.startScanner));
        screen.scannerLookAt.AddComponent<LookAt>().targets = [screen.scanningEye];
        return screen.SceneObject;
    }

    /// <summary>Dad's notebook with the safe's notes, dropped in the front garden and found by its glint; then <paramref name="next"/> shows.</summary>
    private static SceneObject DadsNotebook(SceneObject root, SceneObject next)
    {
        // The zone starts inactive so the notebook can't be found before the son has been spoken
        // to. The callback builds the book at the zone's centre, with its glint as a child so the
        // two move and hide together.
        return LevelKit.GlintFindZone(root, "DadsNotebook", Notebook, zone =>
        {
            var book = Shapes.Empty(zone, "Notebook", Vector3.Zero);
            Shapes.Part(book, "Cover", PrimitiveMesh.Cube, new Vector3(0, 0.03f, 0), new Vector3(0.24f, 0.04f, 0.32f), Palette.Mat(Palette.Coral));
            MarkerPrefabs.Glint(book, 0.9f, 0.2f, 0.35f);
            return book;
        }, next, "level8.beat.notebook", active: false);
    }
}
