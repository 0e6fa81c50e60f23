/*
 * Checks the geometry of the built-in cylinder, cone and capsule meshes, and the welding of loose
 * triangles into indexed ones. The shape names from Shapes go through Build, so a failing case is
 * listed by a readable name.
 */
using System.Numerics;
using Hearthside.Desktop.Rendering;

namespace Hearthside.Desktop.Tests;

public sealed class PrimitiveBuilderTests
{
    public static TheoryData<string> Shapes => new() { "cylinder 18", "cylinder 12", "cone 18", "cone 12", "capsule 16" };

    /// <summary>
    /// Any name without an arm of its own gives the capsule, so a new entry in Shapes needs an arm
    /// here too.
    /// </summary>
    private static MeshData Build(string shape) => shape switch
    {
        "cylinder 18" => CylinderBuilder.Cylinder(18),
        "cylinder 12" => CylinderBuilder.Cylinder(12),
        "cone 18" => CylinderBuilder.Cone(18),
        "cone 12" => CylinderBuilder.Cone(12),
        _ => CapsuleBuilder.Build(16, 6),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_fill_the_unit_box_and_face_outwards(string shape)
    {
        var d = Build(shape);
        var min = d.Positions.Aggregate(Vector3.Min);
        var max = d.Positions.Aggregate(Vector3.Max);
        Assert.Equal(-0.5f, min.Y, 3);
        Assert.Equal(0.5f, max.Y, 3);
        Assert.Equal(0.5f, max.X, 3);
        Assert.Equal(-0.5f, min.X, 2);
        Assert.All(d.Normals, n => Assert.Equal(1f, n.Length(), 3));
        var idx = d.Indices!;
        for (var i = 0; i < idx.Length; i += 3)
        {
            var (a, b, c) = (d.Positions[idx[i]], d.Positions[idx[i + 1]], d.Positions[idx[i + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            // A triangle with hardly any area, such as one with two corners in the same place, has
            // no usable direction to test.
            if (face.LengthSquared() < 1e-10f)
            {
                continue;
            }

            // Counter-clockwise from outside: the winding agrees with the normals and points away from the axis or the ends.
            var centre = (a + b + c) / 3f;
            // A face that points almost straight along Y is judged by the end it lies on, any
            // other by its distance from the axis. A centre of (0.2, 0.5, 0) gives (0, 0.5, 0) in
            // the first case and (0.2, 0, 0) in the second.
            var outward = MathF.Abs(face.Y) > 0.99f * face.Length() ? new Vector3(0, centre.Y, 0) : new Vector3(centre.X, 0, centre.Z);
            Assert.True(Vector3.Dot(face, outward) > 0, $"{shape}: triangle {i / 3} faces inwards");
            Assert.True(Vector3.Dot(face, d.Normals[idx[i]] + d.Normals[idx[i + 1]] + d.Normals[idx[i + 2]]) > 0, $"{shape}: triangle {i / 3} winds against its normals");
        }
    }

    [Fact]
    public void Welding_shares_equal_corners_and_keeps_every_triangle()
    {
        // Two triangles that share a diagonal: of the six corners, (0,0,0) and (1,1,0) occur
        // twice, which leaves four.
        var quad = new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 1, 0), new Vector3(0, 0, 0), new Vector3(1, 1, 0), new Vector3(0, 1, 0) };
        var normals = Enumerable.Repeat(Vector3.UnitZ, 6).ToArray();
        var welded = MeshWelder.Weld(new MeshData(quad, normals, new Vector2[6], null));
        Assert.Equal(4, welded.Positions.Length);
        Assert.Equal(2, welded.TriangleCount);
        // Following the indices must give back the six corners in their old order, which also
        // keeps the winding.
        Assert.Equal(quad, welded.Indices!.Select(i => welded.Positions[i]));
    }
}
