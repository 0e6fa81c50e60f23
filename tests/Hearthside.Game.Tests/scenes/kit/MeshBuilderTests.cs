/*
 * Builds one mesh for each named shape and checks its winding, colours and normals. Make turns the
 * names listed in Shapes into meshes, all placed away from the origin, and the test measures each
 * triangle against the mesh's own centre.
 */
using Hearthside.Game.Scenes.Kit.Modelling;

namespace Hearthside.Game.Tests.Scenes.Kit;

/// <summary>Modelled shapes face outwards (the renderer culls the other side) and carry a colour for every corner.</summary>
public sealed class MeshBuilderTests
{
    public static TheoryData<string> Shapes => new() { "ellipsoid", "tube", "box", "turned ellipsoid" };

    /// <summary>
    /// Any other name falls to the last arm, which is how the turned ellipsoid is made.
    /// </summary>
    private static Mesh Make(string shape) => shape switch
    {
        "ellipsoid" => new MeshBuilder().Ellipsoid(new Vector3(1, 2, 3), new Vector3(0.5f, 0.3f, 0.8f), Color.Red).Build(),
        "tube" => new MeshBuilder().Tube(new Vector3(1, 2, 3), new Vector3(1.3f, 1.2f, 3.1f), 0.2f, 0.1f, Color.Red).Build(),
        "box" => new MeshBuilder().Box(new Vector3(1, 2, 3), new Vector3(1, 0.4f, 2), Color.Red, MathUtil.Euler(10, 30, 0)).Build(),
        _ => new MeshBuilder().Ellipsoid(new Vector3(1, 2, 3), new Vector3(0.5f, 0.3f, 0.8f), Color.Red, MathUtil.Euler(20, 40, 60)).Build(),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_of_a_rounded_shape_winds_clockwise_seen_from_outside(string shape)
    {
        var mesh = Make(shape);
        // The mean of the vertices lies inside each of these shapes, so the direction from it to a
        // triangle's middle points outwards.
        var centre = mesh.Vertices.Aggregate(Vector3.Zero, (s, v) => s + v) / mesh.Vertices.Length;
        // A box has 12 triangles and so 36 indices, the least expected here. This also keeps the
        // loop from passing on an empty mesh.
        Assert.True(mesh.Indices.Length >= 36);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]];
            var b = mesh.Vertices[mesh.Indices[i + 1]];
            var c = mesh.Vertices[mesh.Indices[i + 2]];
            var outward = ((a + b + c) / 3f) - centre;
            // Swapping two corners flips the sign of the cross product, so a positive dot product
            // shows the order is the one that faces out.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), outward) > 0f, $"triangle {i / 3} of the {shape} faces inwards");
        }

        Assert.NotNull(mesh.Colors);
        Assert.Equal(mesh.Vertices.Length, mesh.Colors!.Length);
        Assert.Equal(mesh.Vertices.Length, mesh.Normals.Length);
        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.99f, 1.01f));
    }
}
