using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Town;

/// <summary>
/// Kerbstones along both edges of the main street, a hand high above the road, dropped wherever
/// something crosses the pavement (drives, paths, the side road, the zebras) so that nothing drives
/// or walks through them. Built after the rest of the town, from what lies across the pavements.
/// </summary>
public static class KerbBuilder
{
    public const float Height = 0.09f;
    public const float Width = 0.16f;

    /// <summary>The road's edges (z) and how far along x the street runs.</summary>
    public static readonly float[] Edges = [11f, 17f];
    private const float HalfLength = 120f;
    private const float CrossingHalfWidth = 1.7f;

    private static readonly string[] StreetPieces = ["MainStreet", "Pavement", "Dash", "Zebra", "Ground", "FarLand", "Kerb"];

    public static void Build(SceneObject town)
    {
        var stone = Palette.Mat(Color.FromHex("#B4B1AA"));
        foreach (var z in Edges)
        {
            var gaps = Crossings(town, z);
            var from = -HalfLength;
            foreach (var (a, b) in Merge(gaps))
            {
                Piece(town, from, a, z, stone);
                from = MathF.Max(from, b);
            }

            Piece(town, from, HalfLength, z, stone);
        }
    }

    /// <summary>Where along x something flat lies across the road's edge at <paramref name="z"/>, and the zebra crossings.</summary>
    internal static List<(float From, float To)> Crossings(SceneObject town, float z)
    {
        var gaps = new List<(float, float)>();
        foreach (var r in town.GetComponentsInChildren<MeshRenderer>())
        {
            var name = r.SceneObject.Name;
            if (r.CustomMesh != null || r.Mesh != PrimitiveMesh.Cube || StreetPieces.Any(name.StartsWith))
            {
                continue;
            }

            var t = r.Transform;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var i = 0; i < 8; i++)
            {
                var w = t.TransformPoint(new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f));
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }

            // Laid on the ground and reaching over the edge of the road.
            if (max.Y < 0.1f && min.Y > -0.1f && min.Z < z + 0.2f && max.Z > z - 0.2f)
            {
                gaps.Add((min.X - 0.1f, max.X + 0.1f));
            }
        }

        foreach (var x in new[] { 0f, 30f })
        {
            gaps.Add((x - CrossingHalfWidth, x + CrossingHalfWidth));
        }

        return gaps;
    }

    private static IEnumerable<(float From, float To)> Merge(List<(float From, float To)> gaps)
    {
        var sorted = gaps.OrderBy(g => g.From).ToList();
        for (var i = 0; i < sorted.Count; i++)
        {
            var (a, b) = sorted[i];
            while (i + 1 < sorted.Count && sorted[i + 1].From <= b)
            {
                b = MathF.Max(b, sorted[++i].To);
            }

            yield return (a, b);
        }
    }

    private static void Piece(SceneObject town, float x0, float x1, float z, Material stone)
    {
        if (x1 - x0 < 0.3f)
        {
            return;
        }

        // Straddles the road's edge, so its face stands up out of the road.
        Shapes.Part(town, "Kerb", PrimitiveMesh.Cube, new Vector3((x0 + x1) / 2f, Height / 2f - 0.005f, z), new Vector3(x1 - x0, Height + 0.01f, Width), stone, isStatic: true);
    }
}
