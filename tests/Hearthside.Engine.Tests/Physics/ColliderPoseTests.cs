/*
 * Checks that moves, scaling, reparenting and component changes reach a collider's bounds, ray
 * hits and attached body without waiting for a physics step. The first test never steps, so its
 * answers must come from the current transforms. The second steps first, so that the ray query
 * already holds filed positions, and only then moves a distant ancestor. The third follows which
 * rigid body a collider belongs to as the hierarchy changes around it.
 */
using System.Numerics;
using Hearthside.Engine.Physics;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.Tests.Physics;

/// <summary>A collider's world shape follows its object, its parents and its own size at once, between physics steps too.</summary>
public sealed class ColliderPoseTests
{
    [Fact]
    public void Bounds_and_ray_casts_follow_moves_of_the_parent_and_changes_of_size()
    {
        var rt = new GameRuntime();
        var house = new SceneObject("House");
        var wall = new SceneObject("Wall", house);
        wall.Transform.LocalPosition = new Vector3(1, 0, 0);
        var box = wall.AddComponent<BoxCollider>();

        Assert.Equal(new Vector3(1, 0, 0), box.Bounds.Center);
        // Aimed at where the wall will be after the house moves: the unit box now spans x from 0.5
        // to 1.5, so a ray down x = 11 misses.
        var down = new Ray(new Vector3(11, 5, 0), -Vector3.UnitY);
        Assert.False(rt.Physics.Raycast(down, out _));

        house.Transform.Position = new Vector3(10, 0, 0);
        Assert.Equal(new Vector3(11, 0, 0), box.Bounds.Center);
        Assert.True(rt.Physics.Raycast(down, out var hit));
        // The ray starts at y = 5 and the box top is at 0.5, hence 4.5. Growing the height to 3
        // below lifts the top to 1.5 and shortens the distance to 3.5.
        Assert.Equal(4.5f, hit.Distance, 3);

        box.Size = new Vector3(1, 3, 1);
        Assert.True(rt.Physics.Raycast(down, out hit));
        Assert.Equal(3.5f, hit.Distance, 3);

        house.Transform.LocalScale = new Vector3(1, 2, 1);
        // The parent's scale multiplies the box's own size: 3 * 2 = 6 in height.
        Assert.Equal(new Vector3(1, 6, 1), box.Bounds.Size);

        box.Center = new Vector3(0, 1, 0);
        // The centre offset is scaled as well, so 1 becomes 2 in y, while x is still 10 from the
        // house plus 1 from the wall.
        Assert.Equal(new Vector3(11, 2, 0), box.Bounds.Center);
    }

    // After a step filed the grid, a move high up the chain still reaches a collider deep below it
    // (beside parts without colliders), also when its branch came there by reparenting or got the collider later.
    [Theory]
    [InlineData("move")]
    [InlineData("reparent")]
    [InlineData("added later")]
    [InlineData("moved first among its siblings")]
    public void Ray_casts_between_steps_see_a_deep_collider_moved_by_a_far_parent(string change)
    {
        var rt = new GameRuntime();
        var street = new SceneObject("Street");
        var car = new SceneObject("Car", street);
        for (var i = 0; i < 4; i++)
        {
            new SceneObject("Wheel" + i, car);
        }

        var other = new SceneObject("Other");
        var cabin = new SceneObject("Cabin", change == "reparent" ? other : car);
        new SceneObject("Seat", cabin);
        var roof = new SceneObject("Roof", cabin);
        var box = change == "added later" ? null : roof.AddComponent<BoxCollider>();
        // Files the colliders before the change under test; without this step the later move could
        // not reveal a stale entry.
        rt.Step(0.05f);

        if (change == "reparent")
        {
            cabin.Transform.SetParent(car.Transform);
            // Steps again so that the branch is filed under its new parent before the street
            // moves. The sibling case has no such step and goes straight on to the move.
            rt.Step(0.05f);
        }

        if (change == "moved first among its siblings")
        {
            cabin.Transform.SetAsFirstSibling();
        }

        // Adds the collider only in the "added later" case, to an object that has already been
        // through a step without one.
        box ??= roof.AddComponent<BoxCollider>();
        if (change == "added later")
        {
            rt.Step(0.05f);
        }

        // No step follows this move, so the ray has to find the roof three levels below the street
        // from the transforms alone.
        street.Transform.Position = new Vector3(20, 0, 0);
        Assert.True(rt.Physics.Raycast(new Ray(new Vector3(20, 5, 0), -Vector3.UnitY), out var hit));
        Assert.Same(box, hit.Collider);
        // The old place must be empty too, or the query would be answering from where the collider
        // was filed.
        Assert.False(rt.Physics.Raycast(new Ray(new Vector3(0, 5, 0), -Vector3.UnitY), out _));
    }

    [Fact]
    public void The_attached_body_follows_added_and_destroyed_bodies_and_reparenting()
    {
        var rt = new GameRuntime();
        var car = new SceneObject("Car");
        var bumper = new SceneObject("Bumper", car);
        var box = bumper.AddComponent<BoxCollider>();
        Assert.Null(box.AttachedRigidbody);

        var body = car.AddComponent<Rigidbody>();
        // The body sits on the parent, so the lookup has to climb from the collider's object, and
        // it must replace the null answer given a moment ago.
        Assert.Same(body, box.AttachedRigidbody);

        var trailer = new SceneObject("Trailer");
        var hitch = trailer.AddComponent<Rigidbody>();
        bumper.Transform.SetParent(trailer.Transform);
        Assert.Same(hitch, box.AttachedRigidbody);

        rt.Destroy(hitch);
        // The check comes after a step, so this test does not settle whether the body lets go
        // before then.
        rt.Step(0.02f);
        Assert.Null(box.AttachedRigidbody);

        var own = bumper.AddComponent<Rigidbody>();
        Assert.Same(own, box.AttachedRigidbody);
    }
}
