using System.Numerics;

namespace Hearthside.Desktop.Rendering;

/// <summary>
/// A capsule along Y filling the unit box like the other primitives (0.5 across, 1 tall): two half spheres
/// and a tube, squashed to half height so that scaling it by (thickness, length, thickness) gives a limb.
/// </summary>
internal static class CapsuleBuilder
{
    public static MeshData Build(int slices = 20, int capRings = 8)
    {
        // Rows from the top pole to the bottom one; the two equator rows repeat so the tube is straight.
        var rows = new List<(float Phi, float Shift)>();
        for (var i = 0; i <= capRings; i++)
        {
            rows.Add((MathF.PI * 0.5f * i / capRings, 0.5f));
        }

        for (var i = 0; i <= capRings; i++)
        {
            rows.Add((MathF.PI * 0.5f * (1f + (i / (float)capRings)), -0.5f));
        }

        var pos = new List<Vector3>();
        var nor = new List<Vector3>();
        var uv = new List<Vector2>();
        for (var r = 0; r < rows.Count; r++)
        {
            var (phi, shift) = rows[r];
            for (var s = 0; s <= slices; s++)
            {
                var theta = 2f * MathF.PI * s / slices;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                var p = (n * 0.5f) + new Vector3(0, shift, 0);
                pos.Add(new Vector3(p.X, p.Y * 0.5f, p.Z));
                nor.Add(Vector3.Normalize(new Vector3(n.X, n.Y * 2f, n.Z)));
                uv.Add(new Vector2(s / (float)slices, r / (float)(rows.Count - 1)));
            }
        }

        var idx = new List<ushort>();
        var stride = slices + 1;
        for (var r = 0; r < rows.Count - 1; r++)
        {
            for (var s = 0; s < slices; s++)
            {
                var a = (ushort)((r * stride) + s);
                var b = (ushort)(a + stride);
                var c = (ushort)(a + 1);
                var d = (ushort)(b + 1);

                // Counter-clockwise seen from outside, as raylib's own meshes.
                idx.AddRange(new[] { a, c, b, c, d, b });
            }
        }

        return new MeshData(pos.ToArray(), nor.ToArray(), uv.ToArray(), idx.ToArray());
    }
}
