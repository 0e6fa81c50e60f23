/*
 * Steps a ClipAnimation with a HeadlessRunner to see when its clip time carries on, runs out or
 * returns to zero.
 */
using Hearthside.Engine.Animation;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.Tests.Animation;

public sealed class ClipAnimationTests
{
    [Fact]
    public void Fading_again_to_the_playing_clip_carries_it_on_while_play_and_other_clips_start_afresh()
    {
        var runner = new HeadlessRunner(new GameRuntime());
        var anim = new SceneObject("Cat").AddComponent<ClipAnimation>();
        anim.AddClip("Hop", 0.5f, loop: false);

        anim.CrossFade("Hop");
        runner.Step(10);
        anim.CrossFade("Hop");
        runner.Step(10);
        // Twenty steps of 0.02 s make 0.4 s; had the second CrossFade restarted the clip, this
        // would be 0.2.
        Assert.Equal(0.4f, anim.ClipTime, 3);
        runner.Step(10);
        // After 30 steps, 0.6 s, the 0.5 s clip is over, and it does not loop.
        Assert.False(anim.IsPlaying("Hop"));

        anim.Play("Hop");
        Assert.True(anim.IsPlaying("Hop"));
        anim.CrossFade("Walk");
        Assert.Equal(0f, anim.ClipTime, 3);
    }
}
