namespace Hearthside.Game.Scenes.Kit;

/// <summary>
/// A flat round slab as a mesh in its object's own space, for markers that must be drawn by their own
/// object while that object stays unscaled (so what is put inside it keeps its size).
/// </summary>
public static class DiscMesh
{
    /// <summary>A disc of a diameter, from <paramref name="bottom"/> to <paramref name="top"/> above the object's origin.</summary>
    public static Mesh Build(float diameter, float bottom, float top, int segments = 32)
    {
        var r = diameter / 2f;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        Vector3 Rim(int k, float y)
        {
            var a = k * MathF.Tau / segments;
            return new Vector3(MathF.Sin(a) * r, y, MathF.Cos(a) * r);
        }

        // The top: a fan, clockwise seen from above (the engine's outside winding).
        vertices.Add(new Vector3(0, top, 0));
        normals.Add(Vector3.UnitY);
        for (var k = 0; k <= segments; k++)
        {
            vertices.Add(Rim(k, top));
            normals.Add(Vector3.UnitY);
        }

        for (var k = 0; k < segments; k++)
        {
            indices.AddRange([0, 1 + k, 2 + k]);
        }

        // The edge band, clockwise seen from outside.
        var band = vertices.Count;
        for (var k = 0; k <= segments; k++)
        {
            var outward = Vector3.Normalize(Rim(k, 0));
            vertices.Add(Rim(k, top));
            normals.Add(outward);
            vertices.Add(Rim(k, bottom));
            normals.Add(outward);
        }

        for (var k = 0; k < segments; k++)
        {
            var t0 = band + (2 * k);
            var b0 = t0 + 1;
            var t1 = t0 + 2;
            var b1 = t0 + 3;
            indices.AddRange([t0, b0, b1, t0, b1, t1]);
        }

        return new Mesh(vertices.ToArray(), normals.ToArray(), indices.ToArray());
    }
}
