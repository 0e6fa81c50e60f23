/*
 * Runs ThrowingItemScript in a bare GameRuntime, stepped by hand, to pin when its trigger collider
 * turns solid and whether the item survives an impact. Each test resets the run state, places
 * another collider where the item appears, builds the item inside a DeferWake block, then steps
 * time and reads IsTrigger and IsDestroyed.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Level;

namespace Hearthside.Game.Tests.Level;

public sealed class ThrowingItemScriptTests
{
    private sealed class Bumps : ScriptComponent
    {
        /// <summary>
        /// Stays at 0 for as long as the item is still a trigger, which shows that it passed
        /// through.
        /// </summary>
        public int Count;

        protected override void OnCollisionEnter(Collision collision) => Count++;
    }

    [Fact]
    public void A_thrown_item_passes_through_its_thrower_for_0_05_seconds_then_turns_solid_and_breaks_on_impact()
    {
        GameRun.Reset();
        var rt = new GameRuntime();
        // With frames of 0.01 s the delay can be counted in steps: 5 steps make 0.05 s.
        var runner = new HeadlessRunner(rt, 0.01f);
        var thrower = new SceneObject("Thrower");
        thrower.AddComponent<BoxCollider>().Size = new Vector3(1, 2, 1);
        var bumps = thrower.AddComponent<Bumps>();

        SphereCollider sphere;
        SceneObject item;
        using (rt.DeferWake())
        {
            item = new SceneObject("Balloon");
            sphere = item.AddComponent<SphereCollider>();
            sphere.Radius = 0.2f;
            sphere.IsTrigger = true;
            item.AddComponent<Rigidbody>().UseGravity = false;
            item.AddComponent<ThrowingItemScript>().destroyOnImpact = true;
        }

        // At 0.05 s the item is still a trigger; two more steps, at 0.07 s, find it solid.
        runner.Step(5);
        Assert.True(sphere.IsTrigger);
        Assert.Equal(0, bumps.Count);
        Assert.False(item.IsDestroyed);

        runner.Step(2);
        Assert.False(sphere.IsTrigger);
        runner.Step(3);
        Assert.True(item.IsDestroyed);
    }

    [Fact]
    public void Without_a_sphere_the_box_turns_solid_and_a_keeper_stays_after_impact()
    {
        GameRun.Reset();
        var rt = new GameRuntime();
        var runner = new HeadlessRunner(rt);
        new SceneObject("Wall").AddComponent<BoxCollider>().Size = new Vector3(4, 4, 4);
        SceneObject item;
        BoxCollider box;
        using (rt.DeferWake())
        {
            item = new SceneObject("Crate");
            box = item.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            item.AddComponent<Rigidbody>().UseGravity = false;
            // destroyOnImpact is left unset here, so the crate must outlive its overlap with the
            // wall.
            item.AddComponent<ThrowingItemScript>();
        }

        runner.StepSeconds(0.2f);
        Assert.False(box.IsTrigger);
        Assert.False(item.IsDestroyed);
    }
}
