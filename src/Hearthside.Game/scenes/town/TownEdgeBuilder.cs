using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Town;

/// <summary>
/// The edge of the town: a tall hedge all round the playable area with a row of firs behind it, and
/// behind the hedge a high unseen wall, so no walker, dog, bicycle or car leaves the ground however
/// fast it comes or however it jumps.
/// </summary>
public static class TownEdgeBuilder
{
    public const float HedgeHeight = 1.8f;
    public const float HedgeDepth = 1.2f;

    /// <summary>Metres between the firs behind the hedge.</summary>
    public const float FirSpacing = 6f;

    /// <summary>Length of one clipped section of the hedge.</summary>
    public const float SectionLength = 3f;

    /// <summary>Thickness and height of the unseen wall: thick enough that no fixed step jumps it.</summary>
    public const float WallDepth = 6f;
    public const float WallHeight = 40f;

    public static SceneObject Build(SceneObject town)
    {
        var edge = new SceneObject("TownEdge", town);
        var min = TownLayout.PlayAreaMin;
        var max = TownLayout.PlayAreaMax;
        Material[] leaves = [Palette.Mat(Color.FromHex("#4F9A4A")), Palette.Mat(Color.FromHex("#5AA653")), Palette.Mat(Color.FromHex("#4A9146"))];
        var width = max.X - min.X + (2f * HedgeDepth);
        var depth = max.Y - min.Y;
        var midX = (min.X + max.X) / 2f;
        var midZ = (min.Y + max.Y) / 2f;

        Side(edge, "North", new Vector3(midX, 0, max.Y + (HedgeDepth / 2f)), new Vector2(width, HedgeDepth), Vector3.UnitZ, leaves);
        Side(edge, "South", new Vector3(midX, 0, min.Y - (HedgeDepth / 2f)), new Vector2(width, HedgeDepth), -Vector3.UnitZ, leaves);
        Side(edge, "East", new Vector3(max.X + (HedgeDepth / 2f), 0, midZ), new Vector2(HedgeDepth, depth), Vector3.UnitX, leaves);
        Side(edge, "West", new Vector3(min.X - (HedgeDepth / 2f), 0, midZ), new Vector2(HedgeDepth, depth), -Vector3.UnitX, leaves);

        // Firs behind the hedge, a little irregular, so the edge reads as a windbreak and not a wall.
        // Nobody reaches them, so they need no colliders; every other one a shade darker.
        Color[] firs = [new(0.88f, 0.9f, 0.88f), Color.White];
        var k = 0;
        for (var x = min.X + 3f; x <= max.X - 3f; x += FirSpacing, k++)
        {
            Fir(edge, new Vector3(x + Jitter(k), 0, max.Y + 3.5f + Jitter(k + 1)), 1f + (0.12f * (k % 3)), firs[k % 2]);
            Fir(edge, new Vector3(x + Jitter(k + 2), 0, min.Y - 3.5f - Jitter(k + 3)), 1f + (0.12f * ((k + 1) % 3)), firs[(k + 1) % 2]);
        }

        for (var z = min.Y + 3f; z <= max.Y - 3f; z += FirSpacing, k++)
        {
            Fir(edge, new Vector3(max.X + 3.5f + Jitter(k), 0, z + Jitter(k + 1)), 1f + (0.12f * (k % 3)), firs[k % 2]);
            Fir(edge, new Vector3(min.X - 3.5f - Jitter(k + 2), 0, z + Jitter(k + 3)), 1f + (0.12f * ((k + 1) % 3)), firs[(k + 1) % 2]);
        }

        return edge;
    }

    /// <summary>One side: a clipped hedge of uneven sections drawn along it and the unseen wall right behind its inner face.</summary>
    private static void Side(SceneObject edge, string name, Vector3 centre, Vector2 size, Vector3 outward, Material[] leaves)
    {
        var side = Shapes.Empty(edge, "Hedge" + name, centre);
        var across = new Vector3(MathF.Abs(outward.X), 0, MathF.Abs(outward.Z));
        var along = Vector3.One - across - Vector3.UnitY;
        var length = (along.X * size.X) + (along.Z * size.Y);
        var sections = (int)MathF.Ceiling(length / SectionLength);
        var step = length / sections;
        for (var i = 0; i < sections; i++)
        {
            var h = HedgeHeight + (((i * 5) % 4) * 0.12f);
            var d = HedgeDepth + (((i * 3) % 3) * 0.1f);
            var at = (along * ((-length / 2f) + ((i + 0.5f) * step))) + new Vector3(0, h / 2f, 0);
            var sectionSize = (along * (step + 0.05f)) + (across * d) + new Vector3(0, h, 0);
            Shapes.Part(side, "Section", PrimitiveMesh.Cube, at, sectionSize, leaves[(i * 7) % leaves.Length], isStatic: true);
        }

        // The wall starts at the hedge's inner face and reaches out and up well beyond it.
        var wall = side.AddComponent<BoxCollider>();
        wall.Size = (along * (length + (2f * WallDepth))) + (across * WallDepth) + new Vector3(0, WallHeight, 0);
        wall.Center = (outward * ((WallDepth - HedgeDepth) / 2f)) + new Vector3(0, WallHeight / 2f, 0);
    }

    private static void Fir(SceneObject parent, Vector3 at, float size, Color tint)
    {
        var fir = Shapes.Empty(parent, "Fir", at);
        PropPrefabs.Model(fir, "FirModel", NatureMeshes.Fir(), Vector3.Zero, new Vector3(size), at.X * 11f, tint);
    }

    private static float Jitter(int k) => ((k * 37) % 7 - 3) * 0.35f;
}
