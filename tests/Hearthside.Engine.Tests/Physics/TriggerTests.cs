/*
 * Steps a small scene by hand and checks which trigger callbacks reach scripts, and in what order.
 * Make sets up a trigger box and a kinematic body ten units away; a test then moves the body by
 * writing its position and calls Step, which is where the overlap is noticed. Zone writes down
 * what it hears as strings, so one list comparison covers kind, order and count together.
 */
using System.Numerics;
using Hearthside.Engine.Physics;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.Tests.Physics;

public sealed class TriggerTests
{
    /// <summary>
    /// Works on either side of a contact, as the other collider is what gets recorded. Enter also
    /// notes the root object's name, so a collider on a child "hand" of "player" gives
    /// "enter:hand:player".
    /// </summary>
    private sealed class Zone : ScriptComponent
    {
        public List<string> Events { get; } = new();

        protected internal override void OnTriggerEnter(Collider other) => Events.Add($"enter:{other.Name}:{other.Transform.Root.SceneObject.Name}");

        protected internal override void OnTriggerStay(Collider other) => Events.Add($"stay:{other.Name}");

        protected internal override void OnTriggerExit(Collider other) => Events.Add($"exit:{other.Name}");
    }

    /// <summary>
    /// Overrides enter alone, so an object carrying only this script has no listener for stays.
    /// </summary>
    private sealed class EntryGate : ScriptComponent
    {
        public int Entries { get; private set; }

        protected internal override void OnTriggerEnter(Collider other) => Entries++;
    }

    /// <summary>
    /// The runtime is created before the scene objects, which are never handed to it; keep that
    /// order.
    /// </summary>
    private static (GameRuntime Rt, Zone Zone, SceneObject Body) Make(bool childCollider = false)
    {
        var rt = new GameRuntime();
        var zoneObj = new SceneObject("zone");
        var box = zoneObj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(4, 4, 4);
        var zone = zoneObj.AddComponent<Zone>();

        var body = new SceneObject("player");
        // Ten units along x is well clear of a zone 4 wide, so tests begin without an overlap.
        body.Transform.Position = new Vector3(10, 0, 0);
        body.AddComponent<CapsuleCollider>();
        // Kinematic, so the body stays where a test puts it and is not moved by the simulation.
        body.AddComponent<Rigidbody>().IsKinematic = true;
        if (childCollider)
        {
            var hand = new SceneObject("hand", body);
            // With the body at the origin this sphere spans x from 0.3 to 0.7, well inside the
            // zone.
            hand.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
            hand.AddComponent<SphereCollider>().Radius = 0.2f;
        }

        return (rt, zone, body);
    }

    [Fact]
    public void Enter_stay_exit_follow_a_body_through_a_zone()
    {
        var (rt, zone, body) = Make();
        rt.Step(0.02f);
        Assert.Empty(zone.Events);
        body.Transform.Position = Vector3.Zero;
        // The first step inside gives the enter, the second the stay, and the step after leaving
        // gives the exit.
        rt.Step(0.02f);
        rt.Step(0.02f);
        body.Transform.Position = new Vector3(10, 0, 0);
        rt.Step(0.02f);
        Assert.Equal(new[] { "enter:player:player", "stay:player", "exit:player" }, zone.Events);
    }

    [Fact]
    public void A_body_with_a_child_collider_enters_once_per_collider_and_the_child_knows_its_root()
    {
        var (rt, zone, body) = Make(childCollider: true);
        body.Transform.Position = Vector3.Zero;
        rt.Step(0.02f);
        Assert.Contains("enter:player:player", zone.Events);
        Assert.Contains("enter:hand:player", zone.Events);
        // Exactly two events also shows that the step that raises an enter raises no stay with it.
        Assert.Equal(2, zone.Events.Count);
    }

    [Fact]
    public void A_zone_that_becomes_active_around_a_body_reports_an_enter_on_the_next_step()
    {
        var (rt, zone, body) = Make();
        body.Transform.Position = Vector3.Zero;
        zone.SceneObject.SetActive(false);
        rt.Step(0.02f);
        Assert.Empty(zone.Events);
        zone.SceneObject.SetActive(true);
        // Activation by itself calls nothing; the enter waits for the step below.
        Assert.Empty(zone.Events);
        rt.Step(0.02f);
        Assert.Equal(new[] { "enter:player:player" }, zone.Events);
    }

    [Fact]
    public void Static_colliders_without_a_body_raise_nothing()
    {
        var (rt, zone, body) = Make();
        ScriptComponent.Destroy(body.GetComponent<Rigidbody>());
        // This step runs after the body is removed and before the move, so the overlap starts
        // between two bare colliders.
        rt.Step(0.02f);
        body.Transform.Position = Vector3.Zero;
        rt.Step(0.02f);
        Assert.Empty(zone.Events);
    }

    [Fact]
    public void The_body_object_hears_about_zones_its_child_collider_touches()
    {
        var rt = new GameRuntime();
        var zoneObj = new SceneObject("zone");
        zoneObj.AddComponent<BoxCollider>().IsTrigger = true;
        var body = new SceneObject("car");
        body.AddComponent<Rigidbody>().IsKinematic = true;
        var listener = body.AddComponent<Zone>();
        // The collider sits on the child while the rigidbody and the listener sit on the parent,
        // and the parent must still get the callback. Nothing is moved, so the bumper and the zone
        // overlap from the first step.
        new SceneObject("bumper", body).AddComponent<BoxCollider>();
        rt.Step(0.02f);
        Assert.Equal(new[] { "enter:zone:zone" }, listener.Events);
    }

    // Stays go only where a script hears them; one added on either side while the body is inside hears the next.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stay_listener_added_during_a_stay_hears_the_next_step(bool onBody)
    {
        var (rt, zone, body) = Make();
        // Swapping the zone's script for the gate leaves nobody listening for stays during the
        // next two steps.
        ScriptComponent.Destroy(zone);
        var gate = zone.SceneObject.AddComponent<EntryGate>();
        body.Transform.Position = Vector3.Zero;
        rt.Step(0.02f);
        rt.Step(0.02f);
        Assert.Equal(1, gate.Entries);

        var late = (onBody ? body : gate.SceneObject).AddComponent<Zone>();
        rt.Step(0.02f);
        // A listener on the body hears of the zone, and one on the zone hears of the player. The
        // missing enter shows that a late listener gets no replay of it.
        Assert.Equal(new[] { onBody ? "stay:zone" : "stay:player" }, late.Events);
        Assert.Equal(1, gate.Entries);
    }
}
