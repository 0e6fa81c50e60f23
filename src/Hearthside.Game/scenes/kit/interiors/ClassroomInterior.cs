using Hearthside.Game.Scenes.Kit.Modelling;

namespace Hearthside.Game.Scenes.Kit.Interiors;

/// <summary>
/// Makes a classroom of the school hall round the front desk: a wall either side (its front left open, so
/// the way from the door to the front desk and the camera behind the walker see straight in), a tiled
/// floor, the board framed on its wall with a chalk tray, a chair at every pupil's desk, bookcases, plants
/// and a row of letters.
/// </summary>
public static class ClassroomInterior
{
    [ProcessWide("Modelled shapes never change; every run shares them (and the renderer uploads each once).")]
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Mesh> Cache = new();

    /// <summary>How far the room reaches either side of the front desk, and back from it.</summary>
    public const float HalfWidth = 6f;
    public const float Depth = 9f;

    /// <summary>Furnishes the room; <paramref name="desks"/> are the pupils' desks, each gets a chair behind it.</summary>
    public static void Furnish(SceneObject room, Vector3 frontDesk, IEnumerable<Vector3> desks)
    {
        var back = frontDesk.Z + 2f;
        var front = back - Depth;
        var x0 = frontDesk.X - HalfWidth;
        var x1 = frontDesk.X + HalfWidth;
        InteriorFixtures.Floor(room, "ClassroomFloor", FloorMeshes.Tiles(HalfWidth * 2f, Depth - 0.2f, 0.6f, Color.FromHex("#7F9BB0"), Color.FromHex("#B7C4CC")), new Vector3(frontDesk.X, 0, (front + back) / 2f));

        var wall = Palette.Mat(Color.FromHex("#F6E3A8"));
        BuildingPrefabs.WallRun(room, "ClassWallW", new Vector3(x0, 0, front), new Vector3(x0, 0, back), 2.6f, wall, null, null, [], windows: false);
        BuildingPrefabs.WallRun(room, "ClassWallE", new Vector3(x1, 0, front), new Vector3(x1, 0, back), 2.6f, wall, null, null, [], windows: false);

        // The board's frame and back, so it hangs on the wall, not in the air before it.
        var wood = Palette.Mat(Palette.Wood);
        Shapes.Part(room, "BoardFrame", PrimitiveMesh.Cube, frontDesk + new Vector3(0, 1.5f, 1.76f), new Vector3(4.3f, 1.5f, 0.22f), wood, isStatic: true);
        Shapes.Part(room, "ChalkTray", PrimitiveMesh.Cube, frontDesk + new Vector3(0, 0.86f, 1.52f), new Vector3(4f, 0.05f, 0.14f), wood, isStatic: true);

        foreach (var d in desks)
        {
            InteriorFixtures.Solid(room, "PupilChair", Chair(), d + new Vector3(0, 0, -0.55f), 0f, new Vector2(0.42f, 0.42f), 0.85f);
        }

        InteriorFixtures.Solid(room, "Bookcase", HomeDecorMeshes.Bookcase(Palette.Wood), new Vector3(x0 + 0.35f, 0, back - 4f), 90f, new Vector2(0.9f, 0.32f), 1.6f);
        InteriorFixtures.Solid(room, "Bookcase", HomeDecorMeshes.Bookcase(Palette.Wood), new Vector3(x0 + 0.35f, 0, back - 5f), 90f, new Vector2(0.9f, 0.32f), 1.6f);
        InteriorFixtures.Solid(room, "Bookcase", HomeDecorMeshes.Bookcase(Color.FromHex("#F2F0EA")), new Vector3(x1 - 0.35f, 0, back - 4.5f), -90f, new Vector2(0.9f, 0.32f), 1.6f);
        InteriorFixtures.Solid(room, "ClassPlant", HomeDecorMeshes.Plant(0), new Vector3(x0 + 0.5f, 0, back - 0.5f), 0f, new Vector2(0.42f, 0.42f), 0.9f);
        InteriorFixtures.Solid(room, "ClassPlant", HomeDecorMeshes.Plant(1), new Vector3(x1 - 0.5f, 0, back - 0.5f), 0f, new Vector2(0.42f, 0.42f), 0.9f);
        PropPrefabs.Model(room, "Letters", Letters(), new Vector3(frontDesk.X, 2.55f, back - 0.14f), Vector3.One);
    }

    /// <summary>A pupil's chair: four legs, a seat at 0.45 m and a curved back behind it (its front towards +Z).</summary>
    private static Mesh Chair() => Cache.GetOrAdd("chair", _ =>
    {
        var b = new MeshBuilder();
        var metal = Color.FromHex("#5E6B7A");
        var seat = Color.FromHex("#3F7FD1");
        foreach (var x in new[] { -0.18f, 0.18f })
        {
            foreach (var z in new[] { -0.17f, 0.17f })
            {
                b.Box(new Vector3(x, 0.22f, z), new Vector3(0.03f, 0.44f, 0.03f), metal);
            }

            b.Box(new Vector3(x, 0.62f, -0.19f), new Vector3(0.03f, 0.36f, 0.03f), metal);
        }

        b.Box(new Vector3(0, 0.46f, 0), new Vector3(0.42f, 0.04f, 0.4f), seat);
        b.Box(new Vector3(0, 0.7f, -0.2f), new Vector3(0.42f, 0.22f, 0.03f), seat);
        return b.Build();
    });

    /// <summary>A row of letter cards high on the wall in turning colours.</summary>
    private static Mesh Letters() => Cache.GetOrAdd("letters", _ =>
    {
        var b = new MeshBuilder();
        Color[] colours = [Color.FromHex("#E5484D"), Color.FromHex("#F6D77A"), Color.FromHex("#4CC46A"), Color.FromHex("#3F7FD1"), Color.FromHex("#8E5CD9")];
        for (var i = 0; i < 14; i++)
        {
            var x = -4.55f + (i * 0.7f);
            b.Box(new Vector3(x, 0, 0), new Vector3(0.5f, 0.5f, 0.02f), colours[i % colours.Length]);
            // A letter's stroke or two in white on its card.
            b.Box(new Vector3(x - 0.08f, 0, -0.012f), new Vector3(0.06f, 0.32f, 0.005f), Color.FromHex("#F7F7F2"));
            b.Box(new Vector3(x + 0.02f, (i % 2 == 0) ? 0.1f : -0.05f, -0.012f), new Vector3(0.2f, 0.06f, 0.005f), Color.FromHex("#F7F7F2"));
        }

        return b.Build();
    });
}
