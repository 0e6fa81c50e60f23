using System.Numerics;

namespace Hearthside.Desktop.Rendering;

/// <summary>
/// Turns a triangle list whose corners repeat (raylib's generated meshes give every triangle its own three
/// vertices) into an indexed mesh sharing the equal ones: the same shape with a third of the vertex work.
/// </summary>
internal static class MeshWelder
{
    public static MeshData Weld(MeshData d)
    {
        if (d.Indices != null)
        {
            return d;
        }

        var seen = new Dictionary<(Vector3, Vector3, Vector2), ushort>();
        var pos = new List<Vector3>();
        var nor = new List<Vector3>();
        var uv = new List<Vector2>();
        var idx = new ushort[d.Positions.Length - (d.Positions.Length % 3)];
        for (var i = 0; i < idx.Length; i++)
        {
            var key = (d.Positions[i], d.Normals[i], d.Uvs[i]);
            if (!seen.TryGetValue(key, out var at))
            {
                if (pos.Count > ushort.MaxValue)
                {
                    return d;
                }

                at = (ushort)pos.Count;
                seen[key] = at;
                pos.Add(d.Positions[i]);
                nor.Add(d.Normals[i]);
                uv.Add(d.Uvs[i]);
            }

            idx[i] = at;
        }

        return new MeshData(pos.ToArray(), nor.ToArray(), uv.ToArray(), idx);
    }
}
