/*
 * Pins the order in which a frame calls a component's hooks. Recorder adds an entry to Calls from
 * each hook and from a sequence begun in Start, and the test compares the whole list after each
 * Step. Clearing the list in between makes each comparison cover one frame.
 */
using Hearthside.Engine.Diagnostics;
using Hearthside.Engine.Physics;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;
using Hearthside.Engine.Sequences;
using System.Collections;
using System.Numerics;

namespace Hearthside.Engine.Tests.Scene;

public sealed class LifecycleTests
{
    private sealed class Recorder : ScriptComponent
    {
        public List<string> Calls { get; } = new();

        protected internal override void Awake() => Calls.Add("Awake");

        protected internal override void OnEnable() => Calls.Add("OnEnable");

        protected internal override void Start()
        {
            Calls.Add("Start");
            // The sequence runs up to its first yield inside this call, so "Seq0" directly follows
            // "Start" and comes before "FixedUpdate".
            StartSequence(Steps());
        }

        protected internal override void FixedUpdate() => Calls.Add("FixedUpdate");

        protected internal override void Update() => Calls.Add("Update");

        protected internal override void LateUpdate() => Calls.Add("LateUpdate");

        protected internal override void OnDisable() => Calls.Add("OnDisable");

        protected internal override void OnDestroy() => Calls.Add("OnDestroy");

        protected internal override void OnTriggerEnter(Collider other) => Calls.Add("TriggerEnter");

        private IEnumerator Steps()
        {
            Calls.Add("Seq0");
            while (true)
            {
                // Yielding null gives up the rest of this frame; the run resumes in the next one,
                // between Update and LateUpdate.
                yield return null;
                Calls.Add("Seq");
            }
        }
    }

    [Fact]
    public void One_frame_runs_the_hooks_in_engine_order()
    {
        var rt = new GameRuntime();
        Recorder rec;
        // Both objects are put together inside this scope. Once it is left, before any Step, the
        // recorder has had Awake and OnEnable but not Start.
        using (rt.DeferWake())
        {
            var zone = new SceneObject("zone");
            zone.AddComponent<BoxCollider>().IsTrigger = true;
            var o = new SceneObject("obj");
            o.AddComponent<SphereCollider>();
            // Without gravity the body does not fall out of the trigger zone between steps.
            o.AddComponent<Rigidbody>().UseGravity = false;
            rec = o.AddComponent<Recorder>();
        }

        Assert.Equal(new[] { "Awake", "OnEnable" }, rec.Calls);
        rt.Step(0.02f);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Seq0", "FixedUpdate", "TriggerEnter", "Update", "LateUpdate" }, rec.Calls);
        rec.Calls.Clear();
        rt.Step(0.02f);
        // Start and the trigger entry are one-time events: the body is still in the zone, yet no
        // second "TriggerEnter" appears.
        Assert.Equal(new[] { "FixedUpdate", "Update", "Seq", "LateUpdate" }, rec.Calls);
        rec.Calls.Clear();
        // Destroy only requests the removal. The object still gets a full frame of hooks, and
        // OnDisable and OnDestroy follow at the end of that Step.
        ScriptComponent.Destroy(rec.SceneObject);
        Assert.Empty(rec.Calls);
        rt.Step(0.02f);
        Assert.Equal(new[] { "FixedUpdate", "Update", "Seq", "LateUpdate", "OnDisable", "OnDestroy" }, rec.Calls);
    }
}
