namespace Hearthside.Game.Level;

/// <summary>
/// Tells grass from hard ground under a point, from the flat drawn pieces of the scene (roads, paving,
/// drives, floors, lawns): the topmost flat piece under the point decides, and with none the ground is
/// grass. Sits on the world object; it reads the scene once, the first time a foot asks.
/// </summary>
public sealed class GroundSurfaces : ScriptComponent
{
    // Thinner than this, a drawn piece counts as a surface laid on the ground or a floor.
    private const float FlatHeight = 0.15f;

    private static readonly string[] GrassWords = ["lawn", "grass", "park", "garden", "ground", "farland", "hedge", "bed"];
    private static readonly string[] HardWords = ["road", "pavement", "street", "drive", "floor", "path", "kerb", "layby", "zebra", "dash", "tile", "slab", "yard", "carpark"];

    private List<Patch>? _patches;

    public GroundSurface At(Vector3 point)
    {
        _patches ??= Read();
        var best = GroundSurface.Grass;
        var bestTop = float.NegativeInfinity;
        foreach (var p in _patches)
        {
            if (p.Top > bestTop && p.Top <= point.Y + 0.3f && point.X >= p.MinX && point.X <= p.MaxX && point.Z >= p.MinZ && point.Z <= p.MaxZ)
            {
                best = p.Surface;
                bestTop = p.Top;
            }
        }

        return best;
    }

    /// <summary>Forgets what was read, so pieces switched on later (a level's own) are read too.</summary>
    public void Refresh() => _patches = null;

    /// <summary>How a piece sounds underfoot: its name first, else its colour (green is grass).</summary>
    public static GroundSurface Classify(string name, Color color)
    {
        var lower = name.ToLowerInvariant();
        if (HardWords.Any(lower.Contains))
        {
            return GroundSurface.Hard;
        }

        if (GrassWords.Any(lower.Contains))
        {
            return GroundSurface.Grass;
        }

        return color.G > color.R * 1.1f && color.G > color.B * 1.1f ? GroundSurface.Grass : GroundSurface.Hard;
    }

    private List<Patch> Read()
    {
        var patches = new List<Patch>();
        foreach (var r in SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.CustomMesh != null || r.Mesh != PrimitiveMesh.Cube)
            {
                continue;
            }

            var t = r.SceneObject.Transform;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
                var w = t.TransformPoint(corner);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }

            if (max.Y - min.Y > FlatHeight && r.SceneObject.Name != "Ground")
            {
                continue;
            }

            patches.Add(new Patch(min.X, max.X, min.Z, max.Z, max.Y, Classify(r.SceneObject.Name, r.Material.Color)));
        }

        return patches;
    }

    private readonly record struct Patch(float MinX, float MaxX, float MinZ, float MaxZ, float Top, GroundSurface Surface);
}
