using System.Numerics;
using Hearthside.Engine.Rendering;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.Tests.Rendering;

public sealed class DrawnShapeTests : IDisposable
{
    private readonly HeadlessRunner _runner;

    public DrawnShapeTests()
    {
        EngineStatics.Reset();
        _runner = new HeadlessRunner(new GameRuntime());
    }

    public void Dispose() => EngineStatics.Reset();

    private static MeshRenderer Shape(PrimitiveMesh mesh, Vector3 at, Vector3 scale, float yaw = 0f, bool isStatic = false)
    {
        var o = new SceneObject("Shape");
        o.Transform.Position = at;
        o.Transform.LocalScale = scale;
        o.Transform.Rotation = MathUtil.Euler(0, yaw, 0);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.IsStatic = isStatic;
        return r;
    }

    [Theory]
    // A 4 x 2 x 0.5 wall band at the origin, turned 90 degrees: it runs along z.
    [InlineData(-3f, 0f, 0f, 3f, 0f, 0f, true)]
    [InlineData(-3f, 0f, 1.9f, 3f, 0f, 1.9f, true)]
    [InlineData(-3f, 0f, 2.1f, 3f, 0f, 2.1f, false)]
    [InlineData(-3f, 1.1f, 0f, 3f, 1.1f, 0f, false)]
    [InlineData(-3f, 0f, 0f, -0.5f, 0f, 0f, false)]
    public void A_segment_meets_a_turned_scaled_box_only_where_it_is(float ax, float ay, float az, float bx, float by, float bz, bool hits)
    {
        var r = Shape(PrimitiveMesh.Cube, Vector3.Zero, new Vector3(4, 2, 0.5f), 90f);
        Assert.Equal(hits, DrawnShape.SegmentHits(r, new Vector3(ax, ay, az), new Vector3(bx, by, bz), out _));
    }

    [Fact]
    public void A_sphere_is_met_as_the_ball_it_is_not_as_its_box()
    {
        var crown = Shape(PrimitiveMesh.Sphere, new Vector3(0, 4, 0), new Vector3(3f));
        var box = Shape(PrimitiveMesh.Cube, new Vector3(10, 4, 0), new Vector3(3f));

        // Across the corner of the 3 m box: outside the ball of 1.5 m.
        Assert.False(DrawnShape.SegmentHits(crown, new Vector3(-2, 5.4f, 1.4f), new Vector3(2, 5.4f, 1.4f), out _));
        Assert.True(DrawnShape.SegmentHits(box, new Vector3(8, 5.4f, 1.4f), new Vector3(12, 5.4f, 1.4f), out _));
        Assert.True(DrawnShape.Contains(crown, new Vector3(0, 5.2f, 0)));
        Assert.False(DrawnShape.Contains(crown, new Vector3(1.2f, 5.2f, 1.2f)));
        Assert.True(DrawnShape.SegmentHits(crown, new Vector3(-5, 4, 0), new Vector3(5, 4, 0), out var t));
        Assert.Equal(0.35f, t, 2);
    }

    [Fact]
    public void The_distance_to_a_shape_is_measured_in_the_world()
    {
        var r = Shape(PrimitiveMesh.Cube, new Vector3(0, 1, 0), new Vector3(2, 2, 2), 45f);
        Assert.Equal(0f, DrawnShape.Distance(r, new Vector3(0, 1, 0)));
        Assert.Equal(1f, DrawnShape.Distance(r, new Vector3(0, 3, 0)), 3);
        Assert.Equal(3f - MathF.Sqrt(2f), DrawnShape.Distance(r, new Vector3(3, 1, 0)), 3);
    }

    [Fact]
    public void The_index_finds_static_and_moving_shapes_near_a_segment_and_follows_changes()
    {
        var near = Shape(PrimitiveMesh.Cube, new Vector3(0, 1, 5), Vector3.One, isStatic: true);
        var far = Shape(PrimitiveMesh.Cube, new Vector3(60, 1, 5), Vector3.One, isStatic: true);
        var mover = Shape(PrimitiveMesh.Sphere, new Vector3(40, 1, 0), Vector3.One);
        var found = new List<MeshRenderer>();

        DrawnShapes.Current.Along(Vector3.Zero, new Vector3(0, 1, 10), 0.2f, found);
        Assert.Contains(near, found);
        Assert.DoesNotContain(far, found);
        Assert.DoesNotContain(mover, found);

        // Moved into the way, a new shape made, one switched off (still listed: the caller decides), one destroyed.
        mover.Transform.Position = new Vector3(0, 1, 8);
        var late = Shape(PrimitiveMesh.Cube, new Vector3(0, 1, 2), Vector3.One, isStatic: true);
        near.Enabled = false;
        _runner.Runtime.Destroy(far.SceneObject);
        _runner.Step();
        DrawnShapes.Current.Along(Vector3.Zero, new Vector3(0, 1, 10), 0.2f, found);
        Assert.Contains(mover, found);
        Assert.Contains(late, found);
        Assert.Contains(near, found);
        DrawnShapes.Current.Near(new Vector3(60, 1, 5), 2f, found);
        Assert.Empty(found);
    }
}
