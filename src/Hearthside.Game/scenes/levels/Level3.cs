using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Town;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>
/// Level 3, dog school: say hello to the trainer in the park, then run the fenced agility lane
/// (hurdle, tunnel, weave, hoop, see-saw) and finish on the podium.
/// </summary>
public static class Level3
{
    public static readonly Vector3 Spawn = new(0, 0, 22);
    public static readonly Vector3 Trainer = new(6.5f, 0, 33.5f);
    public const float LaneX = 9.5f;
    public const float LaneStart = 35f;
    public const float LaneEnd = 53f;
    public static readonly Vector3 PodiumSpot = new(12.5f, 0, 54.8f);

    /// <summary>What level 3 is; registered in <see cref="LevelTable"/>.</summary>
    public static LevelDefinition Definition { get; } = new()
    {
        Number = 3,
        CountdownSeconds = 240,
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
        var trainer = CharacterPrefabs.Npc(root, "Trainer", HumanLook.Passerby(Color.FromHex("#2F9E8F")), Trainer, 210f);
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
        greet.Itemtoshow = s31;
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

        Action<SceneObject>[] obstacles = [Level3Props.Hurdle, Level3Props.Tunnel, Level3Props.Weave, Level3Props.Hoop, Level3Props.SeeSaw];
        string[] names = ["Hurdle", "Tunnel", "Weave", "Hoop", "SeeSaw"];
        for (var i = 0; i < obstacles.Length; i++)
        {
            var z = LaneStart + 3.5f + (i * 3.2f);
            var gate = Shapes.Empty(gates, "Gate_" + names[i], new Vector3(LaneX, 0, z));
            Shapes.Zone(gate, new Vector3(2f, 2f, 0.8f));
            gate.AddComponent<CheckPointIsActive>();
            obstacles[i](gate);
        }

        // Bubbles at the tunnel's exit, once.
        var tunnelExit = Shapes.Empty(s31, "TunnelExit", new Vector3(LaneX, 0, LaneStart + 3.5f + 3.2f + 1.3f));
        Shapes.Zone(tunnelExit, new Vector3(2f, 2f, 0.6f));
        var bubbles = new SceneObject("Bubbles", tunnelExit, active: false);
        bubbles.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        bubbles.Transform.LocalRotation = MathUtil.Euler(-90, 0, 0);
        new EmitterPreset
        {
            Rate = 50f,
            Lifetime = 2.2f,
            Speed = 1.8f,
            ConeAngle = 50f,
            Size = 0.16f,
            Gravity = -0.4f,
            StartColor = new Color(0.85f, 0.95f, 1f, 0.8f),
            EndColor = new Color(0.8f, 0.9f, 1f, 0f),
        }.AddTo(bubbles);
        bubbles.AddComponent<DisableParticle>();
        tunnelExit.AddComponent<ChildPaticles>().particles = bubbles;

        var finish = LevelKit.Zone(s31, "Finish", new Vector3(LaneX, 0, LaneEnd - 0.7f), 1.9f, 1.2f);
        var cheer = finish.AddComponent<partical>();
        Shapes.Part(s31, "FinishBanner", PrimitiveMesh.Cube, new Vector3(LaneX, 1.9f, LaneEnd), new Vector3(2.3f, 0.35f, 0.06f), Palette.Glow(Palette.Coral, 0.9f));
        Level3Props.Podium(root, PodiumSpot);

        // Last child: the end zone on the podium, switched on at the finish.
        var end = LevelKit.EndZone(root, "EndZone_L3", PodiumSpot, null);
        end.Arrow = MarkerPrefabs.GuideArrow(end.SceneObject, "ArrowToPodium", new Vector3(LaneX, 0, LaneEnd - 0.7f), end.SceneObject);
        cheer.particals = end.SceneObject;
        MarkerPrefabs.Footprints(end.SceneObject, "PawsToPodium", new Vector3(LaneX, 0, LaneEnd) - PodiumSpot, Vector3.Zero);
        return root;
    }
}
