/*
 * Checks the basic answers of world ray casts: nearest hit, distance, point and normal, distance
 * limits, layers and triggers, and rays built from a camera. Each test creates a GameRuntime and
 * then places a few colliders along +Z, so expected distances follow from simple subtraction. The
 * Box helper supplies most of the targets.
 */
using System.Numerics;
using Hearthside.Engine.Physics;
using Hearthside.Engine.Rendering;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.Tests.Physics;

public sealed class RaycastTests
{
    /// <summary>
    /// Makes a unit box centred on the given point, so a ray along +Z meets its face half a unit
    /// before the centre.
    /// </summary>
    private static SceneObject Box(string name, Vector3 at, int layer = 0, bool trigger = false)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>().IsTrigger = trigger;
        return o;
    }

    [Fact]
    public void Returns_the_nearest_hit_with_its_point_and_normal()
    {
        _ = new GameRuntime();
        // The far box is created first, so returning the first one found instead of the nearest
        // would fail.
        Box("far", new Vector3(0, 0, 10));
        Box("near", new Vector3(0, 0, 5));
        Assert.True(WorldPhysics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("near", hit.SceneObject.Name);
        // The near box is centred at 5 and its face is at 5 - 0.5 = 4.5; the limit of 4 further
        // down therefore ends short of it.
        Assert.Equal(4.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0, 0, 4.5f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        Assert.False(WorldPhysics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, maxDistance: 4f));
    }

    [Theory]
    [InlineData(PrimitiveMesh.Sphere)]
    [InlineData(PrimitiveMesh.Capsule)]
    public void Hits_round_shapes_on_their_surface(PrimitiveMesh shape)
    {
        _ = new GameRuntime();
        var o = new SceneObject("round");
        o.Transform.Position = new Vector3(0, 0, 5);
        if (shape == PrimitiveMesh.Sphere)
        {
            o.AddComponent<SphereCollider>().Radius = 1f;
        }
        else
        {
            // Direction 0 lays the capsule along X, so the ray meets its side at 5 - 0.5 = 4.5;
            // the sphere of radius 1 is met at 5 - 1 = 4.
            o.AddComponent<CapsuleCollider>().Direction = 0;
        }

        Assert.True(WorldPhysics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(shape == PrimitiveMesh.Sphere ? 4f : 4.5f, hit.Distance, 3);
        Assert.Equal(-1f, hit.Normal.Z, 3);
    }

    [Fact]
    public void The_ignore_raycast_layer_and_triggers_can_be_skipped()
    {
        _ = new GameRuntime();
        Box("ignored", new Vector3(0, 0, 3), Layers.IgnoreRaycast);
        Box("zone", new Vector3(0, 0, 5), trigger: true);
        Box("wall", new Vector3(0, 0, 8));
        // With default arguments the nearest box, at 3, is passed over for its layer, while the
        // trigger at 5 still counts as a hit.
        Assert.True(WorldPhysics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("zone", hit.SceneObject.Name);
        Assert.True(WorldPhysics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, hitTriggers: false));
        Assert.Equal("wall", hit.SceneObject.Name);
        // An explicit mask of all layers replaces the default one and brings the nearest box back.
        Assert.True(WorldPhysics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, layerMask: Layers.All));
        Assert.Equal("ignored", hit.SceneObject.Name);
    }

    [Fact]
    public void A_ray_from_the_camera_through_a_screen_point()
    {
        _ = new GameRuntime();
        Screen.Width = 1280;
        Screen.Height = 720;
        var cam = new SceneObject("cam").AddComponent<Camera>();
        cam.FieldOfView = 90f;
        Box("centre", new Vector3(0, 0, 10));
        Box("right", new Vector3(10, 0, 10));

        // (640, 360) is the middle of the 1280 by 720 screen, so the ray runs straight ahead to
        // the centre box.
        Assert.True(WorldPhysics.Raycast(cam.ScreenPointToRay(new Vector2(640, 360)), out var hit));
        Assert.Equal("centre", hit.SceneObject.Name);

        // The right edge at 90 degrees vertical and 16:9 lies 45 degrees and a bit to the right.
        var right = cam.ScreenPointToRay(new Vector2(640 + (360 * 0.5f), 360));
        Assert.True(right.Direction.X > 0);
        var screen = cam.WorldToScreenPoint(new Vector3(10, 0, 10));
        // At 90 degrees vertical, half the screen height (360 pixels) matches a slope of 1. The
        // point 10 across and 10 ahead has that slope, so it lands 360 pixels right of the middle,
        // at x = 1000.
        Assert.Equal(640 + 360, screen.X, 1);
        Assert.Equal(360, screen.Y, 1);
    }
}
