using System.Numerics;

namespace Hearthside.Desktop.Rendering;

/// <summary>
/// Cylinders and cones along Y filling the unit box like the other primitives (0.5 in radius, from y = -0.5
/// to 0.5), their sides one band from bottom to top: a straight side gains nothing from rings along it,
/// and every triangle the rasteriser is spared counts on software GL.
/// </summary>
internal static class CylinderBuilder
{
    public static MeshData Cylinder(int slices) => Build(slices, cone: false);

    public static MeshData Cone(int slices) => Build(slices, cone: true);

    private static MeshData Build(int slices, bool cone)
    {
        const float radius = 0.5f;
        var pos = new List<Vector3>();
        var nor = new List<Vector3>();
        var uv = new List<Vector2>();
        var idx = new List<ushort>();

        // The side: a ring at the bottom and one at the top (the apex, for a cone, a point per slice so
        // each keeps its own slant normal).
        var sideStart = pos.Count;
        for (var s = 0; s <= slices; s++)
        {
            var u = s / (float)slices;
            var (cos, sin) = Around(u);
            var n = cone ? Vector3.Normalize(new Vector3(cos, radius, sin)) : new Vector3(cos, 0f, sin);
            pos.Add(new Vector3(cos * radius, -0.5f, sin * radius));
            nor.Add(n);
            uv.Add(new Vector2(u, 1f));
            if (cone)
            {
                // The apex normal is the one half a slice further round, the middle of the face it tops.
                var (mc, ms) = Around((s + 0.5f) / slices);
                pos.Add(new Vector3(0f, 0.5f, 0f));
                nor.Add(Vector3.Normalize(new Vector3(mc, radius, ms)));
            }
            else
            {
                pos.Add(new Vector3(cos * radius, 0.5f, sin * radius));
                nor.Add(n);
            }

            uv.Add(new Vector2(u, 0f));
        }

        for (var s = 0; s < slices; s++)
        {
            var b0 = (ushort)(sideStart + (s * 2));
            var t0 = (ushort)(b0 + 1);
            var b1 = (ushort)(b0 + 2);
            var t1 = (ushort)(b0 + 3);

            // Counter-clockwise seen from outside, as raylib's own meshes.
            idx.AddRange(new[] { b0, t0, b1 });
            if (!cone)
            {
                idx.AddRange(new[] { b1, t0, t1 });
            }
        }

        Cap(pos, nor, uv, idx, slices, radius, -0.5f);
        if (!cone)
        {
            Cap(pos, nor, uv, idx, slices, radius, 0.5f);
        }

        return new MeshData(pos.ToArray(), nor.ToArray(), uv.ToArray(), idx.ToArray());
    }

    /// <summary>A flat disc facing away from the middle: a fan round its first rim point.</summary>
    private static void Cap(List<Vector3> pos, List<Vector3> nor, List<Vector2> uv, List<ushort> idx, int slices, float radius, float y)
    {
        var start = pos.Count;
        var n = new Vector3(0f, MathF.Sign(y), 0f);
        for (var s = 0; s < slices; s++)
        {
            var (cos, sin) = Around(s / (float)slices);
            pos.Add(new Vector3(cos * radius, y, sin * radius));
            nor.Add(n);
            uv.Add(new Vector2(0.5f + (cos * 0.5f), 0.5f + (sin * 0.5f)));
        }

        for (var s = 1; s < slices - 1; s++)
        {
            var a = (ushort)start;
            var b = (ushort)(start + s);
            var c = (ushort)(start + s + 1);
            idx.AddRange(y > 0 ? new[] { a, c, b } : new[] { a, b, c });
        }
    }

    private static (float Cos, float Sin) Around(float u)
    {
        var theta = 2f * MathF.PI * u;
        return (MathF.Cos(theta), MathF.Sin(theta));
    }
}
