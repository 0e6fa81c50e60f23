/*
 * Steps a PoseBlender by hand, without a scene, and checks its clip weights and the joint angles
 * it produces. SetSpeed and SetTarget only set what the blender heads for; Step moves the weights
 * there over time, and Evaluate then writes the joints into a Pose. Settled runs that sequence
 * with or without Carry so that two finished poses can be compared.
 */
using Hearthside.Game.Scenes.Kit.Animation;

namespace Hearthside.Game.Tests.Scenes.Kit;

/// <summary>The clips fade into each other, and a clip on the arms leaves the legs to the walk under it.</summary>
public sealed class PoseBlenderTests
{
    [Theory]
    [InlineData(0f, 1f, 0f, 0f)]
    [InlineData(1.6f, 0f, 1f, 0f)]
    [InlineData(3.0f, 0f, 0.5f, 0.5f)]
    [InlineData(6f, 0f, 0f, 1f)]
    public void Speed_shares_the_legs_between_idle_walk_and_run(float speed, float idle, float walk, float run)
    {
        var blender = new PoseBlender();
        blender.SetSpeed(speed);
        // 200 steps of 0.02 make four seconds, long enough for the fade to end before the shares
        // are read.
        for (var i = 0; i < 200; i++)
        {
            blender.Step(0.02f);
        }

        Assert.Equal(idle, blender.Weight(PoseClip.Idle), 2);
        Assert.Equal(walk, blender.Weight(PoseClip.Walk), 2);
        Assert.Equal(run, blender.Weight(PoseClip.Run), 2);
    }

    [Fact]
    public void A_clip_fades_in_over_several_frames_instead_of_snapping()
    {
        var blender = new PoseBlender();
        blender.SetTarget(PoseClip.Cheer, 1f);
        blender.Step(0.02f);
        var first = blender.Weight(PoseClip.Cheer);
        Assert.InRange(first, 0.01f, 0.3f);
        blender.Step(0.02f);
        Assert.True(blender.Weight(PoseClip.Cheer) > first);
        for (var i = 0; i < 100; i++)
        {
            blender.Step(0.02f);
        }

        // There is no tolerance here: the fade must arrive at exactly 1, not just creep towards
        // it.
        Assert.Equal(1f, blender.Weight(PoseClip.Cheer));
    }

    [Fact]
    public void Carrying_holds_both_hands_forward_while_the_legs_keep_walking()
    {
        var walking = Settled(carry: false);
        var carrying = Settled(carry: true);
        foreach (var leg in new[] { PoseJoint.LegL, PoseJoint.LegR, PoseJoint.KneeL, PoseJoint.KneeR })
        {
            // The joints must be exactly equal, so Carry may not add even a small share to the
            // legs.
            Assert.Equal(walking[leg], carrying[leg]);
        }

        // If the legs hung straight at this phase, the equality above would say little, so a real
        // swing is required.
        Assert.True(walking[PoseJoint.LegL].X > 10f, "the legs swing at this phase");
        Assert.True(carrying[PoseJoint.ArmL].X < -40f && carrying[PoseJoint.ArmR].X < -40f, $"arms at {carrying[PoseJoint.ArmL]} and {carrying[PoseJoint.ArmR]}");
        Assert.True(MathF.Abs(walking[PoseJoint.ArmL].X - walking[PoseJoint.ArmR].X) > 20f, "walking arms swing in turn");
    }

    private static Pose Settled(bool carry)
    {
        var blender = new PoseBlender();
        blender.SetSpeed(1.6f);
        blender.SetTarget(PoseClip.Carry, carry ? 1f : 0f);
        for (var i = 0; i < 200; i++)
        {
            blender.Step(0.02f);
        }

        var pose = new Pose();
        // Both poses are taken at the same phase, a quarter of a full turn, so that any difference
        // between them comes from Carry.
        blender.Evaluate(MathF.PI / 2f, 1f, pose);
        return pose;
    }
}
