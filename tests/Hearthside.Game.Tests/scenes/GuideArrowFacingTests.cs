using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Tests.Scenes;

public sealed class GuideArrowFacingTests
{
    [Theory]
    [InlineData(0f, 2f, -5f)]   // from behind and above: the usual follow view
    [InlineData(5f, 1f, 0f)]    // from the side
    [InlineData(0f, 3f, 6f)]    // from the front, the arrow pointing at the camera
    [InlineData(0f, 6f, -1f)]   // from nearly overhead
    public void The_arrow_points_along_the_way_and_shows_its_broad_top_to_the_camera(float x, float y, float z)
    {
        var way = Vector3.UnitZ;
        var toCamera = new Vector3(x, y, z);

        var r = GuideArrowView.Facing(way, toCamera);

        var forward = Vector3.Transform(Vector3.UnitZ, r);
        var up = Vector3.Transform(Vector3.UnitY, r);
        Assert.True(Vector3.Dot(forward, way) > MathF.Cos(25f * MathUtil.Deg2Rad), $"the arrow points {forward}, not along the way");
        // The broad side turned well towards the eye: no edge and no end-on oval.
        Assert.True(Vector3.Dot(up, Vector3.Normalize(toCamera)) > 0.6f, $"the top faces {up}, away from the camera");
    }
}
