/*
 * Checks when sequences start, resume and end. Host writes tagged entries to Log, most of them
 * with the frame number, and Make pairs a host with a new runtime. StartSequence runs a routine to
 * its first wait, and later parts run inside Step, so the number of Step calls decides how far the
 * log gets. The handle that StartSequence returns tells through IsDone whether a run is over, be
 * it finished or stopped.
 */
using System.Collections;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;
using Hearthside.Engine.Sequences;

namespace Hearthside.Engine.Tests.Sequences;

public sealed class TimedSequenceTests
{
    private sealed class Host : ScriptComponent
    {
        public List<string> Log { get; } = new();

        /// <summary>
        /// Being an iterator, this runs nothing until a sequence drives it. Tag "a" with two steps
        /// logs a0, a1 and aend, with one wait after each numbered entry.
        /// </summary>
        public IEnumerator Waits(string tag, float seconds, int steps = 2)
        {
            for (var i = 0; i < steps; i++)
            {
                Log.Add($"{tag}{i}@{GameTime.FrameCount}");
                yield return Wait.Seconds(seconds);
            }

            Log.Add($"{tag}end@{GameTime.FrameCount}");
        }

        /// <summary>
        /// The deactivation stops the run only at the following yield: the entry right after it is
        /// still written, and the last one must not be.
        /// </summary>
        public IEnumerator DeactivatesSelf()
        {
            Log.Add("before");
            SceneObject.SetActive(false);
            Log.Add("after-deactivate");
            yield return Wait.Seconds(0);
            Log.Add("never");
        }
    }

    private static (GameRuntime Rt, Host Host) Make()
    {
        var rt = new GameRuntime();
        var host = new SceneObject("host").AddComponent<Host>();
        return (rt, host);
    }

    [Fact]
    public void First_step_runs_inside_the_start_call_and_zero_wait_resumes_next_frame()
    {
        var (rt, host) = Make();
        rt.Step(0.02f);
        host.StartSequence(host.Waits("a", 0f));
        // The one earlier Step makes this frame 1, and the first entry is written before
        // StartSequence returns. A wait of zero seconds still costs a frame, so the next entry
        // carries frame 2.
        Assert.Equal(new[] { "a0@1" }, host.Log);
        rt.Step(0.02f);
        Assert.Equal(new[] { "a0@1", "a1@2" }, host.Log);
        rt.Step(0.02f);
        Assert.Equal("aend@3", host.Log[^1]);
    }

    /// <summary>
    /// The frame count is seconds divided by frame length, such as 3.8 / 0.02 = 190. These
    /// fractions are inexact as floats, so the rows also catch an end that slips by a frame.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.02f, 50)]
    [InlineData(3.8f, 0.02f, 190)]
    [InlineData(0.5f, 0.1f, 5)]
    public void Wait_lasts_its_scaled_seconds_in_frames(float seconds, float frame, int frames)
    {
        var (rt, host) = Make();
        host.StartSequence(host.Waits("w", seconds, steps: 1));
        // Counting from 1 makes one step fewer than the wait needs; the single Step after the loop
        // must end it.
        for (var i = 1; i < frames; i++)
        {
            rt.Step(frame);
        }

        Assert.DoesNotContain(host.Log, l => l.StartsWith("wend", StringComparison.Ordinal));
        rt.Step(frame);
        Assert.Contains(host.Log, l => l.StartsWith("wend", StringComparison.Ordinal));
    }

    [Fact]
    public void Waits_follow_the_time_scale()
    {
        var (rt, host) = Make();
        // At half speed a 0.02 step counts as 0.01, so a one-second wait takes 100 steps. After 99
        // the log still holds only the first entry.
        GameTime.TimeScale = 0.5f;
        host.StartSequence(host.Waits("w", 1f, steps: 1));
        for (var i = 0; i < 99; i++)
        {
            rt.Step(0.02f);
        }

        Assert.Single(host.Log);
        rt.Step(0.02f);
        Assert.Equal(2, host.Log.Count);

        // At scale zero no scaled time passes, so even a tenth of a second is not over after 200
        // frames.
        GameTime.TimeScale = 0f;
        host.StartSequence(host.Waits("z", 0.1f, steps: 1));
        for (var i = 0; i < 200; i++)
        {
            rt.Step(0.02f);
        }

        Assert.DoesNotContain(host.Log, l => l.StartsWith("zend", StringComparison.Ordinal));
    }

    [Fact]
    public void Several_runs_go_on_side_by_side()
    {
        var (rt, host) = Make();
        host.StartSequence(host.Waits("a", 0.1f, steps: 1));
        rt.Step(0.02f);
        // Started one frame after "a". Each wait takes about 5 frames, so the 10 steps below leave
        // room for both to end.
        host.StartSequence(host.Waits("b", 0.1f, steps: 1));
        for (var i = 0; i < 10; i++)
        {
            rt.Step(0.02f);
        }

        Assert.Contains(host.Log, l => l.StartsWith("aend", StringComparison.Ordinal));
        Assert.Contains(host.Log, l => l.StartsWith("bend", StringComparison.Ordinal));
    }

    [Fact]
    public void Deactivating_or_destroying_the_owner_stops_it_but_disabling_the_component_does_not()
    {
        var (rt, host) = Make();
        // Turning off the component, unlike deactivating its object, neither prevents a start nor
        // stops a run.
        host.Enabled = false;
        var kept = host.StartSequence(host.Waits("kept", 0.02f, steps: 3));
        rt.Step(0.02f);
        rt.Step(0.02f);
        Assert.Contains(host.Log, l => l.StartsWith("kept1", StringComparison.Ordinal));

        host.Enabled = true;
        var stopped = host.StartSequence(host.Waits("off", 0.02f, steps: 3));
        // Deactivating ends both runs for good, and activating the object again does not resume
        // them. "off0" was already written by the start call, so "off1" would be the first sign of
        // a resumed run.
        host.SceneObject.SetActive(false);
        host.SceneObject.SetActive(true);
        for (var i = 0; i < 5; i++)
        {
            rt.Step(0.02f);
        }

        Assert.True(kept.IsDone);
        Assert.True(stopped.IsDone);
        Assert.DoesNotContain(host.Log, l => l.StartsWith("off1", StringComparison.Ordinal));

        var gone = host.StartSequence(host.Waits("gone", 0.02f, steps: 5));
        ScriptComponent.Destroy(host.SceneObject);

        // The object goes at the end of this frame; nothing of the sequence runs after that.
        rt.Step(0.02f);
        var count = host.Log.Count;
        rt.Step(0.02f);
        rt.Step(0.02f);
        Assert.True(gone.IsDone);
        Assert.Equal(count, host.Log.Count);
    }

    [Fact]
    public void A_step_that_deactivates_its_own_object_runs_on_to_its_next_wait_and_stops_there()
    {
        var (rt, host) = Make();
        var seq = host.StartSequence(host.DeactivatesSelf());
        // The run was already cut off at its wait inside StartSequence, so making the object
        // active again must not bring it back.
        host.SceneObject.SetActive(true);
        rt.Step(0.02f);
        rt.Step(0.02f);
        Assert.Equal(new[] { "before", "after-deactivate" }, host.Log);
        Assert.True(seq.IsDone);
    }

    [Fact]
    public void Starting_on_an_inactive_object_runs_nothing()
    {
        var (rt, host) = Make();
        host.SceneObject.SetActive(false);
        // A handle is returned even though the routine is never entered; it counts as done from
        // the start.
        var seq = host.StartSequence(host.Waits("x", 0f));
        rt.Step(0.02f);
        Assert.True(seq.IsDone);
        Assert.Empty(host.Log);
    }

    [Fact]
    public void Nested_routines_run_inline_and_a_yielded_sequence_is_waited_for()
    {
        var (rt, host) = Make();
        IEnumerator Outer()
        {
            // A yielded enumerator runs as part of this sequence, without a StartSequence of its
            // own, and the outer routine goes on once it ends.
            yield return host.Waits("in", 0.02f, steps: 1);
            host.Log.Add("outer-after-nested");
            var other = host.StartSequence(host.Waits("other", 0.1f, steps: 1));
            // Yielding a handle waits until that separate run is done. Its "other0" entry was
            // already written by the call above.
            yield return other;
            host.Log.Add("outer-after-other");
        }

        host.StartSequence(Outer());
        // The waits need about 1 + 5 frames, so 12 steps leave some to spare.
        for (var i = 0; i < 12; i++)
        {
            rt.Step(0.02f);
        }

        // Dropping the frame number after the @ leaves the order of the entries as the only thing
        // compared.
        var order = host.Log.Select(l => l.Split('@')[0]).ToList();
        Assert.Equal(new[] { "in0", "inend", "outer-after-nested", "other0", "otherend", "outer-after-other" }, order);
    }
}
