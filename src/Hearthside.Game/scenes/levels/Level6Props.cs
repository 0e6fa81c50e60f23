/*
 * Builds the scenery for the hose level out of primitive shapes, one custom mesh and a particle
 * emitter. Each builder makes an empty holder at the given point, hangs its parts on it in local
 * coordinates with y = 0 as the ground, and returns the holder. Level6.Build calls them once each,
 * and the parent it passes decides when a prop shows: the burst hose sits under the level root,
 * while the other two sit under stages that start inactive. The builders do not depend on each
 * other, so their order is free.
 */
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>Level 6's props: the garden tap with its burst hose, the new hose at the hardware bay, and the thirsty flowers.</summary>
public static class Level6Props
{
    private static Material HoseGreen => Palette.Mat(Color.FromHex("#2E8B57"));

    public static SceneObject BurstHose(SceneObject parent, Vector3 tap)
    {
        var o = Shapes.Empty(parent, "BurstHose", tap);
        Shapes.Part(o, "TapPost", PrimitiveMesh.Cylinder, new Vector3(0, 0.4f, 0), new Vector3(0.1f, 0.8f, 0.1f), Palette.Mat(Color.FromHex("#9AA0A8")));
        Shapes.Part(o, "TapHandle", PrimitiveMesh.Cylinder, new Vector3(0, 0.82f, 0), new Vector3(0.2f, 0.04f, 0.2f), Palette.Mat(Palette.Danger));
        // The cube only supplies a renderer, as its mesh is swapped on the next line. Zero offset
        // and unit scale keep the hose mesh in the tap's own coordinates, so moving or scaling
        // this part would pull the hose off the tap.
        var coil = Shapes.Part(o, "Coil", PrimitiveMesh.Cube, Vector3.Zero, Vector3.One, Palette.Mat(Color.White), isStatic: true);
        coil.GetComponent<MeshRenderer>()!.CustomMesh = HoseMeshes.FromTap();
        Shapes.Part(o, "Spout", PrimitiveMesh.Cylinder, new Vector3(0, 0.6f, 0.06f), new Vector3(0.06f, 0.14f, 0.06f), Palette.Mat(Color.FromHex("#9AA0A8")), euler: new Vector3(60, 0, 0));

        var leak = new SceneObject("Leak", o);
        // Keep this point close to the puddle's centre below, (0.4, -1.3) in x and z, so the water
        // seems to feed it.
        leak.Transform.LocalPosition = new Vector3(0.3f, 0.1f, -1.1f);
        leak.Transform.LocalRotation = MathUtil.Euler(-70, 40, 0);
        new EmitterPreset
        {
            Rate = 70f,
            Lifetime = 0.7f,
            Speed = 3.5f,
            ConeAngle = 20f,
            Size = 0.07f,
            EndScale = 2.2f,
            Gravity = 8f,
        }.Fading(new Color(0.7f, 0.88f, 1f, 0.9f)).AddTo(leak);
        Shapes.Part(o, "Puddle", PrimitiveMesh.Cylinder, new Vector3(0.4f, 0.01f, -1.3f), new Vector3(1.3f, 0.01f, 1f), new Material(Color.FromHex("#9CC9EC").WithAlpha(0.7f)));
        return o;
    }

    /// <summary>A new coiled hose on a pallet by the store door, waiting to be loaded.</summary>
    public static SceneObject NewHose(SceneObject parent, Vector3 at)
    {
        var o = Shapes.Empty(parent, "NewHose", at);
        Shapes.Part(o, "Pallet", PrimitiveMesh.Cube, new Vector3(0, 0.08f, 0), new Vector3(1.2f, 0.16f, 1f), Palette.Mat(Palette.Wood));
        // Turned 90 degrees about X, the cylinder stands on its rim: 0.8 m tall, from 0.1 to 0.9,
        // and 0.25 m thick.
        Shapes.Part(o, "Reel", PrimitiveMesh.Cylinder, new Vector3(0, 0.5f, 0), new Vector3(0.8f, 0.25f, 0.8f), HoseGreen, euler: new Vector3(90, 0, 0));
        Shapes.Part(o, "Tag", PrimitiveMesh.Cube, new Vector3(0.3f, 0.85f, 0.15f), new Vector3(0.25f, 0.15f, 0.02f), Palette.Mat(Palette.Butter));
        return o;
    }

    /// <summary>Drooping flowers at the hose's aim point; their box, tagged "water", is what the spray must reach.</summary>
    public static SceneObject ThirstyFlowers(SceneObject parent, Vector3 at)
    {
        var o = Shapes.Empty(parent, "ThirstyFlowers", at);
        Shapes.Part(o, "Planter", PrimitiveMesh.Cube, new Vector3(0, 0.15f, 0), new Vector3(1.2f, 0.3f, 1.2f), Palette.Mat(Color.FromHex("#7A5A3C")));
        var colours = new[] { Palette.Coral, Palette.Butter, Color.FromHex("#B48AD8") };
        for (var i = 0; i < 6; i++)
        {
            // Three columns in two rows: i = 4 gives x = 0 and z = 0.25, with the second colour.
            var x = -0.35f + ((i % 3) * 0.35f);
            var z = i < 3 ? -0.25f : 0.25f;
            Shapes.Part(o, "Stem", PrimitiveMesh.Cylinder, new Vector3(x, 0.5f, z), new Vector3(0.03f, 0.4f, 0.03f), Palette.Mat(Color.FromHex("#6A9A4A")), euler: new Vector3(25, 0, 0));
            // The bloom sits forward of the leaning stem's tip and slightly below it, which makes
            // it droop.
            Shapes.Part(o, "Bloom", PrimitiveMesh.Sphere, new Vector3(x, 0.62f, z + 0.12f), new Vector3(0.16f), Palette.Mat(colours[i % 3]));
        }

        var target = Shapes.Empty(o, "WaterTarget", Vector3.Zero);
        target.Tag = "water";
        var box = target.AddComponent<BoxCollider>();
        // With its centre at 0.6, the box covers the planter's whole footprint from the ground up
        // to 1.2 m, blooms included.
        box.Size = new Vector3(1.2f, 1.2f, 1.2f);
        box.Center = new Vector3(0, 0.6f, 0);
        return o;
    }
}
