/*
 * Runs the engine without a window or sound device and checks that trouble in one place does not
 * stop the rest. A script that throws and host messages that cannot be delivered end up as log
 * lines. Input and audio are driven through frames of Step, which is when held keys take effect
 * and a playing clip moves on.
 */
using Hearthside.Engine.Audio;
using Hearthside.Engine.Diagnostics;
using Hearthside.Engine.Host;
using Hearthside.Engine.Input;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.Tests.Runtime;

public sealed class RobustnessTests
{
    private sealed class Thrower : ScriptComponent
    {
        protected internal override void Update() => throw new InvalidOperationException("broken");
    }

    private sealed class Counter : ScriptComponent
    {
        public int Updates;
        public string? Message;

        protected internal override void Update() => Updates++;

        /// <summary>
        /// Found by its name as a string through HostBridge, so a rename must be made in the posted
        /// messages too.
        /// </summary>
        public void RVCallBack(string arg) => Message = arg;
    }

    [Fact]
    public void An_exception_in_one_component_is_logged_with_its_object_and_the_frame_goes_on()
    {
        DebugLog.Reset();
        var rt = new GameRuntime();
        new SceneObject("bad").AddComponent<Thrower>();
        var good = new SceneObject("good").AddComponent<Counter>();
        rt.Step(0.02f);
        rt.Step(0.02f);
        // Two steps give two updates, so the exception stops neither its own frame nor the next
        // one.
        Assert.Equal(2, good.Updates);
        Assert.Contains("Exception in bad (Thrower): InvalidOperationException: broken", DebugLog.Lines);
    }

    [Fact]
    public void Host_messages_reach_the_named_object_on_the_next_frame()
    {
        DebugLog.Reset();
        HostBridge.Reset();
        var rt = new GameRuntime();
        var c = new SceneObject("ADSS").AddComponent<Counter>();
        HostBridge.PostMessage("ADSS", "RVCallBack", "done");
        HostBridge.PostMessage("nobody", "RVCallBack", "x");
        HostBridge.PostMessage("ADSS", "Missing", "x");
        // Posting only queues the message; the object hears nothing until the step below.
        Assert.Null(c.Message);
        rt.Step(0.02f);
        Assert.Equal("done", c.Message);
        // An unknown object and an unknown operation are told apart in the log, and neither
        // throws.
        Assert.Contains("Host message RVCallBack for nobody: no such object", DebugLog.Lines);
        Assert.Contains("Host message Missing for ADSS: no such operation", DebugLog.Lines);
    }

    [Fact]
    public void Keys_go_down_held_and_up_across_frames_and_axes_combine_sources()
    {
        var runner = new HeadlessRunner(new GameRuntime());
        runner.Hold(KeyCode.W);
        runner.Step();
        Assert.True(GameInput.GetKeyDown(KeyCode.W));
        Assert.Equal(1f, GameInput.GetAxis("Vertical"));
        runner.Step();
        // Down holds for a single frame, while GetKey stays true for as long as the key is held.
        Assert.False(GameInput.GetKeyDown(KeyCode.W));
        Assert.True(GameInput.GetKey(KeyCode.W));
        runner.Hold(KeyCode.W, false);
        runner.Step();
        Assert.True(GameInput.GetKeyUp(KeyCode.W));

        runner.Input.SetVirtualAxis("Horizontal", -0.4f);
        runner.Input.LeftStick = new System.Numerics.Vector2(-0.9f, 0);
        runner.Step();
        // The virtual axis at -0.4 and the stick at -0.9 add up to -1.3, which is held to -1.
        // Neither source alone would give this value.
        Assert.Equal(-1f, GameInput.GetAxis("Horizontal"));
        runner.Axis("Horizontal", 0.3f);
        // The value set through Axis is read back without a step in between, and unmixed with the
        // stick set earlier.
        Assert.Equal(0.3f, GameInput.GetAxis("Horizontal"));
    }

    [Fact]
    public void A_headless_source_plays_for_its_clip_length_and_the_listener_volume_is_clamped()
    {
        var rt = new GameRuntime();
        var src = new SceneObject("music").AddComponent<AudioSource>();
        // These 22050 samples last half a second at 44100 a second. The 26 steps of 0.02 make 0.52
        // seconds, just past the end.
        src.Clip = new AudioClip("tone", new float[44100 / 2]);
        src.Play();
        Assert.True(src.IsPlaying);
        for (var i = 0; i < 26; i++)
        {
            rt.Step(0.02f);
        }

        Assert.False(src.IsPlaying);
        src.Loop = true;
        src.Play();
        // Sixty steps are 1.2 seconds, more than two lengths of the clip, so only looping can keep
        // it playing.
        for (var i = 0; i < 60; i++)
        {
            rt.Step(0.02f);
        }

        Assert.True(src.IsPlaying);
        src.Stop();
        Assert.False(src.IsPlaying);
        // Volumes are held between 0 and 1: here 3 becomes 1, and below -1 becomes 0.
        AudioListener.Volume = 3f;
        Assert.Equal(1f, AudioListener.Volume);
        src.Volume = -1f;
        Assert.Equal(0f, src.Volume);
    }
}
