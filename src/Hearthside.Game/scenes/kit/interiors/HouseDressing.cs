namespace Hearthside.Game.Scenes.Kit.Interiors;

/// <summary>
/// Does up the family house for one level, under that level's root (so it shows only while the level is
/// played): floors, wall paint and pictures by <see cref="HouseStyle"/>, the sofa, armchair and bed in its
/// colours, rugs, and lamps, plants and cases in corners the family never has to walk through.
/// </summary>
public static class HouseDressing
{
    /// <summary>Something placed in the house: its mesh, where, its turn, and the box it blocks (none for flat things).</summary>
    public readonly record struct Piece(string Name, Mesh Mesh, Vector3 At, float Yaw, Vector2 Footprint, float Height);

    public static SceneObject Build(SceneObject parent, HouseStyle style, params Piece[] pieces)
    {
        var o = new SceneObject("HouseDressing_" + style.Name, parent);
        InteriorFixtures.Floor(o, "LivingFloor", style.Living.Mesh(5.55f, 7.25f), new Vector3(-7.1f, 0, -3.75f));
        InteriorFixtures.Floor(o, "SonsRoomFloor", style.SonsRoom.Mesh(5.55f, 4.25f), new Vector3(-7.1f, 0, -9.75f));
        InteriorFixtures.Floor(o, "HallFloor", style.Hall.Mesh(4.15f, 11.75f), new Vector3(-2f, 0, -6f));
        InteriorFixtures.Floor(o, "KitchenFloor", style.Kitchen.Mesh(3.55f, 11.75f), new Vector3(2.1f, 0, -6f));
        // Floors meet under the doorways' walls: the sheets stop at the walls' middles.
        PropPrefabs.Model(o, "WallPaint", HousePaintMesh.For(style), Vector3.Zero, Vector3.One);
        FurniturePrefabs.Rug(o, new Vector3(-7.1f, 0.012f, -9.4f), 1.6f, 1.1f, style.Rugs);
        FurniturePrefabs.Rug(o, new Vector3(-2.4f, 0.012f, -6.5f), 0.9f, 3.2f, style.Rugs);

        o.AddComponent<CoveredFloor>();
        var tint = o.AddComponent<FurnitureTint>();
        foreach (var part in new[] { "Sofa/Seat", "Sofa/Back", "Sofa/ArmL", "Sofa/ArmR" })
        {
            tint.parts.Add((part, style.Sofa));
        }

        tint.parts.Add(("Armchair/Seat", style.Armchair));
        tint.parts.Add(("Armchair/Back", style.Armchair));
        tint.parts.Add(("Bed/Cover", style.BedCover));

        foreach (var p in pieces)
        {
            if (p.Height > 0f)
            {
                InteriorFixtures.Solid(o, p.Name, p.Mesh, p.At, p.Yaw, p.Footprint, p.Height);
            }
            else
            {
                PropPrefabs.Model(o, p.Name, p.Mesh, p.At, Vector3.One, p.Yaw);
            }
        }

        return o;
    }

    public static Piece Lamp(Vector3 at, Color shade) => new("FloorLamp", HomeDecorMeshes.FloorLamp(shade), at, 0f, new Vector2(0.36f, 0.36f), 1.6f);

    public static Piece Plant(Vector3 at, int variant) => new("HousePlant", HomeDecorMeshes.Plant(variant), at, variant * 40f, new Vector2(0.42f, 0.42f), 0.9f);

    public static Piece Bookcase(Vector3 at, float yaw, Color frame) => new("Bookcase", HomeDecorMeshes.Bookcase(frame), at, yaw, new Vector2(0.9f, 0.32f), 1.6f);

    public static Piece Television(Vector3 at, float yaw) => new("TelevisionUnit", HomeDecorMeshes.TelevisionUnit(), at, yaw, new Vector2(1.4f, 0.45f), 1.2f);
}
