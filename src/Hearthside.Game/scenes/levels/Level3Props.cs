/*
 * Builds the looks and solid boxes of the dog school course under scene objects that Level3
 * supplies. Level3.Build creates each gate's zone first, then passes it to the matching method
 * here, and adds the jump, weave or walking logic itself. Positions are therefore local to the
 * gate, with x across the lane and z along it. The weave's pole count and spacing are shared with
 * Level3, and the holder returned for the basket is kept by its fetch logic.
 */
using Hearthside.Game.Level.Beats;
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>
/// Level 3's agility obstacles, the trainer's basket and balls, and the podium. The hurdle's bar and the
/// hoop's board are low solids the dog has to jump; the weave poles and the hoop's wings are solid too.
/// </summary>
public static class Level3Props
{
    private static Material Red => Palette.Mat(Palette.Danger);

    private static Material White => Palette.Mat(Color.FromHex("#FBF7EE"));

    private static Material Blue => Palette.Mat(Color.FromHex("#3F7FD1"));

    /// <summary>
    /// Also sets how many weave marks Level3 creates. The offset in PoleZ centres exactly four
    /// poles, so change the two together.
    /// </summary>
    public const int PoleCount = 4;

    /// <summary>
    /// Gives z of -1.5, -0.5, 0.5 and 1.5 for poles 0 to 3. Level3 places its marks with the same
    /// formula, so each stays beside its pole.
    /// </summary>
    public static float PoleZ(int i) => -1.5f + i;

    public static void Hurdle(SceneObject gate)
    {
        Shapes.Part(gate, "PostL", PrimitiveMesh.Cylinder, new Vector3(-0.9f, 0.4f, 0), new Vector3(0.08f, 0.8f, 0.08f), White);
        Shapes.Part(gate, "PostR", PrimitiveMesh.Cylinder, new Vector3(0.9f, 0.4f, 0), new Vector3(0.08f, 0.8f, 0.08f), White);
        // The cylinder's length runs along y, so a quarter turn about z lays it across the lane
        // from post to post.
        Shapes.Part(gate, "Bar", PrimitiveMesh.Cylinder, new Vector3(0, 0.42f, 0), new Vector3(0.06f, 1.8f, 0.06f), Red, euler: new Vector3(0, 0, 90));
        Shapes.Part(gate, "LowBar", PrimitiveMesh.Cylinder, new Vector3(0, 0.2f, 0), new Vector3(0.05f, 1.8f, 0.05f), White, euler: new Vector3(0, 0, 90));
        // One box stands in for both bars, from 0.12 to 0.44 high. Its 2 m width reaches both lane
        // fences, leaving no way round.
        Block(gate, "BarBlock", new Vector3(0, 0.28f, 0), new Vector3(2f, 0.32f, 0.1f), jumpable: true);
    }

    public static void Tunnel(SceneObject gate)
    {
        var cloth = new Material(Color.FromHex("#F6D77A").WithAlpha(0.55f));
        for (var i = 0; i < 5; i++)
        {
            // Five hoops from z -0.9 to 0.9, just inside the ends of the 1.9 long cloth.
            Shapes.Part(gate, "Hoop" + i, PrimitiveMesh.Cylinder, new Vector3(0, 0.55f, -0.9f + (i * 0.45f)), new Vector3(1.3f, 0.06f, 1.3f), Blue, euler: new Vector3(90, 0, 0));
        }

        Shapes.Part(gate, "Cloth", PrimitiveMesh.Cylinder, new Vector3(0, 0.55f, 0), new Vector3(1.25f, 1.9f, 1.25f), cloth, euler: new Vector3(90, 0, 0));
    }

    public static void Weave(SceneObject gate)
    {
        for (var i = 0; i < PoleCount; i++)
        {
            var pole = Shapes.Part(gate, "Pole" + i, PrimitiveMesh.Cylinder, new Vector3(0, 0.5f, PoleZ(i)), new Vector3(0.07f, 1f, 0.07f), i % 2 == 0 ? Red : White);
            // The poles stand on the centre line and block a straight run, while Level3's marks
            // alternate 0.55 to either side.
            pole.AddComponent<BoxCollider>();
        }
    }

    public static void Hoop(SceneObject gate)
    {
        var wing = Palette.Mat(Color.FromHex("#3F7FD1"));
        Shapes.Part(gate, "WingL", PrimitiveMesh.Cube, new Vector3(-0.82f, 0.85f, 0), new Vector3(0.36f, 1.7f, 0.12f), wing);
        Shapes.Part(gate, "WingR", PrimitiveMesh.Cube, new Vector3(0.82f, 0.85f, 0), new Vector3(0.36f, 1.7f, 0.12f), wing);
        // Each wing covers x from 0.64 to 1.0, out to the fence, so the only opening is the 1.28
        // between them.
        Block(gate, "WingBlockL", new Vector3(-0.82f, 0.85f, 0), new Vector3(0.36f, 1.7f, 0.12f), jumpable: false);
        Block(gate, "WingBlockR", new Vector3(0.82f, 0.85f, 0), new Vector3(0.36f, 1.7f, 0.12f), jumpable: false);
        Shapes.Part(gate, "Board", PrimitiveMesh.Cube, new Vector3(0, 0.21f, 0), new Vector3(1.3f, 0.42f, 0.08f), White);
        // At 1.3 wide the board slightly overlaps both wings, so the opening can only be passed
        // above 0.42.
        Block(gate, "BoardBlock", new Vector3(0, 0.21f, 0), new Vector3(1.3f, 0.42f, 0.1f), jumpable: true);
        for (var i = 0; i < 12; i++)
        {
            // Twelve steps of 30 degrees close the circle. Ball 9, at 270 degrees, is centred at
            // 1.05 - 0.62 = 0.43, level with the board's top.
            var a = i * 30f * MathUtil.Deg2Rad;
            Shapes.Part(gate, "Ring" + i, PrimitiveMesh.Sphere, new Vector3(MathF.Cos(a) * 0.62f, 1.05f + (MathF.Sin(a) * 0.62f), 0), new Vector3(0.14f), i % 2 == 0 ? Red : Palette.Mat(Palette.Butter));
        }
    }

    public static void SeeSaw(SceneObject gate)
    {
        Shapes.Part(gate, "Pivot", PrimitiveMesh.Cube, new Vector3(0, 0.12f, 0), new Vector3(0.5f, 0.24f, 0.3f), White);
        Shapes.Part(gate, "Plank", PrimitiveMesh.Cube, new Vector3(0, 0.2f, 0), new Vector3(1.2f, 0.06f, 2.6f), Palette.Mat(Palette.Wood), euler: new Vector3(-6, 0, 0));
    }

    /// <summary>The trainer's basket; returns the holder of the balls shown as they come in (inactive children).</summary>
    public static SceneObject Basket(SceneObject zone, int balls)
    {
        Shapes.Part(zone, "Basket", PrimitiveMesh.Cylinder, new Vector3(0, 0.2f, 0), new Vector3(0.7f, 0.4f, 0.7f), Palette.Mat(Palette.Wood));
        var filled = Shapes.Empty(zone, "Filled", Vector3.Zero);
        for (var i = 0; i < balls; i++)
        {
            // Four balls sit at x -0.15, 0, 0.15 and 0.3, alternating in z. A fifth would be
            // centred at 0.45, outside the basket's 0.35 radius.
            var ball = Shapes.Part(filled, "Ball" + i, PrimitiveMesh.Sphere, new Vector3(-0.15f + (i * 0.15f), 0.45f, (i % 2) * 0.1f), new Vector3(0.18f), Palette.Mat(Palette.Butter));
            ball.SetActive(false);
        }

        return filled;
    }

    /// <summary>A ball in the grass with its glint on it, so it can be spotted from afar and the glint shows the ball itself.</summary>
    public static void GlintingBall(SceneObject zone)
    {
        Shapes.Part(zone, "Ball", PrimitiveMesh.Sphere, new Vector3(0, 0.1f, 0), new Vector3(0.2f), Palette.Mat(Palette.Butter));
        MarkerPrefabs.Glint(zone, 0.3f, 0.22f, 0.06f);
    }

    // A plain solid box without a mesh; a jumpable one lets ways lead across it.
    private static void Block(SceneObject gate, string name, Vector3 at, Vector3 size, bool jumpable)
    {
        var block = Shapes.Empty(gate, name, at);
        var box = block.AddComponent<BoxCollider>();
        box.Size = size;
        // Visible parts are built separately, so a resized obstacle needs its block resized too.
        if (jumpable)
        {
            block.AddComponent<Jumpable>();
        }
    }

    public static SceneObject Podium(SceneObject parent, Vector3 at)
    {
        var podium = Shapes.Empty(parent, "Podium", at);
        // The step's radius is 1.5. Trophy and flag stand beyond it, keeping the middle clear for
        // the end zone Level3 puts at the same spot.
        Shapes.Part(podium, "Step", PrimitiveMesh.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(3f, 0.04f, 3f), Palette.Mat(Color.FromHex("#E4D6B8")));
        Shapes.Part(podium, "Trophy", PrimitiveMesh.Cone, new Vector3(1.7f, 0.6f, 0.9f), new Vector3(0.35f, 0.5f, 0.35f), new Material(Palette.Butter) { Emission = Palette.Butter * 0.5f }, euler: new Vector3(180, 0, 0));
        Shapes.Part(podium, "TrophyStand", PrimitiveMesh.Cylinder, new Vector3(1.7f, 0.2f, 0.9f), new Vector3(0.3f, 0.4f, 0.3f), Palette.Mat(Palette.DarkWood));
        Shapes.Part(podium, "Flag", PrimitiveMesh.Cube, new Vector3(-1.6f, 1.6f, 0.9f), new Vector3(0.06f, 0.6f, 0.9f), Palette.Glow(Palette.Coral, 0.9f));
        Shapes.Part(podium, "FlagPole", PrimitiveMesh.Cylinder, new Vector3(-1.6f, 1f, 1.35f), new Vector3(0.06f, 2f, 0.06f), Palette.Mat(Color.FromHex("#9AA0A8")));
        return podium;
    }
}
