using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Town;

/// <summary>The ground, the main street with its crossings, the side road and the pavements.</summary>
public static class StreetBuilder
{
    /// <summary>Where the lamps stand along the south pavement: the far ends, the family's fence and the middle of each neighbour's hedge.</summary>
    public static readonly float[] LampXs = [-97f, -66.5f, -50.5f, -34.5f, -23f, 3f, 19.5f, 35.5f, 51.5f, 67.5f, 103f];

    /// <summary>
    /// The land out to the horizon, in eight pieces round the ground, level with it and edge to edge: one
    /// sheet lying a little lower showed the ground's edge as a dark line across the lawns.
    /// </summary>
    private static void FarLand(SceneObject town, SceneObject ground)
    {
        const float reach = 500f;
        var centre = ground.Transform.LocalPosition;
        var half = ground.Transform.LocalScale / 2f;
        float[] xs = [centre.X - reach, centre.X - half.X, centre.X + half.X, centre.X + reach];
        float[] zs = [centre.Z - reach, centre.Z - half.Z, centre.Z + half.Z, centre.Z + reach];
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                if (i == 1 && j == 1)
                {
                    continue;
                }

                var size = new Vector3(xs[i + 1] - xs[i], 1f, zs[j + 1] - zs[j]);
                var at = new Vector3((xs[i] + xs[i + 1]) / 2f, centre.Y + half.Y - 0.5f, (zs[j] + zs[j + 1]) / 2f);
                Shapes.Part(town, "FarLand", PrimitiveMesh.Cube, at, size, Palette.Mat(Palette.Lawn), isStatic: true);
            }
        }
    }

    public static void Build(SceneObject town)
    {
        var ground = Shapes.Part(town, "Ground", PrimitiveMesh.Cube, new Vector3(0, -0.5f, 20), new Vector3(280, 1f, 140), Palette.Mat(Palette.Lawn), isStatic: true);
        ground.AddComponent<BoxCollider>();
        FarLand(town, ground);

        var road = Palette.Mat(Palette.Road);
        var paving = Palette.Mat(Palette.Pavement);
        var white = Palette.Mat(Palette.Marking);
        Shapes.Part(town, "MainStreet", PrimitiveMesh.Cube, new Vector3(0, 0.01f, 14), new Vector3(240, 0.02f, 6), road, isStatic: true);
        Shapes.Part(town, "PavementSouth", PrimitiveMesh.Cube, new Vector3(0, 0.02f, 10.5f), new Vector3(240, 0.04f, 1f), paving, isStatic: true);
        Shapes.Part(town, "PavementNorth", PrimitiveMesh.Cube, new Vector3(0, 0.02f, 17.5f), new Vector3(240, 0.04f, 1f), paving, isStatic: true);
        for (var x = -118f; x < 118f; x += 6f)
        {
            if (MathF.Abs(x) < 3f || MathF.Abs(x - 30f) < 3f)
            {
                continue;
            }

            Shapes.Part(town, "Dash", PrimitiveMesh.Cube, new Vector3(x, 0.025f, 14), new Vector3(2.5f, 0.01f, 0.18f), white, isStatic: true);
        }

        foreach (var zx in new[] { 0f, 30f })
        {
            for (var z = 11.5f; z < 17f; z += 1f)
            {
                Shapes.Part(town, "Zebra", PrimitiveMesh.Cube, new Vector3(zx, 0.025f, z), new Vector3(3f, 0.01f, 0.5f), white, isStatic: true);
            }
        }

        // The side road to Grandma's, with its lay-by.
        Shapes.Part(town, "SideRoad", PrimitiveMesh.Cube, new Vector3(TownLayout.SideRoadX, 0.012f, 39.5f), new Vector3(6, 0.02f, 45), road, isStatic: true);
        Shapes.Part(town, "SideRoadLine", PrimitiveMesh.Cube, new Vector3(TownLayout.SideRoadX, 0.026f, 39.5f), new Vector3(0.15f, 0.01f, 40), white, isStatic: true);
        Shapes.Part(town, "LayBy", PrimitiveMesh.Cube, new Vector3(84, 0.014f, 57), new Vector3(5, 0.02f, 8), Palette.Mat(Color.FromHex("#7F8A99")), isStatic: true);

        // Lamps along the south pavement: each in front of a hedge or the family's fence, never in a gap
        // between them where a car coming off the lawns gets back onto the road.
        foreach (var x in LampXs)
        {
            PropPrefabs.Lamp(town, new Vector3(x, 0, 10.2f));
        }
    }
}
