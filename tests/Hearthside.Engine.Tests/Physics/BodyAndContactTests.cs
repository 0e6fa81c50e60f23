/*
 * Checks how rigid bodies move and which contact events their scripts receive, by stepping a small
 * scene at a fixed 0.02 seconds. Each test creates the GameRuntime before its scene objects, then
 * steps it and reads positions, velocities or events. The nested Contacts script turns collision
 * callbacks into short strings, so that order and number can be compared as a list.
 */
using System.Numerics;
using Hearthside.Engine.Physics;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.Tests.Physics;

public sealed class BodyAndContactTests
{
    /// <summary>
    /// Records each callback as text, such as "enter:ground:1": the kind, the other object's name
    /// and, on entering, the Y part of the normal rounded to a whole number.
    /// </summary>
    private sealed class Contacts : ScriptComponent
    {
        public List<string> Events { get; } = new();

        protected internal override void OnCollisionEnter(Collision c) => Events.Add($"enter:{c.SceneObject.Name}:{c.Normal.Y:0}");

        protected internal override void OnCollisionExit(Collision c) => Events.Add($"exit:{c.SceneObject.Name}");
    }

    /// <summary>
    /// The slab is 1 high and centred at -0.5, so its top lies exactly at y = 0 and resting heights
    /// can be read off directly.
    /// </summary>
    private static SceneObject Ground()
    {
        var g = new SceneObject("ground");
        g.Transform.Position = new Vector3(0, -0.5f, 0);
        g.AddComponent<BoxCollider>().Size = new Vector3(100, 1, 100);
        return g;
    }

    [Fact]
    public void Gravity_pulls_a_body_down_until_it_rests_on_the_ground_with_one_contact()
    {
        var rt = new GameRuntime();
        Ground();
        var ball = new SceneObject("ball");
        ball.Transform.Position = new Vector3(0, 3, 0);
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        ball.AddComponent<Rigidbody>();
        var contacts = ball.AddComponent<Contacts>();
        // 150 steps of 0.02 make 3 simulated seconds, enough to fall and come to rest.
        for (var i = 0; i < 150; i++)
        {
            rt.Step(0.02f);
        }

        // A ball of radius 0.5 on a top at y = 0 rests with its centre at 0.5; the range allows
        // 0.05 either way. The single event also rules out bouncing in and out of contact.
        Assert.InRange(ball.Transform.Position.Y, 0.45f, 0.55f);
        Assert.Equal(new[] { "enter:ground:1" }, contacts.Events);
    }

    [Theory]
    [InlineData(true, new[] { "enter:ground:1" })]
    [InlineData(false, new[] { "enter:ground:1" })] // a script that comes later hears the touch from its start
    public void A_kinematic_body_on_a_solid_is_heard_by_its_listener_however_late_it_comes(bool fromTheStart, string[] expected)
    {
        var rt = new GameRuntime();
        Ground();
        var car = new SceneObject("car");
        // Half the unit box's height, so its underside just touches the ground without overlapping
        // it.
        car.Transform.Position = new Vector3(0, 0.5f, 0);
        car.AddComponent<BoxCollider>();
        car.AddComponent<Rigidbody>().IsKinematic = true;
        var contacts = fromTheStart ? car.AddComponent<Contacts>() : null;
        rt.Step(0.02f);
        rt.Step(0.02f);
        // Only the second row adds the listener here, when the touch is already two steps old; it
        // must still hear one enter, and not one per step.
        contacts ??= car.AddComponent<Contacts>();
        rt.Step(0.02f);
        rt.Step(0.02f);

        Assert.Equal(expected, contacts.Events);
        Assert.Equal(new Vector3(0, 0.5f, 0), car.Transform.Position);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_forces()
    {
        var rt = new GameRuntime();
        var o = new SceneObject("k");
        var rb = o.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        rb.AddForce(new Vector3(100, 0, 0));
        for (var i = 0; i < 10; i++)
        {
            rt.Step(0.02f);
        }

        Assert.Equal(Vector3.Zero, o.Transform.Position);
    }

    /// <summary>
    /// With a push of 10, a mass of 2 and a step of 0.02, Force gives 10 * 0.02 / 2 = 0.1, Impulse
    /// gives 10 / 2 = 5, and VelocityChange ignores both mass and step and gives 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Force_modes_change_velocity_by_mass_and_step(ForceMode mode, float expected)
    {
        var rt = new GameRuntime();
        var rb = new SceneObject("b").AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.Mass = 2f;
        rb.AddForce(new Vector3(10, 0, 0), mode);
        rt.Step(0.02f);
        Assert.Equal(expected, rb.Velocity.X, 3);
    }

    [Fact]
    public void Torque_spins_a_body_about_its_axis()
    {
        var rt = new GameRuntime();
        var rb = new SceneObject("b").AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.AngularDrag = 0f;
        rb.AddTorque(new Vector3(0, 50, 0), ForceMode.VelocityChange);
        rt.Step(0.02f);
        Assert.True(MathUtil.Angle(Quaternion.Identity, rb.Rotation) > 10f);
        // Turning about the vertical axis keeps the forward direction level, so any Y part would
        // mean the spin had tilted.
        Assert.Equal(0f, rb.Transform.Forward.Y, 3);
    }

    [Fact]
    public void A_moving_body_stops_at_a_wall_and_reports_the_contact_once()
    {
        var rt = new GameRuntime();
        var wall = new SceneObject("wall");
        wall.Transform.Position = new Vector3(5, 0, 0);
        wall.AddComponent<BoxCollider>().Size = new Vector3(1, 4, 4);
        var body = new SceneObject("mover");
        body.AddComponent<CapsuleCollider>();
        var rb = body.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        var contacts = body.AddComponent<Contacts>();
        rb.Velocity = new Vector3(5, 0, 0);
        for (var i = 0; i < 100; i++)
        {
            rt.Step(0.02f);
        }

        // The wall's near face is at 5 - 0.5 = 4.5 and the capsule's radius is 0.5, so the body
        // should stop near x = 4.
        Assert.InRange(body.Transform.Position.X, 3.9f, 4.05f);
        Assert.Equal(new[] { "enter:wall:0" }, contacts.Events);
        rb.Velocity = new Vector3(-5, 0, 0);
        for (var i = 0; i < 20; i++)
        {
            rt.Step(0.02f);
        }

        // Only the last event is checked, after the body has had 0.4 seconds to back away from the
        // wall.
        Assert.Equal("exit:wall", contacts.Events[^1]);
    }
}
