using Hearthside.Game.Frontend;
using Hearthside.Game.Level;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Prefabs;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>
/// The garden party of level 8: a water-balloon stall, a dunk tank with its target board, the fight
/// manager and fight HUD, and the Super Mum template wired to them.
/// </summary>
/// <remarks>
/// The caller (the level's builder) then: sets <c>LevelHandler.FighterMom</c> to <see cref="FighterMom"/>;
/// puts a <c>MomTask3</c> zone at <see cref="StallCounter"/> whose "Grab balloons" button is wired with
/// <see cref="FightButtons.WirePickup"/> (8 balloons); puts the Dad prop at
/// <see cref="DadSeat"/>; adds <c>BucketDown</c> to <see cref="TargetBoard"/> (bucket1 =
/// <see cref="FullBucket"/>, bucketDown = <see cref="TippedBucket"/>, waterParticles = <see cref="Splash"/>);
/// and calls <see cref="FightButtons.Wire"/> for the Throw and Squirt buttons.
/// </remarks>
public sealed record Level8Props(
    SceneObject Root,
    SceneObject FighterMom,
    GameManager FightManager,
    UIController FightHud,
    SceneObject StallCounter,
    SceneObject DunkTank,
    SceneObject TargetBoard,
    SceneObject DadSeat,
    SceneObject FullBucket,
    SceneObject TippedBucket,
    SceneObject Splash)
{
    /// <summary>How far ahead of the tent the dunk tank stands, and the stall's distance to the side.</summary>
    public const float TankDistance = 8f;
    public const float StallOffset = 1.5f;

    /// <summary>Height of the target's centre: its 1 m zone starts above the tallest walker (1.8 m).</summary>
    public const float BoardHeight = 2.35f;

    public static readonly Color Water = new(0.35f, 0.7f, 1f, 0.55f);
    public static readonly Color Wood = new(0.72f, 0.52f, 0.32f);
    public static readonly Color Stripe = new(1f, 0.45f, 0.4f);

    /// <summary>
    /// Builds the props under <paramref name="parent"/>, around the costume tent at
    /// <paramref name="tentPosition"/> facing <paramref name="headingDegrees"/> (0 is +z). The tank stands
    /// <see cref="TankDistance"/> ahead, its target facing the tent; the stall <see cref="StallOffset"/> to the right.
    /// <paramref name="throwButton"/> is the HUD's throw button (shown when balloons are picked up);
    /// <paramref name="walkingControls"/> the on-screen controls Super Mum walks with (the mother's).
    /// </summary>
    public static Level8Props Build(SceneObject parent, Vector3 tentPosition, float headingDegrees, SceneObject? throwButton, SceneObject? walkingControls = null)
    {
        var root = new SceneObject("GardenParty", parent);
        root.Transform.Position = tentPosition;
        root.Transform.Rotation = MathUtil.Euler(0, headingDegrees, 0);

        var fight = new SceneObject("Fight", root);
        var hud = fight.AddComponent<UIController>();
        hud.throwButton = throwButton;
        var manager = fight.AddComponent<GameManager>();
        manager.UIController = hud;

        var fighter = FighterMomPrefab.Create(root, manager, walkingControls).Root;

        var stall = BuildStall(root, new Vector3(StallOffset, 0, 0.5f));
        var tank = BuildTank(root, new Vector3(0, 0, TankDistance), out var board, out var seat, out var full, out var tipped, out var splash);

        return new Level8Props(root, fighter, manager, hud, stall, tank, board, seat, full, tipped, splash);
    }

    private static SceneObject BuildStall(SceneObject root, Vector3 place)
    {
        var stall = Shapes.Empty(root, "BalloonStall", place);
        Shapes.Part(stall, "Counter", PrimitiveMesh.Cube, new Vector3(0, 0.45f, 0), new Vector3(1.2f, 0.9f, 0.5f), Palette.Mat(Wood));
        Shapes.Part(stall, "Awning", PrimitiveMesh.Cube, new Vector3(0, 1.9f, 0), new Vector3(1.4f, 0.08f, 0.8f), Palette.Mat(Stripe), euler: new Vector3(-10, 0, 0));
        Shapes.Part(stall, "PostLeft", PrimitiveMesh.Cylinder, new Vector3(-0.62f, 0.95f, -0.2f), new Vector3(0.06f, 1.9f, 0.06f), Palette.Mat(Color.White));
        Shapes.Part(stall, "PostRight", PrimitiveMesh.Cylinder, new Vector3(0.62f, 0.95f, -0.2f), new Vector3(0.06f, 1.9f, 0.06f), Palette.Mat(Color.White));
        Shapes.Part(stall, "Bucket", PrimitiveMesh.Cylinder, new Vector3(0, 1.05f, 0), new Vector3(0.5f, 0.3f, 0.35f), Palette.Mat(new Color(0.3f, 0.5f, 0.9f)));
        for (var i = 0; i < 5; i++)
        {
            var colour = FighterMomPrefab.BalloonColours[i % FighterMomPrefab.BalloonColours.Length];
            Shapes.Part(stall, "Balloon" + i, PrimitiveMesh.Sphere, new Vector3(-0.16f + (i * 0.08f), 1.25f + (0.04f * (i % 2)), 0.02f * i), new Vector3(0.2f, 0.24f, 0.2f), Palette.Mat(colour));
        }

        return stall;
    }

    private static SceneObject BuildTank(SceneObject root, Vector3 place, out SceneObject board, out SceneObject seat, out SceneObject full, out SceneObject tipped, out SceneObject splash)
    {
        // The tank looks back at the tent: its local +z points to the thrower.
        var tank = Shapes.Empty(root, "DunkTank", place);
        tank.Transform.LocalRotation = MathUtil.Euler(0, 180, 0);
        var glass = Shapes.Part(tank, "Tank", PrimitiveMesh.Cube, new Vector3(0, 0.6f, -0.4f), new Vector3(1.6f, 1.2f, 1.2f), Palette.Mat(Water));
        glass.AddComponent<BoxCollider>();
        Shapes.Part(tank, "Frame", PrimitiveMesh.Cube, new Vector3(0, 1.22f, -0.4f), new Vector3(1.7f, 0.06f, 1.3f), Palette.Mat(Stripe));
        Shapes.Part(tank, "Plank", PrimitiveMesh.Cube, new Vector3(0, 1.35f, -0.55f), new Vector3(1.2f, 0.08f, 0.35f), Palette.Mat(Wood));
        seat = Shapes.Empty(tank, "DadSeat", new Vector3(0, 1.4f, -0.55f));

        Shapes.Part(tank, "Gantry", PrimitiveMesh.Cylinder, new Vector3(0.7f, 1.5f, -0.4f), new Vector3(0.08f, 3f, 0.08f), Palette.Mat(Color.White));
        Shapes.Part(tank, "Arm", PrimitiveMesh.Cube, new Vector3(0.35f, 2.95f, -0.4f), new Vector3(0.8f, 0.08f, 0.08f), Palette.Mat(Color.White));
        full = Shapes.Empty(tank, "FullBucket", new Vector3(0, 2.6f, -0.5f));
        Shapes.Part(full, "Pail", PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(0.45f, 0.4f, 0.45f), Palette.Mat(new Color(0.95f, 0.75f, 0.2f)));
        Shapes.Part(full, "WaterTop", PrimitiveMesh.Cylinder, new Vector3(0, 0.19f, 0), new Vector3(0.4f, 0.03f, 0.4f), Palette.Mat(Water with { A = 1f }));
        tipped = Shapes.Empty(tank, "TippedBucket", new Vector3(0, 2.6f, -0.5f), active: false);
        Shapes.Part(tipped, "Pail", PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(0.45f, 0.4f, 0.45f), Palette.Mat(new Color(0.95f, 0.75f, 0.2f)), euler: new Vector3(0, 0, 120));
        splash = Shapes.Empty(tank, "Splash", new Vector3(0, 2.3f, -0.5f), active: false);
        // Emitters spray along their forward: turned to pour straight down from the bucket onto the seat.
        splash.Transform.LocalRotation = MathUtil.Euler(90, 0, 0);
        new EmitterPreset
        {
            Rate = 200f,
            Speed = 2f,
            ConeAngle = 30f,
            Lifetime = 0.8f,
            Size = 0.14f,
            EndScale = 2.4f,
            Gravity = 9f,
        }.Fading(new Color(0.7f, 0.88f, 1f, 0.9f)).AddTo(splash);

        // The round target on a post beside the tank, facing the tent; its zone tips the bucket for
        // anything that enters, so it hangs above a walker's head and only a balloon reaches it.
        Shapes.Part(tank, "TargetPost", PrimitiveMesh.Cylinder, new Vector3(-1.1f, BoardHeight / 2f, 0.3f), new Vector3(0.07f, BoardHeight, 0.07f), Palette.Mat(Color.White));
        board = Shapes.Empty(tank, "TargetBoard", new Vector3(-1.1f, BoardHeight, 0.34f));
        Shapes.Part(board, "RingOuter", PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(0.8f, 0.04f, 0.8f), Palette.Mat(Stripe), euler: new Vector3(90, 0, 0));
        Shapes.Part(board, "RingMiddle", PrimitiveMesh.Cylinder, new Vector3(0, 0, 0.02f), new Vector3(0.52f, 0.04f, 0.52f), Palette.Mat(Color.White), euler: new Vector3(90, 0, 0));
        Shapes.Part(board, "Bullseye", PrimitiveMesh.Cylinder, new Vector3(0, 0, 0.04f), new Vector3(0.24f, 0.04f, 0.24f), Palette.Mat(Stripe), euler: new Vector3(90, 0, 0));
        board.Layer = Layers.IgnoreRaycast;
        var zone = board.AddComponent<BoxCollider>();
        zone.Size = new Vector3(1f, 1f, 0.6f);
        zone.IsTrigger = true;
        return tank;
    }
}
