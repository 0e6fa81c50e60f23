/*
 * Pins how RenderSpace turns engine coordinates, with +Z ahead, into raylib's right-handed ones: z
 * changes sign while x keeps its side of the picture.
 */
using System.Numerics;
using Hearthside.Desktop.Rendering;

namespace Hearthside.Desktop.Tests;

public sealed class RenderSpaceTests
{
    // A camera at the origin looking along the engine's +Z, seen through an OpenGL-style (right-handed) view.
    [Theory]
    [InlineData(3f, 0f, 10f, 1f)]
    [InlineData(-3f, 0f, 10f, -1f)]
    public void A_point_at_plus_x_is_on_the_right_of_a_camera_looking_along_plus_z(float x, float y, float z, float side)
    {
        var eye = RenderSpace.Point(Vector3.Zero);
        var target = RenderSpace.Point(Vector3.UnitZ);
        var view = Matrix4x4.CreateLookAt(eye, target, Vector3.UnitY);
        var p = Vector3.Transform(RenderSpace.Point(new Vector3(x, y, z)), view);
        Assert.Equal(side, MathF.Sign(p.X));
        // A right-handed view looks down its own -Z, so what lies ahead has a negative z.
        Assert.True(p.Z < 0, "the point is in front of the camera");
    }

    [Fact]
    public void Model_matrix_is_the_mirrored_world_in_raylibs_column_layout()
    {
        var world = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(1f, 2f, 3f);
        var m = RenderSpace.ModelMatrix(world);
        // System.Numerics keeps a translation in M41 to M43; here it must be in the fourth column,
        // with 3 turned into -3.
        Assert.Equal(new Vector3(1f, 2f, -3f), new Vector3(m.M14, m.M24, m.M34));
        // The scale of 2 with z mirrored once; mirroring on both sides would give +2.
        Assert.Equal(-2f, m.M33);
    }
}
