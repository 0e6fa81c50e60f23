using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Town;

/// <summary>
/// The inside of the mall (x 45..75, z 20.5..40): a tiled walkway from the doors, warm light strips
/// along the walls, planters and benches by the walls, clear of the four counters level 9 puts in.
/// </summary>
public static class MallInterior
{
    public static SceneObject Build(SceneObject parent)
    {
        var o = new SceneObject("MallInterior", parent);
        var tile = Palette.Mat(Color.FromHex("#7A63AE"));
        var tileDark = Palette.Mat(Color.FromHex("#553F8F"));
        Shapes.Part(o, "StoneFloor", PrimitiveMesh.Cube, new Vector3(60, 0.045f, 30.25f), new Vector3(29.6f, 0.02f, 19.1f), Palette.Mat(Color.FromHex("#8F7B63")), isStatic: true);

        // A walkway from the doors into the hall, with a border, and a round centre piece.
        Shapes.Part(o, "Walkway", PrimitiveMesh.Cube, new Vector3(60, 0.06f, 26), new Vector3(5f, 0.02f, 10f), tile, isStatic: true);
        Shapes.Part(o, "Hall", PrimitiveMesh.Cube, new Vector3(60, 0.06f, 33.5f), new Vector3(24f, 0.02f, 6.5f), tile, isStatic: true);
        Shapes.Part(o, "Centre", PrimitiveMesh.Cylinder, new Vector3(60, 0.075f, 29.5f), new Vector3(3.4f, 0.02f, 3.4f), tileDark, isStatic: true);

        // Warm light strips high on the walls, and lamps in the hall's corners.
        var glow = new Material(Color.FromHex("#FFF1C9")) { Emission = Color.FromHex("#FFE6A3") * 0.9f, Unlit = true };
        Shapes.Part(o, "LightNorth", PrimitiveMesh.Cube, new Vector3(60, 5.2f, 39.8f), new Vector3(26f, 0.25f, 0.12f), glow, isStatic: true);
        Shapes.Part(o, "LightWest", PrimitiveMesh.Cube, new Vector3(45.2f, 5.2f, 30f), new Vector3(0.12f, 0.25f, 16f), glow, isStatic: true);
        Shapes.Part(o, "LightEast", PrimitiveMesh.Cube, new Vector3(74.8f, 5.2f, 30f), new Vector3(0.12f, 0.25f, 16f), glow, isStatic: true);
        Shapes.Part(o, "LightSouth", PrimitiveMesh.Cube, new Vector3(60, 5.2f, 20.8f), new Vector3(26f, 0.25f, 0.12f), glow, isStatic: true);

        foreach (var at in new[] { new Vector3(47, 0, 38), new Vector3(73, 0, 38), new Vector3(47, 0, 22.5f), new Vector3(73, 0, 22.5f) })
        {
            Planter(o, at);
        }

        PropPrefabs.Bench(o, new Vector3(46.2f, 0, 32f), 90f);
        PropPrefabs.Bench(o, new Vector3(73.8f, 0, 32f), -90f);
        PropPrefabs.Bench(o, new Vector3(60f, 0, 39.2f), 180f);
        Kit.Interiors.MallShops.Build(o);
        return o;
    }

    private static void Planter(SceneObject parent, Vector3 at)
    {
        var pot = Shapes.Solid(parent, "Planter", at + new Vector3(0, 0.35f, 0), new Vector3(0.9f, 0.7f, 0.9f), Palette.Mat(Color.FromHex("#E8DCC8")));
        Shapes.Part(pot, "Bush", PrimitiveMesh.Sphere, new Vector3(0, 1.1f, 0), new Vector3(1.2f, 1.4f, 1.2f), Palette.Mat(Color.FromHex("#5DBB63")));
    }
}
