using Hearthside.Game.Level;
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>Level 5's props: slippers, the bone, and the hedge nook behind the shed.</summary>
public static class Level5Props
{
    private static Material Felt => Palette.Mat(Color.FromHex("#8E5CD9"));

    /// <summary>A pair of slippers (local to the parent), marked as a gift to pick up when asked.</summary>
    public static SceneObject Slippers(SceneObject parent, string name, Vector3 at, float yaw = 0f, bool gift = false)
    {
        var pair = Shapes.Empty(parent, name, at, yaw);
        Shapes.Part(pair, "SlipperL", PrimitiveMesh.Capsule, new Vector3(-0.09f, 0.05f, 0), new Vector3(0.13f, 0.28f, 0.1f), Felt, euler: new Vector3(90, 0, 0));
        Shapes.Part(pair, "SlipperR", PrimitiveMesh.Capsule, new Vector3(0.09f, 0.05f, 0), new Vector3(0.13f, 0.28f, 0.1f), Felt, euler: new Vector3(90, 0, 0));
        if (gift)
        {
            pair.AddComponent<pickupgift>();
        }

        return pair;
    }

    public static SceneObject Bone(SceneObject parent, string name, Vector3 at, float size = 1f)
    {
        var bone = Shapes.Empty(parent, name, at);
        var white = Palette.Mat(Color.FromHex("#F6F1E4"));
        Shapes.Part(bone, "Shaft", PrimitiveMesh.Cylinder, new Vector3(0, 0.06f, 0) * size, new Vector3(0.07f, 0.4f, 0.07f) * size, white, euler: new Vector3(0, 0, 90));
        foreach (var x in new[] { -0.22f, 0.22f })
        {
            Shapes.Part(bone, "KnobA", PrimitiveMesh.Sphere, new Vector3(x, 0.06f, 0.04f) * size, new Vector3(0.1f) * size, white);
            Shapes.Part(bone, "KnobB", PrimitiveMesh.Sphere, new Vector3(x, 0.06f, -0.04f) * size, new Vector3(0.1f) * size, white);
        }

        return bone;
    }

    /// <summary>The hedge round the shed's corner: along the north with a 1.5 m gap at its east end, and down the east side to the wall.</summary>
    public static void Nook(SceneObject parent, float northZ, float eastX, float gapWidth)
    {
        var hedge = Palette.Mat(Color.FromHex("#4F9A4A"));
        var gapWest = eastX - gapWidth;
        Shapes.Solid(parent, "HedgeNorth", new Vector3((-10f + gapWest) / 2f, 0.55f, northZ), new Vector3(gapWest + 10f, 1.1f, 0.3f), hedge);
        Shapes.Solid(parent, "HedgeEast", new Vector3(eastX, 0.55f, (northZ - 24f) / 2f), new Vector3(0.3f, 1.1f, northZ + 24f), hedge);
    }
}
