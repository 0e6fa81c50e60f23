using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.Level.Beats;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Kit.Characters;
using Hearthside.Game.Scenes.Town;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>
/// Level 3, dog school: say hello to the trainer in the park, fetch her four balls from round the park at
/// a walk, sit and stay for five seconds, then run the fenced agility lane, each gate with its own action (jump the hurdle,
/// crawl the tunnel, weave the poles, jump the hoop, walk up the see-saw) and finish on the podium.
/// </summary>
public static class Level3
{
    public static readonly Vector3 Spawn = new(0, 0, 22);
    public static readonly Vector3 Trainer = new(6.5f, 0, 33.5f);
    public const float LaneX = 9.5f;
    public const float LaneStart = 35f;
    public const float LaneEnd = 53f;
    public static readonly Vector3 PodiumSpot = new(12.5f, 0, 54.8f);
    public static readonly Vector3 Basket = new(3.6f, 0, 34.2f);
    public static readonly Vector3 StaySpot = new(6.2f, 0, 31.6f);

    /// <summary>Where the trainer's balls lie: three corners of the park and the far side of the lane.</summary>
    public static readonly Vector3[] Balls = [new(-6.5f, 0, 57.5f), new(20.5f, 0, 58f), new(21f, 0, 22.5f), new(21f, 0, 44f)];

    /// <summary>Where along the lane each gate stands.</summary>
    public static readonly float[] GateZ = [37.5f, 40.3f, 44f, 47.8f, 50.6f];

    /// <summary>What level 3 is; registered in <see cref="LevelTable"/>.</summary>
    public static LevelDefinition Definition { get; } = new()
    {
        Number = 3,
        CountdownSeconds = 240,
        Par = new(120, 190),
        VehicleSpawn = new(TownLayout.Driveway, 0f),
        CharacterSpawn = new(Spawn, 0f),
        // The opening shot: the park's agility course, from behind the start.
        OpeningShot = new(new(4, 0.5f, 30), 200f, 22f, 5f),
        Opening = g => g.Dog_training(),
        Build = Build,
    };

    public static SceneObject Build(LevelContext ctx)
    {
        var root = LevelKit.Root(ctx, Definition);

        // The trainer waving the dog over.
        // A woman, as the texts speak of her ("her basket").
        var trainerLook = new HumanLook(Color.FromHex("#2F9E8F"), Color.FromHex("#4B5563"), Color.FromHex("#5A3A24"), Figure: HumanFigure.Woman, HairStyle: HairStyle.Long, Shoes: Color.FromHex("#2B2D31"));
        var trainer = CharacterPrefabs.Npc(root, "Trainer", trainerLook, Trainer, 210f);
        var bubble = Shapes.Empty(trainer, "Bubble", new Vector3(0, 2.35f, 0));
        Shapes.Part(bubble, "Back", PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(0.55f), Palette.Mat(Color.White));
        Shapes.Part(bubble, "Mark", PrimitiveMesh.Cube, new Vector3(0, 0.05f, 0.26f), new Vector3(0.08f, 0.26f, 0.04f), Palette.Mat(Palette.Danger));
        Shapes.Part(bubble, "Dot", PrimitiveMesh.Cube, new Vector3(0, -0.15f, 0.26f), new Vector3(0.08f, 0.07f, 0.04f), Palette.Mat(Palette.Danger));
        bubble.AddComponent<BobRig>();
        var hello = LevelKit.Zone(root, "MomTask1_Trainer", Trainer + new Vector3(-0.6f, 0, -1f));
        var greet = hello.AddComponent<MomTask1>();
        greet.Itemtohide = bubble;
        MarkerPrefabs.GuideArrow(root, "ArrowToTrainer", Spawn, hello);
        MarkerPrefabs.Footprints(root, "PawsToTrainer", Spawn + new Vector3(0, 0, 0.8f), hello.Transform.Position + new Vector3(-0.5f, 0, -0.8f));

        // S3.1: the fenced lane with its start mat, gates, bubbles and finish.
        var s31 = new SceneObject("S3.1", root, active: false);

        // Between the greeting and the lane: the warm-up, three balls fetched at a walk.
        greet.Itemtoshow = Warmup(ctx, root, s31);
        PropPrefabs.Fence(s31, "LaneFenceW", new Vector3(LaneX - 1f, 0, LaneStart), new Vector3(LaneX - 1f, 0, LaneEnd));
        PropPrefabs.Fence(s31, "LaneFenceE", new Vector3(LaneX + 1f, 0, LaneStart), new Vector3(LaneX + 1f, 0, LaneEnd));
        Shapes.Part(s31, "LaneTurf", PrimitiveMesh.Cube, new Vector3(LaneX, 0.02f, (LaneStart + LaneEnd) / 2f), new Vector3(1.9f, 0.02f, LaneEnd - LaneStart), Palette.Mat(Color.FromHex("#9BD27E")));
        MarkerPrefabs.Footprints(s31, "PawsToLane", hello.Transform.Position, new Vector3(LaneX, 0, LaneStart - 0.2f));
        var agility = new SceneObject("Agility", s31);
        agility.AddComponent<checkPointManger>();
        var gates = new SceneObject("Gates_L3", agility, active: false);
        var start = Shapes.Part(agility, "StartMat", PrimitiveMesh.Cube, new Vector3(LaneX, 0.03f, LaneStart + 0.8f), new Vector3(1.9f, 0.04f, 1.2f), Palette.Glow(Palette.Go, 0.6f));
        start.Layer = Layers.IgnoreRaycast;
        var startBox = start.AddComponent<BoxCollider>();
        startBox.IsTrigger = true;
        startBox.Size = new Vector3(1f, 40f, 1f);
        startBox.Center = new Vector3(0, 20f, 0);
        start.AddComponent<OnCheckPoints>().checkPonts = gates;
        MarkerPrefabs.GuideArrow(s31, "ArrowToLane", Trainer, start);

        var gateList = new SceneObject[5];
        gateList[0] = Gate(gates, "Hurdle", GateZ[0], 0.8f);
        Level3Props.Hurdle(gateList[0]);
        gateList[0].AddComponent<JumpGate>();
        JumpMark(gateList[0], 1.8f);

        gateList[1] = Gate(gates, "Tunnel", GateZ[1], 0.8f);
        Level3Props.Tunnel(gateList[1]);

        gateList[2] = Gate(gates, "Weave", GateZ[2], 3.6f);
        Level3Props.Weave(gateList[2]);
        var weave = gateList[2].AddComponent<WeaveGate>();
        weave.countText = "level3.beat.weaveCount";
        weave.marks = new SceneObject[Level3Props.PoleCount];
        for (var i = 0; i < weave.marks.Length; i++)
        {
            weave.marks[i] = Mark(gateList[2], "WeaveMark" + i, new Vector3(i % 2 == 0 ? 0.55f : -0.55f, 0, Level3Props.PoleZ(i)), new Vector2(0.7f, 0.5f), walk: true, jump: false);
        }

        gateList[3] = Gate(gates, "Hoop", GateZ[3], 0.8f);
        Level3Props.Hoop(gateList[3]);
        gateList[3].AddComponent<JumpGate>();
        JumpMark(gateList[3], 1.2f);

        gateList[4] = Gate(gates, "SeeSaw", GateZ[4], 3f);
        Level3Props.SeeSaw(gateList[4]);
        var seeSaw = gateList[4].AddComponent<SlowGate>();
        seeSaw.foot = Mark(gateList[4], "SeeSawFoot", new Vector3(0, 0, -1.15f), new Vector2(1.6f, 0.5f), walk: true, jump: false);
        seeSaw.top = Mark(gateList[4], "SeeSawTop", new Vector3(0, 0, 1.1f), new Vector2(1.6f, 0.5f), walk: true, jump: false);
        seeSaw.walkText = "level3.beat.seesawWalk";
        seeSaw.tooFastText = "level3.beat.tooFast";

        // Bubbles at the tunnel's exit, once.
        var tunnelExit = Shapes.Empty(s31, "TunnelExit", new Vector3(LaneX, 0, GateZ[1] + 1.3f));
        Shapes.Zone(tunnelExit, new Vector3(2f, 2f, 0.6f));
        var bubbles = new SceneObject("Bubbles", tunnelExit, active: false);
        bubbles.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        bubbles.Transform.LocalRotation = MathUtil.Euler(-90, 0, 0);
        new EmitterPreset
        {
            // Kept over the lane: a wide, long spray floated out over the fences.
            Rate = 40f,
            Lifetime = 1.3f,
            Speed = 1.1f,
            ConeAngle = 20f,
            Size = 0.12f,
            Gravity = -0.4f,
            StartColor = new Color(0.85f, 0.95f, 1f, 0.8f),
            EndColor = new Color(0.8f, 0.9f, 1f, 0f),
        }.AddTo(bubbles);
        bubbles.AddComponent<DisableParticle>();
        tunnelExit.AddComponent<ChildPaticles>().particles = bubbles;

        // The finish opens only when every gate has been passed.
        var finish = LevelKit.Zone(s31, "Finish", new Vector3(LaneX, 0, LaneEnd - 0.7f), 1.9f, 1.2f, active: false);
        var course = agility.AddComponent<AgilityCourse>();
        course.course = gates;
        course.gates = gateList;
        course.gateTexts = ["level3.beat.hurdle", "level3.beat.tunnel", "level3.beat.weave", "level3.beat.hoop", "level3.beat.seesaw"];
        course.finish = finish;
        course.finishText = "level3.beat.finish";
        var cheer = finish.AddComponent<partical>();
        // Through the finish its ring goes and the panel says so, so the crossing plainly counted.
        finish.AddComponent<HideRingOnEnter>();
        Shapes.Part(s31, "FinishBanner", PrimitiveMesh.Cube, new Vector3(LaneX, 1.9f, LaneEnd), new Vector3(2.3f, 0.35f, 0.06f), Palette.Glow(Palette.Coral, 0.9f));
        foreach (var side in new[] { -1f, 1f })
        {
            Shapes.Part(s31, side < 0 ? "FinishPostW" : "FinishPostE", PrimitiveMesh.Cylinder, new Vector3(LaneX + (side * 1.12f), 1.03f, LaneEnd), new Vector3(0.08f, 2.06f, 0.08f), Palette.Mat(Color.White));
        }
        Level3Props.Podium(root, PodiumSpot);

        // Last child: the end zone on the podium, switched on at the finish.
        var end = LevelKit.EndZone(root, "EndZone_L3", PodiumSpot, null);
        end.Arrow = MarkerPrefabs.GuideArrow(end.SceneObject, "ArrowToPodium", new Vector3(LaneX, 0, LaneEnd - 0.7f), end.SceneObject);
        cheer.particals = end.SceneObject;
        MarkerPrefabs.Footprints(end.SceneObject, "PawsToPodium", new Vector3(LaneX, 0, LaneEnd) - PodiumSpot, Vector3.Zero);
        BeatStage.Text(s31, "level3.beat.podium", end.SceneObject);
        return root;
    }

    /// <summary>The trainer's basket and balls, then the stay; after it <paramref name="next"/> shows.</summary>
    private static SceneObject Warmup(LevelContext ctx, SceneObject root, SceneObject next)
    {
        var stage = new SceneObject("Warmup_L3", root, active: false);
        var basket = BeatStage.Basket(stage, "Basket", Basket, 1.6f, 1.6f, DogMouthProps.Item(ctx.Controller, "Ball"), null, "level3.beat.fetch", "level3.beat.stay");
        basket.filled = Level3Props.Basket(basket.SceneObject, Balls.Length);
        // Then sit and stay by the trainer while she opens the lane.
        basket.itemToShow = BeatStage.Stay(stage, "Stay", StaySpot, 1.4f, 1.4f, 5f, "level3.beat.stay", next, active: false).SceneObject;
        BeatStage.Text(stage, "level3.beat.lane", next);
        for (var i = 0; i < Balls.Length; i++)
        {
            Level3Props.GlintingBall(BeatStage.Thing(basket, stage, "Ball" + i, Balls[i]));
        }

        MarkerPrefabs.GuideArrow(stage, "ArrowToBall", Trainer, basket.items[0].SceneObject);
        return stage;
    }

    /// <summary>A course gate across the lane: its box counts (<see cref="CheckPointIsActive"/>) once its action lets it.</summary>
    private static SceneObject Gate(SceneObject gates, string name, float z, float depth)
    {
        var gate = Shapes.Empty(gates, "Gate_" + name, new Vector3(LaneX, 0, z));
        Shapes.Zone(gate, new Vector3(2f, 2f, depth));
        gate.AddComponent<CheckPointIsActive>();
        return gate;
    }

    private static void JumpMark(SceneObject gate, float width) =>
        Mark(gate, "JumpMark", Vector3.Zero, new Vector2(width, 0.6f), walk: true, jump: true);

    /// <summary>A spot of a gate the player is led to, with the ring every marker has.</summary>
    private static SceneObject Mark(SceneObject gate, string name, Vector3 local, Vector2 size, bool walk, bool jump)
    {
        var mark = Shapes.Empty(gate, name, local);
        Shapes.Zone(mark, new Vector3(size.X, 2f, size.Y));
        var beat = mark.AddComponent<BeatMark>();
        beat.asksForWalking = walk;
        beat.asksForJump = jump;
        var ring = MarkerPrefabs.Ring(mark, MathF.Max(0.7f, MathF.Min(size.X, size.Y)));
        ring.Layer = Layers.IgnoreRaycast;
        return mark;
    }
}
